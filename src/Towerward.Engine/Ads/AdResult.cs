namespace Towerward.Engine.Ads;

/// <summary>How a shown placement ended. Only <see cref="Finished"/> means it was watched to the end.</summary>
public enum AdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
