/*
 * Lets a test break a preference save at one chosen step and then look at what is left on disk.
 * Four operations pass through Step, which injects the fault; creating a folder and deleting a
 * file pass through Run, and the reading methods call Alive themselves. All of them refuse to work
 * once the simulated machine is down. To inspect the disk after a crash, a test needs another file
 * system object.
 */
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Tests.Storage;

/// <summary>
/// Each value names one operation: WriteNewFile, CopyFile, MoveFile and SyncDirectory, in that
/// order.
/// </summary>
public enum SaveStep
{
    WriteTemporary,
    KeepBackup,
    ReplaceStore,
    SyncFolder,
}

/// <summary>
/// The real file system until the chosen step, which fails half-way (a write leaves half its
/// bytes); with <c>crash</c> set, nothing at all happens afterwards, as when the power is cut.
/// </summary>
internal sealed class CrashingFileSystem(SaveStep failAt, bool crash) : IPreferenceFileSystem
{
    private readonly IPreferenceFileSystem real = PhysicalPreferenceFileSystem.Instance;
    private bool down;

    /// <summary>
    /// Lets a test confirm that the chosen step was reached, since a save that never gets there
    /// runs without a fault.
    /// </summary>
    public bool Failed { get; private set; }

    public void CreateDirectory(string folder) => Run(() => real.CreateDirectory(folder));

    public bool FileExists(string path)
    {
        Alive();
        return real.FileExists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Alive();
        return real.ReadAllBytes(path);
    }

    public IEnumerable<string> EnumerateFiles(string folder, string searchPattern)
    {
        Alive();
        return real.EnumerateFiles(folder, searchPattern);
    }

    public void DeleteFile(string path) => Run(() => real.DeleteFile(path));

    /// <summary>
    /// Integer division rounds down, so 7 bytes leave a file of 3. The partial write goes straight
    /// to File and bypasses the real implementation.
    /// </summary>
    public void WriteNewFile(string path, byte[] bytes) => Step(SaveStep.WriteTemporary,
        () => real.WriteNewFile(path, bytes),
        () => File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]));

    public void CopyFile(string source, string destination) => Step(SaveStep.KeepBackup,
        () => real.CopyFile(source, destination),
        () => File.WriteAllBytes(destination, File.ReadAllBytes(source)[..(int)(new FileInfo(source).Length / 2)]));

    /// <summary>
    /// A failed move leaves both paths untouched, since a rename has no half-written state to
    /// imitate.
    /// </summary>
    public void MoveFile(string source, string destination, bool overwrite) => Step(SaveStep.ReplaceStore,
        () => real.MoveFile(source, destination, overwrite),
        () => { });

    public void SyncDirectory(string folder) => Step(SaveStep.SyncFolder,
        () => real.SyncDirectory(folder),
        () => { });

    private void Step(SaveStep step, Action work, Action halfDone)
    {
        Alive();
        // The fault strikes once. Without a crash, later calls to the same step work normally, so
        // a retry can succeed.
        if (step != failAt || Failed)
        {
            work();
            return;
        }
        // The partial result must be on disk before the exception leaves. The down flag is set
        // only for a crash, and from then on Alive throws in each operation.
        halfDone();
        Failed = true;
        down = crash;
        throw new IOException($"injected fault at {step}");
    }

    private void Run(Action work)
    {
        Alive();
        work();
    }

    private void Alive()
    {
        if (down) throw new IOException("the machine is off");
    }
}
