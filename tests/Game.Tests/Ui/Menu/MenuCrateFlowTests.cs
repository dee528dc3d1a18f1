using Engine;
using Engine.UI;
using Newtonsoft.Json.Linq;
using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// A safehouse crate slot in the shipped menu, clicked through: its popup starts the crate's timer, or opens it now
/// when the wallet holds at least its price (the debit goes to the backend first) and reveals it on the reward screen; short
/// of diamonds it opens the need-diamonds popup instead.
/// </summary>
public sealed class MenuCrateFlowTests : IDisposable
{
    // A silver crate with ten minutes and a second to go costs two diamonds.
    const int Price = 2;

    readonly ShippedMenuBed bed;

    public MenuCrateFlowTests() => bed = new ShippedMenuBed(() =>
    {
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, 3);
        Data.Player.Crates = [new Crate { Type = Enumerations.CrateType.Silver, Status = State.Locked, SecToOpen = 601, PlayerEloSpan = 1, NotificationID = "", TutIndex = -1 }];
    });

    public void Dispose()
    {
        bed.Dispose();
    }

    static bool Opened(string popup) => PopupController.Instance!.IsSpecificPopUpActive(popup);

    string[] Sent => [.. bed.Backend.Held.Select(h => h.Key)];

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
        var (key, payload, answer) = Assert.Single(bed.Backend.Held);
        Assert.Equal(("DEBIT_PLAYER_DIAMONDS", Price, "SpeedUpOpenCrate()"), (key, (int)JObject.Parse(payload)["CURRENCY_AMOUNT"]!, (string?)JObject.Parse(payload)["REASON"]));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("Reward"));
        bed.Backend.Answer(0, """{"data":{"PlayerDiamonds":0,"DebitSuccess":true}}""");
        Settle();
        // The crate is saved as ready before the server is asked to open it.
        Assert.Equal(["DEBIT_PLAYER_DIAMONDS", "UPDATE_PLAYER"], Sent);
        Assert.Equal(State.Opened, Assert.Single(Data.Player.Crates).Status);
        bed.Backend.Answer(1, """{}""");
        Settle();
        Assert.Equal("OPEN_CRATE", Sent[^1]);
        bed.Backend.Answer(Sent.Length - 1, CrateReplies.Granted);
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
        bed.Backend.Answer(0, """{"data":{"PlayerDiamonds":2,"DebitSuccess":false}}""");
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

    [Theory]
    [InlineData("list")]
    [InlineData("crate")]
    [InlineData("cash")]
    public void A_reward_list_or_crate_opens_the_reward_screen_and_a_single_cash_reward_plays_on_the_safehouse(string given)
    {
        List<RewardToShow> list = [new CardReward(), new CashReward { Cash = 50 }];
        var crate = new InsideCrateModel { CrateType = Enumerations.CrateType.Silver, CardsInCrate = [ShowCard.GetCashCard(10).CardInCrate!] };

        ViewControl.Control!.ShowReward(given == "list" ? list : null, given switch { "crate" => crate, "cash" => new CashReward { Cash = 50 }, _ => null });
        Settle();

        var onScreen = given != "cash";
        Assert.Equal((onScreen, !onScreen), (UI_PanelControlWithFade.IsPanelActive("Reward"), UI_PanelControlWithFade.IsPanelActive("SafeHouse")));
        if (given == "list")
            Assert.Same(list, EquipItem.RewardsToShow);
        if (onScreen)
            return;
        // The presenter takes the cash at once and is done with it a second later, still on the safehouse.
        Assert.True(ShowCard.ShowRewardInProgress);
        Assert.Empty(EquipItem.RewardsToShow!);
        EngineSandbox.Tick(100, Frame);
        Assert.False(ShowCard.ShowRewardInProgress);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
    }

    [Fact]
    public void The_card_count_sound_waits_while_the_reward_screen_is_hidden_and_runs_down_once_a_frame_while_it_shows()
    {
        Assert.Equal(0.1f, CardPopUpButton.CardCountSound);
        var crate = new InsideCrateModel { CrateType = Enumerations.CrateType.Silver, CardsInCrate = [.. Enumerable.Range(1, 4).Select(i => ShowCard.GetCashCard(10 * i).CardInCrate!)] };
        ViewControl.Control!.ShowReward(null, crate);
        Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Reward"));

        CardPopUpButton.CardCountSound = 1f;
        EngineSandbox.Tick(10, Frame);
        Assert.Equal(1f - 10 * Frame, CardPopUpButton.CardCountSound, 3);
    }
}
