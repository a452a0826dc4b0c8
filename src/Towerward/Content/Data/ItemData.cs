namespace Towerward.Content.Data;

/// <summary>
/// One kind of trash as authored: its name and description on screen and what a pick is worth. <see cref="ItemName"/>
/// is what the texts call it; <see cref="OtherNames"/> are the few other words a text may use for it (a short form,
/// the kana of a lesson), so the kind reads as one thing wherever the player meets it.
/// </summary>
public sealed record ItemDataEntry(ItemType Type, string ItemName, string Desc, int Exp, float HP, float Event,
    IReadOnlyList<string>? OtherNames = null)
{
    /// <summary>The name first, then the other forms.</summary>
    public IEnumerable<string> Names => OtherNames is null ? new[] { ItemName } : OtherNames.Prepend(ItemName);

    public override string ToString() => Type.ToString();

    public FalledItemInfo ToInfo() => new() { ItemName = ItemName, Desc = Desc, Exp = Exp, HP = HP, Event = Event };
}

/// <summary>The trash of the road, read from items.json at start-up.</summary>
public static class ItemData
{
    public const string FileName = "items.json";

    /// <summary>The kinds that must have an entry: every kind the road can put in front of the player.</summary>
    public static readonly ItemType[] Required =
    {
        ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Bread, ItemType.Screw, ItemType.CPU,
        ItemType.Plasma, ItemType.Letter, ItemType.Gear, ItemType.Battery, ItemType.Clock, ItemType.Curry,
        ItemType.Varl, ItemType.Condenser, ItemType.Kuma, ItemType.Watch, ItemType.Water, ItemType.Light, ItemType.Bomb,
    };

    static List<ItemDataEntry>? japanese;
    static readonly ByLanguage<List<ItemDataEntry>> entries = new(() => JapaneseEntries.Select(Localized).ToList());

    /// <summary>The entries as the file writes them, in Japanese; read once per process.</summary>
    public static IReadOnlyList<ItemDataEntry> JapaneseEntries => japanese ??= Load();

    /// <summary>The entries with their names and descriptions in the language in force.</summary>
    public static IReadOnlyList<ItemDataEntry> Entries => entries.Value;

    static ItemDataEntry Localized(ItemDataEntry e) => e with
    {
        ItemName = Tr.Data($"items.{e.Type}.name", e.ItemName),
        Desc = Tr.Data($"items.{e.Type}.desc", e.Desc),
        OtherNames = e.OtherNames?.Select((n, i) => Tr.Data($"items.{e.Type}.other.{i}", n)).ToList(),
    };

    public static List<ItemDataEntry> Load() => Validate(DataFile.LoadList(FileName, DataFileTypes.Reading.ListItemDataEntry, Check));

    /// <summary>The same from text, for tests that feed damaged copies.</summary>
    public static List<ItemDataEntry> Parse(string json) => Validate(DataFile.ParseList(FileName, json, DataFileTypes.Reading.ListItemDataEntry, Check));

    public static void Check(ItemDataEntry e, DataFileChecker check)
    {
        check.Require(Array.IndexOf(Required, e.Type) >= 0, $"{e.Type} is not a kind that lies on the road");
        check.Unique(e.Type.ToString(), "the kind");
        check.RequireText(e.ItemName, "the name");
        check.RequireText(e.Desc, "the description");
        foreach (var other in e.OtherNames ?? Array.Empty<string>())
        {
            check.RequireText(other, "another name");
            check.Require(other != e.ItemName, $"\"{other}\" is listed as another name but is the name itself");
        }
        check.Require(e.Desc.Split('\n').Length <= 2, "the description has more than two lines");
        check.Require(e.Exp >= 0, "EXP is negative");
        check.Require(e.Event >= 0f, "the Event value is negative");
        check.Require(float.IsFinite(e.HP) && e.HP >= -Constants.MAX_HP && e.HP <= Constants.MAX_HP, "health is out of range");
    }

    static List<ItemDataEntry> Validate(List<ItemDataEntry> list)
    {
        var missing = new List<string>();
        foreach (var t in Required)
            if (!list.Exists(e => e.Type == t)) missing.Add($"{t} has no entry");
        if (missing.Count > 0) throw new DataFileException(FileName, missing);
        return list;
    }

    public static ItemDataEntry Of(ItemType type)
    {
        foreach (var e in Entries)
            if (e.Type == type) return e;
        throw new ArgumentOutOfRangeException(nameof(type), type, "No item data for this kind.");
    }

    /// <summary>Every text the items can put on screen, for the font check.</summary>
    public static IEnumerable<string> Texts()
    {
        foreach (var e in Entries)
        {
            yield return e.ItemName;
            yield return e.Desc;
        }
    }
}
