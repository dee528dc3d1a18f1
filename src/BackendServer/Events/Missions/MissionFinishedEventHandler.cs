using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "MISSION_FINISHED": the result of a played mission ("DATA"). The reward comes from the server's reward table for
/// the played type, the outcome, the difficulty and the MVP flag; no amount the client names is credited. Experience
/// raises the level as the table's steps say, and the cash counts on the week's leaderboard; the reply's "result" tells
/// what was earned, with the profile fields the end-of-mission screen writes back and the reported challenges' steps.
/// The reputation earned is the clan's too (<see cref="ClanReputation"/>), told as "ClanReputation" to a member.
/// A credited result clears the mission's end mark, so the next load does not report that mission as left unfinished.
/// A single-player result names its mission ("OriginalID"); one the player cannot play (not offered, or in a region his
/// level and profile have not opened) is answered "MISSION_NOT_PLAYABLE" and earns nothing.
/// A result is credited once: one sent again, for a room already credited or sooner after the last
/// credit than the table's "ShortestMissionSeconds", is answered "ALREADY_CREDITED" and earns nothing.
/// </summary>
public sealed class MissionFinishedEventHandler : IRpcHandler
{
    static readonly string[] SingleplayerTypes = ["Singleplayer", "SingleplayerCampaign", "SinglePlayerLinearProgression"];
    static readonly string[] MultiplayerTypes = ["MultiplayerSkull", "MultiplayerPvE", "MultiplayerPvP"];

    public const string NotPlayableError = "MISSION_NOT_PLAYABLE";

    const string RoadJobKey = "CurrenPlayedLinearProgressionMission";

    public string Id => "EVENT_MISSION_FINISHED";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var rewards = MissionRewardTable.Load(context);
        var week = Leaderboards.Partition(context, 0)!.Value;
        var type = data.RequireText("MissionType");
        if (!rewards.Knows(type))
            throw ApiException.Invalid($"\"MissionType\" {type} is not a played mission type.");
        var success = data.RequireBool("Success");
        var mvp = data.RequireBool("IsMVP");
        string? difficulty = null;
        if (SingleplayerTypes.Contains(type))
        {
            difficulty = data.RequireText("MissionDifficulty");
            if (!rewards.KnowsDifficulty(difficulty))
                throw ApiException.Invalid($"\"MissionDifficulty\" {difficulty} is not a difficulty.");
            var mission = data.RequireInt("OriginalID");
            if (!MissionLists.Load(context).PlayableBy(mission, await PlayerProfiles.ReadAsync(context, context.UserId), ProfileRules.Load(context)))
            {
                context.Logger.LogWarning("A result of mission {Mission}, which {User} cannot play, is refused.", mission, context.UserId);
                return EventReplies.Error("error", NotPlayableError);
            }
        }
        string? room = null;
        if (MultiplayerTypes.Contains(type) && data.ContainsKey("RoomId") && data.RequireText("RoomId", FriendInviteToGameEventHandler.MaxRoomIdLength) is not ("-1" or "") and var played)
            room = played;
        // The job of the beginner road the client played; older clients leave it out.
        int? roadJob = type == "SinglePlayerLinearProgression" && data.ContainsKey(RoadJobKey) ? data.RequireInt(RoadJobKey, 0) : null;
        var reported = MissionChallengeProgress.Read(data);
        var reward = rewards.For(type, success, difficulty, mvp);
        if (!SeasonTokens.Load(context).Running)
            reward = reward with { Tokens = 0 };
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "crates");
        if (!await MissionCredits.ClaimAsync(context, room, rewards.ShortestMission))
            return EventReplies.Error("error", "ALREADY_CREDITED");
        var result = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var credited = Credit(profile, reward, rewards, type, success);
            MissionResultReply.Fill(credited, profile, meta, rewards.CrateFor(type, success), rewards.CrateSlots, reward, type, success, roadJob);
            credited["Challenges"] = MissionChallengeProgress.Apply(context, profile, reported);
            return credited;
        });
        await context.WriteOwnAsync(SetQuitFlagEventHandler.Collection, SetQuitFlagEventHandler.Key, "{}");
        result["Cash"] = reward.Cash;
        result["PlayerCash"] = await Wallets.CreditCashAsync(context, reward.Cash);
        await Leaderboards.AddCashAsync(context, week, reward.Cash);
        // Last, so a clan that cannot be credited costs the player nothing of his own.
        if (reward.Reputation > 0 && await ClanReputation.CreditAsync(context, reward.Reputation, result.Integer("Reputation") ?? 0) is { } clanGain)
            result["ClanReputation"] = clanGain;
        return new JsonObject { ["result"] = result };
    }

    static JsonObject Credit(JsonObject profile, MissionReward reward, MissionRewardTable rewards, string type, bool success)
    {
        var oldLevel = profile.Integer("Level") ?? 1;
        var oldXp = profile.Integer("XP") ?? 0;
        var (level, xp) = rewards.AddExperience(profile, reward.XP);
        profile["Reputation"] = (profile.Integer("Reputation") ?? 0) + reward.Reputation;
        profile["MissionsPlayed"] = (profile.Integer("MissionsPlayed") ?? 0) + 1;
        if (success)
            profile["MissionsWon"] = (profile.Integer("MissionsWon") ?? 0) + 1;
        if (MultiplayerTypes.Contains(type))
            profile["MPMissionPlayed"] = (profile.Integer("MPMissionPlayed") ?? 0) + 1;
        return new JsonObject
        {
            ["XP"] = reward.XP,
            ["Reputation"] = reward.Reputation,
            ["Level"] = level,
            ["CurrentXP"] = xp,
            ["LevelUp"] = level > oldLevel,
            ["GotXP"] = reward.XP,
            ["OldXP"] = oldXp,
            ["NewXP"] = xp,
            ["OldLevel"] = oldLevel,
            ["NewLevel"] = level,
        };
    }
}
