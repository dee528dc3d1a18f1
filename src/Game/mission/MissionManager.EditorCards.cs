/// <summary>The editor's card pickers and collection names under the names the game calls; the work is in tools/.</summary>
public partial class MissionManager
{
    const string DerivedMissionsCollection = "DerivedMissionsV2";
    const string DerivedMissionIdKey = "MIssion_ID";

    /// <summary>The card lists last loaded for the editor, and the names of its first list by card type.</summary>
    public static DataParserForGameSparks.AllCardsDesc? AllCards;
    public static List<string> PrimWpnNames = [];
    public static List<string> SecWpnNames = [];
    public static List<string> AttNames = [];

    public static void LoadAllCards(string responseArg) => MissionEditorCards.LoadAllCards(responseArg);

    public static string GetCollectionNameToSave(Enumerations.MissionTypeForSaving typeArg) => MissionEditorCards.GetCollectionNameToSave(typeArg);

    public static float GetWinRate(int spanIndex) => MissionEditorRequests.GetWinRate(spanIndex);

    public static int GetDeriveMissionMaxId() => DataParserForGameSparks.GetMaxId(DerivedMissionsCollection, DerivedMissionIdKey);
}
