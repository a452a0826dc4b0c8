/*
 * Turns the JSON text of the memory collection into a list of typed memory objects, checking each
 * value on the way. Shipped fetches the built-in text through ShippedJson and hands it to Load,
 * which walks the "memories" array and has Entry build one object per element. Entry looks the
 * element's kind up in the Kinds table, which supplies both the object to fill and the setters for
 * the members peculiar to that kind. Small readers at the end convert single values, and data that
 * breaks a rule ends the load with a MemoryDataException, so no partial list is returned. The only
 * state kept between calls is the cached text.
 */
using System.Text.Json;

namespace Towerward.Content.Memories;

/// <summary>
/// Reads the memory collection from its data file and refuses anything it cannot trust: an unknown kind or
/// member, a missing requirement, a number that is not the memory's place in the list, a picture that is not
/// drawn or drawn twice. The error names the entry, so a bad edit is found at start-up, not on the road.
/// </summary>
public static class MemoryCatalog
{
    /// <summary>
    /// Serves both as the last part of the embedded resource's name and as the default source label
    /// in error messages.
    /// </summary>
    public const string FileName = "memories.json";

    /// <summary>Raised for a data file the game must not start with.</summary>
    public sealed class MemoryDataException(string message) : Exception(message);

    /// <summary>
    /// Checks one JSON value and stores it in the memory; "where" is the location text that opens
    /// the error if the value is refused.
    /// </summary>
    delegate void Setter(OmoideData m, JsonElement value, string where);

    /// <summary>
    /// Create must give a new object per call, since Entry fills it in place. Fields is keyed by
    /// JSON member name, and its setters cast to the concrete type, so they must match what Create
    /// returns.
    /// </summary>
    sealed record Kind(Func<OmoideData> Create, Dictionary<string, (Setter Set, bool Required)> Fields, bool NeedsCondition = false);

    /// <summary>
    /// Members allowed for every kind. A new common member must be listed here as well as read in
    /// Entry, or the unknown-member check refuses it.
    /// </summary>
    static readonly string[] CommonMembers = { "No", "Kind", "Title", "Text", "Condition", "Picture" };

    /// <summary>
    /// Wraps a typed assignment as a Setter. The cast to T fails at load time, not at compile time,
    /// if T is not the type the kind creates. Zero is accepted, -1 is refused.
    /// </summary>
    static (Setter, bool) Count<T>(Action<T, int> set, bool required = true) where T : OmoideData =>
        ((m, v, where) => set((T)m, NonNegative(v, where)), required);

    /// <summary>
    /// An optional extra loop requirement: when the member is absent the setter is not run, and
    /// NeedLoopCount keeps the value the new object started with.
    /// </summary>
    static (Setter, bool) LoopGate<T>() where T : OmoideData_Loop => Count<T>((m, n) => m.NeedLoopCount = n, required: false);

    /// <summary>
    /// Adding a kind means adding a row here, with the same type in Create and in its setters.
    /// Names match by exact case. The "Loop" kind uses Count rather than LoopGate because there the
    /// loop count is the requirement itself and must be given.
    /// </summary>
    static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal)
    {
        ["AllOmoide"] = new(() => new OmoideData_AllOmoide(), new()),
        ["AxeManDestroy"] = new(() => new OmoideData_AxeManDestroy(), new()
        {
            ["NeedAxeManDestroyCount"] = Count<OmoideData_AxeManDestroy>((m, n) => m.NeedAxeManDestroyCount = n),
        }),
        ["ComboCount"] = new(() => new OmoideData_ComboCount(), new()
        {
            ["NeedComboCount"] = Count<OmoideData_ComboCount>((m, n) => m.NeedComboCount = n),
        }),
        ["ComboTotalCount"] = new(() => new OmoideData_ComboTotalCount(), new()
        {
            ["NeedComboCount"] = Count<OmoideData_ComboTotalCount>((m, n) => m.NeedComboCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_ComboTotalCount>(),
        }),
        ["Distance"] = new(() => new OmoideData_Distance(), new()
        {
            ["NeedFlagType"] = ((m, v, where) => ((OmoideData_Distance)m).NeedFlagType = Flag(v, where), true),
        }, NeedsCondition: true),
        ["DroneDestroyCount"] = new(() => new OmoideData_DroneDestroyCount(), new()
        {
            ["NeedDroneDestroyCount"] = Count<OmoideData_DroneDestroyCount>((m, n) => m.NeedDroneDestroyCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_DroneDestroyCount>(),
        }),
        ["GameFlag"] = new(() => new OmoideData_GameFlag(), new()
        {
            ["NeedFlags"] = ((m, v, where) => ((OmoideData_GameFlag)m).NeedFlags = Flags(v, where), true),
        }, NeedsCondition: true),
        ["GameOverCount"] = new(() => new OmoideData_GameOverCount(), new()
        {
            ["NeedGameOverCount"] = Count<OmoideData_GameOverCount>((m, n) => m.NeedGameOverCount = n),
        }),
        ["GoldDroneDestCount"] = new(() => new OmoideData_GoldDroneDestCount(), new()
        {
            ["NeedDroneDestCount"] = Count<OmoideData_GoldDroneDestCount>((m, n) => m.NeedDroneDestCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_GoldDroneDestCount>(),
        }),
        ["GoldRabbitDestCount"] = new(() => new OmoideData_GoldRabbitDestCount(), new()
        {
            ["NeedDestCount"] = Count<OmoideData_GoldRabbitDestCount>((m, n) => m.NeedDestCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_GoldRabbitDestCount>(),
        }),
        ["ItemGetCount"] = new(() => new OmoideData_ItemGetCount(), new()
        {
            ["NeedGetCount"] = Count<OmoideData_ItemGetCount>((m, n) => m.NeedGetCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_ItemGetCount>(),
        }),
        ["ItemUnlockCount"] = new(() => new OmoideData_ItemUnlockCount(), new()
        {
            ["NeedUnlockCount"] = Count<OmoideData_ItemUnlockCount>((m, n) => m.NeedUnlockCount = n),
        }),
        ["Level"] = new(() => new OmoideData_Level(), new()
        {
            ["NeedLevel"] = Count<OmoideData_Level>((m, n) => m.NeedLevel = n),
        }),
        ["Loop"] = new(() => new OmoideData_Loop(), new()
        {
            ["NeedLoopCount"] = Count<OmoideData_Loop>((m, n) => m.NeedLoopCount = n),
        }),
        ["RabbitDestroyCount"] = new(() => new OmoideData_RabbitDestroyCount(), new()
        {
            ["NeedDestroyCount"] = Count<OmoideData_RabbitDestroyCount>((m, n) => m.NeedDestroyCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_RabbitDestroyCount>(),
        }),
        ["ShakeHands"] = new(() => new OmoideData_ShakeHands(), new()
        {
            ["NeedShakeHandsCount"] = Count<OmoideData_ShakeHands>((m, n) => m.NeedShakeHandsCount = n),
            ["NeedLoopCount"] = LoopGate<OmoideData_ShakeHands>(),
        }),
    };

    /// <summary>The names a data file may give as "Kind".</summary>
    public static IEnumerable<string> KindNames => Kinds.Keys;

    /// <summary>The collection that ships with the game, read once per process (the road takes fresh copies).</summary>
    public static List<OmoideData> Shipped() => Load(ShippedJson(), FileName);

    /// <summary>
    /// Only the text is cached, not the parsed list, so each Shipped call parses again and changes
    /// to one list's memories do not show up in another.
    /// </summary>
    static string? shippedJson;

    public static string ShippedJson()
    {
        if (shippedJson != null) return shippedJson;
        var asm = typeof(MemoryCatalog).Assembly;
        // The lookup gives null when no resource has exactly this name, which is turned into the
        // same exception type as bad data.
        using var stream = asm.GetManifestResourceStream("data/" + FileName)
            ?? throw new MemoryDataException($"{FileName} is not in the game's data.");
        using var reader = new StreamReader(stream);
        return shippedJson = reader.ReadToEnd();
    }

    /// <summary>Every memory of a data file, in order. Throws <see cref="MemoryDataException"/> naming the first bad entry.</summary>
    public static List<OmoideData> Load(string json, string source = FileName)
    {
        JsonDocument doc;
        // Comments in the file are tolerated, but trailing commas are still errors under the
        // parser's defaults.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new MemoryDataException($"{source}: not valid JSON ({e.Message})."); }
        // The elements are views into the document and are unusable once it is disposed, so
        // everything must be copied into the memories inside this block.
        using (doc)
        {
            // The object test has to come first, because TryGetProperty throws its own exception
            // on a root that is not an object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("memories", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new MemoryDataException($"{source}: expected an object with a \"memories\" list.");
            var result = new List<OmoideData>();
            var pictures = new Dictionary<string, int>(StringComparer.Ordinal);
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                var m = Entry(entry, index, source);
                // Entry has already checked that No equals the index, so the number reported for
                // the earlier user of the picture is also its place.
                if (pictures.TryGetValue(m.Picture, out var other))
                    throw new MemoryDataException($"{source}: memory No.{m.No:00} uses picture \"{m.Picture}\", already the picture of No.{other:00}.");
                pictures[m.Picture] = m.No;
                result.Add(m);
                index++;
            }
            if (result.Count == 0) throw new MemoryDataException($"{source}: the collection is empty.");
            return result;
        }
    }

    static OmoideData Entry(JsonElement e, int index, string source)
    {
        // Errors can cite only the position until the number is read. With No 5 at index 4, the
        // mismatch message then begins "memories.json: memory No.05 (entry 4)". Numbering starts
        // at 0.
        var where = $"{source}: entry {index}";
        if (e.ValueKind != JsonValueKind.Object) throw new MemoryDataException($"{where} is not an object.");
        var no = Int(Required(e, "No", where), where + " No");
        where = $"{source}: memory No.{no:00} (entry {index})";
        // Unlock flags are read by place and written by number: a memory out of place would unlock another's flag.
        if (no != index) throw new MemoryDataException($"{where}: its number {no} does not match its place {index} in the list.");
        var kindName = Str(Required(e, "Kind", where), where + " Kind");
        if (!Kinds.TryGetValue(kindName, out var kind))
            throw new MemoryDataException($"{where}: unknown kind \"{kindName}\" (known: {string.Join(", ", Kinds.Keys)}).");

        var m = kind.Create();
        m.No = no;
        m.OmoideName = Text(e, "Title", where);
        m.OmoideDescription = Text(e, "Text", where);
        m.Picture = Text(e, "Picture", where);
        // Looks only for a registered painter; nothing is painted here.
        if (!MemoryArt.Has(m.Picture)) throw new MemoryDataException($"{where}: no picture is drawn under the name \"{m.Picture}\".");
        // If present, the condition must be a string even for kinds that do not need one. Unlike
        // Title and Text, it may be blank.
        if (e.TryGetProperty("Condition", out var cond)) m.UnlockCondition = Str(cond, where + " Condition");
        else if (kind.NeedsCondition) throw new MemoryDataException($"{where}: a {kindName} memory needs its \"Condition\" text.");

        // Without this check a misspelt optional member, such as "NeedLoopcount", would be ignored
        // and the memory would load without its loop requirement.
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(CommonMembers, p.Name) < 0 && !kind.Fields.ContainsKey(p.Name))
                throw new MemoryDataException($"{where}: \"{p.Name}\" is not a member of a {kindName} memory.");
        // Runs over the table rather than the JSON, so that absent required members are noticed. A
        // member written as null counts as present and is refused by its setter.
        foreach (var (name, (set, required)) in kind.Fields)
        {
            if (e.TryGetProperty(name, out var v)) set(m, v, $"{where} {name}");
            else if (required) throw new MemoryDataException($"{where}: a {kindName} memory needs \"{name}\".");
        }
        return m;
    }

    static JsonElement Required(JsonElement e, string name, string where) =>
        e.TryGetProperty(name, out var v) ? v : throw new MemoryDataException($"{where}: \"{name}\" is missing.");

    /// <summary>
    /// Whitespace alone counts as empty, but accepted text is returned untrimmed.
    /// </summary>
    static string Text(JsonElement e, string name, string where)
    {
        var s = Str(Required(e, name, where), $"{where} {name}");
        return s.Trim().Length == 0 ? throw new MemoryDataException($"{where}: \"{name}\" is empty.") : s;
    }

    /// <summary>
    /// Testing the kind first rules out JSON null, for which GetString would return null, and
    /// numbers, on which it would throw.
    /// </summary>
    static string Str(JsonElement v, string where) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new MemoryDataException($"{where}: expected a text.");

    /// <summary>
    /// Fractions such as 1.5 and values beyond 32 bits, such as 3000000000, fail TryGetInt32 and
    /// get the same message as a non-number.
    /// </summary>
    static int Int(JsonElement v, string where) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : throw new MemoryDataException($"{where}: expected a whole number.");

    static int NonNegative(JsonElement v, string where)
    {
        var n = Int(v, where);
        return n >= 0 ? n : throw new MemoryDataException($"{where}: {n} is negative.");
    }

    static GameFlagType Flag(JsonElement v, string where)
    {
        var s = Str(v, where);
        // TryParse also accepts digits, so "3" could pass IsDefined if a flag had that value; the
        // int test insists on names. NotSet is a defined name and needs its own refusal.
        return Enum.TryParse<GameFlagType>(s, ignoreCase: false, out var f) && Enum.IsDefined(f) && !int.TryParse(s, out _) && f != GameFlagType.NotSet
            ? f
            : throw new MemoryDataException($"{where}: \"{s}\" is not a game flag.");
    }

    /// <summary>
    /// One bad flag refuses the whole memory. An empty array is accepted and gives an empty list.
    /// </summary>
    static List<GameFlagType> Flags(JsonElement v, string where)
    {
        if (v.ValueKind != JsonValueKind.Array) throw new MemoryDataException($"{where}: expected a list of game flags.");
        var list = new List<GameFlagType>();
        foreach (var f in v.EnumerateArray()) list.Add(Flag(f, where));
        return list;
    }
}
