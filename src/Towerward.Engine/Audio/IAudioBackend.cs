namespace Towerward.Engine.Audio;

/// <summary>
/// Where the mixed sound goes. The mixer asks each frame how many samples the output wants and hands them
/// over as mono floats from −1 to 1. Only the desktop backend touches a real device.
/// </summary>
public interface IAudioBackend : IDisposable
{
    int SampleRate { get; }
    /// <summary>A real output the player hears.</summary>
    bool IsDevice { get; }
    /// <summary>False when samples would be thrown away: the mixer then only moves play positions on.</summary>
    bool WantsSamples { get; }
    /// <summary>Samples the output can take now; <paramref name="elapsedSeconds"/> is the real time since the last call.</summary>
    int SamplesWanted(float elapsedSeconds);
    void Submit(ReadOnlySpan<float> samples);
    void Pause();
    void Resume();
}
