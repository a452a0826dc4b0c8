using System.Globalization;

namespace Towerward.Fight;

/// <summary>The battle is won: how many he has been driven off and skipped, and how far it is to the next one.</summary>
public sealed class PanelRepelledCR : UIAutoCloseBase
{
    public Text? TextRepelledCount;
    public Text? TextSkipCount;
    public Text? TextNextAxeMan;

    int shownNext = int.MinValue;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value)
            {
                var data = DataCR.Instance;
                if (TextRepelledCount != null) TextRepelledCount.Value = Constants.String_AxeManDestroyCount + NumberTexts.Count(data.AxeManDestroyCount);
                if (TextSkipCount != null) TextSkipCount.Value = Constants.String_AxeManSkipCount + NumberTexts.Count(data.AxeManSkipCount);
                ResetTimer = 0f;
                shownNext = int.MinValue;
                RefreshNext();
            }
            base.Show = value;
        }
    }

    protected internal override void Update()
    {
        AutoCloseStep();
        RefreshNext();
    }

    /// <summary>The text is only rebuilt when the number changes (it changes once a ground frame at most).</summary>
    void RefreshNext()
    {
        var next = NextAxeMan;
        if (next == shownNext || TextNextAxeMan == null) return;
        shownNext = next;
        TextNextAxeMan.Value = NumberTexts.Count(next);
    }

    public static int NextAxeMan => Constants.AXEMAN_APPEAR_VALUE - (int)DataCR.Instance.AxeManCharge;
}
