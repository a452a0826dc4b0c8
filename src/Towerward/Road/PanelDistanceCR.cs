using System.Globalization;

namespace Towerward.Road;

/// <summary>The large distance panel of the road's start: progress in percent, a gauge, walked and total metres.</summary>
public sealed class PanelDistanceCR : UIAutoCloseBase
{
    public Text? TextProgress;
    public Text? TextDistance;
    public Image? ImageGuage;
    public PanelDistanceCountDownSECR? CountDownSE;

    /// <summary>Top position (true) or the lower one.</summary>
    public bool PosTop { set => Animator?.SetBool("PosTop", value); }

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) ResetTimer = 0f;
            base.Show = value;
            if (value) UpdateInfo();
        }
    }

    public void UpdateInfo()
    {
        var r = DataCR.Instance.Distance;
        var f = 1f - r / Constants.MAX_DISTANCE;
        if (ImageGuage != null) ImageGuage.FillAmount = f;
        if (TextProgress != null) TextProgress.Value = NumberTexts.Percent2(Math.Clamp(f * 100f, 0f, 100f));
        if (TextDistance != null) TextDistance.Value = DistanceText(r);
        if (CountDownSE != null) CountDownSE.Distance = r;
    }

    // One text per whole metre (distances move in whole steps), made the first time it is needed: the mini panel refreshes every ground frame.
    static readonly string?[] distanceTexts = new string?[Constants.MAX_DISTANCE + 1];

    /// <summary>"walked/total", the walked part never below 0.</summary>
    public static string DistanceText(float remaining)
    {
        var walked = MathF.Max(0f, Constants.MAX_DISTANCE - remaining);
        if (walked != MathF.Floor(walked) || walked > Constants.MAX_DISTANCE) return Format(walked);
        return distanceTexts[(int)walked] ??= Format(walked);
    }

    static string Format(float walked) =>
        NumberTexts.Whole(walked) + "/" + NumberTexts.Count(Constants.MAX_DISTANCE);
}
