public partial class ChallengeControl
{
    const string LogMethodName = "ChallengeControl -> LogChallenge(int stepCountArg, params object[] arguments)";

    /// <summary>
    /// Reports one action: every active, unfinished challenge it matches advances by the step count. In-mission
    /// challenges count in the mission's log; the others are saved, all advanced in one frame in one request.
    /// </summary>
    public static void LogChallenge(int stepCountArg, params object[] arguments)
    {
        if (PlayerChallenges is null || !GetDataControl.PlayerDataReceived || Data.TutorialMode())
            return;
        if (ParametersDictionary is null)
            FillParametersDictionary();
        for (var i = 0; i < PlayerChallenges.Count; i++)
        {
            var running = PlayerChallenges[i];
            var challenge = running.Challenge;
            if (challenge.ID is not { } id || !_defined.Contains(id) || challenge.Status != Enumerations.ChallengeStatus.Active
                || running.CurrentStep >= challenge.StepCount || !running.Check(arguments))
                continue;
            if (challenge.InGame)
            {
                AddStepsToInGameChallenge(id, stepCountArg);
                continue;
            }
            UpdatePlayerChallenge(i, stepCountArg);
            if (running.CurrentStep >= challenge.StepCount)
                MarkChallengeBadge();
            RequestSave();
            // Sent on every advance, completed or not.
            AnalyticsHelper.LogChallengeCompleted(id);
        }
    }

    /// <summary>Advances saved record and running challenge together, never past the step count.</summary>
    public static void UpdatePlayerChallenge(int index, int value)
    {
        var saved = Data.Player.Challenges[index];
        var limit = PlayerChallenges![index].Challenge.StepCount;
        var step = saved.CurrentStep + value < limit ? saved.CurrentStep + value : limit;
        saved.CurrentStep = PlayerChallenges[index].CurrentStep = step;
    }

    /// <summary>Activates the locked challenges the rank has reached; the caller saves the profile.</summary>
    public static void UnlockChallenge(int rank)
    {
        var saved = Data.Player.Challenges ?? [];
        for (var i = 0; i < saved.Count; i++)
        {
            if (saved[i].Status != Enumerations.ChallengeStatus.Locked || saved[i].UnlocksAtRank > rank)
                continue;
            saved[i].Status = Enumerations.ChallengeStatus.Active;
            saved[i].ReloadDate = null;
            if (Challenges is not null && i < Challenges.Count)
                Challenges[i].Status = Enumerations.ChallengeStatus.Active;
        }
    }

    /// <summary>Marks the claim of that challenge's first reward.</summary>
    public static void GiveReward(int challengeId)
    {
        foreach (var running in PlayerChallenges ?? [])
        {
            if (running.Challenge.ID == challengeId)
                running.GiveReward(0);
        }
    }

    static void MarkChallengeBadge()
    {
        if (Data.Player.Not.Challenge)
            return;
        Data.Player.Not.Challenge = true;
        Data.Player.Not.Save();
    }

    static void RequestSave()
    {
        if (_savePending)
            return;
        _savePending = true;
        MainThread.Post(SaveChallenges);
    }

    static void SaveChallenges()
    {
        _savePending = false;
        var changes = Data.ToJsonData([new UpdateData(nameof(Data.Player.Challenges), Data.Player.Challenges), new UpdateData(nameof(Data.Player.ChallengeIndex), Data.Player.ChallengeIndex)]);
        GameSparksManager.Update(changes, new UpdataPlayerItemsParameters { methodName = LogMethodName }, GameSparksManager.UpdateFinished);
    }
}
