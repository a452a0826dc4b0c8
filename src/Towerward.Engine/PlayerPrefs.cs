using System.Text;
using System.Text.Json;

namespace Towerward.Engine;

/// <summary>
/// The preference store: string entries kept in one JSON file in the data folder.
/// Nothing touches the disk until <see cref="Save"/>. A save writes a temporary file, flushes it to disk and
/// renames it over the store, after keeping the previous store as a backup, so an interrupted save never costs
/// more than the save that was interrupted.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    static readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);
    static string? directory;
    static bool loaded;

    /// <summary>Points the store at a folder (tests give each their own). Drops what is in memory.</summary>
    public static void Open(string folder)
    {
        directory = folder;
        entries.Clear();
        loaded = false;
    }

    /// <summary>Forgets the in-memory entries; the next access loads from disk again.</summary>
    public static void Reset()
    {
        directory = null;
        entries.Clear();
        loaded = false;
    }

    public static string StorePath => Path.Combine(Folder, FileName);
    public static string BackupPath => StorePath + ".bak";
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

    /// <summary>Writes every entry to disk. Returns false (and logs) when the disk refused.</summary>
    public static bool Save()
    {
        EnsureLoaded();
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(entries, new JsonSerializerOptions { WriteIndented = true });
            WriteDurably(TempPath, bytes);
            if (File.Exists(StorePath))
            {
                // The backup is made by copy-then-rename so that at every instant either the old backup or the new one is whole.
                var backupTemp = BackupPath + ".tmp";
                File.Copy(StorePath, backupTemp, overwrite: true);
                FlushFile(backupTemp);
                File.Move(backupTemp, BackupPath, overwrite: true);
            }
            File.Move(TempPath, StorePath, overwrite: true);
            FlushDirectory(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PlayerPrefs save failed: {e.Message}");
            return false;
        }
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        entries.Clear();
        if (TryRead(StorePath, out var main)) { Fill(main); return; }
        if (File.Exists(StorePath)) Log.Warning("PlayerPrefs store unreadable, falling back to the previous generation.");
        if (TryRead(BackupPath, out var backup)) Fill(backup);
    }

    static void Fill(Dictionary<string, string> source)
    {
        foreach (var (k, v) in source) entries[k] = v;
    }

    static bool TryRead(string path, out Dictionary<string, string> result)
    {
        result = new();
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes);
            if (parsed == null) return false;
            result = parsed;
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
