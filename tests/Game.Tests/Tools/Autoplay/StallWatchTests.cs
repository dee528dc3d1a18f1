using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Game.Tests.Mission;

namespace Game.Tests.Tools.Autoplay;

/// <summary>The heist player's watch on a heist that goes nowhere, frame-stepped on game time.</summary>
public sealed class StallWatchTests : IDisposable
{
    const float Frame = 0.1f, ProgressEvery = 50f, PlaySeconds = 400f;

    readonly MissionScene scene = new();
    readonly InputSimulator input = InputSimulator.Install();
    readonly GameObject player = new("Player") { tag = "Player" };
    readonly List<MissionObjective> objectives = [.. Enumerable.Range(0, 10).Select(i => new ObjectiveRobVault($"OBJ_Vault{i}", "Rob the vault"))];

    public StallWatchTests()
    {
        MissionSceneComponents.Register();
        var camera = new GameObject("Camera", typeof(Camera)) { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 1.5f, -4f);
        player.transform.position = new Vector3(0, 0, -1.5f);
        ResourceManager.PlayerGameObject = player;
        // A vault with nothing to blow: the objective never completes, and the player has nothing to do.
        objectives[0].Status = Enumerations.ObjectiveStatus.Active;
        MissionManager.Objectives = objectives;
    }

    // Steps the player and the game until the mission's clock has run the seconds on.
    void Play(IScriptedPlayer bot, float seconds, Action? each = null)
    {
        for (var frame = 0; frame < seconds / Frame; frame++)
        {
            each?.Invoke();
            bot.Step(Frame);
            Runtime.Tick(Frame);
        }
    }

    // The co-op player keeps the watch going while he has the fingers himself: a walk to the crew's meeting point
    // that never arrives (a player against a wall) is his own, not the heist player's.
    [Theory]
    [InlineData(false, "waiting", "OBJ_Vault0")]
    [InlineData(true, "walking to (0, 30)", "OBJ_Meet")]
    public void A_player_going_nowhere_reports_the_stall_with_its_story_once_the_span_has_passed(bool coop, string doing, string objective)
    {
        if (coop)
            MissionManager.Objectives = [new ObjectiveGoToMP("OBJ_Meet", "Meet the crew")
            {
                Status = Enumerations.ObjectiveStatus.Active,
                Destination = new GameObject("MeetingPoint") { transform = { position = new Vector3(0, 0, 30) } },
            }];
        IScriptedPlayer bot = coop ? new CoopBot(input) : new HeistBot(input);

        Play(bot, StallWatch.Span - 1f);
        Assert.Null(bot.Failure);
        Play(bot, 2f);

        var story = bot.Failure;
        Assert.NotNull(story);
        Assert.Contains($"gone nowhere for {StallWatch.Span:0} s", story);
        Assert.Contains($"this player was {doing} at <0.0, 0.0, -1.5>", story);
        Assert.Contains($"the last progress was {objective} Active", story);
        Assert.Contains($"objectives {objective} Active", story);
        Assert.Empty(scene.Errors);
    }

    public enum Progress { None, Objectives, Kills, NewGround, BackAndForth, Countdown, OutOfPlay }

    [Theory]
    [InlineData(Progress.None, true)]
    [InlineData(Progress.Objectives, false)]
    [InlineData(Progress.Kills, false)]
    [InlineData(Progress.NewGround, false)]
    // Pacing between two places, as a player walking into a wall and back would, is no progress.
    [InlineData(Progress.BackAndForth, true)]
    // A timed objective (a hold-off) ends when its time runs out, however quiet the wait.
    [InlineData(Progress.Countdown, false)]
    // Time out of play (the mission over, a tutorial between its steps) is not counted.
    [InlineData(Progress.OutOfPlay, false)]
    public void Only_a_heist_going_nowhere_for_the_span_stalls(Progress progress, bool stalls)
    {
        var enemies = Enumerable.Range(0, 10).Select(i => new GameObject($"Cop{i}").AddComponent<EnemyAi_Container>()).ToList();
        foreach (var (enemy, i) in enemies.Select((e, i) => (e, i)))
            enemy.transform.position = new Vector3(200f + i * 10f, 0f, 200f);
        ResourceManager.AllCopsEnemyAiNew = enemies;
        var bot = new HeistBot(input);
        var (step, since, played) = (0, 0f, 0f);

        Play(bot, PlaySeconds, () =>
        {
            if (progress == Progress.OutOfPlay)
                MissionManager.MissionEnded = (played += Frame) is > 10f and < PlaySeconds - 10f;
            if (progress == Progress.Countdown)
                (objectives[0].UnlimitedTime, objectives[0].Duration) = (false, objectives[0].Duration - Frame);
            if ((since += Frame) < ProgressEvery)
                return;
            (since, step) = (0f, step + 1);
            switch (progress)
            {
                case Progress.Objectives:
                    objectives[step - 1].Status = Enumerations.ObjectiveStatus.Completed;
                    objectives[step].Status = Enumerations.ObjectiveStatus.Active;
                    break;
                case Progress.Kills:
                    enemies[step].SensoryData.IsDead = true;
                    break;
                case Progress.NewGround:
                    player.transform.position += new Vector3(5f, 0f, 0f);
                    break;
                case Progress.BackAndForth:
                    player.transform.position += new Vector3(step % 2 == 1 ? 5f : -5f, 0f, 0f);
                    break;
            }
        });

        Assert.Equal(stalls, bot.Failure is not null);
    }

    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.AllCopsEnemyAiNew = [];
        MissionManager.Objectives = null;
        MissionManager.MissionEnded = false;
        scene.Dispose();
    }
}
