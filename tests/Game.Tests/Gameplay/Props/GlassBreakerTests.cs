/*
 * Covers the trigger on the character that breaks glass while he jumps, and bullets that pass
 * through glass. Two tests start in the barrier's cover with a display case within reach: vaulting
 * must shatter the pane, sliding past must not. A third drives the animator's Jump flag directly
 * and watches the breaker's collider, and the last fires a shot through a case at a crate behind
 * it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Controls;

namespace Game.Tests.Props;

/// <summary>The shipped player beside the bank's street barrier, with the shipped display case laid over the barrier
/// so its glass lies in the vault's path and within reach of the character's glass breaker.</summary>
public class GlassBreakerTests
{
    /// <summary>In the barrier's cover, the case across the barrier's top, its long side along the barrier.</summary>
    static (BankControls Bed, GameObject Case) InCoverBesideCase()
    {
        var bed = BankControls.InBarrierCover();
        // The case takes its z from the player after he has reached cover, so it stands level with
        // him wherever he ended up.
        var at = bed.Player.transform.position;
        var displayCase = EngineObject.Instantiate(Resources.Load<GameObject>("Scenery/Jewel_Display_Case")!,
            new Vector3(-11.85f, 0f, at.Z), Rotation.FromEuler(0f, 90f, 0f));
        // One frame lets the new case start before a test acts on it.
        BankControls.Frames(1);
        return (bed, displayCase);
    }

    static GameObject Glass(GameObject displayCase) => displayCase.transform.Find("Glass")!.gameObject;

    static SphereCollider Breaker(BankControls bed) => bed.Player.transform.Find("GlassBreaker")!.GetComponent<SphereCollider>()!;

    [Fact]
    public void Vaulting_over_the_case_shatters_its_glass_into_shards_and_leaves_its_body_standing()
    {
        var (bed, displayCase) = InCoverBesideCase();
        // The bed arrives inside a tuple, so it needs its own using to be disposed at the end of
        // the test.
        using var _ = bed;
        var pane = Glass(displayCase).GetComponent<HitEffectSystem>()!;

        bed.HoldStick(new Vector2(0, -1), 5);
        // Confirms that the stick started a vault; otherwise whole glass would say nothing about
        // the breaker.
        Assert.True(bed.Player.PlayerControlSc!.JumpInProgress);
        bed.ReleaseStick(40);

        Assert.True(pane.ObjectIsDestroyed);
        Assert.False(pane.gameObject.activeSelf);
        // The shards are separate rigid bodies under a parent created at the break, so they can be
        // counted although the pane itself is now inactive.
        Assert.True(pane.InstantiatedChunkParent!.GetComponentsInChildren<Rigidbody>().Length >= 6);
        // The plinth must stay active with its collider on: breaking the pane must not take the
        // whole case with it.
        var plinth = displayCase.transform.Find("Plinth")!;
        Assert.True(plinth.gameObject.activeInHierarchy && plinth.GetComponent<BoxCollider>()!.enabled);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Sliding_along_the_cover_past_the_case_leaves_the_glass_whole_and_the_breaker_off()
    {
        var (bed, displayCase) = InCoverBesideCase();
        using var _ = bed;
        var start = bed.Player.transform.position;

        bed.HoldStick(new Vector2(1, 0), 30);

        // The character has to have really moved, or the glass would stay whole for the wrong
        // reason.
        Assert.True(Vector3.Distance(start, bed.Player.transform.position) > 0.3f, $"stayed at {bed.Player.transform.position}");
        var breaker = Breaker(bed);
        Assert.False(breaker.enabled);
        // The glass is within the breaker's reach: only the breaker being off keeps it whole.
        Assert.Contains(Glass(displayCase).GetComponent<BoxCollider>(), Physics.OverlapSphere(breaker.transform.position, breaker.radius));
        Assert.True(Glass(displayCase).activeSelf);
        Assert.False(Glass(displayCase).GetComponent<HitEffectSystem>()!.ObjectIsDestroyed);
    }

    [Fact]
    public void The_breaker_is_on_exactly_while_the_character_jumps()
    {
        using var bed = new BankControls();
        var anim = bed.Player.Anim!;
        var seen = new List<bool>();
        // Two frames of jumping in a row show that the breaker stays on and does not just flash at
        // the start, and the last false shows it going off within one frame.
        foreach (var jumping in new[] { false, true, true, false })
        {
            anim.SetBool("Jump", jumping);
            BankControls.Frames(1);
            seen.Add(Breaker(bed).enabled);
        }

        Assert.Equal([false, true, true, false], seen);
    }

    [Fact]
    public void A_shot_shatters_the_glass_and_goes_on_through_to_what_lies_behind()
    {
        using var bed = new BankControls();
        var displayCase = EngineObject.Instantiate(Resources.Load<GameObject>("Scenery/Jewel_Display_Case")!, new Vector3(-6f, 0f, -14f), Rotation.Identity);
        // The shot runs along x at height 0.93 and z -14, from -9 past the case at -6 to the crate
        // at -4.75, so it meets the glass first.
        var behind = Combat.CombatFixture.Box("Crate", new Vector3(-4.75f, 0.93f, -14f), new Vector3(0.5f)).AddComponent<HitEffectSystem>();
        behind.Type = Enumerations.HitSystemObjects.Destructable;
        BankControls.Frames(1);
        var pane = Glass(displayCase).GetComponent<HitEffectSystem>()!;

        Combat.CombatFixture.Shoot(new Vector3(-9f, 0.93f, -14f), behind.transform.position, objectDamage: 10f);

        Assert.True(pane.ObjectIsDestroyed);
        // The crate stands at 90 after a shot with 10 object damage, which shows that the bullet
        // went on past the pane and still did harm.
        Assert.Equal(90f, behind.HP);
        Assert.True(displayCase.transform.Find("Plinth")!.gameObject.activeInHierarchy);
    }
}
