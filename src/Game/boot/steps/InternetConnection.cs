/// <summary>The internet check: a ping to a public name server, falling back to the device's reachability after 5 s.</summary>
public class InternetConnection
{
    static InternetConnection? _instance;

    public string googleDNS1 = "8.8.8.8";
    public string googleDNS2 = "8.8.4.4";

    static InternetConnection() => Runtime.ResetCallbacks += () => _instance = null;

    public static InternetConnection Instance => _instance ??= new InternetConnection();

    /// <summary>Calls <paramref name="callback"/> once with whether the internet can be reached.</summary>
    public void CheckInternetConnection(Action<bool> callback)
    {
        // A backend this program started itself needs no network at all: an offline machine, or one that refuses
        // pings, waits for no ping's time-out. A backend elsewhere keeps the ping.
        if (NakamaBackendSettings.LocalServer is { InThisProgram: true })
        {
            Debug.Log("Internet connection - True");
            callback(true);
            return;
        }
        new GameObject("CheckInternet").AddComponent<InternetConnectionObject>().Ping(callback, googleDNS1);
    }
}
