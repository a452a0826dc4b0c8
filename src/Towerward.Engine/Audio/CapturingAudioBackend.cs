/*
 * Appends each submitted block to one growing array, where Count marks the filled part.
 */
namespace Towerward.Engine.Audio;

/// <summary>Silence that keeps everything it was given: tests listen to the mix through it.</summary>
public sealed class CapturingAudioBackend : NullAudioBackend
{
    float[] samples = new float[SfxSynth.SampleRate];

    public CapturingAudioBackend(int sampleRate = SfxSynth.SampleRate) : base(sampleRate) { }

    public override bool WantsSamples => true;
    public int Count { get; private set; }
    /// <summary>
    /// A view, not a copy: after Clear, the next Submit overwrites what it shows.
    /// </summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, Count);

    public override void Submit(ReadOnlySpan<float> mixed)
    {
        // At least doubling keeps repeated appends cheap; a block needing more gets exactly that.
        if (Count + mixed.Length > samples.Length) Array.Resize(ref samples, Math.Max(samples.Length * 2, Count + mixed.Length));
        mixed.CopyTo(samples.AsSpan(Count));
        Count += mixed.Length;
    }

    public void Clear() => Count = 0;
}
