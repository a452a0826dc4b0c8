namespace Towerward.Playtest;

/// <summary>
/// Where the touches land: every touch that begins is counted against the screen the player is looking at, so a
/// soak of random touches can show it reached the whole game (keys <c>monkey_touches_&lt;screen&gt;</c>).
/// </summary>
public sealed class MonkeyReportSection : IRunReportSection
{
    /// <summary>The screens a soak must reach, and the ones it may pass through on the way.</summary>
    public static readonly string[] Screens =
        { "road", "battle", "menu", "menu_lists", "game_over", "commercial_time", "tower", "ending", "rescue", "lesson", "other" };

    readonly Dictionary<string, long> touches = Screens.ToDictionary(s => s, _ => 0L, StringComparer.Ordinal);

    public void Sample()
    {
        for (var i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began) touches[Current()]++;
    }

    /// <summary>The screen in front of the player now, by what holds the game: a panel that takes it over first.</summary>
    public static string Current()
    {
        if (SceneManager.ActiveSceneName == EndingSceneCR.SceneName) return "ending";
        var road = MainSceneCR.Instance;
        if (!road.Alive()) return "other";
        var p = road.Param;
        var ui = p.UIManager;
        bool Up(UIType t) => ui.Alive() && ui.GetUIShowing(t) is { Show: true };
        var girl = p.Charactor;
        if (Up(UIType.GameOver) || Up(UIType.Rev)) return "game_over";
        if (Up(UIType.CMTime) || Up(UIType.ConfirmAD) || AdService.IsShowing || girl.Alive() && girl.Status == CharactorCR.StatusType.CMTime)
            return "commercial_time";
        if (Up(UIType.ItemList) || Up(UIType.ItemDetail) || Up(UIType.ComboList) || Up(UIType.ComboDetailCenter) || Up(UIType.PanelOmoideList)
            || Up(UIType.OmoideDetail) || Up(UIType.Status) || Up(UIType.Setting) || Up(UIType.Contact))
            return "menu_lists";
        if (Up(UIType.MainMenu)) return "menu";
        if (girl.Alive() && girl.Status is CharactorCR.StatusType.Handbreak or CharactorCR.StatusType.Handbreak_NadeNade) return "rescue";
        if (p.Axeman.Alive() && p.Axeman.InBattle || girl.Alive() && girl.Status == CharactorCR.StatusType.GunPosition) return "battle";
        if (!DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished)) return "lesson";
        if (girl.Alive() && girl.Status == CharactorCR.StatusType.Ending || p.Tower.Alive() && DataCR.Instance.Distance <= p.Tower.LastStep)
            return "tower";
        return "road";
    }

    public void Write(RunReportWriter writer)
    {
        foreach (var s in Screens) writer.Add("monkey_touches_" + s, touches[s]);
    }
}
