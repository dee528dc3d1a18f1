using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The server's own mission rewards ("config/mission_rewards.json"): experience, cash and reputation per played type
/// and outcome (with season tokens and the crate of a win), a multiplier per difficulty, the crate slots and the MVP
/// bonus. The experience each level needs to reach the next is the configuration's character level table, the one
/// the game shows, so the server and the end screen agree on the level.
/// </summary>
public sealed class MissionRewardTable
{
    public const string Document = "config/mission_rewards.json";

    readonly JsonObject table;
    readonly List<JsonObject> levels;

    MissionRewardTable(JsonObject table, List<JsonObject> levels) => (this.table, this.levels) = (table, levels);

    public static MissionRewardTable Load(RpcContext context)
    {
        if (context.Content.GetText(Document) is { } text && JsonNode.Parse(text) is JsonObject table && table["MissionTypes"] is JsonObject)
        {
            var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "character levels");
            var levels = (meta["Upgrades"]?["CharacterLevel"] as JsonArray ?? []).OfType<JsonObject>().ToList();
            return new MissionRewardTable(table, levels);
        }
        context.Logger.LogError("The mission reward table {Path} is missing or lacks \"MissionTypes\"; no mission can be rewarded.", Document);
        throw ApiException.NotFound("Mission rewards are not available.");
    }

    /// <summary>The least time between two credited results: no mission is played faster.</summary>
    public TimeSpan ShortestMission => TimeSpan.FromSeconds(table.Integer("ShortestMissionSeconds") ?? 0);

    public bool Knows(string missionType) => table["MissionTypes"]?[missionType] is JsonObject;

    public bool KnowsDifficulty(string difficulty) => table["DifficultyMultiplier"]?[difficulty] is JsonValue;

    /// <summary>The reward for the outcome; a difficulty scales it, the MVP bonus is added after scaling.</summary>
    public MissionReward For(string missionType, bool success, string? difficulty, bool mvp)
    {
        var entry = table["MissionTypes"]![missionType]![success ? "Success" : "Failure"] as JsonObject ?? [];
        var scale = difficulty is not null && table["DifficultyMultiplier"]?[difficulty] is JsonValue factor && factor.TryGetValue(out double f) ? f : 1.0;
        var bonus = mvp ? table["MVPBonus"] as JsonObject ?? [] : [];
        long Amount(string key) => (long)Math.Round((entry.Integer(key) ?? 0) * scale, MidpointRounding.AwayFromZero) + (bonus.Integer(key) ?? 0);
        return new MissionReward(Amount("XP"), Amount("Cash"), Amount("Reputation"), Amount("Tokens"));
    }

    /// <summary>
    /// The crate type a won mission of that type falls back to ("Crate" of its success entry) when the crate cycle has
    /// none to give; none after a loss, and then no crate is won.
    /// </summary>
    public string? CrateFor(string missionType, bool success) =>
        success && table["MissionTypes"]?[missionType]?["Success"] is JsonObject entry ? entry.Text("Crate") : null;

    /// <summary>How many crates the player may hold; a won crate beyond them is not given.</summary>
    public long CrateSlots => table.Integer("CrateSlots") ?? 4;

    /// <summary>Adds experience to the profile, raising its level as the steps say; returns the new level and experience.</summary>
    public (long Level, long XP) AddExperience(JsonObject profile, long gained)
    {
        var level = profile.Integer("Level") ?? 1;
        var xp = (profile.Integer("XP") ?? 0) + gained;
        while (XpToNext(level) is { } need && xp >= need)
        {
            xp -= need;
            level++;
        }
        profile["Level"] = level;
        profile["XP"] = xp;
        return (level, xp);
    }

    /// <summary>Experience needed at <paramref name="level"/> to reach the next one; null at the top level.</summary>
    public long? XpToNext(long level) =>
        levels.FirstOrDefault(l => l.Integer("CharacterLevel") == level)?.Integer("XpToNextLevel") is { } need && need > 0 ? need : null;
}
