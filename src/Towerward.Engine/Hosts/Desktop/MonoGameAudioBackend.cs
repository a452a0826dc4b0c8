using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// The mix streamed to the sound card through MonoGame's dynamic sound instance (OpenAL Soft underneath).
/// A few short buffers are kept queued: enough to ride over an uneven frame, few enough that a tap's sound
/// follows the tap.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    const int BufferSamples = 1024;
    const int QueuedBuffers = 3;

    readonly DynamicSoundEffectInstance instance;
    readonly byte[] bytes = new byte[BufferSamples * 2];
    bool paused;
    bool disposed;

    MonoGameAudioBackend(DynamicSoundEffectInstance instance, int sampleRate)
    {
        this.instance = instance;
        SampleRate = sampleRate;
    }

    /// <summary>Opens the default device; null (with the reason) when there is none or OpenAL will not start.</summary>
    public static MonoGameAudioBackend? TryOpen(int sampleRate, out string? failure)
    {
        failure = null;
        try
        {
            var instance = new DynamicSoundEffectInstance(sampleRate, AudioChannels.Mono);
            instance.Play();
            return new MonoGameAudioBackend(instance, sampleRate);
        }
        catch (NoAudioHardwareException e)
        {
            failure = e.Message;
        }
        catch (Exception e)
        {
            // A missing or broken OpenAL library surfaces as a type-initialisation or DLL error, not as "no hardware".
            failure = $"{e.GetType().Name}: {(e.InnerException ?? e).Message}";
        }
        return null;
    }

    public int SampleRate { get; }
    public bool IsDevice => true;
    public bool WantsSamples => true;

    public int SamplesWanted(float elapsedSeconds)
    {
        if (paused || disposed) return 0;
        // Without a Game loop (the headless runner) nobody else moves MonoGame's sound queues on.
        FrameworkDispatcher.Update();
        if (instance.State == SoundState.Stopped) instance.Play();
        var free = QueuedBuffers - instance.PendingBufferCount;
        return free > 0 ? free * BufferSamples : 0;
    }

    public void Submit(ReadOnlySpan<float> samples)
    {
        while (samples.Length > 0)
        {
            var n = Math.Min(samples.Length, bytes.Length / 2);
            for (var i = 0; i < n; i++)
            {
                var s = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                bytes[2 * i] = (byte)s;
                bytes[2 * i + 1] = (byte)(s >> 8);
            }
            instance.SubmitBuffer(bytes, 0, n * 2);
            samples = samples[n..];
        }
    }

    public void Pause()
    {
        paused = true;
        if (!disposed) instance.Pause();
    }

    public void Resume()
    {
        paused = false;
        if (!disposed) instance.Resume();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        instance.Stop();
        instance.Dispose();
    }
}
