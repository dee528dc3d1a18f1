/*
 * Checks how much health a companion loses to bullets and explosions, and how long it goes on
 * counting an enemy as seen. The constructor builds one companion with a single head part; bullets
 * enter through that part's OnHit, while explosions go straight to the base control. Both draw on
 * the same health, which starts at 100. The mission flags and companion lists are static, so the
 * constructor lowers the flags and Dispose empties the lists.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Companions;

/// <summary>A companion's health as hits reach it: by shooter and body part, at exactly zero, by explosion and in the intro.</summary>
public sealed class CompanionHealthTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly CompanionAi_Container companion;
    readonly CompanionAIHit head;

    public CompanionHealthTests()
    {
        // Both flags can block damage, as the explosion test shows, so each test starts with them
        // down.
        MissionManager.IntroInProgress = MissionManager.MissionEnded = false;
        var root = new GameObject("Companion_02(Clone)");
        root.AddComponent<CompanionAi_BaseControl>();
        root.AddComponent<CompanionAi_ShootControl>();
        companion = root.AddComponent<CompanionAi_Container>();
        var part = new GameObject("Head");
        part.transform.SetParent(root.transform, false);
        part.AddComponent<SphereCollider>();
        head = part.AddComponent<CompanionAIHit>();
        head.BodyPart = Enumerations.BodyParts.Head;
        // A head hit costs double, so a bullet of 10 takes 20 and leaves 80 of 100.
        head.DamageMultiply = 2f;
        EngineSandbox.Tick(1, 0.05f);
    }

    public void Dispose()
    {
        ResourceManager.AllCompanionsAiNew.Clear();
        ResourceManager.CompanionsPositionsAndGameObject.Clear();
        sandbox.Dispose();
    }

    static WeaponInterface.HitObjectInfo Shot(Enumerations.WeaponOwner owner, string shooter, float damage) =>
        new() { WeaponOwner = owner, Shooter = new GameObject(shooter), Damage = damage, ShootRay = new Ray(Vector3.Zero, Vector3.UnitZ) };

    /// <summary>
    /// The second and last rows share the owner ServerPlayer and differ in the shooter object's
    /// name, so the name "Player" is enough by itself to cancel the damage.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.WeaponOwner.Enemy, "Enemy W:0, T:0-SN:0", 80f)]
    [InlineData(Enumerations.WeaponOwner.ServerPlayer, "Remote", 80f)]
    [InlineData(Enumerations.WeaponOwner.Companion, "Companion_01(Clone)", 80f)]
    [InlineData(Enumerations.WeaponOwner.Player, "Player", 100f)]
    [InlineData(Enumerations.WeaponOwner.ServerPlayer, "Player", 100f)]
    public void A_bullet_costs_its_damage_times_the_parts_factor_unless_the_local_player_or_an_object_named_player_fired_it(
        Enumerations.WeaponOwner owner, string shooter, float health)
    {
        head.OnHit(Shot(owner, shooter, 10f));

        Assert.Equal(health, companion.BaseControl!.GetCurrentHealth());
        Assert.True(companion.gameObject.activeSelf);
    }

    [Fact]
    public void A_bullet_that_leaves_exactly_nothing_does_not_kill_and_the_next_one_does()
    {
        // 50 times 2 uses up all 100, yet a bullet kills only once health falls below zero.
        head.OnHit(Shot(Enumerations.WeaponOwner.Enemy, "Enemy", 50f));
        Assert.Equal(0f, companion.BaseControl!.GetCurrentHealth());
        Assert.True(companion.gameObject.activeSelf);

        // Two more points take health below zero, which deactivates the companion and removes it
        // from the shared list.
        head.OnHit(Shot(Enumerations.WeaponOwner.Enemy, "Enemy", 1f));
        Assert.False(companion.gameObject.activeSelf);
        Assert.DoesNotContain(companion, ResourceManager.AllCompanionsAiNew);
    }

    [Fact]
    public void An_explosion_that_leaves_exactly_nothing_kills_and_says_so_while_the_intro_and_the_missions_end_shield_the_companion()
    {
        var blast = new GameObject("Blast");
        MissionManager.IntroInProgress = true;
        // The result says whether the blast killed, so a blocked blast returns false just as a
        // survived one does.
        Assert.False(companion.BaseControl!.TakeDamageExplosion(blast, 500f));
        head.OnHit(Shot(Enumerations.WeaponOwner.Enemy, "Enemy", 500f));
        MissionManager.IntroInProgress = false;
        MissionManager.MissionEnded = true;
        Assert.False(companion.BaseControl.TakeDamageExplosion(blast, 500f));
        MissionManager.MissionEnded = false;
        Assert.Equal(100f, companion.BaseControl.GetCurrentHealth());

        // 60 leaves 40, then 40 leaves exactly 0 and kills, where a bullet would not. The head's
        // factor plays no part, or the first blast would already have taken 120.
        Assert.False(companion.BaseControl.TakeDamageExplosion(blast, 60f));
        Assert.True(companion.BaseControl.TakeDamageExplosion(blast, 40f));
        Assert.False(companion.gameObject.activeSelf);
        Assert.DoesNotContain(companion, ResourceManager.AllCompanionsAiNew);
    }

    [Fact]
    public void An_enemy_counts_as_seen_for_half_a_second_after_the_last_one_left_sight()
    {
        var data = companion.SensoryData;
        data.VisibleTarget.Add(new GameObject("Enemy").transform);
        companion.UpdateVisibleTarget(0.1f);
        Assert.True(data.IsTargetVisible);

        data.VisibleTarget.Clear();
        // 0.3 and 0.2 add up to the half second, which still counts as seen, and the next 0.01
        // passes it. The earlier 0.1 does not count, because the enemy was in sight then.
        companion.UpdateVisibleTarget(0.3f);
        companion.UpdateVisibleTarget(0.2f);
        Assert.True(data.IsTargetVisible);
        companion.UpdateVisibleTarget(0.01f);
        Assert.False(data.IsTargetVisible);
    }
}
