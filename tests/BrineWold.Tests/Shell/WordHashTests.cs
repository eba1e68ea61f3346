/*
 * Checks that WordHash.Create makes a salted hash of a word which WordHash.Matches accepts for
 * that exact word, and that unusable hash texts are turned down. The word cases share one static
 * hash, while the salt test makes a second hash of the same word.
 */
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class WordHashTests
{
    // A low iteration count keeps the fixture quick; the shipped hashes use the default.
    private static readonly string TideHash = WordHash.Create("TideLamp", iterations: 1000);

    [Theory]
    [InlineData("TideLamp", true)]
    [InlineData("tidelamp", false)]
    [InlineData("TideLam", false)]
    [InlineData("TideLampX", false)]
    [InlineData("", false)]
    public void Only_the_exact_word_matches(string candidate, bool expected) =>
        Assert.Equal(expected, WordHash.Matches(TideHash, candidate));

    [Fact]
    public void Two_hashes_of_one_word_differ_by_salt_and_both_match()
    {
        var again = WordHash.Create("TideLamp", iterations: 1000);
        Assert.NotEqual(TideHash, again);
        Assert.True(WordHash.Matches(again, "TideLamp"));
        Assert.DoesNotContain("TideLamp", again);
    }

    /// <summary>
    /// The hash text has four parts between dollar signs: scheme, iteration count and two Base64
    /// fields. The cases break the Base64, the count (0, or 99999999999, which is past the int
    /// range) and the scheme name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("TideLamp")]
    [InlineData("pbkdf2-sha256$1000$notbase64!$AAAA")]
    [InlineData("pbkdf2-sha256$0$AAAAAAAAAAAAAAAAAAAAAA==$AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("pbkdf2-sha256$99999999999$AAAAAAAAAAAAAAAAAAAAAA==$AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("md5$1000$AAAAAAAAAAAAAAAAAAAAAA==$AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_malformed_hash_matches_nothing(string? encoded)
    {
        Assert.False(WordHash.IsWellFormed(encoded));
        Assert.False(WordHash.Matches(encoded, "TideLamp"));
        // A plain word in the place of a hash does not even match itself.
        Assert.False(WordHash.Matches(encoded, encoded));
    }
}
