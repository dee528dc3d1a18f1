/*
 * Loads the menu scene for a player with completed mission progression, opens the crime map and
 * then its multiplayer panel, and checks the sprite and opacity of the panel's preview image.
 * Engine ticks between the steps give each view time to start and settle before the next one is
 * looked up. The selected mission, player and meta data are static, so Dispose resets them before
 * it drops the fixture.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.MissionSelect;

/// <summary>The shipped menu scene on a first start, before any mission scene has opened the asset bundles.</summary>
public sealed class MultiplayerPanelPreviewTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose()
    {
        EquipItem.SelectedMission = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Config.ConfigFolder.ClearMetaData();
        fixture.Dispose();
    }

    [Fact]
    public void The_crime_maps_multiplayer_panel_shows_the_multiplayer_picture_in_its_preview_box()
    {
        Data.Player = new PlayerDataManager.PlayerData { Region = 3, MissionProgression = new MissionProgression { Completed = true } };
        MetaDataStep.Apply(Config.ConfigFolder.Reply(Config.ConfigFolder.AuthoredMetaData()));
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);
        ViewControl.Control!.ShowCrimeMapView();
        EngineSandbox.Tick(60, 0.02f);

        var panel = EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!;
        EquipItem.SelectedMission = panel.GetComponent<RectTransform>();
        EngineObject.FindObjectOfType<CrimeMapPanel>()!.ShowMultiplayerMissionPanel();
        EngineSandbox.Tick(30, 0.02f);

        var preview = panel.LevelPreviewLoader!.GetComponent<Image>()!;
        Assert.Equal("Scene_MP", preview.sprite?.name);
        // The last argument rounds to two decimals: an alpha of 0.996 passes, a picture still at
        // 0.9 does not.
        Assert.Equal(1f, preview.color.a, 2);
    }
}
