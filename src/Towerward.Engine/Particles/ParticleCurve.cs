using Microsoft.Xna.Framework;

namespace Towerward.Engine.Particles;

/// <summary>A number over a particle's life (0…1), from keys; held beyond the first and last key.</summary>
public sealed class ParticleCurve
{
    readonly Keyframe[] keys;

    public ParticleCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        foreach (var k in keys)
            if (float.IsNaN(k.Time) || float.IsNaN(k.Value)) throw new ArgumentException("Curve keys must be numbers.", nameof(keys));
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from one value at birth to another at death.</summary>
    public static ParticleCurve Linear(float from, float to) => new(new Keyframe(0f, from), new Keyframe(1f, to));

    public float Evaluate(float t) => Keyframes.Evaluate(keys, t);
}
