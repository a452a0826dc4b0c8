namespace Towerward.Engine.Ads;

/// <summary>One placement the stand-in knows: its id, its kind and where its loading stands.</summary>
internal sealed class AdPlacement
{
    public AdPlacement(string id, AdPlacementKind kind)
    {
        Id = id;
        Kind = kind;
    }

    public string Id { get; }
    public AdPlacementKind Kind { get; }
    public bool Ready;
    /// <summary>Unscaled time at which the placement finishes loading; negative while it is not loading.</summary>
    public float LoadAt = -1f;

    public void Unload()
    {
        Ready = false;
        LoadAt = -1f;
    }
}
