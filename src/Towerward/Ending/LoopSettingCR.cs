namespace Towerward.Ending;

/// <summary>
/// The choice of what the next loop keeps, and the start of that loop: a fresh run record that keeps the lessons
/// and the messages already seen, the level and the found kinds of trash if chosen, saved before the road loads.
/// </summary>
public sealed class LoopSettingCR : Component
{
    /// <summary>The flags a new loop keeps, in this order; every other flag starts off again.</summary>
    public readonly List<GameFlagType> Flag_NextLoop = new()
    {
        GameFlagType.Tut_1stEvent, GameFlagType.Tut_ItemPickFinished, GameFlagType.Tut_Handbreak, GameFlagType.Tut_NewItem,
        GameFlagType.Tut_Drone, GameFlagType.Tut_Combo, GameFlagType.Tut_Bomb, GameFlagType.Tut_Battle, GameFlagType.Tut_CPU,
        GameFlagType.Tut_Omoide, GameFlagType.Tut_MainMenu, GameFlagType.Tut_Fever, GameFlagType.Tut_Camera,
        GameFlagType.OmoideCompMessage, GameFlagType.ClearMessage01, GameFlagType.ClearMessage02, GameFlagType.ClearMessage03,
    };

    public bool LevelLoopEnable;
    public bool ItemLoopEnable;


    static EndingSceneParam? P => EndingSceneCR.Instance.Alive() ? EndingSceneCR.Instance.Param : null;
    UIManager? UI => P?.UIManager;

    /// <summary>The main scene's load, once started.</summary>
    public AsyncLoad? Loading { get; private set; }

    /// <summary>Raised when the next loop is on its way: whether the level and the items were carried.</summary>
    public static event Action<bool, bool>? NextLoopStarted;

    void SE(SoundCR.SoundType type) => EndingSceneCR.Instance?.SE(type);

    public void StartLoopSetting()
    {
        LevelLoopEnable = false;
        ItemLoopEnable = false;
        ShowPanelLooopSetting();
    }

    public void ShowPanelLooopSetting()
    {
        var ui = UI;
        if (!ui.Alive()) return;
        if (ui.ShowUI(UIType.LoopSetting) is not PanelLoopSettingCR panel) return;
        panel.LevelLoopEnable = LevelLoopEnable;
        panel.ItemLoopEnable = ItemLoopEnable;
    }

    public void OnButtonPushed_Level()
    {
        var panel = UI?.ShowUI(UIType.LoopSetting) as PanelLoopSettingCR;
        SE(SoundCR.SoundType.Button);
        LevelLoopEnable = !LevelLoopEnable;
        if (panel != null) panel.LevelLoopEnable = LevelLoopEnable;
    }

    public void OnButtonPushed_Item()
    {
        var panel = UI?.ShowUI(UIType.LoopSetting) as PanelLoopSettingCR;
        SE(SoundCR.SoundType.Button);
        ItemLoopEnable = !ItemLoopEnable;
        if (panel != null) panel.ItemLoopEnable = ItemLoopEnable;
    }

    public void OnButtonPushed_PanelSettingClose()
    {
        var ui = UI;
        SE(SoundCR.SoundType.Button);
        if (!ui.Alive()) return;
        ui.HideUI(UIType.LoopSetting);
        if (ui.ShowUI(UIType.LoopSettingConfirm) is not PanelLoopSettingConfirmCR confirm) return;
        confirm.Complete = false;
        confirm.LevelLoopEnable = LevelLoopEnable;
        confirm.ItemLoopEnable = ItemLoopEnable;
    }

    public void OnButtonPushed_Confirm_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        UI?.HideUI(UIType.LoopSettingConfirm);
        ShowPanelLooopSetting();
    }

    /// <summary>The run record the next loop starts from, built from the finished one and the two choices.</summary>
    public static GameInfo NextRun(GameInfo old, IReadOnlyList<GameFlagType> keep, bool level, bool items)
    {
        var next = new GameInfo();
        var flags = next.GameFlags;
        foreach (var flag in Enum.GetValues<GameFlagType>())
        {
            var i = (int)flag;
            if (i < 0 || i >= old.GameFlags.Count || !old.GameFlags[i] || !keep.Contains(flag)) continue;
            while (flags.Count <= i) flags.Add(false);
            flags[i] = true;
        }
        if (level) next.Level = Math.Clamp(old.Level, 0, Constants.MAX_LEVEL);
        if (items) next.ItemUnlocked = new List<bool>(old.ItemUnlocked);
        return next;
    }

    /// <summary>
    /// Writes the next loop's record with nothing carried over, and the raised loop count, so a game that ends
    /// during the choice starts the next loop instead of this ending again; the finished run stays in memory.
    /// </summary>
    public void SaveProvisionalNextRun()
    {
        var data = DataCR.Instance;
        data.Save(NextRun(data._GameInfo, Flag_NextLoop, false, false), false, data.NowSaveDataNo);
        data.SaveFixedInfo(true);
    }

    public void StartNextLoop()
    {
        if (Loading != null) return;
        var data = DataCR.Instance;
        var old = data._GameInfo;
        data._GameInfo = NextRun(old, Flag_NextLoop, LevelLoopEnable, ItemLoopEnable);
        data.ListUnlockItems = null;
        data.SaveGameInfo(false);
        data.SaveFixedInfo(true);
        Log.Info($"Next loop: level {(LevelLoopEnable ? "carried" : "reset")}, items {(ItemLoopEnable ? "carried" : "reset")}.");
        NextLoopStarted?.Invoke(LevelLoopEnable, ItemLoopEnable);
        Loading = SceneManager.LoadSceneAsync(MainSceneCR.SceneName);
    }
}
