namespace Towerward.Engine.Audio;

/// <summary>
/// A whole effect: tones layered at offsets (a shot is a crack over a thump), an optional echo, and the
/// loudness (or, without one, the peak) it is levelled to.
/// </summary>
public sealed record SfxPatch
{
    public SfxPatch(params SfxLayer[] layers) => Layers = layers;

    public IReadOnlyList<SfxLayer> Layers { get; init; }
    /// <summary>Seconds between echoes (0: dry).</summary>
    public float EchoDelay { get; init; }
    /// <summary>Loudness kept from one echo to the next, 0 to below 1.</summary>
    public float EchoFeedback { get; init; }
    /// <summary>The loudest sample after levelling, 0 to 1; with a <see cref="Loudness"/>, the most it may reach.</summary>
    public float Peak { get; init; } = 0.8f;
    /// <summary>Loudness of the loudest 100 ms in LUFS (see <see cref="Audio.Loudness"/>); NaN levels by <see cref="Peak"/> instead.</summary>
    public float Loudness { get; init; } = float.NaN;
    /// <summary>Seed of the noise, so the same patch always renders the same samples.</summary>
    public int Seed { get; init; } = 1;

    public static SfxPatch Of(SfxParams tone) => new(new SfxLayer(tone));

    /// <summary>
    /// The same effect played by another hand: every pitch (and its floor) times <paramref name="pitch"/> and
    /// other noise. A set of these keeps a sound heard many times a second from ringing like a machine.
    /// </summary>
    public SfxPatch Variant(int index, float pitch)
    {
        var layers = new SfxLayer[Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var tone = Layers[i].Tone;
            layers[i] = Layers[i] with { Tone = tone with { Frequency = tone.Frequency * pitch, MinFrequency = tone.MinFrequency * pitch } };
        }
        return this with { Layers = layers, Seed = unchecked(Seed + index * 7717) };
    }
}
