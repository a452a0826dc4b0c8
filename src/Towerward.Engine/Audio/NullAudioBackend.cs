namespace Towerward.Engine.Audio;

/// <summary>Silence that keeps time: sounds start, run for their length and end, but nothing is heard.</summary>
public class NullAudioBackend : IAudioBackend
{
    double owed;

    public NullAudioBackend(int sampleRate = SfxSynth.SampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }
    public bool IsDevice => false;
    public virtual bool WantsSamples => false;

    public int SamplesWanted(float elapsedSeconds)
    {
        if (float.IsNaN(elapsedSeconds) || elapsedSeconds <= 0f) return 0;
        owed += elapsedSeconds * (double)SampleRate;
        var whole = (int)owed;
        owed -= whole;
        return whole;
    }

    public virtual void Submit(ReadOnlySpan<float> samples) { }
    public void Pause() { }
    public void Resume() { }
    public virtual void Dispose() { }
}
