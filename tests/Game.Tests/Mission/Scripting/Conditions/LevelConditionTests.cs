/*
 * Places drills, doors, areas, enemies and weapons in a sandbox scene and checks the conditions
 * that watch them. Conditions come from ConditionTests.Read and are polled with its Holds, usually
 * before and after the scene changes. Scene objects are matched by the names in the JSON, while
 * the player, his container and the enemy list come from ResourceManager. Those statics outlive a
 * test, so Dispose empties them before closing the engine.
 */
using System.Numerics;
using Engine;
using Engine.SceneManagement.Documents;
using static Game.Tests.Triggers.ConditionTests;
using ActionStatus = Enumerations.ActionStatus;

namespace Game.Tests.Triggers;

/// <summary>The drill, door, area, enemy, car and local-player conditions against hand-made scene objects.</summary>
public sealed class LevelConditionTests : IDisposable
{
    readonly EngineSandbox engine = new();

    /// <summary>
    /// The engine field is initialised before this body runs, so the content path and registrations
    /// are made with the sandbox already in place.
    /// </summary>
    public LevelConditionTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
    }

    [Theory]
    [InlineData("DrillStarted", ActionStatus.InProgress, true)]
    [InlineData("DrillStarted", ActionStatus.Completed, true)]
    [InlineData("DrillStarted", ActionStatus.Ready, false)]
    [InlineData("DrillFinished", ActionStatus.Completed, true)]
    [InlineData("DrillFinished", ActionStatus.InProgress, false)]
    public void Drill_conditions_follow_the_drill_buttons_status(string kind, ActionStatus status, bool holds)
    {
        var button = new GameObject("Drill_A").AddComponent<Drill3DButton>();
        var condition = Read($$"""{ "Type": "Condition{{kind}}", "Drill": "Drill_A" }""");

        // The status changes after the condition was read, so the condition has to look at the
        // button when polled rather than keep a value from parsing. A completed drill still counts
        // as started.
        button.ActionStatus = status;

        Assert.Equal(holds, Holds(condition));
    }

    [Fact]
    public void The_time_left_condition_holds_near_the_end_and_keeps_its_value_while_the_drill_waits()
    {
        var button = new GameObject("Drill_A").AddComponent<Drill3DButton>();
        // Time left is duration minus progress: at 15 of 30 there are 15 left, above the limit of
        // 10; at 21 there are 9, so it holds.
        button.ActionDuration = 30;
        var condition = Read("""{ "Type": "ConditionDrillInProgress", "Drill": "Drill_A", "TimeLeft": 10 }""");
        button.ActionStatus = ActionStatus.InProgress;
        button.CurrentDuration = 15;
        Assert.False(Holds(condition));
        button.CurrentDuration = 21;
        Assert.True(Holds(condition));

        // Resetting the drill puts 30 back on the clock, yet the result stays true because it is
        // only worked out again while the drill is in progress.
        button.ActionStatus = ActionStatus.Ready;
        button.CurrentDuration = 0;
        Assert.True(Holds(condition));
        // "TimeLeft" has no default: leaving it out makes the read throw.
        Assert.Throws<MissionDocumentException>(() => Read("""{ "Type": "ConditionDrillInProgress", "Drill": "Drill_A" }"""));
    }

    [Fact]
    public void A_door_condition_needs_a_rotating_door_and_writes_None_for_a_door_it_did_not_find()
    {
        var door = new GameObject("Vault_Door");
        // The rotating part is a child of the named object, so the condition has to search below
        // the door and not only on it. The door's name is stored under the key "Drill".
        var hinge = new GameObject("Hinge").AddComponent<OpenDoorUniversal>();
        hinge.transform.SetParent(door.transform, false);
        var opened = Read("""{ "Type": "ConditionDoorOpened", "Drill": "Vault_Door" }""");
        var missing = Read("""{ "Type": "ConditionDoorOpened", "Drill": "No_Such_Door" }""");
        Assert.False(Holds(opened));

        hinge.OpenDoorInstantly();

        Assert.True(Holds(opened));
        Assert.False(Holds(missing));
        // A door that is not found does not fail the read. The condition stays unfulfilled and its
        // name is lost on saving, replaced by "None".
        Assert.Equal("None", missing.GetJson()["Drill"]);
    }

    /// <summary>
    /// The box reaches 1 from its centre. In its own frame 0.9 is inside and 1, on the face, is
    /// outside. In world space (1.3, 0) turns into 1.3 × 0.707 = 0.92 on both axes, so it is
    /// inside, while (1.2, 1.2) lies 1.7 along one axis, so it is outside. A test by world axes
    /// would get these last two wrong.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f, true, true)]
    [InlineData(1f, 0f, true, false)]
    [InlineData(1.2f, 1.2f, false, false)]
    [InlineData(1.3f, 0f, false, true)]
    public void An_area_turned_45_degrees_tests_in_its_own_frame_and_a_point_on_its_face_is_outside(float x, float z, bool inAreaFrame, bool inside)
    {
        var area = new GameObject("Vault_Area");
        area.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        area.transform.eulerAngles = new Vector3(0, 45, 0);
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        // The area already exists, so its own 45 degree turn counts and not the zero "Rot" given
        // here.
        var condition = Read("""{ "Type": "ConditionIsInArea", "AreaName": "Vault_Area", "Pos": [0, 0, 0], "Rot": [0, 0, 0], "Scale": [1, 1, 1] }""");

        var point = new Vector3(x, 0, z);
        player.transform.position = inAreaFrame ? area.transform.TransformPoint(point) : point;

        Assert.Equal(inside, Holds(condition));
    }

    [Fact]
    public void One_visit_to_an_area_is_enough_and_a_missing_area_is_made_from_the_document()
    {
        var enemy = new GameObject("Cop").AddComponent<EnemyAi_Container>();
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        var condition = Read("""{ "Type": "ConditionEnemyIsInArea", "AreaName": "Lobby_Area", "Pos": [10, 0, 0], "Rot": [0, 0, 0], "Scale": [4, 2, 4] }""");
        var area = GameObject.Find("Lobby_Area");
        Assert.Equal(new Vector3(10, 0, 0), area!.transform.position);
        // An area the condition creates is listed for destruction with the mission, so it does not
        // linger in the scene.
        Assert.Contains(area, MissionManager.ObjectsToDestroy);

        enemy.transform.position = new Vector3(11, 0.5f, 1);
        Assert.True(Holds(condition));
        // The enemy is now 20 away from the area's centre, so only a remembered visit can keep the
        // condition true.
        enemy.transform.position = new Vector3(30, 0, 0);
        Assert.True(Holds(condition));
    }

    [Fact]
    public void A_trigger_volume_follows_the_players_inside_and_a_rotated_one_comes_back_when_destroyed()
    {
        var plain = Read("""{ "Type": "ConditionCustomTriggerActivated", "AreaName": "Gate", "Pos": [0, 0, 0], "Rot": [0, 0, 0], "Scale": [2, 2, 2], "Colliders": [] }""");
        var rotated = Read("""
            { "Type": "ConditionCustomRotatedTriggerActivated", "AreaName": "Ramp", "Pos": [5, 0, 0], "Rot": [0, 30, 0], "Scale": [1, 1, 1],
              "Colliders": [ { "Center": [0, 1, 0], "Size": [2, 2, 6] } ] }
            """);
        var gate = GameObject.Find("Gate")!;
        // An empty "Colliders" list still gives the volume one box.
        Assert.Single(gate.GetComponents<BoxCollider>());
        var player = new GameObject("Player") { tag = "Player" };
        var volume = gate.GetComponent<CustomTrigger>()!;

        // Players are added and removed by direct call, without physics. Unlike the area
        // conditions, this one does not latch: it falls back to false when the last player leaves.
        volume.AddPlayer(player);
        Assert.True(Holds(plain));
        volume.RemovePlayer(player);
        Assert.False(Holds(plain));

        // The poll itself must notice that the volume is gone and build it again, with the turn of
        // 30 degrees and the collider size from the document.
        EngineObject.DestroyImmediate(GameObject.Find("Ramp")!);
        rotated.UpdateCondition();
        var ramp = GameObject.Find("Ramp")!;
        Assert.Equal(30f, ramp.transform.eulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 6), Assert.Single(ramp.GetComponents<BoxCollider>()).size);
        // A position needs three numbers; two make the read throw instead of being padded.
        Assert.Throws<MissionDocumentException>(() => Read("""{ "Type": "ConditionCustomTriggerActivated", "AreaName": "Elsewhere", "Pos": [0, 0], "Rot": [0, 0, 0], "Scale": [1, 1, 1], "Colliders": [] }"""));
    }

    /// <summary>
    /// EnemyCount includes its limit, so 2 enemies with limit 2 hold, while EnemyCountGreater is
    /// strict and 2 with limit 2 does not.
    /// </summary>
    [Theory]
    [InlineData("EnemyCount", 0, 0, true)]
    [InlineData("EnemyCount", 2, 2, true)]
    [InlineData("EnemyCount", 3, 2, false)]
    [InlineData("EnemyCountGreater", 1, 0, true)]
    [InlineData("EnemyCountGreater", 2, 2, false)]
    public void Enemy_count_conditions_compare_the_enemies_in_play_with_the_limit(string kind, int enemies, int limit, bool holds)
    {
        for (var i = 0; i < enemies; i++)
            ResourceManager.AllCopsEnemyAiNew.Add(new GameObject("Cop").AddComponent<EnemyAi_Container>());

        Assert.Equal(holds, Holds(Read($$"""{ "Type": "Condition{{kind}}", "Limit": {{limit}} }""")));
    }

    [Theory]
    [InlineData(50f, true, true)]
    [InlineData(49.9f, true, false)]
    [InlineData(49.9f, false, true)]
    public void Only_an_active_enemy_nearer_than_50_m_counts_as_near(float distance, bool active, bool holds)
    {
        ResourceManager.PlayerGameObject = new GameObject("Player");
        var cop = new GameObject("Cop").AddComponent<EnemyAi_Container>();
        cop.transform.position = new Vector3(distance, 0, 0);
        // Switches off the component only; the object stays active in the scene and in the enemy
        // list, but the enemy no longer counts.
        cop.enabled = active;
        ResourceManager.AllCopsEnemyAiNew.Add(cop);

        Assert.Equal(holds, Holds(Read("""{ "Type": "ConditionNoCopsInVicinity" }""")));
    }

    /// <summary>
    /// 500 of 1000 is 50 percent, and the comparison is strict: above 49 but not above 50. A
    /// maximum of 0 gives the same two answers, so it must not cause a division by zero.
    /// </summary>
    [Theory]
    [InlineData(500f, 1000f, 50f, false)]
    [InlineData(500f, 1000f, 49f, true)]
    [InlineData(500f, 0f, 49f, true)]
    [InlineData(500f, 0f, 50f, false)]
    public void The_health_condition_reads_health_in_percent_and_leaves_the_players_maximum_alone(float health, float max, float value, bool holds)
    {
        var player = new GameObject("Player");
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        var control = ResourceManager.PlayerContainer.PlayerControlSc = player.AddComponent<PlayerControl>();
        control.Health = health;
        control.MaxHealth = max;

        Assert.Equal(holds, Holds(Read($$"""{ "Type": "ConditionPlayerHPGreater", "Value": {{value}} }""")));
        // Whatever replaces a zero maximum in the calculation must not be written back to the
        // player.
        Assert.Equal(max, control.MaxHealth);
    }

    /// <summary>
    /// Columns after the JSON are rounds in the clip, total ammunition and result, with a magazine
    /// of 30. Low ammunition begins between 5 and 4 rounds. "Full" picks which state is wanted, so
    /// 29 satisfies false and 30 satisfies true. Being out needs both clip and total at 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "Type": "ConditionLowAmmo" }""", 4, 100, true)]
    [InlineData("""{ "Type": "ConditionLowAmmo" }""", 5, 100, false)]
    [InlineData("""{ "Type": "ConditionFullWeapon", "Full": true }""", 30, 100, true)]
    [InlineData("""{ "Type": "ConditionFullWeapon", "Full": false }""", 29, 100, true)]
    [InlineData("""{ "Type": "ConditionFullWeapon", "Full": false }""", 30, 100, false)]
    [InlineData("""{ "Type": "ConditionOutOfAmmo" }""", 0, 0, true)]
    [InlineData("""{ "Type": "ConditionOutOfAmmo" }""", 0, 1, false)]
    public void Ammunition_conditions_read_the_current_weapon(string item, int inClip, int total, bool holds)
    {
        var player = new GameObject("Player");
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        var inventory = ResourceManager.PlayerContainer.InventorySc = player.AddComponent<Inventory>();
        var weapon = new GameObject("Rifle").AddComponent<WeaponInterface>();
        weapon.CapacityProperties.MagazineSize = 30;
        weapon.CapacityProperties.TotalAmmo = total;
        weapon.BulletsInClip = inClip;
        inventory.CurrentWeapon = weapon;
        var condition = Read(item);

        Assert.Equal(holds, Holds(condition));
        weapon.CapacityProperties.TotalAmmo = 50;
        // Only the OutOfAmmo rows are tested here; for the others both sides are false without a
        // poll. Once fulfilled, it stays so although 50 rounds have arrived, and the row that was
        // false stays false.
        Assert.Equal(holds && item.Contains("OutOfAmmo"), item.Contains("OutOfAmmo") && Holds(condition));
    }

    public void Dispose()
    {
        ResourceManager.AllCopsEnemyAiNew.Clear();
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        MissionManager.ObjectsToDestroy.Clear();
        engine.Dispose();
    }
}
