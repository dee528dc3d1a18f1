/// <summary>
/// The command line's edit-mode connection: connects as the authoring tool does, signs the device in to the local
/// backend and keeps the login it gets (the id in the settings store, the token in protected storage).
/// </summary>
public static class EditModeCommand
{
    const string Usage = "usage: MissionEdit editmode BACKEND_URL ANONYMOUS_URL";

    /// <summary>0 when the device signed in and its login is kept, 1 when the login failed, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args is not [var url, var anonymousUrl] || !Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.IsWellFormedUriString(anonymousUrl, UriKind.Absolute))
        {
            errors.WriteLine(Usage);
            return 2;
        }
        var connection = new GameObject("EditModeConnection").AddComponent<EditModeConnectionToGamesparks>();
        connection.Connect();
        output.WriteLine($"connected: device {connection.DeviceName} ({connection.DeviceType}, id {connection.DeviceId}), platform {connection.Platform}, "
            + $"os {connection.DeviceOS}, time-out {connection.RequestTimeoutSeconds} s, data {connection.PersistentDataPath}");
        output.WriteLine($"stored before the login: user id \"{connection.UserId}\", token of {connection.AuthToken.Length} characters");
        LocalServiceRun.Connect(url, anonymousUrl);
        BackendService.AuthenticationResponse? reply = null;
        string? failure = null;
        var answered = false;
        async void SignIn()
        {
            try
            {
                reply = await BackendService.Backend.DeviceAuthenticationRequest(null, null);
            }
            catch (Exception e)
            {
                failure = e.Message;
            }
            answered = true;
        }
        if (!LocalServiceRun.Run(SignIn, () => answered))
        {
            errors.WriteLine($"the backend at {url} did not answer the device login");
            return 1;
        }
        // The local backend keeps its login token with the session rather than in the reply.
        var token = reply?.AuthToken ?? ProtectedTokenStore.GetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN);
        if (reply?.UserId is not { Length: > 0 } userId || token.Length == 0)
        {
            errors.WriteLine("the device login failed: " + (failure ?? "the reply holds no user id or token"));
            return 1;
        }
        connection.UserId = userId;
        connection.AuthToken = token;
        output.WriteLine($"signed in: user id {KeyValueStore.GetString(EditModeConnectionToGamesparks.PLAYER_PREF_USERID_KEY)} in the settings store; "
            + $"token of {token.Length} characters in protected storage, settings store holds it: {KeyValueStore.HasKey(EditModeConnectionToGamesparks.PLAYER_PREF_AUTHTOKEN_KEY)}");
        return 0;
    }
}
