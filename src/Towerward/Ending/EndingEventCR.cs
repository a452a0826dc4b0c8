using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>
/// The end of the road. It watches the distance every ground frame: on the final stretch it clears the screen,
/// shows the arrival caption and takes the finger away; at the tower's foot it stops the road, puts the living
/// tower in place of the painted one and lets the girl's ending clip tell the rest. Once the approach has begun
/// nothing can call it off: no executioner, no rescue, no game over and no commercial may start.
/// </summary>
public sealed class EndingEventCR : Component
{
    /// <summary>True from the approach until the distance reaches zero.</summary>
    public bool EndingEventStarted { get; private set; }

    /// <summary>True from the approach until the scene is left: the whole ending, arrival and escape included.</summary>
    public bool EndingBegun { get; private set; }

    /// <summary>The road has stopped at the tower's foot.</summary>
    public bool Arrived { get; private set; }

    /// <summary>The head has been carried in and the boy is on his way: only the black-out is left.</summary>
    public bool BoyEscapeStarted { get; private set; }

    static MainSceneParam? P => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>The ending is under way in the road scene loaded last (false when there is no road).</summary>
    public static bool Running => MainSceneCR.Instance?.Param.EndingEventCR is { } e && e.Alive() && e.EndingBegun;

    /// <summary>Called by the walk loop once per ground frame, after the auto-save check.</summary>
    public void OnUpdateFrame(int addStep)
    {
        var param = P;
        if (param == null) return;
        var data = DataCR.Instance;
        var lastStep = param.Tower.Alive() ? param.Tower.LastStep : MainSceneCR.Instance?.LastStep ?? 160;
        if (!EndingEventStarted && !Arrived && data.Distance <= lastStep)
        {
            EndingEventStarted = true;
            StartEndingEvent();
        }
        if (EndingEventStarted && data.Distance <= 0f)
        {
            EndingEventStarted = false;
            OnLeftDistanceZero();
        }
    }

    /// <summary>
    /// Once the ending has begun it owns the road: a sequence that began before it (a milestone, a memory) and
    /// ends during it must not give back the finger, the panels, the gun or the walk.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (!EndingBegun) return;
        var param = P;
        if (param == null) return;
        var ui = param.UIManager;
        if (ui.Alive())
        {
            foreach (var hud in HudPanels)
                if (ui.GetUIShowing(hud) is { Show: true } panel) panel.Show = false;
        }
        if (param.FalledItemManager.Alive()) param.FalledItemManager.EnableGenerateItem = false;
        HoldRoad();
    }

    /// <summary>What the ending holds: everything but the finger on the head while it lies there, and the walk once she has arrived.</summary>
    internal void HoldRoad()
    {
        var holds = MainSceneCR.Instance?.Holds;
        if (holds == null || !EndingBegun) return;
        var head = P?.Charactor?.GetComponent<CharactorEndingEventCR>()?.HeadItem as FalledItemPickUpAnimator;
        var headWaits = head.Alive() && head.GameObject.ActiveSelf && !head._Hit && !BoyEscapeStarted;
        var what = Holding | (headWaits ? Held.None : Held.Touch) | (Arrived ? Held.Walk : Held.None);
        if (holds.HeldBy(HoldName.Ending) != what || !holds.Has(HoldName.Ending)) holds.Take(HoldName.Ending, what, this);
    }

    /// <summary>The head lies on the road: the finger may take it.</summary>
    internal void HeadOffered() => HoldRoad();

    const Held Holding = Held.Panels | Held.Shooting | Held.Fever | Held.CountDown | Held.Targets | Held.AdOffer;

    static readonly UIType[] HudPanels = { UIType.ButtonMainMenu, UIType.Distance_mini, UIType.Distance, UIType.ButtonADCall };

    /// <summary>The final stretch: the screen clears, the caption, her smile; she walks the rest on her own.</summary>
    public void StartEndingEvent()
    {
        var param = P;
        if (param == null) return;
        EndingBegun = true;
        Log.Info("Ending: the final stretch.");
        if (param.FeverTimeCR.Alive()) param.FeverTimeCR.FinishFeverTime();
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        param.UIManager?.HideAllUI();
        var girl = param.Charactor;
        if (girl.Alive())
        {
            if (girl.ShakeHandCR.Alive()) girl.ShakeHandCR.NormalEventMode = false;
            girl.EyeStatus = CharactorCR.EyeStatusType.Smile;
            // The drones are frozen and the gun taken away below: a quick draw would wait for ever for its drone
            // to go, with the road stopped short of the tower. She lowers the gun and walks on.
            if (girl.Status == CharactorCR.StatusType.QuickDraw) girl.Status = CharactorCR.StatusType.Walk;
        }
        HoldRoad();
        MainSceneCR.Instance?.Holds.ShowPanel(UIType.Arrive);
        if (param.FalledItemManager.Alive()) param.FalledItemManager.EnableGenerateItem = false;
        Camera(param, new CameraTargetParam { TargetPos = Vector3.Zero, ChaseSpeed = 3f, ZoomSpeed = 2f });
    }

    /// <summary>At the tower's foot: the road stops and the living tower takes the painted one's place.</summary>
    public void OnLeftDistanceZero()
    {
        var param = P;
        if (param == null) return;
        Arrived = true;
        Log.Info("Ending: arrived at the tower.");
        var data = DataCR.Instance;
        data.Distance = 0f;
        // What is still lying on the road belongs to the walk: the tower's foot is swept clean.
        if (param.FalledItemManager.Alive()) SweepRoad(param.FalledItemManager);
        if (param.Charactor.Alive()) param.Charactor.Status = CharactorCR.StatusType.Ending;
        HoldRoad();
        if (param.CharactorAnimator.Alive()) param.CharactorAnimator.Speed = 1f;
        if (param.TowerAnimateTemplate != null && !param.TowerAnimate.Alive())
        {
            var go = GameObject.Instantiate(param.TowerAnimateTemplate, Transform);
            go.SetActive(true);
            param.TowerAnimate = go.GetComponent<TowerAnimateCR>();
        }
        if (param.Tower.Alive()) param.Tower.GameObject.SetActive(false);
    }

    static void SweepRoad(FalledItemManager items)
    {
        var lying = new List<FalledItemGroundMover>(items.FalledItems);
        foreach (var item in lying)
            if (item is not FalledItemPickUpAnimator { _Hit: true }) items.OnItemFinishPosition(item);
    }

    /// <summary>The head has reached her basket: the boy climbs out and runs for the door.</summary>
    public void StartBoyEscape()
    {
        var param = P;
        if (param == null || BoyEscapeStarted) return;
        BoyEscapeStarted = true;
        Log.Info("Ending: the boy escapes.");
        HoldRoad();
        if (param.Charactor.Alive()) param.Charactor.Status = CharactorCR.StatusType.Ending;
        if (param.Boy_EscapeTemplate == null) return;
        var go = GameObject.Instantiate(param.Boy_EscapeTemplate, Transform);
        go.SetActive(true);
        param.Boy_EscapeCR = go.GetComponent<Boy_EscapeCR>();
    }

    /// <summary>Camera back to the middle of the road.</summary>
    public void OnCameraToCenter() => Camera(P, new CameraTargetParam { TargetPos = Vector3.Zero, ChaseSpeed = 3f, ZoomSpeed = 2f });

    /// <summary>The lowest the bottom of the view may go: the foot of the fields.</summary>
    public const float WorldBottomY = -1.9f;

    internal static void Camera(MainSceneParam? param, CameraTargetParam target)
    {
        if (param == null || !param.Camera.Alive()) return;
        // A close look low on the road would show what lies below the fields.
        var p = target.TargetPos;
        var lowest = WorldBottomY + target.TargetOrthographicSize;
        if (p.Y < lowest) target.TargetPos = new Vector3(p.X, lowest, p.Z);
        param.Camera.SetTarget(target);
    }

    /// <summary>Developer control: a few steps before the final stretch, so the whole approach plays out.</summary>
    public static void JumpToTower(MainSceneCR road)
    {
        if (Running) return;
        var data = DataCR.Instance;
        data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        data.Distance = road.LastStep + JumpMargin;
        // The milestones on the way count as passed: a jump is not a walk to celebrate.
        var walked = Constants.MAX_DISTANCE - data.Distance;
        foreach (var (flag, metres) in DistanceAchiveManager.Milestones)
            if (metres <= walked) data.AddGameFlag(flag);
        if (road.Param.Tower.Alive()) road.Param.Tower.Distance = data.Distance;
    }

    /// <summary>Metres before the final stretch the developer key leaves: about three seconds of walking.</summary>
    public const int JumpMargin = 40;
}
