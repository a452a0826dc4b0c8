namespace Towerward.Content.Menus;

/// <summary>The road's menu: its button, its screens and the keys that work them.</summary>
public static class MenuBuilder
{
    public static void Build(MainSceneParam param)
    {
        if (!param.UIManager.Alive()) return;
        param.UIManager.AddTemplates(MenuPanels.Templates());
        new GameObject("MenuKeys").AddComponent<MenuKeysCR>();
    }
}
