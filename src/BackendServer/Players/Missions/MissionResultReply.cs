using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// The profile fields a mission result changes, written into the profile and told in the reply for the
/// end-of-mission screen to write back: region, health, crate (or the full-slots note), season tokens and counters.
/// </summary>
public static class MissionResultReply
{
    public const string CrateSlotsFullKey = "End_Crate_Slots_Full";

    public static void Fill(JsonObject result, JsonObject profile, JsonObject meta, string? crate, long crateSlots, MissionReward reward, string type, bool success, int? roadJob = null)
    {
        var region = profile.Integer("Region") ?? 1;
        result["OldRegion"] = region;
        result["NewRegion"] = region;
        result["HP"] = profile.Integer("HP") ?? 100;
        result["Reputation"] = profile.Integer("Reputation") ?? 0;
        result["MissionsWon"] = profile.Integer("MissionsWon") ?? 0;
        result["MissionsPlayed"] = profile.Integer("MissionsPlayed") ?? 0;
        result["InstantCash"] = reward.Cash;
        result["EloRating"] = profile.Integer("EloRating") ?? 0;
        result["QuitMissionInfo"] = string.Empty;
        result["MasterMission"] = (profile["MasterMission"] as JsonObject)?.DeepClone() ?? new JsonObject { ["Stack"] = new JsonArray() };
        result["CrateCycleIndexes"] = (profile["CrateCycleIndexes"] as JsonObject)?.DeepClone()
            ?? new JsonObject { ["Normal"] = 0, ["FreeCrate"] = 0, ["CrownCrate"] = 0, ["Counter"] = 0 };
        profile["Powerups"] = new JsonArray();
        result["Powerups"] = new JsonArray();
        if (type is "MultiplayerSkull" or "MultiplayerPvE" or "MultiplayerPvP")
            result["PlayerMVPCount"] = (profile["PlayerMVPCount"] as JsonObject)?.DeepClone() ?? new JsonObject { ["PvE"] = 0, ["PvP"] = 0 };
        var tutorialStep = type == "Tutorial" && success ? TutorialStep(profile, meta) : null;
        if (type == "Tutorial" && success)
        {
            profile["TutorialIndex"] = (profile.Integer("TutorialIndex") ?? 0) + 1;
            result["TutorialIndex"] = profile["TutorialIndex"]!.DeepClone();
        }
        if (type == "SinglePlayerLinearProgression")
            result["MissionProgression"] = Progression(profile, meta, success ? roadJob : null).DeepClone();
        AddTokens(result, profile, reward.Tokens);
        if (crate is not null)
            GiveCrate(result, profile, meta, crate, crateSlots, tutorialStep);
    }

    // The tutorial step a won tutorial mission was played at, when it grants a crate of its own: that crate holds the
    // step's authored cards instead of a draw.
    static (int Index, string Crate)? TutorialStep(JsonObject profile, JsonObject meta)
    {
        var index = (int)(profile.Integer("TutorialIndex") ?? 0);
        var step = (meta["Tutorials"]?["Tutorial"] as JsonArray)?.ElementAtOrDefault(index) as JsonObject;
        return step?.Text("CrateReward")?.Replace(" ", "") is { Length: > 0 } crate && crate != "None" ? (index, crate) : null;
    }

    // The beginner road moves on when its job in progress is won; winning its last job finishes it. A profile without
    // a record stands at its first job.
    static JsonObject Progression(JsonObject profile, JsonObject meta, int? wonJob)
    {
        var record = profile["MissionProgression"] as JsonObject ?? new JsonObject { ["Index"] = 0, ["Completed"] = false };
        var index = record.Integer("Index") ?? 0;
        if (wonJob != index || record["Completed"] is JsonValue done && done.TryGetValue<bool>(out var completed) && completed)
            return record;
        var jobs = (meta["LinearProgressionSequence"]?["Missions"] as JsonArray)?.Count ?? 0;
        var next = index + 1 >= jobs ? new JsonObject { ["Index"] = index, ["Completed"] = true } : new JsonObject { ["Index"] = index + 1, ["Completed"] = false };
        profile["MissionProgression"] = next;
        return next;
    }

    static void AddTokens(JsonObject result, JsonObject profile, long tokens)
    {
        var current = (profile["SeasonRewards"] as JsonObject)?["Current"] as JsonObject;
        var before = current?.Integer("Points") ?? 0;
        result["AddTokens"] = current is null ? 0 : tokens;
        result["OldTokens"] = before;
        if (current is not null)
            current["Points"] = before + tokens;
    }

    // The crate of a win is the crate cycle's next one, as the game's own award picks it: a skin crate of a kind a
    // slot already holds is passed over, the crate takes the lowest free slot, and the cycle moves on (the first
    // crates only count up while the predefined opening times last). A cycle with no crate to give falls back to the
    // mission's own crate type.
    static void GiveCrate(JsonObject result, JsonObject profile, JsonObject meta, string fallback, long slots, (int Index, string Crate)? tutorialStep)
    {
        if (profile["Crates"] is not JsonArray crates)
            profile["Crates"] = crates = [];
        var held = crates.OfType<JsonObject>().ToList();
        var free = Enumerable.Range(0, (int)slots).Where(i => !held.Any(c => (c.Integer("SlotIndex") ?? 0) == i)).ToList();
        if (crates.Count >= slots || free.Count == 0)
        {
            result["Message"] = CrateSlotsFullKey;
            return;
        }
        var indexes = (JsonObject)result["CrateCycleIndexes"]!;
        var cycle = (meta["CrateCycles"]?["Normal"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var type = NextCycleCrate(cycle, indexes, held) ?? fallback;
        if (tutorialStep is { } step)
            type = step.Crate;
        var region = profile.Integer("Region") ?? 1;
        var given = new JsonObject
        {
            ["Type"] = type,
            ["Status"] = "Locked",
            ["OpenningDate"] = string.Empty,
            ["SecToOpen"] = -1,
            ["SafeHouseCash"] = CrateCash(meta, type, region),
            ["PlayerEloSpan"] = region,
            ["SlotIndex"] = free[0],
            ["CrownPoints"] = 0,
            ["NotificationID"] = string.Empty,
            ["TutIndex"] = tutorialStep?.Index ?? -1,
        };
        crates.Add(given);
        result["Crate"] = given.DeepClone();
        var predefined = (meta["CrateRewards"]?["PredefinedCrates"] as JsonArray)?.Count ?? 0;
        if ((indexes.Integer("Counter") ?? 0) < predefined)
            indexes["Counter"] = (indexes.Integer("Counter") ?? 0) + 1;
        else
            indexes["Normal"] = ((indexes.Integer("Normal") ?? 0) + 1) % Math.Max(1, cycle.Count);
        profile["CrateCycleIndexes"] = indexes.DeepClone();
    }

    static string? NextCycleCrate(List<JsonObject> cycle, JsonObject indexes, List<JsonObject> held)
    {
        for (var tried = 0; tried < cycle.Count; tried++)
        {
            var position = indexes.Integer("Normal") ?? 0;
            var type = cycle.FirstOrDefault(e => e.Integer("CycleIndex") == position)?.Text("Reward")?.Replace(" ", "");
            if (type is null)
                return null;
            if (type is not ("WeaponSkin" or "MaskAndSkin") || !held.Any(c => c.Text("Type") == type))
                return type;
            indexes["Normal"] = (position + 1) % cycle.Count;
        }
        return null;
    }

    // The safehouse cash the crate pays when opened, drawn from its type's range in the region (the upper end excluded).
    internal static long CrateCash(JsonObject meta, string type, long region, Random? dice = null)
    {
        var list = type switch { "FreeCrate" => "Free", "CrownCrate" => "Crown", "Magical" => "Magic", _ => type };
        var row = (meta["MissionCashRewards"]?[list] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(r => r.Integer("Elo") == region);
        var (min, max) = (row?.Integer("SafeHouseCashMin") ?? 0, row?.Integer("SafeHouseCashMax") ?? 0);
        if (max <= min)
            return min;
        dice ??= Random.Shared;
        lock (dice)
            return dice.NextInt64(min, max);
    }
}
