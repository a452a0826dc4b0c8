using static Towerward.Fx.SoundCR;

namespace Towerward.Tests.Audio;

/// <summary>Every clip the game plays, rendered and measured as the ear would hear it.</summary>
public class ClipTests
{
    /// <summary>Every effect and every other take of it.</summary>
    public static TheoryData<SoundType, int> Takes()
    {
        var data = new TheoryData<SoundType, int>();
        foreach (var type in SoundLibrary.Effects.Keys)
        {
            var takes = SoundLevels.Takes.TryGetValue(type, out var t) ? t.Pitches.Length : 1;
            for (var i = 0; i < takes; i++) data.Add(type, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Takes))]
    public void Every_clip_is_centred_starts_softly_and_is_as_loud_as_its_kind(SoundType type, int take)
    {
        var patch = SoundLibrary.TakePatch(type, take);
        var s = SfxSynth.Render(patch);
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, SfxSynth.LoudnessCeiling + 1e-4f);

        var mean = s.Average(x => (double)x);
        Assert.True(Math.Abs(mean) < 0.005 * peak, $"{type}: a steady offset of {100 * Math.Abs(mean) / peak:F2} % of its peak");

        // Noise may crack at once; a pitched wave starting at full swing is a click.
        var tonal = patch.Layers.All(l => l.Delay > 0f || l.Tone.Wave != SfxWave.Noise);
        if (tonal) Assert.True(MathF.Abs(s[0]) <= 0.05f * peak, $"{type} starts at {100 * MathF.Abs(s[0]) / peak:F0} % of its peak");

        var target = SoundLevels.Target(SoundLevels.CategoryOf(type));
        Assert.InRange(Loudness.LoudestMomentary(s), target - 1.0, target + 0.5);
    }

    [Theory]
    [InlineData(SoundType.BGM_Normal)]
    [InlineData(SoundType.BGM_Battle)]
    public void Both_pieces_of_music_are_centred_and_as_loud_as_each_other(SoundType type)
    {
        var s = SoundLibrary.Clip(type)!.DecodedSamples();
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, SfxSynth.LoudnessCeiling + 1e-4f);
        Assert.True(Math.Abs(s.Average(x => (double)x)) < 0.005 * peak);
        Assert.InRange(Loudness.MedianMomentary(s), SoundLevels.MusicLoudness - 0.5, SoundLevels.MusicLoudness + 0.5);
    }

    /// <summary>What answers a touch is heard over the walking music at the default volumes (both sources alike).</summary>
    [Theory]
    [InlineData(SoundType.ItemTouch)]
    [InlineData(SoundType.ItemEat)]
    [InlineData(SoundType.ExpUp)]
    [InlineData(SoundType.Button)]
    public void The_answer_to_a_touch_stands_over_the_walking_music(SoundType type)
    {
        var music = Loudness.MedianMomentary(SoundLibrary.Clip(SoundType.BGM_Normal)!.DecodedSamples());
        var effect = Loudness.LoudestMomentary(SoundLibrary.Clip(type)!.DecodedSamples());
        Assert.True(effect - music >= 3.0, $"{type} is {effect - music:F1} LU over the music");
    }

    [Fact]
    public void The_air_under_a_pause_is_centred_seamless_and_far_under_the_music()
    {
        var s = SoundLibrary.Air.DecodedSamples();
        Assert.True(Math.Abs(s.Average(x => (double)x)) < 0.005 * s.Max(MathF.Abs));
        Assert.InRange(Loudness.MedianMomentary(s), AirBed.Loudness - 1.0, AirBed.Loudness + 1.0);
        var largest = 0f;
        for (var i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largest);
    }

    /// <summary>
    /// A road is walked to the same music for many minutes: its passes differ (the tune, a second section, the
    /// tune's second half with a bell), but none is louder or quieter than the others.
    /// </summary>
    [Fact]
    public void The_walking_music_varies_from_pass_to_pass_at_one_loudness()
    {
        var s = SoundLibrary.Clip(SoundType.BGM_Normal)!.DecodedSamples();
        var bars = SoundLibrary.Music[SoundType.BGM_Normal].BeatSeconds * 4 * SfxSynth.SampleRate;
        var quarters = new float[4][];
        for (var q = 0; q < 4; q++) quarters[q] = s[(int)(q * 8 * bars)..(int)Math.Min(s.Length, (q + 1) * 8 * bars)];
        var loudness = quarters.Select(x => Loudness.MedianMomentary(x, loop: false)).ToArray();
        Assert.True(loudness.Max() - loudness.Min() < 1.0, $"eight-bar stretches at {string.Join(", ", loudness.Select(l => l.ToString("F1")))} LUFS");
        for (var a = 0; a < 4; a++)
            for (var b = a + 1; b < 4; b++)
            {
                var n = Math.Min(quarters[a].Length, quarters[b].Length);
                var diff = SynthTests.Rms(quarters[a].Zip(quarters[b], (x, y) => x - y).Take(n).ToArray());
                Assert.True(diff > 0.5f * SynthTests.Rms(quarters[a]), $"bars {8 * a + 1}–{8 * a + 8} and {8 * b + 1}–{8 * b + 8} are the same");
            }
    }

    /// <summary>
    /// A phone's or a laptop's speaker plays little under 300 Hz: what the executioner's weight says there has
    /// to be said above it too, or the crack into the road is lost.
    /// </summary>
    [Theory]
    [InlineData(SoundType.Landing)]
    [InlineData(SoundType.Ship)]
    [InlineData(SoundType.BigManDown)]
    [InlineData(SoundType.AxeManReady)]
    [InlineData(SoundType.DoorMove)]
    public void The_heavy_impacts_carry_on_a_small_speaker(SoundType type)
    {
        var s = SoundLibrary.Clip(type)!.DecodedSamples();
        var small = HighPass(s, 300.0);
        var lost = Loudness.LoudestMomentary(s) - Loudness.LoudestMomentary(small);
        Assert.True(lost < 7.0, $"{type} loses {lost:F1} dB without its bass");
    }

    [Theory]
    [InlineData(1000f, 1f, -3.01)]
    [InlineData(1000f, 0.5f, -9.03)]
    public void Loudness_is_calibrated_on_a_full_scale_tone(float hz, float amplitude, double lufs)
    {
        var s = Sine(hz, amplitude);
        Assert.Equal(lufs, Loudness.Integrated(s, SfxSynth.SampleRate), 0.1);
        Assert.Equal(lufs, Loudness.MedianMomentary(s, loop: false), 0.1);
        Assert.Equal(lufs, Loudness.LoudestMomentary(s), 0.1);
    }

    [Fact]
    public void Loudness_weighs_treble_up_and_rumble_down()
    {
        var mid = Loudness.Integrated(Sine(1000f, 0.5f), SfxSynth.SampleRate);
        Assert.InRange(Loudness.Integrated(Sine(8000f, 0.5f), SfxSynth.SampleRate) - mid, 2.5, 4.5);
        Assert.InRange(Loudness.Integrated(Sine(30f, 0.5f), SfxSynth.SampleRate) - mid, -15.0, -5.0);
    }

    static float[] Sine(float hz, float amplitude)
    {
        var s = new float[SfxSynth.SampleRate];
        for (var i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / SfxSynth.SampleRate);
        return s;
    }

    /// <summary>Two passes of a second-order high-pass: a fourth-order slope, as a small speaker rolls off.</summary>
    static float[] HighPass(float[] x, double cutoff)
    {
        var w = 2 * Math.PI * cutoff / SfxSynth.SampleRate;
        var alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        double b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, b2 = b0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        var y = (float[])x.Clone();
        for (var pass = 0; pass < 2; pass++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < y.Length; i++)
            {
                double xi = y[i], yi = b0 * xi + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                x2 = x1; x1 = xi; y2 = y1; y1 = yi;
                y[i] = (float)yi;
            }
        }
        return y;
    }
}
