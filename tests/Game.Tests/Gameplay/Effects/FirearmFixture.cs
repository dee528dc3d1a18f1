/*
 * Assembles an enemy, its animator and an Ak47 in code, so firing and reload tests need no shipped
 * prefab. Enemy builds the character first, hangs the gun and its magazine under it, fills in the
 * weapon's data and ticks once. ReloadController supplies the animator graph that Enemy installs.
 */
using System.Numerics;
using Engine;
using Engine.Animation;

namespace Game.Tests.Combat;

/// <summary>Armed characters for firing tests: an enemy aiming along +z with a firearm in hand and a reload animation.</summary>
public static class FirearmFixture
{
    /// <summary>A reload layer whose "StartReload" state plays the humanoid reload clip with its events.</summary>
    public static AnimatorController ReloadController()
    {
        var controller = new AnimatorController("Shooter");
        controller.AddParameter("Reload", AnimatorControllerParameterType.Bool);
        controller.AddParameter("EndReload", AnimatorControllerParameterType.Bool);
        controller.AddParameter("ReloadTypeNew", AnimatorControllerParameterType.Int);
        controller.AddParameter("AnimationSpeed", AnimatorControllerParameterType.Float);
        controller.AddLayer("Base Layer").AddState("Idle", HumanoidClips.Idle());
        controller.AddLayer("Upper Body").AddState("Aim", HumanoidClips.Aim());
        var reload = controller.AddLayer("Reload");
        // Setting "Reload" enters StartReload with a blend of zero length, so the clip starts
        // without a fade. StartReload gets no transition of its own, so the graph does not lead
        // back to Empty.
        reload.AddState("Empty", null).AddTransition("StartReload").When(AnimatorConditionMode.If, "Reload").Over(0f);
        reload.AddState("StartReload", HumanoidClips.Reload());
        return controller;
    }

    /// <summary>
    /// The defaults give one shot per 0.1 s (60 / 600) and ten magazines' worth of ammunition (300
    /// / 30).
    /// </summary>
    public static Ak47 Enemy(Vector3 at, float rpm = 600f, int magazine = 30, int total = 300, Enumerations.WeaponType type = Enumerations.WeaponType.Rifle)
    {
        var enemy = new GameObject("Enemy");
        enemy.transform.position = at;
        var container = enemy.AddComponent<EnemyAi_Container>();
        var animator = enemy.AddComponent<Animator>();
        animator.runtimeAnimatorController = ReloadController();
        container.Anim = animator;
        container.MagazineObjectLeft = new GameObject("ClipFingerObject").transform;
        container.MagazineObjectLeft.SetParent(enemy.transform, false);
        enemy.AddComponent<AnimationEvents>();
        // The ray starts at the spawn point and is set once here; a test that moves the enemy or
        // wants another aim has to set it again.
        enemy.AddComponent<EnemyAi_ShootControl>().ShootingRay = new Ray(at, Vector3.UnitZ);
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(enemy.transform, false);
        var clip = new GameObject("Magazine");
        clip.transform.SetParent(gun.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.Type = type;
        weapon.ClipObject = clip;
        weapon.DamageProperties = new DamageClass { BulletDamage = 100f, RoundsPerMinute = rpm, MinimumWeaponRange = 10f, MaximumWeaponRange = 20f };
        weapon.CapacityProperties = new CapacityClass { MagazineSize = magazine, TotalAmmo = total };
        // The gun has no local offset, so trails start at the enemy's own position.
        weapon.FireTrailStartPoition = gun.transform;
        // One frame runs only after the fields are filled in, so the caller gets a weapon that has
        // already been through its first update.
        EngineSandbox.Tick(1, 1f / 30f);
        return weapon;
    }
}
