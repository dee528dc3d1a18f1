using Newtonsoft.Json;

/// <summary>Account requests: the display name, the server time, other players' profiles, deleting the player, developer changes.</summary>
public partial class GameSparksManager
{
    const int MinNameLength = 3;

    /// <summary>
    /// Asks for the display name; a name shorter than three characters or equal to the current one is answered at
    /// once, as a successful reply whose "response" says why, and nothing is sent.
    /// </summary>
    public static void SetName(string Name, Action<BackendService.LogEventResponse>? callback)
    {
        var refusal = Name.Length < MinNameLength ? "Name must contain minimum 3 characters"
            : Name == Data.Player.DisplayName ? "You are already using this name"
            : null;
        if (refusal is null)
        {
            Send("CHECK_PLAYER_NAMES", new() { ["USERNAME"] = Name }, callback);
            return;
        }
        var answer = new BackendService.RequestData().AddString("response", refusal);
        callback?.Invoke(new BackendService.LogEventResponse(answer, false, new BackendService.Data()));
    }

    public static void UpdateServerTime(Action<BackendService.LogEventResponse>? callback) => Send("SERVER_TIME", [], callback);

    public static void LoadOtherPlayer(string PID, Action<BackendService.LogEventResponse>? callback) => Send("LOAD_OTHER_PLAYER", new() { ["ID"] = PID }, callback);

    public static void LoadOtherPlayerClanOrNoClan(string PID, Action<BackendService.LogEventResponse>? callback) => LoadOtherPlayer(PID, callback);

    public static void DeletePlayer(Action<BackendService.LogEventResponse>? callback) => Send("DELETE_PLAYER", [], callback);

    /// <summary>Starts the player over: resets the login state, deletes the player on the server and reloads without waiting.</summary>
    public void ResetPlayerData()
    {
        if (AuthenticatonManager is { } logins)
            logins.ResetPlayerData();
        else
            Debug.LogWarning("GameSparksManager->ResetPlayerData: no login manager sits beside the manager; the login state stays.");
        DeletePlayer(DeletePlayerFinished);
        AuthenticationHost.Current.ReloadGame("GameSparksManager-> ResetPlayerData");
    }

    /// <summary>The maintenance break's native popup; its answer, whatever it is, reloads the game.</summary>
    public static void NativeMaintenancePopups() =>
        AndroidMessagePopup.Create("Maintenance break", "The servers are under maintenance. Please try again in 60 minutes. Sorry for the inconvenience.", "Try Again",
            OnMaintenancePopupButtonCallback);

    static void OnMaintenancePopupButtonCallback(MessageResponse response) => AuthenticationHost.Current.ReloadGame("OnMaintenancePopupButtonCallback");

    /// <summary>The multiple-devices popup's button: the game ends.</summary>
    public static void CloseGameMultipleDeviceExploit() => Application.Quit();

    public static void DeletePlayerFinished(BackendService.LogEventResponse response)
    {
        if (!response.HasErrors)
            Debug.Log("Player Deleted Successfully");
    }

    /// <summary>
    /// The developer panel's change of level ("IncreaseLevel"), rating ("IncreaseElo") or region ("UnlockRegion");
    /// the server's answer is taken into the profile and the menu header refreshed when <paramref name="refreshHeader"/>.
    /// </summary>
    public static void DevModification(Dictionary<string, object?> dataArg, bool refreshHeader) =>
        Send("DEV_MODIFICATION", new() { ["DATA"] = JsonConvert.SerializeObject(dataArg) }, response => DevModificationFinished(response, dataArg["Type"] as string, refreshHeader));

    static void DevModificationFinished(BackendService.LogEventResponse response, string? type, bool refreshHeader)
    {
        if (response.HasErrors)
            return;
        if (response.ScriptData?.GetData("Result") is not { } result)
        {
            CustomDebug.Log("DEV MODIFICATION FAILED -> NO RESULT", "#FFAAAA");
            return;
        }
        switch (type)
        {
            case "IncreaseLevel":
                if (NewValue(result, "OldLevel", "NewLevel") is (var oldLevel, var level))
                {
                    CustomDebug.Log("DEV MODIFICATION FOR LEVEL: old level: " + oldLevel + ", new level: " + level, "#DDFFDD");
                    Data.Player.Level = level;
                    Data.Player.XP = 0;
                }
                break;
            case "IncreaseElo":
                if (NewValue(result, "OldElo", "NewElo") is (var oldElo, var elo))
                {
                    CustomDebug.Log("DEV MODIFICATION FOR ELO RATING: old ELO: " + oldElo + ", new ELO: " + elo, "#DDFFDD");
                    Data.Player.EloRating = elo;
                }
                break;
            case "UnlockRegion":
                if (NewValue(result, "OldRegion", "NewRegion") is (var oldRegion, var region))
                {
                    CustomDebug.Log("DEV MODIFICATION FOR Region: old region: " + oldRegion + ", new region: " + region, "#DDFFDD");
                    Data.Player.Region = region;
                }
                break;
            default:
                return;
        }
        ViewControl.UpdateHeader(refreshHeader);
    }

    // The old and new value when the new one is given; -1 stands for an absent old one.
    static (int Old, int New)? NewValue(BackendService.Data result, string oldKey, string newKey) =>
        result.GetInt(newKey) is { } changed and not -1 ? (result.GetInt(oldKey) ?? -1, changed) : null;
}
