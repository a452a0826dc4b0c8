using Microsoft.Xna.Framework.Input;

namespace Towerward.Menus;

/// <summary>
/// The keyboard and mouse wheel on the menus: Esc is the back button of the screen on top (on the road, it opens
/// the menu, as the menu button would), the arrow keys and the wheel move through lists and pages. The menu key
/// (a pad's Start) opens the menu on the road and is the back button on the menus.
/// </summary>
public sealed class MenuKeysCR : Component
{
    /// <summary>The menu screens, the ones opened from others first: the first one up is the top one.</summary>
    public static readonly UIType[] Screens =
    {
        UIType.PleaseSupport, UIType.OmoideDetail, UIType.ItemDetail, UIType.ComboDetailCenter,
        UIType.PanelOmoideList, UIType.ItemList, UIType.ComboList, UIType.Status, UIType.Assist, UIType.Setting, UIType.Contact,
        UIType.MainMenu,
    };

    protected internal override void Update()
    {
        var ui = UIManager.OfActiveScene;
        if (!ui.Alive()) return;
        var sideways = (Input.GetKeyDown(Keys.Right) ? 1 : 0) - (Input.GetKeyDown(Keys.Left) ? 1 : 0);
        var down = (Input.GetKeyDown(Keys.Down) ? 1 : 0) - (Input.GetKeyDown(Keys.Up) ? 1 : 0);
        var wheel = Input.ScrollWheelDelta;
        var back = Input.BackPressed || Input.GetKeyDown(PadCursor.MenuKey);
        if (!back && sideways == 0 && down == 0 && wheel == 0f) return;
        var top = TopScreen(ui!);
        if (top == null)
        {
            if (back) OpenMenuFromRoad(ui!);
            return;
        }
        if (back) top.OnBackKey();
        else top.OnMoveKey(sideways, down, wheel);
    }

    /// <summary>The menu screen that is up and not on its way out, or none.</summary>
    public static IMenuPanel? TopScreen(UIManager ui)
    {
        foreach (var type in Screens)
            if (ui.GetUIShowing(type) is { } panel && panel.GameObject.ActiveSelf && panel.Show && panel is IMenuPanel screen) return screen;
        return null;
    }

    /// <summary>
    /// On the road Esc works like the menu button, and only while that button is there to press; in the first
    /// lesson, which has none, the lesson's card says when the menu comes.
    /// </summary>
    static void OpenMenuFromRoad(UIManager ui)
    {
        if (ui.GetUIShowing(UIType.ButtonMainMenu) is ButtonMainMenuCR button && button.GameObject.ActiveSelf && button.Show)
            button.OnButtonPushed();
        else if (MainSceneCR.Instance.Alive()) MainSceneCR.Instance!.Param.OpeningEventCR?.ExplainMenuLater();
    }
}
