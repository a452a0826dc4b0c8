/*
 * Picks the folder for the game's files afresh at each read, trying the override, then the game's
 * own environment variable, then XDG_DATA_HOME, then a folder under the user's home; it only
 * computes a path and creates nothing.
 */
namespace Towerward.Engine;

/// <summary>Where the game keeps its saves, settings and log.</summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "TOWERWARD_DATA_DIR";

    static string? overrideDirectory;

    /// <summary>Set by <c>--data-dir</c>; wins over the environment.</summary>
    public static void SetOverride(string? directory) => overrideDirectory = string.IsNullOrWhiteSpace(directory) ? null : Path.GetFullPath(directory);

    public static string DataDirectory
    {
        get
        {
            if (overrideDirectory != null) return overrideDirectory;
            var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is passed over and the home folder is used, whereas a
            // relative value in the game's own variable is resolved against the current directory.
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "towerward");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
            return Path.Combine(home, ".local", "share", "towerward");
        }
    }
}
