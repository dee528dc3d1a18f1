using Engine;
using Engine.UI;
using Game.Tests.Menu;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>The shipped multiplayer mission panel's BOOST entries: the power-ups popup, and its start into the lobby and the search.</summary>
public sealed class MultiplayerPowerupsTests : IDisposable
{
    readonly ShippedMenuBed bed = new();
    readonly int permission = KeyValueStore.GetInt(MultiplayerMissionPanel.RecordAudioPermission, 1);

    public void Dispose()
    {
        EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)?.LeaveRoom();
        KeyValueStore.SetInt(MultiplayerMissionPanel.RecordAudioPermission, permission);
        (EquipItem.PlayedMissionType, EquipItem.MultiplayerType) = (default, default);
        bed.Dispose();
    }

    [Theory]
    // the mode button the BOOST sits beside, the search its start begins
    [InlineData("FindCrew", MultiplayerType.MatchMaking)]
    [InlineData("Friends", MultiplayerType.PlayingWithFriends)]
    public void A_boost_opens_the_power_ups_popup_whose_start_opens_the_lobby_and_begins_that_search(string mode, MultiplayerType search)
    {
        // The microphone was refused for good earlier, so the search starts without the dialogs.
        KeyValueStore.SetInt(MultiplayerMissionPanel.RecordAudioPermission, 0);
        EquipItem.PlayedMissionType = PlayedMissionType.MultiplayerPvE;
        // Multiplayer opens at the second region.
        Data.Player.Region = 2;
        ViewControl.Control!.ShowCrimeMapView();
        ShippedMenuBed.Settle();
        // The bed's backend lists no crime-map missions; the map's retry popup is put away.
        PopupController.Instance!.HideAll();
        // Opened as the map's multiplayer button opens it: the map centred and zoomed in, so a tap on the panel stays on it.
        var panel = EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!;
        EquipItem.SelectedMission = panel.GetComponent<RectTransform>();
        EngineObject.FindObjectOfType<CrimeMapControl>()!.SetPositionNoOffset(System.Numerics.Vector3.Zero);
        EngineObject.FindObjectOfType<CrimeMapPanel>()!.ShowMultiplayerMissionPanel();
        ShippedMenuBed.Settle();

        ShippedMenuBed.Click($"MultiplayerMissionPanel/EnabledButtons/{mode}/{mode}Powerups");

        var popup = EngineObject.FindObjectOfType<PowerupsPanel>()!;
        Assert.True(popup.IsActive);
        Assert.Equal(("START MATCH", search), (popup.ButtonText!.text, EquipItem.MultiplayerType));
        Assert.Null(panel.CurrentRoom);

        ShippedMenuBed.Click("PowerUpsPopup/Content/PowerupsStartButton");

        Assert.NotNull(panel.CurrentRoom);
        Assert.Equal(search, EquipItem.MultiplayerType);
        Assert.True(LobbyPanel.Find()!.gameObject.activeInHierarchy);
        Assert.False(popup.IsActive);
    }
}
