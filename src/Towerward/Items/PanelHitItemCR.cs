using System.Globalization;
using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>What the item that just reached her was worth: its picture, name and its three gains.</summary>
public sealed class PanelHitItemCR : UIAutoCloseBase
{
    public Image? ImageItem;
    public Text? TextName;
    public Text? TextExp;
    public Text? TextEvent;
    public Text? TextHP;
    public Image? GuageExp;
    public Image? GuageEvent;
    public Image? GuageHP;

    public void UpdateInfo(FalledItemPickUpAnimator item)
    {
        // Another pick keeps the panel up its whole time again, unless cards wait their turn behind it: then it
        // shows the newest pick for the rest of its time and gives way.
        if (!(Param?.UIManager?.Waiting.Any() ?? false)) ResetTimer = 0f;
        var info = item.Info;
        if (ImageItem != null && item.Sprite != null)
        {
            ImageItem.Sprite = item.Sprite.Sprite;
            ImageItem.Color = item.Sprite.Color;
        }
        if (TextName != null) TextName.Value = info.ItemName;
        if (TextExp != null) TextExp.Value = Constants.GetSignedString(info.Exp);
        if (TextEvent != null) TextEvent.Value = Constants.GetSignedString(info.Event);
        if (TextHP != null) TextHP.Value = Constants.GetSignedString(info.HP);
        ItemGauges.Fill(GuageExp, GuageEvent, GuageHP, info);
        // The tail points at her lid, where the item went in.
        var lid = Param?.Charactor?.FutaCR;
        if (Line != null) Line.Transform_To = lid.Alive() ? lid.Transform : Param?.PositionObject02;
        if (info.Exp != 0) Animator?.SetTrigger("ExpEffect");
        if (info.Event != 0f) Animator?.SetTrigger("EventEffect");
        if (info.HP != 0f) Animator?.SetTrigger("HPEffect");
    }
}

/// <summary>The three small gauges of item panels: a gain of 10 fills one.</summary>
public static class ItemGauges
{
    public static void Fill(Image? exp, Image? eventGauge, Image? hp, FalledItemInfo info)
    {
        if (exp != null) exp.FillAmount = info.Exp / (float)Constants.MAX_ITEM_EXP;
        if (eventGauge != null) eventGauge.FillAmount = info.Event / Constants.MAX_ITEM_Event;
        if (hp != null) hp.FillAmount = info.HP / Constants.MAX_ITEM_HP;
    }
}
