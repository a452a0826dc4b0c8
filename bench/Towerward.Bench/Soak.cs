using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Towerward.Bench;

/// <summary>
/// Long trials of the whole program, outside the test run (CI runs each in a short form):
///   soak loops N       N loops of the autoplay from a fresh save: 0 errors, every loop's longest stretch off
///                      her walk under 120 s, and memory flat across loops;
///   soak monkey N      random taps, holds and drags until N touches: 0 errors;
///   soak kills N       N kills of a process in the middle of saving: every load whole, never older;
///   soak ending N      N endings in a row, each from just before the tower (the tower key): the wall time and game
///                      time of each, peak memory, and memory flat across them.
/// Each prints its figures and exits 1 when a figure misses its bound.
/// </summary>
public static class Soak
{
    static string GameDll => Path.Combine(AppContext.BaseDirectory, "Towerward.dll");

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
        {
            Console.Error.WriteLine("usage: soak loops N | soak monkey N | soak kills N | soak ending N");
            return 2;
        }
        return args[0] switch
        {
            "loops" => Loops(n),
            "monkey" => Monkey(n),
            "kills" => Kills(n),
            "ending" => Endings(n),
            _ => Usage(),
        };

        static int Usage()
        {
            Console.Error.WriteLine("usage: soak loops N | soak monkey N | soak kills N | soak ending N");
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

    static int Monkey(int touches)
    {
        long total = 0, errors = 0, frames = 0;
        var clock = Stopwatch.StartNew();
        for (var seed = 1; total < touches; seed++)
        {
            var dir = Directory.CreateTempSubdirectory("towerward-monkey-").FullName;
            var (r, _) = Play(["--autoplay", "random", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "216000"], dir);
            var got = Number(r, "touches");
            total += got;
            errors += Number(r, "errors");
            frames += Number(r, "frames");
            Console.WriteLine($"  seed {seed}: {got} touches, {Number(r, "errors")} errors");
            if (got == 0) { Console.WriteLine("the monkey made no touches"); return 1; }
        }
        Console.WriteLine($"monkey: {total} touches over {frames} frames in {clock.Elapsed.TotalSeconds:F1} s, errors {errors}");
        Console.WriteLine(errors == 0 ? "soak monkey: passed" : "soak monkey: FAILED");
        return errors == 0 ? 0 : 1;
    }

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
