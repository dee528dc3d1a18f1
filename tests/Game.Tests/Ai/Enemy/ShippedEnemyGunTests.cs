/*
 * Checks the muzzle flash of the shipped enemies at three levels: how each template's gun is
 * wired, how one flash behaves by itself, and whether a guard in the bank mission shows one in a
 * real fight. The flash is a MuzzleFlashEnemy with a Light, shown by OnSpawned and put out as
 * ticks pass. In the bank test the mission is loaded before the scene, and the wave starts only
 * after a few frames have run.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The shipped enemies' own muzzle flash: lit, at the muzzle, off the shared random sequence, with the shots still fired from the grip.</summary>
public sealed class ShippedEnemyGunTests
{
    [Theory]
    [MemberData(nameof(EnemyTemplatesTests.Templates), MemberType = typeof(EnemyTemplatesTests))]
    public void Every_enemy_fires_the_lit_enemy_flash_at_its_muzzle_and_its_shots_from_the_grip(string template)
    {
        using var fixture = new SceneFixture();
        var gun = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!.CurrentWeapon!;
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal("MuzzleFlash_Enemy", gun.MuzzleFlashTemplate);
        Assert.True(gun.MuzzlePoint.Exists() && gun.MuzzlePoint.name == "FireTrailStart" && gun.MuzzlePoint.IsChildOf(gun.transform), "the flash point is the gun's muzzle");
        // Shots start at the gun's own transform, while the flash point is a child of it, so the
        // two must stay separate references.
        Assert.Same(gun.transform, gun.FireTrailStartPoition);
        var flash = CombatEffectTemplates.Load(gun.MuzzleFlashTemplate)!;
        Assert.True(flash.GetComponent<MuzzleFlashEnemy>().Exists() && flash.GetComponentInChildren<Light>(true).Exists());
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_flash_shows_and_flickers_without_drawing_from_the_shared_random_sequence()
    {
        using var fixture = new SceneFixture();
        var flash = GameObject.Instantiate(CombatEffectTemplates.Load("MuzzleFlash_Enemy")!).GetComponent<MuzzleFlashEnemy>()!;
        EngineSandbox.Tick(1, 0.02f);
        var light = flash.GetComponentInChildren<Light>(true)!;
        // Taken after the flash is made and has run one frame, so the comparison at the end covers
        // only its showing, flickering and going out.
        var shared = GameRandom.state;

        flash.OnSpawned();
        EngineSandbox.Tick(3, 0.02f);
        Assert.True(light.enabled && light.range > 0f, "the flash lights its surroundings");
        // With the three ticks before, 0.26 s have passed since the flash was shown.
        EngineSandbox.Tick(10, 0.02f);

        Assert.False(light.enabled, "the flash goes out after its moment");
        Assert.All(flash.GetComponentsInChildren<Renderer>(true), r => Assert.False(r.enabled));
        Assert.Equal(shared, GameRandom.state);
    }

    // The bank's guards fight the player at the entrance: a shot in view lights a flash at the muzzle that goes out again.
    [Fact]
    public void A_bank_guard_firing_in_view_shows_a_lit_flash_at_its_muzzle()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        MuzzleFlashEnemy? lit = null;

        // Up to 600 frames of 0.05 s give the guards 30 s of game time to fire; the loop ends at
        // the first lit flash.
        for (var frame = 0; frame < 600 && lit is null; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            // The ??= keeps the first flash found and skips the look-up for the remaining enemies.
            // An enemy without a gun or muzzle point gives null, as does a flash whose light is
            // off.
            foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
                lit ??= enemy.CurrentWeapon?.MuzzlePoint?.GetComponentInChildren<MuzzleFlashEnemy>() is { } shown && shown.GetComponentInChildren<Light>()!.enabled ? shown : null;
        }

        Assert.NotNull(lit);
        Assert.True(lit.transform.parent!.name == "FireTrailStart" && lit.transform.localPosition == Vector3.Zero, "the flash sits at the muzzle");
        EngineSandbox.Tick(8, 0.05f);
        // Either a dark light or an inactive object counts as out, since a pooled copy may be
        // switched off as a whole.
        Assert.False(lit.GetComponentInChildren<Light>(true)!.enabled && lit.gameObject.activeInHierarchy, "the flash goes out");
        MissionManager.DestroyObjects();
    }
}
