namespace Towerward.Menus;

/// <summary>
/// Once early in every second loop the road stops and asks for support: a look at the maker's other games. Closing
/// it gives back everything raising it took away.
/// </summary>
public sealed class PanelPleaseSupportCR : UIBase, IMenuPanel
{
    public PanelPleaseSupportCR() => UIType = UIType.PleaseSupport;

    public void OnButtonPushed_OtherGame()
    {
        SE(SoundCR.SoundType.Button);
        MenuNavigation.OpenPage(WebPages.StoreKey);
    }

    public void OnButtonPushed_Close()
    {
        var param = Param;
        if (param == null) return;
        SE(SoundCR.SoundType.Cancel);
        if (param.FFManager.Alive()) param.FFManager.AllowFF = false;
        var ui = param.UIManager;
        ui?.HideAllUI();
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.PleaseSupport) == true) holds.Release(HoldName.PleaseSupport);
        // The road's own panels come back with the walk.
        if (ui.Alive())
        {
            ui.ShowUI(UIType.Distance_mini);
            ui.ShowUI(UIType.ButtonMainMenu);
        }
    }

    public void OnBackKey() => OnButtonPushed_Close();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
