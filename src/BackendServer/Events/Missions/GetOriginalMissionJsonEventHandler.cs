namespace BackendServer.Events;

/// <summary>"GET_ORIGINAL_MISSION_JSON": the original mission "MISSION_ID" as "mission".</summary>
public sealed class GetOriginalMissionJsonEventHandler() : ListedMissionEventHandler("GET_ORIGINAL_MISSION_JSON", "Original", "mission");
