namespace Towerward.Content.Data;

/// <summary>
/// One memory as written in memories.json: its number, kind, texts and picture, and the requirement fields of its
/// kind (every other requirement field must be left out).
/// </summary>
public sealed record MemoryEntry(
    int No, string Kind, string Title, string Text, string Picture, string? Condition = null,
    int? NeedLevel = null, int? NeedLoopCount = null, int? NeedAxeManDestroyCount = null, int? NeedComboCount = null,
    GameFlagType? NeedFlagType = null, List<GameFlagType>? NeedFlags = null, int? NeedDroneDestroyCount = null,
    int? NeedGameOverCount = null, int? NeedDroneDestCount = null, int? NeedDestCount = null, int? NeedGetCount = null,
    int? NeedUnlockCount = null, int? NeedDestroyCount = null, int? NeedShakeHandsCount = null)
{
    /// <summary>
    /// The number is padded to two digits: 7 gives "No.07" before the title, while 123 stays
    /// "No.123".
    /// </summary>
    public override string ToString() => $"No.{No:00} {Title}";
}

/// <summary>
/// The memory collection, read from memories.json at start-up. Besides the usual checks a memory's number must be
/// its place in the list (unlock flags are read by place and written by number, so a memory out of place would
/// open another's flag), its kind must be known and carry exactly its own requirements, and its picture must be
/// drawn, and drawn for it alone.
/// </summary>
public static class MemoryDataFile
{
    public const string FileName = "memories.json";

    /// <summary>
    /// Required fields must be present, Optional ones may be, and a field in neither list is
    /// refused. The strings are MemoryEntry property names, because Check compares them with the
    /// names that Requirements yields.
    /// </summary>
    sealed record Kind(Func<MemoryEntry, OmoideData> Create, string[] Required, string[] Optional, bool NeedsCondition = false);

    static readonly string[] None = Array.Empty<string>();
    static readonly string[] Loop = { nameof(MemoryEntry.NeedLoopCount) };

    /// <summary>
    /// Ordinal comparison makes kinds case-sensitive: "Level" is found, "level" is reported as
    /// unknown. In the builders "?? 0" gives an omitted optional field its value, such as
    /// NeedLoopCount in ComboTotalCount; a missing required field is for Check to report.
    /// </summary>
    static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal)
    {
        ["AllOmoide"] = new(_ => new OmoideData_AllOmoide(), None, None),
        ["AxeManDestroy"] = new(e => new OmoideData_AxeManDestroy { NeedAxeManDestroyCount = e.NeedAxeManDestroyCount ?? 0 }, new[] { nameof(MemoryEntry.NeedAxeManDestroyCount) }, None),
        ["ComboCount"] = new(e => new OmoideData_ComboCount { NeedComboCount = e.NeedComboCount ?? 0 }, new[] { nameof(MemoryEntry.NeedComboCount) }, None),
        ["ComboTotalCount"] = new(e => new OmoideData_ComboTotalCount { NeedComboCount = e.NeedComboCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedComboCount) }, Loop),
        ["Distance"] = new(e => new OmoideData_Distance { NeedFlagType = e.NeedFlagType ?? GameFlagType.NotSet }, new[] { nameof(MemoryEntry.NeedFlagType) }, None, NeedsCondition: true),
        ["DroneDestroyCount"] = new(e => new OmoideData_DroneDestroyCount { NeedDroneDestroyCount = e.NeedDroneDestroyCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedDroneDestroyCount) }, Loop),
        ["GameFlag"] = new(e => new OmoideData_GameFlag { NeedFlags = new(e.NeedFlags ?? new()) }, new[] { nameof(MemoryEntry.NeedFlags) }, None, NeedsCondition: true),
        ["GameOverCount"] = new(e => new OmoideData_GameOverCount { NeedGameOverCount = e.NeedGameOverCount ?? 0 }, new[] { nameof(MemoryEntry.NeedGameOverCount) }, None),
        ["GoldDroneDestCount"] = new(e => new OmoideData_GoldDroneDestCount { NeedDroneDestCount = e.NeedDroneDestCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedDroneDestCount) }, Loop),
        ["GoldRabbitDestCount"] = new(e => new OmoideData_GoldRabbitDestCount { NeedDestCount = e.NeedDestCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedDestCount) }, Loop),
        ["ItemGetCount"] = new(e => new OmoideData_ItemGetCount { NeedGetCount = e.NeedGetCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedGetCount) }, Loop),
        ["ItemUnlockCount"] = new(e => new OmoideData_ItemUnlockCount { NeedUnlockCount = e.NeedUnlockCount ?? 0 }, new[] { nameof(MemoryEntry.NeedUnlockCount) }, None),
        ["Level"] = new(e => new OmoideData_Level { NeedLevel = e.NeedLevel ?? 0 }, new[] { nameof(MemoryEntry.NeedLevel) }, None),
        ["Loop"] = new(e => new OmoideData_Loop { NeedLoopCount = e.NeedLoopCount ?? 0 }, Loop, None),
        ["RabbitDestroyCount"] = new(e => new OmoideData_RabbitDestroyCount { NeedDestroyCount = e.NeedDestroyCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedDestroyCount) }, Loop),
        ["ShakeHands"] = new(e => new OmoideData_ShakeHands { NeedShakeHandsCount = e.NeedShakeHandsCount ?? 0, NeedLoopCount = e.NeedLoopCount ?? 0 }, new[] { nameof(MemoryEntry.NeedShakeHandsCount) }, Loop),
    };

    /// <summary>
    /// Stays null until Entries is first read; if that load throws, nothing is stored and the next
    /// read tries again. Later scenes share these records, so the GameFlag builder makes a new
    /// collection from NeedFlags instead of passing the entry's own list on.
    /// </summary>
    static List<MemoryEntry>? entries;

    /// <summary>The entries of the shipped file, in its Japanese (a scene's memories are in the language in force); read once per process.</summary>
    public static IReadOnlyList<MemoryEntry> Entries => entries ??= DataFile.LoadList(FileName, DataFileTypes.Reading.ListMemoryEntry, Checker());

    /// <summary>A fresh collection for one road scene (its condition texts are rebuilt per scene).</summary>
    public static List<OmoideData> ForScene() => Entries.Select(ToOmoide).ToList();

    /// <summary>The same reading from text (tests feed it damaged copies).</summary>
    public static List<OmoideData> Parse(string json, string fileName = FileName) =>
        DataFile.ParseList(fileName, json, DataFileTypes.Reading.ListMemoryEntry, Checker()).Select(ToOmoide).ToList();

    // The checker keeps count of the entries it has seen: a memory's number is checked against its place.
    static Action<MemoryEntry, DataFileChecker> Checker()
    {
        // The counter lives in the returned delegate, so each load needs its own Checker() call.
        // One delegate reused after a list of 40 entries would start the next list at place 40 and
        // fail its first number.
        var place = 0;
        // The old value is passed before the increment, so the first entry has place 0 and must
        // carry the number 0.
        return (e, check) => Check(e, check, place++);
    }

    static void Check(MemoryEntry e, DataFileChecker check, int place)
    {
        check.Require(e.No == place, $"its number {e.No} does not match its place {place} in the list");
        check.RequireText(e.Title, "the title");
        check.RequireText(e.Text, "the text");
        check.RequireText(e.Picture, "the picture");
        if (!string.IsNullOrWhiteSpace(e.Picture))
        {
            check.Require(MemoryArt.Has(e.Picture), $"no picture of {MemoryArt.Width} × {MemoryArt.Height} pixels is installed under the name \"{e.Picture}\" (its sprite file {MemoryArt.FileName(e.Picture)}.grid)");
            check.Unique(e.Picture, "the picture");
        }
        if (!Kinds.TryGetValue(e.Kind, out var kind))
        {
            check.Fail($"unknown kind \"{e.Kind}\" (known: {string.Join(", ", Kinds.Keys)})");
            return;
        }
        if (kind.NeedsCondition) check.RequireText(e.Condition, $"the condition of a {e.Kind} memory");
        foreach (var (name, value) in Requirements(e))
        {
            var own = Array.IndexOf(kind.Required, name) >= 0 || Array.IndexOf(kind.Optional, name) >= 0;
            if (value == null)
            {
                check.Require(Array.IndexOf(kind.Required, name) < 0, $"a {e.Kind} memory needs {Camel(name)}");
                continue;
            }
            if (!own) check.Fail($"{Camel(name)} is not a requirement of a {e.Kind} memory");
            else if (value is int n) check.Require(n >= 0, $"{Camel(name)} {n} is negative");
        }
        check.Require(e.NeedFlagType != GameFlagType.NotSet, "needFlagType NotSet is no milestone");
        if (e.NeedFlags != null) check.Require(!e.NeedFlags.Contains(GameFlagType.NotSet), "needFlags lists NotSet");
    }

    /// <summary>
    /// The fields are listed by hand. A requirement added to MemoryEntry must be yielded here as
    /// well, or Check notices neither its absence nor its use by the wrong kind.
    /// </summary>
    static IEnumerable<(string, object?)> Requirements(MemoryEntry e)
    {
        yield return (nameof(e.NeedLevel), e.NeedLevel);
        yield return (nameof(e.NeedLoopCount), e.NeedLoopCount);
        yield return (nameof(e.NeedAxeManDestroyCount), e.NeedAxeManDestroyCount);
        yield return (nameof(e.NeedComboCount), e.NeedComboCount);
        yield return (nameof(e.NeedFlagType), e.NeedFlagType);
        yield return (nameof(e.NeedFlags), e.NeedFlags);
        yield return (nameof(e.NeedDroneDestroyCount), e.NeedDroneDestroyCount);
        yield return (nameof(e.NeedGameOverCount), e.NeedGameOverCount);
        yield return (nameof(e.NeedDroneDestCount), e.NeedDroneDestCount);
        yield return (nameof(e.NeedDestCount), e.NeedDestCount);
        yield return (nameof(e.NeedGetCount), e.NeedGetCount);
        yield return (nameof(e.NeedUnlockCount), e.NeedUnlockCount);
        yield return (nameof(e.NeedDestroyCount), e.NeedDestroyCount);
        yield return (nameof(e.NeedShakeHandsCount), e.NeedShakeHandsCount);
    }

    /// <summary>
    /// Gives messages the spelling with a small first letter: NeedLevel becomes needLevel. The name
    /// must not be empty, as its first character is read.
    /// </summary>
    static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    static OmoideData ToOmoide(MemoryEntry e)
    {
        var m = Kinds[e.Kind].Create(e);
        m.No = e.No;
        m.OmoideName = Tr.Data($"memories.{e.No:00}.title", e.Title);
        m.OmoideDescription = Tr.Data($"memories.{e.No:00}.text", e.Text);
        m.UnlockCondition = e.Condition == null ? "" : Tr.Data($"memories.{e.No:00}.condition", e.Condition);
        m.Picture = e.Picture;
        return m;
    }

    /// <summary>The kinds a data file may name.</summary>
    public static IEnumerable<string> KindNames => Kinds.Keys;
}
