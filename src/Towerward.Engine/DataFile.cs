using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Towerward.Engine;

/// <summary>
/// Authored data (items, combos, memories, the staff roll) lives in JSON files in the program's data folder.
/// They are read strictly, once, at start-up: an unknown field, a missing one, a misspelt kind or a value
/// the game's checks refuse stops the start with one message naming the file and the entry, so a bad edit is
/// caught by the person who made it and never reaches a player as a half-filled collection.
/// </summary>
public static class DataFile
{
    /// <summary>The folder beside the program that holds the data files.</summary>
    public const string Folder = "data";

    static readonly JsonSerializerOptions Options = new()
    {
        // Files are written in camelCase ("heading", "lines"); a field spelt otherwise is an unknown field.
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// A fresh copy of the reading rules above, for a game's compiled description of its data types (a
    /// source-generated serializer context made over it), so the first file read at start-up does not wait for
    /// the serializer to study each type by reflection.
    /// </summary>
    public static JsonSerializerOptions NewOptions() => new(Options);

    public static string PathOf(string fileName) => Path.Combine(AppContext.BaseDirectory, Folder, fileName);

    /// <summary>
    /// Reads a file holding a JSON array of <typeparamref name="T"/> and runs <paramref name="check"/> on
    /// every entry. Throws <see cref="DataFileException"/> listing every fault found.
    /// </summary>
    public static List<T> LoadList<T>(string fileName, Action<T, DataFileChecker>? check = null) => LoadList(fileName, null, check);

    /// <summary>The same, read through a compiled description of the list (see <see cref="NewOptions"/>).</summary>
    public static List<T> LoadList<T>(string fileName, JsonTypeInfo<List<T?>>? type, Action<T, DataFileChecker>? check = null)
    {
        var path = PathOf(fileName);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(fileName, [$"cannot be read ({e.Message}); the installation is incomplete"]);
        }
        return ParseList(fileName, json, type, check);
    }

    /// <summary>The same reading from text (tests feed it damaged copies).</summary>
    public static List<T> ParseList<T>(string fileName, string json, Action<T, DataFileChecker>? check = null) =>
        ParseList(fileName, json, null, check);

    /// <summary>The same reading from text, through a compiled description of the list.</summary>
    public static List<T> ParseList<T>(string fileName, string json, JsonTypeInfo<List<T?>>? type, Action<T, DataFileChecker>? check = null)
    {
        List<T?>? entries;
        try
        {
            entries = type != null ? JsonSerializer.Deserialize(json, type) : JsonSerializer.Deserialize<List<T?>>(json, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}" : "somewhere";
            var path = string.IsNullOrEmpty(e.Path) ? "" : $" at {e.Path}";
            throw new DataFileException(fileName, [$"{where}{path}: {FirstSentence(e.Message)}"]);
        }
        if (entries == null) throw new DataFileException(fileName, ["holds null instead of a list"]);

        var checker = new DataFileChecker();
        var result = new List<T>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            checker.Begin(i, entry?.ToString());
            if (entry == null)
            {
                checker.Fail("is null");
                continue;
            }
            check?.Invoke(entry, checker);
            result.Add(entry);
        }
        if (checker.Faults.Count > 0) throw new DataFileException(fileName, checker.Faults);
        return result;
    }

    // The serializer's messages go on to say where the path is, which we already say.
    static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

/// <summary>Collects what is wrong with the entries of one data file, each fault naming its entry.</summary>
public sealed class DataFileChecker
{
    readonly List<string> faults = new();
    readonly HashSet<string> seenKeys = new(StringComparer.Ordinal);
    int index;
    string? label;

    public IReadOnlyList<string> Faults => faults;

    internal void Begin(int entryIndex, string? entryLabel)
    {
        index = entryIndex;
        label = entryLabel;
    }

    /// <summary>Records a fault of the current entry when <paramref name="holds"/> is false.</summary>
    public void Require(bool holds, string fault)
    {
        if (!holds) Fail(fault);
    }

    /// <summary>Records a fault when <paramref name="key"/> was already used by an earlier entry of the file.</summary>
    public void Unique(string key, string what)
    {
        if (!seenKeys.Add(key)) Fail($"{what} {key} appears twice");
    }

    /// <summary>A text a player will read: present and not blank.</summary>
    public void RequireText(string? text, string what) => Require(!string.IsNullOrWhiteSpace(text), $"{what} is empty");

    public void Fail(string fault) => faults.Add(label is { Length: > 0 } ? $"entry {index} ({label}): {fault}" : $"entry {index}: {fault}");
}

/// <summary>A data file that the game refuses to start with.</summary>
public class DataFileException : Exception
{
    public DataFileException(string fileName, IReadOnlyList<string> faults)
        : base($"Data file {fileName} is not valid: " + string.Join("; ", faults))
    {
        FileName = fileName;
        Faults = faults;
    }

    public string FileName { get; }
    public IReadOnlyList<string> Faults { get; }
}
