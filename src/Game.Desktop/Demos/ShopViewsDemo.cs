/*
 * Registers a demo scene that prints the shop's view models as rows of text in three columns of
 * panels. Build first gives the shared player a clan, then draws the left, middle and right
 * columns, and on the way calls TakeDealsAndOffers, which stores the day's deals and the offers on
 * the same player. That call has to stay ahead of the deals, badge and offers panels, which ask
 * Data and DataUI for their views afterwards. The row methods turn one view model into one or more
 * lines, and answer an empty crate slot with a line of its own.
 */
using System.Text.Json.Nodes;
using Engine.SceneManagement;
using static Game.Desktop.Demos.ViewBoard;

namespace Game.Desktop.Demos;

/// <summary>
/// The shop's and crate slots' view models of the shipped returning player: the crate slots, crates and cards for
/// sale, the armour screen and purchase panel, the menu's badge counters with the clan reward count, and the day's
/// deals and the offers as the server hands them out from the shipped deal and offer documents.
/// </summary>
public static class ShopViewsDemo
{
    /// <summary>
    /// Serves as the scene's name in SceneManager, next to BuildIndex.
    /// </summary>
    public const string Name = "ShopViewsDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "shopviews";
    /// <summary>
    /// Registered beside the other demos' indices, such as 112 for the skins and 171 for the test
    /// range, so a new demo needs a number of its own.
    /// </summary>
    const int BuildIndex = 116;

    /// <summary>
    /// The order here is the order of the rows; a type without a buy view still gets a row, dimmed.
    /// </summary>
    static readonly Enumerations.CrateType[] ForSale =
    [
        Enumerations.CrateType.Silver, Enumerations.CrateType.Gold, Enumerations.CrateType.Magical, Enumerations.CrateType.Giant,
        Enumerations.CrateType.SuperMagical, Enumerations.CrateType.SkullCrateGold,
    ];

    /// <summary>
    /// Looked up by exact name, and a name that gives no view shows as not in the catalogue instead
    /// of stopping the build.
    /// </summary>
    static readonly string[] Cards = ["Falcon", "Kestrel", "Harrier", "Street Vest", "Tiger", "Falcon_Gold", "Clown_Neon"];

    /// <summary>
    /// Only ties the index and name to Build; nothing is drawn until the scene is loaded.
    /// </summary>
    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // Without a board the method ends before it replaces the player's clan, deals or offers.
        if (Open() is not { } board)
            return;
        // The loading flow fetches the clan; this one has earned this week's first two steps.
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "demo-clan", Name = "Night Crew", WeekReputation = 800 };
        board.Heading($"<b>Shop and crate views</b> · {Data.Player.DisplayName}, region {Data.Player.Region}");

        // Panel returns where the next panel of the column goes, so a column has to be built from
        // the top down. The columns start at x 12, 442 and 872: 12 + 420 leaves a gap of 10 before
        // 442, and 442 + 420 the same before 872.
        var left = board.Panel("Crate slots", new Vector2(12, -40), 420, Enumerable.Range(0, 4).SelectMany(CrateRows));
        left = board.Panel("Crates for sale: certain cards", left, 420, ForSale.Select(type => DataUI.CrateBuyView(type) is { } c
            ? $"{c.Type} · {c.NumberOfCards} cards · {c.NumberOfRare} rare, {c.NumberOfEpic} epic, {c.NumberOfLegendary} leg. · cash {c.CashMin}-{c.CashMax}"
            : Dim($"{type}: not sold in this region")));
        // Runs before SetDailyDealsUI below and SetOffersUI at the end, so that both find this
        // demo's deals and offers on the player.
        TakeDealsAndOffers();
        board.Panel("Daily deals", left, 420, Data.SetDailyDealsUI().SelectMany(DealRows));

        var middle = board.Panel("Shop cards", new Vector2(442, -40), 420, Cards.Select(name => DataUI.ShopCardBuyView(name) is { } card
            ? $"{card.NameOfCard} · {card.Type} · holds {card.NumberOfCards}, needs {card.NumberOfCardsForNextLevel} · {card.NumberOfCardsLeftForBuy} to buy"
            : Dim($"{name}: not in the catalogue")));
        // Needs a current loadout; a null entry would throw here and leave the remaining panels
        // unbuilt.
        var worn = Data.CurrentLoadoutEntry()!.Value.Armor;
        middle = board.Panel($"Armour screen: {worn}", middle, 420, ArmourRows(DataUI.UI_GetArmor(worn), true));
        board.Panel("Purchase panel: Bomb Suit", middle, 420, ArmourRows(DataUI.GetUIDefaultArmorParameters("Bomb Suit"), false));

        // Read after the clan, deals and offers are set, so that counts drawn from them match the
        // other panels.
        var badges = DataUI.NewItemNotifications_UI();
        var right = board.Panel("Menu badges", new Vector2(872, -40), 396,
        [
            $"Crate slots {badges.Slot1} {badges.Slot2} {badges.Slot3} {badges.Slot4} · daily gift {badges.NumberOfNotificationDailyGift} · crime map {badges.NumberOfNotificationCrimeMap}",
            $"Shop {badges.NumberOfNotificationShop} · offers {badges.NumberOfNotificationOffer} · daily deals {badges.NumberOfNotificationDailyDeal} · challenges {badges.NumberOfNotificationChallenge}",
            $"Inventory {badges.NumberOfNotificationInventory}: primary {badges.NumberOfNotificationPrimary}, secondary {badges.NumberOfNotificationSecondary}, armour {badges.NumberOfNotificationArmor}, mask {badges.NumberOfNotificationMask}",
            $"Safe house {badges.NumberOfNotificationSafeHouse} · crew {badges.NumberOfNotificationCrew} · seasons {badges.CurrentSeasonRewrads}/{badges.PreviousSeasonRewrads}",
            Mark($"Clan rewards badge: {badges.NumberOfClanRewards}") + Dim(Data.Player.ClanRestrictions?.NewClanMemberTimer is null ? "" : " (a new member waits)"),
            $"{Data.Player.Clan.Name}, {Data.Player.Clan.WeekReputation} reputation: {DataUI.GetClanRewards()} earned, not collected",
        ]);
        var falcon = DataUI.NewItemNotificationsAttachments_UI("Falcon");
        right = board.Panel("Falcon: new attachments and skins", right, 396,
        [
            $"Barrel {falcon.NumberOfNotificationBarrel} · front rail {falcon.NumberOfNotificationFrontRail} · magazine {falcon.NumberOfNotificationMagazine} · muzzle {falcon.NumberOfNotificationMuzzle}",
            $"Sight {falcon.NumberOfNotificationSight} · stock {falcon.NumberOfNotificationStock} · skins {falcon.NumberOfNotificationSkin}",
            $"Kevlar Vest skins {DataUI.NewItemNotificationsArmorSkin_UI("Kevlar Vest")} · Clown skins {DataUI.NewItemNotificationsMaskSkin_UI("Clown")}",
        ]);
        board.Panel("Offers", right, 396, Data.SetOffersUI(Enumerations.GetOfferFrom.Shop).SelectMany(OfferRows));
    }

    // The first day's deals of the authored pool and every offer, shaped as the server's replies and read as the refresh reads them.
    static void TakeDealsAndOffers()
    {
        // A missing document, or one without the keys read below, throws and ends the build.
        var deals = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.contentPath, "config", "daily_deals.json")))!.AsObject();
        var slots = new JsonArray();
        // Takes the first SlotsPerDay slots, or as many as there are, and numbers them from 0. The
        // clone is needed because a JSON node can have only one parent: a slot still held by the
        // pool could not be added to the new array.
        foreach (var (slot, index) in deals["Slots"]!.AsArray().Take((int)deals["SlotsPerDay"]!).Select((s, i) => (s!.DeepClone().AsObject(), i)))
        {
            (slot["Index"], slot["Purchased"], slot["AdRefreshed"]) = (index, false, false);
            slots.Add(slot);
        }
        // SlotUnlocking is cloned for the same reason as the slots. Weekday is .NET's number for
        // the day, Sunday 0 to Saturday 6, and the client time must already be set.
        var day = new JsonObject { ["Slot"] = slots, ["SlotUnlocking"] = deals["SlotUnlocking"]!.DeepClone(), ["Weekday"] = (int)Data.ClientTime!.Value.DayOfWeek };
        // The reader takes a GSObject, so the node tree goes through JSON text to become one.
        Data.Player.DailyDeals = DataRefreshManager.ReadDeals(BackendService.GSObject.FromJson(day.ToJsonString())!);
        var offers = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.contentPath, "config", "offers.json")))!.AsObject();
        // Set before the document is turned into text, so the parser receives a history, and an
        // empty one, whatever the document holds.
        offers["OffersHistory"] = new JsonArray();
        Data.ParseOffersAndHistoryAndSetThemToPlayer(BackendService.GSObject.FromJson(offers.ToJsonString())!);
    }

    /// <summary>
    /// Yields one line for a deal and a second, with level and card counts, only when the reward is
    /// a card. A locked slot shows the region that opens it in place of the price.
    /// </summary>
    static IEnumerable<string> DealRows(UIDailyDealItem d)
    {
        // Any currency other than diamonds is printed as cash.
        var price = $"{d.Price} {(d.Currency == Enumerations.Currency.Diamonds ? "diamonds" : "cash")}";
        yield return $"{d.DisplayName} · {d.Quantity} {DealGoods(d)} · " + (d.SlotUnlocked ? Mark(price) : Dim($"opens in region {d.SlotUnlocksAtRank}"));
        if (d.RewardType == Enumerations.RewardType.Card)
            yield return Dim($"      {d.Rarity} · level {d.Level} · holds {d.CurrentNumberOfCards}, needs {d.NumberOfCardsForUpgrade}") + (d.NewItem ? Mark(" · new") : "");
    }

    /// <summary>
    /// Follows the quantity in the deal's line, so one crate reads "1 crate" and two read "2
    /// crates"; other rewards use their enum name in lower case.
    /// </summary>
    static string DealGoods(UIDailyDealItem d) => d.RewardType switch
    {
        Enumerations.RewardType.Card => "cards",
        Enumerations.RewardType.Crate => d.Quantity == 1 ? "crate" : "crates",
        _ => d.RewardType.ToString().ToLowerInvariant(),
    };

    static IEnumerable<string> OfferRows(UISpecialOffer o)
    {
        // A duration below zero counts as zero, so an expired offer never shows negative time.
        // Whole days and the hours left over are printed: 93,600 seconds, or 26 hours, reads "1 d
        // 2 h".
        var left = TimeSpan.FromSeconds(Math.Max(0, o.OfferDuration));
        yield return $"{o.DisplayName} {o.Value} · {o.Discount} off · ${o.Price:0.00} · " + Mark($"ends in {(int)left.TotalDays} d {left.Hours} h");
        yield return Dim("      " + string.Join(" + ", o.OfferItems!.Select(OfferGoods)));
    }

    /// <summary>
    /// Cards carry their rarity, level and holding, a crate is named without its quantity, and the
    /// rest fall back to quantity and enum name.
    /// </summary>
    static string OfferGoods(UISpecialOfferItem i) => i.RewardType switch
    {
        Enumerations.RewardType.Card => $"{i.Quantity} {i.Icon} cards ({i.Rarity}, level {i.Level}, holds {i.CurrentNumberOfCards}/{i.NumberOfCardsForUpgrade})",
        Enumerations.RewardType.Crate => $"{i.Icon} crate",
        _ => $"{i.Quantity} {i.RewardType.ToString().ToLowerInvariant()}",
    };

    /// <summary>
    /// Takes the slot counted from 0 and prints it counted from 1.
    /// </summary>
    static IEnumerable<string> CrateRows(int slot)
    {
        if (DataUI.GetCrate(slot) is not { } c)
        {
            yield return Dim($"Slot {slot + 1}: empty");
            yield break;
        }
        yield return $"Slot {slot + 1}: {c.Type} · {c.Status} · {c.NumberOfCards} cards · cash {c.SafeHouseCashMin}-{c.SafeHouseCashMax}";
        yield return Dim($"      opening time {c.OpenTime} s · opens now for ") + Mark($"{c.DiamondsForOpen} diamonds");
    }

    /// <summary>
    /// The flag adds the two next-level lines, wanted for the worn armour but not for the purchase
    /// panel.
    /// </summary>
    static IEnumerable<string> ArmourRows(ArmorModelUI a, bool upgrade)
    {
        yield return $"{a.Type} · level {a.Level} · {a.NumberOfCards} cards · strength {a.Strenght}, protection {a.Protection}, speed {a.Speed}";
        if (upgrade)
        {
            yield return $"Next level: {a.NumberOfCardsForUpgrade} cards, {a.UpgradePrice} cash, {a.ExperienceForNextLevel} XP";
            // The three-part format signs the gain and leaves zero bare: 4 prints "+4", -2 prints
            // "-2" and 0 prints "0".
            yield return Mark($"      gains strength {a.StrenghtUpgrade:+0;-0;0}, protection {a.ProtectionUpgrade:+0;-0;0}, speed {a.SpeedUpgrade:+0;-0;0}");
        }
        yield return $"Favours {string.Join(", ", a.WeaponClasses.Select(c => c.ClassType))}";
        yield return "      " + Part(a.DamageTotal, " % damage") + Part(a.RateOfFireTotal, " % rate") + Part(a.ReloadSpeedTotal, " % reload")
            + Part(a.AccuracyTotal, " % accuracy") + Part(a.StabilityTotal, " % stability");
    }
}
