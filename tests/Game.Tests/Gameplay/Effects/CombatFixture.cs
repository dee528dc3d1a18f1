using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Toolkit.Pooling;
using Assets.DataModels;
using Game.Tests.Scene;

namespace Game.Tests.Combat;

/// <summary>
/// A fresh engine with the content folder, a misc pool, a local player at the origin with a game camera behind it
/// looking along +z, and helpers to place boxes and shoot at them.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    readonly SceneFixture scene = new();

    public CombatFixture()
    {
        ResetRegistry();
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        CombatEffectTemplates.AddToMiscPool();
        Player = new GameObject("Player");
        Player.AddComponent<PlayerControl>();
        Player.AddComponent<FlashBangPostEffectSimplified>();
        Player.AddComponent<GasBombPostEffectSimplified>();
        Container = Player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer = Container;
        ResourceManager.PlayerGameObject = Player;
        var camera = new GameObject("Actor") { tag = Camera.MainCameraTag };
        Camera = camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1.5f, -2f);
        ResourceManager.GameCamera = Camera;
        Control.Health = Control.StartHp = Control.MaxHealth = Control._initialHP = 100f;
    }

    /// <summary>The HUD's guide controller with its danger pools, made from the shipped guide templates.</summary>
    public static void AddGuideControl()
    {
        MissionManager.Objectives = [];
        new GameObject("HudGuides").AddComponent<ObjectGuideControl>();
    }

    /// <summary>Some guide of the danger pool follows the target.</summary>
    public static bool Guided(List<ObjectGuideDanger> pool, GameObject target) => pool.Exists(guide => guide.TargetObject == target.transform);

    public GameObject Player { get; }

    public PlayerContainer Container { get; }

    public PlayerControl Control => Container.PlayerControlSc!;

    public Camera Camera { get; }

    public IEnumerable<string> Errors => scene.Errors;

    public IReadOnlyList<(string Text, LogType Type)> Log => scene.Log;

    public static GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var box = new GameObject(name) { layer = layer };
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    /// <summary>Numbers the hit systems as the mission set-up does and adds the control that drives them.</summary>
    public static HitEffectSystemControl Register(params HitEffectSystem[] systems)
    {
        ResourceManager.HitEffectSystems = systems;
        ResourceManager.HitEffectSystemsBuffer = new int[systems.Length];
        ResourceManager.NumberOfHitEffect = systems.Length;
        for (var i = 0; i < systems.Length; i++)
            systems[i].EffectIndex = i;
        return new GameObject("HitEffectControl").AddComponent<HitEffectSystemControl>();
    }

    /// <summary>Casts the shot and delivers the hit record to what it hits, as a weapon does; the record, or none on a miss.</summary>
    public static WeaponInterface.HitObjectInfo? Shoot(Vector3 from, Vector3 to, float objectDamage = 10f, float damage = 20f, GameObject? shooter = null)
    {
        var direction = Vector3.Normalize(to - from);
        if (!Physics.Raycast(from, direction, out var hit, 1000f))
            return null;
        var record = new WeaponInterface.HitObjectInfo
        {
            Damage = damage,
            ObjectDamage = objectDamage,
            RaycastHit = hit,
            ShootRay = new Ray(from, direction),
            Shooter = shooter,
            ShootingRayMask = Physics.DefaultRaycastLayers,
        };
        hit.collider!.gameObject.SendMessage("OnHit", record, false);
        return record;
    }

    static void ResetRegistry()
    {
        ResourceManager.HitEffectSystems = null;
        ResourceManager.HitEffectSystemsBuffer = null;
        ResourceManager.NumberOfHitEffect = 0;
        ResourceManager.AllCopsEnemyAiNew = [];
        ResourceManager.AllCompanionsAiNew = [];
        ResourceManager.PlayerContainer = null;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.GameCamera = null;
        ResourceManager.CacheParticles = [];
        ResourceManager.CacheDecal = [];
        ResourceManager.CacheTrail = [];
        DecailManager.BulletDecailsList = new();
        MissionManager.IntroInProgress = false;
        MissionManager.MissionEnded = false;
        MetaData.Config = null;
        ObjectGuideControl.Clear();
    }

    public void Dispose()
    {
        ResetRegistry();
        Data.Player = new PlayerDataManager.PlayerData();
        ResourceManager.Pool_Miscellaneous = null;
        scene.Dispose();
    }
}
