using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Towerward.Bench;

/// <summary>
/// Long trials of the whole program, outside the test run (CI runs each in a short form):
///   soak loops N       N loops of the autoplay from a fresh save: 0 errors, every loop's longest stretch off
///                      her walk under 120 s, and memory flat across loops;
///   soak seeds A-B     the stall hunt: each seed's autoplay for 400,000 frames from a fresh folder, several at once:
///                      0 errors and the whole run's longest stretch off her walk under 120 s, seed by seed;
///   soak monkey N      random taps, holds and drags from starting points across the game (a save past the
///                      lesson, then the developer keys): every screen takes N touches, 0 errors;
///   soak kills N       N kills of a process in the middle of saving: every load whole, never older;
///   soak ending N      N endings in a row, each from just before the tower (the tower key): the wall time and game
///                      time of each, peak memory, and memory flat across them.
/// Each prints its figures and exits 1 when a figure misses its bound.
/// </summary>
public static class Soak
{
    static string GameDll => Path.Combine(AppContext.BaseDirectory, "Towerward.dll");

    const string UsageText = "usage: soak loops N | soak seeds A-B[,C,D-E…] [--jobs J] | soak monkey N [--jobs J] | soak kills N | soak ending N";

    public static int Run(string[] args)
    {
        var jobs = Math.Max(1, Environment.ProcessorCount - 1);
        var rest = args.ToList();
        var j = rest.IndexOf("--jobs");
        if (j >= 0)
        {
            if (j + 1 >= rest.Count || !int.TryParse(rest[j + 1], NumberStyles.None, CultureInfo.InvariantCulture, out jobs) || jobs < 1) return Usage();
            rest.RemoveRange(j, 2);
        }
        if (rest.Count != 2) return Usage();
        if (rest[0] == "seeds") return ParseSeeds(rest[1]) is { } seeds ? Seeds(rest[1], seeds, jobs) : Usage();
        if (!int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1) return Usage();
        return rest[0] switch
        {
            "loops" => Loops(n),
            "monkey" => Monkey(n, jobs),
            "kills" => Kills(n),
            "ending" => Endings(n),
            _ => Usage(),
        };

        static int Usage()
        {
            Console.Error.WriteLine(UsageText);
            return 2;
        }
    }

    static (JsonElement Report, double Seconds) Play(IEnumerable<string> extra, string dataDir)
    {
        var report = Path.Combine(dataDir, "report.json");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameDll);
        foreach (var a in new[] { "--headless", "--no-record", "--data-dir", dataDir, "--report", report }.Concat(extra)) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        _ = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited {p.ExitCode}: {err.Result}");
        return (JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone(), clock.Elapsed.TotalSeconds);
    }

    static List<double> List(JsonElement r, string key) =>
        r.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray().Select(e => e.GetDouble()).ToList() : new();

    static long Number(JsonElement r, string key) => r.TryGetProperty(key, out var v) ? (long)v.GetDouble() : 0;

    static int Loops(int loops)
    {
        var dir = Directory.CreateTempSubdirectory("towerward-soak-").FullName;
        // A loop is about 25 minutes of play; the budget leaves room for rescues, battles and the ending.
        var frames = loops * 60 * 60 * 45;
        var (r, seconds) = Play(["--autoplay", "--seed", "1", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--until-loops", loops.ToString(CultureInfo.InvariantCulture)], dir);
        var longest = List(r, "loop_longest_not_walking_s");
        var memory = List(r, "loop_managed_mb");
        var errors = Number(r, "errors");
        Console.WriteLine($"loops {longest.Count} of {loops} in {seconds:F1} s ({Number(r, "frames")} frames), errors {errors}");
        for (var i = 0; i < longest.Count; i++)
            Console.WriteLine($"  loop {i + 1}: longest off her walk {longest[i]:F1} s, managed memory after it {memory.ElementAtOrDefault(i):F1} MB");
        var wall = List(r, "loop_real_seconds");
        for (var i = 0; i < wall.Count; i++) Console.WriteLine($"  loop {i + 1}: {wall[i]:F2} s of wall time (goal: 2 s)");
        Console.WriteLine($"peak working set {r.GetProperty("peak_working_set_mb").GetDouble():F0} MB");
        var ok = longest.Count >= loops && errors == 0 && longest.All(s => s < 120);
        // Flat: the last loop ends within a quarter (and 8 MB) of the first.
        if (memory.Count >= 2 && memory[^1] > memory[0] * 1.25 + 8) { Console.WriteLine("memory grows from loop to loop"); ok = false; }
        Console.WriteLine(ok ? "soak loops: passed" : "soak loops: FAILED");
        return ok ? 0 : 1;
    }

    /// <summary>
    /// The ending on its own, N times: each run walks from just before the tower (the tower key) through the
    /// arrival, the ending scene and the next-loop panels to the next loop. Wall and game seconds per ending.
    /// </summary>
    static int Endings(int endings)
    {
        var wall = new List<double>();
        var game = new List<double>();
        var memory = new List<double>();
        double peak = 0;
        long errors = 0;
        var dir = Directory.CreateTempSubdirectory("towerward-ending-").FullName;
        for (var i = 0; i < endings; i++)
        {
            // The same data folder each time: the loops add up, so from the second one the skip button is offered.
            var (r, seconds) = Play(["--autoplay", "--seed", (i + 1).ToString(CultureInfo.InvariantCulture), "--debug", "--skip-opening", "--press", "T@100",
                "--frames", "36000", "--until-loops", "1"], dir);
            errors += Number(r, "errors");
            var w = List(r, "loop_real_seconds");
            var gs = List(r, "loop_game_seconds");
            if (w.Count == 0) { Console.WriteLine($"  ending {i + 1}: not finished within 36000 frames"); return 1; }
            wall.Add(w[0]);
            game.Add(gs[0]);
            memory.Add(r.GetProperty("managed_mb_end").GetDouble());
            peak = Math.Max(peak, r.GetProperty("peak_working_set_mb").GetDouble());
            Console.WriteLine($"  ending {i + 1}: {w[0]:F2} s wall, {gs[0]:F1} s of play, skipped {Number(r, "endings_skipped")}, process {seconds:F1} s");
        }
        Console.WriteLine($"endings {wall.Count}: mean {wall.Average():F2} s wall, peak working set {peak:F0} MB, managed at the end {memory[0]:F1} → {memory[^1]:F1} MB, errors {errors}");
        var ok = errors == 0 && (memory.Count < 2 || memory[^1] <= memory[0] * 1.25 + 8);
        Console.WriteLine(ok ? "soak ending: passed" : "soak ending: FAILED");
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Where the monkey starts: a save past the lesson, then the developer keys (or a tap on the menu button) again
    /// and again, so that every screen of the game keeps coming up under its random touches.
    /// </summary>
    static readonly (string Name, string[] Screens, Func<int, IEnumerable<string>> Script)[] MonkeyStarts =
    {
        ("mid-road", ["road"], f => Every(f, 1800, 300, "--press", "F6@{0}").Concat(Every(f, 1800, 900, "--press", "F4@{0}")).Concat(Every(f, 3600, 1500, "--press", "V@{0}"))),
        ("battle", ["battle"], f => Every(f, 2400, 120, "--press", "F2@{0}")),
        ("menu", ["menu", "menu_lists"], f => Every(f, 900, 120, "--tap", "332,26@{0}")),
        ("game over", ["game_over"], f => Every(f, 1200, 120, "--press", "G@{0}")),
        ("commercial time", ["commercial_time"], f => Every(f, 900, 120, "--press", "C@{0}")),
        ("rescue", ["rescue"], f => Every(f, 3000, 120, "--press", "F8@{0}").Concat(Every(f, 3000, 1620, "--press", "F9@{0}"))),
        ("tower", ["tower", "ending"], f => Every(f, 3000, 120, "--press", "T@{0}")),
    };

    static readonly string[] MonkeyScreens = MonkeyStarts.SelectMany(s => s.Screens).ToArray();

    static IEnumerable<string> Every(int frames, int period, int from, string option, string format)
    {
        for (var f = from; f < frames; f += period)
        {
            yield return option;
            yield return string.Format(CultureInfo.InvariantCulture, format, f);
        }
    }

    /// <summary>
    /// Random taps, holds and drags over the whole game: from each starting point, runs (several at once) until
    /// every screen listed there has taken <paramref name="perScreen"/> touches; 0 errors.
    /// </summary>
    static int Monkey(int perScreen, int jobs)
    {
        var clock = Stopwatch.StartNew();
        var baseDir = Directory.CreateTempSubdirectory("towerward-monkey-base-").FullName;
        // A save past the lesson, with items found and levels gained, as a player's would be.
        Play(["--autoplay", "--seed", "1", "--frames", "18000"], baseDir);
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        long errors = 0, runs = 0;
        var gate = new object();
        for (var round = 0; round < MonkeyMaxRounds; round++)
        {
            var wanted = MonkeyStarts.Where(s => s.Screens.Any(n => totals.GetValueOrDefault(n) < perScreen)).ToList();
            if (wanted.Count == 0) break;
            // Enough runs of each wanted start to keep every worker busy.
            var batch = Enumerable.Range(0, Math.Max(1, jobs / wanted.Count)).SelectMany(k => wanted.Select(s => (Start: s, Seed: round * 100 + k * 10 + Array.IndexOf(MonkeyStarts, s) + 1))).ToList();
            Parallel.ForEach(batch, new ParallelOptions { MaxDegreeOfParallelism = jobs }, run =>
            {
                var dir = Directory.CreateTempSubdirectory("towerward-monkey-").FullName;
                try
                {
                    foreach (var name in new[] { PlayerPrefs.FileName, PlayerPrefs.FileName + ".bak" })
                        if (File.Exists(Path.Combine(baseDir, name))) File.Copy(Path.Combine(baseDir, name), Path.Combine(dir, name));
                    var args = new List<string> { "--autoplay", "random", "--debug", "--skip-opening", "--seed", run.Seed.ToString(CultureInfo.InvariantCulture),
                        "--frames", MonkeyFrames.ToString(CultureInfo.InvariantCulture) };
                    args.AddRange(run.Start.Script(MonkeyFrames));
                    var (r, _) = Play(args, dir);
                    var counts = MonkeyScreensOf(r);
                    lock (gate)
                    {
                        runs++;
                        errors += Number(r, "errors");
                        foreach (var (k, v) in counts) totals[k] = totals.GetValueOrDefault(k) + v;
                        Console.WriteLine($"  {run.Start.Name}, seed {run.Seed}: {counts.Values.Sum()} touches ({string.Join(", ", counts.Where(c => c.Value > 0).Select(c => $"{c.Key} {c.Value}"))}), errors {Number(r, "errors")}");
                    }
                }
                finally
                {
                    try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
                }
            });
        }
        try { Directory.Delete(baseDir, recursive: true); } catch (IOException) { }
        var missing = MonkeyScreens.Where(s => totals.GetValueOrDefault(s) < perScreen).ToList();
        Console.WriteLine($"monkey: {runs} runs, {totals.Values.Sum()} touches in {clock.Elapsed.TotalSeconds:F0} s, errors {errors}");
        foreach (var (k, v) in totals.OrderByDescending(t => t.Value)) Console.WriteLine($"  monkey_touches_{k}: {v}");
        if (missing.Count > 0) Console.WriteLine($"screens under {perScreen} touches: {string.Join(", ", missing)}");
        var ok = errors == 0 && missing.Count == 0;
        Console.WriteLine(ok ? "soak monkey: passed" : "soak monkey: FAILED");
        return ok ? 0 : 1;
    }

    const int MonkeyFrames = 36_000;
    const int MonkeyMaxRounds = 40;

    static Dictionary<string, long> MonkeyScreensOf(JsonElement report)
    {
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var p in report.EnumerateObject())
            if (p.Name.StartsWith("monkey_touches_", StringComparison.Ordinal)) counts[p.Name["monkey_touches_".Length..]] = (long)p.Value.GetDouble();
        return counts;
    }

    /// <summary>"1-60", "5", "1-4,9,16": the seeds, in order, or null when the text is no list of seeds.</summary>
    static List<int>? ParseSeeds(string text)
    {
        var seeds = new List<int>();
        foreach (var part in text.Split(','))
        {
            var range = part.Split('-');
            if (range.Length > 2 || !int.TryParse(range[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first) || first < 1) return null;
            var last = first;
            if (range.Length == 2 && (!int.TryParse(range[1], NumberStyles.None, CultureInfo.InvariantCulture, out last) || last < first)) return null;
            for (var s = first; s <= last; s++) if (!seeds.Contains(s)) seeds.Add(s);
        }
        return seeds;
    }

    /// <summary>
    /// The stall hunt: each seed's autoplay for <see cref="SeedFrames"/> frames from a fresh folder, several seeds
    /// at once. A seed fails when its report has errors or the whole run's longest stretch off her walk reaches
    /// 120 s (a stall never finishes its loop, so the per-loop figures cannot show it).
    /// </summary>
    static int Seeds(string label, List<int> seeds, int jobs)
    {
        var clock = Stopwatch.StartNew();
        var results = new Dictionary<int, (long Errors, double Longest, long Loops, long Frames, string? Failure)>();
        var gate = new object();
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var dir = Directory.CreateTempSubdirectory("towerward-seed-").FullName;
            (long, double, long, long, string?) result;
            try
            {
                var (r, _) = Play(["--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", SeedFrames.ToString(CultureInfo.InvariantCulture)], dir);
                result = (Number(r, "errors"), r.GetProperty("longest_not_walking_s").GetDouble(), Number(r, "loops"), Number(r, "frames"), null);
                // Where a stall sits: the hold that lasted longest, when the report names one.
                if (result.Item2 >= StallBound && r.TryGetProperty("longest_hold", out var hold))
                    lock (gate) Console.WriteLine($"seed {seed}: the longest hold was {hold} ({r.GetProperty("longest_hold_s").GetDouble():F1} s)");
            }
            catch (Exception e) when (e is InvalidOperationException or IOException or JsonException or KeyNotFoundException)
            {
                result = (1, 0, 0, 0, e.Message.Split('\n')[0]);
            }
            finally
            {
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
            var (errors, longest, loops, frames, failure) = result;
            var ok = failure == null && errors == 0 && longest < StallBound;
            lock (gate)
            {
                results[seed] = result;
                Console.WriteLine(failure != null
                    ? $"seed {seed}: FAILED, {failure}"
                    : $"seed {seed}: {frames} frames, {loops} loops, longest off her walk {longest:F1} s, errors {errors}{(ok ? "" : " — FAILED")}");
            }
        });
        var failed = seeds.Where(s => results[s] is var r && (r.Failure != null || r.Errors > 0 || r.Longest >= StallBound)).ToList();
        var worst = seeds.MaxBy(s => results[s].Longest);
        Console.WriteLine($"seeds {label}: "
            + $"{seeds.Count - failed.Count} passed, {failed.Count} failed{(failed.Count > 0 ? " (" + string.Join(", ", failed) + ")" : "")}; "
            + $"longest off her walk {results[worst].Longest:F1} s (seed {worst}), mean of the seeds' longest {results.Values.Average(r => r.Longest):F1} s; "
            + $"{results.Values.Sum(r => r.Loops)} loops, {results.Values.Sum(r => r.Errors)} errors, {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine(failed.Count == 0 ? "soak seeds: passed" : "soak seeds: FAILED");
        return failed.Count == 0 ? 0 : 1;
    }

    public const int SeedFrames = 400_000;
    const double StallBound = 120;

    static int Kills(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("towerward-kills-").FullName;
        var rng = new Random(20240611);
        var seen = 0;
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(GameDll);
            info.ArgumentList.Add("--save-soak");
            info.ArgumentList.Add(folder);
            info.Environment[DataPaths.EnvironmentVariable] = folder;
            using (var child = Process.Start(info)!)
            {
                var ready = child.StandardOutput.ReadLine();
                if (ready != SaveSoak.ReadyLine) { Console.WriteLine($"kill {kill}: the save loop did not start"); return 1; }
                Thread.Sleep(rng.Next(0, 120));
                child.Kill();
                child.WaitForExit();
            }
            GameLoop.Reset(0);
            Log.Console = false;
            PlayerPrefs.Open(folder);
            var warnings = new List<string>();
            void Listen(Log.Level level, string message) { if (level != Log.Level.Info) warnings.Add(message); }
            Log.Written += Listen;
            var data = DataCR.Instance;
            var generation = data._GameInfo.Exp;
            var (game, fixedInfo) = SaveSoak.Record(generation);
            var whole = JsonSerializer.Serialize(game) == JsonSerializer.Serialize(data._GameInfo)
                        && JsonSerializer.Serialize(fixedInfo) == JsonSerializer.Serialize(data._FixedInfo);
            Log.Written -= Listen;
            if (!whole || generation < Math.Max(1, seen) || warnings.Count > 0)
            {
                Console.WriteLine($"kill {kill}: generation {generation} after {seen}, whole {whole}, warnings: {string.Join("; ", warnings)}");
                return 1;
            }
            seen = generation;
        }
        Console.WriteLine($"kills: {kills} kills in {clock.Elapsed.TotalSeconds:F1} s, every load whole, generations 1 → {seen}");
        Console.WriteLine("soak kills: passed");
        return 0;
    }
}
