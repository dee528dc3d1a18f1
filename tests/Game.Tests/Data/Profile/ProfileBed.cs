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
    readonly EngineSandbox engine = new();
    readonly TempFolder root = new("heist-profile-tests-");
    readonly LogCapture log = new();

    public ProfileBed()
    {
        Application.persistentDataPath = root.Path;
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(Content, "config", "meta_data.json")));
        MetaData.EloSpan = DocumentReader.Parse<EloSpanSetDataModel>(meta["EloSpanSet"]!.ToString(), "EloSpanSet");
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        Data.rnd = null;
    }

    public static string Content => RepositoryPaths.Content;

    public IReadOnlyList<string> Errors => log.Errors.ToList();

    public IReadOnlyList<string> Warnings => log.Warnings.ToList();

    public static JObject Authored(string name) => JObject.Parse(File.ReadAllText(Path.Combine(Content, "profiles", name)));

    /// <summary>The "response" object of a reply, as the loading flow hands it over.</summary>
    public static BackendService.Data Response(JObject reply) => BackendService.GSObject.FromJson(reply["response"]!.ToString())!;

    public static List<(UpdateData Change, string MethodName)> Read(JObject reply) => Data.ReadPlayerData(Response(reply));

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        MetaData.EloSpan = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        KeyValueStore.DeleteAll();
        Application.persistentDataPath = null!;
        root.Dispose();
    }
}
