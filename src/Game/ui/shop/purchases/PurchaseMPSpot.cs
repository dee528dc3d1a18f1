using System.Globalization;
using static Enumerations;

/// <summary>
/// The spot beside a friend in a diamond match's lobby: tapping it prices the friend's entry fee at its region index and
/// asks the player to pay it; accepting adds the fee to the match's payments, so the one debit when the room is ready
/// takes it with the player's own.
/// </summary>
public class PurchaseMPSpot : Behaviour
{
    public GameObject? _popup;

    string _buttonID = string.Empty;
    int _region = -1;

    /// <summary>The friend paid for, by user id.</summary>
    public void SetButtonID(string id) => _buttonID = id;

    /// <summary>The region index the fee is priced at: a region number minus one (the lobby gives the payer's, whose price the server charges).</summary>
    public void SetRegion(int region) => _region = region;

    public string GetUserID() => _buttonID;

    protected override void OnDisable()
    {
        _buttonID = string.Empty;
        _region = -1;
    }

    public void OnClicked() => IAPManager.Instance.GetVirtualGood(DiamondCostScript.SkullHeistCost, OnVirtualGoodCallback);

    public void OnVirtualGoodCallback(VirtualGood good)
    {
        if (good.Status == Status.NotFound || good.CostPerElo is not { } prices || _region < 0 || _region >= prices.Count)
            return;
        var cost = (int)prices[_region];
        // Every fee agreed to is taken at once, so the player must hold this one on top of those.
        if ((int)IAPManager.Instance.GetPlayerDiamonds() < (DiamondsHelper.OfMultiplayerPanel()?.TotalCost ?? 0) + cost)
        {
            ViewControl.Control?.ShowNeedDiamondsPopUp();
            return;
        }
        var text = LocalizationController.GetSingleText("Diamond_Match_Friend_Fee").Replace("#NUMBER%", cost.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ViewControl.Control?.ShowSingleActionPopup(OnAccept, "Diamond_Match_Header", string.Empty, "Button_Yes", "Button_No", OnDecline, text);
        _popup = PopupController.Instance?.GetPopupByName(SingleActionPopupPanel.PopupName)?.gameObject;
    }

    public void OnAccept()
    {
        // A debit that began while the popup was open, or a friend who left, leaves nothing to pay for.
        if (DiamondsHelper.OfMultiplayerPanel() is { } fees && fees.CanPayFor(_buttonID))
            fees.RegisterPayment(new DiamondsHelper.PaymentInfo(DiamondsHelper.LocalUserId, _buttonID, _region));
        PopupController.Instance?.HideAll();
        gameObject.SetActive(false);
        RemoveListeners();
    }

    public void OnDecline()
    {
        RemoveListeners();
        PopupController.Instance?.HideAll();
    }

    /// <summary>Detaches this spot's answers from the confirmation popup, which calls them from its two buttons.</summary>
    public void RemoveListeners()
    {
        if (!_popup.Exists() || _popup.GetComponent<SingleActionPopupPanel>() is not { } popup)
            return;
        if (popup.OnDeclineClickAction == (Action)OnDecline)
            popup.OnDeclineClickAction = null;
        if (popup.OnAcceptClickAction == (Action)OnAccept)
            popup.OnAcceptClickAction = null;
    }
}
