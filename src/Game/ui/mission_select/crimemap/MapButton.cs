/*
 * Holds one mission's data and acts on it when the player clicks or the time runs out. After Awake
 * the panel's side calls SetMissionButton to fill the button, and Show makes it visible and lets
 * the per-frame code start counting. OnClick copies the mission into the static fields of
 * EquipItem and MissionManager, where the selection is kept, and then has the panel open the
 * matching mission panel. GetNewMission ends the button's life: it hands over to the panel, frees
 * the slot and destroys the object.
 */
using Engine.Animation;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// A mission button of the crime map. It follows its map point on screen, shows the mission's icon, skulls and
/// linear-progression mark, counts down how long a single-player mission stays and asks for a replacement when the
/// time is up; <see cref="OnClick"/> is the one way a mission is chosen.
/// </summary>
public partial class MapButton : Behaviour
{
    /// <summary>
    /// Seconds a mission stays. SetMissionButton draws a value between the two, so buttons created
    /// together tend to run out at different moments.
    /// </summary>
    const float MinDuration = 35f;
    const float MaxDuration = 50f;
    const float SkullWidth = 20f;
    const float SmallSkullWidth = 18f;
    const int MultiplayerMissionsBeforeSkulls = 3;
    /// <summary>What a button adds to its own place when it centres the map on itself.</summary>
    public static readonly Vector3 CentringOffset = new(2.4f, 0.85f, 0f);

    public Canvas? RewardCanvas;
    public RectTransform? RewardTransform;
    public GameObject? LinearProgressionData;
    public Image? LinearProgressionState;
    public Sprite? Completed;
    public Sprite? InProgress;
    public Sprite? Locked;
    public Text? LinearProgressionNumber;
    public GameObject? CurrentMission;
    public Color GlowMasterMissionStart;
    public Color GlowMasterMissionEnd;
    public Image? ShapeGlow;
    public Image? RadialGlow;
    public Image? Rays;
    public Color EasySkullGlow;
    public Color NormalSkullGlow;
    public Color HardSkullGlow;
    public Image? Icon;
    public Image? IconSmall;
    public Image? TimeProgress;
    public Text? MissionText;
    public RectTransform? MissionTextTransform;
    public List<Image> ListOfSKulls = [];
    public List<Image> ListOfSKullsGlow = [];
    public RectTransform? SkullTransform;
    public List<Image> ListOfSmallSKulls = [];
    public RectTransform? SkullTransformSmall;
    public Animator? MapButtonAnimator;
    public ButtonControl? ButtonControl;
    public GameObject? Notification;
    public CanvasGroup? Selected;
    public CanvasGroup? Progress;
    public RectTransform? ButtonForScale;
    public CanvasGroup? BigButton;
    public CanvasGroup? SmallButton;
    /// <summary>
    /// Switches on everything tied to the small form: the zoom blending, the copied small icon and
    /// the small skull row. The small fields are left untouched without it.
    /// </summary>
    public bool CanChangeSize;
    public List<Animator> Animators = [];
    public GameObject? MultiplayerNotification;

    bool _checkCanvas;
    /// <summary>
    /// Gate for the countdown and the master progress in Update: Show sets it, and Awake and the
    /// end of the countdown clear it.
    /// </summary>
    public bool Shown;
    CrimeMapPanel? _crimeMap;
    public int MissionId;
    public MissionDifficulty Difficulty;
    float _missionDuration;
    float _currentMissionDuration;
    int _missionEloRating;
    BackendService.Data? _missionData;
    BackendService.Data? _derivedMission;
    public int ReferentID;
    string? _sceneName;
    PlayedMissionType _mission;
    PlayedMissionTestType _missionTestType;
    RectTransform? _buttonTransform;
    /// <summary>
    /// The button's point on the map in world space. LateUpdate projects it onto the canvas, and
    /// CentreMap sends the camera there.
    /// </summary>
    Vector3 _pos;
    public ShowHidePaneleFade? MapScreen;
    public MapButtonSlot? MapButtonSlot;
    /// <summary>
    /// Zero-based step on the progression road, or -1 for a button that is not part of it; OnClick
    /// hands it on either way.
    /// </summary>
    int _linearProgressionIndex;

    public RectTransform? ButtonTransform => _buttonTransform;

    public PlayedMissionType PlayedType => _mission;

    public float MissionDuration => _missionDuration;

    public float CurrentMissionDuration => _currentMissionDuration;

    protected override void Awake()
    {
        Shown = false;
        MapButtonAnimator?.Play("HiddenMapButton");
        _buttonTransform = GetComponent<RectTransform>();
        _checkCanvas = true;
        _linearProgressionIndex = -1;
    }

    /// <summary>
    /// Has to run before Show: until then the duration is 0, and a shown single-player button would
    /// expire at its first CountDown.
    /// </summary>
    public void SetMissionButton(string? missionName, MissionDifficulty difficulty, int missionId, int eloRating, BackendService.Data? missionData,
        BackendService.Data? derivedMission, string? sceneName, float x, float y, float z, CrimeMapPanel crimeMap, PlayedMissionType type,
        PlayedMissionTestType testType, int referentId, MissionType missionType, ShowHidePaneleFade? mapScreen, MapButtonSlot? slot)
    {
        MapButtonSlot = slot;
        MapScreen = mapScreen;
        _pos = new Vector3(x, y, z);
        Difficulty = difficulty;
        _mission = type;
        _missionTestType = testType;
        // Only test missions show their name on the map; ordinary ones keep the label hidden.
        if (MissionText != null)
            MissionText.enabled = testType != PlayedMissionTestType.None;
        // The multiplayer types are left out and keep the icon the button already has.
        if (type is PlayedMissionType.Tutorial or PlayedMissionType.Singleplayer or PlayedMissionType.SingleplayerCampaign or PlayedMissionType.SinglePlayerLinearProgression)
            SetIcon(sceneName);
        // Must follow SetIcon, otherwise the small form would copy the previous sprite.
        if (CanChangeSize && IconSmall != null && Icon != null)
            IconSmall.sprite = Icon.sprite;
        ShowSkulls(SkullCount(type, difficulty));
        MissionId = missionId;
        if (MissionText != null)
        {
            // Development builds with debug info show the mission's own name, others a name
            // derived from the scene. The text is set before the resize below because
            // preferredHeight depends on it.
            MissionText.text = Data.IsDevelopmentBuild() && Data.ShowDebugInfo ? missionName ?? string.Empty : MissionPanelNew.GetNameFromScene(sceneName);
            if (MissionTextTransform != null)
                MissionTextTransform.sizeDelta = new Vector2(MissionTextTransform.sizeDelta.X, MissionText.preferredHeight);
        }
        (_missionEloRating, _missionData, _derivedMission, _sceneName, ReferentID, _crimeMap) =
            (eloRating, missionData, derivedMission, sceneName, referentId, crimeMap);
        _missionDuration = GameRandom.Range(MinDuration, MaxDuration);
        // A tutorial button has no time ring and starts disabled.
        if (type == PlayedMissionType.Tutorial)
        {
            if (TimeProgress != null)
                TimeProgress.enabled = false;
            DisableButton();
        }
    }

    // The "InProgress" entry first, then the scene's own icon; a multiplayer scene loses its last three letters.
    void SetIcon(string? sceneName)
    {
        if (Icon == null || ResourceManagerUI.MissionIcons is not { } icons)
            return;
        // Acts as the fallback: it stays when the scene has no icon of its own, and if neither
        // entry exists the sprite is not changed.
        if (icons.TryGetValue("InProgress", out var inProgress))
            Icon.sprite = inProgress;
        // "Docks_MP" is looked up as "Docks", so both variants of a scene share one icon; a null
        // scene name becomes an empty key.
        var key = sceneName ?? string.Empty;
        if (key.Contains("_MP", StringComparison.Ordinal))
            key = key[..^3];
        if (icons.TryGetValue(key, out var own))
            Icon.sprite = own;
    }

    int SkullCount(PlayedMissionType type, MissionDifficulty difficulty)
    {
        // The count is the enum's number plus one, so a difficulty with the value 1 gives two
        // skulls. Master missions and values outside Easy to Hard give none.
        var skulls = type == PlayedMissionType.MultiplayerSkull || difficulty is < MissionDifficulty.Easy or > MissionDifficulty.Hard ? 0 : (int)difficulty + 1;
        // A multiplayer entry tells its difficulty only once multiplayer is open and a few matches are played, with or
        // without a notification of its own to give way to.
        if (MultiplayerNotification == null && type is not (PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP))
            return skulls;
        // Without configuration the required region is 0, which leaves the number of played
        // matches as the deciding condition.
        var unlockAt = Assets.DataModels.MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0;
        if (Data.Player.Region < unlockAt || Data.Player.MPMissionPlayed < MultiplayerMissionsBeforeSkulls)
            return 0;
        // Reached only when the skulls may be shown, so the notification stays as it was as long
        // as the method answers 0 above.
        MultiplayerNotification?.SetActive(false);
        return skulls;
    }

    void ShowSkulls(int skulls)
    {
        // The total picks one colour for the whole row; 0 and 1 both fall to the easy colour.
        var glow = skulls switch { 3 => HardSkullGlow, 2 => NormalSkullGlow, _ => EasySkullGlow };
        // Two skulls enable indexes 0 and 1 and switch off the rest, so a reused row shows no
        // leftovers.
        for (var i = 0; i < ListOfSKulls.Count; i++)
            ListOfSKulls[i].enabled = i < skulls;
        for (var i = 0; i < ListOfSKullsGlow.Count; i++)
        {
            ListOfSKullsGlow[i].enabled = i < skulls;
            ListOfSKullsGlow[i].color = glow;
        }
        // Fits the row's width to the visible skulls: 3 of them take 60 units here and 54 in the
        // small row.
        if (SkullTransform != null)
            SkullTransform.sizeDelta = new Vector2(skulls * SkullWidth, SkullTransform.sizeDelta.Y);
        if (!CanChangeSize)
            return;
        for (var i = 0; i < ListOfSmallSKulls.Count; i++)
            ListOfSmallSKulls[i].enabled = i < skulls;
        if (SkullTransformSmall != null)
            SkullTransformSmall.sizeDelta = new Vector2(skulls * SmallSkullWidth, SkullTransformSmall.sizeDelta.Y);
    }

    /// <summary>
    /// Setting Shown starts the countdown. The sound plays only while the crime map is open, so
    /// buttons built in the background stay silent.
    /// </summary>
    public void Show()
    {
        Shown = true;
        MapButtonAnimator?.Play(_mission == PlayedMissionType.MultiplayerSkull ? "ShowMapMasterButton" : "ShowMapButton");
        if (ViewControl.IsCrimeMapEnabled())
            AudioController.PlaySound("CrimeMapRadarpointAppear");
    }

    public void DisableButton()
    {
        if (ButtonControl.Exists())
            ButtonControl.DisableButton();
    }

    public void OnClick()
    {
        // Written before the map check, so the type is recorded even when the click goes no
        // further.
        EquipItem.PlayedMissionType = _mission;
        if (!CrimeMapPanel.IsMapEnabled())
            return;
        var multiplayer = _mission is PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP;
        if (_mission == PlayedMissionType.MultiplayerSkull)
        {
            // With no master mission in the stack there is nothing to select, so the click only
            // moves the map to the button.
            if (Data.Player.MasterMission.Stack is not [var first, ..])
            {
                CentreMap();
                return;
            }
            // Too few skulls bring up a notice on the button. The tutorial stops there, while
            // normal play carries on and selects the mission.
            if (first.Skulls < Data.GetMasterMissionSkulls() && Notification != null)
            {
                var note = Instantiate(Notification, transform);
                note.SetActive(true);
                if (note.GetComponent<RectTransform>() is { } rect)
                    rect.anchoredPosition = Vector2.Zero;
                if (Data.TutorialMode())
                    return;
            }
        }
        // Drops the id left by an earlier test mission; the test case further down sets it again
        // for its own mission.
        if (multiplayer)
            EquipItem.MPMissionID = -1;
        // A second click on the selected button ends here, so its panel is not closed and opened
        // again.
        if (EquipItem.SelectedMission == _buttonTransform)
            return;
        // A rating of -1 means there is none to look up, and the span is then 1.
        MissionManager.EloSpan = _missionEloRating == -1 ? 1 : Data.GetEloSpanNumber(_missionEloRating);
        if (_missionTestType == PlayedMissionTestType.MultiplayerTest)
            EquipItem.MPMissionID = MissionId;
        EquipItem.CurrenPlayedLinearProgressionMission = _linearProgressionIndex;
        EquipItem.MissionData = _missionData;
        EquipItem.SceneName = _sceneName;
        EquipItem.MissionDifficulty = Difficulty;
        EquipItem.SelectedMission = _buttonTransform;
        MissionManager.DerivedMission = _derivedMission;
        // Runs a tenth of a second later, so the panels hidden on the next line are closed before
        // the new one opens.
        Invoke(nameof(ShowPopUpWithDelay), 0.1f);
        _crimeMap?.HideMissionPanels();
        EquipItem.PaygateFrom = PaygateAfter.Button;
        CentreMap();
    }

    /// <summary>
    /// The receiver is found by its name as a string, so renaming that method on the camera breaks
    /// centring without a compile error. A point (10, 5, 0) is sent as (12.4, 5.85, 0).
    /// </summary>
    void CentreMap() => ResourceManagerUI.MapCamera?.gameObject.SendMessage("SetPositionNoOffset", _pos + CentringOffset, false);

    /// <summary>
    /// Started by name through Invoke in OnClick; it reads only _mission to choose between the two
    /// panels.
    /// </summary>
    public void ShowPopUpWithDelay()
    {
        if (_mission is PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP)
            _crimeMap?.ShowMultiplayerMissionPanel();
        else
            _crimeMap?.ShowMissionPanel();
    }

    public void SetLInearProgressionCompleted(int n) => SetLinearProgressionMark(n, Completed, false);

    public void SetLInearProgressionInProgress(int n) => SetLinearProgressionMark(n, InProgress, true);

    public void SetLInearProgressionLocked(int n) => SetLinearProgressionMark(n, Locked, false);

    /// <summary>
    /// Shared by the three public setters, which differ in sprite and in whether the
    /// current-mission marker is turned on. Also stores the index OnClick passes on.
    /// </summary>
    void SetLinearProgressionMark(int n, Sprite? state, bool current)
    {
        _linearProgressionIndex = n;
        LinearProgressionData?.SetActive(true);
        if (LinearProgressionState != null)
            LinearProgressionState.sprite = state;
        // The index counts from 0 but players see it from 1: n = 4 is shown as "5".
        if (LinearProgressionNumber != null)
            LinearProgressionNumber.text = (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (current)
            CurrentMission?.SetActive(true);
    }

    /// <summary>
    /// Called through Invoke when the countdown ends. The panel gets this button while it still
    /// holds its data and slot; the slot is released next, and the object is destroyed last because
    /// both calls use it.
    /// </summary>
    public void GetNewMission()
    {
        _crimeMap?.GetNewMission(this);
        if (_buttonTransform != null)
            _crimeMap?.ReleaseSlot(_buttonTransform);
        Destroy(gameObject);
    }

    /// <summary>The master mission's countdown: hours and minutes, or seconds alone under an hour.</summary>
    public void UpdateTimer(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text = "SKULL ZUROD IN: \n ";
        // Parts that are zero are left out, and seconds appear only without hours: 3725 seconds
        // give "01 H 02 MIN ", while 125 seconds give "02 MIN 05 SEC".
        if (span.Hours != 0)
            text += string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2} H ", span.Hours);
        if (span.Minutes != 0)
            text += string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2} MIN ", span.Minutes);
        if (span.Seconds != 0 && span.Hours == 0)
            text += string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2} SEC", span.Seconds);
        if (MissionText != null)
            MissionText.text = text;
    }

    /// <summary>
    /// Tells whether the pay-gate mission with this id is flagged as derived. The flags run
    /// parallel to PayGateMissions, so the index found in one is used in the other.
    /// </summary>
    public static bool GetPaygateDerived(int id)
    {
        // A missing list and an unknown id both end as -1, and the answer is then false, as it is
        // when the flag list is missing or too short for the index.
        var index = CrimeMapMissions.PayGateMissions?.FindIndex(m => m.MissionID == id) ?? -1;
        return index >= 0 && CrimeMapMissions.DerivedPaygateMissions is { } flags && index < flags.Count && flags[index];
    }
}
