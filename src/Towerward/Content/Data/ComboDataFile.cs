namespace Towerward.Content.Data;

/// <summary>One combo as written in combos.json.</summary>
public sealed record ComboEntry(
    ComboInfoType ComboType, string ComboName, string ComboDescription, float DestroyTime,
    List<ComboCellEntry> Cells, int Exp, float HP, float Event, ComboEffectType Effect)
{
    public override string ToString() => ComboType.ToString();
}

/// <summary>One required kind of a combo as written in combos.json.</summary>
public sealed record ComboCellEntry(ItemType ItemType, int Count);

/// <summary>
/// The combos, read from combos.json at start-up. Besides the usual checks every combo must be there exactly once,
/// ask for items a player can pick, and list no kind twice (an offer counts one kind in one place).
/// </summary>
public static class ComboDataFile
{
    public const string FileName = "combos.json";

    static List<ComboEntry>? japanese;
    static readonly ByLanguage<List<ComboInfoData>> all = new(() => ToDefinitions(FileName, JapaneseEntries.Select(Localized).ToList()));

    /// <summary>The entries as the file writes them, in Japanese; read once per process.</summary>
    public static IReadOnlyList<ComboEntry> JapaneseEntries => japanese ??= DataFile.LoadList(FileName, DataFileTypes.Reading.ListComboEntry, Check);

    /// <summary>The game's combos in <see cref="ComboInfoType"/> order, named in the language in force.</summary>
    public static IReadOnlyList<ComboInfoData> All => all.Value;

    static ComboEntry Localized(ComboEntry e) => e with
    {
        ComboName = Tr.Data($"combos.{e.ComboType}.name", e.ComboName),
        ComboDescription = Tr.Data($"combos.{e.ComboType}.desc", e.ComboDescription),
    };

    /// <summary>A list of the game's combos for one scene's tracker (the definitions themselves are shared and never changed).</summary>
    public static List<ComboInfoData> ForScene() => new(All);

    /// <summary>The same reading from text (tests feed it damaged copies).</summary>
    public static List<ComboInfoData> Parse(string json, string fileName = FileName) =>
        ToDefinitions(fileName, DataFile.ParseList(fileName, json, DataFileTypes.Reading.ListComboEntry, Check));

    public static void Check(ComboEntry e, DataFileChecker check)
    {
        check.Unique(e.ComboType.ToString(), "the combo");
        check.RequireText(e.ComboName, "the name");
        check.RequireText(e.ComboDescription, "the description");
        check.Require(e.DestroyTime > 0f && float.IsFinite(e.DestroyTime), "the time limit must be above 0 seconds");
        check.Require(float.IsFinite(e.HP) && float.IsFinite(e.Event), "the bonus must be finite");
        check.Require(e.Cells is { Count: > 0 }, "asks for no items");
        if (e.Cells == null) return;
        for (var i = 0; i < e.Cells.Count; i++)
        {
            var c = e.Cells[i];
            if (c == null)
            {
                check.Fail($"cell {i} is null");
                continue;
            }
            check.Require(c.ItemType is not (ItemType.Nothing or ItemType.Head or ItemType.Hibi), $"cell {i}: {c.ItemType} is not an item that can be picked");
            check.Require(c.Count >= 1, $"cell {i}: the count must be at least 1");
            for (var j = 0; j < i; j++)
                if (e.Cells[j]?.ItemType == c.ItemType) check.Fail($"cell {i}: {c.ItemType} is already listed");
        }
    }

    static List<ComboInfoData> ToDefinitions(string fileName, List<ComboEntry> entries)
    {
        var missing = Enum.GetValues<ComboInfoType>().Where(t => entries.All(e => e.ComboType != t)).Select(t => $"combo {t} is missing").ToList();
        if (missing.Count > 0) throw new DataFileException(fileName, missing);
        return entries.OrderBy(e => e.ComboType).Select(e => new ComboInfoData
        {
            ComboType = e.ComboType,
            ComboName = e.ComboName,
            ComboDescription = e.ComboDescription,
            DestroyTime = e.DestroyTime,
            Cells = e.Cells.Select(c => new ComboInfoCell(c.ItemType, c.Count)).ToList(),
            Exp = e.Exp,
            HP = e.HP,
            Event = e.Event,
            Effect = e.Effect,
        }).ToList();
    }
}
