namespace Towerward.Menus;

/// <summary>
/// The main menu: the road waits behind it with the girl facing the player. It leads to the three collections,
/// the status, settings and contact screens and the maker's other games; closing it lets her walk on.
/// </summary>
public sealed class MainMenuCR : UIBase, IMenuPanel
{
    public MainMenuCR() => UIType = UIType.MainMenu;

    public void CloseMainMenu()
    {
        var param = Param;
        if (param == null) return;
        SE(SoundCR.SoundType.Cancel);
        if (param.FFManager.Alive())
        {
            param.FFManager.AllowFF = false;
            param.FFManager.Normal();
        }
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.Menu) == true) holds.Release(HoldName.Menu);
        param.UIManager?.HideAllUI();
        // Her turn back to the road ends her pose's hold on the walk.
        if (param.Charactor.Alive()) param.Charactor.Status = CharactorCR.StatusType.Walk;
        holds?.ReturnCamera();
    }

    public void OnPanelShow_ItemList() => OnPanelShow(UIType.ItemList);
    public void OnPanelShow_ComboList() => OnPanelShow(UIType.ComboList);
    public void OnPanelShow_OmoideList() => OnPanelShow(UIType.PanelOmoideList);
    public void OnPanelShow_Status() => OnPanelShow(UIType.Status);
    public void OnPanelShow_Setting() => OnPanelShow(UIType.Setting);
    public void OnPanelShow_Contact() => OnPanelShow(UIType.Contact);

    void OnPanelShow(UIType type)
    {
        SE(SoundCR.SoundType.Button);
        MenuNavigation.Swap(UIType.MainMenu, type);
    }

    /// <summary>The maker's store listing (the address comes from the settings).</summary>
    public void OnOtherGame()
    {
        SE(SoundCR.SoundType.Button);
        MenuNavigation.OpenPage(WebPages.StoreKey);
    }

    public void OnBackKey() => CloseMainMenu();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
