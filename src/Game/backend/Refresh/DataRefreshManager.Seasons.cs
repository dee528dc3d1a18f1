/*
 * Moves the player on to a new leaderboard period or season once the stored one has ended or no
 * longer matches the player's rewards. Both methods first compare the stored configuration with
 * the server clock and the player's state, and ask the backend only on a mismatch. The reply is
 * read in full before the shared RuntimeData configuration is replaced, so a malformed one leaves
 * the old one standing. Then the reward state is adjusted and registered for saving, and the open
 * screen is told to refresh.
 */
using Assets.DataModels.RuntimeData;
using Assets.DataModels;
using Newtonsoft.Json.Linq;

public partial class DataRefreshManager
{
    /// <summary>
    /// Used both to test for the popup and to fetch it, so it must match the popup's registered
    /// name.
    /// </summary>
    const string LeaderboardPopup = "Leaderboard";
    const string SeasonPanelName = "SeasonPass";

    /// <summary>The new leaderboard period when the current one ended or the reward state belongs to another partition.</summary>
    public async Task RefreshLeaderboardAsync(DelayedUpdatesBuilder builder)
    {
        // The menu is tested again because earlier checks of the run may have waited on the server
        // while the scene changed.
        if (Data.ClientTime is null || Data.ServerTime is null || !CheckActiveScene.IsMenu()
            || Data.Player.LeaderboardRewards is not { } rewards || RuntimeData.LeaderboardConfig is not { } config)
            return;
        // An end equal to the server time already counts as over.
        if (rewards.CurrentIndex == config.CurrentPartitionIndex && config.Ends > Data.ServerTime)
            return;
        var result = await Result("GET_LEADERBOARD_DATA", config.ID);
        var fresh = WithoutDates<RuntimeLeaderboardDataModel>(result);
        fresh.Starts = RequiredDate(result, "Starts");
        fresh.Ends = RequiredDate(result, "Ends");
        RuntimeData.LeaderboardConfig = fresh;
        // A period the server has not moved on yet is asked for again after a pause, not at every run.
        if (fresh.Ends <= Data.ServerTime)
            schedule.BackOff(nameof(RefreshLeaderboardAsync));
        // With index 4 stored and partition 5 in the reply, Collected becomes false, the index
        // becomes 5 and the rewards are saved. If the index matches and nothing was collected,
        // there is nothing to save.
        if (rewards.Collected || rewards.CurrentIndex != fresh.CurrentPartitionIndex)
        {
            rewards.Collected = false;
            rewards.CurrentIndex = fresh.CurrentPartitionIndex;
            builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.LeaderboardRewards), () => Data.Player.LeaderboardRewards);
        }
        if (PopupController.Instance is { } popups && popups.IsSpecificPopUpActive(LeaderboardPopup) && popups.GetPopupByName(LeaderboardPopup) is { } popup)
        {
            // Running the disable and enable hooks in turn makes the open popup set itself up
            // again after the configuration changed.
            popup.OnCustomDisable();
            popup.OnCustomEnable();
        }
    }

    /// <summary>The new season when the season ended or the player's season is not the server's; same dates from the server mean wait.</summary>
    public async Task RefreshSeasonAsync(DelayedUpdatesBuilder builder)
    {
        if (Data.ClientTime is null || Data.ServerTime is null || !CheckActiveScene.IsMenu())
            return;
        var config = RuntimeData.SeasonConfig ?? throw new InvalidDataException("The season configuration is not known.");
        var seasons = Data.Player.SeasonRewards ??= new SeasonRewards();
        // Both must hold to skip the request: a season still running does not help a player whose
        // rewards belong to another one.
        if (config.Ends > Data.ServerTime && config.Counter == seasons.Current.SeasonNo)
            return;
        var result = await Result("GET_SEASON_DATA", MetaData.SeasonPass?.ID ?? 0);
        var (starts, ends) = (RequiredDate(result, "Starts"), RequiredDate(result, "Ends"));
        var counter = result.GetInt("Counter") ?? throw new InvalidDataException("The season reply has no \"Counter\".");
        // Unchanged dates alone are not enough to wait. If the configuration has counter 7 and the
        // player is still on season 6, the code goes on and moves the player.
        if (starts == config.Starts && ends == config.Ends && config.Counter == seasons.Current.SeasonNo)
        {
            schedule.BackOff(nameof(RefreshSeasonAsync));
            return;
        }
        var fresh = WithoutDates<RuntimeSeasonDataModel>(result);
        (fresh.Starts, fresh.Ends, fresh.Counter) = (starts, ends, counter);
        RuntimeData.SeasonConfig = fresh;
        // Going from season 6 to 7 copies 6 into Previous, overwriting what was there, and starts
        // 7 on the free pass.
        if (seasons.Current.SeasonNo != counter)
        {
            seasons.Previous = new OneSeason(seasons.Current);
            seasons.Current = new OneSeason { SeasonNo = counter, PassType = Enumerations.Pass.Free };
            builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.SeasonRewards), () => Data.Player.SeasonRewards);
        }
        if (UI_PanelControlWithFade.IsPanelActive(SeasonPanelName))
            GameObject.Find(SeasonPanelName)?.BroadcastMessage("OnCustomEnable", null, false);
        else
            GameSparksMessageListener.Screens.Current.RefreshNotifications();
    }

    /// <summary>
    /// Returns the reply's "result" object; a reply without one throws, which makes the run back
    /// off the calling check.
    /// </summary>
    static async Task<BackendService.Data> Result(string key, int id)
    {
        var reply = await BackendService.Backend.LogEventRequestAsync(key, new Dictionary<string, object?> { ["ID"] = id });
        return reply.ScriptData?.GetData("result") ?? throw new InvalidDataException($"The {key} reply has no \"result\".");
    }

    // The dates may be millisecond stamps, which the record's own reading does not take; they are read on their own.
    static T WithoutDates<T>(BackendService.Data result)
    {
        // Parses a separate tree from the JSON text, so removing the dates here leaves them
        // readable in the reply for RequiredDate.
        var fields = JObject.Parse(result.JSON);
        fields.Remove("Starts");
        fields.Remove("Ends");
        return fields.ToObject<T>() ?? throw new InvalidDataException($"The reply's \"result\" does not read as {typeof(T).Name}.");
    }

    /// <summary>
    /// Takes the date as text or as a number; a number such as 1700000000000 is turned into its
    /// digits first, so ToDateTime handles both forms. A missing date throws.
    /// </summary>
    static DateTime RequiredDate(BackendService.Data result, string key) =>
        (result.GetString(key) ?? result.GetLong(key)?.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ?? throw new InvalidDataException($"The reply has no \"{key}\".")).ToDateTime();
}
