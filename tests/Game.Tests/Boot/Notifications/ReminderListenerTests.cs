/*
 * Runs the notification start-up against a local notification service that keeps its file in a
 * temporary folder, then plays the events that leave reminders. Each test sets Data.Player and any
 * season or leaderboard state first, calls Start, and then either loses focus or calls the in-game
 * listener directly. The result is read from the manager's pending list as slot id and text, where
 * new players' reminders have id 1 and the others' id 2. Player data, season, clock and platform
 * service are shared state, so the constructor and Dispose frame every test.
 */
using Assets.DataModels.RuntimeData;
using Engine;
using Game.Tests.Core;
using Platform.Notifications;

namespace Game.Tests.Notifications;

/// <summary>
/// The reminders the two listeners leave: on losing focus the last rule of the player's segment that applies wins
/// its slot and an empty slot gets the segment's default; new players' missions and crates leave tomorrow's
/// reminder. The texts are the shipped ones.
/// </summary>
public sealed class ReminderListenerTests : CoreTest
{
    static readonly DateTime Now = new(2026, 12, 29, 18, 0, 0, DateTimeKind.Utc);

    readonly TempFolder folder = new();
    readonly LocalNotifications facility;

    public ReminderListenerTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        AppPaused.Clock = new FixedClock(Now);
        facility = new LocalNotifications(new NotificationsDevSettings(), System.IO.Path.Combine(folder.Path, "notifications.json"));
        Platform.DevSettings.PlatformServices.LocalNotifications = facility;
        // Rank and reward index of -1 mean no leaderboard result, so no reward waits unless a test
        // puts one in.
        Data.LeaderBoardMyResultLastWeek = new Custom_GS_Data.LeaderboardPlayer { Rank = -1, RewardIndex = -1 };
    }

    public override void Dispose()
    {
        Platform.DevSettings.PlatformServices.LocalNotifications = null!;
        RuntimeData.SeasonConfig = null;
        Data.LeaderBoardMyResultLastWeek = new Custom_GS_Data.LeaderboardPlayer();
        Data.Player = new PlayerDataManager.PlayerData();
        base.Dispose();
        // The folder goes last, after the notification service that keeps its file there has been
        // taken out of use.
        folder.Dispose();
    }

    /// <summary>
    /// A player with a live challenge, a card on sale that he doesn't own and no leaderboard reward
    /// waiting, so a test changes only what its rule needs. The account is two hours younger than
    /// daysOld: 12 gives 11 days and 22 hours, which counts as 11 whole days and falls among the
    /// Heisters. Likewise 2 gives a Starter and 40 a Legend.
    /// </summary>
    static PlayerDataManager.PlayerData Player(int daysOld, bool inClan = false) => new()
    {
        DisplayName = "Rook",
        AccountCreatedDate = Now.AddDays(-daysOld).AddHours(2),
        Clan = inClan ? new Custom_GS_Data.ClanParameters() : null,
        Challenges = [new PlayerChallengeData { ID = 1, Status = Enumerations.ChallengeStatus.Active }],
        DailyDeals = new DailyDeals
        {
            Slot = [new DailyDealSlot { RewardType = Enumerations.RewardType.Card, Reward = "Card_Nobody_Owns", CardType = Enumerations.CardType.Primary }],
        },
        SeasonRewards = new SeasonRewards(),
        LeaderboardRewards = new LeaderboardRewards { Collected = true },
    };

    /// <summary>
    /// Runs the start-up step and finds the manager it made in the scene. Callers set the player's
    /// state before this.
    /// </summary>
    static GameNotificationsManager Start()
    {
        NotificationsInit.Init();
        return EngineObject.FindObjectOfType<GameNotificationsManager>()!;
    }

    /// <summary>
    /// Gives the text a reminder should carry, with the current player's name put in, so
    /// Data.Player must be set first. The key is checked beforehand, so a missing text fails under
    /// its own name instead of comparing two fallbacks.
    /// </summary>
    static string Text(string key)
    {
        Assert.True(LocalizationController.HasKey(key), key);
        var text = NotificationService.Text(key);
        NotificationUtils.PersonalizeNotificationMessage(ref text);
        return text;
    }

    static (int? Id, string Body)[] Pending(GameNotificationsManager manager) =>
        [.. manager.PendingNotifications.Select(entry => (entry.Notification.Id, entry.Notification.Body))];

    /// <summary>
    /// The listener acts on the loss of focus. Focus comes back before the caller looks, so a
    /// reminder also has to survive the return to be seen as pending.
    /// </summary>
    static void LoseFocus()
    {
        Runtime.NotifyApplicationFocus(false);
        Runtime.NotifyApplicationFocus(true);
    }

    /// <summary>
    /// Both rows meet the conditions for the clan, the challenge and the card; only the season
    /// differs. With 3 days and an hour left the season rule applies too and, coming later, wins
    /// the slot. With 8 days and an hour it doesn't, and the shop item is the last that applies.
    /// </summary>
    [Theory]
    [InlineData(3, "notif_season_ending")]
    [InlineData(8, "notif_shop_new_item")]
    public void A_regular_in_a_clan_with_every_challenge_live_and_an_unowned_card_on_sale_gets_the_last_rule_that_applies(int seasonDaysLeft, string key)
    {
        Data.Player = Player(daysOld: 12, inClan: true);
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Ends = Now.AddDays(seasonDaysLeft).AddHours(1) };
        var manager = Start();

        LoseFocus();

        Assert.Equal([(2, Text(key))], Pending(manager));
        // The manager's list and the platform service must agree, so the reminder was really
        // handed on and not just noted.
        Assert.Equal(Text(key), facility.Pending.Single().Notification.Text);
    }

    [Fact]
    public void A_regular_for_whom_no_rule_applies_gets_nothing()
    {
        Data.Player = Player(daysOld: 12);
        // With no clan, no running challenge and nothing on sale, nothing is left to remind this
        // player of, and no default fills the slot.
        Data.Player.Challenges[0].Status = Enumerations.ChallengeStatus.Reload;
        Data.Player.DailyDeals.Slot.Clear();
        var manager = Start();

        LoseFocus();

        Assert.Empty(Pending(manager));
    }

    [Theory]
    [InlineData(false, "notif_legends_comeback")]
    [InlineData(true, "notif_legends_default")]
    public void A_veteran_outside_a_clan_hears_of_the_leaderboard_reward_only_when_one_waits(bool rewardWaits, string key)
    {
        Data.Player = Player(daysOld: 40);
        if (rewardWaits)
        {
            // A waiting reward needs both halves: last week's result with a reward index, and a
            // reward not yet collected.
            Data.LeaderBoardMyResultLastWeek = new Custom_GS_Data.LeaderboardPlayer { Rank = 4, RewardIndex = 1 };
            Data.Player.LeaderboardRewards = new LeaderboardRewards { Collected = false };
        }
        var manager = Start();

        LoseFocus();

        Assert.Equal([(2, Text(key))], Pending(manager));
    }

    [Fact]
    public void A_new_players_lost_mission_stays_in_the_daily_slot_and_with_nothing_pending_the_default_follows_no_mission()
    {
        Data.Player = Player(daysOld: 2);
        var manager = Start();
        LoseFocus();
        // Establishes that the default holds the daily slot first, so the lost mission below has
        // something to replace.
        Assert.Equal([(1, Text("notif_starters_default"))], Pending(manager));

        var listener = EngineObject.FindObjectOfType<InGameNotificationEventListener>()!;
        listener.OnMissionFinished(false, Enumerations.PlayedMissionType.Singleplayer);
        // The second loss of focus is the point of the test: the default must not push out the
        // mission's reminder, which has the same id 1.
        LoseFocus();

        var (id, body) = Assert.Single(Pending(manager));
        Assert.Equal(1, id);
        // A lost single-player mission has two texts and either may be chosen, so both are
        // accepted.
        Assert.Contains(body, new[] { Text("notif_zurod_sp_lost_0"), Text("notif_zurod_sp_lost_1") });
        Assert.True(manager.PendingNotifications.Single().Reschedule);
    }

    /// <summary>
    /// The reminder is left by the call itself, without a loss of focus. PvE and PvP share the
    /// multiplayer texts, linear progression uses the single-player ones, and a tutorial leaves
    /// nothing, which the null key stands for.
    /// </summary>
    [Theory]
    [InlineData(true, Enumerations.PlayedMissionType.MultiplayerPvE, "notif_zurod_mp_won")]
    [InlineData(false, Enumerations.PlayedMissionType.MultiplayerPvP, "notif_zurod_mp_lost")]
    [InlineData(true, Enumerations.PlayedMissionType.SinglePlayerLinearProgression, "notif_zurod_sp_won")]
    [InlineData(true, Enumerations.PlayedMissionType.Tutorial, null)]
    public void A_new_players_finished_mission_leaves_the_reminder_of_its_kind_and_result(bool success, Enumerations.PlayedMissionType type, string? key)
    {
        Data.Player = Player(daysOld: 2);
        var manager = Start();

        EngineObject.FindObjectOfType<InGameNotificationEventListener>()!.OnMissionFinished(success, type);

        Assert.Equal(key is null ? [] : [(1, Text(key))], Pending(manager));
    }

    [Theory]
    [InlineData(0, "notif_crate_opened_empty")]
    [InlineData(1, "notif_crate_opened")]
    public void Opening_a_crate_tells_a_new_player_whether_crates_are_left(int left, string key)
    {
        Data.Player = Player(daysOld: 2);
        var manager = Start();

        EngineObject.FindObjectOfType<InGameNotificationEventListener>()!.OnCrateOpened(left);

        // The expected text is taken without putting the name in, unlike the mission reminders.
        Assert.Equal([(1, NotificationService.Text(key))], Pending(manager));
    }

    [Fact]
    public void A_second_loading_flow_adds_no_second_set_of_listeners()
    {
        Data.Player = Player(daysOld: 12, inClan: true);
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Ends = Now.AddDays(30) };
        // Init runs twice on purpose; the second run must find the first one's objects and add
        // none.
        Start();
        Start();

        Assert.Single(EngineObject.FindObjectsOfType<GameClosingNotificationEventListener>());
        Assert.Single(EngineObject.FindObjectsOfType<InGameNotificationEventListener>());
        Assert.Equal("Notifications", EngineObject.FindObjectOfType<GameNotificationsManager>()!.transform.parent!.name);
    }
}
