namespace EndToEnd.Tests;

/// <summary>
/// The shop in the window for a new player after the tutorial skip: the header's cash button opens the cash tab, each
/// tab tapped lights up, and a swipe across the shop is logged while the tab stays. The screenshots stay under
/// TestResults/screens/shop/.
/// </summary>
public sealed class ShopWindowTests() : DesktopProgramTest("shop")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 90;

    // A new player has no offers, so four tabs share the row: daily deals, crates, diamonds, cash.
    static readonly (string Shot, double Left, double Right)[] Tabs =
    [
        ("daily-deals-tab", 0.18, 0.32),
        ("crates-tab", 0.35, 0.49),
        ("diamonds-tab", 0.51, 0.65),
        ("cash-tab", 0.68, 0.82),
    ];

    [Fact]
    public void The_header_opens_the_cash_tab_each_tab_lights_when_tapped_and_a_swipe_is_logged_without_leaving_it()
    {
        const string test = "shop";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 26f,
            [
                .. TutorialSkip.Events,
                // The header's cash button is up before the safehouse has settled; its crime map button comes last.
                $$"""{ "at": 1, "waitFor": "CrimeMapButton", "wait": 120, "screenshot": {{Shot("safehouse")}} }""",
                """{ "at": 3, "click": "Cash", "waitFor": "Cash", "wait": 10 }""",
                $$"""{ "at": 6, "waitFor": "TabCash", "wait": 10, "screenshot": {{Shot("cash-tab")}} }""",
                """{ "at": 7, "click": "TabDiamonds" }""",
                $$"""{ "at": 9, "screenshot": {{Shot("diamonds-tab")}} }""",
                """{ "at": 10, "click": "TabCrates" }""",
                $$"""{ "at": 12, "screenshot": {{Shot("crates-tab")}} }""",
                """{ "at": 13, "click": "TabDailyDeals" }""",
                $$"""{ "at": 15, "screenshot": {{Shot("daily-deals-tab")}} }""",
                """{ "at": 16, "click": "TabCash" }""",
                // The mouse is finger 0: pressed over the empty foot of the cash tab and drawn to the left.
                """{ "at": 18, "mouse": [1000, 80] }""",
                """{ "at": 18.5, "key": "Mouse0", "hold": 0.3 }""",
                """{ "at": 18.6, "mouse": [800, 80] }""",
                """{ "at": 18.7, "mouse": [500, 80] }""",
                $$"""{ "at": 18.75, "screenshot": {{Shot("swipe-mid-stroke")}} }""",
                $$"""{ "at": 20, "screenshot": {{Shot("after-swipe")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object", output, StringComparison.Ordinal);

        foreach (var (shot, left, right) in Tabs)
        {
            var image = Screen(test, shot);
            foreach (var (other, otherLeft, otherRight) in Tabs)
            {
                var gold = Pixels.Count(image, otherLeft, 0.21, otherRight, 0.26, Gold);
                Assert.True(other == shot ? gold > 3000 : gold < 300, $"{gold} gold pixels on the {other} in the {shot} screenshot");
            }
        }
        var afterDailyDeals = output[output.IndexOf("daily-deals-tab.png", StringComparison.Ordinal)..];
        Assert.Contains("Analytics event uiInteraction", afterDailyDeals, StringComparison.Ordinal);
        var cash = Pixels.Count(Screen(test, "after-swipe"), 0.68, 0.21, 0.82, 0.26, Gold);
        Assert.True(cash > 3000, $"only {cash} gold pixels on the cash tab after the swipe");
    }
}
