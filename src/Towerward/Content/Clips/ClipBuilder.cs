using Microsoft.Xna.Framework;

namespace Towerward.Content.Clips;

/// <summary>
/// Writes an animation clip as a chain of calls:
/// <c>ClipBuilder.Named("Walk", 0.84f).Loop().Sprites("", frames, 7f).Event(0.42f, nameof(ReceiverCR.OnStep)).Build()</c>.
/// Paths name objects below the animator ("" is the animator's own object); times are seconds.
/// </summary>
public sealed class ClipBuilder
{
    readonly string name;
    readonly float length;
    bool loop;
    readonly List<AnimationCurve> curves = new();
    readonly List<AnimationEvent> events = new();

    ClipBuilder(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    public static ClipBuilder Named(string name, float length) => new(name, length);

    public ClipBuilder Loop(bool on = true)
    {
        loop = on;
        return this;
    }

    /// <summary>Any curve with its keys as written.</summary>
    public ClipBuilder Curve(string path, CurveProperty property, params Keyframe[] keys)
    {
        curves.Add(new AnimationCurve(path, property, keys));
        return this;
    }

    /// <summary>A curve from (time, value) pairs, all with one interpolation.</summary>
    public ClipBuilder Keys(string path, CurveProperty property, KeyInterpolation interpolation, params (float Time, float Value)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].Time, keys[i].Value, interpolation);
        return Curve(path, property, k);
    }

    public ClipBuilder Linear(string path, CurveProperty property, params (float Time, float Value)[] keys) =>
        Keys(path, property, KeyInterpolation.Linear, keys);

    public ClipBuilder Smooth(string path, CurveProperty property, params (float Time, float Value)[] keys) =>
        Keys(path, property, KeyInterpolation.Smooth, keys);

    /// <summary>Local position (x and y) eased between keys.</summary>
    public ClipBuilder Move(string path, params (float Time, Vector2 Position)[] keys)
    {
        Smooth(path, CurveProperty.PositionX, Select(keys, p => p.X));
        return Smooth(path, CurveProperty.PositionY, Select(keys, p => p.Y));
    }

    /// <summary>Local scale (x and y) eased between keys.</summary>
    public ClipBuilder Scale(string path, params (float Time, Vector2 Scale)[] keys)
    {
        Smooth(path, CurveProperty.ScaleX, Select(keys, s => s.X));
        return Smooth(path, CurveProperty.ScaleY, Select(keys, s => s.Y));
    }

    /// <summary>Tint of the object's renderer, blended linearly from colour to colour.</summary>
    public ClipBuilder Tint(string path, params (float Time, Color Color)[] keys)
    {
        Linear(path, CurveProperty.ColorR, Select(keys, c => c.R / 255f));
        Linear(path, CurveProperty.ColorG, Select(keys, c => c.G / 255f));
        Linear(path, CurveProperty.ColorB, Select(keys, c => c.B / 255f));
        return Linear(path, CurveProperty.Alpha, Select(keys, c => c.A / 255f));
    }

    /// <summary>Tint that holds each colour until the next key: the renderer only ever shows the keys' own colours.</summary>
    public ClipBuilder StepTint(string path, params (float Time, Color Color)[] keys)
    {
        Keys(path, CurveProperty.ColorR, KeyInterpolation.Step, Select(keys, c => c.R / 255f));
        Keys(path, CurveProperty.ColorG, KeyInterpolation.Step, Select(keys, c => c.G / 255f));
        Keys(path, CurveProperty.ColorB, KeyInterpolation.Step, Select(keys, c => c.B / 255f));
        return Keys(path, CurveProperty.Alpha, KeyInterpolation.Step, Select(keys, c => c.A / 255f));
    }

    public ClipBuilder Alpha(string path, params (float Time, float Alpha)[] keys) => Linear(path, CurveProperty.Alpha, keys);

    /// <summary>Pictures shown one after another at <paramref name="fps"/>, starting at time 0.</summary>
    public ClipBuilder Sprites(string path, IReadOnlyList<Sprite> frames, float fps)
    {
        if (frames.Count == 0) throw new ArgumentException($"Clip '{name}': no frames.", nameof(frames));
        if (fps <= 0f) throw new ArgumentOutOfRangeException(nameof(fps));
        var keys = new Keyframe[frames.Count];
        for (var i = 0; i < frames.Count; i++) keys[i] = new Keyframe(i / fps, i, KeyInterpolation.Step);
        curves.Add(new AnimationCurve(path, CurveProperty.SpriteFrame, keys, frames.ToArray()));
        return this;
    }

    /// <summary>Pictures at chosen times (each pair: time, index into <paramref name="frames"/>).</summary>
    public ClipBuilder SpriteKeys(string path, IReadOnlyList<Sprite> frames, params (float Time, int Frame)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].Time, keys[i].Frame, KeyInterpolation.Step);
        curves.Add(new AnimationCurve(path, CurveProperty.SpriteFrame, k, frames.ToArray()));
        return this;
    }

    public ClipBuilder Active(string path, params (float Time, bool On)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].Time, keys[i].On ? 1f : 0f, KeyInterpolation.Step);
        return Curve(path, CurveProperty.Active, k);
    }

    /// <summary>Calls the public method <paramref name="function"/> of the animated object's components.</summary>
    public ClipBuilder Event(float time, string function, object? argument = null)
    {
        events.Add(new AnimationEvent(time, function, argument));
        return this;
    }

    public AnimationClip Build() => new(name, length, loop, curves, events);

    static (float, float)[] Select<T>((float Time, T Value)[] keys, Func<T, float> pick)
    {
        var result = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++) result[i] = (keys[i].Time, pick(keys[i].Value));
        return result;
    }
}
