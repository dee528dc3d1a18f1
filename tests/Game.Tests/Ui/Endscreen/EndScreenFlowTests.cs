/*
 * Plays the shipped end-of-mission screen against a backend whose replies are set by hand, and
 * checks the profile, the cards, the buttons and the way on to the menu. The usual path is to set
 * the MISSION_FINISHED reply with Answer, open the screen with OnCustomEnable and tick frames with
 * PlayOut, which reports the cards that came up. The reply is set before the screen opens, because
 * opening it is what sends the result. Much of the state is static (MetaData, Data.Player,
 * MissionManager, the flags on EndScreenPanelV2), so the constructor, Dispose and some tests set
 * it and put it back.
 */
using Game.Tests.Profile;
using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.InputSystem;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Challenges;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>The shipped end-of-mission screen sending the result and playing the reply's cards.</summary>
public sealed class EndScreenFlowTests : IDisposable
{
    /// <summary>
    /// Seconds of game time per tick, so PlayOut's default of 1500 frames covers 30 seconds.
    /// </summary>
    const float Frame = 0.02f;
    readonly ChallengeFixture fixture = new();
    readonly EndScreenPanelV2 screen;
    readonly ErrorPopup popup;

    public EndScreenFlowTests()
    {
        // The content path and the component registrations come first, ahead of the prefab loads
        // below.
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        // Nothing hands this popup to the screen. The tests keep it to read the header and state
        // after a failed request or a bad reply.
        popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/ErrorPopup")!).GetComponent<ErrorPopup>()!;
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform).GetComponent<EndScreenPanelV2>()!;
        // Level 1 needs 100 XP and the standard reply only goes from 10 to 18, so no level-up
        // mixes into the card order.
        MetaData.Upgrades = new UpgradesDataModel { CharacterLevel = [new XpToLevelUp { CharacterLevel = 1, XpToNextLevel = 100 }, new XpToLevelUp { CharacterLevel = 2, XpToNextLevel = 200 }] };
        // Assigning the list directly leaves the lookup by level unfilled, so it is built here
        // from the same entries.
        MetaData.Upgrades.CharacterLevelDic = MetaData.Upgrades.CharacterLevel.ToDictionary(l => l.CharacterLevel);
        Data.Player.Level = 1;
        TutorialProfile.Set(false);
        Data.Player.Crates = [];
        // Gives the new objects one frame before a test opens the screen.
        Runtime.Tick(Frame);
    }

    public void Dispose()
    {
        // These are static and would carry over into the next test; the input source is the one
        // that the statistics button test installs.
        EventSystem.inputSource = null;
        MetaData.Upgrades = null;
        MetaData.SeasonPass = null;
        Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = null;
        fixture.Dispose();
    }

    /// <summary>
    /// Builds a successful reply. The extra text goes in raw as further keys of "result", so it
    /// must start with a comma; the closing braces then end "result" and the root. Some tests edit
    /// this text with Replace, which does nothing when its search text is absent, so a changed
    /// spelling or value of AddTokens or InstantCash here must be changed there too.
    /// </summary>
    static string Reply(string extra = "") =>
        """{"result":{"NewRegion":1,"OldRegion":1,"HP":110,"InstantCash":3000,"GotXP":8,"OldXP":10,"NewXP":18,"OldLevel":1,"NewLevel":1,"AddTokens":0,"EloRating":40,"MasterMission":{"Stack":[]},"CrateCycleIndexes":{"Normal":1,"FreeCrate":0,"CrownCrate":0,"Counter":2},"Crate":{"Type":"Silver","Status":"Locked","OpenningDate":"","SlotIndex":0},"MissionsWon":4,"MissionsPlayed":6,"Powerups":[]""" + extra + "}}";

    /// <summary>
    /// Sets or replaces the reply for the mission result, marked as free of errors; the error tests
    /// build their response themselves with the flag set and no data.
    /// </summary>
    void Answer(string json) => fixture.Backend.Replies["MISSION_FINISHED"] = new BackendService.LogEventResponse(BackendService.GSObject.FromJson(json), false, null);

    /// <summary>
    /// Reaches inactive children as well, so a test can assert that a card stayed hidden. A wrong
    /// path fails with a null reference.
    /// </summary>
    static GameObject Child(Component root, string path) => root.transform.Find(path)!.gameObject;

    /// <summary>
    /// Ticks the full number of frames, even once everything is showing, and returns the card names
    /// in the order in which they first became visible. Cards first seen in the same frame come out
    /// in the order of the name array.
    /// </summary>
    List<string> PlayOut(int frames = 1500)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(Frame);
            foreach (var name in new[] { "Status", "Reward", "Experience", "Tokens", "Challenges", "UpgradeWeapon", "UpgradeArmor" })
            {
                var card = Child(screen, "Result/" + name);
                // An active card may still be nearly transparent while it fades in, so it counts
                // only above half opacity. The Contains check keeps a card that fades out and back
                // from being listed twice.
                if (card.activeSelf && card.GetComponent<CanvasGroup>()!.alpha > 0.5f && !shown.Contains(name))
                    shown.Add(name);
            }
        }
        return shown;
    }

    [Fact]
    public void A_won_mission_sends_its_result_writes_the_reply_into_the_profile_and_plays_its_cards_then_the_buttons()
    {
        Answer(Reply());

        // The screen is opened twice on purpose: the result must still be sent only once, which
        // the Assert.Single below checks.
        screen.OnCustomEnable();
        screen.OnCustomEnable();
        var shown = PlayOut();

        Assert.Single(fixture.Backend.Sent, s => s.Key == "MISSION_FINISHED");
        // The values are the reply's HP, NewXP, EloRating and MissionsPlayed, which replace those
        // in the profile.
        Assert.Equal((110, 18, 40, 6), (Data.Player.HP, Data.Player.XP, Data.Player.EloRating, Data.Player.MissionsPlayed));
        Assert.Equal(CrateType.Silver, Assert.Single(Data.Player.Crates).Type);
        Assert.Equal(3000, EndScreenPanelV2.InstantReward);
        // The reply adds no tokens and has no challenges, so neither of those cards takes a turn.
        Assert.Equal(["Status", "Reward", "Experience"], shown);
        Assert.Equal("+ 3,000", Child(screen, "Result/Reward/CashLine/Amount").GetComponent<Text>()!.text);
        Assert.True(Child(screen, "Buttons/Continue").activeSelf);
        Assert.True(EndScreenPanelV2.IsMissionPlayed);
    }

    [Fact]
    public void A_clan_members_won_mission_counts_its_cash_and_the_clan_reputation_it_earned_side_by_side()
    {
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "clan-1" };
        // The leading comma joins the key to the end of the reply's "result" object.
        Answer(Reply(",\"ClanReputation\":6"));

        screen.OnCustomEnable();
        PlayOut();

        var cash = Child(screen, "Result/Reward/CashLine/Amount");
        var reputation = Child(screen, "Result/Reward/Reputation/Amount");
        // activeInHierarchy also requires the parents to be active, so an amount inside a hidden
        // line would fail. The cash text has a space after its plus sign and the reputation text
        // has none.
        Assert.Equal(("+ 3,000", true), (cash.GetComponent<Text>()!.text, cash.activeInHierarchy));
        Assert.Equal(("+6", true), (reputation.GetComponent<Text>()!.text, reputation.activeInHierarchy));
    }

    [Fact]
    public void A_won_missions_tokens_count_from_the_servers_points_and_complete_the_season_at_its_last_tier()
    {
        // Season 1 ends at 2375 points; the profile's own count is behind the server's.
        MetaData.SeasonPass = new SeasonPassDataModel { Seasons = [new Assets.DataModels.Season { SeasonNumber = 1, Rewards = [new SeasonTimelineValue { Value = 2375 }] }] };
        Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = new Assets.DataModels.RuntimeData.RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { Points = 100 } };
        // Replaces the zero gain and adds the server's starting count, which the standard reply
        // lacks.
        Answer(Reply().Replace("\"AddTokens\":0", "\"AddTokens\":15,\"OldTokens\":2370"));

        screen.OnCustomEnable();
        PlayOut();

        // 2370 + 15 = 2385, which passes the last tier at 2375 and is stored uncapped. Counting
        // from the profile would give 100 + 15 = 115 and leave the season open.
        Assert.Equal((2385, true), (Data.Player.SeasonRewards.Current.Points, Data.Player.SeasonRewards.Current.Completed));
    }

    [Fact]
    // The upgrade cards would lead to weapon and armour screens the game does not have; they must not act as Continue.
    public void A_lost_mission_with_experience_and_challenges_shows_no_upgrade_card_while_there_is_no_upgrade_screen()
    {
        EndScreenPanelV2.IsMissionSucces = false;
        // Saves challenge 1 at step 2, matching the OldStep in the reply, so that the result has
        // an entry to update.
        ChallengeFixture.Saved((1, 2, ChallengeStatus.Active));
        Answer(Reply(""","Challenges":[{"ID":1,"OldStep":2,"NewStep":4,"Limit":10,"Status":"Active","ReloadDate":"","Modified":true}]"""));

        screen.OnCustomEnable();
        // 2500 frames are 50 seconds, which leaves time for the fourth card.
        var shown = PlayOut(2500);

        Assert.Equal(["Status", "Reward", "Experience", "Challenges"], shown);
        Assert.False(Child(screen, "Result/UpgradeWeapon").activeSelf || Child(screen, "Result/UpgradeArmor").activeSelf);
        Assert.Equal(4, Data.Player.Challenges[0].CurrentStep);
        // The reply still carries the silver crate, so this proves that a lost mission does not
        // hand it out.
        Assert.Empty(Data.Player.Crates);
    }

    [Fact]
    public void An_error_reply_shows_only_the_buttons_and_changes_nothing()
    {
        // An error response has no data, only the flag and the error details.
        fixture.Backend.Replies["MISSION_FINISHED"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "timeout"));

        screen.OnCustomEnable();
        // One second of frames is enough here, as no card is expected to play.
        var shown = PlayOut(50);

        Assert.Empty(shown);
        Assert.Equal((0, 0), (Data.Player.HP, EndScreenPanelV2.InstantReward));
        Assert.True(Child(screen, "Buttons/Continue").activeSelf);
    }

    [Fact]
    public void A_reply_without_its_instant_cash_shows_the_parse_error_no_card_and_leaves_the_profile_as_it_was()
    {
        // Removes the key together with its comma, so the JSON stays valid and only the value is
        // missing.
        Answer(Reply().Replace("\"InstantCash\":3000,", ""));

        screen.OnCustomEnable();
        var shown = PlayOut(50);

        Assert.Empty(shown);
        // HP and EloRating are present in the reply and still must not arrive: the reply has to be
        // read in full before anything is written to the profile.
        Assert.Equal((0, 0, 0), (Data.Player.HP, Data.Player.EloRating, EndScreenPanelV2.InstantReward));
        Assert.Empty(Data.Player.Crates);
        Assert.Equal("Data parse error", popup.PopUpHeader!.text);
        Assert.NotEqual(PopupState.Closed, popup.PopupState);
    }

    [Fact]
    public void A_tap_shows_the_next_card_at_once()
    {
        Answer(Reply());
        screen.OnCustomEnable();
        var input = InputSimulator.Install();

        // Three taps for three cards. Press and release each get their own frame, so that every
        // round counts as a separate tap.
        for (var i = 0; i < 3; i++)
        {
            input.PressMouse(0);
            Runtime.Tick(Frame);
            input.ReleaseMouse(0);
            Runtime.Tick(Frame);
        }
        // The taps and these 20 frames come to 26 frames, about half a second, against the 30
        // seconds PlayOut allows by default.
        var shown = PlayOut(20);

        Assert.Equal(["Status", "Reward", "Experience"], shown);
        Assert.True(Child(screen, "Buttons/Continue").activeSelf);
    }

    /// <summary>
    /// Presses and releases at the middle of the target, with a frame after each so that the event
    /// system sees both. Corners 0 and 2 are diagonal opposites, so their average is the centre:
    /// (100, 40) and (300, 80) give (200, 60). World units serve directly as pointer pixels, which
    /// holds while the canvas keeps one pixel per unit.
    /// </summary>
    static void Click(UIInputSimulator pointer, GameObject target)
    {
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var middle = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        pointer.SetPointer(0, middle, true);
        Runtime.Tick(Frame);
        pointer.SetPointer(0, middle, false);
        Runtime.Tick(Frame);
    }

    [Fact]
    public void The_statistics_button_swaps_the_result_for_the_ranked_players_and_back()
    {
        var pointer = new UIInputSimulator();
        // The event system reads this simulated pointer in place of real input until Dispose
        // clears it.
        EventSystem.inputSource = pointer;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The raycaster goes on the canvas, the screen's parent, so that pointer positions can hit
        // its buttons.
        screen.transform.parent!.gameObject.AddComponent<GraphicRaycaster>();
        // As the panel's fade opens it: input on, nothing else.
        var group = screen.GetComponent<CanvasGroup>()!;
        (group.alpha, group.blocksRaycasts) = (1f, true);
        Answer(Reply());
        screen.OnCustomEnable();
        PlayOut();
        var label = Child(screen, "Buttons/Stats/Label").GetComponent<Text>()!;
        var result = Child(screen, "Result").GetComponent<PanelUtility>()!;
        var statistics = Child(screen, "Stats").GetComponent<PanelUtility>()!;
        Assert.Equal("STATS", label.text);

        Click(pointer, Child(screen, "Buttons/Stats"));
        // The label names the page that the next click opens, so it reads REWARDS while the
        // statistics are showing.
        Assert.Equal((false, true, "REWARDS"), (result.IsActive, statistics.IsActive, label.text));
        Click(pointer, Child(screen, "Buttons/Stats"));
        Assert.Equal((true, false, "STATS"), (result.IsActive, statistics.IsActive, label.text));
    }

    // The start-up flow's loading screen, and empty stand-ins for the scenes it passes on the way to the menu.
    static void LoadingScreenToMenu()
    {
        // The callbacks build nothing; registering the scenes is enough for the loading flow to
        // pass through them.
        SceneManager.Register(GameScenes.MenuIndex, GameScenes.MenuNew, _ => { });
        SceneManager.Register(GameScenes.EmptyLoadingIndex, GameScenes.EmptyLoadingScene, _ => { });
        new GameObject("Boot").AddComponent<InstantiateLoadingScreen>();
    }

    /// <summary>
    /// Brings the screen to the state where Continue can be clicked: the result has been sent and
    /// answered and the cards have played out.
    /// </summary>
    void PlayToButtons()
    {
        Answer(Reply());
        screen.OnCustomEnable();
        PlayOut();
    }

    [Fact]
    public void Continue_loads_the_crime_maps_missions_then_the_menu_once()
    {
        LoadingScreenToMenu();
        PlayToButtons();

        // The second click must not start another load; the mission list request is counted below.
        screen.OnContinueButtonClick();
        screen.OnContinueButtonClick();

        Assert.True(EngineSandbox.RunUntil(CheckActiveScene.IsMenu, 100, 0.1f));
        Assert.Single(fixture.Backend.Sent, s => s.Key == "GET_MISSIONS_WITH_LINEAR_PROGRESSION");
    }

    [Fact]
    public void A_failed_mission_list_shows_the_retry_popup_and_keeps_continue_off()
    {
        PlayToButtons();
        // Set before the click, since Continue is what requests the mission list.
        fixture.Backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "timeout"));

        screen.OnContinueButtonClick();
        EngineSandbox.Tick(30, 0.1f);

        Assert.Equal("Server unavailable", popup.PopUpHeader!.text);
        Assert.False(CheckActiveScene.IsMenu());
        Assert.False(Child(screen, "Buttons/Continue").GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// Each row holds a case name, the step types, the index of the step just played and the
    /// requests expected. With Mission, Master and index 0, the next step is at index 1, a Master,
    /// which asks for GET_TUTORIAL_MISSION. With two steps and index 1 there is no next step, so
    /// nothing is requested.
    /// </summary>
    public static TheoryData<string, string[], int, string[]> TutorialSteps => new()
    {
        { "the next step is a mission", ["Mission", "Mission", "Mission"], 0, ["GET_TUTORIAL_MISSIONS"] },
        { "the next step is the master mission", ["Mission", "Master"], 0, ["GET_TUTORIAL_MISSION"] },
        { "the last step was played", ["Mission", "Mission"], 1, [] },
    };

    [Theory]
    [MemberData(nameof(TutorialSteps))]
    public void In_the_tutorial_continue_asks_for_the_next_tutorial_mission_and_after_the_last_step_goes_to_the_menu(string name, string[] steps, int index, string[] sent)
    {
        LoadingScreenToMenu();
        // Overrides the constructor's setting, and comes before the screen opens.
        TutorialProfile.Set(true);
        Data.Player.Tutorials = [.. steps.Select((type, i) => new OneTutorial { Type = type, ID = 70 + i })];
        Data.Player.TutorialIndex = index;
        PlayToButtons();
        // Counted after the mission result has gone out, so that Skip leaves only the requests
        // Continue makes.
        var before = fixture.Backend.Sent.Count;

        screen.OnContinueButtonClick();

        Assert.True(EngineSandbox.RunUntil(CheckActiveScene.IsMenu, 100, 0.1f), name);
        Assert.Equal(sent, fixture.Backend.Sent.Skip(before).Select(s => s.Key));
        Assert.DoesNotContain(fixture.Backend.Sent, s => s.Key == "GET_MISSIONS_WITH_LINEAR_PROGRESSION");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_character_stands_on_the_stage_lit_for_the_result(bool won)
    {
        var character = new GameObject("Player").AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer = character;
        EndScreenPanelV2.IsMissionSucces = won;
        Answer(Reply());

        screen.OnCustomEnable();

        // Opening the screen puts the character under the stage, so its new parent leads to the
        // lights. No frames are ticked: the placing happens within OnCustomEnable.
        var stage = character.transform.parent!.GetComponent<CharacterHolderControl>()!;
        Assert.Equal(new Vector3(-999.94f, -1000f, -1000f), character.transform.position);
        // Exactly one of the two lights is on, chosen by the mission's result.
        Assert.Equal((won, !won), (stage.LightSuccess!.activeSelf, stage.LightFail!.activeSelf));
        ResourceManager.PlayerContainer = null;
    }

    [Theory]
    [InlineData(true, "End_Zurod_Victory")]
    [InlineData(false, "End_Zurod_Defeat")]
    public void A_match_in_a_scene_without_a_stage_shows_and_sends_its_own_sides_result(bool won, string title)
    {
        var panel = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionMVP")!, screen.transform.parent).GetComponent<PostScreenPanelNewMVP>()!;
        Runtime.Tick(Frame);
        // Kept so that the finally block can restore the static setting, whether or not the
        // asserts pass.
        var offline = Platform.Rooms.PhotonNetwork.OfflineMode;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        EquipItem.MultiplayerType = MultiplayerType.PvP;
        MissionManager.MyTeamWon = won;
        // Starts as a success in both cases, so the lost case passes only if the panel overwrites
        // it with the result of the player's own team.
        EndScreenPanelV2.IsMissionSucces = true;
        try
        {
            panel.OnCustomEnable();

            Assert.False(PostScreenPanelNewMVP.ShowMVPSCreen);
            Assert.Equal(won, EndScreenPanelV2.IsMissionSucces);
            Assert.Equal(LocalizationController.GetSingleText(title), panel.SuccessText!.text);
        }
        finally
        {
            MultiplayerManager.Instance.CurrentMatch = null;
            Platform.Rooms.PhotonNetwork.OfflineMode = offline;
        }
    }

    /// <summary>
    /// A go-to objective that failed loses the mission only with FailMission set, while either kind
    /// of escape loses it without the flag. An empty list counts as a win.
    /// </summary>
    public static TheoryData<string, MissionObjective[], bool> Outcomes => new()
    {
        { "no objectives", [], true },
        { "a failed side objective", [new ObjectiveGoTo { Status = ObjectiveStatus.Failed }], true },
        { "a failed objective that fails the mission", [new ObjectiveGoTo { Status = ObjectiveStatus.Failed, FailMission = true }], false },
        { "a failed escape", [new ObjectiveEscape { Status = ObjectiveStatus.Failed }], false },
        { "a failed match escape", [new ObjectiveEscapeMP { Status = ObjectiveStatus.Failed }], false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_mission_is_lost_by_a_failed_escape_of_either_kind_or_an_objective_that_fails_it(string name, MissionObjective[] objectives, bool won)
    {
        // CheckMissionSuccess takes no arguments and reads this static list, which is cleared
        // again afterwards.
        MissionManager.Objectives = [.. objectives];
        Assert.True(PostScreenPanelNewMVP.CheckMissionSuccess() == won, name);
        MissionManager.Objectives = null;
    }

    /// <summary>
    /// Checks only that the opening bold tag no longer appears in its literal form in the text.
    /// </summary>
    [Fact]
    public void Player_names_on_the_stage_show_their_tags_as_text() =>
        Assert.DoesNotContain("<b>", WidgetFill.Plain("<b>Boss</b>"));
}
