/*
 * Checks the synthesizer by measuring what it renders: loudness with Rms, pitch with Crossings,
 * both of which work on any span of samples. Effects are taken from SoundLibrary, while the tone,
 * glide and echo tests build small parameter sets whose results can be worked out by hand.
 * SoundPlayerTests borrows Rms for its fades.
 */
using static Towerward.Fx.SoundCR;

namespace Towerward.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Leaves the music out, because the test looks up a patch for each type given here and a
    /// missing key would throw.
    /// </summary>
    public static TheoryData<SoundType> EffectTypes()
    {
        var data = new TheoryData<SoundType>();
        foreach (var t in Enum.GetValues<SoundType>())
            if (!SoundLibrary.IsMusic(t)) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectTypes))]
    public void Every_effect_renders_audible_bounded_and_the_same_every_time(SoundType type)
    {
        var patch = SoundLibrary.Effects[type];
        var a = SfxSynth.Render(patch);
        var b = SfxSynth.Render(patch);
        Assert.Equal(a, b);
        Assert.All(a, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        Assert.True(Rms(a) > 0.02f, $"{type} is nearly silent (rms {Rms(a):F4}).");
        Assert.InRange(a.Length / (float)SfxSynth.SampleRate, 0.02f, 4f);
    }

    [Fact]
    public void The_library_has_a_clip_for_every_sound_type()
    {
        Assert.Equal(55, Enum.GetValues<SoundType>().Length);
        Assert.False(Enum.IsDefined((SoundType)49));
        foreach (var t in Enum.GetValues<SoundType>()) Assert.NotNull(SoundLibrary.Clip(t));
        // Two of the 55 types have no effect patch; they get their clips as music.
        Assert.Equal(53, SoundLibrary.Effects.Count);
    }

    [Theory]
    [InlineData(SfxWave.Sine, 440f)]
    [InlineData(SfxWave.Triangle, 220f)]
    [InlineData(SfxWave.Square, 330f)]
    [InlineData(SfxWave.Saw, 523f)]
    public void Oscillators_sound_at_their_frequency(SfxWave wave, float hz)
    {
        var samples = new float[SfxSynth.SampleRate];
        var rng = 1u;
        SfxSynth.RenderTone(new SfxParams { Wave = wave, Frequency = hz, Sustain = 1f, Decay = 0f }, samples, 0, 1f, ref rng);
        // The tone is steady for one second, so the crossings counted are its frequency: 440 Hz
        // may read 431.2 to 448.8.
        Assert.InRange(Crossings(samples), hz * 0.98f, hz * 1.02f);
    }

    [Fact]
    public void A_glide_changes_pitch_and_a_falling_tone_ends_at_its_floor()
    {
        var samples = new float[SfxSynth.SampleRate * 2];
        var rng = 1u;
        // One octave down per second from 800 Hz, cut at 300 Hz: it should end after log2(800/300) ≈ 1.415 s.
        SfxSynth.RenderTone(new SfxParams { Wave = SfxWave.Sine, Frequency = 800f, Slide = -1f, MinFrequency = 300f, Sustain = 2f, Decay = 0f }, samples, 0, 1f, ref rng);
        // Over this first tenth of a second the pitch falls from 800 Hz to 800 * 2^-0.1, about 746
        // Hz.
        Assert.InRange(Crossings(samples.AsSpan(0, SfxSynth.SampleRate / 10)), 740f, 820f);
        // A wholly silent buffer gives index -1 and so fails the range.
        var last = Array.FindLastIndex(samples, x => x != 0f) / (float)SfxSynth.SampleRate;
        Assert.InRange(last, 1.38f, 1.45f);
    }

    [Fact]
    public void An_echo_repeats_the_sound_after_its_delay()
    {
        var dry = new SfxParams { Wave = SfxWave.Sine, Frequency = 1000f, Sustain = 0.02f, Decay = 0f };
        var s = SfxSynth.Render(new SfxPatch(new SfxLayer(dry)) { EchoDelay = 0.1f, EchoFeedback = 0.5f, Peak = 1f });
        var quarterTenth = SfxSynth.SampleRate / 100;
        // The offset filter settles within a few tens of milliseconds of the sound.
        Assert.True(Rms(s.AsSpan(SfxSynth.SampleRate * 7 / 100, quarterTenth)) < 1e-4f, "silence between the sound and its echo");
        // Windows of 10 ms: the sound lasts 20 ms and its echo starts at 100 ms, so their ratio is
        // the feedback of 0.5.
        Assert.InRange(Rms(s.AsSpan(SfxSynth.SampleRate / 10, quarterTenth)) / Rms(s.AsSpan(0, quarterTenth)), 0.45f, 0.55f);
    }

    internal static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>Cycles per second, counted by upward zero crossings.</summary>
    internal static float Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        // Divides by the span's duration: 44 crossings in a tenth of a second make 440.
        return n * SfxSynth.SampleRate / (float)s.Length;
    }
}
