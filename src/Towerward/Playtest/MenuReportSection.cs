namespace Towerward.Playtest;

/// <summary>How often the main menu was opened from the road during the run (coming back to it from a list does not count).</summary>
public sealed class MenuReportSection : IRunReportSection
{
    bool wasInMenus;
    int opened;

    public void Sample()
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        var inMenus = false;
        if (ui.Alive())
        {
            inMenus = MenuKeysCR.TopScreen(ui) != null;
            if (inMenus && !wasInMenus && ui.GetUIShowing(UIType.MainMenu) is { Show: true }) opened++;
        }
        wasInMenus = inMenus;
    }

    public void Write(RunReportWriter writer) => writer.Add("menus_opened", opened);
}
