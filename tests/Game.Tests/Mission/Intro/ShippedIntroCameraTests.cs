using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Intro;

/// <summary>
/// A heist opens on its first intro shot as drawn by the scene's intro camera: the shot only switches the registry's
/// camera, so the intro camera must already be on and draw over the player's camera, or the first shot plays unseen
/// behind the player's view and the intro seems to begin at its second shot.
/// </summary>
public sealed class ShippedIntroCameraTests
{
    [Theory]
    [InlineData(634, "Scene_Bank_Modern_01")]
    [InlineData(640, GameScenes.JewelleryStoreScene)]
    [InlineData(650, GameScenes.CasinoScene)]
    [InlineData(660, GameScenes.WarehouseScene)]
    [InlineData(670, GameScenes.ParkingGarageScene)]
    public void The_first_shot_of_each_heist_is_drawn_by_the_intro_camera_over_the_players_view(int mission, string scene)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", $"mission_{mission}.json")), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.05f);

        var intro = EngineObject.FindObjectOfType<IntroControlV2>()!;
        Assert.True(MissionManager.IntroInProgress);
        Assert.Equal(0, intro._currentIntroIndex);
        var onTop = Camera.allCameras.Where(camera => camera.targetTexture is null).OrderBy(camera => camera.depth).Last();
        Assert.Same(ResourceManager.IntroCamera, onTop);

        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 600, 0.1f), "the intro ends");
        Assert.False(ResourceManager.IntroCamera!.enabled);
        Assert.True(ResourceManager.IsGameCameraEnabled());
    }
}
