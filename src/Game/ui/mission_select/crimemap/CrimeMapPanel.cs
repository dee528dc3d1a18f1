/*
 * Prepares and refreshes the crime map for each showing. Awake indexes button slots and camera
 * positions by region id, and OnCustomEnable then does the work of every showing: it draws the
 * regions' lock state, aims the camera, and goes on either to ShowMissions or, when a region id is
 * pending, to the unlock sequence. BuildMap fills the map and sets _showAllMissions, which keeps
 * later refreshes from building it or aiming the camera again. The static rect lists let
 * IsTapOnMission answer for callers that hold no panel.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The crime map screen: turns the mission lists into map buttons in the regions' slots, shows the regions locked or
/// open, aims the map camera at the player's area, replaces expired missions, plays the region-unlock sequence and
/// switches to the developer maps. Auto-select and the linear-progression road work on the same component.
/// </summary>
public partial class CrimeMapPanel : Behaviour, IMissionMap
{
    const string LinearProgressionStatusKey = "LinearProgressionStatus";
    /// <summary>
    /// Counts the normal map too, so the valid types run from 0 to 3, one for each canvas in
    /// SwitchMap.
    /// </summary>
    const int DeveloperMaps = 4;

    public MissionPanelNew? _missionPanel;
    public MultiplayerMissionPanel? _multiplayerMissionPanel;
    public CanvasGroup? AllButtonsGroup;
    public GameObject? MapButtonGO;
    public GameObject? MapMasterButtonGO;
    public GameObject? MapButtonMultiplayerGO;
    public RectTransform? MissionsMapButtonParentRt;
    public RectTransform? MasterMissionsMapButtonParentRt;
    public RectTransform? MasterMultiplayerButtonParentRt;
    public RectTransform? MapStaticButtonParentRt;
    public RectTransform? MapMultiplayerTestButtonParentRt;
    public List<Transform> Regions = [];
    /// <summary>
    /// This list and the three region lists after it run parallel to Regions: entry i belongs to
    /// the region found for Regions[i]. Reordering one alone would put buttons into another
    /// region's slots.
    /// </summary>
    public List<Transform> RegionsMasterMission = [];
    public List<Transform> RegionsPayGates = [];
    public List<Transform> RegionsRequirements = [];
    public List<Transform> RegionsMultiplayer = [];
    public Transform? MapStaticButtonParent;
    public Transform? MapMPTestButtonParent;
    public Transform? MapCompletedMPButtonParent;
    public List<UnlockRegion> RegionControl = [];
    public CanvasGroup? DynamicMapCanvas;
    public CanvasGroup? StaticMapCanvas;
    public CanvasGroup? MultiplayerMapCanvas;
    public CanvasGroup? CompletedMultiplayerMapCanvas;
    public List<MapButtonSlot> TutorialFixedSlots = [];
    public RegionRequirements? RegionRequirementPanel;

    public ShowHidePaneleFade? MapScreen;
    CrimeMapControl? _crimeMap;
    CrimeMapFadeControl? _crimeMapFade;
    /// <summary>
    /// Like the tables below, keyed by the UnlockRegion's ID and not by the index in Regions.
    /// </summary>
    Dictionary<string, MapButtonSlot[]> _allSlots = [];
    readonly Dictionary<string, MapButtonSlot[]> _allSlotsMasterMission = [];
    readonly Dictionary<string, MapButtonSlot[]> _allSlotsPayGates = [];
    readonly Dictionary<string, MapButtonSlot[]> _allSlotsRequirements = [];
    readonly Dictionary<string, MapButtonSlot[]> _allSlotsMultiplayer = [];
    readonly Dictionary<string, RegionCameraPosition> _camPositions = [];
    MapButtonSlot[] _allSlotsStatic = [];
    MapButtonSlot[] _allSlotsMPTest = [];
    MapButtonSlot[] _allSlotsCompletedMP = [];
    public List<MapButton> _allMissions = [];
    List<MapButton> _allTestMissions = [];
    List<MapButton> _allMPMissions = [];
    public List<MapButton> _allMultiplayerMissions = [];
    public List<MapButton> _allMasterMissions = [];
    MapButton? _prevSkullButton;
    /// <summary>
    /// True once BuildMap has filled the map; while it is true, OnCustomEnable neither aims the
    /// camera nor builds again.
    /// </summary>
    bool _showAllMissions;
    int _tutorialIndexSlot;

    static int _shownMissionTypeIndex;
    static List<RectTransform> _allMissionsTrans = [];
    static List<RectTransform> _allMasterMissionsTrans = [];
    static List<RectTransform> _allTestMissionsTrans = [];
    static List<RectTransform> _allMultiplayerTrans = [];
    /// <summary>
    /// Stays null until the first AddTracker; IsTapOnMission reads null as an empty list.
    /// </summary>
    static List<RectTransform>? _allMasterMissionsTrackers;

    public GameObject? LinearProgressionSlots;
    AutoSelectType _autoSelectType;

    /// <summary>
    /// Static fields outlive a panel instance, so the reset callback returns them to their starting
    /// values.
    /// </summary>
    static CrimeMapPanel() => Runtime.ResetCallbacks += () =>
    {
        _shownMissionTypeIndex = 0;
        (_allMissionsTrans, _allMasterMissionsTrans, _allTestMissionsTrans, _allMultiplayerTrans, _allMasterMissionsTrackers) = ([], [], [], [], null);
    };

    public bool ShowAllMissions => _showAllMissions;

    public static int ShownMissionTypeIndex => _shownMissionTypeIndex;

    static bool ProgressionCompleted => Data.LinearProgressionCompleted;

    protected override void Awake()
    {
        HideMissionPanels();
        MapScreen = GetComponent<ShowHidePaneleFade>();
        _crimeMap = FindObjectOfType<CrimeMapControl>();
        _crimeMapFade = FindObjectOfType<CrimeMapFadeControl>();
        (_allMissionsTrans, _allMasterMissionsTrans, _allTestMissionsTrans, _allMultiplayerTrans) = ([], [], [], []);
        for (var i = 0; i < Regions.Count; i++)
        {
            // The marker may sit on the transform itself or on a parent. Without one there is no
            // id to file the slots under, so the master, pay-gate, requirement and multiplayer
            // slots of the same index are skipped as well.
            if (Regions[i].GetComponentInParent<UnlockRegion>() is not { } region)
            {
                Debug.LogError("Crime map region " + Regions[i].name + " has no region marker on or above it; its slots are not used.");
                continue;
            }
            _allSlots[region.ID] = Regions[i].GetComponentsInChildren<MapButtonSlot>(true);
            FillRegionSlots(_allSlotsMasterMission, RegionsMasterMission, i, region.ID);
            FillRegionSlots(_allSlotsPayGates, RegionsPayGates, i, region.ID);
            FillRegionSlots(_allSlotsRequirements, RegionsRequirements, i, region.ID);
            FillRegionSlots(_allSlotsMultiplayer, RegionsMultiplayer, i, region.ID);
        }
        // A region without a camera position gets no entry, and CameraPosition then answers null
        // for it.
        foreach (var region in RegionControl)
            if (region.GetComponentInChildren<RegionCameraPosition>(true) is { } position)
                _camPositions[region.ID] = position;
        _allSlotsStatic = MapStaticButtonParent?.GetComponentsInChildren<MapButtonSlot>(true) ?? [];
        _allSlotsMPTest = MapMPTestButtonParent?.GetComponentsInChildren<MapButtonSlot>(true) ?? [];
        _allSlotsCompletedMP = MapCompletedMPButtonParent?.GetComponentsInChildren<MapButtonSlot>(true) ?? [];
        _showAllMissions = false;
        // The dynamic canvas is left out of the list, so the normal map is the one that stays
        // visible at the start.
        foreach (var canvas in new[] { StaticMapCanvas, MultiplayerMapCanvas, CompletedMultiplayerMapCanvas })
            ShowCanvas(canvas, false);
        _tutorialIndexSlot = 0;
        InitializeAutoSelect();
    }

    /// <summary>
    /// A parents list shorter than Regions is allowed: the region simply gets no entry in that
    /// table, so readers have to expect a missing key.
    /// </summary>
    static void FillRegionSlots(Dictionary<string, MapButtonSlot[]> table, List<Transform> parents, int index, string id)
    {
        if (index < parents.Count)
            table[id] = parents[index].GetComponentsInChildren<MapButtonSlot>(true);
    }

    // The screen-bound lists die with the scene; the next menu's panel fills them again.
    protected override void OnDisable()
    {
        (_allMissionsTrans, _allMasterMissionsTrans, _allTestMissionsTrans, _allMultiplayerTrans) = ([], [], [], []);
        _allMissions = [];
        _allSlots = [];
    }

    /// <summary>
    /// Draws regions first, then aims the camera, then shows missions or starts the unlock
    /// sequence. The sequence relies on that order, because it locks one region again and moves the
    /// camera itself.
    /// </summary>
    public void OnCustomEnable()
    {
        if (AllButtonsGroup != null)
            AllButtonsGroup.alpha = 1f;
        // The finish popup is shown once. The stored flag turns to "true" as soon as the popup is
        // scheduled, so a refresh during the one-second delay does not schedule a second one.
        if (ProgressionCompleted && KeyValueStore.GetString(LinearProgressionStatusKey, "false") == "false")
        {
            Invoke(nameof(ShowLinearProgressionFinish), 1f);
            KeyValueStore.SetString(LinearProgressionStatusKey, "true");
        }
        var statuses = Data.GetRegionStatuses();
        ShowRegions(statuses);
        var unlocked = statuses.Where(s => s.RegionState == RegionState.Unlocked).ToList();
        // Only before the map is built; afterwards a refresh leaves the camera where the player
        // has moved it.
        if (!_showAllMissions)
            AimCamera(unlocked);
        if (string.IsNullOrEmpty(EquipItem.RegionUnlockId))
            ShowMissions();
        else
            StartUnlockSequence(unlocked);
    }

    /// <summary>
    /// With the map already built this redraws region locks and may auto-select, but creates no new
    /// buttons.
    /// </summary>
    public void OnRefresh() => OnCustomEnable();

    public void OnCustomDisable()
    {
        EquipItem.SelectedMission = null;
        HideMissionPanels();
    }

    void ShowLinearProgressionFinish() => ViewControl.Control?.ShowLinearProgressionFinishPopUp();

    // While the progression runs every region looks open; otherwise (or in the tutorial) each shows its own state.
    void ShowRegions(List<UIRegionModel> statuses)
    {
        foreach (var region in RegionControl)
        {
            // A region with no status in the list keeps the look it had.
            if (statuses.FirstOrDefault(s => s.ID == region.ID) is not { } status)
                continue;
            // The name holds two parts around a '#': "North#Side" is passed on as "North" and
            // "Side", while "North" alone gives an empty second part.
            var parts = (status.RegionName ?? string.Empty).Split('#');
            var locked = (Data.TutorialMode() || ProgressionCompleted) && status.RegionState != RegionState.Unlocked;
            region.SetLockStatus(locked, parts[0], parts.Length > 1 ? parts[1] : string.Empty,
                status.OffshoreCashForUnlock.ToString("n0", CultureInfo.InvariantCulture), status.Rank);
        }
    }

    /// <summary>
    /// The tutorial aims at the last unlocked region, the beta release at a fixed region, and
    /// normal play at the multiplayer slot for the player's region. When no target is found the
    /// camera stays where it is.
    /// </summary>
    void AimCamera(List<UIRegionModel> unlocked)
    {
        Transform? target;
        if (Data.TutorialMode())
            target = unlocked.Count > 0 ? CameraPosition(unlocked[^1].ID) : null;
        else if (Data.MPBetaRelease)
            target = CameraPosition("R1");
        else
            target = GetMultiplayerSlotForCamera(Data.Player.Region)?.transform;
        if (target != null)
            _crimeMap?.PlaceAt(target.position);
    }

    /// <summary>
    /// Null stands for both a null id and a region without a camera position, so callers need only
    /// one check before moving the camera.
    /// </summary>
    Transform? CameraPosition(string? id) => id != null && _camPositions.TryGetValue(id, out var position) ? position.transform : null;

    void ShowMissions()
    {
        // Returning before BuildMap leaves _showAllMissions false, so the next OnCustomEnable
        // tries again once missions are loaded. The tutorial goes on even with an empty list.
        if (CrimeMapMissions.LoadedMissions.Count == 0 && !Data.TutorialMode())
        {
            Debug.LogWarning("The crime map has no missions to show; it offers to load them again.");
            Invoke(nameof(ShowRefreshPopUp), 0.2f);
            return;
        }
        if (!_showAllMissions)
            BuildMap();
        // Comes after BuildMap so that the buttons exist, and runs on each call that gets this
        // far, not just on the one that builds the map.
        if (!Data.TutorialMode() && _autoSelectType != AutoSelectType.None)
        {
            if (ProgressionCompleted)
                AutoSelectMission();
            else
                AutoSelectMissionLinearProgression();
        }
    }

    void BuildMap()
    {
        FindObjectOfType<SkullMissionTrackerControl>()?.ClearTrackers();
        if (ProgressionCompleted)
            RegionRequirementPanel?.SetUpRequirements();
        else
            RegionRequirementPanel?.gameObject.SetActive(false);
        // The progression road is set up only outside the tutorial and before the progression is
        // completed; in the other cases its slots are hidden.
        if (Data.TutorialMode() || ProgressionCompleted)
            LinearProgressionSlots?.SetActive(false);
        else
            SetUpLinearProgression();
        ShowAllMissionsOnMap();
        ShowAllStaticMissionsOnMap();
        ShowAllMPMissionsOnMap();
        // Comparing with true means that missing metadata counts as "do not hide", so the
        // multiplayer buttons appear by default.
        if (Assets.DataModels.MetaData.UI_AB_Testing?.Multiplayer?.HideButtons != true)
            ShowMultiplayerMission();
        _crimeMapFade?.LoadTextures();
        _crimeMap?.EnableMap();
        InitializeAutoSelect();
        // Set last, so an exception in an earlier step leaves the map marked as not built.
        _showAllMissions = true;
    }

    void ShowRefreshPopUp() => ViewControl.Control?.ShowCrimeMapRefreshPopup();

    public void HideMissionPanels()
    {
        _missionPanel?.CustomDisable();
        _multiplayerMissionPanel?.CustomDisable();
    }

    public void ShowMissionPanel() => _missionPanel?.CustomEnable();

    public void ShowMultiplayerMissionPanel() => _multiplayerMissionPanel?.CustomEnable();

    /// <summary>
    /// A missing map control gives null, which the comparison turns into false.
    /// </summary>
    public static bool IsMapEnabled() => FindObjectOfType<CrimeMapControl>()?.IsMapEnabled() == true;

    public void AddTracker(RectTransform tracker) => (_allMasterMissionsTrackers ??= []).Add(tracker);

    /// <summary>Whether the pointer is on a mission button or tracker, for the map camera and the scroll views.</summary>
    public static bool IsTapOnMission()
    {
        // Each rect is tested in screen space through the UI camera, and the first hit ends the
        // search. Exists comes first in the test so that a rect that is gone is passed over and
        // not measured.
        var pointer = new Vector2(PrimaryPointer.Position.X, PrimaryPointer.Position.Y);
        var camera = ResourceManagerUI.Instance?.CenvasCamera;
        foreach (var list in new[] { _allMissionsTrans, _allMasterMissionsTrans, _allMasterMissionsTrackers ?? [], _allMultiplayerTrans })
            foreach (var rect in list)
                if (rect.Exists() && RectTransformUtility.RectangleContainsScreenPoint(rect, pointer, camera))
                    return true;
        return false;
    }

    /// <summary>Shows one of the normal and developer maps; the same developer map twice returns to the normal one.</summary>
    public void SwitchMap(int type)
    {
        // With map 2 shown, SwitchMap(2) becomes 0 and brings back the normal map; SwitchMap(0) on
        // the normal map stays at 0.
        if (type == _shownMissionTypeIndex)
            type = 0;
        _shownMissionTypeIndex = type;
        if (type is < 0 or >= DeveloperMaps)
            return;
        // The position in this array is the map type: 0 dynamic, 1 static, 2 multiplayer test, 3
        // completed multiplayer. A new map needs its canvas here and a higher DeveloperMaps.
        CanvasGroup?[] canvases = [DynamicMapCanvas, StaticMapCanvas, MultiplayerMapCanvas, CompletedMultiplayerMapCanvas];
        for (var i = 0; i < canvases.Length; i++)
            ShowCanvas(canvases[i], i == type);
    }

    /// <summary>
    /// Sets all three values because alpha alone would leave an invisible canvas that still catches
    /// clicks meant for the map below it.
    /// </summary>
    static void ShowCanvas(CanvasGroup? canvas, bool shown)
    {
        if (canvas == null)
            return;
        canvas.alpha = shown ? 1f : 0f;
        canvas.interactable = shown;
        canvas.blocksRaycasts = shown;
    }

    public void ResetPlayer() => FindObjectOfType<GameSparksManager>()?.ResetPlayerData();
}
