using System.Globalization;

namespace Towerward.Hosts;

/// <summary>Who plays a run started with <c>--autoplay</c>.</summary>
public enum AutoplayMode { None, Steady, Random, Weak }

/// <summary>The program's options. Unknown options are an error, so a typo never silently does nothing.</summary>
public sealed class CommandLine
{
    public bool Help { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>With <see cref="Screenshot"/>: also a PNG of the whole window (the scaled view and its bars).</summary>
    public string? WindowScreenshot { get; private set; }
    public int AtFrame { get; private set; } = 60;
    public string? Scene { get; private set; }
    /// <summary>Keys to press at given frames (<c>--press F2@200</c>), for screenshots and recordings of debug controls.</summary>
    public List<(Microsoft.Xna.Framework.Input.Keys Key, int Frame)> Presses { get; } = new();
    public bool WithAudio { get; private set; }
    public bool FullScreen { get; private set; }
    /// <summary>The developer keys (<see cref="DebugKeysCR"/>); the <c>debug</c> setting switches them on as well.</summary>
    public bool Debug { get; private set; }
    /// <summary>Start on the road as a returning player does, without the opening (screenshots of the road).</summary>
    public bool SkipOpening { get; private set; }
    /// <summary><c>--autoplay</c>: a bot plays through the finger's own input.</summary>
    public AutoplayMode Autoplay { get; private set; }
    /// <summary><c>--assist A,B</c>: assists on for this run only (the stored ones are left as they are).</summary>
    public List<string> Assists { get; } = new();
    /// <summary><c>--lang en</c>: the game's language for this run only (the stored one is left as it is).</summary>
    public Content.Texts.Language? Language { get; private set; }
    /// <summary><c>--report FILE</c>: the run's figures as JSON, written at exit.</summary>
    public string? Report { get; private set; }
    /// <summary>Taps at given frames (<c>--tap 180,560@300</c>): points of the 360 × 640 view, from its top left.</summary>
    public List<(Microsoft.Xna.Framework.Vector2 Point, int Frame)> Taps { get; } = new();
    /// <summary>Where to record this run (every run is recorded into the data folder's replays otherwise).</summary>
    public string? Record { get; private set; }
    public bool NoRecord { get; private set; }
    /// <summary>Headless: stop once this many loops are finished (long soaks), or at --frames, whichever comes first.</summary>
    public int? UntilLoops { get; private set; }
    /// <summary>A replay to play instead of the finger and the keyboard.</summary>
    public string? Replay { get; private set; }
    /// <summary>With <see cref="Replay"/> and <see cref="DataDir"/>: play into a folder that holds a save, keeping a copy of it aside.</summary>
    public bool ReplayIntoExisting { get; private set; }

    /// <summary>The options a recording keeps because they change how the run plays.</summary>
    public Dictionary<string, string> ReplayOptions() => new()
    {
        ["debug"] = DebugKeysCR.KeysOn ? "true" : "false",
        ["skip_opening"] = SkipOpening ? "true" : "false",
        ["autoplay"] = Autoplay.ToString(),
        ["assists"] = Assists.Count == 0 ? "-" : string.Join(",", Assists),
        ["lang"] = Language is { } l ? Content.Texts.Tr.CodeOf(l) : "-",
    };

    /// <summary>
    /// Plays as the replay was recorded: its seed, scene, developer keys and opening, for its length. Its finger
    /// and keys come from the file, so the bot and scripted input stay off (the bot's touches are in it).
    /// </summary>
    public void TakeFromReplay(ReplayFile file)
    {
        bool On(string key) => file.Options.TryGetValue(key, out var v) && v == "true";
        Seed = file.Seed;
        Scene = file.Scene;
        Debug = On("debug");
        SkipOpening = On("skip_opening");
        Assists.Clear();
        if (file.Options.TryGetValue("assists", out var assists) && assists != "-")
            foreach (var name in assists.Split(','))
                if (Save.AssistSettings.Names.Contains(name)) Assists.Add(name);
        Language = file.Options.TryGetValue("lang", out var lang) && Content.Texts.Tr.TryParse(lang, out var l) ? l : null;
        Frames ??= file.FrameCount;
        Autoplay = AutoplayMode.None;
        Taps.Clear();
        Presses.Clear();
        NoRecord = true;
    }

    /// <summary>The seed the run will use: given, or drawn now so the recording can name it.</summary>
    public int ChooseSeed() => Seed ??= Environment.TickCount;

    /// <summary>The help text, with the developer keys as they are today.</summary>
    public static string Usage => UsageText + DebugKeysCR.Describe("  ") + ScenesText();

    /// <summary>The scenes --scene takes, and what the road preview answers to.</summary>
    static string ScenesText() =>
        "\nScenes for --scene: " + string.Join(", ", GameContent.SceneNames) + "\n"
        + "  road-preview  the whole road from morning to dusk in about forty seconds; F2 and F3 the\n"
        + "                airships, F4 shakes the camera, drag the view with the mouse\n";

    const string UsageText = """
        Towerward — a girl walks toward a distant tower.

        Usage: Towerward [options]

          --help                 show this help and exit
          --data-dir DIR         keep saves, settings and the log in DIR
                                 (default: $TOWERWARD_DATA_DIR, else $XDG_DATA_HOME/towerward,
                                 else ~/.local/share/towerward)
          --seed N               fix the random seed (a replayable run)
          --scene NAME           start in another scene (e.g. gallery)
          --fullscreen           start in full screen
          --headless             run without a window or sound, at fixed 1/60 s steps
          --frames N             stop after N frames (headless: default 600; a screenshot
                                 run ends at its --at-frame instead, whatever --frames says)
          --with-audio           headless, but play sound on the audio device
          --screenshot FILE      write a PNG of frame --at-frame to FILE and exit
          --window-shot FILE     with --screenshot: also the whole window, as scaled
          --at-frame N           the frame for --screenshot (default 60)
          --press KEY@N          press a key at frame N (repeatable; e.g. --press F2@200)
          --debug                the developer keys below (also the setting "debug": true)
          --skip-opening         start on the road without the opening and the first lesson
          --assist A[,B]         turn assists on for this run only: holdToMash, fewerFlashes,
                                 lessShake, hintsWait (the settings' own stay as they are)
          --lang ja|en           play in Japanese or English for this run only (the
                                 language chosen in the settings stays as it is)
          --autoplay [random|weak]  a bot plays through the same touch input a finger uses:
                                 a steady player, with "random" a monkey of taps, holds
                                 and drags, with "weak" a poor shot who is struck down
                                 and retries (works with --headless and --screenshot)
          --report FILE          write the run's figures to FILE as JSON when it ends
          --tap X,Y@N            tap the point X,Y of the 360x640 view (from its top left)
                                 at frame N (repeatable)
          --record FILE          record this run as a replay in FILE (every run is recorded
                                 anyway into the data folder's replays/, the last three kept)
          --no-record            do not record this run
          --until-loops N        headless: stop once N loops are finished (or at --frames)
          --replay FILE          play a recorded run back (in the window, or with --headless),
                                 from the save it began with, in a folder of its own
                                 (removed afterwards); with --data-dir, a folder that
                                 holds a save is refused
          --replay-into-existing with --replay and --data-dir: play there anyway, after
                                 copying the save aside as prefs.json.before-replay

        Keys: F11 or Alt+Enter full screen, Esc back.
        Developer keys, with --debug (never while the game is paused):

        """;

    static (Microsoft.Xna.Framework.Input.Keys, int) ParsePress(string value)
    {
        var at = value.LastIndexOf('@');
        // A key goes by its name (F2, Space, D4): the enum parser would also take numbers, and None is no key.
        if (at <= 0 || !char.IsLetter(value[0])
            || !Enum.TryParse<Microsoft.Xna.Framework.Input.Keys>(value[..at], ignoreCase: true, out var key) || !Enum.IsDefined(key)
            || key == Microsoft.Xna.Framework.Input.Keys.None
            || !int.TryParse(value[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new ArgumentException($"--press wants KEY@FRAME (a key name and a frame from 1), not '{value}'.");
        return (key, frame);
    }

    static (Microsoft.Xna.Framework.Vector2, int) ParseTap(string value)
    {
        var at = value.LastIndexOf('@');
        var comma = value.IndexOf(',');
        if (at <= 0 || comma <= 0 || comma > at
            || !float.TryParse(value[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(value[(comma + 1)..at], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(value[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
            // NaN passes every comparison below by failing it: only a finite number is a point.
            || !float.IsFinite(x) || !float.IsFinite(y)
            || x < 0 || y < 0 || x > Screen.VirtualWidth || y > Screen.VirtualHeight)
            throw new ArgumentException($"--tap wants X,Y@FRAME (a point of the {Screen.VirtualWidth}x{Screen.VirtualHeight} view and a frame from 1), not '{value}'.");
        return (new Microsoft.Xna.Framework.Vector2(x, y), frame);
    }

    /// <summary>Presses the scripted keys that belong to the frame about to run. Hosts call it before each step.</summary>
    /// <summary>The --press keys of the next frame; those <paramref name="cursor"/> takes (Tab) are a press and a release for it.</summary>
    public void PressScriptedKeys(PadCursor? cursor = null)
    {
        var next = Time.FrameCount + 1;
        foreach (var (key, frame) in Presses)
        {
            if (frame != next) continue;
            if (cursor != null && cursor.OnKey(key, true)) cursor.OnKey(key, false);
            else Input.PressKey(key);
        }
    }

    const string IntoExisting = ReplayHost.IntoExistingOption;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value.");
                return args[++i];
            }
            // Digits only (a seed may be negative): "+10", " 10" or "1e3" are refused like any other bad number.
            int NextInt(bool signed = false)
            {
                var v = Next();
                var digits = signed && v.StartsWith('-') ? v[1..] : v;
                if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)
                    || !int.TryParse(v, signed ? NumberStyles.AllowLeadingSign : NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                    throw new ArgumentException($"{a} needs a whole number, not '{v}'.");
                return n;
            }
            switch (a)
            {
                case "--help" or "-h" or "-?": c.Help = true; break;
                case "--data-dir":
                    c.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(c.DataDir)) throw new ArgumentException("--data-dir needs a folder, not an empty name.");
                    break;
                case "--seed": c.Seed = NextInt(signed: true); break;
                case "--scene": c.Scene = Next(); break;
                case "--debug": c.Debug = true; break;
                case "--assist":
                    foreach (var name in Next().Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                    {
                        if (!Save.AssistSettings.Names.Contains(name))
                            throw new ArgumentException($"--assist: no assist named '{name}'. Assists: {string.Join(", ", Save.AssistSettings.Names)}.");
                        if (!c.Assists.Contains(name)) c.Assists.Add(name);
                    }
                    break;
                case "--lang":
                {
                    var code = Next();
                    if (!Content.Texts.Tr.TryParse(code, out var language))
                        throw new ArgumentException($"--lang: no language '{code}'. Languages: ja, en.");
                    c.Language = language;
                    break;
                }
                case "--skip-opening": c.SkipOpening = true; break;
                case "--fullscreen": c.FullScreen = true; break;
                case "--headless": c.Headless = true; break;
                case "--frames":
                    c.Frames = NextInt();
                    if (c.Frames < 0) throw new ArgumentException("--frames cannot be negative.");
                    break;
                case "--with-audio": c.WithAudio = true; break;
                case "--screenshot": c.Screenshot = Next(); break;
                case "--window-shot": c.WindowScreenshot = Next(); break;
                case "--at-frame":
                    c.AtFrame = NextInt();
                    if (c.AtFrame < 1) throw new ArgumentException("--at-frame starts at 1.");
                    break;
                case "--press": c.Presses.Add(ParsePress(Next())); break;
                case "--tap": c.Taps.Add(ParseTap(Next())); break;
                case "--report":
                    c.Report = Next();
                    if (string.IsNullOrWhiteSpace(c.Report)) throw new ArgumentException("--report needs a file name.");
                    break;
                case "--autoplay":
                    c.Autoplay = AutoplayMode.Steady;
                    if (i + 1 < args.Count && args[i + 1] is "random" or "steady" or "weak")
                        c.Autoplay = args[++i] switch { "random" => AutoplayMode.Random, "weak" => AutoplayMode.Weak, _ => AutoplayMode.Steady };
                    break;
                case "--record": c.Record = Next(); break;
                case "--no-record": c.NoRecord = true; break;
                case "--until-loops":
                    c.UntilLoops = NextInt();
                    if (c.UntilLoops < 1) throw new ArgumentException("--until-loops counts from 1.");
                    break;
                case "--replay": c.Replay = Next(); break;
                case IntoExisting: c.ReplayIntoExisting = true; break;
                default: throw new ArgumentException($"Unknown option '{a}'. Try --help.");
            }
        }
        if (c.ReplayIntoExisting && (c.Replay == null || c.DataDir == null)) throw new ArgumentException($"{IntoExisting} goes with --replay FILE --data-dir DIR.");
        if (c.Replay != null && c.Record != null) throw new ArgumentException("--replay plays a recording; it cannot also --record.");
        if (c.Screenshot != null && c.Headless) throw new ArgumentException("--screenshot needs the window; leave out --headless.");
        if (c.WindowScreenshot != null && c.Screenshot == null) throw new ArgumentException("--window-shot goes with --screenshot FILE --at-frame N.");
        return c;
    }
}
