
namespace Towerward.Content.Sound;

/// <summary>The instruments of the game's two pieces of music: a soft chip band.</summary>
public static class BandInstruments
{
    /// <summary>Round, warm bass.</summary>
    public static readonly Instrument Bass = new(new SfxParams { Wave = SfxWave.Triangle, Attack = 0.01f, LowPass = 900f }) { Release = 0.12f };

    /// <summary>A slow string-like pad: a soft saw through a closed filter.</summary>
    public static readonly Instrument Pad = new(new SfxParams { Wave = SfxWave.Saw, Attack = 0.35f, LowPass = 900f, VibratoDepth = 0.003f, VibratoSpeed = 4f, Volume = 0.5f }) { Release = 0.6f };

    /// <summary>Thin plucked square for broken chords.</summary>
    public static readonly Instrument Pluck = new(new SfxParams { Wave = SfxWave.Square, Duty = 0.25f, Sustain = 0.01f, Decay = 0.28f, LowPass = 2600f }) { Percussive = true };

    /// <summary>A flute-like lead: triangle with a gentle delayed vibrato feel.</summary>
    public static readonly Instrument Flute = new(new SfxParams { Wave = SfxWave.Triangle, Attack = 0.04f, VibratoDepth = 0.006f, VibratoSpeed = 5f, LowPass = 4000f }) { Release = 0.18f };

    /// <summary>The soft footstep of the walk: a muted low knock.</summary>
    public static readonly Instrument Step = new(new SfxParams { Wave = SfxWave.Sine, Frequency = 95f, Slide = -2.5f, Sustain = 0.01f, Decay = 0.14f }) { Percussive = true, FixedPitch = true };

    /// <summary>A soft struck bell, ringing on past its note.</summary>
    public static readonly Instrument Bell = new(new SfxParams { Wave = SfxWave.Triangle, Sustain = 0.01f, Decay = 1.1f, LowPass = 5000f }) { Percussive = true };

    public static readonly Instrument Hat = new(new SfxParams { Wave = SfxWave.Noise, Frequency = 9000f, Sustain = 0.003f, Decay = 0.035f, HighPass = 6000f }) { Percussive = true, FixedPitch = true };

    // ---- Battle ----

    /// <summary>A gritty driving bass.</summary>
    public static readonly Instrument DriveBass = new(new SfxParams { Wave = SfxWave.Saw, Attack = 0.004f, LowPass = 700f, LowPassResonance = 0.4f }) { Release = 0.04f };

    /// <summary>A square lead that cuts through.</summary>
    public static readonly Instrument Lead = new(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Attack = 0.01f, VibratoDepth = 0.008f, VibratoSpeed = 6f, LowPass = 3500f }) { Release = 0.06f };

    /// <summary>Short chord stabs on the off-beats.</summary>
    public static readonly Instrument Stab = new(new SfxParams { Wave = SfxWave.Saw, Sustain = 0.03f, Decay = 0.09f, LowPass = 1800f, Volume = 0.6f }) { Percussive = true };

    /// <summary>Fast high arpeggio ticking under the lead.</summary>
    public static readonly Instrument Ticker = new(new SfxParams { Wave = SfxWave.Square, Duty = 0.125f, Sustain = 0.01f, Decay = 0.07f, LowPass = 3000f }) { Percussive = true };

    public static readonly Instrument Kick = new(new SfxParams { Wave = SfxWave.Sine, Frequency = 120f, Slide = -5f, Sustain = 0.01f, Punch = 1f, Decay = 0.16f }) { Percussive = true, FixedPitch = true };

    public static readonly Instrument Snare = new(new SfxParams { Wave = SfxWave.Noise, Frequency = 3500f, Sustain = 0.01f, Punch = 0.8f, Decay = 0.14f, LowPass = 7000f, HighPass = 400f }) { Percussive = true, FixedPitch = true };
}
