using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// Where the window was and how large, windowed, and whether it was full screen: kept in window.json in the data
/// folder across runs. It is the game's own file: settings.json is the player's, and the game never writes that.
/// <see cref="X"/>, <see cref="Y"/>, <see cref="Width"/> and <see cref="Height"/> are the window's client area
/// while windowed, also when it was left in full screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window worth opening: a view a quarter of its size.</summary>
    public static readonly Point MinimumSize = new(90, 160);

    /// <summary>How much of a window must lie on one display for it to count as on screen (a grabbable corner).</summary>
    public static readonly Point MustShow = new(64, 48);

    /// <summary>
    /// The placement kept in <paramref name="folder"/>, or null: quietly when there is none yet, with one warning
    /// when the file cannot be read or holds values no window can have (the game then opens as on a first run).
    /// </summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read ({e.Message}); the window opens at its first-run size and place.");
            return null;
        }
        if (TryParse(text, out var placement, out var why)) return placement;
        Log.Warning($"{FileName} is not a window placement ({why}); the window opens at its first-run size and place.");
        return null;
    }

    public static bool TryParse(string text, out WindowPlacement placement, out string why)
    {
        placement = default;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { why = "not an object"; return false; }
            int x = 0, y = 0, w = 0, h = 0;
            if (!Int(root, "x", ref x, out why) || !Int(root, "y", ref y, out why) || !Int(root, "width", ref w, out why) || !Int(root, "height", ref h, out why))
                return false;
            var full = false;
            if (root.TryGetProperty("fullScreen", out var f))
            {
                if (f.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) { why = "fullScreen is not true or false"; return false; }
                full = f.GetBoolean();
            }
            // Beyond any monitor made: a number like that is a damaged file, not a window.
            const int limit = 1 << 16;
            if (w <= 0 || h <= 0 || w > limit || h > limit || Math.Abs(x) > limit || Math.Abs(y) > limit)
            {
                why = $"a {w}×{h} window at {x},{y}";
                return false;
            }
            placement = new WindowPlacement(x, y, w, h, full);
            why = "";
            return true;
        }
        catch (JsonException e)
        {
            why = e.Message;
            return false;
        }
    }

    static bool Int(JsonElement root, string name, ref int value, out string why)
    {
        why = "";
        if (root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value)) return true;
        why = $"no whole number \"{name}\"";
        return false;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("x", X);
            json.WriteNumber("y", Y);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteBoolean("fullScreen", FullScreen);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>Writes the placement beside the saves: to a temporary file first, so a crash never leaves half a file.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, ToJson());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} not written ({e.Message}); the window will open at its first-run place next time.");
            try { File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }

    /// <summary>
    /// The size and place to open the window at on today's displays (the first is the primary one). A window no
    /// larger than a display keeps its size; a larger one shrinks to fit, keeping its shape. A window that shows
    /// less than a grabbable corner on every display (its monitor unplugged, say) opens centred on the primary.
    /// </summary>
    public static Rectangle Fit(WindowPlacement saved, IReadOnlyList<Rectangle> displays)
    {
        var primary = displays.Count > 0 && displays[0].Width > 0 && displays[0].Height > 0 ? displays[0] : new Rectangle(0, 0, saved.Width, saved.Height);
        var window = new Rectangle(saved.X, saved.Y, saved.Width, saved.Height);
        var home = primary;
        var onScreen = false;
        foreach (var d in displays)
        {
            var seen = Rectangle.Intersect(window, d);
            if (seen.Width >= Math.Min(MustShow.X, window.Width) && seen.Height >= Math.Min(MustShow.Y, window.Height))
            {
                onScreen = true;
                home = d;
                break;
            }
        }
        var size = Shrink(new Point(saved.Width, saved.Height), new Point(home.Width, home.Height));
        if (!onScreen)
            return new Rectangle(home.X + (home.Width - size.X) / 2, home.Y + (home.Height - size.Y) / 2, size.X, size.Y);
        return new Rectangle(saved.X, saved.Y, size.X, size.Y);
    }

    static Point Shrink(Point size, Point display)
    {
        var w = Math.Max(size.X, MinimumSize.X);
        var h = Math.Max(size.Y, MinimumSize.Y);
        if (display.X <= 0 || display.Y <= 0 || (w <= display.X && h <= display.Y)) return new Point(w, h);
        var k = Math.Min(display.X / (float)w, display.Y / (float)h);
        return new Point(Math.Max(MinimumSize.X, (int)(w * k)), Math.Max(MinimumSize.Y, (int)(h * k)));
    }
}

/// <summary>The displays' bounds on the desktop, the primary first, as SDL (the library MonoGame ships) sees them.</summary>
public static class Displays
{
    [StructLayout(LayoutKind.Sequential)]
    struct SdlRect { public int X, Y, W, H; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int CountFunction();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int BoundsFunction(int index, out SdlRect rect);

    /// <summary>Every display's bounds; empty where SDL cannot be asked (the caller falls back to its monitor size).</summary>
    public static List<Rectangle> Bounds()
    {
        var list = new List<Rectangle>();
        var sdl = WindowEvents.LoadSdl();
        if (sdl == IntPtr.Zero || !NativeLibrary.TryGetExport(sdl, "SDL_GetNumVideoDisplays", out var count)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetDisplayBounds", out var bounds))
            return list;
        var n = Marshal.GetDelegateForFunctionPointer<CountFunction>(count)();
        var get = Marshal.GetDelegateForFunctionPointer<BoundsFunction>(bounds);
        for (var i = 0; i < n; i++)
            if (get(i, out var r) == 0 && r.W > 0 && r.H > 0) list.Add(new Rectangle(r.X, r.Y, r.W, r.H));
        return list;
    }
}
