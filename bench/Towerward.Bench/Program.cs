using System.Diagnostics;
using System.Reflection;

namespace Towerward.Bench;

/// <summary>One measured operation. Implementations are found by reflection, so a new bench is just a new file.</summary>
public interface IBench
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }
    void Setup();
    /// <summary>One operation; the harness times many of them.</summary>
    void Run();
    void Cleanup();
}

/// <summary>
/// A small stopwatch harness: "Towerward.Bench [name ...]" runs the named benches (all when none is named),
/// "--list" shows them. Each is warmed up, then timed for about a second; the mean time and the bytes
/// allocated on this thread per operation are printed.
/// </summary>
public static class Program
{
    static readonly TimeSpan Warmup = TimeSpan.FromMilliseconds(300);
    static readonly TimeSpan Measure = TimeSpan.FromSeconds(1);

    public static int Main(string[] args)
    {
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Contains("--list"))
        {
            foreach (var b in benches) Console.WriteLine(b.Name);
            return 0;
        }
        var chosen = args.Length == 0 ? benches : benches.Where(b => args.Contains(b.Name)).ToList();
        var unknown = args.Where(a => benches.All(b => b.Name != a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown bench: {string.Join(", ", unknown)} (try --list)");
            return 2;
        }
        Console.WriteLine($"{"bench",-28} {"ops",8} {"mean",12} {"alloc/op",14}");
        foreach (var bench in chosen) RunOne(bench);
        return 0;
    }

    static void RunOne(IBench bench)
    {
        bench.Setup();
        try
        {
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed < Warmup) bench.Run();

            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long ops = 0;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            while (sw.Elapsed < Measure || ops < 10)
            {
                bench.Run();
                ops++;
            }
            sw.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var meanMicros = sw.Elapsed.TotalMilliseconds * 1000.0 / ops;
            Console.WriteLine($"{bench.Name,-28} {ops,8} {meanMicros,9:F1} µs {allocated / ops,11:N0} B");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
