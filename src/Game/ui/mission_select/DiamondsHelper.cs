using System.Globalization;
using Platform.Rooms;

/// <summary>
/// The entry fee of a diamond match: checks that the player can pay his own fee, asks him to accept it, records the
/// payments agreed to and debits them all with one purchase, whose price the server takes from the account's region.
/// A friends match tells the other players through room properties; any other match through the three events.
/// </summary>
public class DiamondsHelper : Behaviour
{
    public const string FeeCode = "VG_DIAMONDS_SKULLHEIST_COST";
    public const string DebitSuccessKey = "DebitSuccess";
    public const string DebitChargesKey = "DebitCharges";

    public enum MultiplayerType
    {
        FINDCREW,
        FRIENDS,
        NONE,
    }

    /// <summary>One fee: who pays it, for whom, and the region index (region number minus one) of the player paid for.</summary>
    public readonly record struct PaymentInfo(string PayerID, string RecieverID, int Region);

    public MultiplayerType _type = MultiplayerType.FRIENDS;

    bool _debtHasBeenPayed;
    bool _paymentInProgress;
    int _totalCost;
    List<PaymentInfo> _paymentData = [];

    public event Action<MultiplayerType>? OnSuccess;
    public event Action? OnPaymentFailed;
    public event Action? OnPaymentSuccess;

    public MultiplayerType GetMPType => _type;

    public int TotalCost => _totalCost;

    public bool PaymentInProgress => _paymentInProgress;

    public IReadOnlyList<PaymentInfo> Payments => _paymentData;

    public bool DebtPaid() => _debtHasBeenPayed;

    /// <summary>The fees of the menu's multiplayer panel, which starts the diamond match.</summary>
    public static DiamondsHelper? OfMultiplayerPanel() => FindObjectOfType<MultiplayerMissionPanel>(true)?.Diamonds is { } fees && fees.Exists() ? fees : null;

    public VirtualGood? GetVirtualGood() => IAPManager.Instance.GetVirtualGood(FeeCode);

    /// <summary>Checks the player's own fee once the catalogue is in: too few diamonds open the need-diamonds popup, enough ask him to accept it.</summary>
    public void OnLaunchWithDiamonds() => IAPManager.Instance.GetVirtualGood(FeeCode, OnVirtualGoodCallback);

    public void OnVirtualGoodCallback(VirtualGood good)
    {
        if (good.Status == Enumerations.Status.NotFound)
            return;
        if (Cost(good, Data.Player.Region - 1) is not { } cost)
            return;
        if ((int)IAPManager.Instance.GetPlayerDiamonds() < cost)
        {
            ViewControl.Control?.ShowNeedDiamondsPopUp();
            return;
        }
        var text = LocalizationController.GetSingleText("Diamond_Match_Fee").Replace("#NUMBER%", cost.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ViewControl.Control?.ShowSingleActionPopup(OnAccept, "Diamond_Match_Header", string.Empty, "Button_Yes", "Button_No", OnDecline, text);
    }

    public void OnDecline() => Debug.Log("Declined");

    public void OnAccept()
    {
        Debug.Log("Accepted");
        PopupController.Instance?.HideAll();
        var self = LocalUserId;
        RegisterPayment(new PaymentInfo(self, self, Data.Player.Region - 1));
        OnSuccess?.Invoke(_type);
    }

    public void RegisterPayment(PaymentInfo info)
    {
        _paymentData.Add(info);
        if (GetVirtualGood() is { } good && Cost(good, info.Region) is { } cost)
            _totalCost += cost;
    }

    /// <summary>Whether the player may still take on <paramref name="userID"/>'s fee: in a friends match whose own fee he
    /// accepted, before its debit begins, and only once per friend.</summary>
    public bool CanPayFor(string userID) =>
        _type == MultiplayerType.FRIENDS && userID.Length > 0 && _paymentData.Count > 0 && !_paymentInProgress && !_debtHasBeenPayed
        && _paymentData.All(p => p.RecieverID != userID);

    /// <summary>Drops the fees paid for <paramref name="userID"/>; the first payment, the player's own, always stays.</summary>
    public void DeregisterPayment(string userID)
    {
        for (var i = _paymentData.Count - 1; i >= 1; i--)
        {
            if (_paymentData[i].RecieverID != userID)
                continue;
            if (GetVirtualGood() is { } good && Cost(good, _paymentData[i].Region) is { } cost)
                _totalCost -= cost;
            _paymentData.RemoveAt(i);
        }
    }

    /// <summary>Debits every registered fee with one purchase; nothing while a debit runs or when no fee is registered.</summary>
    public void DebitDiamonds()
    {
        if (_paymentInProgress || _paymentData.Count == 0)
            return;
        (_debtHasBeenPayed, _paymentInProgress) = (false, true);
        IAPManager.Instance.GetVirtualGood(FeeCode, OnReadyToDebit);
    }

    public void OnReadyToDebit(VirtualGood good)
    {
        // A fee the catalogue lacks cannot be paid: the match must not go on as if it were.
        if (good.Status == Enumerations.Status.NotFound)
        {
            Debug.LogError("DiamondsHelper: the catalogue has no " + FeeCode + "; the diamond match cannot be paid.");
            OnDebitFailure();
            return;
        }
        var indexes = "[" + string.Join(",", _paymentData.Select(p => p.Region.ToString(CultureInfo.InvariantCulture))) + "]";
        IAPManager.Instance.PurchaseIAP(FeeCode, OnPurchaseSuccess, string.Empty, 0, null, null, false, -1, indexes);
    }

    public void OnPurchaseSuccess(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess || response.HasError)
        {
            OnDebitFailure(response.ErrorCode);
            return;
        }
        Data.RemoveFromLocalBuffer(IAPManager.Instance.PurchaseID);
        IAPManager.Instance.PurchaseID = string.Empty;
        OnDebitSuccess();
        _totalCost = 0;
        ViewControl.UpdateHeader(true);
    }

    public void OnDebitSuccess()
    {
        if (_type == MultiplayerType.FRIENDS)
            PhotonNetwork.CurrentRoom?.SetCustomProperties(new Hashtable { [DebitSuccessKey] = 1, [DebitChargesKey] = _paymentData.Count });
        (_debtHasBeenPayed, _paymentInProgress) = (true, false);
        _paymentData = [];
        if (_type != MultiplayerType.FRIENDS)
            OnPaymentSuccess?.Invoke();
    }

    /// <summary>A refused or impossible debit: the debit ends, so the owner may try again, and the player is told why.</summary>
    public void OnDebitFailure(StoreErrorCodes reason = StoreErrorCodes.UNKNOWN_ERROR)
    {
        if (_type == MultiplayerType.FRIENDS)
            PhotonNetwork.CurrentRoom?.SetCustomProperties(FailureProperties());
        else
            OnPaymentFailed?.Invoke();
        (_debtHasBeenPayed, _paymentInProgress) = (false, false);
        if (reason == StoreErrorCodes.INSUFFICIENT_FUND)
            ViewControl.Control?.ShowNeedDiamondsPopUp();
        else
            ViewControl.Control?.ShowMessagePopup(LocalizationController.GetSingleText("Diamond_Match_Payment_Failed"), null);
    }

    public void Reset()
    {
        (_debtHasBeenPayed, _paymentInProgress, _totalCost, _type) = (false, false, 0, MultiplayerType.NONE);
        _paymentData = [];
    }

    // The master names the players after itself (its own payment comes first); any other client the first two.
    Hashtable FailureProperties()
    {
        var self = LocalUserId;
        var failed = PhotonNetwork.IsMasterClient
            ? _paymentData.Skip(1).Take(2).Select(p => p.RecieverID).Where(id => id != self)
            : _paymentData.Take(2).Select(p => p.RecieverID);
        var properties = new Hashtable { [DebitSuccessKey] = 0 };
        foreach (var (id, key) in failed.Zip(["Player1", "Player2"]))
            properties[key] = id;
        return properties;
    }

    public static string LocalUserId => PhotonNetwork.LocalPlayer?.UserId ?? Data.Player.PlayerID ?? string.Empty;

    static int? Cost(VirtualGood good, int index)
    {
        if (good.CostPerElo is { } costs && index >= 0 && index < costs.Count)
            return (int)costs[index];
        Debug.LogError("Something went wrong. Please Check.");
        return null;
    }
}
