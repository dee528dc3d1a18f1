namespace EndToEnd.Tests;

/// <summary>
/// Support, account and sharing in the window, reached by clicks from the menu: the settings screen's account
/// button opens the account popup (forced the first time, so without a close button), its support button the mail
/// composer with the feedback mail, and the challenge screen's share button a capture of that screen with the logo
/// in the share popup, whose Facebook button posts it.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class SupportShareWindowTests() : DesktopProgramTest("support-share")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    static bool Lit(int r, int g, int b) => r + g + b > 120;

    [Fact]
    public void Settings_open_the_account_popup_and_the_support_mail_and_the_challenge_screen_shares_a_capture()
    {
        const string test = nameof(SupportShareWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 22f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MenuHeader/Settings/Icon", "waitFor": "MailButton", "wait": 120 }""",
                $$"""{ "at": 2.5, "waitFor": "AccountButton", "wait": 10, "screenshot": {{Shot("settings")}} }""",
                """{ "at": 3, "click": "AccountButton" }""",
                $$"""{ "at": 5, "waitFor": "FacebookLoginButton", "wait": 10, "screenshot": {{Shot("account-popup")}} }""",
                """{ "at": 5.5, "click": "ContinueButton" }""",
                """{ "at": 7, "click": "SupportButton", "waitFor": "SupportButton", "wait": 10 }""",
                $$"""{ "at": 8.5, "waitFor": "MailComposer", "wait": 10, "screenshot": {{Shot("support-mail")}} }""",
                """{ "at": 9, "click": "Cancel" }""",
                """{ "at": 10, "click": "MenuHeader/Back/Button", "waitFor": "MenuHeader/Back/Button", "wait": 10 }""",
                """{ "at": 12, "click": "ChallengesButton", "waitFor": "ChallengesButton", "wait": 10 }""",
                """{ "at": 14, "click": "ShareButton", "waitFor": "ShareButton", "wait": 10 }""",
                $$"""{ "at": 16, "waitFor": "FacebookButton", "wait": 10, "screenshot": {{Shot("share-popup")}} }""",
                """{ "at": 17, "click": "FacebookButton" }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object", output, StringComparison.Ordinal);
        Assert.Contains("Mail composer opened to support@heist-game.example", output, StringComparison.Ordinal);
        Assert.Contains("Share to Facebook: posted", output, StringComparison.Ordinal);
        Assert.Contains("Analytics event postedOnSocial", output, StringComparison.Ordinal);

        // The settings' entries stand in a column at the right with their gold captions; the account popup's title is orange;
        // the share popup's photo holds the captured screen, not an empty frame.
        var entries = Pixels.Count(Screen(test, "settings"), 0.74, 0.25, 0.98, 0.75, (r, g, b) => r > 200 && g > 150 && b < 110);
        Assert.True(entries > 400, $"only {entries} gold pixels of the settings' entries");
        var title = Pixels.Count(Screen(test, "account-popup"), 0.35, 0.15, 0.65, 0.23, Orange);
        Assert.True(title > 300, $"only {title} orange pixels of the account popup's title");
        var photo = Pixels.Count(Screen(test, "share-popup"), 0.19, 0.33, 0.59, 0.72, Lit);
        Assert.True(photo > 8000, $"only {photo} lit pixels in the share popup's photo");
    }
}
