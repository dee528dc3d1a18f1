public static partial class Data
{
    // The program never resets the engine, so a reset is a test bed's or tool's fresh start: the profile goes, as when
    // the process ends. The clocks, item lookups, leaderboards, level caps, crate names and word filter reset themselves.
    static Data() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        rnd = null;
        Player = new();
        ShopName = DefaultShopName;
        NotAvailable = [];
        (MPBetaRelease, Frames, MissionDuration, ShowDebugInfo) = (false, 0f, 0f, false);
        ForgetDailyDealBlock();
        ForgetCrateOpenedHandlers();
        ForgetDisplayShares();
        BackendProductName = DefaultBackendProductName;
    }
}
