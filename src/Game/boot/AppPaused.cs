using Platform.DevSettings;

/// <summary>
/// Watches the application's focus in the menu and the missions. Leaving pauses a running mission, fixes a deadline for
/// coming back and schedules the reminders; coming back cancels them and either reloads the game (deadline passed, or
/// back from the store page a required update sent the player to) or refreshes the server clock.
/// </summary>
public class AppPaused : Behaviour
{
    const double AllowanceSeconds = 120;
    const string UnavailableTitle = "Server unavailable";

    static readonly string[] PanelsWithoutPause = ["IntroPanel", "EndMissionV2", "EndMissionMVP", "RespawnScreen", ""];

    /// <summary>Whether the application has focus; the mission set-up sets it again, and PvP damage applies only while it is set.</summary>
    public static bool PlayerInFocus = true;

    /// <summary>The local clock the deadline is measured on.</summary>
    public static TimeProvider Clock = TimeProvider.System;

    static AppPaused() => Runtime.ResetCallbacks += () => (PlayerInFocus, Clock) = (true, TimeProvider.System);

    /// <summary>The focus state last handled; repeated notices of the same state are ignored.</summary>
    public bool prevHasFocus = true;

    /// <summary>The local time by which the player must be back to keep the game's state; none until a loss sets it.</summary>
    public DateTime? ResetTime;

    /// <summary>The local time of the last return.</summary>
    public DateTime? Now;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // The start-up scenes have their own watcher.
        if (Application.isEditor || CheckActiveScene.IsStartUpScene())
            return;
        PlayerInFocus = hasFocus;
        if (!hasFocus && prevHasFocus)
            Leave();
        else if (hasFocus && !prevHasFocus)
            Return();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        NotificationCenter.OnApplicationPause(pauseStatus);
        AnalyticsHelper.OnApplicationPause(pauseStatus);
    }

    void Leave()
    {
        prevHasFocus = false;
        if (CheckActiveScene.IsMenu())
        {
            // The menu's own pause keeps the earlier deadline.
            if (UI_PanelControlWithFade.Pause)
            {
                AppPausedReminders.Schedule();
                return;
            }
        }
        else if (!PanelsWithoutPause.Contains(UI_PanelControlWithFade.CurrentPanel ?? string.Empty))
            UI_PanelControlWithFade.ShowPanelWithPauseBackgound();
        ResetTime = LocalNow().AddSeconds(AllowanceSeconds);
        AppPausedReminders.Schedule();
    }

    void Return()
    {
        prevHasFocus = true;
        Now = LocalNow();
        AppPausedReminders.Cancel();
        var manager = GameInitializationManager.Instance;
        // Without any deadline (the only loss came while the menu was paused) the return counts as within the allowance.
        if (ResetTime <= Now || manager?.IsRedirected == true)
        {
            if (MultiplayerManager.Instance.CurrentMatch is not null)
                MultiplayerManager.Instance.FinishCurrentMatch();
            PlatformServices.CrashLog.Log("AppPaused->LoadingDataScene called from OnApplicationFocus");
            manager?.ReloadGame("AppPaused->UpateServerTimeFinished");
        }
        else if (BackendService.Backend.IsServerAvailable() && BackendService.Backend.IsAuthenticated())
            GameSparksManager.UpdateServerTime(UpateServerTimeFinished);
        else
            ErrorPopup.Instance?.ShowPopup(UnavailableTitle, "Unable to connect to server. Please retry", true, "Error: Server is not available", "OnApplicationFocus");
    }

    /// <summary>Sets the server clock from the answer; a failed answer keeps the old clock and offers the reload.</summary>
    public static void UpateServerTimeFinished(BackendService.LogEventResponse response)
    {
        var milliseconds = response.HasErrors ? null : response.ScriptData?.GetData("server_time")?.GetLong("ServerTime");
        if (milliseconds is not { } time)
        {
            Debug.Log("Server time updating failed   " + (response.Errors?.JSON ?? "no \"server_time\".\"ServerTime\" in " + response.JSONString));
            ErrorPopup.Instance?.ShowPopup(UnavailableTitle, "Unable to load data. Please retry", true, "Server time loading failed", nameof(UpateServerTimeFinished));
            return;
        }
        try
        {
            Data.ServerTime = DateExtensions.FromJavaUnixTimeStamp(time);
        }
        catch (OverflowException e)
        {
            Debug.LogError("AppPaused: the server time answer is refused: " + e.Message);
            ErrorPopup.Instance?.ShowPopup(UnavailableTitle, "Unable to load data. Please retry", true, "Server time loading failed", nameof(UpateServerTimeFinished));
        }
    }

    static DateTime LocalNow() => Clock.GetLocalNow().DateTime;
}
