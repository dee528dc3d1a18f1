/*
 * Moves a simulated mouse over the loaded menu scene and measures how the crime map's camera
 * answers. The constructor, run anew for every test, fills the static configuration and player,
 * installs the mouse, loads the menu and opens the map by its button, then keeps the map control
 * and its camera. Tests move the mouse or call the map directly, let Tick advance frames of 0.02
 * s, and read position, zoom or selection. Input takes effect when a frame runs, so press, move
 * and release are separated by ticks. Dispose puts the static state back.
 */
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using System.Numerics;
using Assets.DataModels;
using Game.Tests.Scene;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The shipped menu scene's crime map driven with the mouse as a finger: the camera's pan, glide and push back into
/// its border box, the wheel's zoom limits, the rank-up flight, a tap on a region, and the background fading with the screens.
/// </summary>
public sealed class CrimeMapCameraTests : IDisposable
{
    const float Frame = 0.02f;

    /// <summary>
    /// A field initializer runs before the constructor's body, so the fixture is up before the
    /// static data below is filled in.
    /// </summary>
    readonly SceneFixture fixture = new();
    readonly InputSimulator input;
    readonly CrimeMapControl map;
    readonly Camera camera;

    public CrimeMapCameraTests()
    {
        MetaData.Regions = ShippedMeta.Read<UnlockedScenesPerRegionDataModel>("UnlockedScenesPerRegion");
        MetaData.Config = ShippedMeta.Read<GameSettingsDataModel>("GameSettings");
        Data.Player = new PlayerDataManager.PlayerData { Region = 1, MissionProgression = new MissionProgression { Completed = true } };
        // Together with the completed progression this tells the menu that the end of the beginner
        // jobs has already been shown.
        KeyValueStore.SetString("LinearProgressionStatus", "true");
        input = InputSimulator.Install();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        // Sixty frames, 1.2 s, let the scene start before the button is looked up; the same wait
        // follows the opening of the map and the hiding of popups.
        Tick(60);
        GameObject.Find("CrimeMapButton")!.GetComponent<Button>()!.onClick.Invoke();
        Tick(60);
        PopupController.Instance?.HideAll();
        Tick(60);
        map = EngineObject.FindObjectOfType<CrimeMapControl>()!;
        camera = map.CurrentCam!;
    }

    public void Dispose()
    {
        (EquipItem.SelectedRank, EquipItem.SelectedMission) = (0, null);
        Data.Player = new PlayerDataManager.PlayerData();
        (MetaData.Regions, MetaData.Config) = (null, null);
        fixture.Dispose();
    }

    static void Tick(int frames) => EngineSandbox.Tick(frames, Frame);

    /// <summary>
    /// Read anew at each use from the scene's collider, the box that the camera is pushed back
    /// into.
    /// </summary>
    Bounds Box => GameObject.Find("MapBorders")!.GetComponent<BoxCollider>()!.bounds;

    // A point of the map's open land, off the panels, the requirement box and the mission buttons.
    Vector2 OpenLand()
    {
        // Scans a grid in steps of a twentieth of the screen; at 1280×720 the first point tried is
        // (384, 252).
        for (var x = 0.3f; x < 0.75f; x += 0.05f)
            for (var y = 0.35f; y < 0.8f; y += 0.05f)
            {
                var point = new Vector2(x * Screen.width, y * Screen.height);
                // IsTapOnMission takes no point, so the mouse has to be there and a frame must
                // pass before asking. The mouse stays on the point returned, which callers rely on
                // when they scroll or tap next.
                input.MoveMouse(point);
                Tick(1);
                if (!CrimeMapPanel.IsTapOnMission())
                    return point;
            }
        throw new InvalidOperationException("no open land on the map");
    }

    [Fact]
    public void A_drag_pans_the_map_glides_on_and_the_camera_is_pushed_back_into_its_box_never_more_than_three_past_it()
    {
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        Assert.True(GameObject.Find("CrimeMapWorld")!.activeSelf, "the map's objects are hidden while the map shows");
        // The settings' land colour, each channel over 256.
        Assert.Equal(new Color(52f / 256, 63f / 256, 72f / 256, 255f / 256), GameObject.Find("Land")!.GetComponent<MeshRenderer>()!.material.color);
        var start = OpenLand();
        var before = camera.transform.position;
        var furthest = before.X;
        // A stroke is 15 steps of 15 px, 225 px to the left, so twelve of them ask for 2700 px,
        // enough to run into the border.
        for (var stroke = 0; stroke < 12; stroke++)
        {
            // The mouse returns to the start with its button up, so the way back does not drag the
            // map the other way.
            input.MoveMouse(start);
            Tick(1);
            input.PressMouse();
            Tick(1);
            for (var i = 1; i <= 15; i++)
            {
                input.MoveMouse(start + new Vector2(-15f * i, 0f));
                Tick(1);
                // The overshoot is passing, so its peak is taken frame by frame; the resting
                // position would not show it.
                furthest = MathF.Max(furthest, camera.transform.position.X);
            }
            input.ReleaseMouse();
            Tick(1);
        }
        Assert.True(camera.transform.position.X > before.X + 5f, "dragging the map to the left moves the view to the right");

        Tick(200);
        for (var i = 0; i < 200; i++)
        {
            Tick(1);
            furthest = MathF.Max(furthest, camera.transform.position.X);
        }
        // The lower bound proves that the drag really reached the edge, without which the limit of
        // three units would be met trivially.
        Assert.InRange(furthest, Box.max.X, Box.max.X + 3f);
        Assert.InRange(camera.transform.position.X, Box.min.X, Box.max.X + 0.05f);
    }

    /// <summary>
    /// Thirty notches overshoot the range in either direction: scrolling up ends at the closest
    /// size, 3, scrolling down at the widest, 10.
    /// </summary>
    [Theory]
    [InlineData(30f, 3f)]
    [InlineData(-30f, 10f)]
    public void The_wheel_zooms_as_a_pinch_does_and_stops_at_the_limits(float notches, float limit)
    {
        input.MoveMouse(OpenLand());
        input.Scroll(new Vector2(0f, notches));
        Tick(100);

        // The target stops exactly at the limit, while the camera's size eases towards it, hence
        // the two seconds of ticks and the tolerance.
        Assert.Equal(limit, map.ZoomTarget);
        Assert.Equal(limit, camera.orthographicSize, 0.05f);
    }

    [Fact]
    public void The_rank_up_flight_owns_the_camera_waits_half_a_second_then_reaches_the_region_at_zoom_seven()
    {
        var region = GameObject.Find("Region_R5")!.GetComponentInChildren<RegionCameraPosition>()!.transform.position;
        var before = camera.transform.position;
        map.RunkUp(region);
        // A competing move during the flight must be ignored. Twenty frames are 0.4 s, still
        // inside the half-second wait, so the camera has not moved at all.
        map.SetPosition(Vector3.Zero);
        Tick(20);
        Assert.Equal(before, camera.transform.position);

        input.MoveMouse(OpenLand());
        // Scrolling during the flight must not count either: the zoom still ends at 7.
        input.Scroll(new Vector2(0f, 10f));
        Tick(300);

        Assert.True(map.IsOnPlace());
        Assert.Equal(7f, camera.orthographicSize, 0.05f);
        // Releases the camera, so the same kind of move that was ignored above now works and zooms
        // in to 4.
        map.ResetRankUp();
        map.SetPositionNoOffset(region);
        Tick(100);
        Assert.Equal(4f, camera.orthographicSize, 0.05f);
        // Press and release on one point make a tap, which moves the zoom target from 4 out to 5.
        input.PressMouse();
        Tick(1);
        input.ReleaseMouse();
        Tick(100);
        Assert.Equal(5f, map.ZoomTarget);
    }

    // The first region's easy bank and its multiplayer button stand about five units apart on the shipped map.
    [Theory]
    [InlineData(1280, 720, 4.8f)]
    [InlineData(960, 540, 4.8f)]
    [InlineData(1280, 720, 12f)]
    public void A_mission_centred_beside_the_panels_keeps_the_multiplayer_button_clear_of_them_while_the_mission_stays_on_screen(int width, int height, float apart)
    {
        EngineSandbox.SetScreenSize(width, height);
        Tick(2);
        var mission = GameObject.Find("Region_R1")!.GetComponentInChildren<RegionCameraPosition>()!.transform.position with { Z = 0f };
        var multiplayer = mission + new Vector3(apart, 0.5f, 0f);
        map.KeepInView = multiplayer;

        map.SetPositionNoOffset(mission + MapButton.CentringOffset);
        Tick(150);

        // The leftmost corner of the panels is where the free part of the map ends.
        var panelsLeft = map.PanelsBesideMap.Min(panel => ScreenCorners(panel).Min(c => c.X));
        var (missionX, multiplayerX) = (camera.WorldToScreenPoint(mission).X, camera.WorldToScreenPoint(multiplayer).X);
        Assert.True(missionX > 50f && missionX < panelsLeft - 50f, $"the mission at {missionX} px, the panels from {panelsLeft} px");
        // At zoom 4 the view is 8 units high, so on 720 lines a unit is 90 px: 4.8 units are 432
        // px and fit beside the panels, 12 units are 1080 px and do not. The mission then takes
        // precedence.
        if (apart < 6f)
            Assert.InRange(multiplayerX, missionX, panelsLeft - 50f);
        else
            Assert.True(multiplayerX > panelsLeft, "a button too far to share the view with the mission leaves it under the panels");
        Assert.Equal(4f, camera.orthographicSize, 0.05f);
    }

    /// <summary>
    /// Uses world corners as pixels, which holds for a canvas drawn as a screen overlay.
    /// </summary>
    static IEnumerable<Vector2> ScreenCorners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners.Select(c => new Vector2(c.X, c.Y));
    }

    [Fact]
    public void A_tap_on_a_region_opens_the_rank_view_of_its_rank_and_the_background_fades_back_for_the_safehouse()
    {
        var background = EngineObject.FindObjectOfType<BackGroundControl>()!;
        Assert.True(background.Alpha < 0.01f, $"the background still shows at {background.Alpha} over the map");
        var land = OpenLand();
        // Casts through the very point to be tapped, against the region layer alone, to learn the
        // expected rank from the scene; an ID such as R5 gives 5.
        var ray = camera.ScreenPointToRay(new Vector3(land, 0f));
        Assert.True(Physics.Raycast(ray, out var hit, 100f, 1 << CrimeMapControl.RegionLayer));
        var rank = int.Parse(hit.collider!.GetComponentInParent<UnlockRegion>()!.ID[1..], System.Globalization.CultureInfo.InvariantCulture);

        input.PressMouse();
        Tick(2);
        input.ReleaseMouse();
        Tick(60);

        Assert.Equal(rank, EquipItem.SelectedRank);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("RankScreen"));
        Assert.EndsWith(" " + rank, GameObject.Find("RankScreen")!.GetComponent<TierPanel>()!.DisplayTier!.text, StringComparison.Ordinal);
        ViewControl.Control!.ShowSafeHouseView();
        Tick(60);
        Assert.True(background.Alpha > 0.99f);
        var main = Camera.main!;
        // Height of the view at ten units past the near plane: twice the distance times the
        // tangent of half the angle, with π/360 halving and converting degrees. A near plane of
        // 0.3 and 60° would give 2 × 10.3 × tan 30°, about 11.9. The background must fill exactly
        // that.
        var height = 2f * (main.nearClipPlane + 10f) * MathF.Tan(main.fieldOfView * MathF.PI / 360f);
        Assert.Equal(new Vector3(height * main.aspect, height, 0f), background.transform.localScale);
    }
}
