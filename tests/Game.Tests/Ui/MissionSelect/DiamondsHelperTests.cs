/*
 * Exercises the fee helper from the affordability check to the backend's reply, with real
 * catalogue prices and a backend that holds each request until the test answers it. The
 * constructor fills the static player, backend and shop, and Dispose clears the backend and tears
 * the fixtures down in reverse order. A test agrees to a fee with OnAccept, sends it with
 * DebitDiamonds, and then either inspects the held request or answers it and lets the popups
 * settle before looking at them.
 */
using Engine;
using Game.Tests.Prefs;
using Game.Tests.UI;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using static DiamondsHelper;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The diamond match's entry fee on the shipped catalogue: too few diamonds open the need-diamonds popup, the fees
/// agreed to go out as one purchase, and every debit ends, paid or refused, with the player told of a refusal.
/// </summary>
public sealed class DiamondsHelperTests : IDisposable
{
    // The data folder first: making it starts the engine afresh, which would forget the popup controller.
    readonly PrefsFolder folder = new();
    readonly PopupScene popups = new();
    readonly LogCapture log = new();
    readonly HeldBackend backend = new() { Authenticated = true };
    readonly DiamondsHelper helper;

    public DiamondsHelperTests()
    {
        folder.Start();
        Application.contentPath = RepositoryPaths.Content;
        LocalizationController.LoadDataFromFile();
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "player-1", Region = 1 };
        Purchase.LoadPurchase();
        BackendService.Backend = backend;
        ShippedShop.Load();
        // Drops whatever the set-up itself sent, so that index 0 and the single held request in
        // the tests are the debit's own.
        backend.Held.Clear();
        ViewControl.BackTrace.Push("ShowCrimeMapView");
        new GameObject("Router").AddComponent<ViewControl>();
        helper = new GameObject("Fee").AddComponent<DiamondsHelper>();
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        log.Dispose();
        popups.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Regions count from 1 and CostPerElo from 0, so region 3 reads index 2. Reading the price
    /// here keeps the tests independent of the actual fees.
    /// </summary>
    static int Fee(int region) => (int)IAPManager.Instance.GetVirtualGood(FeeCode)!.CostPerElo![region - 1];

    [Theory]
    // region, diamonds short of the fee (none: region without a fee), popup opened
    [InlineData(1, 1, "NeedDiamondsParent")]
    [InlineData(3, 0, "SingleActionPopup")]
    [InlineData(10, null, null)]
    public void The_fee_check_opens_the_need_diamonds_popup_when_diamonds_are_short_and_otherwise_asks_for_the_fee(int region, int? short_, string? popup)
    {
        Data.Player.Region = region;
        // Region 1 gets one diamond less than its fee, and region 3 exactly its fee, which must be
        // enough. Region 10 has no fee to read, so it takes a flat 1000 and Fee is not called.
        IAPManager.Instance.CreditPlayerDiamondsLocal(short_ is { } missing ? Fee(region) - missing : 1000);

        helper.OnLaunchWithDiamonds();
        PopupScene.Settle();

        Assert.Equal(popup is null ? [] : [popup], popups.Opened);
        // A region without a fee opens no popup; its only sign is this one logged error.
        Assert.Equal(popup is null ? 1 : 0, log.Errors.Count(e => e.Contains("Something went wrong. Please Check.")));
        if (popup == SingleActionPopupPanel.PopupName)
            Assert.Contains($" {Fee(region)} diamonds", ((SingleActionPopupPanel)popups.Popup(popup))._textDescription!.text);
    }

    [Fact]
    public void Accepted_fees_go_out_as_one_purchase_and_a_second_debit_or_one_without_fees_sends_nothing()
    {
        // Nothing has been agreed yet, so this debit must send nothing; the single held request
        // checked below covers it too.
        helper.DebitDiamonds();
        helper.OnAccept();
        helper.RegisterPayment(new PaymentInfo("player-1", "friend", 2));
        // Deregistering the first payment's receiver must not lose a fee already agreed: both
        // indices still go out in "[0,2]".
        helper.DeregisterPayment(helper.Payments[0].RecieverID);

        helper.DebitDiamonds();
        // The first debit is still unanswered here, so this one must not charge the player again.
        helper.DebitDiamonds();

        var (key, payload, _) = Assert.Single(backend.Held);
        var sent = JObject.Parse(payload);
        Assert.Equal(("BUY_VIRTUAL_GOOD", FeeCode, "[0,2]"), (key, (string?)sent["SHORT_CODE"], (string?)sent["MULTIPLE_PURCHASE"]));
        // The friend's payment carries 2, which is already a zero-based index, so its price is
        // that of region 3.
        Assert.Equal(Fee(1) + Fee(3), helper.TotalCost);
    }

    public static TheoryData<MultiplayerType, string?, bool, bool, string?> Debits => new()
    {
        // match, reply (none: a reply with errors), paid, success event, popup opened
        { MultiplayerType.FINDCREW, """{"data":{"PlayerCash":0,"PlayerDiamonds":90,"PurchaseSuccess":true}}""", true, true, null },
        { MultiplayerType.FRIENDS, """{"data":{"PlayerCash":0,"PlayerDiamonds":90,"PurchaseSuccess":true}}""", true, false, null },
        { MultiplayerType.FINDCREW, """{"data":{"PlayerCash":0,"PlayerDiamonds":3,"PurchaseSuccess":false,"ERROR":{"verificationError":6}}}""", false, false, "NeedDiamondsParent" },
        { MultiplayerType.FRIENDS, null, false, false, "MessagePopup" },
    };

    [Theory]
    [MemberData(nameof(Debits))]
    public void Every_debit_ends_a_friends_match_success_counts_as_paid_and_a_refusal_is_shown(MultiplayerType type, string? reply, bool paid, bool succeeded, string? popup)
    {
        helper._type = type;
        var events = new List<string>();
        // Both events go into one list, so an unexpected extra event fails the test just as a
        // missing one does.
        helper.OnPaymentSuccess += () => events.Add("success");
        helper.OnPaymentFailed += () => events.Add("failed");
        helper.OnAccept();

        helper.DebitDiamonds();
        backend.Answer(0, reply);
        PopupScene.Settle();

        Assert.Equal((paid, false), (helper.DebtPaid(), helper.PaymentInProgress));
        // A find-crew match raises "success" when paid and "failed" when refused; a friends match
        // raises neither, whatever the reply, so its outcome has to be read from DebtPaid.
        Assert.Equal(succeeded ? ["success"] : paid || type == MultiplayerType.FRIENDS ? [] : ["failed"], events);
        Assert.Equal(popup is null ? [] : [popup], popups.Opened);
        // A refused payment stays in the list, while a paid one is removed.
        Assert.Equal(paid ? 0 : 1, helper.Payments.Count);
    }

    [Fact]
    public void A_fee_the_catalogue_lacks_ends_the_debit_and_tells_the_player()
    {
        helper.OnAccept();
        // The fee is removed only after it was accepted, so the debit has a payment to make but
        // finds no price; it has to end before any request is sent.
        IAPManager.Instance.VirtualGoods.Remove(FeeCode);

        helper.DebitDiamonds();
        PopupScene.Settle();

        Assert.False(helper.PaymentInProgress);
        Assert.Empty(backend.Held);
        Assert.Equal(["MessagePopup"], popups.Opened);
    }
}
