using Assets.DataModels;
using Assets.DataModels.RuntimeData;

/// <summary>
/// When the game loses focus, leaves the Friday reminder that suits the player's segment and state; each rule that
/// applies replaces the one before, so the last one wins. A slot left empty gets the segment's default.
/// </summary>
public class GameClosingNotificationEventListener : NotificationEventListenerBase
{
    const int SeasonEndingDays = 7;
    const string NotAvailable = "Not Available";

    protected override void RegisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment) =>
        NotificationManager!.ApplicationFocusChanged += OnApplicationFocusChange;

    protected override void UnregisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment) =>
        NotificationManager!.ApplicationFocusChanged -= OnApplicationFocusChange;

    public void OnApplicationFocusChange(bool hasFocus)
    {
        if (hasFocus)
            return;
        switch (NotificationSegment)
        {
            case PlayerNotificationSegment.Legends:
                ScheduleLeaderboardRewardNotification();
                ScheduleClanRewardNotification();
                break;
            case PlayerNotificationSegment.Heisters:
                ScheduleOrganizationDefaultNotification();
                ScheduleChallengesNotification();
                ScheduleNewItemInDailyShopNotification();
                ScheduleSeasonPassEndingNotification();
                break;
        }
        ScheduleDefaultNotification(NotificationSegment);
    }

    public void ScheduleOrganizationDefaultNotification()
    {
        if (Data.Player.Clan is not null)
            Friday("notif_heisters_default");
    }

    public void ScheduleChallengesNotification()
    {
        if (!(Data.Player.Challenges ?? []).Exists(challenge => challenge.Status == Enumerations.ChallengeStatus.Reload))
            Friday("notif_challenges_full");
    }

    public void ScheduleNewItemInDailyShopNotification()
    {
        if ((Data.Player.DailyDeals?.Slot ?? []).Exists(slot => slot.RewardType == Enumerations.RewardType.Card && slot.Reward is { } reward && reward != NotAvailable
                && !Data.HasItem(new Card { Name = reward, Type = slot.CardType.ToString() })))
            Friday("notif_shop_new_item");
    }

    public void ScheduleSeasonPassEndingNotification()
    {
        if (RuntimeData.SeasonConfig is { } season && (season.Ends - NotificationService.UtcNow()).Days <= SeasonEndingDays
            && Data.Player.SeasonRewards?.Current.Completed != true)
            Friday("notif_season_ending");
    }

    // The reward text only when a reward of last week's board truly waits.
    public void ScheduleLeaderboardRewardNotification()
    {
        if (Data.LeaderboardRewardWaiting())
            Friday("notif_legends_default");
    }

    // The first tier still to earn shows as in progress, the rest as locked: either still waits for the clan.
    public void ScheduleClanRewardNotification()
    {
        if (Data.Player.Clan is not null && Data.GetClanRewards().Exists(reward => reward.clanRewardState is Enumerations.ClanRewardState.Locked or Enumerations.ClanRewardState.InProgress))
            Friday("notif_clan_rewards");
    }

    /// <summary>The segment's default, only into an empty slot; the regulars (Heisters) have none.</summary>
    public void ScheduleDefaultNotification(PlayerNotificationSegment notificationSegment)
    {
        (NotificationSlot Slot, string Key)? fallback = notificationSegment switch
        {
            PlayerNotificationSegment.Legends => (NotificationSlot.AtInstallTimeOnFridays, "notif_legends_comeback"),
            PlayerNotificationSegment.Starters => (NotificationSlot.AtInstallTimeEvery24Hours, "notif_starters_default"),
            _ => null,
        };
        if (fallback is not { } chosen || NotificationManager!.PendingNotifications.Any(entry => entry.Notification.Id == (int)chosen.Slot))
            return;
        var notification = NotificationUtils.CreateNotification(NotificationManager, chosen.Slot);
        var body = NotificationService.Text(chosen.Key);
        NotificationUtils.PersonalizeNotificationMessage(ref body);
        notification.Body = body;
        NotificationManager.ScheduleNotification(notification);
    }

    void Friday(string key)
    {
        var body = NotificationService.Text(key);
        NotificationUtils.PersonalizeNotificationMessage(ref body);
        UpdateOrSchedule(NotificationSlot.AtInstallTimeOnFridays, body);
    }
}
