namespace EndToEnd.Tests;

/// <summary>
/// The screens between heists in the window, reached by clicks from the safehouse as a player would (the script
/// content/dev/scripts/meta_screens.json): a crate's reward screen, the shop, the season, the mail, the settings and
/// the leaderboard, and a returning player's claims and purchases on them: the mailed diamonds and cash taken, the
/// first daily gift claimed, a daily deal bought, a season tier skipped for diamonds and claimed, the pass's offer, a
/// vanity crate bought for its mask, which the character then wears in the safehouse, and a sound setting changed and
/// found kept when the program starts again on the same data. The next start buys the daily deal of an armour and
/// ends while the purchase waits for its answer (meta_deal_cut.json); the start after it finds the deal paid once and
/// its cards held, and the armour screen equips the new vest, which the character wears in the safehouse
/// (meta_deal_kept.json). A later start (meta_heist.json) wins the bank from the crime map in that vest and watches
/// the end screen's ad for double cash; the menu's return offers the starter pack, which is bought through the
/// purchase stand-in; the end screen's crate lands in a slot, its timer starts with a reminder, diamonds open it now
/// and the reminder goes; its cards level the weapon up for cash; the win completes the first challenge, whose reward
/// is claimed. The last start buys the season pass (meta_pass.json). After each of these steps the header shows what
/// the backend paid and charged, and at the end of each start what it holds. Each screenshot shows its own mark and
/// no screen but its own shows it; they stay under TestResults/screens/meta/.
/// </summary>
public sealed class MetaScreensWindowTests() : DesktopProgramTest("meta-screens")
{
    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 90;

    static bool Red(int r, int g, int b) => r > 180 && g < 80 && b < 80;

    static bool Green(int r, int g, int b) => g > 140 && g > r + 70 && g > b + 50;

    static bool BrightGreen(int r, int g, int b) => g > 180 && g > r + 80 && g > b + 80;

    static bool Blue(int r, int g, int b) => b > 150 && r < 90 && g is > 80 and < 140;

    // The weapon screen's level-up button, a darker green than the claims'.
    static bool WeaponGreen(int r, int g, int b) => g > 110 && g > r + 60 && g > b + 40;

    // The slate back of a reward card, not the purple of the season's popups.
    static bool CardBack(int r, int g, int b) => Pixels.FaceDownCard(r, g, b) && g is > 50 and < 80;

    // The olive cloth of the Kevlar Vest.
    static bool Olive(int r, int g, int b) => g > 80 && r > g * 7 / 10 && r <= g + 5 && b < g * 6 / 10;

    // The ears of the clown mask a newcomer wears.
    static bool ClownEars(int r, int g, int b) => r > 180 && g is > 80 and < 170 && b < 80;

    // A mark: where it lies (fractions of the screen), its colour and the fewest pixels of it its screenshot shows.
    sealed record Mark(string What, double Left, double Top, double Right, double Bottom, Func<int, int, int, bool> Colour, int Least = 500);

    static readonly Mark CrimeMap = new("the crime map button", 0.37, 0.46, 0.63, 0.59, Orange);

    static readonly Mark FaceDownCard = new("the face-down card", 0.5, 0.42, 0.62, 0.68, Pixels.FaceDownCard);

    // A card given without a crate stands in the middle.
    static readonly Mark LoneFaceDownCard = new("the lone face-down card", 0.46, 0.42, 0.54, 0.68, Pixels.FaceDownCard);

    static readonly Mark SoundTab = new("the chosen sound tab", 0.19, 0.185, 0.31, 0.24, Orange);

    static readonly Mark WonTitle = new("the won heist's title", 0.35, 0.08, 0.65, 0.16, Green);

    // A crate's first card, face down, where a crate of several cards deals it.
    static readonly Mark FirstCard = new("the first face-down card", 0.4, 0.3, 0.5, 0.54, CardBack);

    static readonly Mark LevelUpButton = new("the weapon's level-up button", 0.72, 0.69, 0.95, 0.77, WeaponGreen);

    static readonly Mark GiftAdButton = new("the taken gift's ad button", 0.085, 0.915, 0.16, 0.945, Blue, 300);

    // The end screen's cash reward, the first crate slot's timer and label, the equipped weapon's level on its tile and
    // the first challenge's claim button.
    static readonly (double Left, double Top, double Right, double Bottom) Reward = (0.19, 0.27, 0.28, 0.34), SlotTimer = (0.18, 0.88, 0.32, 0.95),
        WeaponLevel = (0.01, 0.9, 0.04, 0.95), Claim = (0.31, 0.235, 0.45, 0.29);

    const long PassPrice = 500, StarterPrice = 250;

    // The armour the first daily deal sells, bought as the program ends; the start loadout wears the Street Vest.
    const string ArmourDeal = "DD_KEVLAR", NewArmour = "Kevlar Vest";

    const long ArmourPrice = 3000;

    // The first challenge, "Heist Crew": three missions.
    const int HeistCrew = 2;

    // Where the sound tab shows whether the other players are muted.
    static readonly (double Left, double Top, double Right, double Bottom) MuteRow = (0.41, 0.45, 0.53, 0.5);

    // Where the safehouse's character wears his vest.
    static readonly (double Left, double Top, double Right, double Bottom) Chest = (0.785, 0.2, 0.845, 0.31);

    // Where the safehouse's character has his head.
    static readonly (double Left, double Top, double Right, double Bottom) Head = (0.77, 0.13, 0.85, 0.22);

    // Each screenshot: the screen it shows and its mark. Shots of one screen may share what they show.
    static readonly (string Shot, string Screen, Mark Mark)[] Shots =
    [
        ("safehouse", "safehouse", CrimeMap),
        ("dressed", "safehouse", CrimeMap),
        ("crate", "reward", FaceDownCard),
        ("mail-gift", "reward", LoneFaceDownCard),
        ("shop", "shop", new("the chosen cash tab", 0.68, 0.21, 0.82, 0.26, Gold)),
        ("deal-bought", "shop", new("the bought deal's restock button", 0.42, 0.73, 0.58, 0.78, Blue)),
        ("season", "season", new("the pass button", 0.21, 0.87, 0.41, 0.95, Orange)),
        ("season-skip", "season", new("the skip popup's price", 0.42, 0.63, 0.58, 0.69, Orange)),
        ("season-tier", "season", new("the claimed tier's tick", 0.455, 0.64, 0.49, 0.68, BrightGreen, 80)),
        ("season-pass", "season", new("the pass popup's buy button", 0.24, 0.75, 0.41, 0.82, Orange)),
        ("mail", "mail", new("the unread tab", 0.17, 0.27, 0.32, 0.33, Orange)),
        ("mail-read", "mail", new("the mail's claim button", 0.71, 0.885, 0.88, 0.95, Green)),
        ("mask", "mask", new("the chosen mask's equip button", 0.065, 0.69, 0.23, 0.77, Orange)),
        ("gift-taken", "challenges", GiftAdButton),
        ("settings", "settings", new("the panel's buttons", 0.07, 0.81, 0.46, 0.87, Orange)),
        ("settings-sound", "settings", SoundTab),
        ("settings-changed", "settings", SoundTab),
        ("settings-kept", "settings", SoundTab),
        ("leaderboard", "leaderboard", new("the close button", 0.86, 0.16, 0.9, 0.22, Red)),
        ("heist-dressed", "heist", new("the bought vest on the character's back", 0.28, 0.65, 0.47, 0.8, Olive, 600)),
        ("heist-won", "end", WonTitle),
        ("double-cash-ad", "ad", new("the ad's close button", 0.92, 0.03, 0.98, 0.12, Orange)),
        ("double-cash", "end", WonTitle),
        ("crate-slot", "safehouse", CrimeMap),
        ("crate-timer", "safehouse", CrimeMap),
        ("crate-skip", "crate", new("the crate's open-now button", 0.52, 0.64, 0.7, 0.73, Blue)),
        ("crate-opening", "reward", FirstCard),
        ("crate-cards", "reward", new("the turned cash card", 0.4, 0.3, 0.5, 0.54, Green)),
        ("weapon", "weapons", LevelUpButton),
        ("weapon-upgrade", "upgrade", new("the upgrade's title", 0.48, 0.05, 0.555, 0.095, Gold, 300)),
        ("weapon-upgraded", "weapons", LevelUpButton),
        ("challenge", "challenges", new("the done challenge's collect button", 0.31, 0.235, 0.45, 0.29, Orange)),
        ("challenge-reward", "reward", FirstCard),
        ("challenge-claimed", "challenges", GiftAdButton),
        ("week-end", "safehouse", CrimeMap),
        ("pass-rewards", "reward", FirstCard),
        ("pass-held", "season", new("the held pass's line", 0.22, 0.88, 0.4, 0.95, BrightGreen, 300)),
        ("offer", "offer", new("the offer's price button", 0.58, 0.82, 0.74, 0.89, Green)),
        ("offer-rewards", "reward", FirstCard),
        ("deal-kept", "shop", new("the bought deal's restock button", 0.17, 0.73, 0.33, 0.78, Blue)),
        ("armour", "armour", new("the bought armour on its stand", 0.4, 0.3, 0.6, 0.7, Olive, 5000)),
        ("armoured", "safehouse", CrimeMap),
    ];

    // Screens that show the same thing in the same place: the armour screen has the mask screen's equip button and
    // the weapon screen's level-up button, and the offer's cash tile stands where the reward screen turns a cash card.
    static readonly (string, string)[] SameLook = [("armour", "mask"), ("armour", "weapons"), ("offer", "reward")];

    static bool Alike(string one, string other) => SameLook.Contains((one, other)) || SameLook.Contains((other, one));

    [Fact]
    public async Task The_safehouse_leads_to_each_screen_between_heists_its_claims_and_purchases_go_through_a_restart_keeps_the_settings_and_a_won_heist_pays_as_the_backend_does()
    {
        // The mailed diamonds pay for the tier's skip and the vanity crate; the daily deals are the weapons' day's on
        // every day (the pool's day of weapons alternates with a day of crates), so the Falcon is the second deal.
        UseChangedContent(content =>
        {
            var seed = Path.Combine(content, "dev", "mail_seed.json");
            File.WriteAllText(seed, File.ReadAllText(seed).Replace("\"type\": \"DIAMONDS\", \"amount\": 40,", "\"type\": \"DIAMONDS\", \"amount\": 200,", StringComparison.Ordinal));
            var deals = Path.Combine(content, "config", "daily_deals.json");
            var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(deals))!.AsObject();
            var slots = document["Slots"]!.AsArray();
            var perDay = (int)document["SlotsPerDay"]!;
            while (slots.Count > perDay)
                slots.RemoveAt(slots.Count - 1);
            // The first deal sells the cards of an armour the player has not found yet, which he then wears.
            slots[0] = new System.Text.Json.Nodes.JsonObject
            {
                ["ShortCode"] = ArmourDeal, ["DisplayName"] = NewArmour, ["Reward"] = NewArmour, ["RewardType"] = "Card", ["Currency"] = "Cash",
                ["CardType"] = "Armor", ["Rarity"] = "Rare", ["Quantity"] = 2, ["Price"] = ArmourPrice, ["Icon"] = NewArmour,
            };
            File.WriteAllText(deals, document.ToJsonString());
            var goods = Path.Combine(content, "config", "property_sets.json");
            var sets = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(goods))!.AsObject();
            foreach (var set in sets.Select(s => s.Value!.AsObject()).Where(s => s.ContainsKey("DD_KESTREL")))
                set[ArmourDeal] = new System.Text.Json.Nodes.JsonObject
                {
                    ["displayName"] = NewArmour, ["currencyType"] = "Cash", ["rewardType"] = "Card", ["rewardQuantity"] = 2, ["oneTimePurchase"] = false,
                    ["cost"] = ArmourPrice, ["cardType"] = "Armor", ["rarity"] = "Rare", ["icon"] = NewArmour, ["reward"] = NewArmour,
                };
            File.WriteAllText(goods, sets.ToJsonString());
        });
        var output = Play("meta_screens.json");
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'DD_FALCON'", output, StringComparison.Ordinal);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'VG_SKIP_SEASON_TIER'", output, StringComparison.Ordinal);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'VG_CRATE_VANITY_1_DIAMONDS'", output, StringComparison.Ordinal);
        // The second start on the same saved data goes straight to the safehouse.
        Play("meta_restart.json");

        var me = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        // A week's pay later the armour's deal is bought, and the program ends while the purchase waits for its answer;
        // the next start shows it paid once and its cards held, charges nothing more, and the armour is worn.
        await MetaWeekLedger.Fund(folder, me, ArmourPrice, 0);
        var cardsBefore = await MetaWeekLedger.Cards(folder, me, NewArmour);
        var cut = await PlayStep("meta_deal_cut.json", me, 1);
        Assert.Contains("PurchaseIAP:" + ArmourDeal, cut.Output, StringComparison.Ordinal);
        Assert.DoesNotContain($"ProcessPurchase: SUCCESS. Product: '{ArmourDeal}'", cut.Output, StringComparison.Ordinal);
        Assert.Equal(cut.Before.Cash - MetaWeekLedger.Logged(cut.Output, MetaWeekLedger.Sold(ArmourDeal), "the deal's price"), cut.After.Cash);
        var bought = await MetaWeekLedger.Cards(folder, me, NewArmour);
        Assert.True(bought > cardsBefore, $"the cut purchase left {bought} {NewArmour} cards of {cardsBefore}");
        var kept = await PlayStep("meta_deal_kept.json", me, 2);
        Assert.Equal(cut.After, kept.After);
        Assert.Equal(bought, await MetaWeekLedger.Cards(folder, me, NewArmour));
        Assert.Equal(NewArmour, await MetaWeekLedger.Worn(folder, me, "Armor"));

        // A later start: the backend holds two of Heist Crew's missions played, so the bank's win completes it.
        await MetaWeekLedger.ChallengeAt(folder, me, HeistCrew, 2);
        // The mailed diamonds went on the tier and the mask; more came in for the starter pack the return offers.
        await MetaWeekLedger.Fund(folder, me, 0, StarterPrice);
        var held = await MetaWeekLedger.Wallet(folder, me);
        var mask = await MetaWeekLedger.Worn(folder, me, "Mask");
        var heist = Play("meta_heist.json");
        Assert.Contains("MISSION_FINISHED CLOUD without error", heist, StringComparison.Ordinal);
        // The camera sees his back: the heist's own account of what he wears shows the bought mask and vest.
        Assert.NotEqual("Clown", mask);
        Assert.Contains($"Player wears mask {mask}, armour {NewArmour}.", heist, StringComparison.Ordinal);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'OFFER_STARTER'", heist, StringComparison.Ordinal);
        AssertTheHeaderFollowedTheBackend(heist, held, await MetaWeekLedger.Wallet(folder, me));
        // The started crate's reminder is scheduled, then cancelled by the opening, and is no longer pending.
        var scheduled = heist.IndexOf("ScheduleNotification(", StringComparison.Ordinal);
        Assert.True(scheduled >= 0 && heist.Contains("Crate is unlocked", StringComparison.Ordinal), "no reminder was scheduled for the started crate");
        Assert.True(heist.IndexOf("CancelNotification(", scheduled, StringComparison.Ordinal) > heist.IndexOf("opened the crate of slot", StringComparison.Ordinal),
            "the opened crate's reminder was not cancelled after the opening");
        Assert.DoesNotContain("Crate is unlocked", File.ReadAllText(Path.Combine(folder, "data", "platform", "notifications.json")), StringComparison.Ordinal);

        // A week's pay later the player buys the season pass in a start of its own.
        await MetaWeekLedger.Fund(folder, me, 0, PassPrice);
        var pass = await PlayStep("meta_pass.json", me, 3);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'VG_SEASON_PASS'", pass.Output, StringComparison.Ordinal);

        // The script saves its screenshots beside the program; they are kept where a person can look at them.
        var shots = Shots.ToDictionary(s => s.Shot, s =>
        {
            var kept = ScreenPath("meta", s.Shot);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(Path.Combine(folder, s.Shot + ".png"), kept, overwrite: true);
            return Screen("meta", s.Shot);
        });
        foreach (var (shot, screen, mark) in Shots)
        {
            var counts = Shots.ToDictionary(s => s.Shot, s => Pixels.Count(shots[s.Shot], mark.Left, mark.Top, mark.Right, mark.Bottom, mark.Colour));
            var story = $"pixels of {mark.What}: " + string.Join(", ", counts.Select(c => $"{c.Value} on the {c.Key}"));
            Assert.True(counts[shot] > mark.Least, story);
            Assert.True(Shots.Where(s => s.Screen != screen && !Alike(s.Screen, screen)).All(s => counts[s.Shot] < counts[shot] / 4), story);
        }

        // The character came into the safehouse in the clown mask and is back there in the new one.
        var (headLeft, headTop, headRight, headBottom) = Head;
        var (before, after) = (Pixels.Count(shots["safehouse"], headLeft, headTop, headRight, headBottom, ClownEars), Pixels.Count(shots["dressed"], headLeft, headTop, headRight, headBottom, ClownEars));
        Assert.True(before > 60 && after < 15, $"pixels of the clown's ears: {before} before the new mask, {after} after it");

        // The character came back to the safehouse in the street vest and is there in the bought one after the restart.
        var (chestLeft, chestTop, chestRight, chestBottom) = Chest;
        var (street, kevlar) = (Pixels.Count(shots["dressed"], chestLeft, chestTop, chestRight, chestBottom, Olive), Pixels.Count(shots["armoured"], chestLeft, chestTop, chestRight, chestBottom, Olive));
        Assert.True(street < 15 && kevlar > 150, $"pixels of the bought vest: {street} before it was worn, {kevlar} after");

        // The tap turns the mute's row over, and the restart finds it as it was left.
        var (left, top, right, bottom) = MuteRow;
        var turned = Pixels.Changed(shots["settings-sound"], shots["settings-changed"], left, top, right, bottom);
        Assert.True(turned > 0.02, $"the mute's row did not change when tapped ({turned:P1} of it)");
        var lost = Pixels.Changed(shots["settings-changed"], shots["settings-kept"], left, top, right, bottom);
        Assert.True(lost < 0.005, $"the mute's row is not as it was left after the restart ({lost:P1} of it differs)");

        // Each later step changes what its own screen shows.
        foreach (var (earlier, later, (boxLeft, boxTop, boxRight, boxBottom), what) in new[]
        {
            ("heist-won", "double-cash", Reward, "the end screen's cash after the ad"),
            ("crate-slot", "crate-timer", SlotTimer, "the slot's crate once its timer started"),
            ("weapon", "weapon-upgraded", WeaponLevel, "the weapon's level on its tile after the level-up"),
            ("challenge", "challenge-claimed", Claim, "the challenge's collect button after the claim"),
        })
        {
            var changed = Pixels.Changed(shots[earlier], shots[later], boxLeft, boxTop, boxRight, boxBottom);
            Assert.True(changed > 0.01, $"{what} did not change ({changed:P1} of it)");
        }
    }

    // The header's balances, logged after each step, move by what the server logged it paid or charged for the step,
    // from what the backend held before the run to what it holds after it.
    static void AssertTheHeaderFollowedTheBackend(string output, (long Cash, long Diamonds) before, (long Cash, long Diamonds) after)
    {
        var heistCash = MetaWeekLedger.Logged(output, MetaWeekLedger.HeistCash(), "the heist's cash");
        var offer = StarterPack(output, before, heistCash);
        var steps = new (string Step, long Cash, long Diamonds)[]
        {
            ("the start-up", 0, 0),
            // The ad pays the heist's cash once more; the starter pack its cash, its diamonds and its crate's cash.
            ("the won heist, its ad and the starter pack", 2 * heistCash + offer.Cash, offer.Diamonds),
            ("the crate opened now", MetaWeekLedger.Logged(output, MetaWeekLedger.CrateCash(), "the crate's cash"), -MetaWeekLedger.Logged(output, MetaWeekLedger.SkipPrice(), "the skip's price")),
            ("the weapon's level-up", -MetaWeekLedger.Logged(output, MetaWeekLedger.LevelUpPrice(), "the level-up's price"), 0),
            ("the challenge's claim", MetaWeekLedger.Logged(output, MetaWeekLedger.ChallengeCash(), "the challenge's cash"), MetaWeekLedger.Logged(output, MetaWeekLedger.ChallengeDiamonds(), "the challenge's diamonds")),
            ("the return to the safehouse", 0, 0),
        };
        var shown = MetaWeekLedger.Shown(output);
        Assert.True(shown.Count == steps.Length, $"the header was read {shown.Count} times, not after each of the {steps.Length} steps");
        var expected = before;
        for (var i = 0; i < steps.Length; i++)
        {
            expected = (expected.Cash + steps[i].Cash, expected.Diamonds + steps[i].Diamonds);
            Assert.True(shown[i] == expected, $"after {steps[i].Step} the header shows {shown[i]}, the backend's payments make {expected}");
        }
        Assert.Equal(after, shown[^1]);
    }

    // What the starter pack paid and charged: its own diamonds less its price, and the cash the server's answer holds
    // over the heist's and the ad's, at least the pack's own.
    static (long Cash, long Diamonds) StarterPack(string output, (long Cash, long Diamonds) before, long heistCash)
    {
        var price = MetaWeekLedger.Logged(output, MetaWeekLedger.Sold("OFFER_STARTER"), "the starter pack's price");
        var diamonds = MetaWeekLedger.Logged(output, MetaWeekLedger.OfferDiamonds(), "the starter pack's diamonds");
        var cash = MetaWeekLedger.Logged(output, MetaWeekLedger.OfferCash(), "the starter pack's cash");
        var answered = MetaWeekLedger.Logged(output, MetaWeekLedger.Answered("OFFER_STARTER"), "the server's answer to the starter pack");
        var paid = answered - before.Cash - 2 * heistCash;
        Assert.True(paid >= cash, $"the starter pack paid {paid} cash, its own is {cash}");
        return (paid, diamonds - price);
    }

    // Plays a script whose header is read as it starts and after each of its steps: it first shows what the backend held
    // before the run, and after each step what the backend holds after the run.
    async Task<(string Output, (long Cash, long Diamonds) Before, (long Cash, long Diamonds) After)> PlayStep(string script, string user, int readings)
    {
        var before = await MetaWeekLedger.Wallet(folder, user);
        var output = Play(script);
        var after = await MetaWeekLedger.Wallet(folder, user);
        var shown = MetaWeekLedger.Shown(output);
        Assert.True(shown.Count == readings, $"{script}: the header was read {shown.Count} times, not {readings}");
        Assert.True(shown[0] == before, $"{script}: the header shows {shown[0]} at the start, the backend held {before}");
        Assert.All(shown.Skip(1), s => Assert.True(s == after, $"{script}: the header shows {s} after a step, the backend holds {after}"));
        return (output, before, after);
    }

    // Plays one of the scripts of content/dev/scripts/ to its end without a fault and answers the program's output.
    string Play(string script)
    {
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", Path.Combine(contentFolder!, "dev", "scripts", script));
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object", output, StringComparison.Ordinal);
        return output;
    }
}
