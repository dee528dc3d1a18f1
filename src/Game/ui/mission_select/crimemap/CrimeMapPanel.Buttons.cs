/*
 * Turns mission records into buttons on the map, each standing in a slot. The Show methods clear
 * what they built before and pass records to InstantiateMapButton, which picks template, parent
 * and slot by mission type, fills the button in and files it in the list for its kind. Those lists
 * are what later rebuilds destroy and what auto-select draws from. While the beginner's road is
 * unfinished, entry buttons are placed by the mission in progress, so the missions have to be
 * built before them. An expired mission leaves the lists first, and the server's reply then fills
 * the gap.
 */
using Engine.UI;
using static Enumerations;

/// <summary>Building the map's buttons, choosing their slots and replacing expired missions.</summary>
public partial class CrimeMapPanel
{
    const int TutorialMissionsFromLast = 1;

    void ShowAllMissionsOnMap()
    {
        // The old buttons go first so that their places can be used again by the rebuild. With
        // MPBetaRelease set, this clearing is all that happens.
        DestroyButtons(_allMissions);
        _allMissions = [];
        var missions = CrimeMapMissions.LoadedMissions;
        if (Data.MPBetaRelease)
            return;
        if (Data.TutorialMode())
        {
            // The tutorial builds from the last record to the first, and the fixed slots are
            // handed out in that order. Names keep the record's index: of three missions, Mission2
            // takes a slot first and Mission0 last.
            for (var i = missions.Count - TutorialMissionsFromLast; i >= 0; i--)
                if (!MissionManager.IsMultiplayerScene(missions[i].SceneName))
                    NameButton(InstantiateMapButton(missions[i], PlayedMissionType.Tutorial, PlayedMissionTestType.None), i);
        }
        else
        {
            var type = ProgressionCompleted ? PlayedMissionType.Singleplayer : PlayedMissionType.SinglePlayerLinearProgression;
            for (var i = 0; i < missions.Count; i++)
            {
                var button = InstantiateMapButton(missions[i], type, PlayedMissionTestType.None);
                // A record that found no slot has no button and no state to set, but i still
                // advances, so the other buttons keep the state and name of their own place in the
                // list.
                if (button != null && type == PlayedMissionType.SinglePlayerLinearProgression)
                    SetLinearProgressionState(button, i);
                NameButton(button, i);
            }
        }
        foreach (var button in _allMissions)
            button.Show();
    }

    // The tutorial's scripted actions find the buttons by these names.
    static void NameButton(MapButton? button, int index)
    {
        if (button?.ButtonControl != null)
            button.ButtonControl.gameObject.name = "Mission" + index;
    }

    /// <summary>
    /// Destroys the objects within the call, not at the end of the frame, because callers build
    /// replacements straight afterwards. The list itself is left as it is; callers put a new one in
    /// its place.
    /// </summary>
    static void DestroyButtons(List<MapButton> buttons)
    {
        foreach (var button in buttons)
            if (button.Exists())
                DestroyImmediate(button.gameObject);
    }

    void ShowAllStaticMissionsOnMap()
    {
        DestroyButtons(_allTestMissions);
        _allTestMissions = [];
        foreach (var record in CrimeMapMissions.TestMissions)
            InstantiateMapButton(record, PlayedMissionType.Singleplayer, PlayedMissionTestType.SingleplayerTest)?.Show();
    }

    // Multiplayer test buttons are recorded, so a rebuild destroys them and their slots come free again.
    void ShowAllMPMissionsOnMap()
    {
        DestroyButtons(_allMPMissions);
        _allMPMissions = [];
        foreach (var record in CrimeMapMissions.MPMissions)
            if (InstantiateMapButton(record, PlayedMissionType.MultiplayerPvE, PlayedMissionTestType.MultiplayerTest) is { } button)
            {
                _allMPMissions.Add(button);
                button.Show();
            }
    }

    void ShowMultiplayerMission()
    {
        DestroyButtons(_allMultiplayerMissions);
        _allMultiplayerMissions = [];
        var entry = ShowEntryButton(PlayedMissionType.MultiplayerPvE, "MultiplayerButton", "MPButton");
        // The camera keeps this point clear of the side panels when it centres a mission. Without
        // an entry button it becomes null, which turns that correction off.
        if (_crimeMap != null)
            _crimeMap.KeepInView = entry?.MapButtonSlot?.transform.position;
    }

    public void ShowMasterMission()
    {
        if (_prevSkullButton.Exists())
            Destroy(_prevSkullButton.gameObject);
        _allMasterMissions = [];
        _prevSkullButton = ShowEntryButton(PlayedMissionType.MultiplayerSkull, "MasterMissionButton", "MPZurodButton");
    }

    // The multiplayer record behind an entry button, shown under the names the tutorial's actions look for.
    MapButton? ShowEntryButton(PlayedMissionType type, string name, string innerName)
    {
        // Both entry buttons stand for the first multiplayer record; only the type passed in
        // separates their template, parent and slot. A missing or empty list gives no button.
        if (CrimeMapMissions.MP_Missions is not [var record, ..] || InstantiateMapButton(record, type, PlayedMissionTestType.None) is not { } button)
            return null;
        button.Show();
        button.gameObject.name = name;
        if (button.ButtonControl != null)
            button.ButtonControl.gameObject.name = innerName;
        return button;
    }

    MapButton? InstantiateMapButton(MissionDataUI record, PlayedMissionType type, PlayedMissionTestType testType)
    {
        if (Regions.Count == 0 || MapStaticButtonParent == null || MapMPTestButtonParent == null || MapCompletedMPButtonParent == null)
            return null;
        var template = type switch
        {
            PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP => MapButtonMultiplayerGO,
            PlayedMissionType.MultiplayerSkull => MapMasterButtonGO,
            _ => MapButtonGO,
        };
        if (template == null)
        {
            Debug.LogError("The crime map has no button template for " + type + "; mission " + record.MissionID + " gets no button.");
            return null;
        }
        // The slot is chosen before the copy exists. Region missions go by the record's own
        // region, while multiplayer and master entries go by the player's region.
        var (parent, slot) = ParentAndSlot(record, type, testType);
        var copy = Instantiate(template, parent);
        copy.SetActive(true);
        var button = copy.GetComponent<MapButton>();
        // A button without a slot must not stay on the map, so the copy is removed and the caller
        // gets null. This is the normal outcome when all fitting slots are taken.
        if (slot == null || button == null || button.ButtonTransform == null)
        {
            DestroyImmediate(copy);
            return null;
        }
        slot.SetSlot(button.ButtonTransform);
        // Set after the slot has taken the button, so this scale is the one that stands.
        copy.transform.localScale = Vector3.One;
        var at = slot.transform.position;
        button.SetMissionButton(record.MissionName, record.MissionDifficulty, record.MissionID, record.MissionEloRating, record.MissionData, record.DerivedMission,
            record.SceneName, at.X, at.Y, at.Z, this, type, testType, record.ReferentID, record.MissionType, MapScreen, slot);
        // Filed only once it is fully set up; showing it is left to the caller.
        Record(button, type, testType);
        return button;
    }

    (Transform? Parent, MapButtonSlot? Slot) ParentAndSlot(MissionDataUI record, PlayedMissionType type, PlayedMissionTestType testType) => type switch
    {
        PlayedMissionType.MultiplayerSkull => (MasterMissionsMapButtonParentRt, GetMasterSlot(Data.Player.Region)),
        PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP when testType == PlayedMissionTestType.MultiplayerTest => (MapMultiplayerTestButtonParentRt, GetMPTestSlot()),
        PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP => (MasterMultiplayerButtonParentRt, GetMultiplayerSlot(Data.Player.Region)),
        PlayedMissionType.SinglePlayerLinearProgression => (MissionsMapButtonParentRt, GetSlotLinearProgression()),
        _ when testType == PlayedMissionTestType.SingleplayerTest => (MapStaticButtonParentRt, GetTestSlot()),
        _ => (MissionsMapButtonParentRt, GetSlot(record.Region)),
    };

    void Record(MapButton button, PlayedMissionType type, PlayedMissionTestType testType)
    {
        // InstantiateMapButton has already turned away buttons without a ButtonTransform, hence
        // the assertion.
        var rect = button.ButtonTransform!;
        switch (type)
        {
            case PlayedMissionType.MultiplayerSkull:
                _allMasterMissions.Add(button);
                _allMasterMissionsTrans.Add(rect);
                break;
            case PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP:
                // Multiplayer test buttons are passed over here because ShowAllMPMissionsOnMap
                // adds them to their own list; filed here, they would be destroyed by each rebuild
                // of the entry button.
                if (testType != PlayedMissionTestType.MultiplayerTest)
                {
                    _allMultiplayerMissions.Add(button);
                    _allMultiplayerTrans.Add(rect);
                }
                break;
            default:
                if (testType == PlayedMissionTestType.SingleplayerTest)
                {
                    _allTestMissions.Add(button);
                    _allTestMissionsTrans.Add(rect);
                }
                else
                {
                    _allMissions.Add(button);
                    _allMissionsTrans.Add(rect);
                }
                break;
        }
    }

    MapButtonSlot? GetSlot(string region)
    {
        if (Data.TutorialMode())
        {
            if (TutorialFixedSlots.Count == 0)
                return null;
            // The tutorial hands out its fixed slots in turn, ignoring the region and whether a
            // slot is free. With three slots the order is 0, 1, 2, 0 and so on; the index lives on
            // between calls.
            if (_tutorialIndexSlot >= TutorialFixedSlots.Count)
                _tutorialIndexSlot = 0;
            return TutorialFixedSlots[_tutorialIndexSlot++];
        }
        if (!_allSlots.TryGetValue(region, out var slots))
        {
            Debug.LogError("The crime map has no slots for region \"" + region + "\"; its mission gets no button.");
            return null;
        }
        var free = slots.Where(s => s.IsFree).ToList();
        // A random free slot varies where a region's missions stand. When none is left the result
        // is null, and the mission gets no button.
        return free.Count == 0 ? null : free[GameRandom.Range(0, free.Count)];
    }

    MapButtonSlot? GetTestSlot() => _allSlotsStatic.FirstOrDefault(s => s.IsFree);

    MapButtonSlot? GetMPTestSlot() => _allSlotsMPTest.FirstOrDefault(s => s.IsFree);

    public MapButtonSlot? GetCompletedMPSlot() => _allSlotsCompletedMP.FirstOrDefault(s => s.IsFree);

    MapButtonSlot? GetMasterSlot(int region) => RegionSlot(_allSlotsMasterMission, region);

    MapButtonSlot? GetMultiplayerSlot(int region) => RegionSlot(_allSlotsMultiplayer, region);

    MapButtonSlot? RegionSlot(Dictionary<string, MapButtonSlot[]> table, int region)
    {
        // Outside the tutorial, an unfinished road overrides both table and region: the entry goes
        // to the free slot nearest the mission in progress.
        if (!Data.TutorialMode() && !ProgressionCompleted)
            return NearestProgressionMultiplayerSlot();
        return table.TryGetValue(RegionKey(region), out var slots) ? slots.FirstOrDefault(s => s.IsFree) : null;
    }

    /// <summary>
    /// The order of the tests matters: region 6 and above gives R5 even with MPBetaRelease set,
    /// which sends only the lower regions to R1.
    /// </summary>
    static string RegionKey(int region) => region >= 6 ? "R5" : Data.MPBetaRelease ? "R1" : UnlockedScenesPerRegionDataModelId(region);

    static string UnlockedScenesPerRegionDataModelId(int region) => Assets.DataModels.UnlockedScenesPerRegionDataModel.RegionId(region);

    /// <summary>
    /// Returns the second free slot of the region, or null when fewer than two are free.
    /// </summary>
    MapButtonSlot? GetMultiplayerSlotForCamera(int region) =>
        _allSlotsMultiplayer.TryGetValue(RegionKey(region), out var slots) && slots.Where(s => s.IsFree).Skip(1).FirstOrDefault() is { } slot ? slot : null;

    /// <summary>Asks for a replacement of an expired mission, naming the shown originals with the expired one first.</summary>
    public void GetNewMission(MapButton oldButton)
    {
        var ids = CrimeMapMissions.GetOriginalMissionsIdList(false);
        ids.Insert(0, oldButton.MissionId);
        ids.Insert(1, oldButton.ReferentID);
        // The search starts at 2 to skip the two ids just inserted, so the referent is named once.
        // With expired mission 12, referent 7 and originals 3, 7, 9, the list 12, 7, 3, 7, 9
        // becomes 12, 7, 3, 9.
        var again = ids.FindIndex(2, id => id == oldButton.ReferentID);
        if (again >= 0)
            ids.RemoveAt(again);
        // Record and button both have to be gone before the reply arrives: ShowOneMissionOnMap
        // builds a button for each loaded mission that lacks one, so a record left behind would
        // bring the expired mission back.
        CrimeMapMissions.RemoveOneMission(oldButton.MissionId);
        _allMissions.Remove(oldButton);
        if (oldButton.ButtonTransform != null)
            _allMissionsTrans.Remove(oldButton.ButtonTransform);
        GameSparksManager.FIndSingleMissionNewStructV2(ids, oldButton.Difficulty, ShowOneMissionOnMap);
    }

    public void ShowOneMissionOnMap(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log("Error in get single mission: " + reply.Errors?.JSON);
            return;
        }
        if (reply.ScriptData is { } data)
        {
            var named = reply.CustomData as UpdataPlayerItemsParameters;
            // The difficulty comes back as text in the GUID field of the request's custom data,
            // and case is ignored. Missing or unreadable text counts as Easy.
            var difficulty = Enum.TryParse<MissionDifficulty>(named?.GUID, true, out var d) ? d : MissionDifficulty.Easy;
            CrimeMapMissions.LoadOneMission(data, difficulty);
        }
        // Compares all loaded missions with the buttons, so one that found no free slot earlier
        // gets another try here too. ToList settles the selection before InstantiateMapButton adds
        // to _allMissions.
        foreach (var record in CrimeMapMissions.LoadedMissions.Where(r => _allMissions.All(b => b.MissionId != r.MissionID)).ToList())
            InstantiateMapButton(record, PlayedMissionType.Singleplayer, PlayedMissionTestType.None)?.Show();
    }

    public void ReleaseSlot(RectTransform button)
    {
        // Only the region slots are searched; a button standing in a slot outside _allSlots is not
        // released by this method.
        foreach (var slot in _allSlots.Values.SelectMany(s => s))
            if (slot.MapButtonTransform == button)
                slot.ReleaseSlot();
    }

    void ClearSlots()
    {
        // Frees the slots in the five tables keyed by region, whatever stands in them. The buttons
        // are not destroyed here, and the lists of test and completed-multiplayer slots are not
        // gone through.
        foreach (var table in new[] { _allSlots, _allSlotsMasterMission, _allSlotsPayGates, _allSlotsRequirements, _allSlotsMultiplayer })
            foreach (var slot in table.Values.SelectMany(s => s))
                slot.ReleaseSlot();
    }
}
