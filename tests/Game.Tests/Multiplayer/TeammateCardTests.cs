/*
 * Drives the multiplayer HUD through its public calls and checks what the player would see on the
 * teammate cards, microphone button and latency label. MpHud builds the HUD and the teammate
 * bodies, AddTeammate or a body's InitHud makes the cards, and Step advances the engine so that
 * per-frame updates can run. Voice and team state live on
 * MultiplayerManager.Instance.CurrentMatch, which several tests change midway to see the HUD
 * react. Checks made without a Step in between rely on the call itself having changed the card.
 */
using Engine;
using Engine.Audio;
using Game.Tests.Scene;

namespace Game.Tests.Hud.Multiplayer;

/// <summary>The teammate cards of the multiplayer HUD, the microphone toggle and the latency label, built from the shipped template.</summary>
public sealed class TeammateCardTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly SceneFixture scene = new();

    public void Dispose()
    {
        MpHud.End();
        scene.Dispose();
    }

    static void Step(float seconds)
    {
        // The small tolerance keeps rounding in the summed float from adding a frame: Step(Frame)
        // runs one tick and Step(4.9f) runs 147. A time that is no multiple of a frame is rounded
        // up to whole ticks.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            Runtime.Tick(Frame);
    }

    [Fact]
    public void A_card_shows_name_eased_health_downed_countdown_bag_and_dead_and_the_list_stops_laying_out_after_two_seconds()
    {
        var hud = MpHud.Build(withVoice: false);
        var mate = MpHud.Body("mate", "Mate");
        var other = MpHud.Body("other", "Other");
        hud.ClearPlayers();
        hud.AddTeammate(mate, 0);
        hud.AddTeammate(other, 1);
        hud.TurnOffLayoutGroup();
        Step(Frame);
        var card = hud.InstantiatedHUDMpProfiles[0];
        Assert.Equal(("Mate", "Other"), (card.PlayerName!.text, hud.InstantiatedHUDMpProfiles[1].PlayerName!.text));
        // The triangle's colour follows the index given to AddTeammate: 0 takes Player1Color and 1
        // takes Player2Color.
        Assert.Equal((card.Player1Color, card.Player2Color), (card.Triangle!.color, hud.InstantiatedHUDMpProfiles[1].Triangle!.color));
        Assert.False(card.Downed!.gameObject.activeSelf || card.Bag!.gameObject.activeSelf || card.Disconnected!.activeSelf);
        Assert.True(hud._verticalLayoutGroup!.enabled);

        mate.HpFill = 0.5f;
        Step(Frame);
        // The bar closes 5 × Frame, one sixth, of the gap to the real health each frame. From 1
        // towards 0.5 the first frame gives 1 - 0.5 / 6, about 0.917, and 90 frames later the gap
        // is too small to measure.
        Assert.Equal(1f - 0.5f * 5f * Frame, card.HPFill!.fillAmount, 3);
        Step(3f);
        Assert.Equal(0.5f, card.HPFill.fillAmount, 2);
        Assert.Equal(0.99f, card.RegenFill!.fillAmount, 2);
        Assert.False(hud._verticalLayoutGroup.enabled);

        // The other player's objective comes first with 5 seconds, so a card that took the first
        // active objective instead of the one for its own character would show the wrong
        // countdown.
        MissionManager.Objectives = [new ObjectiveHealCompanion { Character = other.gameObject, Status = Enumerations.ObjectiveStatus.Active, Duration = 5f },
            new ObjectiveHealCompanion { Character = mate.gameObject, Status = Enumerations.ObjectiveStatus.Active, Duration = 12.34f }];
        mate.Character!.Anim!.SetBool("Down", true);
        mate.Bag!.SetActive(true);
        Step(Frame);
        Assert.True(card.Downed.gameObject.activeSelf && card.Bag.gameObject.activeSelf);
        Assert.Equal("12.34s", card.DownTimer!.text);
        MissionManager.Objectives = [];
        mate.Character.Anim.SetBool("Down", false);
        Step(Frame);
        // No heal objective exists any more, so a downed player's card has no time to show and
        // falls back to the plain word.
        other.Character!.Anim!.SetBool("Down", true);
        Step(Frame);
        Assert.False(card.DownTimer.gameObject.activeSelf);
        Assert.Equal("DOWNED", hud.InstantiatedHUDMpProfiles[1].DownTimer!.text);

        mate.gameObject.SetActive(false);
        Step(Frame);
        Assert.False(card.IsAlive());

        hud.ClearPlayers();
        // The list and the visible cards are checked after a frame, which lets any removal put off
        // to the end of a frame take effect. Passing false to the search below leaves inactive
        // cards out.
        Step(Frame);
        Assert.Empty(hud.InstantiatedHUDMpProfiles);
        Assert.Empty(hud.GetComponentsInChildren<HUDMpProfilePreview>(false));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_body_that_arrives_after_the_set_up_gets_its_card_once_and_an_opponent_none()
    {
        var hud = MpHud.Build(withVoice: false);
        var early = MpHud.Body("mate", "Mate");
        hud.ClearPlayers();
        // This body asks for its card before the set-up and is also added by AddTeammate, yet it
        // must end up with a single card.
        early.InitHud();
        hud.AddTeammate(early, 0);
        hud.TurnOffLayoutGroup();

        var late = MpHud.Body("late", "Late");
        late.InitHud();
        // The repeated call must not add a second card for the same player.
        late.InitHud();

        Assert.Equal(["Mate", "Late"], hud.InstantiatedHUDMpProfiles.Select(c => c.PlayerName!.text));
        Assert.Equal(hud.InstantiatedHUDMpProfiles[1].Player2Color, hud.InstantiatedHUDMpProfiles[1].Triangle!.color);

        var match = MultiplayerManager.Instance.CurrentMatch!;
        Data.Player.PlayerID = "me";
        // The teams have to be filled before the opponent's InitHud: the local player "me" is on
        // team 0 and "foe" on team 1, so in PvP the count stays at the two cards made earlier.
        match.MPTeams.AddToTeam(0, 1001, "me", "Me");
        match.MPTeams.AddToTeam(0, 2001, "mate", "Mate");
        match.MPTeams.AddToTeam(1, 3001, "foe", "Foe");
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        MpHud.Body("foe", "Foe").InitHud();
        Assert.Equal(2, hud.InstantiatedHUDMpProfiles.Count);
    }

    [Fact]
    public void A_leave_shows_Disconnected_until_the_return_and_a_finished_heist_keeps_its_name()
    {
        var hud = MpHud.Build(withVoice: false);
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        Step(Frame);
        var card = hud.InstantiatedHUDMpProfiles[0];

        // Cards are addressed by player ID, so a leave of somebody else must leave this one
        // untouched.
        card.SetDisconnected("someone else");
        Assert.True(card.IsActive());
        card.SetDisconnected("mate");
        Assert.Equal(("Disconnected", new Color(1, 1, 1, 0.3f), false), (card.PlayerName!.text, card.Triangle!.color, card.IsActive()));
        card.RemoveDisconnected("mate");
        Assert.Equal(("Mate", card.Player1Color, true), (card.PlayerName.text, card.Triangle.color, card.IsActive()));

        // Finishing takes precedence over a later leave: the completed text stays and the card
        // still counts as active.
        card.SetFinish("mate");
        card.SetDisconnected("mate");
        Assert.Equal(("ZUROD COMPLETED", true), (card.PlayerName.text, card.IsActive()));
    }

    [Fact]
    public void A_tap_silences_a_teammate_only_with_speakers_and_never_one_who_muted_himself()
    {
        var hud = MpHud.Build(withVoice: true);
        var voice = MultiplayerManager.Instance.CurrentMatch!.VoiceControl!;
        Data.Player.Settings.MP_Volume_Other_Players = 0.8f;
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        Step(Frame);
        var card = hud.InstantiatedHUDMpProfiles[0];

        // No speaker is registered for this player yet, so the tap has nothing to silence and the
        // sound stays on.
        card.OnClickProfile();
        Assert.True(card._soundOn);

        var speaker = new GameObject("Speaker mate").AddComponent<AudioSource>();
        voice.UsedSpeakers["mate"] = speaker;
        card.OnClickProfile();
        Assert.Equal((false, 0f), (card._soundOn, speaker.volume));
        Assert.True(MpHud.Sound(card, on: false).activeSelf && !MpHud.Sound(card, on: true).activeSelf);
        // A tap only turns the speaker's volume down; it does not enter the player in the voice
        // control's MutedPlayers.
        Assert.False(voice.MutedPlayers.ContainsKey("mate"));
        card.OnClickProfile();
        // The volume comes back from the player's setting, 0.8 here, and not from the audio
        // source's default of 1.
        Assert.Equal((true, 0.8f), (card._soundOn, speaker.volume));

        // While the teammate has muted himself, a tap leaves _soundOn as it was and the mark turns
        // red. Once he unmutes, the mark is white again and the earlier sound-on state shows.
        card.MutedHimself("mate", true);
        card.OnClickProfile();
        Assert.True(card._soundOn);
        Assert.Equal(new Color(1, 0, 0, 1), MpHud.SoundOffColor(card));
        card.MutedHimself("mate", false);
        Assert.Equal(Color.white, MpHud.SoundOffColor(card));
        Assert.True(MpHud.Sound(card, on: true).activeSelf);
    }

    [Fact]
    public void A_card_set_up_after_the_lobby_takes_the_voice_choices_and_without_voice_chat_self_mutes_hide_the_sound_marks()
    {
        var hud = MpHud.Build(withVoice: true);
        var voice = MultiplayerManager.Instance.CurrentMatch!.VoiceControl!;
        voice.UsedSpeakers["mate"] = new GameObject("Speaker").AddComponent<AudioSource>();
        // Both choices are stored before the card exists, so AddTeammate has to read them. The
        // false here means sound off, as the card's _soundOn shows, while the true below marks a
        // self-mute.
        voice.SetMutePlayerStatus("mate", false);
        voice.SetSelfMutedPlayerStatus("mate", true);
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        var card = hud.InstantiatedHUDMpProfiles[0];
        Assert.Equal((false, true, true), (card._soundOn, card._muteHimself, card.SoundIcon!.activeSelf));
        Assert.Equal(new Color(1, 0, 0, 1), MpHud.SoundOffColor(card));

        // Without voice control the call hides both marks and stops there, so _muteHimself keeps
        // its earlier true although false was passed.
        MultiplayerManager.Instance.CurrentMatch.VoiceControl = null;
        card.MutedHimself("mate", false);
        Assert.False(card.SoundOn!.activeSelf || card.SoundOff!.activeSelf);
        Assert.True(card._muteHimself);
    }

    [Fact]
    public void Outside_a_match_the_cards_microphone_and_latency_label_take_themselves_away()
    {
        var hud = MpHud.Build(withVoice: false);
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        // The match is taken away only after the card is built, so the parts have to notice it in
        // their own updates during the next two frames.
        MultiplayerManager.Instance.CurrentMatch = null;
        var root = hud.transform.parent!;
        Step(Frame * 2);

        Assert.False(hud.InstantiatedHUDMpProfiles[0].gameObject.activeSelf);
        Assert.False(root.GetComponentInChildren<HUDMpMuteMyself>(true)!.gameObject.activeSelf);
        // The search includes inactive objects, so null means the counter is really gone, whereas
        // the card and the microphone are only switched off. The enemy radar below must stay.
        Assert.Null(root.GetComponentInChildren<PingCounter>(true));
        Assert.True(root.GetComponentInChildren<HUDEnemyRadar>()!.gameObject.activeSelf);
    }

    [Fact]
    public void Without_voice_chat_the_microphone_shows_a_hint_for_five_seconds_and_with_it_mutes_the_recorder()
    {
        var hud = MpHud.Build(withVoice: false);
        var mic = hud.transform.parent!.GetComponentInChildren<HUDMpMuteMyself>()!;
        Step(Frame);
        Assert.Equal((true, false, false, false), (mic.MicDisc!.activeSelf, mic.MicOn!.activeSelf, mic.MicOff!.activeSelf, mic.Tips!.activeSelf));
        mic.OnMute();
        Assert.True(mic.Tips.activeSelf);
        Step(4.9f);
        Assert.True(mic.Tips.activeSelf);
        // Together with the 4.9 seconds before, this makes 5.1, just past the hint's five seconds.
        Step(0.2f);
        Assert.False(mic.Tips.activeSelf);
        // Two taps in a row must not leave the hint stuck: six seconds later it is hidden.
        mic.OnMute();
        mic.OnMute();
        Step(6f);
        Assert.False(mic.Tips.activeSelf);

        // Voice control joins the running match, so the same button now toggles the recorder
        // instead of showing the hint. Muting turns recording off and the next tap turns it on
        // again.
        var voice = MultiplayerManager.Instance.CurrentMatch!.VoiceControl = new GameObject("Voice").AddComponent<MPMatchVoiceControl>();
        voice.UsedRecorderSc = voice.gameObject.AddComponent<Platform.Voice.Recorder>();
        mic.OnMute();
        Assert.Equal((true, false, true, false), (voice.MP_Mute_Self_Local, voice.UsedRecorderSc.RecordingEnabled, mic.MicOff.activeSelf, mic.MicDisc.activeSelf));
        mic.OnMute();
        Assert.Equal((false, true, true), (voice.MP_Mute_Self_Local, voice.UsedRecorderSc.RecordingEnabled, mic.MicOn.activeSelf));
    }

    /// <summary>
    /// The label is first set to 7, so a refused value is visible as "ping: 7". The cases 0 and
    /// 1000 lie just outside the accepted range, and 999 is its upper end.
    /// </summary>
    [Theory]
    [InlineData(45, "ping: 45")]
    [InlineData(999, "ping: 999")]
    [InlineData(0, "ping: 7")]
    [InlineData(1000, "ping: 7")]
    public void The_latency_label_shows_one_to_999_ms_and_keeps_the_last_value_otherwise(int ping, string shown)
    {
        var hud = MpHud.Build(withVoice: false);
        new GameObject("ResourceManager").AddComponent<StringBuffers>();
        Step(Frame);
        var label = hud.transform.parent!.GetComponentInChildren<PingCounter>()!;
        label.ShowPing(7);
        label.ShowPing(ping);
        Assert.Equal(shown, label.TextFps!.text);
    }
}
