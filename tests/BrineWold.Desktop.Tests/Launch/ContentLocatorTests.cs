/*
 * Runs ContentLocator.Find against a throwaway folder tree, to pin down that it climbs from a
 * start folder to the nearest content folder holding Resources, unless an explicit path is given.
 * The last test instead searches from its own build output, so it needs the repository around it.
 */
using BrineWold.Desktop.Launch;

namespace BrineWold.Desktop.Tests.Launch;

public sealed class ContentLocatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with an empty root and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("brinewold-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_content_folder_is_found_above_the_build_folder()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "Resources"));
        string bin = Directory.CreateDirectory(Path.Combine(_root, "src", "Game", "bin", "Debug", "net10.0")).FullName;

        Assert.Equal(Path.Combine(_root, "content"), ContentLocator.Find(null, bin));
    }

    [Fact]
    public void A_content_folder_without_resources_is_passed_over()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "Resources"));
        string inner = Directory.CreateDirectory(Path.Combine(_root, "tools", "content")).FullName;

        Assert.Equal(Path.Combine(_root, "content"), ContentLocator.Find(null, Path.Combine(_root, "tools")));
        Assert.NotEqual(inner, ContentLocator.Find(null, Path.Combine(_root, "tools")));
    }

    [Fact]
    public void An_explicit_folder_wins_and_a_missing_one_is_reported_as_null()
    {
        // Has no Resources inside, yet is accepted: that check applies to the search only.
        string mine = Directory.CreateDirectory(Path.Combine(_root, "mine")).FullName;

        Assert.Equal(mine, ContentLocator.Find(mine, "/"));
        Assert.Null(ContentLocator.Find(Path.Combine(_root, "nowhere"), _root));
    }

    [Fact]
    public void The_repository_content_is_found_from_the_test_build()
    {
        string? found = ContentLocator.Find(null, AppContext.BaseDirectory);

        Assert.NotNull(found);
        Assert.True(File.Exists(Path.Combine(found, "Resources", "Fonts", "DroidSansFallbackFull.ttf")));
    }
}
