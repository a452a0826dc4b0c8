namespace Towerward.Ads;

/// <summary>
/// The drone that brings the retry's commercial after a game over: it flies in with its banner, the commercial
/// plays, it thanks the player (or says it failed) and flies off, and the retry carries on as the plain one does.
/// </summary>
public sealed class Drone_ADCR : Component
{
    public enum StringType
    {
        CMTime = 0,
        Thanks = 1,
        ERROR = 2,
    }

    public const string ParamShow = "Show";
    public const string ParamString = "String";

    public Animator? Animator;
    public AdServiceCR.PlacementType PlacementType = AdServiceCR.PlacementType.Reward;

    /// <summary>The caption under the drone: a label on the screen that follows <see cref="CaptionPosition"/>.</summary>
    public Template? CaptionTemplate;
    public Transform? CaptionPosition;
    public Text? Caption { get; private set; }
    public GameObject? CaptionObject { get; private set; }

    /// <summary>Every caption it can show, for the font check.</summary>
    public static string[] Captions => [CaptionFor(StringType.CMTime), CaptionFor(StringType.Thanks), CaptionFor(StringType.ERROR)];

    /// <summary>The caption under the drone for a state of its request.</summary>
    public static string CaptionFor(StringType type) => type switch
    {
        StringType.Thanks => Tr.Get("ads.drone_thanks"),
        StringType.ERROR => Tr.Get("ads.drone_error"),
        _ => Tr.Get("ads.drone_call"),
    };

    bool asked;
    bool answered;

    public bool Answered => answered;

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    public bool Show
    {
        set => Animator?.SetBool(ParamShow, value);
    }

    public StringType String
    {
        set
        {
            Animator?.SetInteger(ParamString, (int)value);
            if (Caption != null) Caption.Value = CaptionFor(value);
        }
    }

    /// <summary>Sent in (again): its banner up, a fresh request.</summary>
    public void Appear()
    {
        asked = false;
        answered = false;
        Show = true;
        String = StringType.CMTime;
        ShowCaption();
        var speed = MainSceneCR.Instance?.Param.FFManager?.GetNowSpeed() ?? 1f;
        if (Animator != null) Animator.Speed = speed;
    }

    void ShowCaption()
    {
        if (!CaptionObject.Alive() && CaptionTemplate != null)
        {
            var canvas = MainSceneCR.Instance?.Param.Canvas;
            if (canvas.Alive())
            {
                CaptionObject = GameObject.Instantiate(CaptionTemplate, canvas.Transform);
                Caption = CaptionObject.GetComponentInChildren<Text>();
                var chaser = CaptionObject.GetComponent<UIObjectChaser>();
                if (chaser != null) chaser.ChaseTarget = CaptionPosition ?? Transform;
            }
        }
        if (Caption != null) Caption.Value = CaptionFor(StringType.CMTime);
        if (CaptionObject.Alive()) CaptionObject.SetActive(true);
    }

    public void SE(int soundType) => MainSceneCR.Instance?.SE((SoundCR.SoundType)soundType);

    /// <summary>It hovers in front of the road: the commercial (or, with commercials off, straight to the thanks).</summary>
    public void OnAppearAnimationFinished()
    {
        if (asked) return;
        asked = true;
        if (DataCR.Instance.ADOff) OnADFinished(AdResult.Finished);
        else if (!AdServiceCR.ShowAD(PlacementType, OnADFinished)) OnADFinished(AdResult.Failed);
    }

    public void OnADFinished(AdResult result)
    {
        if (answered) return;
        answered = true;
        String = result == AdResult.Finished ? StringType.Thanks : StringType.ERROR;
        var cm = MainSceneCR.Instance?.Param.CMTimeManager;
        if (cm.Alive()) cm.OnFinished_RewardSkipAxeMan(result);
        Show = false;
    }

    /// <summary>Its way out passes the point where the screen goes black.</summary>
    public void OnRetryEventStart()
    {
        var gameOver = MainSceneCR.Instance?.Param.GameOverEventCR;
        if (gameOver.Alive()) gameOver.RetryEventStart();
    }

    public void OnDissapearAnimationFinished()
    {
        if (CaptionObject.Alive()) CaptionObject.SetActive(false);
        GameObject.SetActive(false);
    }

    protected internal override void OnDestroy()
    {
        if (CaptionObject.Alive()) GameObject.Destroy(CaptionObject);
    }
}
