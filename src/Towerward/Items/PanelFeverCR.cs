using System.Globalization;

namespace Towerward.Items;

/// <summary>The fever countdown, in tenths of a second, with a draining gauge.</summary>
public sealed class PanelFeverCR : UIBase
{
    public Text? TextCountDown;
    public Image? ImageGuage;
    public float MaxTime = 99999f;

    // The countdown changes ten times a second: its texts are made once.
    static readonly string[] Tenths = BuildTenths();
    const int MaxTenths = 999;

    static string[] BuildTenths()
    {
        var texts = new string[MaxTenths + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = (i / 10f).ToString("F1", CultureInfo.InvariantCulture);
        return texts;
    }

    public float LeftTime
    {
        set
        {
            if (TextCountDown != null)
            {
                var tenths = (int)MathF.Round(value * 10f, MidpointRounding.AwayFromZero);
                TextCountDown.Value = tenths >= 0 && tenths <= MaxTenths ? Tenths[tenths] : value.ToString("F1", CultureInfo.InvariantCulture);
            }
            if (ImageGuage != null) ImageGuage.FillAmount = MaxTime > 0f ? value / MaxTime : 0f;
        }
    }
}
