/*
 * Follows the crime map from a mission reply to buttons on the map, the mission panel, the start
 * of the heist and its cooldown. A test either loads a reply into CrimeMapMissions before
 * OpenCrimeMap or leaves it with the recording backend, to be fetched by a request. Taps are click
 * events invoked on buttons found in the scene, and the backend's last payload shows what was
 * asked. Missions, selection, cooldowns and player data are static, so the constructor sets a
 * known start and Dispose clears what the tests leave behind.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>The shipped menu scene's crime map filled from the local backend's crime-map reply, down to the heist's start.</summary>
public sealed class CrimeMapSceneTests : IDisposable
{
    readonly SceneFixture fixture = new();
    readonly Game.Tests.Requests.RecordingBackend backend = new();

    public CrimeMapSceneTests()
    {
        // The beginner jobs count as done, so the map shows its ordinary missions; the newcomer's
        // test replaces this progression before it loads anything.
        Data.Player = new PlayerDataManager.PlayerData { Region = 1, MissionProgression = new MissionProgression { Completed = true } };
        BackendService.Backend = backend;
        // Requests send the cooldown list along, so one left from elsewhere would change the
        // payloads compared below.
        MissionManager.MissionOnCooldownList = null;
    }

    public void Dispose()
    {
        // Static state is cleared while the engine is still up; the fixture goes last.
        BackendService.Backend = null;
        GameSparksManager.LPSequenceResponse = null;
        CrimeMapMissions.LoadedMissions = [];
        MissionManager.MissionOnCooldownList = null;
        EquipItem.SelectedMission = null;
        EquipItem.MissionData = null;
        (EquipItem.PlayedMissionType, EquipItem.MissionDifficulty, EquipItem.CurrenPlayedLinearProgressionMission) = (default, default, 0);
        (MissionManager.DerivedMission, MissionManager.EloSpan) = (null, 0);
        Data.Player = new PlayerDataManager.PlayerData();
        Config.ConfigFolder.ClearMetaData();
        fixture.Dispose();
    }

    /// <summary>
    /// Every entry of a reply is built from this one mission, which is why the ID 634 turns up in
    /// the cooldown assertions.
    /// </summary>
    static string Mission => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));

    /// <summary>
    /// Builds the reply's JSON with one array per difficulty key. Entries are grouped first, since
    /// a repeated key must not appear twice in the object: easyMissions given twice for R1 becomes
    /// one easyMissions array of two entries, in the order given.
    /// </summary>
    static BackendService.Data CrimeMapReply(params (string Key, string Region)[] entries) => BackendService.GSObject.FromJson("{" + string.Join(",",
        entries.GroupBy(e => e.Key).Select(g => "\"" + g.Key + "\":[" + string.Join(",", g.Select(e =>
            "{\"OriginalMission\":" + Mission + ",\"DerivedMission\":" + Mission + ",\"Region\":\"" + e.Region + "\"}")) + "]")) + "}")!;

    static void Tick(int frames = 60) => EngineSandbox.Tick(frames, 0.02f);

    /// <summary>
    /// Missions meant to be on the map from the start have to be loaded before this call; otherwise
    /// the map comes up empty and offers the reload.
    /// </summary>
    static CrimeMapPanel OpenCrimeMap()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        Tick();
        GameObject.Find("CrimeMapButton")!.GetComponent<Button>()!.onClick.Invoke();
        Tick();
        return EngineObject.FindObjectOfType<CrimeMapPanel>()!;
    }

    [Fact]
    public void The_map_fills_its_region_slots_and_a_tap_opens_the_bank_panel_whose_start_loads_the_heist_and_cools_it_down()
    {
        CrimeMapMissions.LoadAllMissions(CrimeMapReply(("easyMissions", "R1"), ("normalMissions", "R1"), ("hardMissions", "R2")));

        var panel = OpenCrimeMap();

        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        Assert.True(panel.ShowAllMissions);
        // The hard mission lies in R2 while the player is in region 1, and it still gets its
        // button.
        Assert.Equal(3, panel._allMissions.Count);
        // The object found by name carries the click target; the MapButton with the mission's data
        // sits on it or on a parent.
        var bank = GameObject.Find("Mission0")!.GetComponentInParent<MapButton>()!;
        Assert.Equal(PlayedMissionType.Singleplayer, bank.PlayedType);

        GameObject.Find("Mission0")!.GetComponent<Button>()!.onClick.Invoke();
        Tick(20);

        Assert.Equal((PlayedMissionType.Singleplayer, "Scene_Bank_Modern_01", MissionDifficulty.Easy), (EquipItem.PlayedMissionType, EquipItem.SceneName, EquipItem.MissionDifficulty));
        Assert.Same(bank.ButtonTransform, EquipItem.SelectedMission);
        var missionPanel = EngineObject.FindObjectOfType<MissionPanelNew>()!;
        Assert.True(missionPanel._panelUtility!.IsActive);
        Assert.Equal("DOWNTOWN GOLD CAPITAL BANK", missionPanel.MissionName!.text);

        // No tick follows, so the cooldown must be entered during this call.
        missionPanel.StartZurod();

        Assert.Equal([634], MissionManager.MissionOnCooldownList!.Select(m => m.ID));
        // The cooldown is seven minutes from the start, and the clock has moved on since; the
        // lower bound allows six seconds for that.
        Assert.InRange((MissionManager.MissionOnCooldownList![0].CooldownTime - DateTime.Now).TotalMinutes, 6.9, 7.0);
    }

    [Fact]
    public void The_bank_panels_total_is_its_instant_reward_and_the_crates_cash_and_the_row_names_the_instant_part()
    {
        // The reward tables have to be in place before the panel works out its amounts; Dispose
        // clears them again.
        MetaDataStep.Apply(Config.ConfigFolder.Reply(Config.ConfigFolder.AuthoredMetaData()));
        CrimeMapMissions.LoadAllMissions(CrimeMapReply(("easyMissions", "R1")));
        OpenCrimeMap();

        GameObject.Find("Mission0")!.GetComponent<Button>()!.onClick.Invoke();
        Tick(20);

        var panel = EngineObject.FindObjectOfType<MissionPanelNew>()!;
        var instant = MissionPanelNew.GetSPMissionCash(1, MissionDifficulty.Easy);
        var crateCash = MetaData.MissionCashReward!.Silver![0].SafeHouseCashMin;
        // The headline adds the crate's minimum cash to the instant part, and the row shows the
        // instant part by itself: 300 and 200 would read "$ 500" and "300".
        Assert.Equal(("$ " + (instant + crateCash), instant.ToString()), (panel.MissionReward!.GetComponent<Text>()!.text, panel.InstantCashAmount!.text));
        var caption = panel.InstantCashAmount.transform.parent!.Find("Caption")!.GetComponent<Text>()!;
        Assert.Equal(LocalizationController.GetSingleText("Instant_Reward"), caption.text);
        // At least one pixel shows that the caption has text, and the upper bound that it fits its
        // box without being cut.
        Assert.InRange(caption.preferredWidth, 1f, caption.rectTransform.rect.width);
    }

    [Fact]
    public void An_empty_map_offers_the_reload_whose_reply_fills_it_and_the_next_request_sends_the_cooldown()
    {
        // The reply waits in the backend and is not loaded, so the map opens empty and is filled
        // once the popup's button sends the request.
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new(CrimeMapReply(("easyMissions", "R1")), false, null);
        // This device has shown the end of the beginner jobs already.
        KeyValueStore.SetString("LinearProgressionStatus", "true");
        var panel = OpenCrimeMap();
        Assert.Empty(panel._allMissions);

        var accept = EngineObject.FindObjectOfType<SingleActionPopupPanel>()!;
        Assert.Equal(PopupState.Opened, accept.PopupState);
        accept._actionButtonImage!.GetComponent<Button>()!.onClick.Invoke();
        Tick();

        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        // With nothing cooling down, the request still carries the key, with an empty array.
        Assert.Equal("{\"COOLDOWN_MISSIONS\":[]}", backend.Last.Payload);
        Assert.Single(panel._allMissions);
        MissionManager.AddMissionOnCooldown(634);
        // This cooldown ran out a second ago. Beside the running 634 it must neither be sent nor
        // stay in the list, so two entries become one.
        MissionManager.MissionOnCooldownList!.Add(new MissionManager.MissionOnCooldown(5, DateTime.Now.AddSeconds(-1)));
        // The payload is read with no tick between, so the request must go out within this call.
        ViewControl.Control!.RefreshCrimeMap();
        Assert.Equal("{\"COOLDOWN_MISSIONS\":[634]}", backend.Last.Payload);
        Assert.Single(MissionManager.MissionOnCooldownList!);
    }

    [Fact]
    public async Task The_start_ups_mission_request_keeps_its_reply_for_the_map_and_a_refusal_fails_with_its_mapped_error()
    {
        MissionManager.AddMissionOnCooldown(634);
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new(CrimeMapReply(("easyMissions", "R1")), false, null);

        var reply = await Data.GetMissionPercentageParamsAsync();

        Assert.Equal("{\"COOLDOWN_MISSIONS\":[634]}", backend.Last.Payload);
        // The same object is kept, not a copy, so the map can later be filled from the reply that
        // start-up already fetched.
        Assert.Same(reply, GameSparksManager.LPSequenceResponse);
        CrimeMapMissions.LoadAllMissions(reply.ScriptData);
        Assert.Single(CrimeMapMissions.LoadedMissions);

        // Replaces the good reply under the same key with a failed one that has no script data, so
        // the second call must throw the exception mapped to this request.
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));
        await Assert.ThrowsAsync<Assets.Scripts.GameSparks.Exceptions.GetMissionsWithLinearProgressionException>(Data.GetMissionPercentageParamsAsync);
    }

    [Fact]
    public void A_newcomers_road_marks_its_missions_lays_them_on_the_path_and_opens_the_one_in_progress()
    {
        // The index counts from zero, so 1 puts the player on the second of three missions.
        Data.Player.MissionProgression = new MissionProgression { Index = 1, Completed = false };
        // The skulls 1, 2 and 3 must come out as Easy, Normal and Hard although all three missions
        // arrive as easy ones, so the sequence decides the difficulty. The second entry alone has
        // rewards, because its panel is the one that opens.
        Assets.DataModels.MetaData.LinearProgressionSequence = new() { Missions = [new() { NrOfSkulls = 1 }, new() { NrOfSkulls = 2, CrateLevel = 2, XPGain = 40, InstantCash = 1500 }, new() { NrOfSkulls = 3 }] };
        Assets.DataModels.MetaData.UI_AB_Testing = new() { AutoSelect = new() { Type = "SP", Difficulty = "Any", Region = "Any" } };
        try
        {
            CrimeMapMissions.LoadAllMissions(CrimeMapReply(("easyMissions", "R1"), ("easyMissions", "R1"), ("easyMissions", "R1")));

            var panel = OpenCrimeMap();

            Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
            var buttons = panel._allMissions;
            Assert.Equal([MissionDifficulty.Easy, MissionDifficulty.Normal, MissionDifficulty.Hard], buttons.Select(b => b.Difficulty));
            Assert.Equal(["1", "2", "3"], buttons.Select(b => b.LinearProgressionNumber!.text));
            // Missions up to the one in progress can be tapped, the one after it cannot; the next
            // assertion shows that the marker stands on index 1 alone.
            Assert.Equal([true, true, false], buttons.Select(b => b.ButtonControl!.IsButtonEnabled()));
            Assert.Equal([false, true, false], buttons.Select(b => b.CurrentMission!.activeSelf));
            Assert.Same(buttons[1], panel.CurrentLinearProgressionButton);
            Assert.Equal(["LinearProgressionSlot0", "LinearProgressionSlot1", "LinearProgressionSlot2"],
                buttons.Select(b => b.MapButtonSlot!.gameObject.name));
            // The second of three missions lies halfway along the path, so the colour changes at
            // 0.5: white just before it, dimmed to 0.3 just after.
            Assert.Equal(Color.white, panel.gradient.Evaluate(0.49f));
            Assert.Equal(0.3f, panel.gradient.Evaluate(0.51f).r, 3);
            // Auto-select opened the mission in progress, as a tap would.
            Assert.Same(buttons[1].ButtonTransform, EquipItem.SelectedMission);
            Assert.Equal((1, PlayedMissionType.SinglePlayerLinearProgression), (EquipItem.CurrenPlayedLinearProgressionMission, EquipItem.PlayedMissionType));
            var missionPanel = EngineObject.FindObjectOfType<MissionPanelNew>()!;
            // Both texts come from the sequence's second entry: 1500 is written with a thousands
            // separator, and 40 as an XP gain.
            Assert.Equal(("1,500", "+ 40 XP"), (missionPanel.InstantCashAmount!.text, missionPanel.XPAmount!.text));
            // Buttons on the road never age.
            Tick(200);
            Assert.All(buttons, b => Assert.Equal(0f, b.CurrentMissionDuration));
        }
        finally
        {
            // These are static too, and are cleared even when an assertion fails, so that no other
            // test finds a beginner road or an auto-selected mission.
            Assets.DataModels.MetaData.LinearProgressionSequence = null;
            Assets.DataModels.MetaData.UI_AB_Testing = null;
        }
    }
}
