using Engine.UI;
using Tolvane.AdSystemCore;
using static Enumerations;

/// <summary>
/// The ad button on a bought daily deal: a watched ad makes a weapon or armour card deal buyable once more. The
/// button stays unclickable after its tap, whatever the ad does, until the deal is laid out again.
/// </summary>
public class PlayAdButton : Behaviour
{
    const string AdUnit = nameof(AdTypes.DAILY_DEAL);
    const string Method = "PlayAdButton -> ReEnableDDButton()";

    UIDailyDealItem? _item;

    Button? OwnButton => GetComponent<Button>();

    protected override void Awake() => OwnButton?.onClick.AddListener(OnClick);

    /// <summary>Offers the refresh for a deal that may have one; any other deal hides the button.</summary>
    public void EnableAdButton(UIDailyDealItem item)
    {
        var entry = (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.DAILY_DEAL);
        if (!entry.enabled || item.AdRefreshed || item.RewardType != RewardType.Card || item.CardType is not (CardType.Primary or CardType.Secondary or CardType.Armor))
        {
            DisableAdButton();
            return;
        }
        _item = item;
        SetClickable(true);
        gameObject.SetActive(true);
        AdNetworkManager.RequestAdWithUnitName(AdUnit);
    }

    public void DisableAdButton()
    {
        SetClickable(false);
        gameObject.SetActive(false);
    }

    public void OnClick()
    {
        SetClickable(false);
        RewardedAdOffer.Show(this, AdUnit, () =>
        {
            ReEnableDDButton();
            gameObject.SetActive(false);
        });
    }

    /// <summary>Marks the deal's slot refreshed and not bought, saves the day's deals and redraws an open shop.</summary>
    public void ReEnableDDButton()
    {
        if (_item is null)
            return;
        var slot = Data.Player.DailyDeals.Slot[_item.Index - 1];
        slot.AdRefeshed = true;
        slot.Purchased = false;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.DailyDeals), Data.Player.DailyDeals)]),
            new UpdataPlayerItemsParameters { methodName = Method }, GameSparksManager.UpdateFinished);
        ViewControl.RefreshShop();
    }

    void SetClickable(bool clickable)
    {
        if (OwnButton is { } button)
            button.interactable = clickable;
    }
}
