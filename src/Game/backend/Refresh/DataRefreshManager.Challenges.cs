/*
 * Swaps out challenges in the Reload state, at most once per stored weekday. The daily check
 * clears the reload counter, collects the due challenges and fills their slots from the sequence
 * at the player's ChallengeIndex; once that index is -1 or past the end, one server call supplies
 * the picks. Both ways edit the shared Data.Player.Challenges list, refresh the controls and
 * register the changed fields with the caller's builder. A failure passes up to the daily check
 * before the weekday is stored, so a later call tries again.
 */
using Assets.DataModels;

public partial class DataRefreshManager
{
    const string LastCheckDayKey = "LastCheckDay";

    // Never handed out again as replacements.
    static readonly int[] AlwaysUsed = [89, 5];

    /// <summary>
    /// Once per weekday of the player clock: replaces the challenges whose reload time has passed, from the challenge
    /// sequence while it lasts, then by the server's picks. The day counts as checked only once the work succeeded.
    /// </summary>
    public async Task ChallengesCheckTime(DelayedUpdatesBuilder builder)
    {
        var today = (int)Data.ClientTime!.Value.DayOfWeek;
        // DayOfWeek runs from 0 to 6, so the default of -1 matches no day and a first run always
        // does the check.
        if (KeyValueStore.GetInt(LastCheckDayKey, -1) == today)
            return;
        if (Data.Player.ReloadedChallenges != 0)
        {
            Data.Player.ReloadedChallenges = 0;
            builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.ReloadedChallenges), () => Data.Player.ReloadedChallenges);
        }
        // Awaited before the day is stored: an exception here leaves the old day in place. A
        // return with nothing to replace still counts as checked.
        await ReplaceReloadedChallenges(builder);
        KeyValueStore.SetInt(LastCheckDayKey, today);
        KeyValueStore.Save();
    }

    /// <summary>
    /// Fills the due slots in list order. Without a challenge list or a sequence it does nothing.
    /// </summary>
    async Task ReplaceReloadedChallenges(DelayedUpdatesBuilder builder)
    {
        var sequence = MetaData.ChallengeSequence?.Challenges;
        if (Data.Player.Challenges is not { } challenges || sequence is null)
            return;
        var toReplace = new List<int>();
        DateTime? saveTime = null;
        foreach (var challenge in challenges.Where(c => c.Status == Enumerations.ChallengeStatus.Reload))
        {
            // A passed date or a missing one makes the challenge due now; one with a future date
            // is left waiting. When several are due, saveTime keeps the value of the last.
            if (challenge.ReloadDate is { } reload && reload <= Data.ClientTime)
            {
                saveTime = reload;
                challenge.ReloadDate = null;
                toReplace.Add(challenge.ID);
            }
            else if (challenge.ReloadDate is null)
            {
                challenge.ReloadDate = Data.GetReloadTime(challenge.ID);
                #pragma warning disable RS0030 // Device clock, as the saved reload times; moving these to the server's clock is open.
                saveTime = DateTime.Now;
                #pragma warning restore RS0030
                toReplace.Add(challenge.ID);
            }
        }
        if (toReplace.Count == 0)
            return;
        if (Data.Player.ChallengeIndex == -1)
        {
            // An index of -1 marks the sequence as used up, so the server picks for the whole
            // batch and is told the current IDs as used.
            await FindMissingChallenges(toReplace, [.. challenges.Select(c => c.ID)], saveTime, builder);
            return;
        }
        foreach (var id in toReplace)
        {
            // The sequence can run out in mid-batch. With 10 entries and index 9, the first ID
            // takes entry 9 and the index becomes -1, so the second ID leads here. The whole batch
            // is sent, because picks are matched to IDs by position.
            if (Data.Player.ChallengeIndex == -1 || Data.Player.ChallengeIndex >= sequence.Count)
            {
                #pragma warning disable RS0030 // Device clock, as the saved reload times; moving these to the server's clock is open.
                await FindMissingChallenges(toReplace, [.. challenges.Select(c => c.ID)], DateTime.Now, builder);
                #pragma warning restore RS0030
                return;
            }
            var at = challenges.FindIndex(c => c.ID == id);
            if (at < 0)
                throw new InvalidDataException($"The challenge {id} to replace is no longer in the list.");
            // Positions 1 and 3 are passed over: starting at 0, the entries used are 0, 2, 4, 5
            // and so on.
            if (Data.Player.ChallengeIndex == 1)
                Data.Player.ChallengeIndex = 2;
            if (Data.Player.ChallengeIndex == 3)
                Data.Player.ChallengeIndex = 4;
            var entry = sequence[Data.Player.ChallengeIndex];
            var definition = MetaData.Challenges?.FirstOrDefault(c => c.ID == entry.ID)
                ?? throw new InvalidDataException($"The challenge sequence names the challenge {entry.ID}, which no definition has.");
            // Advanced only after the definition was found, so an unknown ID does not use up the
            // entry.
            Data.Player.ChallengeIndex++;
            if (Data.Player.ChallengeIndex >= sequence.Count)
                Data.Player.ChallengeIndex = -1;
            // The new object takes the same slot and carries over the old one's UnlocksAtRank,
            // which is read before the slot is overwritten. A Duration of -1 means no end; other
            // values are hours.
            challenges[at] = new PlayerChallengeData
            {
                ID = definition.ID,
                CurrentStep = 0,
                StartDate = Data.ClientTime,
                EndDate = definition.Duration == -1 ? null : Data.ClientTime!.Value.AddHours(definition.Duration),
                Status = Enumerations.ChallengeStatus.Active,
                ReloadDate = null,
                UnlocksAtRank = challenges[at].UnlocksAtRank,
            };
            ChallengeControl.SetChallenges();
        }
        ViewControl.RefreshChallenges();
        RegisterChallenges(builder);
    }

    /// <summary>The server's picks for <paramref name="idsToReplaceArg"/>; on a failure the reload dates are put back and the failure goes on.</summary>
    public static async Task FindMissingChallenges(List<int> idsToReplaceArg, List<int> usedChallengesArg, DateTime? SaveTime, DelayedUpdatesBuilder builder)
    {
        // This extends the caller's own list, so pass one that may be changed.
        usedChallengesArg.AddRange(AlwaysUsed);
        try
        {
            var reply = await BackendService.Backend.LogEventRequestAsync("GET_MISSING_CHALLENGES", new Dictionary<string, object?>
            {
                ["IDS_TO_REPLACE"] = idsToReplaceArg,
                ["USED_IDS"] = usedChallengesArg,
                ["REGION_NUMBER"] = Data.Player.Region,
            });
            var picks = reply.ScriptData?.GetDataList("newChallenges") ?? throw new InvalidDataException("The challenge reply has no \"newChallenges\".");
            // Checked before any challenge is touched, since the loop below takes pick k for ID k
            // and would otherwise run past the end of the picks.
            if (picks.Count < idsToReplaceArg.Count)
                throw new InvalidDataException($"The challenge reply names {picks.Count} challenges for {idsToReplaceArg.Count} to replace.");
            foreach (var challenge in Data.Player.Challenges)
            {
                for (var k = 0; k < idsToReplaceArg.Count; k++)
                {
                    if (challenge.ID != idsToReplaceArg[k])
                        continue;
                    var duration = picks[k].GetInt("Duration") ?? 0;
                    // The object is changed in place, so fields not set here, such as
                    // UnlocksAtRank, keep their values.
                    challenge.ID = picks[k].GetInt("ID") ?? 0;
                    challenge.CurrentStep = 0;
                    challenge.StartDate = Data.ClientTime;
                    challenge.EndDate = duration == -1 ? null : Data.ClientTime!.Value.AddHours(duration);
                    challenge.Status = Enumerations.ChallengeStatus.Active;
                    challenge.ReloadDate = null;
                    AnalyticsHelper.LogChallengeReceived(challenge.ID);
                }
            }
            ChallengeControl.SetChallenges();
            ViewControl.RefreshChallenges();
            RegisterChallenges(builder);
        }
        catch
        {
            // Finds the challenges still under a requested ID. SaveTime wins over their own date,
            // and the current time is the last resort; a date that has passed makes a challenge
            // still in Reload due again at the next check.
            foreach (var challenge in Data.Player.Challenges.Where(c => idsToReplaceArg.Contains(c.ID)))
                #pragma warning disable RS0030 // Device clock, as the saved reload times; moving these to the server's clock is open.
                challenge.ReloadDate = SaveTime ?? challenge.ReloadDate ?? DateTime.Now;
                #pragma warning restore RS0030
            throw;
        }
    }

    /// <summary>
    /// The values are given as functions, so each is read when the builder calls it, not at
    /// registration. List and index go together because a replacement from the sequence changes
    /// both.
    /// </summary>
    static void RegisterChallenges(DelayedUpdatesBuilder builder)
    {
        builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.Challenges), () => Data.Player.Challenges);
        builder.AddPlayerDataUpdate(nameof(PlayerDataManager.PlayerData.ChallengeIndex), () => Data.Player.ChallengeIndex);
    }
}
