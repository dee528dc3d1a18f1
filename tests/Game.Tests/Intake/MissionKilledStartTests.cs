using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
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

    readonly LoopbackServer server;

    public MissionKilledStartTests(LoopbackServer server)
    {
        this.server = server;
        var missions = Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json").Select(f => "missions/" + Path.GetFileName(f));
        foreach (var document in new[] { "profiles/new_player.json", "config/meta_data.json", "config/runtime_data.json", "config/graphic_settings.json",
                     "config/parameters/AttachmentParameters.json", "config/mission_lists.json", "config/mission_rewards.json" }.Concat(missions))
        {
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryPaths.Content, document), target, overwrite: true);
        }
    }

    [Fact]
    public void The_start_after_a_kill_mid_mission_keeps_what_was_saved_and_reports_the_mission_failed_once()
    {
        Start();
        var account = Data.Player.PlayerID;
        var items = Items();
        // What the mission start saves on the backend: a power-up taken along, then the mission's end mark.
        Data.Player.Powerups = [new Powerup { ShortCode = "DMG", Type = Enumerations.PowerupType.DMG_Bonus, Bonus = 0.1f, Ammount = 1 }];
        OnMain(() => ItemSynchronisation.UpdateAsync(Data.ToJsonData([new UpdateData(nameof(Data.Player.Powerups), Data.Player.Powerups)]),
            new UpdataPlayerItemsParameters { methodName = "test" }));
        (MissionManager.MissionId, EquipItem.MissionDifficulty) = (BankMission, Enumerations.MissionDifficulty.Easy);
        MissionManager.DerivedMission = new BackendService.RequestData().AddNumber("Mission_ID", BankMission);
        OnMain(() =>
        {
            var saved = new TaskCompletionSource();
            GameSparksManager.SetQuitFlag("SP", _ => saved.TrySetResult());
            return saved.Task;
        });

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

    static List<(string Name, int Level)> Items() => Data.Player.Items.Select(i => (Name: i.Name ?? "", i.Level)).OrderBy(i => i.Name, StringComparer.Ordinal).ToList();

    (int Diamonds, int Cash) Wallet()
    {
        var wallet = JObject.Parse(OnMain(() => BackendService.Backend.LogEventRequestAsync("GET_PLAYER_CURRENCY", new Dictionary<string, object?>())).ScriptData!.JSON)["data"]!;
        return ((int)wallet["PlayerDiamonds"]!, (int)wallet["PlayerCash"]!);
    }

    // A start as the desktop program makes it: a new backend client, which restores the session stored on the device.
    void Start()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        PumpUntil(CheckActiveScene.IsMenu);
        Assert.True(GetDataControl.PlayerDataReceived);
    }

    // The process ends without a word to the backend; only what is on the device's disk and on the backend is left.
    void Kill()
    {
        var folder = Application.persistentDataPath;
        Forget();
        Runtime.Reset();
        Application.persistentDataPath = folder;
    }

    void Forget()
    {
        Config.ConfigFolder.ClearMetaData();
        Assets.Scripts.TolvanePlayerPrefs.TolvanePlayerPrefs.Reset();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        (CrimeMapMissions.LoadedMissions, GameSparksManager.LPSequenceResponse) = ([], null);
        (MissionManager.DerivedMission, MissionManager.MissionId, EquipItem.MissionDifficulty) = (null, 0, default);
        GetDataControl.PlayerDataReceived = false;
    }

    public new void Dispose()
    {
        Forget();
        base.Dispose();
    }
}
