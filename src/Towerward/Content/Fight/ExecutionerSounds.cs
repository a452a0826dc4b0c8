using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Fight;

/// <summary>Sounds of the executioner: his arrival by airship, his axe, his voice and his fall.</summary>
public static class ExecutionerSounds
{
    public static void AddTo(IDictionary<SoundType, SfxPatch> table)
    {
        // The airship overhead: two saws a hair apart beat slowly against each other under a rumble.
        table[SoundType.Ship] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 55f, Attack = 0.5f, Sustain = 1.8f, Decay = 0.7f, LowPass = 320f, LowPassResonance = 0.3f, VibratoDepth = 0.005f, VibratoSpeed = 3f }, 0f, 0.7f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 55.7f, Attack = 0.5f, Sustain = 1.8f, Decay = 0.7f, LowPass = 320f }, 0f, 0.55f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 110f, Attack = 0.6f, Sustain = 1.6f, Decay = 0.7f, LowPass = 400f }, 0f, 0.3f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 300f, Attack = 0.5f, Sustain = 1.8f, Decay = 0.7f, LowPass = 220f }, 0f, 0.5f),
            // The propellers' chop, where small speakers still carry it: the rumble alone is felt, not heard.
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 165f, Attack = 0.5f, Sustain = 1.8f, Decay = 0.7f, VibratoDepth = 0.015f, VibratoSpeed = 11f, LowPass = 1600f, HighPass = 300f }, 0f, 1.3f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2400f, Attack = 0.6f, Sustain = 1.6f, Decay = 0.7f, LowPass = 2200f, HighPass = 500f }, 0f, 0.5f))
        { Peak = 0.7f, Seed = 89 };

        // Dropped from the ship: a whistle falling away, with a little wind.
        table[SoundType.Falling] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 1800f, Slide = -1.4f, Attack = 0.1f, Sustain = 0.9f, Decay = 0.3f, VibratoDepth = 0.01f, VibratoSpeed = 6f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 4000f, Attack = 0.2f, Sustain = 0.8f, Decay = 0.3f, LowPass = 2500f, HighPass = 600f }, 0f, 0.2f))
        { Peak = 0.5f, Seed = 97 };

        // He lands: a deep thud and a spray of gravel.
        table[SoundType.Landing] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 110f, Slide = -2f, Sustain = 0.05f, Punch = 1f, Decay = 0.45f }, 0f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 55f, Slide = -1f, Sustain = 0.05f, Decay = 0.35f, LowPass = 300f }, 0f, 0.3f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 300f, Sustain = 0.03f, Punch = 0.5f, Decay = 0.4f, LowPass = 700f }, 0f, 0.7f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2500f, Sustain = 0.01f, Decay = 0.3f, LowPass = 3000f, HighPass = 800f }, 0.03f, 0.25f),
            // The crack of the road giving way, in the band every speaker plays.
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1800f, Sustain = 0.04f, Punch = 0.8f, Decay = 0.3f, LowPass = 2800f, HighPass = 350f }, 0f, 1.1f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 240f, Slide = -2.5f, Sustain = 0.02f, Decay = 0.18f, LowPass = 2400f }, 0f, 0.8f))
        { Peak = 0.9f, Seed = 101 };

        // The axe cuts air: a resonant band of noise sweeping up and closing again.
        table[SoundType.AxeSwing] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Attack = 0.08f, Sustain = 0.06f, Decay = 0.2f, LowPass = 500f, LowPassSweep = 4f, LowPassResonance = 0.6f, HighPass = 200f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 5000f, Attack = 0.1f, Sustain = 0.02f, Decay = 0.15f, HighPass = 2500f }, 0.04f, 0.3f))
        { Peak = 0.6f, Seed = 103 };

        // The heavy blow crushes: a deep boom, a crunch and a slap-back off the road.
        table[SoundType.HeavyAxeAttack] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 600f, Sustain = 0.03f, Punch = 2f, Decay = 0.5f, LowPass = 1500f, LowPassSweep = -2f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 70f, Slide = -1.5f, Sustain = 0.05f, Decay = 0.6f }, 0f, 0.9f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.4f, Frequency = 200f, Slide = -5f, Sustain = 0.02f, Decay = 0.15f, LowPass = 2000f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2500f, Sustain = 0.01f, Decay = 0.2f, HighPass = 1200f }, 0.01f, 0.3f))
        { Peak = 0.95f, EchoDelay = 0.11f, EchoFeedback = 0.2f, Seed = 107 };

        // The big man falls: a heavy body dropping through the air, the crash, the rattle of his gear.
        var fall = new List<SfxLayer>
        {
            new(new SfxParams { Wave = SfxWave.Noise, Frequency = 2000f, Attack = 0.1f, Sustain = 0.1f, Decay = 0.15f, LowPass = 1800f, LowPassSweep = -3f }, 0f, 0.4f),
            new(new SfxParams { Wave = SfxWave.Sine, Frequency = 65f, Slide = -1f, Sustain = 0.06f, Punch = 1f, Decay = 0.8f }, 0.35f),
            new(new SfxParams { Wave = SfxWave.Noise, Frequency = 400f, Sustain = 0.03f, Punch = 1.5f, Decay = 0.9f, LowPass = 1200f }, 0.35f, 0.8f),
        };
        // The crash itself where small speakers can play it: a crunch and the clank of his armour.
        fall.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1600f, Sustain = 0.02f, Punch = 1.5f, Decay = 0.3f, LowPass = 2600f, HighPass = 350f }, 0.35f, 1.2f));
        fall.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 690f, Slide = -0.4f, Sustain = 0.01f, Decay = 0.35f, VibratoDepth = 0.004f, VibratoSpeed = 23f }, 0.36f, 0.6f));
        for (var i = 0; i < 4; i++)
            fall.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f - 400f * i, Sustain = 0.005f, Decay = 0.05f, LowPass = 4000f, HighPass = 700f }, 0.5f + 0.09f * i + 0.02f * (i % 2), 0.4f - 0.07f * i));
        table[SoundType.BigManDown] = new SfxPatch(fall.ToArray()) { Peak = 0.9f, Seed = 109 };

        // He readies himself: a low, dissonant cluster that closes darkly.
        table[SoundType.AxeManReady] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 55f, Attack = 0.02f, Sustain = 0.5f, Punch = 0.5f, Decay = 0.8f, LowPass = 900f, LowPassSweep = -1f, LowPassResonance = 0.4f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 58.3f, Attack = 0.02f, Sustain = 0.5f, Decay = 0.8f, LowPass = 800f, LowPassSweep = -1f }, 0f, 0.8f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 77.8f, Attack = 0.05f, Sustain = 0.45f, Decay = 0.8f, LowPass = 500f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 800f, Sustain = 0.02f, Punch = 1f, Decay = 0.3f, LowPass = 1500f }, 0f, 0.5f),
            // The same cluster two octaves up, and the scrape of his grip: what a phone's speaker hears of it.
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 220f, Attack = 0.02f, Sustain = 0.45f, Decay = 0.7f, LowPass = 2200f, LowPassSweep = -1f, HighPass = 300f }, 0f, 0.9f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 233.2f, Attack = 0.02f, Sustain = 0.45f, Decay = 0.7f, LowPass = 2000f, LowPassSweep = -1f, HighPass = 300f }, 0f, 0.7f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2000f, Sustain = 0.02f, Punch = 1f, Decay = 0.2f, LowPass = 3000f, HighPass = 400f }, 0f, 0.8f))
        { Peak = 0.8f, Seed = 113 };

        // Power gathering for his charge: a buzz climbing, its edge thinning as it rises.
        table[SoundType.Charge] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, DutySweep = -0.35f, Frequency = 200f, Slide = 2f, Attack = 0.05f, Sustain = 0.95f, Decay = 0.1f, VibratoDepth = 0.02f, VibratoSpeed = 20f, PhaserDelay = 1f, PhaserSweep = 5f, LowPass = 4000f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 400f, Slide = 2f, Attack = 0.3f, Sustain = 0.7f, Decay = 0.1f }, 0f, 0.4f))
        { Peak = 0.55f };

        // His voice: low, muffled syllables, never words.
        table[SoundType.AxeManTalk01] = Mutter(113, (0f, 130f, 0.05f, 0.6f), (0.1f, 165f, 0.04f, -1f), (0.21f, 120f, 0.08f, -0.8f));
        table[SoundType.AxeManTalk02] = Mutter(127, (0f, 110f, 0.06f, 0.4f), (0.12f, 150f, 0.03f, 0f), (0.19f, 95f, 0.05f, 1f), (0.3f, 140f, 0.09f, -1.2f));
    }

    static SfxPatch Mutter(int seed, params (float At, float Pitch, float Length, float Slide)[] syllables)
    {
        var layers = new SfxLayer[syllables.Length];
        for (var i = 0; i < syllables.Length; i++)
        {
            var s = syllables[i];
            layers[i] = new SfxLayer(new SfxParams
            {
                Wave = SfxWave.Square, Duty = 0.3f, Frequency = s.Pitch, Slide = s.Slide, Attack = 0.01f, Sustain = s.Length, Decay = 0.05f,
                LowPass = 900f, LowPassResonance = 0.65f, VibratoDepth = 0.03f, VibratoSpeed = 18f,
            }, s.At);
        }
        return new SfxPatch(layers) { Peak = 0.5f, Seed = seed };
    }
}
