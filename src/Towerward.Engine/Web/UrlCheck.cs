using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Towerward.Engine.Web;

/// <summary>
/// Which addresses may be handed to the desktop's opener: absolute http or https addresses with a host, nothing
/// else. The opener would take a file path, another scheme or a leading "-" as something to run or an option, so
/// the rule is an allow-list, and the text is refused whole if any character is a space or a control character
/// (an address split by the opener is two arguments).
/// </summary>
public static class UrlCheck
{
    public const int MaxLength = 2048;

    /// <summary>Whether <paramref name="url"/> may be opened; <paramref name="reason"/> says why not.</summary>
    public static bool TryValidate(string? url, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrEmpty(url)) { reason = "empty"; return false; }
        if (url.Length > MaxLength) { reason = $"longer than {MaxLength} characters"; return false; }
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
        // "https://store.example@elsewhere" reads as one site and opens another.
        if (parsed.UserInfo.Length > 0) { reason = "carries a user name"; return false; }
        uri = parsed;
        reason = "";
        return true;
    }

    public static bool IsAllowed(string? url) => TryValidate(url, out _, out _);
}
