using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;
using Engine;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

/// <summary>
/// A game killed in the middle of a mission, as the desktop starts against the local backend: what the backend had
/// acknowledged before the kill stays, and the next start reports the mission as failed once, taking away the
/// power-ups that went into it, on the same account, and tells in the menu what the report paid. A report the server
/// will not credit still lets that start reach the menu.
/// </summary>
public sealed class MissionKilledStartTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    const int BankMission = 634;

    public MissionKilledStartTests(LoopbackServer server)
    {
        DesktopStartBed.Serve("config/mission_rewards.json");
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", server.Port, server.AnonymousPort);
        // An earlier test's tear-down may have made a backend for the build's own host; the starts here use the local one.
        BackendService.Backend = null;
    }

    [Fact]
    public void The_start_after_a_kill_mid_mission_keeps_what_was_saved_and_reports_the_mission_failed_once()
    {
        Start();
        var account = Data.Player.PlayerID;
        var items = Items();
        // A power-up taken along into the mission, held in the stored profile as its purchase leaves it.
        Data.Player.Powerups = [new Powerup { ShortCode = "DMG", Type = Enumerations.PowerupType.DMG_Bonus, Bonus = 0.1f, Ammount = 1 }];
        HoldPowerup(account!);
        Play(BankMission);

        Kill();
        Start();

        Assert.Equal(account, Data.Player.PlayerID);
        Assert.Empty(Data.Player.Powerups);
        Assert.Equal("-", Data.Player.QuitMissionInfo);
        Assert.Equal(items, Items());
        // The start diamonds stay; the failed mission's cash and experience on the easy bank are the reward table's,
        // which the profile shows at once and the menu tells.
        Assert.Equal((16, 50), Wallet());
        Assert.Equal((1, 15), (Data.Player.MissionsPlayed, Data.Player.XP));
        PumpUntil(() => Notice() is not null);
        Assert.Equal("Your last job was left unfinished and counts as failed. It earned you 50 cash and 15 XP.", Notice());

        Kill();
        Start();

        // Reported once: one mission played and lost, its cash credited once.
        Assert.Equal((1, 0), (Data.Player.MissionsPlayed, Data.Player.MissionsWon));
        Assert.Equal((16, 50), Wallet());
        Assert.Empty(Data.Player.Powerups);
    }

    [Theory]
    // A win credited moments before the kill, which the server counts as the left mission's result; a mission the
    // server no longer offers, whose result it refuses.
    [InlineData(true, BankMission)]
    [InlineData(false, 7)]
    public void A_left_mission_the_server_will_not_credit_still_lets_the_next_start_reach_the_menu(bool wonJustBefore, int mission)
    {
        Start();
        if (wonJustBefore)
        {
            Play(BankMission);
            OnMain(() => BackendService.Backend.LogEventRequestAsync("MISSION_FINISHED", new Dictionary<string, object?>
            {
                ["DATA"] = GameSparksManager.MissionResultDocument(true, Enumerations.PlayedMissionType.Singleplayer, false, -1).JSON,
            }));
        }
        var paid = Wallet();
        Play(mission);

        Kill();
        Start();

        Assert.Equal("-", Data.Player.QuitMissionInfo);
        Assert.Equal(paid, Wallet());

        Kill();
        Start();

        Assert.Equal(wonJustBefore ? (1, 1) : (0, 0), (Data.Player.MissionsPlayed, Data.Player.MissionsWon));
        Assert.Equal(paid, Wallet());
    }

    // What the start of an easy mission saves on the backend: the mission's end mark.
    void Play(int mission)
    {
        (MissionManager.MissionId, EquipItem.MissionDifficulty) = (mission, Enumerations.MissionDifficulty.Easy);
        MissionManager.DerivedMission = new BackendService.RequestData().AddNumber("Mission_ID", mission);
        OnMain(() =>
        {
            var saved = new TaskCompletionSource();
            GameSparksManager.SetQuitFlag("SP", _ => saved.TrySetResult());
            return saved.Task;
        });
    }

    static void HoldPowerup(string userId) => Task.Run(async () =>
    {
        await using var store = SqlBackendStore.Create(LoopbackServer.Options(), TimeProvider.System);
        await store.UpdateDocumentAsync(userId, PlayerProfiles.Collection, PlayerProfiles.Key, old =>
        {
            var profile = JsonNode.Parse(old!)!.AsObject();
            profile["Powerups"] = new JsonArray(new JsonObject { ["ShortCode"] = "DMG", ["Type"] = "DMG_Bonus", ["Bonus"] = 0.1, ["Ammount"] = 1 });
            return new DocumentChange<bool>(profile.ToJsonString(), true);
        }, CancellationToken.None);
    }).GetAwaiter().GetResult();

    static string? Notice() => EngineObject.FindObjectsOfType<MessagePopupPanel>().FirstOrDefault(p => p.gameObject.activeInHierarchy)?._textMessage?.text;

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
