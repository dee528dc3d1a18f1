using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>What a running match asks the backend: another player's loadout, and reports on its own room.</summary>
public sealed class MatchRoomEventTests : IAsyncLifetime
{
    readonly PlayerBed bed = new();
    readonly StandInRoomDirectory rooms = new();
    ISession player = null!;
    ISession other = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        bed.Server.Host.Rooms.Directory = rooms;
        player = await bed.PlayerAsync();
        other = await bed.PlayerAsync();
        // Both places of the room are taken, by the first player and "third". The second player is
        // left out on purpose, since the refusal below rests on it.
        rooms.Rooms.Add(new RoomListing("eu", "match", true, true, 2, 2, new Dictionary<string, string>(), [player.UserId, "third"]));
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    [Fact]
    public async Task A_loadout_carries_the_chosen_items_and_the_public_profile_only()
    {
        // The test never sets weapons, armour or a mask, so those asserted below come from the
        // profile the server itself gives a player.
        await bed.CallAsync(other, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(other.UserId, profile =>
        {
            profile["DisplayName"] = "Other";
            profile["Level"] = 12;
        });

        var loadout = (JsonObject)(await bed.CallAsync(player, "GET_MP_LOADOUTS", new JsonObject { ["PLAYER_ID"] = other.UserId }))["ServerPlayerLoadout"]!;

        Assert.Equal((other.UserId, "Other", 12L), ((string)loadout["PlayerId"]!, (string)loadout["Name"]!, (long)loadout["PlayerLevel"]!));
        Assert.Equal(("Falcon", 1L, "Falcon_Original"), ((string)loadout["PrimaryWeapon"]!["Name"]!, (long)loadout["PrimaryWeapon"]!["Level"]!,
            (string)loadout["PrimaryWeapon"]!["CurrentSkin"]!));
        Assert.Equal(["Falcon_Barrel_Original", "Falcon_Magazine_Original"], loadout["PrimaryWeapon"]!["CurrentAttachments"]!.AsArray().Select(a => (string)a!));
        Assert.Equal(("Sidekick", "Street Vest", "Clown"), ((string)loadout["SecondaryWeapon"]!["Name"]!, (string)loadout["Armor"]!["Name"]!, (string)loadout["Mask"]!["Name"]!));
        // The keys are compared as a whole and in order, so a profile field that slips into the
        // reply fails here.
        Assert.Equal(["PlayerId", "PlayerLevel", "PrimaryWeapon", "SecondaryWeapon", "Armor", "Mask", "Name", "Region", "HP", "ClanName", "ClanBadge"],
            loadout.Select(p => p.Key));
        Assert.Equal(404, (await Assert.ThrowsAsync<ApiResponseException>(() =>
            bed.CallAsync(player, "GET_MP_LOADOUTS", new JsonObject { ["PLAYER_ID"] = "nobody" }))).StatusCode);
    }

    [Theory]
    [InlineData("SET_MP_ROOM_OPEN_STATUS")]
    [InlineData("SET_MP_ROOM_MULTIPLAYER_TYPE")]
    public async Task Only_a_player_of_the_live_room_reports_on_it(string key)
    {
        JsonObject Report(string room) => new() { ["ROOM_ID"] = room, ["OPEN"] = 0, ["PLAYER_ID"] = "", ["TYPE"] = 1 };

        Assert.Empty(await bed.CallAsync(player, key, Report("match")));
        // The same report fails in two ways: 403 when the room is listed but the caller is no
        // member, 404 when no such room is listed.
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(other, key, Report("match")))).StatusCode);
        Assert.Equal(404, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, key, Report("gone")))).StatusCode);
    }
}
