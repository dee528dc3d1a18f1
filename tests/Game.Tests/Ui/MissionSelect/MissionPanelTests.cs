/*
 * Builds a single-player mission panel by hand, with labels, skulls, crate and warning objects,
 * and feeds it through static player, reward and mission data. The tests change that static state,
 * call CustomEnable to refill the panel and read the labels and active flags back. The last test
 * calls the start method instead and reads the cooldown list. Because the inputs are static, the
 * constructor sets them and Dispose puts them back for each test case.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>The single-player panel's reward row and crate warning by the player's state, and the start's cooldown.</summary>
public sealed class MissionPanelTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the sandbox exists before any
    /// game object is created.
    /// </summary>
    readonly TestSupport.EngineSandbox sandbox = new();
    readonly MissionPanelNew panel;

    public MissionPanelTests()
    {
        Data.Player = new PlayerDataManager.PlayerData { Region = 1, Level = 5, MissionProgression = new MissionProgression { Index = 2, Completed = false } };
        // The player is level 5 and stands at index 2. Missions 0 and 2 both have a MaxPlayerLevel
        // below 5, so only being the current mission can explain why mission 2 still pays a crate.
        MetaData.LinearProgressionSequence = new() { Missions = [new() { InstantCash = 1200, CrateLevel = 1, XPGain = 30, MaxPlayerLevel = 3 }, new(), new() { InstantCash = 2500, CrateLevel = 2, XPGain = 60, MaxPlayerLevel = 1 }] };
        MetaData.MissionCashReward = new() { Silver = [new EloCash { Easy_InstantCash = 100, Medium_InstantCash = 200, Hard_InstantCash = 300 }] };
        MissionManager.MissionOnCooldownList = null;
        var root = new GameObject("MissionPanel");
        // The root stays inactive while the fields are filled, so the panel's activation code does
        // not run before its labels and images are in place.
        root.SetActive(false);
        panel = root.AddComponent<MissionPanelNew>();
        Text Label(string name) => new GameObject(name).AddComponent<Text>();
        (panel.InstantCashAmount, panel.CrateTier, panel.XPAmount, panel.MissionName) = (Label("Cash"), Label("Tier"), Label("XP"), Label("Title"));
        panel.SafeHouseFull = new GameObject("Full");
        panel.SafeHouseFull.SetActive(false);
        panel.SafeHouseFullText = Label("FullText");
        panel.CrateReward = new GameObject("Crate");
        panel.ListOfSKulls = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Skull" + i).AddComponent<Image>())];
        panel._panelUtility = root.AddComponent<PanelUtility>();
        root.SetActive(true);
        // The Name here is "x" while the tests expect the title FORTUNE ROYALE, so the shown title
        // is not taken from this field.
        EquipItem.MissionData = BackendService.GSObject.FromJson("""{"Mission_ID":634,"Referent_ID":-1,"SceneName":"Scene_Casino_02_MP","Name":"x","TypeStr":"Drilling"}""");
        EquipItem.MissionDifficulty = MissionDifficulty.Normal;
        EquipItem.PlayedMissionType = PlayedMissionType.SinglePlayerLinearProgression;
    }

    public void Dispose()
    {
        EquipItem.MissionData = null;
        (EquipItem.PlayedMissionType, EquipItem.MissionDifficulty, EquipItem.CurrenPlayedLinearProgressionMission) = (default, default, 0);
        (MissionManager.DerivedMission, MissionManager.EloSpan) = (null, 0);
        MetaData.LinearProgressionSequence = null;
        MetaData.MissionCashReward = null;
        MissionManager.MissionOnCooldownList = null;
        Data.Player = new PlayerDataManager.PlayerData();
        sandbox.Dispose();
    }

    [Fact]
    public void A_replayed_road_mission_past_its_level_pays_no_crate_and_the_current_one_always_does()
    {
        EquipItem.CurrenPlayedLinearProgressionMission = 0;
        panel.CustomEnable();
        Assert.Equal(("1,200", "+ 30 XP", true, false), (panel.InstantCashAmount!.text, panel.XPAmount!.text, panel.SafeHouseFull!.activeSelf, panel.CrateReward!.activeSelf));
        Assert.Equal("FORTUNE ROYALE", panel.MissionName!.text);
        // Normal difficulty lights two of the four skulls.
        Assert.Equal([true, true, false, false], panel.ListOfSKulls.Select(s => s.enabled));

        // The warning raised by the first mission is put away by hand, so the check below shows
        // that the current mission does not raise it. That the panel clears a raised warning
        // itself is checked in the next test.
        panel.SafeHouseFull.SetActive(false);
        EquipItem.CurrenPlayedLinearProgressionMission = 2;
        panel.CustomEnable();
        Assert.Equal(("2,500", false, true), (panel.InstantCashAmount.text, panel.SafeHouseFull.activeSelf, panel.CrateReward.activeSelf));
    }

    [Fact]
    public void Without_a_road_index_the_previous_missions_row_and_warning_are_cleared()
    {
        EquipItem.CurrenPlayedLinearProgressionMission = 0;
        panel.CustomEnable();
        // Mission 0 has just filled the row and raised the warning, so the empty texts below prove
        // a reset and not merely an untouched panel.
        EquipItem.CurrenPlayedLinearProgressionMission = -1;
        panel.CustomEnable();

        Assert.Equal(("", "", "", false), (panel.InstantCashAmount!.text, panel.CrateTier!.text, panel.XPAmount!.text, panel.SafeHouseFull!.activeSelf));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void With_four_crates_held_the_warning_replaces_the_crate_and_the_region_cash_shows(int crates, bool full)
    {
        // With the progression completed the cash comes from the region table and not from the
        // mission sequence: region 1 at Normal difficulty gives the Medium amount, 200.
        Data.Player.MissionProgression = new MissionProgression { Completed = true };
        Data.Player.Crates = [.. Enumerable.Range(0, crates).Select(_ => new PlayerDataManager.Crates())];

        panel.CustomEnable();

        Assert.Equal((full, !full, "200"), (panel.SafeHouseFull!.activeSelf, panel.CrateReward!.activeSelf, panel.InstantCashAmount!.text));
    }

    [Fact]
    public void Starting_twice_cools_the_mission_down_twice_and_the_tutorial_loads_nothing()
    {
        MissionManager.MissionId = 634;
        // The tutorial flag is static, so the finally block clears it even when a start throws.
        TutorialProfile.Set(true);
        try
        {
            panel.StartZurod();
            panel.StartZurod();
        }
        finally
        {
            TutorialProfile.Set(false);
        }
        // The list was null at first, so the first start has to create it. The second start adds
        // the same ID again, as entries are not merged.
        Assert.Equal([634, 634], MissionManager.MissionOnCooldownList!.Select(m => m.ID));
        // A difficulty of 7 yields 10000, which is none of the three amounts in the region table.
        Assert.Equal(10000, MissionPanelNew.GetSPMissionCash(1, (MissionDifficulty)7));
    }
}
