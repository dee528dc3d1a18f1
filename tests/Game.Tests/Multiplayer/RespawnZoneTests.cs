/*
 * Builds zones with named points, creates a RespawnControl over them and compares the names of the
 * points it answers. The constructor sets up a PvP match with two players on side 0, the local one
 * among them, and one on side 1. Zones have to exist before the control, which deals out the free
 * ones when it is created.
 */
using Engine;

namespace Game.Tests.PvP;

/// <summary>Where a PvP player starts and respawns: his side's zones first, then the zones of no side; in turn from his place among his side, then by the death count.</summary>
public sealed class RespawnZoneTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly MPMatch match = new();

    public RespawnZoneTests()
    {
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "b" };
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        MultiplayerManager.Instance.CurrentMatch = match;
        // The local player "b" is added before "a" and has the lower number, yet his first point
        // is the second one, so his place does not follow the order of joining.
        match.MPTeams.AddToTeam(0, 1001, "b", "B");
        match.MPTeams.AddToTeam(0, 2001, "a", "A");
        match.MPTeams.AddToTeam(1, 3001, "c", "C");
    }

    static RespawnZone Zone(string name, int team, int points)
    {
        var zone = new GameObject(name).AddComponent<RespawnZone>();
        zone.TeamIndex = team;
        for (var i = 0; i < points; i++)
        {
            var point = new GameObject(name + "_" + i);
            point.AddComponent<RespawnPos>();
            point.transform.SetParent(zone.transform, false);
        }
        return zone;
    }

    [Fact]
    public void Free_zones_go_to_the_sides_in_name_order_and_a_side_without_points_falls_back_to_them()
    {
        // Created in reverse, so that A going to side 0 and B to side 1 can only come from their
        // names.
        var c = Zone("C", 1, 0);
        var b = Zone("B", -1, 2);
        var a = Zone("A", -1, 4);
        var control = new GameObject("ResourceManager").AddComponent<RespawnControl>();

        Assert.Equal((0, 1, 1), (a.TeamIndex, b.TeamIndex, c.TeamIndex));
        // The local player sorts second in side 0: his first point is 1, then on in turn.
        Assert.Equal(["A_1", "A_2", "A_3", "A_0"], Enumerable.Range(0, 4).Select(_ => control.GetRespawnPosition(0)!.name));
        // C belongs to side 1 but holds no points, so the answer comes from B.
        Assert.Equal("B_0", control.GetRespawnPosition(1)!.name);

        var spare = Zone("D", -1, 1);
        // No zone serves side 7, so the answer is null, yet creating this second control still
        // gives D to side 0.
        Assert.Null(new GameObject("Other").AddComponent<RespawnControl>().GetRespawnPosition(7));
        Assert.Equal(0, spare.TeamIndex);
    }

    [Fact]
    public void From_the_first_death_on_every_request_answers_the_point_at_the_death_count()
    {
        var zone = Zone("A", 0, 4);
        var control = new GameObject("ResourceManager").AddComponent<RespawnControl>();
        var state = new GameObject("MatchState").AddComponent<MpCheckGameState>();
        state.DeathCounter = 3;

        // Index 3 of four points is A_3, and asking again does not move on as it does before the
        // first death.
        Assert.Equal(["A_3", "A_3"], new[] { control.GetRespawnPosition(0)!.name, control.GetRespawnPosition(0)!.name });
        Assert.Equal(0, zone.TeamIndex);
    }

    public void Dispose()
    {
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        Data.Player = new PlayerDataManager.PlayerData();
        engine.Dispose();
    }
}
