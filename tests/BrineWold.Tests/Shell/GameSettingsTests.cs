/*
 * Checks how GameSettings reads a JSON text: values by dotted path, whole sections as a class or a
 * string map, and text that can't be used. The lookup tests parse the shared Fixture string, while
 * the last test reads the shipped file from the content root. A small collecting log lets the
 * failure cases count the error lines.
 */
using BrineWold.Engine.Platform;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class GameSettingsTests
{
    /// <summary>
    /// The note and the comma after the last member break strict JSON, so each parse of this text
    /// also proves that both are tolerated. "apple" is a number and "ImageKey" is empty to give a
    /// mistyped and a present but blank value.
    /// </summary>
    private const string Fixture = """
        {
          // authors may leave notes in the file
          "storeLinks": { "google": "https://example.org/g", "apple": 7 },
          "tableDownload": { "Chapter": "https://example.org/c", "ImageKey": "" },
          "advertising": { "appKey": "k-1", "extra": true },
          "limits": { "tries": 3 },
        }
        """;

    /// <summary>
    /// The field name has to equal the JSON key. The section's "extra" member has no field here and
    /// must not disturb the read.
    /// </summary>
    private sealed class Advertising
    {
        public string appKey = "";
    }

    [Fact]
    public void Values_are_found_by_dotted_path_with_fallbacks_for_absent_or_mistyped_ones()
    {
        var settings = GameSettings.Parse(Fixture);
        Assert.Equal("https://example.org/g", settings.GetString("storeLinks.google"));
        Assert.Equal("none", settings.GetString("storeLinks.apple", "none"));
        Assert.Equal("", settings.GetString("storeLinks.review"));
        Assert.Equal(3, settings.GetInt("limits.tries"));
        // storeLinks exists at the top level but not under limits, so a path must be followed step
        // by step.
        Assert.Equal(-1, settings.GetInt("limits.storeLinks", -1));
        Assert.True(settings.Has("tableDownload.ImageKey"));
        Assert.False(settings.Has("tableDownload.Nothing.Deeper"));
    }

    [Fact]
    public void Sections_read_into_records_and_maps()
    {
        var settings = GameSettings.Parse(Fixture);
        Assert.Equal("k-1", settings.GetSection<Advertising>("advertising").appKey);
        // An absent section gives an instance with its initial field values, not null.
        Assert.Equal("", settings.GetSection<Advertising>("missing").appKey);
        var tables = settings.GetStringMap("tableDownload");
        Assert.Equal(2, tables.Count);
        Assert.Equal("https://example.org/c", tables["Chapter"]);
    }

    /// <summary>
    /// The last row is valid JSON, but its root is an array and not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void An_unusable_file_gives_empty_settings_and_one_error_line(string? text)
    {
        var log = new ListLog();
        var settings = GameSettings.Parse(text, log);
        Assert.Equal("", settings.TesterLoginHash);
        Assert.False(settings.Has("storeLinks"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_shipped_file_holds_well_formed_tester_hashes_and_no_plain_words()
    {
        var text = File.ReadAllText(Path.Combine(ContentPaths.Root, GameSettings.FileName));
        var settings = GameSettings.Parse(text);
        Assert.True(WordHash.IsWellFormed(settings.TesterLoginHash));
        Assert.True(WordHash.IsWellFormed(settings.TesterResetHash));
        Assert.NotEqual(settings.TesterLoginHash, settings.TesterResetHash);
        // Adding or removing a table address in the shipped file means changing this count.
        Assert.Equal(12, settings.GetStringMap("tableDownload").Count);
    }

    private sealed class ListLog : ILog
    {
        public List<string> Errors { get; } = new();
        public void Info(string message) { }
        public void Error(string message) => Errors.Add(message);
    }
}
