/*
 * Turns the server's answers into stored leaderboard data and visible rows. DataLoaded handles
 * this week and LastWeekLoaded the week before; the panel passes both as callbacks when it opens.
 * Each parses the reply into Data first and then rebuilds its rows from there, so other views read
 * the same results. On an error LoadFailed decides from the error code which stored results are
 * replaced, and the callback then shows what is left.
 */
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using LeaderboardEntry = Custom_GS_Data.LeaderboardPlayer;

/// <summary>The replies of this week's and last week's loads.</summary>
public partial class LeaderboardPanel
{
    /// <summary>
    /// Falls back to week 0 while no leaderboard configuration is loaded.
    /// </summary>
    static int CurrentWeek => RuntimeData.LeaderboardConfig?.CurrentWeek ?? 0;
    static int PreviousWeek => RuntimeData.LeaderboardConfig?.PreviousWeek ?? 0;

    public void DataLoaded(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            // Comes first because it may replace both the own result and the top list that the
            // next lines display.
            LoadFailed(response, 0);
            ShowOwn(Data.LeaderBoardMyResult);
            ClearRows(TopPlayersList);
            // Shows the stored top list, which is the one from an earlier load unless the error
            // reply brought its own.
            TopPlayersList = BuildRows(Data.LeaderboardTop100, TopPlayersListParent);
            MoveTo(TopPlayersListParent, 0f);
            SetAroundMeInteractable();
            return;
        }
        var result = response.ScriptData?.GetData("result");
        Data.LeaderboardTop100 = Entries(result, "TopPlayers", CurrentWeek);
        Data.LeaderboardAroundMe = Entries(result, "PlayersAroundMe", CurrentWeek);
        // If the player is listed twice the last entry wins; if he is missing, the previous own
        // result stays.
        if (Data.LeaderboardAroundMe.FindLast(e => e.ID == Data.Player.PlayerID) is { } own)
            Data.LeaderBoardMyResult = own;
        // The old rows must go before the fields are overwritten, since BuildRows returns new
        // lists and the old ones would no longer be reachable for clearing.
        ClearRows(TopPlayersList);
        ClearRows(AroundMeList);
        TopPlayersList = BuildRows(Data.LeaderboardTop100, TopPlayersListParent);
        AroundMeList = BuildRows(Data.LeaderboardAroundMe, PlayersAroundMeListParent);
        ShowOwn(Data.LeaderBoardMyResult);
        MoveTo(TopPlayersListParent, 0f);
        // Scrolls to the player's own position, so it needs the list stored above.
        MoveTo(PlayersAroundMeListParent, AroundMeContentY(Data.LeaderboardAroundMe));
        SetAroundMeInteractable();
        SetBigText();
    }

    public void LastWeekLoaded(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            LoadFailed(response, 1);
            ClearRows(LastWeekList ?? []);
            LastWeekList = [];
            if (LastWeekParent.Exists())
            {
                // The height BuildRows gives an empty list: no rows, only the padding.
                LastWeekParent.sizeDelta = new Vector2(LastWeekParent.sizeDelta.X, ListPadding);
                LastWeekParent.anchoredPosition = Vector2.Zero;
            }
            return;
        }
        var result = response.ScriptData?.GetData("result");
        Data.LeaderboardPreviousWeek = Entries(result, "TopPlayers", PreviousWeek);
        var mine = result?.GetData("MyPosition");
        // A missing position, a missing rank and a rank of -1 all mean no placing last week. The
        // default score then stands in for the result.
        Data.LeaderBoardMyResultLastWeek = mine is null || (mine.GetInt("Rank") ?? -1) == -1
            ? Data.GetDefaultLeaderboardScore()
            : Data.ParseLeaderboarEntry(mine, PreviousWeek);
        ClearRows(LastWeekList ?? []);
        LastWeekList = BuildRows(Data.LeaderboardPreviousWeek, LastWeekParent);
        MoveTo(LastWeekParent, 0f);
        SetBigText();
    }

    // A load that failed still leaves this player a row without a place where the error says he has none.
    static void LoadFailed(BackendService.LogEventResponse response, int index)
    {
        var errors = response.Errors;
        CustomDebug.Log("Leaderboard data load failed: " + errors?.JSON, "#ffaaaa");
        // The codes are tested in order and the first one present decides. An unknown error is
        // only logged and leaves the stored results as they were.
        if (errors?.GetString("NO_DATA") is not null)
            SetDefault(index);
        else if (errors?.GetString("NO_SCORE") is not null)
        {
            SetDefault(index);
            // A player without a score can still receive this week's top list with the error.
            // Without one in the reply, the stored list is kept.
            if (index == 0 && response.ScriptData?.GetData("result")?.GetDataList("TopPlayers") is not null)
                Data.LeaderboardTop100 = Entries(response.ScriptData.GetData("result"), "TopPlayers", CurrentWeek);
        }
        else if (errors?.GetString("NO_PREV_WEEK") is not null)
        {
            Debug.Log("There are no results for previous week");
            Data.LeaderBoardMyResultLastWeek = Data.GetDefaultLeaderboardScore();
        }
        else
            Debug.Log("there was an error in getting leaderboard data for " + (index == 0 ? " curent week" : " last week") + " leaderboard: " + errors?.JSON);
    }

    static void SetDefault(int index)
    {
        if (index == 0)
            Data.LeaderBoardMyResult = Data.GetDefaultLeaderboardScore();
        else
            Data.LeaderBoardMyResultLastWeek = Data.GetDefaultLeaderboardScore();
    }

    /// <summary>
    /// A missing result or key gives an empty list, not null, so callers can count and loop without
    /// a check.
    /// </summary>
    static List<LeaderboardEntry> Entries(BackendService.Data? result, string key, int week) =>
        [.. (result?.GetDataList(key) ?? []).Select(entry => Data.ParseLeaderboarEntry(entry, week))];

    void SetAroundMeInteractable()
    {
        // The switch to the around-me list is disabled while that list has no entries.
        if (AroundMe.Exists())
            AroundMe.interactable = Data.LeaderboardAroundMe.Count > 0;
    }
}
