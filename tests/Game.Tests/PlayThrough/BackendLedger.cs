using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;

namespace Game.Tests.PlayThrough;

/// <summary>What the local backend's store holds for a player: the balances of its wallet and its saved profile.</summary>
public sealed class BackendLedger(string dataFolder)
{
    public (long Cash, long Diamonds) Wallet(string user)
    {
        var wallet = Read(user, Wallets.Collection, Wallets.Key);
        return ((long?)wallet?["PlayerCash"] ?? 0, (long?)wallet?["PlayerDiamonds"] ?? 0);
    }

    public JsonObject Profile(string user) => Read(user, PlayerProfiles.Collection, PlayerProfiles.Key) ?? throw new InvalidOperationException($"no profile is stored for {user}");

    /// <summary>The crates of the stored profile as type, status and slot.</summary>
    public List<(string Type, string Status, int Slot)> Crates(string user) =>
        [.. (Profile(user)["Crates"]?.AsArray() ?? []).OfType<JsonObject>().Select(c => ((string)c["Type"]!, (string)c["Status"]!, (int)c["SlotIndex"]!))];

    /// <summary>The cards stored for each owned item, by name.</summary>
    public Dictionary<string, long> Cards(string user) =>
        (Profile(user)["Items"]?.AsArray() ?? []).OfType<JsonObject>().GroupBy(i => (string)i["Name"]!).ToDictionary(g => g.Key, g => g.Sum(i => (long?)i["NumberOfCards"] ?? 0));

    /// <summary>The week's leaderboard entries as player, name and cash, highest cash first.</summary>
    public List<(string Player, string Name, long Cash)> Week(long week) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        return (await store.ListSharedAsync(Leaderboards.Collection(week), 10000, CancellationToken.None)).Select(t => JsonNode.Parse(t)!)
            .Select(e => ((string?)e["PlayerID"] ?? "", (string?)e["PlayerName"] ?? "", (long?)e["CashEarned"] ?? 0)).OrderByDescending(e => e.Item3).ToList();
    }).GetAwaiter().GetResult();

    /// <summary>Puts <paramref name="mail"/> (the game's mail record) into the player's box, as the staff's mail tool sends one.</summary>
    public void Mail(string user, JsonObject mail) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        await store.UpdateDocumentAsync(user, Mailboxes.Collection, Mailboxes.Key, old =>
        {
            var box = old is null ? new JsonObject { ["Mails"] = new JsonArray() } : JsonNode.Parse(old)!.AsObject();
            box["Mails"]!.AsArray().Add(mail.DeepClone());
            return new DocumentChange<bool>(box.ToJsonString(), true);
        }, CancellationToken.None);
    }).GetAwaiter().GetResult();

    /// <summary>
    /// Makes today a day of crate deals for the player: days alternate between deals of cards for cash and of crates
    /// for diamonds, and on a day of cards one re-draw counted for today shows the crates, so a story that buys a
    /// crate does not hang on the calendar.
    /// </summary>
    public void CrateDealsOfTheDay(string user) => Task.Run(async () =>
    {
        var now = DateTimeOffset.Now;
        var day = now.Date.Subtract(DateTime.UnixEpoch.Date).Days;
        if (day % 2 == 1)
            return;
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        await store.UpdateDocumentAsync(user, BackendServer.Events.GetDailyDealsEventHandler.Collection, BackendServer.Events.GetDailyDealsEventHandler.Key,
            _ => new DocumentChange<bool>(new JsonObject { ["Day"] = day, ["Count"] = 1 }.ToJsonString(), true), CancellationToken.None);
    }).GetAwaiter().GetResult();

    /// <summary>
    /// Dates the player's last credited mission an hour back: the server credits no mission result sooner after the
    /// last than a heist takes, and the scripted player wins one in seconds of the server's clock.
    /// </summary>
    public void LastMissionAnHourAgo(string user) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        await store.UpdateDocumentAsync(user, MissionCredits.Collection, MissionCredits.Key, old =>
        {
            var credits = old is null ? new JsonObject() : JsonNode.Parse(old)!.AsObject();
            credits["Last"] = DateTimeOffset.UtcNow.AddHours(-1).ToUnixTimeMilliseconds();
            return new DocumentChange<bool>(credits.ToJsonString(), true);
        }, CancellationToken.None);
    }).GetAwaiter().GetResult();

    /// <summary>Changes the stored profile as the server's own rules would (its record of a challenge's progress, say).</summary>
    public void ChangeProfile(string user, Action<JsonObject> change) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        await store.UpdateDocumentAsync(user, PlayerProfiles.Collection, PlayerProfiles.Key, old =>
        {
            var profile = JsonNode.Parse(old!)!.AsObject();
            change(profile);
            return new DocumentChange<bool>(profile.ToJsonString(), true);
        }, CancellationToken.None);
    }).GetAwaiter().GetResult();

    /// <summary>
    /// Puts the player in <paramref name="region"/> as his play would have: the rating and level the region asks
    /// (the server derives the region from both and checks the device's save against them), and the region itself,
    /// which the server's crates and the shop's prices read. Both come from the shipped configuration.
    /// </summary>
    public void ReachedRegion(string user, int region)
    {
        var meta = JsonNode.Parse(File.ReadAllText(RepositoryPaths.File("content/config/meta_data.json")))!;
        var entry = meta["UnlockedScenesPerRegion"]!["Regions"]!.AsArray().OfType<JsonObject>().Single(r => (string?)r["RegionID"] == $"R{region}");
        ChangeProfile(user, profile =>
        {
            profile["Region"] = region;
            profile["EloRating"] = (long)entry["PlayerElo"]!;
            profile["Level"] = (long)entry["PlayerLevel"]!;
        });
    }

    /// <summary>Stores the clan (the server's clan document) under its id and name and makes the listed players its members.</summary>
    public void Clan(JsonObject clan, params string[] members) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        var id = (string)clan["ID"]!;
        await store.UpdateSharedAsync(Clans.Collection, id, _ => new DocumentChange<bool>(clan.ToJsonString(), true), CancellationToken.None);
        await store.UpdateSharedAsync(Clans.NameCollection, ((string)clan["Name"]!).ToUpperInvariant(), _ => new DocumentChange<bool>(id, true), CancellationToken.None);
        foreach (var member in members)
            await store.WriteDocumentAsync(member, Clans.MembershipCollection, Clans.MembershipKey, new JsonObject { ["ClanID"] = id }.ToJsonString(), CancellationToken.None);
    }).GetAwaiter().GetResult();

    /// <summary>The clan as the server stores it.</summary>
    public JsonObject StoredClan(string id) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        return JsonNode.Parse((await store.ReadSharedAsync(Clans.Collection, id, CancellationToken.None))!)!.AsObject();
    }).GetAwaiter().GetResult();

    // Off the game's thread: its synchronisation context only runs inside the frames the test pumps.
    JsonObject? Read(string user, string collection, string key) => Task.Run(async () =>
    {
        await using var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System);
        return (await store.ReadDocumentAsync(user, collection, key, CancellationToken.None))?.Value is { } text ? JsonNode.Parse(text)!.AsObject() : null;
    }).GetAwaiter().GetResult();
}
