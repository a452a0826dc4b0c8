using Microsoft.Xna.Framework;

namespace Towerward.Bench;

/// <summary>
/// Drawing work the desktop renderer does on the CPU: making a lit copy of the road's atlas page when the light
/// changes, as it does now (the rows in use, a run at a time) and pixel by pixel over the whole page.
/// </summary>
public static class RenderBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("light: re-light the road's page, rows in use, in runs", () => Relight(wholePage: false), 20, Teardown);
        yield return new("light: re-light the road's page, whole page, pixel by pixel", () => Relight(wholePage: true), 20, Teardown);
    }

    static HeadlessGame? game;

    static Action Relight(bool wholePage)
    {
        game = new HeadlessGame(RoadPreviewScene.Name);
        var ramp = LightRamps.All()[^1];
        var source = Atlas.Pixels;
        if (wholePage)
        {
            var lit = new Color[source.Length];
            return () =>
            {
                for (var i = 0; i < source.Length; i++) lit[i] = ramp.Apply(source[i]);
            };
        }
        return () =>
        {
            var n = Atlas.UsedHeight * Atlas.Size;
            ramp.ApplyTo(source.AsSpan(0, n), new Color[n]);
        };
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }
}
