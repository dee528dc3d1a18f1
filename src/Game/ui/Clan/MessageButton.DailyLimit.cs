/*
 * Opens a card request's donation limit box in two steps: ViewDailyLimitInfo logs the press and
 * schedules InstantiateDailyLimit, which builds the box under this row and fills it from
 * _cardRequest.
 */
using Engine.UI;

/// <summary>The card request row's daily limit box, one open at a time over all rows.</summary>
public partial class MessageButton
{
    const float DailyLimitDelay = 0.1f;
    static readonly Vector2 DailyLimitPlace = new(-50f, -12f);

    public GameObject? CardRequestInfoLimit;

    static GameObject? _cardRequestInfo;

    static MessageButton() => Runtime.ResetCallbacks += () => _cardRequestInfo = null;

    public void ViewDailyLimitInfo()
    {
        PressedButton.Log("Clan_ViewDailyLimitButton");
        // Two presses within 0.1 seconds schedule two calls; the guard in InstantiateDailyLimit
        // stops the second once the first has made its box.
        Invoke(nameof(InstantiateDailyLimit), DailyLimitDelay);
    }

    public void InstantiateDailyLimit()
    {
        if (_cardRequestInfo.Exists() || _cardRequest is null || !CardRequestInfoLimit.Exists())
            return;
        // Must precede SetUpInfo, which takes the counts and time from _cardRequest as this call
        // leaves them.
        UpdateCardRequest();
        _cardRequestInfo = Instantiate(CardRequestInfoLimit, transform);
        _cardRequestInfo.SetActive(true);
        _cardRequestInfo.GetComponent<CardRequestDailyLimit>()?.SetUpInfo(_cardRequest!.CurrentDailyDonations, _cardRequest.DailyLimitDonations, _cardRequest.Time);
        var rect = _cardRequestInfo.GetComponent<RectTransform>()!;
        rect.localScale = Vector3.One;
        rect.anchoredPosition = DailyLimitPlace;
    }
}
