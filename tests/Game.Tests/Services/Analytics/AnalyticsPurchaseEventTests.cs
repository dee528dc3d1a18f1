/*
 * Checks the two ways a shop purchase is reported by AnalyticsHelper. Bought makes the answer, the
 * helper logs it, and the bed's recorder shows the transaction and its upload. A crate is skipped
 * by the general call because it has its own, which also takes the contents.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Analytics;

/// <summary>The shop's purchase transactions: every good but a crate as its purchase answer, a crate with what it held.</summary>
public sealed class AnalyticsPurchaseEventTests : IDisposable
{
    readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The answer is written to JSON and read back through NakamaBackend, so it is parsed from text
    /// and not filled in by hand. Only the reward type varies.
    /// </summary>
    static VirtualGoodResponse Bought(string rewardType) => new(NakamaBackend.CreateDataFromJSON(
        new JObject { ["PurchaseSuccess"] = true, ["RewardType"] = rewardType, ["CrateName"] = "Gold", ["DiamondsConsumed"] = 120 }.ToString())!);

    [Theory]
    [InlineData("SeasonPass", true)]
    [InlineData("Cash", true)]
    [InlineData("Crate", false)]
    public void A_purchase_goes_out_as_a_transaction_unless_it_bought_a_crate(string rewardType, bool sent)
    {
        var bought = Bought(rewardType);

        AnalyticsHelper.LogVirtualGoodTransactionNew(bought);

        // For a crate the list must be wholly empty, without even an upload.
        Assert.Equal(sent ? ["logVirtualTransaction", "upload"] : [], bed.Names);
        if (sent)
            Assert.Same(bought, bed.Calls[0].Parameters!["vgResponse"]);
    }

    [Fact]
    public void A_bought_crate_goes_out_with_the_cards_it_held()
    {
        var crate = new InsideCrateModel { CrateType = Enumerations.CrateType.Gold };

        AnalyticsHelper.LogCrateTransaction(Bought("Crate"), crate);

        Assert.Equal(["logCrateTransaction", "upload"], bed.Names);
        Assert.Equal(["vgResponse", "insideCrate"], bed.Calls[0].Parameters!.Keys);
        // The recorder copies the dictionary but not its values, so the very same crate object has
        // to arrive.
        Assert.Same(crate, bed.Calls[0].Parameters!["insideCrate"]);
    }
}
