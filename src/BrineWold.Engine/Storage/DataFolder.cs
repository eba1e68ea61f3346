namespace BrineWold.Engine.Storage;

/// <summary>
/// Where the player's preferences and the log live: the platform's local application data
/// folder plus "BrineWold" (on Linux $XDG_DATA_HOME/BrineWold, else ~/.local/share/BrineWold),
/// unless the host gives a folder of its own (the --data-dir flag).
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "BrineWold";

    private DataFolder(string path) => Path = path;

    /// <summary>The absolute path of the folder. It may not exist yet; see <see cref="EnsureExists"/>.</summary>
    public string Path { get; }

    /// <summary>The folder given by the host when there is one, otherwise the platform default.</summary>
    public static DataFolder Resolve(string? hostOverride = null) =>
        string.IsNullOrWhiteSpace(hostOverride)
            ? new DataFolder(DefaultPath(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
            : new DataFolder(System.IO.Path.GetFullPath(hostOverride));

    public DataFolder EnsureExists()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    public override string ToString() => Path;

    internal static string DefaultPath(Func<string, string?> environment, bool isLinux)
    {
        if (isLinux)
        {
            // Relative values of XDG_DATA_HOME are invalid and are to be ignored.
            string? xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
                return System.IO.Path.Combine(xdg, AppFolderName);
            string home = environment("HOME") is { Length: > 0 } h
                ? h
                : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
        }

        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local)) local = System.IO.Path.GetTempPath();
        return System.IO.Path.Combine(local, AppFolderName);
    }
}
