/*
 * Checks, for five shipped heist scenes, that the vault's light volume answers to where the player
 * stands. Each case loads a mission document, then its scene, lets a few frames run and ends the
 * intro, and only then looks up the player and the volume. It moves the player in and out again,
 * comparing the light with the volume's targets and then with the values it had at rest.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The heists' vaults: their light brightens while the player stands inside and fades back when he leaves.</summary>
public sealed class ShippedLightVolumeTests
{
    static readonly Vector3 Vault = new(27f, 0f, 13f);
    static readonly Vector3 VaultRoom = new(21f, 0f, 6f);

    static void MoveTo(PlayerContainer player, Vector3 position)
    {
        player.transform.position = position;
        // An enabled agent is warped along with the transform, so that both agree on the new
        // place.
        if (player.GetComponent<Engine.AI.NavMeshAgent>() is { enabled: true } agent)
            agent.Warp(position);
        // Sixty frames of 0.02 give the fade 1.2 seconds to finish before the caller compares
        // values.
        EngineSandbox.Tick(60, 0.02f);
    }

    [Theory]
    [InlineData(SceneFixture.BankScene, "mission_634.json")]
    [InlineData(GameScenes.JewelleryStoreScene, "mission_640.json")]
    [InlineData(GameScenes.CasinoScene, "mission_650.json")]
    [InlineData(GameScenes.WarehouseScene, "mission_660.json")]
    [InlineData(GameScenes.ParkingGarageScene, "mission_670.json")]
    public void The_vault_light_brightens_while_the_player_is_inside_and_fades_back_when_he_leaves(string scene, string mission)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", mission)), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
        var player = ResourceManager.PlayerContainer!;
        var zone = GameObject.Find("Vault_LightVolume")!.GetComponent<TriggerLightVolume>()!;
        var light = zone._Light!;
        // Read before the player moves in, because the light itself is changed afterwards.
        var (resting, restingColour) = (light.intensity, light.color);

        MoveTo(player, Vault);
        Assert.Equal(zone._TargetLightIntensity, light.intensity, 3);
        Assert.Equal(zone._TargetColor, light.color);
        Assert.Contains(zone, TriggerLightVolume.Volumes);

        MoveTo(player, VaultRoom);
        Assert.Equal(resting, light.intensity, 3);
        Assert.Equal(restingColour, light.color);
        Assert.Empty(TriggerLightVolume.Volumes);
        Assert.Empty(fixture.Errors);
    }
}
