
/*
 * Fills a gauge and a walked/total text from the stored remaining distance, when shown and at each
 * UpdateInfo call.
 */
namespace Towerward.Road;

/// <summary>The small distance panel that stays up while she walks.</summary>
public sealed class PanelDistanceMiniCR : UIBase
{
    public Text? TextDistance;
    public Image? ImageGuage;

    public override bool Show
    {
        get => base.Show;
        set
        {
            // Refreshed before the base shows it, so old numbers do not appear.
            if (value) UpdateInfo();
            base.Show = value;
        }
    }

    public void UpdateInfo()
    {
        var r = DataCR.Instance.Distance;
        // Inverts what remains: a quarter left gives 0.75.
        if (ImageGuage != null) ImageGuage.FillAmount = 1f - r / Constants.MAX_DISTANCE;
        if (TextDistance != null) TextDistance.Value = PanelDistanceCR.DistanceText(r);
    }
}
