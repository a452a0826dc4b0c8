using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>Every component of the ending scene, wired when the scene is built.</summary>
public sealed class EndingSceneParam
{
    public MainCameraCR? Camera;
    public ElevatorCR? Elevator;
    public Boy_LastCR? Boy;
    public Template? HeadTemplate;
    public TouchDetector_EndingScene? TouchDetector_EndingScene;
    public UIManager? UIManager;
    public RectTransform? Canvas;
    public SoundCR? SoundCR;
    public ParticleManager? ParticleManager;
    public FlashGenerator? FlashGenerator;
    public GameObject? Sign01;
    public GameObject? Sign02;
    public OmoideManager? OmoideManager;
    public ItemGetManager? ItemGetManager;
    public LoopSettingCR? LoopSettingCR;
    /// <summary>The scene's listener to the ad service (the next-loop panels never need it to go on).</summary>
    public AdServiceCR? AdServiceCR;
}

/// <summary>
/// The ending scene's controller: at the top of the tower the boy brings her head to a new body, their hands
/// meet, and after the staff roll and the last picture the loop is counted and the next-loop panels open.
/// </summary>
public sealed class EndingSceneCR : Component
{
    public const string SceneName = "EndingScene";

    static EndingSceneCR? instance;
    static EndingSceneCR() => GameLoop.RegisterStaticReset(() => instance = null);

    public static EndingSceneCR? Instance => instance;

    public EndingSceneParam Param = new();

    Holds? holds;

    /// <summary>Who holds the ending now: the tap on the head is off until the head is offered.</summary>
    public Holds Holds => holds ??= Holds.ForEnding(this);

    /// <summary>The loop has been counted (once per visit to the scene, by the last picture or the skip).</summary>
    public bool LoopCounted { get; private set; }

    /// <summary>Raised when a loop is counted: the new loop count, and whether the ending was skipped.</summary>
    public static event Action<int, bool>? LoopFinished;

    protected internal override void Awake()
    {
        instance = this;
        Input.MultiTouchEnabled = false;
        if (Param.Sign01 != null) Param.Sign01.SetActive(false);
        if (Param.Sign02 != null) Param.Sign02.SetActive(false);
    }

    protected internal override void Update() => Holds.Tick(Time.DeltaTime);

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected internal override void Start()
    {
        Holds.Keep(HoldName.Ending, Held.Touch, true, this);
        Holds.Bind();
        var data = DataCR.Instance;
        if (Param.SoundCR.Alive())
        {
            Param.SoundCR.VolumeSE = data.Volume_SE;
            Param.SoundCR.VolumeBGM = data.Volume_BGM;
        }
        CameraTo(Vector3.Zero, 3f, 3f, 2f);
        if (data.Loop > 0 && Param.UIManager.Alive()) Param.UIManager.ShowUI(UIType.ButtonEndingSkip);
    }

    public void SE(SoundCR.SoundType soundType)
    {
        if (Param.SoundCR.Alive()) Param.SoundCR.PlayOneShot(soundType);
    }

    public void PlayBGM(SoundCR.SoundType soundType)
    {
        if (Param.SoundCR.Alive()) Param.SoundCR.PlayBGM(soundType);
    }

    public void CameraTo(Vector3 position, float size, float chase, float zoom)
    {
        if (Param.Camera.Alive())
            Param.Camera.SetTarget(new CameraTargetParam { TargetPos = position, TargetOrthographicSize = size, ChaseSpeed = chase, ZoomSpeed = zoom });
    }

    /// <summary>The last picture has gone (or the ending was skipped): the loop is counted and its summary opens.</summary>
    public void OnStartPanelLoop() => StartPanelLoop(skipped: false);

    void StartPanelLoop(bool skipped)
    {
        if (LoopCounted) return;
        LoopCounted = true;
        var data = DataCR.Instance;
        data.Loop += 1;
        Log.Info($"Loop {data.Loop} cleared{(skipped ? " (ending skipped)" : "")}.");
        // The finished loop is kept even if the game ends before the next one starts: the store gets the raised
        // count and, in place of the finished run, a fresh one with nothing carried over. Choosing carry-overs
        // below writes the run again; without that choice the next start is the next loop, never this ending again.
        if (Param.LoopSettingCR.Alive()) Param.LoopSettingCR.SaveProvisionalNextRun();
        else data.SaveFixedInfo(true);
        LoopFinished?.Invoke(data.Loop, skipped);
        var ui = Param.UIManager;
        if (!ui.Alive()) return;
        ui.HideAllUI();
        ui.ShowUI(UIType.PanelNextLoop);
    }

    /// <summary>The skip button: the boy goes, the loop is counted and the summary opens at once.</summary>
    public void OnSkipEndingEvent()
    {
        if (Param.Boy.Alive()) Param.Boy.GameObject.SetActive(false);
        Holds.Keep(HoldName.Ending, Held.Touch, true, this);
        if (Param.Boy?.ShakeHandCR is { } hands && hands.Alive()) hands.StopHandShake();
        StartPanelLoop(skipped: true);
    }
}
