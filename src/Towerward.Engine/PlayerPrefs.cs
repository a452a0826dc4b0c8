using System.Text;
using System.Text.Json;

namespace Towerward.Engine;

/// <summary>
/// The preference store: string entries kept in one JSON file in the data folder.
/// Nothing touches the disk until <see cref="Save"/>. A save writes a temporary file, flushes it to disk and
/// renames it over the store, after keeping the previous store as a backup, so an interrupted save never costs
/// more than the save that was interrupted.
/// A generation is never rotated over the backup while it may hold the only damaged copy of something the backup
/// holds whole (see <see cref="KeepPreviousGeneration"/>), and a store file that cannot be read at all is kept
/// aside as prefs.json.damaged before anything replaces it.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    static readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);
    static Dictionary<string, string>? previous;
    static string? directory;
    static bool loaded;
    static bool keepPrevious;
    static bool failing;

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
    }

    /// <summary>Forgets the in-memory entries; the next access loads from disk again.</summary>
    public static void Reset()
    {
        directory = null;
        Forget();
    }

    public static string StorePath => Path.Combine(Folder, FileName);
    public static string BackupPath => StorePath + ".bak";
    public static string DamagedPath => StorePath + ".damaged";
    static string TempPath => StorePath + ".tmp";
    static string Folder => directory ?? DataPaths.DataDirectory;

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
            previous = new(StringComparer.Ordinal);
            if (TryRead(BackupPath, out var backup)) previous = backup;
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
    /// Writes every entry to disk. Returns false when the disk refused; the failure is logged once until a save
    /// succeeds again, and whatever is in memory goes to disk with the next save.
    /// </summary>
    public static bool Save()
    {
        EnsureLoaded();
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(entries, new JsonSerializerOptions { WriteIndented = true });
            WriteDurably(TempPath, bytes);
            if (File.Exists(StorePath) && !keepPrevious)
            {
                // The backup is made by copy-then-rename so that at every instant either the old backup or the new one is whole.
                var backupTemp = BackupPath + ".tmp";
                File.Copy(StorePath, backupTemp, overwrite: true);
                FlushFile(backupTemp);
                File.Move(backupTemp, BackupPath, overwrite: true);
            }
            File.Move(TempPath, StorePath, overwrite: true);
            FlushDirectory(Folder);
            keepPrevious = false;
            previous = null;
            if (failing) Log.Info("PlayerPrefs saved again.");
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a torn temporary file; it is never read, but it takes room the next try needs.
            try { File.Delete(TempPath); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            if (!failing) Log.Error($"PlayerPrefs save failed (the last good save stays; the next save tries again): {e.Message}");
            failing = true;
            return false;
        }
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        entries.Clear();
        if (TryRead(StorePath, out var main)) { Fill(main); return; }
        if (File.Exists(StorePath))
        {
            Log.Warning("PlayerPrefs store unreadable, falling back to the previous generation; kept as " + Path.GetFileName(DamagedPath) + ".");
            try { File.Copy(StorePath, DamagedPath, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"PlayerPrefs: the unreadable store was not copied aside: {e.Message}"); }
            keepPrevious = true;
        }
        if (TryRead(BackupPath, out var backup)) Fill(backup);
    }

    static void Fill(Dictionary<string, string> source)
    {
        foreach (var (k, v) in source) entries[k] = v;
    }

    /// <summary>
    /// Reads a store file: one JSON object. An entry that is not a text (null, a number, a list, text that is not
    /// Unicode) is kept as its JSON, so whoever reads it finds it damaged and can keep it aside, rather than the
    /// whole store being lost to one bad value.
    /// </summary>
    static bool TryRead(string path, out Dictionary<string, string> result)
    {
        result = new(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(path)) return false;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string? text = null;
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    try { text = p.Value.GetString(); }
                    catch (InvalidOperationException) { }
                }
                if (text == null) Log.Warning($"PlayerPrefs entry {p.Name} in {Path.GetFileName(path)} is not a text.");
                result[p.Name] = text ?? p.Value.GetRawText();
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    static void FlushFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }

    static void FlushDirectory(string folder)
    {
        // fsync on the folder makes the rename itself durable on Linux; elsewhere opening a folder is not possible, and not needed.
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            using var handle = File.OpenHandle(folder, FileMode.Open, FileAccess.Read);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    internal static string DebugDump()
    {
        EnsureLoaded();
        var sb = new StringBuilder();
        foreach (var k in entries.Keys) sb.Append(k).Append('\n');
        return sb.ToString();
    }
}
