
/*
 * Checks which addresses UrlCheck lets through, using a table of accepted and refused texts and a
 * pair of lengths around its limit.
 */
namespace Towerward.Tests.Web;

public class UrlCheckTests
{
    /// <summary>
    /// The scheme may be in capitals, and a port, query, fragment or non-ASCII path is fine.
    /// Whitespace, line breaks and the direction override U+202E are refused, even at the ends. In
    /// the address with "@", the real host is what follows the sign.
    /// </summary>
    [Theory]
    [InlineData("http://towerward.example/", true)]
    [InlineData("https://towerward.example/blog/?page=2&tag=walk#top", true)]
    [InlineData("HTTPS://TOWERWARD.EXAMPLE/listappstore/", true)]
    [InlineData("https://towerward.example:8443/塔", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://towerward.example/", false)]
    [InlineData("mailto:someone@towerward.example", false)]
    [InlineData("/listappstore/", false)]
    [InlineData("towerward.example/blog/", false)]
    [InlineData("https:towerward.example", false)]
    [InlineData("https://", false)]
    [InlineData("https://x y", false)]
    [InlineData("https://towerward.example/\nxdg-open", false)]
    [InlineData("https://towerward.example/\r", false)]
    [InlineData("\thttps://towerward.example/", false)]
    [InlineData("https://towerward.example/\u3000", false)]
    [InlineData("https://towerward.example/\u202Egpj.exe", false)]
    [InlineData("https://store.towerward.example@elsewhere.example/", false)]
    [InlineData("-flag", false)]
    [InlineData("--help=https://towerward.example/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_plain_absolute_http_and_https_addresses_pass(string? url, bool allowed)
    {
        // A refusal must come with a reason, and an accepted address with a parsed Uri.
        Assert.Equal(allowed, UrlCheck.TryValidate(url, out var uri, out var reason));
        if (allowed) Assert.NotNull(uri);
        else Assert.NotEmpty(reason);
    }

    [Fact]
    public void An_overlong_address_is_refused()
    {
        // The prefix is 26 characters long, so this address has exactly MaxLength and still
        // passes; the next is 26 over.
        Assert.True(UrlCheck.IsAllowed("https://towerward.example/" + new string('a', UrlCheck.MaxLength - 26)));
        Assert.False(UrlCheck.IsAllowed("https://towerward.example/" + new string('a', UrlCheck.MaxLength)));
    }
}
