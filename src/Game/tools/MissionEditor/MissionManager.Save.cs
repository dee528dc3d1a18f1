/*
 * Forwards the editor's save calls to the static classes that do the work, keeping no state of its
 * own here. A save runs through MissionEditorRequests, which has MissionDocumentWriter build the
 * document, serializes it and sends it to the backend, whose reply arrives at
 * MissionEditorReplies. The section methods expose single parts of the document through the
 * section writers. The mission number and loading ranges are read from MissionManager's static
 * members, so the mission must be loaded before these calls mean anything.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's save under the names the game calls; the work is done by the writers and requests in tools/.</summary>
public partial class MissionManager
{
    /// <summary>
    /// For a new mission the number is assigned before the document is written, and only an insert
    /// is sent. An existing mission is sent as an update and also saved to a local file.
    /// </summary>
    public static void SaveMissionToJSON(bool newMissionArg, Enumerations.MissionTypeForSaving typeArg) => MissionEditorRequests.Save(newMissionArg, typeArg);

    /// <summary>
    /// Leaves keepUnboundNames at its default, whereas MissionEditorSession.Save passes true.
    /// </summary>
    public static JsonObject WriteMissionDocument(Enumerations.MissionTypeForSaving typeArg) => MissionDocumentWriter.Write(typeArg);

    /// <summary>
    /// The stored mission is matched by the static MissionId, not by a number read from
    /// documentArg. Since upsert is false, an update that matches nothing creates nothing.
    /// </summary>
    public static string UpdateQuery(JsonObject documentArg) => MissionEditorRequests.UpdateQuery(documentArg);

    /// <summary>
    /// When MetaDataRequest refuses the query, nothing is sent and no reply callback follows.
    /// </summary>
    public static void LoadParametersFromServer(string methodArg, string collectionNameArg, string queryArg, bool logResponse, List<string> usedVariableNames) =>
        MissionEditorRequests.Send(methodArg, collectionNameArg, queryArg, logResponse, usedVariableNames);

    public static Dictionary<string, object?>? MetaDataRequest(string methodArg, string collectionNameArg, string queryArg) =>
        MissionEditorRequests.MetaDataRequest(methodArg, collectionNameArg, queryArg);

    /// <summary>Inserts the derived missions of <see cref="MissionId"/>; <paramref name="missionID"/> is not used.</summary>
    public static void SaveDerivedMissionsJSON(int missionID, Enumerations.MissionTypeForSaving typeArg) => MissionEditorRequests.SaveDerivedMissions(typeArg);

    /// <summary>
    /// Span numbers start at one and each gives two missions numbered 10 * span + variant, so span
    /// 3 yields 30 and 31. Variant 0 has no enemy bonus; variant 1 has 25 percent for single player
    /// and 50 otherwise.
    /// </summary>
    public static string? DerivedMissionsDocument(Enumerations.MissionTypeForSaving typeArg) => MissionEditorRequests.DerivedMissionsDocument(typeArg);

    /// <summary>
    /// The index is zero-based, so the document's span 1 reads index 0. On easy, a range of 0.2 to
    /// 0.4 gives 0.3.
    /// </summary>
    public static float GetFailRate(int spanArg) => MissionEditorRequests.GetFailRate(spanArg);

    public static string CollectionFor(Enumerations.MissionTypeForSaving typeArg) => MissionEditorRequests.CollectionFor(typeArg);

    public static void LoadParametersFromServerCallback(string responseArg, List<string> additionalParametersArg, bool logResponseArg) =>
        MissionEditorReplies.OnReply(responseArg, additionalParametersArg, logResponseArg);

    public static void SaveNewCallback(string typeArg, string dataArg, int missionIDArg) => MissionEditorReplies.SaveNewCallback(typeArg, dataArg, missionIDArg);

    public static void GetSingleIDCallback(string responseArg, string collNameArg) => MissionEditorReplies.GetSingleIDCallback(responseArg, collNameArg);

    public static List<JsonObject> SaveObjectives() => MissionDocumentWriter.Objectives();

    public static List<JsonObject> SaveHudObjectives() => MissionDocumentWriter.HudObjectives();

    public static List<object?> SaveStartPositions(Enumerations.MissionTypeForSaving typeArg) => MissionDocumentWriter.StartPositions(typeArg);

    public static List<JsonObject> SaveStaticEnemies() => MissionDocumentWriter.StaticEnemies();

    public static List<JsonObject> SaveWaves() => WaveSectionWriter.Waves();

    public static List<JsonObject> SaveTriggers() => ScriptSectionWriter.Triggers();

    public static List<string> SaveDisabledAnimations() => ScriptSectionWriter.DisabledAnimations();

    public static List<JsonObject> SaveCars() => CarSectionWriter.Cars();

    public static JsonObject SaveProps() => PropSectionWriter.Props();

    public static List<JsonObject> SaveMoenyProps() => PropSectionWriter.MoneyProps();

    public static List<JsonObject> SaveMiscProps() => PropSectionWriter.MiscProps();

    public static List<JsonObject> SaveDrillAreas() => PropSectionWriter.DrillAreas();

    public static List<JsonObject> SaveIntros() => IntroSectionWriter.Intros();

    public static string GetCurrentBehavior(WaveEnemyType typeArg, int waveIndexArg, int typeIndexArg) =>
        WaveSectionWriter.GetCurrentBehavior(typeArg, waveIndexArg, typeIndexArg);

    public static string GetSwitchBehavior(WaveEnemyType typeArg, int waveIndexArg, int typeIndexArg) =>
        WaveSectionWriter.GetSwitchBehavior(typeArg, waveIndexArg, typeIndexArg);
}
