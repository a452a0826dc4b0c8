namespace Towerward.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]              // 16383.5: a half step rounds to the even one
    [InlineData(1.0001f, 32767)]           // past full scale is held there, never wrapped to a negative step
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(3.05e-5f, 1)]              // one step is kept, not lost to truncation
    public void A_sample_is_stored_as_the_nearest_16_bit_step(float sample, short stored)
    {
        Assert.Equal(stored, AudioClip.Quantise([sample])[0]);
    }

    [Fact]
    public void A_clip_plays_back_its_render_within_half_a_step()
    {
        var render = new float[1000];
        for (var i = 0; i < render.Length; i++) render[i] = 0.9f * MathF.Sin(i * 0.037f) * MathF.Exp(-i / 400f);
        var clip = new AudioClip("tone", () => (float[])render.Clone());

        var decoded = clip.DecodedSamples();

        Assert.Equal(render.Length, clip.SampleCount);
        for (var i = 0; i < render.Length; i++) Assert.True(MathF.Abs(decoded[i] - render[i]) <= 0.5f / AudioClip.FullScale + 1e-7f, $"sample {i}");
    }
}
