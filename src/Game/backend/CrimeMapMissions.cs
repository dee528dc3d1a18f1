/*
 * Turns backend replies into the mission records the menu shows, and answers questions about them.
 * LoadReply judges a crime-map reply and hands a good one to LoadAllMissions, which starts
 * LoadedMissions afresh. LoadTutorialMission starts that same list afresh, while LoadOneMission,
 * LoadMissionDifficulty and RemoveOneMission change it in place, so they belong after a load. The
 * id and region-count queries read the list as it stands at the time of the call. GetFailRate
 * depends instead on MPMissionsData, which LoadMultiplayerMissions sets.
 */
using System.Globalization;
using Assets.DataModels;

/// <summary>
/// Every list of missions the menu offers, each filled by one loader from a backend reply and replaced by its next
/// load: the crime map's single-player missions, tutorial, test and multiplayer missions, the master mission and the
/// multiplayer entry button. Nothing is stored on disk.
/// </summary>
public static class CrimeMapMissions
{
    // The crime map's mission lists come with the profile's replies; a reset starts with none.
    static CrimeMapMissions() => Runtime.ResetCallbacks += Forget;

    /// <summary>
    /// Repeats the start values of the static fields, so a field added to the class needs a line
    /// here too, or its data outlives a reset. The lists are replaced, not cleared, so code still
    /// holding an old list keeps its contents.
    /// </summary>
    static void Forget()
    {
        LoadedMissions = [];
        TestMissions = [];
        MPMissions = [];
        CompletedMPMissions = [];
        MasterMissions = [];
        MP_Missions = [];
        MPMissionsData = default;
        PayGateMissions = default;
        DerivedPaygateMissions = default;
        CampaignMission = new();
    }

    /// <summary>
    /// Holds crime-map or tutorial missions, whichever was loaded last; the two loaders replace
    /// each other's result.
    /// </summary>
    public static List<MissionDataUI> LoadedMissions = [];
    public static List<MissionDataUI> TestMissions = [];
    public static List<MissionDataUI> MPMissions = [];
    public static List<MissionDataUI> CompletedMPMissions = [];
    public static List<MissionDataUI> MasterMissions = [];
    /// <summary>
    /// Holds either the single entry-button record from SetDefaultMPButton or the missions from
    /// LoadMultiplayerMissions; each clears what the other put in.
    /// </summary>
    public static List<MissionDataUI> MP_Missions = [];
    /// <summary>
    /// Runtime figures behind the fail rates; null means none were loaded, and GetFailRate then
    /// answers -1.
    /// </summary>
    public static List<BackendService.Data>? MPMissionsData;
    /// <summary>
    /// Stays null until the first pay-gate mission with an id is added, so readers must allow for
    /// null as well as for an empty list.
    /// </summary>
    public static List<MissionDataUI>? PayGateMissions;
    public static List<bool>? DerivedPaygateMissions;
    public static CampaignMissionClass CampaignMission = new();

    /// <summary>
    /// The row order is the order of the missions in LoadedMissions. The difficulty paired with a
    /// key applies only where the linear progression does not set another one.
    /// </summary>
    static readonly (string Key, Enumerations.MissionDifficulty Difficulty)[] CrimeMapArrays =
        [("easyMissions", Enumerations.MissionDifficulty.Easy), ("normalMissions", Enumerations.MissionDifficulty.Normal), ("hardMissions", Enumerations.MissionDifficulty.Hard)];

    /// <summary>
    /// The campaign mission's pair of ids; -1 in either means that the id is not known.
    /// </summary>
    public class CampaignMissionClass
    {
        public int OriginalID = -1;
        public int DerivedID = -1;

        public CampaignMissionClass()
        {
        }

        public CampaignMissionClass(int originalID, int derivedID)
        {
            OriginalID = originalID;
            DerivedID = derivedID;
        }
    }

    /// <summary>
    /// Takes a crime-map reply: its missions when it succeeded; an empty list, the retry popup naming
    /// <paramref name="place"/> and a logged server time-out when it failed. Returns whether it succeeded.
    /// </summary>
    public static bool LoadReply(BackendService.LogEventResponse reply, string place)
    {
        var host = AuthenticationHost.Current;
        if (reply.HasErrors)
        {
            // Drops the missions of an earlier reply, so a failed load does not leave old entries
            // on the map.
            LoadedMissions = [];
            var errors = reply.Errors?.JSON;
            host.LoadingLog("Mission Load Fail: " + errors);
            host.ShowErrorPopup("Server unavailable", "Unable to load data. Please retry", true, "Mission Load Fail Error: " + errors, place);
            host.LogServerTimeOut("FindMissionsPerRegionV2");
            return false;
        }
        // A successful reply may carry no script data; the list is then empty, yet the load still
        // counts as a success.
        LoadAllMissions(reply.ScriptData);
        host.LoadingLog("Mission Loaded Successful");
        return true;
    }

    /// <summary>The crime-map reply: easy, then normal, then hard entries in reply order, and the campaign mission when it names one.</summary>
    public static void LoadAllMissions(BackendService.Data? reply)
    {
        // Starts from a new list, so a null reply or one without the three arrays leaves no
        // missions instead of the previous ones.
        LoadedMissions = [];
        foreach (var (key, difficulty) in CrimeMapArrays)
        {
            var entries = reply?.GetDataList(key);
            if (entries == null)
                continue;
            // The index counts positions in the reply, including entries that are left out,
            // because it also selects the progression row. If entry 0 is left out, entry 1 still
            // takes its difficulty from row 1.
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                var original = entry.GetData("OriginalMission");
                var derived = entry.GetData("DerivedMission");
                // Both documents and both ids are required: the derived id becomes MissionID, the
                // key RemoveOneMission searches by, and the original's id becomes ReferentID.
                if (original == null || derived == null || derived.GetInt("Mission_ID") is not { } derivedId || original.GetInt("Mission_ID") is not { } originalId)
                {
                    Debug.LogError("Crime-map entry " + i + " of \"" + key + "\" lacks a mission document or its \"Mission_ID\"; it is left out: " + entry.JSON);
                    continue;
                }
                LoadedMissions.Add(new MissionDataUI
                {
                    DerivedMission = derived,
                    MissionDifficulty = ProgressionDifficulty(i, difficulty),
                    MissionID = derivedId,
                    ReferentID = originalId,
                    SceneName = original.GetString("SceneName"),
                    MissionName = original.GetString("Name"),
                    MissionData = original,
                    MissionType = GetMissionTypeFromString(original.GetString("TypeStr")),
                    Region = entry.GetString("Region") ?? "R1",
                });
            }
        }
        // A reply without this document leaves the campaign mission as it was. A document with
        // only one of the ids gives -1 for the other.
        if (reply?.GetData("CampaignMission") is { } campaign)
            CampaignMission = new CampaignMissionClass(campaign.GetInt("OriginalID") ?? -1, campaign.GetInt("DerivedID") ?? -1);
    }

    // While the linear progression runs, row i of its table sets the difficulty of entry i of each array.
    static Enumerations.MissionDifficulty ProgressionDifficulty(int row, Enumerations.MissionDifficulty arrayDifficulty)
    {
        // Once the progression is completed, the array an entry came in decides its difficulty
        // again.
        if (Data.LinearProgressionCompleted)
            return arrayDifficulty;
        var rows = MetaData.LinearProgressionSequence?.Missions;
        // Without a table, or past its end, the array's difficulty stands: with 5 rows, entry 4
        // uses the last row and entry 5 of a hard array stays Hard.
        if (rows == null || row >= rows.Count)
            return arrayDifficulty;
        // Counts other than 1 and 3 become Normal here, whereas GetDifficulty turns unlisted
        // counts into Easy. An entry of the easy array whose row has 3 skulls is therefore shown
        // as Hard.
        return rows[row].NrOfSkulls switch
        {
            3 => Enumerations.MissionDifficulty.Hard,
            1 => Enumerations.MissionDifficulty.Easy,
            _ => Enumerations.MissionDifficulty.Normal,
        };
    }

    /// <summary>The tutorial missions; each one's difficulty comes from the skulls its tutorial entry gives.</summary>
    public static void LoadTutorialMission(BackendService.Data? reply)
    {
        // Replaces the crime map's missions too, since both kinds share this list.
        LoadedMissions = [];
        foreach (var document in reply?.GetDataList("TutorialMission") ?? [])
        {
            var difficulty = GetSkulls(document.GetString("Name")) switch
            {
                3 => Enumerations.MissionDifficulty.Hard,
                2 => Enumerations.MissionDifficulty.Normal,
                _ => Enumerations.MissionDifficulty.Easy,
            };
            // Written for each document before its id is checked, so after the loop it holds the
            // difficulty of the last document, even one that was left out. An empty reply leaves
            // it unchanged.
            EquipItem.MissionDifficulty = difficulty;
            if (RequiredId(document, "tutorial") is not { } id)
                continue;
            LoadedMissions.Add(new MissionDataUI
            {
                MissionDifficulty = difficulty,
                SceneName = document.GetString("SceneName"),
                MissionID = id,
                MissionData = document,
                MissionName = document.GetString("Name"),
                MissionType = GetMissionTypeFromString(document.GetString("TypeStr")),
            });
        }
    }

    /// <summary>
    /// Looks the mission up by name among the player's tutorials. No tutorials, or no entry with
    /// that name, counts as 1 skull, which LoadTutorialMission turns into Easy.
    /// </summary>
    public static int GetSkulls(string? missionName) =>
        (Data.Player.Tutorials ?? []).FirstOrDefault(t => t.Name == missionName)?.SkullsToGive ?? 1;

    /// <summary>
    /// Uses the same mapping as LoadTutorialMission: 3 is Hard, 2 is Normal and any other count,
    /// including 0 or 4, is Easy.
    /// </summary>
    public static Enumerations.MissionDifficulty GetDifficulty(int skulls) => skulls switch
    {
        3 => Enumerations.MissionDifficulty.Hard,
        2 => Enumerations.MissionDifficulty.Normal,
        _ => Enumerations.MissionDifficulty.Easy,
    };

    /// <summary>
    /// Test missions get fixed ids, -1 for the mission and 0 for the referent, so they cannot be
    /// told apart by id.
    /// </summary>
    public static void LoadTestMissions(BackendService.Data? reply) => TestMissions = ListedMissions(reply, "testMissions", _ => -1, _ => 0);

    /// <summary>
    /// The mission's own id serves as its referent too, and a document without one is kept with -1
    /// in both.
    /// </summary>
    public static void LoadMPMissions(BackendService.Data? reply) => MPMissions = ListedMissions(reply, "MPMissions", MissionIdOrNone, MissionIdOrNone);

    /// <summary>
    /// Reads the same reply key as LoadMPMissions, so only the choice of method decides whether a
    /// reply fills the open or the completed list.
    /// </summary>
    public static void LoadCompletedMPMissions(BackendService.Data? reply) => CompletedMPMissions = ListedMissions(reply, "MPMissions", MissionIdOrNone, MissionIdOrNone);

    static int MissionIdOrNone(BackendService.Data document) => document.GetInt("Mission_ID") ?? -1;

    /// <summary>
    /// Builds a new list from the documents under the key; a null reply or a missing key gives an
    /// empty list. The two functions decide the ids, which lets lists with and without real ids
    /// share this code.
    /// </summary>
    static List<MissionDataUI> ListedMissions(BackendService.Data? reply, string key, Func<BackendService.Data, int> missionId, Func<BackendService.Data, int> referentId)
    {
        List<MissionDataUI> list = [.. (reply?.GetDataList(key) ?? []).Select(document => new MissionDataUI
        {
            MissionEloRating = -1,
            SceneName = document.GetString("SceneName"),
            MissionData = document,
            MissionName = document.GetString("Name"),
            MissionType = GetMissionTypeFromString(document.GetString("TypeStr")),
            MissionID = missionId(document),
            ReferentID = referentId(document),
        })];
        // Orders by name under the player's current culture, so the order can differ between
        // devices. The sort is not stable: missions with equal names may come out in any order
        // among themselves.
        list.Sort((a, b) => string.Compare(a.MissionName, b.MissionName, CultureInfo.CurrentCulture, CompareOptions.None));
        return list;
    }

    /// <summary>The one record behind the crime map's multiplayer entry button.</summary>
    public static void SetDefaultMPButton()
    {
        // The list is a public field that other code can set to null, hence the check before it is
        // cleared in place.
        MP_Missions ??= [];
        MP_Missions.Clear();
        MP_Missions.Add(new MissionDataUI
        {
            MissionDifficulty = Enumerations.MissionDifficulty.Normal,
            MissionEloRating = -1,
            MissionID = -1,
            ReferentID = -1,
            SceneName = string.Empty,
            MissionName = string.Empty,
            MissionType = Enumerations.MissionType.Multiplayer,
            Region = GetRegion(string.Empty),
        });
    }

    /// <summary>
    /// The tutorial's master mission is placed in R1 whatever its scene, so no region is drawn for
    /// it.
    /// </summary>
    public static void LoadTutorialMasterMission(BackendService.Data? reply) =>
        LoadMaster(reply?.GetData("TutorialMission"), Enumerations.MissionType.Tutorial, _ => "R1");

    /// <summary>
    /// The region is drawn by GetRegion from the scene name, so loading the same reply again can
    /// give another region.
    /// </summary>
    public static void LoadMasterMission(BackendService.Data? reply) =>
        LoadMaster(reply?.GetData("mission"), Enumerations.MissionType.Master, GetRegion);

    /// <summary>
    /// Leaves MasterMissions with one record, or with none when the document is missing. The region
    /// function receives an empty string when the document names no scene.
    /// </summary>
    static void LoadMaster(BackendService.Data? document, Enumerations.MissionType type, Func<string, string> region)
    {
        MasterMissions ??= [];
        // Cleared before the document is checked, so a bad reply does not leave the previous
        // master mission in place. Clearing in place also means that holders of this list see the
        // change.
        MasterMissions.Clear();
        if (document == null)
        {
            Debug.LogError("The master mission reply holds no mission document; there is no master mission.");
            return;
        }
        var scene = document.GetString("SceneName");
        MasterMissions.Add(new MissionDataUI
        {
            MissionDifficulty = Enumerations.MissionDifficulty.Normal,
            MissionEloRating = -1,
            MissionID = -1,
            ReferentID = -1,
            SceneName = scene,
            MissionData = document,
            MissionName = document.GetString("Name"),
            MissionType = type,
            Region = region(scene ?? string.Empty),
        });
    }

    /// <summary>
    /// Refills MP_Missions in place, which also removes the entry-button record, and takes the
    /// runtime figures from the same reply.
    /// </summary>
    public static void LoadMultiplayerMissions(BackendService.Data? reply)
    {
        MP_Missions ??= [];
        MP_Missions.Clear();
        foreach (var document in reply?.GetDataList("MPMissions") ?? [])
        {
            if (RequiredId(document, "multiplayer") is not { } id)
                continue;
            var scene = document.GetString("SceneName");
            MP_Missions.Add(new MissionDataUI
            {
                MissionDifficulty = Enumerations.MissionDifficulty.Normal,
                MissionEloRating = -1,
                MissionID = id,
                ReferentID = -1,
                SceneName = scene,
                MissionData = document,
                MissionName = document.GetString("Name"),
                MissionType = Enumerations.MissionType.Multiplayer,
                Region = GetRegion(scene ?? string.Empty),
            });
        }
        // Replaced even when the reply has no such list; it is then null and the fail rates become
        // -1.
        MPMissionsData = reply?.GetDataList("MPMissionData");
    }

    /// <summary>
    /// Adds one mission per call and keeps those already listed; Forget sets the list back to null.
    /// A "TypeStr" that cannot be parsed gives the enum's default value without a log entry, unlike
    /// GetMissionTypeFromString.
    /// </summary>
    public static void LoadPayGateMission(BackendService.Data document)
    {
        if (RequiredId(document, "pay-gate") is not { } id)
            return;
        (PayGateMissions ??= []).Add(new MissionDataUI
        {
            MissionDifficulty = Enumerations.MissionDifficulty.Normal,
            MissionEloRating = -1,
            MissionID = id,
            ReferentID = -1,
            SceneName = document.GetString("SceneName"),
            MissionData = document,
            MissionName = document.GetString("Name"),
            MissionType = Enum.TryParse<Enumerations.MissionType>(document.GetString("TypeStr"), out var type) ? type : default,
        });
    }

    /// <summary>The replacement for an expired crime-map mission; a reply saying "NotFound" adds nothing.</summary>
    public static void LoadOneMission(BackendService.Data? reply, Enumerations.MissionDifficulty difficulty)
    {
        // A missing reply and a "NotFound" answer are expected outcomes and pass without a log
        // entry, unlike the missing ids below.
        if (reply == null || !string.IsNullOrEmpty(reply.GetString("NotFound")))
            return;
        var derived = reply.GetData("derived");
        var original = reply.GetData("original");
        // The conditional access lets a missing document fail the same test as a missing id, so
        // both end in the one error.
        if (derived?.GetInt("Mission_ID") is not { } id || original?.GetInt("Referent_ID") is not { } referent)
        {
            Debug.LogError("The single-mission reply lacks its derived \"Mission_ID\" or original \"Referent_ID\"; no mission is added: " + reply.JSON);
            return;
        }
        var region = reply.GetString("region");
        // A referent of -1 means that the original refers to no other mission, so its own id is
        // used: Referent_ID -1 with Mission_ID 40 gives 40, while Referent_ID 12 gives 12.
        LoadedMissions.Add(new MissionDataUI
        {
            MissionDifficulty = difficulty,
            DerivedMission = derived,
            MissionID = id,
            ReferentID = referent == -1 ? original.GetInt("Mission_ID") ?? -1 : referent,
            SceneName = original.GetString("SceneName"),
            MissionData = original,
            MissionName = original.GetString("Name"),
            MissionType = GetMissionTypeFromString(original.GetString("TypeStr")),
            Region = string.IsNullOrEmpty(region) ? "R1" : region,
        });
    }

    /// <summary>Records from parallel lists of derived documents, their originals and the originals' regions.</summary>
    public static void LoadMissionDifficulty(List<BackendService.Data> derivedMissions, Enumerations.MissionDifficulty difficulty, List<BackendService.Data> originals, List<string> regions)
    {
        // Adds to LoadedMissions without clearing it, so calls for different difficulties build up
        // one list.
        foreach (var derived in derivedMissions)
        {
            if (derived.GetInt("Mission_ID") is not { } id || derived.GetInt("EloRating") is not { } elo)
            {
                Debug.LogError("A derived mission lacks \"Mission_ID\" or \"EloRating\"; it is left out: " + derived.JSON);
                continue;
            }
            // The position found in the originals also selects the region, so both lists must be
            // in the same order. The derived list may be in any order, and several derived
            // missions may share one original.
            var k = originals.FindIndex(o => o.GetInt("Mission_ID") == derived.GetInt("Original_ID"));
            // Also covers a region list shorter than the originals: with 3 originals and 2
            // regions, a mission of the third original is left out.
            if (k < 0 || k >= regions.Count)
            {
                Debug.LogError("Derived mission " + id + " has no original with its \"Original_ID\" or no region; it is left out.");
                continue;
            }
            var original = originals[k];
            // Unlike LoadOneMission, a missing referent falls back to the derived mission's own
            // id.
            LoadedMissions.Add(new MissionDataUI
            {
                MissionDifficulty = difficulty,
                DerivedMission = derived,
                MissionEloRating = elo,
                MissionID = id,
                ReferentID = derived.GetInt("Referent_ID") ?? id,
                SceneName = original.GetString("SceneName"),
                MissionData = original,
                MissionName = original.GetString("Name"),
                MissionType = GetMissionTypeFromString(original.GetString("TypeStr")),
                Region = regions[k],
            });
        }
    }

    /// <summary>
    /// Matches the derived id that the crime-map loaders store in MissionID. Only the first match
    /// is removed, and an unknown id changes nothing.
    /// </summary>
    public static void RemoveOneMission(int id)
    {
        var index = LoadedMissions.FindIndex(m => m.MissionID == id);
        if (index >= 0)
            LoadedMissions.RemoveAt(index);
    }

    /// <summary>The original ids of the shown missions: heists (Zurod) only, or everything but heists.</summary>
    public static List<int> GetOriginalMissionsIdList(bool heist) =>
        [.. LoadedMissions.Where(m => (m.MissionType == Enumerations.MissionType.Zurod) == heist).Select(m => m.ReferentID == -1 ? m.MissionID : m.ReferentID)];

    /// <summary>
    /// One field per shown mission, in list order. A mission without a derived document or
    /// "Original_ID" adds an empty field, so positions still match the list: 12, none and 15 give
    /// "12##15".
    /// </summary>
    public static string GetOriginalMissionsId() =>
        string.Join("#", LoadedMissions.Select(m => m.DerivedMission?.GetInt("Original_ID")?.ToString(CultureInfo.InvariantCulture) ?? string.Empty));

    /// <summary>Shown missions per region, R1 to R9; a region id outside them is logged and not counted.</summary>
    public static List<int> GetCountsPerRegion()
    {
        // Index 0 stands for R1 and index 8 for R9, so the result has nine entries even when no
        // mission is loaded.
        var counts = new List<int>(new int[9]);
        foreach (var mission in LoadedMissions)
        {
            // The pattern accepts exactly two characters, so "R10", "r1" and null go to the error
            // branch. For "R3" the digit minus '1' gives index 2.
            if (mission.Region is ['R', var digit] && digit is >= '1' and <= '9')
                counts[digit - '1']++;
            else
                Debug.LogError("Mission " + mission.MissionID + " has the region id \"" + mission.Region + "\", not R1 to R9; it is not counted.");
        }
        return counts;
    }

    /// <summary>The fail rate in percent of a multiplayer mission, -1 when the runtime data has none.</summary>
    public static int GetFailRate(int id, int won)
    {
        if (MPMissionsData == null)
            return -1;
        // Skips entries without fields before reading their id; the first one whose "Original_ID"
        // matches is used.
        var entry = MPMissionsData.FirstOrDefault(e => e.BaseData is { Count: > 0 } && e.GetInt("Original_ID") == id);
        return entry == null ? -1 : GetMPMissionFailRate(entry);
    }

    /// <summary>The rate for the player's Elo span; a missing span or rate gives -1.</summary>
    public static int GetMPMissionFailRate(BackendService.Data entry)
    {
        // The span number counts from 1, so span 2 reads spans[1]; the range check below turns 0
        // or a number past the end into a missing rate.
        var span = Data.GetEloSpanNumber(Data.Player.EloRating);
        var spans = entry.GetDataList("Spans");
        var rate = spans != null && span >= 1 && span <= spans.Count ? spans[span - 1].GetDataList("Missions")?.FirstOrDefault()?.GetDouble("CurrentFailRate") : null;
        // The stored rate is a fraction and the cast drops the decimals: 0.375 gives 37. The
        // fallback -0.01 becomes -1, the same value GetFailRate returns when it has no data.
        return (int)((rate ?? -0.01) * 100);
    }

    /// <summary>
    /// Reads the name with its exact casing and always returns a usable type: null, an unknown name
    /// or a wrongly cased one is logged and becomes Drilling.
    /// </summary>
    public static Enumerations.MissionType GetMissionTypeFromString(string? typeStr)
    {
        // These two names are taken as Drilling before the enum is consulted, so they cause no
        // error entry.
        if (typeStr is "Protect" or "Defend")
            return Enumerations.MissionType.Drilling;
        // TryParse also accepts numbers in text form and comma-separated names. IsDefined rejects
        // values the enum does not have, and the int test rejects text such as "3" even when that
        // value exists.
        if (Enum.TryParse<Enumerations.MissionType>(typeStr, false, out var type) && Enum.IsDefined(type) && !int.TryParse(typeStr, out _))
            return type;
        Debug.LogError("\"TypeStr\" \"" + typeStr + "\" names no mission type; the mission is taken as Drilling.");
        return Enumerations.MissionType.Drilling;
    }

    /// <summary>A region the player has unlocked that lists the scene, drawn by how often it lists it; "R1" when none does.</summary>
    public static string GetRegion(string sceneName)
    {
        // Holds one element per listing, not per region: a scene listed twice under R2 and once
        // under R3 gives R2, R2, R3, so R2 takes two of the three places in the draw.
        List<string> candidates = [];
        var regions = MetaData.Regions?.Regions ?? [];
        foreach (var id in Data.GetUnlockedRegions())
        {
            // An unlocked id without region data is skipped; if the data holds an id more than
            // once, the last one counts.
            if (regions.LastOrDefault(r => r.RegionID == id) is not { } region)
                continue;
            // A scene found in several of these four lists counts once for each, and a missing
            // list counts as empty.
            foreach (var list in new[] { region.UnlockedScenes, region.ShownScenes, region.UnlockedMPScenes, region.ShownMPScenes })
                candidates.AddRange((list ?? []).Where(s => s.SceneName == sceneName).Select(_ => id));
        }
        return candidates.Count == 0 ? "R1" : candidates[GameRandom.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Returns null after logging, which tells the caller to leave the document out. The second
    /// argument only names the kind of mission in the log text.
    /// </summary>
    static int? RequiredId(BackendService.Data document, string what)
    {
        var id = document.GetInt("Mission_ID");
        if (id == null)
            Debug.LogError("A " + what + " mission document lacks \"Mission_ID\"; it is left out: " + document.JSON);
        return id;
    }
}
