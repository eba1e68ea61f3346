/*
 * Carries out the disk steps behind the preference store, using the .NET file classes and, for
 * syncing a folder on Linux, three libc calls. A save runs them in order: WriteNewFile, CopyFile
 * for the backup, MoveFile, then SyncDirectory. It holds no state, so one shared Instance serves
 * every store. Failures leave as exceptions for FilePreferences to catch and log.
 */
using System.Runtime.InteropServices;

namespace BrineWold.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed partial class PhysicalPreferenceFileSystem : IPreferenceFileSystem
{
    public static PhysicalPreferenceFileSystem Instance { get; } = new();

    public void CreateDirectory(string folder) => Directory.CreateDirectory(folder);

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// A missing folder gives an empty sequence. The listing is lazy, so errors can also surface
    /// while the caller iterates.
    /// </summary>
    public IEnumerable<string> EnumerateFiles(string folder, string searchPattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, searchPattern) : [];

    public void DeleteFile(string path) => File.Delete(path);

    public void WriteNewFile(string path, byte[] bytes)
    {
        // CreateNew throws an IOException when the path exists, so no existing file is
        // overwritten.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void CopyFile(string source, string destination)
    {
        // The source is opened first, so a missing source throws before FileMode.Create truncates
        // the destination.
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var output = new FileStream(destination, FileMode.Create, FileAccess.Write, FileShare.None);
        input.CopyTo(output);
        output.Flush(flushToDisk: true);
    }

    public void MoveFile(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void SyncDirectory(string folder)
    {
        // .NET cannot open a directory, so the folder's entry table is synced through libc.
        // Windows and macOS make the rename durable on their own (or offer no portable way).
        if (!OperatingSystem.IsLinux()) return;

        int fd;
        try
        {
            fd = Open(folder, ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Rethrown as an IOException because that is a type FilePreferences.Save handles.
            throw new IOException($"cannot sync the folder {folder}: libc is not at hand ({e.Message})", e);
        }
        if (fd < 0) throw new IOException($"cannot open the folder {folder} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"cannot sync the folder {folder} (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            // Runs even when fsync fails, so the descriptor does not leak; the result of close is
            // ignored.
            _ = Close(fd);
        }
    }

    // O_RDONLY. A directory opens read-only without O_DIRECTORY, whose value differs between
    // processor architectures.
    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
