namespace BrineWold.Tools.Story;

/// <summary>Finds the content folder: the one given, or content/ beside the solution above the working folder.</summary>
public static class ContentLocator
{
    public static string Find(string? given)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return Path.GetFullPath(given);
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BrineWold.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        return Path.GetFullPath("content");
    }
}
