/*
 * Checks the vault room's colour volume in three shipped heist scenes by moving the real player
 * from the street into the vault and back. Load prepares mission, scene and intro in that order,
 * and MoveTo teleports the player and runs enough frames for the blend to settle. The volume's
 * weight is read at each stop, and inside the vault the resulting filter at the camera is read
 * too.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The heists' vault rooms: their cold grade blends in while the player stands in one.</summary>
public sealed class ShippedColourVolumeTests
{
    static readonly Vector3 VaultRoom = new(21f, 0f, 6f);
    static readonly Vector3 Street = new(-6f, 0f, -14f);

    static PlayerContainer Load(string scene, string mission)
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", mission)), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        return ResourceManager.PlayerContainer!;
    }

    static void MoveTo(PlayerContainer player, Vector3 position)
    {
        player.transform.position = position;
        // An enabled agent keeps its own position and could pull the transform back, so it is
        // warped along.
        if (player.GetComponent<Engine.AI.NavMeshAgent>() is { enabled: true } agent)
            agent.Warp(position);
        // 60 ticks of 0.02 s give the blend 1.2 s.
        EngineSandbox.Tick(60, 0.02f);
    }

    [Theory]
    [InlineData(SceneFixture.BankScene, "mission_634.json")]
    [InlineData(GameScenes.JewelleryStoreScene, "mission_640.json")]
    [InlineData(GameScenes.CasinoScene, "mission_650.json")]
    public void The_vault_rooms_cold_grade_blends_in_while_the_player_stands_in_it_and_out_when_he_leaves(string scene, string mission)
    {
        using var fixture = new SceneFixture();
        var player = Load(scene, mission);
        var grade = GameObject.Find("VaultRoom_ColourVolume")!.GetComponent<PostProcessVolume>()!;
        var camera = player.LookSc!.transform;

        MoveTo(player, Street);
        Assert.True(grade.weight < 0.01f, $"the grade weighs {grade.weight} on the street");

        MoveTo(player, VaultRoom);
        Assert.True(grade.weight > 0.99f, $"the grade weighs {grade.weight} in the vault room");
        // Sampled at the camera, to show that the weight really reaches the picture.
        var cold = PostProcessSettings.At(camera.position).colorFilter;
        Assert.True(cold.b > cold.r + 0.1f, $"the view is filtered {cold}, not cold blue");

        MoveTo(player, Street);
        Assert.True(grade.weight < 0.01f, $"the grade weighs {grade.weight} after leaving");
        Assert.Empty(fixture.Errors);
    }
}
