/*
 * Runs bullet-hole decals, tracers and shell smoke inside a CombatFixture, advancing time with
 * EngineSandbox.Tick and then reading the resulting objects. The decal tests first put the
 * bullet-hole template into the miscellaneous pool, then spawn from it and project the decal onto
 * a box. Tracers are found as children of that same static pool, so their test counts on a pool
 * with no trails left in it. Shells bypass the pool and are instantiated and destroyed directly.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

public sealed class DecalAndTrailTests
{
    /// <summary>
    /// Spawns by template name, so RegisterBulletHoles has to run first. The result is a different
    /// decal per call as long as the earlier ones stay spawned.
    /// </summary>
    static CustomDecal Decal() => ResourceManager.GetDecalFromCache(ResourceManager.SpawnMisc(CombatEffectTemplates.BulletHole)!)!;

    static void RegisterBulletHoles()
    {
        var template = CombatEffectTemplates.Load(CombatEffectTemplates.BulletHole)!;
        ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, 50, true, 50);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.48f, false)]
    public void A_decal_is_shown_flat_on_the_surface_and_hidden_where_a_corner_would_hang_over_the_edge(float fromCentre, bool shown)
    {
        using var fixture = new CombatFixture();
        RegisterBulletHoles();
        // The top face lies at y 1 and spans x from -0.5 to 0.5. A decal centred at 0.48 has only
        // 0.02 left before the edge, too little for its outer corners.
        var table = Box("Table", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        EngineSandbox.Tick(1, 0.02f);
        var decal = Decal();

        decal.Project(new CustomDecalData(new Vector3(fromCentre, 1f, 0f), Vector3.UnitY, 0.2f, 30f, table.GetComponent<BoxCollider>()));

        Assert.Equal(shown, decal.gameObject.activeSelf);
        Assert.Equal(shown ? 1 : 0, DecailManager.BulletDecailsList.Count);
        // Forward points into the surface, opposite the normal, so an upward normal gives -1. This
        // is checked for the hidden decal too.
        Assert.Equal(-Vector3.UnitY.Y, decal.transform.forward.Y, 3);
    }

    [Fact]
    public void The_46th_decal_hides_the_first()
    {
        using var fixture = new CombatFixture();
        RegisterBulletHoles();
        // The near face is at z 5 - 0.1 = 4.9. The decals run from x -9 to 9 in steps of 0.4,
        // inside the wall's -10 to 10, so none is hidden for hanging over an edge.
        var wall = Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(20f, 4f, 0.2f)).GetComponent<BoxCollider>()!;
        EngineSandbox.Tick(1, 0.02f);
        var decals = Enumerable.Range(0, 46).Select(i =>
        {
            var decal = Decal();
            decal.Project(new CustomDecalData(new Vector3(-9f + i * 0.4f, 1f, 4.9f), -Vector3.UnitZ, 0.2f, 0f, wall));
            return decal.gameObject;
        }).ToList();

        Assert.False(decals[0].activeSelf);
        Assert.All(decals.Skip(1), d => Assert.True(d.activeSelf));
        Assert.Equal(45, DecailManager.BulletDecailsList.Count);
    }

    [Fact]
    public void A_tracer_flies_to_the_wall_it_was_shot_at_and_a_shot_into_the_sky_heads_100_m_out()
    {
        using var fixture = new CombatFixture();
        Box("Wall", new Vector3(0f, 1f, 4f), new Vector3(4f, 4f, 0.2f));
        EngineSandbox.Tick(1, 0.02f);
        InstantiateTrail.MakeTrail(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ));
        var atWall = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<MoveTrail>().Single();
        // The wall's near face is at 4 - 0.1 = 3.9. The 1.755 expected below is 0.45 of that
        // distance.
        Assert.Equal(new Vector3(0f, 1f, 3.9f), atWall.Destination);
        Assert.InRange(atWall.transform.position.Z, -0.5f, 1.755f);
        Assert.Equal(1.755f, atWall.transform.localScale.Z, 3);
        InstantiateTrail.MakeTrail(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitY));
        // No tick has passed since the first shot, so both trails are still in the pool and the
        // first must be excluded.
        var toSky = ResourceManager.Pool_Miscellaneous.GetComponentsInChildren<MoveTrail>().Single(t => t != atWall);
        Assert.Equal(new Vector3(0f, 101f, 0f), toSky.Destination);
        Assert.InRange(toSky.timer, 0.15f, 0.3f);

        // 20 ticks of 0.02 s make 0.4 s, beyond the longest timer of 0.3 s.
        EngineSandbox.Tick(20, 0.02f);
        Assert.Empty(ResourceManager.Pool_Miscellaneous.GetComponentsInChildren<MoveTrail>());
    }

    [Fact]
    public void A_shell_smokes_on_about_one_first_use_in_ten_and_on_every_reuse()
    {
        using var fixture = new CombatFixture();
        var template = CombatEffectTemplates.Load("Shell")!;
        var smoking = 0;
        for (var i = 0; i < 200; i++)
        {
            var shell = EngineObject.Instantiate(template);
            shell.SetActive(true);
            EngineSandbox.Tick(2, 0.02f);
            if (shell.GetComponentInChildren<TrailRenderer>()!.emitting)
                smoking++;
            if (i == 0)
            {
                // Emission is cleared while the shell is inactive, so the true read afterwards can
                // only come from switching it on again. The lookup passes true because it must
                // find an inactive child.
                shell.SetActive(false);
                shell.GetComponentInChildren<TrailRenderer>(true)!.emitting = false;
                shell.SetActive(true);
                EngineSandbox.Tick(1, 0.02f);
                Assert.True(shell.GetComponentInChildren<TrailRenderer>()!.emitting);
            }
            EngineObject.Destroy(shell);
        }
        // One in ten of 200 shells is 20; the wide range leaves room for chance.
        Assert.InRange(smoking, 8, 40);
    }
}
