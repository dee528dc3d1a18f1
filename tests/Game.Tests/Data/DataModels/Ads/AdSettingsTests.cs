/*
 * Checks how AdConfigurationDataModel.Setup turns server entries into working ad settings and
 * keeps their counters in KeyValueStore. A restart is imitated by parsing the shipped
 * configuration again and calling Setup on the new model, so only stored values can carry over.
 * The stored "AdTime" decides whether those counters are kept or reset. The second test feeds
 * Setup faulty entries and reads the repairs from the crash log and the error log.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Platform.DevSettings;

namespace Game.Tests.EndScreen;

/// <summary>The ad placements' working set: the shipped server entries, the daily reset and the repairs.</summary>
public sealed class AdSettingsTests : IDisposable
{
    readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Parses the file anew on each call, so a returned model shares no objects with an earlier
    /// one.
    /// </summary>
    static AdConfigurationDataModel Shipped() =>
        JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))["AdConfiguration"]!.ToObject<AdConfigurationDataModel>()!;

    [Fact]
    public void The_shipped_entries_start_with_zero_counters_survive_a_restart_that_day_and_reset_after_midnight()
    {
        var first = Shipped();
        first.Setup();
        Assert.Equal(2, first.GetAdSettings(AdTypes.MISSION_END).adcap);
        // Setup stores the coming midnight as the reset time, in round-trip format, which is why
        // it is parsed with the invariant culture.
        Assert.Equal(DateTime.Today.AddDays(1), DateTime.Parse(KeyValueStore.GetString("AdTime", ""), System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind));
        var settings = first.GetAdSettings(AdTypes.MISSION_END);
        (settings.timesClaimed, settings.playedWinAd) = (1, true);
        // Writes the changed counters to the store, from which the next model's Setup picks them
        // up.
        first.UpdateAdSettings(AdTypes.MISSION_END, settings);

        var sameDay = Shipped();
        sameDay.Setup();
        Assert.Equal((1, true), (sameDay.GetAdSettings(AdTypes.MISSION_END).timesClaimed, sameDay.GetAdSettings(AdTypes.MISSION_END).playedWinAd));

        // Moving the stored reset time one minute into the past stands for midnight having gone
        // by; the next Setup must then drop the counters.
        KeyValueStore.SetString("AdTime", DateTime.Now.AddMinutes(-1).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        var nextDay = Shipped();
        nextDay.Setup();
        Assert.Equal((0, false), (nextDay.GetAdSettings(AdTypes.MISSION_END).timesClaimed, nextDay.GetAdSettings(AdTypes.MISSION_END).playedWinAd));
    }

    [Fact]
    public void Server_entries_with_wrong_texts_are_repaired_and_logged_and_an_unknown_or_second_entry_is_skipped_with_a_log()
    {
        var log = new List<string>();
        var crash = new RecordingCrashLog(log);
        PlatformServices.CrashLog = crash;
        var model = new AdConfigurationDataModel { Settings = [new AdSettings { adName = "DAILY_DEAL", rewardType = "GOLD", adType = "banner", adcap = 1, enabled = true }] };
        model.Setup();

        var deal = model.GetAdSettings(AdTypes.DAILY_DEAL);
        Assert.Equal(("DAILYDEAL", "reward"), (deal.rewardType, deal.adType));
        // Each repair logs the field and the rejected text, in the order reward type, then ad
        // type.
        Assert.Equal(["RewardType:GOLD", "AdType:banner"], log);
        // A placement without a server entry still has settings, with a cap of -1.
        Assert.Equal(-1, model.GetAdSettings(AdTypes.INTERSTITIAL).adcap);

        // Removes what the first model stored, so the second Setup works from its own entries.
        KeyValueStore.DeleteAll();
        using var errors = new LogCapture();
        var wrong = new AdConfigurationDataModel
        {
            Settings =
            [
                new AdSettings { adName = "BANNER", rewardType = "CASH", adType = "reward", adcap = 9 },
                new AdSettings { adName = "1", rewardType = "CASH", adType = "reward", adcap = 4, enabled = true },
                new AdSettings { adName = "MISSION_END", rewardType = "CASH", adType = "reward", adcap = 7, enabled = true },
            ],
        };
        wrong.Setup();
        Assert.Equal(4, wrong.GetAdSettings(AdTypes.MISSION_END).adcap);
        Assert.Equal(
            ["AdConfiguration: no ad placement is named \"BANNER\"; the entry is skipped.", "AdConfiguration: the ad placement MISSION_END has a second entry; it is skipped."],
            errors.Errors);
    }

    /// <summary>
    /// Writes into the list handed in by the test, so messages and exceptions can be checked
    /// together in order.
    /// </summary>
    sealed class RecordingCrashLog(List<string> log) : Platform.CrashLog.ICrashLog
    {
        public void Log(string message) => log.Add(message);

        public void LogException(Exception exception) => log.Add(exception.Message);

        public void SetUserId(string userId)
        {
        }
    }
}
