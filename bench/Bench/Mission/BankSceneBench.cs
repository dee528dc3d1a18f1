using System.Numerics;
using Engine;
using Engine.SceneManagement;
using TestSupport;

namespace Bench.Mission;

/// <summary>A mission's scene (the bank's for the bank missions) built headless from its document, as the benchmarks of its frames need it.</summary>
public static class BankSceneBench
{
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
        var document = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", $"mission_{mission}.json"));
        var scene = System.Text.Json.JsonDocument.Parse(document).RootElement.GetProperty("SceneName").GetString()!;
        MissionManager.LoadMissionFromJSON(document, clearArg: true);
        SceneManager.RegisterDocument(5, scene, Path.Combine("scenes", scene + ".json"));
        SceneManager.LoadScene(scene);
        for (var i = 0; i < 5; i++)
            Runtime.Tick(frame);
    }

    /// <summary>Keeps the player alive, so that a run of frames stays a fight however long it lasts.</summary>
    public static void KeepPlayerAlive()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { } player)
            player.Immortal = true;
    }

    static readonly string[] Templates = ["Character_BankGuard_Pistol", "Character_PoliceMan_Pistol", "Character_Swat_Standard_Smg", "Character_PoliceMan_Shotgun"];

    /// <summary>Places <paramref name="count"/> enemies of the usual templates in a grid in front of the bank, on their normal behaviour.</summary>
    public static void AddEnemies(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var enemy = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + Templates[i % Templates.Length])!).GetComponent<EnemyAi_Container>()!;
            var at = new Vector3(-2f + 1.5f * (i % 8), 0f, -6f + 1.5f * (i / 8));
            enemy.transform.position = at;
            enemy.NavAgent!.Warp(at);
            enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Normal;
            enemy.SetBehaviour(EnemyAIControl.BehaviourType.Normal);
        }
    }

    public static void Unload(TempFolder? data)
    {
        MissionManager.DestroyObjects();
        Runtime.Reset();
        data?.Dispose();
    }
}
