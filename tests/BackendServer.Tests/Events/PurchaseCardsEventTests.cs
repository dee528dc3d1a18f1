/*
 * Checks that a purchase adds its cards to the stored items within the same request. Each test
 * funds a player, keeps the profile as it was, buys a good under a fresh journal id and compares
 * the stored counts with the cards in the answer. The accepted purchases are then sent again under
 * the same journal id, which must leave the stored text unchanged.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A bought crate or card good: the server keeps its cards on the stored items in the purchase itself, once, and none on a refusal.</summary>
public sealed class PurchaseCardsEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private Task<ISession> PlayerAsync(long cash, long diamonds) => bed.FundedPlayerAsync(cash, diamonds);

    private Task<JsonObject> BuyAsync(ISession player, string good, string journalId) => bed.BuyAsync(player, good, journalId);

    /// <summary>
    /// An item not in the profile counts as 0, so a first purchase of 10 Kestrel cards is checked
    /// as 0 + 10. Two entries of one name make SingleOrDefault throw, which fails the test.
    /// </summary>
    private static long Cards(JsonObject profile, string name) =>
        (long?)profile["Items"]!.AsArray().OfType<JsonObject>().SingleOrDefault(i => (string?)i["Name"] == name)?["NumberOfCards"] ?? 0;

    // Region 1: a daily deal of 30 Falcon and 10 Kestrel (not owned yet), the shop's Falcon card of 30, a gold crate of 8 cards, a magical one of 14.
    [Theory]
    [InlineData("DD_FALCON", 30)]
    [InlineData("DD_KESTREL", 10)]
    [InlineData("VG_CARD_FALCON_CASH", 30)]
    [InlineData("DD_CRATE_GOLD", 8)]
    [InlineData("VG_CRATE_MAGICAL_DIAMONDS", 14)]
    public async Task A_bought_good_keeps_its_cards_on_the_stored_items_once_however_often_it_is_sent(string good, int total)
    {
        var player = await PlayerAsync(50_000, 5_000);
        var before = await bed.ProfileAsync(player.UserId);
        // The id is kept in a variable because the repeat below must carry the same one to count
        // as the same purchase.
        var journal = Guid.NewGuid().ToString("N");

        var bought = await BuyAsync(player, good, journal);

        Assert.True((bool)bought["PurchaseSuccess"]!);
        var cards = bought["Cards"]!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)).ToList();
        // Only the total is fixed per good; which items the cards belong to is read from the
        // answer, so the test does not depend on what a crate holds.
        Assert.Equal(total, cards.Sum(c => c.Item2));
        var stored = await bed.ProfileAsync(player.UserId);
        // The check adds one count per row, so it also requires the answer to list each name once;
        // a name split over two rows would fail.
        foreach (var (name, count) in cards)
            Assert.Equal(Cards(before, name) + count, Cards(stored, name));
        var kept = await bed.StoredAsync(player.UserId);

        var again = await BuyAsync(player, good, journal);

        Assert.True((bool)again["PurchaseSuccess"]!);
        // The repeat reports success but lists no cards, so a client that adds what it is told
        // gains nothing twice.
        Assert.Null(again["Cards"]);
        Assert.Equal(kept, await bed.StoredAsync(player.UserId));
    }

    [Theory]
    [InlineData("DD_FALCON")]
    [InlineData("VG_CRATE_MAGICAL_DIAMONDS")]
    public async Task A_purchase_refused_for_want_of_funds_grants_no_card(string good)
    {
        var player = await PlayerAsync(0, 0);
        var before = await bed.StoredAsync(player.UserId);

        var bought = await BuyAsync(player, good, Guid.NewGuid().ToString("N"));

        Assert.False((bool)bought["PurchaseSuccess"]!);
        Assert.Null(bought["Cards"]);
        // The refusal leaves the whole stored text as it was, not just the card counts.
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
    }

    // Region 1: the pass gives a gold crate of 8 cards at once, the premium pass a super magical one of 30 before it.
    [Theory]
    [InlineData("VG_SEASON_PASS", new[] { "Gold" }, new[] { 8 })]
    [InlineData("VG_PREMIUM_SEASON_PASS", new[] { "SuperMagical", "Gold" }, new[] { 30, 8 })]
    public async Task A_bought_pass_keeps_the_cards_of_its_instant_crates_once(string good, string[] types, int[] totals)
    {
        var player = await PlayerAsync(0, 1_000);
        var before = await bed.ProfileAsync(player.UserId);
        var journal = Guid.NewGuid().ToString("N");

        var bought = await BuyAsync(player, good, journal);

        Assert.True((bool)bought["PurchaseSuccess"]!);
        var crates = bought["InstantCrates"]!.AsArray().Select(c => c!.AsObject()).ToList();
        // The order of the crates is compared too, not only which ones came.
        Assert.Equal(types, crates.Select(c => (string)c["Type"]!));
        Assert.Equal(totals, crates.Select(c => (int)c["Cards"]!.AsArray().Sum(card => (long)card!["NumberOfCards"]!)));
        var stored = await bed.ProfileAsync(player.UserId);
        // The same item can turn up in both crates, so the counts are summed by name first: 3 in
        // one and 2 in the other must raise the stored count by 5.
        foreach (var group in crates.SelectMany(c => c["Cards"]!.AsArray()).GroupBy(c => (string)c!["Name"]!))
            Assert.Equal(Cards(before, group.Key) + group.Sum(c => (long)c!["NumberOfCards"]!), Cards(stored, group.Key));
        var kept = await bed.StoredAsync(player.UserId);

        var again = await BuyAsync(player, good, journal);

        Assert.Null(again["InstantCrates"]);
        Assert.Equal(kept, await bed.StoredAsync(player.UserId));
    }
}
