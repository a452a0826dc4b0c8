namespace Towerward.Combo;

/// <summary>The card of a combo just finished: its name, what it asked for and what it gave.</summary>
public sealed class PanelComboDetailCR : UIAutoCloseBase
{
    public Text? TextComboName;
    public Text? TextComboDesc;
    public ComboImageViewer? ComboImageViewer;
    public Text? TextExp;
    public Text? TextEvent;
    public Text? TextHP;
    public Image? GuageExp;
    public Image? GuageEvent;
    public Image? GuageHP;

    public void UpdateInfo(ComboInfoData data)
    {
        if (TextComboName != null) TextComboName.Value = data.ComboName;
        if (TextComboDesc != null) TextComboDesc.Value = data.ComboDescription;
        ComboImageViewer?.UpdateIamges(data);
        if (TextExp != null) TextExp.Value = Constants.GetSignedString(data.Exp);
        if (TextEvent != null) TextEvent.Value = Constants.GetSignedString(data.Event);
        if (TextHP != null) TextHP.Value = Constants.GetSignedString(data.HP);
        if (GuageExp != null) GuageExp.FillAmount = data.Exp / (float)Constants.MAX_ITEM_EXP;
        if (GuageEvent != null) GuageEvent.FillAmount = data.Event / Constants.MAX_ITEM_Event;
        if (GuageHP != null) GuageHP.FillAmount = data.HP / Constants.MAX_ITEM_HP;
    }

    /// <summary>End of the disappear clip: the offer list may come back.</summary>
    public override void OnInacrive()
    {
        if (Param?.ComboInfoManager is ComboInfoManager manager) manager.OnComboDetailDissaper();
        base.OnInacrive();
    }
}
