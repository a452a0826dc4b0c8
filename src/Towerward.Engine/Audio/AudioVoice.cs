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
    /// <summary>Gain of a fade, 0 to 1, and its change per output sample (0: steady).</summary>
    public float Fade = 1f;
    public float FadeStep;
    /// <summary>What a fade that reaches silence does: hold the voice (a pause) or end it.</summary>
    public bool PauseWhenFaded;

    /// <summary>On its way to silence: no longer counted as playing.</summary>
    public bool FadingOut => FadeStep < 0f;

    public void Clear()
    {
        Source = null;
        Clip = null;
        Position = 0;
        OneShot = false;
        VolumeScale = 1f;
        Paused = false;
        Fade = 1f;
        FadeStep = 0f;
        PauseWhenFaded = false;
    }
}
