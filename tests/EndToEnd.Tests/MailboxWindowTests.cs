namespace EndToEnd.Tests;

/// <summary>
/// The mailbox in the window: after a newcomer skips the tutorial, the safehouse's mail button opens the seeded mail on
/// its unread tab, a mail with several rewards opens in the mail window, and its claim ends on the reward screen,
/// which deals the rewards as cards.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class MailboxWindowTests() : DesktopProgramTest("mailbox")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Green(int r, int g, int b) => g > r + 60 && g > b + 40;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    [Fact]
    public void The_mail_button_opens_the_seeded_mail_and_a_claim_ends_on_the_reward_screen()
    {
        const string test = nameof(MailboxWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 16f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MailButton", "waitFor": "MailButton", "wait": 120 }""",
                $$"""{ "at": 3, "waitFor": "MailRow_seed-cash", "wait": 20, "screenshot": {{Shot("unread")}} }""",
                """{ "at": 4, "click": "MailRow_seed-multiple" }""",
                $$"""{ "at": 6, "waitFor": "MailClaimButton", "wait": 10, "screenshot": {{Shot("mail-window")}} }""",
                """{ "at": 7, "click": "MailClaimButton" }""",
                // The reward screen deals the claimed cards once the backend has answered the claim.
                """{ "at": 7.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                $$"""{ "at": 12, "screenshot": {{Shot("reward")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: GET_MAIL_REWARDS", output, StringComparison.Ordinal);

        // The unread tab is the marked one; the mail window's green claim button sits at its lower right; the reward
        // screen deals the claimed rewards face down in rows.
        var unreadTab = Pixels.Count(Screen(test, "unread"), 0.17, 0.27, 0.32, 0.33, Orange);
        Assert.True(unreadTab > 3000, $"only {unreadTab} orange pixels of the unread tab");
        var claim = Pixels.Count(Screen(test, "mail-window"), 0.7, 0.88, 0.89, 0.95, Green);
        Assert.True(claim > 4000, $"only {claim} green pixels of the claim button");
        var cards = Pixels.Count(Screen(test, "reward"), 0.38, 0.28, 0.75, 0.82, Pixels.FaceDownCard);
        Assert.True(cards > 20000, $"only {cards} pixels of face-down reward cards");
    }
}
