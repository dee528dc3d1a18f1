namespace EndToEnd.Tests;

/// <summary>
/// The crate popup in the window, on the program's own backend: a new account opens the shop from the safehouse's
/// store, opens the crate paid with cash, and its purchase, short of cash, offers the conversion of diamonds. The
/// screenshots stay under TestResults/screens/purchases/.
/// </summary>
public sealed class BuyCrateWindowTests() : DesktopProgramTest("buycrate")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void A_crate_bought_without_the_cash_for_it_offers_the_diamonds_that_cover_the_shortfall()
    {
        const string test = "purchases";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 30f,
            [
                .. TutorialSkip.Events,
                """{ "at": 16, "click": "StoreButton", "waitFor": "StoreButton", "wait": 120 }""",
                """{ "at": 19, "click": "ShopNew/Panels/CratesPanel/Gold", "waitFor": "ShopNew/Panels/CratesPanel/Gold", "wait": 10 }""",
                $$"""{ "at": 21, "waitFor": "BuyCrate/Content/BuyButton", "wait": 10, "screenshot": {{Shot("buy-crate-popup")}} }""",
                """{ "at": 22, "click": "BuyCrate/Content/BuyButton", "waitFor": "BuyCrate/Content/BuyButton", "wait": 10 }""",
                $$"""{ "at": 26, "waitFor": "NeedCash/Content/ConvertButton", "wait": 10, "screenshot": {{Shot("buy-crate-need-cash")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("bought VG_CRATE_GOLD_CASH for 6000 PlayerCash: False.", output, StringComparison.Ordinal);
    }
}
