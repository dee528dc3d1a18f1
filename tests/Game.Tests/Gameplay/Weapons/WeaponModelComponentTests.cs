/*
 * Runs the weapon and part components frame by frame through Runtime.Tick and checks the
 * transforms, materials and renderers they leave behind. Most tests build a weapon through the
 * shared WeaponFixture, which already runs one frame, then place a wall, camera or player and step
 * on with Run. A change of state generally has to be followed by at least one frame before its
 * effect is checked. The laser test also sets static player and zoom state, which it must put
 * back.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Weapons;

/// <summary>The small components weapon and part models carry: hinges, skins, beams, sights and the scope view.</summary>
public sealed class WeaponModelComponentTests : IDisposable
{
    readonly WeaponFixture weapons = new();

    public void Dispose() => weapons.Dispose();

    /// <summary>
    /// Each frame is 0.02 s unless told otherwise, so Run(200) gives a movement 4 s to finish.
    /// </summary>
    static void Run(int frames, float step = 0.02f)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(step);
    }

    /// <summary>
    /// Only a negative direction flips the opening angle; zero counts as positive and opens to +90.
    /// </summary>
    [Theory]
    [InlineData(-1, -90f)]
    [InlineData(1, 90f)]
    [InlineData(0, 90f)]
    public void A_hinged_part_opens_the_way_it_is_told_and_swings_shut_again(int direction, float openedZ)
    {
        var hinge = new GameObject("Feed Cover").AddComponent<WeaponPartAnimation>();
        hinge.OpenedAngles = new Vector3(0f, 0f, 90f);

        hinge.Open(direction);
        Assert.Equal(openedZ, hinge.OpenedAngles.Z);
        Run(200);
        // An angle above 180 is folded back before comparing, so a reading of 270 becomes -90. The
        // last argument is a tolerance of half a degree.
        Assert.Equal(openedZ, Rotation.ToEuler(hinge.transform.localRotation).Z is var z && z > 180f ? z - 360f : z, 0.5f);

        hinge.Close();
        Run(200);
        // Comparing quaternions avoids the jump between 0 and 360 degrees; a dot product above
        // 0.99999 means within about half a degree of closed.
        Assert.True(Quaternion.Dot(hinge.transform.localRotation, Quaternion.Identity) > 0.99999f);
    }

    [Fact]
    public void A_skin_container_unloads_its_materials_when_its_object_goes()
    {
        var holder = new GameObject("Mask");
        var container = holder.AddComponent<SkinContainer>();
        var first = new Material { name = "Clown_Gold" };
        // The null entry checks that unloading copes with an empty slot instead of failing on its
        // name.
        container.SkinMaterials = [first, null];

        // The immediate form destroys the object within the call, so the checks below need no
        // frame.
        EngineObject.DestroyImmediate(holder);

        Assert.False(first.Exists());
        Assert.Equal([null, null], container.SkinMaterials);
        Assert.Contains(weapons.Log, l => l.Text == "Unloading SkinMaterial:Clown_Gold");
    }

    [Fact]
    public void A_sniper_beam_reaches_the_first_surface_ahead_and_turns_off_on_request()
    {
        var model = weapons.Build("Marksman", "Marksman_Barrel_Original");
        var beam = model.GetComponentInChildren<LaserBeam>()!;
        Run(1);
        // The Y scale is half the beam's length, so 100 is the full reach when nothing stands
        // ahead.
        Assert.Equal(new Vector3(0.015f, 100f, 0.015f), beam.transform.localScale);

        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        // The wall's near face is at 10.36 - 0.5 = 9.86. The expected length of 9.5 therefore
        // places the beam's start about 0.36 along Z, and the Y scale becomes 4.75.
        wall.transform.position = new Vector3(0f, 0f, 10.36f);
        Run(1);
        Assert.Equal(9.5f / 2f, beam.transform.localScale.Y, 0.05f);

        // The switch shows in the scale only after the next frame, for turning off and on alike.
        beam.TurnOffLaser();
        Run(1);
        Assert.Equal(Vector3.Zero, beam.transform.localScale);
        beam.TurnOnLaser();
        Run(1);
        Assert.Equal(9.5f / 2f, beam.transform.localScale.Y, 0.05f);
    }

    [Fact]
    public void The_beam_fade_keeps_its_tint_and_takes_the_alpha()
    {
        var beam = weapons.Build("Marksman").GetComponentInChildren<LaserBeamRenderer>()!;
        var material = beam.GetComponent<Renderer>()!.material;
        // The alpha starts at 1 so that the change to 0.25 is visible while red, green and blue
        // must stay as set.
        material.SetColor("_TintColor", new Color(1f, 0.2f, 0.1f, 1f));

        beam.SetIntesity(0.25f);

        Assert.Equal(new Color(1f, 0.2f, 0.1f, 0.25f), material.GetColor("_TintColor"));
        Assert.Equal(0.25f, beam.Intesity);
    }

    [Fact]
    public void An_iron_sight_kicks_back_on_a_shot_and_settles_at_rest()
    {
        var sight = weapons.Build("Magnum").GetComponentInChildren<IronSightWeapon>()!;
        var rest = sight.transform.localPosition;

        sight.Shoot();
        // No frame runs between the shot and this reading, so the offset is what Shoot itself
        // applied; the 120 frames that follow give 2.4 s to settle.
        var kicked = sight.transform.localPosition - rest;
        Assert.InRange(kicked.X, -0.0005f, 0.0005f);
        Assert.InRange(kicked.Z, -0.05f, 0.02f);
        Run(120);
        Assert.True(Vector3.Distance(rest, sight.transform.localPosition) < 1e-4f);
    }

    [Fact]
    public void The_scope_view_sways_along_its_curves_and_starts_them_again_after_the_last_key()
    {
        var scope = weapons.Build("Longshot", "Multi_Sight_Scope 4x").GetComponentInChildren<Scope>()!;
        // Build has already run one frame, so 59 more make 60 frames, or 1.2 s, the time at which
        // the curve is evaluated below.
        Run(59);
        Assert.Equal(scope.x_Sway.Evaluate(1.2f), scope.x, 0.001f);
        Assert.Equal(0.35f, scope.x, 0.001f);

        // The total is now 201 frames, or 4.02 s. An x_time under 0.05 shows that the horizontal
        // curve has started over; the vertical one is checked against its own range, as it keeps a
        // separate clock.
        Run(141);
        Assert.InRange(scope.x_time, 0f, 0.05f);
        Assert.InRange(scope.y_time, 0f, 1.1f);
    }

    [Fact]
    public void The_scope_view_puts_up_its_picture_and_borders_and_can_hide_the_weapon_but_its_laser_dot()
    {
        // The camera, picture and borders are in the scene before the weapon is built, because the
        // frame inside Build already runs the sight's set-up.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<Look>();
        var overlay = new GameObject("AimingSight").AddComponent<RawImage>();
        var borders = new GameObject("Sniper Background").AddComponent<SniperBackground>();
        borders.BackgroundTop = new GameObject("Top").AddComponent<RawImage>();
        var model = weapons.Build("Longshot", "Multi_Sight_Scope 4x", "Multi_Front Rail-2_Laser");
        Run(1);
        var zoom = model.GetComponent<Zoom>()!;
        // Before zooming the picture is already assigned but still hidden, as are the borders.
        Assert.Equal((256, false, false), (overlay.texture!.width, overlay.enabled, borders.BackgroundTop.enabled));

        zoom.UiSlider = 1;
        Run(1);
        Assert.Equal((true, true), (overlay.enabled, borders.BackgroundTop.enabled));

        zoom.TurnOffMesh();
        // The argument includes inactive objects, so a part switched off in the hierarchy is
        // checked too. The same array serves again after the mesh is turned back on.
        var renderers = model.GetComponentsInChildren<MeshRenderer>(true);
        Assert.All(renderers.Where(r => r.name != "LaserDot"), r => Assert.False(r.enabled));
        Assert.All(model.GetComponentsInChildren<LineRenderer>(true), r => Assert.False(r.enabled));
        zoom.TurnOnMesh();
        Assert.All(renderers.Where(r => r.name != "LaserDot"), r => Assert.True(r.enabled));
    }

    [Fact]
    public void In_a_mission_the_laser_sight_points_along_the_weapon_with_its_full_beam_and_no_dot()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var laser = weapons.Build("Falcon", "Multi_Front Rail-1_Laser").GetComponentInChildren<LaserSightControl>()!;
        // The laser is turned away by 30 degrees so that finding no rotation afterwards proves the
        // frame has realigned it.
        laser.transform.localRotation = Rotation.FromEuler(0f, 30f, 0f);
        Run(1);

        Assert.Equal(new Vector3(0f, 0f, 200f), laser.GetComponent<LineRenderer>()!.GetPosition(1));
        Assert.Equal(Quaternion.Identity, laser.transform.localRotation);
        Assert.False(laser.Dot!.GetComponent<MeshRenderer>()!.enabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_local_players_laser_follows_the_aim_zoom_to_the_surface_with_its_dot(bool ownWeapon, bool aiming)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -1f);
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.transform.position = new Vector3(0f, 0f, 20f);
        var player = new GameObject("Player");
        // Whose weapon it is depends on the hierarchy: the same player is registered in both
        // cases, and only the mount's parent differs.
        weapons.Mount.SetParent((ownWeapon ? player : new GameObject("Remote Player")).transform, false);
        var laser = weapons.Build("Falcon", "Multi_Front Rail-1_Laser").GetComponentInChildren<LaserSightControl>()!;
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        // The zoom toggle and the player references are static, so the finally block resets them
        // even when an assertion fails; otherwise they would leak into later tests.
        Look.SmallZoomToggle(aiming);
        try
        {
            Run(1);

            var dot = laser.Dot!.transform;
            var live = ownWeapon && aiming;
            Assert.Equal(live, dot.GetComponent<MeshRenderer>()!.enabled);
            Assert.Equal(live, laser.transform.localRotation != Quaternion.Identity);
            if (!live)
                return;
            // The aim from the camera meets the wall at its near face, 20 - 0.5 = 19.5. The reach
            // is measured from the laser, which sits off that line and so has to turn towards the
            // point.
            var reach = Vector3.Distance(laser.transform.position, new Vector3(0f, 0f, 19.5f));
            Assert.Equal(reach, laser.distance, 0.01f);
            Assert.Equal(reach, laser.GetComponent<LineRenderer>()!.GetPosition(1).Z, 0.01f);
            // The dot grows with distance as (reach + 11) / 120, so a reach of 19 would give a
            // scale of 0.25.
            Assert.Equal(reach / 120f + 11f / 120f, dot.localScale.X, 0.001f);
        }
        finally
        {
            ResourceManager.PlayerGameObject = null;
            ResourceManager.PlayerContainer = null;
            Look.SmallZoomToggle(false);
        }
    }
}
