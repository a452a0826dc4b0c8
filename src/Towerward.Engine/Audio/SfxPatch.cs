namespace Towerward.Engine.Audio;

/// <summary>
/// A whole effect: tones layered at offsets (a shot is a crack over a thump), an optional echo, and the
/// peak it is levelled to so that every effect of the game sits at a comparable loudness.
/// </summary>
public sealed record SfxPatch
{
    public SfxPatch(params SfxLayer[] layers) => Layers = layers;

    public IReadOnlyList<SfxLayer> Layers { get; init; }
    /// <summary>Seconds between echoes (0: dry).</summary>
    public float EchoDelay { get; init; }
    /// <summary>Loudness kept from one echo to the next, 0 to below 1.</summary>
    public float EchoFeedback { get; init; }
    /// <summary>The loudest sample after levelling, 0 to 1.</summary>
    public float Peak { get; init; } = 0.8f;
    /// <summary>Seed of the noise, so the same patch always renders the same samples.</summary>
    public int Seed { get; init; } = 1;

    public static SfxPatch Of(SfxParams tone) => new(new SfxLayer(tone));
}
