/*
 * Keeps the clan, the clan join timers and the slot crates of the player's profile up to date, as
 * steps of a refresh run. The steps compare stored times with the clock, and the clan step asks
 * the backend for new data once a time has passed. Fields to be saved are registered with the
 * builder, which the run sends at its end. ClanCheckTime puts the weekly reset before the
 * reminder, because the reset clears the flag that holds a new reminder back. A reply without a
 * needed field throws, and the run then puts that check off.
 */
using Assets.DataModels.RuntimeData;
using Newtonsoft.Json;

public partial class DataRefreshManager
{
    /// <summary>
    /// Stores the id of the reminder scheduled last, so that the next one can cancel it.
    /// </summary>
    const string ResetNotificationKey = "Clan_Reward_Reset_Not_ID";
    const string ClanPanelName = "Clan";

    /// <summary>The clan's weekly reset, the request and donation cooldowns, and the reset notification.</summary>
    public async Task ClanCheckTime(DelayedUpdatesBuilder builder)
    {
        if (Data.Player.Clan is not { } clan)
            return;
        var rewards = Data.Player.ClanRewards ??= new Custom_GS_Data.ClanRewardsParameters();
        if (rewards.NextReset <= Data.ServerTime)
            await WeeklyReset(rewards, clan, builder);
        // A null cooldown compares as false, so nothing is asked while none is set. It is cleared
        // only after the reply was taken, so a failed request is made again once the check is due.
        if (clan.ID is { } clanId && rewards.RequestCooldown <= Data.ServerTime)
        {
            var reply = await BackendService.Backend.LogEventRequestAsync("CLAN_REQUEST_COOLDOWN", ClanIdAttributes(clanId));
            TakeClan(reply);
            rewards.RequestCooldown = null;
            Debug.Log("Request cooldown reset succesfull and response is : " + reply.JSONString);
        }
        // The clan is read from the profile again, since TakeClan above may have replaced the
        // object held in the local variable. This cooldown is compared with the client clock, the
        // request cooldown with the server clock.
        if (Data.Player.Clan?.ID is { } id && rewards.DonationCooldown <= Data.ClientTime)
        {
            var reply = await BackendService.Backend.LogEventRequestAsync("CLAN_DONATIONS_COOLDOWN", ClanIdAttributes(id));
            // Read before TakeClan, so a reply without the time leaves the present clan in place.
            var cooldown = reply.ScriptData?.GetString("DonationCooldownTime") ?? throw new InvalidDataException("The donation cooldown reply has no \"DonationCooldownTime\".");
            TakeClan(reply);
            Data.ClanDonationsCooldownReset(cooldown);
            Debug.Log("Donations cooldown reset succesfull and response is : " + reply.JSONString);
        }
        // NotRes is true once a reminder is scheduled, which keeps later runs from scheduling it
        // again until a weekly reset clears it.
        if (!rewards.NotRes && LocalizationController.TextsLoaded && Data.Player.PushNotifications?.ClanRewards == true)
            ScheduleResetNotification(rewards, builder);
    }

    /// <summary>
    /// Reads date and week from the reply before touching the counters, so a malformed reply leaves
    /// them as they were. ServerTime must be known here; the run checks that before it starts.
    /// </summary>
    async Task WeeklyReset(Custom_GS_Data.ClanRewardsParameters rewards, Custom_GS_Data.ClanParameters clan, DelayedUpdatesBuilder builder)
    {
        DateTime next;
        int week;
        try
        {
            var reply = await BackendService.Backend.LogEventRequestAsync("GET_CLAN_RESET_TIME", new Dictionary<string, object?>());
            var result = reply.ScriptData?.GetData("result") ?? throw new InvalidDataException("The clan reset reply has no \"result\".");
            next = (result.GetString("NextResetDate") ?? throw new InvalidDataException("The clan reset reply has no \"NextResetDate\".")).ToDateTime();
            week = result.GetInt("RewardWeek") ?? throw new InvalidDataException("The clan reset reply has no \"RewardWeek\".");
        }
        catch
        {
            // Moves the due time on so the reset is not asked for at once again; the rethrow lets
            // the run log the failure and back off.
            rewards.NextReset = Data.ServerTime!.Value.AddSeconds(60);
            throw;
        }
        if (next == rewards.NextReset)
        {
            // The server has not moved on to the new week yet: ask again in a minute.
            rewards.NextReset = Data.ServerTime!.Value.AddSeconds(60);
            return;
        }
        // The runtime copy must follow, because ScheduleResetNotification prefers its date to the
        // one in the rewards.
        if (RuntimeData.Clan is { } settings)
        {
            settings.NextResetDate = next;
            settings.RewardWeek = week;
        }
        rewards.NextReset = next;
        rewards.WeekDonations = 0;
        rewards.Rewards = [];
        // Lets ClanCheckTime schedule the new week's reminder, in this same run if texts are
        // loaded and the player allows it.
        rewards.NotRes = false;
        clan.WeekReputation = 0;
        foreach (var member in clan.Members ?? [])
            member.WeekReputation = 0;
        builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.ClanRewards), () => Data.Player.ClanRewards);
        if (UI_PanelControlWithFade.IsPanelActive(ClanPanelName))
            GameObject.Find(ClanPanelName)?.BroadcastMessage("SetUpRewards", false, false);
        else
            GameSparksMessageListener.Screens.Current.RefreshNotifications();
        Debug.Log("GetConfigurationClanResetTime success");
    }

    static void ScheduleResetNotification(Custom_GS_Data.ClanRewardsParameters rewards, DelayedUpdatesBuilder builder)
    {
        rewards.NotRes = true;
        // Cancels the reminder stored earlier, so two do not stay pending.
        if (KeyValueStore.HasKey(ResetNotificationKey))
            NotificationCenter.CancelNotification(KeyValueStore.GetString(ResetNotificationKey));
        // Two hours ahead of the reset: a reset at 00:00 gives a reminder at 22:00 the day before.
        var at = (RuntimeData.Clan?.NextResetDate ?? rewards.NextReset).AddHours(-2);
        var id = NotificationCenter.ScheduleNotification(at, "Brinkvale", LocalizationController.GetSingleText("Clan_Reset_Notif"), string.Empty);
        KeyValueStore.SetString(ResetNotificationKey, id);
        KeyValueStore.Save();
        // Saves NotRes. After a reset in the same run this replaces the entry already registered
        // under the key, so the field is sent once.
        builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.ClanRewards), () => Data.Player.ClanRewards);
    }

    /// <summary>
    /// DATA carries JSON text, not a nested object: clan "abc" gives the string {"CLAN_ID":"abc"}.
    /// </summary>
    static Dictionary<string, object?> ClanIdAttributes(string clanId) =>
        new() { ["DATA"] = JsonConvert.SerializeObject(new Dictionary<string, string> { ["CLAN_ID"] = clanId }) };

    /// <summary>
    /// Replaces the whole clan with the one in the reply, so references to the old object go stale.
    /// Both throws come before the assignment and leave the old clan in place.
    /// </summary>
    static void TakeClan(BackendService.LogEventResponse reply)
    {
        var text = reply.ScriptData?.GetData("result")?.JSON ?? throw new InvalidDataException("The clan reply has no \"result\".");
        var clan = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(text) ?? throw new InvalidDataException("The clan reply's \"result\" is empty.");
        // Me is looked up by player ID in the new member list; it is null when the list is missing
        // or lacks the player.
        clan.Me = clan.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        Data.Player.Clan = clan;
    }

    /// <summary>Clears the clan join timers that have passed.</summary>
    public Task ClanRewardsAndClanJoinCheckTime(DelayedUpdatesBuilder builder)
    {
        if (Data.Player.ClanRestrictions is { } restrictions)
        {
            if (restrictions.JoinClanTimer <= Data.ServerTime)
            {
                restrictions.JoinClanTimer = null;
                // If both timers pass in one run, the second call only replaces the first entry,
                // and the restrictions are sent once.
                UpdatePlayerClanRestrictionsAsync(builder);
            }
            if (restrictions.NewClanMemberTimer <= Data.ServerTime)
            {
                restrictions.NewClanMemberTimer = null;
                UpdatePlayerClanRestrictionsAsync(builder);
            }
        }
        return Task.CompletedTask;
    }

    static void UpdatePlayerClanRestrictionsAsync(DelayedUpdatesBuilder builder) =>
        builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.ClanRestrictions), () => Data.Player.ClanRestrictions);

    /// <summary>Opens the slot crates whose opening time is over; only a crate that changed is saved, so free and crown crates are not sent every run.</summary>
    public Task CratesCheckTime(DelayedUpdatesBuilder builder)
    {
        var changed = false;
        // Loops over a copy, because opening a crate can change the list itself.
        foreach (var crate in Data.Player.Crates?.ToList() ?? [])
        {
            if (crate.Status != Enumerations.CrateState.Openning || crate.OpenningDate is not { } opens || opens > Data.ServerTime)
                continue;
            Data.Player.ChangeCrateStatusToOpen(crate);
            // A crate counts as changed when the list no longer holds this same object after the
            // call.
            changed |= !Data.Player.Crates!.Contains(crate);
        }
        if (changed)
            builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.Crates), () => Data.Player.Crates);
        return Task.CompletedTask;
    }
}
