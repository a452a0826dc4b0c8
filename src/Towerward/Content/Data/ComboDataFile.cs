using System.Text.Json;

namespace Towerward.Content.Data;

/// <summary>
/// The combo definitions, read from Combos.json (built into the game). The reader is strict: a misspelt kind, a
/// missing member, a duplicate cell or a combo left out stops the start with a message naming the bad entry,
/// because a half-read combo list would show up only much later as a combo nobody can finish.
/// </summary>
public static class ComboDataFile
{
    public const string FileName = "Combos.json";

    static readonly string[] Members = { "ComboType", "ComboName", "ComboDescription", "DestroyTime", "Cells", "Exp", "HP", "Event", "Effect" };
    static readonly string[] CellMembers = { "ItemType", "Count" };

    static List<ComboInfoData>? loaded;

    /// <summary>The game's combos, in <see cref="ComboInfoType"/> order; read once per process.</summary>
    public static IReadOnlyList<ComboInfoData> All => loaded ??= Parse(ReadBuiltIn(), FileName);

    /// <summary>A fresh list of the game's combos for a scene's manager (the definitions themselves are shared).</summary>
    public static List<ComboInfoData> ForScene() => new(All);

    public static string ReadBuiltIn()
    {
        var asm = typeof(ComboDataFile).Assembly;
        using var stream = asm.GetManifestResourceStream("data/" + FileName)
            ?? throw new InvalidDataException($"{FileName} is not built into the game.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads a combo file; throws <see cref="InvalidDataException"/> naming the entry at fault.</summary>
    public static List<ComboInfoData> Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not valid JSON ({e.Message}).", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"{source}: expected a list of combos.");
            var list = new List<ComboInfoData>();
            var seen = new Dictionary<ComboInfoType, int>();
            var index = 0;
            foreach (var entry in doc.RootElement.EnumerateArray())
            {
                var def = ReadEntry(entry, $"{source}, entry {index}");
                if (seen.TryGetValue(def.ComboType, out var first))
                    throw new InvalidDataException($"{source}, entry {index} ({def.ComboType}): the same combo as entry {first}.");
                seen[def.ComboType] = index;
                list.Add(def);
                index++;
            }
            foreach (var type in Enum.GetValues<ComboInfoType>())
                if (!seen.ContainsKey(type)) throw new InvalidDataException($"{source}: combo {type} is missing.");
            list.Sort((a, b) => a.ComboType.CompareTo(b.ComboType));
            return list;
        }
    }

    static ComboInfoData ReadEntry(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: expected an object.");
        var type = ReadEnum<ComboInfoType>(e, "ComboType", where);
        where = $"{where} ({type})";
        CheckMembers(e, Members, where);
        var def = new ComboInfoData
        {
            ComboType = type,
            ComboName = ReadText(e, "ComboName", where),
            ComboDescription = ReadText(e, "ComboDescription", where),
            DestroyTime = ReadNumber(e, "DestroyTime", where),
            Exp = ReadInt(e, "Exp", where),
            HP = ReadNumber(e, "HP", where),
            Event = ReadNumber(e, "Event", where),
            Effect = ReadEnum<ComboEffectType>(e, "Effect", where),
        };
        if (!(def.DestroyTime > 0f)) throw new InvalidDataException($"{where}: DestroyTime must be above 0 seconds.");

        var cells = Get(e, "Cells", where);
        if (cells.ValueKind != JsonValueKind.Array || cells.GetArrayLength() == 0)
            throw new InvalidDataException($"{where}: Cells must list at least one item.");
        var i = 0;
        foreach (var c in cells.EnumerateArray())
        {
            var cw = $"{where}, cell {i}";
            if (c.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{cw}: expected an object.");
            CheckMembers(c, CellMembers, cw);
            var cell = new ComboInfoCell(ReadEnum<ItemType>(c, "ItemType", cw), ReadInt(c, "Count", cw));
            if (cell.ItemType is ItemType.Nothing or ItemType.Head or ItemType.Hibi)
                throw new InvalidDataException($"{cw}: {cell.ItemType} is not an item that can be picked.");
            if (cell.Count < 1) throw new InvalidDataException($"{cw}: Count must be at least 1.");
            foreach (var other in def.Cells)
                if (other.ItemType == cell.ItemType) throw new InvalidDataException($"{cw}: {cell.ItemType} is already listed.");
            def.Cells.Add(cell);
            i++;
        }
        return def;
    }

    static void CheckMembers(JsonElement e, string[] known, string where)
    {
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) throw new InvalidDataException($"{where}: unknown member \"{p.Name}\".");
    }

    static JsonElement Get(JsonElement e, string name, string where) =>
        e.TryGetProperty(name, out var v) ? v : throw new InvalidDataException($"{where}: {name} is missing.");

    static string ReadText(JsonElement e, string name, string where)
    {
        var v = Get(e, name, where);
        var s = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        if (string.IsNullOrWhiteSpace(s)) throw new InvalidDataException($"{where}: {name} must be a text that is not empty.");
        return s!;
    }

    static float ReadNumber(JsonElement e, string name, string where)
    {
        var v = Get(e, name, where);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new InvalidDataException($"{where}: {name} must be a number.");
        return f;
    }

    static int ReadInt(JsonElement e, string name, string where)
    {
        var v = Get(e, name, where);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n)) throw new InvalidDataException($"{where}: {name} must be a whole number.");
        return n;
    }

    static T ReadEnum<T>(JsonElement e, string name, string where) where T : struct, Enum
    {
        var v = Get(e, name, where);
        var s = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        // Names only: a number would slip past a renamed kind unnoticed.
        if (s == null || !Enum.TryParse<T>(s, ignoreCase: false, out var value) || !Enum.IsDefined(value) || char.IsDigit(s[0]) || s[0] == '-')
            throw new InvalidDataException($"{where}: {name} \"{v}\" is not a known {typeof(T).Name}.");
        return value;
    }
}
