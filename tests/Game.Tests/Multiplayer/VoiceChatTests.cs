/*
 * Runs the game's match and a second room client, the mate, in one process and checks how voice
 * passes between them. A room test builds a Bed, which writes the platform settings and player
 * data, lets the mate hold a room and then has the game find and join it. The test then drives one
 * side and pumps frames until the other side shows the effect. Settings, player data and the
 * mission's scene name are static, so they are set before the step that reads them. The last test
 * needs no room and checks when a match gets a voice control.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Scene;
using Platform.Device;
using Platform.DevSettings;
using Platform.Rooms;
using Platform.Voice;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>
/// Voice chat of a running match against a local room server: the game's match with the shipped voice control, and a
/// bare peer that plays the other player's side (his speaker announcement, his recorder and his playback).
/// </summary>
public sealed class VoiceChatTests
{
    /// <summary>
    /// The mate creates the room under this name and the backend hands the same name to the game,
    /// which is how the two meet.
    /// </summary>
    const string RoomName = "voice-room";
    /// <summary>
    /// Neither 0 nor 1, so a speaker at this volume can be told from a silenced one and from one at
    /// full volume.
    /// </summary>
    const float OthersVolume = 0.6f;

    sealed class Bed : IDisposable
    {
        /// <summary>
        /// Built before the constructor body runs, so the room bed is in place when the settings
        /// are written.
        /// </summary>
        readonly RoomBed bed = new();

        public Bed(bool muteAll = false, bool announceBeforeTheGameJoins = true)
        {
            // The platform settings say a headset is plugged in and list one microphone, which picks up a tone.
            PlatformDevSettings.Current = new PlatformDevSettings
            {
                Device = new DeviceDevSettings { HeadsetConnected = true },
                Voice = new VoiceDevSettings
                {
                    Microphones = [new MicrophoneDevSettings { Name = "Desk microphone", ToneHz = 440f }, new MicrophoneDevSettings { Name = "Headset", ToneHz = 880f }],
                },
            };
            // Stays null until the callback runs. The answer is awaited here because a match
            // created without the permission gets no voice control.
            AndroidPermissionResponse? answer = null;
            new PhotonVoiceAndroidPermissionHelper().AskForRecordAudioPermission(r => answer = r);
            Pump(() => answer is not null, "the microphone permission is answered");
            // This ID becomes the key of the game's own speaker in UsedSpeakers. It and the volume
            // settings are written before the match is created.
            Data.Player.PlayerID = "game";
            Data.Player.Settings.MP_Mute_All = muteAll;
            Data.Player.Settings.MP_Volume_Other_Players = OthersVolume;

            Mate = bed.Peer("mate");
            // The limit of three players matches the count the game passes to FindMatch below.
            Mate.CreateRoom(RoomName, new RoomOptions { MaxPlayers = 3, PlayerTtl = 60000, EmptyRoomTtl = 60000, PublishUserId = true });
            Pump(() => Mate.InRoom, "the mate holds the room");
            MateSpeakerView = new GameObject("mate's own speaker").AddComponent<PhotonView>();
            MateSpeakerView.Client = Mate;
            // Needs the client set and the room joined, since a view ID lies in the block of its
            // owner's actor number: actor 1 gets IDs from 1001.
            Mate.AllocateViewID(MateSpeakerView);
            // An announcement made now reaches the game through the room's event cache. With false
            // the test sends its own claims after the join.
            if (announceBeforeTheGameJoins)
                Announce(Mate, MateSpeakerView.ViewID, "mate");

            // Queued before FindMatch, so that the search is answered with the mate's room.
            bed.Backend.RoomIds.Enqueue(RoomName);
            Room = MultiplayerManager.Instance.CreateRoom();
            Match = MultiplayerManager.Instance.CreateMatch(Room);
            Room.FindMatch(Enumerations.MultiplayerType.MatchMaking, 3);
            Pump(() => Room.GetState is JoinedRoomState, "the game joins the mate's room");
        }

        public RoomClient Mate { get; }

        public PhotonView MateSpeakerView { get; }

        public MPRoom Room { get; }

        public MPMatch Match { get; }

        /// <summary>
        /// Not null in a Bed, which meets the conditions for voice: co-op, a headset and the
        /// microphone permission.
        /// </summary>
        public MPMatchVoiceControl Voice => Match.VoiceControl!;

        public IReadOnlyList<(string Text, LogType Type)> Log => bed.Log;

        public static void Announce(RoomClient client, int viewId, string userId)
        {
            // The payload is the speaker's view ID followed by the user it is claimed for. Caching
            // it in the room delivers it to players who join later, and Others keeps it from the
            // sender.
            client.RaiseEvent(PhotonEventHandler.EventCodes.EC_SPAWN_VOICE_CONTROL_SPEAKER, new object?[] { viewId, userId },
                new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);
            // Sends the queued event at once instead of leaving it for the client's next update.
            client.SendAllOutgoingCommands();
        }

        /// <summary>The mate's microphone: a tone sent over his own client.</summary>
        public Recorder MateRecorder(float frequency)
        {
            var go = new GameObject("mate's recorder");
            var connection = go.AddComponent<VoiceConnection>();
            connection.Client = Mate;
            connection.ConnectAndJoinRoom();
            var recorder = go.AddComponent<Recorder>();
            recorder.Client = Mate;
            // Replaces the microphone with a tone of known pitch, so the game's side can recognise
            // the voice as the mate's.
            recorder.Source = new ToneSource(frequency);
            return recorder;
        }

        /// <summary>The mate's playback of the game's voice: a speaker on his client with the view the game announced.</summary>
        public SampleBufferSink MatePlayback()
        {
            var go = new GameObject("mate's speaker for the game");
            // Kept inactive while it is put together, so the speaker starts with its view ID and
            // sink already set.
            go.SetActive(false);
            var view = go.AddComponent<PhotonView>();
            view.Client = Mate;
            // Takes the ID of the game's own speaker, so the voice sent for that view finds this
            // speaker. The game's speaker must exist by now.
            view.ViewID = Voice.UsedSpeakers["game"].GetComponent<PhotonView>()!.ViewID;
            var sink = new SampleBufferSink();
            go.AddComponent<Speaker>().Sink = sink;
            go.SetActive(true);
            return sink;
        }

        public void Dispose() => bed.Dispose();
    }

    /// <summary>
    /// Counts upward zero crossings, one per period of a tone, and scales them to a second at 48000
    /// samples. A 440 Hz tone crosses 176 times in 19200 samples, and 176 * 48000 / 19200 = 440;
    /// one crossing more or less moves the result by 2.5 Hz.
    /// </summary>
    static float MeasuredPitch(SampleBufferSink sink)
    {
        // Leaves out the first 0.1 s, where playback may still be settling, and measures the next
        // 0.4 s. Together that is 24000 samples, the amount the caller waits for.
        var steady = sink.Samples.Skip(4800).Take(19200).ToArray();
        var crossings = 0;
        for (var i = 1; i < steady.Length; i++)
        {
            // A sample of exactly zero counts once: in -0.1, 0, 0.1 the first pair matches and the
            // second does not.
            if (steady[i - 1] < 0 && steady[i] >= 0)
                crossings++;
        }
        return crossings * 48000f / steady.Length;
    }

    [Theory]
    [InlineData(false, OthersVolume)]
    [InlineData(true, 0f)]
    public void A_speaker_announced_before_the_game_joined_is_built_from_the_room_cache_once_at_the_others_volume(bool muteAll, float volume)
    {
        using var bed = new Bed(muteAll);
        Pump(() => bed.Voice.UsedSpeakers.ContainsKey("mate"), "the cached speaker event arrives");

        var speaker = bed.Voice.UsedSpeakers["mate"];
        Assert.Equal(("Speaker mate", bed.MateSpeakerView.ViewID, volume), (speaker.name, speaker.GetComponent<PhotonView>()!.ViewID, speaker.volume));
        Assert.Same(bed.Voice.transform, speaker.transform.parent);
        Assert.Equal("Speaker game", bed.Voice.UsedSpeakers["game"].name);
        Assert.True(bed.Voice.UsedSpeakers["game"].GetComponent<PhotonView>()!.IsMine);

        // The same announcement again must not build a second speaker. A fixed wait gives it time
        // to arrive, as there is no change to pump for.
        Bed.Announce(bed.Mate, bed.MateSpeakerView.ViewID, "mate");
        Frames(0.3f);
        Assert.Single(Engine.EngineObject.FindObjectsOfType<Speaker>(), s => s.name == "Speaker mate");
    }

    [Fact]
    public void A_speaker_claimed_for_another_player_or_with_a_view_outside_the_senders_block_is_refused()
    {
        using var bed = new Bed(announceBeforeTheGameJoins: false);
        // The view is the mate's own, but the user is someone else.
        Bed.Announce(bed.Mate, bed.MateSpeakerView.ViewID, "game2");
        // Here the user is right, but the view ID comes from the game's block: for actor 2 it is
        // 2001.
        Bed.Announce(bed.Mate, PhotonNetwork.LocalPlayer.ActorNumber * 1000 + 1, "mate");
        Pump(() => bed.Log.Count(l => l.Type == LogType.Error && l.Text.Contains("refused a speaker")) == 2, "both claims are refused");
        Assert.Equal(["game"], bed.Voice.UsedSpeakers.Keys);
    }

    [Fact]
    public void With_the_headset_on_in_the_platform_settings_each_players_tone_is_decoded_at_the_other()
    {
        using var bed = new Bed();
        Pump(() => bed.Voice.UsedSpeakers.ContainsKey("mate"), "the mate's speaker is built");
        var heard = new SampleBufferSink();
        // The sink is swapped in before the mate's recorder exists, so it collects his voice from
        // the start.
        bed.Voice.UsedSpeakers["mate"].GetComponent<Speaker>()!.Sink = heard;
        bed.MateRecorder(660f);
        var mateHears = bed.MatePlayback();

        Pump(() => heard.Samples.Count >= 24000 && mateHears.Samples.Count >= 24000, "half a second of voice arrives each way");

        Assert.True(bed.Voice.UsedRecorderSc!.IsRecording && bed.Voice.Connection!.IsJoined);
        // The mate sends 660 Hz and the game's first microphone 440 Hz. Both ranges allow about 3
        // percent, too narrow to confuse the two tones.
        Assert.InRange(MeasuredPitch(heard), 640f, 680f);
        Assert.InRange(MeasuredPitch(mateHears), 427f, 453f);
        Assert.True(mateHears.Samples.Max() > 0.15f, "the game's microphone tone is loud enough");
    }

    [Fact]
    public void The_lobby_card_of_a_player_who_mutes_himself_turns_red_and_a_tap_silences_his_speaker()
    {
        using var bed = new Bed();
        Pump(() => bed.Voice.UsedSpeakers.ContainsKey("mate"), "the mate's speaker is built");
        var card = Engine.EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/LobbyPlayerStats")!).GetComponent<MpLobbyStats>()!;
        var body = new GameObject("mate's body");
        card.SetData(body, Vector3.Zero, new MPPlayerData(body, "mate", bed.MateSpeakerView.ViewID, 100, 20, false, "Mate", 3));
        Frames(0.1f);
        Assert.True(card.SoundOn!.activeSelf && !card.SoundOff!.activeSelf && !card.SoundDisconnected!.activeSelf);

        card.Mute();
        // MutedPlayers holds false for a silenced player and true once he is heard again. The
        // second tap must bring back the volume from the settings, not full volume.
        Assert.Equal((0f, false), (bed.Voice.UsedSpeakers["mate"].volume, bed.Voice.MutedPlayers["mate"]));
        card.Mute();
        Assert.Equal((OthersVolume, true), (bed.Voice.UsedSpeakers["mate"].volume, bed.Voice.MutedPlayers["mate"]));

        // The mate's own client reports his self-mute through its trigger engine's view.
        var mateView = new GameObject("mate's trigger engine").AddComponent<PhotonView>();
        mateView.Client = bed.Mate;
        // Sharing the view ID of the game's ActionManager routes the mate's call to that component
        // on the game's side.
        mateView.ViewID = ActionManager.SceneViewId;
        mateView.gameObject.AddComponent<ActionManager>();
        mateView.RPC("ReceiveMuteMySelf", RpcTarget.Others, "mate", true);
        // A missing entry reads as false, so the wait goes on until the mate is recorded as muted.
        Pump(() => bed.Voice.SelfMutedPlayers.GetValueOrDefault("mate"), "the self-mute reaches the game");

        Assert.True(card.SoundOff.activeSelf && !card.SoundOn.activeSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), card.SoundOff.GetComponent<Image>()!.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_self_mute_in_the_lobby_stops_the_microphone_and_the_mission_scene_opens_it_again_only_when_not_muted(bool muteInLobby)
    {
        using var bed = new Bed();
        var card = Engine.EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/LobbyPlayerStats")!).GetComponent<MpLobbyStats>()!;
        // Marks the card as the player's own, the one whose mute acts on the recorder and not on a
        // speaker.
        card.MainStats = true;
        card.SetData("Game", "", 100, 20, "", Vector3.Zero);
        Frames(0.1f);
        var recorder = bed.Voice.UsedRecorderSc!;
        Assert.True(card.SoundOn!.activeSelf && recorder.IsRecording);
        if (muteInLobby)
        {
            card.MuteMySelf();
            Assert.True(bed.Voice.MP_Mute_Self_Local && card.SoundOff!.activeSelf && !recorder.IsRecording);
            Assert.Contains(bed.Log, l => l.Text == "MUTE MYSELF CHANGE: True");
        }

        // An empty scene under the mission's name lets StartMatch go through its scene change
        // without loading a real mission.
        Engine.SceneManagement.SceneManager.Register(41, "Scene_VoiceStandIn", _ => { });
        MissionManager.SceneName = "Scene_VoiceStandIn";
        bed.Match.StartMatch();
        Pump(() => Engine.SceneManagement.SceneManager.GetActiveScene().name == "Scene_VoiceStandIn", "the mission scene loads");
        Frames(0.1f);
        // The name is static, so it is cleared for the tests that follow.
        MissionManager.SceneName = null;

        Assert.Equal(!muteInLobby, recorder.IsRecording);
        var sent = recorder.FramesSent;
        Frames(0.3f);
        // The frame count must stand still over 0.3 s when muted and grow otherwise, which shows
        // that IsRecording matches what is really sent.
        Assert.Equal(muteInLobby, recorder.FramesSent == sent);
    }

    [Fact]
    public void The_lobby_lists_the_microphones_of_the_recorders_source_and_a_choice_or_a_source_switch_reopens_the_recorder()
    {
        using var bed = new Bed();
        var lobby = Engine.EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/Lobby")!).GetComponent<LobbyPanel>()!;
        Frames(0.1f);
        var (devices, source, recorder) = (lobby._dropdownForDevices!, lobby._changeRecorderButton!.GetComponentInChildren<Text>()!, bed.Voice.UsedRecorderSc!);
        Assert.Equal(["Desk microphone", "Headset"], devices.options.Select(o => o.text));
        Assert.Equal(("Desk microphone", "Voice"), (devices.captionText!.text, source.text));
        // The tone's frequency tells which microphone is open: 440 for the desk one, 880 for the
        // headset.
        Assert.Equal(440f, Assert.IsType<ToneSource>(recorder.Source).Frequency);

        devices.value = 1;
        Assert.Equal((1, 880f), (recorder.DeviceId, Assert.IsType<ToneSource>(recorder.Source).Frequency));

        lobby.ChangeRecorder();
        Assert.Equal((MicrophoneType.Engine, "Engine"), (recorder.SourceType, source.text));
        Assert.Contains(bed.Log, l => l.Text == "ADD Headset");
        // The same index must take effect again after the switch. With this source the choice
        // shows in MicrophoneDevice, where the earlier one showed in DeviceId.
        devices.value = 1;
        Assert.Equal(("Headset", 880f), (recorder.MicrophoneDevice, Assert.IsType<ToneSource>(recorder.Source).Frequency));
    }

    /// <summary>
    /// The columns are match type, headset, permission, self-mute and whether voice is expected.
    /// Muting oneself keeps the voice control and turns off its recording, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, true, true, false, true)]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, true, true, true, true)]
    [InlineData(Enumerations.MultiplayerType.PlayingWithFriends, true, true, false, true)]
    [InlineData(Enumerations.MultiplayerType.PvP, true, true, false, false)]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, false, true, false, false)]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, true, false, false, false)]
    public void A_match_has_voice_chat_only_in_co_op_with_a_headset_and_the_microphone_permission(
        Enumerations.MultiplayerType type, bool headset, bool permission, bool muteSelf, bool voice)
    {
        using var scene = new SceneFixture();
        PlatformDevSettings.Current = new PlatformDevSettings { Device = new DeviceDevSettings { HeadsetConnected = headset } };
        if (permission)
        {
            var answered = false;
            new PhotonVoiceAndroidPermissionHelper().AskForRecordAudioPermission(_ => answered = true);
            Pump(() => answered, "the permission is granted");
        }
        // Set before CreateMatch, because the type and the self-mute decide what the new match is
        // built with.
        EquipItem.MultiplayerType = type;
        Data.Player.Settings.MP_Mute_Self = muteSelf;

        var match = MultiplayerManager.Instance.CreateMatch(MultiplayerManager.Instance.CreateRoom());
        Frames(0.1f);

        Assert.Equal(voice, match.VoiceControl is not null);
        if (voice)
        {
            Assert.Equal((muteSelf, !muteSelf), (match.VoiceControl!.MP_Mute_Self_Local, match.VoiceControl.UsedRecorderSc!.RecordingEnabled));
            Assert.Same(match.VoiceControl.transform, match.VoiceControl.UsedRecorder!.transform.parent);
        }
        match.FinishMatch();
        // Gives the engine frames to remove the voice control before the search for leftovers.
        Frames(0.1f);
        Assert.Empty(Engine.EngineObject.FindObjectsOfType<MPMatchVoiceControl>());
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
    }
}
