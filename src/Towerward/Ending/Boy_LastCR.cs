using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>
/// The boy at the top of the tower, in four phases: he rides up with her head and drops it (0), the head goes
/// onto the new body while the player joins their hands (1), the hands glow (2), and the two of them sit
/// together on the roof while the staff roll plays (3). His clips call these.
/// </summary>
public sealed class Boy_LastCR : Component
{
    public const string ParamPhase = "Phase";

    public Animator? Animator;
    public Transform? Head;
    public Transform? NewBody;
    /// <summary>Where the new body's "……？" sits from <see cref="NewBody"/> (canvas pixels), clear of her and of him; the panel's own place when null.</summary>
    public Vector3? CaptionOffset;
    public FalledItemPickUpAnimator? Head_PickUp;
    public Transform? PositionObject01;
    public Transform? PositionObject02;
    public Transform? ParticlePos;
    public Transform? CameraPos01;
    public Transform? CameraPos02;
    public Transform? SpotLight;
    public Transform? EngagePos;
    public EndingShakeHandCR? ShakeHandCR;
    /// <summary>Her head as it sits on the new body, hidden until it arrives.</summary>
    public GameObject? NewBodyHead;

    public int Phase
    {
        set { if (Animator.Alive()) Animator.SetInteger(ParamPhase, value); }
    }

    public int PhaseNow => Animator.Alive() ? Animator.GetInteger(ParamPhase) : 0;

    static EndingSceneCR? Scene => EndingSceneCR.Instance;
    static EndingSceneParam? Param => Scene?.Param;

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    void CameraTo(Transform? target, float size, float chase, float zoom)
    {
        if (target.Alive()) Scene?.CameraTo(target.Position, size, chase, zoom);
    }

    public void OnDoorOpen() { if (Param?.Elevator.Alive() == true) Param.Elevator.Open = true; }
    public void OnDoorClose() { if (Param?.Elevator.Alive() == true) Param.Elevator.Open = false; }
    public void OnDoorMove() { if (Param?.Elevator.Alive() == true) Param.Elevator.MoveStart(); }

    public void OnCameraToPos01() => CameraTo(CameraPos01, 2f, 1.5f, 2f);
    public void OnCameraToPos02_20() => CameraTo(CameraPos02, 2f, 3f, 2f);
    public void OnCameraToPos02_15() => CameraTo(CameraPos02, 1.5f, 3f, 2f);
    public void OnCameraToNewBody() => CameraTo(SpotLight, 1.5f, 3f, 2f);
    public void OnCameraToEngage() => CameraTo(EngagePos, 1f, 3f, 2f);
    /// <summary>The size of the last cut, which frames the roof.</summary>
    public const float LastPosSize = 1.4f;

    public void OnCameraToLastPos() => Scene?.CameraTo(Vector3.Zero, LastPosSize, 999f, 999f);

    public void SE(SoundCR.SoundType soundType) => Scene?.SE(soundType);
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    /// <summary>Her head slips out of his arms and rolls onto the floor.</summary>
    public void OnGenerateHead()
    {
        var scene = Scene;
        if (scene == null || Param?.HeadTemplate == null || Head_PickUp.Alive()) return;
        var go = GameObject.Instantiate(Param.HeadTemplate, scene.Transform);
        if (Head.Alive()) go.Transform.Position = Head.Position;
        var head = go.GetComponent<FalledItemPickUpAnimator>();
        if (head == null) return;
        head.FinishedAction = OnHeadAnimationFinished;
        head.PositionObject01 = PositionObject01;
        head.PositionObject02 = PositionObject02;
        head.ResetStatus();
        go.SetActive(true);
        Head_PickUp = head;
    }

    public void OnPhase00AnimationFinished()
    {
        var param = Param;
        if (Head_PickUp.Alive())
        {
            Scene?.SE(SoundCR.SoundType.DroneAppear);
            Head_PickUp.PanelPickUpManager?.ShowPanel(UIType.PickUp_Big);
        }
        // The tap on the head is the one touch the ending waits for.
        EndingSceneCR.Instance?.Holds.Keep(HoldName.Ending, Held.Touch, false, this);
    }

    /// <summary>The head has been set on the new body.</summary>
    public void OnHeadAnimationFinished()
    {
        var param = Param;
        EndingSceneCR.Instance?.Holds.Keep(HoldName.Ending, Held.Touch, true, this);
        if (Head_PickUp.Alive())
        {
            Head_PickUp.PanelPickUpManager?.DestroyPanel();
            Head_PickUp.GameObject.SetActive(false);
        }
        if (NewBodyHead != null) NewBodyHead.SetActive(true);
        Phase = 1;
        OnCameraToNewBody();
        param?.UIManager?.ShowUI(UIType.Digresting);
    }

    public void OnPhase01AnimationFinished()
    {
        if (ShakeHandCR.Alive()) ShakeHandCR.StartHandShake();
    }

    public void OnStartPhase02Animation()
    {
        OnCameraToEngage();
        var particles = Param?.ParticleManager;
        if (particles.Alive() && ParticlePos.Alive()) particles.Play(ParticleType.HowaHowa, ParticlePos.Position);
        Phase = 2;
    }

    public void OnStartBlackOut_ToPair()
    {
        var flash = Param?.FlashGenerator;
        if (flash.Alive()) flash.BlackOut3Sec(Palette.White, StartPairScene);
        else StartPairScene();
    }

    bool pairStarted;

    /// <summary>Behind the white: the roof, the two of them, the staff roll and the walking music.</summary>
    public void StartPairScene()
    {
        if (pairStarted) return;
        pairStarted = true;
        var param = Param;
        if (param?.Sign01 != null) param.Sign01.SetActive(true);
        if (param?.Sign02 != null) param.Sign02.SetActive(true);
        var ui = param?.UIManager;
        if (ui.Alive())
        {
            ui.ShowUI(UIType.StaffRoll);
        }
        Scene?.PlayBGM(SoundCR.SoundType.BGM_Normal);
        OnCameraToLastPos();
        Phase = 3;
    }
}

/// <summary>The elevator in the tower's shaft: doors that open and shut, and the ride up.</summary>
public sealed class ElevatorCR : Component
{
    public const string ParamOpen = "Open";
    public const string TriggerMoveStart = "MoveStart";

    public Animator? Animator;

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    public bool Open
    {
        set { if (Animator.Alive()) Animator.SetBool(ParamOpen, value); }
    }

    public void MoveStart()
    {
        if (Animator.Alive()) Animator.SetTrigger(TriggerMoveStart);
    }

    public void SE(SoundCR.SoundType soundType) => EndingSceneCR.Instance?.SE(soundType);
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);
}

/// <summary>
/// The boy's hand and the new body's hand, brought together by mashing exactly as in the hand-holding on the
/// road: every new tap swings both arms a step toward each other, and between taps they sink back.
/// </summary>
public sealed class EndingShakeHandCR : Component
{
    public ArmCR? NewBodyArm;
    public ArmCR? BoyArm;
    public new bool Started;
    public const float EngageDistance = 0.05f;

    public Boy_LastCR? Boy;

    static EndingSceneParam? Param => EndingSceneCR.Instance?.Param;

    public void StartHandShake()
    {
        var ui = Param?.UIManager;
        if (ui.Alive())
        {
            ui.ShowUI(UIType.Mash);
        }
        foreach (var arm in new[] { NewBodyArm, BoyArm })
        {
            if (!arm.Alive()) continue;
            arm.GameObject.SetActive(true);
            arm.ResetParam();
            arm.StartChase = true;
        }
        Started = true;
    }

    public void StopHandShake()
    {
        Started = false;
        if (NewBodyArm.Alive()) NewBodyArm.StartChase = false;
        if (BoyArm.Alive()) BoyArm.StartChase = false;
    }

    public float HandDistance()
    {
        if (!NewBodyArm.Alive() || !BoyArm.Alive()) return float.MaxValue;
        var a = (NewBodyArm.EngagePoint ?? NewBodyArm.Transform).Position;
        var b = (BoyArm.EngagePoint ?? BoyArm.Transform).Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    protected internal override void Update()
    {
        if (!Started || HandDistance() > EngageDistance) return;
        var scene = EndingSceneCR.Instance;
        scene?.SE(SoundCR.SoundType.HowaHowa);
        Param?.ParticleManager?.Play(ParticleType.HowaHowa);
        Param?.UIManager?.HideAllUI();
        StopHandShake();
        if (Boy.Alive()) Boy.OnStartPhase02Animation();
    }
}

/// <summary>The finger in the ending scene: a touch on her head sends it to the new body.</summary>
public sealed class TouchDetector_EndingScene : Component
{
    public bool TouchEnable { get; internal set; }
    public bool TouchNow;
    public Vector2 LastTouchWPos = new(float.PositiveInfinity, float.PositiveInfinity);

    protected internal override void Update()
    {
        if (!TouchEnable) return;
        var phase = AppUtil.GetTouch();
        if (phase is TouchInfo.Ended or TouchInfo.Canceled)
        {
            TouchNow = false;
            return;
        }
        if (phase is TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary)
        {
            TouchNow = true;
            var w = AppUtil.GetTouchWorldPosition(Camera.Main);
            LastTouchWPos = new Vector2(w.X, w.Y);
        }
        if (!TouchNow) return;
        var hit = Physics2D.OverlapPoint(LastTouchWPos);
        if (hit == null) return;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<FalledItemPickUpAnimator>() is not { } item) continue;
            item.Hit();
            return;
        }
    }
}
