
namespace Towerward.Engine.Audio;

/// <summary>
/// The sound output of the process: a device, or silence that keeps time. Hosts choose at start
/// (<see cref="UseDevice"/> or <see cref="UseSilence"/>); the window holds all sound while it is unfocused
/// (<see cref="Pause"/>, <see cref="Resume"/>). Mixing runs once a frame after the components, on the main
/// thread. A device that cannot be opened, or fails later, leaves the game silent, never stopped.
/// </summary>
public static class AudioSystem
{
    internal static readonly AudioMixer Mixer = new();
    static IAudioBackend backend = new NullAudioBackend();
    static bool paused;
    static bool toldSilent;

    static AudioSystem()
    {
        GameLoop.AfterLateUpdate += Update;
        GameLoop.Resetting += OnEngineReset;
    }

    /// <summary>True while sound goes to a real device.</summary>
    public static bool HasDevice => backend.IsDevice;
    public static bool IsPaused => paused;
    public static IAudioBackend Backend => backend;

    /// <summary>A way to open a sound card: the host's backend, given the sample rate; null and the reason when there is none.</summary>
    public delegate IAudioBackend? DeviceOpener(int sampleRate, out string? failure);

    /// <summary>Opens the audio device through the host's opener; without one, runs silent and says so once.</summary>
    public static void UseDevice(DeviceOpener open)
    {
        ArgumentNullException.ThrowIfNull(open);
        if (backend.IsDevice) return;
        var device = open(SfxSynth.SampleRate, out var failure);
        if (device == null)
        {
            FallSilent(failure ?? "no output");
            return;
        }
        Replace(device);
        Log.Info($"Audio: device open, {device.SampleRate} Hz.");
    }

    /// <summary>No output: sounds play and end in time, unheard (tests, headless runs).</summary>
    public static void UseSilence()
    {
        if (backend is NullAudioBackend and not CapturingAudioBackend) return;
        Replace(new NullAudioBackend());
    }

    /// <summary>Sends the mix to a backend of the caller's (tests capture it).</summary>
    public static void Use(IAudioBackend output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (ReferenceEquals(output, backend)) return;
        Replace(output);
    }

    /// <summary>Holds every sound where it is (the window lost focus).</summary>
    public static void Pause()
    {
        if (paused) return;
        paused = true;
        Guard(() => backend.Pause());
    }

    public static void Resume()
    {
        if (!paused) return;
        paused = false;
        Guard(() => backend.Resume());
    }

    /// <summary>Closes the device at exit, saying how much it was given (what a recording of it can be held to).</summary>
    public static void Shutdown()
    {
        if (backend.IsDevice)
            Log.Info($"Audio: {Mixer.Submitted} samples sent to the device at {backend.SampleRate} Hz, {Mixer.SubmittedAudible} of them above 1 %.");
        Mixer.StopAll();
        Replace(new NullAudioBackend());
    }

    /// <summary>One frame of sound: the real time since the last frame decides how much a silent output takes.</summary>
    internal static void Update()
    {
        if (paused) return;
        try
        {
            var wanted = backend.SamplesWanted(Time.UnscaledDeltaTime);
            if (wanted > 0) Mixer.Render(backend, wanted);
        }
        catch (Exception e)
        {
            // A device can vanish mid-game (unplugged, server gone): carry on without sound.
            FallSilent(e.Message);
        }
    }

    static void OnEngineReset()
    {
        Mixer.StopAll();
        if (paused) Resume();
    }

    static void Replace(IAudioBackend next)
    {
        var old = backend;
        backend = next;
        if (paused) Guard(() => next.Pause());
        Guard(old.Dispose);
    }

    static void FallSilent(string why)
    {
        Replace(new NullAudioBackend());
        if (toldSilent) return;
        toldSilent = true;
        Log.Warning($"Audio: no device, running silent. ({why})");
    }

    static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"Audio: {e.Message}"); }
    }
}
