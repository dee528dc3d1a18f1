/// <summary>
/// What the login code asks of the game around it: localised texts, the loading log, popups and native messages,
/// analytics, the crash reporter's log, the game reload and the loaded profile. This default reads and writes the
/// profile of the data hub and saves it through the profile update; the rest only logs and it has nothing to reload.
/// The game sets <see cref="Current"/> to one wired to its screens.
/// </summary>
public class AuthenticationHost
{
    public static AuthenticationHost Current { get; set; } = new();

    public virtual string GetSingleText(string key) => key;

    public virtual void LoadingLog(string line) => Debug.Log("Loading: " + line);

    /// <summary>The error popup whose default button reloads the game.</summary>
    public virtual void ShowErrorPopup(string titleKey, string descriptionKey, bool showUserInfo, string errorText, string methodName)
    {
        Debug.LogWarning("Error popup \"" + titleKey + "\" / \"" + descriptionKey + "\": " + errorText + " (" + methodName + ")");
        ErrorPopup.Instance?.ShowPopup(titleKey, descriptionKey, showUserInfo, errorText, methodName);
    }

    /// <summary>A one-button native message; <paramref name="answer"/> runs when the player dismisses it.</summary>
    public virtual void ShowMessage(string title, string text, string button, Action? answer)
    {
        Debug.Log("Message \"" + title + "\": " + text);
        if (answer is not null)
            MainThread.Post(answer);
    }

    public virtual void ShowAlert(string title, string text) => Debug.Log("Alert \"" + title + "\": " + text);

    public virtual void LogAnalyticsEvent(string name) => Debug.Log("Analytics event " + name);

    public virtual void LogServerTimeOut(string location) => Debug.Log("Analytics server time-out at " + location);

    public virtual void LogSocialConnect(string socialPlatform, string connectedUserID, string socialAlias) =>
        Debug.Log("Analytics social connect " + socialPlatform);

    public virtual void ReportNonFatal(Exception exception) => Debug.LogWarning("Non-fatal: " + exception.Message);

    public virtual void Breadcrumb(string text) => Debug.Log(text);

    /// <summary>Reloads the game through the initialisation manager; false when there is none.</summary>
    public virtual bool ReloadGame(string callerTag) => false;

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
