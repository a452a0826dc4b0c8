using System.Globalization;

namespace Towerward.Items;

/// <summary>EXP toward the next level, with the gain of the last pick.</summary>
public sealed class PanelExpCR : UIAutoClose_ChangeValueBase
{
    public int TotalExp
    {
        set
        {
            ResetTimer = 0f;
            var need = Constants.Instance.LevelUpExp(DataCR.Instance.Level);
            if (TextNowValue != null) TextNowValue.Value = value.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
            if (ImageGuage != null) ImageGuage.FillAmount = need > 0 ? value / (float)need : 0f;
        }
    }
}
