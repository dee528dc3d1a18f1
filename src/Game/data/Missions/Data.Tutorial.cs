using Assets.DataModels;

public static partial class Data
{
    /// <summary>
    /// Whether the tutorial runs: once the profile has been received, while its tutorial index is 0 or more at level 1.
    /// Reaching level 2 ends it even with a tutorial left.
    /// </summary>
    public static bool TutorialMode() => GetDataControl.PlayerDataReceived && Player.TutorialIndex >= 0 && Player.Level == 1;

    /// <summary>
    /// Ends the tutorial's crate step once its crate is open: the index moves on to the next step, which the caller
    /// saves with the opening. Nothing is loaded, so the crate's reward screen stays and the menu leads on to the next
    /// heist as before. False (nothing changed) when the tutorial does not stand at a crate step.
    /// </summary>
    public static bool FinishCrateStep()
    {
        if (!TutorialMode() || Player.Tutorials?.ElementAtOrDefault(Player.TutorialIndex)?.Type != TutorialsDataModel.CrateStep)
            return false;
        AnalyticsHelper.LogTutorialStepFinished();
        Player.TutorialIndex++;
        return true;
    }

    /// <summary>
    /// Whole seconds since the next master mission unlocked, truncated toward zero: negative while the unlock lies
    /// ahead; 0 without an unlock time. Before the server's clock is known the device's stands in, as the crime map does.
    /// </summary>
#pragma warning disable RS0030 // The device's clock only until the server's time is known.
    public static int GetMasterMissionAppearTime() =>
        Player.MasterMission.UnlockTime is { } unlock ? (int)((ServerTime ?? DateTime.UtcNow) - unlock).TotalSeconds : 0;
#pragma warning restore RS0030
}
