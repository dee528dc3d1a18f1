/// <summary>The attribution service's hooks; this build sends nothing to it.</summary>
public static class AFManager
{
    public static void LogLoadingFlowStep(LoadingFlow step, string extra = "")
    {
    }

    public static void LogClaimMissionFinishReward(int cash, Enumerations.CrateType crate, int reputation)
    {
    }

    public static void LogClaimMissionAdReward(int cash)
    {
    }

    public static void LogIAAFinish(string placementName, Platform.Ads.AdInfo adInfo)
    {
    }

    public static void LogIAARevenue(string placementId, string placementName, Platform.Ads.AdInfo adInfo)
    {
    }

    public static void LogPvPWeaponsPicked(Dictionary<string, string> param)
    {
    }

    public static void LogRespawnScreenClosed(bool usedConfirm)
    {
    }
}
