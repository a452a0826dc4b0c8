namespace Towerward.Menus;

/// <summary>The way menu screens hand over to each other, and open the maker's pages.</summary>
public static class MenuNavigation
{
    /// <summary>
    /// Hides one screen and shows another in its place; the gate is opened for it. Every other menu screen goes
    /// too, so two buttons pressed in one frame still leave exactly one screen up: the last one asked for.
    /// </summary>
    public static UIBase? Swap(UIType from, UIType to)
    {
        var ui = UIManager.OfActiveScene;
        if (!ui.Alive()) return null;
        ui!.AllowShowUI = true;
        ui.HideUI(from);
        foreach (var type in MenuKeysCR.Screens)
            if (type != to) ui.HideUI(type);
        return ui.ShowUI(to);
    }

    /// <summary>Opens a configured page; an address the opener refuses is logged by it and nothing else happens.</summary>
    public static void OpenPage(string key)
    {
        if (!WebPages.OpenConfigured(key)) Log.Info($"Menu: the page '{key}' was not opened.");
    }
}
