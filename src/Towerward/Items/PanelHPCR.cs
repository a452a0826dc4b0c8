using System.Globalization;

namespace Towerward.Items;

/// <summary>
/// Her health in per cent. Once shown it follows the draining health live and so stays up until someone hides
/// it; the text is only rewritten when the whole number changes.
/// </summary>
public sealed class PanelHPCR : UIAutoClose_ChangeValueBase
{
    static readonly string[] Percent = BuildPercent();
    int shown = int.MinValue;

    static string[] BuildPercent()
    {
        var texts = new string[(int)Constants.MAX_HP + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    public float HP
    {
        set
        {
            ResetTimer = 0f;
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Constants.MAX_HP);
            WriteText(v);
            if (ImageGuage != null) ImageGuage.FillAmount = v / Constants.MAX_HP;
        }
    }

    void WriteText(float v)
    {
        // "F0" rounds; the table holds the same texts.
        var whole = (int)MathF.Round(v, MidpointRounding.ToEven);
        if (whole == shown || TextNowValue == null) return;
        shown = whole;
        TextNowValue.Value = Percent[Math.Clamp(whole, 0, Percent.Length - 1)];
    }

    protected internal override void Start() => WriteText(Math.Clamp(DataCR.Instance.HP, 0f, Constants.MAX_HP));

    protected internal override void Update()
    {
        AutoCloseStep();
        if (Show) HP = DataCR.Instance.HP;
    }
}
