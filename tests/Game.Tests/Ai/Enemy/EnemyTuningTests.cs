/*
 * Checks how an enemy gets its tuning from the weights table in the meta data, and how its
 * blackboard and list index behave. LoadMetaData fills the static state first; an enemy created
 * afterwards looks up its row set by object name and starts with row 0. LoadEnemyParameters then
 * applies a given span. The tests compare the results with the live table rows, so they hold for
 * whatever numbers the authored data contains.
 */
using Assets.DataModels;
using Engine;
using Game.Tests.Config;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public sealed class EnemyTuningTests : IDisposable
{
    const string Guard = "Character_BankGuard_Pistol";

    /// <summary>
    /// The object's name is the key into the weights table, so it has to be given before the
    /// container is added.
    /// </summary>
    static EnemyAi_Container Enemy(string name = Guard) => new GameObject(name).AddComponent<EnemyAi_Container>();

    /// <summary>
    /// Returns the table's own list, not a copy, so a test can change a row and see whether an
    /// enemy picks it up. Single throws if the name is missing or appears twice.
    /// </summary>
    static List<EloParamaters> Rows(string name = Guard) => MetaData.EnemyWeights!.Enemies!.Single(e => e.A == name).H!;

    /// <summary>
    /// Call this before creating an enemy, because tuning is read without a further call once the
    /// enemy exists.
    /// </summary>
    static void LoadMetaData()
    {
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        GetDataControl.PlayerDataReceived = true;
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;
        MissionManager.DerivedMission = null;
    }

    // The tuning reads process-wide state; later tests must not inherit it.
    public void Dispose()
    {
        GetDataControl.PlayerDataReceived = false;
        ConfigFolder.ClearMetaData();
    }

    [Fact]
    public void Span_four_compounds_three_health_and_damage_steps_and_takes_row_three()
    {
        using var fixture = new SceneFixture();
        LoadMetaData();
        var rows = Rows();
        Assert.True(rows.Count >= 5);
        var enemy = Enemy();

        enemy.LoadEnemyParameters(4);

        var p = enemy.Parameters;
        // Row 0 holds the base value and rows 1 to 3 hold percentages applied one after another. A
        // base of 100 with three steps of 10 gives 133.1, not 130.
        Assert.Equal(rows[0].I * (1 + rows[1].I / 100) * (1 + rows[2].I / 100) * (1 + rows[3].I / 100), p.Basic.Health, 2);
        Assert.Equal(rows[0].J * (1 + rows[1].J / 100) * (1 + rows[2].J / 100) * (1 + rows[3].J / 100), p.Weapon.Damage, 3);
        Assert.Equal(7, p.Basic.Level);
        // These values aren't compounded: they are taken as they stand from row 3, the span minus
        // one.
        Assert.Equal((rows[3].K, rows[3].L, rows[3].R), (p.Weapon.Accuracy, p.Move.MoveSpeedFar, p.Move.MoveSpeedClose));
        Assert.Equal((rows[3].M, rows[3].N, rows[3].O), (p.Hide.MinHideDuration, p.Hide.MaxHideDuration, enemy.RetreatCounter));
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// An expected row of -1 means the last one, since the number of rows is known only once the
    /// table is loaded.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, -1)]
    public void A_span_outside_the_rows_is_logged_and_falls_back_to_the_nearest_row(int span, int expectedRow)
    {
        using var fixture = new SceneFixture();
        LoadMetaData();
        var rows = Rows();
        var enemy = Enemy();

        enemy.LoadEnemyParameters(span);

        var row = rows[expectedRow < 0 ? rows.Count - 1 : expectedRow];
        Assert.Equal((row.M, row.N, row.O), (enemy.Parameters.Hide.MinHideDuration, enemy.Parameters.Hide.MaxHideDuration, enemy.RetreatCounter));
        Assert.Contains(fixture.Errors, e => e.Contains(Guard) && e.Contains("row"));
    }

    [Fact]
    public void An_enemy_without_a_weights_row_keeps_its_template_tuning_and_says_so()
    {
        using var fixture = new SceneFixture();
        LoadMetaData();
        // The error must name 'Character_Nobody': the part from '#' on is dropped before the
        // lookup.
        var enemy = Enemy("Character_Nobody#7");

        Assert.Equal(100f, enemy.Parameters.Basic.Health);
        Assert.Contains(fixture.Errors, e => e.Contains("'Character_Nobody'"));
    }

    [Fact]
    public void A_reused_enemy_keeps_its_first_tuning_and_gets_a_fresh_blackboard()
    {
        using var fixture = new SceneFixture();
        LoadMetaData();
        var enemy = Enemy(Guard + "#3");
        var health = enemy.Parameters.Basic.Health;
        Assert.Equal(Rows()[0].I, health);
        // Doubling the row after the first load would change the health if the enemy were tuned
        // again on reuse.
        Rows()[0].I *= 2;
        enemy.SensoryData.RetreatNumber = 0;
        enemy.SensoryData.ReactionType = EnemyEnumerations.ReactionType.Protect;
        enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(0, System.Numerics.Vector3.Zero));

        enemy.gameObject.SetActive(false);
        enemy.gameObject.SetActive(true);
        // OnSpawned follows the off and on switch, as when an enemy is taken out of a pool again.
        // Retreats return to RetreatCounter, while the reaction and the path covers are emptied.
        enemy.OnSpawned();

        Assert.Equal(health, enemy.Parameters.Basic.Health);
        Assert.Equal(enemy.RetreatCounter, enemy.SensoryData.RetreatNumber);
        Assert.Equal(EnemyEnumerations.ReactionType.None, enemy.SensoryData.ReactionType);
        Assert.Empty(enemy.SensoryData.CurrentPathCovers);
    }

    [Fact]
    public void Enemies_registering_in_an_empty_list_alternate_their_index()
    {
        using var fixture = new SceneFixture();
        // The index depends on how many enemies are already listed, so leftovers would shift the
        // expected 1, 0, 1.
        ResourceManager.AllCopsEnemyAiNew.Clear();
        var enemies = Enumerable.Range(0, 3).Select(_ => Enemy()).ToList();

        enemies.ForEach(e => e.AddToResource());
        // Registering twice must neither add a second entry nor change the index.
        enemies[0].AddToResource();

        Assert.Equal([1, 0, 1], enemies.Select(e => e.EnemyIndex));
        Assert.Equal(3, ResourceManager.AllCopsEnemyAiNew.Count);
    }

    [Fact]
    public void The_blackboard_remembers_a_lost_target_half_a_second_and_measures_it()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy();
        var data = enemy.SensoryData;
        var target = new GameObject("Target").transform;
        target.position = new System.Numerics.Vector3(3, 0, 4);

        enemy.RefreshBlackboard(0.1f);
        // Without a target the blackboard reports 100 m, straight ahead and in range.
        Assert.Equal((100f, enemy.transform.forward, true), (data.DistanceToTarget, data.DirectionToTarget, data.IsTargetInRange));

        data.Target = target;
        data.VisibleTarget.Add(target);
        enemy.SightDistanceForSwitchBehavior = 4f;
        enemy.RefreshBlackboard(0.1f);
        // The offset (3, 0, 4) has length 5, so the direction's X is 3 / 5 = 0.6, and 5 m is
        // beyond the range of 4.
        Assert.Equal((5f, 0.6f, true, false), (data.DistanceToTarget, data.DirectionToTarget.X, data.IsTargetVisible, data.IsTargetInRange));

        data.VisibleTarget.Clear();
        // Unseen time adds up: 0.4 s is still within the half second, and another 0.2 s makes 0.6
        // s and ends it.
        enemy.RefreshBlackboard(0.4f);
        Assert.True(data.IsTargetVisible);
        enemy.RefreshBlackboard(0.2f);
        Assert.False(data.IsTargetVisible);
    }
}
