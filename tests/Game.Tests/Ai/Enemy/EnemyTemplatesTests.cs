/*
 * Checks the enemy prefabs and the burst patterns they load from JSON documents. One test
 * instantiates each prefab found on disk and looks for its controls, tickets and usable burst
 * curves. The others cover a partly broken pattern document and the cost of switching on a pooled
 * enemy. Patterns are filled in Awake from the document named by the Patterns field, so that field
 * must be set before the object is first activated.
 */
using System.Reflection;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyTemplatesTests
{
    /// <summary>
    /// Reads the template names from the prefab folder, so a new prefab is tested without a change
    /// here. Ordinal sorting keeps the order of cases the same on each machine.
    /// </summary>
    public static TheoryData<string> Templates() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Content, "resources", "Enemies"), "*.prefab")
            .Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_enemy_template_carries_its_tree_controls_and_burst_patterns(string template)
    {
        using var fixture = new SceneFixture();
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;

        enemy.SetShootType(EnemyAi_Container.ShootType.Aggressive);

        // Variants of an enemy share one name: the part of the template name before '#', so
        // "Character_X#2" becomes "Character_X".
        Assert.Equal(template.Split('#')[0], enemy.EnemyName);
        Assert.All(new Component?[] { enemy.BehaviorTree, enemy.MoveControl, enemy.AimControl, enemy.CoverControl, enemy.GrenadeControl,
            enemy.DismountDrillControl, enemy.NetworkControl, enemy.ShotInterval }, c => Assert.True(c.Exists()));
        // Same, not Equal: choosing a shoot type has to select the pattern list itself and not
        // build a copy.
        Assert.Same(enemy.ShotInterval!.Aggressive, enemy.CurrentShootInterval);
        var patterns = enemy.ShotInterval;
        Assert.All(new[] { patterns.Passive, patterns.Normal, patterns.Aggressive }, list => Assert.NotEmpty(list));
        // Every burst ends with the trigger released, so a burst never fires to its end.
        Assert.All(patterns.Passive.Concat(patterns.Normal).Concat(patterns.Aggressive), c => Assert.True(c.Evaluate(c[c.length - 1].time) < 0.5f));
        // Each aggressive burst of a sniper has a laser curve to go with it, so the two lists must
        // have equal length.
        if (patterns is EnemyAi_ShootInterval_Sniper sniper)
            Assert.Equal(sniper.Aggressive.Count, sniper.Aggressive_LaserVisibility.Count);
        Assert.True(enemy.UseTickets && enemy.ShootTicket > 0 && enemy.ShootRange > 0);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_broken_pattern_document_keeps_its_good_curves_and_names_what_is_wrong()
    {
        using var fixture = new SceneFixture();
        using var content = new TempFolder("heist-patterns-");
        Directory.CreateDirectory(Path.Combine(content.Path, "resources", "ShootPatterns"));
        // Normal holds one good curve at index 0 and a word at index 1, and Angry is not a known
        // list. The good curve must survive both errors.
        File.WriteAllText(Path.Combine(content.Path, "resources", "ShootPatterns", "Broken.json"),
            """{"Normal": [[[0, 1], [0.5, 0]], "loud"], "Angry": []}""");
        Application.contentPath = content.Path;
        var go = new GameObject("Guard");
        // The object is inactive while the component is added, which holds Awake back until
        // Patterns is set.
        go.SetActive(false);
        var patterns = go.AddComponent<EnemyAi_ShootInterval_NormalWeapons>();
        patterns.Patterns = "ShootPatterns/Broken";

        go.SetActive(true);

        Assert.Single(patterns.Normal);
        Assert.Contains(fixture.Errors, e => e.Contains("Normal curve 1"));
        Assert.Contains(fixture.Errors, e => e.Contains("no list \"Angry\""));
    }

    [Fact]
    public void A_pooled_enemys_first_switch_on_finds_its_patterns_filled_while_loading_and_allocates_nothing_for_them()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        // Includes inactive objects, as pooled enemies are switched off. Only pattern documents
        // shared by two or more enemies are kept, because the test needs one to load first and
        // another to reuse the result.
        var kinds = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<EnemyAi_ShootInterval_NormalWeapons>(true)
            .GroupBy(p => p.Patterns).Where(k => k.Count() > 1).ToList();
        // The sniper's own lists are filled by the same switch-on.
        Assert.Contains(kinds, k => k.First() is EnemyAi_ShootInterval_Sniper);
        var awake = typeof(EnemyAi_ShootInterval_NormalWeapons).GetMethod("Awake", BindingFlags.Instance | BindingFlags.NonPublic)!;

        foreach (var kind in kinds)
        {
            var (first, later) = (kind.First(), kind.Last());
            first.gameObject.SetActive(true);
            // The later enemy must still be off; otherwise its Awake would have run already and
            // the measurement would mean nothing.
            Assert.False(later.gameObject.activeInHierarchy);
            // The delegate is made before the first reading because creating it allocates, as a
            // reflective Invoke could.
            var switchOn = awake.CreateDelegate<Action>(later);

            var before = GC.GetAllocatedBytesForCurrentThread();
            switchOn();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // The pattern name is on both sides only so that a failure shows which document it
            // concerns.
            Assert.Equal((kind.Key, 0L), (kind.Key, allocated));
            Assert.NotEmpty(later.Aggressive);
            Assert.All(new[] { (first.Passive, later.Passive), (first.Normal, later.Normal), (first.Aggressive, later.Aggressive) },
                lists => Assert.Equal(lists.Item1, lists.Item2));
            if (later is EnemyAi_ShootInterval_Sniper sniper)
            {
                Assert.NotEmpty(sniper.Aggressive_LaserVisibility);
                Assert.Equal(((EnemyAi_ShootInterval_Sniper)first).Aggressive_LaserVisibility, sniper.Aggressive_LaserVisibility);
            }
        }
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
