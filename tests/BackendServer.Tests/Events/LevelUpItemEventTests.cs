/*
 * Raises items through LEVEL_UP_ITEM and compares the reply, the stored profile and the wallet
 * with one another. Each test sets the item's level and cards and the player's cash first, so the
 * expected numbers start from known values. A successful step must show in all three places, and a
 * refused one must leave profile and wallet as they were and name its reason.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>An item's level-up: the server takes the upgrade table's cash and cards and grants the level and experience, or takes nothing.</summary>
public sealed class LevelUpItemEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// The reason text says old level 1 whatever the item's level is. The server has to go by the
    /// stored level: Falcon at level 2 with 1 card is refused, though that card would do at level
    /// 1.
    /// </summary>
    private async Task<JsonObject> LevelUpAsync(ISession player, string name) =>
        (await bed.CallAsync(player, "LEVEL_UP_ITEM", new JsonObject { ["ITEM_NAME"] = name, ["REASON"] = "LevelUpWeapon() - name:  " + name + ", old level: 1" }))["data"]!.AsObject();

    /// <summary>
    /// Single throws when the item is missing or listed twice, so this is only for items the player
    /// owns.
    /// </summary>
    private static JsonObject Item(JsonObject profile, string name) => profile["Items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["Name"] == name);

    /// <summary>
    /// The data is loaded before a test edits the profile, as SetItemAsync needs the item to be in
    /// Items already.
    /// </summary>
    private async Task<ISession> PlayerAsync()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        return player;
    }

    /// <summary>
    /// Edits the stored profile directly instead of going through an event. The player's level and
    /// experience are overwritten as well, with 1 and 0 unless the test gives others.
    /// </summary>
    private Task SetItemAsync(ISession player, string name, int level, int cards, long playerLevel = 1, long xp = 0) =>
        bed.ChangeProfileAsync(player.UserId, profile =>
        {
            (Item(profile, name)["Level"], Item(profile, name)["NumberOfCards"]) = (level, cards);
            (profile["Level"], profile["XP"]) = (playerLevel, xp);
        });

    // Level 1 of a common item costs 1 card and 5 cash and gives 4 experience; the weapons and the armour alike.
    [Theory]
    [InlineData("Falcon")]
    [InlineData("Sidekick")]
    [InlineData("Street Vest")]
    public async Task A_level_up_takes_the_tables_cash_and_cards_and_grants_the_level_and_experience(string name)
    {
        var player = await PlayerAsync();
        await SetItemAsync(player, name, 1, 3);
        await bed.GiveCashAsync(player.UserId, 100);

        var reply = await LevelUpAsync(player, name);

        Assert.True((bool)reply["LevelUpSuccess"]!);
        // From 100 cash and 3 cards the price of 5 and 1 leaves 95 and 2. The experience goes from
        // 0 to 4, which is not enough to lift the player from level 1.
        Assert.Equal((95L, 2L, 2L, 4L, 4L), ((long)reply["PlayerCash"]!, (long)reply["Item"]!["Level"]!, (long)reply["Item"]!["NumberOfCards"]!, (long)reply["XP"]!, (long)reply["XpGained"]!));
        var stored = await bed.ProfileAsync(player.UserId);
        Assert.Equal((2L, 2L, 4L, 1L), ((long)Item(stored, name)["Level"]!, (long)Item(stored, name)["NumberOfCards"]!, (long)stored["XP"]!, (long)stored["Level"]!));
        // The wallet is asked through its own event, so the cash named in the reply is checked
        // against what was really taken.
        Assert.Equal(95L, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerCash"]!);
        // The game's own save of the levelled item now agrees with the server.
        await bed.CallAsync(player, "UPDATE_PLAYER_ITEMS", new JsonObject { ["DATA"] = new JsonArray(Item(stored, name).DeepClone()).ToJsonString(), ["REMOVED_DATA"] = "[]" });
    }

    [Fact]
    public async Task The_experience_raises_the_players_level_and_health_as_the_character_levels_say()
    {
        // Level 4 needs 260; the step's 4 take 258 to level 5 with 2 left, and the health to that of level 5.
        var player = await PlayerAsync();
        await SetItemAsync(player, "Falcon", 1, 1, playerLevel: 4, xp: 258);
        // Exactly the price, so a step that brings the wallet down to 0 must still go through.
        await bed.GiveCashAsync(player.UserId, 5);

        var reply = await LevelUpAsync(player, "Falcon");

        Assert.Equal((5L, 2L, 109L, 0L), ((long)reply["Level"]!, (long)reply["XP"]!, (long)reply["HP"]!, (long)reply["PlayerCash"]!));
        var stored = await bed.ProfileAsync(player.UserId);
        Assert.Equal((5L, 2L, 109L), ((long)stored["Level"]!, (long)stored["XP"]!, (long)stored["HP"]!));
    }

    /// <summary>
    /// Columns are the item, its level, its cards, the cash and the expected reason. In the second
    /// row the cards suffice, but 4 cash is one short of the price of 5.
    /// </summary>
    public static TheoryData<string, int, int, long, string> Refusals => new()
    {
        { "Falcon", 2, 1, 1000, "NO_CARDS" },
        { "Falcon", 1, 3, 4, "NO_CASH" },
        // A common item stops at level 13; a mask has no levels; an item not owned none the player may raise.
        { "Falcon", 13, 500, 1_000_000, "NOT_UPGRADABLE" },
        { "Clown", 1, 5, 1000, "NOT_UPGRADABLE" },
        { "Kestrel", 1, 5, 1000, "NOT_UPGRADABLE" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_level_up_takes_neither_cash_nor_cards(string name, int level, int cards, long cash, string reason)
    {
        var player = await PlayerAsync();
        // Kestrel is the item the player does not own. SetItemAsync would throw on it, so that
        // row's level and cards go unused.
        var owned = name != "Kestrel";
        if (owned)
            await SetItemAsync(player, name, level, cards);
        await bed.GiveCashAsync(player.UserId, cash);
        // Taken after the setup, so only the level-up itself can make a difference.
        var before = await bed.ProfileAsync(player.UserId);

        var reply = await LevelUpAsync(player, name);

        Assert.Equal((false, reason, cash), ((bool)reply["LevelUpSuccess"]!, (string?)reply["Reason"], (long)reply["PlayerCash"]!));
        // The whole profile is compared as text, so a change in any field fails the test, not just
        // one in level or cards.
        Assert.Equal(before.ToJsonString(), (await bed.ProfileAsync(player.UserId)).ToJsonString());
        Assert.Equal(cash, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerCash"]!);
    }
}
