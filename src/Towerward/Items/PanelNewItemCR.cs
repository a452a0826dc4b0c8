/*
 * Fills a card from an item template, then reports the end of the presentation to
 * FalledItemInfoComfirmer, from the animation event and again when the panel goes inactive. Any
 * widget left null is skipped.
 */
namespace Towerward.Items;

/// <summary>The presentation of a newly found kind of trash: picture, name, description and what it is worth.</summary>
public sealed class PanelNewItemCR : UIAutoCloseBase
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

    public void UpdateInfo(FalledItemPickUpAnimator? template)
    {
        // Without a template the card keeps its previous contents.
        if (template == null) return;
        var info = template.Info;
        if (TextItemName != null) TextItemName.Value = info.ItemName;
        if (ImageItem != null && template.Sprite != null)
        {
            ImageItem.Sprite = template.Sprite.Sprite;
            ImageItem.Color = template.Sprite.Color;
        }
        if (TextDescription != null) TextDescription.Value = info.Desc;
        if (TextHP != null) TextHP.Value = Constants.GetSignedString(info.HP);
        if (TextExp != null) TextExp.Value = Constants.GetSignedString(info.Exp);
        // The cast drops the fraction: a gain of 2.5 is written as 2, while its gauge below is
        // filled from 2.5.
        if (TextEvent != null) TextEvent.Value = Constants.GetSignedString((int)info.Event);
        ItemGauges.Fill(GuageExp, GuageEvent, GuageHP, info);
    }

    /// <summary>Animation event at the end of the presentation.</summary>
    public void OnNewItemAnimationFinished() => Param?.FalledItemInfoComfirmer?.OnNewItemAnimationFinished();

    public override void OnInacrive()
    {
        // Repeats the animation event's call, so a panel that goes inactive before that event
        // still reports its end.
        Param?.FalledItemInfoComfirmer?.OnNewItemAnimationFinished();
        Param?.UIManager?.HideUI(UIType.PanelTutrial_NewItem);
        base.OnInacrive();
    }
}
