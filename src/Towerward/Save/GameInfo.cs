
namespace Towerward.Save;

/// <summary>
/// The current run. Stored as JSON with the members in this order; a member missing from stored JSON
/// keeps the value given here. Write through <see cref="DataCR"/>, which clamps.
/// </summary>
public sealed class GameInfo
{
    public float Distance { get; set; } = Constants.MAX_DISTANCE;
    public float LastDistanceShow { get; set; } = Constants.MAX_DISTANCE;
    public float HP { get; set; } = 50f;
    public float Event { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    /// <summary>Entry i: <see cref="ItemType"/> i found in this run. A new run knows the blue rock only.</summary>
    public List<bool> ItemUnlocked { get; set; } = new() { true };
    public float AxeManCharge { get; set; } = 1000f;
    public int AxeManDestroyCount { get; set; }
    public int AxeManSkipCount { get; set; }
    /// <summary>Entry i: <see cref="GameFlagType"/> i is set.</summary>
    public List<bool> GameFlags { get; set; } = new();

    /// <summary>Stored JSON may say null for a list; treat it as absent.</summary>
    internal void FillMissing()
    {
        ItemUnlocked ??= new() { true };
        GameFlags ??= new();
    }
}
