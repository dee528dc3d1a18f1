/// <summary>
/// The crime map's mission lists as the server sends them: the shown list, the test, multiplayer and tutorial master
/// missions. The crime map screen reads them; until it draws them they are kept as the reply's mission data.
/// </summary>
public static class CrimeMapMissions
{
    public static List<BackendService.Data> LoadedMissions = [];
    public static List<BackendService.Data> TestMissions = [];
    public static List<BackendService.Data> MPMissions = [];
    public static BackendService.Data? TutorialMasterMission;
    public static (int OriginalID, int DerivedID) CampaignMission = (-1, -1);

    /// <summary>The shown list from "easyMissions", "normalMissions" and "hardMissions", and the campaign mission.</summary>
    public static void LoadAllMissions(BackendService.Data? data)
    {
        LoadedMissions = [.. new[] { "easyMissions", "normalMissions", "hardMissions" }.SelectMany(key => data?.GetDataList(key) ?? [])];
        var campaign = data?.GetData("CampaignMission");
        CampaignMission = (campaign?.GetInt("OriginalID") ?? -1, campaign?.GetInt("DerivedID") ?? -1);
    }

    public static void LoadTestMissions(BackendService.Data? data) => TestMissions = data?.GetDataList("missions") ?? [];

    public static void LoadMPMissions(BackendService.Data? data) => MPMissions = data?.GetDataList("missions") ?? [];

    public static void LoadTutorialMasterMission(BackendService.Data? data) => TutorialMasterMission = data?.GetData("result");

    /// <summary>How many shown missions each region has, by the missions' "Region" (region 1 first).</summary>
    public static List<int> GetCountsPerRegion()
    {
        var regions = LoadedMissions.Select(m => m.GetInt("Region") ?? 1).Where(r => r >= 1).ToList();
        var counts = new List<int>(new int[regions.Count == 0 ? 0 : regions.Max()]);
        foreach (var region in regions)
            counts[region - 1]++;
        return counts;
    }
}
