using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Targets;

/// <summary>Sounds of drones, microwaves and the machine door.</summary>
public static class MachineSounds
{
    public static void AddTo(IDictionary<SoundType, SfxPatch> table)
    {
        // Struck sheet metal: a knock with partials that do not fit a scale.
        table[SoundType.MachineHit] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2000f, Sustain = 0.01f, Punch = 1f, Decay = 0.06f, LowPass = 5000f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.2f, Frequency = 620f, Sustain = 0.01f, Decay = 0.3f, LowPass = 4000f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1430f, Sustain = 0.01f, Decay = 0.25f }, 0f, 0.4f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 2110f, Sustain = 0.01f, Decay = 0.2f }, 0f, 0.3f))
        { Peak = 0.7f, Seed = 17 };

        // A buzzing motor spinning up.
        table[SoundType.DroneAppear] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.2f, Frequency = 120f, Slide = 1.5f, Attack = 0.2f, Sustain = 0.4f, Decay = 0.2f, VibratoDepth = 0.03f, VibratoSpeed = 30f, LowPass = 1800f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 121.5f, Slide = 1.5f, Attack = 0.2f, Sustain = 0.4f, Decay = 0.2f, LowPass = 1200f }, 0f, 0.5f))
        { Peak = 0.5f };

        // Power coming on: a whine climbing out of a hum, a relay click at the top.
        table[SoundType.DoorWakeUp] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 60f, Slide = 2f, Attack = 0.1f, Sustain = 0.6f, Decay = 0.15f, LowPass = 500f, LowPassSweep = 1.5f, LowPassResonance = 0.5f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 50f, Attack = 0.05f, Sustain = 0.75f, Decay = 0.1f, LowPass = 300f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 4000f, Sustain = 0.005f, Punch = 1f, Decay = 0.03f, HighPass = 1000f }, 0.85f, 0.7f))
        { Peak = 0.6f, Seed = 19 };

        // A pneumatic hiss that loses pressure.
        table[SoundType.DoorAir] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Noise, Frequency = 9000f, Attack = 0.01f, Sustain = 0.3f, Decay = 0.5f, HighPass = 1500f, LowPass = 7000f, LowPassSweep = -1.5f }) with { Peak = 0.55f, Seed = 23 };

        // A bolt shooting home: a heavy clunk, a ring and a second latch.
        table[SoundType.DoorLock] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 500f, Sustain = 0.01f, Punch = 1f, Decay = 0.08f, LowPass = 1500f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 150f, Slide = -3f, Sustain = 0.01f, Decay = 0.15f, LowPass = 900f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1100f, Sustain = 0.005f, Decay = 0.12f }, 0f, 0.3f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Sustain = 0.005f, Decay = 0.03f, HighPass = 1200f }, 0.09f, 0.6f))
        { Peak = 0.8f, Seed = 29 };

        // A motor dragging the door along its rail, ending against the stop.
        table[SoundType.DoorMove] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 90f, Attack = 0.1f, Sustain = 0.8f, Decay = 0.2f, VibratoDepth = 0.02f, VibratoSpeed = 8f, LowPass = 500f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 400f, Attack = 0.1f, Sustain = 0.8f, Decay = 0.2f, LowPass = 350f }, 0f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 110f, Slide = -2f, Sustain = 0.02f, Punch = 1f, Decay = 0.15f }, 1.05f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1200f, Sustain = 0.01f, Decay = 0.06f, LowPass = 2500f }, 1.05f, 0.6f),
            // The grind of the rail and the clank at the stop, in the band small speakers play.
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1500f, Attack = 0.1f, Sustain = 0.8f, Decay = 0.2f, VibratoDepth = 0.2f, VibratoSpeed = 8f, LowPass = 2500f, HighPass = 400f }, 0f, 0.9f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 2000f, Sustain = 0.01f, Punch = 1f, Decay = 0.12f, LowPass = 3000f, HighPass = 350f }, 1.05f, 1.2f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 820f, Sustain = 0.01f, Decay = 0.2f }, 1.05f, 0.6f))
        { Peak = 0.6f, Seed = 31 };
    }
}
