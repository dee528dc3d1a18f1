using Assets.DataModels;
using Engine;
using Game.Tests.Config;
using Game.Tests.Requests;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

/// <summary>
/// One loading run against the shipped configuration: the meta data stored through its step, a backend that records
/// what is sent and answers every request, the device's benchmark verdict already applied, a fresh profile.
/// </summary>
public sealed class LoadBed : IDisposable
{
    readonly ConfigFolder folder = new();

    public LoadBed()
    {
        MetaDataStep.Apply(ConfigFolder.Reply(folder.KeyedMetaData()));
        // The shipped texts, which the run reads again.
        Application.contentPath = RepositoryPaths.Content;
        KeyValueStore.SetInt("BenchmarkState", 4);
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings) =
            (Settings.SettingsBed.High, Settings.SettingsBed.Medium, Settings.SettingsBed.Low, Settings.SettingsBed.Start);
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        BackendService.Backend = Backend;
        // The result of a failed easy bank, as the backend answers the report of a mission left unfinished.
        Backend.Replies["MISSION_FINISHED"] = new(BackendService.GSObject.FromJson(
            """{"result":{"InstantCash":50,"GotXP":15,"NewLevel":1,"NewXP":15,"MissionsPlayed":1}}"""), false, null, null);
    }

    public RecordingBackend Backend { get; } = new();

    public IReadOnlyList<string> Errors => folder.Errors;

    public static JObject Authored(string file) => JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "profiles", file)));

    /// <summary>The intake and the initialisation on <paramref name="reply"/>, as the loading flow runs them.</summary>
    public void Load(JObject reply)
    {
        var response = new BackendService.LogEventResponse(BackendService.GSObject.FromJson(reply.ToString()), false, null, null);
        PlayerDataIntake.SavePlayerData(response).GetAwaiter().GetResult();
        PlayerDataInitialization.InitializePlayerData().GetAwaiter().GetResult();
    }

    public IEnumerable<string> Keys => Backend.Sent.Select(s => s.Key);

    /// <summary>The payloads sent under <paramref name="key"/>, in order.</summary>
    public List<JObject> Sent(string key) => [.. Backend.Sent.Where(s => s.Key == key).Select(s => JObject.Parse(s.Payload))];

    /// <summary>The field names of each "UPDATE_PLAYER", in order.</summary>
    public List<string[]> ProfileUpdates() => [.. Sent("UPDATE_PLAYER").Select(p => ((JObject)p["DATA"]!).Properties().Select(f => f.Name).ToArray())];

    public static List<JObject> ItemList(JObject payload, string key) => [.. JArray.Parse((string)payload[key]!).Cast<JObject>()];

    public void Dispose()
    {
        BackendService.Backend = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        Data.NotAvailable = [];
        KeyValueStore.DeleteAll();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        GetDataControl.PlayerDataReceived = false;
        // An unfinished mission's report sets the mission statics; the next test starts without them.
        (MissionManager.DerivedMission, MissionManager.MissionId, EquipItem.MissionDifficulty) = (null, 0, default);
        (ChallengeControl.Challenges, ChallengeControl.PlayerChallenges) = (null, null);
        folder.Dispose();
    }
}
