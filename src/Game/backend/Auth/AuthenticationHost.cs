/// <summary>
/// What the login code asks of the game around it: localised texts, the loading log, popups and native messages,
/// analytics, the crash reporter's log, the game reload and the loaded profile. This default only logs, finds no
/// profile and has nothing to reload; the game sets <see cref="Current"/> to one wired to its screens and data hub.
/// </summary>
public class AuthenticationHost
{
    public static AuthenticationHost Current { get; set; } = new();

    public virtual string GetSingleText(string key) => key;

    public virtual void LoadingLog(string line) => Debug.Log("Loading: " + line);

    /// <summary>The error popup whose default button reloads the game.</summary>
    public virtual void ShowErrorPopup(string titleKey, string descriptionKey, bool showUserInfo, string errorText, string methodName) =>
        Debug.LogWarning("Error popup \"" + titleKey + "\" / \"" + descriptionKey + "\": " + errorText + " (" + methodName + ")");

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
    public virtual string? PlayerID => null;

    /// <summary>Writes a field of the loaded profile ("FB_ID", "FB_email", "Game_Center_ID").</summary>
    public virtual void SetPlayerField(string field, string value) => Debug.Log("Profile field " + field + " set");

    /// <summary>Saves the changed profile fields with one "UPDATE_PLAYER"; the reply carries the errors.</summary>
    public virtual Task<BackendService.LogEventResponse> UpdatePlayer(IReadOnlyList<(string field, object? value)> changes, string methodName)
    {
        Debug.LogWarning("No profile is loaded, so " + methodName + " saves nothing.");
        return Task.FromResult(BackendService.Backend.EmptyResponse());
    }
}
