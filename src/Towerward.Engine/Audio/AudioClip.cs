namespace Towerward.Engine.Audio;

/// <summary>
/// A sound ready to play: mono samples from −1 to 1 at a sample rate. Clips made from synthesiser parameters
/// render on first use (or all at once at start-up) and keep their samples for the rest of the process, as
/// 16-bit PCM: every clip stays in memory for the whole run, and half the bytes of floats is the difference
/// between the sound being a large share of the game's memory and a small one, for a rounding far under hearing.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a stored sample: −1 and 1 are ∓<see cref="FullScale"/>.</summary>
    public const float FullScale = 32767f;

    readonly Lazy<short[]> pcm;

    /// <summary>A clip of samples already made.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = SfxSynth.SampleRate)
        : this(name, () => samples, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
    }

    /// <summary>A clip rendered the first time its samples are asked for; safe to render from several threads at once.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = SfxSynth.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(render);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        Name = name;
        SampleRate = sampleRate;
        pcm = new Lazy<short[]>(() => Quantise(render()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>An effect clip rendered from a synthesiser patch.</summary>
    public static AudioClip FromPatch(string name, SfxPatch patch) => new(name, () => SfxSynth.Render(patch));

    /// <summary>A music clip rendered from a song.</summary>
    public static AudioClip FromSong(string name, Song song) => new(name, () => SongRenderer.Render(song)) { Beat = song.BeatSeconds };

    public string Name { get; }
    /// <summary>Seconds of the music's beat (0 for an effect): a fade-out ends on one.</summary>
    public float Beat { get; init; }
    public int SampleRate { get; }
    /// <summary>The samples as stored: −1 to 1 scaled by <see cref="FullScale"/>.</summary>
    public short[] Pcm => pcm.Value;
    public bool IsRendered => pcm.IsValueCreated;
    public int SampleCount => Pcm.Length;
    /// <summary>Seconds.</summary>
    public float Length => Pcm.Length / (float)SampleRate;

    /// <summary>A new array of the samples from −1 to 1, exactly as playback reads them (for analysis and tests).</summary>
    public float[] DecodedSamples()
    {
        var stored = Pcm;
        var samples = new float[stored.Length];
        for (var i = 0; i < stored.Length; i++) samples[i] = stored[i] / FullScale;
        return samples;
    }

    /// <summary>Renders now, so the first play does not stall a frame.</summary>
    public void Prepare() => _ = pcm.Value;

    /// <summary>Rounds to the nearest step; anything past full scale is held at it, and NaN is silence.</summary>
    public static short[] Quantise(ReadOnlySpan<float> samples)
    {
        var stored = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            stored[i] = float.IsNaN(x) ? (short)0 : (short)MathF.Round(Math.Clamp(x, -1f, 1f) * FullScale);
        }
        return stored;
    }

    public override string ToString() => $"AudioClip {Name}";
}
