/// <summary>
/// The wallet: the player's cash and diamond balances as the backend last reported them, and diamond credits.
/// Balances change only on the server; the game asks and shows.
/// </summary>
public class IAPManager
{
    public static IAPManager Instance { get; private set; } = new();

    public double playerCash;
    public double playerDiamonds;
    public double DiamondConversionRate;

    bool starting;

    static IAPManager() => Runtime.ResetCallbacks += () => Instance = new();

    public double GetPlayerCash() => playerCash;

    public double GetPlayerDiamonds() => playerDiamonds;

    /// <summary>
    /// Starts the wallet: asks for the balances (the desktop has no store catalogue to fetch for <paramref name="shopID"/>);
    /// a call while a start is under way only answers true.
    /// </summary>
    public void Init(string shopID, Action<bool>? callback)
    {
        if (starting)
        {
            callback?.Invoke(true);
            return;
        }
        starting = true;
        Debug.Log("IAPManager: catalogue " + shopID + " ready");
        _ = StartAsync(callback);
    }

    async Task StartAsync(Action<bool>? callback)
    {
        try
        {
            await InitPlayerCurrencyAsync();
            callback?.Invoke(true);
        }
        catch (Exception e)
        {
            Debug.LogError("The wallet could not start: " + e.Message);
            callback?.Invoke(false);
        }
        finally
        {
            starting = false;
        }
    }

    /// <summary>Reads "PlayerCash", "PlayerDiamonds" and "DiamondConversionRate"; a reply with errors or no data is only logged.</summary>
    public async Task InitPlayerCurrencyAsync()
    {
        var reply = await BackendService.Backend.LogEventRequestAsync("GET_PLAYER_CURRENCY", new Dictionary<string, object?>());
        if (reply.ScriptData?.GetData("data") is not { } data)
        {
            Debug.LogWarning("The currency reply holds no data; the balances stay as they were.");
            return;
        }
        Read(data);
    }

    /// <summary>
    /// Asks the server for a diamond credit for <paramref name="reason"/>; the server decides the amount, and the new
    /// balances come back. <paramref name="callback"/> hears whether it was granted.
    /// </summary>
    public static void CreditPlayerDiamonds(long amount, string reason, Action<bool>? callback)
    {
        var attributes = new Dictionary<string, object?> { ["CURRENCY_AMOUNT"] = amount, ["REASON"] = reason };
        BackendService.Backend.LogEventRequest("CREDIT_PLAYER_DIAMONDS", attributes, response =>
        {
            if (response.HasErrors)
                Debug.LogError($"The diamond credit for \"{reason}\" was refused: {response.Errors?.JSON}");
            else if (response.ScriptData?.GetData("data") is { } data)
                Instance.Read(data);
            callback?.Invoke(!response.HasErrors);
        });
    }

    void Read(BackendService.Data data)
    {
        playerCash = data.GetDouble("PlayerCash") ?? playerCash;
        playerDiamonds = data.GetDouble("PlayerDiamonds") ?? playerDiamonds;
        DiamondConversionRate = data.GetDouble("DiamondConversionRate") ?? DiamondConversionRate;
    }
}
