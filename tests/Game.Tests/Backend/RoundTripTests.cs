/*
 * Drives the game's request entry points against a real local server and checks what each callback
 * receives. The constructor copies the authored content into the server's folder, logs in and
 * installs the backend and a fresh profile as static state, so the entry points find both. Each
 * test then sends its requests through Reply, which pumps frames until the callback has run, so
 * requests within a test go strictly one after another. The friend test also waits for a message
 * the server sends by itself, counted by CountingScreens.
 */
using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine;
using Game.Tests.BackendClient;
using Nakama;
using static BackendService;

namespace Game.Tests.Requests;

/// <summary>The entry points against the local backend: each request, its handler's reply, and a push back to the game.</summary>
public sealed class RoundTripTests : Frames, IClassFixture<LoopbackServer>
{
    /// <summary>
    /// The class fixture is one server for the whole class, while xUnit runs the constructor again
    /// for each test. What a test changes on the server can therefore be met by a later one.
    /// </summary>
    readonly LoopbackServer server;
    readonly NakamaBackend backend;
    /// <summary>
    /// The signed-in player's session; its UserId becomes the local PlayerID and is the address the
    /// friend's request is sent to.
    /// </summary>
    readonly ISession session;

    public RoundTripTests(LoopbackServer server)
    {
        this.server = server;
        // The server derives the profile rules from the meta data, so it is served too, whatever ran before.
        foreach (var document in new[] { "profiles/new_player.json", "config/meta_data.json", "config/mission_rewards.json", "config/runtime_data.json", "config/parameters/WeaponParameters.json",
            "config/parameters/AttachmentParameters.json", "config/parameters/ArmorParameters.json", "config/offers.json", "config/daily_deals.json", "config/mission_lists.json",
            "missions/mission_634.json" })
        {
            // These steps repeat for each test on the same folder. CreateDirectory accepts an
            // existing one, but File.Copy would throw on the second test without overwrite.
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Authored(document), target, overwrite: true);
        }
        // The login comes first because the profile below takes its PlayerID from the session. The
        // lists start empty rather than null, so the friend test can search Friends directly.
        backend = LoggedIn(server, out session);
        BackendService.Backend = backend;
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = session.UserId, Friends = [], Tutorials = [], Challenges = [] };
    }

    /// <summary>
    /// Turns a callback request into a blocking call. The send is posted to the main thread, its
    /// callback stores the response in the captured variable, and frames are pumped here until that
    /// variable is set. Waiting without pumping would leave the posted send unrun.
    /// </summary>
    LogEventResponse Reply(Action<Action<LogEventResponse>> send)
    {
        LogEventResponse? reply = null;
        MainThread.Post(() => send(r => reply = r));
        PumpUntil(() => reply is not null);
        return reply!;
    }

    [Fact]
    public void Profile_saves_are_kept_and_a_save_of_a_server_field_is_refused()
    {
        var saved = Reply(done => GameSparksManager.Update(new RequestData().AddNumber("TutorialIndex", 3), new UpdataPlayerItemsParameters { methodName = "test" }, done));
        // A refusal arrives as an ordinary reply with HasErrors set, not as an exception, so it is
        // read the same way as a success.
        var refused = Reply(done => GameSparksManager.Update(new RequestData().AddNumber("Level", 50), new UpdataPlayerItemsParameters(), done));
        var items = Reply(done => GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters
        {
            methodName = "skin",
            data = [new PlayerDataManager.Item { Type = Enumerations.ItemType.Primary, Name = "Falcon", Level = 1, CurrentSkin = "Falcon_Original", CurrentAttachments = [] }],
        }, done));

        Assert.False(saved.HasErrors);
        Assert.True(refused.HasErrors);
        Assert.False(items.HasErrors, items.Errors?.JSON);
    }

    [Fact]
    public void A_mission_result_is_rewarded_by_the_server_and_the_quit_mark_is_kept()
    {
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Tutorial;

        var result = Reply(done => GameSparksManager.MissionFinished(true, Enumerations.PlayedMissionType.Tutorial, done, false));
        var quit = Reply(done => GameSparksManager.SetQuitFlag("SP", done));

        Assert.False(result.HasErrors, result.Errors?.JSON);
        // The reward is read from the server's own result object, not from Data.Player, so the
        // test shows what the server granted.
        Assert.Equal(10, result.ScriptData!.GetData("result")!.GetInt("XP"));
        Assert.False(quit.HasErrors, quit.Errors?.JSON);
    }

    [Fact]
    public void Name_time_and_developer_requests_get_their_answers()
    {
        // Eight random hex digits make a name of twelve characters, such as Crew3f9a01bc, so
        // repeated runs are very unlikely to ask for a name already used.
        var name = Reply(done => GameSparksManager.SetName("Crew" + Guid.NewGuid().ToString("N")[..8], done));
        var time = Reply(GameSparksManager.UpdateServerTime);
        // Gives the last assertion a known start: had the increase of 5 been applied locally, the
        // level would no longer be 1.
        Data.Player.Level = 1;
        var dev = Reply(done => backend.LogEventRequest("DEV_MODIFICATION", new Dictionary<string, object?> { ["DATA"] = """{"Type":"IncreaseLevel","Increase":5}""" }, done));

        Assert.Equal("Name changed successfully", name.ScriptData!.GetString("response"));
        // The server answers in Unix milliseconds; a minute either way leaves room for a slow run,
        // while an answer in seconds would fall far outside.
        Assert.InRange(time.ScriptData!.GetData("server_time")!.GetLong("ServerTime")!.Value, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.AddMinutes(1).ToUnixTimeMilliseconds());
        Assert.True(dev.HasErrors);
        Assert.Equal(1, Data.Player.Level);
    }

    /// <summary>
    /// Follows one friendship from both sides: a second account sends the request over its own
    /// client, the listener reports it on screen, and the player accepts through the game's entry
    /// point.
    /// </summary>
    [Fact]
    public void A_friend_request_pushed_by_the_server_reaches_the_profile_and_its_acceptance_reaches_the_sender()
    {
        var screens = new CountingScreens();
        // The screens are static, so the finally block puts a default set back even when an
        // assertion fails.
        GameSparksMessageListener.Screens.Current = screens;
        try
        {
            // The listener has to be in place before the friend sends, since the wait below ends
            // only when the message has reached the screens.
            new GameObject("Listener").AddComponent<GameSparksMessageListener>();
            // A new device id gives a new account, so no friendship from an earlier run can be in
            // the way.
            var friend = DeviceSession(server, Guid.NewGuid().ToString());
            var friendClient = new Client("http", "127.0.0.1", server.Port, NakamaBackendSettings.OtherServerKey);

            OnMain(() => friendClient.RpcAsync(friend, "EVENT_FRIEND_REQUEST_SEND", $$"""{"PLAYER_ID":"{{session.UserId}}","MSG":"hi"}"""));
            // The message is not the reply to any request of this player, so Reply cannot wait for
            // it; the screen's counter is the signal.
            PumpUntil(() => screens.Requests > 0);
            var accepted = Reply(done => GameSparksManager.FriendAccept(friend.UserId, done));

            // Checked after the acceptance was answered: the entry in the local list is still
            // expected as Pending at this point.
            Assert.Contains(Data.Player.Friends, f => f.ID == friend.UserId && f.Status == Enumerations.FriendStatus.Pending);
            Assert.False(accepted.HasErrors, accepted.Errors?.JSON);
            Assert.Equal("ACCEPTED", accepted.ScriptData!.GetString("Result"));
            // The custom data comes back with the reply, and its methodName carries the accepted
            // friend's id here, not the name of a method.
            Assert.Equal(friend.UserId, ((UpdataPlayerItemsParameters)accepted.CustomData!).methodName);
        }
        finally
        {
            GameSparksMessageListener.Screens.Current = new();
        }
    }

    [Fact]
    public void Mission_lists_offers_deals_rooms_and_the_kick_notice_come_back_from_the_server()
    {
        // Cleared so that the count of three checked below can only come from this test's mission
        // request.
        CrimeMapMissions.LoadedMissions = [];
        Data.Player.Region = 1;
        Data.Player.UTC_Offset = 0;

        var lists = Reply(done => GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign([], done));
        var tutorial = Reply(done => GameSparksManager.GetTutorialData(634, done));
        var originals = Reply(GameSparksManager.FindAllMainMissions);
        var offers = Reply(GameSparksManager.GetOffers);
        var deals = Reply(done => GameSparksManager.GetDailyDeals(0, done));
        var room = Reply(done => GameSparksManager.CheckRoomState(new Custom_GS_Data.FriendRequestSentMessage { RoomID = "no-room" }, done));
        var kick = Reply(done => GameSparksManager.ClanGetKickFlag(session.UserId, done));
        var score = Reply(done => GameSparksManager.LeaderboardGetMyScoreV2(session.UserId, 0, done));

        // The mission reply is also kept in a static property, and it must be the same object, not
        // an equal copy.
        Assert.Same(lists, GameSparksManager.LPSequenceResponse);
        Assert.Equal(3, CrimeMapMissions.LoadedMissions.Count);
        Assert.Equal("Scene_Bank_Modern_01", tutorial.ScriptData!.GetData("result")!.GetString("SceneName"));
        // The account's level opens more regions as this class's other tests raise it; the bank is always there.
        Assert.Contains(634, originals.ScriptData!.GetDataList("missions")!.Select(m => m.GetInt("Mission_ID")));
        Assert.Equal(2, offers.ScriptData!.GetDataList("Offers_V1")!.Count);
        Assert.Equal(3, deals.ScriptData!.GetDataList("Slot")!.Count);
        // GetBoolean is nullable, so comparing with false also fails when the field is missing; a
        // plain negation would not tell the two apart.
        Assert.Equal(false, room.ScriptData!.GetBoolean("result"));
        // The message given to CheckRoomState travels in the custom data's Reward and returns with
        // the reply, so a callback can tell which room was asked about.
        Assert.Equal("no-room", ((Custom_GS_Data.FriendRequestSentMessage)((UpdataPlayerItemsParameters)room.CustomData!).Reward!).RoomID);
        Assert.Equal("", kick.ScriptData!.GetString("result"));
        // A player without a score gets the NO_SCORE error, not a score of zero.
        Assert.True(score.HasErrors && score.Errors!.ContainsKey("NO_SCORE"));
    }

    [Fact]
    public void The_parameter_lists_fill_the_configuration_and_are_kept_in_the_collection_store()
    {
        // The store is one static instance, so it is dropped before Init and again at the end;
        // neither this test nor the next one reads values left over.
        TolvanePlayerPrefs.Reset();
        TolvanePlayerPrefs.Init("requests-test-pass", "requests-salt-01", "0123456789abcdef");
        try
        {
            OnMain(() => Data.GenerateStaticCollections(false, null));

            Assert.Contains(MetaData.Weapons!, weapon => weapon.Name == "Falcon");
            Assert.NotEmpty(MetaData.Armors!);
            Assert.NotEmpty(MetaData.Attachments!);
            // The quotes are part of the expected text: the store holds the list as JSON under the
            // list's own name.
            Assert.Contains("\"Falcon\"", TolvanePlayerPrefs.instance!.GetString("WeaponParameters"));
        }
        finally
        {
            TolvanePlayerPrefs.Reset();
            // The lists are static and would stay filled for later tests, so they go back to null.
            MetaData.Weapons = null;
            MetaData.Armors = null;
            MetaData.Attachments = null;
        }
    }

    /// <summary>
    /// Replaces just the invitation message with a counter, which the friend test polls while it
    /// pumps frames.
    /// </summary>
    sealed class CountingScreens : GameSparksMessageListener.Screens
    {
        public int Requests { get; private set; }

        public override void ShowInviteFriendMessage(string text, string? senderId, string? senderName) => Requests++;
    }

    static string Authored(string document) => RepositoryPaths.File("content/" + document);
}
