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
}

/// <summary>
/// A recorded run: how it started (game version, seed, scene, the options that change play, the save store as it
/// was) and every frame's input and time. The file is plain text, one line per change, so a bug report can be read
/// by eye and a damaged one says where it is damaged.
/// </summary>
public sealed class ReplayFile
{
    public const string Magic = "towerward replay";
    public const int FormatVersion = 1;

    public string GameVersion = "";
    public int Seed;
    public string Scene = "";
    /// <summary>Options that change play (debug keys on, the ad stand-in's behaviour …), by name.</summary>
    public readonly SortedDictionary<string, string> Options = new(StringComparer.Ordinal);
    /// <summary>The save store's entries when the run began (already encrypted as stored).</summary>
    public readonly SortedDictionary<string, string> Store = new(StringComparer.Ordinal);
    public readonly List<ReplayFrame> Frames = new();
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
    }

    public static void WriteEnd(TextWriter w, int frames) => w.WriteLine($"end {frames.ToString(Inv)}");

    /// <summary>Reads a replay; a damaged or foreign file throws <see cref="ReplayException"/> naming the line and frame.</summary>
    public static ReplayFile Read(TextReader reader)
    {
        var file = new ReplayFile();
        var lineNo = 0;
        var inFrames = false;
        var lastFrame = -1;
        var delta = 1f / 60f;
        string? line;
        int? declaredEnd = null;

        ReplayException Bad(string why) =>
            new(inFrames ? $"line {lineNo} (frame {Math.Max(0, lastFrame)}): {why}" : $"line {lineNo}: {why}");

        while ((line = reader.ReadLine()) != null)
        {
            lineNo++;
            if (line.Length == 0) continue;
            if (declaredEnd != null) throw Bad("text after the end line");
            if (lineNo == 1)
            {
                if (line != $"# {Magic}") throw new ReplayException("not a Towerward replay (its first line is not \"# towerward replay\")");
                continue;
            }
            var parts = line.Split(' ');
            if (!inFrames)
            {
                switch (parts[0])
                {
                    case "format":
                        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, Inv, out var fmt)) throw Bad("a bad format line");
                        if (fmt != FormatVersion) throw new ReplayException($"replay format {fmt} is not the format {FormatVersion} this game reads");
                        break;
                    case "version": file.GameVersion = line.Length > 8 ? line[8..] : ""; break;
                    case "seed":
                        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, Inv, out file.Seed)) throw Bad("a bad seed");
                        break;
                    case "scene": file.Scene = parts.Length == 2 ? parts[1] : throw Bad("a bad scene line"); break;
                    case "option":
                        if (parts.Length < 3) throw Bad("an option without a value");
                        file.Options[parts[1]] = string.Join(' ', parts[2..]);
                        break;
                    case "store":
                        if (parts.Length != 3) throw Bad("a bad store line");
                        try { file.Store[parts[1]] = Encoding.UTF8.GetString(Convert.FromBase64String(parts[2])); }
                        catch (FormatException) { throw Bad($"the stored entry {parts[1]} is not Base64"); }
                        break;
                    case "begin": inFrames = true; break;
                    default: throw Bad($"an unknown header line \"{Clip(line)}\"");
                }
                continue;
            }

            if (parts[0] == "end")
            {
                if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, Inv, out var end) || end < lastFrame + 1)
                    throw Bad("a bad end line");
                declaredEnd = end;
                continue;
            }
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, Inv, out var frame)) throw Bad($"a line that names no frame \"{Clip(line)}\"");
            if (frame < lastFrame) throw Bad($"frame {frame} comes after frame {lastFrame}");
            while (file.Frames.Count <= frame) file.Frames.Add(new ReplayFrame { Delta = delta });
            lastFrame = frame;
            var f = file.Frames[frame];
            switch (parts[1])
            {
                case "d" when parts.Length == 3 && TryFloat(parts[2], out var d) && d >= 0f && float.IsFinite(d):
                    f.Delta = delta = d;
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
                case "w" when parts.Length == 3 && TryFloat(parts[2], out var wheel):
                    f.Wheel += wheel;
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
        }
        if (!inFrames) throw new ReplayException($"line {lineNo}: the replay ends before its first frame");
        if (declaredEnd is { } total)
        {
            while (file.Frames.Count < total) file.Frames.Add(new ReplayFrame { Delta = delta });
            file.Complete = true;
        }
        return file;

        static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, Inv, out v) && float.IsFinite(v);
        static string Clip(string s) => s.Length > 40 ? s[..40] + "…" : s;
    }
}

/// <summary>A replay the game will not play: damaged, foreign, or from another version.</summary>
public sealed class ReplayException(string message) : Exception(message);
