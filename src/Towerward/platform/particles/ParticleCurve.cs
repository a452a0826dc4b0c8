/*
 * Holds sorted keys and interpolates between the two that surround a given time. The constructor
 * checks, copies and sorts them, so Evaluate can scan in ascending order and rely on at least one
 * key.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Platform;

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
        // The copy keeps the sort from reordering the caller's array, and later edits to that
        // array from changing the curve.
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from one value at birth to another at death.</summary>
    public static ParticleCurve Linear(float from, float to) => new(new Keyframe(0f, from), new Keyframe(1f, to));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // A time exactly on a key belongs to the segment starting there, so a Step changes
            // value at the key itself.
            if (t >= keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            // With keys at 0.2 and 0.6, t = 0.3 gives u = 0.25, which Smooth eases to 0.15625.
            var u = span <= 0f ? 1f : (t - a.Time) / span;
            return a.Interpolation switch
            {
                KeyInterpolation.Step => a.Value,
                KeyInterpolation.Smooth => MathHelper.Lerp(a.Value, b.Value, u * u * (3f - 2f * u)),
                _ => MathHelper.Lerp(a.Value, b.Value, u),
            };
        }
        return keys[^1].Value;
    }
}
