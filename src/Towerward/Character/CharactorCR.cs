using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// The girl on the road. Her status lives only in her state machine (the integer "Status"): everyone who
/// wants her to change pose writes it here, her clips play, and the events placed in those clips call back
/// into this component to carry the story on (the battle stance, walking again, the menu pose, the level-up
/// pause).
/// </summary>
public sealed class CharactorCR : Component
{
    public enum StatusType
    {
        Walk = 0,
        Handbreak = 1,
        GunPosition = 2,
        Camera = 3,
        QuickDraw = 4,
        CMTime = 5,
        OmoideReaction = 6,
        Handbreak_NadeNade = 7,
        Ending = 8,
    }

    public enum EyeStatusType
    {
        Normal = 0,
        Smile = 1,
        Komaru = 2,
        Komaru_BuruBuru = 3,
    }

    // Parameter names of her state machine.
    public const string ParamStatus = "Status";
    public const string ParamEyeStatus = "EyeStatus";
    public const string ParamHP = "HP";
    public const string TriggerLevelUp = "LevelUp";
    public const string TriggerHiTouch = "HiTouch";
    public const string TriggerGutsPose = "GutsPose";
    public const string TriggerKyoroKyoro = "KyoroKyoro";
    public const string TriggerLookRight = "LookRight";
    public const string TriggerBlink = "Blink";
    public const string TriggerBatu = "Batu";
    public const string TriggerEyeDamage = "EyeDamage";
    public const string TriggerDestroy = "Destroy";
    public const string TriggerGuageChikaChika = "GuageChikaChika";
    public const string TriggerShoot = "Shoot";

    /// <summary>Her state machine.</summary>
    public Animator? Animator;

    public CharactorShakeHandCR? ShakeHandCR;
    public CharactorNadeNadeCR? NadeNadeCR;
    public FutaCR? FutaCR;

    /// <summary>Her gun, its quick-draw timer and the shield animation.</summary>
    public CharactorGunCR? CharactorGunCR;
    public QuickDrawTimeKeeper? QuickDrawTimeKeeper;
    public ShieldAnimationManager? ShieldAnimationManager;

    /// <summary>The pivot of her gun arm: the camera frames her here for battles, rescues and level-ups.</summary>
    public Transform? GunBasePosition;
    /// <summary>Where the shield panel's pointer line ends.</summary>
    public Transform? LineTarget;
    /// <summary>Where the reload panel's pointer line ends.</summary>
    public Transform? CartridgePosition;
    /// <summary>Her hands, which the opening's first picture frames.</summary>
    public Transform? ShakeHandPosition;
    /// <summary>Above her head, where the health gauge floats and the health-change panel follows.</summary>
    public Transform? GuagePosition;
    /// <summary>The basket on her back, which the camera frames while she remembers.</summary>
    public Transform? InsidePosition;

    /// <summary>Which menu her camera pose opens: 0 back to the road, 1 the main menu, 2 the memories.</summary>
    public int ReserveMenu { get; set; }

    /// <summary>The memory whose page the camera pose opens (none: the list of memories).</summary>
    public OmoideData? OmoideData { get; set; }

    public float RandomMoveTimer = 999f;
    public float RandomMoveTime;

    public MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Awake()
    {
        Animator ??= GetComponent<Animator>();
    }

    // ---- Status and look ----

    /// <summary>Her status, read from and written to her state machine; there is no other copy.</summary>
    public StatusType Status
    {
        get => Animator.Alive() ? (StatusType)Animator.GetInteger(ParamStatus) : StatusType.Walk;
        set
        {
            if (!Animator.Alive()) return;
            // A level-up pose waiting to play is dropped once she leaves walking: it would freeze the road mid-event.
            // The pose's end would then never come, so the level-up's hand-back waits for her walk instead.
            if (value != StatusType.Walk && Animator.GetBool(TriggerLevelUp))
            {
                Animator.ResetTrigger(TriggerLevelUp);
                levelUpHandBackPending = true;
            }
            if (value == StatusType.QuickDraw && QuickDrawTimeKeeper.Alive()) QuickDrawTimeKeeper.Started = true;
            Animator.SetInteger(ParamStatus, (int)value);
        }
    }

    public EyeStatusType EyeStatus
    {
        set { if (Animator.Alive()) Animator.SetInteger(ParamEyeStatus, (int)value); }
    }

    /// <summary>Her health as the gauge shows it, 0 to 1 of full health.</summary>
    public float HP
    {
        set { if (Animator.Alive()) Animator.SetFloat(ParamHP, Math.Clamp(value, 0f, Constants.MAX_HP) / Constants.MAX_HP); }
    }

    /// <summary>The gauge above her head as it stands (0 to 1).</summary>
    public float HPGauge => Animator.Alive() ? Animator.GetFloat(ParamHP) : 0f;

    public void GuageChikaChika() => Trigger(TriggerGuageChikaChika);
    public void LevelUp() => Trigger(TriggerLevelUp);
    public void HiTouch() => Trigger(TriggerHiTouch);
    public void GutsPose() => Trigger(TriggerGutsPose);
    public void KyoroKyoro() => Trigger(TriggerKyoroKyoro);
    public void LookRight() => Trigger(TriggerLookRight);
    public void Blink() => Trigger(TriggerBlink);

    /// <summary>The cross-mark reaction to a bad item; glances already asked for are dropped so none plays over it.</summary>
    public void Batu()
    {
        if (!Animator.Alive()) return;
        Animator.ResetTrigger(TriggerKyoroKyoro);
        Animator.ResetTrigger(TriggerLookRight);
        Animator.SetTrigger(TriggerBatu);
    }

    public void EyeDamageAnimation() => Trigger(TriggerEyeDamage);
    public void DestroyAnimation() => Trigger(TriggerDestroy);

    /// <summary>Battle stance: the executioner has landed.</summary>
    public void GunPosition()
    {
        if (Animator.Alive()) Animator.ResetTrigger(TriggerShoot);
        Status = StatusType.GunPosition;
    }

    /// <summary>A shot of her gun (her arm's recoil).</summary>
    public void Shoot() => Trigger(TriggerShoot);

    public void Smile() => EyeStatus = EyeStatusType.Smile;

    void Trigger(string name)
    {
        if (Animator.Alive()) Animator.SetTrigger(name);
    }

    /// <summary>Where the camera frames her: her gun's pivot, or her middle when there is none.</summary>
    public Vector3 GunBaseWorldPosition =>
        CharactorGunCR?.GunBasePosition is { } gun && gun.Alive() ? gun.Position
        : GunBasePosition.Alive() ? GunBasePosition.Position : Transform.Position + new Vector3(0f, 0.2f, 0f);

    // ---- Idle moves ----

    protected internal override void Update()
    {
        HandBackLevelUp();
        RandomMoveTimer += Time.DeltaTime;
        if (RandomMoveTimer < RandomMoveTime) return;
        RandomMoveTimer = 0f;
        RandomMoveTime = Rand.Range(1, 5);
        switch (Rand.Range(0, 3))
        {
            case 0: KyoroKyoro(); break;
            case 1: LookRight(); break;
            default: Blink(); break;
        }
    }

    // ---- Animation events of her clips ----

    public void OnCameraToGunPosition()
    {
        var camera = Param?.Camera;
        if (camera.Alive()) camera.SetTarget(new Vector2(GunBaseWorldPosition.X, GunBaseWorldPosition.Y), 1.2f, 1f, 1f);
    }

    /// <summary>End of her battle stance: the fight begins.</summary>
    public void OnGunPositionAnimationFinished()
    {
        var param = Param;
        if (param == null) return;
        var ui = param.UIManager;
        var data = DataCR.Instance;
        // From her stance on the battle's panels may come up.
        MainSceneCR.Instance?.Holds.Remove(HoldName.Battle, Held.Panels);
        if (ui.Alive())
        {
            ui.HideAllUI();
            if (!data.IsGameFlagOn(GameFlagType.Tut_Battle))
            {
                data.AddGameFlag(GameFlagType.Tut_Battle);
                ui.ShowUI(UIType.PanelTutrial_Battle);
            }
        }
        if (param.Camera.Alive() && param.Pos_Center.Alive()) param.Camera.SetTarget(param.Pos_Center, 1.5f, 1f, 1f);
        if (CharactorGunCR.Alive()) CharactorGunCR.InitGunStatus();
        if (ui.Alive())
        {
            if (ui.ShowUI(UIType.Reload) is PanelReloadCR reload) reload.Init(Constants.Instance.MagazineSize(data.Level));
            ui.ShowUI(UIType.BattleStart);
            MainSceneCR.Instance?.SE(SoundCR.SoundType.BattleStart);
            if (ui.ShowUI(UIType.EnemyHP) is PanelEnemyHPCR enemy && param.Axeman.Alive()) enemy.UpdateValue(param.Axeman.Param.HPNow, param.Axeman.Param.HPMax);
            if (ui.ShowUI(UIType.Shield) is PanelShieldCR shield)
            {
                shield.Shield = Constants.MAX_SHIELD;
                shield.PanelCaution = false;
                shield.Small = false;
            }
        }
        EyeStatus = EyeStatusType.Komaru_BuruBuru;
    }

    /// <summary>The battle is over and she is back in her walking position.</summary>
    public void OnWalkPosition()
    {
        if (Animator.Alive()) Animator.ResetTrigger(TriggerEyeDamage);
        EyeStatus = EyeStatusType.Normal;
        var param = Param;
        if (param == null) return;
        // A battle just over: the next commercial-time offer comes about twenty seconds into the walk.
        if (param.ButtonADCallManager.Alive()) param.ButtonADCallManager.Timer = 180f;
        if (param.TouchDetector.Alive()) param.TouchDetector.DisallowPickItems = false;
        // The battle is over: its hold goes, and with it the finger, the gun, the labels and the walk come back.
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Keep(HoldName.Battle, Held.None, false, this);
        holds?.Keep(HoldName.Pose, Held.None, false, this);
        param.UIManager?.ShowUI(UIType.Repelled);
        if (param.FFManager.Alive()) param.FFManager.AllowFF = false;
        if (param.Ground.Alive()) param.Ground.AxeManEventStarted = false;
        if (param.SoundCR.Alive()) param.SoundCR.PlayBGM(SoundCR.SoundType.BGM_Normal);
    }

    /// <summary>End of her quick draw: a full magazine and the reload panel (the battle fills in the gun).</summary>
    public void OnQuickDrawAnimationFinished()
    {
        if (CharactorGunCR.Alive()) CharactorGunCR.InitGunStatus();
        if (Param?.UIManager?.ShowUI(UIType.Reload) is PanelReloadCR reload) reload.Init(Constants.Instance.MagazineSize(DataCR.Instance.Level));
    }

    public void OnQuickDrawRevAnimationFinished()
    {
        var param = Param;
        if (param == null) return;
        KeepWalkStopped(false);
        param.UIManager?.HideUI(UIType.Reload);
    }

    public void OnStartLevelUpAnimation() => KeepWalkStopped(true);

    /// <summary>Her clips stop the walk while she poses and set it going again when she steps off.</summary>
    void KeepWalkStopped(bool on) => MainSceneCR.Instance?.Holds.Keep(HoldName.Pose, Held.Walk, on, this);

    /// <summary>End of her level-up pose: the item effects carry on.</summary>
    public void OnLevelUpAnimationFinished()
    {
        // A rescue that began while she jumped for joy owns the screen until she walks again; the level-up's
        // hand-back (touch, panels, the camera) waits for that, or it would open play in the middle of the rescue.
        if (Status != StatusType.Walk)
        {
            levelUpHandBackPending = true;
            return;
        }
        Param?.FalledItemInfoComfirmer?.OnLevelUpAnimationFinished();
    }

    bool levelUpHandBackPending;

    /// <summary>A level-up's hand-back is waiting for her to walk again.</summary>
    public bool LevelUpHandBackPending => levelUpHandBackPending;

    void HandBackLevelUp()
    {
        if (!levelUpHandBackPending || Status != StatusType.Walk || !Animator.Alive() || !Animator.IsInState("Walk")) return;
        levelUpHandBackPending = false;
        Param?.FalledItemInfoComfirmer?.OnLevelUpAnimationFinished();
    }

    /// <summary>Her camera pose is reached: open the menu that was reserved.</summary>
    public void OnMenu()
    {
        var ui = Param?.UIManager;
        var holds = MainSceneCR.Instance?.Holds;
        if (!ui.Alive() || holds == null) return;
        // Only the opened menu and what it opens itself may appear.
        switch (ReserveMenu)
        {
            case 0:
                ui.HideUI(UIType.MainMenu);
                holds.ShowPanel(UIType.ButtonMainMenu);
                holds.ShowPanel(UIType.Distance_mini);
                break;
            case 1:
                holds.ShowPanel(UIType.MainMenu);
                break;
            case 2:
                if (OmoideData == null) holds.ShowPanel(UIType.PanelOmoideList);
                else if (holds.ShowPanel(UIType.OmoideDetail) is PanelOmoideDetailCR page) page.Init(OmoideData.No);
                break;
        }
    }

    public void OnCameraDissapearFinished()
    {
        var param = Param;
        if (param == null) return;
        param.UIManager?.ShowUI(UIType.Distance_mini);
        param.UIManager?.ShowUI(UIType.ButtonMainMenu);
        KeepWalkStopped(false);
    }

    /// <summary>End of the cross-mark: the lid shuts and her strength is gone (the next ground frame rescues her).</summary>
    public void OnBatuAnimationFinished()
    {
        if (FutaCR.Alive()) FutaCR.FutaOpen = false;
        DataCR.Instance.HP = 0f;
    }

    /// <summary>She has been struck down: game over.</summary>
    public void OnDownAnimationFinished()
    {
        var gameOver = Param?.GameOverEventCR;
        if (gameOver.Alive()) gameOver.StartGameOverEvent();
    }

    public void OnPanelCMTimeAppear()
    {
        var ui = Param?.UIManager;
        if (!ui.Alive()) return;
        ui.HideAllUI();
        ui.ShowUI(UIType.CMTime);
    }

    public void OnSlowMotion() => Time.TimeScale = 0.15f;
    public void OnNormalSpeed() => Time.TimeScale = 1f;

    public void SE(int soundType) => MainSceneCR.Instance?.SE((SoundCR.SoundType)soundType);

    /// <summary>
    /// Her clip stops or starts the walk. Only her own pose's stop is given back: a rescue, a pause or a commercial
    /// that holds the road keeps it standing until its own end.
    /// </summary>
    public void OnGroundSpeed(float speed) => KeepWalkStopped(speed <= 0f);
}
