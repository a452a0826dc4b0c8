namespace Towerward.Engine.Audio;

/// <summary>
/// A sound ready to play: mono samples from −1 to 1 at a sample rate. Clips made from synthesiser parameters
/// render on first use (or all at once at start-up) and keep their samples for the rest of the process.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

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
        samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>An effect clip rendered from a synthesiser patch.</summary>
    public static AudioClip FromPatch(string name, SfxPatch patch) => new(name, () => SfxSynth.Render(patch));

    /// <summary>A music clip rendered from a song.</summary>
    public static AudioClip FromSong(string name, Song song) => new(name, () => SongRenderer.Render(song)) { Beat = song.BeatSeconds };

    public string Name { get; }
    /// <summary>Seconds of the music's beat (0 for an effect): a fade-out ends on one.</summary>
    public float Beat { get; init; }
    public int SampleRate { get; }
    public float[] Samples => samples.Value;
    public bool IsRendered => samples.IsValueCreated;
    public int SampleCount => Samples.Length;
    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Renders now, so the first play does not stall a frame.</summary>
    public void Prepare() => _ = samples.Value;

    public override string ToString() => $"AudioClip {Name}";
}
