/*
 * Checks that PlayerGameplayStats copes with starting before the local character exists: its table
 * stays empty until ResourceManager.PlayerGameObject is set, then gains one entry.
 */
using Engine;

namespace Game.Tests.Multiplayer;

/// <summary>The match statistics placed in a mission scene, which opens before the match spawns the players' characters.</summary>
public sealed class MatchStatisticsSetUpTests : IDisposable
{
    /// <summary>
    /// Both references are static and would otherwise carry this test's objects into later tests.
    /// </summary>
    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        PlayerGameplayStats.Instance = null;
    }

    [Fact]
    public void The_table_waits_for_the_local_character_and_then_lists_him()
    {
        Data.Player.PlayerID = "game";
        Data.Player.DisplayName = "Game";
        ResourceManager.PlayerGameObject = null;
        var stats = new GameObject("MatchState").AddComponent<PlayerGameplayStats>();
        // A full second without a character must add no entry.
        RoomBed.Frames(1f);
        Assert.Empty(stats.StatPoints);

        var character = new GameObject("Player");
        ResourceManager.PlayerGameObject = character;
        RoomBed.Frames(0.5f);

        var entry = Assert.Single(stats.StatPoints.Values);
        Assert.Equal(("game", "Game", character), (entry.PlayerID, entry.PlayerName, entry.Character));
    }
}
