/*
 * Replays each transcript fixture as its own test case and compares the whole expected text with
 * the replayed one.
 */
namespace BrineWold.Tests.Story;

public class StoryTranscriptTests
{
    public static TheoryData<string> Transcripts() => new(StoryTranscript.Names());

    [Theory]
    [MemberData(nameof(Transcripts))]
    public void Plays_as_written(string name)
    {
        var (expected, actual) = StoryTranscript.Run(name);

        Assert.Equal(expected, actual);
    }
}
