namespace Towerward.Engine.Audio;

/// <summary>
/// A speaker on an object: its own clip (played, paused, looped, moved to a position) plus any number of
/// one-shots over it. Sound runs in real time, not in the game's slowed time. A source that is switched off
/// or destroyed falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    AudioVoice? voice;
    float volume = 1f;
    float pitch = 1f;
    float heldTime;
    bool paused;

    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    /// <summary>The source's own clip. A different clip stops the source and puts it back to the start.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopOwn();
            clip = value;
        }
    }

    /// <summary>0 (silent) to 1; anything else is brought into that range (stored settings are not clamped).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed of clip and one-shots alike: 2 is an octave up.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>The source's own clip starts over when it ends. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Sounding now: the own clip or a one-shot that is not paused.</summary>
    public bool IsPlaying => IsAlive && AudioSystem.Mixer.IsSounding(this);

    /// <summary>Paused by <see cref="Pause"/> and not yet played on.</summary>
    public bool IsPaused => paused;

    /// <summary>Play position of the own clip in seconds. Setting it while playing jumps there.</summary>
    public float Time
    {
        get
        {
            if (voice?.Clip is { } c) return (float)(voice.Position / c.SampleRate);
            return heldTime;
        }
        set
        {
            var length = clip?.Length ?? 0f;
            var t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            if (voice?.Clip is { } c) voice.Position = Math.Min(t * (double)c.SampleRate, Math.Max(0, c.SampleCount - 1));
            else heldTime = t;
        }
    }

    /// <summary>Plays the own clip from <see cref="Time"/> (0 after a stop or the clip's end; where a pause left it).</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        UnPause();
        if (voice != null) return;
        voice = AudioSystem.Mixer.Start(this, clip, oneShot: false, 1f);
        voice.Position = Math.Min(heldTime * (double)clip.SampleRate, Math.Max(0, clip.SampleCount - 1));
        heldTime = 0f;
    }

    /// <summary>
    /// Plays a clip once over whatever the source is playing; its own clip is left alone. A positive
    /// <paramref name="delaySeconds"/> starts it that much later (a few milliseconds keep two starts apart).
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f, float delaySeconds = 0f)
    {
        // A one-shot asked for while the source is paused is heard all the same: a pause holds what was sounding.
        if (oneShot == null || !IsActiveAndEnabled) return;
        AudioSystem.Mixer.Start(this, oneShot, oneShot: true, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f),
            float.IsNaN(delaySeconds) ? 0f : Math.Clamp(delaySeconds, 0f, 1f));
    }

    /// <summary>
    /// Fades the own clip out over at least <paramref name="seconds"/>, ending on the clip's beat when it has one.
    /// With <paramref name="pause"/> it is then held there, as by <see cref="Pause"/>; otherwise it is let go and
    /// fades away by itself while the source is free to play its clip again from the start. Either way the
    /// source no longer counts as playing from this call on. Nothing sounding: a plain pause or stop.
    /// </summary>
    public void FadeOut(float seconds, bool pause)
    {
        if (voice == null || voice.Paused || !IsAlive || !(seconds > 0f))
        {
            if (pause) Pause();
            else StopOwn();
            return;
        }
        if (!voice.FadingOut && voice.Clip is { } c)
        {
            double length = seconds;
            if (c.Beat > 0f)
            {
                var at = voice.Position / c.SampleRate;
                length = Math.Ceiling((at + seconds) / c.Beat) * c.Beat - at;
            }
            voice.FadeStep = -voice.Fade / (float)(length * AudioSystem.Backend.SampleRate);
        }
        voice.PauseWhenFaded = pause;
        if (pause)
        {
            paused = true;
            return;
        }
        voice = null;
        heldTime = 0f;
    }

    /// <summary>Brings the own clip in from silence over <paramref name="seconds"/>, so a start never clicks.</summary>
    public void FadeIn(float seconds)
    {
        if (voice == null || !(seconds > 0f)) return;
        voice.Fade = 0f;
        voice.FadeStep = 1f / (seconds * AudioSystem.Backend.SampleRate);
        voice.PauseWhenFaded = false;
    }

    /// <summary>Holds everything the source plays where it is; <see cref="Play"/> or <see cref="UnPause"/> goes on.</summary>
    public void Pause()
    {
        if (!IsAlive || !AudioSystem.Mixer.SetPaused(this, true)) return;
        paused = true;
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        if (IsAlive) AudioSystem.Mixer.SetPaused(this, false);
        if (voice != null && (voice.Fade < 1f || voice.FadingOut))
        {
            // Played again after (or during) a fade to a pause: it comes back in, not with a click.
            voice.PauseWhenFaded = false;
            voice.FadeStep = MathF.Max(1e-6f, (1f - voice.Fade) / (ResumeSeconds * AudioSystem.Backend.SampleRate));
        }
    }

    const float ResumeSeconds = 0.03f;

    /// <summary>Silences the clip and its one-shots; the next play starts from the beginning.</summary>
    public void Stop()
    {
        paused = false;
        heldTime = 0f;
        if (IsAlive) AudioSystem.Mixer.StopSource(this);
        voice = null;
    }

    void StopOwn()
    {
        if (voice != null) AudioSystem.Mixer.Stop(voice);
        voice = null;
        heldTime = 0f;
    }

    /// <summary>The mixer ended a voice of this source (its clip ran out, or it was stopped).</summary>
    internal void VoiceEnded(AudioVoice ended)
    {
        if (!ReferenceEquals(ended, voice)) return;
        voice = null;
        heldTime = 0f;
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}
