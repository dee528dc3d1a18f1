using static Enumerations;

/// <summary>
/// The crate popup's buttons (start the timer, or open at once for diamonds) and the two ways menu code shows
/// rewards. The crate is read from the profile's list by index each time, as the crate rules last stored it.
/// </summary>
public partial class ViewControl
{
    const string SpeedUpReason = "SpeedUpOpenCrate()";

    static PlayerDataManager.Crates SelectedCrate => Data.Player.Crates[EquipItem.CurrentCrate];

    public void OpenCrate()
    {
        OpenCrateWithoutClosingPopup();
        PopupController.Instance?.HideAll();
    }

    /// <summary>Starts the selected crate's timer and redraws the slots, leaving an open popup (the advert's) open.</summary>
    public void OpenCrateWithoutClosingPopup()
    {
        var crate = SelectedCrate;
        Data.StartCrateTimer(ref crate);
        RefreshIfActive(MenuScreens.SafeHouse.Panel);
        AnalyticsHelper.LogStartOpenCrate(SelectedCrate);
    }

    /// <summary>Opens the selected crate now for its price in diamonds, or tells the player how many are missing.</summary>
    public void SpeedUpOpenCrate()
    {
        var amount = Data.HowManyDiamonsNeeded(SelectedCrate);
        if (IAPManager.Instance.GetPlayerDiamonds() >= amount)
        {
            HidePopUp();
            IAPManager.Instance.DebitPlayerDiamonds(amount, SpeedUpReason, DebitPlayerCashFinishForSpeedingUpCrate);
            return;
        }
        IAPManager.Instance.LastPurchasedVirtualGood = new VirtualGood(Status.Initialized) { Cost = amount };
        ShowNeedDiamondsPopUp();
    }

    /// <summary>
    /// Once the diamonds are taken: the crate is marked open and, once that is saved, the server opens it and its
    /// contents are shown; a refused debit changes nothing.
    /// </summary>
    public void DebitPlayerCashFinishForSpeedingUpCrate(bool finished)
    {
        if (!finished)
            return;
        var neededDiamonds = Data.HowManyDiamonsNeeded(SelectedCrate);
        var index = EquipItem.CurrentCrate;
        // The debit has taken the diamonds already; none more are needed to mark the crate ready.
        Data.SpeedUpCrateTimeWithDiamonds(SelectedCrate, 0, saved =>
        {
            if (saved && index < Data.Player.Crates.Count)
                Data.OpenSlotCrate(Data.Player.Crates[index], Currency.Diamonds, model => ShowSkippedCrate(model, neededDiamonds));
        });
        RefreshIfActive(MenuScreens.SafeHouse.Panel);
    }

    void ShowSkippedCrate(InsideCrateModel? model, int paid)
    {
        RefreshIfActive(MenuScreens.SafeHouse.Panel);
        if (model is null)
            return;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Challenges), Data.Player.Challenges)]),
            new UpdataPlayerItemsParameters { methodName = "ViewControl -> SpeedUpOpenCrate()" }, GameSparksManager.UpdateFinished);
        AnalyticsHelper.LogOpenedCrate(model, paid);
        ShowReward(null, model);
    }

    /// <summary>Shows the given list as it is (not a copy), or the single reward; a reward that is neither a crate's contents nor a card stays on the current screen.</summary>
    public void ShowReward(List<RewardToShow>? rewards, RewardToShow? reward)
    {
        if (rewards is not null)
        {
            EquipItem.RewardsToShow = rewards;
            ShowReward();
            return;
        }
        if (reward is null)
            return;
        EquipItem.RewardsToShow = [reward];
        if (reward is InsideCrateModel or CardReward)
            ShowReward();
        else
            FindObjectOfType<ShowCard>(true)?.StartShowReward();
    }
}
