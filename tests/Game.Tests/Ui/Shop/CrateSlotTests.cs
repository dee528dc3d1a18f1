/*
 * Drives the safehouse crate slots by writing Data.Player.Crates, settling the menu and reading
 * the slot objects by their scene paths. Taps go through Click, and what follows is read from the
 * popup, from the static EquipItem and from the requests the backend holds until a test answers
 * them. Locked and Opening build the crates, with times counted from the bed's fixed Now. The last
 * two tests call the popup's GiveReward directly instead of playing an ad.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Newtonsoft.Json.Linq;
using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;
using Type = Enumerations.CrateType;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped safehouse's crate slots by the state of their crates, what a tap on each opens, and the crate popup's
/// layouts and ad speed-up.
/// </summary>
public sealed class CrateSlotTests : IDisposable
{

    readonly ShippedMenuBed bed;

    public CrateSlotTests() => bed = new ShippedMenuBed();

    public void Dispose()
    {
        bed.Dispose();
    }

    /// <summary>
    /// Unlocking takes 601 seconds, one more than ten minutes, and no opening end is set.
    /// </summary>
    static Crate Locked(Type type = Type.Silver) => new() { Type = type, Status = State.Locked, SecToOpen = 601, PlayerEloSpan = 1, NotificationID = "", TutIndex = -1 };

    /// <summary>
    /// The end is an absolute date, while SecToOpen is -1. The notification ID "old" lets the ad
    /// test see that it gets replaced.
    /// </summary>
    static Crate Opening(double seconds) => Locked() with { Status = State.Openning, SecToOpen = -1, OpenningDate = Now.AddSeconds(seconds), NotificationID = "old" };

    /// <summary>
    /// A view that is not found counts as hidden, and so does one whose parent is inactive.
    /// </summary>
    static bool Shown(int slot, string view) => GameObject.Find($"Canvas/SafeHouse/CrateSlots/Slot{slot}/{view}") is { } found && found.activeInHierarchy;

    static string Label(int slot, string view) => GameObject.Find($"Canvas/SafeHouse/CrateSlots/Slot{slot}/{view}")!.GetComponent<Text>()!.text;

    static float Scale(int slot) => GameObject.Find($"Canvas/SafeHouse/CrateSlots/Slot{slot}")!.transform.localScale.X;

    /// <summary>
    /// The order matters: ShownViews filters this list, so the expected lists must name their views
    /// in the same order.
    /// </summary>
    static readonly string[] Views = ["Empty", "Locked", "Tap", "Status", "Opened", "Tier"];

    [Fact]
    public void Each_slot_shows_the_views_of_its_crates_state_and_whether_another_crate_opens()
    {
        // None of the three crates sets a SlotIndex, so here the slots follow the crates' places
        // in the list and the fourth stays empty.
        Data.Player.Crates = [Opening(3600), Locked(), Locked() with { Status = State.Opened }];
        Settle();

        string[] ShownViews(int slot) => [.. Views.Where(v => Shown(slot, v))];
        Assert.Equal(["Tap", "Status", "Tier"], ShownViews(0));
        Assert.Equal(LocalizationController.GetSingleText("Speed_Up"), Label(0, "Tap"));
        Assert.Equal(Data.FormatTimeHours(3600), Label(0, "Status"));
        Assert.Equal(["Locked", "Status", "Tier"], ShownViews(1));
        // A locked crate shows its full unlock time, 601 seconds, where the opening one above
        // shows the time left.
        Assert.Equal((Data.FormatTimeHours(601), 1f), (Label(1, "Status"), Scale(1)));
        Assert.Equal(["Opened", "Tier"], ShownViews(2));
        // The scale tells the states apart: 1 for a crate that has to wait, 1.06 for an opened one
        // and 0.94 below for one that can be started. The last argument compares to three
        // decimals.
        Assert.Equal(1.06f, Scale(2), 3);
        Assert.Equal(["Empty"], ShownViews(3));

        // Once no crate opens, a locked crate invites the start.
        Data.Player.Crates = [Locked()];
        Settle();
        Assert.Equal(["Tap", "Status", "Tier"], ShownViews(0));
        Assert.Equal((LocalizationController.GetSingleText("Tap_To_Unlock"), 0.94f), (Label(0, "Tap"), Scale(0)));
    }

    [Theory]
    [InlineData(Type.Silver, true)]
    [InlineData(Type.CrownCrate, false)]
    public void A_locked_crate_while_another_opens_offers_its_whole_price_or_nothing_for_crown_crates(Type type, bool popup)
    {
        Data.Player.Crates = [Opening(3600), Locked(type) with { SlotIndex = 1 }];
        Settle();
        Click("Slot1");

        Assert.Equal(popup, PopupController.Instance!.IsSpecificPopUpActive("OpenCrate"));
        // A crown crate opens no popup, so there is nothing further to read.
        if (!popup)
            return;
        Assert.True(EquipItem.CanSpeedUp);
        Assert.Equal(1, EquipItem.CurrentCrate);
        var status = GameObject.Find("OpenCrate/Content/Progress/Status")!.GetComponent<Text>()!;
        Assert.Equal((LocalizationController.GetSingleText("Menu_Crate_Status_Opening"), new Color(1f, 0f, 0f, 1f)), (status.text, status.color));
        // The crate has not begun to open, so the price covers its whole unlock time and not a
        // remainder.
        Assert.Equal(Data.HowManyDiamonsNeeded(Data.GetCrateTime(Data.Player.Crates[1])).ToString(), GameObject.Find("OpenCrate/Content/OpenNowButton/Price")!.GetComponent<Text>()!.text);
        Assert.False(GameObject.Find("OpenCrate/Content/AdButton")!.GetComponent<Button>()!.interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opened_crate_tapped_opens_on_the_server_and_reveals_its_grant_or_stays_in_its_slot_when_refused(bool granted)
    {
        Data.Player.Crates = [Locked() with { Status = State.Opened }];
        Settle();
        Click("Slot0");
        // Other requests may be held as well, so the index is looked up by key and used again for
        // the answer. If nothing was sent it is -1 and the next line throws.
        var ask = bed.Backend.Held.FindIndex(h => h.Key == "OPEN_CRATE");
        Assert.Equal(0, (int)JObject.Parse(bed.Backend.Held[ask].Payload)["SLOT_INDEX"]!);
        // The crate stays in the list until the server answers, so a refusal has nothing to
        // restore.
        Assert.Single(Data.Player.Crates);

        bed.Backend.Answer(ask, granted ? CrateReplies.Granted : CrateReplies.Refused);
        Settle();

        // The balance reads 130 after the grant and stays at 5 after a refusal.
        Assert.Equal(granted ? 130 : 5, IAPManager.Instance.GetPlayerCash());
        Assert.Equal(granted, UI_PanelControlWithFade.IsPanelActive("Reward"));
        if (!granted)
        {
            Assert.True(Shown(0, "Opened"));
            Assert.Single(Data.Player.Crates);
            return;
        }
        Assert.Empty(Data.Player.Crates);
        Assert.Equal(3, ItemsFixture.Held("Falcon").NumberOfCards);
        Assert.Contains("UPDATE_PLAYER", bed.Backend.Held.Select(h => h.Key));
        // The server's reply already brought the cash, so a credit request from the game would pay
        // it twice.
        Assert.DoesNotContain("CREDIT_PLAYER_CASH", bed.Backend.Held.Select(h => h.Key));
    }

    [Fact]
    public void An_opening_crate_popup_counts_its_price_down_and_closes_when_the_time_is_up()
    {
        Data.Player.Crates = [Opening(601.5)];
        Settle();
        Click("Slot0");
        Assert.Equal("2", GameObject.Find("OpenCrate/Content/OpenNowButton/Price")!.GetComponent<Text>()!.text);

        // 600 of the 601.5 seconds have passed. The 1.5 left still cost 1, so the price does not
        // reach zero before the crate is open.
        Data.ServerTime = Now.AddSeconds(600);
        Settle();
        Assert.Equal("1", GameObject.Find("OpenCrate/Content/OpenNowButton/Price")!.GetComponent<Text>()!.text);
        // The rest of the time runs out during these ticks, and the popup has to close without a
        // click.
        EngineSandbox.Tick(2500, 0.25f);
        Assert.False(PopupController.Instance!.IsSpecificPopUpActive("OpenCrate"));
    }

    [Fact]
    public void A_watched_ad_takes_its_minutes_off_the_opening_crate_moves_its_notification_and_counts_the_claim()
    {
        NotificationCenter.PushNotificationsGranted = true;
        Data.Player.PushNotifications = new Custom_GS_Data.PushNotifications { CrateOpenings = true };
        GameSparksManager.AllDataLoaded = true;
        Data.Player.Crates = [Opening(2 * 3600)];
        Settle();
        Click("Slot0");
        var panel = GameObject.FindObjectsOfType<OpenCratePanel>(true).Single();
        var claims = Data.Player.AdSettings!.GetAdSettings(AdTypes.CRATE_OPENING).timesClaimed;

        panel.GiveReward();

        var crate = Assert.Single(Data.Player.Crates);
        // The crate had 120 minutes left and one ad takes off 30, which leaves 90.
        Assert.Equal(Now.AddMinutes(90), crate.OpenningDate);
        // Looking the entry up by the crate's own ID shows that the crate carries the ID of the
        // rescheduled notification. The range leaves room for a few seconds gone by on the clock.
        Assert.InRange((NotificationCenter.Scheduled[crate.NotificationID].At - AppPaused.Clock.GetLocalNow().DateTime).TotalMinutes, 89.9, 90);
        Assert.False(NotificationCenter.Scheduled.ContainsKey("old"));
        Assert.Equal(claims + 1, Data.Player.AdSettings.GetAdSettings(AdTypes.CRATE_OPENING).timesClaimed);
        Assert.Equal(["UPDATE_PLAYER"], bed.Backend.Held.Select(h => h.Key));
    }

    [Fact]
    public void An_ad_reward_for_a_crate_without_an_end_is_logged_and_changes_nothing()
    {
        GameSparksManager.AllDataLoaded = true;
        Data.Player.Crates = [Locked()];
        // No slot is tapped here, so the current crate is chosen by hand.
        EquipItem.CurrentCrate = 0;
        // The popup was not opened in this test, so its panel may be missing from the scene; the
        // component on the prefab is then used as it is, without an instance.
        var panel = GameObject.FindObjectsOfType<OpenCratePanel>(true).SingleOrDefault()
            ?? Resources.Load<GameObject>("Prefabs/Popups/OpenCrate")!.GetComponent<OpenCratePanel>()!;
        var claims = (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.CRATE_OPENING).timesClaimed;
        using var log = new LogCapture();

        panel.GiveReward();

        // Crates compare by value, so a change to any compared field would differ from a freshly
        // built locked crate.
        Assert.Equal(Locked(), Assert.Single(Data.Player.Crates));
        Assert.Equal(claims, Data.Player.AdSettings.GetAdSettings(AdTypes.CRATE_OPENING).timesClaimed);
        Assert.Empty(bed.Backend.Held);
        Assert.Contains(log.Errors, e => e.Contains("no opening end", StringComparison.Ordinal));
    }
}
