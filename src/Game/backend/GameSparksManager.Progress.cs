using System.Globalization;
using Assets.DataModels;
using Assets.DataModels.RuntimeData;

/// <summary>Leaderboard, offer, daily-deal, challenge and credit-journal requests.</summary>
public partial class GameSparksManager
{
    /// <summary>The challenges the server never hands out as replacements.</summary>
    static readonly int[] ReservedChallenges = [89, 5];

    /// <summary>Reports granted cash: "CASH" as a 64-bit number, "WEEK" as the partition's decimal text.</summary>
    public static void SendCashToLeaderboard(string reasonArg, long cashArg, Action<BackendService.LogEventResponse>? callback) =>
        Send("LEADERBOARD_TEST_EVENT", new()
        {
            ["REASON"] = reasonArg,
            ["CASH"] = cashArg,
            ["WEEK"] = (RuntimeData.LeaderboardConfig?.CurrentPartitionIndex ?? 0).ToString(CultureInfo.InvariantCulture),
        }, callback);

    public static void SendCashToLeaderboardFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
            Debug.LogError("can't load leaderboard -  " + response.Errors?.JSON);
        else
            CustomDebug.Log("Leaderboard data: " + response.JSONString, "#ddffdd");
    }

    public static void LeaderboardLoadDataV2(int indexArg, Action<BackendService.LogEventResponse>? callback) =>
        Send("LEADERBOARD_LOAD_DATA", new() { ["INDEX"] = indexArg }, callback, new UpdataPlayerItemsParameters { Reward = indexArg });

    /// <summary>The custom data remembers the index and the number of the week it names, as the pair (x, y).</summary>
    public static void LeaderboardGetMyScore(string playerIDArg, int indexArg, Action<BackendService.LogEventResponse>? callback)
    {
        var week = indexArg != 0 ? RuntimeData.LeaderboardConfig?.PreviousWeek ?? 0 : RuntimeData.LeaderboardConfig?.CurrentWeek ?? 0;
        Send("LEADERBOARD_GET_PLAYER_SCORE", new() { ["PLAYER_ID"] = playerIDArg, ["INDEX"] = indexArg }, callback,
            new UpdataPlayerItemsParameters { Reward = (x: indexArg, y: week) });
    }

    /// <summary>The profile screen's score request; the loading flow's step is recorded first.</summary>
    public static void LeaderboardGetMyScoreV2(string playerIDArg, int indexArg, Action<BackendService.LogEventResponse>? callback)
    {
        AuthenticationHost.Current.LogAnalyticsEvent("LoadingFlow_LeaderboardGetMyScoreV2");
        Send("LEADERBOARD_GET_PLAYER_SCORE", new() { ["PLAYER_ID"] = playerIDArg, ["INDEX"] = indexArg }, callback);
    }

    public static void GetOffers(Action<BackendService.LogEventResponse>? callback) => Send("GET_OFFERS", [], callback);

    public static void GetDailyDeals(int Refresh, Action<BackendService.LogEventResponse>? callback) =>
        Send("GET_DAILY_DEALS", new()
        {
            ["REGION_NUMBER"] = Data.Player.Region,
            ["UTC_ZONE"] = Data.Player.UTC_Offset,
            ["REFRESH"] = Refresh,
        }, callback);

    /// <summary>Asks for replacements of the listed challenges; 89 and 5 are appended to <paramref name="usedChallengesArg"/> itself.</summary>
    public static void FindMissingChallenges(List<int> idsToReplaceArg, List<int> usedChallengesArg, DateTime? SaveTime, Action<BackendService.LogEventResponse>? callback)
    {
        usedChallengesArg.AddRange(ReservedChallenges);
        Send("GET_MISSING_CHALLENGES", new()
        {
            ["IDS_TO_REPLACE"] = idsToReplaceArg,
            ["USED_IDS"] = usedChallengesArg,
            ["REGION_NUMBER"] = Data.Player.Region,
        }, callback, new UpdataPlayerItemsParameters { Reward = new Dictionary<string, object?> { ["idsToReplaceArg"] = idsToReplaceArg, ["SaveTime"] = SaveTime } });
    }

    public static void PurchaseBuffersSync(List<string> PurchaseID, Action<BackendService.LogEventResponse>? callback) =>
        Send("DELETE_FROM_PURCHASE_BUFFER", new() { ["ID"] = new BackendService.RequestData().AddStringList("Ids", PurchaseID) }, callback);

    public static void PurchaseBuffersSyncFinished(BackendService.LogEventResponse response)
    {
        if (!response.HasErrors)
            Debug.Log("DELETE_FROM_PURCHASE_BUFFER SUCCESS: ");
    }

    /// <summary>
    /// Replaces the listed challenges, in order, from the configured sequence (positions 1 and 3 are skipped). When the
    /// sequence runs out the server is asked for the rest and <paramref name="callback"/> is not called; the profile's
    /// reply handler replaces and saves them.
    /// </summary>
    public static void ReplaceChallengesFromSequence(List<int> idsToreplaceArg, Action<bool>? callback)
    {
        var sequence = MetaData.ChallengeSequence?.Challenges ?? [];
        var challenges = Data.Player.Challenges ??= [];
        foreach (var id in idsToreplaceArg)
        {
            var k = Data.Player.ChallengeIndex;
            if (k == -1 || k >= sequence.Count)
            {
                FindMissingChallenges(idsToreplaceArg, challenges.Select(c => c.ID).ToList(), Data.ClientTime, Data.FindMissingChallengeFinished);
                return;
            }
            if (k == 1)
                k = 2;
            if (k == 3)
                k = 4;
            if (k >= sequence.Count)
            {
                Data.Player.ChallengeIndex = -1;
                FindMissingChallenges(idsToreplaceArg, challenges.Select(c => c.ID).ToList(), Data.ClientTime, Data.FindMissingChallengeFinished);
                return;
            }
            var position = challenges.FindIndex(c => c.ID == id);
            var model = MetaData.Challenges?.FirstOrDefault(m => m.ID == sequence[k].ID);
            Data.Player.ChallengeIndex = k + 1 < sequence.Count ? k + 1 : -1;
            if (position < 0 || model is null)
            {
                Debug.LogError($"Challenge {id} cannot be replaced from the sequence: {(position < 0 ? "the player has no such challenge" : $"no challenge model has id {sequence[k].ID}")}.");
                continue;
            }
            var start = Data.ClientTime;
            challenges[position] = new PlayerChallengeData
            {
                ID = model.ID,
                CurrentStep = 0,
                StartDate = start,
                EndDate = model.Duration == -1 ? null : start?.AddHours(model.Duration),
                Status = 0,
                ReloadDate = null,
                UnlocksAtRank = challenges[position].UnlocksAtRank,
            };
        }
        callback?.Invoke(true);
    }
}
