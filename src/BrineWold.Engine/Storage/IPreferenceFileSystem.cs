namespace BrineWold.Engine.Storage;

/// <summary>
/// The file-system steps of <see cref="FilePreferences"/>, one call per step, so that a test can
/// fail any one of them and check what a crash at that moment leaves behind.
/// </summary>
internal interface IPreferenceFileSystem
{
    void CreateDirectory(string folder);
    bool FileExists(string path);
    byte[] ReadAllBytes(string path);
    IEnumerable<string> EnumerateFiles(string folder, string searchPattern);
    void DeleteFile(string path);

    /// <summary>Creates a file that must not exist yet, writes the bytes and flushes them to the disk.</summary>
    void WriteNewFile(string path, byte[] bytes);

    /// <summary>Copies a file over another and flushes the copy to the disk.</summary>
    void CopyFile(string source, string destination);

    void MoveFile(string source, string destination, bool overwrite);

    /// <summary>Makes a rename inside the folder durable. Only Linux needs (and allows) it.</summary>
    void SyncDirectory(string folder);
}
