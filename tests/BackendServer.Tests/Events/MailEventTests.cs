/*
 * Exercises an account's mail box through its events: listing, claiming, deleting and uploading.
 * Each test's server gets the repository's seed document in its content folder, and a new player's
 * mails are made from it. Tests that claim or delete a seeded mail list the box first, then look
 * at the reply, the wallet, the stored items or a fresh listing to see what the call did.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The mail box of an account: its developer seed, claims paid once, deletions and uploads.</summary>
public sealed class MailEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        // Has to wait for the bed, whose server has the content folder, and has to be done before
        // a test lists a new account's mails.
        File.Copy(PlayerBed.Authored(Mailboxes.SeedDocument), Path.Combine(bed.Server.ContentFolder, Mailboxes.SeedDocument).EnsureFolder(), overwrite: true);
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<JsonArray> MailsAsync(ISession player) => (await bed.CallAsync(player, "GET_MAIL_DATA", []))["mail"]!.AsArray();

    /// <summary>
    /// CASH is sent as 0 with every claim, yet seed-cash pays 2500: the amount comes from the mail
    /// and not from the request.
    /// </summary>
    private Task<JsonObject> ClaimAsync(ISession player, string id) =>
        bed.CallAsync(player, "GET_MAIL_REWARDS", new JsonObject { ["REWARD_ID"] = id, ["CASH"] = 0 });

    private async Task<JsonObject> WalletAsync(ISession player) => (await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!.AsObject();

    [Fact]
    public async Task A_new_account_gets_the_shipped_seed_dated_by_each_mails_age()
    {
        var player = await bed.PlayerAsync();
        var seed = JsonNode.Parse(File.ReadAllText(PlayerBed.Authored(Mailboxes.SeedDocument)))!["Mails"]!.AsArray();

        var mails = await MailsAsync(player);

        Assert.Equal(seed.Select(m => (string?)m!["id"]), mails.Select(m => (string?)m!["id"]));
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // A mail is dated back from the moment of seeding by its age: 2 hours would be 2 *
        // 3,600,000 = 7,200,000 ms. What remains after taking the age off is the time since the
        // seeding, which must lie between 0 and one minute.
        foreach (var (mail, authored) in mails.Zip(seed))
            Assert.InRange(now - (long)mail!["time"]! - (long)authored!["AgeHours"]! * 3_600_000, 0, 60_000);
        // AgeHours only serves to work out the time, so the player's mail no longer carries it.
        Assert.Null(mails[0]!["AgeHours"]);
    }

    /// <summary>
    /// Each row pairs a seeded mail with the whole reply its claim must give, apart from rolled
    /// crate cards. TYPE tells what was paid: 0 cash, 1 diamonds, 2 cards, 3 a crate, and 4 for a
    /// mail that changes neither cash nor diamonds.
    /// </summary>
    public static TheoryData<string, string> Claims => new()
    {
        { "seed-cash", """{"TYPE":0,"CashAdded":2500}""" },
        { "seed-diamonds", """{"TYPE":1,"DiamondsAdded":40}""" },
        { "seed-cards", """{"TYPE":2,"AddCard":3,"CardName":"Kestrel"}""" },
        { "seed-crate", """{"TYPE":3,"AMOUNT":1,"CHEST":3}""" },
        // The mail itself is entry 0, its further entries follow; each is paid what it names.
        { "seed-multiple", """{"TYPE0":0,"CashAdded0":1000,"TYPE1":1,"DiamondsAdded1":15,"TYPE2":3,"AMOUNT2":1,"CHEST2":4}""" },
        { "seed-welcome", """{"TYPE":4}""" },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_claim_pays_the_mail_once_and_answers_what_it_paid(string id, string expected)
    {
        var player = await bed.PlayerAsync();
        await MailsAsync(player);

        var reply = await ClaimAsync(player, id);
        var again = await ClaimAsync(player, id);

        // A crate's rolled cards are checked on their own.
        var named = reply.DeepClone().AsObject();
        // The keys are matched by prefix, as a mail with several entries adds a number to them.
        // ToList finishes the walk before Remove changes the object, and working on a clone leaves
        // the cards in the reply for the cash sum below.
        foreach (var key in named.Select(p => p.Key).Where(k => k.StartsWith("CRATE_CARDS", StringComparison.Ordinal)).ToList())
            named.Remove(key);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), named), reply.ToJsonString());
        // A second claim is answered with an error text in a normal reply; the call itself does
        // not fail.
        Assert.Contains("claimed", (string?)again["errors"]?["ERROR"]);
        var wallet = await WalletAsync(player);
        // A crate's own safehouse cash is paid with its cards.
        var crateCash = reply.Where(p => p.Key.StartsWith("CRATE_CARDS", StringComparison.Ordinal)).SelectMany(p => p.Value!.AsArray()).Sum(c => (long)c!["SafeHouseCash"]!);
        // A mail with several entries names its cash CashAdded0, hence the fallback. For
        // seed-multiple the wallet must hold 1000 plus the crate's cash, and that after two
        // claims, so a double payment would show.
        Assert.Equal(((long?)reply["CashAdded"] ?? (long?)reply["CashAdded0"] ?? 0) + crateCash, (long)wallet["PlayerCash"]!);
        // The diamonds are entry 1 of that mail, so the fallback is DiamondsAdded1; a mail without
        // diamonds must leave 0.
        Assert.Equal((long?)reply["DiamondsAdded"] ?? (long?)reply["DiamondsAdded1"] ?? 0, (long)wallet["PlayerDiamonds"]!);
        // A paid mail stays in the box and is only marked as claimed.
        Assert.True((bool)(await MailsAsync(player)).Single(m => (string?)m!["id"] == id)!["claimed"]!);
    }

    [Fact]
    public async Task A_card_mail_adds_its_cards_to_the_new_players_stored_items()
    {
        var player = await bed.PlayerAsync();
        await MailsAsync(player);
        static long Cards(JsonObject profile) => (long?)profile["Items"]!.AsArray().FirstOrDefault(i => (string?)i!["Name"] == "Kestrel")?["NumberOfCards"] ?? 0;

        // This test sends no LOAD_PLAYER_DATA, unlike the crate test, so the claim must also work
        // when the game has not asked for the player's data.
        await ClaimAsync(player, "seed-cards");

        // The new player owns no Kestrel: the item joins with the mail's cards.
        Assert.Equal(3, Cards(await bed.ProfileAsync(player.UserId)));
    }

    [Fact]
    public async Task A_crate_mails_rolled_cards_are_kept_on_the_stored_items_once()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await MailsAsync(player);
        var before = await bed.ProfileAsync(player.UserId);

        var reply = await ClaimAsync(player, "seed-crate");
        // Taken after the first claim and before the second, which must then leave the stored data
        // exactly the same.
        var kept = await bed.StoredAsync(player.UserId);
        await ClaimAsync(player, "seed-crate");

        // The seeded crate is a silver one: four cards in region 1.
        var cards = reply["CRATE_CARDS"]!.AsArray().Single()!["Cards"]!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)).ToList();
        Assert.Equal(4, cards.Sum(c => c.Item2));
        var stored = await bed.ProfileAsync(player.UserId);
        // An item the player does not own counts as 0, so a card that brings a new item is checked
        // like one added to an owned item: 0 before and 2 rolled must give 2.
        long Count(JsonObject profile, string name) => (long?)profile["Items"]!.AsArray().FirstOrDefault(i => (string?)i!["Name"] == name)?["NumberOfCards"] ?? 0;
        Assert.All(cards, c => Assert.Equal(Count(before, c.Item1) + c.Item2, Count(stored, c.Item1)));
        Assert.Equal(kept, await bed.StoredAsync(player.UserId));
    }

    [Fact]
    public async Task A_claim_of_a_mail_not_in_the_box_is_refused()
    {
        var player = await bed.PlayerAsync();
        var other = await bed.PlayerAsync();
        // Only the other account's box is listed. The player claims without having opened its own,
        // and must still get an error reply and no cash.
        await MailsAsync(other);

        var reply = await ClaimAsync(player, "no-such-mail");

        Assert.NotNull((string?)reply["errors"]?["ERROR"]);
        Assert.Equal(0, (long)(await WalletAsync(player))["PlayerCash"]!);
    }

    [Fact]
    public async Task Deleted_and_removed_mails_leave_the_box()
    {
        var player = await bed.PlayerAsync();
        await MailsAsync(player);

        // UPDATE_MAIL deletes the mails it lists, and an ID that is not in the box does not stop
        // the others from going. REMOVE_MAIL takes a single ID.
        await bed.CallAsync(player, "UPDATE_MAIL", new JsonObject { ["MAIL"] = new JsonArray("seed-cash", "seed-diamonds", "unknown") });
        await bed.CallAsync(player, "REMOVE_MAIL", new JsonObject { ["ID"] = "seed-expired" });

        var ids = (await MailsAsync(player)).Select(m => (string?)m!["id"]).ToList();
        Assert.DoesNotContain("seed-cash", ids);
        Assert.DoesNotContain("seed-diamonds", ids);
        Assert.DoesNotContain("seed-expired", ids);
        // A mail that was not named must stay, so emptying the whole box would not pass.
        Assert.Contains("seed-crate", ids);
    }

    [Fact]
    public async Task Only_a_developer_account_may_upload_a_mail()
    {
        var player = await bed.PlayerAsync();
        var upload = new JsonObject { ["DATA"] = """{"id":"event-1","headline":"Event","type":"CASH","amount":100000}""" };

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "UPLOAD_MAIL", upload));
        // The role is granted after the player signed in, and the same session may then upload, so
        // a later grant counts without a new sign-in.
        await bed.GrantAsync(player.UserId, ServerRoles.Developer);
        await bed.CallAsync(player, "UPLOAD_MAIL", upload);

        Assert.Equal(403, refused.StatusCode);
        Assert.Contains("event-1", (await MailsAsync(player)).Select(m => (string?)m!["id"]));
    }
}
