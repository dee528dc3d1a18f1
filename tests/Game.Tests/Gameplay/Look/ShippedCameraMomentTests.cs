/*
 * Loads shipped heist scenes with their missions and checks what holds the game camera while time
 * is stepped by hand. Each test starts from LoadHeist, which returns the player once the intro has
 * been ended, and then advances the game through EngineSandbox.Tick at 0.02 s a frame. The vault
 * tests open a door with OpenTheVault and watch LookSc.enabled, which is false while the door is
 * shown. The death test kills the player and compares DeadLook with the ragdoll found in the
 * scene.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Controls;

/// <summary>The heists' two camera moments: the camera shows the vault door as it swings open, and follows the body down when the player dies.</summary>
public sealed class ShippedCameraMomentTests
{
    /// <summary>
    /// The mission is read before the scene loads, and three frames run before the intro is ended.
    /// The player container is read last, so it belongs to the scene just loaded.
    /// </summary>
    static PlayerContainer LoadHeist(string scene, string mission)
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", mission)), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        return ResourceManager.PlayerContainer!;
    }

    // The bank's drilled door swings open; the jewellery store's falls once its last weak spot is blown.
    static void OpenTheVault(Vault vault)
    {
        // The presence of a VaultDoor below the vault decides the way in: without one the vault
        // opens its next door itself, with one each weak spot has to be checked off.
        if (vault.GetComponentInChildren<VaultDoor>() is not { } blown)
        {
            vault.OpenNextDoor();
            return;
        }
        // ToList takes a snapshot, so the loop holds even if CheckWeakSpot changes WeakSpots.
        foreach (var spot in blown.WeakSpots.ToList())
            blown.CheckWeakSpot(spot);
    }

    [Theory]
    [InlineData(SceneFixture.BankScene, "mission_634.json")]
    [InlineData(GameScenes.JewelleryStoreScene, "mission_640.json")]
    public void Once_the_crew_has_cleared_the_heist_the_camera_shows_the_vault_door_opening_and_flies_back_to_the_player(string scene, string mission)
    {
        using var fixture = new SceneFixture();
        var player = LoadHeist(scene, mission);
        var camera = player.LookSc!.transform;
        var vault = GameObject.FindObjectOfType<Vault>()!;
        var view = vault.GetCamera()!;
        // Active guards would keep the camera with the player, as the next test shows, so they are
        // all switched off before the vault opens.
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew.Where(e => e.Exists()).ToList())
            enemy.gameObject.SetActive(false);
        EngineSandbox.Tick(10, 0.02f);
        // The pose is noted before the door opens; the flight back is measured against it.
        var (home, homeRotation) = (camera.position, camera.rotation);

        OpenTheVault(vault);
        EngineSandbox.Tick(50, 0.02f);

        Assert.False(player.LookSc.enabled, "the rig stands still while the door is shown");
        // After 50 frames, one second, the camera must have covered over two thirds of the way:
        // from 12 units off it has to be nearer than 4.
        Assert.True(Vector3.Distance(camera.position, view.transform.position) < Vector3.Distance(home, view.transform.position) / 3f);

        var frames = 0;
        // The limit of 500 frames is 10 s of game time; running into it leaves the look disabled
        // and fails the check below.
        for (; !player.LookSc.enabled && frames < 500; frames++)
            EngineSandbox.Tick(1, 0.02f);

        Assert.True(vault.Robbed);
        Assert.True(player.LookSc.enabled, "back at the player the look has the camera again");
        Assert.True(Vector3.Distance(home, camera.position) < 0.05f && Rotation.Angle(homeRotation, camera.rotation) < 1f);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void While_guards_are_still_up_the_vault_opens_without_taking_the_players_view()
    {
        using var fixture = new SceneFixture();
        var player = LoadHeist(SceneFixture.BankScene, "mission_634.json");
        // Without a guard standing, the test would prove nothing about guards.
        Assert.Contains(ResourceManager.AllCopsEnemyAiNew, enemy => enemy.Exists() && enemy.gameObject.activeInHierarchy);

        OpenTheVault(GameObject.FindObjectOfType<Vault>()!);
        // The look is checked after each of the 200 frames, since a check at the end alone would
        // miss a short flight.
        for (var frame = 0; frame < 200; frame++)
        {
            EngineSandbox.Tick(1, 0.02f);
            Assert.True(player.LookSc!.enabled);
        }
    }

    [Theory]
    [InlineData(SceneFixture.BankScene, "mission_634.json")]
    [InlineData(GameScenes.CasinoScene, "mission_650.json")]
    public void A_dead_players_camera_follows_his_body_to_the_floor_and_rises_above_it(string scene, string mission)
    {
        using var fixture = new SceneFixture();
        var player = LoadHeist(scene, mission);
        var deadLook = player.LookSc!.GetComponent<DeadLook>()!;
        EngineSandbox.Tick(10, 0.02f);
        Assert.False(deadLook.IsFollowing);

        player.PlayerControlSc!.Health = 0f;
        player.PlayerControlSc.CheckDead();
        // 150 frames give the body 3 s to fall and come to rest, which _onGround then confirms.
        EngineSandbox.Tick(150, 0.02f);

        var body = GameObject.FindObjectOfType<PlayerRagdollNew>()!;
        Assert.True(deadLook.IsFollowing);
        Assert.Same(body.ForceTarget!.gameObject, deadLook._targetPositionObject);
        Assert.True(deadLook._onGround, "the body came to rest on the floor");
        var camera = player.LookSc.transform;
        Assert.True(camera.position.Y > body.ForceTarget.transform.position.Y + 1f, "the camera looks down on the body");

        // The intro's hand-over: the game camera is off until a frame sees the intro camera gone.
        camera.GetComponent<Engine.Rendering.Camera>()!.enabled = false;
        EngineSandbox.Tick(2, 0.02f);
        Assert.True(camera.GetComponent<Engine.Rendering.Camera>()!.enabled, "the game camera draws the body");
    }
}
