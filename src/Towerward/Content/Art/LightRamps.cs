namespace Towerward.Content.Art;

/// <summary>
/// The light of the day along the road, as swaps of the one palette: every world sprite (the girl, the posts,
/// the ground, items, anything added later) is drawn through the ramp of the hour, so nothing keeps its noon
/// colours at dusk and no frame shows a colour outside the palette. Morning to afternoon is the art as
/// painted; sunset warms the lights and pulls the greens and blues toward violet; dusk is one step darker and
/// cooler everywhere. Letters not listed keep their colour.
/// </summary>
public static class LightRamps
{
    /// <summary>Sky ratios (0 the start of the road, 1 the tower) at which sunset and dusk begin.</summary>
    public static readonly float[] LevelStarts = { SunsetStart, DuskStart };

    public const float SunsetStart = 0.85f;
    public const float DuskStart = 0.97f;

    // from → to, pairwise.
    const string Sunset = "wf mF su rq qe ed gh hd fF lu Ll yo iu zs bp cu un";
    const string Dusk = "wm ms su ud dk rs qu ed gh hd fF Fs ad Au ln Ll RD Dk yY Ye tT Td bc cn op pu ic zs MP";

    public static LightRamp[] All() => new[] { Ramp("sunset", Sunset), Ramp("dusk", Dusk) };

    static LightRamp Ramp(string name, string pairs)
    {
        var swaps = new Dictionary<Microsoft.Xna.Framework.Color, Microsoft.Xna.Framework.Color>();
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Length != 2 || !Palette.Letters.TryGetValue(pair[0], out var from) || !Palette.Letters.TryGetValue(pair[1], out var to))
                throw new ArgumentException($"Light ramp '{name}': '{pair}' is not a pair of palette letters.");
            if (!swaps.TryAdd(from, to)) throw new ArgumentException($"Light ramp '{name}': '{pair[0]}' is swapped twice.");
        }
        return new LightRamp(name, swaps);
    }
}
