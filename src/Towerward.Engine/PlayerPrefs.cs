using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Towerward.Engine;

/// <summary>
/// The preference store: string entries kept in one JSON file in the data folder.
/// Nothing touches the disk until <see cref="Save"/>. A save writes a temporary file, flushes it to disk and
/// renames it over the store, after keeping the previous store as a backup, then flushes the folder, so an
/// interrupted save (or a power cut after it) never costs more than the save that was interrupted.
/// Each generation carries a checksum of all its entries: a generation damaged anywhere (a flipped bit in a key
/// name is a missing record, and a missing record must keep meaning "never saved" or "deleted") is damaged as a
/// whole, and the previous one is used. A generation is never rotated over the backup while it may hold the only
/// damaged copy of something the backup holds whole (see <see cref="KeepPreviousGeneration"/>), and a store file
/// whose content is damaged is kept aside as prefs.json.damaged before anything replaces it.
/// A store file that cannot be opened at all (permissions, an I/O error, a lock) is not damaged: it is never
/// written over. The game plays on without saving and every save tries to reach the files again.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";
    /// <summary>The member of the store's JSON that holds the checksum; never an entry.</summary>
    public const string ChecksumMember = "#sha256";

    static readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);
    static Dictionary<string, string>? previous;
    static string? directory;
    static bool loaded;
    static bool keepPrevious;
    static bool failing;
    static bool blocked;
    static bool blockedToldOnce;
    static bool noticePending;
    static bool folderFlushFailedTold;
    // The backup holds a generation this run began without: no save of the run moves its own over it.
    static bool pinnedBackup;

    /// <summary>The file access the store uses; tests put in one that fails where they say.</summary>
    internal static StoreFiles Files { get; set; } = StoreFiles.Real;

    /// <summary>Points the store at a folder (tests give each their own). Drops what is in memory.</summary>
    public static void Open(string folder)
    {
        directory = folder;
        Forget();
    }

    static void Forget()
    {
        entries.Clear();
        previous = null;
        loaded = false;
        keepPrevious = false;
        failing = false;
        blocked = false;
        blockedToldOnce = false;
        noticePending = false;
        folderFlushFailedTold = false;
        pinnedBackup = false;
    }

    /// <summary>Forgets the in-memory entries; the next access loads from disk again.</summary>
    public static void Reset()
    {
        directory = null;
        Files = StoreFiles.Real;
        Forget();
    }

    public static string StorePath => Path.Combine(Folder, FileName);
    public static string BackupPath => StorePath + ".bak";
    public static string DamagedPath => StorePath + ".damaged";
    static string TempPath => StorePath + ".tmp";
    static string Folder => directory ?? DataPaths.DataDirectory;

    /// <summary>True while a store file cannot be opened: nothing is written until it can be.</summary>
    public static bool SavingBlocked
    {
        get
        {
            EnsureLoaded();
            return blocked;
        }
    }

    /// <summary>
    /// True once, the first time it is asked after the store was found unopenable: the game shows the player one
    /// short notice for it.
    /// </summary>
    public static bool TakeBlockedNotice()
    {
        EnsureLoaded();
        if (!noticePending) return false;
        noticePending = false;
        return true;
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return entries.ContainsKey(key);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return entries.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == ChecksumMember) throw new ArgumentException($"{ChecksumMember} is the store's checksum, not an entry.", nameof(key));
        EnsureLoaded();
        entries[key] = value ?? "";
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        entries.Remove(key);
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        entries.Clear();
    }

    /// <summary>The entry as the previous generation (the backup) holds it, for recovering a damaged one.</summary>
    public static bool TryGetPreviousString(string key, out string value)
    {
        EnsureLoaded();
        if (previous == null)
        {
            var backup = Read(BackupPath);
            previous = backup.Outcome == ReadOutcome.Whole ? backup.Entries : new(StringComparer.Ordinal);
        }
        return previous.TryGetValue(key, out value!);
    }

    /// <summary>
    /// The store on disk holds something damaged that the previous generation may hold whole: the next save
    /// replaces the store without moving it over the backup.
    /// </summary>
    public static void KeepPreviousGeneration()
    {
        EnsureLoaded();
        keepPrevious = true;
    }

    /// <summary>
    /// Writes every entry to disk. Returns false when the disk refused or a store file cannot be opened; the
    /// failure is logged once until a save succeeds again, and whatever is in memory goes to disk with the next
    /// save.
    /// </summary>
    public static bool Save()
    {
        EnsureLoaded();
        if (blocked && !Unblock()) return false;
        try
        {
            Files.CreateFolder(Folder);
            Files.WriteDurably(TempPath, Serialize(entries));
            if (Files.Exists(StorePath) && !keepPrevious)
            {
                // The backup is made under a temporary name, then renamed, so that at every instant either the old
                // backup or the new one is whole.
                var backupTemp = BackupPath + ".tmp";
                Files.KeepDurably(StorePath, backupTemp);
                Files.Replace(backupTemp, BackupPath);
            }
            Files.Replace(TempPath, StorePath);
            if (!Files.FlushFolder(Folder) && !folderFlushFailedTold)
            {
                folderFlushFailedTold = true;
                Log.Info("PlayerPrefs: the data folder could not be flushed after the save; the save stands.");
            }
            keepPrevious = pinnedBackup;
            previous = null;
            if (failing) Log.Info("PlayerPrefs saved again.");
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a torn temporary file; it is never read, but it takes room the next try needs.
            try { Files.Delete(TempPath); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            if (!failing) Log.Error($"PlayerPrefs save failed (the last good save stays; the next save tries again): {e.Message}");
            failing = true;
            return false;
        }
    }

    /// <summary>
    /// A save point while a store file could not be opened: tries the files again. Once they open, the generation
    /// found there is kept whole as the backup for the rest of the run (it may hold more than this run, which
    /// began without it), and saving goes on.
    /// </summary>
    static bool Unblock()
    {
        var main = Read(StorePath);
        var backup = Read(BackupPath);
        if (main.Outcome == ReadOutcome.Unopenable || backup.Outcome == ReadOutcome.Unopenable) return false;
        blocked = false;
        if (main.Outcome == ReadOutcome.Whole)
        {
            try
            {
                var backupTemp = BackupPath + ".tmp";
                Files.KeepDurably(StorePath, backupTemp);
                Files.Replace(backupTemp, BackupPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                blocked = true;
                return false;
            }
        }
        else if (main.Outcome == ReadOutcome.Damaged) KeepAside(main.Why);
        keepPrevious = true;
        pinnedBackup = true;
        Log.Warning($"PlayerPrefs: the store can be opened again; saving goes on, and the save found there is kept as {Path.GetFileName(BackupPath)}.");
        return true;
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        entries.Clear();
        var main = Read(StorePath);
        var backup = Read(BackupPath);
        if (main.Outcome == ReadOutcome.Unopenable || backup.Outcome == ReadOutcome.Unopenable)
        {
            // Not damage: the file may be whole, only out of reach now. Writing over it would lose it for good.
            blocked = true;
            noticePending = true;
            var (name, why) = main.Outcome == ReadOutcome.Unopenable ? (FileName, main.Why) : (Path.GetFileName(BackupPath), backup.Why);
            if (!blockedToldOnce)
                Log.Warning($"PlayerPrefs: {name} cannot be opened ({why}); the game plays without saving and tries again at the next save point.");
            blockedToldOnce = true;
            if (main.Outcome == ReadOutcome.Whole) Fill(main.Entries);
            else if (backup.Outcome == ReadOutcome.Whole) Fill(backup.Entries);
            return;
        }
        previous = backup.Outcome == ReadOutcome.Whole ? backup.Entries : new(StringComparer.Ordinal);
        if (main.Outcome == ReadOutcome.Whole)
        {
            Fill(main.Entries);
            if (backup.Outcome == ReadOutcome.Damaged)
                Log.Warning($"PlayerPrefs: the previous generation {Path.GetFileName(BackupPath)} {backup.Why}; the next save replaces it.");
            return;
        }
        if (main.Outcome == ReadOutcome.Damaged)
        {
            KeepAside(main.Why);
            keepPrevious = true;
            if (backup.Outcome == ReadOutcome.Whole) Fill(backup.Entries);
            // Both damaged: what the damaged store still holds beats nothing; each record is checked on its own.
            else if (main.Entries.Count > 0) Fill(main.Entries);
            return;
        }
        if (backup.Outcome == ReadOutcome.Whole) Fill(backup.Entries);
    }

    static void KeepAside(string why)
    {
        Log.Warning($"PlayerPrefs store {why}, falling back to the previous generation; kept as {Path.GetFileName(DamagedPath)}.");
        try { Files.CopyDurably(StorePath, DamagedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"PlayerPrefs: the damaged store was not copied aside: {e.Message}"); }
    }

    static void Fill(Dictionary<string, string> source)
    {
        foreach (var (k, v) in source) entries[k] = v;
    }

    enum ReadOutcome { Missing, Whole, Damaged, Unopenable }

    readonly record struct StoreRead(ReadOutcome Outcome, Dictionary<string, string> Entries, string Why);

    static byte[] Serialize(Dictionary<string, string> source)
    {
        // The checksum is taken over the entries as a reader will find them in these very bytes.
        var body = JsonSerializer.SerializeToUtf8Bytes(source, IndentedJson);
        var read = Parse(body, null);
        var withSum = new Dictionary<string, string>(read.Entries, StringComparer.Ordinal) { [ChecksumMember] = Checksum(read.Entries) };
        return JsonSerializer.SerializeToUtf8Bytes(withSum, IndentedJson);
    }

    static readonly JsonSerializerOptions IndentedJson = new() { WriteIndented = true };

    /// <summary>SHA-256 of every entry, in key order, each key and value length-prefixed, as lower-case hex.</summary>
    internal static string Checksum(IReadOnlyDictionary<string, string> source)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[4];
        foreach (var key in source.Keys.Order(StringComparer.Ordinal))
        {
            foreach (var text in new[] { key, source[key] })
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
                sha.AppendData(length);
                sha.AppendData(bytes);
            }
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>
    /// Reads a store file. Missing, whole, damaged (its content: not JSON, not an object, a checksum that does not
    /// match), or unopenable (the system refused: permissions, an I/O error, a lock), which is not damage.
    /// </summary>
    static StoreRead Read(string path)
    {
        byte[] bytes;
        try
        {
            if (!Files.Exists(path)) return new(ReadOutcome.Missing, new(StringComparer.Ordinal), "");
            bytes = Files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(ReadOutcome.Unopenable, new(StringComparer.Ordinal), e.Message);
        }
        return Parse(bytes, Path.GetFileName(path));
    }

    /// <summary>
    /// One JSON object of entries. An entry that is not a text (null, a number, a list, text that is not Unicode
    /// or not UTF-8) is kept as its JSON, so whoever reads it finds it damaged and can keep it aside, rather than
    /// the whole store being lost to one bad value. Files written before checksums were kept have none and are
    /// read as they are. <paramref name="name"/> null: the store's own new bytes, nothing to tell.
    /// </summary>
    static StoreRead Parse(byte[] bytes, string? name)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadOnlyMemory<byte> json = bytes;
        // A byte-order mark, as an editor may leave it, is no damage.
        if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        string? sum = null;
        var sumSeen = false;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new(ReadOutcome.Damaged, result, "holds no object of entries");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var key = p.Name;
                string? text = null;
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    try { text = p.Value.GetString(); }
                    catch (InvalidOperationException) { }
                }
                if (key == ChecksumMember)
                {
                    sumSeen = true;
                    sum = text;
                    continue;
                }
                if (text == null && name != null) Log.Warning($"PlayerPrefs entry {key} in {name} is not a text.");
                result[key] = text ?? RawText(p.Value);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return new(ReadOutcome.Damaged, new(StringComparer.Ordinal), "is not readable JSON");
        }
        if (sumSeen && sum != Checksum(result)) return new(ReadOutcome.Damaged, result, "fails its checksum");
        return new(ReadOutcome.Whole, result, "");
    }

    /// <summary>The value's JSON as written; bytes that are not UTF-8 become replacement characters.</summary>
    static string RawText(JsonElement value) =>
        Encoding.UTF8.GetString(System.Runtime.InteropServices.JsonMarshal.GetRawUtf8Value(value));

    internal static string DebugDump()
    {
        EnsureLoaded();
        var sb = new StringBuilder();
        foreach (var k in entries.Keys) sb.Append(k).Append('\n');
        return sb.ToString();
    }
}
