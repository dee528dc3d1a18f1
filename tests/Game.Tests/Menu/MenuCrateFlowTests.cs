using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Scene;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;

namespace Game.Tests.Menu;

/// <summary>
/// A safehouse crate slot in the shipped menu, clicked through: its popup starts the crate's timer, or opens it now
/// when the wallet holds at least its price (the debit goes to the backend first) and reveals it on the reward screen; short
/// of diamonds it opens the need-diamonds popup instead.
/// </summary>
public sealed class MenuCrateFlowTests : IDisposable
{
    const float Frame = 0.02f;
    // A silver crate with ten minutes and a second to go costs two diamonds.
    const int Price = 2;
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    // The items first: the scene's fresh engine empties the configuration, which is then taken in again.
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();
    readonly HeldBackend backend = new() { Authenticated = true };

    public MenuCrateFlowTests()
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        Data.ServerTime = Now;
        Data.Player.Region = 1;
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, 3);
        Data.Player.Crates = [new Crate { Type = Enumerations.CrateType.Silver, Status = State.Locked, SecToOpen = 601, PlayerEloSpan = 1, NotificationID = "", TutIndex = -1 }];
        BackendService.Backend = backend;
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Settle();
        backend.Held.Clear();
    }

    public void Dispose()
    {
        Data.ServerTime = null;
        fixture.Dispose();
        items.Dispose();
    }

    static void Settle() => EngineSandbox.Tick(40, Frame);

    static void Click(string name)
    {
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.05f, click = name }] });
        Settle();
    }

    static bool Opened(string popup) => PopupController.Instance!.IsSpecificPopUpActive(popup);

    string[] Sent => [.. backend.Held.Select(h => h.Key)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Open_now_debits_the_price_and_shows_the_crate_or_one_diamond_short_asks_for_diamonds(int short_)
    {
        IAPManager.Instance.CreditPlayerDiamondsLocal(Price - short_);
        Click("Slot0");
        Assert.True(Opened("OpenCrate"));
        Assert.Equal("STANDARD CRATE", GameObject.Find("OpenCrate/Content/Title")!.GetComponent<Text>()!.text);

        Click("OpenNowButton");

        if (short_ > 0)
        {
            Assert.DoesNotContain("DEBIT_PLAYER_DIAMONDS", Sent);
            Assert.True(Opened("NeedDiamondsParent"));
            Assert.Equal(Price, IAPManager.Instance.LastPurchasedVirtualGood!.Cost);
            Assert.Single(Data.Player.Crates);
            return;
        }
        var (key, payload, answer) = Assert.Single(backend.Held);
        Assert.Equal(("DEBIT_PLAYER_DIAMONDS", Price, "SpeedUpOpenCrate()"), (key, (int)JObject.Parse(payload)["CURRENCY_AMOUNT"]!, (string?)JObject.Parse(payload)["REASON"]));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("Reward"));
        backend.Answer(0, """{"data":{"PlayerDiamonds":0,"DebitSuccess":true}}""");
        Settle();

        // The reward screen opens with the crate's name and holds its reveal until the cards are turned.
        Assert.Empty(Data.Player.Crates);
        Assert.Contains("UPDATE_PLAYER", Sent);
        Assert.Equal("STANDARD CRATE", GameObject.Find("Canvas/Reward/Title")!.GetComponent<Text>()!.text);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Reward"));
    }

    [Fact]
    public void A_refused_debit_leaves_the_crate_in_its_slot_and_shows_nothing()
    {
        IAPManager.Instance.CreditPlayerDiamondsLocal(Price);
        Click("Slot0");
        Click("OpenNowButton");
        backend.Answer(0, """{"data":{"PlayerDiamonds":2,"DebitSuccess":false}}""");
        Settle();

        Assert.Equal(State.Locked, Assert.Single(Data.Player.Crates).Status);
        Assert.False(UI_PanelControlWithFade.IsPanelActive("Reward"));
        Assert.False(PopupController.Instance!.IsAnyPopupActive());
    }

    [Fact]
    public void Start_unlock_starts_the_timer_closes_the_popup_and_the_slot_counts_down()
    {
        Click("Slot0");
        Click("CrateStartButton");

        var crate = Assert.Single(Data.Player.Crates);
        Assert.Equal((State.Openning, Now.AddSeconds(601)), (crate.Status, crate.OpenningDate));
        Assert.False(Opened("OpenCrate"));
        Assert.Equal(["UPDATE_PLAYER"], Sent);
        Assert.Equal("10m 1s", GameObject.Find("Canvas/SafeHouse/CrateSlots/Slot0/Status")!.GetComponent<Text>()!.text);
    }
}
