using System.Globalization;

namespace Towerward.Memories;

/// <summary>The hint on the road: a memory still out of reach, its condition and how far the player has come.</summary>
public sealed class PanelConditionShowCR : UIAutoCloseBase
{
    public Image? GuageMain;
    public Text? TextCondition;
    public Text? TextRatio;

    public PanelConditionShowCR() => UIType = UIType.ConditionShow;

    public OmoideData? OmoideData
    {
        set
        {
            if (value == null) return;
            var r = value.AchievementRate();
            if (GuageMain != null) GuageMain.FillAmount = r;
            if (TextRatio != null) TextRatio.Value = RatioText(r);
            if (TextCondition != null) TextCondition.Value = value.UnlockCondition;
        }
    }

    static readonly string[] ratioTexts = new string[101];

    /// <summary>The rate as a whole percentage, rounded to the nearest (40.5 % reads 41 %).</summary>
    public static string RatioText(float rate)
    {
        var percent = (int)MathF.Round(Math.Clamp(rate, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);
        return ratioTexts[percent] ??= NumberTexts.Count(percent) + "%";
    }
}
