using System.Diagnostics;

namespace Towerward.Bench;

/// <summary>
/// A small stopwatch harness: each benchmark warms up, then runs its operation in timed rounds and reports the
/// mean time and the bytes allocated per operation. Run all with no arguments, or name the ones you want.
/// These report; they never fail on a slow machine.
/// </summary>
public static class Program
{
    public sealed record Benchmark(string Name, Func<Action> Setup, int Operations = 1000, Action? Teardown = null);

    static IEnumerable<Benchmark> All()
    {
        foreach (var b in FrameBench.Benchmarks()) yield return b;
        foreach (var b in RoadBench.Benchmarks()) yield return b;
        foreach (var b in ItemBench.Benchmarks()) yield return b;
        foreach (var b in TargetBench.Benchmarks()) yield return b;
        foreach (var b in BattleBench.Benchmarks()) yield return b;
        foreach (var b in ComboBench.Benchmarks()) yield return b;
        foreach (var b in PhysicsBench.Benchmarks()) yield return b;
        foreach (var b in SaveBench.Benchmarks()) yield return b;
        foreach (var b in UiBench.Benchmarks()) yield return b;
        foreach (var b in SoundBench.Benchmarks()) yield return b;
    }

    public static int Main(string[] args)
    {
        var chosen = All().Where(b => args.Length == 0 || args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No benchmark matches. Benchmarks: " + string.Join(", ", All().Select(b => b.Name)));
            return 2;
        }
        Log.Console = false;
        Console.WriteLine($"{"benchmark",-36} {"mean",12} {"allocated/op",14}");
        foreach (var b in chosen) Report(b);
        return 0;
    }

    static void Report(Benchmark b)
    {
        var op = b.Setup();
        try
        {
            for (var i = 0; i < Math.Min(200, b.Operations); i++) op();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var best = double.MaxValue;
            long bytes = 0;
            for (var round = 0; round < 5; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < b.Operations; i++) op();
                sw.Stop();
                var after = GC.GetAllocatedBytesForCurrentThread();
                var mean = sw.Elapsed.TotalMilliseconds * 1000.0 / b.Operations;
                if (mean < best) { best = mean; bytes = (after - before) / b.Operations; }
            }
            Console.WriteLine($"{b.Name,-36} {best,9:F2} µs {bytes,12} B");
        }
        finally
        {
            b.Teardown?.Invoke();
        }
    }
}
