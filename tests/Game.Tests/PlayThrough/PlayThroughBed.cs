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

    protected ShippedContentServer Server => server;

    protected void StartTheGame()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        // As the program starts: a reload's new backend link finds the local server, and the pushes' listener comes
        // first, so a lost session is heard.
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", server.Host.ClientUrl.Port, server.Host.AnonymousUrl.Port);
        Platform.Ads.AdRewardSettings.TicketKey = server.AdTicketKey;
        GameScenes.StartGame();
    }

    /// <summary>A seed the scripted player wins the bank from.</summary>
    protected const int BankSeed = 1;

    const float MenuSeconds = 10f;

    protected void StartInTheMenu(int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        SeedEachHeist(seed);
    }

    protected void SeedEachHeist(int seed)
    {
        SeededMissions.SeedEach(seed);
        SceneManager.sceneLoaded += (scene, _) => bankBuilt |= scene.name == BenchMark.TestScene;
    }

    // The map, then the bank's start: clicked by name, as a person would.
    protected void OpenTheBankFromTheMenu()
    {
        RunScript(new PlayScript
        {
            step = Step, seed = 1, duration = MenuSeconds,
            events = [new() { at = 2, click = "CrimeMapButton" }, new() { at = 7, click = "StartButton" }],
        }, () => bankBuilt);
        bankBuilt = false;
        Assert.Equal(BenchMark.TestScene, SceneManager.GetActiveScene().name);
    }

    // The end screen's continue leads back to the menu; taps while its cards come in only hurry them, as they would
    // a person's, so the player taps until it goes.
    protected void ContinueToTheMenu()
    {
        RunScript(new PlayScript
        {
            step = Step, duration = 40f,
            events = [.. Enumerable.Range(0, 8).Select(i => new PlayScriptEvent { at = i, click = "Continue", waitFor = "Continue", wait = 30 })],
        }, CheckActiveScene.IsMenu);
        Assert.True(CheckActiveScene.IsMenu(), $"the end screen's continue did not lead to the menu from {SceneManager.GetActiveScene().name}; {string.Join(" | ", Log.Errors.TakeLast(5))}");
    }

    bool bankBuilt;

    // Plays the script to its end or until done holds; the script's own duration bounds the frames.
    protected static void RunScript(PlayScript play, Func<bool> done)
    {
        var script = ScriptRunner.Install(play);
        FramePump.AwaitingReplies(Step, (int)Math.Ceiling(play.duration / Step) + 1, script).Until(() => script.finished || done(), "the script ends");
    }

    /// <summary>
    /// Loads the mission as the mission panel loads it and builds its scene, drawing from the seed with the clock at the
    /// same time, so each run starts as a program started afresh.
    /// </summary>
    protected static void LoadTheMission(int mission, string scene, int seed)
    {
        SeededMissions.StartAfresh(seed);
        var built = false;
        SceneManager.sceneLoaded += (loaded, _) => built |= loaded.name == scene;
        MissionManager.LoadMissionFromJSON(File.ReadAllText(RepositoryPaths.File($"content/missions/mission_{mission}.json")), clearArg: true);
        SceneManager.LoadScene(scene);
        for (var frame = 0; frame < 300 && !built; frame++)
            Runtime.Tick(Step);
        Assert.True(built, $"{scene} was not built");
    }

    protected static HeistBot NewHeistBot() => new((InputSimulator)Input.source!);

    /// <summary>
    /// Plays until the mission ends, the player tells that it can go no further (a stalled or lost heist: its story
    /// ends the log) or the time is up; <paramref name="afterFrame"/> looks at each frame.
    /// </summary>
    protected static MissionEventLog Play(IScriptedPlayer player, float seconds = HeistSeconds, Action<MissionEventLog>? afterFrame = null)
    {
        var log = new MissionEventLog();
        for (var frame = 0; frame < seconds / Step && !log.Ended; frame++)
        {
            player.Step(Step);
            Runtime.Tick(Step);
            log.Observe();
            afterFrame?.Invoke(log);
            if (player.Failure is { } failure)
            {
                log.Stopped(failure);
                break;
            }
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
        NakamaBackendSettings.LocalServer = null;
        Platform.Ads.AdRewardSettings.TicketKey = "";
        base.Dispose();
    }
}
