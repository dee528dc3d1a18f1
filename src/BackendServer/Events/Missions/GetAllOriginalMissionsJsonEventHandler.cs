namespace BackendServer.Events;

/// <summary>"GET_ALL_ORIGINAL_MISSIONS_JSON": every original (fixed) mission.</summary>
public sealed class GetAllOriginalMissionsJsonEventHandler() : ListedMissionsEventHandler("GET_ALL_ORIGINAL_MISSIONS_JSON", "Original");
