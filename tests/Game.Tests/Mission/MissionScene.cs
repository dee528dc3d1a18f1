using Assets.DataModels;
using Engine;
using Engine.Toolkit.Pooling;
using Game.Tests.Profile;

namespace Game.Tests.Mission;

/// <summary>
/// A fresh engine and mission state for one test, with the marker templates registered, character templates on
/// request, and every error logged recorded.
/// </summary>
public sealed class MissionScene : IDisposable
{
    public const string Ragdoll = "Swat_Ragdoll";

    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    public MissionScene()
    {
        ResetMission();
        Prefabs.Register("ActionManagerObjects/EnemySpawnLocation", () => new GameObject("EnemySpawnLocation", typeof(Cover)));
        Prefabs.Register("MissionManager/WaveArea", () => new GameObject("WaveArea", typeof(BoxCollider)));
    }

    public IReadOnlyList<string> Errors => log.Errors.ToList();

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
        log.Dispose();
        ResetMission();
        engine.Dispose();
    }

    // The loaded mission and the scene registry reset with the engine; the triggers, the tutorial flag and the served
    // regions are set here.
    static void ResetMission()
    {
        ActionManager.Triggers = [];
        TutorialProfile.Set(false);
        MetaData.Regions = null;
    }
}
