using Engine.Toolkit.AudioItems;
using static Enumerations;

/// <summary>
/// The menu's one road for purchases with game currency: a caller stores the item in <see cref="EquipItem.ItemToBuy"/>
/// and calls a Buy operation; the loader shows, the wallet buys the good, and the one answer is counted, granted, saved
/// and shown, or sent to the shortfall popups or the retry dialog.
/// </summary>
public partial class ShopControl : Behaviour
{
    public enum LastPurchase { Cash, Crate, Cards, NeededCash, PowerUp, SeasonPass, SeasonSkipTier }

    const float LoaderDelay = 0.3f;
    const string FailSound = "FailClick";

    public static ShopControl? Instance;

    int _cashBeforeBuy;
    int _cashAfterBuy;
    DailyDealSlot? _dailyDeal;
    DateTime? _purchaseDate;
    LastPurchase _lastPurchase;
    VirtualGoodResponse? _currentResponse;

    static ShopControl() => Runtime.ResetCallbacks += () => Instance = null;

    public LastPurchase Last => _lastPurchase;

    protected override void Start()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    /// <summary>
    /// Records the kind and shows the loader; false, with nothing changed, while another purchase waits for its answer,
    /// whose loader and retry must stay its own.
    /// </summary>
    bool Begin(LastPurchase kind)
    {
        if (IAPManager.Instance.PurchasePending)
        {
            Debug.LogWarning("ShopControl: " + kind + " refused, another purchase is in flight.");
            AudioController.PlaySound(FailSound);
            return false;
        }
        _lastPurchase = kind;
        ResourceManagerUI.Instance?.Loader?.Show();
        return true;
    }

    void ResolveDailyDeal(UIDailyDealItem item)
    {
        if (item.Index == -1)
        {
            _dailyDeal = null;
            return;
        }
        _dailyDeal = Data.Player.DailyDeals?.Slot.FirstOrDefault(s => s.Index == item.Index);
        _purchaseDate = Data.ClientTime;
    }

    /// <summary>The handling every kind shares for an answer that bought nothing; <paramref name="cashFor"/> names what missing cash was for.</summary>
    void Failed(VirtualGoodResponse response, NeededCash? cashFor)
    {
        RefreshScreen(LoaderDelay);
        if (!response.HasError)
            return;
        if (response.ErrorCode != StoreErrorCodes.INSUFFICIENT_FUND)
        {
            ShowNativeRetryPopUp(response.ErrorCode.ToString());
            return;
        }
        if (response.CurrencyType == Currency.Diamonds || cashFor is null)
        {
            AudioController.PlaySound(FailSound);
            ViewControl.Control?.ShowNeedDiamondsPopUp();
        }
        else if (response.CurrencyType == Currency.Cash)
        {
            AudioController.PlaySound(FailSound);
            EquipItem.NeededCash = response.DiamondsNeededToConvert;
            EquipItem.NeededCashType = cashFor.Value;
            UI_TipsControlWithFade.ShowPanel(NeededCashPanel.TipName);
        }
    }

    /// <summary>Hides every popup now and the loader after <paramref name="loaderDelay"/> seconds.</summary>
    public void RefreshScreen(float loaderDelay)
    {
        PopupController.Instance?.HideAll();
        Invoker.InvokeDelayed(HideLoader, loaderDelay);
    }

    public void HideLoader() => ResourceManagerUI.Instance?.Loader?.Hide();

    /// <summary>Drops the finished purchase's journal entry.</summary>
    static void CloseJournalEntry()
    {
        Data.RemoveFromLocalBuffer(IAPManager.Instance.PurchaseID);
        IAPManager.Instance.PurchaseID = string.Empty;
    }

    /// <summary>A list goes to the reward screen; a crate or card alone too; other single rewards play as the card reveal.</summary>
    public void ShowReward(List<RewardToShow>? rewards, RewardToShow? reward)
    {
        if (rewards is not null)
        {
            EquipItem.RewardsToShow = rewards;
            ViewControl.Control?.ShowReward();
            return;
        }
        if (reward is null)
            return;
        EquipItem.RewardsToShow = [reward];
        if (reward is InsideCrateModel or CardReward)
            ViewControl.Control?.ShowReward();
        else
            FindObjectOfType<ShowCard>(true)?.StartShowReward();
    }
}
