/*
 * Places crates straight into a stored profile, opens them with OPEN_CRATE, and compares the reply
 * with the profile and wallet before and after. PlayerWithAsync prepares the player, Crate builds
 * the stored crate, and OpenAsync sends the request and unwraps its data. Item and Cards read the
 * stored items back by name. The tests cover ready, tutorial and skin crates, refusals, the choice
 * of slot and a second opening.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A slot crate opened by the server: its cards kept on the stored items, its cash in the wallet, once.</summary>
public sealed class OpenCrateEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// A refused opening is a normal reply with OpenCrateSuccess false and a Reason, so refusal
    /// tests read the result instead of catching an exception.
    /// </summary>
    private async Task<JsonObject> OpenAsync(ISession player, int slot = 0) =>
        (await bed.CallAsync(player, "OPEN_CRATE", new JsonObject { ["SLOT_INDEX"] = slot }))["data"]!.AsObject();

    /// <summary>
    /// Gives null when the item is absent and throws when two items share the name, so a duplicated
    /// stored item fails the test.
    /// </summary>
    private static JsonObject? Item(JsonObject profile, string name) => profile["Items"]!.AsArray().OfType<JsonObject>().SingleOrDefault(i => (string?)i["Name"] == name);

    /// <summary>
    /// A missing item and an item without a card count both read as 0, which lets tests add to a
    /// count before the item exists.
    /// </summary>
    private static long Cards(JsonObject profile, string name) => (long?)Item(profile, name)?["NumberOfCards"] ?? 0;

    /// <summary>
    /// The status is an object because a crate may carry it as text, such as "Opened", or as a
    /// number, such as 3. The date is text in Unix milliseconds, and a tutorial of -1 marks an
    /// ordinary crate. SlotIndex stays 0 on purpose of the slot test, which needs two crates
    /// carrying the same number.
    /// </summary>
    private static JsonObject Crate(string type, object status, string date = "", int tutorial = -1, long cash = 30, long region = 1) => new()
    {
        ["Type"] = type, ["Status"] = JsonValue.Create(status), ["OpenningDate"] = date, ["SecToOpen"] = -1, ["SafeHouseCash"] = cash,
        ["PlayerEloSpan"] = region, ["SlotIndex"] = 0, ["CrownPoints"] = 0, ["NotificationID"] = "", ["TutIndex"] = tutorial,
    };

    /// <summary>
    /// Loading the player comes first, so the items that a change callback looks up by name are
    /// there. The callback runs after the crate is placed, so it can add to the crate list or
    /// replace it.
    /// </summary>
    private async Task<ISession> PlayerWithAsync(JsonObject crate, Action<JsonObject>? change = null)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(player.UserId, profile =>
        {
            profile["Crates"] = new JsonArray(crate);
            change?.Invoke(profile);
        });
        // No cash is added, so the balances the tests expect come from the opening alone.
        await bed.GiveCashAsync(player.UserId, 0);
        return player;
    }

    // Region 1: a silver crate holds 4 cards on at most 3 distinct ones, a gold 8 on 4, a giant 20 on 6.
    [Theory]
    [InlineData("Silver", 4, 3)]
    [InlineData("Gold", 8, 4)]
    [InlineData("Giant", 20, 6)]
    public async Task A_ready_crate_leaves_its_slot_and_its_rolled_cards_are_kept_on_the_stored_items(string type, int total, int distinct)
    {
        var player = await PlayerWithAsync(Crate(type, "Opened"));
        var before = await bed.ProfileAsync(player.UserId);

        var reply = await OpenAsync(player);

        Assert.True((bool)reply["OpenCrateSuccess"]!);
        var cards = reply["Cards"]!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)).ToList();
        Assert.Equal(total, cards.Sum(c => c.Item2));
        // The number of different cards is a ceiling, not a fixed count, because the roll may land
        // on fewer; the total above is exact. The next check makes sure a card rolled more than
        // once is merged into one entry.
        Assert.InRange(cards.Count, 1, distinct);
        Assert.Equal(cards.Count, cards.Select(c => c.Item1).Distinct().Count());
        var stored = await bed.ProfileAsync(player.UserId);
        Assert.Empty(stored["Crates"]!.AsArray());
        foreach (var (name, count) in cards)
            Assert.Equal(Cards(before, name) + count, Cards(stored, name));
        // The wallet holds just the crate's SafeHouseCash of 30, both in this reply and when the
        // currency is asked for separately.
        Assert.Equal(30L, (long)reply["PlayerCash"]!);
        Assert.Equal(30L, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerCash"]!);
        // The game's own save of the items it made from the same cards now agrees with the server.
        var made = new JsonArray(cards.Select(c => Item(stored, c.Item1)!.DeepClone()).ToArray());
        // There is no assertion on the reply: a refused save would throw and fail the test.
        await bed.CallAsync(player, "UPDATE_PLAYER_ITEMS", new JsonObject { ["DATA"] = made.ToJsonString(), ["REMOVED_DATA"] = "[]" });
    }

    [Fact]
    public async Task A_tutorial_crate_gives_its_steps_cards_and_pays_what_an_item_at_its_top_cannot_take_as_cash()
    {
        // The first tutorial step names 4 Falcon and 2 Sidekick; Falcon at common's top level 13 takes none, paid 5 cash each.
        var player = await PlayerWithAsync(Crate("FreeCrate", 3, tutorial: 0, cash: 150), profile => Item(profile, "Falcon")!["Level"] = 13);

        var reply = await OpenAsync(player);

        Assert.True((bool)reply["OpenCrateSuccess"]!);
        // The reply still lists the 4 Falcon cards, although none of them is kept; the stored
        // count below is 0.
        Assert.Equal([("Falcon", 4L), ("Sidekick", 2L)], reply["Cards"]!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)));
        // 4 Falcon cards at 5 cash make 20 of card cash, and with the crate's own 150 the wallet
        // reaches 170.
        Assert.Equal((20L, 170L), ((long)reply["CardCash"]!, (long)reply["PlayerCash"]!));
        var stored = await bed.ProfileAsync(player.UserId);
        Assert.Equal((0L, 2L), (Cards(stored, "Falcon"), Cards(stored, "Sidekick")));
    }

    [Fact]
    public async Task A_new_weapon_from_a_crate_is_saved_by_the_game_wearing_its_default_skin_and_parts_given_in_the_same_batch()
    {
        // The third tutorial step names 4 Hornet, which the new player does not own.
        var player = await PlayerWithAsync(Crate("FreeCrate", "Opened", tutorial: 2, cash: 0));
        // The crate must be opened before the save, since the 4 cards the save claims for Hornet
        // are the ones this opening stores.
        Assert.True((bool)(await OpenAsync(player))["OpenCrateSuccess"]!);
        JsonObject Part(int type, string name, int kind = 0) => new()
        {
            ["Type"] = type, ["Name"] = name, ["Level"] = 1, ["NumberOfCards"] = 1, ["CurrentAttachments"] = new JsonArray(), ["CurrentSkin"] = "", ["AttachmentType"] = kind, ["TimesUsed"] = 0,
        };
        var hornet = Part(0, "Hornet");
        (hornet["NumberOfCards"], hornet["CurrentSkin"], hornet["CurrentAttachments"]) = (4, "Hornet_Original", new JsonArray("Hornet_Barrel_Original", "Hornet_Magazine_Original"));
        // Hornet stands ahead of the parts and skin it wears, so the server has to judge worn
        // names against the whole batch and not only against what is already stored.
        var made = new JsonArray(hornet, Part(2, "Hornet_Barrel_Original", 1), Part(2, "Hornet_Magazine_Original", 3), Part(6, "Hornet_Original"));

        await bed.CallAsync(player, "UPDATE_PLAYER_ITEMS", new JsonObject { ["DATA"] = made.ToJsonString(), ["REMOVED_DATA"] = "[]" });

        var stored = Item(await bed.ProfileAsync(player.UserId), "Hornet")!;
        Assert.Equal(("Hornet_Original", 4L, 2), ((string?)stored["CurrentSkin"], (long)stored["NumberOfCards"]!, stored["CurrentAttachments"]!.AsArray().Count));
    }

    /// <summary>
    /// A null crate stands for an empty crate list. A crate of type None counts as no crate, while
    /// a locked one, or one whose opening time is three hours ahead, is there but not ready.
    /// </summary>
    public static TheoryData<JsonObject?, string> Refusals => new()
    {
        { null, "NO_CRATE" },
        { Crate("None", "Empty"), "NO_CRATE" },
        { Crate("Silver", "Locked"), "NOT_READY" },
        { Crate("Silver", "Openning", DateTimeOffset.UtcNow.AddHours(3).ToUnixTimeMilliseconds().ToString()), "NOT_READY" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_crate_that_is_not_there_or_not_ready_is_refused_and_nothing_changes(JsonObject? crate, string reason)
    {
        // PlayerWithAsync needs a crate, so for the null row a placeholder is stored and then
        // removed by the callback, which runs after it.
        var player = await PlayerWithAsync(crate ?? Crate("Silver", "Opened"), profile =>
        {
            if (crate is null)
                profile["Crates"] = new JsonArray();
        });
        var before = await bed.StoredAsync(player.UserId);

        var reply = await OpenAsync(player);

        Assert.Equal((false, reason), ((bool)reply["OpenCrateSuccess"]!, (string?)reply["Reason"]));
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
    }

    [Fact]
    public async Task The_crate_at_the_slots_place_in_the_list_opens_and_the_others_stay()
    {
        // The game shows the crates by their place in the list, whatever slot number each one carries.
        var player = await PlayerWithAsync(Crate("Gold", "Locked"), profile => profile["Crates"]!.AsArray().Add(Crate("Silver", "Opened")));

        // Slot 1 is the silver crate by place, though both crates carry SlotIndex 0. The 4 cards
        // below are a silver crate's total in region 1; a gold one would give 8.
        var reply = await OpenAsync(player, slot: 1);

        Assert.True((bool)reply["OpenCrateSuccess"]!);
        Assert.Equal(4L, reply["Cards"]!.AsArray().Sum(c => (long)c!["NumberOfCards"]!));
        Assert.Equal("Gold", (string?)Assert.Single((await bed.ProfileAsync(player.UserId))["Crates"]!.AsArray())!["Type"]);
    }

    [Fact]
    public async Task A_crate_opened_once_is_refused_the_second_time_and_pays_nothing_more()
    {
        // The opening time passed an hour ago, so the crate is ready although its status still
        // says "Openning".
        var past = DateTimeOffset.UtcNow.AddHours(-1).ToUnixTimeMilliseconds().ToString();
        var player = await PlayerWithAsync(Crate("Silver", "Openning", past));
        Assert.True((bool)(await OpenAsync(player))["OpenCrateSuccess"]!);
        // The snapshot is taken after the first opening, so the comparison below covers only what
        // the second one does.
        var after = await bed.StoredAsync(player.UserId);

        var again = await OpenAsync(player);

        Assert.Equal((false, "NO_CRATE"), ((bool)again["OpenCrateSuccess"]!, (string?)again["Reason"]));
        Assert.Equal(after, await bed.StoredAsync(player.UserId));
    }

    [Fact]
    public async Task A_skin_crate_drops_only_skins_of_owned_items_that_are_not_owned_yet()
    {
        // Won in region 3, where Falcon's rare desert skin and Sidekick's epic chrome skin are reached; Hornet's is not owned.
        var player = await PlayerWithAsync(Crate("WeaponSkin", "Opened", region: 3));

        var reply = await OpenAsync(player);

        var names = reply["Cards"]!.AsArray().Select(c => (string)c!["Name"]!).ToList();
        Assert.Contains("Falcon_Desert", names);
        // Assert.Subset takes the allowed set first: Sidekick_Chrome may drop or not, but a Hornet
        // skin or one from outside the two fails.
        Assert.Subset(new HashSet<string> { "Falcon_Desert", "Sidekick_Chrome" }, names.ToHashSet());
        Assert.Equal(1L, Cards(await bed.ProfileAsync(player.UserId), "Falcon_Desert"));
    }
}
