/*
 * Pins the event key and JSON text that each server entry point hands to the backend, along with
 * the replies answered locally and the side effects of a call. The constructor gives the static
 * player, mission and equipment state fixed values, and those values reappear in the expected
 * payloads, so changing one there means changing the rows that show it. RecordingBackend answers
 * inside the call, so a test can assert on the line after it without pumping frames. Dispose
 * resets the shared state for the next test.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.Requests;

/// <summary>The exact payloads the game server entry points send, as the transport writes them.</summary>
public sealed class RequestPayloadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the record starts empty every
    /// time.
    /// </summary>
    readonly RecordingBackend backend = new();

    public RequestPayloadTests()
    {
        // The reset comes first because it would otherwise undo values set below.
        Runtime.Reset();
        BackendService.Backend = backend;
        // Region 2 and offset 1 appear in the payloads as REGION_NUMBER and UTC_ZONE; the empty
        // lists give the results their empty "Challenges".
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", DisplayName = "Me", Region = 2, UTC_Offset = 1, Tutorials = [], Challenges = [] };
        EquipItem.PlayedMissionType = PlayedMissionType.Singleplayer;
        EquipItem.MissionDifficulty = MissionDifficulty.Hard;
        EquipItem.CurrenPlayedLinearProgressionMission = 7;
        EquipItem.MultiplayerType = MultiplayerType.PlayingWithFriends;
        EquipItem.MPMissionFailRate = 30;
        MissionManager.MissionId = 12;
        // With no derived mission the result sends DerivedID -1, as the single-player and linear
        // rows expect.
        MissionManager.DerivedMission = null;
        MissionManager.SceneName = "Scene_Bank_Modern_01";
        // A null list is a valid state here: the result then sends an empty ModifiedChallengesIDs.
        ChallengeControl._inGameChallengesList = null;
        CrimeMapMissions.LoadedMissions = [];
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Runtime.Reset();
    }

    /// <summary>
    /// Each row holds a label, the call, the expected key and the expected payload. The calls are
    /// lambdas because the rows are built before the constructor has set the state they read. Note
    /// how "DATA" differs between entry points: "clan leave" sends it as a string that itself
    /// contains JSON, while "relay" sends a plain object, and the server gets exactly that form.
    /// Value types differ as well: in "chat delete" ACCEPT is the text "True" but TYPE is the
    /// number 2. "used ids" gets 89 and 5 although its list is empty.
    /// </summary>
    public static TheoryData<string, Action, string, string> Payloads => new()
    {
        { "clan delete", () => GameSparksManager.ClanDelete("c1", null), "CLAN_DELETE", """{"CLAN_ID":"c1"}""" },
        { "clan leave", () => GameSparksManager.ClanLeave("c1", null), "CLAN_LEAVE", """{"DATA":"{\"CLAN_ID\":\"c1\"}"}""" },
        { "chat delete", () => GameSparksManager.ClanDeleteMessage("c1", "m9", "p2", true, MessageType.CardRequest, null), "CHAT_MSG_DELETE",
            """{"DATA":"{\"TEAM_ID\":\"c1\",\"MESSAGE_ID\":\"m9\",\"PLAYER_ID\":\"p2\",\"ACCEPT\":\"True\",\"TYPE\":2}"}""" },
        { "chat line", () => GameSparksManager.ClanMessage("hi", MessageType.Regular, null, "c1", null), "CLAN_CHAT_MESSAGE",
            """{"DATA":"{\"msg\":\"hi\",\"type\":\"Regular\",\"data\":\"null\",\"when\":0,\"teamID\":\"c1\"}"}""" },
        { "role change", () => GameSparksManager.ClanChangeRole("p2", "c1", ClanRole.Elder, null), "CLAN_CHANGE_ROLE",
            """{"DATA":"{\"TEAM_ID\":\"c1\",\"PLAYER_ID\":\"p2\",\"ROLE\":\"Elder\"}"}""" },
        { "member rewards", () => GameSparksManager.ClanUpdateMemberRewards("c1", "p2", 3, null), "CLAN_UPDATE_REWARDS",
            """{"CLAN_ID":"c1","PLAYER_ID":"p2","REWARD_INDEX":3}""" },
        { "friend accept", () => GameSparksManager.FriendAccept("p2", null), "FRIEND_REQUEST_ACCEPT", """{"SENDER_ID":"p2"}""" },
        { "invite", () => GameSparksManager.FriendInviteToGame(["p2", "p3"], "room1", null), "FRIEND_INVITE_TO_GAME",
            """{"IDS":{"ids":["p2","p3"]},"ROOM_ID":"room1"}""" },
        { "relay", () => GameSparksManager.SendScriptMessage("FRIEND_INVITE_TO_PLAY_REJECTED", "Friend_Busy", ["p2"], "me", "Me", null), "SEND_SCRIPT_MESSAGE",
            """{"DATA":{"MSG_SHORT_CODE":"FRIEND_INVITE_TO_PLAY_REJECTED","Message":"Friend_Busy","Recievers":["p2"],"SenderID":"me","SenderName":"Me"}}""" },
        { "used ids", () => GameSparksManager.FindMissingChallenges([4], [], null, null), "GET_MISSING_CHALLENGES",
            """{"IDS_TO_REPLACE":[4],"USED_IDS":[89,5],"REGION_NUMBER":2}""" },
        { "leaderboard cash", () => GameSparksManager.SendCashToLeaderboard("Data -> GiveCrate()", 5_000_000_000, null), "LEADERBOARD_TEST_EVENT",
            """{"REASON":"Data -> GiveCrate()","CASH":5000000000,"WEEK":"0"}""" },
        { "card gift", () => GameSparksManager.ClanGiveCard("c1", "p2", 7, null), "CLAN_EXCHANGE_CARDS",
            """{"DATA":"{\"ClanID\":\"c1\",\"CardID\":7,\"WhoID\":\"p2\",\"DoubleXP\":false}"}""" },
        { "invitation room", () => GameSparksManager.CheckRoomState(new Custom_GS_Data.FriendRequestSentMessage { ID = "p2", RoomID = "room1" }, null), "CHECK_MP_ROOM_STATE",
            """{"ROOM_ID":"room1"}""" },
        { "my score", () => GameSparksManager.LeaderboardGetMyScoreV2("me", 1, null), "LEADERBOARD_GET_PLAYER_SCORE", """{"PLAYER_ID":"me","INDEX":1}""" },
        { "tutorial document", () => GameSparksManager.GetTutorialData(634, null), "TUTORIAL_MISSION_JSON", """{"MISSION_ID":634}""" },
        { "cool-down list", () => GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign([3, 4], null), "GET_MISSIONS_WITH_LINEAR_PROGRESSION",
            """{"COOLDOWN_MISSIONS":[3,4]}""" },
        { "one more mission", () => GameSparksManager.FIndSingleMissionNewStructV2([634], MissionDifficulty.Normal, null), "GET_SINGLE_MISSION_NEW_STRUCT",
            """{"DATA":"{\"Difficulty\":\"Normal\",\"ShownIDs\":[634],\"CountsPerRegion\":[0,0,0,0,0,0,0,0,0]}"}""" },
        { "daily deals", () => GameSparksManager.GetDailyDeals(1, null), "GET_DAILY_DEALS", """{"REGION_NUMBER":2,"UTC_ZONE":1,"REFRESH":1}""" },
        { "journal", () => GameSparksManager.PurchaseBuffersSync(["j1", "j2"], null), "DELETE_FROM_PURCHASE_BUFFER", """{"ID":{"Ids":["j1","j2"]}}""" },
        { "only removed items", () => GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = "m", removeData = [new PlayerDataManager.Item { Name = "Falcon" }] }, null),
            "UPDATE_PLAYER_ITEMS", "\"DATA\":\"[]\"" },
        { "tutorial result", () => GameSparksManager.MissionFinished(true, PlayedMissionType.Tutorial, null, false), "MISSION_FINISHED",
            """{"DATA":"{\"MissionType\":\"Tutorial\",\"Success\":true,\"IsMVP\":false,\"TutorialType\":null,\"Challenges\":[],\"ModifiedChallengesIDs\":[]}"}""" },
        { "single-player result", () => GameSparksManager.MissionFinished(false, PlayedMissionType.Singleplayer, null, true), "MISSION_FINISHED",
            """{"DATA":"{\"MissionType\":\"Singleplayer\",\"Success\":false,\"IsMVP\":true,\"MissionDifficulty\":\"Hard\",\"OriginalID\":12,\"DerivedID\":-1,\"Challenges\":[],\"ModifiedChallengesIDs\":[]}"}""" },
        { "linear result", () => GameSparksManager.MissionFinished(true, PlayedMissionType.SinglePlayerLinearProgression, null, false), "MISSION_FINISHED",
            """{"DATA":"{\"MissionType\":\"SinglePlayerLinearProgression\",\"Success\":true,\"IsMVP\":false,\"CurrenPlayedLinearProgressionMission\":7,\"MissionDifficulty\":\"Hard\",\"OriginalID\":12,\"DerivedID\":-1,\"Challenges\":[],\"ModifiedChallengesIDs\":[]}"}""" },
        { "multiplayer result", () => GameSparksManager.MissionFinished(true, PlayedMissionType.MultiplayerPvE, null, false), "MISSION_FINISHED",
            """{"DATA":"{\"MissionType\":\"MultiplayerPvE\",\"Success\":true,\"IsMVP\":false,\"MultiplayerType\":\"PlayingWithFriends\",\"Failrate\":30,\"SceneName\":\"Scene_Bank_Modern_01\",\"RoomId\":\"-1\",\"MVP_Position\":-1,\"Challenges\":[],\"ModifiedChallengesIDs\":[]}"}""" },
        { "quit mark of another kind", () => GameSparksManager.SetQuitFlag("XX", null), "SET_QUIT_FLAG", """{"DATA":"{}"}""" },
        { "quit mark of a match", () => GameSparksManager.SetQuitFlag("MP", null), "SET_QUIT_FLAG", """{"DATA":"{\"MissionType\":\"MP\",\"Failrate\":30,\"RoomId\":null}"}""" },
    };

    /// <summary>
    /// The first argument only labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Payloads))]
    public void An_entry_point_sends_its_exact_payload(string _, Action send, string key, string payload)
    {
        send();

        // Last reads the final entry of the record, so an entry point that sends nothing fails
        // here with an index error.
        Assert.Equal(key, backend.Last.Key);
        // A payload that opens with a brace is compared whole. Any other is a fragment: "only
        // removed items" gives just the empty DATA text, so the rest of that payload is left
        // unchecked.
        if (payload.StartsWith('{'))
            Assert.Equal(payload, backend.Last.Payload);
        else
            Assert.Contains(payload, backend.Last.Payload);
    }

    [Fact]
    public void A_derived_mission_and_its_challenge_progress_go_into_the_result()
    {
        // Mission_ID 44 takes the place of the -1 that is sent when there is no derived mission.
        MissionManager.DerivedMission = new BackendService.RequestData().AddNumber("Mission_ID", 44);
        Data.Player.Challenges = [new PlayerChallengeData { ID = 3 }, new PlayerChallengeData { ID = 8 }];
        // An empty list replaces the null from the constructor, so that the steps added next have
        // a place to go.
        ChallengeControl._inGameChallengesList = [];
        // Two steps for challenge 8 and none for 3: both are listed, with counts 2 and 0, but only
        // 8 counts as modified.
        ChallengeControl.AddStepsToInGameChallenge(8, 2);
        EquipItem.PlayedMissionType = PlayedMissionType.SingleplayerCampaign;

        GameSparksManager.MissionFinished(true, PlayedMissionType.SingleplayerCampaign, null, false);

        // DATA is JSON inside a JSON string, so its quotes are already escaped in the payload, and
        // the C# literal escapes them once more.
        Assert.Contains("\\\"DerivedID\\\":44,\\\"Challenges\\\":[{\\\"ID\\\":3,\\\"Count\\\":0,\\\"Limit\\\":0},{\\\"ID\\\":8,\\\"Count\\\":2,\\\"Limit\\\":0}],\\\"ModifiedChallengesIDs\\\":[8]",
            backend.Last.Payload);
    }

    [Fact]
    public void The_tutorial_list_names_the_mission_tutorials_from_the_index_on_and_minus_one_empties_the_map_at_once()
    {
        // From index 1 the mission with ID 3 is skipped and the popup 13 is left out, which gives
        // "12#15#20".
        Data.Player.Tutorials = [new OneTutorial { Type = "Mission", ID = 3 }, new OneTutorial { Type = "Mission", ID = 12 }, new OneTutorial { Type = "Popup", ID = 13 },
            new OneTutorial { Type = "Mission", ID = 15 }, new OneTutorial { Type = "Mission", ID = 20 }];
        // One entry is loaded beforehand, so the empty list checked at the end shows that
        // something was really removed.
        CrimeMapMissions.LoadedMissions = [new MissionDataUI()];
        BackendService.LogEventResponse? reply = null;

        GameSparksManager.GetTutorialMission(1, null);
        // The text is kept now because Last moves on with the next request.
        var sent = backend.Last.Payload;
        // An index past the end is not an error: the request still goes out, with an empty list of
        // IDs.
        GameSparksManager.GetTutorialMission(5, null);
        var none = backend.Last.Payload;
        GameSparksManager.GetTutorialMission(-1, r => reply = r);

        Assert.Equal(("{\"MISSION_IDS\":\"12#15#20\"}", "{\"MISSION_IDS\":\"\"}"), (sent, none));
        // Only the first two calls sent anything; -1 is answered locally with a successful reply.
        Assert.Equal(2, backend.Sent.Count);
        Assert.False(reply!.HasErrors);
        Assert.Empty(CrimeMapMissions.LoadedMissions);
    }

    [Fact]
    public void The_used_list_passed_in_gets_89_and_5_appended()
    {
        // The caller's own list is changed by the call: [7] becomes [7, 89, 5]. A caller that
        // reuses the list for another call would see the two numbers appended again.
        List<int> used = [7];

        GameSparksManager.FindMissingChallenges([4], used, null, null);

        Assert.Equal([7, 89, 5], used);
        Assert.Contains("\"USED_IDS\":[7,89,5]", backend.Last.Payload);
    }

    [Fact]
    public void An_empty_item_batch_sends_nothing_and_answers_at_once_with_the_parameters()
    {
        var parameters = new UpdataPlayerItemsParameters { methodName = "nothing" };
        BackendService.LogEventResponse? reply = null;

        GameSparksManager.UpdatePlayerItemsNEW(parameters, r => reply = r);
        // The second call has no callback and must pass quietly, since the local answer has nobody
        // to go to.
        GameSparksManager.UpdatePlayerItemsNEW(parameters, null);

        Assert.Empty(backend.Sent);
        Assert.False(reply!.HasErrors);
        // The local answer hands back the very object passed in, whereas a save that is really
        // sent carries a copy.
        Assert.Same(parameters, reply.CustomData);
    }

    /// <summary>
    /// The recorder stores the reference it is given, so a difference between the sent object and
    /// the caller's can only come from a copy made by the entry point before sending.
    /// </summary>
    [Fact]
    public void A_save_carries_a_copy_of_its_parameters_so_later_changes_do_not_reach_the_reply()
    {
        var parameters = new UpdataPlayerItemsParameters { methodName = "before", data = [new PlayerDataManager.Item { Name = "Falcon" }] };

        GameSparksManager.Update(new BackendService.RequestData().AddNumber("TutorialIndex", 2), parameters, null);
        GameSparksManager.UpdatePlayerItemsNEW(parameters, null);
        // Both changes come after both sends, as a caller might do when reusing its parameters
        // before a reply arrives.
        parameters.methodName = "after";
        parameters.data.Clear();

        Assert.All(backend.Sent, sent =>
        {
            var copy = Assert.IsType<UpdataPlayerItemsParameters>(sent.CustomData);
            Assert.Equal("before", copy.methodName);
        });
        // The list was cleared above but still has its item here, so the copy owns a separate list
        // and does not share the caller's.
        Assert.Single(((UpdataPlayerItemsParameters)backend.Last.CustomData!).data);
        // Parameters without a reward are sent as an empty LB_REWARD and index -1. The first entry
        // is the profile update, the second the item save.
        Assert.Equal("""{"DATA":{"TutorialIndex":2},"METHOD_NAME":"before","LB_REWARD":"","LB_REWARD_INDEX":-1}""", backend.Sent[0].Payload);
    }

    [Fact]
    public void The_finished_event_is_raised_inside_the_call_after_the_send_with_the_same_flag_and_type()
    {
        var seen = new List<string>();
        // The handler notes how many requests had been sent when it ran, which proves the order of
        // send and event. It is kept in a variable so that the same delegate can be removed later.
        GameSparksManager.MissionFinishDelegate handler = (success, type) => seen.Add($"{success} {type} after {backend.Sent.Count} sent");
        GameSparksManager.MissionFinishedEvent += handler;
        try
        {
            GameSparksManager.MissionFinished(false, PlayedMissionType.MultiplayerPvP, _ => seen.Add("reply"), false);
        }
        finally
        {
            // The event is static, so a handler left behind by a failed test would keep running in
            // later ones.
            GameSparksManager.MissionFinishedEvent -= handler;
        }

        // "reply" comes first only because the recorder calls back during the send. The event does
        // not wait for a reply, so code must not rely on the server having answered when it is
        // raised.
        Assert.Equal(["reply", "False MultiplayerPvP after 1 sent"], seen);
    }

    /// <summary>
    /// "Me" is also the current name from the constructor, so its row shows that the length rule is
    /// checked before the rule about an unchanged name.
    /// </summary>
    [Theory]
    [InlineData("ab", "Name must contain minimum 3 characters")]
    [InlineData("Me", "Name must contain minimum 3 characters")]
    public void A_short_name_is_answered_locally_and_nothing_is_sent(string name, string response)
    {
        BackendService.LogEventResponse? reply = null;

        GameSparksManager.SetName(name, r => reply = r);

        Assert.Empty(backend.Sent);
        // A refused name arrives as a successful reply with the reason in "response", so a caller
        // that checks only HasErrors would miss it.
        Assert.False(reply!.HasErrors);
        Assert.Equal(response, reply.ScriptData!.GetString("response"));
    }

    [Fact]
    public void The_current_name_is_answered_locally_and_a_new_three_letter_name_is_sent()
    {
        // The name must have three letters here, as the two-letter "Me" would be stopped by the
        // length rule first.
        Data.Player.DisplayName = "Bob";
        BackendService.LogEventResponse? reply = null;

        GameSparksManager.SetName("Bob", r => reply = r);
        // Three letters is the shortest length accepted, and the name differs from "Bob", so this
        // one is sent.
        GameSparksManager.SetName("Ann", null);

        Assert.Equal("You are already using this name", reply!.ScriptData!.GetString("response"));
        Assert.Equal(("CHECK_PLAYER_NAMES", """{"USERNAME":"Ann"}"""), (backend.Last.Key, backend.Last.Payload));
    }

    [Fact]
    public void The_score_request_remembers_the_week_its_index_names()
    {
        // Index 0 stands for the current week, 9, and index 1 for the previous one, 8; the pair of
        // index and week travels in Reward.
        Assets.DataModels.RuntimeData.RuntimeData.LeaderboardConfig = new() { CurrentWeek = 9, PreviousWeek = 8 };
        try
        {
            GameSparksManager.LeaderboardGetMyScore("me", 1, null);
            // It must be read before the second call, which replaces Last.
            var previous = ((UpdataPlayerItemsParameters)backend.Last.CustomData!).Reward;
            GameSparksManager.LeaderboardGetMyScore("me", 0, null);

            Assert.Equal((1, 8), previous);
            Assert.Equal((0, 9), ((UpdataPlayerItemsParameters)backend.Last.CustomData!).Reward);
        }
        finally
        {
            // Dispose does not clear this config, so the test does it itself, even when an
            // assertion fails.
            Assets.DataModels.RuntimeData.RuntimeData.LeaderboardConfig = null;
        }
    }

    /// <summary>
    /// The player starts at level 3 with 40 XP. Only the first row changes that, to level 5 and 0
    /// XP; an answer without NewLevel, a failed reply and an answer without Result each leave both
    /// values alone, so the requested increase is never applied locally.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":{"OldLevel":1,"NewLevel":5}}""", false, 5, 0)]
    [InlineData("""{"Result":{"OldLevel":1}}""", false, 3, 40)]
    [InlineData("""{"Result":{"OldLevel":1,"NewLevel":5}}""", true, 3, 40)]
    [InlineData("""{"Other":1}""", false, 3, 40)]
    public void A_developer_level_change_takes_the_server_answer_only(string reply, bool failed, int level, int xp)
    {
        Data.Player.Level = 3;
        Data.Player.XP = 40;
        // A scripted reply is used up by the first request with its key; the next one would get
        // the empty successful reply.
        backend.Replies["DEV_MODIFICATION"] = new BackendService.LogEventResponse(new BackendService.RequestData(reply), failed, new BackendService.Data());

        GameSparksManager.DevModification(new Dictionary<string, object?> { ["Type"] = "IncreaseLevel", ["Increase"] = 2 }, true);

        Assert.Equal("""{"DATA":"{\"Type\":\"IncreaseLevel\",\"Increase\":2}"}""", backend.Last.Payload);
        Assert.Equal((level, xp), (Data.Player.Level, Data.Player.XP));
    }
}
