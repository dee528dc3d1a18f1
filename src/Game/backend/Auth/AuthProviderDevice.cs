/// <summary>The device login, the fallback of every other method.</summary>
public class AuthProviderDevice : AuthenticatonManager.IAuthProvider
{
    /// <summary>
    /// The title is looked up on each read, so it is not held from an earlier lookup.
    /// </summary>
    public string Title => AuthenticationHost.Current.GetSingleText("Auth_Title_Device");

    /// <summary>The backend's reply unchanged, errors included: the caller checks them.</summary>
    public async Task<BackendService.AuthenticationResponse> Connect(bool silent)
    {
        var response = await SendConnectRequest();
        AuthenticationHost.Current.LoadingLog("Device Authenticated...");
        return response;
    }

    /// <summary>
    /// Builds fresh request data on each call, with the client version as its one field; a failure
    /// of the task surfaces at the await in Connect, before its log line.
    /// </summary>
    public Task<BackendService.AuthenticationResponse> SendConnectRequest() =>
        BackendService.Backend.DeviceAuthenticationRequest(new BackendService.RequestData().AddString("UserClientVersion", Data.GetClientVersion()), null);

    /// <summary>
    /// Hands back a failed task instead of throwing, so the exception appears when the caller
    /// awaits it.
    /// </summary>
    public Task Disconnect() => Task.FromException(new NotImplementedException("Can't disconnect device auth"));

    public Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response) => Task.FromResult<string?>(null);

    public void Update()
    {
    }

    public void ResetPlayerData()
    {
    }
}
