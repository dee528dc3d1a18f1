/// <summary>The editor's card pickers and collection names under the names the game calls; the work is in tools/.</summary>
public partial class MissionManager
{
    const string DerivedMissionsCollection = "DerivedMissionsV2";
    const string DerivedMissionIdKey = "MIssion_ID";

    public static void LoadAllCards(string responseArg) => MissionEditorCards.LoadAllCards(responseArg);

    public static string GetCollectionNameToSave(Enumerations.MissionTypeForSaving typeArg) => MissionEditorCards.GetCollectionNameToSave(typeArg);

    public static float GetWinRate(int spanIndex) => MissionEditorRequests.GetWinRate(spanIndex);

    public static int GetDeriveMissionMaxId() => DataParserForGameSparks.GetMaxId(DerivedMissionsCollection, DerivedMissionIdKey);
}
