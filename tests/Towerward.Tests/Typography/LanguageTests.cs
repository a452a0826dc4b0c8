/*
 * Compares the tables in Tr.Tables with each other, with the keys from Tr.DataKeys and with the
 * source text that CodeLiterals supplies. These checks collect their faults in a list and assert
 * once at the end, so one run reports them all. The last two tests start a game and switch the
 * language, which Tr holds statically and would carry into later tests, so each resets it with
 * Tr.ForThisRun(null) in a finally block.
 */
using System.Text.RegularExpressions;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Typography;

/// <summary>
/// The two languages: both tables hold the same keys with no empty entry and the same holes, every key the code
/// asks for is written, the code itself writes no Japanese, and the player's choice is stored apart from the records.
/// </summary>
public class LanguageTests
{
    /// <summary>
    /// Captures only the number of a hole and lets any format or alignment pass: "{0:00}" and "{0}"
    /// both give "0".
    /// </summary>
    static readonly Regex Hole = new(@"\{(\d+)(?:[:,][^}]*)?\}");

    [Fact]
    public void Both_tables_hold_the_same_keys_each_written_and_with_the_same_holes()
    {
        var ja = Tr.Tables.Japanese;
        var en = Tr.Tables.English;
        var faults = new List<string>();
        // Data keys without English are left out of the next check, because
        // Every_text_of_the_data_files_has_its_english reports them along with their Japanese.
        var data = Tr.DataKeys().Select(d => d.Key).ToHashSet();
        faults.AddRange(ja.Keys.Except(en.Keys).Where(k => !data.Contains(k)).Order().Select(k => $"\"{k}\" has no English"));
        // This direction has no exemption: an English entry for a data key also needs its key in
        // the Japanese table.
        faults.AddRange(en.Keys.Except(ja.Keys).Order().Select(k => $"\"{k}\" is English for nothing in the Japanese table"));
        foreach (var (table, name) in new[] { (ja, "Japanese"), (en, "English") })
            faults.AddRange(table.Where(p => string.IsNullOrWhiteSpace(p.Value)).Select(p => $"\"{p.Key}\" is empty in the {name} table"));
        // Holes are compared as sets, so a translation may reorder or repeat them: "{0} of {1}"
        // agrees with "{1}: {0}, {0}". A key with no English is skipped here, having been dealt
        // with above.
        foreach (var (key, text) in ja)
            if (en.TryGetValue(key, out var english) && !Holes(text).SetEquals(Holes(english)))
                faults.Add($"\"{key}\" has the holes {{{string.Join(",", Holes(text))}}} in Japanese but {{{string.Join(",", Holes(english))}}} in English");
        faults.AddRange(en.Where(p => Tr.HasJapanese(p.Value)).Select(p => $"\"{p.Key}\" is Japanese in the English table: \"{p.Value}\""));
        Assert.True(faults.Count == 0, "Text tables:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_text_of_the_data_files_has_its_english()
    {
        var missing = Tr.DataKeys().Where(d => !Tr.Tables.English.ContainsKey(d.Key)).Select(d => $"\"{d.Key}\" ({d.Japanese.ReplaceLineEndings("\\n")})").ToList();
        Assert.True(missing.Count == 0, "Data texts with no English:\n" + string.Join("\n", missing));
    }

    static HashSet<string> Holes(string text) => Hole.Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    [Fact]
    public void Every_key_the_code_asks_for_is_written()
    {
        // Sees only a plain literal given as the first argument. A key held in a variable, built
        // by interpolation or passed after a language does not match, so this test does not vouch
        // for it.
        var asked = new Regex(@"Tr\.(?:Get|Format)\(\s*""([^""]+)""");
        var faults = new List<string>();
        foreach (var file in CodeLiterals.GameFiles())
        {
            var code = File.ReadAllText(file.Path);
            // Looking in the Japanese table is enough, since the first test ties the English keys
            // to it.
            foreach (Match m in asked.Matches(code))
                if (!Tr.Tables.Japanese.ContainsKey(m.Groups[1].Value))
                    faults.Add($"{file.Name}: asks for \"{m.Groups[1].Value}\", which no table holds");
        }
        Assert.True(faults.Count == 0, "Keys asked for and never written:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void No_japanese_text_is_written_in_the_code()
    {
        var faults = CodeLiterals.InGame().Concat(CodeLiterals.InEngine())
            .Where(l => Tr.HasJapanese(l.Literal) && !TypographyRules(l.File))
            .Select(l => $"{l.File}:{l.Line}: \"{l.Literal.ReplaceLineEndings("\\n")}\"")
            .ToList();
        Assert.True(faults.Count == 0, $"Japanese written in the code instead of the Japanese table ({faults.Count}):\n" + string.Join("\n", faults));
    }

    /// <summary>The line breaker's classes of punctuation and small kana are characters it must know, not texts.</summary>
    static bool TypographyRules(string file) => file == Path.Combine("Typography", "TextLayout.cs");

    /// <summary>
    /// A null fault means the text must parse; otherwise it is a fragment the exception's message
    /// must contain. The required prefix "road." goes with the file name "road.json" passed below,
    /// which is why "menu.a" is refused.
    /// </summary>
    [Theory]
    [InlineData("{ \"road.a\": \"あ\" }", null)]
    [InlineData("{ \"menu.a\": \"あ\" }", "does not start with \"road.\"")]
    [InlineData("{ \"road.a\": 3 }", "is not a text")]
    [InlineData("[ \"road.a\" ]", "is not an object")]
    [InlineData("{ \"road.a\": ", "line 1")]
    public void A_table_file_is_read_strictly(string json, string? fault)
    {
        if (fault == null)
        {
            Assert.Equal([("road.a", "あ")], Tr.Tables.Parse("road.json", json));
            return;
        }
        var e = Assert.Throws<DataFileException>(() => Tr.Tables.Parse("road.json", json));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void The_language_is_kept_under_its_own_key_and_an_unknown_one_is_one_warning_and_japanese()
    {
        using var g = Start();
        try
        {
            // Taken before the switch, so that the comparison after SetByPlayer shows both records
            // unchanged by storing the language.
            var records = (PlayerPrefs.GetString(DataCR.Key_FixedInfo), PlayerPrefs.GetString(DataCR.DicKey_GameInfo[0]));
            Assert.Equal(Language.Japanese, Tr.Current);
            Tr.SetByPlayer(Language.English);
            Assert.Equal("en", PlayerPrefs.GetString(Tr.StoreKey));
            Assert.Equal(records, (PlayerPrefs.GetString(DataCR.Key_FixedInfo), PlayerPrefs.GetString(DataCR.DicKey_GameInfo[0])));
            Assert.Equal(Language.English, Tr.Current);
            Assert.Equal(Tr.Tables.English["save.notice_cannot_open"], SaveNoticeCR.Line1);

            // Written straight to the store, because SetByPlayer takes a Language and could not
            // store an unknown name. The null passed next names no language for the run, so the
            // stored one is read.
            PlayerPrefs.SetString(Tr.StoreKey, "klingon");
            Tr.ForThisRun(null);
            g.ExpectWarnings("The stored language \"klingon\"");
            Assert.Equal(Language.Japanese, Tr.Current);
            Assert.Equal("セーブデータを ひらけない", SaveNoticeCR.Line1);
        }
        finally { Tr.ForThisRun(null); }
    }

    [Fact]
    public void The_command_line_language_is_for_this_run_and_never_stored()
    {
        using var g = Start();
        try
        {
            Tr.ForThisRun(Language.English);
            Assert.True(Tr.IsEnglish);
            // Needs a store in which no earlier step has saved a language.
            Assert.False(PlayerPrefs.HasKey(Tr.StoreKey));
            var english = Towerward.Hosts.CommandLine.Parse(["--lang", "en"]);
            Assert.Equal(Language.English, english.Language);
            Assert.Throws<ArgumentException>(() => Towerward.Hosts.CommandLine.Parse(["--lang", "fr"]));
            // A recording keeps the run's language, and plays back in it.
            var file = new ReplayFile();
            foreach (var (k, v) in english.ReplayOptions()) file.Options[k] = v;
            // Parsed from no arguments, so the English asserted below can only have come from the
            // replay file's options.
            var played = Towerward.Hosts.CommandLine.Parse([]);
            played.TakeFromReplay(file);
            Assert.Equal(Language.English, played.Language);
        }
        finally { Tr.ForThisRun(null); }
    }
}
