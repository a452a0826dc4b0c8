using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Towerward.Engine;

/// <summary>
/// Everything the preference store does to the disk, in one place so a test can make any step fail (a test run
/// as root reads a mode-000 file, so permissions cannot stand in for a refusing disk) and can see the order of
/// the steps. The real one makes each step durable: data flushed before a rename, the folder flushed after it.
/// </summary>
public class StoreFiles
{
    public static readonly StoreFiles Real = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>Writes a new file and flushes it to the disk before returning.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Copies a file and flushes the copy to the disk.</summary>
    public virtual void CopyDurably(string from, string to)
    {
        File.Copy(from, to, overwrite: true);
        using var stream = new FileStream(to, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Makes <paramref name="to"/> (a new name, whatever was there before goes) hold what <paramref name="from"/>
    /// holds, for good. On Linux and macOS it is a second name for the same file: a store file's data reached the
    /// disk when it was written, so only the name remains to be made durable, which the folder flush after the
    /// save's renames does; no file is ever written in place, so the two names never part. Where a link cannot be
    /// made (a file system without them), a durable copy.
    /// </summary>
    public virtual void KeepDurably(string from, string to)
    {
        // A name left from an interrupted save may be a link to the store itself: copying onto it would empty both.
        File.Delete(to);
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) && NativeMethods.link(from, to) == 0) return;
        CopyDurably(from, to);
    }

    /// <summary>
    /// Renames <paramref name="from"/> over <paramref name="to"/> in one step. On Windows the rename itself is
    /// written through; elsewhere <see cref="FlushFolder"/> makes it durable.
    /// </summary>
    public virtual void Replace(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!NativeMethods.MoveFileExW(from, to, NativeMethods.MoveFileReplaceExisting | NativeMethods.MoveFileWriteThrough))
                throw new IOException($"{Path.GetFileName(from)} could not replace {Path.GetFileName(to)}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
            return;
        }
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Flushes the folder's own entry list, so a rename just made survives a power cut. .NET has no call for it:
    /// on Linux the folder is opened and fsync'd through libc; on Windows the rename was written through already.
    /// Returns false when the system refused (some file systems cannot flush a folder); the save stands either way.
    /// </summary>
    public virtual bool FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var fd = NativeMethods.open(folder, NativeMethods.ReadOnly | NativeMethods.CloseOnExec);
        if (fd < 0) return false;
        try
        {
            return NativeMethods.fsync(fd) == 0;
        }
        finally
        {
            _ = NativeMethods.close(fd);
        }
    }

    public virtual void Delete(string path) => File.Delete(path);

    static class NativeMethods
    {
        public const int ReadOnly = 0;
        // The same value on every Linux architecture .NET runs on (O_DIRECTORY is not, so it is left out: a plain
        // read-only open of a folder is allowed).
        public const int CloseOnExec = 0x80000;
        public const uint MoveFileReplaceExisting = 0x1;
        public const uint MoveFileWriteThrough = 0x8;

#pragma warning disable SYSLIB1054 // LibraryImport would need unsafe code in the engine for three calls
        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        public static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);

        [DllImport("kernel32", SetLastError = true, CharSet = CharSet.Unicode)]
        [return: MarshalAs(UnmanagedType.Bool)]
        public static extern bool MoveFileExW(string existingFileName, string newFileName, uint flags);
#pragma warning restore SYSLIB1054
    }
}
