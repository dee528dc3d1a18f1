/// <summary>The wallet: the player's cash and diamond balances as the backend last reported them.</summary>
public class IAPManager
{
    public static IAPManager Instance { get; private set; } = new();

    public double playerCash;
    public double playerDiamonds;

    static IAPManager() => Runtime.ResetCallbacks += () => Instance = new();

    public double GetPlayerCash() => playerCash;

    public double GetPlayerDiamonds() => playerDiamonds;

    /// <summary>Readies the shop's catalogue; the desktop has no store catalogue to fetch, so it is ready at once.</summary>
    public void Init(string shopName, Action<bool> callback)
    {
        Debug.Log("IAPManager: catalogue " + shopName + " ready");
        callback(true);
    }
}
