using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A special offer is sold as it is on show, its products granted by the server in the purchase, and a one-time offer never twice.</summary>
public sealed class OfferPurchaseEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private Task<ISession> PlayerAsync(long diamonds) => bed.FundedPlayerAsync(1_000, diamonds);

    private Task<JsonObject> BuyAsync(ISession player, string good, string journalId) => bed.BuyAsync(player, good, journalId);

    [Fact]
    public async Task The_starter_pack_grants_its_cash_diamonds_and_crate_in_its_purchase_and_a_second_purchase_is_refused_but_a_resent_one_is_answered()
    {
        var player = await PlayerAsync(1_000);
        const long cash = 1_000;

        var bought = await BuyAsync(player, "OFFER_STARTER", "offer-1");
        var resent = await BuyAsync(player, "OFFER_STARTER", "offer-1");
        var second = await BuyAsync(player, "OFFER_STARTER", "offer-2");

        Assert.Equal([true, true, false], new[] { bought, resent, second }.Select(r => (bool)r["PurchaseSuccess"]!));
        Assert.Equal(13, (int)second["ERROR"]!["verificationError"]!);
        // 250 diamonds paid, 100 back; 5,000 cash and what the crate's unusable cards are worth.
        Assert.Equal((cash + 5_000 + (long)bought["CardCash"]!, 1_000L - 250 + 100), ((long)second["PlayerCash"]!, (long)second["PlayerDiamonds"]!));
        Assert.Equal((5_000L, 100L), ((long)bought["OfferCash"]!, (long)bought["OfferDiamonds"]!));
        var crate = Assert.Single(bought["OfferCrates"]!.AsArray())!.AsObject();
        Assert.Equal("Gold", (string)crate["Type"]!);
        Assert.NotEmpty(crate["Cards"]!.AsArray());
        Assert.False(resent.ContainsKey("OfferCrates"));
        var profile = await bed.ProfileAsync(player.UserId);
        Assert.Equal(["starter-pack"], profile["OffersBought"]!.AsArray().Select(n => (string)n!));
        Assert.Contains(profile["OffersHistory"]!.AsArray(), h => (string)h!["ID"]! == "starter-pack");
        // The game may rewrite its history; the server's record still refuses the offer.
        await bed.CallAsync(player, "UPDATE_PLAYER", new JsonObject { ["DATA"] = new JsonObject { ["OffersHistory"] = new JsonArray() } });
        Assert.False((bool)(await BuyAsync(player, "OFFER_STARTER", "offer-3"))["PurchaseSuccess"]!);
    }

    [Fact]
    public async Task The_weekend_deal_gives_its_named_cards_to_the_stored_items()
    {
        var player = await PlayerAsync(1_000);
        var before = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().FirstOrDefault(i => (string)i!["Name"]! == "Kestrel")?["NumberOfCards"]?.GetValue<long>() ?? 0;

        var bought = await BuyAsync(player, "OFFER_WEEKEND", "weekend-1");

        Assert.True((bool)bought["PurchaseSuccess"]!);
        Assert.Equal(("Kestrel", 10L), ((string)bought["OfferCards"]![0]!["Name"]!, (long)bought["OfferCards"]![0]!["NumberOfCards"]!));
        var kestrel = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Kestrel")!;
        Assert.Equal(before + 10, (long)kestrel["NumberOfCards"]!);
        Assert.Equal(1_000L - 150, (long)bought["PlayerDiamonds"]!);
    }
}
