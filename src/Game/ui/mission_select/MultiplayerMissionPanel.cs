/*
 * Fills and hides the multiplayer view of the crime map and turns its buttons into match attempts.
 * CustomEnable picks the locked, regular or master view from the player's region and the played
 * mission type, and Update closes the panel on a press outside it. Start buttons and room joins
 * meet in StartMatchmaking, which checks the region and the microphone permission before
 * CreateRoomAndFindMatch makes the room. The permission dialogs answer later through callbacks, so
 * the chosen type waits in EquipItem.MultiplayerType and the room id in _currentRoomId. Update
 * also drives the delay between a ready room and the match start.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using Platform.Rooms;
using static Enumerations;

/// <summary>
/// The crime map's multiplayer mission panel: whether multiplayer is unlocked for the player's region, what the
/// co-operative or master mission pays, and the buttons that start a match of each multiplayer type. It is also the
/// entry point through which invites and clan screens join a friend's room.
/// </summary>
public partial class MultiplayerMissionPanel : Behaviour
{
    const int CrateRoom = 4;
    const float SkullSpacing = 46f;
    const float DimmedSkullAlpha = 0.2f;
    const string PreviewImage = "Scene_MP";
    /// <summary>
    /// Doubles as the KeyValueStore key that remembers whether the player may still be asked.
    /// </summary>
    public const string RecordAudioPermission = PhotonVoiceAndroidPermissionHelper.RECORD_AUDIO;

    public PanelUtility? _panelUtility;
    public GameObject? EnabledButtonsHolder;
    public GameObject? DisabledButtonsHolder;
    public GameObject? EnabledPvP;
    public GameObject? DisabledPvP;
    public GameObject? EnabledFriends;
    public GameObject? DisabledFriends;
    public GameObject? EnabledFindCrew;
    public GameObject? DisabledFindCrew;
    public List<RectTransform> PopupArea = [];
    public Text? MissionHeader;
    public Text? MissionDescription;
    public Text? UnlockingText;
    public GameObject? RegularMpMissionLocked;
    public GameObject? RegularMpMission;
    public GameObject? UnlockedMasterMpMission;
    public GameObject? LockedMasterMpMission;
    public RectTransform? SkullAnchor;
    public Image? SkullGO;
    public ImageLoader? LevelPreviewLoader;
    public Text? InstantRewardMasterMpText;
    public Text? InstantRewardMasterMpTextUnlocked;
    public RectTransform? InstantRewardMasterMpRect;
    public RectTransform? InstantRewardMasterMpRectUnlocked;
    public ChangeValue? MissionReward;
    public GameObject? CratesRewardFull;
    public GameObject? CrateReward;
    public Text? InstantCashAmount;
    public Text? CrateTier;
    public Text? XPAmount;
    public GameObject? XPElement;

    /// <summary>
    /// Holds the skull copies made for the locked master view, so the next refill can destroy them.
    /// </summary>
    readonly List<Image> _listOfSKulls = [];
    /// <summary>
    /// Handed to FindMatch when the room is made, so a different player count must be set before
    /// the attempt starts. It keeps its value for later attempts until something sets it again.
    /// </summary>
    byte _maxMPPlayers;
    bool _logPopupAreaNull;
    /// <summary>
    /// Kept across the permission dialogs, whose callbacks carry no room id. It is empty when the
    /// attempt names no particular room.
    /// </summary>
    string _currentRoomId = string.Empty;
    PhotonVoiceAndroidPermissionHelper? _permissionHelper;

    public DiamondsHelper? Diamonds;

    MPRoom? _currentRoom;
    /// <summary>
    /// Seconds left before the match starts. It only runs down while _startMatch is set, and
    /// StopMatch and LeaveRoom wind it back to the full delay.
    /// </summary>
    float _startMatchDelay;

    /// <summary>
    /// Without a loaded config the threshold is 0, so a region of 0 or above counts as unlocked.
    /// </summary>
    static int UnlockAtRegion => MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0;

    /// <summary>
    /// The threshold region itself is open: with a threshold of 3, region 2 is locked and region 3
    /// is not.
    /// </summary>
    static bool Locked => Data.Player.Region < UnlockAtRegion;

    bool IsShown => _panelUtility.Exists() && _panelUtility.IsActive;

    protected override void Awake()
    {
        // Must come before CustomDisable, which does nothing while no panel utility is known.
        _panelUtility ??= GetComponent<PanelUtility>();
        CustomDisable();
        MultiplayerManager.Instance.Init(Data.Player.PlayerID ?? string.Empty, Data.Player.DisplayName ?? string.Empty, Data.GetClientVersion());
        _startMatchDelay = StartDelaySeconds;
        _maxMPPlayers = LobbyPanel.MaxMPPlayers;
        _permissionHelper = new PhotonVoiceAndroidPermissionHelper();
        // OnDiamondMatch only launches the helper; the lobby and the friends attempt follow from
        // this event.
        if (Diamonds.Exists())
            Diamonds.OnSuccess += StartDiamondMatch;
    }

    protected override void Update()
    {
        // The return skips the countdown step below as well, so the start delay stands still while
        // a popup is open.
        if (PopupController.Instance?.IsAnyPopupActive() == true)
            return;
        if (IsShown && PrimaryPointer.WentDown)
        {
            if (!_logPopupAreaNull && PopupArea.Any(area => !area.Exists()))
            {
                _logPopupAreaNull = true;
                Debug.LogWarning("MultiplayerMissionPanel: an entry of PopupArea is empty; it is skipped.");
            }
            // With no mission selected, a press anywhere closes the panel, even one inside
            // PopupArea.
            if (!EquipItem.SelectedMission.Exists())
            {
                CustomDisable();
                return;
            }
            if (MissionPanelNew.PressedOutside(PopupArea))
            {
                CustomDisable();
                EquipItem.SelectedMission = null;
            }
        }
        // Outside the IsShown check, because the delay has to run on while the panel is hidden
        // behind the lobby.
        StartCountdownStep();
    }

    public void CustomEnable()
    {
        if (_panelUtility.Exists())
            _panelUtility.IsActive = true;
        if (LevelPreviewLoader.Exists())
        {
            LevelPreviewLoader.ImageNameNew = PreviewImage;
            LevelPreviewLoader.ForceReset();
        }
        SetUpABTestButtons(!Locked);
        if (Locked)
        {
            // Goes first because it shows RegularMpMission, which the calls below hide again in
            // favour of the locked view.
            SetUpRewardRegularMpMission();
            Set(MissionHeader, Text("Multiplayer"));
            Set(UnlockingText, UnlockMessage("MP_Mission_Unlock"));
            Show(RegularMpMissionLocked, true);
            Show(RegularMpMission, false);
            Show(UnlockedMasterMpMission, false);
            Show(LockedMasterMpMission, false);
            return;
        }
        Show(RegularMpMissionLocked, false);
        if (EquipItem.PlayedMissionType == PlayedMissionType.MultiplayerSkull)
            SetUpRewardMasterMpMission();
        else
            SetUpRewardRegularMpMission();
    }

    public void CustomDisable()
    {
        if (_panelUtility.Exists())
            _panelUtility.IsActive = false;
    }

    /// <summary>
    /// Besides filling the labels, this overwrites EquipItem.MissionReward with the computed cash,
    /// also when CustomEnable calls it for the locked view.
    /// </summary>
    public void SetUpRewardRegularMpMission()
    {
        Show(RegularMpMission, true);
        Show(UnlockedMasterMpMission, false);
        Show(LockedMasterMpMission, false);
        SetUpButtons(Locked);
        Set(MissionHeader, Text("Multiplayer"));
        Set(MissionDescription, string.Empty);
        // A missing crate list compares as false, so the crate reward is shown as if there were
        // room.
        var full = Data.Player.Crates?.Count >= CrateRoom;
        Show(CratesRewardFull, full);
        Show(CrateReward, !full);
        var cash = Data.GetMultiplayerMissionCash(CrimeMapMissions.GetFailRate(EquipItem.MPMissionID, -1));
        MissionReward?.SetInstantOnStart(cash, true, "$ ");
        EquipItem.MissionReward = cash;
        var region = Data.Player.Region;
        // Regions count from 1 and the reward list from 0, so region 3 reads index 2. A region
        // outside the list, or missing metadata, shows 0.
        Set(InstantCashAmount, (MetaData.MP_Rewards?.Rewards?.ElementAtOrDefault(region - 1)?.InstantCashMin ?? 0).ToString("n0", CultureInfo.InvariantCulture));
        Set(CrateTier, Text("Menu_Tier") + " " + region.ToString(CultureInfo.InvariantCulture));
        var xp = MetaData.XP_AB_Test?.MissionXP?.ElementAtOrDefault(region - 1)?.MultiplayerPvE ?? 0;
        Set(XPAmount, "+ " + xp.ToString(CultureInfo.InvariantCulture) + " XP");
    }

    public void SetUpRewardMasterMpMission()
    {
        foreach (var (label, rect) in new[] { (InstantRewardMasterMpText, InstantRewardMasterMpRect), (InstantRewardMasterMpTextUnlocked, InstantRewardMasterMpRectUnlocked) })
        {
            Set(label, Text("Instant_Reward"));
            // The width is measured from the label, so its text has to be set first.
            if (label.Exists() && rect.Exists())
                rect.sizeDelta = new Vector2(label.preferredWidth, rect.sizeDelta.Y);
        }
        Set(MissionHeader, Text("Mission_Type_Master"));
        // Only the first entry of the stack counts; an empty or missing stack means no skulls
        // held.
        var held = Data.Player.MasterMission.Stack is [var first, ..] ? first.Skulls : 0;
        var needed = Data.GetMasterMissionSkulls();
        var locked = held < needed;
        Show(LockedMasterMpMission, locked);
        Show(UnlockedMasterMpMission, !locked);
        Show(RegularMpMission, false);
        if (!locked)
        {
            SetUpButtons(false);
            SetUpABTestButtons(false);
            return;
        }
        // The row is rebuilt on each refill, so the earlier copies go first or they would pile up
        // under the anchor.
        foreach (var skull in _listOfSKulls.Where(s => s.Exists()))
            Destroy(skull.gameObject);
        _listOfSKulls.Clear();
        for (var j = 0; j < needed && SkullGO.Exists() && SkullAnchor.Exists(); j++)
        {
            var skull = Instantiate(SkullGO.gameObject, SkullAnchor).GetComponent<Image>()!;
            skull.gameObject.SetActive(true);
            skull.transform.localScale = Vector3.One;
            // Centres the row on the anchor: with 3 skulls needed the offsets are -46, 0 and 46,
            // with 4 they are -69, -23, 23 and 69.
            skull.rectTransform.anchoredPosition = new Vector2(SkullSpacing * j - SkullSpacing / 2f * (needed - 1), 0f);
            var color = skull.color;
            // Skulls already held are opaque and the rest dimmed: 1 held of 3 gives one full skull
            // and two at 0.2.
            color.a = j < held ? 1f : DimmedSkullAlpha;
            skull.color = color;
            _listOfSKulls.Add(skull);
        }
        SetUpButtons(true);
    }

    public void SetUpButtons(bool locked)
    {
        Show(EnabledButtonsHolder, !locked);
        Show(DisabledButtonsHolder, locked);
    }

    /// <summary>Hides the modes the multiplayer test leaves out, on the enabled set or on the disabled one; never shows.</summary>
    public void SetUpABTestButtons(bool unlocked)
    {
        var (pvp, friends, findCrew) = unlocked ? (EnabledPvP, EnabledFriends, EnabledFindCrew) : (DisabledPvP, DisabledFriends, DisabledFindCrew);
        switch (GameplayModeController.MultiplayerABTest)
        {
            case GameplayModeController.MultiplayerABTestType.SINGLE_COOP:
                Show(pvp, false);
                break;
            case GameplayModeController.MultiplayerABTestType.SINGLE_PVP:
                Show(friends, false);
                Show(findCrew, false);
                break;
        }
    }

    public void OnFindCrew() => Start(MultiplayerType.MatchMaking);

    public void OnFindCrewWithPowerups() => WithPowerups(MultiplayerType.MatchMaking);

    public void OnInviteFriends() => Start(MultiplayerType.PlayingWithFriends);

    public void OnInviteFriendsWithPowerups() => WithPowerups(MultiplayerType.PlayingWithFriends);

    public void OnFreeForAllCrew() => Start(MultiplayerType.PvP);

    public void OnStartZurodOrganization() => Start(MultiplayerType.PlayWithOrganizationMembers);

    /// <summary>
    /// The type is stored before matchmaking because the permission callbacks read it from
    /// EquipItem, not from the argument.
    /// </summary>
    void Start(MultiplayerType type)
    {
        EquipItem.MultiplayerType = type;
        StartMatchmaking(type, string.Empty);
    }

    /// <summary>
    /// Starts no attempt itself; it records the type and opens the powerups popup.
    /// </summary>
    static void WithPowerups(MultiplayerType type)
    {
        EquipItem.MultiplayerType = type;
        ViewControl.Control?.ShowPowerupsPopUp();
    }

    public void TurnOnLobbyForPvP()
    {
        EquipItem.MultiplayerType = MultiplayerType.PvP;
        TurnOnLobby();
    }

    /// <summary>
    /// The player count is stored before the attempt reads it. In a locked region TurnOnLobby
    /// returns silently and the start that follows shows the unlock message.
    /// </summary>
    public void StartPvPLobby(byte playerNumber)
    {
        _maxMPPlayers = playerNumber;
        TurnOnLobbyForPvP();
        OnFreeForAllCrew();
    }

    public void Set2Players(byte number) => _maxMPPlayers = number;

    /// <summary>Opens the lobby while multiplayer is unlocked for the player's region.</summary>
    public void TurnOnLobby()
    {
        if (Locked)
            return;
        // Photon's offline mode only simulates rooms locally, so it has to be off before real
        // players can be matched.
        PhotonNetwork.OfflineMode = false;
        InviteMessageControl.Instance?.ClearAllZurodInvites();
        EquipItem.SelectedMission = null;
        ViewControl.Control?.ShowLobbyView();
    }

    public void JoinFriendsRoom(string roomId) => JoinRoomById(MultiplayerType.PlayingWithFriends, roomId);

    public void JoinFriendsOrganizationRoom(string roomId) => JoinRoomById(MultiplayerType.PlayWithOrganizationMembers, roomId);

    /// <summary>
    /// Clears what an earlier mission choice left behind, since the room's master names the
    /// mission. The id -1 also goes out as the TestMissionID property. The lobby is not opened
    /// here.
    /// </summary>
    void JoinRoomById(MultiplayerType type, string roomId)
    {
        EquipItem.MissionData = null;
        EquipItem.MultiplayerType = type;
        EquipItem.MPMissionID = -1;
        EquipItem.PlayedMissionType = PlayedMissionType.MultiplayerPvE;
        EquipItem.SceneName = string.Empty;
        MissionManager.DerivedMission = null;
        StartMatchmaking(type, roomId);
    }

    /// <summary>
    /// The disabled buttons serve two cases: a region still locked, or a master mission short of
    /// skulls.
    /// </summary>
    public void OnStartDisabled() =>
        InfoMessageControl.ShowInfoMessage(Locked ? UnlockMessage("MP_Mission_Unlock") : Text("Collect_More_Skulls"));

    public void CommingSoon() => ViewControl.Control?.ShowCommingSoonPopUp();

    /// <summary>Starts an attempt; co-operative modes first explain and ask for the microphone, once.</summary>
    public void StartMatchmaking(MultiplayerType multiplayerType, string roomId)
    {
        if (Locked)
        {
            InfoMessageControl.ShowInfoMessage(UnlockMessage("MP_Region_Unlock_Popup"));
            return;
        }
        // Stored before any dialog opens, because the callbacks resume the attempt from this field
        // and EquipItem.MultiplayerType; a caller must have set the latter to the same type.
        _currentRoomId = roomId;
        // Starts at once for PvP, when permission is held, when no helper exists (null is not
        // false), or when the stored flag is no longer 1. An absent flag reads as 1, so a new
        // player is asked.
        if (multiplayerType == MultiplayerType.PvP || _permissionHelper?.HasRecordAudioPermission() != false || KeyValueStore.GetInt(RecordAudioPermission, 1) != 1)
        {
            CreateRoomAndFindMatch(multiplayerType, _currentRoomId);
            return;
        }
        AndroidMessagePopup.Create("Microphone permission",
            "Brinkvale needs access to your microphone in order for co-op voice chat to function. Please accept the permission in the next dialog.",
            "Ok", MicrophonePermissionMessageCallback);
    }

    /// <summary>
    /// The response is not looked at: whichever way the explanation is closed, the system request
    /// follows.
    /// </summary>
    public void MicrophonePermissionMessageCallback(MessageResponse response) =>
        _permissionHelper?.RequestRecordAudio(OnGrantedPermissionCallback, OnDeniedPermissionCallback, OnDeniedDontAskAgainCallback);

    public void OnGrantedPermissionCallback(string permission) => CreateRoomAndFindMatch(EquipItem.MultiplayerType, _currentRoomId);

    /// <summary>
    /// A refusal does not block the match. The stored flag stays as it was, so a later co-operative
    /// attempt can ask again.
    /// </summary>
    public void OnDeniedPermissionCallback(string permission) => CreateRoomAndFindMatch(EquipItem.MultiplayerType, _currentRoomId);

    /// <summary>
    /// Writes 0 to the flag, so later attempts skip the dialogs. This attempt goes on only once the
    /// notice is answered.
    /// </summary>
    public void OnDeniedDontAskAgainCallback(string permission)
    {
        KeyValueStore.SetInt(RecordAudioPermission, 0);
        KeyValueStore.Save();
        AndroidMessagePopup.Create("Permission denied",
            "We will not ask you for this permission again. If you change your mind you can enable it in your phone settings. Settings->Apps->Brinkvale",
            "Ok", OnDeniedDontAskAgainButtonCallback);
    }

    public void OnDeniedDontAskAgainButtonCallback(MessageResponse response) => CreateRoomAndFindMatch(EquipItem.MultiplayerType, _currentRoomId);

    static string Text(string key) => LocalizationController.GetSingleText(key);

    static string UnlockMessage(string key) => Text(key).Replace("#NUMBER%", UnlockAtRegion.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// A label that is not assigned is skipped, so callers need no check of their own; Show treats
    /// objects the same way.
    /// </summary>
    static void Set(Text? label, string text)
    {
        if (label.Exists())
            LocalizedLabel.Set(label, text);
    }

    static void Show(GameObject? element, bool shown)
    {
        if (element.Exists())
            element.SetActive(shown);
    }
}
