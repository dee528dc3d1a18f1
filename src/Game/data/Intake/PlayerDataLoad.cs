/// <summary>
/// The loading flow's profile step: asks the server for the player's data, reads it into the profile, then completes
/// and saves the profile. Needs a session and the configuration documents; any failure ends the returned task.
/// </summary>
public static class PlayerDataLoad
{
    public const string Request = "LOAD_PLAYER_DATA";

    public static async Task RunAsync()
    {
        await PlayerDataIntake.SavePlayerData(await RequestAsync(new Dictionary<string, object?>()));
        await PlayerDataInitialization.InitializePlayerData();
    }

    /// <summary>Forgets the earlier profile's arrival and asks for the player's data with <paramref name="attributes"/>.</summary>
    public static Task<BackendService.LogEventResponse> RequestAsync(IDictionary<string, object?> attributes)
    {
        Data.ResetForProfileLoad();
        GetDataControl.PlayerDataReceived = false;
        return BackendService.Backend.LogEventRequestAsync(Request, attributes);
    }
}
