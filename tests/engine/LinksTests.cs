/*
 * Gives Links.Open a link and checks what would be started for it: the test host only records the
 * link, and DesktopHost.OpenerOf turns it into a process start whose last argument is compared.
 */
using Desktop;

namespace Tests;

public class LinksTests
{
    /// <summary>
    /// Mail links keep fields such as CC and body but lose attachments, even when spelt %61ttach,
    /// where %61 is an a. Store links become web links.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=1&c=$(reboot) x", "https://example.org/a?b=1&c=$(reboot)%20x")]
    [InlineData("mailto:help@example.org?subject=Hi", "mailto:help@example.org?subject=Hi")]
    [InlineData("mailto:a@example.org?Attach=/home/a/.ssh/id&CC=b@example.org?subject=c&body=d#e",
        "mailto:a@example.org?CC=b@example.org?subject=c&body=d")]
    [InlineData("mailto:a@example.org?%61ttach=/etc/passwd", "mailto:a@example.org")]
    [InlineData("market://details?id=org.example", "https://play.google.com/store/apps/details?id=org.example")]
    [InlineData("itms-apps://apps.example.org/app/id1", "https://apps.example.org/app/id1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--version", null)]
    [InlineData(null, null)]
    public void Only_web_and_mail_links_are_opened_and_never_by_a_shell(string? url, string? expected)
    {
        using var app = new TestApp();
        Links.Open(url);
        // A refused link leaves no opener, which matches an expected null, and more than one would
        // throw.
        var opener = app.host.openedLinks.Select(DesktopHost.OpenerOf).SingleOrDefault();
        Assert.Equal(expected, opener?.ArgumentList[^1]);
        Assert.False(opener?.UseShellExecute ?? false);
    }
}
