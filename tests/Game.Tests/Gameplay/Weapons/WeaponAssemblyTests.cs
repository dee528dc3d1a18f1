/*
 * Checks how a weapon model is put together from its parts: which mount a part goes to, what the
 * finished weapon takes from its parts, when the rail pieces show, and what happens when parts are
 * changed, missing or unknown. Most tests build a model through WeaponFixture and compare node
 * paths and component fields. Others instantiate a bundle template directly, to cover models that
 * bring their own parts. PlayerDataReceived is static and decides whether a profile is there, so
 * it is set before the model is instantiated.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Weapons.WeaponFixture;

namespace Game.Tests.Weapons;

public class WeaponAssemblyTests
{
    /// <summary>
    /// Climbs from the node to the model and joins the names with slashes. It stops below a parent
    /// named Falcon_Position, or at a root, so a model directly on the mount gives just its own
    /// name.
    /// </summary>
    static string Path(Transform node) => node.parent is { } parent && parent.name != "Falcon_Position" ? Path(parent) + "/" + node.name : node.name;

    /// <summary>
    /// Counts the rail pieces placed on the model, hidden ones included. Those under Rail_Templates
    /// are the sources of the copies and are left out, so a model with a top and an under piece
    /// gives 2.
    /// </summary>
    static int RailCopies(GameObject model) =>
        model.GetComponentsInChildren<Transform>(true).Count(t => t.name.Contains("_Rail Renderer_") && t.parent!.name != "Rail_Templates");

    [Fact]
    public void Parts_go_on_their_mounts_and_give_the_weapon_its_points()
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Falcon", "Falcon_Barrel_Original", "Multi_Stock_Tactical", "Falcon_Magazine_Original",
            "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip", "Multi_Front Rail-2_Laser", "Multi_Muzzle_Silencer");
        var parts = model.GetComponent<WeaponParts>()!;
        var weapon = model.GetComponent<WeaponInterface>()!;

        Assert.Equal("Falcon", model.name);
        Assert.Same(fixture.Mount, model.transform.parent);
        Assert.Equal("Falcon/Barrel_Pivot/Falcon_Barrel_Original", Path(parts.Barrel!.transform));
        Assert.Equal("Falcon/Stock_Pivot/Multi_Stock_Tactical", Path(parts.Stock!.transform));
        Assert.Equal("Falcon/Magazine_Pivot/Falcon_Magazine_Original", Path(parts.Magazine!.transform));
        Assert.Equal("Falcon/Rail/Scope/Multi_Sight_Red Dot", Path(parts.Scope!.transform));
        Assert.Equal("Falcon/Rail_Grip/Grip/Multi_Front Rail-1_Grip", Path(parts.Grip!.transform));
        Assert.Equal("Falcon/Rail_Grip/Grip_02/Multi_Front Rail-2_Laser", Path(parts.Grip2!.transform));
        // The muzzle part hangs on the barrel and not on the body, so a barrel has to be mounted
        // before it can find its place.
        Assert.Equal("Falcon/Barrel_Pivot/Falcon_Barrel_Original/Barrel_attachment/Multi_Muzzle_Silencer", Path(parts.Silencer!.transform));
        Assert.Equal(Vector3.Zero, parts.Barrel.transform.localPosition);

        Assert.Same(parts.Magazine, weapon.ClipObject);
        Assert.Same(parts.Scope.transform, weapon.ScopeTransgform);
        Assert.Same(parts.Stock.transform, weapon.StockTransform);
        Assert.Equal("Shoulder_Position", weapon.StockTransformPosition!.name);
        Assert.True(weapon.silencerAttached);
        Assert.Empty(model.GetComponentsInChildren<AttachmentParameters>(true));

        // Body default, then grip 1, then grip 2: the laser-sight node under the model wins.
        Assert.Equal("Falcon/Left_Hand_Position_Parent_Laser_Sight/Left_Hand_Position", Path(weapon.LeftHandTransform!));
        // Both the hand position and the grip type come from the laser in the second grip slot,
        // although a grip is mounted in the first.
        Assert.Equal(Enumerations.GripType.rail, weapon.GripType);
        Assert.Equal(Enumerations.WeaponType.Rifle, weapon.Type);
        Assert.Null(weapon.zoom);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Grip_one_takes_the_left_hand_unless_it_is_the_empty_part()
    {
        using var fixture = new WeaponFixture();
        var gripped = fixture.Build("Falcon", "Multi_Front Rail-1_Grip").GetComponent<WeaponInterface>()!;
        Assert.Equal("Falcon/Rail_Grip/Grip/Multi_Front Rail-1_Grip/Left_Hand_Position_Parent/Left_Hand_Position", Path(gripped.LeftHandTransform!));
        Assert.Equal(Enumerations.GripType.grip, gripped.GripType);

        // The empty part does fill the grip slot, yet the hand stays on the body's own position.
        // Whether the slot is filled therefore does not tell whether there is a grip to hold.
        var empty = fixture.Build("Kestrel", EmptyFrontRail);
        var parts = empty.GetComponent<WeaponParts>()!;
        Assert.Equal(EmptyFrontRail, parts.Grip!.name);
        Assert.Equal("Kestrel/Left_Hand_Position_Parent/Left_Hand_Position", Path(empty.GetComponent<WeaponInterface>()!.LeftHandTransform!));
    }

    /// <summary>
    /// No sight and the empty sight both leave the rail hidden, so the part's name matters and not
    /// just a filled slot.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(EmptySight, false)]
    [InlineData("Multi_Sight_Holo", true)]
    public void The_rail_shows_only_under_a_sight_the_model_does_not_list(string? sight, bool shown)
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Harrier", sight is null ? [] : [sight]);

        var rail = model.transform.Find("Rail/Harrier_Rail Renderer_Top")!;
        Assert.Equal(shown, rail.gameObject.activeSelf);
    }

    /// <summary>
    /// A laser in either front slot is enough to show the rail piece. No part, or only the empty
    /// one, leaves it hidden.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { EmptyFrontRail }, false)]
    [InlineData(new[] { "Multi_Front Rail-1_Laser" }, true)]
    [InlineData(new[] { "Multi_Front Rail-2_Laser" }, true)]
    public void The_rail_grip_hides_without_a_grip_or_with_a_listed_one(string[] grips, bool shown)
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Falcon", grips);

        Assert.Equal(shown, model.transform.Find("Rail_Grip/Falcon_Rail Renderer_Under")!.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_profile_a_model_installs_copies_of_the_parts_prepared_on_it()
    {
        using var fixture = new WeaponFixture();
        // Without a profile the model has only the parts set on its own template to go by, so the
        // barrel is set there before instantiating.
        GetDataControl.PlayerDataReceived = false;
        var template = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Falcon")!;
        var barrel = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Falcon_Barrel_Original")!;
        template.GetComponent<WeaponParts>()!.Barrel = barrel;

        var model = EngineObject.Instantiate(template);

        var installed = model.GetComponent<WeaponParts>()!.Barrel!;
        Assert.NotSame(barrel, installed);
        Assert.Equal("Falcon_Barrel_Original", installed.name);
        Assert.Same(model.transform.Find("Barrel_Pivot"), installed.transform.parent);
        // The barrel object from the bundle must stay unparented: the model mounts a copy, so
        // other weapons can use the same source.
        Assert.Null(barrel.transform.parent);
        // No sight and no grip: both rail pieces are placed, hidden.
        Assert.Equal(2, RailCopies(model));
        Assert.False(model.transform.Find("Rail/Falcon_Rail Renderer_Top")!.gameObject.activeSelf);
        Assert.False(model.transform.Find("Rail_Grip/Falcon_Rail Renderer_Under")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The parts come from the template with or without a profile. The silencer brings its own
    /// muzzle point; the "No attachment" part does not, so the shot starts from the barrel.
    /// </summary>
    [Theory]
    [InlineData(false, "Multi_Muzzle_Silencer", "Multi_Muzzle_Silencer")]
    [InlineData(true, "Multi_Muzzle_Silencer", "Multi_Muzzle_Silencer")]
    [InlineData(true, "Multi_Muzzle_No attachment", "Falcon_Barrel_Original")]
    public void A_weapon_in_an_enemys_hands_mounts_its_parts_once_and_fires_from_its_muzzle_part_else_its_barrel(bool profile, string muzzle, string firesFrom)
    {
        using var fixture = new WeaponFixture();
        GetDataControl.PlayerDataReceived = profile;
        var template = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Falcon")!;
        var parts = template.GetComponent<WeaponParts>()!;
        parts.Barrel = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Falcon_Barrel_Original")!;
        parts.Silencer = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>(muzzle)!;
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<EnemyAi_Container>();

        var model = EngineObject.Instantiate(template, enemy.transform);
        // A frame passes before the check, so that a second mounting during start-up would show as
        // two children under Barrel_Pivot.
        Runtime.Tick(0.02f);

        var weapon = model.GetComponent<WeaponInterface>()!;
        Assert.Equal(Enumerations.WeaponOwner.Enemy, weapon.WeaponOwner);
        Assert.Equal(1, model.transform.Find("Barrel_Pivot")!.childCount);
        Assert.Equal("Fire_Trail_Start_Position", weapon.FireTrailStartPoition!.name);
        Assert.Equal(firesFrom, weapon.FireTrailStartPoition.parent!.name);
        var ik = weapon.MagazineIkObject!.transform;
        Assert.Same(model.transform.Find("Magazine_Pivot"), ik.parent);
        Assert.Equal(new Vector3(-0.029f, -0.145f, -0.061f), ik.localPosition);
    }

    [Fact]
    public void Installing_again_leaves_one_copy_of_each_rail_piece()
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Falcon", "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip");
        var parts = model.GetComponent<WeaponParts>()!;

        // The model was already installed while it was built. A second run must neither add a
        // third rail piece nor hide the one under the sight.
        parts.InstalWeaponParts();

        Assert.Equal(2, RailCopies(model));
        Assert.True(model.transform.Find("Rail/Falcon_Rail Renderer_Top")!.gameObject.activeSelf);
    }

    [Fact]
    public void Changing_a_barrel_keeps_the_muzzle_part_for_the_new_barrel_and_a_new_sight_updates_the_rail()
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Falcon", "Falcon_Barrel_Original", "Multi_Muzzle_Silencer", "Multi_Sight_Red Dot");
        var parts = model.GetComponent<WeaponParts>()!;
        var muzzle = parts.Silencer!;
        // The old parts are read before the new ones arrive, because DestroyPart needs the old
        // object once the slot holds its successor.
        var oldBarrel = parts.GetCurrentAttachment(Enumerations.AttachmentType.Barrel)!;
        var oldSight = parts.GetCurrentAttachment(Enumerations.AttachmentType.Scope)!;

        parts.GetNewAttachment("Multi_Barrel_Heavy");
        // The muzzle part hangs under the barrel being destroyed, so it has to be taken off first
        // or it would go too. It gets its new place only when InstalWeaponParts runs.
        parts.DestroyPart(oldBarrel, Enumerations.AttachmentType.Barrel);
        Assert.True(muzzle.Exists());
        parts.GetNewAttachment(EmptySight);
        parts.DestroyPart(oldSight, Enumerations.AttachmentType.Scope);
        parts.InstalWeaponParts();

        Assert.False(oldBarrel.Exists());
        Assert.Equal("Falcon/Barrel_Pivot/Multi_Barrel_Heavy/Barrel_attachment/Multi_Muzzle_Silencer", Path(muzzle.transform));
        Assert.False(model.transform.Find("Rail/Falcon_Rail Renderer_Top")!.gameObject.activeSelf);
        Assert.Equal(2, RailCopies(model));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_scope_with_optical_zoom_makes_a_sniper_with_zoom_levels_and_their_sensitivities()
    {
        using var fixture = new WeaponFixture();
        // The tagged camera and its Look exist before the weapon is built, because the zoom takes
        // its base sensitivity of 0.25 from there.
        var camera = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        var view = camera.AddComponent<Engine.Rendering.Camera>();
        camera.AddComponent<Look>().Sensitivity = 0.25f;
        var weapon = fixture.Build("Longshot", "Longshot_Barrel_Original", "Multi_Sight_Scope 4x").GetComponent<WeaponInterface>()!;
        Runtime.Tick(0.02f);

        Assert.Equal(Enumerations.WeaponType.Sniper, weapon.Type);
        var zoom = weapon.zoom!;
        Assert.Equal([60f, 10f], zoom.ZoomList);
        // The unzoomed level keeps the full sensitivity, and the 10 degree level gets a twentieth
        // of it: 0.25 / 20 = 0.0125.
        Assert.Equal([0.25f, 0.0125f], zoom.slowFactors);
        Assert.Equal(0.25f, zoom.CurrentSensitivity);

        zoom.UiSlider = 1;
        Runtime.Tick(0.02f);
        Assert.True(zoom.IsZoom);
        Assert.Equal(0.0125f, zoom.CurrentSensitivity);
        // The zoom takes effect one tick after the slider moves, and the camera follows on the
        // next. The field of view is given a range because it may still be on its way from 60 to
        // 10.
        Runtime.Tick(0.02f);
        Assert.Equal(0.3f, view.nearClipPlane);
        Assert.InRange(view.fieldOfView, 10f, 59f);

        zoom.TurnOffZoom();
        Runtime.Tick(0.02f);
        Assert.False(zoom.IsZoom);
        Assert.Equal(0.1f, view.nearClipPlane);
    }

    [Fact]
    public void A_pump_action_left_hand_rides_on_the_pump_and_the_moving_part_is_found()
    {
        using var fixture = new WeaponFixture();
        var model = fixture.Build("Breacher", "Breacher_Barrel_Original", "Breacher_Magazine_Original");
        var parts = model.GetComponent<WeaponParts>()!;

        Assert.Equal("Breacher/Hammer/Breacher_Hammer/Left_Hand_Position", Path(model.GetComponent<WeaponInterface>()!.LeftHandTransform!));
        var record = parts.GetHammerGO()!;
        Assert.Equal(0.3f, record.Delay);
        Assert.Same(model.transform.Find("Hammer/Breacher_Hammer")!.gameObject, record.HammerGo);
        Assert.Equal([record.HammerGo!], parts.HammerGO);
        Assert.Equal("ShellSpawnPoint", parts.GetShellSpawningPoint()!.name);

        // The weapon's name is taken from the object's name, so the "(Clone)" added by
        // instantiating must be cut off for the record to be found.
        model.name = "Breacher(Clone)";
        Assert.Equal("Breacher", parts.GetHammerGO()!.WeaponName);
    }

    // A remote player's skin string, or a profile's skin, that this install's bundles lack must not stop the loadout.
    [Fact]
    public void A_skin_no_bundle_holds_is_reported_and_the_weapon_keeps_its_look()
    {
        using var fixture = new WeaponFixture();

        // The error must name the missing skin, while the model still comes back with its barrel
        // mounted.
        var model = WeaponInstantiate.Instantiate(fixture.Mount, "Falcon", ["Falcon_Barrel_Original"], "Falcon_NoSuchSkin");

        Assert.NotNull(model);
        Assert.NotNull(model.GetComponent<WeaponParts>()!.Barrel);
        Assert.Contains(fixture.Errors, e => e.Contains("\"Falcon_NoSuchSkin\""));
    }

    [Fact]
    public void Unknown_weapons_and_parts_are_reported_and_the_rest_is_built()
    {
        using var fixture = new WeaponFixture();

        Assert.Null(WeaponInstantiate.Instantiate(fixture.Mount, "NoSuchGun", []));
        // An unknown weapon gives null, but an unknown part only leaves its slot empty. The error
        // quotes the missing name in both cases.
        var model = fixture.Build("Falcon", "Falcon_Barrel_Original", "Multi_Sight_Missing");

        Assert.NotNull(model.GetComponent<WeaponParts>()!.Barrel);
        Assert.Null(model.GetComponent<WeaponParts>()!.Scope);
        Assert.Contains(fixture.Errors, e => e.Contains("\"NoSuchGun\""));
        Assert.Contains(fixture.Errors, e => e.Contains("\"Multi_Sight_Missing\""));
    }

    /// <summary>
    /// The word in the part's name picks the slot: Sight goes to Scope, Muzzle to Silencer, and
    /// Front Rail-1 and Front Rail-2 to Grip and Grip2. Multi_Rocket_Warhead and a name without a
    /// known word fill none.
    /// </summary>
    [Theory]
    [InlineData("Falcon_Barrel_Original", "Barrel")]
    [InlineData("Multi_Stock_Tactical", "Stock")]
    [InlineData("Multi_Magazine_Extended", "Magazine")]
    [InlineData("Multi_Front Rail-1_Grip", "Grip")]
    [InlineData("Multi_Front Rail-2_Laser", "Grip2")]
    [InlineData("Multi_Sight_Holo", "Scope")]
    [InlineData("Multi_Muzzle_Compensator", "Silencer")]
    [InlineData("Multi_Rocket_Warhead", null)]
    [InlineData("Unslotted", null)]
    public void A_part_goes_into_the_slot_its_name_gives(string partName, string? slot)
    {
        using var fixture = new WeaponFixture();
        var parts = new GameObject("Falcon").AddComponent<WeaponParts>();
        var part = new GameObject(partName);

        WeaponInstantiate.SetAttachments(parts, part);

        string[] slots = ["Barrel", "Stock", "Magazine", "Grip", "Grip2", "Scope", "Silencer", "Rocket"];
        // Every slot is read by reflection and compared with the part, so a part that also landed
        // in a second slot would be caught. A slot name that is no field of WeaponParts fails the
        // test outright.
        var filled = slots.Where(s => typeof(WeaponParts).GetField(s)!.GetValue(parts) == part);
        Assert.Equal(slot is null ? [] : [slot], filled);
    }
}
