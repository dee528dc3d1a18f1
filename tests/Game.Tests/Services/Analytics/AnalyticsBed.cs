using Assets.DataModels;
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Analytics;

/// <summary>
/// The analytics catalogue over a throw-away data folder: a recording service, a loaded profile with a loadout of
/// attached weapons, the bank heist loaded, and a stepped clock for the time in the background. <see cref="Restart"/>
/// ends the process as a kill would and starts the next run on the same folder.
/// </summary>
public sealed class AnalyticsBed : IDisposable
{
    public const string BankScene = "Scene_Bank_Modern_01";

    readonly TempDataFolder folder = new();

    public AnalyticsBed()
    {
        GetDataControl.PlayerDataReceived = false;
        Start();
    }

    public List<(string Name, Dictionary<string, object?>? Parameters)> Calls { get; } = [];

    public SteppedClock Clock { get; private set; } = new();

    public IEnumerable<Dictionary<string, object?>> Events(string name) => Calls.Where(c => c.Name == name).Select(c => c.Parameters!);

    public string[] Names => [.. Calls.Select(c => c.Name)];

    /// <summary>The engine reset as a killed process leaves it: only the data folder's files stay.</summary>
    public void Restart()
    {
        var data = Application.persistentDataPath;
        Runtime.Reset();
        Application.persistentDataPath = data;
        Calls.Clear();
        Start();
    }

    public static void LoadPlayer()
    {
        MetaData.Cards = new() { ["Falcon"] = new Card { Name = "Falcon", Type = "Primary", Rarity = "Rare" } };
        Data.Player.PlayerID = "player-1";
        Data.Player.Level = 4;
        Data.Player.Items =
        [
            new(Enumerations.ItemType.Primary, "Falcon", 3, 0, ["Multi_Front Rail-1_No attachment", "Multi_Scope_RedDot", "Multi_Scope_Holo"], "", default, 0),
        ];
        Data.Player.CurrentLoadout = [new("Falcon", "Viper", "", "Mask_Fox", "")];
        Data.Player.LoadoutIndex = 0;
        GetDataControl.PlayerDataReceived = true;
    }

    /// <summary>The bank heist as the mission panel loads it, in its scene.</summary>
    public static void EnterBank()
    {
        (MissionManager.MissionId, MissionManager.MissionName, MissionManager.SceneName, MissionManager.MissionTypeIndex) = (636, "Bank", BankScene, 0);
        (EquipItem.PlayedMissionType, EquipItem.MissionDifficulty) = (Enumerations.PlayedMissionType.Singleplayer, Enumerations.MissionDifficulty.Normal);
        SceneManager.Register(0, BankScene, _ => { });
        SceneManager.LoadScene(BankScene);
        EngineSandbox.Tick(1, 0.02f);
    }

    /// <summary>Registers the recording service and turns logging on, also after another bed has reset the engine.</summary>
    public void Start()
    {
        AnalyticsManager.Instance.RegisterService(new Recording(Calls));
        AnalyticsHelper.Clock = Clock = new SteppedClock();
        AnalyticsHelper.LoggingEnabled = true;
    }

    // The folder's engine reset clears the mission, catalogue and profile the bed set.
    public void Dispose() => folder.Dispose();

    /// <summary>A service that keeps every call the fan-out hands it, values under the empty key.</summary>
    public sealed class Recording(List<(string, Dictionary<string, object?>?)> calls) : IAnalyticsService
    {
        public void LogEvent(string eventKey, string value) => calls.Add((eventKey, new() { [""] = value }));
        public void LogEvent(string eventKey, int value) => calls.Add((eventKey, new() { [""] = value }));
        public void LogEvent(string eventKey, float value) => calls.Add((eventKey, new() { [""] = value }));
        public void LogEvent(string eventKey, bool value) => calls.Add((eventKey, new() { [""] = value }));
        public void LogEvent(string eventKey) => calls.Add((eventKey, null));
        public void LogEvent(string eventKey, Dictionary<string, object?> parameters) => calls.Add((eventKey, new(parameters)));
        public void UploadEvents() => calls.Add(("upload", null));
        public void NewSession() => calls.Add(("session", null));
        public void LogTransaction(string transactionType, Dictionary<string, object?> transactionData) => calls.Add((transactionType, new(transactionData)));
    }
}
