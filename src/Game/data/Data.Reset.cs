public static partial class Data
{
    // The program never resets the engine, so a reset is a test bed's or tool's fresh start: the profile, the lookups
    // built from it and the running clocks go, as when the process ends.
    static Data() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        (_clockStep, _clockInterval) = (null, 0f);
        rnd = null;
        ResetForProfileLoad();
        Player = new();
        ShopName = DefaultShopName;
        NotAvailable = [];
        (LeaderboardTop100, LeaderboardAroundMe, LeaderboardPreviousWeek) = ([], [], []);
        (LeaderBoardMyResult, LeaderBoardMyResultLastWeek) = (new(), new());
        (Common_Max_Level, Rare_Max_Level, Epic_Max_Level, Legendary_Max_Level) =
            (DefaultCommonMaxLevel, DefaultRareMaxLevel, DefaultEpicMaxLevel, DefaultLegendaryMaxLevel);
        CrateNames = CrateTable(t => t.English.ToUpperInvariant());
        _crateNamesLocalized = CrateTable(t => t.Key);
        (MPBetaRelease, Frames, MissionDuration, ShowDebugInfo, BlockDailyDealChecking) = (false, 0f, 0f, false, false);
        _crateOpened = null;
        _badWordFilter = null;
        BackendProductName = DefaultBackendProductName;
        WeaponBonusesUi = [];
    }
}
