/*
 * Exercises two mission panels against shipped mission and reward data. The constructor loads that
 * data into the static MetaData and EquipItem fields the panels depend on, and each popup test
 * sets the player's data before creating the prefab, because its state decides between the locked
 * and unlocked layouts. The older panel is assembled by hand from small parts and then watched
 * frame by frame. Dispose puts the static state back before the sandbox goes.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The shipped master-mission popup's skull row and reward tiles on the shipped bank mission and meta data, and the
/// older objective panel's reveal.
/// </summary>
public sealed class MasterMissionPanelTests : IDisposable
{
    readonly TestSupport.EngineSandbox sandbox = new();

    public MasterMissionPanelTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        MetaData.CrateReward = ShippedMeta.Read<CrateRewardsDataModel>("CrateRewards");
        MetaData.MissionCashReward = ShippedMeta.Read<MissionCashRewardsDataModel>("MissionCashRewards");
        EquipItem.MissionData = BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")));
        EquipItem.MissionDifficulty = MissionDifficulty.Normal;
    }

    public void Dispose()
    {
        (MetaData.CrateReward, MetaData.MissionCashReward) = (null, null);
        (EquipItem.MissionData, EquipItem.MissionDifficulty) = (null, default);
        // One test turns the tutorial profile on, so it is switched off here for the tests that
        // follow, whether or not that test passed.
        TutorialProfile.Set(false);
        MissionManager.Objectives = null;
        Data.Player = new PlayerDataManager.PlayerData();
        sandbox.Dispose();
    }

    /// <summary>
    /// The object is created with a RectTransform, since UI parts are laid out by it, and keeps its
    /// local placement when parented.
    /// </summary>
    static T Part<T>(string name, Transform parent) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Callers must set the player data first: the popup is instantiated and shown here, before it
    /// is handed back.
    /// </summary>
    static MasterMissionPanelNew Popup()
    {
        UiSceneComponents.Register();
        var popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/MasterMissionPopup")!).GetComponent<MasterMissionPanelNew>()!;
        popup.Show();
        return popup;
    }

    [Fact]
    public void Locked_the_popup_lays_out_a_centred_row_of_the_skulls_needed_with_those_held_opaque_and_the_ready_button_shut()
    {
        Data.Player = new PlayerDataManager.PlayerData { Tutorials = [new OneTutorial { Type = "Master", SkullsToGive = 5 }] };
        TutorialProfile.Set(true);
        Data.Player.MasterMission.Stack.Add(new PlayerDataManager.MasterMission.MM(2, "", 0));
        var popup = Popup();

        popup.OnCustomEnable();
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal("Downtown Gold Capital Bank", popup.MissionName!.text);
        Assert.Equal(5, popup.SkullAnchor!.childCount);
        // Five skulls 46 units apart are centred on zero, so the skull at index i sits at (i - 2)
        // * 46: index 0 gives -92 and index 4 gives 92.
        Assert.Equal([-92f, -46f, 0f, 46f, 92f], popup.ListOfSKulls.Select(s => s.rectTransform.anchoredPosition.X));
        // The first two skulls are opaque and the three still missing are dimmed to 0.2, the same
        // alpha the text of the shut ready button gets.
        Assert.Equal([1f, 1f, 0.2f, 0.2f, 0.2f], popup.ListOfSKulls.Select(s => s.color.a));
        Assert.False(popup.ReadyButton!.interactable);
        Assert.Equal(0.2f, popup.ReadyButtonText!.color.a);
        Assert.Equal((true, false), (popup.LockedData!.activeSelf, popup.Unlocked!.activeSelf));
    }

    [Fact]
    public void Unlocked_the_popup_shows_the_crown_reward_with_its_visible_rarity_tiles_centred()
    {
        Data.Player = new PlayerDataManager.PlayerData { Region = 1 };
        var popup = Popup();

        Assert.True(popup.ReadyButton!.interactable);
        Assert.Equal((false, true), (popup.LockedData!.activeSelf, popup.Unlocked!.activeSelf));
        Assert.NotEqual(string.Empty, popup.Cash!.text);
        var visible = popup.CardsRarity.Where(t => t.gameObject.activeSelf).ToList();
        Assert.NotEmpty(visible);
        // The number of visible tiles depends on the shipped reward data, so the expected row is
        // derived from it. Tiles are 140 apart around a centre of -140: three give 0, -140 and
        // -280, two give -70 and -210, and one sits at -140.
        var expected = visible.Count switch { 3 => new[] { 0f, -140f, -280f }, 2 => [-70f, -210f], _ => [-140f] };
        Assert.Equal(expected, visible.Select(t => t.anchoredPosition.X));
        Assert.All(visible, t => Assert.Equal(visible[0].anchoredPosition.Y, t.anchoredPosition.Y));
        Assert.Equal("INSTANT REWARD", popup.InstantRewardTextUnlocked!.text);
    }

    [Fact]
    public void The_older_panel_lists_the_missions_objectives_and_slides_them_in_one_after_another()
    {
        var root = new GameObject("MissionPanel", typeof(RectTransform));
        var panel = root.AddComponent<MissionPanel>();
        panel.MissionName = Part<Text>("Name", root.transform);
        // Thirty text slots are more than the mission has objectives, so the last one shows that
        // unused slots are blanked.
        for (var i = 0; i < 30; i++)
            panel.Objectives.Add(Part<Text>("Objective" + i, root.transform));
        for (var i = 0; i < 3; i++)
            panel.ObjectivesText.Add(Part<ShowHideWithMove>("Slide" + i, root.transform));
        var shown = new List<int>();

        panel.OnCustomEnable();
        for (var frame = 0; frame < 60; frame++)
        {
            // The index is recorded after each of the 60 frames, 1.2 seconds in all, because its
            // final value alone would not reveal the steps in between.
            EngineSandbox.Tick(1, 0.02f);
            shown.Add(panel.textIndex);
        }

        // The test never assigns the objectives itself; they are read only after enabling the
        // panel has filled them from the mission data.
        var objectives = MissionManager.Objectives!;
        Assert.Equal(objectives[0].Description.ToUpperInvariant(), panel.Objectives[0].text);
        Assert.Equal(string.Empty, panel.Objectives[^1].text);
        Assert.Equal(MissionManager.MissionName!.ToUpperInvariant(), panel.MissionName!.text);
        // One slide-in per step, then back to the start with the reveal stopped.
        Assert.Equal([0, 1, 2, 3, 0], shown.Where((index, i) => i == 0 || shown[i - 1] != index));
    }
}
