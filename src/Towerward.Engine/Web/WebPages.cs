using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Towerward.Engine.Web;

/// <summary>
/// Opens the maker's web pages in the player's browser. Only addresses that pass <see cref="UrlCheck"/> go out, and
/// they go to the desktop's own opener as a single argument of a process started without a shell, so nothing in
/// an address is ever read as a command or an option. Refusals and failures are logged, never shown.
/// </summary>
public static class WebPages
{
    public const string StoreKey = "url_store";
    public const string BlogKey = "url_blog";
    public const string SocialKey = "url_social";

    public const string Site = "https://towerward.example";
    public const string DefaultBlogUrl = Site + "/blog/";
    public const string DefaultSocialUrl = "https://social.towerward.example/@towerward";

    static WebPages() => GameLoop.RegisterStaticReset(() => Launcher = StartProcess);

    /// <summary>The store listing: the Android store's page on Android, the other store's page everywhere else.</summary>
    public static string DefaultStoreUrl => Site + (OperatingSystem.IsAndroid() ? "/listgoogleplay/" : "/listappstore/");

    /// <summary>
    /// Hosts without a person in front of them (headless runs, tests) log addresses instead of opening them. Set by the
    /// hosts; left alone by engine resets so a test never opens a browser by accident.
    /// </summary>
    public static bool LogInsteadOfOpening { get; set; } = true;

    /// <summary>Starts a process; tests put a recorder here. Reset to the real one with the engine.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = StartProcess;

    /// <summary>The configured address for one of the keys above (settings file or default), or null for other keys.</summary>
    public static string? ConfiguredUrl(string key) => key switch
    {
        StoreKey => GameConfig.Get(StoreKey, DefaultStoreUrl),
        BlogKey => GameConfig.Get(BlogKey, DefaultBlogUrl),
        SocialKey => GameConfig.Get(SocialKey, DefaultSocialUrl),
        _ => null,
    };

    /// <summary>Opens the page configured under "url_store", "url_blog" or "url_social".</summary>
    public static bool OpenConfigured(string key)
    {
        var url = ConfiguredUrl(key);
        if (url == null)
        {
            Log.Warning($"Web page: no address is configured under '{Printable(key)}'.");
            return false;
        }
        return Open(url);
    }

    /// <summary>Hands an http/https address to the browser; anything else is refused. True when it went out.</summary>
    public static bool Open(string? url)
    {
        if (!UrlCheck.TryValidate(url, out var uri, out var reason))
        {
            Log.Warning($"Web page refused ({reason}): {Printable(url)}");
            return false;
        }
        var address = uri.AbsoluteUri;
        if (LogInsteadOfOpening)
        {
            Log.Info($"Web page (not opened on this host): {address}");
            return true;
        }
        foreach (var command in OpenerCommands(address))
        {
            try
            {
                Launcher(command);
                Log.Info($"Web page opened with {command.FileName}: {address}");
                return true;
            }
            catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException or PlatformNotSupportedException)
            {
                Log.Warning($"Web page: {command.FileName} did not start ({e.Message}).");
            }
        }
        Log.Error($"Web page not opened, no opener worked: {address}");
        return false;
    }

    /// <summary>The commands that open an address on this desktop, in order of preference.</summary>
    internal static List<ProcessStartInfo> OpenerCommands(string address) => OpenerCommands(address, AppInfo.PlatformName);

    internal static List<ProcessStartInfo> OpenerCommands(string address, string platform)
    {
        var list = new List<ProcessStartInfo>(2);
        switch (platform)
        {
            case "Windows":
                list.Add(Command("explorer", address));
                // cmd reads its line itself, so its own metacharacters (& in a query, %) are escaped for it.
                list.Add(Command("cmd", "/c", "start", "", EscapeForCmd(address)));
                break;
            case "macOS":
                list.Add(Command("open", address));
                break;
            default:
                list.Add(Command("xdg-open", address));
                break;
        }
        return list;
    }

    static ProcessStartInfo Command(string file, params string[] arguments)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        return psi;
    }

    internal static string EscapeForCmd(string address)
    {
        var sb = new StringBuilder(address.Length + 8);
        foreach (var c in address)
        {
            if (c is '^' or '&' or '|' or '<' or '>' or '(' or ')' or '%' or '!' or '"') sb.Append('^');
            sb.Append(c);
        }
        return sb.ToString();
    }

    static void StartProcess(ProcessStartInfo psi)
    {
        // The opener hands the page to the browser and exits; nothing here waits for it.
        using var process = Process.Start(psi);
    }

    /// <summary>A refused address as it may appear in the log: one line, no control characters, not too long.</summary>
    static string Printable(string? text)
    {
        if (text == null) return "(null)";
        var sb = new StringBuilder(Math.Min(text.Length, 200) + 2);
        sb.Append('"');
        foreach (var c in text)
        {
            if (sb.Length > 200) { sb.Append('…'); break; }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.Append('"').ToString();
    }
}
