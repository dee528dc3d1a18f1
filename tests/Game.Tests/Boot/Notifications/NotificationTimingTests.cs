/*
 * Checks the calculations behind the reminders without scheduling any: the segment from the
 * account's age, the delivery moment from the slot and install time, and the text from the
 * player's name. The segment and the name are read from the shared Data.Player, so those tests
 * fill it first and Dispose puts an empty player back. Only the segment test needs the fixed
 * clock, as the delivery calculation is handed its current time.
 */
using Game.Tests.Core;

namespace Game.Tests.Notifications;

/// <summary>The reminders' segment by the account's age, their delivery at the install's time of day, and the player's name put in.</summary>
public sealed class NotificationTimingTests : CoreTest
{
    static readonly DateTime Now = new(2026, 12, 29, 18, 0, 0, DateTimeKind.Utc);

    public override void Dispose()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        base.Dispose();
    }

    [Theory]
    [InlineData(7, PlayerNotificationSegment.Starters)]
    [InlineData(8, PlayerNotificationSegment.Heisters)]
    [InlineData(30, PlayerNotificationSegment.Heisters)]
    [InlineData(31, PlayerNotificationSegment.Legends)]
    public void The_segment_follows_the_whole_days_since_the_account_was_made(int days, PlayerNotificationSegment segment)
    {
        // The account is made three hours earlier than the day count says, so the age is never an
        // exact number of days. For 7 it is 7 days and 3 hours, which counts as 7 and still gives
        // Starters; rounding up would give Heisters.
        AppPaused.Clock = new FixedClock(Now);
        Data.Player = new PlayerDataManager.PlayerData { AccountCreatedDate = Now.AddDays(-days).AddHours(-3) };

        Assert.Equal(segment, NotificationService.GetPlayerNotificationSegment());
    }

    /// <summary>
    /// The install's seconds are dropped: 18:30:45 delivers at 18:30:00, so a current time of
    /// 18:30:45 is already too late and moves to the next day. 1 January 2027 is a Friday, so at
    /// 19:00 that day the Friday slot moves on a week to 8 January. A slot value outside the named
    /// ones gives the default DateTime.
    /// </summary>
    [Theory]
    [InlineData(NotificationSlot.AtInstallTimeEvery24Hours, "2026-12-29T18:00:00", "2026-12-29T18:30:00")]
    [InlineData(NotificationSlot.AtInstallTimeEvery24Hours, "2026-12-29T18:30:45", "2026-12-30T18:30:00")]
    [InlineData(NotificationSlot.AtInstallTimeOnFridays, "2027-01-01T19:00:00", "2027-01-08T18:30:00")]
    [InlineData(NotificationSlot.AtInstallTimeOnFridays, "2027-01-01T18:00:00", "2027-01-01T18:30:00")]
    [InlineData(NotificationSlot.AtInstallTimeOnFridays, "2026-12-29T19:00:00", "2027-01-01T18:30:00")]
    [InlineData((NotificationSlot)3, "2026-12-29T19:00:00", "0001-01-01T00:00:00")]
    public void A_reminder_comes_at_the_install_time_of_day_on_its_slots_next_day(NotificationSlot slot, string now, string expected)
    {
        var install = new DateTime(2026, 11, 2, 18, 30, 45, DateTimeKind.Utc);

        var at = NotificationUtils.GetNotificationDeliveryTime(slot, DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal), install);

        Assert.Equal(expected, at.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A guest name such as Guest#12 counts as no name. A leading placeholder then goes together
    /// with its blank and the next letter becomes a capital, while a placeholder with an
    /// exclamation mark right after it stays in the text.
    /// </summary>
    [Theory]
    [InlineData("Well done #NAME%!", "Rook", "Well done Rook!")]
    [InlineData("Well done #NAME%!", "Guest#12", "Well done #NAME%!")]
    [InlineData("#NAME% your crew waits", null, "Your crew waits")]
    [InlineData("#NAME% your crew waits", "Guest#12", "Your crew waits")]
    [InlineData("#NAME% and #NAME%", "Rook", "Rook and Rook")]
    [InlineData("no placeholder here", null, "no placeholder here")]
    public void The_players_name_takes_the_placeholders_place_and_without_one_the_placeholder_and_its_blank_go(string message, string? name, string expected)
    {
        Data.Player = new PlayerDataManager.PlayerData { DisplayName = name };

        NotificationUtils.PersonalizeNotificationMessage(ref message);

        Assert.Equal(expected, message);
    }
}
