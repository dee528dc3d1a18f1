namespace BackendServer.Events;

/// <summary>"GET_MULTIPLAYER_MISSIONS_JSON": the multiplayer missions.</summary>
public sealed class GetMultiplayerMissionsJsonEventHandler() : ListedMissionsEventHandler("GET_MULTIPLAYER_MISSIONS_JSON", "Multiplayer");
