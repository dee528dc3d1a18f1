using Engine;
using Engine.SceneManagement;
using Game.Tests.Scene;
using Platform.Rooms;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The shipped co-op bank's objectives in the master's snapshot: a player who arrives after the crew's meeting ends
/// with the master's list, whatever his own copy made of the meeting. All clients share this process's mission, so
/// the master's list is recorded at sending and the late player's own copy is put in place before it arrives.
/// </summary>
public sealed class CoopSyncObjectivesTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly MatchInRoom room = new();

    public void Dispose()
    {
        MissionManager.Objectives = null;
        MissionControl.KillXObjectives = [];
        Data.Player.PlayerID = null;
        room.Dispose();
    }

    static MissionObjective Objective(string name) => MissionManager.Objectives!.Single(o => o.Name == name);

    static string Statuses() =>
        string.Join(", ", MissionManager.Objectives!.Select(o => o.Name + ":" + o.Status + (o is ObjectiveKillXEnemies kill ? "/" + kill.CurrentCount : "")));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_arrives_after_the_crews_meeting_ends_with_the_masters_objectives_and_keeps_them(bool missedTheMeeting)
    {
        SceneManager.Register(0, SceneFixture.BankScene, _ => { });
        SceneManager.LoadScene(SceneFixture.BankScene);
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_636.json")), clearArg: true);
        MissionManager.LoadObjectivesFromJSON();
        var clients = room.Bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "late");
        Data.Player.PlayerID = "late";
        var master = CoopSyncTests.Sync(clients[0], "SyncGameState of the master");
        CoopSyncTests.Sync(clients[1], "SyncGameState of the late player");
        new GameObject("MissionManager").AddComponent<MissionControl>();
        EngineSandbox.Tick(1, Frame);

        // The master's mission: the crew met in the lobby, the guards are down, the deposit boxes and the vault room
        // are under way, two takedowns so far.
        Objective("OBJ_EnterBank").Status = ObjectiveStatus.Completed;
        Objective("OBJ_KillGuards").Status = ObjectiveStatus.Completed;
        Objective("OBJ_RobDepositBoxes").Status = ObjectiveStatus.Active;
        Objective("OBJ_OpenVaultRoom").Status = ObjectiveStatus.Active;
        ((ObjectiveKillXEnemies)Objective("OBJ_Takedowns")).CurrentCount = 2;
        var masters = Statuses();
        master.SendState("late");

        // His own copy: just loaded, the meeting still open; or still outside when the crew's wait ran out.
        foreach (var objective in MissionManager.Objectives!)
            objective.Status = objective.Starting ? ObjectiveStatus.Active : ObjectiveStatus.NotActive;
        ((ObjectiveKillXEnemies)Objective("OBJ_Takedowns")).CurrentCount = 0;
        if (missedTheMeeting)
        {
            Objective("OBJ_EnterBank").Status = ObjectiveStatus.Failed;
            Objective("OBJ_KillGuards").Status = ObjectiveStatus.Active;
        }
        room.Bed.Pump(() => room.Scene.Log.Any(l => l.Text.Contains("\tSetMissionState end")), "the snapshot is applied");

        Assert.Equal(masters, Statuses());
        Assert.Contains("OBJ_EnterBank:Completed, OBJ_KillGuards:Completed, OBJ_RobDepositBoxes:Active", masters);
        EngineSandbox.Tick(300, Frame);
        Assert.Equal(masters, Statuses());
    }
}
