/*
 * A press plays the button sound and opens the road's menu; Esc on the road reaches the same
 * handler.
 */
namespace Towerward.Menus;

/// <summary>The menu button on the road.</summary>
public sealed class ButtonMainMenuCR : UIBase
{
    public ButtonMainMenuCR() => UIType = UIType.ButtonMainMenu;

    public void OnButtonPushed()
    {
        var road = MainSceneCR.Instance;
        if (!road.Alive()) return;
        SE(SoundCR.SoundType.Button);
        road.MainMenu();
    }
}
