/*
 * Replaces the host's screens, analytics, reload and player saving with lists and a dictionary
 * that tests read after a login call. Entries are short strings with a kind prefix, kept in call
 * order, so a test can compare a whole list at once. Nothing waits for a player: a message with an
 * answer is answered through the main thread queue, and a reload only leaves its caller tag.
 */
using Engine;

namespace Game.Tests.Auth;

/// <summary>The game around the login code, recording what the player would see and what would be reported.</summary>
public sealed class RecordingHost : AuthenticationHost
{
    /// <summary>
    /// Popups, messages and alerts share this list, so their order relative to each other can be
    /// checked.
    /// </summary>
    public List<string> Shown { get; } = [];

    public List<string> Events { get; } = [];

    public List<string> Reloads { get; } = [];

    public List<string> LoadingLines { get; } = [];

    public Dictionary<string, string> Fields { get; } = [];

    public List<string> Saved { get; } = [];

    public string? Player { get; set; }

    public override string? PlayerID => Player;

    /// <summary>
    /// The brackets show that a text came from a key lookup: Auth_Linked_Acc_Found ends up as
    /// "message [Auth_Linked_Acc_Found]".
    /// </summary>
    public override string GetSingleText(string key) => "[" + key + "]";

    public override void LoadingLog(string line) => LoadingLines.Add(line);

    /// <summary>
    /// Only the title key is kept; the description, error text and method name cannot be asserted
    /// through this host.
    /// </summary>
    public override void ShowErrorPopup(string titleKey, string descriptionKey, bool showUserInfo, string errorText, string methodName) =>
        Shown.Add("popup " + titleKey);

    public override void ShowMessage(string title, string text, string button, Action? answer)
    {
        Shown.Add("message " + text);
        // Posting plays the part of the button press, so login code waiting for the answer can go
        // on. Without an answer there is nothing to post.
        if (answer is not null)
            MainThread.Post(answer);
    }

    public override void ShowAlert(string title, string text) => Shown.Add("alert " + text);

    public override void LogAnalyticsEvent(string name) => Events.Add(name);

    public override void LogSocialConnect(string socialPlatform, string connectedUserID, string socialAlias) => Events.Add("socialConnect " + socialPlatform);

    public override bool ReloadGame(string callerTag)
    {
        Reloads.Add(callerTag);
        return true;
    }

    public override void SetPlayerField(string field, string value) => Fields[field] = value;

    public override Task<BackendService.LogEventResponse> UpdatePlayer(IReadOnlyList<(string field, object? value)> changes, string methodName)
    {
        // Field names only; the new values are dropped, and the reply is an already completed
        // success.
        Saved.AddRange(changes.Select(change => change.field));
        return Task.FromResult(BackendService.Backend.EmptyResponse());
    }
}
