/*
 * Pins the JSON form of PlayerData, which is its member names, their order and some value kinds,
 * and the rule that turns a system language tag into the first-run language.
 */
using System.Text.Json;
using BrineWold.Engine.Storage;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class PlayerDataTests
{
    /// <summary>
    /// Compared as a sequence, so adding, renaming or moving a member of PlayerData fails the test
    /// until this list follows. Names must match to the letter, odd spellings included.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "currentBookmark", "stageClear", "items", "itemPath", "collections", "collectionPath",
        "isChoiceLoop", "loopChoiceCounter", "loopChoiceJumpmark", "replayCount", "prevousGameName",
        "bgm", "mainMenuBG", "unlockTrueEndHempbag", "unlockTrueEndKwanDrawer", "unlockTrueEndBetty",
        "unlockTrueEndStory", "language", "CG", "currency", "shopRecord", "saveptDatas",
        "Lin_Body_Save", "Lin_Head_Save", "Lin_Expression_Save", "isGivenJadeNecklace", "cardList",
        "isTester", "achievementList",
    ];

    [Fact]
    public void The_json_form_has_the_29_members_in_order_on_one_line()
    {
        var json = JsonRecord.ToJson(new PlayerData());
        Assert.DoesNotContain('\n', json);
        Assert.DoesNotContain("  ", json);
        using var document = JsonDocument.Parse(json);
        var members = document.RootElement.EnumerateObject().ToList();
        Assert.Equal(MemberOrder, members.Select(m => m.Name));
        // Positions follow MemberOrder: 1 is stageClear, 6 isChoiceLoop and 10 prevousGameName. A
        // new record must write an array and a string there, not null.
        Assert.Equal(JsonValueKind.Array, members[1].Value.ValueKind);
        Assert.Equal(JsonValueKind.False, members[6].Value.ValueKind);
        Assert.Equal(JsonValueKind.String, members[10].Value.ValueKind);
    }

    /// <summary>
    /// A script part outranks the region: "zh-Hans-HK" gives CN and "zh-Hant-CN" gives TW. Without
    /// a script, the regions CN and SG give CN, and an underscore works as a separator. Plain "zh",
    /// other languages and an empty tag give TW.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-SG", "CN")]
    [InlineData("zh-Hans", "CN")]
    [InlineData("zh-Hans-HK", "CN")]
    [InlineData("zh_CN", "CN")]
    [InlineData("zh-TW", "TW")]
    [InlineData("zh-HK", "TW")]
    [InlineData("zh-Hant-CN", "TW")]
    [InlineData("zh", "TW")]
    [InlineData("en-US", "TW")]
    [InlineData("", "TW")]
    public void First_run_language_is_CN_only_for_simplified_Chinese(string systemLanguage, string expected) =>
        Assert.Equal(expected, PlayerData.FirstRunLanguage(systemLanguage));
}
