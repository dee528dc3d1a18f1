/*
 * Checks the shipped combat effects from two sides: each template file loads on its own without
 * errors, and the loaded bank scene ends up with the pools, hit systems and managers that use
 * them.
 */
using Engine;

namespace Game.Tests.Combat;

public sealed class CombatEffectContentTests
{
    /// <summary>
    /// The cases come from the folder's prefab files, so a new template is tested without editing
    /// this list. Sorting keeps their order independent of the file system.
    /// </summary>
    public static TheoryData<string> Templates() =>
        [.. Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "resources", CombatEffectTemplates.Folder), "*.prefab").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_effect_template_loads_under_its_own_name(string name)
    {
        using var fixture = new CombatFixture();

        var template = CombatEffectTemplates.Load(name);

        Assert.Equal(name, template!.name);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_bank_mission_sets_up_its_effects_and_hit_systems()
    {
        using var fixture = new Scene.SceneFixture();

        Scene.SceneFixture.LoadBankScene();
        EngineSandbox.Tick(1, 0.02f);

        // The pool's name doubles as the failure message, so a missing one is identified.
        Assert.All(new[] { "Trail", "TrailSmoke", "Shell", "FlashBang", "GasBomb", "FlashBangExplosion", "GasBombSmoke", "Molotov", "SmokeBomb", "TearGasBomb", "TearGasSmoke" },
            name => Assert.True(ResourceManager.Pool_Miscellaneous!.ContainsPrefabPool(name), name));
        // Exactly two hit systems are expected, each numbered by its place in the array.
        Assert.Equal([0, 1], ResourceManager.HitEffectSystems!.Select(h => h.EffectIndex));
        Assert.NotNull(EngineObject.FindObjectOfType<HitEffectSystemControl>());
        Assert.NotNull(EngineObject.FindObjectOfType<DecailManager>());
        Assert.Equal(ActionManager.SceneViewId, ActionManager.Instance!.GetComponent<Platform.Rooms.PhotonView>()!.ViewID);
        Assert.Empty(fixture.Errors);
    }
}
