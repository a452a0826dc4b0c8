using Microsoft.Xna.Framework;

namespace Towerward.Engine.Particles;

/// <summary>Colour and alpha over a particle's life: up to eight keys, blended linearly between them (or held, <see cref="Steps"/>), held beyond the ends.</summary>
public sealed class Gradient
{
    public const int MaxKeys = 8;

    readonly GradientKey[] keys;
    readonly bool stepped;

    public Gradient(params GradientKey[] keys) : this(false, keys) { }

    Gradient(bool stepped, GradientKey[] keys)
    {
        this.stepped = stepped;
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0 || keys.Length > MaxKeys) throw new ArgumentException($"A gradient takes 1 to {MaxKeys} keys, not {keys.Length}.", nameof(keys));
        foreach (var k in keys)
            if (!(k.Time >= 0f && k.Time <= 1f)) throw new ArgumentException($"Gradient key time {k.Time} is outside 0…1.", nameof(keys));
        this.keys = (GradientKey[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<GradientKey> Keys => keys;

    public static Gradient Constant(Color color) => new(new GradientKey(0f, color));

    /// <summary>From one colour to another over the whole life.</summary>
    public static Gradient Blend(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    /// <summary>
    /// Each key's colour held until the next key, with no blend between: a particle only ever shows the keys' own
    /// colours (pixel art keeps to its palette), and one whose last key is clear is gone from that moment.
    /// </summary>
    public static Gradient Steps(params GradientKey[] keys) => new(true, keys);

    public bool Stepped => stepped;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].Time)
            {
                var a = keys[i - 1];
                if (stepped) return a.Color;
                var b = keys[i];
                var span = b.Time - a.Time;
                return Color.Lerp(a.Color, b.Color, span <= 0f ? 1f : (t - a.Time) / span);
            }
        }
        return keys[^1].Color;
    }
}
