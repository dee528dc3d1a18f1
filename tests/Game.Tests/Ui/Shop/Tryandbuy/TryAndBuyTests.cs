/*
 * Runs the shipped menu in a ShippedMenuBed and watches the static fields of EquipItem and
 * MissionManager that the shop UI changes. The bed's callback puts a single job, 634, on the crime
 * map; each test reaches it by clicking through to the mission panel. Lending is faked by writing
 * the loadout directly, so where that write falls between opening and closing decides what a test
 * proves. As the state is static, Dispose resets it by hand.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Shop;

/// <summary>
/// Try-and-buy in the shipped menu: a weapon lent for one job lives in the pay-gate loadout, which the mission panel's
/// try-and-buy block drops when the panel opens and the popup drops when it closes; both start buttons start the job.
/// </summary>
public sealed class TryAndBuyTests : IDisposable
{
    readonly ShippedMenuBed bed = new(() =>
    {
        // Emptied so that an entry left by an earlier test cannot satisfy the closing check for
        // job 634.
        MissionManager.MissionOnCooldownList = null;
        Data.Player.MissionProgression = new MissionProgression { Completed = true };
        KeyValueStore.SetString("LinearProgressionStatus", "true");
        var bank = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));
        CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson(
            "{\"easyMissions\":[{\"OriginalMission\":" + bank + ",\"DerivedMission\":" + bank + ",\"Region\":\"R1\"}]}"));
    });

    public void Dispose()
    {
        CrimeMapMissions.LoadedMissions = [];
        EquipItem.SelectedMission = null;
        EquipItem.MissionData = null;
        EquipItem.PaygateLoadOut = [];
        MissionManager.MissionOnCooldownList = null;
        bed.Dispose();
    }

    static void LendAWeapon() => EquipItem.PaygateLoadOut = [new PlayerDataManager.CurrentLoadout("Harrier", "Sidekick", "Street Vest", "Clown", "Default")];

    static MissionPanelNew OpenTheMissionPanel()
    {
        ShippedMenuBed.Click("CrimeMapButton");
        var panel = EngineObject.FindObjectOfType<MissionPanelNew>()!;
        Assert.True(panel._panelUtility!.IsActive, "the crime map opened no mission");
        return panel;
    }

    [Fact]
    public void The_shipped_mission_panel_drops_a_lent_loadout_when_it_opens_and_keeps_its_try_and_buy_block_hidden()
    {
        LendAWeapon();

        // The weapon is lent before this click, so the empty loadout below can only come from the
        // panel opening.
        var panel = OpenTheMissionPanel();

        Assert.Empty(EquipItem.PaygateLoadOut);
        var block = Assert.IsType<PanelUtility>(panel.TryAndBuyWeaponParent);
        Assert.NotNull(block.GetComponent<TryAndBuyPanel>());
        Assert.False(block.IsActive);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void The_popup_gives_the_lent_loadout_back_when_it_closes_and_its_start_starts_the_chosen_job()
    {
        OpenTheMissionPanel();
        ViewControl.Control!.ShowTryAndBuyPopup();
        ShippedMenuBed.Settle();
        var popup = Assert.IsType<TryAndBuyPopup>(PopupController.Instance!.GetPopupByName("TryAndBuyPopup"));
        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.NotNull(popup.GetComponentInChildren<TryAndBuyPopupPanel>()!.TryAndBuy);
        // Lent only now: opening the mission panel empties the loadout, which would hide whether
        // closing the popup does.
        LendAWeapon();

        popup.Hide();
        ShippedMenuBed.Settle();
        Assert.Empty(EquipItem.PaygateLoadOut);

        ViewControl.Control!.ShowTryAndBuyPopup();
        ShippedMenuBed.Settle();
        // The popup is shown a second time, yet the checks use the instance fetched earlier, so
        // they rely on the same popup being reused.
        ShippedMenuBed.Click("TryAndBuyPopup/Content/StartJobButton");
        Assert.False(popup.StartJobButton!.interactable);
        Assert.Contains(MissionManager.MissionOnCooldownList!, m => m.ID == 634);
        Assert.Empty(bed.Errors);
    }
}
