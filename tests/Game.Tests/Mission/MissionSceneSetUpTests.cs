/*
 * Loads the bank scene through SceneFixture and checks the static registry that ResourceManager
 * fills during set-up, uses while playing and empties on teardown. Set-up steps are observed
 * through the log lines they write, and their results through the static fields. Other tests call
 * single steps such as TurnOffLights or SetFrameRate without loading the scene. Settings that a
 * step reads, such as the graphics profile or benchmark state, have to be in place before the load
 * or call.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

/// <summary>
/// Each test holds its own SceneFixture in a using block, because the registry is static and would
/// otherwise carry over into the next test.
/// </summary>
public class MissionSceneSetUpTests
{
    /// <summary>
    /// The step names as they appear in the log, in the order they must run. Adding, renaming or
    /// moving a step in ResourceManager means changing this list too.
    /// </summary>
    static readonly string[] SetUpOrder =
    [
        "PlayerInFocus", "Instance", "InitPlayers", "TurnOffLights", "InitPool", "HideMPZonesControl", "LoadObjectsFromJSON", "SetFrameRate", "InitCharacters",
        "HudSetUpElements", "SetUpCoversAndInfluenceMap", "Init3DButtonsAndDoors", "SetUpHitEffect",
        "CopyWavesToEnemyWavesManager", "SetUpCameraAndEffects", "Closing",
    ];

    [Fact]
    public void The_bank_scene_sets_itself_up_in_order_and_fills_the_registry()
    {
        using var fixture = new SceneFixture();

        SceneFixture.LoadBankScene();

        // Keeps only the log lines with the set-up prefix and cuts the prefix off, so other
        // messages between steps do not matter. The comparison covers order and count.
        var steps = fixture.Log.Select(l => l.Text).Where(t => t.StartsWith("ResourceManager set-up: ")).Select(t => t["ResourceManager set-up: ".Length..]);
        Assert.Equal(SetUpOrder, steps);
        Assert.Empty(fixture.Errors);
        Assert.True(AppPaused.PlayerInFocus);
        Assert.Same(GameObject.Find("ResourceManager")!.GetComponent<ResourceManager>(), ResourceManager.Instance);
        Assert.Equal("Player", ResourceManager.PlayerGameObject!.name);
        Assert.Null(ResourceManager.PlayerGameObject.transform.parent);
        Assert.Equal([ResourceManager.PlayerGameObject.transform], ResourceManager.Players);
        // Positions are looked up by the player's transform, so the key has to be the same object
        // that Players holds.
        Assert.Same(ResourceManager.PlayerGameObject.GetComponent<GetCharacterPosition>(), ResourceManager.PlayersPositionsAndGameObject[ResourceManager.Players[0]]);
        Assert.Equal("Misc", ResourceManager.Pool_Miscellaneous!.poolName);
        Assert.Equal("RagDolls", ResourceManager.Pool_RagDolls!.poolName);
        // The zones can no longer be found in the scene, yet the registry still holds their
        // control.
        Assert.False(GameObject.Find("MultiplayerZones").Exists());
        Assert.NotNull(ResourceManager.MPZonesControl);
        Assert.NotNull(ResourceManager.EnemyWaveControllerScript);
        Assert.NotNull(ResourceManager.EnemyInstanitateScript);
        Assert.NotNull(ResourceManager.Tickets);
        Assert.NotNull(ResourceManager.HUDControl);
        Assert.NotNull(ResourceManager.HudObjectivesInfoControlV2);
        Assert.NotNull(ResourceManager.JoystickMoveSC);
        Assert.NotNull(ResourceManager.HUDAimCircle);
        Assert.Equal("HpBarsPanel", ResourceManager.HpParent!.name);
        Assert.Equal("Crossair", ResourceManager.Crosshair!.gameObject.name);
        Assert.NotNull(ResourceManager.AditionalCrosshairCG);
        Assert.Equal("CanvasNewImported", ResourceManager.HudRectTransform!.gameObject.name);
        Assert.Same(ResourceManager.Instance!.GetComponent<CoverControl>(), CoverControl.Instance);
        // Covers and cover points are counted separately: 9 covers supply the 29 points checked
        // next.
        Assert.Equal(9, CoverControl.Instance!.NumberOfAllCovers);
        // Every bank cover point is open to enemies, so each has its baked node, ids 0 to 28.
        Assert.Equal(Enumerable.Range(0, 29), ResourceManager.AllCoverDataDictionary.Keys.Order());
        Assert.Equal(new Vector3(-12.9f, 0, -8.6f), ResourceManager.AllCoverDataDictionary[0].WorldPositions);
        Assert.Equal([0, 1], ResourceManager.HitEffectSystems!.Select(h => h.EffectIndex));
        // The buffer has one counter per hit effect, starting at 0, so its length must match the
        // two effects above.
        Assert.Equal([0, 0], ResourceManager.HitEffectSystemsBuffer!);
        Assert.Equal(2, ResourceManager.NumberOfHitEffect);
        Assert.Equal("Actor", ResourceManager.GameCamera!.gameObject.name);
        Assert.Equal("IntroCamera", ResourceManager.IntroCamera!.gameObject.name);
        // Play starts on the game camera; the intro camera is registered but not current until it
        // is switched to.
        Assert.Same(ResourceManager.GameCamera, ResourceManager.CurrentCamera);
        Assert.False(Assert.Single(ResourceManager.ShadowTurnOff).enabled);
        Assert.NotNull(ResourceManager.ProFlareBatchScript);
        Assert.NotNull(ResourceManager.MissionControlScript);
        Assert.NotNull(ResourceManager.RespawnControl);
        Assert.NotNull(ResourceManager.Instance.GetComponent<StringBuffers>());
    }

    /// <summary>
    /// An object under an inactive parent is inactive in the hierarchy, so the shade has to be
    /// moved out from under the baked light for it to stay visible. The light itself is also
    /// detached from its lamp.
    /// </summary>
    [Fact]
    public void Baked_lights_go_dark_and_what_hung_under_them_stays_on_at_the_root()
    {
        using var fixture = new SceneFixture();
        var lamp = new GameObject("Lamp");
        var baked = new GameObject("Baked", typeof(Light));
        // The bake type decides which lights go dark. "Live" keeps its default type and has to
        // stay on.
        baked.GetComponent<Light>()!.lightmapBakeType = LightmapBakeType.Mixed;
        baked.transform.SetParent(lamp.transform);
        var shade = new GameObject("Shade");
        shade.transform.SetParent(baked.transform);
        shade.transform.position = new Vector3(1, 2, 3);
        var live = new GameObject("Live", typeof(Light));

        ResourceManager.TurnOffLights();

        Assert.Equal((false, true, true), (baked.activeSelf, shade.activeInHierarchy, live.activeInHierarchy));
        Assert.Equal((null, null), (baked.transform.parent, shade.transform.parent));
        Assert.Equal(new Vector3(1, 2, 3), shade.transform.position);
    }

    /// <summary>
    /// No profile and a profile with fog both leave the scene's own fog on; only an explicit false
    /// switches it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_bank_scene_keeps_its_fog_unless_the_graphics_profile_turns_fog_off(bool? profileFog, bool fog)
    {
        using var fixture = new SceneFixture();
        // Set before the load, because the fog is decided while the scene sets itself up.
        GameSettings.CurrentSettings = profileFog is { } on ? new GraphicProfile { Fog = on } : null;

        SceneFixture.LoadBankScene();

        Assert.Equal(fog, RenderSettings.fog);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Dirties the registry, leaves through an empty scene, then loads the bank again. The emptied
    /// fields are checked between the two loads, since the second load would hide anything teardown
    /// had left behind.
    /// </summary>
    [Fact]
    public void Teardown_empties_the_registry_so_a_second_mission_starts_clean()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        var firstPlayer = ResourceManager.PlayerGameObject!;
        var firstCamera = ResourceManager.GameCamera;
        ResourceManager.ShootOutStarted = true;
        ResourceManager.AllCopsEnemyAiNew.Add(new GameObject("cop").AddComponent<EnemyAi_Container>());
        // The tick lets the manager run a frame so that its Cache flag is set and teardown has a
        // used registry to clear.
        Runtime.Tick(0.02f);
        Assert.True(ResourceManager.Instance!.Cache);

        // A scene with an empty builder puts nothing into the registry, so what is seen after the
        // load is the work of teardown alone.
        SceneManager.Register(6, "EmptyLoadingScene", _ => { });
        SceneManager.LoadScene("EmptyLoadingScene");

        Assert.Null(ResourceManager.Instance);
        Assert.Null(ResourceManager.GameCamera);
        Assert.Null(ResourceManager.Pool_Miscellaneous);
        Assert.Null(ResourceManager.HpParent);
        Assert.Empty(ResourceManager.Players);
        Assert.Empty(ResourceManager.AllCopsEnemyAiNew);
        Assert.Empty(ResourceManager.AllCoverDataDictionary);
        Assert.Empty(ResourceManager.CacheRigidBody);
        Assert.False(firstPlayer.Exists());

        SceneFixture.LoadBankScene();

        // This flag is checked only after the second load, so the test requires it to be reset by
        // then, whether by teardown or by set-up.
        Assert.False(ResourceManager.ShootOutStarted);
        // The camera has the same name in both missions, so identity is compared to show that a
        // new one was registered.
        Assert.NotSame(firstCamera, ResourceManager.GameCamera);
        Assert.Equal("Actor", ResourceManager.GameCamera!.gameObject.name);
        Assert.Single(ResourceManager.Players);
        Assert.Equal(29, ResourceManager.AllCoverDataDictionary.Count);
        Assert.Empty(ResourceManager.AllCopsEnemyAiNew);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Benchmark states -1, 0 and 3 force 60 whatever the profile says. State 4 acts like no state
    /// at all: the profile's cap of 45 applies, or 30 without a profile.
    /// </summary>
    [Theory]
    [InlineData(null, false, 30)]
    [InlineData(null, true, 45)]
    [InlineData(0, true, 60)]
    [InlineData(3, true, 60)]
    [InlineData(-1, false, 60)]
    [InlineData(4, true, 45)]
    [InlineData(4, false, 30)]
    public void Frame_rate_follows_the_benchmark_state_then_the_profile(int? benchmarkState, bool profile, int frameRate)
    {
        using var fixture = new SceneFixture();
        if (benchmarkState is { } state)
            KeyValueStore.SetInt("BenchmarkState", state);
        GameSettings.CurrentSettings = profile ? new GraphicProfile { FrameCap = 45 } : null;
        // Starts from a scale other than 1 so that a reset can be told from a scale left alone.
        Time.timeScale = 0.5f;

        ResourceManager.SetFrameRate();

        Assert.Equal(frameRate, Application.targetFrameRate);
        // A rate of 45 shows that the profile's cap was used, and in that case the time scale
        // stays at 0.5. The benchmark and default cases put it back to 1.
        Assert.Equal(profile && frameRate == 45 ? 0.5f : 1f, Time.timeScale);
        // The physics step is one thirtieth of a second in every case, independent of frame rate
        // and time scale.
        Assert.Equal(0.0333333f, Time.fixedDeltaTime, 6);
    }

    /// <summary>
    /// Before the player data arrives only the scene's multiplayer flag counts, so row two is not
    /// single player despite its played type. Afterwards only the played type counts, so row three
    /// is single player despite the flag.
    /// </summary>
    [Theory]
    [InlineData(false, false, Enumerations.PlayedMissionType.MultiplayerPvE, true)]
    [InlineData(false, true, Enumerations.PlayedMissionType.Singleplayer, false)]
    [InlineData(true, true, Enumerations.PlayedMissionType.SingleplayerCampaign, true)]
    [InlineData(true, false, Enumerations.PlayedMissionType.MultiplayerPvE, false)]
    [InlineData(true, false, Enumerations.PlayedMissionType.SinglePlayerLinearProgression, true)]
    public void Single_player_is_the_mission_flag_until_the_player_data_arrives(bool dataReceived, bool multiplayerScene, Enumerations.PlayedMissionType played, bool single)
    {
        using var fixture = new SceneFixture();
        GetDataControl.PlayerDataReceived = dataReceived;
        MissionManager.MultiplayerMission = multiplayerScene;
        EquipItem.PlayedMissionType = played;

        Assert.Equal(single, ResourceManager.IsSPMission());
    }

    // A multiplayer kind left over made the next test's bank end screen send the backend a quit mark for a match.
    [Fact]
    public void An_engine_reset_forgets_how_the_last_mission_was_played()
    {
        (EquipItem.PlayedMissionType, EquipItem.MultiplayerType, EquipItem.MPMissionEloSpan) = (Enumerations.PlayedMissionType.MultiplayerPvP, Enumerations.MultiplayerType.PvP, 3);

        // Constructing the fixture is what resets the engine, so the values are compared inside
        // the block, before its disposal could reset them as well.
        using (new SceneFixture())
            Assert.Equal((default(Enumerations.PlayedMissionType), default(Enumerations.MultiplayerType), 0), (EquipItem.PlayedMissionType, EquipItem.MultiplayerType, EquipItem.MPMissionEloSpan));
    }

    [Fact]
    public void Camera_switches_and_live_players()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();

        ResourceManager.SwitchCameraToIntro();
        Assert.Same(ResourceManager.IntroCamera, ResourceManager.CurrentCamera);
        // The flare script picks up the current camera during a tick, not at the moment of the
        // switch.
        Runtime.Tick(0.02f);
        Assert.Same(ResourceManager.IntroCamera, ResourceManager.ProFlareBatchScript!.GameCamera);
        ResourceManager.SwitchCameraToGame();
        Assert.True(ResourceManager.IsGameCameraEnabled());
        Assert.Equal(1, ResourceManager.NumberOfLivePlayers());
        // A deactivated player no longer counts as live, so the count drops from 1 to 0 without
        // the player being destroyed.
        ResourceManager.PlayerGameObject!.SetActive(false);
        Assert.Equal(0, ResourceManager.NumberOfLivePlayers());
    }
}
