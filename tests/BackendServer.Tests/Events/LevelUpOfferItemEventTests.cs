using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>An offer's item level: the server raises the item only to a level a running offer grants it, and keeps it.</summary>
public sealed class LevelUpOfferItemEventTests : IAsyncLifetime
{
    private const string Offers = """
        { "Offers_V1": [
          { "ID": "falcon-4", "Expiration": "2099-01-01T00:00:00Z", "Products": [
            { "CardType": "Primary", "CardRarity": "Common", "SpecifiedCard": "Falcon", "Ammount": -4 },
            { "CardType": "Primary", "CardRarity": "Rare", "SpecifiedCard": "Kestrel", "Ammount": -4 },
            { "CardType": "Mask", "CardRarity": "Common", "SpecifiedCard": "Clown", "Ammount": -4 } ] },
          { "ID": "any-secondary-3", "Expiration": "2099-01-01T00:00:00Z", "Products": [
            { "CardType": "Secondary", "CardRarity": "Common", "SpecifiedCard": "", "Ammount": -3 },
            { "CardType": "Primary", "CardRarity": "Epic", "SpecifiedCard": "", "Ammount": -2 } ] },
          { "ID": "falcon-6-gone", "Expiration": "2020-01-01T00:00:00Z", "Products": [
            { "CardType": "Primary", "CardRarity": "Common", "SpecifiedCard": "Falcon", "Ammount": -6 } ] }
        ] }
        """;

    private readonly PlayerBed bed = new();

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        await File.WriteAllTextAsync(Path.Combine(bed.Server.ContentFolder, "config", "offers.json"), Offers);
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<JsonObject> LevelUpAsync(ISession player, string name, int level) =>
        (await bed.CallAsync(player, "LEVEL_UP_OFFER_ITEM", new JsonObject { ["ITEM_NAME"] = name, ["LEVEL"] = level }))["data"]!.AsObject();

    private static JsonObject Item(JsonObject profile, string name) => profile["Items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["Name"] == name);

    private async Task<ISession> PlayerAsync(string name, int level, int cards)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(player.UserId, profile => (Item(profile, name)["Level"], Item(profile, name)["NumberOfCards"]) = (level, cards));
        return player;
    }

    // By name or by the item's kind; an item already above the offer's level keeps its own.
    [Theory]
    [InlineData("Falcon", 1, 4, 4)]
    [InlineData("Sidekick", 1, 3, 3)]
    [InlineData("Falcon", 7, 4, 7)]
    public async Task The_offers_level_is_kept_and_the_games_save_of_it_is_then_taken(string name, int level, int granted, long kept)
    {
        var player = await PlayerAsync(name, level, 2);
        var before = await bed.ProfileAsync(player.UserId);

        var reply = await LevelUpAsync(player, name, granted);

        Assert.True((bool)reply["LevelUpSuccess"]!);
        Assert.Equal(kept, (long)reply["Item"]!["Level"]!);
        var stored = await bed.ProfileAsync(player.UserId);
        Assert.Equal((kept, 2L), ((long)Item(stored, name)["Level"]!, (long)Item(stored, name)["NumberOfCards"]!));
        Assert.Equal(((long)before["XP"]!, (long)before["Level"]!), ((long)stored["XP"]!, (long)stored["Level"]!));
        // The game saves the raised item after asking for it; that save now agrees with the server.
        await bed.CallAsync(player, "UPDATE_PLAYER_ITEMS", new JsonObject { ["DATA"] = new JsonArray(Item(stored, name).DeepClone()).ToJsonString(), ["REMOVED_DATA"] = "[]" });
    }

    // A level no running offer grants (one not authored, one of an expired offer, one of a card of another rarity); a
    // mask has no levels; an item not owned.
    [Theory]
    [InlineData("Falcon", 5, "NO_OFFER")]
    [InlineData("Falcon", 6, "NO_OFFER")]
    [InlineData("Sidekick", 4, "NO_OFFER")]
    [InlineData("Falcon", 2, "NO_OFFER")]
    [InlineData("Clown", 4, "NOT_UPGRADABLE")]
    [InlineData("Kestrel", 4, "NOT_UPGRADABLE")]
    public async Task A_level_no_running_offer_grants_changes_nothing(string name, int level, string reason)
    {
        var player = await PlayerAsync("Falcon", 1, 0);
        var before = await bed.ProfileAsync(player.UserId);

        var reply = await LevelUpAsync(player, name, level);

        Assert.Equal((false, reason), ((bool)reply["LevelUpSuccess"]!, (string?)reply["Reason"]));
        Assert.Equal(before.ToJsonString(), (await bed.ProfileAsync(player.UserId)).ToJsonString());
    }
}
