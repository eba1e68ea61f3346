/*
 * Runs the hash-word command in memory and checks its exit code, output and error text. Run gives
 * the command a delegate in place of console input and two string writers, and the tests compare
 * what comes back with WordHash, which creates and matches the hashes. Exit code 0 stands for a
 * printed hash or a match, 1 for a word that does not match, and 2 for refused input.
 */
using BrineWold.Shell;
using BrineWold.Tools.Settings;

namespace BrineWold.Tests.Tools;

public class HashWordCommandTests
{
    // Fixture word; a low iteration count keeps the test quick.
    private const string Word = "KelpRope";

    private static (int exit, string output, string errors) Run(string? input, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = HashWordCommand.Run(args, () => input, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The second case puts spaces before the word and a carriage return after it; the hash must
    /// still match the bare word.
    /// </summary>
    [Theory]
    [InlineData(Word)]
    [InlineData("  " + Word + "\r")]
    public void The_printed_hash_is_of_the_trimmed_word_and_never_shows_it(string input)
    {
        var (exit, output, errors) = Run(input, "--iterations", "1000");
        Assert.Equal(0, exit);
        var hash = output.Trim();
        Assert.StartsWith("pbkdf2-sha256$1000$", hash);
        Assert.True(WordHash.Matches(hash, Word));
        Assert.DoesNotContain(Word, output + errors);
    }

    [Fact]
    public void The_default_strength_is_the_one_the_game_ships_with()
    {
        var (exit, output, _) = Run(Word);
        Assert.Equal(0, exit);
        Assert.StartsWith($"pbkdf2-sha256${WordHash.DefaultIterations}$", output);
    }

    [Theory]
    [InlineData(Word, 0, "matches")]
    [InlineData("kelprope", 1, "does not match")]
    public void Check_tells_whether_the_word_is_behind_a_hash(string input, int expectedExit, string said)
    {
        // Made directly through WordHash, so this test does not depend on the command's own
        // hashing. The second input differs in case alone and must not match.
        var hash = WordHash.Create(Word, iterations: 1000);
        var (exit, output, _) = Run(input, "--check", hash);
        Assert.Equal(expectedExit, exit);
        Assert.Equal(said, output.Trim());
    }

    /// <summary>
    /// The third case passes the word as an argument, so the last assertion also keeps the error
    /// text from echoing it.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("   ", new string[0])]
    [InlineData(Word, new[] { Word })]
    [InlineData(Word, new[] { "--iterations", "0" })]
    [InlineData(Word, new[] { "--check", "not-a-hash" })]
    [InlineData(Word, new[] { "--salt" })]
    public void Bad_input_is_refused_with_exit_code_2_and_no_hash(string? input, string[] args)
    {
        var (exit, output, errors) = Run(input, args);
        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.StartsWith("hash-word: ", errors);
        Assert.DoesNotContain(Word, errors);
    }
}
