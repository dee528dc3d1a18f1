namespace Assets.DataModels.RuntimeData;

/// <summary>
/// The runtime documents that move with the calendar (season, leaderboard week, clan settings, a game setting),
/// received at start-up after the meta data; the refresh chain replaces some of them when their period ends.
/// </summary>
public static class RuntimeData
{
    static RuntimeData() => Runtime.ResetCallbacks += () => (LeaderboardConfig, SeasonConfig, Clan, GameSettings) = (null, null, null, null);

    public static RuntimeLeaderboardDataModel? LeaderboardConfig { get; set; }

    public static RuntimeSeasonDataModel? SeasonConfig { get; set; }

    public static RuntimeClanSettingsDataModel? Clan { get; set; }

    public static RuntimeGameSettingsDataModel? GameSettings { get; set; }
}
