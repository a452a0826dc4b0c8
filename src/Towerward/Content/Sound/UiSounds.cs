using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Sound;

/// <summary>Sounds of panels, memories and the quiet moments of the story.</summary>
public static class UiSounds
{
    public static void AddTo(IDictionary<SoundType, SfxPatch> table)
    {
        table[SoundType.Button] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 1200f, Slide = -3f, Sustain = 0.006f, Decay = 0.045f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 2400f, Sustain = 0.003f, Decay = 0.015f }, 0f, 0.3f))
        { Peak = 0.45f };

        // Two steps down: the same click, lower, so "back" is heard as the opposite of "go".
        table[SoundType.Cancel] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 700f, Slide = -3f, Sustain = 0.006f, Decay = 0.045f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 470f, Slide = -3f, Sustain = 0.006f, Decay = 0.06f }, 0.06f))
        { Peak = 0.45f };

        table[SoundType.CountDown] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 880f, Sustain = 0.1f, Decay = 0.06f, LowPass = 4000f }) with { Peak = 0.35f };

        // A bell: a sine with the inharmonic partials of struck metal, then a second bell a fifth above.
        var bell = new List<SfxLayer>();
        BellTones(bell, 880f, 0f, 1.4f);
        BellTones(bell, 1319f, 0.35f, 1.6f);
        table[SoundType.OmoideUnlocked] = new SfxPatch(bell.ToArray()) { Peak = 0.55f };

        // A breath out: a tone that sinks a little under a soft, airy hiss.
        table[SoundType.OmoideReaction] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 520f, Slide = -0.6f, Attack = 0.2f, Sustain = 0.3f, Decay = 0.6f, VibratoDepth = 0.012f, VibratoSpeed = 5f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 780f, Slide = -0.6f, Attack = 0.2f, Sustain = 0.25f, Decay = 0.5f }, 0.02f, 0.2f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2500f, Attack = 0.25f, Sustain = 0.2f, Decay = 0.6f, LowPass = 1400f, HighPass = 400f }, 0f, 0.25f))
        { Peak = 0.45f, Seed = 7 };

        // Revival: a swell rising through a phaser while the notes of a major chord light up one by one.
        table[SoundType.Rev] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 262f, Slide = 1.4f, Attack = 0.4f, Sustain = 0.45f, Decay = 0.6f, VibratoDepth = 0.01f, VibratoSpeed = 7f, PhaserDelay = 2f, PhaserSweep = 3f, LowPass = 3000f }, 0f, 0.7f),
            ItemSounds.Bell(1047f, 0.15f, 0.9f), ItemSounds.Bell(1319f, 0.3f, 0.9f), ItemSounds.Bell(1568f, 0.45f, 0.9f), ItemSounds.Bell(2093f, 0.6f, 1.1f))
        { Peak = 0.6f };

        // Two sad notes and a small crack between them.
        table[SoundType.HeartBreak] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 659f, Sustain = 0.15f, Decay = 0.1f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 5000f, Sustain = 0.01f, Punch = 1f, Decay = 0.05f, HighPass = 2000f }, 0.24f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.3f, Frequency = 900f, Slide = -5f, Sustain = 0.01f, Decay = 0.06f, LowPass = 3000f }, 0.24f, 0.3f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 523f, Slide = -0.8f, Sustain = 0.3f, Decay = 0.5f, VibratoDepth = 0.02f, VibratoSpeed = 6f }, 0.28f))
        { Peak = 0.55f, Seed = 11 };

        // A gust: noise through a ringing low-pass, its grain drifting slowly so the wind seems to swell.
        table[SoundType.Wind] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1500f, Attack = 0.6f, Sustain = 0.6f, Decay = 0.9f, VibratoDepth = 0.35f, VibratoSpeed = 0.6f, LowPass = 650f, LowPassResonance = 0.7f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Attack = 0.8f, Sustain = 0.3f, Decay = 0.8f, LowPass = 1800f, HighPass = 700f }, 0.2f, 0.3f))
        { Peak = 0.5f, Seed = 13 };
    }

    static void BellTones(List<SfxLayer> into, float frequency, float at, float decay)
    {
        into.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = frequency, Sustain = 0.005f, Decay = decay }, at));
        into.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = frequency * 2.76f, Sustain = 0.005f, Decay = decay * 0.5f }, at, 0.3f));
        into.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = frequency * 5.4f, Sustain = 0.002f, Decay = decay * 0.25f }, at, 0.12f));
    }
}
