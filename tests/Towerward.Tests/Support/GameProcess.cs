using System.Diagnostics;

namespace Towerward.Tests.Support;

/// <summary>Runs the real game program as a child process (window tests, recordings, kill tests).</summary>
public static class GameProcess
{
    /// <summary>The game's assembly, copied beside the tests by the project reference.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Towerward.dll");

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>
    /// Starts the game with the given arguments and waits at most the timeout (long: it catches a game that hangs,
    /// and other tests' games share the machine). With <paramref name="window"/> it opens a real window: on a virtual
    /// screen of its own where Xvfb is installed, else on the desktop's own display (a test that needs either says
    /// so with <see cref="WindowFactAttribute"/>), with sound sent nowhere. Either way it waits for the real-time
    /// tests to have done (see <see cref="RealTime"/>).
    /// </summary>
    /// <param name="screen">The virtual screen, e.g. "1920x1080x24" (<see cref="VirtualScreen.DefaultScreen"/> otherwise).</param>
    /// <param name="dll">Another copy of the game to run instead of the one beside the tests.</param>
    /// <param name="realTime">The caller is a test of the real-time collection, which has the machine already.</param>
    public static Result Run(IEnumerable<string> args, bool window = false, IDictionary<string, string>? environment = null, int timeoutSeconds = 300,
        string? screen = null, string? dll = null, bool realTime = false)
    {
        var virtualScreen = window && Display.HasXvfb;
        if (screen != null && !virtualScreen)
            throw new InvalidOperationException("A screen size needs a window on a virtual screen.");
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(dll ?? GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        OwnSettingsOnly(info);
        // No sound card is needed for a picture; a test that listens sets its own driver.
        if (window) info.Environment["ALSOFT_DRIVERS"] = "null";
        if (environment != null)
            foreach (var (k, v) in environment) info.Environment[k] = v;
        if (!realTime) RealTime.Windows.EnterShared();
        try
        {
            using var on = virtualScreen ? new VirtualScreen(screen) : null;
            on?.Open(info);
            return RunToEnd(info, timeoutSeconds);
        }
        finally
        {
            if (!realTime) RealTime.Windows.ExitShared();
        }
    }

    /// <summary>Runs a program to its end, or kills it and everything it started after the timeout.</summary>
    public static Result RunToEnd(ProcessStartInfo info, int timeoutSeconds)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {info.FileName}.");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            // What it said before it stuck is what tells why.
            var said = Task.WhenAll(stdout, stderr).Wait(10_000) ? stdout.Result + stderr.Result : "";
            throw new TimeoutException($"{info.FileName} {info.ArgumentList.FirstOrDefault()?.Split('\n')[0]} did not exit within {timeoutSeconds} s.\n{said}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The game in a real window with the given arguments and a fresh data folder (unless they name one): the
    /// screenshot it takes, once it has exited cleanly.
    /// </summary>
    public static Png Screenshot(params string[] args)
    {
        var dir = TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var all = new List<string> { "--screenshot", shot };
        if (!args.Contains("--data-dir")) all.AddRange(["--data-dir", dir]);
        all.AddRange(args);
        var result = Run(all, window: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        return Png.Load(shot);
    }

    /// <summary>
    /// Takes the game's own settings out of a child's environment, so it sees only what its test gives it: tests
    /// in this process set them for a moment (a pass phrase, a data folder) while other tests start children.
    /// </summary>
    public static void OwnSettingsOnly(ProcessStartInfo info)
    {
        foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("TOWERWARD_", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(name);
    }

    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "towerward-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
