using Platform.DevSettings;

/// <summary>
/// What the login code asks of the game around it: localised texts, the loading log, popups and native messages,
/// analytics, the crash reporter's log, the game reload and the loaded profile. This default is the game's own
/// services; tests put a recording one in <see cref="Current"/>.
/// </summary>
public class AuthenticationHost
{
    public static AuthenticationHost Current { get; set; } = new();

    // A host a test put in must not answer for the next one.
    static AuthenticationHost() => Runtime.ResetCallbacks += () => Current = new();

    public virtual string GetSingleText(string key) => LocalizationController.GetSingleText(key);

    public virtual void LoadingLog(string line) => LoadingDataLog.Log(line);

    /// <summary>The error popup whose default button reloads the game.</summary>
    public virtual void ShowErrorPopup(string titleKey, string descriptionKey, bool showUserInfo, string errorText, string methodName)
    {
        if (ErrorPopup.Instance is { } popup)
            popup.ShowPopup(titleKey, descriptionKey, showUserInfo, errorText, methodName);
        else
            Debug.LogWarning("Error popup \"" + titleKey + "\" / \"" + descriptionKey + "\": " + errorText + " (" + methodName + ")");
    }

    /// <summary>A one-button native message; <paramref name="answer"/> runs when the player dismisses it.</summary>
    public virtual void ShowMessage(string title, string text, string button, Action? answer) =>
        AndroidMessagePopup.Create(title, text, button, _ => answer?.Invoke());

    public virtual void ShowAlert(string title, string text) => AndroidMessagePopup.Create(title, text, "OK", null);

    public virtual void LogAnalyticsEvent(string name)
    {
        if (AnalyticsHelper.LoggingEnabled)
            AnalyticsManager.Instance.LogEvent(name);
    }

    public virtual void LogServerTimeOut(string location) => AnalyticsHelper.LogServerTimeOut(location);

    public virtual void LogSocialConnect(string socialPlatform, string connectedUserID, string socialAlias) =>
        AnalyticsHelper.LogSocialConnect(socialPlatform, connectedUserID, socialAlias);

    public virtual void ReportNonFatal(Exception exception) => PlatformServices.CrashLog.LogException(exception);

    public virtual void Breadcrumb(string text) => PlatformServices.CrashLog.Log(text);

    /// <summary>Reloads the game through the initialisation manager; false when there is none.</summary>
    public virtual bool ReloadGame(string callerTag)
    {
        if (GameInitializationManager.Instance is not { } manager)
            return false;
        manager.ReloadGame(callerTag);
        return true;
    }

    /// <summary>The player id of the loaded profile, or none.</summary>
    public virtual string? PlayerID => Data.Player.PlayerID;

    /// <summary>Writes a social id field of the loaded profile ("FB_ID", "FB_email", "Game_Center_ID").</summary>
    public virtual void SetPlayerField(string field, string value)
    {
        switch (field)
        {
            case nameof(PlayerDataManager.PlayerData.FB_ID):
                Data.Player.FB_ID = value;
                break;
            case nameof(PlayerDataManager.PlayerData.FB_email):
                Data.Player.FB_email = value;
                break;
            case nameof(PlayerDataManager.PlayerData.Game_Center_ID):
                Data.Player.Game_Center_ID = value;
                break;
            default:
                Debug.LogError("The login code asked to write the profile field \"" + field + "\", which it does not own; nothing changes.");
                break;
        }
    }

    /// <summary>Saves the changed profile fields with one "UPDATE_PLAYER"; the reply carries the errors.</summary>
    public virtual Task<BackendService.LogEventResponse> UpdatePlayer(IReadOnlyList<(string field, object? value)> changes, string methodName)
    {
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        var data = Data.ToJsonData([.. changes.Select(c => new UpdateData(c.field, c.value))]);
        GameSparksManager.Update(data, new UpdataPlayerItemsParameters { methodName = methodName }, response =>
        {
            GameSparksManager.UpdateFinished(response);
            reply.TrySetResult(response);
        });
        return reply.Task;
    }
}
