using System.Collections.Concurrent;

namespace Towerward.Engine.Audio;

/// <summary>
/// Renders clips off the main thread, in the order given, on a few workers of low priority, so the first frame
/// never waits for sound. A clip asked for before its turn is rendered by whoever asks (a clip renders only
/// once: a play that comes while a worker is on it waits for that worker). Few workers keep the memory of
/// renders in flight small, and leave the cores to the game.
/// </summary>
public static class BackgroundRenderer
{
    static readonly ConcurrentQueue<AudioClip> queue = new();
    static int running;
    static int pending;

    /// <summary>Two workers: enough to have the music ready within a second or two, few enough to stay light.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount - 1, 1, 2);

    /// <summary>Clips queued or being rendered.</summary>
    public static int Pending => Volatile.Read(ref pending);

    /// <summary>Queues the clips, first first; a clip already rendered is passed over.</summary>
    public static void Render(IEnumerable<AudioClip> inOrder)
    {
        ArgumentNullException.ThrowIfNull(inOrder);
        foreach (var clip in inOrder)
        {
            if (clip.IsRendered) continue;
            Interlocked.Increment(ref pending);
            queue.Enqueue(clip);
        }
        while (true)
        {
            var now = Volatile.Read(ref running);
            if (now >= Workers || queue.IsEmpty) return;
            if (Interlocked.CompareExchange(ref running, now + 1, now) != now) continue;
            var worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sound render" };
            worker.Start();
        }
    }

    /// <summary>Waits until every queued clip is rendered (tests and benchmarks; the game never waits).</summary>
    public static bool WaitAll(TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (Pending > 0)
        {
            if (Environment.TickCount64 > until) return false;
            Thread.Yield();
        }
        return true;
    }

    /// <summary>Bytes allocated between the collections the renderers ask for.</summary>
    const long GarbagePerCollection = 8L << 20;
    static long collectedAt;

    /// <summary>
    /// Making sound is nearly all the game allocates after start, in arrays big enough for the large-object heap,
    /// which the runtime collects only when its own budget runs out, long after the sound is made; until then every
    /// scratch array of every clip stays in memory, and that was the process's peak. Every
    /// <see cref="GarbagePerCollection"/> bytes the workers have it collected, in the background (play goes on).
    /// </summary>
    static void CollectMadeGarbage()
    {
        var now = GC.GetTotalAllocatedBytes();
        var last = Volatile.Read(ref collectedAt);
        if (now - last < GarbagePerCollection || Interlocked.CompareExchange(ref collectedAt, now, last) != last) return;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    static void Work()
    {
        try
        {
            while (queue.TryDequeue(out var clip))
            {
                try
                {
                    clip.Prepare();
                    CollectMadeGarbage();
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException)
                {
                    // A clip that cannot render fails again, loudly, on the main thread when it is played.
                    Log.Warning($"Audio: {clip.Name} did not render in the background: {e.Message}");
                }
                finally { Interlocked.Decrement(ref pending); }
            }
        }
        finally
        {
            SongRenderer.ReleaseScratch();
            Interlocked.Decrement(ref running);
        }
        // A clip queued as this worker was leaving must not wait for the next call.
        if (!queue.IsEmpty) Render(Array.Empty<AudioClip>());
    }
}
