using Newtonsoft.Json;

/// <summary>
/// Tries the backend's server scripts by hand: a device login, and the matchmaking call with a fixed region ping
/// list, whose answer is read as a multiplayer room record. It keeps nothing.
/// </summary>
public class TestGamesparksCloudCode : Behaviour
{
    const string FindRoomEvent = "FIND_MP_ROOM";
    const int LoginTimeOut = 10000;
    const int MaxPlayers = 2;

    /// <summary>Starts a device login; the outcome goes to the log. A login that throws is the caller's to see.</summary>
    public async Task AuthenticateDevice()
    {
        var reply = await BackendService.Backend.DeviceAuthenticationRequest(null, LoginTimeOut);
        Debug.Log(reply.HasErrors ? "Connecting to the backend failed: " + reply.Errors?.JSON : "Connected to the backend.");
    }

    /// <summary>The matchmaking call's attributes: the region ping list, as the text of a JSON object, and the room size.</summary>
    public static Dictionary<string, object?> FindRoomAttributes() => new()
    {
        ["REGION_PING_LIST"] = JsonConvert.SerializeObject(new Dictionary<string, int> { ["EU"] = 90, ["US"] = 100 }),
        ["MAX_PLAYERS"] = MaxPlayers,
    };

    /// <summary>Sends the matchmaking call; an error reply is logged, a room record is read and dropped, then <paramref name="answered"/> runs.</summary>
    public void GetPlayerLoadout(Action? answered = null)
    {
        BackendService.Backend.LogEventRequest(FindRoomEvent, FindRoomAttributes(), response =>
        {
            if (response.HasErrors)
                Debug.LogError("Error trying to find match - " + response.Errors?.JSON);
            else
                QuickType.MPRoomDataParser.FromJson(response.ScriptData?.JSON ?? string.Empty);
            answered?.Invoke();
        });
    }
}
