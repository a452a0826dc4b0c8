using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// One colour swap of the whole palette: each painted colour becomes another colour of the same palette
/// (dusk turns paper white to mist and grass to its shade). Colours not in the map stay as they are.
/// </summary>
public sealed class LightRamp
{
    readonly Dictionary<uint, Color> map;

    public LightRamp(string name, IReadOnlyDictionary<Color, Color> swaps)
    {
        Name = name;
        map = new Dictionary<uint, Color>(swaps.Count);
        foreach (var (from, to) in swaps)
            if (from.A == 255) map[from.PackedValue] = new Color(to.R, to.G, to.B, (byte)255);
    }

    public string Name { get; }

    /// <summary>The lit colour of a painted pixel (clear and half-clear pixels are left alone).</summary>
    public Color Apply(Color c) => c.A == 255 && map.TryGetValue(c.PackedValue, out var lit) ? lit : c;

    /// <summary>
    /// <see cref="Apply"/> for a run of pixels into <paramref name="to"/> (as long as <paramref name="from"/>).
    /// Pictures are mostly runs of one colour and clear space, so the last lookup is kept for the next pixel:
    /// re-lighting a page costs a fraction of one lookup per pixel.
    /// </summary>
    public void ApplyTo(ReadOnlySpan<Color> from, Span<Color> to)
    {
        if (to.Length < from.Length) throw new ArgumentException("The target is shorter than the source.", nameof(to));
        var lastIn = 0u;
        var lastOut = Color.Transparent;
        for (var i = 0; i < from.Length; i++)
        {
            var c = from[i];
            if (c.A != 255) to[i] = c;
            else if (c.PackedValue == lastIn) to[i] = lastOut;
            else
            {
                lastIn = c.PackedValue;
                lastOut = map.TryGetValue(lastIn, out var lit) ? lit : c;
                to[i] = lastOut;
            }
        }
    }

    public override string ToString() => $"LightRamp {Name} ({map.Count} swaps)";
}

/// <summary>
/// The light of the world: the ramp every world sprite is drawn through now. Level 0 draws the art as
/// painted; higher levels are the ramps handed to <see cref="SetRamps"/>, in order. The canvas is never lit,
/// and a renderable with <see cref="Renderable.Lit"/> off is drawn as painted (lights, glows).
/// </summary>
public static class Lighting
{
    static LightRamp[] ramps = Array.Empty<LightRamp>();
    static int level;

    static Lighting() => GameLoop.RegisterStaticReset(Reset);

    /// <summary>Changes whenever the ramps are replaced (hosts rebuild what they made from them).</summary>
    public static int Version { get; private set; }

    /// <summary>The ramps of levels 1, 2, …</summary>
    public static IReadOnlyList<LightRamp> Ramps => ramps;

    /// <summary>0 (as painted) up to the number of ramps; out-of-range values are clamped.</summary>
    public static int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, ramps.Length);
    }

    /// <summary>The ramp of the current level, or none at level 0.</summary>
    public static LightRamp? Current => level == 0 ? null : ramps[level - 1];

    public static void SetRamps(params LightRamp[] lightRamps)
    {
        ramps = lightRamps.ToArray();
        level = Math.Clamp(level, 0, ramps.Length);
        Version++;
    }

    /// <summary>A colour as the world shows it now.</summary>
    public static Color Apply(Color c) => Current?.Apply(c) ?? c;

    public static void Reset()
    {
        ramps = Array.Empty<LightRamp>();
        level = 0;
        Version++;
    }
}
