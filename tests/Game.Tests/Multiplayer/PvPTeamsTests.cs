/*
 * Checks how a match record sorts players into two sides, without a room server: players and sides
 * are filled in directly and the answers of GetAvailableTeam and MPTeams are compared. The
 * constructor makes "me" the local player, switches to PvP and gives the match a room for six, all
 * of which the look-ups rely on. These settings are static, so Dispose puts them back.
 */
using Assets.DataModels;
using Engine;

namespace Game.Tests.PvP;

/// <summary>The sides of a PvP match: the master's choice of side for a new player, the sorted member lists and the side look-ups.</summary>
public sealed class PvPTeamsTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly MPMatch match = new();

    public PvPTeamsTests()
    {
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me" };
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        var room = new MPRoom("eu");
        room.FindMatch(Enumerations.MultiplayerType.EditorMatchmaking, 6);
        match.SetMPRoom(room);
    }

    /// <summary>
    /// Replaces the whole configuration, so any setting other than the balancing flag is at its
    /// default afterwards.
    /// </summary>
    void Balancing(bool on) =>
        MetaData.Config = new GameSettingsDataModel { Multiplayer = new Assets.DataModels.Multiplayer { PVP = new PVP { TeamDeathmatch = new PVP_GroupSettings { BalanceTeams = on } } } };

    // A player of the room is known by his match record, which carries the level he announced.
    void Player(string id, int level) =>
        match.AddActivePlayer(new MPPlayerData(new GameObject("Player " + id), id, 0, 100, 0, true, id, level));

    /// <summary>
    /// Each member is first made known to the match with his level, then added to the side. View
    /// ids count on over both sides: two members on side 0 get 100 and 101, and the next two on
    /// side 1 get 102 and 103.
    /// </summary>
    void Side(int team, params (string Id, int Level)[] members)
    {
        foreach (var (id, level) in members)
        {
            Player(id, level);
            match.MPTeams.AddToTeam(team, 100 + match.MPTeams.Teams.Values.Sum(t => t.PlayerIds.Count), id, id);
        }
    }

    /// <summary>
    /// Members of side 0 have level 10 and those of side 1 level 20. In the fourth case level 12 is
    /// farther from 20, which would point to side 1, yet side 0 is expected because it has one
    /// member against three: numbers come before levels.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 12, 0)]
    [InlineData(true, 1, 0, 12, 1)]
    [InlineData(true, 3, 1, 12, 1)]
    [InlineData(true, 1, 3, 12, 0)]
    [InlineData(false, 2, 2, 12, 0)]
    [InlineData(false, 2, 1, 12, 1)]
    public void The_master_fills_the_sides_in_turn_and_full_sides_first(bool balancing, int zero, int one, int level, int expected)
    {
        Balancing(balancing);
        if (zero > 0 || one > 0)
            Side(0, [.. Enumerable.Range(0, zero).Select(i => ("a" + i, 10))]);
        if (one > 0)
            Side(1, [.. Enumerable.Range(0, one).Select(i => ("b" + i, 20))]);
        Player("new", level);

        Assert.Equal(expected, match.GetAvailableTeam("new"));
    }

    /// <summary>
    /// The averages are 10 and 20. Level 12 is 2 and 8 away, so side 1; level 25 is 15 and 5 away,
    /// so side 0; level 15 is 5 from both, and the tie goes to side 1.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(25, 0)]
    [InlineData(15, 1)]
    public void With_balancing_a_player_joins_the_side_whose_average_level_is_farther_from_his(int level, int expected)
    {
        Balancing(true);
        Side(0, ("a", 8), ("b", 12));
        Side(1, ("c", 18), ("d", 22));
        Player("new", level);

        Assert.Equal((10, 20), (match.CalculateAverageTeamLevel(0), match.CalculateAverageTeamLevel(1)));
        Assert.Equal(expected, match.GetAvailableTeam("new"));
    }

    [Fact]
    public void Members_keep_their_sorted_places_and_announcements_for_a_known_player_change_nothing()
    {
        var teams = match.MPTeams;
        Assert.True(teams.AddToTeam(0, 3001, "zed", "Zed"));
        Assert.True(teams.AddToTeam(0, 1001, "me", "Me"));
        Assert.True(teams.AddToTeam(0, 2001, "kim", "Kim"));
        Assert.False(teams.AddToTeam(0, 2001, "kim", "Kim"));

        // Ids are kept in alphabetical order whatever the order of joining, and the view ids
        // follow their players' places and are not sorted themselves: an index means the same
        // player in both lists.
        Assert.Equal(["kim", "me", "zed"], teams.Teams[0].PlayerIds);
        Assert.Equal([2001, 1001, 3001], teams.Teams[0].PhotonIds);
        Assert.Equal((0, 0, -1, -1), (teams.GetPlayerTeam("zed"), teams.GetPlayerTeam(1001), teams.GetPlayerTeam("nobody"), teams.GetPlayerTeam(-1)));

        teams.RemoveFromTeam(0, 1001, "me");
        Assert.Equal(["kim", "zed"], teams.Teams[0].PlayerIds);
        Assert.Equal([2001, 3001], teams.Teams[0].PhotonIds);
    }

    [Fact]
    public void Sides_compare_by_id_and_view_only_in_PvP()
    {
        var teams = match.MPTeams;
        teams.AddToTeam(0, 1001, "me", "Me");
        teams.AddToTeam(0, 2001, "mate", "Mate");
        teams.AddToTeam(1, 3001, "foe", "Foe");

        Assert.Equal((true, false, false, false), (teams.OnSameTeam("mate"), teams.OnSameTeam("foe"), teams.OnSameTeam(""), teams.OnSameTeam(-1)));
        Assert.Equal((true, false), (teams.OnSameTeam(2001), teams.OnSameTeam(3001)));
        // A player on neither side gets 1 as his opponents' side, the same answer as a member of
        // side 0.
        Assert.Equal((1, 0, 1), (teams.GetOpponentTeam("me"), teams.GetOpponentTeam("foe"), teams.GetOpponentTeam("nobody")));

        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        // Outside PvP the sides no longer matter: a foe, an empty id and view -1 all count as team
        // mates.
        Assert.Equal((true, true, true), (teams.OnSameTeam("foe"), teams.OnSameTeam(""), teams.OnSameTeam(-1)));
    }

    public void Dispose()
    {
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MetaData.Config = null;
        Data.Player = new PlayerDataManager.PlayerData();
        engine.Dispose();
    }
}
