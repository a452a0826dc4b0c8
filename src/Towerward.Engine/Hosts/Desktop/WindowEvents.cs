using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>One press or release of the mouse's left button or a key, in the order the window system sent it.</summary>
public readonly record struct WindowEvent(bool IsKey, bool Down, Keys Key, Point Position, bool Alt, bool Repeat);

/// <summary>
/// The mouse buttons and keys as the window system sends them, not as they stand once a frame. A click whose press
/// and release both arrive between two frames (touchpads and xdotool send them that short) is invisible to the
/// polled state; MonoGame raises no mouse-button events, so an event watch on the SDL library MonoGame ships sees
/// every press and release in order. Where the library or its functions cannot be found the host keeps polling.
/// </summary>
public sealed class WindowEvents : IDisposable
{
    const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402, KeyDown = 0x300, KeyUp = 0x301;
    const uint TouchMouseId = uint.MaxValue; // mouse events SDL makes up from a touch: the touch panel reports those
    const byte LeftButton = 1;
    const ushort AltMask = 0x0100 | 0x0200;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void WatchFunction(IntPtr filter, IntPtr userData);

    readonly List<WindowEvent> pending = new();
    readonly object gate = new();
    // Held here for as long as SDL may call it: a collected delegate would be a crash in native code.
    readonly EventFilter filter;
    readonly IntPtr filterPointer;
    readonly WatchFunction? delWatch;

    WindowEvents(WatchFunction addWatch, WatchFunction delWatch)
    {
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        this.delWatch = delWatch;
        addWatch(filterPointer, IntPtr.Zero);
    }

    /// <summary>A watch on the window's events, or null (with the reason logged) where SDL cannot be reached.</summary>
    public static WindowEvents? TryStart()
    {
        var library = LoadSdl();
        if (library == IntPtr.Zero)
        {
            Log.Warning("The window's events cannot be watched (no SDL library found): clicks are read once a frame.");
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add) || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var del))
        {
            Log.Warning("The SDL library has no event watch: clicks are read once a frame.");
            return null;
        }
        return new WindowEvents(Marshal.GetDelegateForFunctionPointer<WatchFunction>(add), Marshal.GetDelegateForFunctionPointer<WatchFunction>(del));
    }

    internal static IntPtr LoadSdl()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var rid = OperatingSystem.IsLinux() ? RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64"
            : OperatingSystem.IsMacOS() ? "osx" : "win-x64";
        var dirs = new[] { AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native") };
        foreach (var name in names)
        {
            // The copy MonoGame loaded is the one to watch: the same file opened again is the same library.
            foreach (var dir in dirs)
                if (File.Exists(Path.Combine(dir, name)) && NativeLibrary.TryLoad(Path.Combine(dir, name), out var h)) return h;
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories, out var found)) return found;
        }
        return IntPtr.Zero;
    }

    // Called by SDL on the thread that pumps the events (the game's own, inside MonoGame's loop).
    int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if (type is MouseButtonDown or MouseButtonUp)
        {
            // type, timestamp, windowID, which (uint32 each), button, state, clicks, padding (uint8 each), x, y (int32)
            var which = (uint)Marshal.ReadInt32(e, 12);
            var button = Marshal.ReadByte(e, 16);
            if (which == TouchMouseId || button != LeftButton) return 1;
            var x = Marshal.ReadInt32(e, 20);
            var y = Marshal.ReadInt32(e, 24);
            lock (gate) pending.Add(new WindowEvent(false, type == MouseButtonDown, Keys.None, new Point(x, y), false, false));
        }
        else if (type is KeyDown or KeyUp)
        {
            // type, timestamp, windowID (uint32), state, repeat, padding ×2 (uint8), then the key: scancode, sym (int32), mod (uint16)
            var repeat = Marshal.ReadByte(e, 13) != 0;
            var scancode = Marshal.ReadInt32(e, 16);
            var mod = (ushort)Marshal.ReadInt16(e, 24);
            var key = KeyOf(scancode);
            if (key != Keys.None)
                lock (gate) pending.Add(new WindowEvent(true, type == KeyDown, key, Point.Zero, (mod & AltMask) != 0, repeat));
        }
        return 1;
    }

    /// <summary>Moves the events that arrived since the last call into <paramref name="into"/>, oldest first.</summary>
    public void Take(List<WindowEvent> into)
    {
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }

    /// <summary>The key by its place on the keyboard (layout-independent), for the keys a game reads.</summary>
    public static Keys KeyOf(int scancode) => scancode switch
    {
        >= 4 and <= 29 => Keys.A + (scancode - 4),
        >= 30 and <= 38 => Keys.D1 + (scancode - 30),
        39 => Keys.D0,
        40 => Keys.Enter,
        41 => Keys.Escape,
        42 => Keys.Back,
        43 => Keys.Tab,
        44 => Keys.Space,
        >= 58 and <= 69 => Keys.F1 + (scancode - 58),
        79 => Keys.Right,
        80 => Keys.Left,
        81 => Keys.Down,
        82 => Keys.Up,
        88 => Keys.Enter, // the keypad's Enter
        101 => Keys.Apps, // the menu key
        224 => Keys.LeftControl,
        225 => Keys.LeftShift,
        226 => Keys.LeftAlt,
        228 => Keys.RightControl,
        229 => Keys.RightShift,
        230 => Keys.RightAlt,
        _ => Keys.None,
    };

    public void Dispose()
    {
        delWatch?.Invoke(filterPointer, IntPtr.Zero);
        GC.KeepAlive(filter);
    }
}
