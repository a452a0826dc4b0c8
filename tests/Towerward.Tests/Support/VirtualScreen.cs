using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Towerward.Tests.Support;

/// <summary>
/// An Xvfb server of one test's own, for the game's window (or a script that drives it) to open on.
/// </summary>
/// <remarks>
/// Not <c>xvfb-run -a</c>: it guesses a free display from the lock files, and when the window tests start their
/// games side by side they all guess the same one. The loser's Xvfb sleeps and retries, its guess collides again,
/// and after ten tries xvfb-run gives up without saying so: it runs its command on a display number it never got,
/// and then exits 1 from killing its own Xvfb that is long gone, however well the game did. Xvfb's -displayfd has
/// the server itself take the first display no other server listens on, as it binds, and tell us which.
/// </remarks>
public sealed class VirtualScreen : IDisposable
{
    /// <summary>What xvfb-run gives when not told otherwise: the game sizes its first window to this monitor.</summary>
    public const string DefaultScreen = "1280x1024x24";

    readonly Process server;
    readonly string folder;
    readonly StringWriter serverLog = new();

    /// <summary>The display to open, e.g. ":3".</summary>
    public string Display { get; }

    /// <summary>The authority file that lets this test's programs, and only them, in.</summary>
    public string AuthorityFile { get; }

    public static bool Installed => GameProcess.OnPath("Xvfb") && GameProcess.OnPath("xauth");

    /// <param name="screen">The monitor, as "WIDTHxHEIGHTxDEPTH".</param>
    /// <param name="timeoutSeconds">How long the server may take to start: long, as other tests' games share the machine.</param>
    public VirtualScreen(string? screen = null, int timeoutSeconds = 120)
    {
        folder = GameProcess.TempDir();
        AuthorityFile = Path.Combine(folder, "Xauthority");
        // The server reads its cookies from this file when the first client comes, whatever display they name.
        var cookie = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        Xauth("add", ":0", ".", cookie);

        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -noreset: left to itself the server starts over, dropping whoever is connecting, each time its last client
        // goes; a script that asks whether the window manager is up yet would race the window manager's own start.
        foreach (var a in new[] { "-displayfd", "1", "-noreset", "-nolisten", "tcp", "-auth", AuthorityFile, "-screen", "0", screen ?? DefaultScreen })
            info.ArgumentList.Add(a);
        server = Process.Start(info) ?? throw new InvalidOperationException("Could not start Xvfb.");
        server.ErrorDataReceived += (_, e) => { lock (serverLog) if (e.Data != null) serverLog.WriteLine(e.Data); };
        server.BeginErrorReadLine();
        try
        {
            // The number comes once the server listens; an end of the stream means it died first.
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(timeoutSeconds)))
                throw new TimeoutException($"Xvfb did not start within {timeoutSeconds} s.\n{ServerLog}");
            if (!int.TryParse(line.Result, out var number))
                throw new InvalidOperationException($"Xvfb did not start.\n{ServerLog}");
            Display = ":" + number;
            Xauth("add", Display, ".", cookie);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    string ServerLog
    {
        get
        {
            lock (serverLog) return serverLog.ToString();
        }
    }

    /// <summary>Points a program at this screen (and keeps it off any display of the caller's).</summary>
    public void Open(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Display;
        info.Environment["XAUTHORITY"] = AuthorityFile;
    }

    void Xauth(params string[] args)
    {
        var info = new ProcessStartInfo("xauth") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-q");
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add(AuthorityFile);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("Could not start xauth.");
        var error = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"xauth {string.Join(' ', args)}: exit {p.ExitCode}\n{error.Result}");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    const int SigTerm = 15;

    public void Dispose()
    {
        try
        {
            if (!server.HasExited)
            {
                // Asked to end, the server takes its socket with it; killed outright it would leave the socket behind.
                SendSignal(server.Id, SigTerm);
                if (!server.WaitForExit(10_000)) server.Kill();
            }
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It has gone already.
        }
        server.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
