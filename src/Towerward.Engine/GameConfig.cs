using System.Text.Json;

namespace Towerward.Engine;

/// <summary>
/// Settings that belong to a build or an installation rather than to a player: read from settings.json in the
/// data folder (a flat object of strings), with environment variables taking precedence.
/// A missing or damaged file means every default applies.
/// </summary>
public static class GameConfig
{
    public const string FileName = "settings.json";

    static Dictionary<string, string>? values;

    public static void Reset() => values = null;

    /// <summary>The value of <paramref name="key"/>: the environment variable if set, else the file, else the default.</summary>
    public static string Get(string key, string defaultValue, string? environmentVariable = null)
    {
        if (environmentVariable != null)
        {
            var env = Environment.GetEnvironmentVariable(environmentVariable);
            if (!string.IsNullOrEmpty(env)) return env;
        }
        Load();
        return values!.TryGetValue(key, out var v) && !string.IsNullOrEmpty(v) ? v : defaultValue;
    }

    static void Load()
    {
        if (values != null) return;
        values = new(StringComparer.Ordinal);
        var path = Path.Combine(DataPaths.DataDirectory, FileName);
        try
        {
            if (!File.Exists(path)) return;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} ignored: {e.Message}");
        }
    }
}
