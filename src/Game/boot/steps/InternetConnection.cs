/// <summary>The internet check: a ping to a public name server, falling back to the device's reachability after 5 s.</summary>
public class InternetConnection
{
    static InternetConnection? _instance;

    public string googleDNS1 = "8.8.8.8";
    public string googleDNS2 = "8.8.4.4";

    static InternetConnection() => Runtime.ResetCallbacks += () => _instance = null;

    public static InternetConnection Instance => _instance ??= new InternetConnection();

    /// <summary>
    /// Set once this program has started the backend it plays against itself (the desktop's embedded one): the game
    /// then needs no network at all, so a machine that is offline, or refuses pings, waits for no ping's time-out.
    /// A backend elsewhere keeps the ping.
    /// </summary>
    public static bool BackendInThisProgram { get; set; }

    /// <summary>Calls <paramref name="callback"/> once with whether the internet can be reached.</summary>
    public void CheckInternetConnection(Action<bool> callback)
    {
        if (BackendInThisProgram)
        {
            Debug.Log("Internet connection - True");
            callback(true);
            return;
        }
        new GameObject("CheckInternet").AddComponent<InternetConnectionObject>().Ping(callback, googleDNS1);
    }
}
