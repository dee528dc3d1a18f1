/*
 * Sends a weapon swap through the real client to the loopback server and reads the result back
 * from the server's own store. The constructor puts the new-player profile into the server's
 * content folder, then the test logs in, posts the swap to the main thread and pumps until the
 * stored document shows it. The server is shared by the class, and the static backend is cleared
 * at the end.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;
using Engine;
using Game.Tests.BackendClient;
using Item = PlayerDataManager.Item;

namespace Game.Tests.Items;

/// <summary>An equip change travels to the local backend, whose handler keeps it in the stored profile.</summary>
public sealed class LoadoutSaveRoundTripTests : Frames, IClassFixture<LoopbackServer>
{
    readonly LoopbackServer server;

    public LoadoutSaveRoundTripTests(LoopbackServer server)
    {
        this.server = server;
        // Overwriting lets the copy run again for each test on the same server folder.
        var target = Path.Combine(LoopbackServer.Folder, "content", "profiles", "new_player.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(RepositoryPaths.File("content/profiles/new_player.json"), target, overwrite: true);
    }

    [Fact]
    public void Swapping_the_weapons_sends_one_update_that_the_server_stores()
    {
        BackendService.Backend = LoggedIn(server, out var session);
        try
        {
            Data.Player = new PlayerDataManager.PlayerData { PlayerID = session.UserId, CurrentLoadout = [new("Falcon", "Sidekick", "Street Vest", "Clown", "Robber")] };
            // Sidekick is already the secondary, so choosing it as primary must move Falcon into
            // the secondary place.
            MainThread.Post(() => Data.LoadoutPrimaryWeapon(new Item(Enumerations.ItemType.Secondary, "Sidekick", 1, 0, null, "", Enumerations.AttachmentType.None, 0)));

            // The null-conditional chain treats a missing document or loadout as not saved yet, so
            // polling goes on instead of throwing.
            PumpUntil(() => Stored(session.UserId)?["CurrentLoadout"]?[0]?["PrimaryWeapon"]?.GetValue<string>() == "Sidekick");

            var stored = Stored(session.UserId)!["CurrentLoadout"]![0]!;
            Assert.Equal(("Sidekick", "Falcon"), (stored["PrimaryWeapon"]!.GetValue<string>(), stored["SecondaryWeapon"]!.GetValue<string>()));
            Assert.Equal("Sidekick", Data.Player.CurrentLoadout![0].PrimaryWeapon);
            Assert.True(Logged("Data -> LoadoutPrimaryWeapon"));
        }
        finally
        {
            BackendService.Backend = null;
        }
    }

    /// <summary>
    /// Blocks on the read because the polling condition has to be synchronous.
    /// </summary>
    static JsonObject? Stored(string userId) => StoredAsync(userId).GetAwaiter().GetResult();

    static async Task<JsonObject?> StoredAsync(string userId)
    {
        // A store is opened and disposed for each read, so every poll asks the database anew.
        await using var store = SqlBackendStore.Create(LoopbackServer.Options(), TimeProvider.System);
        var document = await store.ReadDocumentAsync(userId, PlayerProfiles.Collection, PlayerProfiles.Key, CancellationToken.None);
        return document is null ? null : JsonNode.Parse(document.Value)?.AsObject();
    }
}
