using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Towerward.Bench;

/// <summary>
/// The game's benchmarks, run by BenchmarkDotNet (warm-up, tiered JIT, outliers and statistics are its
/// business) with its memory diagnoser, each case in a process of its own. Run all with no arguments, name the
/// ones you want (any part of a name), and add <c>--short</c> for a quick run. These report; they never fail on a
/// slow machine. A subsystem adds its cases as <see cref="Benchmark"/>s in a file of its own and a line in
/// <see cref="All"/>.
/// </summary>
public static class Program
{
    /// <summary>
    /// One case: a name, a setup that returns the operation to time, and a teardown. <paramref name="Operations"/>
    /// is how many operations a quick look would take; BenchmarkDotNet decides the counts itself.
    /// </summary>
    public sealed record Benchmark(string Name, Func<Action> Setup, int Operations = 1000, Action? Teardown = null);

    internal static IEnumerable<Benchmark> All()
    {
        foreach (var b in FrameBench.Benchmarks()) yield return b;
        foreach (var b in RoadBench.Benchmarks()) yield return b;
        foreach (var b in ItemBench.Benchmarks()) yield return b;
        foreach (var b in GirlBench.Benchmarks()) yield return b;
        foreach (var b in MenuBench.Benchmarks()) yield return b;
        foreach (var b in TargetBench.Benchmarks()) yield return b;
        foreach (var b in BattleBench.Benchmarks()) yield return b;
        foreach (var b in ComboBench.Benchmarks()) yield return b;
        foreach (var b in PhysicsBench.Benchmarks()) yield return b;
        foreach (var b in SaveBench.Benchmarks()) yield return b;
        foreach (var b in UiBench.Benchmarks()) yield return b;
        foreach (var b in SoundBench.Benchmarks()) yield return b;
        foreach (var b in RenderBench.Benchmarks()) yield return b;
    }

    /// <summary>
    /// <c>loop NAME [SECONDS] [--allocations]</c>: one case's operation over and over in this process, with no
    /// statistics, for a profiler to look at (e.g. <c>DOTNET_PerfMapEnabled=1 perf record -g</c>); prints the
    /// operations a second and, with <c>--allocations</c>, the types the runtime saw allocated.
    /// </summary>
    static int Loop(string[] args)
    {
        var bench = args.Length == 0 ? null : All().FirstOrDefault(b => b.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase));
        if (bench == null)
        {
            Console.Error.WriteLine("loop NAME [SECONDS]: no benchmark matches. Benchmarks: " + string.Join(", ", All().Select(b => b.Name)));
            return 2;
        }
        var seconds = args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 20;
        Log.Console = false;
        var operation = bench.Setup();
        // The runtime names a type about every 100 KB allocated: enough to find what a frame still makes.
        using var allocations = args.Contains("--allocations") ? new AllocationTypes() : null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        long count = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            operation();
            count++;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"{bench.Name}: {count / clock.Elapsed.TotalSeconds:F0} a second, {clock.Elapsed.TotalMilliseconds * 1000 / count:F2} µs and {allocated / (double)count:F1} B each");
        if (allocations != null)
            foreach (var (type, n) in allocations.Seen.OrderByDescending(kv => kv.Value)) Console.WriteLine($"  {n,5} × {type}");
        bench.Teardown?.Invoke();
        return 0;
    }

    sealed class AllocationTypes : System.Diagnostics.Tracing.EventListener
    {
        public readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Seen = new();

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            // The GC keyword at the verbose level carries the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames == null) return;
            var at = e.PayloadNames.IndexOf("TypeName");
            if (at >= 0) Seen.AddOrUpdate(e.Payload![at]?.ToString() ?? "?", 1, (_, n) => n + 1);
        }
    }

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return Soak.Run(args[1..]);
        if (args.Length > 0 && args[0] == "loop") return Loop(args[1..]);
        var quick = args.Contains("--short");
        var filters = args.Where(a => a != "--short").ToArray();
        var chosen = All().Where(b => filters.Length == 0 || filters.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
            .Select(b => b.Name).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No benchmark matches. Benchmarks: " + string.Join(", ", All().Select(b => b.Name)));
            return 2;
        }
        GameBenchmarks.Chosen = chosen;
        var config = DefaultConfig.Instance
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddJob(quick ? Job.ShortRun : Job.Default)
            .WithSummaryStyle(SummaryStyle.Default.WithMaxParameterColumnWidth(64))
            .WithOptions(ConfigOptions.JoinSummary);
        BenchmarkRunner.Run<GameBenchmarks>(config);
        return 0;
    }
}

/// <summary>Every chosen case as a parameter of one benchmark, so adding a case needs no class of its own.</summary>
public class GameBenchmarks
{
    internal static List<string> Chosen = new();

    public static IEnumerable<string> Cases => Chosen;

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    Program.Benchmark? bench;
    Action operation = () => { };

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        bench = Program.All().First(b => b.Name == Case);
        operation = bench.Setup();
    }

    [Benchmark]
    public void Run() => operation();

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            bench?.Teardown?.Invoke();
        }
        catch (UnexpectedWarningException e)
        {
            // A benchmark plays far longer than any test and may reach what the game warns about; that is
            // worth seeing, not a reason to throw the figures away.
            Console.WriteLine($"// {Case}: {e.Message.Split('\n')[0]} {e.Message.Split('\n').ElementAtOrDefault(1)?.Trim()}");
        }
    }
}
