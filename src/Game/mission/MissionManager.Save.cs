using System.Globalization;
using Engine.SceneManagement;
using Newtonsoft.Json;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's save: the whole mission document, its derived missions and the requests to the backend's collections.</summary>
public partial class MissionManager
{
    const string MetaCollectionType = "meta";
    const int DerivedMissionsPerSpan = 2;
    const int DerivedPlayedCount = 100;
    const int SinglePlayerHarderPercentage = 25;
    const int OtherHarderPercentage = 50;

    /// <summary>The next free mission numbers for new single-player, multiplayer and other missions.</summary>
    public static int MaxSPID;
    public static int MaxMPID;
    public static int MaxTID;

    /// <summary>The loading ranges the derived missions are balanced by; only the first entry is read.</summary>
    public static List<MissionLoadingRangesSet>? LoadingRangesSet;

    /// <summary>The editor's local data-file writer, created by the first save of an existing mission.</summary>
    public static EditorsHelper? LocalFileWriter;

    /// <summary>Writes the mission document from the loaded state and the scene and sends it as a new mission or an update.</summary>
    public static void SaveMissionToJSON(bool newMissionArg, Enumerations.MissionTypeForSaving typeArg)
    {
        if (newMissionArg)
            MissionId = NextMissionNumber(typeArg);
        var document = WriteMissionDocument(typeArg);
        var text = JsonConvert.SerializeObject(document);
        if (BackendJsonReader.TryRead(text, out var read) && read is IDictionary<string, object?> map)
            CurrentMissionData = new BackendService.Data(map);
        var collection = CollectionFor(typeArg);
        if (newMissionArg)
        {
            LoadParametersFromServer("insert", collection, text, false,
                ["SaveNew", typeArg.ToString(), text, MissionId.ToString(CultureInfo.InvariantCulture)]);
            return;
        }
        LoadParametersFromServer("update", collection, UpdateQuery(document), false, ["update"]);
        LocalFileWriter ??= new EditorsHelper();
        LocalFileWriter.SaveLocalFile(collection, Mission_id ?? string.Empty, text, false);
    }

    /// <summary>The mission document in the writer's key order; "Referent_ID" -1 becomes the mission's own number first.</summary>
    public static JsonObject WriteMissionDocument(Enumerations.MissionTypeForSaving typeArg)
    {
        var document = new JsonObject();
        if (!string.IsNullOrEmpty(Mission_id))
            document["_id"] = new JsonObject { ["$oid"] = Mission_id };
        document["Mission_ID"] = MissionId;
        if (ReferentId == -1)
            ReferentId = MissionId;
        document["Referent_ID"] = ReferentId;
        document["Name"] = MissionName;
        document["FullName"] = FullMissionName;
        document["SceneName"] = SceneManager.GetActiveScene().name;
        document["Description"] = MissionDescription;
        document["TypeStr"] = Entry(MissionTypes, MissionTypeIndex);
        document["Status"] = Entry(MissionStatuses, MissionStatusIndex);
        document["DeletedStr"] = false;
        document["EnableBag"] = EnableBag;
        document["Objectives"] = SaveObjectives();
        document["StartPositions"] = SaveStartPositions(typeArg);
        document["Waves"] = SaveWaves();
        document["Enemies"] = SaveStaticEnemies();
        // Triggers, cars, props, intros and disabled clips are not built into the scene by this editor yet, so the
        // sections it loaded are the mission's and are written back as they were read, template names included.
        document["Triggers"] = Raw(TriggersData);
        document["Cars"] = Raw(CarsData);
        document["Props"] = PropsData?.BaseData ?? new JsonObject { ["MoneyProps"] = new List<object?>(), ["MiscProps"] = new List<object?>(), ["DrillAreas"] = new List<object?>() };
        document["Intros"] = Raw(IntrosData);
        document["HUDOobjectives"] = SaveHudObjectives();
        document["DisabledAnimations"] = DisabledAnimationsData ?? [];
        return document;
    }

    /// <summary>The update of an existing mission: its whole document set on the stored one of the same number.</summary>
    public static string UpdateQuery(JsonObject documentArg) =>
        JsonConvert.SerializeObject(new JsonObject
        {
            ["query"] = new JsonObject { ["Mission_ID"] = MissionId },
            ["update"] = new JsonObject { ["$set"] = documentArg },
            ["multi"] = false,
            ["upsert"] = false,
        }, new ObscuredValueConverter());

    /// <summary>Wraps a find, update, insert or save query into an editor request and sends it; the reply goes to <see cref="LoadParametersFromServerCallback"/>.</summary>
    public static void LoadParametersFromServer(string methodArg, string collectionNameArg, string queryArg, bool logResponse, List<string> usedVariableNames)
    {
        var request = MetaDataRequest(methodArg, collectionNameArg, queryArg);
        if (request is null)
            return;
        if (methodArg == "update")
        {
            LocalFileWriter ??= new EditorsHelper();
            LocalFileWriter.SaveLocalFile(collectionNameArg.ToLowerInvariant(), Mission_id ?? string.Empty,
                BackendJsonWriter.Write(request["updateData"]), false);
        }
        BackendService.Backend.AccessMetaData(request, LoadParametersFromServerCallback, usedVariableNames, logResponse);
    }

    /// <summary>
    /// The request of "EDITOR_ACCESS_META_DATA" for a query text; none, logged, for a find without "query" or an update
    /// without "update". An insert or save of a text that is no object sends an empty "updateData".
    /// </summary>
    public static Dictionary<string, object?>? MetaDataRequest(string methodArg, string collectionNameArg, string queryArg)
    {
        var request = new Dictionary<string, object?>
        {
            ["collType"] = MetaCollectionType,
            ["collName"] = collectionNameArg,
            ["method"] = methodArg,
        };
        var query = BackendJsonReader.TryRead(queryArg, out var read) ? read as IDictionary<string, object?> : null;
        switch (methodArg)
        {
            case "find":
                if (query is null || !query.TryGetValue("query", out var find))
                    return Refused(methodArg, collectionNameArg, "\"query\"");
                request["queryData"] = find;
                break;
            case "update":
                if (query is null || !query.TryGetValue("update", out var update))
                    return Refused(methodArg, collectionNameArg, "\"update\"");
                if (query.TryGetValue("query", out var match))
                    request["queryData"] = match;
                request["updateData"] = update;
                break;
            case "insert" or "save":
                request["updateData"] = query ?? new Dictionary<string, object?>();
                break;
        }
        return request;
    }

    /// <summary>Inserts the derived missions of the mission: two variants per Elo span of the first loading-ranges entry.</summary>
    public static void SaveDerivedMissionsJSON(int missionID, Enumerations.MissionTypeForSaving typeArg)
    {
        var text = DerivedMissionsDocument(typeArg);
        if (text is null)
            return;
        var collection = typeArg == Enumerations.MissionTypeForSaving.SinglePlayer
            ? "DerivedMissionsNewStructMeta"
            : "MultiplayerDerivedMissionsNewStructMeta";
        LoadParametersFromServer("insert", collection, text, false, ["AddDerived"]);
    }

    /// <summary>The derived-missions document text; none, logged, without loading ranges to balance by.</summary>
    public static string? DerivedMissionsDocument(Enumerations.MissionTypeForSaving typeArg)
    {
        if (LoadingRangesSet is not [var ranges, ..])
        {
            Debug.LogError("The derived missions of mission " + MissionId + " are not saved: no loading ranges are loaded.");
            return null;
        }
        var harder = typeArg == Enumerations.MissionTypeForSaving.SinglePlayer ? SinglePlayerHarderPercentage : OtherHarderPercentage;
        var spans = new List<JsonObject>();
        for (var s = 1; s <= ranges.ElosPerRank.Count; s++)
        {
            var failRate = GetFailRate(s - 1);
            var missions = Enumerable.Range(0, DerivedMissionsPerSpan).Select(f => new JsonObject
            {
                ["Mission_ID"] = 10 * s + f,
                ["PlayedCount"] = 0,
                ["WonCount"] = 0,
                ["AverageMissionTime"] = 0,
                ["EnemyHPPercentage"] = f == 0 ? 0 : harder,
                ["EnemyDamagePercentage"] = f == 0 ? 0 : harder,
                ["CurrentEloSpan"] = s,
                ["CurrentPlayedCount"] = DerivedPlayedCount,
                ["CurrentWonCount"] = DerivedPlayedCount * failRate,
                ["CurrentFailRate"] = failRate,
                ["Disabled"] = false,
            }).ToList();
            spans.Add(new JsonObject { ["Span"] = s, ["Missions"] = missions });
        }
        return JsonConvert.SerializeObject(new JsonObject { ["Original_ID"] = MissionId, ["Spans"] = spans });
    }

    /// <summary>The middle of the span's in-progress Elo distribution for <see cref="DifficultyIndex"/>; 0 for any other difficulty or a span not listed.</summary>
    public static float GetFailRate(int spanArg)
    {
        var settings = LoadingRangesSet is [var ranges, ..] ? ranges.ElosPerRank : [];
        if (spanArg < 0 || spanArg >= settings.Count || settings[spanArg].InProgressEloDistribution is not { } spread)
            return 0;
        return DifficultyIndex switch
        {
            0 => (spread.EasyMin + spread.EasyMax) / 2,
            1 => (spread.MediumMin + spread.MediumMax) / 2,
            2 => (spread.HardMin + spread.HardMax) / 2,
            _ => 0,
        };
    }

    /// <summary>The collection missions of the save kind are kept in.</summary>
    public static string CollectionFor(Enumerations.MissionTypeForSaving typeArg) => typeArg switch
    {
        Enumerations.MissionTypeForSaving.SinglePlayer => "SPOriginalMissionsV2",
        Enumerations.MissionTypeForSaving.Tutorial => "TutorialMissionsV2",
        _ => "MPOriginalMissionsV2",
    };

    static int NextMissionNumber(Enumerations.MissionTypeForSaving typeArg) => typeArg switch
    {
        Enumerations.MissionTypeForSaving.SinglePlayer => MaxSPID,
        Enumerations.MissionTypeForSaving.Multiplayer => MaxMPID,
        _ => MaxTID,
    };

    static string? Entry(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    static Dictionary<string, object?>? Refused(string method, string collection, string key)
    {
        Debug.LogError($"The \"{method}\" request to \"{collection}\" is not sent: its query is not a JSON object with {key}.");
        return null;
    }
}
