using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Towerward.Engine.Web;

/// <summary>
/// Which addresses may be handed to the desktop's opener: absolute http or https addresses with a host, nothing
/// else. The opener would take a file path, another scheme or a leading "-" as something to run or an option, so
/// the rule is an allow-list, and the text is refused whole if any character is a space or a control character
/// (an address split by the opener is two arguments). What goes out is the address as the opener receives it:
/// percent-encoded, its host in ASCII (punycode), so a look-alike letter from another script shows as what it is;
/// the length limit applies to that.
/// </summary>
public static class UrlCheck
{
    public const int MaxLength = 2048;

    /// <summary>
    /// Whether <paramref name="url"/> may be opened; <paramref name="uri"/> is the address to hand over (its
    /// <see cref="Uri.AbsoluteUri"/>), <paramref name="reason"/> says why not.
    /// </summary>
    public static bool TryValidate(string? url, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrEmpty(url)) { reason = "empty"; return false; }
        // Encoding only lengthens an address much; a text this long is not worth parsing.
        if (url.Length > MaxLength * 4) { reason = $"longer than {MaxLength} characters"; return false; }
        foreach (var c in url)
        {
            // Invisible format characters (zero-width spaces, direction overrides) disguise what an address says.
            if (char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                reason = "contains a space, a control or a format character";
                return false;
            }
        }
        // The scheme must be spelt out with "//": "https:example" would otherwise parse as a relative oddity.
        if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            reason = "not an http or https address";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = "not a well-formed http or https address";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "no host"; return false; }
        // "https://store.example@elsewhere" reads as one site and opens another; an empty user part ("https://@host")
        // is no better, so any "@" before the host is refused.
        if (parsed.UserInfo.Length > 0 || Authority(url).Contains('@', StringComparison.Ordinal)) { reason = "carries a user part"; return false; }
        Uri ascii;
        try
        {
            ascii = new UriBuilder(parsed) { Host = parsed.IdnHost }.Uri;
        }
        catch (UriFormatException)
        {
            reason = "its host has no ASCII form";
            return false;
        }
        if (ascii.AbsoluteUri.Length > MaxLength) { reason = $"longer than {MaxLength} characters as handed over"; return false; }
        uri = ascii;
        reason = "";
        return true;
    }

    /// <summary>The text between "//" and the path, query or fragment that follows.</summary>
    static string Authority(string url)
    {
        var start = url.IndexOf("//", StringComparison.Ordinal) + 2;
        var end = url.IndexOfAny(new[] { '/', '?', '#', '\\' }, start);
        return end < 0 ? url[start..] : url[start..end];
    }

    public static bool IsAllowed(string? url) => TryValidate(url, out _, out _);
}
