namespace Towerward.Memories;

/// <summary>
/// The short scene when a pick unlocks a memory: play stops, the girl reacts, the camera comes close to her, the
/// caption names the condition she met, then she turns to us and the memory is shown. While it runs, level-ups,
/// new finds, the bomb's reaction and further memory checks wait.
/// </summary>
public sealed class OmoideReactionManager : Component
{
    /// <summary>A reaction is running, from its start until the player leaves the memory (tests may hold it up).</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>The memory being shown (the girl carries it once she is in the scene).</summary>
    public OmoideData? Current { get; private set; }

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>Begins the reaction to a memory whose unlock has just been saved.</summary>
    public void StartOmoideReaction(OmoideData m)
    {
        var param = Param;
        if (param == null) return;
        IsStarted = true;
        Current = m;

        // A memory cancels a running speed-up; resuming does not bring it back.
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Take(HoldName.MemoryReaction, Holding, this);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.OmoideReaction);
        // Her turn back to the road (or the reaction's end without her) sets the walk going again.
        holds?.Take(HoldName.Pose, Held.Walk, this);
        GirlReacts(param, m);

        var ui = param.UIManager;
        if (!ui.Alive()) return;
        ui!.HideAllUI();
        if (holds?.ShowPanel(UIType.OmoideReaction) is PanelOmoideReactionCR caption)
        {
            caption.Manager = this;
            caption.UpdateInfo(m);
        }
    }

    /// <summary>The caption begins to appear.</summary>
    public void OnPanelStartShowing()
    {
        var param = Param;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.OmoideUnlocked);
        if (param == null) return;
        if (param.DroneManager.Alive()) param.DroneManager.PanelDroneShow(false);
    }

    /// <summary>The caption has gone: she turns to us, and the memory itself is shown.</summary>
    public void OnPanelReactionDissapear()
    {
        var param = Param;
        if (param == null || !IsStarted) return;
        GirlTurnsToCamera(param);
        if (param.Camera.Alive() && param.CameraPosition_Menu != null)
            param.Camera.SetTarget(Flat(param.CameraPosition_Menu!.Position), 1.5f, 1f, 1f);

        var holds = MainSceneCR.Instance?.Holds;
        if (!param.UIManager.Alive() || holds == null) return;
        if (!DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_Omoide))
        {
            DataCR.Instance.AddGameFlag(GameFlagType.Tut_Omoide);
            holds.ShowPanel(UIType.PanelTutrial_Omoide);
        }
        // From here only the memory and what it opens itself may appear.
        holds.Add(HoldName.MemoryReaction, Held.Panels, this);
        // The girl's camera pose opens the collection's page when the scene has one; until then the reaction ends on the memory's card.
        if (HasMemoryPage(param)) return;
        if (holds.ShowPanel(UIType.NewOmoide) is not PanelNewOmoideCR card)
        {
            // Without the card nothing could end the reaction: play resumes at once.
            OnNewOmoideClosed();
            return;
        }
        card.Manager = this;
        card.UpdateInfo(Current);
    }

    /// <summary>The memory's card is closed: the reaction is over and play resumes, as when a menu closes.</summary>
    public void OnNewOmoideClosed()
    {
        var param = Param;
        if (param == null || !IsStarted) return;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Cancel);
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.MemoryReaction) == true) holds.Release(HoldName.MemoryReaction);
        var ui = param.UIManager;
        if (ui.Alive())
        {
            ui.HideAllUI();
            ui.ShowUI(UIType.Distance_mini);
        }
        GirlWalksAgain(param);
        holds?.ReturnCamera();
        OmoideReactionIsFinished();
    }

    /// <summary>The player has left the memory's page.</summary>
    public void OmoideReactionIsFinished()
    {
        // Left through the collection's page: what the reaction held, the menu it turned into holds until it closes.
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.MemoryReaction) == true) holds.HandOver(HoldName.MemoryReaction, HoldName.Menu, Held.None, Held.Panels, this);
        IsStarted = false;
        Current = null;
    }

    /// <summary>Developer key: the next locked memory unlocks at once and she reacts to it (not while a reaction runs).</summary>
    public static void DebugUnlockNext(MainSceneCR road)
    {
        var reaction = road.Param.OmoideReactionManager;
        var collection = road.Param.OmoideManager;
        if (!reaction.Alive() || !collection.Alive() || reaction.IsStarted) return;
        var data = DataCR.Instance;
        for (var i = 0; i < collection.GetOmoideCount(); i++)
        {
            if (data.IsOmoideUnlocked(i)) continue;
            data.SetOmoideUnlocked(i, true);
            data.SaveFixedInfo(true);
            reaction.StartOmoideReaction(collection.OmoideDatas[i]);
            return;
        }
        Log.Info("Every memory is unlocked already.");
    }

    /// <summary>What the reaction holds from its start: the labels, touches, fever, drones, microwaves, the gun, the combos, the ad offer and the walk.</summary>
    const Held Holding = Held.Labels | Held.Touch | Held.Fever | Held.Targets | Held.Shooting | Held.CountDown | Held.AdOffer | Held.Walk;

    // ---- The girl ----

    /// <summary>The camera pose opens nothing: the reaction shows the memory's card itself.</summary>
    public const int NoMenu = -1;

    /// <summary>The reaction ends on the collection's own page when the scene has it, else on the memory's card.</summary>
    static bool HasMemoryPage(MainSceneParam param) => param.UIManager.Alive() && param.UIManager.GetTemplate(UIType.OmoideDetail) != null;

    static void GirlReacts(MainSceneParam param, OmoideData m)
    {
        var girl = param.Charactor;
        if (!girl.Alive()) return;
        girl.Status = CharactorCR.StatusType.OmoideReaction;
        if (param.Camera.Alive() && girl.InsidePosition != null)
            param.Camera.SetTarget(Flat(girl.InsidePosition.Position), 0.5f, 1f, 1f);
        girl.OmoideData = m;
    }

    static void GirlTurnsToCamera(MainSceneParam param)
    {
        var girl = param.Charactor;
        if (!girl.Alive()) return;
        girl.ReserveMenu = HasMemoryPage(param) ? 2 : NoMenu;
        girl.Status = CharactorCR.StatusType.Camera;
    }

    static void GirlWalksAgain(MainSceneParam param)
    {
        var girl = param.Charactor;
        girl?.OmoideData = null;
        // Her walking clip sets the road going again; without her the road is told directly.
        if (girl.Alive()) girl.Status = CharactorCR.StatusType.Walk;
        else MainSceneCR.Instance?.Holds.Keep(HoldName.Pose, Held.None, false, nameof(OmoideReactionManager));
    }

    static Microsoft.Xna.Framework.Vector2 Flat(Microsoft.Xna.Framework.Vector3 v) => new(v.X, v.Y);
}
