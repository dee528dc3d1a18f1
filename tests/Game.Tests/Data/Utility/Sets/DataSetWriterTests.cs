/*
 * Compares the JSON text that DataParserForGameSparks writes with stored golden texts or with
 * literals in the tests. Sample records come from DataSetFixtures, whose helpers such as Weapon,
 * Weights, Offer, Derived and Header are imported statically. Most documents go through the single
 * golden theory. The other tests cover what a golden text cannot show: that the caller's objects
 * stay unchanged, that incomplete input is refused, and that local dates carry their offset.
 */
using Assets.DataModels;
using static Game.Tests.DataSets.DataSetFixtures;

namespace Game.Tests.DataSets;

/// <summary>The data-set tool's documents against golden texts: member order, compact form, value forms and numbering.</summary>
public class DataSetWriterTests
{
    /// <summary>
    /// A fixed UTC instant, so the expected offer texts do not depend on the day the tests run.
    /// </summary>
    static readonly DateTime Expiry = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each row pairs the name of a golden text with a function that writes the document. The
    /// function runs inside the test, so a writer that throws fails its own row and does not stop
    /// the table from being built. A new document needs a row here and a golden text of the same
    /// name.
    /// </summary>
    public static TheoryData<string, Func<string>> Documents => new()
    {
        { "weapon", () => DataParserForGameSparks.ParseWeaponSetToJSON(Weapon()) },
        { "weights", () => DataParserForGameSparks.ParseWeightSetToJSON(Weights()) },
        { "offer", () => DataParserForGameSparks.ParseUOffersToJSON(Offer(Expiry)) },
        { "offer-list", () => DataParserForGameSparks.ParseUOffersToJSON([Offer(Expiry), Offer(null)]) },
        { "derived-mission", () => DataParserForGameSparks.ParseDerivedMissionDataToJSON(Derived(null, new DateTime(2026, 3, 5, 8, 0, 0, DateTimeKind.Unspecified))) },
        { "challenge", () => DataParserForGameSparks.ParseChallengeDataToJSON(Challenge()) },
        { "all-cards", () => DataParserForGameSparks.ParsAllCardsToJSON(new AllCards { ID = 2, Cards = [new(11, "Falcon", "Primary", "Common", 1, true, Enumerations.WeaponClass.AssaultRifle)] }) },
        { "try-and-buy", () => DataParserForGameSparks.ParseTryAndBuySetToJSON(Header(new TryAndBuySet { TryAndBuys = [new() { MissionID = 634, WeaponName = "Kestrel", WeaponLevel = 3, SkinID = 5 }] })) },
        { "shop", () => DataParserForGameSparks.ParseShopSetToJSON(Header(new ShopSet())) },
        { "image-offer", () => DataParserForGameSparks.ParseImageOffersToJSON(Offer(Expiry)) },
        { "daily-deals", () => DataParserForGameSparks.ParseDailyDealsToJSON(new DailyDeal
            {
                ID = 3, BackupID = 2, ShopShortCode = "DEALS", Version = 4, Active = true, SlotUnlocking = [new() { Number = 1, EloSpan = 2 }],
                Day = [new() { Name = "Monday", Slot = [new() { Number = 1, Offer = "Falcon", Reward = "Card", Random = Enumerations.RandomOnCards.PlayerHas }] }],
            }) },
        { "mission-backup", () => DataParserForGameSparks.ParseMissionBackupToJson(new()
            {
                Mission_ID = 634, BackupDates = ["2026-03-05 08:00"],
                Backups = [new() { Mission_ID = 634, Referent_ID = 634, FullName = "First National", Name = "Bank", SceneName = "Scene_Bank_Modern_01", TypeStr = "Drilling", DeletedStr = "False", Status = "Live" }],
            }) },
        { "derived-settings", () => DataParserForGameSparks.ParseMultipleDerivedMissionSettingsToJson(
            [new() { setting = [new() { ID = 634, DerivedMissions = [new() { EnemyHPPercentage = 120, EnemyDamagePercentage = 110, EloRatingModifier = 15 }] }] }]) },
        { "graphic-profiles", () => DataParserForGameSparks.ParseGraphicProfilesToJson([new() { ID = 4, ProfileName = "Low", ScreenPercent = 0.75f, FrameCap = 30, Fog = true, LodBias = 1f }]) },
    };

    /// <summary>
    /// The comparison is on the exact string, so a changed member order, an added space or another
    /// number form fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_document_matches_its_golden_text(string golden, Func<string> write) => Assert.Equal(Golden(golden), write());

    /// <summary>
    /// The writer numbers entries by position and ignores the numbers they hold. Two spans that
    /// both hold 4 are written as 1 and 2, yet the caller's objects must still hold 4 and 4
    /// afterwards. Repeated numbers in the input make any write-back visible.
    /// </summary>
    [Fact]
    public void Renumbering_leaves_the_callers_entries_as_they_were()
    {
        var weights = Weights();
        var spans = Header(new EloSpanSet());
        spans.EloSpan = [new() { EloSpanNumber = 4 }, new() { EloSpanNumber = 4 }];

        DataParserForGameSparks.ParseWeightSetToJSON(weights);
        var written = DataParserForGameSparks.ParseEloSpanSetToJSON(spans);

        Assert.Equal([7, 7, 9], weights.CommonByLevel.Select(e => e.LevelNumber));
        Assert.Equal([5, 5], weights.RareByElo.Select(e => e.EloSpan));
        Assert.Equal([4, 4], spans.EloSpan.Select(e => e.EloSpanNumber));
        Assert.Contains("\"EloSpan\":[{\"EloSpanNumber\":1,", written);
        Assert.Contains("},{\"EloSpanNumber\":2,", written);
    }

    /// <summary>
    /// DateDeletedStr is filled in both rows, so only the deletion argument decides. With "-" the
    /// stored text is held back and "-" is written; with a date the text 2026-03-05 appears.
    /// </summary>
    [Theory]
    [InlineData("-", "-")]
    [InlineData("2026-03-05", "2026-03-05")]
    public void A_main_mission_writes_its_deletion_text_only_with_a_deletion_date(string deletion, string written)
    {
        // The quotes in the full name must come out escaped, while the angle brackets of the XML
        // text must stay as they are.
        var mission = new global::Mission(634, 634, "First \"National\"", "First National", "Scene_Bank", "", "<xml/>", "Drilling", false, deletion, null)
        {
            DateDeletedStr = "2026-03-05",
        };

        Assert.Equal(
            "{\"Mission_ID\":634,\"Referent_ID\":634,\"FullName\":\"First \\\"National\\\"\",\"Name\":\"First National\",\"SceneName\":\"Scene_Bank\",\"Description\":\"\","
            + $"\"XMLFile\":\"<xml/>\",\"TypeStr\":\"Drilling\",\"DeletedStr\":false,\"DateDeletedStr\":\"{written}\",\"Status\":\"Testing\"}}",
            DataParserForGameSparks.ParseMainMissionDataToJSON(mission));
    }

    [Fact]
    public void A_season_pass_set_without_its_pass_settings_is_refused()
    {
        // Only the cost is set. The writer must throw and name the missing PremiumPass member, not
        // write a partial document.
        var set = Header(new SeasonPassDataSet { Pass = new SeasonPassSettings { SeasonPassCost = "VG_SEASON_PASS" } });

        var error = Assert.Throws<ArgumentException>(() => DataParserForGameSparks.ParseSeasonPassDataSetToJSON(set));
        Assert.Contains("PremiumPass", error.Message);
    }

    [Fact]
    public void A_missing_nested_list_stops_the_document()
    {
        var weights = Weights();
        // One list among otherwise complete weights is set to null. It must raise an error naming
        // that list, so a null list is not treated like an empty one.
        weights.EpicByElo = null!;

        var error = Assert.Throws<ArgumentException>(() => DataParserForGameSparks.ParseWeightSetToJSON(weights));
        Assert.Contains("EpicByElo", error.Message);
    }

    [Fact]
    public void A_derived_mission_with_local_dates_writes_their_offset()
    {
        // The expected text is formatted from this same value, so the test holds in any time zone.
        // On a machine two hours ahead of UTC it would be 2026-03-04T05:06:07+02:00.
        var local = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        var mission = Derived(local, null);
        mission.DateCreated = local;

        // This method returns a keyed map, not text. The order of its keys is checked first, then
        // WriteDocument turns it into JSON, where a missing date becomes an empty string.
        var written = DataParserForGameSparks.ParseDerivedMissionToJSON(mission);
        var text = DataParserForGameSparks.WriteDocument(written);

        Assert.Equal("EloRatingModifier", written.Keys.Last());
        Assert.Contains($"\"DateCreated\":\"{local:yyyy-MM-ddTHH:mm:sszzz}\"", text);
        Assert.Contains("\"DateDeleted\":\"\"", text);
    }
}
