using Platform.Rooms;

namespace Game.Tests.EndScreen;

/// <summary>The master who reaches the end screen hands the role on to the next player still in the match.</summary>
public sealed class EndScreenMasterHandOverTests
{
    // Others as "actor" or "actor!" for one who dropped out and is held inactive.
    [Theory]
    [InlineData(1, "2 3", 2)]
    [InlineData(3, "1 2", 1)]
    [InlineData(1, "2! 3", 3)]
    [InlineData(3, "1 2!", 1)]
    [InlineData(1, "2!", 0)]
    public void The_role_goes_to_the_next_connected_player_in_actor_order(int local, string others, int expected)
    {
        var players = others.Split(' ').Select(o => new Player(null, int.Parse(o.TrimEnd('!')), false) { IsInactive = o.EndsWith('!') });

        Assert.Equal(expected, PostScreenPanelNewMVP.NextMaster(players, local)?.ActorNumber ?? 0);
    }
}
