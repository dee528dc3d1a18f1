using Engine.Animation;
using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank mission with its player under fire: a rifleman stands in the lobby and shoots the player, so the hit
/// arrows, blood and hit sparks show, the armour and then the health run down, and the player dies into a ragdoll
/// and the end panel. A camera looks over the player's shoulder toward the shooter.
/// </summary>
public static class PlayerHitsDemo
{
    public const string Option = "hits";
    public const string Name = "PlayerHitsDemo";
    const int DemoIndex = 141;
    const float ShooterDistance = 7f;
    const float CameraBack = 3.2f;
    const float CameraRight = 0.8f;
    const float CameraHeight = 1.9f;

    public static void Register()
    {
        HeistDemo.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("PlayerHitsDemoLoader").AddComponent<PlayerHitsDemoLoader>());
    }

    /// <summary>Once the bank has set itself up: the shooter in front of the player and the camera behind him.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject("PlayerHitsDemoDirector").AddComponent<PlayerHitsDemoDirector>();
    }

    /// <summary>A rifleman of the enemy side at <paramref name="position"/>, aiming along <paramref name="aim"/>.</summary>
    public static Ak47 Shooter(Vector3 position, Vector3 aim)
    {
        var enemy = new GameObject("DemoRifleman");
        enemy.transform.position = position;
        var container = enemy.AddComponent<EnemyAi_Container>();
        container.Anim = enemy.AddComponent<Animator>();
        enemy.AddComponent<EnemyAi_ShootControl>().ShootingRay = new Ray(position, aim);
        var body = new GameObject("Body");
        body.transform.SetParent(enemy.transform, false);
        body.transform.localPosition = new Vector3(0f, -0.1f, 0f);
        body.transform.localScale = new Vector3(0.8f, 0.9f, 0.8f);
        body.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Capsule);
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "DemoRiflemanMaterial", color = new Color(0.2f, 0.3f, 0.6f) };
        var gun = new GameObject("Rifle");
        gun.transform.SetParent(enemy.transform, false);
        new GameObject("Magazine").transform.SetParent(gun.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.ClipObject = gun.transform.GetChild(0).gameObject;
        weapon.DamageProperties = new DamageClass { BulletDamage = 100f, RoundsPerMinute = 300f, MinimumWeaponRange = 10f, MaximumWeaponRange = 20f };
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 1000, TotalAmmo = 1000 };
        weapon.FireTrailStartPoition = gun.transform;
        return weapon;
    }

    /// <summary>Straight ahead of the player's look, where the hit arrows read as "in front".</summary>
    public static Vector3 ShooterPlace(Transform player) => player.position + LookForward(player) * ShooterDistance + Vector3.UnitY;

    public static Vector3 CameraPlace(Transform player)
    {
        var forward = LookForward(player);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        return player.position - forward * CameraBack + right * CameraRight + Vector3.UnitY * CameraHeight;
    }

    static Vector3 LookForward(Transform player)
    {
        var look = player.GetComponentInChildren<Look>();
        var forward = look.Exists() ? look.transform.forward : player.forward;
        forward.Y = 0f;
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }
}
