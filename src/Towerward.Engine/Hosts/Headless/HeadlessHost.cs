using Microsoft.Xna.Framework;

namespace Towerward.Engine.Hosts.Headless;

/// <summary>
/// A game with no window and no sound, stepped at a fixed 1/60 s. Tests and benchmarks drive it with scripted
/// touches and frame budgets: every wait names how many frames it may take and fails loudly past them. The game
/// says how its scenes start (<c>boot</c>); the host gives it a blank engine, a data folder and a log that fails
/// on any warning nobody expected.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float Step = 1f / 60f;

    readonly string dataDirectory;
    readonly bool ownsDataDirectory;
    readonly List<string> expected = new();
    readonly List<(Log.Level Level, string Message)> unexpected = new();
    bool anyWarningAllowed;

    /// <summary>
    /// Starts <paramref name="boot"/> with a data folder of its own (temporary unless given), no real sound and no
    /// web pages opened; <paramref name="boot"/> resets the engine and loads the first scene.
    /// </summary>
    public HeadlessHost(Action boot, string? dataDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(boot);
        // Listen before anything starts: a warning while the scene is built counts like any other.
        Log.Written += OnLogWritten;
        ownsDataDirectory = dataDirectory == null;
        this.dataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "towerward-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.dataDirectory);
        DataPaths.SetOverride(this.dataDirectory);
        GameConfig.ForgetWarnings();
        PlayerPrefs.Open(this.dataDirectory);
        WebPages.LogInsteadOfOpening = true;
        AudioSystem.UseSilence();
        boot();
    }

    public string DataDirectory => dataDirectory;

    /// <summary>
    /// Warnings and errors are failures unless the test says it provokes them: each fragment allows every
    /// warning or error that contains it. A test that checks a damaged save expects its "damaged" warning;
    /// a silent "no receiver" elsewhere fails the test when the game is disposed.
    /// </summary>
    public HeadlessHost ExpectWarnings(params string[] fragments)
    {
        expected.AddRange(fragments);
        lock (unexpected) unexpected.RemoveAll(m => IsExpected(m.Message));
        return this;
    }

    /// <summary>For the monkey and the fuzzers: anything may be said, and the test reads <see cref="LoggedWarnings"/> itself.</summary>
    public HeadlessHost AllowAnyWarnings()
    {
        anyWarningAllowed = true;
        return this;
    }

    /// <summary>Warnings and errors so far that no fragment expected.</summary>
    public IReadOnlyList<(Log.Level Level, string Message)> LoggedWarnings
    {
        get { lock (unexpected) return unexpected.ToList(); }
    }

    bool IsExpected(string message)
    {
        foreach (var fragment in expected)
            if (message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    void OnLogWritten(Log.Level level, string message)
    {
        if (level == Log.Level.Info || IsExpected(message)) return;
        lock (unexpected) unexpected.Add((level, message));
    }
    public int Frame => Time.FrameCount;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++) GameLoop.Step(Step);
    }

    /// <summary>Steps until the condition holds; throws after <paramref name="maxFrames"/> frames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var n = 0; n < maxFrames; n++)
        {
            if (condition()) return n;
            GameLoop.Step(Step);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Waited {maxFrames} frames for {what ?? "a condition"}.");
    }

    // ---- Scripted touches (screen pixels, origin bottom left; or world points through the main camera) ----

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("No camera to aim through.");
        var s = cam.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Finger down at a screen point; it stays down until <see cref="Release"/>.</summary>
    public void Press(Vector2 screen) => Input.ReportPointer(0, true, screen);
    public void MoveTo(Vector2 screen) => Input.ReportPointer(0, true, screen);
    public void Release(Vector2 screen) => Input.ReportPointer(0, false, screen);

    /// <summary>A tap: down for one frame, up the next.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Run();
        Release(screen);
        Run();
    }

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    /// <summary>Presses, holds for <paramref name="frames"/> frames, then releases.</summary>
    public void Hold(Vector2 screen, int frames)
    {
        Press(screen);
        Run(Math.Max(1, frames));
        Release(screen);
        Run();
    }

    /// <summary>Drags from one point to another over <paramref name="frames"/> frames, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        Run();
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Run();
        }
        Release(to);
        Run();
    }

    /// <summary>The game's own clean-up, after the engine is reset and before the data folder goes.</summary>
    protected virtual void OnDisposing() { }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Log.Written -= OnLogWritten;
        // A test that recorded or played a replay never leaves it running into the next test.
        ReplaySession.Stop();
        GameLoop.Reset();
        OnDisposing();
        PlayerPrefs.Reset();
        DataPaths.SetOverride(null);
        if (ownsDataDirectory)
        {
            try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        var said = LoggedWarnings;
        if (said.Count > 0 && !anyWarningAllowed)
            throw new UnexpectedWarningException(said);
    }
}
