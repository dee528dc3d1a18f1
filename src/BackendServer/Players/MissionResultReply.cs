/*
 * Fills the reply of a finished mission from the profile, with a default for each figure the
 * profile lacks, and applies the mission's powerup, tutorial, token and crate changes to the
 * profile. Fill copies the plain figures as they stand, so a change made to them after the call
 * does not reach the reply. It then leaves tokens to AddTokens and a crate, if one was won, to
 * GiveCrate. Both objects are changed in place and nothing is stored here.
 */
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

    public static void Fill(JsonObject result, JsonObject profile, string? crate, long crateSlots, MissionReward reward, string type, bool success)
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
        // Cloned because a JSON node can have only one parent; assigning the profile's own node to
        // the reply would throw.
        result["MasterMission"] = (profile["MasterMission"] as JsonObject)?.DeepClone() ?? new JsonObject { ["Stack"] = new JsonArray() };
        result["CrateCycleIndexes"] = (profile["CrateCycleIndexes"] as JsonObject)?.DeepClone()
            ?? new JsonObject { ["Normal"] = 0, ["FreeCrate"] = 0, ["CrownCrate"] = 0, ["Counter"] = 0 };
        profile["Powerups"] = new JsonArray();
        result["Powerups"] = new JsonArray();
        if (type is "MultiplayerSkull" or "MultiplayerPvE" or "MultiplayerPvP")
            result["PlayerMVPCount"] = (profile["PlayerMVPCount"] as JsonObject)?.DeepClone() ?? new JsonObject { ["PvE"] = 0, ["PvP"] = 0 };
        if (type == "Tutorial" && success)
        {
            // A missing index counts as 0, so the first success stores and reports 1.
            profile["TutorialIndex"] = (profile.Integer("TutorialIndex") ?? 0) + 1;
            result["TutorialIndex"] = profile["TutorialIndex"]!.DeepClone();
        }
        if (type == "SinglePlayerLinearProgression")
            result["MissionProgression"] = (profile["MissionProgression"] as JsonObject)?.DeepClone() ?? new JsonObject { ["Index"] = 0, ["Completed"] = false };
        AddTokens(result, profile, reward.Tokens);
        if (crate is not null)
            GiveCrate(result, profile, crate, crateSlots);
    }

    static void AddTokens(JsonObject result, JsonObject profile, long tokens)
    {
        var current = (profile["SeasonRewards"] as JsonObject)?["Current"] as JsonObject;
        var before = current?.Integer("Points") ?? 0;
        // Without a current season nothing is credited and both figures are 0. With 40 points and
        // 15 tokens the reply gets AddTokens 15 and OldTokens 40, and the profile holds 55.
        result["AddTokens"] = current is null ? 0 : tokens;
        result["OldTokens"] = before;
        if (current is not null)
            current["Points"] = before + tokens;
    }

    static void GiveCrate(JsonObject result, JsonObject profile, string crate, long slots)
    {
        if (profile["Crates"] is not JsonArray crates)
            profile["Crates"] = crates = [];
        // With the slots full the crate is dropped: the list stays as it is and the reply carries
        // the message key instead of a crate.
        if (crates.Count >= slots)
        {
            result["Message"] = CrateSlotsFullKey;
            return;
        }
        // SlotIndex is the count before the crate is added, so with two crates held the new one
        // gets 2.
        var given = new JsonObject
        {
            ["Type"] = crate,
            ["Status"] = "Locked",
            ["OpenningDate"] = string.Empty,
            ["SecToOpen"] = -1,
            ["SafeHouseCash"] = 0,
            ["SlotIndex"] = crates.Count,
        };
        crates.Add(given);
        result["Crate"] = given.DeepClone();
    }
}
