/// <summary>The shop's purchases with game currency, as transactions; a crate is reported with what it held instead.</summary>
public static partial class AnalyticsHelper
{
    public static void LogVirtualGoodTransactionNew(VirtualGoodResponse vgResponse)
    {
        if (!LoggingEnabled || vgResponse.BoughtCrate)
            return;
        AnalyticsManager.Instance.LogTransaction("logVirtualTransaction", new Dictionary<string, object?> { ["vgResponse"] = vgResponse });
        AnalyticsManager.Instance.UploadEvents();
    }

    public static void LogCrateTransaction(VirtualGoodResponse vgResponse, InsideCrateModel insideCrate)
    {
        if (!LoggingEnabled)
            return;
        AnalyticsManager.Instance.LogTransaction("logCrateTransaction", new Dictionary<string, object?> { ["vgResponse"] = vgResponse, ["insideCrate"] = insideCrate });
        AnalyticsManager.Instance.UploadEvents();
    }
}
