/*
 * Exercises the Data readers that turn server replies into game state: offers with their history,
 * leaderboard rows, a graphics profile and the clan donation reset. JSON from SettingsBed or from
 * literals goes through Wrap to become BackendService.Data, and results are read from the static
 * Data.Player or from the return value. Offers lets a test edit the stored reply before it is
 * wrapped, so a faulty reply differs from the good one by a single change. SettingsBed also
 * collects warnings and errors, which separate a skipped product, a dropped offer and a failed
 * reply.
 */
using Engine;
using Assets.DataModels;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Settings;

public class ReplyReaderTests
{
    static BackendService.Data Wrap(string json) => BackendService.GSObject.FromJson(json)!;

    /// <summary>
    /// The reply is parsed anew on each call, so an edit made by one test cannot reach another.
    /// Without a change the reply is used as stored.
    /// </summary>
    static BackendService.Data Offers(Action<JObject>? change = null)
    {
        var reply = JObject.Parse(SettingsBed.Reply("offers.json"));
        change?.Invoke(reply);
        return Wrap(reply.ToString());
    }

    [Fact]
    public void An_offers_reply_fills_the_offers_and_the_history()
    {
        using var bed = new SettingsBed();
        // The stale offer must be gone afterwards, which shows that the list is replaced and not
        // added to.
        Data.Player.Offers = [new Offer { ID = "STALE" }];

        Data.ParseOffersAndHistoryAndSetThemToPlayer(Offers());

        var offers = Data.Player.Offers!;
        Assert.Equal(["OFFER_STARTER", "OFFER_TIMED"], offers.Select(o => o.ID));
        var starter = offers[0];
        Assert.Equal(("com.heist.offer.starter", "", "5x", 1.99f, "80%", "Offer_Starter_Title"), (starter.ProductID, starter.OfferDescription, starter.XValue, starter.Cost, starter.Discount, starter.Title));
        Assert.Equal((1, 12, 2, false), (starter.Priority, starter.ShowAgainDelay, starter.FeaturedItem, starter.Purchased));
        Assert.Equal(ProductAllignment.RightVertical, starter.ProductAllignment);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(1736208000000), starter.Expiration);
        // Without "RunningTime" an offer runs 1000; without "ExpirationCooldown" it has none.
        Assert.Equal((1000, 0), (starter.RunningTime, starter.ExpirationCooldown));
        Assert.Equal((72, 24), (offers[1].RunningTime, offers[1].ExpirationCooldown));
        Assert.Equal(new DateTime(2025, 1, 7, 18, 30, 0), offers[1].Expiration);

        var ui = starter.UIConfig;
        Assert.Equal(("Offer_Bg_Starter", "Offer_Buy", "Offer_Close", "Offer_Discount"), (ui.TextureBackground, ui.TexturePurchaseButton, ui.TextureCloseButton, ui.TextureDiscount));
        Assert.Equal((0, 12), (ui.TextureBackgroundPosition!.X, ui.TextureBackgroundPosition.Y));
        Assert.Equal((610, 300), (ui.TextureCloseButtonPosition!.X, ui.TextureCloseButtonPosition.Y));
        // A position may be missing as a whole and is then null. One that lacks a coordinate is a
        // fault of the offer, as the "position" row in Faults shows.
        Assert.Null(ui.TexturePurchaseButtonPosition);
        Assert.Null(offers[1].UIConfig.TextureDiscount);

        var history = Data.Player.OffersHistory!;
        Assert.Equal(["OFFER_OLD", "OFFER_FOREVER", "OFFER_UNDATED"], history.Select(h => h.ID));
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(1736294400000), history[0].RemoveTimestamp);
        // Null and DateTime.MinValue are separate results for a history entry, so code that reads
        // RemoveTimestamp must not treat them as one.
        Assert.Null(history[1].RemoveTimestamp);
        Assert.Equal(DateTime.MinValue, history[2].RemoveTimestamp);
    }

    [Fact]
    public void The_last_kind_of_product_that_applies_decides_and_an_unknown_one_is_left_out()
    {
        using var bed = new SettingsBed();

        Data.ParseOffersAndHistoryAndSetThemToPlayer(Offers());

        var products = Data.Player.Offers![0].Products;
        // Types are compared exactly and in order, and the casts below depend on those positions.
        Assert.Equal([typeof(CashOffer), typeof(CrateOffer), typeof(CardOffer), typeof(DiamondsOffer)], products.Select(p => p.GetType()));
        Assert.Equal(500, ((CashOffer)products[0]).Cash);
        Assert.Equal(CrateType.Gold, ((CrateOffer)products[1]).CrateType);
        var card = (CardOffer)products[2];
        Assert.Equal((CardType.Armor, CardRarity.Rare, "", RandomOnCards.All, 4, false, true), (card.CardType, card.CardRarity, card.SpecifiedCard, card.Random, card.Ammount, card.ShowToPlayer, card.UseCardFromLoadout));
        Assert.Equal(300, ((DiamondsOffer)products[3]).Diamonds);
        // The element with zero cash and diamonds gives no product of its own, nor a copy of the one before.
        var warning = Assert.Single(bed.Warnings);
        // The warning carries the offer's ID and the raw element, enough to find it in the reply.
        // A skipped product is no error, and its offer is kept.
        Assert.Contains("OFFER_STARTER", warning);
        Assert.Contains("{\"Cash\":0,\"Diamonds\":0}", warning);
        Assert.Empty(bed.Errors);
    }

    /// <summary>
    /// Each row holds a label, the edit, a fragment of the message and the ID of the offer that
    /// must remain. Damage to offer 0 leaves OFFER_TIMED, and damage to offer 1 leaves
    /// OFFER_STARTER. Assigning null through the indexer stores a JSON null, whereas Remove takes
    /// the property away. The two differ for "RunningTime": a null is a fault, but an absent one
    /// gives 1000.
    /// </summary>
    public static TheoryData<string, Action<JObject>, string, string> Faults => new()
    {
        { "running time as text", r => r["Offers_V1"]![1]!["RunningTime"] = "72", "An offer: \"RunningTime\" holds no integer.", "OFFER_STARTER" },
        { "running time null", r => r["Offers_V1"]![1]!["RunningTime"] = null, "An offer: \"RunningTime\" holds no integer.", "OFFER_STARTER" },
        { "cost", r => ((JObject)r["Offers_V1"]![0]!).Remove("Cost"), "the required \"Cost\" is missing", "OFFER_TIMED" },
        { "expiration", r => ((JObject)r["Offers_V1"]![0]!).Remove("Expiration"), "the required \"Expiration\" is missing", "OFFER_TIMED" },
        { "alignment", r => r["Offers_V1"]![1]!["ProductAllignment"] = "Diagonal", "\"ProductAllignment\" holds \"Diagonal\"", "OFFER_STARTER" },
        { "card amount", r => ((JObject)r["Offers_V1"]![0]!["Products"]![0]!).Remove("Ammount"), "An offer's product: the required \"Ammount\" is missing", "OFFER_TIMED" },
        { "ui config", r => ((JObject)r["Offers_V1"]![1]!).Remove("UIConfig"), "the required \"UIConfig\" is missing", "OFFER_STARTER" },
        { "position", r => ((JObject)r["Offers_V1"]![0]!["UIConfig"]!["TextureCloseButtonPosition"]!).Remove("Y"), "TextureCloseButtonPosition: the required \"Y\" is missing", "OFFER_TIMED" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_offer_is_left_out_with_a_logged_error_and_the_others_are_read(string fault, Action<JObject> damage, string message, string kept)
    {
        using var bed = new SettingsBed();

        Data.ParseOffersAndHistoryAndSetThemToPlayer(Offers(damage));

        // SequenceEqual inside Assert.True allows the fault's label to be the failure message.
        Assert.True(Data.Player.Offers!.Select(o => o.ID).SequenceEqual([kept]), fault);
        var error = Assert.Single(bed.Errors);
        Assert.StartsWith("The offer \"", error);
        Assert.Contains("\" is left out: ", error);
        Assert.Contains(message, error);
        // A dropped offer does not affect the history, which keeps its three entries.
        Assert.Equal(3, Data.Player.OffersHistory!.Count);
    }

    /// <summary>
    /// A null cooldown reads as 0, the same as an absent one, while -1 passes through unchanged and
    /// must not be turned into 0.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("-1", -1)]
    [InlineData("6", 6)]
    public void The_expiry_cooldown_reads_null_as_none_and_keeps_never_again(string cooldown, int expected)
    {
        using var bed = new SettingsBed();

        // JToken.Parse turns the text into a real JSON null or number; assigning the string itself
        // would test a text value instead.
        Data.ParseOffersAndHistoryAndSetThemToPlayer(Offers(r => r["Offers_V1"]![1]!["ExpirationCooldown"] = JToken.Parse(cooldown)));

        Assert.Equal(expected, Data.Player.Offers![1].ExpirationCooldown);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void A_reply_without_its_history_fails_with_a_logged_error()
    {
        using var bed = new SettingsBed();

        // The history is required for the reply as a whole, so the exception reaches the caller,
        // whereas a faulty offer is only logged and left out.
        var error = Assert.Throws<InvalidDataException>(() => Data.ParseOffersAndHistoryAndSetThemToPlayer(Offers(r => r.Remove("OffersHistory"))));

        Assert.Contains("The offers: the required \"OffersHistory\" is missing", error.Message);
        Assert.Contains(bed.Errors, e => e.StartsWith("The offers could not be read: ", StringComparison.Ordinal));
        // After the failure the history is an empty list and not null.
        Assert.Empty(Data.Player.OffersHistory!);
    }

    [Fact]
    public void Reading_the_profile_reads_its_offers()
    {
        using var bed = new SettingsBed();
        KeyValueStore.SetInt("BenchmarkState", 4);

        // The offers are read here as part of the whole profile, without a direct call to the
        // offers reader.
        Data.ReadPlayerData(LocalSettingsTests.ProfileReply("returning_player.json"));

        var offer = Assert.Single(Data.Player.Offers!);
        Assert.Equal(["CashOffer", "DiamondsOffer", "CrateOffer"], offer.Products.Select(p => p.GetType().Name));
        Assert.Equal(["OFFER_STARTER_PACK"], Data.Player.OffersHistory!.Select(h => h.ID));
        Assert.Empty(bed.Errors);
    }

    /// <summary>
    /// The expected indexes fix where the ranks lie. The second row is in 11 to 50 for week 1 and
    /// in 1 to 20 for week 2, so its rank is between 11 and 20. The third is outside week 1 but in
    /// 21 to 500 for week 2, so it is above 50. Week 3 has no entry and gives -1 throughout.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 2, -1, -1 })]
    [InlineData(2, new[] { 0, 0, 1, -1 })]
    [InlineData(3, new[] { -1, -1, -1, -1 })]
    public void Leaderboard_rows_take_the_place_range_of_their_week(int week, int[] rewardIndexes)
    {
        using var bed = new SettingsBed();
        // Week 2 is listed twice, the second time without places. The expected indexes for that
        // week hold only if the first entry is used.
        MetaData.LeaderboarRewards = new LeaderboardRewardDataModel
        {
            Weeks =
            [
                new() { Week = 1, Places = [new() { From = 1, To = 1 }, new() { From = 2, To = 10 }, new() { From = 11, To = 50 }] },
                new() { Week = 2, Places = [new() { From = 1, To = 20 }, new() { From = 21, To = 500 }] },
                new() { Week = 2, Places = [] },
            ],
        };
        // The reward table is static, so it is cleared even when an assertion fails; otherwise
        // later tests would find it.
        try
        {
            var rows = Wrap(SettingsBed.Reply("leaderboard.json")).GetDataList("Entries")!.Select(e => Data.ParseLeaderboarEntry(e, week)).ToList();

            Assert.Equal(rewardIndexes, rows.Select(r => r.RewardIndex));
            Assert.Equal(("p-1", "Vaultbreaker", 31, 1, "Night Crew", "badge_owl", 982000), (rows[0].ID, rows[0].Name, rows[0].Level, rows[0].Rank, rows[0].Clan, rows[0].ClanBadge, rows[0].WeeklyCash));
            // In the last row the missing rank and cash show as -1 and the missing clan as null,
            // so -1 must not be displayed as a real amount.
            Assert.Equal((-1, -1, null), (rows[3].Rank, rows[3].WeeklyCash, rows[3].Clan));
        }
        finally
        {
            MetaData.LeaderboarRewards = null;
        }
    }

    [Fact]
    public void A_leaderboard_entry_without_a_level_fails_and_the_players_own_row_comes_from_the_profile()
    {
        using var bed = new SettingsBed();
        var error = Assert.Throws<InvalidDataException>(() => Data.ParseLeaderboarEntry(Wrap("{\"PlayerID\":\"p\",\"Rank\":3}"), 1));
        Assert.Contains("\"PlayerLevel\"", error.Message);
        // This test sets no reward table, and rank 3 then gives reward index -1 without an
        // exception. The player ID may be absent too, unlike the level.
        Assert.Equal(-1, Data.ParseLeaderboarEntry(Wrap("{\"PlayerLevel\":2,\"Rank\":3}"), 1).RewardIndex);

        Data.Player.PlayerID = "me";
        Data.Player.DisplayName = "NightOwl";
        Data.Player.Level = 12;
        // The row is built from the profile alone: rank and reward index are -1, weekly cash is 0,
        // and a player without a clan gets null for name and badge.
        var alone = Data.GetDefaultLeaderboardScore();
        Assert.Equal(("me", "NightOwl", 12, -1, -1, 0, null, null), (alone.ID, alone.Name, alone.Level, alone.Rank, alone.RewardIndex, alone.WeeklyCash, alone.Clan, alone.ClanBadge));
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { Name = "Night Crew", Badge = "badge_owl" };
        Assert.Equal(("Night Crew", "badge_owl"), (Data.GetDefaultLeaderboardScore().Clan, Data.GetDefaultLeaderboardScore().ClanBadge));
    }

    [Fact]
    public void A_server_graphics_profile_is_copied_whole()
    {
        // The switches alternate between true and false in the order written, so a copy that mixes
        // up two neighbours fails.
        var server = new DataParserForGameSparks.GraphicProfiles.GraphicProfile
        {
            ID = 7, ProfileName = "Mid", ScreenPercent = 82.5f, FrameCap = 40, Android = true, AmplifyColor = false, AmplifyColorMobile = true,
            Fog = false, Outline = true, KillEffect = false, DieEffect = true, Flashbang = false, GasEffect = true, Bloom = false,
            Antialiasing = true, LensFlare = false, ShadowsInMenu = true, HighQualityParticles = false, LodBias = 0.75f, MaxLodLevel = 2f,
            HardShadows = true,
        };

        var profile = Data.ParseGsProfile(server);

        Assert.Equal((7, "Mid", 82.5f, 40, true, false, true), (profile.ID, profile.ProfileName, profile.ScreenPercent, profile.FrameCap, profile.Android, profile.AmplifyColor, profile.AmplifyColorMobile));
        Assert.Equal((false, true, false, true, false, true, false), (profile.Fog, profile.Outline, profile.KillEffect, profile.DieEffect, profile.Flashbang, profile.GasEffect, profile.Bloom));
        Assert.Equal((true, false, true, false, 0.75f, 2f), (profile.Antialiasing, profile.LensFlare, profile.ShadowsInMenu, profile.HighQualityParticles, profile.LodBias, profile.MaxLodLevel));
        // HardShadows is also checked through the GraphicProfile copy constructor, so both ways of
        // copying must carry it.
        Assert.True(profile.HardShadows && new GraphicProfile(profile).HardShadows);
    }

    /// <summary>
    /// Both rows name the same moment, once as milliseconds since the Unix epoch and once as a
    /// written date, so they must give the same cooldown.
    /// </summary>
    [Theory]
    [InlineData("1736294400000")]
    [InlineData("2025-01-08 00:00:00")]
    public void A_clan_donation_reset_starts_a_new_period(string time)
    {
        using var bed = new SettingsBed();
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { Donations = 5, WeekDonations = 8, AllDonations = [new() { UID = "r", Count = 2 }] };

        Data.ClanDonationsCooldownReset(time);

        var rewards = Data.Player.ClanRewards;
        Assert.Equal(new DateTime(2025, 1, 8), rewards.DonationCooldown);
        // The reset clears the period's count and the list of donations, but the weekly total of 8
        // is kept.
        Assert.Equal((0, 8), (rewards.Donations, rewards.WeekDonations));
        Assert.Empty(rewards.AllDonations);
    }
}
