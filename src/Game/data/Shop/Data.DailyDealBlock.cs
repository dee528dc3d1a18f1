public static partial class Data
{
    /// <summary>Set while a daily-deal save is under way; its successful reply clears it so the daily-deal check runs again.</summary>
    public static bool BlockDailyDealChecking;

    static void ForgetDailyDealBlock() => BlockDailyDealChecking = false;
}
