/*
 * Queues 24 clips on the background renderer, asks for the last one at once, and checks that each
 * is rendered a single time, roughly in order and on few threads. The render callbacks record into
 * shared locals, which are read after WaitAll returns.
 */
namespace Towerward.Engine.Tests.Audio;

public class BackgroundRendererTests
{
    [Fact]
    public void Clips_render_in_order_on_a_few_workers_and_a_clip_played_early_renders_once()
    {
        var order = new List<string>();
        var busy = 0;
        var mostAtOnce = 0;
        var renders = new Dictionary<string, int>();
        AudioClip Clip(string name) => new(name, () =>
        {
            // Callbacks overlap on several threads, so the counter is atomic and the lock guards
            // the list, the dictionary and the maximum.
            var now = Interlocked.Increment(ref busy);
            lock (order)
            {
                mostAtOnce = Math.Max(mostAtOnce, now);
                order.Add(name);
                renders[name] = renders.GetValueOrDefault(name) + 1;
            }
            var samples = new float[44100];
            for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f);
            Interlocked.Decrement(ref busy);
            return samples;
        });
        var clips = Enumerable.Range(0, 24).Select(i => Clip($"c{i}")).ToList();

        BackgroundRenderer.Render(clips);
        // Wanted before its turn: the player renders it (or waits for the worker on it), and it is made once.
        Assert.Equal(44100, clips[^1].DecodedSamples().Length);
        Assert.True(BackgroundRenderer.WaitAll(TimeSpan.FromSeconds(30)), "the background renders did not finish");

        Assert.All(clips, c => Assert.True(c.IsRendered));
        Assert.All(renders.Values, n => Assert.Equal(1, n));
        Assert.InRange(mostAtOnce, 1, BackgroundRenderer.Workers + 1);   // the workers, and the player asking early
        // Neighbours may swap between workers, so only clips twelve places apart are compared.
        Assert.True(order.IndexOf("c0") < order.IndexOf("c12"), string.Join(" ", order));
    }
}
