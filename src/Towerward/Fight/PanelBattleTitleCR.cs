using System.Globalization;

namespace Towerward.Fight;

/// <summary>The battle's title card: which executioner this is (01 for the first one).</summary>
public sealed class PanelBattleTitleCR : UIBase
{
    public Text? TextAxeManLevel;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value && TextAxeManLevel != null) TextAxeManLevel.Value = LevelText(DataCR.Instance.AxeManDestroyCount);
            base.Show = value;
        }
    }

    public static string LevelText(int destroyCount) => NumberTexts.TwoDigits(destroyCount + 1);
}
