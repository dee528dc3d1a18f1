using Engine;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

/// <summary>
/// A game killed in the middle of a mission, as the desktop starts against the local backend: what the backend had
/// acknowledged before the kill stays, and the next start reports the mission as failed once, taking away the
/// power-ups that went into it, on the same account.
/// </summary>
public sealed class MissionKilledStartTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    const int BankMission = 634;

    public MissionKilledStartTests(LoopbackServer server)
    {
        DesktopStartBed.Serve("config/mission_rewards.json");
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", server.Port, server.AnonymousPort);
    }

    [Fact]
    public void The_start_after_a_kill_mid_mission_keeps_what_was_saved_and_reports_the_mission_failed_once()
    {
        Start();
        var account = Data.Player.PlayerID;
        var items = Items();
        // A power-up taken along into the mission, saved on the backend as the mission start saves it.
        Data.Player.Powerups = [new Powerup { ShortCode = "DMG", Type = Enumerations.PowerupType.DMG_Bonus, Bonus = 0.1f, Ammount = 1 }];
        OnMain(() => ItemSynchronisation.UpdateAsync(Data.ToJsonData([new UpdateData(nameof(Data.Player.Powerups), Data.Player.Powerups)]),
            new UpdataPlayerItemsParameters { methodName = "test" }));
        PlayBank();

        Kill();
        Start();

        Assert.Equal(account, Data.Player.PlayerID);
        Assert.Empty(Data.Player.Powerups);
        Assert.Equal("-", Data.Player.QuitMissionInfo);
        Assert.Equal(items, Items());
        // The start diamonds stay; the failed mission's cash on the easy bank is the reward table's.
        Assert.Equal((16, 50), Wallet());

        Kill();
        Start();

        // Reported once: one mission played and lost, its cash credited once.
        Assert.Equal((1, 0), (Data.Player.MissionsPlayed, Data.Player.MissionsWon));
        Assert.Equal((16, 50), Wallet());
        Assert.Empty(Data.Player.Powerups);
    }

    [Fact]
    public void A_kill_moments_after_a_credited_mission_still_reaches_the_menu_and_pays_nothing_more()
    {
        Start();
        PlayBank();
        OnMain(() => BackendService.Backend.LogEventRequestAsync("MISSION_FINISHED", new Dictionary<string, object?>
        {
            ["DATA"] = GameSparksManager.MissionResultDocument(true, Enumerations.PlayedMissionType.Singleplayer, false, -1).JSON,
        }));
        var paid = Wallet();
        PlayBank();

        Kill();
        Start();

        Assert.Equal("-", Data.Player.QuitMissionInfo);
        Assert.Equal(paid, Wallet());

        Kill();
        Start();

        Assert.Equal((1, 1), (Data.Player.MissionsPlayed, Data.Player.MissionsWon));
        Assert.Equal(paid, Wallet());
    }

    // What the start of the easy bank saves on the backend: the mission's end mark.
    void PlayBank()
    {
        (MissionManager.MissionId, EquipItem.MissionDifficulty) = (BankMission, Enumerations.MissionDifficulty.Easy);
        MissionManager.DerivedMission = new BackendService.RequestData().AddNumber("Mission_ID", BankMission);
        OnMain(() =>
        {
            var saved = new TaskCompletionSource();
            GameSparksManager.SetQuitFlag("SP", _ => saved.TrySetResult());
            return saved.Task;
        });
    }

    static List<(string Name, int Level)> Items() => Data.Player.Items.Select(i => (Name: i.Name ?? "", i.Level)).OrderBy(i => i.Name, StringComparer.Ordinal).ToList();

    (int Diamonds, int Cash) Wallet()
    {
        var wallet = JObject.Parse(OnMain(() => BackendService.Backend.LogEventRequestAsync("GET_PLAYER_CURRENCY", new Dictionary<string, object?>())).ScriptData!.JSON)["data"]!;
        return ((int)wallet["PlayerDiamonds"]!, (int)wallet["PlayerCash"]!);
    }

    // A start as the desktop program makes it, whose new backend client restores the session stored on the device.
    static void Start()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        GameScenes.StartGame();
        TutorialSkip.ToTheMenu(() => GetDataControl.PlayerDataReceived);
    }

    // The process ends without a word to the backend; only what is on the device's disk and on the backend is left.
    void Kill()
    {
        var folder = Application.persistentDataPath;
        BackendService.Backend = null;
        Forget();
        Runtime.Reset();
        Application.persistentDataPath = folder;
    }

    static void Forget()
    {
        LoadingRun.Clear();
        (MissionManager.DerivedMission, MissionManager.MissionId, EquipItem.MissionDifficulty) = (null, 0, default);
    }

    public new void Dispose()
    {
        NakamaBackendSettings.LocalServer = null;
        Forget();
        base.Dispose();
    }
}
