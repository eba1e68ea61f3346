/*
 * Checks which addresses the policy lets through: absolute http or https ones with a host, no
 * control characters and at most 2048 characters. TryValidate gives the normalised address on
 * success and a reason on refusal, while IsAllowed gives only the verdict. The reason is matched
 * by one word, so its wording can change around that word.
 */
using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/store/app?id=brinewold&hl=zh_TW#reviews")]
    [InlineData("HTTPS://Example.COM/Path")]
    [InlineData("https://例子.测试/路径")]
    [InlineData("https://example.com:8443/a%20b")]
    public void Absolute_web_addresses_with_a_host_are_allowed(string url)
    {
        // The reason doubles as the assertion message, so a failure says why the address was
        // refused.
        Assert.True(UrlPolicy.TryValidate(url, out string address, out string reason), reason);
        // The comparison is case-sensitive, so the upper-case HTTPS example also shows that the
        // scheme comes back in lower case.
        Assert.StartsWith("http", address);
    }

    /// <summary>
    /// The control cases cover the start and the end of the text and go beyond ASCII with U+0085. A
    /// file address is reported as not absolute, not as a wrong scheme.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("file:///usr/bin/xterm", "absolute")]
    [InlineData("/usr/bin/xterm", "absolute")]
    [InlineData("C:\\Windows\\System32\\calc.exe", "absolute")]
    [InlineData("\\\\server\\share\\run.exe", "absolute")]
    [InlineData("javascript:alert(1)", "scheme")]
    [InlineData("mailto:someone@example.com", "scheme")]
    [InlineData("ftp://example.com/file", "scheme")]
    [InlineData("store/page.html", "absolute")]
    [InlineData("//example.com/page", "absolute")]
    [InlineData("http://", "absolute")]
    [InlineData("https:///path/only", "absolute")]
    [InlineData("https://example.com/\nrm -rf ~", "control")]
    [InlineData("https://example.com/\u0000", "control")]
    [InlineData("https://example.com/\u007f", "control")]
    [InlineData("https://example.com/\u0085", "control")]
    [InlineData("\thttps://example.com", "control")]
    public void Other_addresses_are_refused_with_a_reason(string? url, string reasonWord)
    {
        Assert.False(UrlPolicy.TryValidate(url, out string address, out string reason));
        // A refusal hands back an empty address, never the rejected text.
        Assert.Equal("", address);
        Assert.Contains(reasonWord, reason);
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    public void The_length_limit_is_2048_characters(int length, bool allowed)
    {
        const string start = "https://example.com/";
        // The prefix has 20 characters, so 2028 letters reach the limit of 2048 exactly and one
        // more exceeds it.
        string url = start + new string('a', length - start.Length);
        Assert.Equal(length, url.Length);

        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
    }
}
