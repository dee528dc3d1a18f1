/*
 * Puts the static state that profile loading works on into a known condition and clears it again
 * on disposal. A test creates the bed, gets a reply from Authored, hands it to Read, and checks
 * the returned changes together with Errors and Warnings. Data, MetaData and Application are
 * static, so two beds must not be alive at once.
 */
using System.Runtime.CompilerServices;
using Assets.DataModels;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Profile;

/// <summary>
/// A clean hub for one test: engine reset, a throw-away data folder, the authored Elo spans, no profile, no clocks,
/// no generator; errors and warnings logged are recorded.
/// </summary>
public sealed class ProfileBed : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "heist-profile-tests", Guid.NewGuid().ToString("N"));
    readonly List<string> errors = [];
    readonly List<string> warnings = [];

    public ProfileBed()
    {
        Runtime.Reset();
        Directory.CreateDirectory(root);
        Application.persistentDataPath = root;
        // Subscribed before the Elo spans are parsed, so an error logged during that parsing is
        // recorded too.
        Application.logMessageReceived += OnLog;
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(Content, "config", "meta_data.json")));
        MetaData.EloSpan = DocumentReader.Parse<EloSpanSetDataModel>(meta["EloSpanSet"]!.ToString(), "EloSpanSet");
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        Data.rnd = null;
    }

    public static string Content => Locate();

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyList<string> Warnings => warnings;

    public static JObject Authored(string name) => JObject.Parse(File.ReadAllText(Path.Combine(Content, "profiles", name)));

    /// <summary>The "response" object of a reply, as the loading flow hands it over.</summary>
    public static BackendService.Data Response(JObject reply) => BackendService.GSObject.FromJson(reply["response"]!.ToString())!;

    public static List<(UpdateData Change, string MethodName)> Read(JObject reply) => Data.ReadPlayerData(Response(reply));

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        Runtime.Reset();
        MetaData.EloSpan = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        // Runs while persistentDataPath still names this bed's folder; the path is cleared and the
        // folder deleted only afterwards.
        KeyValueStore.DeleteAll();
        Application.persistentDataPath = null!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    void OnLog(string message, string stackTrace, LogType type)
    {
        // Exceptions count as errors; plain log lines are dropped.
        if (type is LogType.Error or LogType.Exception)
            errors.Add(message);
        else if (type == LogType.Warning)
            warnings.Add(message);
    }

    /// <summary>
    /// Content passes no argument, so the compiler fills in this source file's path; three levels
    /// up from tests/Game.Tests/Profile is the folder holding content, so the sources must still
    /// lie where they were compiled.
    /// </summary>
    static string Locate([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "content"));
}
