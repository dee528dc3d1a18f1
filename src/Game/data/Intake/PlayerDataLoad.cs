/// <summary>
/// The loading flow's profile step: asks the server for the player's data, reads it into the profile, then completes
/// and saves the profile. Needs a session and the configuration documents; any failure ends the returned task.
/// </summary>
public static class PlayerDataLoad
{
    public const string Request = "LOAD_PLAYER_DATA";

    public static async Task RunAsync()
    {
        Data.ResetForProfileLoad();
        GetDataControl.PlayerDataReceived = false;
        var reply = await BackendService.Backend.LogEventRequestAsync(Request, new Dictionary<string, object?>());
        await PlayerDataIntake.SavePlayerData(reply);
        await PlayerDataInitialization.InitializePlayerData();
    }
}
