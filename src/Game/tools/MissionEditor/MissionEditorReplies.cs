/*
 * Routes backend replies by the tag in their first additional parameter, and carries a new
 * mission's save through its later steps. A "SaveNew" reply leads to a find request for the stored
 * mission, sent with the parameters that the "GetSingle_ID" case expects. That case takes the
 * database identifier from the found document, sets it as the current mission's and writes the
 * reply to a local file. The steps share state through MissionManager.
 */
using System.Globalization;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's handling of the backend's replies to its collection requests.</summary>
public static class MissionEditorReplies
{
    /// <summary>Acts on a reply by its first additional parameter: "LoadMissionOnAwake", "SaveNew" or "GetSingle_ID".</summary>
    public static void OnReply(string responseArg, List<string> additionalParametersArg, bool logResponseArg)
    {
        // An empty list gives null, which matches no case, so such a reply is at most logged.
        var first = additionalParametersArg.Count > 0 ? additionalParametersArg[0] : null;
        switch (first)
        {
            case "LoadMissionOnAwake":
                MissionManager.LoadMissionFromJSON(responseArg, true);
                break;
            // The parameters are the tag, save kind, data and mission number, so four are needed.
            // A shorter list or a number that does not parse matches no case.
            case "SaveNew" when additionalParametersArg.Count > 3
                && int.TryParse(additionalParametersArg[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var missionId):
                SaveNewCallback(additionalParametersArg[1], additionalParametersArg[2], missionId);
                break;
            case "GetSingle_ID" when additionalParametersArg.Count > 1:
                GetSingleIDCallback(responseArg, additionalParametersArg[1]);
                break;
        }
        if (logResponseArg)
            CustomDebug.Log("server response for " + (first ?? "null") + ": " + responseArg, "#aaffaa");
    }

    /// <summary>Continues a new mission's save: fetches the stored mission and saves the derived missions where the kind has them.</summary>
    public static void SaveNewCallback(string typeArg, string dataArg, int missionIDArg)
    {
        if (!Enum.TryParse<Enumerations.MissionTypeForSaving>(typeArg, out var kind))
        {
            Debug.LogError("The new mission's save kind \"" + typeArg + "\" is unknown; its save is not continued.");
            return;
        }
        var collection = MissionEditorRequests.CollectionFor(kind);
        // For mission 12 this serializes to {"query":{"Mission_ID":12}}.
        var query = new JsonObject { ["query"] = new JsonObject { ["Mission_ID"] = missionIDArg } };
        MissionEditorRequests.Send("find", collection, Newtonsoft.Json.JsonConvert.SerializeObject(query), false, ["GetSingle_ID", collection]);
        // The mission type comes from the editor's current selection, not from the reply, so it is
        // the one selected when the reply arrives.
        var zurod = MissionDocumentWriter.Entry(MissionManager.MissionTypes, MissionManager.MissionTypeIndex) == "Zurod";
        if (kind == Enumerations.MissionTypeForSaving.Multiplayer || (kind == Enumerations.MissionTypeForSaving.SinglePlayer && !zurod))
            MissionEditorRequests.SaveDerivedMissions(kind);
    }

    /// <summary>Keeps the found mission in the editor's local files under its database identifier, which later updates use.</summary>
    public static void GetSingleIDCallback(string responseArg, string collectionArg)
    {
        // Unreadable text and JSON that is not an object both become null, so the check below
        // handles them together with a missing identifier.
        var found = BackendJsonReader.TryRead(responseArg, out var read) && read is IDictionary<string, object?> map ? new BackendService.Data(map) : null;
        // The identifier is nested: {"_id":{"$oid":"abc"}} gives "abc". An empty one is refused
        // too, leaving the previous Mission_id in place.
        if (found?.GetData("_id")?.GetString("$oid") is not { Length: > 0 } id)
        {
            Debug.LogError("The stored mission of \"" + collectionArg + "\" came back without an \"_id\"; it is not kept locally.");
            return;
        }
        MissionManager.Mission_id = id;
        MissionManager.LocalFileWriter ??= new EditorsHelper();
        // The reply is stored as received, not re-serialized from the parsed map.
        MissionManager.LocalFileWriter.SaveLocalFile(collectionArg, id, responseArg, true);
    }
}
