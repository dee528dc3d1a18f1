/*
 * Checks which addresses the desktop URL opener passes to the system and in what form. The opener
 * hands a ProcessStartInfo to its Start delegate, which the tests replace with a list's Add, so no
 * process is launched. The returned bool, the captured start info and the inherited error log
 * together show whether an address was opened, refused or failed.
 */
using System.Diagnostics;
using Platform.DevSettings;
using Platform.OpenUrl;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.OpenUrl;

[Collection(RoomsCollection.Name)]
public sealed class DesktopUrlOpenerTests : PlatformTestBed
{
    readonly List<ProcessStartInfo> started = [];

    [Theory]
    [InlineData("https://example.test/help?q=a b;rm -rf ~", "https://example.test/help?q=a%20b;rm%20-rf%20~")]
    [InlineData("http://example.test/$(reboot)", "http://example.test/$(reboot)")]
    [InlineData("mailto:support@example.test?subject=FEEDBACK%20-%20X&body=a%20b", "mailto:support@example.test?subject=FEEDBACK%20-%20X&body=a%20b")]
    public void AllowedAddressesGoToTheOpenerAsOneArgumentWithoutAShell(string url, string passed)
    {
        Assert.True(Opener().Open(url));

        // The address must arrive as one ArgumentList entry with no shell in between, so
        // characters such as ; or $( stay plain text. Spaces are escaped on the way: "a b" becomes
        // "a%20b".
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal([passed], info.ArgumentList);
        Assert.DoesNotContain(info.FileName, new[] { "sh", "bash", "cmd.exe", "cmd" });
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.test/")]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    public void OtherAddressesAreRefusedAndLogged(string url)
    {
        Assert.False(Opener().Open(url));

        Assert.Empty(started);
        Assert.Single(Errors);
    }

    [Fact]
    public void AFailingOpenerIsLoggedNotThrown()
    {
        // A throwing Start stands for a system with no usable opener; Open must turn that into
        // false and one logged error.
        var opener = new DesktopUrlOpener { Start = _ => throw new System.ComponentModel.Win32Exception("no opener") };

        Assert.False(opener.Open("https://example.test/"));
        Assert.Single(Errors);
    }

    [Fact]
    public void WithTheInGameComposerAMailLinkOpensItWithTheMailReadBackExactly()
    {
        PlatformDevSettings.Current.Mail.ComposeInGame = true;

        // Percent escapes must be undone exactly once: %2F gives /, %2B gives + and not a space,
        // %0A a line break, and %26 an & that does not split the body.
        Assert.True(Opener().Open("mailto:support@example.test?subject=FEEDBACK%2FSUGGESTION%20-%20X&body=Name%3A%20R%2B1%0A%0Ab%26c"));

        // The in-game composer replaces the external opener, so nothing may reach Start.
        Assert.Empty(started);
        var composer = Assert.Single(Engine.EngineObject.FindObjectsOfType<MailComposerPanel>());
        Assert.Equal(("support@example.test", "FEEDBACK/SUGGESTION - X", "Name: R+1\n\nb&c"), (composer.To, composer.Subject, composer.Body));
    }

    DesktopUrlOpener Opener() => new() { Start = started.Add };
}
