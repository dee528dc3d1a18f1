/*
 * Drives a PlayAdButton against an AdMediation whose delays and ad length are set by
 * AdsDevSettings. The constructor puts the recording services into static holders, fills three
 * purchased deal slots and only then creates the button. A test hands over a deal with
 * EnableAdButton, lets Run advance the engine frames, and clicks. The outcome is read from the
 * slots in Data.Player, the requests kept by RecordingBackend and the messages kept by Dialogs.
 */
using Engine;
using Engine.UI;
using Game.Tests.Requests;
using Platform.Ads;
using Platform.DevSettings;
using Platform.NativeDialogs;
using static Enumerations;

namespace Game.Tests.Ads;

/// <summary>The ad button of a bought daily deal: which deals it offers a refresh for, and what a watched ad changes.</summary>
public sealed class DailyDealAdTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame. The 0.1 second ad therefore spans about five frames, and
    /// Run(20) covers 0.4 seconds.
    /// </summary>
    const float Frame = 0.02f;
    readonly EngineSandbox sandbox = new();
    readonly TempDataFolder folder = new();
    readonly RecordingBackend backend = new();
    readonly AdMediation ads = new(new AdsDevSettings { InitDelaySeconds = 0f, LoadDelaySeconds = 0f, AdSeconds = 0.1f });
    readonly Dialogs dialogs = new();
    readonly PlayAdButton button;

    /// <summary>
    /// Both popup kinds add their message to one list, so an empty list proves that neither kind
    /// was shown.
    /// </summary>
    sealed class Dialogs : INativePopups
    {
        public List<string> Shown { get; } = [];

        public void ShowDialogPopup(string title, string message, string yesText, string noText) => Shown.Add(message);

        public void ShowMessagePopup(string title, string message, string buttonText) => Shown.Add(message);
    }

    public DailyDealAdTests()
    {
        BackendService.Backend = backend;
        PlatformServices.Ads = ads;
        Tolvane.Plugin.PopupManager.Popups = dialogs;
        ads.SetSdkKey("test");
        ads.InitializeSdk();
        Data.Player = new PlayerDataManager.PlayerData { AdSettings = new AdConfigurationDataModel() };
        // Indexes start at 1 while list positions start at 0, so Deal(2) belongs to Slot[1]. Each
        // slot starts as purchased, which lets a test see the flag being cleared.
        Data.Player.DailyDeals.Slot = [.. Enumerable.Range(1, 3).Select(i => new DailyDealSlot { Index = i, ShortCode = "DD_" + i, Purchased = true })];
        var go = new GameObject("PlayAdButton", typeof(RectTransform));
        go.AddComponent<Button>();
        button = go.AddComponent<PlayAdButton>();
        Run(2);
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        Data.Player = new PlayerDataManager.PlayerData();
        folder.Dispose();
        sandbox.Dispose();
    }

    static void Run(int frames) => EngineSandbox.Tick(frames, Frame);

    static UIDailyDealItem Deal(int index, RewardType reward = RewardType.Card, CardType card = CardType.Primary, bool refreshed = false) =>
        new() { Index = index, RewardType = reward, CardType = card, Purchased = true, AdRefreshed = refreshed };

    /// <summary>
    /// Needs both an active object and an interactable button. After a failed ad the object stays
    /// active but cannot be clicked, so this is false.
    /// </summary>
    bool Offered => button.gameObject.activeSelf && button.GetComponent<Button>()!.interactable;

    /// <summary>
    /// Columns are the row name, reward, card type, already refreshed, placement enabled and the
    /// expected offer. The crate row keeps the Primary card type, so only its reward type can rule
    /// it out.
    /// </summary>
    public static TheoryData<string, RewardType, CardType, bool, bool, bool> Deals => new()
    {
        { "primary card", RewardType.Card, CardType.Primary, false, true, true },
        { "secondary card", RewardType.Card, CardType.Secondary, false, true, true },
        { "armour card", RewardType.Card, CardType.Armor, false, true, true },
        { "mask card", RewardType.Card, CardType.Mask, false, true, false },
        { "crate", RewardType.Crate, CardType.Primary, false, true, false },
        { "refreshed already", RewardType.Card, CardType.Primary, true, true, false },
        { "placement off", RewardType.Card, CardType.Primary, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Only_a_weapon_or_armour_card_deal_not_yet_refreshed_gets_the_button(string name, RewardType reward, CardType card, bool refreshed, bool enabled, bool offered)
    {
        // The placement is switched before EnableAdButton, because the offer is checked straight
        // after that call with no frames run in between.
        Data.Player.AdSettings!.GetAdSettings(AdTypes.DAILY_DEAL).enabled = enabled;
        button.EnableAdButton(Deal(2, reward, card, refreshed));
        Assert.True(offered == Offered, name);
    }

    [Fact]
    public void A_watched_ad_makes_the_deals_slot_buyable_again_saves_the_deals_and_hides_the_button()
    {
        button.EnableAdButton(Deal(2));
        Run(3);

        button.GetComponent<Button>()!.onClick.Invoke();
        // Twenty frames outlast the 0.1 second ad, so its close button can be pressed on the next
        // line. The deal is only checked after that press and five more frames.
        Run(20);
        ads.Showing!.CloseButton!.onClick.Invoke();
        Run(5);

        var slot = Data.Player.DailyDeals.Slot[1];
        Assert.Equal((true, false), (slot.AdRefeshed, slot.Purchased));
        // The other two slots must stay purchased and not refreshed, which proves that the change
        // is matched to the deal's index.
        Assert.All(Data.Player.DailyDeals.Slot.Where(s => s != slot), s => Assert.Equal((false, true), (s.AdRefeshed, s.Purchased)));
        // Exactly one player save may be sent. Its payload has to name the calling method as well
        // as the DailyDeals data.
        var save = Assert.Single(backend.Sent, s => s.Key == "UPDATE_PLAYER");
        Assert.Contains("PlayAdButton -> ReEnableDDButton()", save.Payload);
        Assert.Contains("DailyDeals", save.Payload);
        Assert.False(button.gameObject.activeSelf);
        Assert.Empty(dialogs.Shown);
    }

    [Fact]
    public void An_ad_that_fails_changes_nothing_and_leaves_the_button_unclickable_until_the_deal_is_laid_out_again()
    {
        // A network that finds no ad: the tap answers no fill at once.
        var empty = new AdMediation(new AdsDevSettings { InitDelaySeconds = 0f, LoadDelaySeconds = 0f, FillRate = 0f });
        // Replaces the constructor's ad service before the deal is laid out. A fill rate of 0
        // makes the tap end in one dialog and no save.
        PlatformServices.Ads = empty;
        empty.SetSdkKey("test");
        empty.InitializeSdk();
        button.EnableAdButton(Deal(1));
        Run(3);
        button.OnClick();
        Run(5);

        Assert.Single(dialogs.Shown);
        Assert.DoesNotContain(backend.Sent, s => s.Key == "UPDATE_PLAYER");
        Assert.False(Data.Player.DailyDeals.Slot[0].AdRefeshed);
        // The button stays visible but is not clickable, and laying out the same deal again is
        // enough to make it clickable.
        Assert.True(button.gameObject.activeSelf);
        Assert.False(Offered);
        button.EnableAdButton(Deal(1));
        Assert.True(Offered);
    }
}
