/*
 * Fills in the player-specific state at start-up: clan, leaderboard rows, shop catalogue, clock
 * offset and daily gifts. Most steps come as a pair, where one method or caller starts the request
 * and a Load or Set method awaits that task and stores the result in Data. This lets requests
 * overlap while results are still applied in a fixed order. The opening milestone of the
 * leaderboard and shop steps reports the end of the step before, so the log reads correctly only
 * in the order clan, leaderboard, shop.
 */
using Assets.DataModels.RuntimeData;
using Assets.Scripts.GameSparks.Exceptions;
using Newtonsoft.Json;
using Platform.DevSettings;

public partial class GameInitializationManager
{
    const string ShopPropertySet = "Shop_Set_DEFAULT_2";

    static async Task LoadClan(Task<BackendService.LogEventResponse> asked)
    {
        LogMilestone("Ban checked");
        LogMilestone("Loading clan info...");
        AFManager.LogLoadingFlowStep(LoadingFlow.GetClanInFlow);
        Data.Player.Clan = null;
        var reply = await asked;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetClanInFlowFinished);
        // Cleared a second time because other code may have run during the await; a reply without
        // a clan must leave the profile with none.
        Data.Player.Clan = null;
        if (reply.ScriptData?.GetData("customClan") is not { } document)
            return;
        var clan = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(document.JSON) ?? throw new InvalidDataException("The clan reply's \"customClan\" is empty.");
        // Me is the member entry whose ID equals the player's own, or null when the list is
        // missing or does not contain him. It is filled in before the clan is published on the
        // profile.
        clan.Me = clan.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        Data.Player.Clan = clan;
    }

    static async Task LoadLeaderboardPositions(Task<BackendService.Data?> currentWeek, Task<BackendService.Data?> lastWeek)
    {
        LogMilestone("Clan info loaded");
        LogMilestone("Loading leaderboard info...");
        // Checked before either task is awaited, since both rows need a week number from the
        // configuration.
        var config = RuntimeData.LeaderboardConfig ?? throw new InvalidDataException("The runtime data hold no leaderboard configuration.");
        var current = await currentWeek;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetMyLeaderboardDataCurrentWeekFinished);
        Data.LeaderBoardMyResult = OwnRow(current, config.CurrentWeek);
        LogMilestone("Leaderboard info loaded");
        LogMilestone("Loading leaderboard player score...");
        // The current week's row is already stored by now, so a failure here leaves it in place
        // and affects only last week's.
        var last = await lastWeek;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetMyLeaderboardDataLastWeekFinished);
        Data.LeaderBoardMyResultLastWeek = OwnRow(last, config.PreviousWeek);
    }

    /// <summary>
    /// The player's own leaderboard entry of the week <paramref name="index"/> names. A player without a score, or a week
    /// not yet played, is answered as a result without a rank; any other error fails the step.
    /// </summary>
    static async Task<BackendService.Data?> OwnScore(int index)
    {
        const string Key = "LEADERBOARD_GET_PLAYER_SCORE";
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        // The callback is turned into a task that completes even when the reply carries errors;
        // they are sorted out below. The request goes out as soon as OwnScore is called, not when
        // its task is awaited.
        BackendService.Backend.LogEventRequest(Key, new Dictionary<string, object?> { ["PLAYER_ID"] = Data.Player.PlayerID, ["INDEX"] = index }, r => reply.TrySetResult(r));
        var response = await reply.Task;
        if (!response.HasErrors)
            return response.ScriptData?.GetData("result");
        // These two errors are ordinary answers. The null returned here makes OwnRow fall back to
        // the default score, just as a rank of -1 does.
        if (response.Errors?.GetString("NO_SCORE") is not null || response.Errors?.GetString("NO_PREV_WEEK") is not null)
            return null;
        throw ExceptionMapper.CreateException(Key, response.Errors?.JSON ?? "{}");
    }

    // A result without a rank means the player has no row that week.
    static Custom_GS_Data.LeaderboardPlayer OwnRow(BackendService.Data? result, int week) =>
        result?.GetInt("Rank") is { } rank && rank != -1 ? Data.ParseLeaderboarEntry(result, week) : Data.GetDefaultLeaderboardScore();

    /// <summary>
    /// The patience runs from the moment of asking, so time spent in earlier steps counts against
    /// it. A timeout stays in the task and surfaces when LoadPropertySet awaits it.
    /// </summary>
    static Task<BackendService.GetPropertySetResponse> AskPropertySet() =>
        BackendService.Backend.GetPropertySetRequestAsync(ShopPropertySet).WaitAsync(PropertySetPatience);

    static async Task LoadPropertySet(Task<BackendService.GetPropertySetResponse> asked)
    {
        LogMilestone("Leaderboard player score loaded");
        LogMilestone("Loading shop property set...");
        AFManager.LogLoadingFlowStep(LoadingFlow.GetPropertySet);
        try
        {
            IAPManager.Instance.LoadCatalogue(await asked);
        }
        catch (TimeoutException e)
        {
            // Rethrown under the same type, with the property set's name and the time limit in the
            // message and the first exception kept inside.
            throw new TimeoutException("The shop property set \"" + ShopPropertySet + "\" did not arrive within " + PropertySetPatience.TotalSeconds + " s.", e);
        }
        AFManager.LogLoadingFlowStep(LoadingFlow.GetPropertySetFinished);
        FirebaseHelper.UpdateUserProperties();
        PlatformServices.CrashLog.SetUserId(Data.Player.PlayerID ?? string.Empty);
        // The ad service signs its completion tickets for this user, and the backend pays a ticket only to its account.
        Tolvane.AdSystemCore.AdNetworkManager.SetUserID(Data.Player.PlayerID ?? string.Empty);
        LogMilestone("Shop property set loaded");
    }

    /// <summary>Asks the server for the player's offset from UTC once per profile, then sets the client clock from the server clock.</summary>
    // Once per profile; null when the profile holds the offset.
    static Task<BackendService.LogEventResponse>? AskUtcOffset() =>
        Data.Player.UTC_Offset is null ? Request("SET_UTC_OFFSET", ("CLIENT_TIME", LocalTimeText())) : null;

    static async Task SetUtcOffset(Task<BackendService.LogEventResponse>? asked)
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.SetUTC);
        LogMilestone("Setting UTC offset...");
        // A null task means the profile already held an offset when AskUtcOffset was called, and
        // that value is used below.
        if (asked is not null)
        {
            var reply = await asked;
            Data.Player.UTC_Offset = RequireData(reply, "UTC offset").GetInt("UTC") ?? throw new InvalidDataException("The UTC offset reply has no \"UTC\".");
        }
        AFManager.LogLoadingFlowStep(LoadingFlow.SetUTCFinished);
        // The offset counts in hours: with a server time of 10:00 and an offset of 2 the client
        // time is 12:00. Without a server time the argument is not evaluated, and the client time
        // becomes null.
        Data.ClientTime = Data.ServerTime?.AddHours(Data.Player.UTC_Offset ?? throw new InvalidDataException("The profile holds no UTC offset."));
        LoadingDataLog.Log("UTC saved Successfully");
        LogMilestone("UTC offset set");
    }

    // Null when the profile still holds a stack.
    static Task<BackendService.LogEventResponse>? AskDailyGifts() =>
        Data.Player.DailyGift.Stack is { Count: > 0 } ? null : Request("GET_DAILY_GIFTS", ("GIFT_INDEX", 1));

    static async Task LoadDailyGifts(Task<BackendService.LogEventResponse>? asked)
    {
        LogMilestone("Loading daily gifts...");
        AFManager.LogLoadingFlowStep(LoadingFlow.HandleLastLoginFinished);
        // Nothing was asked because the profile still holds gifts, which stay untouched.
        if (asked is null)
            return;
        LogMilestone("Has daily gifts");
        AFManager.LogLoadingFlowStep(LoadingFlow.GetDailyGifts);
        var reply = await asked;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetDailyGiftsFinished);
        // A missing result throws before ReadDailyGifts replaces the gifts on the profile.
        ReadDailyGifts(RequireData(reply, "daily gifts").GetData("result") ?? throw new InvalidDataException("The daily gifts reply has no \"result\"."));
        LoadingDataLog.Log("Got daily giftsSuccessfully");
    }

    // Every gift of the stack unlocks at the result's one unlock time.
    static void ReadDailyGifts(BackendService.Data result)
    {
        // The reply replaces the old gifts and is not merged with them.
        var gifts = new PlayerDataManager.DailyGift(null, 0);
        Data.Player.DailyGift = gifts;
        gifts.ReloadTime = ProfileDocument.OptionalDate(result, "ReloadTime");
        gifts.Index = result.GetInt("Index") ?? -1;
        var unlockTime = ProfileDocument.OptionalDate(result, "UnlockTime");
        // A reply without a stack adds no gifts, so AskDailyGifts would send a new request the
        // next time it is called.
        foreach (var entry in result.GetDataList("Stack") ?? [])
        {
            var gift = Data.ReadGift(entry);
            // Overwrites whatever unlock time ReadGift may have set, and may be null when the
            // result carries no date.
            gift.UnlockTime = unlockTime;
            gifts.Stack.Add(gift);
        }
        Data.Player.DailyGift = gifts;
    }
}
