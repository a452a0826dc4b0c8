namespace Towerward.Engine.Rendering;

/// <summary>
/// A game's drawing layers, back to front, by name. The engine sorts by whatever layers the game names and needs to
/// know only three of them: where a new world renderable draws, where a new canvas draws, and the layer above
/// everything that a commercial covers the screen in. The canvas layers come last: the window draws the world first.
/// </summary>
public sealed class SortingLayerTable
{
    readonly string[] names;

    public SortingLayerTable(IEnumerable<string> names, string world, string canvas, string overlay)
    {
        ArgumentNullException.ThrowIfNull(names);
        this.names = names.ToArray();
        if (this.names.Length == 0) throw new ArgumentException("A layer table needs at least one layer.", nameof(names));
        foreach (var name in this.names)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A layer needs a name.", nameof(names));
            if (Array.IndexOf(this.names, name) != Array.LastIndexOf(this.names, name))
                throw new ArgumentException($"The sorting layer '{name}' is named twice.", nameof(names));
        }
        WorldId = IdOf(world);
        IdOf(canvas);
        IdOf(overlay);
        World = world;
        Canvas = canvas;
        Overlay = overlay;
    }

    /// <summary>The engine's own layers, for scenes of a game that named none: one for the world, one for canvases, one above both.</summary>
    public static readonly SortingLayerTable Plain = new(new[] { "World", "Canvas", "Overlay" }, "World", "Canvas", "Overlay");

    /// <summary>
    /// The table renderables are sorted by. A game names its layers once, before its first scene is built; a reset of
    /// the engine goes back to <see cref="Plain"/>. A renderable keeps the layer number it was given, so the table is
    /// not changed while a scene is alive.
    /// </summary>
    public static SortingLayerTable Current { get; private set; } = Plain;

    public static void Use(SortingLayerTable table) => Current = table ?? throw new ArgumentNullException(nameof(table));

    public IReadOnlyList<string> Names => names;

    /// <summary>Where a new world renderable draws until it is told otherwise.</summary>
    public string World { get; }

    public int WorldId { get; }

    /// <summary>Where a new canvas draws.</summary>
    public string Canvas { get; }

    /// <summary>Above everything the game draws: a commercial covers the screen in it.</summary>
    public string Overlay { get; }

    public int IdOf(string name)
    {
        var i = Array.IndexOf(names, name);
        if (i < 0) throw new ArgumentException($"Unknown sorting layer '{name}'.", nameof(name));
        return i;
    }
}
