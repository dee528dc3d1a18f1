using System.Globalization;
using Newtonsoft.Json;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's save: the mission document, its derived missions and the requests to the backend's collections.</summary>
public static class MissionEditorRequests
{
    const string MetaCollectionType = "meta";
    const int DerivedMissionsPerSpan = 2;
    const int DerivedPlayedCount = 100;
    const int SinglePlayerHarderPercentage = 25;
    const int OtherHarderPercentage = 50;

    /// <summary>Writes the mission document from the loaded state and the scene and sends it as a new mission or an update.</summary>
    public static void Save(bool newMissionArg, Enumerations.MissionTypeForSaving typeArg)
    {
        if (newMissionArg)
            MissionManager.MissionId = NextMissionNumber(typeArg);
        var document = MissionDocumentWriter.Write(typeArg);
        var text = JsonConvert.SerializeObject(document);
        if (BackendJsonReader.TryRead(text, out var read) && read is IDictionary<string, object?> map)
            MissionManager.CurrentMissionData = new BackendService.Data(map);
        var collection = CollectionFor(typeArg);
        if (newMissionArg)
        {
            Send("insert", collection, text, false,
                ["SaveNew", typeArg.ToString(), text, MissionManager.MissionId.ToString(CultureInfo.InvariantCulture)]);
            return;
        }
        Send("update", collection, UpdateQuery(document), false, ["update"]);
        MissionManager.LocalFileWriter ??= new EditorsHelper();
        MissionManager.LocalFileWriter.SaveLocalFile(collection, MissionManager.Mission_id ?? string.Empty, text, false);
    }

    /// <summary>The update of an existing mission: its whole document set on the stored one of the same number.</summary>
    public static string UpdateQuery(JsonObject documentArg) =>
        JsonConvert.SerializeObject(new JsonObject
        {
            ["query"] = new JsonObject { ["Mission_ID"] = MissionManager.MissionId },
            ["update"] = new JsonObject { ["$set"] = documentArg },
            ["multi"] = false,
            ["upsert"] = false,
        }, new ObscuredValueConverter());

    /// <summary>Wraps a find, update, insert or save query into an editor request and sends it; the reply goes to <see cref="MissionEditorReplies.OnReply"/>.</summary>
    public static void Send(string methodArg, string collectionNameArg, string queryArg, bool logResponse, List<string> usedVariableNames)
    {
        var request = MetaDataRequest(methodArg, collectionNameArg, queryArg);
        if (request is null)
            return;
        if (methodArg == "update")
        {
            MissionManager.LocalFileWriter ??= new EditorsHelper();
            MissionManager.LocalFileWriter.SaveLocalFile(collectionNameArg.ToLowerInvariant(), MissionManager.Mission_id ?? string.Empty,
                BackendJsonWriter.Write(request["updateData"]), false);
        }
        BackendService.Backend.AccessMetaData(request, MissionEditorReplies.OnReply, usedVariableNames, logResponse);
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
    public static void SaveDerivedMissions(Enumerations.MissionTypeForSaving typeArg)
    {
        var text = DerivedMissionsDocument(typeArg);
        if (text is null)
            return;
        var collection = typeArg == Enumerations.MissionTypeForSaving.SinglePlayer
            ? "DerivedMissionsNewStructMeta"
            : "MultiplayerDerivedMissionsNewStructMeta";
        Send("insert", collection, text, false, ["AddDerived"]);
    }

    /// <summary>The derived-missions document text; none, logged, without loading ranges to balance by.</summary>
    public static string? DerivedMissionsDocument(Enumerations.MissionTypeForSaving typeArg)
    {
        if (MissionManager.LoadingRangesSet is not [var ranges, ..])
        {
            Debug.LogError("The derived missions of mission " + MissionManager.MissionId + " are not saved: no loading ranges are loaded.");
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
        return JsonConvert.SerializeObject(new JsonObject { ["Original_ID"] = MissionManager.MissionId, ["Spans"] = spans });
    }

    /// <summary>The middle of the span's in-progress Elo distribution for <see cref="MissionManager.DifficultyIndex"/>; 0 for any other difficulty or a span not listed.</summary>
    public static float GetFailRate(int spanArg) => MiddleOfSpan(spanArg) ?? 0;

    /// <summary>One minus <see cref="GetFailRate"/>; -1 for a difficulty other than easy, medium or hard and for a span not listed.</summary>
    public static float GetWinRate(int spanIndex) => MiddleOfSpan(spanIndex) is { } middle ? 1 - middle : -1;

    static float? MiddleOfSpan(int spanArg)
    {
        var settings = MissionManager.LoadingRangesSet is [var ranges, ..] ? ranges.ElosPerRank : [];
        if (spanArg < 0 || spanArg >= settings.Count || settings[spanArg].InProgressEloDistribution is not { } spread)
            return null;
        return MissionManager.DifficultyIndex switch
        {
            0 => (spread.EasyMin + spread.EasyMax) / 2,
            1 => (spread.MediumMin + spread.MediumMax) / 2,
            2 => (spread.HardMin + spread.HardMax) / 2,
            _ => null,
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
        Enumerations.MissionTypeForSaving.SinglePlayer => MissionManager.MaxSPID,
        Enumerations.MissionTypeForSaving.Multiplayer => MissionManager.MaxMPID,
        _ => MissionManager.MaxTID,
    };

        static Dictionary<string, object?>? Refused(string method, string collection, string key)
    {
        Debug.LogError($"The \"{method}\" request to \"{collection}\" is not sent: its query is not a JSON object with {key}.");
        return null;
    }
}
