namespace Towerward.Ads;

/// <summary>
/// A diagnostic label: whether a rewarded commercial could be shown right now. A developer's line, in the language
/// developers read it in: it shows with the rest of the developer readout (the holds, key H), never over the game's
/// own screens otherwise.
/// </summary>
public sealed class AdStatusViewerCR : Component
{
    public const string Ready = "Ads is Ready";
    public const string NotReady = "Ads is not ready";

    public Text? TextMain;

    protected internal override void Update()
    {
        if (TextMain == null) return;
        var shown = DebugKeysCR.HoldsShown;
        if (TextMain.Enabled != shown) TextMain.Enabled = shown;
        if (!shown) return;
        // The panels come and go under it, as under the holds above it.
        Transform.SetAsLastSibling();
        var text = AdServiceCR.IsReady(AdServiceCR.PlacementType.Reward) ? Ready : NotReady;
        if (!ReferenceEquals(TextMain.Value, text)) TextMain.Value = text;
    }
}
