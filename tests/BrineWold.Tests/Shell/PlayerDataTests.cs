using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class PlayerDataTests
{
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
