namespace Towerward.Content.Menus;

/// <summary>The road's menu: its button, its screens, the keys that work them and what builds them again in another language.</summary>
public static class MenuBuilder
{
    public static void Build(MainSceneParam param)
    {
        if (!param.UIManager.Alive()) return;
        param.UIManager.AddTemplates(MenuPanels.Templates());
        var keys = new GameObject("MenuKeys");
        keys.AddComponent<MenuKeysCR>();
        keys.AddComponent<MenuLanguageCR>();
    }
}
