using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

// The game's window against an empty MonoGame window of the same size, in one run, under the display this
// program was started on (xvfb-run -a dotnet run -c Release --project bench/Towerward.SideBySide [-- --pairs N]).
// Each figure is the median of N alternating pairs of whole processes:
//   start-up    a run that ends after its first frame, start to exit;
//   frames      the cost of 600 uncapped frames: a run to frame F+600 less a run to frame F, per frame;
//   draw calls  per frame, from the game's own report.
// The game's steady states: walking on the road, a battle (the executioner brought with the debug key), and the
// main menu (opened with Esc). Frames are set against two floors: the plain empty window, and the fair floor, the
// same window putting an empty view of the game's size on the window exactly as the game does. Every run of either
// side ends by writing a PNG of its view (the game's screenshot), so that encode is counted on both sides.
// --json FILE also writes the ratios as one flat object. Both programs are published alike, as a player's build is (Release, compiled ahead
// of time), into a folder of their own under the temporary folder, and started with `dotnet <dll>`.
var pairs = 5;
string? jsonPath = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--pairs") pairs = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--json") jsonPath = Path.GetFullPath(args[++i]);
    else { Console.Error.WriteLine($"unknown option {args[i]} (--pairs N, --json FILE)"); return 2; }
}

var root = FindRoot();
var builds = Path.Combine(Path.GetTempPath(), "towerward-sbs-builds");
var gameDll = Path.Combine(builds, "game", "Towerward.dll");
var emptyDll = Path.Combine(builds, "empty", "Towerward.EmptyWindow.dll");
foreach (var (project, dll) in new[] { ("src/Towerward", gameDll), ("bench/Towerward.EmptyWindow", emptyDll) })
{
    var build = Run("dotnet", ["publish", Path.Combine(root, project), "-c", "Release", "-r", "linux-x64", "--self-contained", "false",
        "-p:PublishReadyToRun=true", "-o", Path.GetDirectoryName(dll)!, "-nologo", "-v", "quiet"], null);
    if (build.Code != 0 || !File.Exists(dll)) { Console.Error.WriteLine($"build of {project} failed:\n{build.Output}"); return 1; }
}
if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
{
    Console.Error.WriteLine("no display: start this under xvfb-run -a (or on a desktop).");
    return 2;
}

var env = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" };
double Game(string scenario, int atFrame, out JsonElement report)
{
    var dir = Directory.CreateTempSubdirectory("towerward-sbs-").FullName;
    var args = new List<string> { gameDll, "--screenshot", Path.Combine(dir, "s.png"), "--at-frame", atFrame.ToString(CultureInfo.InvariantCulture),
        "--data-dir", Path.Combine(dir, "data"), "--report", Path.Combine(dir, "r.json"), "--seed", "5", "--no-record", "--skip-opening" };
    switch (scenario)
    {
        case "battle": args.AddRange(["--debug", "--press", "F2@20"]); break;
        // The road takes no keys while it fades in from black: a press at frame 20 would leave the menu shut.
        case "menu": args.AddRange(["--press", "Escape@200"]); break;
    }
    var r = Run("dotnet", args, env);
    if (r.Code != 0) throw new InvalidOperationException($"game run failed ({r.Code}):\n{r.Output}");
    report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json"))).RootElement.Clone();
    return r.Ms;
}
var emptyPeakMb = new List<double>();
double Empty(int frames, bool fair = false)
{
    var dir = Directory.CreateTempSubdirectory("towerward-sbs-").FullName;
    var args = new List<string> { emptyDll, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--uncapped", "--screenshot", Path.Combine(dir, "s.png") };
    if (fair) args.Add("--fair");
    var r = Run("dotnet", args, env);
    if (r.Code != 0) throw new InvalidOperationException($"empty window failed ({r.Code}):\n{r.Output}");
    foreach (var line in r.Output.Split('\n'))
        if (!fair && frames >= 600 && line.StartsWith("peak_working_set_mb ", StringComparison.Ordinal))
            emptyPeakMb.Add(double.Parse(line["peak_working_set_mb ".Length..], CultureInfo.InvariantCulture));
    return r.Ms;
}

static double Median(List<double> xs) { xs.Sort(); return xs[xs.Count / 2]; }

var rows = new List<(string What, double Game, double Empty, double Fair, string Unit, string Goal)>();
var json = new Dictionary<string, double>();
{
    List<double> g = new(), e = new();
    for (var i = 0; i < pairs; i++) { g.Add(Game("road", 1, out _)); e.Add(Empty(1)); }
    rows.Add(("start-up to first frame (whole process)", Median(g), Median(e), double.NaN, "ms", "≤ 1.5× plain"));
    json["startup_ratio"] = Median(g) / Median(e);
}
var drawCalls = new Dictionary<string, double>();
var gamePeakMb = new List<double>();
foreach (var (scenario, from) in new[] { ("road", 60), ("battle", 600), ("menu", 300) })
{
    List<double> g = new(), e = new(), f = new();
    for (var i = 0; i < pairs; i++)
    {
        var longRun = Game(scenario, from + 600, out var report);
        g.Add((longRun - Game(scenario, from, out _)) / 600.0);
        e.Add((Empty(from + 600) - Empty(from)) / 600.0);
        f.Add((Empty(from + 600, fair: true) - Empty(from, fair: true)) / 600.0);
        drawCalls[scenario] = report.TryGetProperty("draw_calls_mean", out var d) ? d.GetDouble() : double.NaN;
        if (report.TryGetProperty("peak_working_set_mb", out var m)) gamePeakMb.Add(m.GetDouble());
    }
    rows.Add(($"frame, {scenario} (frames {from}–{from + 600}, limiter off)", Median(g), Median(e), Median(f), "ms", "≤ 1.3× fair"));
    json[$"frame_{scenario}_ratio_plain"] = Median(g) / Median(e);
    json[$"frame_{scenario}_ratio_fair"] = Median(g) / Median(f);
}

Console.WriteLine($"Side by side: the game's window against an empty MonoGame window of the same size ({pairs} pairs, medians).");
Console.WriteLine();
Console.WriteLine("| figure | game | empty window | fair floor | ratio plain | ratio fair | goal |");
Console.WriteLine("|---|---|---|---|---|---|---|");
if (gamePeakMb.Count > 0 && emptyPeakMb.Count > 0)
{
    rows.Add(("peak memory (working set, every run of 600+ frames)", Median(gamePeakMb), Median(emptyPeakMb), double.NaN, "MiB", "≤ 1.6× plain"));
    json["peak_rss_ratio"] = Median(gamePeakMb) / Median(emptyPeakMb);
}
foreach (var (what, g2, e2, f2, unit, goal) in rows)
    Console.WriteLine(double.IsNaN(f2)
        ? $"| {what} | {g2:F2} {unit} | {e2:F2} {unit} | | {g2 / e2:F2}× | | {goal} |"
        : $"| {what} | {g2:F2} {unit} | {e2:F2} {unit} | {f2:F2} {unit} | {g2 / e2:F2}× | {g2 / f2:F2}× | {goal} |");
foreach (var (scenario, calls) in drawCalls)
    Console.WriteLine($"| draw calls per frame, {scenario} | {calls:F1} | | | | | ≤ 8 on the road |");
if (drawCalls.TryGetValue("road", out var roadCalls)) json["draw_calls_road"] = roadCalls;
if (jsonPath != null)
{
    File.WriteAllText(jsonPath, JsonSerializer.Serialize(json.ToDictionary(kv => kv.Key, kv => Math.Round(kv.Value, 3)),
        new JsonSerializerOptions { WriteIndented = true }) + "\n");
    Console.WriteLine($"Figures written to {jsonPath}.");
}
return 0;

static (int Code, double Ms, string Output) Run(string file, IEnumerable<string> args, IDictionary<string, string>? env)
{
    var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var a in args) info.ArgumentList.Add(a);
    if (env != null) foreach (var (k, v) in env) info.Environment[k] = v;
    var clock = Stopwatch.StartNew();
    using var p = Process.Start(info)!;
    var output = p.StandardOutput.ReadToEndAsync();
    var error = p.StandardError.ReadToEndAsync();
    p.WaitForExit();
    return (p.ExitCode, clock.Elapsed.TotalMilliseconds, output.Result + error.Result);
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Towerward.sln"))) return dir.FullName;
    throw new InvalidOperationException("run this from inside the repository");
}
