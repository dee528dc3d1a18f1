/// <summary>What the social and platform providers share: unlinking by the method's server code and reading error replies.</summary>
public abstract class SocialAuthProvider : AuthenticatonManager.IAuthProvider
{
    const string DisconnectEvent = "SOCIAL_DISCONNECT_REQUEST";
    const string DisconnectReply = "SocialDisconnectResponse";

    readonly string serverCode;

    protected SocialAuthProvider(string serverCode) => this.serverCode = serverCode;

    public abstract string Title { get; }

    public abstract Task<BackendService.AuthenticationResponse> Connect(bool silent);

    public abstract Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response);

    public virtual void Update()
    {
    }

    public virtual void ResetPlayerData()
    {
    }

    /// <summary>Unlinks the identity; an error reply, or no reply at all, fails with the error object's JSON text.</summary>
    public virtual async Task Disconnect()
    {
        // The typed disconnect request would read a request that never reached the server as a success, so the
        // event's own reply is read here.
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        BackendService.Backend.LogEventRequest(DisconnectEvent, new Dictionary<string, object?> { ["SYSTEM_ID"] = serverCode },
            response => reply.TrySetResult(response));
        var response = await reply.Task;
        if (response.HasErrors)
            throw new InvalidOperationException(response.Errors?.JSON);
        var disconnect = new BackendService.SocialDisconnectResponse(response.ScriptData?.GetObject(DisconnectReply));
        if (disconnect.Errors is { } errors)
            throw new InvalidOperationException(errors.JSON);
    }

    /// <summary>The reply, or <see cref="AuthenticatonManager.ConnectionExceptionFailedToAuthenticate"/> with its error object's JSON text.</summary>
    protected static BackendService.AuthenticationResponse WithoutErrors(BackendService.AuthenticationResponse response) =>
        response.Errors is { } errors ? throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(errors.JSON) : response;
}
