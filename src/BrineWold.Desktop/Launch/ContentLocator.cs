namespace BrineWold.Desktop.Launch;

/// <summary>
/// Finds the game data folder. Without --content we walk up from the executable's folder until a
/// "content" folder with a Resources folder inside shows up, so a build run from the repository (bin/Debug/...)
/// finds the repository's content/ without copying it next to the build.
/// </summary>
public static class ContentLocator
{
    public const string FolderName = "content";

    public static string? Find(string? explicitDir, string startDir)
    {
        if (!string.IsNullOrEmpty(explicitDir))
            return Directory.Exists(explicitDir) ? Path.GetFullPath(explicitDir) : null;

        for (var dir = new DirectoryInfo(Path.GetFullPath(startDir)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
                return candidate;
        }
        return null;
    }
}
