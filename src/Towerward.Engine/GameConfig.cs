using System.Text.Json;

namespace Towerward.Engine;

/// <summary>
/// Settings that belong to a build or an installation rather than to a player: read from settings.json in the
/// data folder (a flat object, mostly of strings), with environment variables taking precedence.
/// The file is read leniently, because a setting such as the save pass phrase must not be lost to a stray
/// byte-order mark or comma: what cannot be used is left out, one entry at a time, and the log says which
/// and why. A missing file means every default applies.
/// </summary>
public static class GameConfig
{
    public const string FileName = "settings.json";

    /// <summary>Longer values are no setting of this game: left out, so a runaway one never floods the log.</summary>
    public const int MaxValueLength = 4096;

    static Dictionary<string, JsonElement>? values;
    // Said once per run: the file is read again whenever the engine starts afresh, and a setting may be asked for
    // at every save.
    static readonly HashSet<string> said = new(StringComparer.Ordinal);

    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads the file again at the next question (a warning already said stays said).</summary>
    public static void Reset() => values = null;

    /// <summary>A fresh run as far as warnings go: hosts that start several runs in one process (tests) call it.</summary>
    public static void ForgetWarnings()
    {
        lock (said) said.Clear();
    }

    /// <summary>Logs a warning about the settings once per run, however often its cause is met.</summary>
    public static void WarnOnce(string message)
    {
        lock (said)
            if (!said.Add(message)) return;
        Log.Warning(message);
    }

    /// <summary>The value of <paramref name="key"/>: the environment variable if set, else the file, else the default.</summary>
    public static string Get(string key, string defaultValue, string? environmentVariable = null)
    {
        if (environmentVariable != null)
        {
            var env = Environment.GetEnvironmentVariable(environmentVariable);
            if (!string.IsNullOrEmpty(env)) return env;
        }
        if (!TryGetEntry(key, out var v)) return defaultValue;
        if (v.ValueKind != JsonValueKind.String)
        {
            Ignore(key, $"a text was expected, not {Describe(v.ValueKind)}");
            return defaultValue;
        }
        return TryGetText(key, v, out var text) && text.Length > 0 ? text : defaultValue;
    }

    /// <summary>A switch: JSON true or false, or the texts "true", "false", "1", "0", "on", "off", "yes", "no".</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        if (!TryGetEntry(key, out var v)) return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.String when TryGetText(key, v, out var text):
                switch (text.Trim().ToLowerInvariant())
                {
                    case "true" or "1" or "on" or "yes": return true;
                    case "false" or "0" or "off" or "no" or "": return false;
                }
                Ignore(key, $"'{(text.Length > 40 ? text[..40] + "…" : text)}' is neither true nor false");
                return defaultValue;
            case JsonValueKind.String: return defaultValue;
            default:
                Ignore(key, $"true or false was expected, not {Describe(v.ValueKind)}");
                return defaultValue;
        }
    }

    static bool TryGetEntry(string key, out JsonElement value)
    {
        Load();
        return values!.TryGetValue(key, out value) && value.ValueKind != JsonValueKind.Null;
    }

    static bool TryGetText(string key, JsonElement v, out string text)
    {
        try
        {
            text = v.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate (\ud800) is valid JSON but no text: it cannot become a string, let alone key material.
            Ignore(key, "its text is not valid Unicode");
            text = "";
            return false;
        }
        string? why = null;
        if (text.Length > MaxValueLength) why = $"it is longer than {MaxValueLength} characters";
        else if (text.Any(char.IsControl)) why = "it holds control characters";
        if (why == null) return true;
        Ignore(key, why);
        text = "";
        return false;
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "a text",
        _ => kind.ToString(),
    };

    static void Ignore(string key, string why) => WarnOnce($"{FileName}: \"{key}\" ignored: {why}.");

    static void Load()
    {
        if (values != null) return;
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var path = Path.Combine(DataPaths.DataDirectory, FileName);
        try
        {
            if (Directory.Exists(path)) WarnOnce($"{FileName} ignored: it is a folder, not a file.");
            else if (File.Exists(path))
            {
                var bytes = File.ReadAllBytes(path).AsMemory();
                // Editors on some systems start a UTF-8 file with a byte-order mark; it says nothing about the settings.
                if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
                using var doc = JsonDocument.Parse(bytes, Lenient);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    WarnOnce($"{FileName} ignored: it holds {Describe(doc.RootElement.ValueKind)}, not an object of settings.");
                else
                    foreach (var p in doc.RootElement.EnumerateObject()) result[p.Name] = p.Value.Clone();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            WarnOnce($"{FileName} ignored: {e.Message}");
        }
        values = result;
    }
}
