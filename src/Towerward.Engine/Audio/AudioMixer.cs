namespace Towerward.Engine.Audio;

/// <summary>
/// Adds up every sounding voice into the output, once a frame, on the main thread. Voices are pooled and the
/// mix buffer is reused, so a frame of sound allocates nothing.
/// </summary>
internal sealed class AudioMixer
{
    /// <summary>At most this many clips sound at once; past it the oldest one-shot makes room.</summary>
    public const int MaxVoices = 48;
    const int ChunkSamples = 2048;

    readonly List<AudioVoice> voices = new(MaxVoices);
    readonly Stack<AudioVoice> pool = new(MaxVoices);
    readonly float[] chunk = new float[ChunkSamples];
    long started;

    public AudioMixer()
    {
        for (var i = 0; i < MaxVoices; i++) pool.Push(new AudioVoice());
    }

    public int VoiceCount => voices.Count;

    /// <summary>Voices started so far in the process (tests tell two one-shots from one this way).</summary>
    public long VoicesStarted => started;

    /// <summary>A sample above this (1 % of full scale) counts as heard.</summary>
    public const float AudibleLevel = 0.01f;
    /// <summary>Samples handed to outputs that take them, and how many of those were heard, so far in the process.</summary>
    public long Submitted { get; private set; }
    public long SubmittedAudible { get; private set; }

    /// <summary>Starts a clip; a positive <paramref name="delaySeconds"/> holds it back that long (in the clip's time).</summary>
    public AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, float delaySeconds = 0f)
    {
        if (pool.Count == 0) DropOldestOneShot();
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Source = source;
        v.Clip = clip;
        v.Position = 0;
        v.OneShot = oneShot;
        v.VolumeScale = volumeScale;
        v.Started = ++started;
        v.Paused = false;
        v.Fade = 1f;
        v.FadeStep = 0f;
        v.PauseWhenFaded = false;
        if (delaySeconds > 0f) v.Position = -delaySeconds * (double)clip.SampleRate;
        // Clips are made ahead in the background; one wanted sooner is made now (short for an effect).
        if (!clip.IsRendered) Log.Info($"Audio: {clip.Name} made on first play.");
        clip.Prepare();
        voices.Add(v);
        return v;
    }

    public void Stop(AudioVoice voice)
    {
        var i = voices.IndexOf(voice);
        if (i >= 0) Remove(i);
    }

    /// <summary>Ends every voice of a source: its clip and its one-shots.</summary>
    public void StopSource(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) Remove(i);
    }

    public void StopAll()
    {
        for (var i = voices.Count - 1; i >= 0; i--) Remove(i);
    }

    /// <summary>Whether any voice of the source is heard (started, not paused and not fading away).</summary>
    public bool IsSounding(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Source == source && !voices[i].Paused && !voices[i].FadingOut) return true;
        return false;
    }

    /// <summary>Pauses or resumes every voice of a source; false when it had none.</summary>
    public bool SetPaused(AudioSource source, bool paused)
    {
        var any = false;
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Source != source) continue;
            voices[i].Paused = paused;
            any = true;
        }
        return any;
    }

    /// <summary>Mixes <paramref name="count"/> samples into the backend (or only moves positions on for a silent one).</summary>
    public void Render(IAudioBackend backend, int count)
    {
        var outputRate = backend.SampleRate;
        var mixing = backend.WantsSamples;
        while (count > 0)
        {
            var n = Math.Min(count, ChunkSamples);
            count -= n;
            var span = chunk.AsSpan(0, n);
            if (mixing) span.Clear();
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!Advance(voices[i], mixing ? span : Span<float>.Empty, n, outputRate)) Remove(i);
            }
            if (!mixing) continue;
            var loud = 0;
            for (var i = 0; i < n; i++)
            {
                var x = SoftClip(span[i]);
                span[i] = x;
                if (MathF.Abs(x) > AudibleLevel) loud++;
            }
            backend.Submit(span);
            Submitted += n;
            SubmittedAudible += loud;
        }
    }

    /// <summary>Plays <paramref name="n"/> output samples of one voice; false when it has ended.</summary>
    static bool Advance(AudioVoice v, Span<float> into, int n, int outputRate)
    {
        var source = v.Source;
        var clip = v.Clip;
        if (source == null || clip == null) return false;
        if (v.Paused) return true;
        var samples = clip.Pcm;
        var length = samples.Length;
        if (length == 0) return false;
        var loop = !v.OneShot && source.Loop;
        var rate = source.Pitch * clip.SampleRate / outputRate;
        var pos = v.Position;
        if (into.IsEmpty)
        {
            pos += rate * n;
            if (pos >= length)
            {
                if (!loop) return false;
                pos %= length;
            }
            v.Position = pos;
            return v.FadeStep == 0f || StepFade(v, n);
        }
        // The stored steps are scaled back to −1…1 with the gain, once rather than per sample.
        var gain = source.Volume * v.VolumeScale / AudioClip.FullScale;
        for (var i = 0; i < n; i++)
        {
            if (pos < 0)
            {
                // Not started yet: a start held back a few milliseconds.
                pos += rate;
                continue;
            }
            if (v.FadeStep != 0f)
            {
                if (!StepFade(v, 1)) return false;
                if (v.Paused)
                {
                    v.Position = pos;
                    return true;
                }
            }
            if (pos >= length)
            {
                if (!loop) return false;
                pos -= length;
                if (pos >= length) pos %= length;
            }
            var at = (int)pos;
            var frac = (float)(pos - at);
            float here = samples[at];
            float next = at + 1 < length ? samples[at + 1] : loop ? samples[0] : 0;
            into[i] += (here + (next - here) * frac) * gain * v.Fade;
            pos += rate;
        }
        if (pos >= length && !loop) return false;
        v.Position = pos;
        return true;
    }

    /// <summary>
    /// Moves a fade on by <paramref name="samples"/>. At silence the voice is paused (kept where it is) or,
    /// returning false, is to end.
    /// </summary>
    static bool StepFade(AudioVoice v, int samples)
    {
        v.Fade += v.FadeStep * samples;
        if (v.Fade >= 1f)
        {
            v.Fade = 1f;
            v.FadeStep = 0f;
            return true;
        }
        if (v.Fade > 0f) return true;
        v.Fade = 0f;
        v.FadeStep = 0f;
        if (!v.PauseWhenFaded) return false;
        // Held silent: playing it on brings it back in (see AudioSource.UnPause).
        v.Paused = true;
        v.PauseWhenFaded = false;
        return true;
    }

    /// <summary>Leaves ordinary levels alone and bends peaks of piled-up effects gently instead of clipping them.</summary>
    static float SoftClip(float x)
    {
        const float knee = 0.8f;
        var a = MathF.Abs(x);
        if (a <= knee) return x;
        var bent = knee + (1f - knee) * MathF.Tanh((a - knee) / (1f - knee));
        return x < 0f ? -bent : bent;
    }

    void DropOldestOneShot()
    {
        var oldest = -1;
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].OneShot && (oldest < 0 || voices[i].Started < voices[oldest].Started)) oldest = i;
        if (oldest >= 0) Remove(oldest);
    }

    void Remove(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        v.Source?.VoiceEnded(v);
        v.Clear();
        pool.Push(v);
    }
}
