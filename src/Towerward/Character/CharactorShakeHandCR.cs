using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// The hand-holding rescue: the player taps as fast as they can, each tap swings the two arms toward each
/// other, and when the hands meet she has her strength back. There is no time limit and no way to fail.
/// </summary>
public sealed class CharactorShakeHandCR : Component
{
    public const float EngageDistance = 0.12f;

    public CharactorCR? CharactorCR;
    /// <summary>Her state machine.</summary>
    public Animator? Animator;

    public ArmCR? BigManArm;
    public ArmCR? BoyArm;

    public new bool Started;
    /// <summary>Off for the ending, where joining the hands only sends her walking.</summary>
    public bool NormalEventMode = true;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Awake()
    {
        CharactorCR ??= GetComponent<CharactorCR>();
        Animator ??= GetComponent<Animator>();
    }

    public void StartHandBreak()
    {
        if (RescueSwitches.AlreadyRescuing(CharactorCR)) return;
        NormalEventMode = true;
        ResetArms();
        var param = Param;
        if (CharactorCR.Alive())
        {
            CharactorCR.Status = CharactorCR.StatusType.Handbreak;
            CharactorCR.EyeStatus = CharactorCR.EyeStatusType.Komaru;
        }
        RescueSwitches.Freeze(param, this);
        if (CharactorCR.Alive()) RescueSwitches.CameraToGirl(CharactorCR, param);
    }

    /// <summary>Her clip: the arms come into the picture.</summary>
    public void OnReadyForShakeHands()
    {
        ResetArms();
        RescueSwitches.Lid(CharactorCR, open: true);
    }

    /// <summary>Her clip: the player may start tapping.</summary>
    public void OnStartHandsChase()
    {
        RescueSwitches.ShowPanel(UIType.Mash);
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Handbreak))
        {
            RescueSwitches.ShowPanel(UIType.PanelTutrial_Handbreak);
            data.AddGameFlag(GameFlagType.Tut_Handbreak);
        }
        SetChase(true);
        Started = true;
    }

    protected internal override void Update()
    {
        if (!Started || !BigManArm.Alive() || !BoyArm.Alive()) return;
        if (HandDistance() > EngageDistance) return;

        var data = DataCR.Instance;
        data.MashCount += 1;
        data.MashCount_Total += 1;
        var param = Param;
        RescueSwitches.Celebrate(param);
        data.AddGameFlag(GameFlagType.Tut_Handbreak);
        param?.UIManager?.HideAllUI();
        Started = false;
        SetChase(false);
        if (!CharactorCR.Alive()) return;
        if (NormalEventMode)
        {
            CharactorCR.Smile();
            var camera = param?.Camera;
            if (camera.Alive() && BoyArm.Alive()) camera.SetTarget(BoyArm.Transform, 0.6f, 1f, 1f);
        }
        CharactorCR.Status = CharactorCR.StatusType.Walk;
    }

    /// <summary>How far apart the two hands are, in world units.</summary>
    public float HandDistance()
    {
        if (!BigManArm.Alive() || !BoyArm.Alive()) return float.MaxValue;
        var a = (BigManArm.EngagePoint ?? BigManArm.Transform).Position;
        var b = (BoyArm.EngagePoint ?? BoyArm.Transform).Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>Her return clip is over: she walks on with half her strength.</summary>
    public void OnHandBreakFinish()
    {
        RescueSwitches.Restore(CharactorCR, Param);
        RescueSwitches.Lid(CharactorCR, open: false);
    }

    void ResetArms()
    {
        if (BigManArm.Alive()) BigManArm.ResetParam();
        if (BoyArm.Alive()) BoyArm.ResetParam();
    }

    void SetChase(bool on)
    {
        if (BigManArm.Alive()) BigManArm.StartChase = on;
        if (BoyArm.Alive()) BoyArm.StartChase = on;
    }

    /// <summary>Developer control: start a hand-holding now.</summary>
    public void Test() => StartHandBreak();
}
