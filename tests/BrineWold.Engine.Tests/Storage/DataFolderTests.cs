/*
 * Checks where the data folder is placed: the Linux default, taken from environment variables
 * passed in as a function, and the host's override. No real variable is changed, so the default
 * cases do not depend on the machine's settings.
 */
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/lin", "/data/xdg/BrineWold")]
    [InlineData("relative/xdg", "/home/lin", "/home/lin/.local/share/BrineWold")]
    [InlineData(null, "/home/lin", "/home/lin/.local/share/BrineWold")]
    [InlineData("", "/home/lin", "/home/lin/.local/share/BrineWold")]
    public void On_Linux_the_default_follows_XDG_DATA_HOME_else_the_home_folder(string? xdg, string home, string expected)
    {
        // Names other than these two give null, like an unset variable. A relative or empty
        // XDG_DATA_HOME is treated as unset too.
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };

        Assert.Equal(expected, DataFolder.DefaultPath(Environment, isLinux: true));
    }

    [Fact]
    public void The_host_override_wins_and_is_made_absolute()
    {
        var folder = DataFolder.Resolve("saves/one");

        // The relative override is made absolute and used as it is, with no BrineWold folder
        // added; null falls back to the default, which does end in that name.
        Assert.True(Path.IsPathRooted(folder.Path));
        Assert.EndsWith(Path.Combine("saves", "one"), folder.Path);
        Assert.EndsWith("BrineWold", DataFolder.Resolve(null).Path);
    }
}
