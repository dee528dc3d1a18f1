/*
 * Runs the profile load end to end against a loopback server and compares the static player data
 * from one load to the next. The constructor copies the needed documents into the server's folder,
 * sets the serializer defaults and logs in; the tests then call LoadProfile several times,
 * changing backend state in between. What survives between the loads of a test is what the backend
 * saved. The server is shared by the tests of the class, and Dispose clears the static mission,
 * challenge and profile state they leave behind.
 */
using Assets.DataModels;
using Engine;
using Game.Tests.BackendClient;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

/// <summary>
/// The profile step against the local backend, with the serializer defaults the game starts with (enumerations as
/// names): a new account is set up and saved, later loads restore it, and a mission left unfinished is reported once.
/// </summary>
public sealed class ProfileLoadRoundTripTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    readonly ConfigFolder folder;

    public ProfileLoadRoundTripTests(LoopbackServer server)
    {
        folder = new ConfigFolder();
        foreach (var document in new[] { "profiles/new_player.json", "config/meta_data.json", "config/mission_rewards.json", "config/mission_lists.json", "missions/mission_634.json", "config/runtime_data.json", "config/daily_deals.json", "config/daily_gifts.json", "config/parameters/WeaponParameters.json",
            "config/parameters/AttachmentParameters.json", "config/parameters/ArmorParameters.json" })
        {
            // The server reads its own content folder. That folder outlives a single test, so the
            // copy has to overwrite files left by an earlier one.
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryPaths.Content, document), target, overwrite: true);
        }
        KeyValueStore.SetInt("BenchmarkState", 4);
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings) =
            (Settings.SettingsBed.High, Settings.SettingsBed.Medium, Settings.SettingsBed.Low, Settings.SettingsBed.Start);
        new JsonConvertInit().Init(_ => { });
        BackendService.Backend = LoggedIn(server, out _);
    }

    void LoadProfile()
    {
        // The content path changes halfway: the metadata is applied with the temporary folder, the
        // profile is loaded with the repository's content.
        Application.contentPath = folder.ContentPath;
        MetaDataStep.Apply(ConfigFolder.Reply(folder.KeyedMetaData()));
        Application.contentPath = RepositoryPaths.Content;
        // A blank player ensures that what a test sees afterwards came from this load and not from
        // the one before.
        Data.Player = new PlayerDataManager.PlayerData();
        OnMain(PlayerDataLoad.RunAsync);
    }

    /// <summary>
    /// Asks the backend directly, past the static player data, so a test can see what was really
    /// saved.
    /// </summary>
    JObject Call(string key, Dictionary<string, object?> attributes) =>
        JObject.Parse(OnMain(() => BackendService.Backend.LogEventRequestAsync(key, attributes)).ScriptData!.JSON);

    [Fact]
    public void A_new_account_is_set_up_once_and_restored_on_the_next_loads()
    {
        LoadProfile();
        // Plain tuples are kept because Item compares its attachment list by reference, so items
        // from two loads would differ even with equal values.
        var first = Data.Player.Items.Select(i => (i.Name, i.Type, i.Level, i.CurrentSkin)).ToList();
        Assert.Contains(first, i => i.Name == "Multi_Sight_No attachment");

        LoadProfile();

        Assert.False(Data.Player.NewPlayer);
        Assert.Equal(first, Data.Player.Items.Select(i => (i.Name, i.Type, i.Level, i.CurrentSkin)));
        Assert.Equal(3, Data.Player.CurrentLoadout!.Count);
        var wallet = Call("GET_PLAYER_CURRENCY", [])["data"]!;
        Assert.Equal(16, (int)wallet["PlayerDiamonds"]!);
        Assert.DoesNotContain(Log.Errors, e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_mission_left_unfinished_is_reported_as_failed_once()
    {
        LoadProfile();
        EquipItem.MissionDifficulty = Enumerations.MissionDifficulty.Hard;
        MissionManager.MissionId = 634;
        OnMain(() => BackendService.Backend.LogEventRequestAsync("SET_QUIT_FLAG",
            new Dictionary<string, object?> { ["DATA"] = """{"MissionType":"SP","MissionDifficulty":"Hard","OriginalID":634,"DerivedID":12}""" }));

        LoadProfile();
        LoadProfile();
        // Taken after the second load and compared with the third: a report repeated on each load
        // would push MissionsPlayed past 1.
        var (played, quit) = (Data.Player.MissionsPlayed, Data.Player.QuitMissionInfo);
        LoadProfile();

        Assert.Equal((1, "-"), (played, quit));
        Assert.Equal(1, Data.Player.MissionsPlayed);
    }

    [Fact]
    public void The_menus_refresh_of_deals_and_gifts_is_answered_and_saved_by_the_backend()
    {
        LoadProfile();
        Data.Player.UTC_Offset = 0;
        // Stores a weekday that is not today's, so the deals count as outdated. The remainder
        // keeps it in 0 to 6: Saturday, 6, becomes 0.
        Data.Player.DailyDeals.Weekday = ((int)Data.ClientTime!.Value.DayOfWeek + 1) % 7;
        var refresh = new GameObject("refresh").AddComponent<DataRefreshManager>();
        var builder = new DataRefreshManager.DelayedUpdatesBuilder();

        OnMain(async () =>
        {
            await refresh.DailyDealsCheckTime(builder);
            await DataRefreshManager.RefresheChallengeScreenAsync();
            // Has to follow the check, which queues its changes in the builder; this call sends
            // them and leaves the builder empty.
            await DataRefreshManager.ExecuteDelayedUpdatesAsync(builder);
        });

        Assert.Equal((int)Data.ClientTime!.Value.DayOfWeek, Data.Player.DailyDeals.Weekday);
        Assert.NotEmpty(Data.Player.DailyDeals.Slot);
        Assert.Equal(7, Data.Player.DailyGift.Stack.Count);
        Assert.Empty(builder.PlayerDataUpdates);
        LoadProfile();
        Assert.NotEmpty(Data.Player.DailyDeals.Slot);
        Assert.Equal(7, Data.Player.DailyGift.Stack.Count);
    }

    /// <summary>
    /// Hides the base method. The class lists IDisposable again, so xUnit's call through the
    /// interface lands here, and the base clean-up runs only because it is called at the end.
    /// </summary>
    public new void Dispose()
    {
        // An unfinished mission's report sets the mission statics; the next test starts without them.
        (MissionManager.DerivedMission, MissionManager.MissionId, EquipItem.MissionDifficulty) = (null, 0, default);
        (ChallengeControl.Challenges, ChallengeControl.PlayerChallenges) = (null, null);
        folder.Dispose();
        // The loaded profile and its item lookups go too: a later scene would build its weapons from them.
        LoadingRun.Clear();
        base.Dispose();
    }
}
