using System.Reflection;

namespace Towerward.Engine;

/// <summary>What the settings and the store link need to know about the program itself.</summary>
public static class AppInfo
{
    static string? version;

    /// <summary>The build's version ("0.1.0"), without the source revision the build may append after a '+'.</summary>
    public static string Version => version ??= ReadVersion();

    /// <summary>"Linux", "macOS" or "Windows" (anything else reads as "Other").</summary>
    public static string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : "Other";

    static string ReadVersion()
    {
        var assembly = typeof(AppInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
