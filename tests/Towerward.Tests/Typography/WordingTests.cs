using System.Text;
using System.Text.RegularExpressions;

namespace Towerward.Tests.Typography;

/// <summary>
/// One proofread for every Japanese text of the game, the data files' and the code's: full-width ！ and ？, ・・・ for
/// a trailing-off, and each kind of trash called by its name (or one of the few other forms listed beside it).
/// </summary>
public class WordingTests
{
    /// <summary>Texts that keep their ASCII marks: they are quoted letter for letter as the game must show them.</summary>
    static readonly string[] KeptAsWritten = { "シッパイ..." };

    /// <summary>Words that read as a kind of trash but are not what the texts call it.</summary>
    static readonly (string Word, ItemType Kind)[] StrayNames =
    {
        ("ライト", ItemType.Light), ("でんきゅう", ItemType.Light),
        ("プラズマ", ItemType.Plasma),
        ("くま", ItemType.Kuma), ("ぬいぐるみ", ItemType.Kuma),
        ("めざまし", ItemType.Clock), ("うでどけい", ItemType.Watch),
        ("でんち", ItemType.Battery), ("てがみ", ItemType.Letter), ("はぐるま", ItemType.Gear), ("ギア", ItemType.Gear),
        ("ねじ", ItemType.Screw), ("コンデンサー", ItemType.Condenser), ("かれー", ItemType.Curry), ("ぱん", ItemType.Bread),
    };

    /// <summary>Names of other things that happen to hold a stray word: a combo named after its flash, say.</summary>
    static readonly string[] NamesOfTheirOwn = { "プラズマフラッシュ" };

    static readonly Regex Japanese = new(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]");

    [Fact]
    public void Every_japanese_text_uses_one_punctuation_and_one_name_for_each_kind_of_trash()
    {
        var faults = new List<string>();
        foreach (var text in GameTexts.All().Where(t => t != null).Distinct()) faults.AddRange(Faults(text, "shown"));
        foreach (var (file, _, literal) in CodeLiterals.InGame()) faults.AddRange(Faults(literal, file));
        Assert.True(faults.Count == 0, "Texts to proofread:\n" + string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void The_stray_names_are_not_names_the_items_allow()
    {
        var allowed = ItemData.Entries.SelectMany(e => e.Names).ToHashSet();
        Assert.All(StrayNames, s => Assert.DoesNotContain(s.Word, allowed));
        Assert.All(StrayNames, s => Assert.Contains(ItemData.Entries, e => e.Type == s.Kind));
    }

    [Theory]
    [InlineData("レベルアップ!", "ASCII")]
    [InlineData("どうして?", "ASCII")]
    [InlineData("まだ...", "ASCII")]
    [InlineData("ちからが つきそう…", "・・・")]
    [InlineData("ライトを3つ。", "ライト")]
    [InlineData("プラズマを5つ。", "プラズマ")]
    [InlineData("くまみっつ", "くま")]
    [InlineData("コンデンサーとネジ", "コンデンサー")]
    public void The_check_finds_a_stray_mark_or_name(string text, string expected)
    {
        var faults = Faults(text, "fixture").ToList();
        Assert.Single(faults);
        Assert.Contains(expected, faults[0]);
    }

    [Theory]
    [InlineData("レベルアップ！")]
    [InlineData("シッパイ...")]
    [InlineData("プラズマ玉と電球とコンデンサ。")]
    [InlineData("プラズマフラッシュ")]
    [InlineData("クマのぬいぐるみを3つ。置いていかれたクマたちが")]
    [InlineData("ばくだんに ちゅうい")]
    [InlineData("Error...")]               // no Japanese in it: not ours to proofread here
    public void The_check_passes_texts_written_the_one_way(string text) => Assert.Empty(Faults(text, "fixture"));

    [Fact]
    public void The_code_reader_takes_string_literals_and_leaves_comments_and_characters()
    {
        const string code = "// \"コメント!\"\nvar a = \"ひろって！\"; var q = '\"'; /* \"まだ...\" */ var b = @\"ネジ\"\"と\"\"歯車\";\n"
                            + "var c = $\"No.{n:00} \\\"ゴミ\\\"\"; var d = \"\"\"\n  raw \"text\"\n  \"\"\";";
        Assert.Equal(new[] { "ひろって！", "ネジ\"と\"歯車", "No.{n:00} \"ゴミ\"", "\n  raw \"text\"\n  " }, CodeLiterals.Literals(code).Select(l => l.Literal).ToArray());
    }

    /// <summary>The English, too, calls each kind by its name: words that read as a kind but are not what it is called.</summary>
    static readonly (string Word, ItemType Kind)[] EnglishStrayNames =
    {
        ("bulb", ItemType.Light), ("lamp", ItemType.Light), ("plasma", ItemType.Plasma),
        ("teddy", ItemType.Kuma), ("condenser", ItemType.Condenser),
    };

    static readonly string[] EnglishNamesOfTheirOwn = { "plasma flash" };

    /// <summary>Every English name of a kind (lower case), from the English table.</summary>
    static List<string> EnglishNames() => Tr.DataKeys()
        .Where(d => d.Key.StartsWith("items.", StringComparison.Ordinal) && (d.Key.EndsWith(".name", StringComparison.Ordinal) || d.Key.Contains(".other.", StringComparison.Ordinal)))
        .Select(d => Tr.Get(Language.English, d.Key).ToLowerInvariant())
        .ToList();

    [Fact]
    public void Every_english_text_uses_one_name_for_each_kind_of_trash()
    {
        var names = EnglishNames();
        Assert.All(EnglishStrayNames, s => Assert.DoesNotContain(s.Word, names));
        var faults = Tr.Tables.English.Values.SelectMany(t => EnglishFaults(t, names)).Distinct().ToList();
        Assert.True(faults.Count == 0, "English texts to proofread:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Three bulbs.", "bulb")]
    [InlineData("A Teddy by the road.", "teddy")]
    [InlineData("Five plasmas, humming.", "plasma")]
    [InlineData("Three light bulbs, a plasma orb and a teddy bear.", null)]
    [InlineData("Plasma flash", null)]
    [InlineData("It kept the lamplight.", null)]
    public void The_english_check_finds_a_stray_name(string text, string? expected)
    {
        var faults = EnglishFaults(text, EnglishNames()).ToList();
        if (expected == null) Assert.Empty(faults);
        else Assert.Contains(expected, Assert.Single(faults));
    }

    static IEnumerable<string> EnglishFaults(string text, List<string> names)
    {
        var lower = text.ToLowerInvariant();
        var covers = names.Concat(EnglishNamesOfTheirOwn).ToList();
        foreach (var (word, kind) in EnglishStrayNames)
            for (var at = lower.IndexOf(word, StringComparison.Ordinal); at >= 0; at = lower.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                var end = at + word.Length;
                // A word of its own or its plural: "lamp" in "lamplight" is not one.
                var starts = at == 0 || !char.IsLetter(lower[at - 1]);
                var ends = end == lower.Length || !char.IsLetter(lower[end]) || (lower[end] == 's' && (end + 1 == lower.Length || !char.IsLetter(lower[end + 1])));
                if (starts && ends && !covers.Any(name => Covers(lower, name, at, word.Length)))
                    yield return $"\"{text.Replace("\n", "\\n")}\" says {word} for {kind}, which is called {Tr.Get(Language.English, $"items.{kind}.name")}";
            }
    }

    static IEnumerable<string> Faults(string text, string where)
    {
        if (!Japanese.IsMatch(text) || KeptAsWritten.Contains(text)) yield break;
        var shown = text.Replace("\n", "\\n");
        if (text.Contains('!') || text.Contains('?') || text.Contains("..."))
            yield return $"{where}: \"{shown}\" has an ASCII ! ? or ... (write ！ ？ ・・・)";
        if (text.Contains('…')) yield return $"{where}: \"{shown}\" trails off with … (write ・・・)";
        var covers = ItemData.Entries.SelectMany(e => e.Names).Concat(NamesOfTheirOwn).ToList();
        foreach (var (word, kind) in StrayNames)
            for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
                if (!covers.Any(name => Covers(text, name, at, word.Length)))
                    yield return $"{where}: \"{shown}\" says {word} for {kind}, which is called {string.Join(" or ", ItemData.Of(kind).Names)}";
    }

    /// <summary>Whether an occurrence of <paramref name="name"/> in the text spans the characters at..at+length.</summary>
    static bool Covers(string text, string name, int at, int length)
    {
        for (var start = Math.Max(0, at + length - name.Length); start <= at && start + name.Length <= text.Length; start++)
            if (string.CompareOrdinal(text, start, name, 0, name.Length) == 0) return true;
        return false;
    }
}
