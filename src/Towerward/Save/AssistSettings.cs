using System.Text.Json;

namespace Towerward.Save;

/// <summary>
/// The player's assists, all off on a fresh install: holding the finger mashes for them in the rescues and the
/// ending's hands, flashes stay soft and few, the camera barely shakes, and lesson cards wait for a tap. They are
/// kept in the store under a key of their own, beside the records, which they never touch; a stored value the
/// game cannot read is one warning and the assists as a fresh install has them.
/// </summary>
public sealed class AssistSettings
{
    public const string StoreKey = "Assists";

    /// <summary>Taps a second a held finger counts for: about what a quick player manages.</summary>
    public const float HeldMashRate = 8f;
    /// <summary>The most flashes any 60 frames may start with fewer flashes on (the usual photosensitivity limit).</summary>
    public const int MaxFlashesASecond = 3;
    /// <summary>How strong a flash is with fewer flashes on: a soft pulse.</summary>
    public const float SoftFlash = 0.25f;
    /// <summary>How much of a camera shake is left with less shake on.</summary>
    public const float ShakeLeft = 0.25f;

    public bool HoldToMash { get; set; }
    public bool FewerFlashes { get; set; }
    public bool LessShake { get; set; }
    public bool HintsWait { get; set; }

    static AssistSettings? current;

    static AssistSettings() => GameLoop.RegisterStaticReset(() => current = null);

    /// <summary>The assists in force, read from the store when first asked for.</summary>
    public static AssistSettings Current => current ??= Load();

    public static readonly string[] Names = ["holdToMash", "fewerFlashes", "lessShake", "hintsWait"];

    public bool this[string name]
    {
        get => name switch
        {
            "holdToMash" => HoldToMash,
            "fewerFlashes" => FewerFlashes,
            "lessShake" => LessShake,
            "hintsWait" => HintsWait,
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such assist"),
        };
        set
        {
            switch (name)
            {
                case "holdToMash": HoldToMash = value; break;
                case "fewerFlashes": FewerFlashes = value; break;
                case "lessShake": LessShake = value; break;
                case "hintsWait": HintsWait = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(name), name, "no such assist");
            }
        }
    }

    /// <summary>Assists the command line turns on for this process, on top of the stored ones; never stored.</summary>
    public static void ForThisRun(IEnumerable<string> names)
    {
        runOnly = [.. names];
        current = null;
    }

    static string[] runOnly = [];
    readonly HashSet<string> forRunOnly = new();

    /// <summary>The player turned an assist on or off: it is theirs now, and stored as they set it.</summary>
    public void SetByPlayer(string name, bool on)
    {
        this[name] = on;
        forRunOnly.Remove(name);
    }

    public static AssistSettings Load()
    {
        var read = new AssistSettings();
        if (PlayerPrefs.HasKey(StoreKey) && !TryParse(PlayerPrefs.GetString(StoreKey), out read, out var why))
            Log.Warning($"The stored assists cannot be read ({why}); every assist is off.");
        foreach (var name in runOnly)
        {
            if (read[name]) continue;
            read[name] = true;
            read.forRunOnly.Add(name);
        }
        return read;
    }

    /// <summary>A JSON object of true/false by name; a name the game does not know is kept out, never an error.</summary>
    public static bool TryParse(string text, out AssistSettings read, out string why)
    {
        read = new AssistSettings();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = "not an object"; return false; }
            foreach (var name in Names)
            {
                if (!doc.RootElement.TryGetProperty(name, out var v)) continue;
                if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) { why = $"\"{name}\" is not true or false"; read = new(); return false; }
                read[name] = v.GetBoolean();
            }
            why = "";
            return true;
        }
        catch (JsonException e)
        {
            why = e.Message;
            return false;
        }
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            // An assist on for this run only is stored as the player left it: off.
            foreach (var name in Names) json.WriteBoolean(name, this[name] && !forRunOnly.Contains(name));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Puts the assists in the store and writes it.</summary>
    public void Save()
    {
        PlayerPrefs.SetString(StoreKey, ToJson());
        PlayerPrefs.Save();
    }
}
