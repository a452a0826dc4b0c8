using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Towerward.Playtest;

/// <summary>
/// A section of the run report: it looks at the game after every frame and writes its keys at the end. Each part
/// of the game that has something to tell adds a section (and a line in <see cref="RunReport.Sections"/>).
/// </summary>
public interface IRunReportSection
{
    /// <summary>After every frame.</summary>
    void Sample();
    void Write(RunReportWriter writer);
}

/// <summary>Flat snake_case keys with numbers or texts, in the order written.</summary>
public sealed class RunReportWriter
{
    readonly List<(string Key, string Json)> entries = new();

    public void Add(string key, long value) => Put(key, value.ToString(CultureInfo.InvariantCulture));
    public void Add(string key, double value) =>
        Put(key, double.IsFinite(value) ? Math.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture) : "null");
    public void Add(string key, bool value) => Put(key, value ? "true" : "false");
    public void Add(string key, string value) => Put(key, System.Text.Json.JsonSerializer.Serialize(value));
    /// <summary>A list of numbers (one per loop, say).</summary>
    public void AddList(string key, IReadOnlyList<double> values) =>
        Put(key, "[" + string.Join(", ", values.Select(v => double.IsFinite(v) ? Math.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture) : "null")) + "]");

    void Put(string key, string json)
    {
        var i = entries.FindIndex(e => e.Key == key);
        if (i >= 0) entries[i] = (key, json);
        else entries.Add((key, json));
    }

    public string ToJson()
    {
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < entries.Count; i++)
        {
            sb.Append("  \"").Append(entries[i].Key).Append("\": ").Append(entries[i].Json);
            sb.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}

/// <summary><c>--report FILE</c>: what happened in a run, as one JSON object written when the run ends.</summary>
public sealed class RunReport : IDisposable
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<IRunReportSection> sections;
    readonly Action<Log.Level, string> listener;
    long errors;
    long frames;

    public RunReport()
    {
        sections = Sections();
        listener = (level, _) => { if (level == Log.Level.Error) Interlocked.Increment(ref errors); };
        Log.Written += listener;
    }

    /// <summary>Every section of the report, one line per part of the game.</summary>
    public static List<IRunReportSection> Sections() => new()
    {
        new ItemReportSection(),
        new RescueReportSection(),
        new TargetReportSection(),
        new FightReportSection(),
        new SoundReportSection(),
        new GameOverReportSection(),
        new ComboReportSection(),
        new MemoryReportSection(),
        new LoopReportSection(),
        new MenuReportSection(),
        new ScreenAuditReportSection(),
        new HoldReportSection(),
        new PerformanceReportSection(),
        new SoakReportSection(),
        new MonkeyReportSection(),
    };

    /// <summary>Errors and exceptions logged since the report began.</summary>
    public long Errors => Interlocked.Read(ref errors);

    /// <summary>After every frame.</summary>
    public void AfterFrame()
    {
        frames++;
        foreach (var s in sections) s.Sample();
    }

    public string ToJson()
    {
        var w = new RunReportWriter();
        w.Add("frames", frames);
        w.Add("real_seconds", clock.Elapsed.TotalSeconds);
        foreach (var s in sections) s.Write(w);
        w.Add("errors", Errors);
        return w.ToJson();
    }

    /// <summary>Writes the report; a failure to write is logged, never thrown, so it cannot hide how the run went.</summary>
    public bool WriteTo(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
            {
                Directory.CreateDirectory(dir);
                Log.Info($"Run report: made the folder {dir}.");
            }
            File.WriteAllText(full, ToJson());
            Log.Info($"Run report written to {full}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Run report not written: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        Log.Written -= listener;
        foreach (var s in sections)
            if (s is IDisposable listening) listening.Dispose();
    }
}
