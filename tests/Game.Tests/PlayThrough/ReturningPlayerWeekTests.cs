using Engine;
using Game.Tests.Boot;
using static Enumerations;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player's stretch between heists on the local backend serving the shipped content, clicked through the
/// menu's buttons by name: start-up to the safehouse, the bank won from the crime map, its crate in a slot, the crate's
/// timer started with its reminder, skipped for diamonds and opened into its cards (the reminder cancelled), and a
/// weapon those cards fill levelled up for cash and equipped; the mailbox's cash and crate taken; the first daily gift
/// claimed and a daily deal bought with mailed diamonds; the week's leaderboard; the settings. After each step the
/// header shows what the backend holds, and a restart on the same saved data, also one while a claim or a purchase
/// waits for the server's answer, loses nothing and pays nothing twice.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerWeekTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    [Fact]
    public void A_returning_player_wins_the_bank_opens_its_crate_for_diamonds_and_levels_up_a_weapon_and_the_backend_agrees_through_restarts()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        ShowsWhatTheBackendHolds(user, "the returning player's start-up");

        // The bank, from the crime map; the end screen's crate lands in a slot.
        SeedEachHeist(BankSeed);
        var before = ledger.Wallet(user);
        OpenTheBankFromTheMenu();
        var log = Play(NewHeistBot());
        Assert.True(log.Ended && HUDControl.IsMissionSucces, string.Join("\n", log.Lines));
        ContinueToTheMenu();
        Settle();
        var crate = Assert.Single(Data.Player.Crates, c => c.Status == CrateState.Locked);
        Assert.Contains((crate.Type.ToString(), nameof(CrateState.Locked), crate.SlotIndex), ledger.Crates(user));
        var won = ShowsWhatTheBackendHolds(user, "the won heist");
        Assert.True(won.Cash > before.Cash, $"the heist paid no cash: {before.Cash} -> {won.Cash}");

        var crates = ledger.Crates(user);
        Restart();
        Assert.Equal(won, ShowsWhatTheBackendHolds(user, "the restart after the heist"));
        Assert.Equal(crates, ledger.Crates(user));
        Assert.Equal(crates.Count, Data.Player.Crates.Count(c => c.Status != CrateState.Empty));

        // The slot's popup starts the crate's timer; the slot then counts it down.
        var slot = "Slot" + crate.SlotIndex;
        Click(slot, CratePopupShown);
        Click("CrateStartButton");
        Assert.Contains((crate.Type.ToString(), nameof(CrateState.Openning), crate.SlotIndex), ledger.Crates(user));
        var timer = SlotButton(crate.SlotIndex);
        Assert.Equal(CrateState.Openning, timer.GetCrateState());
        var left = timer.GetTime();
        Assert.True(left > 0, "the started crate has no time left to run");
        Assert.Equal(Data.FormatTimeHours(left), timer.NeededOppeningTime!.text);
        // The device reminds the player when the crate is ready (give or take the seconds between the server's clock,
        // which times the crate, and the device's, which times the reminder).
        var reminderId = Data.Player.Crates[crate.SlotIndex].NotificationID ?? "";
        Assert.True(NotificationCenter.Scheduled.TryGetValue(reminderId, out var reminder), $"no reminder was scheduled for the started crate (id '{reminderId}')");
        Assert.InRange((reminder.At - AppPaused.Clock.GetLocalNow().DateTime).TotalSeconds, left - 10, left + 10);

        // Its popup opens it now for the diamonds it asks; the opening shows the crate's cards.
        Click(slot, CratePopupShown);
        var price = Data.HowManyDiamonsNeeded(Data.Player.Crates[crate.SlotIndex]);
        Assert.True(price > 0 && won.Diamonds >= price, $"the skip asks {price} diamonds of {won.Diamonds}");
        var cardsBefore = ledger.Cards(user);
        Click("OpenNowButton");
        Assert.True(ShowCard.ShowRewardInProgress, $"the skipped crate's opening was not shown; {string.Join(" | ", Log.Errors.TakeLast(5))}");
        var shownCards = TheRevealsCards();
        TapUntil(() => !ShowCard.ShowRewardInProgress, "the crate's cards go");
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel), "the opening did not return to the safehouse");
        Assert.False(NotificationCenter.Scheduled.ContainsKey(reminderId), "the opened crate's reminder is still scheduled");

        var skipped = ShowsWhatTheBackendHolds(user, "the skipped crate's opening");
        Assert.Equal(won.Diamonds - price + Shown(shownCards, CardPopUpButton.RewardType.Diamonds), skipped.Diamonds);
        Assert.Equal(won.Cash + Shown(shownCards, CardPopUpButton.RewardType.Cash), skipped.Cash);
        Assert.DoesNotContain(ledger.Crates(user), c => c.Slot == crate.SlotIndex && c.Status != nameof(CrateState.Empty));
        var cards = ledger.Cards(user);
        var itemCards = shownCards.Where(c => c.Kind == CardPopUpButton.RewardType.Card).ToList();
        Assert.NotEmpty(itemCards);
        foreach (var card in itemCards)
            Assert.Equal(cardsBefore.GetValueOrDefault(card.Name) + card.Count, cards.GetValueOrDefault(card.Name));
        AssertCardsMatch(cards);

        Restart();
        Assert.Equal(skipped, ShowsWhatTheBackendHolds(user, "the restart after the opening"));
        Assert.Equal(cards, ledger.Cards(user));
        AssertCardsMatch(cards);
        Assert.DoesNotContain(Data.Player.Crates, c => c.SlotIndex == crate.SlotIndex && c.Status != CrateState.Empty);

        // The weapons screen: a weapon the crate's cards fill up, levelled up for its cards and cash, and equipped.
        Click("WeaponsButton");
        var screen = GameObject.FindObjectsOfType<WeaponPanel>().Single(p => p.gameObject.activeInHierarchy);
        var equipped = Data.CurrentLoadoutEntry()?.PrimaryWeapon;
        var tile = screen.Weapons.Where(w => !w.NotFound && w.NeededCards > 0 && w.Cards >= w.NeededCards).OrderBy(w => w.WeaponName == equipped).FirstOrDefault();
        Assert.True(tile is not null, "no weapon can be levelled up: " + string.Join("; ", screen.Weapons.Where(w => !w.NotFound).Select(w => $"{w.WeaponName} {w.Cards}/{w.NeededCards}")));
        var weapon = tile.WeaponName;
        var level = Held(weapon).Level;
        Click(tile.name);
        var cost = Number(screen.UpgradePrice!);
        Click("UpgradeButton", () => UI_PanelControlWithFade.IsPanelActive("Upgrade"));
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Upgrade"), $"the level-up of {weapon} showed no upgrade screen; {string.Join(" | ", Log.Errors.TakeLast(5))}");
        TapUntil(() => !UI_PanelControlWithFade.IsPanelActive("Upgrade"), "the upgrade screen goes");
        Assert.Equal(level + 1, Held(weapon).Level);
        Assert.Equal(level + 1, StoredItem(user, weapon)["Level"]!.GetValue<int>());
        var upgraded = ShowsWhatTheBackendHolds(user, "the weapon's level-up");
        Assert.Equal(skipped.Cash - cost, upgraded.Cash);
        if (weapon != equipped)
            Click("EquipButton");
        Assert.Equal(weapon, Data.CurrentLoadoutEntry()?.PrimaryWeapon);
        Assert.Equal(weapon, StoredLoadout(user, nameof(PlayerDataManager.CurrentLoadout.PrimaryWeapon)));

        Restart();
        Assert.Equal(upgraded, ShowsWhatTheBackendHolds(user, "the restart after the level-up"));
        Assert.Equal((level + 1, weapon), (Held(weapon).Level, Data.CurrentLoadoutEntry()?.PrimaryWeapon));
    }

    [Fact]
    public void A_returning_player_takes_the_mailed_cash_and_crate_once_and_the_backend_agrees_through_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        var start = ShowsWhatTheBackendHolds(user, "the returning player's start-up");
        var seed = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(RepositoryPaths.File("content/dev/mail_seed.json")))!["Mails"]!.AsArray();
        var payday = (long)seed.Single(m => (string?)m!["id"] == "seed-cash")!["amount"]!;

        // The safehouse's mail button, the unread payday mail, its claim: the reward screen deals the mailed cash.
        var cash = TakeTheGift("seed-cash");
        Assert.Equal(payday, Shown(cash, CardPopUpButton.RewardType.Cash));
        var paid = ShowsWhatTheBackendHolds(user, "the mailed cash");
        Assert.Equal((start.Cash + payday, start.Diamonds), paid);

        // The mailed crate opens at once into its cards, which the backend keeps, and pays what the reveal shows.
        var cardsBefore = ledger.Cards(user);
        var crate = TakeTheGift("seed-crate");
        var opened = ShowsWhatTheBackendHolds(user, "the mailed crate");
        Assert.Equal((paid.Cash + Shown(crate, CardPopUpButton.RewardType.Cash), paid.Diamonds + Shown(crate, CardPopUpButton.RewardType.Diamonds)), opened);
        var cards = ledger.Cards(user);
        var itemCards = crate.Where(c => c.Kind == CardPopUpButton.RewardType.Card).ToList();
        Assert.NotEmpty(itemCards);
        foreach (var card in itemCards)
            Assert.Equal(cardsBefore.GetValueOrDefault(card.Name) + card.Count, cards.GetValueOrDefault(card.Name));
        AssertCardsMatch(cards);

        // After a restart both mails stand on the read tab as claimed and offer no second claim; nothing was paid twice.
        Restart();
        Assert.Equal(opened, ShowsWhatTheBackendHolds(user, "the restart after the mail"));
        Assert.Equal(cards, ledger.Cards(user));
        Click("MailButton", () => GameObject.Find("MailRow_seed-diamonds") is not null);
        Assert.Null(GameObject.Find("MailRow_seed-cash"));
        Click("ReadButton", () => GameObject.Find("MailRow_seed-cash") is not null);
        foreach (var id in new[] { "seed-cash", "seed-crate" })
        {
            Click("MailRow_" + id, MailWindowShown);
            var window = Assert.IsType<MailWindowScript>(PopupController.Instance!.ActivePopup);
            Assert.False(window.ClaimButton!.gameObject.activeInHierarchy, $"{id} offers its claim again after the restart");
            Assert.True(window.AlreadyClaimed!.activeInHierarchy, $"{id} does not read as claimed after the restart");
        }
        Assert.Equal(opened, ShowsWhatTheBackendHolds(user, "the claimed mails looked at again"));
    }

    [Fact]
    public void A_returning_player_claims_the_daily_gift_and_buys_a_daily_deal_with_mailed_diamonds_and_the_backend_agrees_through_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        // A day of crate deals, for diamonds; the mailed diamonds make up the price.
        ledger.CrateDealsOfTheDay(Data.Player.PlayerID!);
        Restart();
        var user = Data.Player.PlayerID!;
        TakeTheGift("seed-diamonds");
        TakeTheGift("seed-multiple");
        var mailed = ShowsWhatTheBackendHolds(user, "the mailed diamonds");
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);

        // The challenge screen's first daily gift: its cash is dealt as a card, and the screen comes back.
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        var gift = GiftButton(0).Gift!;
        Assert.Equal((RewardType.Cash, DailyGiftState.Active), (gift.RewardType, gift.GiftState));
        var giftCards = ClaimTheGift(0);
        Assert.Equal(gift.CashReward, Shown(giftCards, CardPopUpButton.RewardType.Cash));
        TapUntil(() => UI_PanelControlWithFade.CurrentPanel == MenuScreens.Challenge.Panel, "the gift's reward screen leads back to the challenges");
        var gifted = ShowsWhatTheBackendHolds(user, "the daily gift");
        Assert.Equal((mailed.Cash + gift.CashReward, mailed.Diamonds), gifted);
        // Taken for free; the shipped ad cap leaves it open to one more claim, by a watched ad only.
        var taken = Data.Player.DailyGift.Stack[0].GiftState;
        Assert.Equal(DailyGiftState.AdUnlocked, taken);
        Assert.Equal(taken.ToString(), StoredGiftState(user, 0));

        // The shop's daily deals: the first slot's crate, bought for diamonds, opens into its cards at once.
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabDailyDeals");
        var deal = DealButton(0).ItemToBuy!;
        Assert.Equal((RewardType.Crate, Currency.Diamonds, false), (deal.RewardType, deal.Currency, deal.Purchased));
        Assert.True(gifted.Diamonds >= deal.Price, $"the deal asks {deal.Price} diamonds of {gifted.Diamonds}");
        var cardsBefore = ledger.Cards(user);
        Click("Deal0", () => PopupController.Instance?.ActivePopup is BuyCratePanel);
        var shown = Reveal("BuyButton", "the deal's crate");
        var bought = ShowsWhatTheBackendHolds(user, "the daily deal");
        Assert.Equal((gifted.Cash + Shown(shown, CardPopUpButton.RewardType.Cash), gifted.Diamonds - deal.Price + Shown(shown, CardPopUpButton.RewardType.Diamonds)), bought);
        var cards = ledger.Cards(user);
        AssertGained(cardsBefore, cards, shown);
        Assert.True(StoredDealPurchased(user, 0), "the backend does not hold the deal as bought");
        Assert.True(DealButton(0).ItemToBuy is null or { Purchased: true }, "the bought deal is offered again");

        // After a restart the gift stays taken and the deal bought; nothing was paid twice.
        Restart();
        Assert.Equal(bought, ShowsWhatTheBackendHolds(user, "the restart after the gift and the deal"));
        Assert.Equal(cards, ledger.Cards(user));
        AssertCardsMatch(cards);
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        Assert.Equal(taken, GiftButton(0).Gift!.GiftState);
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabDailyDeals");
        Assert.True(DealButton(0).ItemToBuy is null or { Purchased: true }, "the bought deal is offered again after the restart");
    }

    [Fact]
    public void A_restart_while_the_gifts_claim_and_the_deals_purchase_wait_for_the_server_pays_each_once()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        ledger.CrateDealsOfTheDay(Data.Player.PlayerID!);
        Restart();
        var user = Data.Player.PlayerID!;
        TakeTheGift("seed-diamonds");
        TakeTheGift("seed-multiple");
        var start = ShowsWhatTheBackendHolds(user, "the mailed diamonds");
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);

        // The gift's tap reaches the server, which pays; the program ends before its answer lands.
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        var gift = GiftButton(0).Gift!;
        TapAndEndBeforeTheAnswer("Gift0", () => !GiftButton(0).GiftButton!.interactable, () => StoredGiftState(user, 0) != nameof(DailyGiftState.Active));
        Restart();
        var claimed = ShowsWhatTheBackendHolds(user, "the restart after the gift's claim");
        Assert.Equal((start.Cash + gift.CashReward, start.Diamonds), claimed);
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        // Where the answered claim leaves it: open to one claim more by a watched ad only, not to a free one.
        Assert.Equal(DailyGiftState.AdUnlocked, GiftButton(0).Gift!.GiftState);
        Assert.Equal(DailyGiftState.Reload, GiftButton(1).Gift!.GiftState);

        // The deal's purchase reaches the server, which charges and grants; the program ends before its answer lands.
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabDailyDeals");
        var deal = DealButton(0).ItemToBuy!;
        Click("Deal0", () => PopupController.Instance?.ActivePopup is BuyCratePanel);
        TapAndEndBeforeTheAnswer("BuyButton", () => IAPManager.Instance.PurchasePending, () => StoredDealPurchased(user, 0));
        var charged = ledger.Wallet(user);
        Assert.Equal(claimed.Diamonds - deal.Price, charged.Diamonds);
        var cards = ledger.Cards(user);
        Restart();
        Assert.Equal(charged, ShowsWhatTheBackendHolds(user, "the restart after the deal's purchase"));
        NoCardMovedOverTheRestart(user, cards);
        Click("Cash", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.ShopCard.Panel));
        Click("TabDailyDeals");
        Assert.True(DealButton(0).ItemToBuy is null or { Purchased: true }, "the deal bought before the restart is offered again");
    }

    [Fact]
    public void A_returning_player_changes_the_settings_and_finds_them_kept_after_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        var (muted, offers) = (Data.Player.Settings.MP_Mute_All, Data.Player.PushNotifications!.Offers);

        // The sound tab's mute of the other players (kept on the device) and the notifications' special offers (kept
        // in the profile), each switched by its row.
        OpenTheSettings();
        Click("AudioOptions");
        Click("MuteOtherPlayers");
        Click("NotificationOptions");
        Click("SpecialOffers");
        Assert.Equal((!muted, !offers), (Data.Player.Settings.MP_Mute_All, Data.Player.PushNotifications.Offers));
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        Settle();
        Assert.Equal(!offers, (bool?)ledger.Profile(user)["PushNotifications"]?["Offers"]);

        Restart();
        Assert.Equal((!muted, !offers), (Data.Player.Settings.MP_Mute_All, Data.Player.PushNotifications!.Offers));
        OpenTheSettings();
        Click("AudioOptions");
        Assert.Equal(muted ? 0 : 1, SettingsRow("MuteOtherPlayers"));
        Click("NotificationOptions");
        Assert.Equal(offers ? 0 : 1, SettingsRow("SpecialOffers"));
    }

    static int SettingsRow(string name) => GameObject.Find(name)!.GetComponentInParent<CustomEnum>()!.Value;

    [Fact]
    public void A_returning_player_opens_the_weeks_leaderboard_and_its_rows_read_as_the_backend_ranks_them()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        // The week the backend serves, kept under its period.
        var week = Assets.DataModels.RuntimeData.RuntimeData.LeaderboardConfig!.CurrentPartitionIndex;

        // The challenge screen's leaderboard badge opens the board: the top rows as the backend ranks the week.
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        static bool Ranked() => PopupController.Instance?.ActivePopup is LeaderboardPanel { TopPlayersList.Count: > 0 };
        Click("Leaderboard", Ranked);
        // The rows come with the board's reply from the backend's thread, which a busy machine may hold past a click's frames.
        FramePump.AwaitingReplies(Step, 3000).Until(Ranked, "the leaderboard's rows");
        var board = Assert.IsType<LeaderboardPanel>(PopupController.Instance!.ActivePopup);
        var ranked = ledger.Week(week);
        Assert.NotEmpty(board.TopPlayersList);
        Assert.Equal(ranked.Take(board.TopPlayersList.Count).Select((e, i) => ((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), e.Name, e.Cash)),
            board.TopPlayersList.Select(r => (r.Rank!.text, r.Name!.text, Number(r.Cash!))));
        // A newcomer has earned nothing in heists this week: his own row holds no place and no cash.
        Assert.DoesNotContain(ranked, e => e.Player == Data.Player.PlayerID);
        Assert.Equal(0, Number(board.MyData!.Cash!));
    }

    static void OpenTheSettings() =>
        Click("Settings/Icon", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.Settings.Panel);

    // Taps the gift and returns the cards its reward screen dealt.
    List<(CardPopUpButton.RewardType Kind, string Name, long Count)> ClaimTheGift(int index) => Reveal("Gift" + index, $"gift {index}");

    static DailyGiftButton GiftButton(int index) => GameObject.Find("Gift" + index)!.GetComponent<DailyGiftButton>()!;

    static DailyDealButton DealButton(int index) => GameObject.Find("Deal" + index)!.GetComponent<DailyDealButton>()!;

    string? StoredGiftState(string user, int index) => (string?)ledger.Profile(user)["DailyGift"]?["Stack"]?[index]?["GiftState"];

    bool StoredDealPurchased(string user, int index) => (bool?)ledger.Profile(user)["DailyDeals"]?["Slot"]?[index]?["Purchased"] == true;

    static bool CratePopupShown() => PopupController.Instance?.ActivePopup is OpenCratePanel;

    static PlayerDataManager.Item Held(string name) => Data.Player.Items.Single(i => i.Name == name && i.Type is ItemType.Primary or ItemType.Secondary);

    System.Text.Json.Nodes.JsonObject StoredItem(string user, string name) =>
        ledger.Profile(user)["Items"]!.AsArray().OfType<System.Text.Json.Nodes.JsonObject>().Single(i => (string?)i["Name"] == name && (int?)i["Type"] is 0 or 1);

    static CrateButton SlotButton(int slot) =>
        GameObject.FindObjectsOfType<CrateButton>().Single(b => b.SlotIndex == slot && b.gameObject.activeInHierarchy);
}
