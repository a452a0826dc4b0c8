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
        OpenMenuGate();
        ui!.HideUI(from);
        foreach (var type in MenuKeysCR.Screens)
            if (type != to) ui.HideUI(type);
        return ShowScreen(to);
    }

    /// <summary>
    /// The menu that hands over between its screens lets the gate open behind them (the menu's hold, or the memory's
    /// whose page led into the menu, stops closing it); another sequence's closed gate stays closed.
    /// </summary>
    public static void OpenMenuGate()
    {
        var holds = HoldsOfActiveScene;
        holds?.Remove(HoldName.Menu, Held.Panels);
        holds?.Remove(HoldName.MemoryReaction, Held.Panels);
    }

    /// <summary>A menu screen, shown whatever the gate says: the menu owns the screen while it is up.</summary>
    public static UIBase? ShowScreen(UIType type)
    {
        var holds = HoldsOfActiveScene;
        if (holds != null) return holds.ShowPanel(type);
        return UIManager.OfActiveScene?.ShowUI(type);
    }

    static Holds? HoldsOfActiveScene =>
        SceneManager.ActiveSceneName == "EndingScene" ? EndingSceneCR.Instance?.Holds : MainSceneCR.Instance?.Holds;

    /// <summary>Opens a configured page; an address the opener refuses is logged by it and nothing else happens.</summary>
    public static void OpenPage(string key)
    {
        if (!WebPages.OpenConfigured(key)) Log.Info($"Menu: the page '{key}' was not opened.");
    }
}
