/*
 * Opens the crime map of the shipped menu and checks its multiplayer entry for a given region and
 * beta flag. Both tests go through OpenTheMapAt, which seeds player and missions in the bed's
 * setup callback, clicks the map button and returns the entry to inspect. The seeded state is
 * static, so Dispose clears the toast hook, the beta flag, the loaded missions and the selected
 * mission before it drops the bed.
 */
using Engine;
using Engine.UI;
using Game.Tests.Menu;

namespace Game.Tests.Tutorial;

/// <summary>
/// The shipped crime map's multiplayer entry carries the region gate and the beta switch: a first-region player finds
/// it locked and is told where multiplayer opens; the beta build shows its ribbon where the difficulty skulls stand.
/// </summary>
public sealed class MultiplayerEntryGateTests : IDisposable
{
    readonly List<string> toasts = [];
    ShippedMenuBed? bed;

    public MultiplayerEntryGateTests() => InfoMessageControl.Shown = toasts.Add;

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        Data.MPBetaRelease = false;
        CrimeMapMissions.LoadedMissions = [];
        EquipItem.SelectedMission = null;
        bed?.Dispose();
    }

    GameObject OpenTheMapAt(int region, bool beta = false)
    {
        bed = new ShippedMenuBed(() =>
        {
            Data.Player.Region = region;
            Data.MPBetaRelease = beta;
            Data.Player.MissionProgression = new MissionProgression { Completed = true };
            KeyValueStore.SetString("LinearProgressionStatus", "true");
            var bank = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));
            // One mission file serves as both the original and the derived mission, so the map
            // gets a single easy mission, in R1.
            CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson("{\"easyMissions\":[{\"OriginalMission\":" + bank + ",\"DerivedMission\":" + bank + ",\"Region\":\"R1\"}]}"));
            CrimeMapMissions.SetDefaultMPButton();
        });
        ShippedMenuBed.Click("CrimeMapButton");
        return GameObject.Find("MultiplayerButton") ?? throw new InvalidOperationException("the crime map made no multiplayer entry");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_first_region_player_finds_the_multiplayer_entry_locked_and_its_lock_tells_where_it_opens(int region, bool locked)
    {
        var entry = OpenTheMapAt(region);
        var button = entry.transform.Find("MPButton")!;

        Assert.Equal(!locked, button.GetComponent<Button>()!.interactable);
        Assert.Equal(locked, button.Find("RegionLockCatcher")!.gameObject.activeSelf);
        // The unlocked row ends here: with the catcher inactive there is no lock to tap.
        if (!locked)
            return;
        button.Find("RegionLockCatcher")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([LocalizationController.GetSingleText("MP_Unlocks_In_Region_2")], toasts);
        // The line above looks the text up by key on both sides and would accept whatever the
        // lookup returns; this one pins the wording itself.
        Assert.Equal("Multiplayer unlocks in region 2", toasts[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_beta_build_shows_the_entrys_ribbon_in_place_of_its_skulls(bool beta)
    {
        var entry = OpenTheMapAt(2, beta);

        // Ribbon first, skulls second: with beta true the pair must be (true, false), with beta
        // false (false, true), so the two never show together.
        Assert.Equal((beta, !beta), (entry.transform.Find("BetaRibbon")!.gameObject.activeSelf, entry.transform.Find("Skulls")!.gameObject.activeSelf));
        Assert.Empty(bed!.Errors);
    }
}
