
/*
 * Feeds tables of addresses to UrlCheck.TryValidate and checks the verdict, the reason and the
 * text that is handed over. The first table sets which addresses pass, the second where the length
 * limit falls and the third how hosts are rewritten. Length and form are both judged on the
 * resulting AbsoluteUri, not on the string that came in.
 */
namespace Towerward.Engine.Tests.Web;

public class UrlCheckTests
{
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
    [InlineData("https://@towerward.example/", false)]
    [InlineData("https://:@towerward.example/", false)]
    [InlineData("-flag", false)]
    [InlineData("--help=https://towerward.example/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_plain_absolute_http_and_https_addresses_pass(string? url, bool allowed)
    {
        Assert.Equal(allowed, UrlCheck.TryValidate(url, out var uri, out var reason));
        // Null and empty input must give a reason too, not only addresses that fail to parse.
        if (allowed) Assert.NotNull(uri);
        else Assert.NotEmpty(reason);
    }

    /// <summary>
    /// The start is 26 characters long, so MaxLength - 26 more reach the limit exactly and one more
    /// exceeds it. With 塔, 200 become 26 + 1800 = 1826 characters, while 2018 become 18188 although
    /// only 2044 were typed.
    /// </summary>
    [Theory]
    [InlineData("https://towerward.example/", 'a', UrlCheck.MaxLength - 26, true)]
    [InlineData("https://towerward.example/", 'a', UrlCheck.MaxLength - 25, false)]
    // Each of these becomes nine characters of percent-encoding: the limit is on what is handed over.
    [InlineData("https://towerward.example/", '塔', 200, true)]
    [InlineData("https://towerward.example/", '塔', 2018, false)]
    public void An_address_longer_than_the_limit_as_handed_over_is_refused(string start, char fill, int count, bool allowed)
    {
        Assert.Equal(allowed, UrlCheck.TryValidate(start + new string(fill, count), out var uri, out _));
        if (allowed) Assert.InRange(uri!.AbsoluteUri.Length, 0, UrlCheck.MaxLength);
    }

    /// <summary>
    /// The ASCII form makes a look-alike letter visible, since the Cyrillic name turns into a
    /// different xn-- host. Outside the host, non-ASCII characters become percent-encoded UTF-8.
    /// </summary>
    [Theory]
    [InlineData("https://towerward.example/", "https://towerward.example/")]
    [InlineData("https://tоwerward.example/", "https://xn--twerward-nbh.example/")]   // a Cyrillic о in a Latin name
    [InlineData("https://塔.example/道", "https://xn--oms.example/%E9%81%93")]
    public void Hosts_are_handed_over_in_their_ASCII_form(string url, string handedOver)
    {
        Assert.True(UrlCheck.TryValidate(url, out var uri, out var reason), reason);
        Assert.Equal(handedOver, uri.AbsoluteUri);
    }
}
