/// <summary>
/// The wallet: the player's cash and diamond balances as the server last reported them. Every change is a backend
/// event whose reply sets the balance; the wallet never adds or subtracts on its own. A credit is journaled before it
/// is sent (<see cref="Purchase"/>), so one whose outcome never arrived can be claimed again.
/// </summary>
public partial class IAPManager
{
    public static IAPManager Instance { get; private set; } = new();

    public double playerCash;
    public double playerDiamonds;

    /// <summary>Whether the server has reported both balances yet; until then they read 0, which is not the player's.</summary>
    public bool BalancesKnown { get; private set; }

    /// <summary>Cash that one diamond is worth; 0 until the currency query has answered.</summary>
    public int DiamondConversionRate;

    public bool Log = true;

    bool _isInititalizing;
    bool _hasInitError;
    bool ready;
    string? _shopID;
    readonly List<Action<bool>> _onInitialized = [];

    static IAPManager() => Runtime.ResetCallbacks += () => Instance = new();

    /// <summary>Journal ID of the current or last purchase with game currency; "" when none.</summary>
    public string PurchaseID { get; set; } = string.Empty;

    public DailyDealSlot? DailyDeal { get; set; }

    public Offer? Offer { get; set; }

    public bool PaygateOffer { get; set; }

    public int LastConvertedDiamonds { get; set; }

    readonly Dictionary<string, VirtualGood> _virtualGoods = [];
    readonly Dictionary<string, Action<VirtualGood>> _virtualGoodsCallbacks = [];

    public double GetPlayerCash() => playerCash;

    /// <summary>Setting it changes only the local figure.</summary>
    public double PlayerCash
    {
        get => playerCash;
        set => playerCash = value;
    }

    public double GetPlayerDiamonds() => playerDiamonds;

    public void CreditPlayerDiamondsLocal(double amount) => playerDiamonds = amount;

    /// <summary>Ready once a start has completed, while the player is signed in and the last start did not fail.</summary>
    public bool IsInitialized() => ready && BackendService.Backend.IsAuthenticated() && !_hasInitError;

    /// <summary>
    /// Starts the wallet: asks for the balances and loads the catalogue of <paramref name="shopID"/>, whose arrival
    /// ends the start. During the game's start-up its own shop step brings the catalogue (<see cref="LoadCatalogue"/>);
    /// later the wallet asks for it. A call while a start is under way is answered with that start's outcome.
    /// </summary>
    public void Init(string shopID, Action<bool>? callback)
    {
        if (callback is not null)
            _onInitialized.Add(callback);
        if (_isInititalizing)
            return;
        (_isInititalizing, _hasInitError, _shopID) = (true, false, shopID);
        _virtualGoods.Clear();
        _virtualGoodsCallbacks.Clear();
        InitPlayerCurrency();
        if (GameSparksManager.AllDataLoaded)
            BackendService.Backend.GetPropertySetRequest(shopID, LoadCatalogue);
    }

    /// <summary>Cash that <paramref name="cash"/> is worth in diamonds, rounded up; never 0. Before the rate is known, cash counts one to one.</summary>
    public int ConvertCashToDiamonds(int cash)
    {
        var diamonds = (int)MathF.Ceiling(cash / (float)Math.Max(DiamondConversionRate, 1));
        return diamonds == 0 ? 1 : diamonds;
    }
}
