/*
 * Runs one challenge replacement, from showing its price to storing the new count. OnCustomEnable
 * reads EquipItem.ChallengeToReload, decides whether the replacement is free and otherwise
 * requests the price, which OnCostCallback fills in. Accepting leads to ReplaceChallenge, directly
 * when free or through ReplaceForDiamonds and OnPurchased when paid. A successful replacement ends
 * in CountReplacement, whose saved count decides the price step at the next opening.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The "ReplaceChallenge" popup: replaces the challenge of the button that opened it, free the first time, then for
/// the diamond price the count of replacements picks from the catalogue's price list.
/// </summary>
public class ReplaceChallengeScript : PopupBase
{
    public const string CostShortCode = "VG_DIAMONDS_CHALLENGE_COST";

    /// <summary>The step of the price list the current price comes from; the purchase names it.</summary>
    public static int currentIndex;

    public GameObject? _noteFreeHolder;
    public GameObject? _notePaidHolder;
    public Text? _challengeName;
    public Text? _textNote;
    public Text? _textPrice;
    public RecalculateWidth? _recalculateWidth;
    public Button? _acceptButton;

    /// <summary>
    /// The whole-number price from OnCostCallback, compared with the player's diamonds before a
    /// purchase.
    /// </summary>
    int _cost;
    /// <summary>
    /// Stays -1 when the popup was opened without a challenge.
    /// </summary>
    int _challengeID = -1;
    bool _isFree;

    /// <summary>
    /// The index is static and outlives any single popup, so a runtime reset has to put it back to
    /// 0.
    /// </summary>
    static ReplaceChallengeScript() => Runtime.ResetCallbacks += () => currentIndex = 0;

    public bool IsFree => _isFree;

    public int Cost => _cost;

    public override void OnCustomEnable()
    {
        var challenge = EquipItem.ChallengeToReload;
        if (_challengeName != null)
            _challengeName.text = challenge?.ChallengeName ?? string.Empty;
        _challengeID = challenge?.ChallengeID ?? -1;
        // Only a count of 0 or less is free, so the first counted replacement makes the next
        // opening a paid one.
        _isFree = Data.Player.ReloadedChallenges <= 0;
        if (!_isFree)
            GetCost(OnCostCallback);
        _noteFreeHolder?.SetActive(_isFree);
        _notePaidHolder?.SetActive(!_isFree);
        if (_acceptButton != null)
            _acceptButton.interactable = true;
    }

    public static void GetCost(Action<VirtualGood> callback) => IAPManager.Instance.GetVirtualGood(CostShortCode, callback);

    public void OnCostCallback(VirtualGood? virtualGood)
    {
        if (virtualGood is null)
            return;
        // Without a valid price entry the purchase is blocked. A null answer, handled above,
        // leaves the popup as it is.
        if (virtualGood.Status == Status.NotFound)
        {
            Debug.Log("Short Code invalid. Check data.");
            if (_acceptButton != null)
                _acceptButton.interactable = false;
            return;
        }
        // A good without a price list becomes a list of one, so every paid replacement costs the
        // same.
        var prices = virtualGood.CostPerElo ?? [virtualGood.Cost];
        Debug.Log("<color=green>COUNT: " + prices.Count + "</color>");
        // With three prices, one replacement made picks index 1, and five pick index 2, the last.
        // An empty list gives index 0, which is why the next line checks the count before reading.
        currentIndex = PriceIndex(Data.Player.ReloadedChallenges, prices.Count);
        var price = prices.Count > 0 ? prices[currentIndex] : 0f;
        if (_textPrice != null)
        {
            _textPrice.text = price.ToString(CultureInfo.InvariantCulture);
            // Must follow the text assignment, as the width is taken from the text's preferred
            // width.
            FitWidth(_textPrice);
        }
        if (_textNote != null)
        {
            LocalizedLabel.Set(_textNote, LocalizationController.GetSingleText("Replace_Challenge_Diamonds"));
            FitWidth(_textNote);
        }
        _recalculateWidth?.Recalculate();
        _cost = (int)price;
    }

    /// <summary>The price step of the next replacement: one per replacement made, the last serving for all later ones.</summary>
    public static int PriceIndex(int replacementsMade, int prices) => Math.Max(0, Math.Min(replacementsMade, prices - 1));

    static void FitWidth(Text text)
    {
        if (text.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = new Vector2(text.preferredWidth, rect.sizeDelta.Y);
    }

    public void OnReplaceButtonClick()
    {
        // Blocks a second tap while the replacement or purchase runs; OnCustomEnable enables the
        // button again.
        if (_acceptButton != null)
            _acceptButton.interactable = false;
        if (_isFree)
            ReplaceChallenge();
        else
            ReplaceForDiamonds();
    }

    public void ReplaceForDiamonds()
    {
        if (IAPManager.Instance.GetPlayerDiamonds() < _cost)
        {
            ViewControl.Control?.ShowNeedDiamondsPopUp();
            return;
        }
        // Checked before the purchase, so no diamonds are spent when there is no challenge to
        // replace.
        if (EquipItem.ChallengeToReload is null)
        {
            Hide();
            return;
        }
        // Passes the same price step that the popup displayed.
        IAPManager.Instance.PurchaseIAP(CostShortCode, OnPurchased, string.Empty, 0, null, null, false, currentIndex, null);
    }

    public void OnPurchased(VirtualGoodResponse response)
    {
        // The challenge is replaced only after a successful purchase. The purchase is first taken
        // out of the local buffer by its ID, so that call has to come before the ID is cleared.
        if (response.PurchaseSuccess && !response.HasError)
        {
            Data.RemoveFromLocalBuffer(IAPManager.Instance.PurchaseID);
            IAPManager.Instance.PurchaseID = string.Empty;
            ReplaceChallenge();
            ViewControl.UpdateHeader(true);
            // Diamonds spent here themselves count towards challenges that ask for spending.
            ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
        }
        else
            Debug.Log("Purchase failed");
        Hide();
    }

    /// <summary>
    /// Replaces the stored challenge, or, for a reloading one, the challenge that reloads last, so the other reload
    /// dates stay. The count of replacements rises only once the replacement is made.
    /// </summary>
    public void ReplaceChallenge()
    {
        var saved = Data.Player.Challenges ?? [];
        var used = saved.Select(c => c.ID).ToList();
        // The stored list may no longer hold the challenge the popup was opened for; then nothing
        // is requested or counted.
        if (saved.FirstOrDefault(c => c.ID == _challengeID) is not { } record)
        {
            Hide();
            return;
        }
        if (record.Status == ChallengeStatus.Reload)
            record = FindLatestReloadChallenge(record);
        DateTime? saveTime = record.ReloadDate;
        var ids = new List<int> { record.ID };
        // An index of -1 requests a missing challenge and passes the old reload date along; any
        // other index takes the next from the sequence. Both count the replacement only on success
        // and refresh the challenges either way.
        if (Data.Player.ChallengeIndex == -1)
            GameSparksManager.FindMissingChallenges(ids, used, saveTime, response =>
            {
                Data.FindMissingChallengeFinished(response);
                if (!response.HasErrors)
                    CountReplacement();
                ViewControl.RefreshChallenges();
            });
        else
            GameSparksManager.ReplaceChallengesFromSequence(ids, ReplaceChallengeCallback);
        // Closes the popup without waiting for the answer; the callbacks finish the work
        // afterwards.
        Hide();
    }

    /// <summary>
    /// Starts from the given record and keeps the latest date: 10:00 against 12:00 and 11:00
    /// returns the 12:00 one. A record without a date gives way to the next one in the list, so a
    /// dated record wins over an undated one. Equal dates keep the earlier find.
    /// </summary>
    public static PlayerChallengeData FindLatestReloadChallenge(PlayerChallengeData record)
    {
        var best = record;
        foreach (var other in Data.Player.Challenges ?? [])
        {
            if (best.ReloadDate is null || (other.ReloadDate is { } date && date > best.ReloadDate))
                best = other;
        }
        return best;
    }

    public void ReplaceChallengeCallback(bool finished)
    {
        if (finished)
        {
            AnalyticsHelper.LogChallengeReplaced(_challengeID);
            CountReplacement();
            // CountReplacement saves only the count, so the new challenge and the sequence
            // position need this save.
            ChallengeRewards.Save("ReplaceChallengeScript => ReplaceChallengeCallback", [], [],
                nameof(PlayerDataManager.PlayerData.Challenges), nameof(PlayerDataManager.PlayerData.ChallengeIndex));
        }
        ViewControl.RefreshChallenges();
    }

    static void CountReplacement()
    {
        Data.Player.ReloadedChallenges++;
        ChallengeRewards.Save("ReplaceChallengeScript -> ReplaceChallenge", [], [], nameof(PlayerDataManager.PlayerData.ReloadedChallenges));
    }
}
