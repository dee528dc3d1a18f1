using System.Text.Json.Nodes;
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using BackendServer.Players;
using Engine;
using Game.Tests.CardRules;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;
using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;
using Type = Enumerations.CrateType;

namespace Game.Tests.CrateRules;

public sealed class CrateSlotTests : IDisposable
{
    static readonly DateTime ServerNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly CardsFixture cards = new();
    readonly FixedClock clock = new(new DateTimeOffset(2026, 3, 1, 14, 0, 0, TimeSpan.Zero));

    public CrateSlotTests()
    {
        GameRandom.InitState(7);
        Data.ServerTime = ServerNow;
        Data.Player.Crates = [];
        Data.Player.PushNotifications = new Custom_GS_Data.PushNotifications();
        AppPaused.Clock = clock;
        NotificationCenter.PushNotificationsGranted = true;
        NotificationCenter.Scheduled.Clear();
        Application.contentPath = ConfigFolder.RepositoryContent;
        LocalizationController.LoadDataFromFile();
    }

    public void Dispose()
    {
        NotificationCenter.PushNotificationsGranted = false;
        NotificationCenter.Scheduled.Clear();
        AppPaused.Clock = TimeProvider.System;
        RuntimeData.SeasonConfig = null;
        Data.ServerTime = null;
        cards.Dispose();
    }

    static Crate Slot(Type type, int slot, State status = State.Locked) =>
        new() { Type = type, Status = status, SecToOpen = -1, SlotIndex = slot, NotificationID = "", TutIndex = -1 };

    static void Cycle(params string[] rewards) =>
        MetaData.CrateCycle!.Normal = [.. rewards.Select((r, i) => new CrateCycleEntry { CycleIndex = i, Reward = r })];

    static void At(int normal, int counter) => Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(normal, 0, 0, counter);

    IEnumerable<JObject> Saves(string key) => cards.Backend.Sent.Where(s => s.Key == key).Select(s => JObject.Parse(s.Payload));

    [Theory]
    // Position 2 of the shipped cycle is a Gold crate; the first three crates only count up.
    [InlineData(2, 3, new int[0], Type.Gold, 0, 3, 3)]
    [InlineData(11, 3, new[] { 0, 1, 3 }, Type.Giant, 2, 0, 3)]
    [InlineData(4, 1, new[] { 1 }, Type.Silver, 0, 4, 2)]
    public void A_won_crate_comes_from_the_cycle_into_the_lowest_free_slot_and_moves_the_cycle_on(
        int normal, int counter, int[] taken, Type type, int slot, int nextNormal, int nextCounter)
    {
        At(normal, counter);
        Data.Player.Crates = [.. taken.Select(s => Slot(Type.Silver, s))];

        var crate = Data.GiveCrate(Enumerations.MissionDifficulty.Normal, 0)!.Value;
        Data.PlaceCrateToSlot(crate);

        Assert.Equal((type, State.Locked, slot, -1, 1, -1), (crate.Type, crate.Status, crate.SlotIndex, crate.SecToOpen, crate.PlayerEloSpan, crate.TutIndex));
        Assert.Equal((nextNormal, nextCounter), (Data.Player.CrateCycleIndexes.Normal, Data.Player.CrateCycleIndexes.Counter));
        var save = Assert.Single(Saves("UPDATE_PLAYER"));
        Assert.Equal(taken.Length + 1, ((JArray)save["DATA"]!["Crates"]!).Count);
        Assert.Equal(nextNormal, (int)save["DATA"]!["CrateCycleIndexes"]!["Normal"]!);
    }

    [Theory]
    [InlineData(Enumerations.MissionDifficulty.Easy, Enumerations.Pass.Premium, false, 150)]
    [InlineData(Enumerations.MissionDifficulty.Normal, Enumerations.Pass.Free, true, 250)]
    [InlineData(Enumerations.MissionDifficulty.Hard, Enumerations.Pass.Regular, true, 400)]
    // The premium pass doubles mission cash at 1.5 in the shipped settings.
    [InlineData(Enumerations.MissionDifficulty.Normal, Enumerations.Pass.Premium, true, 375)]
    public void The_instant_cash_follows_the_difficulty_and_a_double_cash_pass(Enumerations.MissionDifficulty difficulty, Enumerations.Pass pass, bool active, long paid)
    {
        At(0, 3);
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = active };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { PassType = pass } };

        var crate = Data.GiveCrate(difficulty, 0)!.Value;

        Assert.Equal([(paid, "Data -> GiveCrate()")], cards.CashCredits);
        Assert.Equal(paid, (long)Assert.Single(Saves("LEADERBOARD_TEST_EVENT"))["CASH"]!);
        Assert.InRange(crate.SafeHouseCash, 100, 199);
    }

    [Fact]
    public void A_skin_crate_already_in_a_slot_is_passed_over()
    {
        Cycle("Weapon Skin", "Gold");
        At(0, 3);
        Data.Player.Crates = [Slot(Type.WeaponSkin, 0)];

        Assert.Equal(Type.Gold, Data.GiveCrate(Enumerations.MissionDifficulty.Easy, 0)!.Value.Type);
        Assert.Equal(1, Data.Player.CrateCycleIndexes.Normal);
    }

    [Fact]
    public void A_cycle_of_only_refused_crates_gives_none_and_pays_nothing()
    {
        Cycle("Weapon Skin", "Mask And Skin");
        At(0, 3);

        Assert.Null(Data.GiveCrate(Enumerations.MissionDifficulty.Hard, 0));
        Assert.Empty(cards.CashCredits);
    }

    [Fact]
    public void A_crate_won_with_every_slot_taken_is_not_placed()
    {
        At(0, 3);
        Data.Player.Crates = [.. Enumerable.Range(0, 4).Select(s => Slot(Type.Silver, s))];

        var crate = Data.GiveCrate(Enumerations.MissionDifficulty.Easy, 0)!.Value;
        Data.PlaceCrateToSlot(crate);

        Assert.Equal(-1, crate.SlotIndex);
        Assert.Equal(4, Data.Player.Crates.Count);
        Assert.Equal((0, 3), (Data.Player.CrateCycleIndexes.Normal, Data.Player.CrateCycleIndexes.Counter));
        Assert.Empty(Saves("UPDATE_PLAYER"));
    }

    public static TheoryData<string, int, int, int[]> Awards => new()
    {
        { "", 2, 3, [] },
        { "", 5, 1, [0, 1, 3] },
        { "Weapon Skin,Gold,Silver", 0, 3, [1] },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void The_local_backend_awards_the_crate_and_slot_the_game_would(string cycle, int normal, int counter, int[] taken)
    {
        if (cycle.Length > 0)
            Cycle(cycle.Split(','));
        At(normal, counter);
        Data.Player.Crates = [.. taken.Select(s => Slot(s == 1 ? Type.WeaponSkin : Type.Silver, s))];
        var meta = JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigFolder.RepositoryContent, "config", "meta_data.json")))!.AsObject();
        if (cycle.Length > 0)
            meta["CrateCycles"]!["Normal"] = JsonNode.Parse(new JsonArray([.. cycle.Split(',').Select((r, i) => (JsonNode)new JsonObject { ["CycleIndex"] = i, ["Reward"] = r })]).ToJsonString());
        // Parsed from text, as the server reads a stored profile.
        var profile = JsonNode.Parse(new JsonObject
        {
            ["Region"] = 1,
            ["CrateCycleIndexes"] = new JsonObject { ["Normal"] = normal, ["FreeCrate"] = 0, ["CrownCrate"] = 0, ["Counter"] = counter },
            ["Crates"] = new JsonArray([.. Data.Player.Crates.Select(c => (JsonNode)new JsonObject { ["Type"] = c.Type.ToString(), ["SlotIndex"] = c.SlotIndex })]),
        }.ToJsonString())!.AsObject();
        var reply = new JsonObject();
        MissionResultReply.Fill(reply, profile, meta, "Silver", 4, new MissionReward(0, 0, 0, 0), "Singleplayer", true);

        var crate = Data.GiveCrate(Enumerations.MissionDifficulty.Easy, 0)!.Value;
        Data.PlaceCrateToSlot(crate);

        var served = new Crate(BackendService.GSObject.FromJson(reply["Crate"]!.ToJsonString())!);
        Assert.Equal((crate.Type, crate.SlotIndex, crate.PlayerEloSpan), (served.Type, served.SlotIndex, served.PlayerEloSpan));
        foreach (var indexes in new[] { reply["CrateCycleIndexes"]!, profile["CrateCycleIndexes"]! })
            Assert.Equal((Data.Player.CrateCycleIndexes.Normal, Data.Player.CrateCycleIndexes.Counter), ((int)(long)indexes["Normal"]!, (int)(long)indexes["Counter"]!));
    }

    [Theory]
    // Past the predefined crates a Silver crate takes 3 h; a locked crate's stored time wins; a pass shortens both.
    [InlineData(3, State.Locked, -1, Enumerations.Pass.Free, 10800)]
    [InlineData(1, State.Locked, -1, Enumerations.Pass.Free, 60)]
    [InlineData(3, State.Locked, 3601, Enumerations.Pass.Free, 3601)]
    [InlineData(3, State.Locked, -1, Enumerations.Pass.Regular, 8100)]
    [InlineData(3, State.Locked, -1, Enumerations.Pass.Premium, 5400)]
    public void A_crates_opening_time(int counter, State status, int secToOpen, Enumerations.Pass pass, int seconds)
    {
        At(0, counter);
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { PassType = pass } };
        var crate = Slot(Type.Silver, 0, status) with { SecToOpen = secToOpen };
        Data.Player.Crates = [crate];

        Assert.Equal(seconds, Data.GetCrateTime(crate));
    }

    [Theory]
    [InlineData(600f, 1)]
    [InlineData(601f, 2)]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    public void A_skip_costs_one_diamond_per_started_ten_minutes(float seconds, int diamonds) =>
        Assert.Equal(diamonds, Data.HowManyDiamonsNeeded(seconds));

    [Theory]
    [InlineData(State.Openning, 1, 1)]
    [InlineData(State.Openning, 0, 0)]
    [InlineData(State.Openning, -30, 0)]
    [InlineData(State.Opened, -30, 0)]
    public void An_opening_crate_costs_what_is_left_and_a_ready_one_nothing(State status, int secondsLeft, int diamonds)
    {
        At(0, 3);
        var crate = Slot(Type.Silver, 0, status) with { OpenningDate = ServerNow.AddSeconds(secondsLeft) };
        Data.Player.Crates = [crate];

        Assert.Equal(diamonds, Data.HowManyDiamonsNeeded(crate));
    }

    [Fact]
    public void Starting_a_timer_opens_on_the_server_clock_and_schedules_the_ready_notification()
    {
        At(0, 3);
        var crate = Slot(Type.Giant, 0);
        Data.Player.Crates = [crate];

        Data.StartCrateTimer(ref crate);

        // A Giant crate of region 1 takes 12 h.
        Assert.Equal((State.Openning, ServerNow.AddHours(12), -1), (crate.Status, crate.OpenningDate, crate.SecToOpen));
        Assert.Equal(crate, Assert.Single(Data.Player.Crates));
        var (at, title, body, subtitle) = NotificationCenter.Scheduled[crate.NotificationID];
        Assert.Equal((clock.GetLocalNow().DateTime.AddHours(12), "Brinkvale", "Your Massive Crate is unlocked. Open it now!", ""), (at, title, body, subtitle));
        var save = Assert.Single(Saves("UPDATE_PLAYER"));
        Assert.Equal(crate.NotificationID, (string)save["DATA"]!["Crates"]![0]!["NotificationID"]!);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_notification_is_scheduled_without_permission_or_with_crate_notifications_off(bool granted, bool crateOpenings)
    {
        NotificationCenter.PushNotificationsGranted = granted;
        Data.Player.PushNotifications!.CrateOpenings = crateOpenings;
        At(0, 3);
        var crate = Slot(Type.Silver, 0);
        Data.Player.Crates = [crate];

        Data.StartCrateTimer(ref crate);

        Assert.Equal((State.Openning, ""), (crate.Status, crate.NotificationID));
        Assert.Empty(NotificationCenter.Scheduled);
    }

    [Theory]
    [InlineData(Type.FreeCrate, "Your Small Crate is waiting for you!")]
    [InlineData(Type.CrownCrate, "A new Skull Crate is ready for you!")]
    [InlineData(Type.Gold, "Your Heavy Crate is unlocked. Open it now!")]
    public void A_crates_notification_names_it(Type type, string body)
    {
        var id = Data.LocalNotification(Slot(type, 0), 60);

        Assert.Equal((clock.GetLocalNow().DateTime.AddMinutes(1), body), (NotificationCenter.Scheduled[id].At, NotificationCenter.Scheduled[id].Body));
    }

    [Theory]
    [InlineData(true, true, "You can ask your clan for cards again!")]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void The_card_request_notification_comes_at_the_cooldowns_end_when_allowed(bool granted, bool clanRewards, string? body)
    {
        NotificationCenter.PushNotificationsGranted = granted;
        Data.Player.PushNotifications!.ClanRewards = clanRewards;
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { RequestCooldown = ServerNow.AddHours(8) };

        var id = Data.LocalNotificationClanRequestCard();

        Assert.Equal(body, NotificationCenter.Scheduled.GetValueOrDefault(id).Body);
        if (body is not null)
            Assert.Equal(ServerNow.AddHours(8), NotificationCenter.Scheduled[id].At);
    }

    [Theory]
    [InlineData(4, 4, State.Opened)]
    [InlineData(3, 4, State.Locked)]
    public void A_speed_up_marks_the_crate_ready_only_with_the_diamonds_held(double held, int needed, State status)
    {
        IAPManager.Instance.playerDiamonds = held;
        var crate = Slot(Type.Silver, 0);
        Data.Player.Crates = [crate];

        Data.SpeedUpCrateTimeWithDiamonds(crate, needed, null);

        Assert.Equal(status, Assert.Single(Data.Player.Crates).Status);
        Assert.Equal(status == State.Opened ? 1 : 0, Saves("UPDATE_PLAYER").Count());
    }

    /// <summary>The device clock, standing at one moment in UTC.</summary>
    internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
