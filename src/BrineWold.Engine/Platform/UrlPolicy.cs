namespace BrineWold.Engine.Platform;

/// <summary>
/// Which addresses the game may hand to the desktop's opener: absolute http or https
/// addresses with a host, free of control characters and at most 2,048 characters long.
/// Anything else (a file path, file:, javascript:, a relative link) could make the opener run
/// or show something other than a web page, so it is refused.
/// </summary>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    /// <summary>Checks <paramref name="url"/>; on success <paramref name="address"/> is the normalised address to open.</summary>
    public static bool TryValidate(string? url, out string address, out string reason)
    {
        address = "";
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsControl(c))
            {
                reason = "the address contains a control character";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.IsFile || uri.IsUnc)
        {
            reason = "the address is not absolute";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme {uri.Scheme}: is not http or https";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }
        // Normalising can lengthen the text (escaping); the limit holds for what is opened too.
        string normalised = uri.AbsoluteUri;
        if (normalised.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        address = normalised;
        reason = "";
        return true;
    }

    public static bool IsAllowed(string? url) => TryValidate(url, out _, out _);
}
