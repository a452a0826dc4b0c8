/*
 * Stands between the store and the disk: each override looks up a refusal, notes the call, or
 * both, then hands the work to the base class. Reads, copies and keeps can be refused, by the name
 * of the file they take from; writes, renames and folder flushes are only noted, and reads are not
 * noted at all.
 */
namespace Towerward.Tests.Save;

/// <summary>The real disk, except where a test says a file cannot be opened; every call is listed.</summary>
sealed class FaultyFiles : StoreFiles
{
    /// <summary>
    /// Keyed by bare file name, case-sensitive, so the folder plays no part. Looked up at each
    /// call: clearing it makes the files reachable again.
    /// </summary>
    public readonly Dictionary<string, Exception> Refused = new(StringComparer.Ordinal);
    public readonly List<string> Calls = new();

    public override byte[] ReadAllBytes(string path)
    {
        if (Refused.TryGetValue(Path.GetFileName(path), out var e)) throw e;
        return base.ReadAllBytes(path);
    }

    public override void WriteDurably(string path, byte[] bytes)
    {
        Calls.Add("write " + Path.GetFileName(path));
        base.WriteDurably(path, bytes);
    }

    public override void CopyDurably(string from, string to)
    {
        // Thrown before the call is noted, so a refused copy leaves no entry.
        if (Refused.TryGetValue(Path.GetFileName(from), out var e)) throw e;
        Calls.Add($"copy {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.CopyDurably(from, to);
    }

    public override void KeepDurably(string from, string to)
    {
        if (Refused.TryGetValue(Path.GetFileName(from), out var e)) throw e;
        Calls.Add($"keep {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.KeepDurably(from, to);
    }

    public override void Replace(string from, string to)
    {
        Calls.Add($"rename {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.Replace(from, to);
    }

    public override bool FlushFolder(string folder)
    {
        Calls.Add("flush folder");
        return base.FlushFolder(folder);
    }
}
