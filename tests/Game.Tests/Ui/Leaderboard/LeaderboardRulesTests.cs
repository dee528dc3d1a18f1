/*
 * Runs the static rules behind the leaderboard and the profile without building a screen: scroll
 * offsets, medals, tile positions, win ratio, and which friend and clan buttons appear. Most rules
 * are handed their input directly, while those about last week's reward, friends and clan also
 * read the static player. The constructor therefore installs a player with the ID "me" and an
 * empty friends list before each case, and Dispose puts a blank one back.
 */
using System.Numerics;
using static Enumerations;

namespace Game.Tests.Leaderboard;

/// <summary>The leaderboard's and the profile's small rules, as tables of cases.</summary>
public sealed class LeaderboardRulesTests : IDisposable
{
    public LeaderboardRulesTests() => Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", Friends = [] };

    public void Dispose() => Data.Player = new();

    /// <summary>
    /// The name repeats the ID, and the tier is a zero-based index with -1 for no tier.
    /// </summary>
    static Custom_GS_Data.LeaderboardPlayer Entry(string? id, int rank, int tier) => new() { ID = id, Name = id, Rank = rank, RewardIndex = tier };

    /// <summary>
    /// The offset is (index + 3) rows of 85 plus 22, with the row count capped at 100. Index 5
    /// gives 8 rows, 702; index 97 reaches the cap, and 150 stays there. A player missing from the
    /// list, -1, is treated like index 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 3 * 85 + 22)]
    [InlineData(0, 3 * 85 + 22)]
    [InlineData(5, 8 * 85 + 22)]
    [InlineData(96, 99 * 85 + 22)]
    [InlineData(97, 100 * 85 + 22)]
    [InlineData(150, 100 * 85 + 22)]
    public void The_around_me_list_starts_three_rows_above_the_player_and_stops_growing_at_a_hundred(int ownIndex, float y)
    {
        var list = Enumerable.Range(0, 160).Select(i => Entry(i == ownIndex ? "me" : "p" + i, i + 1, -1)).ToList();
        Assert.Equal(y, LeaderboardPanel.AroundMeContentY(list));
    }

    /// <summary>
    /// A tier's medal number is the tier plus one, and 21 is used when there is no tier. The
    /// profile differs from the row in one case: without a rank it takes the big picture instead of
    /// the small one.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "---", "Leaderboard_Small_21", "Leaderboard_Big_21")]
    [InlineData(40, -1, "40", "Leaderboard_Small_21", "Leaderboard_Small_21")]
    [InlineData(1, 0, "1", "Leaderboard_Small_1", "Leaderboard_Small_1")]
    [InlineData(7, 1, "7", "Leaderboard_Small_2", "Leaderboard_Small_2")]
    public void A_place_shows_its_number_and_tier_medal_and_no_place_shows_dashes(int rank, int tier, string place, string rowIcon, string profileIcon)
    {
        var entry = Entry("p", rank, tier);
        Assert.Equal((place, rowIcon), LeaderboardPlayer.PlaceAndIcon(entry));
        Assert.Equal((profileIcon, place), (ProfilePanel.PlaceTexts(entry).Icon, ProfilePanel.PlaceTexts(entry).Place));
    }

    /// <summary>
    /// Tiles sit 254 apart across and 326 apart down, with a margin of 10. Tier 9 falls in column 1
    /// of row 2, so its tile is at (264, -662). The first row needs no scrolling, the second
    /// scrolls 250, and the third one row height more, 576. A tier covering one place shows a
    /// single number.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1, 1, "1")]
    [InlineData(3, 0f, 4, 10, "4 - 10")]
    [InlineData(4, 250f, 11, 100, "11 - 100")]
    [InlineData(9, 576f, 101, 101, "101")]
    public void Reward_tiles_run_four_to_a_row_and_the_players_row_scrolls_to_the_top(int tier, float contentY, int start, int end, string places)
    {
        Assert.Equal(contentY, LeaderboardPanel.RewardContentY(tier));
        Assert.Equal(new Vector2(254 * (tier % 4) + 10, -(326 * (tier / 4) + 10)), LeaderboardPanel.TilePosition(tier));
        Assert.Equal(places, LeaderbordsRewardControl.PlacesText(start, end));
    }

    /// <summary>
    /// A rank alone is not enough: place 2000 has no tier and so no reward. The last case has a
    /// tier but is already collected.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(-1, -1, false, false)]
    [InlineData(2000, -1, false, false)]
    [InlineData(3, 0, true, false)]
    public void Last_weeks_table_shows_only_while_its_reward_waits(int rank, int tier, bool collected, bool lastWeek)
    {
        Data.LeaderBoardMyResultLastWeek = Entry("me", rank, tier);
        Data.Player.LeaderboardRewards = new LeaderboardRewards { Collected = collected };
        Assert.Equal(lastWeek, LeaderboardPanel.ShowsLastWeekRewards());
    }

    /// <summary>
    /// No missions played is handled apart, since the ratio would otherwise divide by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 8, "37.50 %")]
    [InlineData(0, 0, "N/A")]
    [InlineData(1, 3, "33.33 %")]
    [InlineData(5, 5, "100.00 %")]
    public void The_win_ratio_has_two_decimals_and_no_missions_show_not_available(int wins, int played, string shown) =>
        Assert.Equal(shown, ProfilePanel.WinRatio(wins, played));

    /// <summary>
    /// The result has three values: null hides the button, true offers removal and false offers
    /// adding. Being on the list decides it, whatever the status, so a pending friend and one with
    /// status None both give true. The leaderboard profile hides the button even for a listed
    /// friend.
    /// </summary>
    [Theory]
    [InlineData("", ProfilePreview.localProfile, null, null)]
    [InlineData("me", ProfilePreview.clanProfile, null, null)]
    [InlineData("ann", ProfilePreview.leaderboardProfile, FriendStatus.None, null)]
    [InlineData("ann", ProfilePreview.friendProfile, FriendStatus.Pending2, true)]
    [InlineData("ann", ProfilePreview.clanProfile, FriendStatus.None, true)]
    [InlineData("bob", ProfilePreview.friendProfile, null, false)]
    public void Friend_buttons_follow_the_friends_list_and_never_show_on_the_own_or_a_leaderboard_profile(string id, ProfilePreview openedAs, FriendStatus? listed, bool? remove)
    {
        // A null status means the player is left off the friends list altogether.
        if (listed is { } status)
            Data.Player.Friends.Add(new Custom_GS_Data.Friend { ID = id, Status = status });
        Assert.Equal(remove, ProfilePanel.FriendButton(id, openedAs));
    }

    /// <summary>
    /// Usable needs the same clan, another player, and a role below one's own, held by a leader or
    /// coleader. An elder gets nothing even over a member, and a leader gets nothing over
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Leader, "c1", ClanRole.Coleader, "ann", true)]
    [InlineData(ClanRole.Coleader, "c1", ClanRole.Elder, "ann", true)]
    [InlineData(ClanRole.Coleader, "c1", ClanRole.Member, "ann", true)]
    [InlineData(ClanRole.Coleader, "c1", ClanRole.Coleader, "ann", false)]
    [InlineData(ClanRole.Coleader, "c1", ClanRole.Leader, "ann", false)]
    [InlineData(ClanRole.Elder, "c1", ClanRole.Member, "ann", false)]
    [InlineData(ClanRole.Leader, "c2", ClanRole.Member, "ann", false)]
    [InlineData(ClanRole.Leader, "c1", ClanRole.Leader, "me", false)]
    public void Kick_and_role_buttons_look_usable_only_for_a_leader_or_a_coleader_over_a_lower_member(ClanRole mine, string theirClan, ClanRole theirs, string id, bool usable)
    {
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "c1", Me = new Custom_GS_Data.Member { ID = "me", Role = mine } };
        var shown = new UIProfileModel { ID = id, Clan = new UIClanElement { ID = theirClan, Role = theirs } };
        Assert.Equal(usable, ProfilePanel.ClanActionsAllowed(shown));
    }
}
