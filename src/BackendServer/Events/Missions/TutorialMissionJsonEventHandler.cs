namespace BackendServer.Events;

/// <summary>"TUTORIAL_MISSION_JSON": the tutorial mission "MISSION_ID" as "result".</summary>
public sealed class TutorialMissionJsonEventHandler() : ListedMissionEventHandler("TUTORIAL_MISSION_JSON", "Tutorial", "result");
