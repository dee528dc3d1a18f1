using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using static DiamondsHelper;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped lobby's spot beside a friend in a diamond match: it is offered for a friend who sat down while his fee
/// can still be taken, prices that fee for his region from the shipped catalogue, and on accept adds it to the match's
/// payments; a decline or a friend who leaves leaves nothing to pay for him, and one who returns is offered again.
/// </summary>
public sealed class FriendsFeeSpotTests : IDisposable
{
    const string Friend = "friend-7";

    readonly ShippedMenuBed bed;
    readonly DiamondsHelper fees;
    readonly LobbyPanel lobby;

    public FriendsFeeSpotTests()
    {
        bed = new ShippedMenuBed(() => Data.Player.PlayerID = "player-1");
        ShippedShop.Load();
        IAPManager.Instance.CreditPlayerDiamondsLocal(1000);
        fees = EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!.Diamonds!;
        fees.Reset();
        fees._type = MultiplayerType.FRIENDS;
        lobby = LobbyPanel.Find()!;
        ViewControl.Control!.ShowLobbyView();
        ShippedMenuBed.Settle();
    }

    public void Dispose() => bed.Dispose();

    static int Fee(int index) => (int)IAPManager.Instance.GetVirtualGood(FeeCode)!.CostPerElo![index];

    void AcceptOwnFee() => fees.RegisterPayment(new PaymentInfo(LocalUserId, LocalUserId, Data.Player.Region - 1));

    // The friend's character as the match dresses it: his user id and his region from the backend's loadout record.
    PurchaseMPSpot SitDown(string region)
    {
        var character = new GameObject("Friend character");
        var inventory = character.AddComponent<InventoryServer>();
        (inventory.UserId, inventory.Region) = (Friend, region);
        var slot = LobbyPanel.GetMpCharacterSlot(new MPPlayerData(character, Friend, 0, 100, 50, false, "Friend", 4))!;
        var widget = slot == lobby._mpSlot01 ? lobby._player01! : lobby._player02!;
        return widget.GetComponentInChildren<PurchaseMPSpot>(true)!;
    }

    static SingleActionPopupPanel? OpenConfirmation() =>
        PopupController.Instance!.IsSpecificPopUpActive(SingleActionPopupPanel.PopupName)
            ? (SingleActionPopupPanel)PopupController.Instance.GetPopupByName(SingleActionPopupPanel.PopupName)!
            : null;

    static SingleActionPopupPanel Tap(PurchaseMPSpot spot)
    {
        spot.GetComponent<Button>()!.onClick.Invoke();
        ShippedMenuBed.Settle();
        return OpenConfirmation() ?? throw new InvalidOperationException("the spot opened no confirmation");
    }

    public static TheoryData<bool, MultiplayerType, bool> Offers => new()
    {
        // own fee accepted, match, spot offered
        { true, MultiplayerType.FRIENDS, true },
        { false, MultiplayerType.FRIENDS, false },
        { true, MultiplayerType.FINDCREW, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_spot_is_offered_only_in_a_friends_match_whose_own_fee_was_accepted(bool ownFee, MultiplayerType type, bool offered)
    {
        fees._type = type;
        if (ownFee)
            AcceptOwnFee();

        var spot = SitDown("3");

        Assert.Equal(offered, spot.gameObject.activeInHierarchy);
        Assert.Equal(offered ? Friend : string.Empty, spot.GetUserID());
    }

    [Theory]
    // region index set on the spot (none: the catalogue lacks the fee), one diamond short of both fees, popup opened
    [InlineData(2, false, "SingleActionPopup")]
    [InlineData(0, false, "SingleActionPopup")]
    [InlineData(-1, false, null)]
    [InlineData(99, false, null)]
    [InlineData(null, false, null)]
    [InlineData(2, true, "NeedDiamondsParent")]
    public void A_tap_prices_the_friends_region_and_asks_only_when_that_fee_exists_and_can_be_paid_with_the_others(int? region, bool short_, string? popup)
    {
        AcceptOwnFee();
        var spot = SitDown("3");
        spot.SetRegion(region ?? 2);
        if (short_)
            IAPManager.Instance.CreditPlayerDiamondsLocal(Fee(0) + Fee(region!.Value) - 1);
        if (region is null)
            IAPManager.Instance.VirtualGoods.Remove(FeeCode);

        spot.GetComponent<Button>()!.onClick.Invoke();
        ShippedMenuBed.Settle();

        Assert.Equal(popup is not null, PopupController.Instance!.IsAnyPopupActive());
        if (popup is not null)
            Assert.True(PopupController.Instance.IsSpecificPopUpActive(popup));
        if (popup == SingleActionPopupPanel.PopupName)
            Assert.Contains($" {Fee(region!.Value)} diamonds", OpenConfirmation()!._textDescription!.text);
    }

    // The server charges every fee of the purchase at the payer's region: a friend of region 3 is paid for at the
    // price of the payer's region 1, which the confirmation shows.
    [Fact]
    public void Accepting_adds_the_friends_fee_at_the_payers_price_to_the_one_debit_and_a_friend_who_leaves_is_no_longer_paid_for()
    {
        AcceptOwnFee();
        var spot = SitDown("3");

        var confirmation = Tap(spot);
        Assert.Contains($" {Fee(0)} diamonds", confirmation._textDescription!.text);
        confirmation._actionButtonImage!.GetComponent<Button>()!.onClick.Invoke();
        ShippedMenuBed.Settle();

        Assert.Equal([new PaymentInfo(LocalUserId, LocalUserId, 0), new PaymentInfo(LocalUserId, Friend, 0)], fees.Payments);
        Assert.Equal(2 * Fee(0), fees.TotalCost);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(PopupController.Instance!.IsAnyPopupActive());
        Assert.Null(confirmation.OnAcceptClickAction);
        Assert.Null(confirmation.OnDeclineClickAction);
        // He cannot be paid for twice.
        Assert.False(fees.CanPayFor(Friend));

        lobby.RefreshSlots(Friend);

        Assert.Equal([new PaymentInfo(LocalUserId, LocalUserId, 0)], fees.Payments);
        Assert.Equal(Fee(0), fees.TotalCost);
        // Back in the room, his fee is offered again.
        lobby.SetUpSlotsOnReconnect(Friend);
        Assert.Single(LobbyPanel.Find()!.GetComponentsInChildren<PurchaseMPSpot>(), s => s.GetUserID() == Friend);
    }

    [Fact]
    public void Declining_keeps_nothing_and_a_debit_begun_while_the_popup_was_open_takes_no_late_fee()
    {
        AcceptOwnFee();
        var spot = SitDown("3");

        var confirmation = Tap(spot);
        confirmation._cancelButton!.GetComponent<Button>()!.onClick.Invoke();
        ShippedMenuBed.Settle();

        Assert.Single(fees.Payments);
        Assert.True(spot.gameObject.activeSelf);
        Assert.Equal(Friend, spot.GetUserID());
        Assert.Null(confirmation.OnAcceptClickAction);
        Assert.False(PopupController.Instance!.IsAnyPopupActive());

        Tap(spot);
        fees.DebitDiamonds();
        spot.OnAccept();

        Assert.Single(fees.Payments);
        var (_, payload, _) = Assert.Single(bed.Backend.Held, h => h.Key == "BUY_VIRTUAL_GOOD");
        Assert.Contains("\"MULTIPLE_PURCHASE\":\"[0]\"", payload, StringComparison.Ordinal);
    }
}
