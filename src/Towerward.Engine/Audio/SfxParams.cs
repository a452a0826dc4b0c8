namespace Towerward.Engine.Audio;

/// <summary>
/// One synthesised tone: an oscillator whose pitch slides, wobbles and jumps, shaped by a volume envelope and
/// filters. Units are physical (hertz, seconds, octaves per second) so a sound reads like its description.
/// </summary>
public sealed record SfxParams
{
    public SfxWave Wave { get; init; } = SfxWave.Square;

    /// <summary>Starting pitch in hertz.</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Pitch glide in octaves per second (negative falls).</summary>
    public float Slide { get; init; }
    /// <summary>Change of <see cref="Slide"/> in octaves per second per second (curves the glide).</summary>
    public float DeltaSlide { get; init; }
    /// <summary>The tone ends early when a falling glide passes below this pitch (0: never).</summary>
    public float MinFrequency { get; init; }

    /// <summary>Seconds of the rise from silence.</summary>
    public float Attack { get; init; }
    /// <summary>Seconds held at full level.</summary>
    public float Sustain { get; init; } = 0.1f;
    /// <summary>Extra loudness at the start of the sustain, fading over it (0.5 = half again as loud).</summary>
    public float Punch { get; init; }
    /// <summary>Seconds of the fall to silence.</summary>
    public float Decay { get; init; } = 0.2f;

    /// <summary>Pitch wobble as a fraction of the pitch (0.05 = five per cent).</summary>
    public float VibratoDepth { get; init; }
    /// <summary>Wobbles per second.</summary>
    public float VibratoSpeed { get; init; }

    /// <summary>Share of the period a square wave spends high (0.5 is a hollow square, 0.125 a thin buzz).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Change of the duty per second.</summary>
    public float DutySweep { get; init; }

    /// <summary>Pitch multiplier applied once <see cref="ArpeggioTime"/> has passed (2 jumps an octave up).</summary>
    public float ArpeggioMultiplier { get; init; } = 1f;
    /// <summary>Seconds before the pitch jump (0: no jump).</summary>
    public float ArpeggioTime { get; init; }
    /// <summary>The pitch, glide and jump start over every this many seconds (0: never); gives stutters and trills.</summary>
    public float RepeatTime { get; init; }

    /// <summary>Low-pass cutoff in hertz (0: open).</summary>
    public float LowPass { get; init; }
    /// <summary>Low-pass resonance, 0 (none) to about 0.9 (ringing).</summary>
    public float LowPassResonance { get; init; }
    /// <summary>Cutoff glide of the low-pass in octaves per second.</summary>
    public float LowPassSweep { get; init; }
    /// <summary>High-pass cutoff in hertz (0: open).</summary>
    public float HighPass { get; init; }
    /// <summary>Cutoff glide of the high-pass in octaves per second.</summary>
    public float HighPassSweep { get; init; }

    /// <summary>Delay of the phaser's comb in milliseconds (0: no phaser).</summary>
    public float PhaserDelay { get; init; }
    /// <summary>Change of the phaser delay in milliseconds per second.</summary>
    public float PhaserSweep { get; init; }

    /// <summary>Loudness of this tone, 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seconds of sound before the tail is cut.</summary>
    public float Length => MathF.Max(0f, Attack) + MathF.Max(0f, Sustain) + MathF.Max(0f, Decay);
}
