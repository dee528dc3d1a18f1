/*
 * Shows one lobby place as a small state machine: SetData, the join, leave and reconnect calls and
 * room property changes set CurrentSlotState, and Update fades the matching canvas groups in and
 * the others out. One SetData overload serves the local player and the other a remote one; both
 * arm one-time flags that ShowVoiceState uses up when the headset and voice objects are ready.
 * Mute silences a remote player here, MuteMySelf turns off the own microphone and tells the
 * others, and MutedHimself receives such a message.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using Platform.DevSettings;
using Platform.Rooms;
using static Enumerations;

/// <summary>
/// One player slot of the lobby: the player's name, clan, health, armour and voice state, or the search and invite
/// prompts of an empty place. Each frame it fades in the faces of its state.
/// </summary>
public class MpLobbyStats : Behaviour
{
    /// <summary>
    /// None hides all faces. An empty place is SearchForPlayer or InviteFriend depending on the
    /// match type, and OpenSlot is an invite place that offers the search as well.
    /// </summary>
    public enum SlotState
    {
        None = 0,
        MainStats = 1,
        Stats = 2,
        SearchForPlayer = 3,
        InviteFriend = 4,
        OpenSlot = 5,
    }

    const float FadeSpeed = 10f;
    const float NoClanOffset = 52f;
    const float ClanOffset = 89f;
    const float MuteButtonDrop = 120f + 50f;
    const int ForcedLevels = 23;

    public SlotState CurrentSlotState;
    public RectTransform? PlayerHealthGroup;
    public RectTransform? PlayerArmorGroup;
    public RectTransform? PlayerOrganization;
    public RectTransform? PlayerRecttransform;
    public Text? PlayerName;
    public Text? OrgName;
    public Text? HealthValue;
    public Text? ArmorValue;
    public Text? LoadingText;
    public Text? InviteFriendsText;
    public ImageLoader? OrgIcon;
    public Sprite? NaOrganization;
    public CanvasGroup? Stats;
    public CanvasGroup? Loading;
    public CanvasGroup? InviteFriend;
    public CanvasGroup? SearchForFriend;
    /// <summary>
    /// Marks the local player's widget; it then keeps its own stats in SetState and ignores players
    /// leaving.
    /// </summary>
    public bool MainStats;
    public Text? TestText;
    public GameObject? Character;
    public GameObject? SoundOn;
    public GameObject? SoundOff;
    public GameObject? SoundDisconnected;
    public RectTransform? MuteButtonTransform;

    /// <summary>
    /// Whether this remote player is to be heard here, as opposed to _muteHimself, which is the
    /// player's own choice.
    /// </summary>
    bool _soundOn = true;
    bool _muteHimself;
    /// <summary>
    /// Stays empty until a remote player is set, and is kept when he leaves so that a return can be
    /// recognised.
    /// </summary>
    string _userId = string.Empty;
    /// <summary>
    /// For these three flags true means nothing is pending, hence the start value; SetData sets the
    /// ones it needs to false to request one icon update.
    /// </summary>
    bool _setVoceEventOnce = true;
    bool _setMuteMyselfOnce = true;
    bool _setDisconnectedOnce = true;

    public string UserId => _userId;

    // The proxy subscribed to; destruction leaves it alone rather than creating it anew.
    PunMonobehaviourProxy? _proxy;

    protected override void Awake()
    {
        (_proxy = PunMonobehaviourProxy.Instance).OnRoomPropertiesUpdateCallback += OnRoomPropertiesUpdate;
        // An empty place shows its invite button before any player has sat there.
        LabelInvite();
    }

    void LabelInvite() => Set(InviteFriendsText, "+ " + LocalizationController.GetSingleText("Invite a friend"));

    protected override void OnDestroy()
    {
        // Without this the proxy would go on calling a destroyed widget.
        if (_proxy is { } proxy)
            proxy.OnRoomPropertiesUpdateCallback -= OnRoomPropertiesUpdate;
    }

    /// <summary>
    /// Matchmaking and PvP fill an empty place by searching, while the other types wait for an
    /// invited friend.
    /// </summary>
    static SlotState BaseState => EquipItem.MultiplayerType is MultiplayerType.MatchMaking or MultiplayerType.PvP ? SlotState.SearchForPlayer : SlotState.InviteFriend;

    static MPMatch? Match => MultiplayerManager.Instance.CurrentMatch is { } match && match.Exists() ? match : null;

    static MPMatchVoiceControl? Voice => Match?.VoiceControl is { } voice && voice.Exists() ? voice : null;

    /// <summary>The local player's widget.</summary>
    public void SetData(string playerName, string orgName, int health, int armor, string orgIcon, Vector3 mutePosition)
    {
        FillIdentity(playerName, orgName, orgIcon);
        var pvp = EquipItem.MultiplayerType == MultiplayerType.PvP;
        // In PvP the health passed in is replaced by the common forced-level value, so every card
        // shows the same health.
        SetHpAndArmorData(pvp ? GetHpForForcedLevel() : health, armor, false);
        HideVoiceIcons();
        // Arms the microphone icon only; the speaker flag stays used up because the local player
        // has no speaker to wait for.
        _setMuteMyselfOnce = false;
        _setDisconnectedOnce = false;
        PlaceMuteButton(mutePosition);
        SetState(false);
    }

    /// <summary>Another player's widget, from his dressed character and what he announced.</summary>
    public void SetData(GameObject character, Vector3 mutePosition, MPPlayerData playerData)
    {
        var inventory = character.GetComponent<InventoryServer>();
        // In PvP the character is dressed, name and all, only once his side is known: until then the announced name.
        FillIdentity(inventory?.Name is { Length: > 0 } dressed ? dressed : playerData.UserName, inventory?.OrganizationName ?? string.Empty, inventory?.OrganizationIcon ?? string.Empty);
        Character = character;
        // Falls back to the announced id while the character carries none; later leave, mute and
        // speaker lookups all depend on this value.
        _userId = inventory?.UserId is { Length: > 0 } id ? id : playerData.PlayerId;
        _soundOn = !Data.Player.Settings.MP_Mute_All;
        // The voice control is given the starting choice too, so its record agrees with the icon:
        // heard unless the player mutes everyone.
        Voice?.SetMutePlayerStatus(_userId, _soundOn);
        HideVoiceIcons();
        PlaceMuteButton(mutePosition);
        _setVoceEventOnce = false;
        _setDisconnectedOnce = false;
        SetHpAndArmorData(EquipItem.MultiplayerType == MultiplayerType.PvP ? GetHpForForcedLevel() : playerData.Hp, playerData.Armor, playerData.MuteHimSelf);
        // Passing true shows the stats even if the character is not active in the scene at this
        // moment.
        SetState(true);
    }

    void FillIdentity(string playerName, string orgName, string orgIcon)
    {
        Set(PlayerName, playerName);
        var hasClan = orgName.Length > 0;
        if (PlayerOrganization.Exists())
            PlayerOrganization.gameObject.SetActive(hasClan);
        Set(OrgName, hasClan ? orgName : LocalizationController.GetSingleText("No_Organization"));
        // Health and armour stand symmetrically about the centre: at -89 and 89 with a clan,
        // closer together at -52 and 52 without one.
        var offset = hasClan ? ClanOffset : NoClanOffset;
        if (PlayerHealthGroup.Exists())
        {
            var y = PlayerHealthGroup.anchoredPosition.Y;
            PlayerHealthGroup.anchoredPosition = new Vector2(-offset, y);
            if (PlayerArmorGroup.Exists())
                PlayerArmorGroup.anchoredPosition = new Vector2(offset, y);
        }
        if (OrgIcon.Exists())
        {
            // Without a badge the loader is disabled and the placeholder sprite is put on the
            // image directly.
            OrgIcon.enabled = orgIcon.Length > 0;
            if (orgIcon.Length > 0)
            {
                OrgIcon.ImageNameNew = orgIcon;
                OrgIcon.ForceReset();
            }
            else if (OrgIcon.GetComponent<Image>() is { } badge)
                badge.sprite = NaOrganization;
        }
        LabelInvite();
        // Measured after the name was set above, since the preferred width depends on the text.
        if (PlayerRecttransform.Exists() && PlayerName.Exists())
            PlayerRecttransform.sizeDelta = new Vector2(PlayerName.preferredWidth, PlayerRecttransform.sizeDelta.Y);
    }

    void PlaceMuteButton(Vector3 mutePosition)
    {
        if (!MuteButtonTransform.Exists())
            return;
        var shown = EquipItem.MultiplayerType != MultiplayerType.PvP;
        MuteButtonTransform.gameObject.SetActive(shown);
        if (!shown || Engine.Rendering.Camera.main is not { } camera || ResourceManagerUI.CanvasTransform is not { } canvas)
            return;
        var viewport = camera.WorldToViewportPoint(mutePosition);
        var position = MuteButtonTransform.anchoredPosition;
        // The viewport height runs from 0 to 1, so multiplying by the canvas height gives canvas
        // units. On a canvas 1080 high, 0.6 becomes 648, less 170 gives 478; the horizontal
        // position is kept.
        MuteButtonTransform.anchoredPosition = new Vector2(position.X, canvas.rect.height * viewport.Y - MuteButtonDrop);
    }

    public void SetHpAndArmorData(int health, int armor, bool muteHimself)
    {
        // The invariant culture fixes the grouping, so 1234 reads "1,234" in every language.
        Set(HealthValue, health.ToString("n0", CultureInfo.InvariantCulture));
        Set(ArmorValue, armor.ToString("n0", CultureInfo.InvariantCulture));
        _muteHimself = muteHimself;
    }

    /// <summary>The health every player shows in PvP: the base health grown through all 23 levels, in displayed units.</summary>
    public static int GetHpForForcedLevel()
    {
        if (MetaData.Upgrades is not { } upgrades)
            return 0;
        var hp = (float)upgrades.HP_Base;
        for (var level = 1; level <= ForcedLevels; level++)
        {
            // The percentage applies to the health reached so far, and each step is rounded to a
            // whole number: 1000 with 10 percent twice becomes 1100, then 1210. A level without a
            // row adds nothing.
            if (upgrades.CharacterLevelDic?.GetValueOrDefault(level) is { } row)
                hp += MathF.Round(hp * row.HPIncrease * 0.01f, MidpointRounding.ToEven);
        }
        return (int)MathF.Round(hp / Data.GetHPFactor(), MidpointRounding.ToEven);
    }

    /// <summary>
    /// The local widget comes first, then a present character, which must also be active unless
    /// ignoreActive is set; everything else is an empty place.
    /// </summary>
    public void SetState(bool ignoreActive) => CurrentSlotState = MainStats ? SlotState.MainStats
        : Character.Exists() && (ignoreActive || Character.activeInHierarchy) ? SlotState.Stats
        : BaseState;

    public void SetJoinedRoom() => SetState(false);

    public void ResetJoinedRoom() => CurrentSlotState = SlotState.None;

    /// <summary>Only the leaving player's own widget returns to its empty state.</summary>
    public void SetStateOnPlayerLeftRoom(string userId)
    {
        // The length check keeps a place nobody has taken from matching an empty id. Character and
        // _userId are left as they are, which SetStateOnReconnectToRoom relies on.
        if (!MainStats && _userId.Length > 0 && _userId == userId)
            CurrentSlotState = BaseState;
    }

    /// <summary>Only the returning player's own widget shows his stats again.</summary>
    public void SetStateOnReconnectToRoom(string userId)
    {
        if (Character.Exists() && _userId == userId)
            CurrentSlotState = SlotState.Stats;
    }

    public void OnRoomPropertiesUpdate(Hashtable properties)
    {
        // Updates that do not carry the match type are ignored. The value arrives as an untyped
        // object, so it is converted rather than cast.
        if (CurrentSlotState == SlotState.OpenSlot && properties.TryGetValue(MPMatch.MultiplayerTypeKey, out var type)
            && type is not null && Convert.ToInt32(type, CultureInfo.InvariantCulture) == (int)MultiplayerType.MatchMaking)
            CurrentSlotState = SlotState.SearchForPlayer;
    }

    protected override void Update()
    {
        var (stats, loading, invite, search, label) = CurrentSlotState switch
        {
            SlotState.MainStats => (true, false, false, false, "MAIN STATS"),
            SlotState.Stats => (true, false, false, false, "STATS"),
            SlotState.SearchForPlayer => (false, true, false, false, "SEARCH"),
            SlotState.InviteFriend => (false, false, true, false, "INVITE ++"),
            SlotState.OpenSlot => (false, false, true, true, "OPEN + INVITE"),
            _ => (false, false, false, false, "NONE"),
        };
        FadeCavansGroup(Stats, stats);
        FadeCavansGroup(Loading, loading);
        FadeCavansGroup(InviteFriend, invite);
        FadeCavansGroup(SearchForFriend, search);
        Set(TestText, label);
        var players = Match?.GetPlayersCount() ?? 0;
        var diamond = Match?.GetMPRoom()?.IsDiamondMatch == true;
        // With two players in a room that is not a diamond match, the remaining place offers the
        // search too. It returns to a plain invite at one player or none, and the new face starts
        // fading in on the next frame.
        if (CurrentSlotState == SlotState.InviteFriend && players == 2 && !diamond)
            CurrentSlotState = SlotState.OpenSlot;
        else if (CurrentSlotState == SlotState.OpenSlot && players <= 1)
            CurrentSlotState = SlotState.InviteFriend;
        ShowVoiceState();
    }

    // Each icon set-up runs once per SetData: without a headset the voice shows as off; otherwise a remote widget
    // shows whether his speaker is heard, and the local one whether the microphone is on.
    void ShowVoiceState()
    {
        if (!PlatformServices.Device.IsHeadsetConnected)
        {
            if (!_setDisconnectedOnce)
            {
                _setDisconnectedOnce = true;
                ShowDisconnected();
            }
            // Leaving here keeps the other two flags pending, so their icons are set once a
            // headset is connected.
            return;
        }
        // The remote player's speaker may appear well after his card, so the flag stays pending
        // until it does.
        if (!_setVoceEventOnce && Voice is { } voice && voice.UsedSpeakers.ContainsKey(_userId) && !_muteHimself)
        {
            _setVoceEventOnce = true;
            ShowSound(_soundOn);
        }
        if (!_setMuteMyselfOnce && Voice is { } local)
        {
            _setMuteMyselfOnce = true;
            // Carries the saved setting into the voice control, so the icon and later toggles
            // start from the same value.
            local.MP_Mute_Self_Local = Data.Player.Settings.MP_Mute_Self;
            ShowSound(!local.MP_Mute_Self_Local);
        }
    }

    /// <summary>A remote player's mute button: he is heard here or silenced (his speaker at volume 0).</summary>
    public void Mute()
    {
        // A player who muted himself cannot be made audible from here, so the button does nothing.
        if (_muteHimself || !Character.Exists())
            return;
        if (Voice is not { } voice)
        {
            VoiceDisconnected();
            return;
        }
        if (voice.UsedSpeakers.Count == 0)
            return;
        _soundOn = !_soundOn;
        ShowSound(_soundOn);
        // The choice is recorded even when the speaker is missing, and MutedHimself reads it back
        // later.
        voice.SetMutePlayerStatus(_userId, _soundOn);
        if (voice.UsedSpeakers.TryGetValue(_userId, out var speaker) && speaker.Exists())
            speaker.volume = _soundOn ? Data.Player.Settings.MP_Volume_Other_Players : 0f;
    }

    /// <summary>The local player's mute button: the microphone goes off or on here, and the others are told.</summary>
    public void MuteMySelf()
    {
        if (Voice is not { } voice)
        {
            VoiceDisconnected();
            return;
        }
        // The flag is flipped first because the icon, the recorder and the message to the others
        // are all derived from it.
        voice.MP_Mute_Self_Local = !voice.MP_Mute_Self_Local;
        Debug.Log("MUTE MYSELF CHANGE: " + voice.MP_Mute_Self_Local);
        ShowSound(!voice.MP_Mute_Self_Local);
        if (voice.UsedRecorderSc.Exists())
            voice.UsedRecorderSc.RecordingEnabled = !voice.MP_Mute_Self_Local;
        ActionManager.SendMuteMySelf(Data.Player.PlayerID ?? string.Empty, voice.MP_Mute_Self_Local);
    }

    static void VoiceDisconnected()
    {
        Debug.Log("VOICE DISCONNECTED ");
        ViewControl.Control?.ShowVoiceChatInfoPopUp();
    }

    /// <summary>Another player's self-mute changed: his widget shows it red, or his speaker's state again.</summary>
    public void MutedHimself(string userId, bool muted)
    {
        if (Match is not null && Voice is null)
        {
            ShowDisconnected();
            return;
        }
        // While everyone is muted, a single player's change is not shown; messages about other
        // players are left to their own cards.
        if (Data.Player.Settings.MP_Mute_All || userId != _userId)
            return;
        _muteHimself = muted;
        Voice?.SetSelfMutedPlayerStatus(userId, muted);
        var image = SoundOff.Exists() ? SoundOff.GetComponent<Image>() : null;
        // The same icon serves both kinds of silence: red when the player muted himself, white
        // when he is silenced here.
        if (image is not null)
            image.color = muted ? new Color(1f, 0f, 0f, 1f) : Color.white;
        Debug.Log($"Lobby card of {userId}: {(muted ? "muted himself" : "heard again")}, sound-off icon {image?.color.ToString() ?? "missing"}");
        if (muted)
        {
            Show(SoundOn, false);
            Show(SoundOff, true);
            return;
        }
        // Once he speaks again the local choice applies. A true entry in MutedPlayers means heard,
        // as SetMutePlayerStatus is given _soundOn, and a player without an entry counts as heard.
        ShowSound(Voice?.MutedPlayers.GetValueOrDefault(userId, true) ?? true);
    }

    public void InviteFriends() => ViewControl.Control?.ShowFriendsPopUp();

    /// <summary>Opens the friends room to matchmaking; the room property's change turns open slots into searches.</summary>
    public void OnSearchFriendClick()
    {
        if (Match is not { } match)
            return;
        // The room property is changed only after the server has accepted the new type, so a
        // refusal leaves the place as an open slot.
        match.SetRoomMultiplayerTypeOnGameSparks(MultiplayerType.MatchMaking, success =>
        {
            if (success)
                MPMatch.SetRoomMultiplayerType(MultiplayerType.MatchMaking);
        });
    }

    void ShowSound(bool on)
    {
        Show(SoundOn, on);
        Show(SoundOff, !on);
    }

    void ShowDisconnected()
    {
        Show(SoundOn, false);
        Show(SoundOff, false);
        Show(SoundDisconnected, true);
    }

    void HideVoiceIcons()
    {
        Show(SoundOn, false);
        Show(SoundOff, false);
        Show(SoundDisconnected, false);
    }

    public void ResetCG()
    {
        // Unlike the fade in Update, this clears the faces at once; the next Update starts fading
        // the current state's face back in.
        foreach (var group in new[] { Stats, Loading, InviteFriend, SearchForFriend })
            TurnOffCanvasGroupInstant(group);
    }

    static void FadeCavansGroup(CanvasGroup? group, bool on)
    {
        if (!group.Exists())
            return;
        // Covers a share of the remaining distance: a frame of 0.02 s moves a fifth of the way.
        // The clamp stops a frame longer than 0.1 s from overshooting the target.
        group.alpha += ((on ? 1f : 0f) - group.alpha) * Math.Clamp(Time.deltaTime * FadeSpeed, 0f, 1f);
        // Clicks switch over at once, so a face still fading out no longer takes input.
        if (group.blocksRaycasts != on)
            group.blocksRaycasts = group.interactable = on;
    }

    static void TurnOffCanvasGroupInstant(CanvasGroup? group)
    {
        if (!group.Exists())
            return;
        group.alpha = 0f;
        if (group.blocksRaycasts)
            group.blocksRaycasts = group.interactable = false;
    }

    static void Set(Text? label, string text)
    {
        if (label.Exists())
            label.text = text;
    }

    static void Show(GameObject? element, bool shown)
    {
        if (element.Exists())
            element.SetActive(shown);
    }
}
