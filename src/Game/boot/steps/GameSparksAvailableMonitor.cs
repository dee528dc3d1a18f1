/// <summary>
/// Start-up step: listens to the backend's connectivity for the rest of the run. In the menu a lost connection shows
/// the connectivity panel at once and the error popup 15 s later, unless the connection comes back first.
/// </summary>
public class GameSparksAvailableMonitor : IInitialization
{
    const float PopupDelay = 15f;

    readonly BackendService.BackendBase _backend;

    public GameSparksAvailableMonitor() : this(BackendService.Backend)
    {
    }

    public GameSparksAvailableMonitor(BackendService.BackendBase backend) => _backend = backend;

    public override void Init(Action<bool> onCompletedCallback)
    {
        CustomDebug.Log("GameSparksAvailableMonitor started", Color.green);
        _backend.OnServerConnected(GSAvailableHandle);
        onCompletedCallback(true);
    }

    public void GSAvailableHandle(bool available)
    {
        if (!ResourceManagerUI.Instance.Exists())
            return;
        var hub = ResourceManagerUI.Instance!;
        if (available)
        {
            hub.ConnectivityLost?.HideInstantly();
            Invoker.Instance.CancelInvoke(ShowPoup);
            CustomDebug.Log("UNBLOCK GAME", Color.green);
            return;
        }
        if (hub.ConnectivityLost != null)
        {
            hub.ConnectivityLost.ShowInstantly();
            Invoker.InvokeDelayed(ShowPoup, PopupDelay);
        }
        CustomDebug.Log("BLOCK GAME", Color.red);
    }

    void ShowPoup() =>
        ErrorPopup.Instance?.ShowPopup("Server unavailable", "Unable to connect to server", true, "Error: no connection", nameof(GameSparksAvailableMonitor));
}
