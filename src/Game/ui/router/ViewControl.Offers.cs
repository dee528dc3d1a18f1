/// <summary>
/// The offer popup on a return to the menu: the menu asks for the player's offers and, at most once per window of
/// real time, queues the popup of an offer not yet shown in this run (or, on chosen return counts, a cross-promotion).
/// </summary>
public partial class ViewControl
{
    public const string OfferPopupName = "OfferPopup";
    public const string CrossPromotionPopupName = "CrossPromotionPopup";
    public const string NumberOfPopupsKey = "NumberOfPopups";
    public const string CrossPromotionDownloadKey = "CrossPromotion_Download";
    public const float OfferBlockSeconds = 600f;
    const float OffersRequestDelay = 0.25f;

    static bool _getOffersOnSessionStart;
    public static float LastTimeOfferShowed;
    public static List<string> ListOfShowedOffers = [];

    string _uniqueOfferHash = string.Empty;

    public static void ResetOffersFlags()
    {
        _getOffersOnSessionStart = false;
        LastTimeOfferShowed = 0f;
        ListOfShowedOffers = [];
    }

    public void RaiseScreenCompleted(string occasion) => OnAnimationScreenCompleted?.Invoke(occasion);

    // Offers wait for a return from a heist: the first arrival after loading, and the tutorial, ask for none.
    public void TriggerOfferEvent(string screenName)
    {
        if (Data.TutorialMode() || !EndScreenPanelV2.IsMissionPlayed)
            return;
        if (LastTimeOfferShowed != 0f && Time.realtimeSinceStartup - LastTimeOfferShowed > OfferBlockSeconds)
            _getOffersOnSessionStart = false;
        if (!_getOffersOnSessionStart)
            _ = GetOffers().ContinueWith(task => Debug.LogError("The offers could not be asked for: " + task.Exception?.GetBaseException().Message),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Current);
    }

    public async Task GetOffers()
    {
        await RealSeconds(OffersRequestDelay);
        if (DataRefreshManager.Instance is { } refresher)
            await refresher.CheckOfferExpired();
        Debug.Log("Offers held before the request: " + (Data.Player.Offers?.Count ?? 0));
        _uniqueOfferHash = Guid.NewGuid().ToString();
        GameSparksManager.GetOffers(GetOffersFinished);
    }

    public void GetOffersFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.Log("can't get offers -  " + response.Errors?.JSON);
            return;
        }
        Debug.Log("offers data: " + response.ScriptData?.JSON);
        try
        {
            if (response.ScriptData is { } data)
                Data.ParseOffersAndHistoryAndSetThemToPlayer(data);
        }
        catch (InvalidDataException)
        {
            return;
        }
        // The home screen's special offer follows the list that just arrived.
        RefreshIfActive(MenuScreens.SafeHouse.Panel);
        if (ShowCrossPromotion())
        {
            PopupController.Instance?.ShopPopupInOrder(CrossPromotionPopupName);
            return;
        }
        var offers = Data.Player.Offers ?? [];
        if (offers.Count == 0)
        {
            Debug.Log("No offers for the player (request " + _uniqueOfferHash + ").");
            return;
        }
        if (offers.FirstOrDefault(offer => offer.ID is not null && !ListOfShowedOffers.Contains(offer.ID)) is not { } chosen)
        {
            Debug.Log("Every offer was displayed in this run (request " + _uniqueOfferHash + ").");
            return;
        }
        EquipItem.OfferToBuy = Data.CreateUIOffer(chosen);
        ListOfShowedOffers.Add(chosen.ID!);
        PopupController.Instance?.ShopPopupInOrder(OfferPopupName);
        AnalyticsHelper.LogOfferTriggerEvent("GetOfferResponse");
        OnAnimationScreenCompleted -= TriggerOfferEvent;
        _getOffersOnSessionStart = true;
        LastTimeOfferShowed = Time.realtimeSinceStartup;
    }

    // Waits on the frame clock, so the wait follows the game's frames.
    Task RealSeconds(float seconds)
    {
        var done = new TaskCompletionSource();
        StartRoutine(Wait());
        return done.Task;

        System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(seconds);
            done.SetResult();
        }
    }

    /// <summary>Counts a return to the menu and tells whether the cross-promotion is due on this count; spenders never see it.</summary>
    public bool ShowCrossPromotion()
    {
        if (Data.Player.IsSpender)
            return false;
        var count = KeyValueStore.HasKey(NumberOfPopupsKey) ? KeyValueStore.GetInt(NumberOfPopupsKey) + 1 : 0;
        KeyValueStore.SetInt(NumberOfPopupsKey, count);
        KeyValueStore.Save();
        if (HavePlayerDownloadCrossPLatform() || Data.Player.AdSettings?.CrosspromotionShowIndex is not { } returns)
            return false;
        return returns.Contains(count);
    }

    public bool HavePlayerDownloadCrossPLatform()
    {
        if (KeyValueStore.HasKey(CrossPromotionDownloadKey))
            return KeyValueStore.GetInt(CrossPromotionDownloadKey) == 1;
        KeyValueStore.SetInt(CrossPromotionDownloadKey, 0);
        KeyValueStore.Save();
        return false;
    }
}
