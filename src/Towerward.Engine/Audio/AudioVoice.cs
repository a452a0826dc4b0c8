namespace Towerward.Engine.Audio;

/// <summary>One clip sounding on a source: the source's own clip, or a one-shot over it. Pooled by the mixer.</summary>
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    /// <summary>Play position in the clip's samples (fractional when the pitch is not 1).</summary>
    public double Position;
    public bool OneShot;
    public float VolumeScale = 1f;
    public bool Paused;
    /// <summary>Order of starting, so a full mixer drops the oldest one-shot first.</summary>
    public long Started;

    public void Clear()
    {
        Source = null;
        Clip = null;
        Position = 0;
        OneShot = false;
        VolumeScale = 1f;
        Paused = false;
    }
}
