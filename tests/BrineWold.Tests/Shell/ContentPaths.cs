/*
 * Walks up from the test binaries to the nearest folder holding both BrineWold.sln and content,
 * once on first use, and throws if it reaches the drive root without a match.
 */
namespace BrineWold.Tests.Shell;

/// <summary>Finds the repository's content/ folder from the test's output folder.</summary>
internal static class ContentPaths
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Requiring the solution file skips a content folder that merely lies beside the
            // binaries.
            if (File.Exists(Path.Combine(dir.FullName, "BrineWold.sln")) && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }
}
