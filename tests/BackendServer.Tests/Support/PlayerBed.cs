using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;
using Nakama;

namespace BackendServer.Tests.Support;

public static class PathExtensions
{
    /// <summary>The path, after creating the folder it lies in.</summary>
    public static string EnsureFolder(this string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}

/// <summary>
/// A backend serving the shipped new-player profile and reward table, with helpers to call events and read the store;
/// on the system's clock unless given one (a pinned one for what follows the calendar, such as the season).
/// </summary>
public sealed class PlayerBed(TimeProvider? clock = null) : IAsyncLifetime
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A day in the shipped opening season, the second, on a clock pinned there.</summary>
    public static SteppedClock InTheSecondSeason() => new(new DateTimeOffset(2026, 1, 20, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// A day in the weeks the shipped runtime data names, on a clock pinned there: the leaderboard's week 2 with week 1
    /// the last, the clan's reward week 1 (ending 2026-01-12), in the opening season.
    /// </summary>
    public static SteppedClock InTheFirstWeek() => new(new DateTimeOffset(2026, 1, 7, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The server's clock.</summary>
    public TimeProvider Clock => clock ?? TimeProvider.System;

    public TestServer Server { get; private set; } = null!;

    public Client Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(clock);
        Client = Server.NewClient();
        foreach (var document in new[] { "profiles/new_player.json", "config/mission_rewards.json", "config/meta_data.json", "config/runtime_data.json",
            "config/offers.json", "config/daily_deals.json", "config/mission_lists.json", "missions/mission_634.json",
            "config/parameters/AttachmentParameters.json", "config/daily_gifts.json", "config/property_sets.json",
            "resources/BadWords/Words.txt", "resources/BadWords/Domains.txt" })
        {
            File.Copy(Authored(document), Path.Combine(Server.ContentFolder, document).EnsureFolder(), overwrite: true);
        }
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();

    public Task<ISession> PlayerAsync() => Client.AuthenticateDeviceAsync("device-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new player who has chosen the name given, as the game's naming screen sends it.</summary>
    public async Task<ISession> NamedPlayerAsync(string name)
    {
        var player = await PlayerAsync();
        await CallAsync(player, "CHECK_PLAYER_NAMES", new JsonObject { ["USERNAME"] = name });
        return player;
    }

    public async Task<JsonObject> CallAsync(ISession session, string key, JsonObject payload) =>
        JsonNode.Parse((await Client.RpcAsync(session, "EVENT_" + key, payload.ToJsonString())).Payload)!.AsObject();

    /// <summary>What the store keeps for the user: the profile, the wallet and the quit mark.</summary>
    public async Task<string> StoredAsync(string userId)
    {
        await using var store = Store();
        var parts = new List<string?>();
        foreach (var (collection, key) in new[] { (PlayerProfiles.Collection, PlayerProfiles.Key), (Wallets.Collection, Wallets.Key), ("mission", "quit_flag") })
            parts.Add((await store.ReadDocumentAsync(userId, collection, key, CancellationToken.None))?.Value);
        return string.Join("\n", parts);
    }

    public async Task<JsonObject> ProfileAsync(string userId)
    {
        await using var store = Store();
        var stored = await store.ReadDocumentAsync(userId, PlayerProfiles.Collection, PlayerProfiles.Key, CancellationToken.None);
        return JsonNode.Parse(stored!.Value)!.AsObject();
    }

    /// <summary>One of the user's stored documents, or none.</summary>
    public async Task<JsonObject?> DocumentAsync(string userId, string collection, string key)
    {
        await using var store = Store();
        return await store.ReadDocumentAsync(userId, collection, key, CancellationToken.None) is { } stored ? JsonNode.Parse(stored.Value)!.AsObject() : null;
    }

    /// <summary>Changes the stored profile as the server's own rules would.</summary>
    public async Task ChangeProfileAsync(string userId, Action<JsonObject> change)
    {
        var profile = await ProfileAsync(userId);
        change(profile);
        await using var store = Store();
        await store.WriteDocumentAsync(userId, PlayerProfiles.Collection, PlayerProfiles.Key, profile.ToJsonString(), CancellationToken.None);
    }

    /// <summary>Writes a shared document (a leaderboard entry) as the server's own rules would.</summary>
    public async Task WriteSharedAsync(string collection, string key, JsonObject value)
    {
        await using var store = Store();
        await store.UpdateSharedAsync(collection, key, _ => new DocumentChange<bool>(value.ToJsonString(), true), CancellationToken.None);
    }

    /// <summary>Changes one of the user's stored documents as the server's own rules (or the passing of time) would.</summary>
    public async Task ChangeStoredAsync(string userId, string collection, string key, Action<JsonObject> change)
    {
        await using var store = Store();
        var stored = await store.ReadDocumentAsync(userId, collection, key, CancellationToken.None);
        var document = JsonNode.Parse(stored!.Value)!.AsObject();
        change(document);
        await store.WriteDocumentAsync(userId, collection, key, document.ToJsonString(), CancellationToken.None);
    }

    /// <summary>A new player after the game's load, holding the cash and diamonds given.</summary>
    public async Task<ISession> FundedPlayerAsync(long cash, long diamonds)
    {
        var player = await PlayerAsync();
        await CallAsync(player, "LOAD_PLAYER_DATA", []);
        await GiveCashAsync(player.UserId, cash);
        await ChangeStoredAsync(player.UserId, "wallet", "balance", wallet => wallet["PlayerDiamonds"] = diamonds);
        return player;
    }

    /// <summary>The shop's good bought as the game sends the purchase, under its journal id; answers the reply's "data".</summary>
    public async Task<JsonObject> BuyAsync(ISession player, string good, string journalId) =>
        (await CallAsync(player, "BUY_VIRTUAL_GOOD", Purchase(good, journalId)))["data"]!.AsObject();

    /// <summary>The purchase request the game sends for a shop good.</summary>
    public static JsonObject Purchase(string good, string journalId) => new()
    {
        ["PLATFORM"] = "Android", ["SHORT_CODE"] = good, ["SHOP_ID"] = "Shop_Set_DEFAULT_2", ["IS_REAL_CURRENCY_IAP"] = 0, ["REGION_NUMBER"] = 0,
        ["CARD_NAME"] = "", ["NR_DIAMONDS_TO_CONVERT"] = 0, ["PRODUCT_ID"] = good, ["ALREADY_PAID"] = 0, ["JOURNAL_ID"] = journalId,
    };

    public async Task GiveCashAsync(string userId, long cash)
    {
        await using var store = Store();
        await store.WriteDocumentAsync(userId, Wallets.Collection, Wallets.Key, new JsonObject { ["PlayerCash"] = cash, ["PlayerDiamonds"] = 0 }.ToJsonString(), CancellationToken.None);
    }

    public async Task<JsonObject?> ClanAsync(string clanId)
    {
        await using var store = Store();
        return await store.ReadSharedAsync(Clans.Collection, clanId, CancellationToken.None) is { } text ? JsonNode.Parse(text)!.AsObject() : null;
    }

    /// <summary>The operator grants a role in the store; no remote call can.</summary>
    public async Task GrantAsync(string userId, string role)
    {
        await using var store = Store();
        await store.WriteDocumentAsync(userId, ServerRoles.Collection, role, new JsonObject { [role] = true }.ToJsonString(), CancellationToken.None);
    }

    /// <summary>A socket of the player, connected and known to the server.</summary>
    public async Task<(ISocket Socket, List<IApiNotification> Received)> SocketAsync(ISession session)
    {
        var socket = Server.NewSocket(Client);
        var received = new List<IApiNotification>();
        socket.ReceivedNotification += notification => { lock (received) received.Add(notification); };
        await socket.ConnectAsync(session);
        await socket.UpdateStatusAsync("ready");
        return (socket, received);
    }

    public SqlBackendStore Store() => new(new SqliteDialect(Path.Combine(Server.Folder, "data")), TimeProvider.System);

    public static string Authored(string document, [CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "content", document));
}
