using Engine;
using Engine.SceneManagement;
using TestSupport;

namespace Bench.Mission;

/// <summary>The bank scene built headless from one of its mission documents, as the benchmarks of its frames need it.</summary>
public static class BankSceneBench
{
    const string BankScene = "Scene_Bank_Modern_01";

    /// <summary>Loads the mission into a fresh engine with its data in <paramref name="data"/> and ticks the scene in.</summary>
    public static void Load(int mission, TempFolder data, float frame)
    {
        Runtime.Reset();
        Application.contentPath = RepositoryPaths.Content;
        Application.persistentDataPath = data.Path;
        Data.Player = new PlayerDataManager.PlayerData();
        MissionSceneComponents.Register();
        GameScenes.RegisterComponents();
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", $"mission_{mission}.json")), clearArg: true);
        SceneManager.RegisterDocument(5, BankScene, Path.Combine("scenes", BankScene + ".json"));
        SceneManager.LoadScene(BankScene);
        for (var i = 0; i < 5; i++)
            Runtime.Tick(frame);
    }

    public static void Unload(TempFolder? data)
    {
        MissionManager.DestroyObjects();
        Runtime.Reset();
        data?.Dispose();
    }
}
