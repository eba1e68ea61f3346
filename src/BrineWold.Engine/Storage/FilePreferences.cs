using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Storage;

/// <summary>
/// The player's preference store: prefs.json in the data folder, written only when
/// <see cref="PreferenceStore.Save"/> is called. A save never leaves the folder without a
/// readable store: the new text goes to a unique temporary file that is flushed to the disk,
/// the previous good file is kept as prefs.json.bak, and only then does one rename replace
/// prefs.json (and the folder is synced so the rename itself survives a power cut).
/// </summary>
public sealed class FilePreferences : PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = FileName + ".bak";
    private const string TemporaryPrefix = FileName + ".";
    private const string TemporarySuffix = ".tmp";
    private const string AsideMarker = ".unreadable-";

    private readonly IPreferenceFileSystem files;
    private readonly ILog log;

    // Only a prefs.json that we read or wrote ourselves may become the backup; an unreadable one
    // that could not be moved aside must not overwrite a good backup.
    private bool storeFileIsGood;

    public FilePreferences(string dataFolder, ILog log)
        : this(dataFolder, log, PhysicalPreferenceFileSystem.Instance)
    {
    }

    internal FilePreferences(string dataFolder, ILog log, IPreferenceFileSystem files)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Folder = Path.GetFullPath(dataFolder);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        lock (Gate) Load();
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public string BackupPath => Path.Combine(Folder, BackupFileName);

    public override void Save()
    {
        lock (Gate)
        {
            if (!IsDirty) return;
            byte[] bytes = PreferenceFileFormat.Write(TakeSnapshot());
            string temporary = Path.Combine(Folder, $"{TemporaryPrefix}{Guid.NewGuid():N}{TemporarySuffix}");
            try
            {
                files.CreateDirectory(Folder);
                files.WriteNewFile(temporary, bytes);
                if (storeFileIsGood && files.FileExists(FilePath)) files.CopyFile(FilePath, BackupPath);
                files.MoveFile(temporary, FilePath, overwrite: true);
                storeFileIsGood = true;
                IsDirty = false;
                files.SyncDirectory(Folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The values stay in memory and dirty, so the next save moment tries again.
                log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
                TryDelete(temporary);
            }
        }
    }

    private void Load()
    {
        try
        {
            files.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences folder {Folder} cannot be created: {e.Message}");
            return;
        }

        RemoveStaleTemporaryFiles();

        bool storeExists = files.FileExists(FilePath);
        string? storeProblem = null;
        if (storeExists)
        {
            if (TryRead(FilePath, out var snapshot, out storeProblem))
            {
                Restore(snapshot);
                storeFileIsGood = true;
                return;
            }
        }

        // prefs.json is missing or unreadable: fall back on the backup, or start empty.
        string? keptAs = storeExists ? SetAside(FilePath) : null;
        string outcome;
        if (!files.FileExists(BackupPath))
        {
            if (!storeExists) return; // a first run: nothing to report
            outcome = "started with empty preferences";
        }
        else if (TryRead(BackupPath, out var backup, out var backupProblem))
        {
            Restore(backup);
            IsDirty = true; // the next save writes prefs.json again
            outcome = $"loaded {BackupFileName}";
        }
        else
        {
            string? backupKeptAs = SetAside(BackupPath);
            outcome = $"{BackupFileName} is unreadable too ({backupProblem}){Kept(backupKeptAs)}; started with empty preferences";
        }

        string what = storeExists ? $"{FileName} could not be read ({storeProblem}){Kept(keptAs)}" : $"{FileName} is missing";
        log.Error($"Preferences in {Folder}: {what}; {outcome}");
    }

    private static string Kept(string? asideName) => asideName is null ? "" : $", kept as {asideName}";

    private bool TryRead(string path, out PreferenceSnapshot snapshot, out string? problem)
    {
        try
        {
            snapshot = PreferenceFileFormat.Read(files.ReadAllBytes(path));
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            snapshot = PreferenceSnapshot.Empty;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Renames an unreadable file to a fresh name beside it; it is never deleted.</summary>
    private string? SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string baseName = Path.GetFileName(path) + AsideMarker + stamp;
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                string name = attempt == 1 ? baseName : $"{baseName}-{attempt}";
                string target = Path.Combine(Folder, name);
                if (files.FileExists(target)) continue;
                files.MoveFile(path, target, overwrite: false);
                return name;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences file {path} could not be set aside: {e.Message}");
            return null;
        }
    }

    private void RemoveStaleTemporaryFiles()
    {
        IEnumerable<string> stale;
        try
        {
            stale = files.EnumerateFiles(Folder, TemporaryPrefix + "*" + TemporarySuffix).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences folder {Folder} cannot be listed: {e.Message}");
            return;
        }

        foreach (string path in stale)
        {
            // The pattern match of some file systems is loose about extensions; check again.
            string name = Path.GetFileName(path);
            if (name.StartsWith(TemporaryPrefix, StringComparison.Ordinal) && name.EndsWith(TemporarySuffix, StringComparison.Ordinal))
                TryDelete(path);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (files.FileExists(path)) files.DeleteFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the next start removes it.
        }
    }
}
