namespace Towerward.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content may be pulled past an end and springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops hard at the ends.</summary>
    Clamped,
}
