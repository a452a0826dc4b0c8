namespace Towerward.Playtest;

/// <summary>How often the main menu was opened during the run.</summary>
public sealed class MenuReportSection : IRunReportSection
{
    bool wasUp;
    int opened;

    public void Sample()
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        var up = ui.Alive() && ui!.GetUIShowing(UIType.MainMenu) is { } menu && menu.GameObject.ActiveSelf && menu.Show;
        if (up && !wasUp) opened++;
        wasUp = up;
    }

    public void Write(RunReportWriter writer) => writer.Add("menus_opened", opened);
}
