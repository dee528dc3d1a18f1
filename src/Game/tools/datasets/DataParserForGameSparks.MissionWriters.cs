public partial class DataParserForGameSparks
{
    /// <summary>An original mission's record; without a deletion date its deletion text is written as "-", whatever it holds.</summary>
    public static string ParseMainMissionDataToJSON(Mission mission) => WriteDocument(new DocumentMembers
    {
        ["Mission_ID"] = mission.Mission_ID,
        ["Referent_ID"] = mission.Referent_ID,
        ["FullName"] = mission.FullName,
        ["Name"] = mission.Name,
        ["SceneName"] = mission.SceneName,
        ["Description"] = mission.Description ?? string.Empty,
        ["XMLFile"] = mission.XMLFile,
        ["TypeStr"] = mission.TypeStr,
        ["DeletedStr"] = mission.DeletedStr,
        ["DateDeletedStr"] = mission.DateDeleted is null ? "-" : mission.DateDeletedStr,
        ["Status"] = mission.Status,
    });
}
