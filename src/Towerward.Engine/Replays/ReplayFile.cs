using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Engine.Replays;

/// <summary>What the game reads from outside in one frame: the time that passed and what the fingers and keys did.</summary>
public sealed class ReplayFrame
{
    public float Delta;
    public readonly List<(int Id, bool Down, Vector2 Position)> Pointers = new();
    public readonly List<int> Cancels = new();
    public readonly List<Keys> Presses = new();
    /// <summary>The keys held, when they changed this frame; null when they did not.</summary>
    public List<Keys>? Held;
    /// <summary>Mouse-wheel notches turned before this frame (0 when it did not turn).</summary>
    public float Wheel;
    /// <summary>Where the pad's or the keyboard's cursor is drawn, when that changed this frame; null when it did not.</summary>
    public (bool Visible, Vector2 Position)? Cursor;
}

/// <summary>
/// A recorded run: how it started (game version, seed, scene, the options that change play, the save store as it
/// was) and every frame's input and time. The file is plain text, one line per change, so a bug report can be read
/// by eye and a damaged one says where it is damaged.
/// </summary>
public sealed class ReplayFile
{
    public const string Magic = "towerward replay";
    // 2: the finger is read from the window's events, so a click shorter than a frame is a press in one frame and a
    // release in the next; a format 1 recording was made from the mouse as it stood once a frame.
    // 3: a pad's or the keyboard's cursor ("u" lines); its taps are finger 0's, its B and Start are key presses.
    public const int FormatVersion = 3;

    public string GameVersion = "";
    public int Seed;
    public string Scene = "";
    /// <summary>Options that change play (debug keys on, the ad stand-in's behaviour …), by name.</summary>
    public readonly SortedDictionary<string, string> Options = new(StringComparer.Ordinal);
    /// <summary>The save store's entries when the run began (already encrypted as stored).</summary>
    public readonly SortedDictionary<string, string> Store = new(StringComparer.Ordinal);
    /// <summary>False when the recording was cut off (the game was killed): it plays to its last whole frame.</summary>
    public bool Complete;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Float(float f) => f.ToString("R", Inv);

    public void WriteHeader(TextWriter w)
    {
        w.WriteLine($"# {Magic}");
        w.WriteLine($"format {FormatVersion}");
        w.WriteLine($"version {GameVersion}");
        w.WriteLine($"seed {Seed.ToString(Inv)}");
        w.WriteLine($"scene {Scene}");
        foreach (var (k, v) in Options) w.WriteLine($"option {k} {v}");
        foreach (var (k, v) in Store) w.WriteLine($"store {k} {Convert.ToBase64String(Encoding.UTF8.GetBytes(v))}");
        w.WriteLine("begin");
    }

    /// <summary>Writes the lines of one frame, only what changed since <paramref name="previous"/>.</summary>
    public static void WriteFrame(TextWriter w, int frame, ReplayFrame f, float previousDelta)
    {
        var n = frame.ToString(Inv);
        if (f.Delta != previousDelta) w.WriteLine($"{n} d {Float(f.Delta)}");
        foreach (var (id, down, pos) in f.Pointers) w.WriteLine($"{n} p {id} {(down ? 1 : 0)} {Float(pos.X)} {Float(pos.Y)}");
        foreach (var id in f.Cancels) w.WriteLine($"{n} c {id}");
        foreach (var k in f.Presses) w.WriteLine($"{n} k {k}");
        if (f.Held != null) w.WriteLine($"{n} h {(f.Held.Count == 0 ? "-" : string.Join(",", f.Held))}");
        if (f.Wheel != 0f) w.WriteLine($"{n} w {Float(f.Wheel)}");
        if (f.Cursor is { } c) w.WriteLine(c.Visible ? $"{n} u 1 {Float(c.Position.X)} {Float(c.Position.Y)}" : $"{n} u 0");
    }

    public static void WriteEnd(TextWriter w, int frames) => w.WriteLine($"end {frames.ToString(Inv)}");

    /// <summary>
    /// No recording is longer than a week of play at 60 frames a second: a frame number past it is damage, and
    /// a replay that long would never end.
    /// </summary>
    public const int MaxFrames = 60 * 60 * 60 * 24 * 7;
    /// <summary>The longest line a replay may hold (a store line carries the whole save, Base64-encoded).</summary>
    public const int MaxLineLength = 4 * 1024 * 1024;

    /// <summary>Frames of the recorded run, from 0: the last frame named, or the end line's count.</summary>
    public int FrameCount { get; private set; }

    // Where the frames are read from again, one at a time, while the replay plays.
    Func<TextReader>? source;

    /// <summary>
    /// Reads a replay and checks every line of it, in one pass that keeps nothing of the frames: they are read
    /// again, as they are played, by <see cref="PlayFrames"/>. A damaged or foreign file throws
    /// <see cref="ReplayException"/> naming the line and frame.
    /// </summary>
    public static ReplayFile Read(Func<TextReader> open)
    {
        var file = new ReplayFile { source = open };
        using (var reader = open()) file.Scan(reader, null);
        return file;
    }

    /// <summary>A replay held in a text (tests, tools).</summary>
    public static ReplayFile Parse(string text) => Read(() => new StringReader(text));

    /// <summary>
    /// The recorded frames in order, one per frame number, read from the file as they are asked for. The frame
    /// handed out is reused for the next one.
    /// </summary>
    public IEnumerable<ReplayFrame> PlayFrames()
    {
        if (source == null) yield break;
        var channel = new FrameChannel();
        using var reader = source();
        using var lines = ScanFrameLines(reader, channel).GetEnumerator();
        var delta = 1f / 60f;
        var current = new ReplayFrame();
        var ready = lines.MoveNext();
        for (var n = 0; n < FrameCount; n++)
        {
            current.Pointers.Clear();
            current.Cancels.Clear();
            current.Presses.Clear();
            current.Held = null;
            current.Wheel = 0f;
            current.Cursor = null;
            current.Delta = delta;
            while (ready && channel.Frame == n)
            {
                channel.Apply(current);
                delta = current.Delta;
                ready = lines.MoveNext();
            }
            yield return current;
        }
    }

    /// <summary>One frame line as the player reads it: its frame number and what it sets.</summary>
    sealed class FrameChannel
    {
        public int Frame = -1;
        public readonly ReplayFrame Line = new();

        public void Apply(ReplayFrame to)
        {
            if (!float.IsNaN(Line.Delta)) to.Delta = Line.Delta;
            to.Pointers.AddRange(Line.Pointers);
            to.Cancels.AddRange(Line.Cancels);
            to.Presses.AddRange(Line.Presses);
            if (Line.Held != null) to.Held = new List<Keys>(Line.Held);
            to.Wheel += Line.Wheel;
            if (Line.Cursor != null) to.Cursor = Line.Cursor;
        }
    }

    void Scan(TextReader reader, FrameChannel? channel)
    {
        foreach (var _ in ScanFrameLines(reader, channel)) { }
    }

    /// <summary>
    /// Checks the file line by line; with a <paramref name="channel"/> each frame line is handed over (the
    /// enumeration stops at it) instead of being checked only.
    /// </summary>
    IEnumerable<bool> ScanFrameLines(TextReader reader, FrameChannel? channel)
    {
        var playing = channel != null;
        var lineNo = 0;
        var inFrames = false;
        var lastFrame = -1;
        string? line;
        int? declaredEnd = null;

        ReplayException Bad(string why) =>
            new(inFrames ? $"line {lineNo} (frame {Math.Max(0, lastFrame)}): {why}" : $"line {lineNo}: {why}");

        while ((line = ReadLine(reader, lineNo == 0 ? 64 : MaxLineLength)) != null)
        {
            lineNo++;
            if (lineNo == 1)
            {
                if (line != $"# {Magic}") throw new ReplayException("not a Towerward replay (its first line is not \"# towerward replay\")");
                continue;
            }
            if (line.Length == 0) continue;
            if (declaredEnd != null) throw Bad("text after the end line");
            var parts = line.Split(' ');
            if (!inFrames)
            {
                if (playing)
                {
                    if (parts[0] == "begin") inFrames = true;
                    continue;
                }
                switch (parts[0])
                {
                    case "format":
                        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, Inv, out var fmt)) throw Bad("a bad format line");
                        if (fmt != FormatVersion) throw new ReplayException($"replay format {fmt} is not the format {FormatVersion} this game reads");
                        break;
                    case "version": GameVersion = line.Length > 8 ? line[8..] : ""; break;
                    case "seed":
                        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, Inv, out Seed)) throw Bad("a bad seed");
                        break;
                    case "scene": Scene = parts.Length == 2 ? parts[1] : throw Bad("a bad scene line"); break;
                    case "option":
                        if (parts.Length < 3) throw Bad("an option without a value");
                        Options[parts[1]] = string.Join(' ', parts[2..]);
                        break;
                    case "store":
                        if (parts.Length != 3) throw Bad("a bad store line");
                        try { Store[parts[1]] = Encoding.UTF8.GetString(Convert.FromBase64String(parts[2])); }
                        catch (FormatException) { throw Bad($"the stored entry {parts[1]} is not Base64"); }
                        break;
                    case "begin": inFrames = true; break;
                    default: throw Bad($"an unknown header line \"{Clip(line)}\"");
                }
                continue;
            }

            if (parts[0] == "end")
            {
                if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, Inv, out var end) || end < lastFrame + 1 || end > MaxFrames)
                    throw Bad("a bad end line");
                declaredEnd = end;
                continue;
            }
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, Inv, out var frame)) throw Bad($"a line that names no frame \"{Clip(line)}\"");
            if (frame < lastFrame) throw Bad($"frame {frame} comes after frame {lastFrame}");
            lastFrame = frame;
            if (frame >= MaxFrames) throw Bad($"frame {frame} is beyond any recording (a week of play is {MaxFrames} frames)");
            var f = channel?.Line ?? scratchLine;
            f.Delta = float.NaN;
            f.Pointers.Clear();
            f.Cancels.Clear();
            f.Presses.Clear();
            f.Held = null;
            f.Wheel = 0f;
            f.Cursor = null;
            switch (parts[1])
            {
                case "d" when parts.Length == 3 && TryFloat(parts[2], out var d) && d >= 0f && float.IsFinite(d):
                    f.Delta = d;
                    break;
                case "p" when parts.Length == 6 && int.TryParse(parts[2], NumberStyles.None, Inv, out var id) && id < 10
                             && parts[3] is "0" or "1" && TryFloat(parts[4], out var x) && TryFloat(parts[5], out var y):
                    f.Pointers.Add((id, parts[3] == "1", new Vector2(x, y)));
                    break;
                case "c" when parts.Length == 3 && int.TryParse(parts[2], NumberStyles.None, Inv, out var cid) && cid < 10:
                    f.Cancels.Add(cid);
                    break;
                case "k" when parts.Length == 3 && Enum.TryParse<Keys>(parts[2], out var key) && Enum.IsDefined(key) && !int.TryParse(parts[2], out _):
                    f.Presses.Add(key);
                    break;
                case "u" when parts.Length == 3 && parts[2] == "0":
                    f.Cursor = (false, Vector2.Zero);
                    break;
                case "u" when parts.Length == 5 && parts[2] == "1" && TryFloat(parts[3], out var ux) && TryFloat(parts[4], out var uy):
                    f.Cursor = (true, new Vector2(ux, uy));
                    break;
                case "w" when parts.Length == 3 && TryFloat(parts[2], out var wheel):
                    f.Wheel = wheel;
                    break;
                case "h" when parts.Length == 3:
                    f.Held = new List<Keys>();
                    if (parts[2] != "-")
                        foreach (var name in parts[2].Split(','))
                        {
                            if (!Enum.TryParse<Keys>(name, out var held) || !Enum.IsDefined(held) || int.TryParse(name, out _)) throw Bad($"an unknown key \"{Clip(name)}\"");
                            f.Held.Add(held);
                        }
                    break;
                default:
                    throw Bad($"a line the game cannot read \"{Clip(line)}\"");
            }
            if (channel != null)
            {
                channel.Frame = frame;
                yield return true;
            }
        }
        if (playing) yield break;
        if (lineNo == 0) throw new ReplayException("the file is empty");
        if (!inFrames) throw new ReplayException($"line {lineNo}: the replay ends before its first frame");
        FrameCount = lastFrame + 1;
        if (declaredEnd is { } total)
        {
            FrameCount = total;
            Complete = true;
        }

        static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, Inv, out v) && float.IsFinite(v);
        static string Clip(string s) => s.Length > 40 ? s[..40] + "…" : s;
    }

    readonly ReplayFrame scratchLine = new();

    /// <summary>
    /// A line of at most <paramref name="max"/> characters, or null at the end. A longer one (a binary file, a
    /// device that never ends a line) is damage, found before it fills the memory.
    /// </summary>
    static string? ReadLine(TextReader reader, int max)
    {
        var sb = new StringBuilder();
        while (true)
        {
            var c = reader.Read();
            if (c < 0) return sb.Length == 0 ? null : sb.ToString();
            if (c == '\n') return sb.ToString();
            if (c == '\r')
            {
                if (reader.Peek() == '\n') reader.Read();
                return sb.ToString();
            }
            if (sb.Length >= max) throw new ReplayException(max < 1000 ? "not a Towerward replay (its first line is not \"# towerward replay\")" : $"a line longer than {max} characters");
            sb.Append((char)c);
        }
    }
}

/// <summary>A replay the game will not play: damaged, foreign, or from another version.</summary>
public sealed class ReplayException(string message) : Exception(message);
