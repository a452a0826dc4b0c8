using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The palettes a grid file can be drawn in. Every picture of the world is in the game's letters
/// (<see cref="Palette.Letters"/>); the few that code tints at run time (particles, the workbench's bodies) are in
/// <see cref="Tint"/>, whose greys are not world colours at all but how much of the tint each pixel takes.
/// </summary>
public static class SpritePalettes
{
    /// <summary>Full tint, and two greys that take a little less of it.</summary>
    public static readonly IReadOnlyDictionary<char, Color> Tint = new Dictionary<char, Color>
    {
        ['w'] = Color.White,
        ['m'] = new(0xc8, 0xc8, 0xc8),
        ['s'] = new(0xc0, 0xc0, 0xc0),
    };

    static readonly Dictionary<string, IReadOnlyDictionary<char, Color>> byName = new(StringComparer.Ordinal)
    {
        [""] = Palette.Letters,
        ["tint"] = Tint,
    };

    public static IEnumerable<string> Names => byName.Keys;

    public static bool TryGet(string name, out IReadOnlyDictionary<char, Color> palette) => byName.TryGetValue(name, out palette!);

    public static IReadOnlyDictionary<char, Color> Of(string name) =>
        byName.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"No palette named '{name}'.");
}
