/*
 * Sets up a running menu scene for refresh tests and takes it down again. The constructor fills
 * the static state the game reads, loads the scene, ticks one frame and empties the record, so a
 * test starts with nothing sent. A test then changes a date, a config or a scripted reply, calls
 * Run to let time pass, and reads Keys or ProfileUpdates to see which requests went out. Because
 * that state is static, two beds must not live at the same time, and each needs Dispose before
 * other tests run.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.SceneManagement;
using Game.Tests.Requests;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Refresh;

/// <summary>
/// The menu with its refresh object, clocks the test moves, a backend that records every request and answers as
/// scripted, and a profile on which nothing is due: the deals and the challenge check are today's, no gift waits, no
/// crate opens, no offer expires, the leaderboard period and the season run on.
/// </summary>
public sealed class RefreshBed : IDisposable
{
    /// <summary>
    /// A Wednesday, so the weekday numbers stored below are 3; midday also leaves twelve hours
    /// before the date changes.
    /// </summary>
    public static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    public RefreshBed()
    {
        // The recorder goes in before the scene loads, so that requests made while the menu starts
        // already have a backend.
        BackendService.Backend = Backend;
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        MetaData.ChallengeSequence = DocumentReader.Parse<ChallengeSequenceDataModel>(meta["ChallengeSequence"]!.ToString(), "ChallengeSequence");
        MetaData.Challenges = [.. meta["Challenges"]!.Select(c => DocumentReader.Parse<ChallengesDataModel>(c.ToString(), "Challenges"))];
        Data.ServerTime = Data.ClientTime = Noon;
        // Index 2 and season 2 must stay equal to CurrentPartitionIndex and Counter in the configs
        // below.
        Data.Player = new PlayerDataManager.PlayerData
        {
            PlayerID = "player-1",
            UTC_Offset = 0,
            Region = 1,
            DailyDeals = new DailyDeals { Weekday = (int)Noon.DayOfWeek },
            LeaderboardRewards = new LeaderboardRewards { CurrentIndex = 2 },
            SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 2 } },
            Offers = [],
        };
        KeyValueStore.SetInt("LastCheckDay", (int)Noon.DayOfWeek);
        RuntimeData.LeaderboardConfig = new RuntimeLeaderboardDataModel { ID = 1, CurrentPartitionIndex = 2, Ends = Noon.AddDays(3) };
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { ID = 1, Counter = 2, Starts = Noon.AddDays(-20), Ends = Noon.AddDays(10) };
        GameSparksManager.AllDataLoaded = true;
        // The factory must be registered before LoadScene, since loading the menu is what creates
        // the refresh object.
        SceneManager.Register(GameScenes.MenuIndex, GameScenes.MenuNew, _ => new GameObject("DataRefreshManager").AddComponent<DataRefreshManager>());
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(1, 0.02f);
        // Requests sent during the load and the first frame are dropped here, so tests count only
        // what they cause themselves.
        Backend.Sent.Clear();
    }

    public RecordingBackend Backend { get; } = new();

    public static DataRefreshManager Manager => DataRefreshManager.Instance!;

    public IReadOnlyList<string> Errors => log.Errors.ToList();

    public List<string> Keys => [.. Backend.Sent.Select(s => s.Key)];

    /// <summary>The field names of each "UPDATE_PLAYER", in order.</summary>
    public List<string[]> ProfileUpdates() =>
        [.. Backend.Sent.Where(s => s.Key == "UPDATE_PLAYER").Select(s => ((JObject)JObject.Parse(s.Payload)["DATA"]!).Properties().Select(p => p.Name).ToArray())];

    public static BackendService.LogEventResponse Reply(string json) => new(BackendService.GSObject.FromJson(json), false, null, null);

    public static BackendService.LogEventResponse Refusal() => new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));

    /// <summary>Frames of <paramref name="seconds"/> each, both clocks moving with the game time.</summary>
    public static void Run(int frames, float seconds = 0.5f)
    {
        for (var i = 0; i < frames; i++)
        {
            // Both clocks advance before the tick, so the frame already sees the new time; 10
            // frames at 0.5 move them 5 seconds.
            Data.ServerTime = Data.ServerTime!.Value.AddSeconds(seconds);
            Data.ClientTime = Data.ClientTime!.Value.AddSeconds(seconds);
            EngineSandbox.Tick(1, seconds);
        }
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        // The static fields are cleared one by one because they outlive the bed and would leak
        // into the next test.
        BackendService.Backend = null;
        (MetaData.ChallengeSequence, MetaData.Challenges) = (null, null);
        (RuntimeData.LeaderboardConfig, RuntimeData.SeasonConfig) = (null, null);
        GameSparksManager.AllDataLoaded = false;
        (ChallengeControl.Challenges, ChallengeControl.PlayerChallenges) = (null, null);
        NotificationCenter.Scheduled.Clear();
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        KeyValueStore.DeleteAll();
    }
}
