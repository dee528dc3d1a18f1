using Assets.DataModels;
using Engine;
using Engine.Toolkit.Pooling;

namespace Game.Tests.Mission;

/// <summary>
/// A fresh engine and mission state for one test, with the marker templates registered, character templates on
/// request, and every error logged recorded.
/// </summary>
public sealed class MissionScene : IDisposable
{
    public const string Ragdoll = "Swat_Ragdoll";

    readonly List<string> errors = [];

    public MissionScene()
    {
        Runtime.Reset();
        ResetMission();
        Prefabs.Register("ActionManagerObjects/EnemySpawnLocation", () => new GameObject("EnemySpawnLocation", typeof(Cover)));
        Prefabs.Register("MissionManager/WaveArea", () => new GameObject("WaveArea", typeof(BoxCollider)));
        Application.logMessageReceived += OnLog;
    }

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Registers "Enemies/" + name, a character with an enemy container unless told otherwise.</summary>
    public void AddCharacter(string name, bool withContainer = true, string ragdoll = Ragdoll) =>
        Prefabs.Register("Enemies/" + name, () =>
        {
            var character = new GameObject(name);
            if (withContainer)
                character.AddComponent<EnemyAi_Container>().RagDoll = ragdoll;
            return character;
        });

    public static void AddRagdoll(string name) => Prefabs.Register("Ragdolls/" + name, () => new GameObject(name));

    /// <summary>The "Misc" and "RagDolls" pools the scene build hands characters to.</summary>
    public static (SpawnPool Misc, SpawnPool RagDolls) AddPools() => (PoolManager.Create("Misc"), PoolManager.Create("RagDolls"));

    /// <summary>Loads a document text and builds the objective, wave and static enemy sections in the scene build's order.</summary>
    public static void Build(string document)
    {
        MissionManager.LoadMissionFromJSON(document, clearArg: true);
        MissionManager.LoadObjectivesFromJSON();
        MissionManager.LoadWavesFromJSON();
        MissionManager.LoadStaticEnemiesFromJSON();
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        ResetMission();
        Runtime.Reset();
    }

    static void ResetMission()
    {
        MissionManager.ObjectsToDestroy.Clear();
        MissionManager.ClearData(clearDataArg: false);
        MissionManager.EnemiesForPoolList = null;
        MissionManager.Objectives = null;
        MissionManager.EnemyId = 500;
        MissionManager.DataLoaded = false;
        MissionManager.MissionId = 0;
        MissionManager.ReferentId = 0;
        MissionManager.MissionName = null;
        MissionManager.ObjectivesData = null;
        MissionManager.WavesData = null;
        MissionManager.StaticEnemiesData = null;
        MissionManager.IntroInProgress = false;
        MissionManager.MissionEnded = false;
        MissionManager.PlayTime = 0;
        ActionManager.Triggers = [];
        ResourceManager.Pool_Miscellaneous = null;
        ResourceManager.Pool_RagDolls = null;
        Data.InTutorial = false;
        MetaData.Regions = null;
    }

    void OnLog(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
            errors.Add(message);
    }
}
