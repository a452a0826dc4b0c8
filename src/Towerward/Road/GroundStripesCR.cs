namespace Towerward.Road;

/// <summary>One moving layer of the ground: drawn in bands of <see cref="Length"/> steps every <see cref="Period"/> steps.</summary>
public sealed record GroundStripeLayer(RowBandRenderer Renderer, int Period, int Length, int Offset = 0);

/// <summary>
/// Makes the ground itself come toward the viewer. It rides the walk loop's scenery list like a post, but
/// instead of moving an object it moves bands of rows: a band that starts at step s of the scenery's path lies
/// at the rows where a post at step s stands (the same (step / steps)² perspective), and each ground frame
/// moves every band one step nearer. Between ground frames the ground stands still, as the posts do.
/// </summary>
public sealed class GroundStripesCR : FalledItemGroundMover
{
    public readonly List<GroundStripeLayer> Layers = new();

    /// <summary>Steps from the horizon to <see cref="NearRows"/> (the scenery's path length).</summary>
    public int StepMax = 60;

    /// <summary>Sprite rows from the top of the ground (the horizon, step 0) to the near end of the path.</summary>
    public float NearRows = 1f;

    /// <summary>Steps walked, kept within one common period of all the layers.</summary>
    public int Phase { get; private set; }

    public override void OnUpdateGroundFrame(int addStep)
    {
        Phase += addStep;
        var cycle = 1;
        foreach (var layer in Layers) cycle = Lcm(cycle, Math.Max(1, layer.Period));
        Phase = ((Phase % cycle) + cycle) % cycle;
        Refresh();
    }

    protected internal override void Start() => Refresh();

    /// <summary>The sprite row of a point that is <paramref name="step"/> steps along the path.</summary>
    public float RowAt(float step)
    {
        var u = step / Math.Max(1, StepMax);
        return u * u * NearRows;
    }

    void Refresh()
    {
        foreach (var layer in Layers)
        {
            var r = layer.Renderer;
            r.ClearBands();
            if (r.Sprite == null || layer.Period <= 0 || layer.Length <= 0) continue;
            var rows = r.Sprite.Height;
            // The first band may have started before the horizon and reach into view.
            var start = (Phase + layer.Offset) % layer.Period - layer.Period;
            for (var s = start; RowAt(s) < rows; s += layer.Period)
            {
                var from = s < 0 ? 0f : RowAt(s);
                var to = RowAt(Math.Max(0, s + layer.Length));
                var first = (int)MathF.Round(from);
                var last = (int)MathF.Round(to);
                if (last > first && !r.AddBand(first, last - first)) break;
            }
        }
    }

    static int Lcm(int a, int b)
    {
        int x = a, y = b;
        while (y != 0) (x, y) = (y, x % y);
        return a / x * b;
    }
}
