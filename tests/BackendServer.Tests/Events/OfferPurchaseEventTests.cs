/*
 * Buys special offers through a PlayerBed and compares the reply, the wallet balances and the
 * stored profile with what the offer should grant. The journal id ties the tests together: sending
 * the same id again stands for a resent purchase, which must be answered without a second grant,
 * while a new id is a new purchase. One test edits the offers document before buying, and the last
 * stops the server at successive writes and then resends.
 */
using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A special offer is sold as it is on show, its products granted by the server in the purchase, and a one-time offer never twice.</summary>
public sealed class OfferPurchaseEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Players start with 1,000 cash, which the sums in the tests rely on; only the diamonds vary
    /// by argument.
    /// </summary>
    private Task<ISession> PlayerAsync(long diamonds) => bed.FundedPlayerAsync(1_000, diamonds);

    private Task<JsonObject> BuyAsync(ISession player, string good, string journalId) => bed.BuyAsync(player, good, journalId);

    [Fact]
    public async Task The_starter_pack_grants_its_cash_diamonds_and_crate_in_its_purchase_and_a_second_purchase_is_refused_but_a_resent_one_is_answered()
    {
        var player = await PlayerAsync(1_000);
        const long cash = 1_000;

        var bought = await BuyAsync(player, "OFFER_STARTER", "offer-1");
        var resent = await BuyAsync(player, "OFFER_STARTER", "offer-1");
        // A new journal id makes this a second purchase of a one-time offer, so it is refused
        // where the resent one above still succeeds.
        var second = await BuyAsync(player, "OFFER_STARTER", "offer-2");

        Assert.Equal([true, true, false], new[] { bought, resent, second }.Select(r => (bool)r["PurchaseSuccess"]!));
        Assert.Equal(13, (int)second["ERROR"]!["verificationError"]!);
        // 250 diamonds paid, 100 back; 5,000 cash, the crate's own cash and what its unusable cards are worth.
        var crate = Assert.Single(bought["OfferCrates"]!.AsArray())!.AsObject();
        // The balances are read from the refused reply, the last of the three, so they also prove
        // that the resend and the refusal moved no money. In diamonds: 1,000 - 250 + 100 = 850.
        Assert.Equal((cash + 5_000 + (long)crate["SafeHouseCash"]! + (long)bought["CardCash"]!, 1_000L - 250 + 100), ((long)second["PlayerCash"]!, (long)second["PlayerDiamonds"]!));
        Assert.Equal((5_000L, 100L), ((long)bought["OfferCash"]!, (long)bought["OfferDiamonds"]!));
        Assert.Equal("Gold", (string)crate["Type"]!);
        Assert.NotEmpty(crate["Cards"]!.AsArray());
        // A resent purchase reports success but does not repeat the crate, so a client cannot
        // apply it twice from the reply.
        Assert.False(resent.ContainsKey("OfferCrates"));
        var profile = await bed.ProfileAsync(player.UserId);
        // The purchase is recorded twice: in OffersBought, and in OffersHistory, which the client
        // can overwrite through UPDATE_PLAYER.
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
        // A player without the item, or an item without a card count, counts as 0, so the check
        // below works whether or not Kestrel is owned at the start.
        var before = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().FirstOrDefault(i => (string)i!["Name"]! == "Kestrel")?["NumberOfCards"]?.GetValue<long>() ?? 0;

        var bought = await BuyAsync(player, "OFFER_WEEKEND", "weekend-1");

        Assert.True((bool)bought["PurchaseSuccess"]!);
        Assert.Equal(("Kestrel", 10L), ((string)bought["OfferCards"]![0]!["Name"]!, (long)bought["OfferCards"]![0]!["NumberOfCards"]!));
        var kestrel = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Kestrel")!;
        Assert.Equal(before + 10, (long)kestrel["NumberOfCards"]!);
        Assert.Equal(1_000L - 150, (long)bought["PlayerDiamonds"]!);
    }

    [Fact]
    public async Task A_card_the_offer_does_not_name_is_chosen_and_given_by_the_server_once()
    {
        // The weekend deal as an offer of ten rare primary cards the player does not own, none named.
        var offers = Path.Combine(bed.Server.ContentFolder, "config", "offers.json");
        var authored = JsonNode.Parse(File.ReadAllText(offers))!;
        var product = authored["Offers_V1"]!.AsArray().Single(o => (string)o!["ID"]! == "weekend-deal")!["Products"]![0]!.AsObject();
        // Without SpecifiedCard the product names no card, and Random then sets the rule for
        // choosing one. The document must be saved before the purchase is sent.
        product.Remove("SpecifiedCard");
        product["Random"] = "PlayerDoesntHave";
        File.WriteAllText(offers, authored.ToJsonString());
        var player = await PlayerAsync(1_000);

        var bought = await BuyAsync(player, "OFFER_WEEKEND", "weekend-unnamed");
        var resent = await BuyAsync(player, "OFFER_WEEKEND", "weekend-unnamed");

        var card = Assert.Single(bought["OfferCards"]!.AsArray())!;
        // No rare primary is in reach of region 1: the lowest region's.
        Assert.Contains((string)card["Name"]!, new[] { "Kestrel", "Longshot" });
        Assert.Equal((10L, 0), ((long)card["NumberOfCards"]!, (int)card["Product"]!));
        Assert.False(resent.ContainsKey("OfferCards"));
        var held = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == (string)card["Name"]!)!;
        // Exactly 10, with no earlier count added, because the card is one the player did not own.
        // A grant repeated by the resend would give 20.
        Assert.Equal(10L, (long)held["NumberOfCards"]!);
    }

    [Fact]
    public async Task A_server_stopped_before_any_write_of_the_purchase_loses_no_credit_and_the_resent_purchase_pays_once()
    {
        // Each pass stops one write later, with a new player and a new journal id so that no pass
        // inherits another's state. The loop has no bound of its own: it ends at the first pass
        // that runs through without a stop.
        for (var stopAt = 0; ; stopAt++)
        {
            var player = await PlayerAsync(1_000);
            var journalId = $"offer-stopped-{stopAt}";
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            JsonObject? answered = null;
            try
            {
                // The handler is called directly on the stopping store instead of through the
                // client, so the stop can be placed at an exact write. If it strikes, answered
                // stays null.
                answered = (await stopping.CallAsync(new BuyVirtualGoodEventHandler(), player.UserId, PlayerBed.Purchase("OFFER_STARTER", journalId), bed))["data"]!.AsObject();
            }
            catch (StoppingStore.ServerStopped)
            {
            }
            // The game sends the purchase of its journal again once the server is back.
            var resent = await BuyAsync(player, "OFFER_STARTER", journalId);

            Assert.True((bool)resent["PurchaseSuccess"]!, $"stopped at write {stopAt}");
            // The grant shows in the resent reply if the stop came before it was stored, and in
            // the first answer if nothing stopped. If neither has it, the message names the write
            // at which it was lost.
            var granted = resent.ContainsKey("OfferCrates") ? resent : answered;
            Assert.True(granted?.ContainsKey("OfferCrates") == true, $"stopped at write {stopAt}: no call granted the offer");
            var crateCash = (long)granted!["OfferCrates"]![0]!["SafeHouseCash"]!;
            // The crate's cash must be above zero, or a crate paid twice or not at all would leave
            // the sum below unchanged.
            Assert.True(crateCash > 0);
            Assert.Equal((1_000 + 5_000 + (long)granted["CardCash"]! + crateCash, 1_000L - 250 + 100), ((long)resent["PlayerCash"]!, (long)resent["PlayerDiamonds"]!));
            Assert.Equal(["starter-pack"], (await bed.ProfileAsync(player.UserId))["OffersBought"]!.AsArray().Select(n => (string)n!));
            // The break comes after the checks, so the pass without a stop is held to the same
            // result.
            if (!stopping.Stopped)
                break;
        }
    }
}
