using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Towerward.Content.Texts;

/// <summary>The languages the game is written in. Japanese is the game as a fresh install plays it.</summary>
public enum Language
{
    Japanese,
    English,
}

/// <summary>
/// Every text a player reads, looked up by key in the table of the language in force. The tables are the JSON files
/// under Content/Texts/ja and Content/Texts/en (one file per part of the game, each a flat object of key to text,
/// keys spelt <c>file.name</c>), built into the program. The data files (items, combos, memories, the staff roll)
/// stay written in Japanese; their English is in the English table under keys the data names
/// (<see cref="DataKeys"/>). Both tables hold the same keys, no entry is empty and <c>{0}</c>-style holes match: a
/// test checks it, and that no Japanese text is written anywhere in the code but in the Japanese table.
/// </summary>
public static class Tr
{
    /// <summary>The store key of the player's language: "ja" or "en".</summary>
    public const string StoreKey = "Language";

    static Language? current;
    static Language? runOnly;
    static readonly ConcurrentDictionary<string, byte> warned = new();

    // A new run (a test's, say) starts from the store again, and the screens of the last run listen no more.
    static Tr() => GameLoop.RegisterStaticReset(() =>
    {
        current = null;
        Changed = null;
    });

    /// <summary>The language in force: the command line's for this run, else the player's stored one, else Japanese.</summary>
    public static Language Current => current ??= runOnly ?? Stored();

    public static bool IsEnglish => Current == Language.English;

    /// <summary>Raised when the language in force changes, so screens that can rebuild themselves do.</summary>
    public static event Action? Changed;

    /// <summary><c>--lang</c>: the language of this process, never stored.</summary>
    public static void ForThisRun(Language? language)
    {
        runOnly = language;
        current = null;
    }

    /// <summary>The player chose a language on the settings page: it is stored and in force at once.</summary>
    public static void SetByPlayer(Language language)
    {
        PlayerPrefs.SetString(StoreKey, CodeOf(language));
        PlayerPrefs.Save();
        runOnly = null;
        var was = Current;
        current = language;
        if (was != language) Changed?.Invoke();
    }

    public static string CodeOf(Language language) => language == Language.English ? "en" : "ja";

    /// <summary>"ja" or "en" (any case); anything else is no language.</summary>
    public static bool TryParse(string? code, out Language language)
    {
        switch (code?.Trim().ToLowerInvariant())
        {
            case "ja": language = Language.Japanese; return true;
            case "en": language = Language.English; return true;
            default: language = Language.Japanese; return false;
        }
    }

    static Language Stored()
    {
        if (!PlayerPrefs.HasKey(StoreKey)) return Language.Japanese;
        var code = PlayerPrefs.GetString(StoreKey);
        if (TryParse(code, out var language)) return language;
        Log.Warning($"The stored language \"{code}\" is not one the game knows; the game is in Japanese.");
        return Language.Japanese;
    }

    /// <summary>The text under <paramref name="key"/> in the language in force.</summary>
    public static string Get(string key) => Get(Current, key);

    public static string Get(Language language, string key)
    {
        if (language == Language.English)
        {
            if (Tables.English.TryGetValue(key, out var en)) return en;
            if (warned.TryAdd(key, 0)) Log.Warning($"No English for the text \"{key}\"; it is shown in Japanese.");
        }
        if (Tables.Japanese.TryGetValue(key, out var ja)) return ja;
        throw new KeyNotFoundException($"No text is written under the key \"{key}\".");
    }

    /// <summary>The text under <paramref name="key"/> with its <c>{0}</c>-style holes filled, numbers written invariantly.</summary>
    public static string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>
    /// A data file's text in the language in force: the Japanese is the file's own, the English is the table's entry
    /// under <paramref name="key"/>.
    /// </summary>
    public static string Data(string key, string japanese)
    {
        if (Current != Language.English) return japanese;
        if (Tables.English.TryGetValue(key, out var en)) return en;
        if (warned.TryAdd(key, 0)) Log.Warning($"No English for the text \"{key}\"; it is shown in Japanese.");
        return japanese;
    }

    /// <summary>Whether the text holds kana, kanji or full-width forms: what English mode must never show.</summary>
    public static bool HasJapanese(string text)
    {
        foreach (var c in text)
            if (IsJapanese(c)) return true;
        return false;
    }

    public static bool IsJapanese(char c) =>
        c is >= '\u3000' and <= '\u30ff' // punctuation, hiragana, katakana
            or >= '\u3400' and <= '\u9fff' // kanji
            or >= '\uff00' and <= '\uffef'; // full-width forms

    /// <summary>The keys of the data files' texts, each with its Japanese, in file order.</summary>
    public static IEnumerable<(string Key, string Japanese)> DataKeys()
    {
        foreach (var e in ItemData.JapaneseEntries)
        {
            yield return ($"items.{e.Type}.name", e.ItemName);
            yield return ($"items.{e.Type}.desc", e.Desc);
            var others = e.OtherNames ?? (IReadOnlyList<string>)Array.Empty<string>();
            for (var i = 0; i < others.Count; i++) yield return ($"items.{e.Type}.other.{i}", others[i]);
        }
        foreach (var e in ComboDataFile.JapaneseEntries)
        {
            yield return ($"combos.{e.ComboType}.name", e.ComboName);
            yield return ($"combos.{e.ComboType}.desc", e.ComboDescription);
        }
        foreach (var e in MemoryDataFile.Entries)
        {
            yield return ($"memories.{e.No:00}.title", e.Title);
            yield return ($"memories.{e.No:00}.text", e.Text);
            if (e.Condition != null) yield return ($"memories.{e.No:00}.condition", e.Condition);
        }
        var sections = StaffRoll.JapaneseSections;
        for (var s = 0; s < sections.Count; s++)
        {
            yield return ($"staffroll.{s}.heading", sections[s].Heading);
            for (var l = 0; l < sections[s].Lines.Count; l++) yield return ($"staffroll.{s}.line.{l}", sections[s].Lines[l]);
        }
    }

    /// <summary>The two tables, read from the program's resources once per process.</summary>
    public static class Tables
    {
        static IReadOnlyDictionary<string, string>? japanese, english;

        /// <summary>The Japanese table: its files and the data files' own texts.</summary>
        public static IReadOnlyDictionary<string, string> Japanese => japanese ??= WithData(Read("ja"));

        public static IReadOnlyDictionary<string, string> English => english ??= Read("en");

        /// <summary>The table files of one language, by file name ("road.json"), as built into the program.</summary>
        public static IEnumerable<(string File, string Json)> Files(string code)
        {
            var assembly = typeof(Tr).Assembly;
            var prefix = $"texts/{code}/";
            foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            {
                using var stream = assembly.GetManifestResourceStream(name)!;
                using var reader = new StreamReader(stream);
                yield return (name[prefix.Length..], reader.ReadToEnd());
            }
        }

        static Dictionary<string, string> Read(string code)
        {
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (file, json) in Files(code))
                foreach (var (key, text) in Parse($"texts/{code}/{file}", json))
                    if (!table.TryAdd(key, text))
                        throw new DataFileException($"texts/{code}/{file}", [$"the key \"{key}\" is written twice"]);
            return table;
        }

        static Dictionary<string, string> WithData(Dictionary<string, string> table)
        {
            foreach (var (key, text) in DataKeys())
                if (!table.TryAdd(key, text))
                    throw new DataFileException("texts/ja", [$"the key \"{key}\" belongs to a data file's text"]);
            return table;
        }

        /// <summary>
        /// One table file: a JSON object of key to text (comments allowed). A key must start with the file's own name
        /// and a dot, so a key says where it is written.
        /// </summary>
        public static List<(string Key, string Text)> Parse(string fileName, string json)
        {
            var prefix = Path.GetFileNameWithoutExtension(fileName) + ".";
            var faults = new List<string>();
            var entries = new List<(string, string)>();
            try
            {
                using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new DataFileException(fileName, ["is not an object of key to text"]);
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (!p.Name.StartsWith(prefix, StringComparison.Ordinal)) faults.Add($"the key \"{p.Name}\" does not start with \"{prefix}\"");
                    if (p.Value.ValueKind != JsonValueKind.String) { faults.Add($"\"{p.Name}\" is not a text"); continue; }
                    entries.Add((p.Name, p.Value.GetString()!));
                }
            }
            catch (JsonException e)
            {
                faults.Add($"line {(e.LineNumber ?? 0) + 1}: {e.Message}");
            }
            if (faults.Count > 0) throw new DataFileException(fileName, faults);
            return entries;
        }
    }
}
