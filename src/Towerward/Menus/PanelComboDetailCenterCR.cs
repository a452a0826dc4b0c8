/*
 * Fills a detail screen for one combo and handles the way back from it. The combo list swaps to
 * this screen and then hands the chosen combo to UpdateInfo, which writes the texts and borrows
 * the item detail's Fill for the gauges. Going back, by button or key, returns to the combo list.
 */
namespace Towerward.Menus;

/// <summary>One completed combo: its name, how often it was completed, what it asks for and what it gives.</summary>
public sealed class PanelComboDetailCenterCR : UIBase, IMenuPanel
{
    public Text? TextComboName;
    public Text? TextComboCount;
    public Text? TextComboDesc;
    public ComboImageViewer? ComboImageViewer;
    public Text? TextExp;
    public Text? TextEvent;
    public Text? TextHP;
    public Image? GuageExp;
    public Image? GuageEvent;
    public Image? GuageHP;

    public PanelComboDetailCenterCR() => UIType = UIType.ComboDetailCenter;

    /// <summary>
    /// With null the earlier combo's texts and gauges stay as they were. The completion count is
    /// read from the save data at this call, not kept live.
    /// </summary>
    public void UpdateInfo(ComboInfoData? data)
    {
        if (data == null) return;
        if (TextComboName != null) TextComboName.Value = data.ComboName;
        if (TextComboCount != null) TextComboCount.Value = Constants.Counted(MenuFormat.Count(DataCR.Instance.GetComboCount(data.ComboType)), Constants.String_CountSuccess);
        if (TextComboDesc != null) TextComboDesc.Value = data.ComboDescription;
        ComboImageViewer?.UpdateIamges(data);
        if (TextExp != null) TextExp.Value = Constants.GetSignedString(data.Exp);
        if (TextEvent != null) TextEvent.Value = Constants.GetSignedString(data.Event);
        if (TextHP != null) TextHP.Value = Constants.GetSignedString(data.HP);
        // The cast forces a float division. Fill holds the ratio within 0 to 1, so a negative
        // value shows an empty gauge while its text still carries the number.
        PanelItemDetailCR.Fill(GuageExp, data.Exp / (float)Constants.MAX_ITEM_EXP);
        PanelItemDetailCR.Fill(GuageEvent, data.Event / Constants.MAX_ITEM_Event);
        PanelItemDetailCR.Fill(GuageHP, data.HP / Constants.MAX_ITEM_HP);
    }

    public void OnButtonBackPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.ComboList);
    }

    public void OnBackKey() => OnButtonBackPushed();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
