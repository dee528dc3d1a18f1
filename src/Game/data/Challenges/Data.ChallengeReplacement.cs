public static partial class Data
{
    /// <summary>
    /// The reply handler of "GET_MISSING_CHALLENGES": puts the server's new challenges in the places of the listed ones
    /// and saves the challenges; a failed reply instead gives the listed challenges a reload date and sends nothing.
    /// </summary>
    public static void FindMissingChallengeFinished(BackendService.LogEventResponse response)
    {
        // The request's own parameters come back in CustomData. If they have another shape, ids is
        // empty and no challenge changes, though a reply without errors still saves.
        var asked = (response.CustomData as UpdataPlayerItemsParameters)?.Reward as Dictionary<string, object?>;
        var ids = asked?.GetValueOrDefault("idsToReplaceArg") as List<int> ?? [];
        var saveTime = asked?.GetValueOrDefault("SaveTime") as DateTime?;
        var challenges = Player.Challenges ??= [];
        if (response.HasErrors)
        {
            // The request's SaveTime wins, then a reload date the challenge already has, and the
            // present time only when both are missing.
            foreach (var challenge in challenges.Where(c => ids.Contains(c.ID)))
                #pragma warning disable RS0030 // Device clock, as the saved reload times; moving these to the server's clock is open.
                challenge.ReloadDate = saveTime ?? challenge.ReloadDate ?? DateTime.Now;
                #pragma warning restore RS0030
            return;
        }
        var found = response.ScriptData?.GetDataList("newChallenges") ?? [];
        // Pairs by position: with ids [4, 9] and one new challenge, 4 is replaced and 9 stays as
        // it is.
        for (var k = 0; k < ids.Count && k < found.Count; k++)
        {
            if (challenges.FirstOrDefault(c => c.ID == ids[k]) is not { } challenge)
                continue;
            if (found[k].GetInt("ID") is not { } id)
            {
                Debug.LogError($"A new challenge for challenge {ids[k]} has no \"ID\"; that challenge is kept.");
                continue;
            }
            var duration = found[k].GetInt("Duration") ?? -1;
            challenge.ID = id;
            challenge.CurrentStep = 0;
            challenge.StartDate = ClientTime;
            // A duration of -1, sent or assumed when missing, means no end; 24 ends the challenge
            // 24 hours after ClientTime. A null ClientTime leaves both dates null.
            challenge.EndDate = duration == -1 ? null : ClientTime?.AddHours(duration);
            challenge.Status = Enumerations.ChallengeStatus.Active;
            challenge.ReloadDate = null;
        }
        // The whole list is sent, even when no challenge was replaced.
        var changes = ToJsonData([new UpdateData(nameof(Player.Challenges), challenges), new UpdateData(nameof(Player.ChallengeIndex), Player.ChallengeIndex)]);
        GameSparksManager.Update(changes, new UpdataPlayerItemsParameters { methodName = "Data -> ReplaceChallengeFinished" }, GameSparksManager.UpdateFinished);
    }
}
