/*
 * Shows one item kind from its pick-up template and returns to the item list. The list swaps here
 * first and then calls UpdateInfo, which takes the texts and values from the template's Info and
 * the pick-up count from the save data. Fill is also the gauge helper of the combo detail and
 * status screens.
 */
namespace Towerward.Menus;

/// <summary>One kind of trash: its picture, name, description, what it gives and how many were picked up.</summary>
public sealed class PanelItemDetailCR : UIBase, IMenuPanel
{
    public Text? TextItemName;
    public Image? ImageItem;
    public Text? TextDescription;
    public Text? TextExp;
    public Text? TextEvent;
    public Text? TextHP;
    public Image? GuageExp;
    public Image? GuageEvent;
    public Image? GuageHP;
    public Text? TextCountNow;

    public PanelItemDetailCR() => UIType = UIType.ItemDetail;

    public void UpdateInfo(FalledItemPickUpAnimator? template)
    {
        if (template == null) return;
        var info = template.Info;
        if (TextItemName != null) TextItemName.Value = info.ItemName;
        if (TextDescription != null) TextDescription.Value = info.Desc;
        if (ImageItem != null && template.Sprite != null)
        {
            // Picture and tint are taken together, so the item looks here as its template does.
            ImageItem.Sprite = template.Sprite.Sprite;
            ImageItem.Color = template.Sprite.Color;
        }
        if (TextHP != null) TextHP.Value = Constants.GetSignedString(info.HP);
        if (TextExp != null) TextExp.Value = Constants.GetSignedString(info.Exp);
        // The text drops the fraction, while the gauge below uses the full value: 2.7 is written
        // from 2 but fills by 2.7.
        if (TextEvent != null) TextEvent.Value = Constants.GetSignedString((int)info.Event);
        Fill(GuageExp, info.Exp / (float)Constants.MAX_ITEM_EXP);
        Fill(GuageEvent, info.Event / Constants.MAX_ITEM_Event);
        Fill(GuageHP, info.HP / Constants.MAX_ITEM_HP);
        if (TextCountNow != null) TextCountNow.Value = Constants.String_PickedUp + MenuFormat.Count(DataCR.Instance.GetItemCount(template.Type));
    }

    /// <summary>
    /// Sets a gauge within 0 to 1: 1.5 fills it, -0.25 empties it. A ratio that is not finite, such
    /// as 0 / 0, also empties it, since clamping would let NaN through.
    /// </summary>
    internal static void Fill(Image? gauge, float ratio)
    {
        if (gauge != null) gauge.FillAmount = float.IsFinite(ratio) ? Math.Clamp(ratio, 0f, 1f) : 0f;
    }

    public void OnButtonBackPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.ItemList);
    }

    public void OnBackKey() => OnButtonBackPushed();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
