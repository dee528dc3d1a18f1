/*
 * Loads the bank mission and scene, finds the scene's own button for the wanted kind of point,
 * sets its owner and runs the action, then reads the local player's count. The player's entry is
 * registered under the local view id before the action runs, since the final lookup uses that same
 * id.
 */
using Engine;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.LevelObjects;

/// <summary>The bank's drill, money and revive signs give their statistics point to the player who owns the action,
/// so the end screen's columns count them; a sign owned by someone else gives this player nothing.</summary>
public class ButtonStatsTests
{
    [Theory]
    [InlineData(StatPointsType.DrillStart, true)]
    [InlineData(StatPointsType.Collect, true)]
    [InlineData(StatPointsType.Revive, true)]
    [InlineData(StatPointsType.DrillStart, false)]
    [InlineData(StatPointsType.Revive, false)]
    public void The_owner_of_a_drill_money_or_revive_action_gets_its_point(StatPointsType kind, bool owned)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        var stats = PlayerGameplayStats.Instance ?? new GameObject("Stats").AddComponent<PlayerGameplayStats>();
        var local = PlayerGameplayStats.LocalViewId();
        stats.AddOnePlayerStats("me", "me", "", local, ResourceManager.PlayerGameObject, "");
        New3dButtons button = kind switch
        {
            StatPointsType.DrillStart => GameObject.FindObjectsOfType<Drill3DButton>(true).First(),
            StatPointsType.Collect => GameObject.FindObjectsOfType<GetMoney3DButton>(true).First(),
            _ => ResourceManager.PlayerGameObject!.GetComponentInChildren<HealCompanion3DButton>(true)!,
        };
        // An owner id other than the local player's stands for a claim by someone else, and the
        // expected count is then 0 instead of 1.
        button.SetOwner(owned ? button.LocalPlayerId() : "someone else", 0);

        // The drill's point is expected from the start of the action, the money and revive points
        // from its end, so the call depends on the kind.
        if (kind == StatPointsType.DrillStart)
            button.StartAction();
        else
            button.EndAction();

        Assert.Equal(owned ? 1 : 0, stats.StatPoints[local].StatPoints[kind].CurrentPoints);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
