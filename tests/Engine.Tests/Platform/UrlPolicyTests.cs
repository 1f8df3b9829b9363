/*
 * Tests which addresses may be opened. UrlPolicy.Check gives back an accepted address as it was
 * written, or null together with a reason. The last test goes through the headless platform, which
 * lists the accepted addresses and logs the refused ones.
 */
using Playroom.Engine.Hosting;
using Playroom.Engine.Platform;

namespace Playroom.Engine.Tests.Platform;

public class UrlPolicyTests
{
    /// <summary>
    /// Comparing with the input shows that nothing is normalised: upper case, %20 and a Cyrillic
    /// host come back as written.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/policy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Terms?lang=de#top")]
    [InlineData("https://user@example.com:8443/a%20b")]
    [InlineData("https://пример.рф/")]
    [InlineData("market://details?id=com.playroom.game")]
    [InlineData("market://search?q=pub:Maker%20Name")]
    [InlineData("mailto:help@example.com")]
    [InlineData("mailto:help@example.com?subject=Hi")]
    public void Web_store_and_mail_addresses_are_accepted_unchanged(string url) => Assert.Equal(url, UrlPolicy.Check(url, out _));

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("file:///etc/passwd", "scheme 'file'")]
    [InlineData("javascript:alert(1)", "scheme 'javascript'")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", "scheme 'intent'")]
    [InlineData("ftp://example.com/", "scheme 'ftp'")]
    [InlineData("steam://run/1", "scheme 'steam'")]
    [InlineData("/etc/passwd", "scheme 'file'")]
    [InlineData("C:\\Windows\\System32\\calc.exe", "scheme 'file'")]
    [InlineData("example.com/page", "not an absolute address")]
    [InlineData("https://", "not an absolute address")]
    [InlineData("http:relative", "not an absolute address")]
    [InlineData("market:details", "no host")]
    [InlineData("https://example.com/a b", "white space")]
    [InlineData(" https://example.com", "white space")]
    [InlineData("https://example.com/\n--option", "control")]
    [InlineData("https://example.com/\0", "control")]
    [InlineData("https://example.com/\u0085", "control")]
    [InlineData("https://exa mple.com", "white space")]
    [InlineData("-https://example.com", "not an absolute address")]
    public void Everything_else_is_refused_with_a_reason(string? url, string why)
    {
        Assert.Null(UrlPolicy.Check(url, out var problem));
        Assert.Contains(why, problem);
    }

    /// <summary>
    /// The prefix has 20 characters, so the address is 20 over the limit.
    /// </summary>
    [Fact]
    public void Overlong_addresses_are_refused() =>
        Assert.Null(UrlPolicy.Check("https://example.com/" + new string('a', UrlPolicy.MaxLength), out _));

    [Fact]
    public void The_headless_platform_records_accepted_addresses_and_logs_one_line_per_refusal()
    {
        var host = new HeadlessHost();

        Assert.True(host.Platform.OpenUrl("market://details?id=com.playroom.game"));
        Assert.False(host.Platform.OpenUrl("file:///etc/passwd"));
        Assert.False(host.Platform.OpenUrl("https://example.com/\r\nInjected: yes"));

        Assert.Equal(["market://details?id=com.playroom.game"], host.Platform.OpenedUrls);
        Assert.Equal(2, host.Log.Entries.Count);
        Assert.Contains("file:///etc/passwd", host.Log.Entries[0].Text);
        // The line break appears as escaped text, so a refused address cannot start a second line
        // in the log.
        Assert.Contains("\\u000d\\u000aInjected", host.Log.Entries[1].Text);
    }
}
