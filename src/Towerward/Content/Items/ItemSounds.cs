using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Items;

/// <summary>Sounds of the trash on the road: touching, picking, eating, finding, levelling, combos and fever.</summary>
public static class ItemSounds
{
    public static void AddTo(IDictionary<SoundType, SfxPatch> table)
    {
        // A bright two-step blip: the pick-up should feel like a small reward every time.
        table[SoundType.ItemPickUp] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.25f, Frequency = 880f, ArpeggioMultiplier = 1.5f, ArpeggioTime = 0.05f, Sustain = 0.07f, Punch = 0.4f, Decay = 0.12f, LowPass = 6000f }))
        { Peak = 0.45f };

        // Three crunchy bites over a soft jaw thump.
        table[SoundType.ItemEat] = new SfxPatch(
            Bite(0f, 900f), Bite(0.12f, 760f), Bite(0.25f, 840f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 140f, Slide = -2f, Sustain = 0.02f, Decay = 0.06f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 130f, Slide = -2f, Sustain = 0.02f, Decay = 0.06f }, 0.25f, 0.5f))
        { Peak = 0.6f, Seed = 3 };

        // A lid pops up: a rising pop and a short tinny ring.
        table[SoundType.FutaOpen] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 320f, Slide = 4f, Sustain = 0.02f, Decay = 0.07f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Sustain = 0.005f, Decay = 0.02f, HighPass = 1500f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1250f, Sustain = 0.01f, Decay = 0.18f, VibratoDepth = 0.01f, VibratoSpeed = 25f }, 0.04f, 0.35f))
        { Peak = 0.6f };

        // The lid drops back: a falling knock and a lower ring.
        table[SoundType.FutaClose] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 260f, Slide = -3f, Sustain = 0.02f, Decay = 0.08f, Punch = 0.5f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2000f, Sustain = 0.005f, Decay = 0.03f, LowPass = 4000f }, 0f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 930f, Sustain = 0.01f, Decay = 0.14f }, 0.01f, 0.3f))
        { Peak = 0.6f };

        // A bright tick with a glassy overtone: the finger's answer, short enough for a quick stroke along a row.
        table[SoundType.ItemTouch] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1568f, Sustain = 0.006f, Decay = 0.05f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 3136f, Sustain = 0.003f, Decay = 0.03f }, 0f, 0.3f))
        { Peak = 0.35f };

        // A sparkle: quick high bells climbing and one falling back, over a shimmering wash.
        table[SoundType.NewItem] = new SfxPatch(
            Bell(2093f, 0f, 0.18f), Bell(2637f, 0.05f, 0.18f), Bell(3136f, 0.1f, 0.18f), Bell(4186f, 0.15f, 0.3f), Bell(3520f, 0.22f, 0.35f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1568f, Attack = 0.05f, Sustain = 0.2f, Decay = 0.35f, VibratoDepth = 0.02f, VibratoSpeed = 12f, PhaserDelay = 1.5f, PhaserSweep = 4f }, 0f, 0.3f))
        { Peak = 0.55f };

        table[SoundType.ExpUp] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Square, Duty = 0.125f, Frequency = 620f, Slide = 3f, Sustain = 0.04f, Decay = 0.07f, LowPass = 5000f }) with { Peak = 0.4f };

        // Up the major chord and ring out on the top note.
        table[SoundType.LevelUp] = new SfxPatch(
            Note(523f, 0f, 0.12f), Note(659f, 0.07f, 0.12f), Note(784f, 0.14f, 0.12f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 1047f, Sustain = 0.12f, Punch = 0.3f, Decay = 0.45f, VibratoDepth = 0.008f, VibratoSpeed = 7f, LowPass = 5000f }, 0.21f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 523f, Sustain = 0.15f, Decay = 0.45f }, 0.21f, 0.5f))
        { Peak = 0.6f };

        // A two-note chime, a fifth apart, with a soft octave on top.
        table[SoundType.Combo] = new SfxPatch(
            Chime(1047f, 0f), Chime(1568f, 0.09f), Chime(2093f, 0.18f))
        { Peak = 0.6f };

        table[SoundType.HitCombo] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 1760f, Sustain = 0.01f, Punch = 0.3f, Decay = 0.4f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 2637f, Sustain = 0.01f, Decay = 0.25f }, 0f, 0.4f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 3520f, Sustain = 0.005f, Decay = 0.12f }, 0f, 0.2f))
        { Peak = 0.55f };

        // "Buh-buh": two sagging buzzes.
        table[SoundType.ComboFail] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 311f, Slide = -0.5f, Sustain = 0.12f, Decay = 0.05f, LowPass = 1400f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 233f, Slide = -1.2f, Sustain = 0.25f, Decay = 0.2f, LowPass = 1200f, VibratoDepth = 0.02f, VibratoSpeed = 9f }, 0.2f))
        { Peak = 0.5f };

        // A filtered saw climbing under a hiss that opens up, landing on a bright chord.
        table[SoundType.Fever] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 220f, Slide = 2f, Attack = 0.1f, Sustain = 0.95f, Decay = 0.05f, LowPass = 700f, LowPassSweep = 2f, LowPassResonance = 0.6f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 6000f, Attack = 0.8f, Sustain = 0.2f, Decay = 0.05f, HighPass = 1500f, HighPassSweep = 1.5f }, 0f, 0.25f),
            Note(1047f, 1.1f, 0.5f), Note(1319f, 1.1f, 0.5f), Note(1568f, 1.1f, 0.5f))
        { Peak = 0.65f, Seed = 5 };

        // A spring: up fast, then wobbling.
        table[SoundType.RabbitJump] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Sine, Frequency = 180f, Slide = 3f, DeltaSlide = -6f, Sustain = 0.12f, Decay = 0.22f, VibratoDepth = 0.09f, VibratoSpeed = 14f }) with { Peak = 0.55f };

        // A warm, round wobble: two soft tones swaying together.
        table[SoundType.HowaHowa] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 330f, Attack = 0.12f, Sustain = 0.55f, Decay = 0.4f, VibratoDepth = 0.04f, VibratoSpeed = 5f, LowPass = 1500f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 495f, Attack = 0.15f, Sustain = 0.5f, Decay = 0.4f, VibratoDepth = 0.05f, VibratoSpeed = 5.5f }, 0.03f, 0.5f))
        { Peak = 0.5f };
    }

    static SfxLayer Bite(float at, float frequency) =>
        new(new SfxParams { Wave = SfxWave.Noise, Frequency = frequency, Sustain = 0.03f, Punch = 0.6f, Decay = 0.06f, LowPass = 2600f, HighPass = 200f }, at);

    internal static SfxLayer Bell(float frequency, float at, float decay) =>
        new(new SfxParams { Wave = SfxWave.Sine, Frequency = frequency, Sustain = 0.005f, Decay = decay }, at, 0.6f);

    static SfxLayer Note(float frequency, float at, float decay) =>
        new(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = frequency, Sustain = 0.05f, Decay = decay, LowPass = 5000f }, at, 0.8f);

    static SfxLayer Chime(float frequency, float at) =>
        new(new SfxParams { Wave = SfxWave.Sine, Frequency = frequency, Sustain = 0.01f, Punch = 0.4f, Decay = 0.55f, VibratoDepth = 0.004f, VibratoSpeed = 6f }, at, 0.8f);
}
