/*
 * Builds mission 634 inside the bank scene and checks the objects, links and positions that come
 * out, then that saving and loading keep the document intact. LoadMissionAndScene puts the mission
 * into MissionManager and then loads the scene, whose set-up builds from it. BuildAndSave wraps
 * that in its own fixture and turns the result back into JSON, so one test can chain several
 * builds. Another test loads the templates one by one without the bank scene.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.Curves;
using Game.Tests.Editor;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Scene;

/// <summary>Mission 634 built into the bank scene from the shipped documents alone, through the scene's own set-up.</summary>
public class BankMissionTests
{
    static string Shipped() => File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json"));

    static void LoadMissionAndScene(string? mission = null)
    {
        // The document goes in before the scene, because the scene's set-up reads the mission from
        // MissionManager. A null argument means the shipped document.
        MissionManager.LoadMissionFromJSON(mission ?? Shipped(), clearArg: true);
        SceneFixture.LoadBankScene();
    }

    /// <summary>
    /// Each call has a fixture of its own, disposed on return. The JSON is made before that
    /// happens, so the caller gets plain data that outlives the scene and can feed the next build.
    /// </summary>
    static JObject BuildAndSave(string mission)
    {
        using var fixture = new SceneFixture();
        LoadMissionAndScene(mission);
        Assert.Empty(fixture.Errors);
        return JObject.FromObject(MissionManager.WriteMissionDocument(Enumerations.MissionTypeForSaving.SinglePlayer));
    }

    [Fact]
    public void The_bank_mission_builds_its_objects_from_shipped_templates_without_an_error()
    {
        using var fixture = new SceneFixture();

        LoadMissionAndScene();
        // Five frames, 0.1 seconds of game time, let the new objects start and update, so the
        // error check also covers faults that show up after loading.
        for (var frame = 0; frame < 5; frame++)
            Runtime.Tick(0.02f);

        Assert.Empty(fixture.Errors);
        Assert.Equal(8, MissionManager.Objectives!.Count);
        var goTo = MissionManager.Objectives.OfType<ObjectiveGoTo>().Single();
        Assert.Equal(("Dest_BankLobby", new Vector3(12, 0, -4.5f)), (goTo.Destination!.name, goTo.Destination.transform.position));
        Assert.Equal(2, goTo.Destination.GetComponentsInChildren<BoxCollider>().Length);
        Assert.Equal("EscapeVan_Medium", MissionManager.Objectives.OfType<ObjectiveEscape>().Single().Destination!.name);
        Assert.All(new[] { "Door_VaultRoom", "DepositBox_01", "DepositBox_02", "Vault_Main", "IntroControl", "IntroPanel", "Hud" },
            name => Assert.True(GameObject.Find(name).Exists() || FindInactive(name), name + " is in the scene"));

        // Placed copies of one template keep their own parts: each deposit box holds its own doors, and its drill
        // button offers its own money button.
        foreach (var name in new[] { "DepositBox_01", "DepositBox_02" })
        {
            // The doors are counted by direct parent, so doors nested deeper in the box do not
            // count towards the 16.
            var box = GameObject.Find(name)!;
            Assert.Equal(16, box.GetComponentsInChildren<OpenDoorUniversal>().Count(door => door.transform.parent == box.transform));
            var drill = box.transform.Find("DrillButton")!.GetComponent<Drill3DButton>()!;
            // Assert.Single hands back the one element, so this checks both that the list has one
            // button and that it is this box's own, not the template's or the other box's.
            Assert.Same(box.transform.Find("MoneyButton")!.GetComponent<GetMoney3DButton>(), Assert.Single(drill.ButtonsToShow));
        }
        var top = GameObject.Find("TellerCounter_2")!.transform.Find("Top")!;
        // World position and lossyScale include the parents' transforms, so these catch a part
        // placed or scaled wrongly under its counter. The small tolerance absorbs floating-point
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(11.25f, 1.13f, 1f), top.position) < 0.001f, $"the counter top stands at {top.position}");
        Assert.True(Vector3.Distance(new Vector3(3.6f, 0.06f, 0.95f), top.lossyScale) < 0.001f, $"the counter top measures {top.lossyScale}");

        Assert.Equal(["Guard_Lobby_01", "Guard_Lobby_02", "Guard_Counter", "Guard_VaultRoom"], MissionManager.NewStaticEnemies!.Select(e => e.name));
        // Index 3 is Guard_VaultRoom, by the order just asserted.
        Assert.NotNull(MissionManager.NewStaticEnemies![3].TargetArea);

        var waves = MissionManager.EnemyWavesManager!.Select(w => w.EnemyWave).ToList();
        // The third wave has no spawning points of its own, so code that walks the waves must cope
        // with an empty list.
        Assert.Equal([2, 2, 0], waves.Select(w => w.SpawningPoints.Count));
        Assert.Equal(["Spawn_Street_01"], waves[0].OptionalSpawningPoints.Select(p => p.name));
        Assert.Equal("Spawn_Shield_01", waves[1].WaveTypeEnemy[1].SpawnPoint!.name);
        Assert.NotNull(waves[1].WaveTypeEnemy[0].Area);

        Assert.Equal(["SWAT_Van_01", "Police_Car_01"], MissionManager.Cars!.Select(c => c.name));
        var vanSeats = MissionManager.Cars![0].GetComponent<CarBoardingPositions>()!.CarSeats;
        // A seat counts only when it is marked occupied and both its passenger and its position
        // exist, so a flag without a body would be noticed.
        Assert.Equal(3, vanSeats.Count(s => s.Occupied && s.Passenger.Exists() && s.SeatPosition.Exists()));
        Assert.Contains(vanSeats, s => s.SeatName == CarBoardingPositions.SeatNames.FLSeat && s.Passenger.Exists());
        Assert.Equal(5, MissionManager.GetEnemiesInCarsCount());
        var van = MissionManager.Cars[0];
        Assert.Equal("Van_Arrive_Front", van.Clip!.name);
        Assert.Equal(new Vector3(-30, 0, -19), van.transform.position);
        // Checking the name alone would not do: the clip also has to be one that the van's own
        // animator controller holds.
        Assert.Contains(van.Clip, van.GetComponent<Engine.Animation.Animator>()!.runtimeAnimatorController!.animationClips);
        Assert.Equal(["Van_Arrive_Back", "Police_Car_Chase_02"], MissionManager.DisabledClips!.Select(c => c.name));

        // The mission's money props, whose buttons lie on the loot itself; the level's own buttons have their own places.
        var buttons = EngineObject.FindObjectsOfType<GetMoney3DButton>(true).Where(b => b.GetComponentInParent<CollectableObject>().Exists()).OrderBy(b => b.transform.position.X).ToList();
        // The search result was sorted by X so that the two names can be compared in a fixed
        // order. Assert.Single requires one action position per button.
        Assert.Equal(["ActionPosition_0", "ActionPosition_1"], buttons.Select(b => Assert.Single(b.ActionPositions!).name));
        Assert.True(GameObject.Find("Teller_Desk_01").Exists() && GameObject.Find("Lobby_Plant_01").Exists());
        Assert.Single(EngineObject.FindObjectsOfType<CustomTriggerDrill>());

        // The start's three shots, and the vault door's that a trigger shows in the vault room.
        Assert.Equal(4, MissionManager.Intros!.Count);
        Assert.False(MissionManager.Intros[3].IsIntro);
        Assert.Equal(3, MissionManager.Intros[0].CurveScript!.pointCount);
        Assert.IsType<BezierCurve>(MissionManager.Intros[0].CurveScript);
        Assert.NotNull(MissionManager.Intros[2].EndTransform);
    }

    [Fact]
    public void A_saved_bank_mission_reads_back_unchanged_with_conditions_no_class_reads_yet()
    {
        var original = JObject.Parse(Shipped());
        // Added at the end of a group that already holds one condition, so it is expected back at
        // position 1.
        var drill = new JObject { ["Type"] = "ConditionMissionsShown", ["Index"] = 0 };
        var timer = new JObject { ["Type"] = "ConditionTimerElapsed", ["Desc"] = "Police_Arrival", ["Duration"] = 45.0 };
        ((JArray)original["Waves"]![2]!["Conditions"]![0]!["Group 0"]!).Add(drill);
        // Keeps the trigger's first condition and puts the timer second. Json.NET copies a token
        // that already has a parent, so reusing the existing condition here is allowed.
        original["Triggers"]![0]!["Conditions"] = new JArray(original["Triggers"]![0]!["Conditions"]![0]!, timer);

        var saved = BuildAndSave(original.ToString());
        var again = BuildAndSave(saved.ToString());

        // The second save must equal the first, which shows that nothing drifts, gets lost or is
        // added with each round trip.
        EditorJson.AssertSame(saved, again);
        // These sections must also match the input itself, since two equal saves could share the
        // same loss. The names are the document's own keys, HUDOobjectives included; a corrected
        // spelling would look up nothing.
        foreach (var section in new[] { "Objectives", "Waves", "Enemies", "Triggers", "Props", "Intros", "HUDOobjectives", "DisabledAnimations" })
            EditorJson.AssertSame(original[section], again[section], section);
        EditorJson.AssertSame(drill, again["Waves"]![2]!["Conditions"]![0]!["Group 0"]![1]);
        EditorJson.AssertSame(timer, again["Triggers"]![0]!["Conditions"]![1]);
        // Cars are compared by name, first clip and number of passengers rather than as a whole
        // section, so other differences in them would go unnoticed here.
        Assert.Equal(original["Cars"]!.Select(c => (string)c["Name"]!), again["Cars"]!.Select(c => (string)c["Name"]!));
        Assert.Equal("Van_Arrive_Front", (string)again["Cars"]![0]!["ClipName"]!);
        Assert.Equal(original["Cars"]!.Select(c => c["Passengers"]!.Count()), again["Cars"]!.Select(c => c["Passengers"]!.Count()));
    }

    [Fact]
    public void Every_shipped_template_document_loads_without_an_error()
    {
        using var fixture = new SceneFixture();
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        // A template takes its tags from the scenes it is placed in, which define them.
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "scenes"), "*.json"))
            foreach (var tag in JObject.Parse(File.ReadAllText(scene))["tags"] ?? new JArray())
                Tags.Add((string)tag!);
        // Turns each file into a name relative to the resources folder, with no extension and with
        // forward slashes: resources/ui/Panel.prefab becomes ui/Panel, also on Windows.
        var root = Path.Combine(SceneFixture.ContentFolder(), "resources");
        var names = Directory.EnumerateFiles(root, "*.prefab", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder would otherwise look like success.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.NotNull(Resources.Load<GameObject>(name)));
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// GameObject.Find skips inactive objects; this slower search over the transforms includes them
    /// and serves as the fallback.
    /// </summary>
    static bool FindInactive(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Any(t => t.gameObject.name == name);
}
