/*
 * Spawns the SWAT shield bearer at the origin and fires single shots at him or at his shield's
 * window, then checks what the shield, its window and the bearer's health have become. Each test
 * opens a CombatFixture first, spawns the bearer into it and takes the object damage from a gun's
 * own prefab, so the expected shot counts follow the shipped data. Time moves only when
 * EngineSandbox.Tick is called, so a result that needs physics, such as a window falling, is read
 * after some ticks. The later tests take the shield through Detach and Init, the cycle that drops
 * it and arms it again.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Enemies;

/// <summary>The shipped SWAT shield bearer under the fire of the shipped guns.</summary>
public class ShieldBearerTests
{
    const string Bearer = "Character_Swat_Shield_Pistol#";
    static readonly Vector3 Chest = new(0f, 1.2f, 0f);

    // The bearer stands at the origin facing +z, his shield before him.
    static EnemyAi_Container Spawn()
    {
        // The template is instantiated without being moved, and the tests' fixed coordinates rely
        // on that: +z is in front of the shield and -z behind the bearer.
        var enemy = MissionTemplates.Instantiate("Enemies/", Bearer, "test")!.GetComponent<EnemyAi_Container>()!;
        EngineSandbox.Tick(2, 0.02f);
        return enemy;
    }

    /// <summary>
    /// Reads the damage a gun does to objects from its prefab's WeaponInterface. The bundle
    /// component is added to the scene before the static loader is called.
    /// </summary>
    static float ObjectDamageOf(string gun)
    {
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        return ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>(gun)!.GetComponent<WeaponInterface>()!.ObjectDamage;
    }

    /// <summary>
    /// The counts are exact. For the Falcon, six shots must leave the shield attached and the
    /// seventh must detach it, so a change to a gun's object damage or to the shield's strength
    /// shows up here.
    /// </summary>
    [Theory]
    [InlineData("Falcon", 7)]
    [InlineData("Sidekick", 8)]
    [InlineData("Marksman", 2)]
    public void The_shield_takes_the_shots_from_the_front_until_it_breaks_and_falls_from_its_bearer(string gun, int shotsToBreak)
    {
        using var fixture = new CombatFixture();
        var enemy = Spawn();
        var health = enemy.BaseControl!.GetCurrentHealth();
        var objectDamage = ObjectDamageOf(gun);
        var front = new Vector3(0.2f, 1.2f, 6f);

        for (var shot = 1; shot < shotsToBreak; shot++)
        {
            // The hit returned by the shot proves that the shield stopped it; a count of shots
            // alone would also pass if some of them missed.
            var hit = Shoot(front, Chest, objectDamage, damage: 30f)!.RaycastHit;
            Assert.NotNull(hit.collider!.GetComponentInParent<EnemyShield>());
        }
        Assert.False(enemy.Shield!.Detached, $"{gun}: the shield broke before shot {shotsToBreak}");
        Shoot(front, Chest, objectDamage, damage: 30f);

        Assert.True(enemy.Shield.Detached, $"{gun}: the shield held after {shotsToBreak} shots");
        Assert.False(enemy.Shield.transform.IsChildOf(enemy.transform));
        // Exact equality, the breaking shot included: no damage may carry over to the bearer when
        // the shield gives way.
        Assert.Equal(health, enemy.BaseControl.GetCurrentHealth());
    }

    [Fact]
    public void A_shot_from_behind_finds_the_bearers_body_past_his_shield()
    {
        using var fixture = new CombatFixture();
        var enemy = Spawn();
        var health = enemy.BaseControl!.GetCurrentHealth();

        var hit = Shoot(new Vector3(0f, 1.2f, -6f), Chest, ObjectDamageOf("Falcon"), damage: 30f)!.RaycastHit;

        // The shield hangs under the bearer too, so being his child is not enough; the collider
        // must also have no EnemyShield above it.
        Assert.True(hit.collider!.transform.IsChildOf(enemy.transform) && hit.collider.GetComponentInParent<EnemyShield>() is null, hit.collider.name);
        Assert.True(enemy.BaseControl.GetCurrentHealth() < health);
        Assert.False(enemy.Shield!.Detached);
    }

    [Fact]
    public void A_broken_window_drops_out_of_the_shield_which_stays_up_in_its_bearers_hand()
    {
        using var fixture = new CombatFixture();
        var enemy = Spawn();
        var shield = enemy.Shield!;
        var window = shield.HitEffectGlass!.transform;
        // A copy of the position before any shot. The transform itself moves once the window
        // breaks, while this value stays as the aim point and the height to compare with.
        var pane = window.position;

        for (var shot = 0; shot < 4; shot++)
            Shoot(pane + new Vector3(0f, 0f, 6f), pane, ObjectDamageOf("Falcon"), damage: 30f);
        // Thirty ticks of 0.02 s make 0.6 s, in which a free fall at 9.81 m/s² covers about 1.8 m,
        // well past the 0.5 m asked for below.
        EngineSandbox.Tick(30, 0.02f);

        Assert.True(shield.HitEffectGlass.HP <= 0f, $"the window held with {shield.HitEffectGlass.HP} hit points");
        Assert.True(window.position.Y < pane.Y - 0.5f, $"the broken window hangs at {window.position}");
        // A kinematic body is not moved by gravity, so the shield is still carried by the hand and
        // not merely caught before it fell.
        Assert.True(shield.RigidBody!.isKinematic && !shield.Detached, "the shield fell with its window");
        Assert.Equal(1f, shield.Shield!.transform.position.Y, 3);
    }

    // What the player's aim and automatic shooting look for under the crosshair: the enemies' and the players' layers.
    const int Targets = 1 << 13 | 1 << 23;

    [Fact]
    public void A_dropped_shield_is_no_target_for_the_players_aim_until_it_is_back_in_a_bearers_hand()
    {
        using var fixture = new CombatFixture();
        var enemy = Spawn();
        var shield = enemy.Shield!;
        // Straight at the shield's plate from 6 m before it, wherever the hand holds it.
        bool Targeted()
        {
            // Read anew at each call, so the ray follows the shield after it is dropped and armed
            // again. The plate lies 6 m along a ray of 10 m.
            var plate = shield.Shield!.transform.position;
            return Physics.Raycast(plate + new Vector3(0f, 0f, 6f), -Vector3.UnitZ, out var hit, 10f, Targets) && hit.collider!.GetComponentInParent<EnemyShield>() == shield;
        }
        Assert.True(Targeted(), "the held shield is not on the enemies' layer");

        shield.Detach();
        // Holds the dropped shield up where it was, as if it had fallen against a wall.
        shield.RigidBody!.isKinematic = true;
        EngineSandbox.Tick(2, 0.02f);
        Assert.False(Targeted(), "the dropped shield is still on the enemies' layer");

        shield.Init();
        EngineSandbox.Tick(2, 0.02f);
        Assert.True(Targeted(), "the re-armed shield left the enemies' layer");
    }

    [Fact]
    public void A_re_armed_shield_has_its_broken_window_back_in_its_frame_and_breaking_again()
    {
        using var fixture = new CombatFixture();
        var enemy = Spawn();
        var shield = enemy.Shield!;
        var window = shield.HitEffectGlass!.transform;
        var pane = window.position;
        // The place inside the shield, kept beside the world position: the first tells whether the
        // window is back in its frame, the second whether the shield is back before the bearer.
        var inFrame = window.localPosition;
        var damage = ObjectDamageOf("Falcon");
        void BreakWindow()
        {
            // Both calls aim at the place the window had at the start, so the second one can only
            // hit if the shield has truly returned there.
            for (var shot = 0; shot < 4; shot++)
                Shoot(pane + new Vector3(0f, 0f, 6f), pane, damage, damage: 30f);
            EngineSandbox.Tick(30, 0.02f);
        }
        BreakWindow();
        Assert.True(window.position.Y < pane.Y - 0.5f, $"the broken window hangs at {window.position}");

        shield.Detach();
        EngineSandbox.Tick(5, 0.02f);
        shield.Init();
        EngineSandbox.Tick(2, 0.02f);
        // The bearer has not moved: the shield is back before him as it first was, with its window in its frame.
        Assert.True(Vector3.Distance(window.localPosition, inFrame) < 0.01f, $"the re-armed window is at {window.localPosition} in the shield, not in its frame at {inFrame}");
        Assert.True(Vector3.Distance(window.position, pane) < 0.01f, $"the re-armed shield holds its window at {window.position}, not before its bearer at {pane}");
        Assert.Equal(30f, shield.HitEffectGlass.HP);

        // Full hit points alone would not show that the window can fall again; the second round of
        // shots does.
        BreakWindow();
        Assert.True(window.position.Y < pane.Y - 0.5f, $"the re-armed window held at {window.position} after its hit points ran out");
    }
}
