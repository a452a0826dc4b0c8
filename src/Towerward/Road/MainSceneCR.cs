using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// The road scene's controller: its one point of contact, the start sequence, pausing, the way to the menu,
/// and the start of the executioner's event once his approach counter is full.
/// </summary>
public sealed class MainSceneCR : Component, IShipShadowHost
{
    public const string SceneName = "MainScene";

    static MainSceneCR? instance;
    static MainSceneCR() => GameLoop.RegisterStaticReset(() => instance = null);

    /// <summary>The controller of the road scene loaded last.</summary>
    public static MainSceneCR? Instance => instance;

    public MainSceneParam Param = new();

    Holds? holds;

    /// <summary>Who holds the road now; every switch that stops play follows it.</summary>
    public Holds Holds => holds ??= Holds.ForRoad(this);

    /// <summary>Developer switch: no opening, no executioner; with <see cref="StopGroundOnTestMode"/> the road stands still.</summary>
    public bool TestMode;
    /// <summary>Developer switch that skips the tap-to-start opening.</summary>
    public bool SkipOP = true;
    public bool StopGroundOnTestMode;

    protected internal override void Awake()
    {
        instance = this;
        Input.MultiTouchEnabled = false;
    }

    protected internal override void Update() => Holds.Tick(Time.DeltaTime);

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
    }

    protected internal override void Start()
    {
        var data = DataCR.Instance;
        if (Param.Sky.Alive())
        {
            if (data.SkyColorInterLock) Param.Sky.OnUpdateFrame();
            else Param.Sky.Ratio = data.SkyLockColor;
        }
        if (Param.SoundCR.Alive())
        {
            Param.SoundCR.VolumeSE = data.Volume_SE;
            Param.SoundCR.VolumeBGM = data.Volume_BGM;
        }
        if (Param.Charactor.Alive()) Param.Charactor.HP = data.HP;
        // Until the opening hands the road over: no touches and no commercial offer.
        Holds.Take(HoldName.Opening, Held.Touch | Held.AdOffer, this);
        Holds.Bind();
        if (Param.Tower.Alive()) Param.Tower.Distance = data.Distance;

        if (TestMode)
        {
            Log.Warning("TestMode On!");
            Holds.Release(HoldName.Opening);
            PlayBGM(SoundCR.SoundType.BGM_Normal);
            return;
        }

        if (data.AxeManCharge >= Constants.AXEMAN_APPEAR_VALUE - 100) data.AxeManCharge = Constants.AXEMAN_APPEAR_VALUE - 100;
        if (data.Distance < LastStep) data.Distance = LastStep + 100;

        if (data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished) || SkipOP)
        {
            if (Param.FlashGenerator.Alive()) Param.FlashGenerator.BlackToFade(OnBlackOutFinished);
            else OnBlackOutFinished();
            if (Param.UIManager.Alive() && Param.UIManager.ShowUI(UIType.Distance) is PanelDistanceCR distance) distance.PosTop = false;
            if (Param.FalledItemManager.Alive()) Param.FalledItemManager.EnableGenerateItem = true;
        }
        else
        {
            if (Param.UIManager.Alive()) Param.UIManager.ShowUI(UIType.TapToStart);
            Pause(true);
        }
    }

    /// <summary>Length of the final stretch before the tower (the tower's own, or its usual length when the scene has none).</summary>
    public int LastStep => Param.Tower.Alive() ? Param.Tower.LastStep : 160;

    /// <summary>A one-shot sound through the scene's sound player.</summary>
    public void SE(SoundCR.SoundType soundType)
    {
        if (Param.SoundCR.Alive()) Param.SoundCR.PlayOneShot(soundType);
    }

    void PlayBGM(SoundCR.SoundType soundType)
    {
        if (Param.SoundCR.Alive()) Param.SoundCR.PlayBGM(soundType);
    }

    /// <summary>Some hold has the road paused (her animation and the clouds stand still).</summary>
    public bool IsPaused => !Holds.Allows(Held.Motion);

    /// <summary>
    /// Freezes (true) or resumes (false) the road: labels, walk, her animation, the clouds, drones and microwaves.
    /// Resuming gives back the pace the remaining holds allow.
    /// </summary>
    public void Pause(bool on) => Holds.Keep(HoldName.Pause, Held.Road, on, this);

    /// <summary>End of the opening fade-in: the road's own panels and music.</summary>
    public void OnBlackOutFinished()
    {
        // Joins here: shooting allowed. Touch stays off once the ending on the road has started (the ending holds it).
        if (Holds.Has(HoldName.Opening)) Holds.Release(HoldName.Opening);
        var ui = Param.UIManager;
        if (ui.Alive())
        {
            ui.HideUI(UIType.Distance);
            ui.ShowUI(UIType.ButtonMainMenu);
            ui.ShowUI(UIType.Distance_mini);
        }
        PlayBGM(SoundCR.SoundType.BGM_Normal);
        Log.Info("Road: faded in, the menu button is up.");
    }

    /// <summary>The menu button: only while the girl walks; her camera sequence opens the menu itself.</summary>
    public void MainMenu()
    {
        var girl = Param.Charactor;
        if (!girl.Alive() || girl.Status != CharactorCR.StatusType.Walk) return;
        var ui = Param.UIManager;
        if (!ui.Alive() || ui.GetTemplate(UIType.MainMenu) == null)
        {
            // Her camera pose would wait for a menu that can never open.
            Log.Warning("MainMenu: there is no main menu in the scene.");
            return;
        }
        // The offer the menu covers comes back about ten seconds after it.
        if (Param.ButtonADCallManager.Alive() && Param.ButtonADCallManager.ButtonShowing) Param.ButtonADCallManager.Timer = 190f;
        if (Param.SpeedUpEffect.Alive()) Param.SpeedUpEffect.SpeedUpTime = 0f;
        ui.HideAllUI();
        // The menu holds the walk too, so no clip of the moment before can set the road going under it; after the
        // menu her turn back to the road (her pose's hold) sets it going again.
        Holds.Take(HoldName.Menu, Held.Controls | Held.Panels | Held.Walk, this);
        Holds.Take(HoldName.Pose, Held.Walk, girl);
        girl.ReserveMenu = 1;
        girl.Status = CharactorCR.StatusType.Camera;
        if (Param.Camera.Alive() && Param.CameraPosition_Menu.Alive())
            Param.Camera.SetTarget(new CameraTargetParam { TargetPos = Param.CameraPosition_Menu.Position, TargetOrthographicSize = 1.5f, ChaseSpeed = 3f, ZoomSpeed = 2f });
    }

    /// <summary>After the approach counter was raised: the incoming countdown, then the executioner.</summary>
    public void AxeManEventCheck()
    {
        if (TestMode) return;
        var data = DataCR.Instance;
        var remaining = Math.Max(Constants.AXEMAN_APPEAR_VALUE - (int)data.AxeManCharge, 0);
        UIBase? incoming = null;
        var ui = Param.UIManager;
        if (remaining <= Constants.PanelINCOMMING_VALUE && ui.Alive())
        {
            incoming = ui.GetUIShowing(UIType.Incomming);
            if (incoming == null || !incoming.GameObject.ActiveSelf)
            {
                incoming = ui.ShowUI(UIType.Incomming);
                if (incoming != null)
                {
                    if (incoming is PanelIncommingCR shown) shown.Count = remaining;
                    SE(SoundCR.SoundType.ShieldLost);
                }
            }
            else if (incoming is PanelIncommingCR counting) counting.Count = remaining;
        }
        else incoming = null;
        if (remaining > 0) return;
        if (incoming is PanelIncommingCR coming) coming.Incomming = true;
        AxeManEventStart();
        data.AxeManCharge = 0;
    }

    /// <summary>Freezes the road's extras, turns the camera to the road and calls the airship.</summary>
    public void AxeManEventStart()
    {
        if (Param.DroneManager.Alive()) Param.DroneManager.PanelDroneShow(false);
        Param.UIManager?.HideAllUI();
        Holds.Take(HoldName.Battle, Held.Fever | Held.CountDown | Held.Labels | Held.Panels | Held.AdOffer | Held.Touch | Held.Shooting, this);
        if (Param.Ground.Alive()) Param.Ground.AxeManEventStarted = true;
        if (Param.Camera.Alive())
        {
            var p = Transform.Position;
            Param.Camera.SetTarget(new Vector2(p.X, p.Y), 1.5f, 2f, 2f);
        }
        GenerateShipShadow();
    }

    public void GenerateShipShadow()
    {
        ShipShadowCR.Spawn(Param.ShipShadowTemplate, Transform, this);
    }

    /// <summary>Called by the executioner's animation when he is to be taken away.</summary>
    public void GenerateShipShadow_PickUp()
    {
        ShipShadowCR.Spawn(Param.ShipShadowTemplate_PickUp, Transform, this);
    }

    /// <summary>Called by the airship shadow's animation when the executioner drops onto the road.</summary>
    public void GenerateAxeman()
    {
        Holds.Add(HoldName.Battle, Held.Shooting, this);
        var axeMan = Param.Axeman;
        if (!axeMan.Alive())
        {
            Log.Warning("GenerateAxeman: the executioner is not in the scene.");
            return;
        }
        axeMan.GameObject.SetActive(true);
        axeMan.InitAxeMan(DataCR.Instance.AxeManDestroyCount);
    }

    /// <summary>Developer control: straight to the ending scene.</summary>
    public void Test()
    {
        SE(SoundCR.SoundType.Button);
        if (SceneManager.IsRegistered("EndingScene")) SceneManager.LoadScene("EndingScene");
        else Log.Warning("Test: there is no EndingScene yet.");
    }

    /// <summary>Developer control: a collection worth looking at in the menus.</summary>
    public void Test02()
    {
        SE(SoundCR.SoundType.Button);
        var data = DataCR.Instance;
        for (var i = 0; i <= 34; i++) data.SetOmoideUnlocked(i, true);
        Log.Info("OmoideUnlocked");
        for (var i = 0; i < 2499; i++) data.IncrementItemCount(ItemType.Rock_Blue);
        Log.Info("ItemIncrement");
        data.Loop = 2;
        Log.Info("Loop = 2");
    }

    // ---- What the airship shadows ask of the road while they pass ----

    void IShipShadowHost.OnAlert()
    {
        if (Param.FlashGenerator.Alive()) Param.FlashGenerator.Flash(Param.FlashGenerator.AlertColor);
        SE(SoundCR.SoundType.Alert);
    }

    void IShipShadowHost.OnBattleTitleShow()
    {
        Holds.ShowPanel(UIType.BattleTitle);
        Holds.ShowPanel(UIType.AxeManCaution);
    }

    // The airship stops the walk and her stepping; her battle stance sets her moving again.
    void IShipShadowHost.SetGroundSpeed(float speed)
    {
        if (speed <= 0f) Holds.Add(HoldName.Battle, Held.Walk | Held.Motion, this);
        else Holds.Remove(HoldName.Battle, Held.Walk | Held.Motion);
    }

    void IShipShadowHost.GenerateAxeMan() => GenerateAxeman();

    void IShipShadowHost.PickUpAxeMan()
    {
        if (Param.Axeman.Alive() && Param.Axeman.GameObject.ActiveSelf) Param.Axeman.Status = AxeManCR.StatusType.Escape;
    }

    void IShipShadowHost.PickUpFinished()
    {
        if (Param.UIManager.Alive()) Param.UIManager.HideUI(UIType.Reload);
        // She walks again; her return to walking clears the event and resumes the road.
        var shooting = Param.ShootingCR;
        if (shooting.Alive())
        {
            shooting.Holder?.Walk();
            shooting.Gun?.CartridgeGenerator?.SetGroundMoverSetting();
        }
    }

    void IShipShadowHost.PlaySound(SoundCR.SoundType soundType) => SE(soundType);
}
