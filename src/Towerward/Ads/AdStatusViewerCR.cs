namespace Towerward.Ads;

/// <summary>A diagnostic label: whether a rewarded commercial could be shown right now.</summary>
public sealed class AdStatusViewerCR : Component
{
    public const string Ready = "Ads is Ready";
    public const string NotReady = "Ads is not ready";

    public Text? TextMain;

    protected internal override void Update()
    {
        if (TextMain == null) return;
        var text = AdServiceCR.IsReady(AdServiceCR.PlacementType.Reward) ? Ready : NotReady;
        if (!ReferenceEquals(TextMain.Value, text)) TextMain.Value = text;
    }
}
