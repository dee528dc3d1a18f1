using Engine;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A newcomer's first start on the local backend serving the shipped content, through the menu's crime map and the
/// bank's mission panel into the heist, which a scripted player then plays through the touch screen alone.
/// </summary>
public sealed class BankHeistPlayThroughTests(ShippedContentServer server) : Frames, IClassFixture<ShippedContentServer>, IDisposable
{
    const float Step = 1f / 30f;
    const float MenuSeconds = 10f;
    const float HeistSeconds = 420f;

    static readonly string[] Reached = ["OBJ_EnterBank", "OBJ_KillGuards", "OBJ_OpenVaultRoom"];

    [Fact]
    public void The_scripted_player_gets_into_the_lobby_takes_out_the_guards_and_opens_the_vault_room()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        PumpUntil(CheckActiveScene.IsMenu);

        // The map, the one-time note that the beginner road is done, the bank's start: clicked by name, as a person would.
        var menu = ScriptRunner.Install(new PlayScript
        {
            step = Step, seed = 1, duration = MenuSeconds,
            events = [new() { at = 2, click = "CrimeMapButton" }, new() { at = 5, click = "CloseButton" }, new() { at = 7, click = "StartButton" }],
        });
        while (!menu.finished)
        {
            menu.BeforeFrame();
            Runtime.Tick(Step);
            menu.AfterFrame();
            // Replies of the local backend land between frames.
            Thread.Sleep(1);
        }
        Assert.Equal(BenchMark.TestScene, SceneManager.GetActiveScene().name);

        var bot = new HeistBot((InputSimulator)Input.source!);
        var completed = new List<(string Objective, int Frame)>();
        for (var frame = 0; frame < HeistSeconds / Step && !completed.Exists(c => c.Objective == Reached[^1]); frame++)
        {
            bot.Step(Step);
            Runtime.Tick(Step);
            foreach (var objective in MissionManager.Objectives ?? [])
                if (objective.Status == Enumerations.ObjectiveStatus.Completed && !completed.Exists(c => c.Objective == objective.Name))
                    completed.Add((objective.Name, frame));
        }

        var order = completed.Select(c => c.Objective).Where(Reached.Contains).ToList();
        Assert.True(order.SequenceEqual(Reached), $"completed {string.Join(", ", completed)}; the player was {bot.Doing}");
        Assert.False(MissionManager.MissionEnded, "the mission ended before the vault");
        Assert.DoesNotContain(Log.Errors, e => e.Contains("No open asset bundle holds", StringComparison.Ordinal) || e.Contains("No weapon skin", StringComparison.Ordinal));
    }

    // The start put the bank on cooldown and chose it; a later start must be offered it again.
    public new void Dispose()
    {
        MissionManager.MissionOnCooldownList = null;
        (EquipItem.SelectedMission, EquipItem.MissionData) = (null, null);
        (EquipItem.PlayedMissionType, EquipItem.MissionDifficulty, EquipItem.CurrenPlayedLinearProgressionMission) = (default, default, 0);
        MissionManager.ResetState();
        LoadingRun.Clear();
        base.Dispose();
    }
}
