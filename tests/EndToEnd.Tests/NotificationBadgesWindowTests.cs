namespace EndToEnd.Tests;

/// <summary>
/// Notifications in the window: a reminder that came due while the game was closed shows as a banner when the game
/// starts, and after a newcomer skips the tutorial the safehouse's challenges button wears its red badge in its
/// top-right corner, as the mail button does. The screenshot stays under TestResults/screens/.
/// </summary>
public sealed class NotificationBadgesWindowTests() : DesktopProgramTest("notification-badges")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Red(int r, int g, int b) => r > 180 && g < 90 && b < 90;

    [Fact]
    public void A_due_reminder_shows_its_banner_and_the_safehouse_shows_its_challenge_badge()
    {
        const string test = nameof(NotificationBadgesWindowTests);
        var platform = Path.Combine(folder, "data", "platform");
        Directory.CreateDirectory(platform);
        File.WriteAllText(Path.Combine(platform, "notifications.json"), """
            {"Channels":[{"Id":"personalized","Name":"Personalized notifications","Description":"","Importance":3}],
             "Pending":[{"Id":2,"ChannelId":"personalized","Notification":{"Title":"Brinkvale","Text":"All your challenges are live.","FireTime":"2026-01-01T00:00:00Z","Number":-1,"Group":"personalized"}}],
             "Displayed":[]}
            """);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 10f,
            [
                .. TutorialSkip.Events,
                $$"""{ "at": 8, "waitFor": "ChallengeNotificationNew", "wait": 120, "screenshot": {{Shot("safehouse")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("Notification shown: Brinkvale — All your challenges are live.", output, StringComparison.Ordinal);

        // The challenges button stands left of the crime map; its badge overlaps the button's top-right corner.
        var badge = Pixels.Count(Screen(test, "safehouse"), 0.31, 0.43, 0.35, 0.49, Red);
        Assert.True(badge > 300, $"only {badge} red pixels of the challenges badge");
    }
}
