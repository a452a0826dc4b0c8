/*
 * Fills a table, handed in by the caller, with synthesis recipes for the gun, shield and hit
 * sounds and the cues of a battle. Nothing is played or rendered here: AddTo only builds SfxPatch
 * values from oscillator and noise layers and stores each one under its SoundType. Brass and Beep
 * stamp out the layers that repeat inside the fanfare and the charge warning, so a change in
 * either reaches each note built from it. No state is kept between calls, and the entries do not
 * depend on one another, so they can be reordered or tuned one at a time.
 */
using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Fight;

/// <summary>Sounds of the girl's side of a battle: the gun, its cartridges, her shields and the battle cues.</summary>
public static class BattleSounds
{
    /// <summary>
    /// Writes through the indexer, so an entry already stored under one of these keys is replaced
    /// instead of raising a duplicate-key error, and whichever code writes a key last wins. The
    /// table must exist and be writable. Each patch that contains a Noise layer sets its own Seed
    /// and no two share a number; patches made purely of tones leave it unset. Keep to that when
    /// adding a sound. Peak ranks the sounds against each other, from 0.3 for Miss up to 0.95 for
    /// LastShoot.
    /// </summary>
    public static void AddTo(IDictionary<SoundType, SfxPatch> table)
    {
        // A gunshot: a bright crack over a short low thump.
        table[SoundType.Shoot] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1800f, Sustain = 0.02f, Punch = 1f, Decay = 0.18f, LowPass = 6000f, LowPassSweep = -6f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 160f, Slide = -4f, Sustain = 0.03f, Decay = 0.12f }, 0f, 0.8f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 900f, Slide = -8f, Sustain = 0.005f, Decay = 0.04f }, 0f, 0.4f))
        { Peak = 0.8f, Seed = 37 };

        // The last shot of a battle: a bigger shot that rolls away in echoes.
        table[SoundType.LastShoot] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1500f, Sustain = 0.03f, Punch = 2f, Decay = 0.35f, LowPass = 6000f, LowPassSweep = -4f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 90f, Slide = -1.5f, Sustain = 0.05f, Decay = 0.7f }, 0f, 0.9f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 700f, Slide = -8f, Sustain = 0.01f, Decay = 0.05f }, 0f, 0.4f))
        { Peak = 0.95f, EchoDelay = 0.22f, EchoFeedback = 0.45f, Seed = 41 };

        // A casing bouncing on the floor, made of three pure high pings. The gaps shrink from 0.07
        // to 0.05 while the decays drop from 0.08 through 0.06 to 0.04 and the last argument falls
        // to 0.7 and then 0.4, so each bounce comes sooner and weaker than the one before.
        table[SoundType.Cartridge] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 3200f, Sustain = 0.003f, Decay = 0.08f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 4700f, Sustain = 0.003f, Decay = 0.06f }, 0.07f, 0.7f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 3900f, Sustain = 0.002f, Decay = 0.04f }, 0.12f, 0.4f))
        { Peak = 0.35f };

        // A dry click and a hollow knock: the hammer falling on nothing.
        table[SoundType.NoAmmo] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 8000f, Sustain = 0.004f, Decay = 0.03f, HighPass = 2000f }, 0f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 2000f, Sustain = 0.003f, Decay = 0.015f }, 0f, 0.4f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1100f, Slide = -1f, Sustain = 0.02f, Decay = 0.12f }, 0.002f, 0.8f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 6000f, Sustain = 0.003f, Decay = 0.03f, HighPass = 2500f }, 0.05f, 0.5f))
        { Peak = 0.5f, Seed = 43 };

        // Slide back, slide home: two metal clicks, the second heavier.
        table[SoundType.TakeGun] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 6000f, Sustain = 0.005f, Decay = 0.03f, HighPass = 1500f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.3f, Frequency = 1200f, Slide = -4f, Sustain = 0.005f, Decay = 0.04f, LowPass = 5000f }, 0.01f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Sustain = 0.01f, Punch = 1f, Decay = 0.05f, HighPass = 800f }, 0.16f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.3f, Frequency = 700f, Slide = -4f, Sustain = 0.01f, Decay = 0.06f, LowPass = 4000f }, 0.17f, 0.6f))
        { Peak = 0.65f, Seed = 47 };

        // Her shield takes the blow: a clank of hard metal.
        table[SoundType.Guard] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 4000f, Sustain = 0.01f, Punch = 1f, Decay = 0.03f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.3f, Frequency = 1400f, Sustain = 0.02f, Punch = 0.5f, Decay = 0.35f, LowPass = 6000f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 1973f, Sustain = 0.02f, Decay = 0.3f, VibratoDepth = 0.004f, VibratoSpeed = 30f }, 0f, 0.5f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 2650f, Sustain = 0.01f, Decay = 0.25f }, 0f, 0.3f))
        { Peak = 0.7f, Seed = 53 };

        // A shield shatters like glass: a hiss, a crack and falling shards.
        var shards = new List<SfxLayer>
        {
            new(new SfxParams { Wave = SfxWave.Noise, Frequency = 9000f, Sustain = 0.02f, Punch = 1f, Decay = 0.4f, HighPass = 2500f }),
            new(new SfxParams { Wave = SfxWave.Square, Duty = 0.4f, Frequency = 3000f, Slide = -5f, Sustain = 0.005f, Decay = 0.05f }, 0f, 0.5f),
        };
        // The order matters, because the index of a pitch also sets its start and decay below.
        // High and low values are mixed so that the shards scatter instead of running up or down a
        // scale. Adding a pitch adds a layer and lengthens the tail.
        float[] shardPitches = { 3400f, 5200f, 4100f, 6100f, 3700f, 4800f, 5600f };
        // Shards start about 0.045 apart, and odd ones are pushed back a further 0.013 so the fall
        // sounds uneven: the starts are 0.03, 0.088, 0.12, 0.178, 0.21, 0.268 and 0.30. The decay
        // cycles through 0.08, 0.10 and 0.12 by i % 3, which is out of step with the odd-even
        // shift, so the pattern does not repeat within the seven.
        for (var i = 0; i < shardPitches.Length; i++)
            shards.Add(new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = shardPitches[i], Sustain = 0.003f, Decay = 0.08f + 0.02f * (i % 3) }, 0.03f + 0.045f * i + 0.013f * (i % 2), 0.45f));
        // Has to follow the loop, since ToArray takes a snapshot of the list: two opening layers
        // plus seven shards, nine in all.
        table[SoundType.ShieldBreak] = new SfxPatch(shards.ToArray()) { Peak = 0.75f, Seed = 59 };

        // The last shield gone: a hollow, resonant knock sinking away.
        table[SoundType.ShieldLost] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Triangle, Frequency = 300f, Slide = -2f, Sustain = 0.05f, Decay = 0.5f, PhaserDelay = 3f, PhaserSweep = -4f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 200f, Slide = -1f, Sustain = 0.03f, Decay = 0.4f, LowPass = 600f, LowPassResonance = 0.75f }, 0f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1200f, Sustain = 0.01f, Punch = 1f, Decay = 0.3f, LowPass = 800f }, 0f, 0.5f))
        { Peak = 0.7f, Seed = 61 };

        // The airship's siren, high-low.
        table[SoundType.Alert] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 880f, ArpeggioMultiplier = 0.75f, ArpeggioTime = 0.22f, RepeatTime = 0.44f, Attack = 0.03f, Sustain = 1.25f, Decay = 0.15f, LowPass = 2800f }) with { Peak = 0.35f };

        // A fanfare sting: two pickups and a held chord with a crash under it.
        table[SoundType.BattleStart] = new SfxPatch(
            Brass(392f, 0f, 0.06f), Brass(392f, 0.1f, 0.06f),
            Brass(523f, 0.2f, 0.45f), Brass(659f, 0.2f, 0.45f), Brass(784f, 0.2f, 0.45f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Saw, Frequency = 131f, Sustain = 0.45f, Decay = 0.4f, LowPass = 900f }, 0.2f, 0.6f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 7000f, Sustain = 0.02f, Punch = 1f, Decay = 0.6f, HighPass = 3000f }, 0.2f, 0.35f))
        { Peak = 0.7f, Seed = 67 };

        // Three quick warning beeps: his charge is coming.
        table[SoundType.ChargeAlert] = new SfxPatch(Beep(0f), Beep(0.13f), Beep(0.26f)) { Peak = 0.4f };

        // A whoosh of air from a single noise layer. The 0.03 attack swells in rather than
        // cracking like the gunshots, and the high-pass cutoff, starting at 1500, moves during the
        // sound to thin it out.
        table[SoundType.Dodge] = SfxPatch.Of(new SfxParams { Wave = SfxWave.Noise, Frequency = 7000f, Attack = 0.03f, Sustain = 0.02f, Decay = 0.12f, HighPass = 1500f, HighPassSweep = 2f }) with { Peak = 0.5f, Seed = 71 };

        // A faint swish, kept the quietest entry in the table. The noise has zero sustain, so it
        // fades as soon as its 0.02 attack is over, and a weak falling tone gives it a little
        // body.
        table[SoundType.Miss] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 8000f, Attack = 0.02f, Decay = 0.1f, Sustain = 0f, HighPass = 3000f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 900f, Slide = -2f, Sustain = 0.01f, Decay = 0.08f }, 0f, 0.3f))
        { Peak = 0.3f, Seed = 73 };

        // An ordinary hit: a dull, low-passed noise burst over a falling 180 thump. It stays below
        // Critical in Peak, 0.75 against 0.9, and has no echo, so that the strong hit stands out.
        table[SoundType.Attack] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 1000f, Sustain = 0.02f, Punch = 1f, Decay = 0.1f, LowPass = 3000f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 180f, Slide = -3f, Sustain = 0.02f, Decay = 0.12f }, 0f, 0.8f))
        { Peak = 0.75f, Seed = 79 };

        // A strong crack: a sharp snap, a boom under it and a short slap-back.
        table[SoundType.Critical] = new SfxPatch(
            new SfxLayer(new SfxParams { Wave = SfxWave.Noise, Frequency = 3000f, Sustain = 0.02f, Punch = 1.5f, Decay = 0.25f, LowPass = 8000f, LowPassSweep = -3f }),
            new SfxLayer(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 1500f, Slide = -6f, Sustain = 0.01f, Decay = 0.1f }, 0f, 0.45f),
            new SfxLayer(new SfxParams { Wave = SfxWave.Sine, Frequency = 90f, Slide = -2f, Sustain = 0.04f, Decay = 0.3f }, 0f, 0.9f))
        { Peak = 0.9f, EchoDelay = 0.09f, EchoFeedback = 0.25f, Seed = 83 };
    }

    /// <summary>
    /// One note of the fanfare. Timbre and level are fixed here so that the three chord notes, 523,
    /// 659 and 784 (a C major triad), blend as one instrument; only pitch, start and hold vary. A
    /// pickup holds for 0.06 and a chord note for 0.45. The 0.25 decay outlasts the 0.1 step
    /// between pickups, so the notes overlap rather than leaving gaps.
    /// </summary>
    static SfxLayer Brass(float frequency, float at, float sustain) =>
        new(new SfxParams { Wave = SfxWave.Saw, Frequency = frequency, Attack = 0.01f, Sustain = sustain, Punch = 0.3f, Decay = 0.25f, LowPass = 2500f, VibratoDepth = 0.006f, VibratoSpeed = 6f }, at, 0.6f);

    /// <summary>
    /// One warning beep starting at the given offset. Sustain and decay add up to 0.09 while the
    /// caller spaces the beeps 0.13 apart, which leaves a short silence of about 0.04 between them.
    /// Lengthening the beep past that spacing would smear the three into one tone.
    /// </summary>
    static SfxLayer Beep(float at) =>
        new(new SfxParams { Wave = SfxWave.Square, Duty = 0.5f, Frequency = 1000f, Sustain = 0.07f, Decay = 0.02f, LowPass = 4000f }, at);
}
