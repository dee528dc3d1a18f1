/*
 * Reports tutorial progress from the profile's TutorialIndex, so callers pass nothing and must
 * call while that index still points at the step concerned. The step methods read it once, build
 * their parameters through StepParameters and log them; the first and last steps add the events
 * that open and close the tutorial. Both ask for the upload last, once these extra events are
 * logged.
 */
using System.Globalization;

/// <summary>The tutorial's step events: each names the profile's current tutorial step.</summary>
public static partial class AnalyticsHelper
{
    public static void LogTutorialStarted()
    {
        var parameters = new Dictionary<string, object?>();
        AnalyticsParameters.GetIdentityParams(parameters);
        AnalyticsManager.Instance.LogEvent("tutorialStarted", parameters);
    }

    /// <summary>A tutorial step begins; the first one also closes the start-up and opens the tutorial.</summary>
    public static void LogTutorialStepStarted()
    {
        var index = Data.Player.TutorialIndex;
        AFManager.LogLoadingFlowStep(LoadingFlow.TutorialMissionStarted, index.ToString(CultureInfo.InvariantCulture));
        if (index == 0)
        {
            // False leaves the upload to the end of this method; both opening events are logged
            // ahead of the step's own.
            LogGameFinishedInit(false);
            LogTutorialStarted();
        }
        AnalyticsManager.Instance.LogEvent("tutorialStepStarted", StepParameters(index));
        AnalyticsManager.Instance.UploadEvents();
    }

    /// <summary>A tutorial step ends; after the last one the tutorial counts as completed.</summary>
    public static void LogTutorialStepFinished()
    {
        var index = Data.Player.TutorialIndex;
        AFManager.LogLoadingFlowStep(LoadingFlow.TutorialMissionFinished, index.ToString(CultureInfo.InvariantCulture));
        AnalyticsManager.Instance.LogEvent("tutorialStepFinished", StepParameters(index));
        // With four tutorials, index 3 completes; a missing or empty list gives -1, which index 0
        // doesn't match.
        if (index == (Data.Player.Tutorials?.Count ?? 0) - 1)
            LogTutorialComplete();
        AnalyticsManager.Instance.UploadEvents();
    }

    /// <summary>
    /// Completion also goes to the attribution service; the analytics upload is left to the caller.
    /// </summary>
    public static void LogTutorialComplete()
    {
        var parameters = new Dictionary<string, object?>();
        AnalyticsParameters.GetIdentityParams(parameters);
        AnalyticsManager.Instance.LogEvent("tutorialCompleted", parameters);
        AppsflyerManager.AnalyticsManagerV2.LogEventExecute("af_tutorial_completion", new Dictionary<string, string> { ["af_success"] = "True" });
    }

    static Dictionary<string, object?> StepParameters(int index)
    {
        // An index outside the list yields no step: name and type go out as null, missionID as
        // "0".
        var step = Data.Player.Tutorials?.ElementAtOrDefault(index);
        var parameters = new Dictionary<string, object?>
        {
            ["tutorialStepIndex"] = index,
            ["tutorialStepName"] = step?.Name,
            ["tutorialStepType"] = step?.Type,
            ["missionID"] = (step?.ID ?? 0).ToString(CultureInfo.InvariantCulture),
        };
        AnalyticsParameters.GetIdentityParams(parameters);
        return parameters;
    }
}
