/// <summary>The wallet: the player's cash and diamond balances as the backend last reported them.</summary>
public class IAPManager
{
    public static IAPManager Instance { get; private set; } = new();

    public double playerCash;
    public double playerDiamonds;

    static IAPManager() => Runtime.ResetCallbacks += () => Instance = new();

    public double GetPlayerCash() => playerCash;

    public double GetPlayerDiamonds() => playerDiamonds;
}
