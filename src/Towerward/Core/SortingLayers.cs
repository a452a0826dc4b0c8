namespace Towerward.Core;

/// <summary>The game's drawing layers, back to front. The last two belong to the canvas.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Ground = "Ground";
    public const string Charactor = "Charactor";
    public const string Front = "Front";
    public const string UI = "UI";
    public const string UI_Front = "UI_Front";

    public static readonly string[] Names = { Background, Ground, Charactor, Front, UI, UI_Front };

    /// <summary>
    /// What the engine sorts by: a new renderable stands among the figures, a new canvas is a panel layer, and a
    /// commercial plays in the front panel layer, above everything.
    /// </summary>
    public static readonly SortingLayerTable Table = new(Names, world: Charactor, canvas: UI, overlay: UI_Front);
}
