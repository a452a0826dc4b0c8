namespace Towerward.Engine.Audio;

/// <summary>
/// How a music channel sounds: a synthesiser tone whose pitch comes from the note and whose sustain lasts as
/// long as the note, with <see cref="Release"/> seconds of fade after it. A percussive instrument ignores the
/// note's length (a drum sounds the same however long it is written); a fixed-pitch one also ignores its pitch.
/// </summary>
public sealed record Instrument(SfxParams Tone)
{
    /// <summary>Seconds of fade after the note ends.</summary>
    public float Release { get; init; } = 0.1f;
    /// <summary>The note's length does not change the tone (drums, plucks).</summary>
    public bool Percussive { get; init; }
    /// <summary>The tone keeps its own pitch whatever note is written (noise drums).</summary>
    public bool FixedPitch { get; init; }

    /// <summary>The tone for one note of <paramref name="seconds"/> at <paramref name="frequency"/> hertz.</summary>
    public SfxParams ToneFor(float frequency, float seconds)
    {
        var pitch = FixedPitch ? Tone.Frequency : frequency;
        if (Percussive) return Tone with { Frequency = pitch };
        var attack = MathF.Max(0f, Tone.Attack);
        return Tone with { Frequency = pitch, Sustain = MathF.Max(0f, seconds - attack), Decay = MathF.Max(0.005f, Release) };
    }
}
