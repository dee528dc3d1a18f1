using Engine;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A newcomer's start on the local backend serving the shipped content, and the frames a scripted player plays a heist
/// in, one frame at a time as the window plays them.
/// </summary>
public abstract class PlayThroughBed(ShippedContentServer server) : Frames, IDisposable
{
    protected const float Step = 1f / 30f;
    protected const float HeistSeconds = 420f;
    protected const double MissionStartsAt = 1000;

    protected void StartTheGame()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
    }

    /// <summary>
    /// Loads the mission as the mission panel loads it and builds its scene, drawing from the seed with the clock at the
    /// same time, so each run starts as a program started afresh.
    /// </summary>
    protected static void LoadTheMission(int mission, string scene, int seed)
    {
        GameRandom.InitState(seed);
        EngineSandbox.RestartClockAt(MissionStartsAt);
        InfluenceMap.FrameCounter = 1;
        var built = false;
        SceneManager.sceneLoaded += (loaded, _) => built |= loaded.name == scene;
        MissionManager.LoadMissionFromJSON(File.ReadAllText(RepositoryPaths.File($"content/missions/mission_{mission}.json")), clearArg: true);
        SceneManager.LoadScene(scene);
        for (var frame = 0; frame < 300 && !built; frame++)
            Runtime.Tick(Step);
        Assert.True(built, $"{scene} was not built");
    }

    protected static HeistBot NewHeistBot() => new((InputSimulator)Input.source!);

    /// <summary>Plays until the mission ends or the time is up; <paramref name="afterFrame"/> looks at each frame.</summary>
    protected static MissionEventLog Play(IScriptedPlayer player, float seconds = HeistSeconds, Action<MissionEventLog>? afterFrame = null)
    {
        var log = new MissionEventLog();
        for (var frame = 0; frame < seconds / Step && !log.Ended; frame++)
        {
            player.Step(Step);
            Runtime.Tick(Step);
            log.Observe();
            afterFrame?.Invoke(log);
        }
        return log;
    }

    // A start puts its mission on cooldown and chooses it; a later start must be offered it again.
    protected static void ForgetTheMission()
    {
        MissionManager.MissionOnCooldownList = null;
        (EquipItem.SelectedMission, EquipItem.MissionData) = (null, null);
        (EquipItem.PlayedMissionType, EquipItem.MissionDifficulty, EquipItem.CurrenPlayedLinearProgressionMission) = (default, default, 0);
        MissionManager.ResetState();
        LoadingRun.Clear();
    }

    public new void Dispose()
    {
        ForgetTheMission();
        base.Dispose();
    }
}
