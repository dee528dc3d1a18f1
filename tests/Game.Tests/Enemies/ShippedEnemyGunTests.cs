using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The shipped enemies turn their guns onto what they aim at and show a lit flash at the muzzle when they fire.</summary>
public sealed class ShippedEnemyGunTests
{
    [Theory]
    [MemberData(nameof(EnemyTemplatesTests.Templates), MemberType = typeof(EnemyTemplatesTests))]
    public void Every_enemy_aims_its_muzzle_with_the_solver_and_fires_the_enemy_flash(string template)
    {
        using var fixture = new SceneFixture();
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;

        var solver = enemy.AimIkSc;
        Assert.True(solver.Exists(), $"{template} has no aim solver");
        Assert.Same(enemy.TargetIK, solver.Target);
        Assert.True(solver.AimTransform.Exists() && solver.AimTransform == enemy.CurrentWeapon!.FireTrailStartPoition, "the solver turns the muzzle");
        Assert.All(solver.Bones, bone => Assert.True(bone.Exists() && solver.AimTransform.IsChildOf(bone), $"{bone?.name} carries the gun"));
        Assert.Equal("MuzzleFlash_Enemy", enemy.CurrentWeapon.MuzzleFlashTemplate);
        var flash = CombatEffectTemplates.Load(enemy.CurrentWeapon.MuzzleFlashTemplate)!;
        Assert.True(flash.GetComponent<MuzzleFlashEnemy>().Exists() && flash.GetComponentInChildren<Light>(true).Exists());
        Assert.Empty(fixture.Errors);
    }

    // The bank's guards fight the player at the entrance: a shot in view lights a flash at the muzzle that goes out
    // again, and a guard aiming at full weight points its muzzle at its aim target.
    [Fact]
    public void A_bank_guard_firing_in_view_shows_a_lit_flash_at_its_muzzle_and_points_it_at_its_aim()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        MuzzleFlashEnemy? lit = null;
        var aimErrors = new List<float>();

        for (var frame = 0; frame < 600 && (lit is null || aimErrors.Count < 40); frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
            {
                var muzzle = enemy.CurrentWeapon?.FireTrailStartPoition;
                lit ??= muzzle?.GetComponentInChildren<MuzzleFlashEnemy>() is { } shown && shown.GetComponentInChildren<Light>()!.enabled ? shown : null;
                if (enemy.AimIkSc is { PositionWeight: > 0.99f } solver && muzzle is not null && Vector3.Distance(solver.Target!.position, muzzle.position) > 3f)
                    aimErrors.Add(VectorExt.Angle(muzzle.forward, solver.Target.position - muzzle.position));
            }
        }

        Assert.NotNull(lit);
        Assert.True(lit.transform.parent!.name == "FireTrailStart" && lit.transform.localPosition == Vector3.Zero, "the flash sits at the muzzle");
        Assert.All(lit.GetComponentsInChildren<Renderer>(), r => Assert.True(r.enabled));
        // A target that jumps (a guard leaving its car) is caught up with over a few frames.
        Assert.True(aimErrors.Count >= 40, $"guards aimed at full weight for {aimErrors.Count} frames");
        Assert.True(aimErrors.Count(e => e < 3f) >= 0.9 * aimErrors.Count, $"muzzles off their aim by {string.Join(", ", aimErrors.Order().TakeLast(10).Select(e => e.ToString("0")))} degrees");
        EngineSandbox.Tick(8, 0.05f);
        Assert.False(lit.GetComponentInChildren<Light>(true)!.enabled && lit.gameObject.activeInHierarchy, "the flash goes out");
        MissionManager.DestroyObjects();
    }
}
