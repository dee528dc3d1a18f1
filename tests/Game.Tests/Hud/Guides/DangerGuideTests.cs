/*
 * Tests how danger guides are claimed, released and scaled. AddGuideControl followed by one tick
 * fills the static pools of ObjectGuideControl; the Show and Hide calls then assign or free a
 * guide, seen by its TargetObject. The scale test needs no pool and builds a single guide by hand.
 */
using Engine;
using Game.Tests.Combat;
using GrenadeType = Enumerations.GrenadeType;

namespace Game.Tests.Hud;

/// <summary>The pooled danger guides the guide controller hands out for grenades, gas and explosive objects.</summary>
public class DangerGuideTests
{
    static GameObject Thing(string name) => new(name);

    static Transform? Follower(List<ObjectGuideDanger> pool, int index) => pool[index].TargetObject;

    [Fact]
    public void A_grenade_claims_one_flash_bang_guide_a_second_grenade_in_the_same_frame_the_other_and_a_third_none()
    {
        using var fixture = new CombatFixture();
        CombatFixture.AddGuideControl();
        EngineSandbox.Tick(1, 0.02f);
        var pool = ObjectGuideControl.GrenadeDangerSc;
        var (first, second, third) = (Thing("First"), Thing("Second"), Thing("Third"));

        ObjectGuideControl.ShowGrenade(first);
        // Showing the same grenade again must keep its guide; a second claim would use up the pool
        // of two and leave none for the next grenade.
        ObjectGuideControl.ShowGrenade(first);
        ObjectGuideControl.ShowGrenade(second);
        ObjectGuideControl.ShowGrenade(third);

        Assert.Equal((first.transform, second.transform), (Follower(pool, 0), Follower(pool, 1)));
        Assert.False(CombatFixture.Guided(pool, third));
        Assert.Equal(string.Empty, pool[0].StringToShow);
    }

    [Fact]
    public void A_released_explosion_guide_fades_out_and_can_be_claimed_again_a_second_later()
    {
        using var fixture = new CombatFixture();
        CombatFixture.AddGuideControl();
        EngineSandbox.Tick(1, 0.02f);
        var pool = ObjectGuideControl.DangerExplosionSc;
        // One barrel more than the four guides, so the fifth stays without one until a guide is
        // released.
        var barrels = Enumerable.Range(0, 5).Select(i => Thing("Barrel " + i)).ToArray();
        foreach (var barrel in barrels)
            ObjectGuideControl.ShowExplosionDanger(barrel);
        Assert.Equal(barrels.Take(4).Select(b => b.transform), pool.Select(g => g.TargetObject));

        ObjectGuideControl.HideExplosionDanger(barrels[1]);
        // The target is cleared at once, though the guide itself is still fading.
        Assert.Null(Follower(pool, 1));
        EngineSandbox.Tick(25, 0.02f);
        ObjectGuideControl.ShowExplosionDanger(barrels[4]);
        // Half a second after the release the guide is not free yet; at 1.1 s it is, and the fifth
        // barrel takes slot 1.
        Assert.False(CombatFixture.Guided(pool, barrels[4]));
        EngineSandbox.Tick(30, 0.02f);
        ObjectGuideControl.ShowExplosionDanger(barrels[4]);
        Assert.Same(barrels[4].transform, Follower(pool, 1));
    }

    /// <summary>
    /// The scale is 1 up to a near distance, falls evenly to 0.3 at a far one and is 0 beyond it.
    /// For a flash bang the distances are 4 and 12, so 8 lies halfway: 1 - 0.5 * 0.7 = 0.65. A
    /// plain grenade gets 0 even at 0.5.
    /// </summary>
    [Theory]
    [InlineData(GrenadeType.Flashbang, 3.9f, 1f)]
    [InlineData(GrenadeType.Flashbang, 8f, 0.65f)]
    [InlineData(GrenadeType.Flashbang, 12f, 0.3f)]
    [InlineData(GrenadeType.Flashbang, 12.1f, 0f)]
    [InlineData(GrenadeType.TearGas, 4.9f, 1f)]
    [InlineData(GrenadeType.TearGas, 9f, 0.3f)]
    [InlineData(GrenadeType.TearGas, 9.5f, 0f)]
    [InlineData(GrenadeType.Grenade, 0.5f, 0f)]
    public void Before_the_player_data_a_danger_guide_shrinks_between_its_kinds_distances(GrenadeType type, float distance, float scale)
    {
        using var fixture = new CombatFixture();
        var holder = new GameObject("Danger");
        // Switched off while the guide is added, so that its Awake waits until Type is set.
        holder.SetActive(false);
        var guide = holder.AddComponent<ObjectGuideDanger>();
        guide.Type = type;
        holder.SetActive(true);

        Assert.Equal(scale, guide.GetScale(distance), 3);
    }
}
