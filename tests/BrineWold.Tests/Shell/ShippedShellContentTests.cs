/*
 * Checks the shipped key tables and the shell scenes that read them. The tables are read as plain
 * text under ContentPaths.Root and split on line feeds and semicolons, with the trimmed first cell
 * as the key; the scenes run in a GameWorld, where the log and the translated labels are
 * inspected. The scene test takes its set of known keys from the same LanguageKey.csv whose shape
 * the table test checks.
 */
using BrineWold.Engine.Core;
using BrineWold.Scenes;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class ShippedShellContentTests
{
    [Theory]
    [InlineData("CSV/LanguageKey.csv", 3)]
    [InlineData("CSV/ImageKey.csv", 4)]
    public void The_key_tables_have_the_right_cell_count_on_every_line_and_no_final_line_feed(string path, int cells)
    {
        var text = File.ReadAllText(Path.Combine(ContentPaths.Root, path));
        // A final line feed would make every label of every scene log "does not have N values".
        Assert.False(text.EndsWith('\n'), path + " ends with a line feed");
        var lines = text.Split('\n');
        // A line of 3 cells holds exactly two semicolons, so a semicolon inside a text would add a
        // cell and fail here.
        Assert.All(lines, line => Assert.Equal(cells, line.Split(';').Length));
        var keys = lines.Select(line => line.Split(';')[0].Trim()).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(TitleCardScene.BuildIndex)]
    [InlineData(TitleScene.BuildIndex)]
    [InlineData(MenuScene.BuildIndex)]
    public void Every_shell_scene_starts_cleanly_with_all_its_texts_found(int buildIndex)
    {
        var world = new GameWorld();
        world.Host.LoadScene(buildIndex);
        world.Host.Step(2);

        Assert.Empty(world.Host.Log.ErrorMessages);
        Assert.DoesNotContain(world.Host.Log.InfoMessages, m => m.Contains("does not have"));

        var table = File.ReadAllText(Path.Combine(ContentPaths.Root, "CSV/LanguageKey.csv"))
            .Split('\n').Select(line => line.Split(';')[0].Trim()).ToHashSet(StringComparer.Ordinal);
        foreach (var control in AllOf<TranslateTextControl>(world.Scene))
        {
            Assert.Contains(control.keyID, table);
            // Labels on closed pages fill in when the page first opens.
            if (control.GameObject.ActiveInHierarchy)
                Assert.NotEqual("", control.GameObject.GetComponent<Engine.UI.Label>()!.Text);
        }
    }

    /// <summary>
    /// Inactive children are included, so labels on closed pages have their keys looked up too.
    /// </summary>
    private static IEnumerable<T> AllOf<T>(Scene scene) where T : class =>
        scene.Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
}
