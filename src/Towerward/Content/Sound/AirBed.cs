
namespace Towerward.Content.Sound;

/// <summary>
/// The air of the road: a faint, slowly swelling breath of wind that holds the moments the music leaves (the
/// silence after a won battle, the game over), so they are quiet rather than dead. Eight seconds that loop.
/// </summary>
public static class AirBed
{
    /// <summary>Far under everything: at the default volume about 30 LU under the walking music.</summary>
    public const float Loudness = -42f;

    public static Song Build() => new("Air", 60f, new[]
    {
        new SongChannel("wind", new Instrument(new SfxParams { Wave = SfxWave.Noise, Frequency = 900f, Attack = 1f, LowPass = 420f, LowPassResonance = 0.3f, VibratoDepth = 0.3f, VibratoSpeed = 0.125f }) { Release = 1f, FixedPitch = true }, "x:8"),
        new SongChannel("hiss", new Instrument(new SfxParams { Wave = SfxWave.Noise, Frequency = 5000f, Attack = 1f, LowPass = 2400f, HighPass = 700f, VibratoDepth = 0.2f, VibratoSpeed = 0.25f }) { Release = 1f, FixedPitch = true }, "x:8") { Gain = 0.2f },
    })
    {
        StepsPerBeat = 1, Loudness = Loudness, Peak = 0.3f, Seed = 9,
    };
}
