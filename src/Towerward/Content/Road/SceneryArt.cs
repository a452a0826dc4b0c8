using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>Small pictures of the road: the tower, clouds, roadside posts and tufts, markings, the crack and the airship's shadow.</summary>
public static class SceneryArt
{
    static readonly Vector2 Feet = new(0.5f, 0f);

    /// <summary>The tower: slender, dark, tapering, with a few lit windows and a spire.</summary>
    public static Sprite Tower() => PixelArt.Sprite("road_tower", Feet);

    /// <summary>
    /// The tower in three airs: violet with haze far off, half-clear, and dark and near; the
    /// tower's clips switch between them as it comes closer instead of fading it over the sky.
    /// </summary>
    public static Sprite[] TowerHazes()
    {
        var dark = Tower();
        if (Atlas.TryGet("road_tower_haze") is { } haze) return new[] { haze, Atlas.Get("road_tower_mid"), dark };
        return new[] { Recolored("road_tower_haze", "road_tower", "duuskdyo"), Recolored("road_tower_mid", "road_tower", "kdyo"), dark };
    }

    /// <summary>A copy of a sprite with some palette letters swapped (pairs in <paramref name="swaps"/>).</summary>
    static Sprite Recolored(string name, string source, string swaps)
    {
        var src = Atlas.Get(source);
        if (Atlas.Claim(name, src.Pivot) is { } made) return made;
        var map = new Dictionary<Color, Color>();
        for (var i = 0; i + 1 < swaps.Length; i += 2) map[Palette.Letters[swaps[i]]] = Palette.Letters[swaps[i + 1]];
        var pixels = new Color[src.Width * src.Height];
        for (var y = 0; y < src.Height; y++)
            for (var x = 0; x < src.Width; x++)
            {
                var c = Atlas.Pixels[(src.Source.Y + y) * Atlas.Size + src.Source.X + x];
                pixels[y * src.Width + x] = map.TryGetValue(c, out var to) ? to : c;
            }
        return Atlas.Add(name, src.Width, src.Height, pixels, src.Pivot);
    }

    /// <summary>How many different clouds there are.</summary>
    public const int CloudVariants = 6;

    /// <summary>
    /// Heaped clouds of several shapes: paper-white bodies lit along their upper edge, a soft mist shade
    /// underneath that dithers into stone at the flat base, and a stone rim at the very bottom so they never
    /// read as a flat white bar. No outline: they are far away.
    /// </summary>
    public static Sprite Cloud(int variant) => PixelArt.Sprite("road_cloud_" + ((variant % CloudVariants) + CloudVariants) % CloudVariants, Feet);

    /// <summary>A roadside marker post with a red reflector.</summary>
    public static Sprite Post() => PixelArt.Sprite("road_post", Feet);

    /// <summary>A white dash of the centre line.</summary>
    public static Sprite Dash() => PixelArt.Sprite("road_dash");

    /// <summary>A tuft of grass by the roadside.</summary>
    public static Sprite Tuft() => PixelArt.Sprite("road_tuft", Feet);

    /// <summary>A pebble on the road's edge.</summary>
    public static Sprite Stone() => PixelArt.Sprite("road_stone", Feet);

    /// <summary>The crack in the road and the two pictures of it breaking up.</summary>
    public static Sprite[] Crack() => PixelArt.Frames("road_crack_", 3);

    /// <summary>
    /// The airship's shadow: a long soft ellipse with tail fins, every other pixel of it and thinner at the rim, so
    /// it darkens the road and the girl under it with the palette's own dark instead of a blend.
    /// </summary>
    public static Sprite ShipShadow()
    {
        const int w = 236, h = 84;
        return PixelArt.Painted("road_ship_shadow", w, h, (x, y) =>
        {
            var dx = (x - 108f) / 104f;
            var dy = (y - 42f) / 30f;
            var r = dx * dx + dy * dy;
            var inFins = x > 196 && MathF.Abs(y - 42f) < 6f + (x - 196) * 0.9f && x < 232;
            var inside = r < 1f || inFins;
            if (!inside) return Color.Transparent;
            var rim = r > 0.82f && !inFins;
            return RoadArt.Dither(x, y, rim ? 0.25f : 0.5f) ? Palette.Outline : Color.Transparent;
        });
    }
}
