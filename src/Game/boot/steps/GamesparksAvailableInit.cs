/// <summary>Restores the stored login session and waits, at most 5 s of real time, for the backend to be reachable.</summary>
public class GamesparksAvailableInit : IInitialization
{
    const float TimeoutSeconds = 5f;

    readonly BackendService.BackendBase _backend;
    CustomInvoke? _timoutInvoke;

    public GamesparksAvailableInit() : this(BackendService.Backend)
    {
    }

    public GamesparksAvailableInit(BackendService.BackendBase backend)
    {
        _backend = backend;
        // The handler is handed over at construction, so a connectivity report may come before
        // Init has stored the callback; ServerAvailable therefore invokes it with a null check.
        _backend.OnServerConnected(ServerAvailable);
    }

    public override string GetErrorTitle() => "Server Unavailable";

    public override string GetErrorMessage() => "We could not connect to our server. Please check your internet connection and then press retry";

    public override void Init(Action<bool> onCompletedCallback)
    {
        _onCompletedCallback = onCompletedCallback;
        _backend.TryToRestoreSession(AfterRestore);
    }

    void AfterRestore()
    {
        var available = _backend.IsServerAvailable();
        // Drops the timer of an earlier attempt, so it can't complete this one.
        CancelTimeout();
        if (available)
        {
            _backend.OnServerDisconnected(ServerAvailable);
            _onCompletedCallback!(true);
            return;
        }
        // The wait starts before any reconnect. With _nrFails at 0 nothing more is done; from 1 on
        // the platform is reinitialised and ServerDisconnect called.
        _timoutInvoke = CustomInvoke.Invoke(TimedOut, TimeoutSeconds);
        if (_nrFails > 0)
        {
            Debug.Log("GameSparks Reconnecting");
            _backend.DefaultPlatformReinit();
            _backend.ServerDisconnect();
        }
    }

    void TimedOut()
    {
        CancelTimeout();
        // Asks the backend again, so a connection made during the 5 seconds still counts as
        // success.
        _onCompletedCallback!(_backend.IsServerAvailable());
    }

    void ServerAvailable(bool available)
    {
        Debug.Log("ServerAvailable = " + (available ? "True" : "False"));
        // Stops the timeout from completing the step again after this report.
        CancelTimeout();
        _backend.OnServerDisconnected(ServerAvailable);
        _onCompletedCallback?.Invoke(available);
    }

    void CancelTimeout()
    {
        _timoutInvoke?.CancelInvoke();
        _timoutInvoke = null;
    }
}
