using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

public class StepTests
{
    [Fact]
    public void The_meta_data_step_stores_every_document_and_the_challenges_in_reply_order()
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();

        MetaDataStep.Apply(ConfigFolder.Reply(meta));

        Assert.Empty(folder.Errors);
        Assert.All(new object?[]
        {
            MetaData.BanReasons, MetaData.ChallengeSequence, MetaData.ClanReward, MetaData.CollectableWeights, MetaData.DBConfiguration,
            MetaData.CrateCycle, MetaData.CrateReward, MetaData.LeaderboarRewards, MetaData.LinearProgressionSequence, MetaData.MissionCashReward,
            MetaData.MissionsLoadingRanges, MetaData.MP_Rewards, MetaData.SeasonPass, MetaData.Tutorials, MetaData.Regions, MetaData.UI_AB_Testing,
        }, Assert.NotNull);
        Assert.Equal(meta["Challenges"]!.Select(c => (int)c["ID"]!), MetaData.Challenges!.Select(c => c.ID));
        Assert.All(MetaData.Challenges!, c => Assert.NotNull(c.TaskBlocks));
        Assert.Equal([3, 10, 25], MetaData.AdConfiguration!.CrosspromotionShowIndex);
    }

    public static TheoryData<string, string> MetaFaults => new()
    {
        { "Challenges missing", "\"Challenges\" is missing" },
        { "Challenges an object", "\"Challenges\" is not a JSON array" },
        { "Challenges element a number", "\"Challenges\" holds an element that is not a JSON object" },
        { "Challenges element unfit", "\"Challenges\" does not fit ChallengesDataModel" },
        { "SeasonPass an array", "\"SeasonPass\" is not a JSON object" },
        { "SeasonPass text for a number", "\"SeasonPass\" does not fit" },
        { "ClanRewards unknown reward type", "\"ClanRewards\" does not fit" },
        { "BanReasons unknown verdict", "\"BanReasons\" does not fit" },
        { "Tutorials missing", "\"Tutorials\" is missing" },
        { "CrateRewards list of another kind", "\"CrateRewards\" does not fit" },
        { "UnlockedScenesPerRegion text for a flag", "\"UnlockedScenesPerRegion\" does not fit" },
        { "AdConfiguration missing", "\"AdConfiguration\" is missing" },
        { "AdConfiguration text for a list", "\"AdConfiguration\" does not fit" },
    };

    [Theory]
    [MemberData(nameof(MetaFaults))]
    public void A_broken_document_fails_the_meta_data_step_with_a_logged_error_naming_it(string fault, string expected)
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        MetaDataStep.Apply(ConfigFolder.Reply(meta));
        var challenges = MetaData.Challenges;
        Break(meta, fault);

        var failure = Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        Assert.Contains(expected, failure.Message);
        Assert.Contains(failure.Message, folder.Errors);
        Assert.Same(challenges, MetaData.Challenges);
    }

    [Fact]
    public void The_runtime_data_step_stores_the_four_documents()
    {
        using var folder = new ConfigFolder();
        ClearRuntimeData();

        RuntimeDataStep.Apply(ConfigFolder.Reply(Runtime("""
            {"Season":{"Current":7,"Previous":6,"CurrentIsActive":false,"Starts":"2026-03-02T00:00:00Z","Ends":"1775433600000"},
             "Leaderboard":{"ID":3,"CurrentWeek":12,"PreviousWeek":11,"CurrentPartitionIndex":40},
             "ClanSettings":{"RewardWeek":2,"ClanLimits":[{"Region":4},{"Region":3,"DailyDonationLimit":10,"Donations":{"Rare":2}}]},
             "GameSettingsRuntime":{"DailyDealSetIndex":5},"Unused":{"x":1}}
            """)));

        Assert.Empty(folder.Errors);
        var season = RuntimeData.SeasonConfig!;
        Assert.Equal((7, 6, false), (season.Current, season.Previous, season.CurrentIsActive));
        Assert.Equal(new DateTime(2026, 3, 2), season.Starts.ToUniversalTime());
        Assert.Equal(new DateTime(2026, 4, 6), season.Ends);
        Assert.Equal((3, 12, 11, 40), (RuntimeData.LeaderboardConfig!.ID, RuntimeData.LeaderboardConfig.CurrentWeek, RuntimeData.LeaderboardConfig.PreviousWeek, RuntimeData.LeaderboardConfig.CurrentPartitionIndex));
        var region = RuntimeData.Clan!.ClanLimits!.First(l => l.Region == 3);
        Assert.Equal((2, 10, 2), (RuntimeData.Clan.RewardWeek, region.DailyDonationLimit, region.Donations!.Rare));
        Assert.Equal(5, RuntimeData.GameSettings!.DailyDealSetIndex);
        ClearRuntimeData();
    }

    [Theory]
    [InlineData("Season", "\"Season\" is missing")]
    [InlineData("Leaderboard", "\"Leaderboard\" does not fit")]
    [InlineData("ClanSettings", "\"ClanSettings\" is not a JSON object")]
    [InlineData("GameSettingsRuntime", "\"GameSettingsRuntime\" does not fit")]
    public void A_broken_runtime_document_fails_the_step_keeping_the_earlier_ones(string broken, string expected)
    {
        using var folder = new ConfigFolder();
        ClearRuntimeData();
        var reply = Runtime(File.ReadAllText(Path.Combine(ConfigFolder.RepositoryContent, "config", "runtime_data.json")));
        switch (broken)
        {
            case "Season":
                reply.Remove("Season");
                break;
            case "Leaderboard":
                reply["Leaderboard"]!["CurrentWeek"] = "twelve";
                break;
            case "ClanSettings":
                reply["ClanSettings"] = new JArray();
                break;
            default:
                reply["GameSettingsRuntime"]!["DailyDealSetIndex"] = new JArray(1);
                break;
        }

        var failure = Assert.Throws<InvalidDataException>(() => RuntimeDataStep.Apply(ConfigFolder.Reply(reply)));

        Assert.Contains(expected, failure.Message);
        Assert.Contains(failure.Message, folder.Errors);
        var position = RuntimeDataStep.DocumentKeys.ToList().IndexOf(broken);
        Assert.Equal(RuntimeDataStep.DocumentKeys.Select((_, i) => i < position), new object?[] { RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings }.Select(d => d is not null));
        ClearRuntimeData();
    }

    [Theory]
    [InlineData("Season", "Starts", "next tuesday")]
    [InlineData("Leaderboard", "Ends", "99999999999999999")]
    [InlineData("Season", "Ends", "300000000000000")]
    [InlineData("ClanSettings", "NextResetDate", "2026-13-45")]
    public void An_unreadable_date_is_a_logged_fault_of_its_document_and_the_last_good_data_stays(string document, string member, string date)
    {
        using var folder = new ConfigFolder();
        var content = Path.Combine(ConfigFolder.RepositoryContent, "config", "runtime_data.json");
        RuntimeDataStep.Apply(ConfigFolder.Reply(Runtime(File.ReadAllText(content))));
        var good = Held();
        var reply = Runtime(File.ReadAllText(content));
        reply[document]![member] = date;

        var failure = Assert.Throws<InvalidDataException>(() => RuntimeDataStep.Apply(ConfigFolder.Reply(reply)));

        Assert.Contains($"\"{document}\" does not fit", failure.Message);
        Assert.Contains(failure.Message, folder.Errors);
        var position = RuntimeDataStep.DocumentKeys.ToList().IndexOf(document);
        Assert.Equal(good.Skip(position), Held().Skip(position));
        ClearRuntimeData();

        static object?[] Held() => [RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings];
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("")]
    public void A_runtime_reply_without_documents_fails_with_a_logged_error(string replyText)
    {
        using var folder = new ConfigFolder();

        var failure = Assert.Throws<InvalidDataException>(() => RuntimeDataStep.Apply(BackendService.GSObject.FromJson(replyText)));

        Assert.Equal("The runtime data reply holds no documents.", failure.Message);
        Assert.Contains(failure.Message, folder.Errors);
    }

    static JObject Runtime(string json) => JObject.Parse(json);

    static void ClearRuntimeData() =>
        (RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings) = (null, null, null, null);

    static void Break(JObject meta, string fault)
    {
        switch (fault)
        {
            case "Challenges missing":
                meta.Remove("Challenges");
                break;
            case "Challenges an object":
                meta["Challenges"] = new JObject();
                break;
            case "Challenges element a number":
                ((JArray)meta["Challenges"]!).Add(3);
                break;
            case "Challenges element unfit":
                meta["Challenges"]![1]!["StepCount"] = "many";
                break;
            case "SeasonPass an array":
                meta["SeasonPass"] = new JArray();
                break;
            case "SeasonPass text for a number":
                meta["SeasonPass"]!["Seasons"]![0]!["SeasonNumber"] = "first";
                break;
            case "ClanRewards unknown reward type":
                meta["ClanRewards"]!["Reward"]![0]!["Cycle"]![0]!["Rewards"]![0]!["Type"] = "Gems";
                break;
            case "BanReasons unknown verdict":
                meta["BanReasons"]!["BanEntries"]![0]!["BanReason"] = "CHEATING";
                break;
            case "Tutorials missing":
                meta.Remove("Tutorials");
                break;
            case "AdConfiguration missing":
                meta.Remove("AdConfiguration");
                break;
            case "AdConfiguration text for a list":
                meta["AdConfiguration"]!["CrosspromotionShowIndex"] = "often";
                break;
            case "CrateRewards list of another kind":
                meta["CrateRewards"]!["Crate"] = new JObject();
                break;
            case "UnlockedScenesPerRegion text for a flag":
                meta["UnlockedScenesPerRegion"]!["OverrideEscapeWait"] = "sometimes";
                break;
        }
    }
}
