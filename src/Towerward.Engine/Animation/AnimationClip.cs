using Microsoft.Xna.Framework;

namespace Towerward.Engine.Animation;

/// <summary>What a curve drives on its target object.</summary>
public enum CurveProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY,
    Rotation,
    ColorR, ColorG, ColorB, Alpha,
    /// <summary>Index into the curve's sprite frames (stepped).</summary>
    SpriteFrame,
    /// <summary>Above 0.5 active, else inactive (stepped).</summary>
    Active,
}

public enum KeyInterpolation { Linear, Step, Smooth }

public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);

/// <summary>Reading a value off keys sorted by time; the value holds before the first key and after the last.</summary>
public static class Keyframes
{
    public static float Evaluate(ReadOnlySpan<Keyframe> keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            var t = span <= 0f ? 1f : (time - a.Time) / span;
            return a.Interpolation switch
            {
                KeyInterpolation.Step => a.Value,
                KeyInterpolation.Smooth => MathHelper.Lerp(a.Value, b.Value, t * t * (3f - 2f * t)),
                _ => MathHelper.Lerp(a.Value, b.Value, t),
            };
        }
        return keys[^1].Value;
    }
}

/// <summary>One animated property of one object below the animator, addressed by a name path ("" is the animator's own object).</summary>
public sealed class AnimationCurve
{
    public AnimationCurve(string path, CurveProperty property, Keyframe[] keys, Sprite[]? frames = null)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Frames = frames;
        if (property == CurveProperty.SpriteFrame && (frames == null || frames.Length == 0))
            throw new ArgumentException("A sprite curve needs frames.", nameof(frames));
    }

    public string Path { get; }
    public CurveProperty Property { get; }
    public Keyframe[] Keys { get; }
    public Sprite[]? Frames { get; }

    public float Evaluate(float time) => Keyframes.Evaluate(Keys, time);
}

/// <summary>A call into the components of the animated object at a point of a clip.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string function, object? argument = null)
    {
        if (argument is not (null or int or float or string))
            throw new ArgumentException("Event arguments are int, float or string.", nameof(argument));
        Time = time;
        Function = function;
        Argument = argument;
    }

    public float Time { get; }
    public string Function { get; }
    public object? Argument { get; }
}

/// <summary>A timed set of curves and events. Built in content with the clip builder.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IEnumerable<AnimationCurve> curves, IEnumerable<AnimationEvent> events)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
        Curves = curves.ToArray();
        Events = events.OrderBy(e => e.Time).ToArray();
        foreach (var e in Events)
            if (e.Time < 0f || e.Time > length) throw new ArgumentException($"Clip '{name}': event {e.Function} at {e.Time}s lies outside 0…{length}s.");
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public AnimationCurve[] Curves { get; }
    public AnimationEvent[] Events { get; }

    public override string ToString() => $"Clip {Name} ({Length}s{(Loop ? ", loop" : "")})";
}
