/*
 * Runs the leaderboard popup against scripted backend replies and checks its rows, labels,
 * own-player result and requests. Most tests script a reply with `bed.Reply`, open the popup, then
 * act through its buttons; where a particular response is needed later, they pass it straight to
 * the panel's `DataLoaded` or `LastWeekLoaded`. A reply has to be scripted before `bed.Open`,
 * which triggers the load. Results are read from the panel and from static state in `Data` and
 * `EquipItem`, while `LeaderboardBed.Run` advances the scene so that pending work can finish.
 */
using System.Text.Json.Nodes;
using Engine.UI;

namespace Game.Tests.Leaderboard;

/// <summary>The leaderboard popup as the challenge screen's badge opens it, over scripted week replies.</summary>
public sealed class LeaderboardScreenTests : IDisposable
{
    readonly LeaderboardBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Builds the body of a week reply; leaving out `around` sends an empty list, as for a player
    /// with nobody around him.
    /// </summary>
    static JsonObject Week(JsonArray top, JsonArray? around = null) =>
        new() { ["result"] = new JsonObject { ["TopPlayers"] = top, ["PlayersAroundMe"] = around ?? [] } };

    [Fact]
    public void A_player_without_a_score_sees_the_top_list_of_the_reply_and_an_own_row_without_a_place()
    {
        // The reply carries a top list and the `NO_SCORE` error at once: the list must still be
        // shown although the player has no place.
        bed.Reply("LEADERBOARD_LOAD_DATA", Week([LeaderboardBed.Entry("a", "Ann", 1, 9000), LeaderboardBed.Entry("b", "Bob", 2, 8000), LeaderboardBed.Entry("gone", "gone", 3, 10)]),
            new JsonObject { ["NO_SCORE"] = "NO_SCORE" });

        bed.Open();

        var panel = bed.Panel;
        Assert.Equal(["Ann", "Bob", "UNAVAILABLE"], panel.TopPlayersList.Select(r => LeaderboardBed.Text(r, "Name")));
        // Rows start at -6 and lie 85 apart: -6, -6 - 85 = -91, -91 - 85 = -176.
        Assert.Equal([-6f, -91f, -176f], panel.TopPlayersList.Select(r => r.GetComponent<RectTransform>()!.anchoredPosition.Y));
        // The parent grows with its rows, 85 for each plus 16, here 271, so that the list can
        // scroll to its end.
        Assert.Equal(3 * 85 + 16, panel.TopPlayersListParent!.sizeDelta.Y);
        Assert.Equal("9,000", LeaderboardBed.Text(panel.TopPlayersList[0], "Cash"));
        Assert.Equal("_", LeaderboardBed.Text(panel.TopPlayersList[2], "Level"));
        Assert.Equal(("---", "Leaderboard_Small_21"), (LeaderboardBed.Text(panel.MyData!, "RankBackground/Rank"), panel.MyData!.LeaderBoardIcon!.ImageNameNew));
        // Nobody around a player without a score: the switch is inert.
        Assert.False(panel.AroundMe!.interactable);
        Assert.Equal("TOP 50 PLAYERS", panel.BigText!.text);
    }

    [Fact]
    public void The_around_me_view_names_its_places_and_the_switch_offers_the_top_list_back()
    {
        bed.Reply("LEADERBOARD_LOAD_DATA", Week([LeaderboardBed.Entry("a", "Ann", 1, 9000)],
            [LeaderboardBed.Entry("x", "Xan", 4, 700), LeaderboardBed.Entry("me", "Me", 5, 650), LeaderboardBed.Entry("y", "Yul", 6, 600)]));

        bed.Open();
        var panel = bed.Panel;
        panel.AroundMe!.onClick.Invoke();

        Assert.Equal(Enumerations.LeaderboardType.AroundMe, panel.LeaderboardType);
        // The title takes the first and last rank of the rows around the player, 4 and 6.
        Assert.Equal("PLACES 4 - 6", panel.BigText!.text);
        // The reply has no separate own position, so rank 5 comes from the player's own row in the
        // around list.
        Assert.Equal(5, Data.LeaderBoardMyResult.Rank);
        Assert.Equal("TOP 50 PLAYERS", panel.ButtonText!.text);
    }

    [Fact]
    public void A_deleted_account_opens_no_profile_and_a_row_opens_the_players_profile()
    {
        bed.Reply("LEADERBOARD_LOAD_DATA", Week([LeaderboardBed.Entry("gone", "gone", 1, 10), LeaderboardBed.Entry("b", "Bob", 2, 8)]));
        bed.Open();

        // The deleted account's row must stop at a toast: the player ID stays null, so no profile
        // is requested.
        bed.Panel.TopPlayersList[0].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(["THIS ACCOUNT IS DELETED"], bed.Toasts);
        Assert.Null(EquipItem.PlayerID);

        bed.Panel.TopPlayersList[1].GetComponent<Button>()!.onClick.Invoke();
        LeaderboardBed.Run(10);
        Assert.Equal(("b", Enumerations.ProfilePreview.leaderboardProfile), (EquipItem.PlayerID, EquipItem.ProfilePreview));
        // Opening the profile must also ask the backend for that very player.
        Assert.Contains(bed.Backend.Sent, s => s.Key == "LOAD_OTHER_PLAYER" && s.Payload.Contains("\"b\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Last_week_loads_once_per_popup_and_a_failed_load_is_asked_for_again_at_the_next_opening()
    {
        bed.Open();
        var panel = bed.Panel;
        // Counts the requests for last week, told from those for the current week by index 1 in
        // the payload.
        int LastWeekAsks() => bed.Backend.Sent.Count(s => s.Key == "LEADERBOARD_LOAD_DATA" && s.Payload.Contains("\"INDEX\":1", StringComparison.Ordinal));
        // Closes and opens the popup again, running the scene after both so that one has finished
        // before the next starts.
        void Reopen()
        {
            ViewControl.HidePopUp();
            LeaderboardBed.Run(40);
            ViewControl.Control!.ShowLeaderboardView();
            LeaderboardBed.Run(40);
        }
        var mine = LeaderboardBed.Entry("me", "Me", 12, 300);
        // The response goes directly to the handler, which lets the test choose between success
        // and failure for the same popup.
        panel.LastWeekLoaded(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(
            new JsonObject { ["result"] = new JsonObject { ["TopPlayers"] = new JsonArray(LeaderboardBed.Entry("a", "Ann", 1, 9000)), ["MyPosition"] = mine } }.ToJsonString()), false, null));

        Reopen();
        // Last week has loaded, so reopening sends no further request and the total stays at one.
        Assert.Equal(1, LastWeekAsks());
        Assert.Equal((12, 2), (Data.LeaderBoardMyResultLastWeek.Rank, Data.LeaderBoardMyResultLastWeek.RewardIndex));

        panel.LastWeekLoaded(new BackendService.LogEventResponse(null, true, BackendService.GSObject.FromJson("""{"NO_PREV_WEEK":"NO_PREV_WEEK"}""")));
        // A failure clears the own place to -1 and empties the list: no rows leave 0 * 85 + 16 =
        // 16 of height.
        Assert.Equal((-1, 16f), (Data.LeaderBoardMyResultLastWeek.Rank, panel.LastWeekParent!.sizeDelta.Y));
        Reopen();
        // The failed load does not count as loaded, so this opening asks again and the total rises
        // to two.
        Assert.Equal(2, LastWeekAsks());
    }

    [Fact]
    public void Closing_a_profile_opened_from_a_last_week_row_comes_back_on_the_last_week_tab()
    {
        bed.Open();
        bed.Panel.LastWeekLoaded(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(
            new JsonObject { ["result"] = new JsonObject { ["TopPlayers"] = new JsonArray(LeaderboardBed.Entry("a", "Ann", 1, 9000)) } }.ToJsonString()), false, null));
        // The tab has to be showing before its row is clicked, since it is the one that closing
        // the profile must restore.
        bed.Panel.OnShowLastWeek();

        bed.Panel.LastWeekList![0].GetComponent<Button>()!.onClick.Invoke();
        LeaderboardBed.Run(40);
        bed.Profile.OnCloseProfileView();
        LeaderboardBed.Run(40);

        Assert.True(bed.Panel.IsActive);
        Assert.Equal("LeaderboardLastWeek", bed.Panel.Subpanels!.CurrentSubPanel);
        // The preview mode must be reset too, or the next profile would still count as opened from
        // the leaderboard.
        Assert.Equal(Enumerations.ProfilePreview.none, EquipItem.ProfilePreview);
    }

    [Fact]
    public void The_countdown_runs_to_the_weeks_end_and_then_says_completed()
    {
        // The end is set before opening, 90 seconds after the bed's clock, so the text starts at
        // one minute and some seconds.
        Assets.DataModels.RuntimeData.RuntimeData.LeaderboardConfig!.Ends = Game.Tests.ChallengeScreen.ChallengeScreenBed.Now.AddSeconds(90);

        bed.Open();
        var countdown = bed.Panel.LeaderboardDuration!;
        Assert.StartsWith("1m", countdown.text, StringComparison.Ordinal);
        // Covers the 90 seconds at 50 steps a second, 4500 steps in all.
        LeaderboardBed.Run(90 * 50);

        Assert.Equal("COMPLETED", countdown.text);
    }

    /// <summary>
    /// `NO_DATA` clears the own place but keeps the old single row, `NO_SCORE` clears it and takes
    /// the two new rows, and `TIMEOUT` changes neither.
    /// </summary>
    [Theory]
    [InlineData("NO_DATA", true, 1)]
    [InlineData("NO_SCORE", true, 2)]
    [InlineData("TIMEOUT", false, 1)]
    public void A_failed_week_leaves_a_placeless_own_row_where_its_error_says_so(string error, bool placeless, int rows)
    {
        bed.Reply("LEADERBOARD_LOAD_DATA", Week([LeaderboardBed.Entry("a", "Ann", 1, 9000)]));
        bed.Open();
        // A known rank of 9 shows whether the handler replaced the own result or left it alone.
        Data.LeaderBoardMyResult = new Custom_GS_Data.LeaderboardPlayer { ID = "me", Rank = 9, RewardIndex = 1 };

        // The failed response still carries two rows against the one already shown, so the row
        // count tells whether its list was used.
        bed.Panel.DataLoaded(new BackendService.LogEventResponse(
            BackendService.GSObject.FromJson(Week([LeaderboardBed.Entry("a", "Ann", 1, 9000), LeaderboardBed.Entry("b", "Bob", 2, 10)]).ToJsonString()),
            true, BackendService.GSObject.FromJson(new JsonObject { [error] = error }.ToJsonString())));

        Assert.Equal(placeless ? -1 : 9, Data.LeaderBoardMyResult.Rank);
        Assert.Equal(rows, bed.Panel.TopPlayersList.Count);
    }
}
