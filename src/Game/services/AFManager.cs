using System.Globalization;
using AppsflyerManager;
using Platform.DevSettings;

/// <summary>The game's attribution events; the hooks without an event are still called at the moments their names say.</summary>
public static class AFManager
{
    /// <summary>Why a mission counts as failed for attribution.</summary>
    public enum MissionFailed
    {
        unexpected,
        exit_to_menu,
    }

    /// <summary>How the attribution service names the mediation that reported the ad revenue.</summary>
    const string MediatedNetworkName = "max_mediation";

    public static void LogLoadingFlowStep(LoadingFlow step, string extra = "")
    {
    }

    public static void LogClaimMissionFinishReward(int cash, Enumerations.CrateType crate, int reputation)
    {
    }

    public static void LogClaimOrganizationReward(List<RewardToShow>? rewards)
    {
    }

    public static void LogClaimLeaderboardReward(List<RewardToShow>? rewards)
    {
    }

    public static void LogClaimMissionAdReward(int cash)
    {
    }

    /// <summary>A founded clan, with the cash it cost.</summary>
    public static void LogCreateOrganization(int cost)
    {
    }

    public static void LogIAAFinish(string placementName, Platform.Ads.AdInfo adInfo)
    {
    }

    /// <summary>Ad revenue as "af_ad_revenue"; a failure drops the event, never the caller's ad.</summary>
    public static void LogIAARevenue(string placementId, string placementName, Platform.Ads.AdInfo adInfo)
    {
        try
        {
            AnalyticsManagerV2.LogEvent("af_ad_revenue", new Dictionary<string, string>
            {
                ["ad_unit"] = placementName,
                ["af_country"] = PlatformServices.Ads.CountryCode,
                ["af_revenue"] = adInfo.Revenue.ToString(CultureInfo.InvariantCulture),
                ["af_currency"] = "USD",
                ["af_adrev_ad_type"] = adInfo.AdFormat,
                ["af_adrev_network_name"] = adInfo.NetworkName,
                ["af_adrev_placement_id"] = placementId,
                ["af_adrev_mediated_network_name"] = MediatedNetworkName,
            });
        }
        catch (Exception e)
        {
            Debug.LogWarning("Attribution: the ad revenue event was dropped (" + e.Message + ").");
        }
    }

    /// <summary>An offer came into view as "af_content_view"; a failure drops the event, never the caller's screen.</summary>
    public static void LogDisplayedOffer(string? productId, string placement)
    {
        try
        {
            AnalyticsManagerV2.LogEvent("af_content_view", new Dictionary<string, string>
            {
                ["af_content_id"] = productId ?? string.Empty,
                ["af_content_type"] = placement,
            });
        }
        catch (Exception e)
        {
            Debug.LogWarning("Attribution: the displayed offer event was dropped (" + e.Message + ").");
        }
    }

    public static void LogCrossPromotion()
    {
    }

    public static void LogCrossPromotionDisplay()
    {
    }

    public static void LogMissionFailed(MissionFailed reason)
    {
    }

    public static void LogPvPWeaponsPicked(Dictionary<string, string> param)
    {
    }

    public static void LogRespawnScreenClosed(bool usedConfirm)
    {
    }

    public static void LogTutorialButtonSelected(int stepIndex)
    {
    }
}
