namespace EndToEnd.Tests;

/// <summary>
/// The support pages and the link posts in the window, reached by clicks from the menu: the settings screen's help
/// and chat buttons open the support service's pages, and the challenge screen's Twitter button posts the game's link
/// under the screen's loader, which is logged as a share.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class SupportLinksWindowTests() : DesktopProgramTest("support-share")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void Settings_open_the_help_and_chat_pages_and_the_challenge_screen_posts_the_link()
    {
        const string test = nameof(SupportLinksWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 20f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MenuHeader/Settings/Icon", "waitFor": "MailButton", "wait": 120 }""",
                $$"""{ "at": 2.5, "waitFor": "FaqButton", "wait": 10, "screenshot": {{Shot("settings")}} }""",
                """{ "at": 3, "click": "FaqButton" }""",
                """{ "at": 4.5, "click": "Close", "waitFor": "Close", "wait": 10 }""",
                """{ "at": 5.5, "click": "ChatButton", "waitFor": "ChatButton", "wait": 10 }""",
                """{ "at": 7, "click": "Close", "waitFor": "Close", "wait": 10 }""",
                """{ "at": 8, "click": "MenuHeader/Back/Button", "waitFor": "MenuHeader/Back/Button", "wait": 10 }""",
                """{ "at": 10, "click": "ChallengesButton", "waitFor": "ChallengesButton", "wait": 10 }""",
                """{ "at": 12, "click": "LinkTwitterButton", "waitFor": "LinkTwitterButton", "wait": 10 }""",
                $$"""{ "at": 12.4, "screenshot": {{Shot("link-posting")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object", output, StringComparison.Ordinal);
        Assert.Contains("Support page shown: FAQ", output, StringComparison.Ordinal);
        Assert.Contains("Support page shown: Conversation", output, StringComparison.Ordinal);
        Assert.Contains("Share to Twitter: posted", output, StringComparison.Ordinal);
        Assert.Contains("Analytics event postedOnSocial", output, StringComparison.Ordinal);

        // The four entries' gold captions stand in a column at the right; the loader's orange spinner covers the screen's middle.
        var entries = Pixels.Count(Screen(test, "settings"), 0.74, 0.25, 0.98, 0.75, (r, g, b) => r > 200 && g > 150 && b < 110);
        Assert.True(entries > 800, $"only {entries} gold pixels of the settings' entries");
        var spinner = Pixels.Count(Screen(test, "link-posting"), 0.45, 0.42, 0.55, 0.58, (r, g, b) => r > 200 && g is > 100 and < 170 && b < 80);
        Assert.True(spinner > 100, $"only {spinner} orange pixels of the loader's spinner");
    }
}
