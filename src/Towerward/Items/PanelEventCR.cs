using System.Globalization;

namespace Towerward.Items;

/// <summary>The Event gauge: when it fills, she finds a new kind of trash.</summary>
public sealed class PanelEventCR : UIAutoClose_ChangeValueBase
{
    public Text? TextValue;

    public override bool Show
    {
        get => base.Show;
        set
        {
            ResetTimer = 0f;
            base.Show = value;
        }
    }

    public void UpdateValue(float now, float max)
    {
        ResetTimer = 0f;
        if (max == 0f)
        {
            if (TextValue != null) TextValue.Value = "-";
            return;
        }
        var v = Math.Clamp(now, 0f, max);
        if (ImageGuage != null) ImageGuage.FillAmount = v / max;
        if (TextValue != null) TextValue.Value = NumberTexts.Whole(v) + "/" + NumberTexts.Whole(max);
    }

    /// <summary>Animation event of the gauge-full flourish.</summary>
    public void OnKamifubuki() => Param?.ParticleManager?.Play(ParticleType.Kamifubuki);
}
