
namespace Towerward.Character;

/// <summary>
/// The petting rescue: the player strokes the screen, her petting pose follows the finger, and once enough
/// stroke has been gathered she has her strength back. Only movement counts: a finger held still adds nothing.
/// </summary>
public sealed class CharactorNadeNadeCR : Component
{
    public const string ParamNadeNade = "NadeNade";

    public CharactorCR? CharactorCR;
    /// <summary>Her state machine.</summary>
    public Animator? Animator;
    /// <summary>Where the camera goes when she is well again.</summary>
    public Transform? BoyArm;

    public new bool Started;
    /// <summary>How fast the pose follows the stroke.</summary>
    public float AddValuePerSec = 5f;
    /// <summary>A stroke of this length (world units) moves the pose by one <see cref="AddValuePerSec"/>.</summary>
    public float MaxDistance = 0.15f;
    /// <summary>The stroke length needed.</summary>
    public float ClearValue = 20f;
    public float NadeNadeCounter;
    public int AnimationFlip = 1;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Awake()
    {
        CharactorCR ??= GetComponent<CharactorCR>();
        Animator ??= GetComponent<Animator>();
    }

    public void StartNadeNade()
    {
        if (RescueSwitches.AlreadyRescuing(CharactorCR)) return;
        NadeNadeCounter = 0f;
        var param = Param;
        if (CharactorCR.Alive()) CharactorCR.Status = CharactorCR.StatusType.Handbreak_NadeNade;
        // The little one in the basket reaches out to pet her.
        RescueSwitches.Lid(CharactorCR, open: true);
        RescueSwitches.Freeze(param, this);
        if (CharactorCR.Alive()) RescueSwitches.CameraToGirl(CharactorCR, param);
    }

    /// <summary>Her clip: she is ready to be petted.</summary>
    public void OnStartAnimationFinished()
    {
        RescueSwitches.ShowPanel(UIType.NadeNade);
        Started = true;
    }

    protected internal override void Update()
    {
        if (!Started) return;
        if (TouchReader.GetTouch() != TouchInfo.Moved) return;
        var d = TouchReader.WorldDelta().Length();
        if (d > 0f)
        {
            NadeNadeCounter += d;
            Stroke(d);
        }
        if (NadeNadeCounter >= ClearValue) Clear();
    }

    /// <summary>The pose swings between its two ends, turning as it passes one (it may overshoot by a step).</summary>
    void Stroke(float d)
    {
        if (!Animator.Alive()) return;
        var v = Animator.GetFloat(ParamNadeNade) + AddValuePerSec * (d / MaxDistance) * AnimationFlip;
        if (v > 1f) AnimationFlip = -1;
        else if (v < 0f) AnimationFlip = 1;
        Animator.SetFloat(ParamNadeNade, v);
    }

    void Clear()
    {
        Started = false;
        var data = DataCR.Instance;
        data.NadeNadeCount += 1;
        data.NadeNadeCount_Total += 1;
        var param = Param;
        param?.UIManager?.HideAllUI();
        RescueSwitches.OpenGate();
        RescueSwitches.Celebrate(param);
        if (!CharactorCR.Alive()) return;
        CharactorCR.Smile();
        var camera = param?.Camera;
        if (camera.Alive() && BoyArm.Alive()) camera.SetTarget(BoyArm, 0.6f, 1f, 1f);
        CharactorCR.Status = CharactorCR.StatusType.Walk;
    }

    /// <summary>Her return clip is over: she walks on with half her strength.</summary>
    public void OnNadeNadeFinish()
    {
        RescueSwitches.Restore(CharactorCR, Param);
        RescueSwitches.Lid(CharactorCR, open: false);
    }

    /// <summary>Developer control: start a petting now.</summary>
    public void Test() => StartNadeNade();
}
