namespace Game.Desktop.Demos;

/// <summary>
/// Starts the wallet as the loading flow does before the menu: the shop's catalogue and the account's balances, which
/// the menu's header shows.
/// </summary>
public static class DemoWallet
{
    /// <summary>
    /// Starts the wallet; with <paramref name="startDiamonds"/> the new account first claims the diamonds the server
    /// grants a new profile once, so the demo's player can pay in diamonds. A failure is logged.
    /// </summary>
    public static async Task StartAsync(string demo, bool startDiamonds = false)
    {
        try
        {
            IAPManager.Instance.Init(Data.ShopName, null);
            IAPManager.Instance.LoadCatalogue(await BackendService.Backend.GetPropertySetRequestAsync(Data.ShopName));
            if (startDiamonds)
                await ClaimStartDiamondsAsync();
            await IAPManager.Instance.InitPlayerCurrencyAsync();
        }
        catch (Exception e)
        {
            Debug.LogError(demo + ": the wallet could not be read (" + e.Message + "); the header shows no balances.");
        }
    }

    static Task ClaimStartDiamondsAsync()
    {
        var credited = new TaskCompletionSource();
        // The server grants them once per account; whatever it answered, the balances are read next.
        IAPManager.Instance.CreditPlayerDiamonds(NewPlayerSetUp.StartDiamonds, NewPlayerSetUp.DiamondsReason, (Action<bool>)(_ => credited.SetResult()));
        return credited.Task;
    }
}
