/*
 * Feeds reply texts to the readers of DataParserForGameSparks and checks the entries, the failures
 * and the results for empty replies. Where a writer exists, the tests take a fixture record, write
 * it, wrap the text in brackets to form a reply and read it back. A second group works on the
 * local collection store, which must be initialised before it is queried. The pass settings depend
 * on the static RuntimeData.SeasonConfig, which Dispose resets after each test.
 */
using Assets.DataModels.RuntimeData;
using Assets.Scripts.TolvanePlayerPrefs;
using static Game.Tests.DataSets.DataSetFixtures;

namespace Game.Tests.DataSets;

/// <summary>Replies of the configuration store read back into entries and game records.</summary>
public sealed class DataSetReaderTests : IDisposable
{
    [Fact]
    public void Written_documents_read_back_into_entries_that_write_the_same_text()
    {
        // A writer gives one document without brackets, which is why each text is wrapped in [ and
        // ] before it is read.
        var weapon = DataParserForGameSparks.ParseWeaponSetToJSON(Weapon());
        var attachment = new OneAttachment { ID = 301, Name = "Falcon_Barrel", WorksWith = [new() { B = "Falcon", C = 2 }], Zoom = 1.5f, Silencer = true, Tier = 3 };
        var attachmentText = DataParserForGameSparks.ParseAttachmentSetToJSON(attachment);
        var armor = new ArmorSet { ID = 201, Name = "Vest", Speed_Max = 1.05f, RecoilDirection_Y_Random_Bonus = 2f };
        // One class is ticked so that the round trip has a flag to keep that differs from its
        // neighbours.
        armor.WeaponClass[1].Checked = true;
        var armorText = DataParserForGameSparks.ParseArmorSetToJSON(armor);
        var weights = DataParserForGameSparks.ParseWeightSetToJSON(Weights());

        var readWeapon = Assert.Single(DataParserForGameSparks.GetAllWeaponsParameters("[" + weapon + "]"));
        // The weapon class comes back as the name of its enum value, not as a number.
        Assert.Equal("Shotgun", readWeapon.AB);
        // The entry read has another type than the record written, so ParameterSetRecords turns it
        // back into a record first. Comparing the two texts then covers every written member at
        // once.
        Assert.Equal(weapon, DataParserForGameSparks.ParseWeaponSetToJSON(ParameterSetRecords.Weapon(readWeapon)));
        Assert.Equal(attachmentText, DataParserForGameSparks.ParseAttachmentSetToJSON(ParameterSetRecords.Attachment(Assert.Single(DataParserForGameSparks.GetAllAttachmentParameters("[" + attachmentText + "]")))));
        Assert.Equal(armorText, DataParserForGameSparks.ParseArmorSetToJSON(ParameterSetRecords.Armor(Assert.Single(DataParserForGameSparks.GetAllArmorsParameters("[" + armorText + "]")))));
        var readWeights = Assert.Single(DataParserForGameSparks.GetAllWeightParameters("[" + weights + "]"));
        // The fixture gave levels 7, 7 and 9. The entries come back numbered by their place in the
        // list, starting at 2.
        Assert.Equal([2, 3, 4], readWeights.CommonByLevel.Select(e => e.LevelNumber));
        // Weights need no conversion step, since the entry read can be handed straight to the
        // writer.
        Assert.Equal(weights, DataParserForGameSparks.ParseWeightSetToJSON(readWeights));
    }

    [Fact]
    public void A_written_challenge_and_derived_mission_read_back_as_game_records()
    {
        // The fixture has no ID and is written with null, so a number is put into the text to
        // check that it is read.
        var challenge = DataParserForGameSparks.GetChallengeData("[" + DataParserForGameSparks.ParseChallengeDataToJSON(Challenge()).Replace("\"ID\":null", "\"ID\":4") + "]");
        var mission = Derived(new DateTime(2026, 3, 6, 0, 0, 0, DateTimeKind.Utc), null);
        var derived = Assert.Single(DataParserForGameSparks.GetAllDerivedMissionsFromMainMission("[" + DataParserForGameSparks.ParseDerivedMissionDataToJSON(mission) + "]"));

        Assert.Equal((4, "Quiet hands", 24f), (challenge.ID, challenge.Name, challenge.Duration));
        var block = Assert.Single(challenge.TaskBlocks);
        Assert.Equal((Enumerations.ChallengeActionBlockType.EnemyType, "Guard", 3f), (block.BlockType, block.BlockTypeValue, block.BlockValue));
        var reward = Assert.Single(challenge.RewardBlocks);
        Assert.Equal((Enumerations.ChallengeRewardType.Money, "Money", "500", 2), (reward.Type, reward.TypeString, reward.Value, reward.Step));
        var card = Assert.Single(reward.Cards);
        Assert.Equal((Enumerations.CardType.Mask, Enumerations.CardRarity.Rare, 2, Enumerations.RandomOnCards.All), (card.CardType, card.CardRarity, card.CardCount, card.GetRandomOnCards));
        // The missing deletion date must come back as null and not as some default moment.
        Assert.Equal((mission.DateCreated, mission.DateModified, null), (derived.DateCreated, derived.DateModified, derived.DateDeleted));
        // The sum of 5,000,000,000 and the negative modifier are kept exactly, while the fail rate
        // of 49.6 has become the whole number 50.
        Assert.Equal((mission.PlayerEloSum, 50f, mission.EloRatingModifier), (derived.PlayerEloSum, derived.CurrentFailRate, derived.EloRatingModifier));
    }

    /// <summary>
    /// A dash and an empty text both mean no date. The last row shows that a time without a zone
    /// and one with a fraction and Z are both accepted; only their presence is checked, not the
    /// moment they give.
    /// </summary>
    [Theory]
    [InlineData("-", "", false, false)]
    [InlineData("", "", false, false)]
    [InlineData("2026-03-05T08:00:00", "2026-03-04T05:06:07.25Z", true, true)]
    public void Derived_mission_dates_of_dash_or_empty_are_none(string deleted, string modified, bool hasDeleted, bool hasModified)
    {
        // Doubled braces stand for single ones in an interpolated string, so the reply is an array
        // with one object.
        var reply = $"[{{\"Mission_ID\":3,\"DateCreated\":\"2026-03-01T00:00:00Z\",\"DateModified\":\"{modified}\",\"DateDeleted\":\"{deleted}\",\"CurrentFailRate\":40}}]";

        var mission = Assert.Single(DataParserForGameSparks.GetAllDerivedMissionsFromMainMission(reply));

        Assert.Equal((hasDeleted, hasModified, 40f), (mission.DateDeleted.HasValue, mission.DateModified.HasValue, mission.CurrentFailRate));
    }

    /// <summary>
    /// Each row pairs a name with a reading that must fail. Enum values are accepted only by their
    /// exact name: "enemytype" fails on its case and "1" fails although it is a number in text. The
    /// wrapper reader is the reverse of the others and refuses a bare array. An empty list is an
    /// error only where exactly one document is needed, as for the mission XML and the untyped
    /// backup.
    /// </summary>
    public static TheoryData<string, Action> Faults => new()
    {
        { "unreadable date", () => DataParserForGameSparks.GetAllDerivedMissionsFromMainMission("[{\"DateCreated\":\"soon\"}]") },
        { "unknown block type", () => DataParserForGameSparks.GetChallengeData("[{\"TaskBlocks\":[{\"BlockType\":\"enemytype\"}]}]") },
        { "block type by number", () => DataParserForGameSparks.GetChallengeData("[{\"RewardBlocks\":[{\"Type\":\"1\"}]}]") },
        { "no reply text", () => DataParserForGameSparks.GetAllWeaponsParameters("") },
        { "wrapper reader given a bare array", () => DataParserForGameSparks.GetAllWeapons("[]") },
        { "two Elo span sets", () => DataParserForGameSparks.GetEloSpans("[{},{}]") },
        { "no mission document", () => DataParserForGameSparks.GetMissionXML("[]") },
        { "no backup", () => DataParserForGameSparks.GetMissionJSONBackup("[]") },
        { "a backup without its mission number", () => DataParserForGameSparks.GetMissionJSONBackup("[{\"Backups\":[]}]") },
    };

    /// <summary>
    /// All these faults must surface as InvalidDataException, so a caller can handle a bad reply by
    /// catching one type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_reply_that_does_not_fit_fails_the_reading(string fault, Action read) =>
        Assert.True(Assert.ThrowsAny<InvalidDataException>(read) is not null, fault);

    [Fact]
    public void A_challenge_reply_of_two_documents_gives_the_second_and_an_empty_reply_gives_empty_results()
    {
        // The last document wins. The first one has a task block and the second none, so the empty
        // list below also proves that blocks are not carried over.
        var challenge = DataParserForGameSparks.GetChallengeData("[{\"Name\":\"first\",\"TaskBlocks\":[{\"BlockType\":\"Action\"}]},{\"Name\":\"second\",\"TaskBlocks\":[]}]");

        Assert.Equal("second", challenge.Name);
        Assert.Empty(challenge.TaskBlocks);
        // An empty reply still gives a challenge object, only without a name, so the result can be
        // used without a null check.
        Assert.Null(DataParserForGameSparks.GetChallengeData("[]").Name);
        Assert.Empty(DataParserForGameSparks.GetAllWeaponsParameters("[]"));
        Assert.Empty(DataParserForGameSparks.GetAllWeapons("{\"descriptions\":[]}"));
        Assert.Empty(DataParserForGameSparks.GetAllSeasons("[]"));
        Assert.Empty(DataParserForGameSparks.GetChallengeDescription("[]"));
        // A choice text is the number, a dot, a space and the name. A missing name leaves the
        // trailing space, and a # inside a name is kept.
        Assert.Equal(["4. Quiet # hands", "5. "], DataParserForGameSparks.GetChallengeDescription("[{\"ID\":4,\"Name\":\"Quiet # hands\"},{\"ID\":5}]"));
        Assert.Equal(-1, DataParserForGameSparks.GetNextID("Offers"));
    }

    /// <summary>
    /// The readers return lists of different types, so each is reduced to its count to let one
    /// theory run them all. A new set reader is covered once it gets a row here.
    /// </summary>
    public static TheoryData<string, Func<string, int>> SetReaders => new()
    {
        { "crate cycles", r => DataParserForGameSparks.GetAllCrateCycleParameters(r).Count },
        { "crate rewards", r => DataParserForGameSparks.GetAllCrateRewardParameters(r).Count },
        { "upgrades", r => DataParserForGameSparks.GetAllUpgrades(r).Count },
        { "free gifts", r => DataParserForGameSparks.GetAllFreeGift(r).Count },
        { "daily gifts", r => DataParserForGameSparks.GetAllDailyGifts(r).Count },
        { "daily deals", r => DataParserForGameSparks.GetAllDailyDeals(r).Count },
        { "tutorials", r => DataParserForGameSparks.GetAllTutorials(r).Count },
        { "challenge sequences", r => DataParserForGameSparks.GetAllChallengeSeq(r).Count },
        { "linear progression", r => DataParserForGameSparks.GetAllLinearProgressionSequences(r).Count },
        { "try and buy", r => DataParserForGameSparks.GetAllTryAndBuys(r).Count },
        { "item upgrades", r => DataParserForGameSparks.GetAllItemsUpgrade(r).Count },
        { "leaderboard rewards", r => DataParserForGameSparks.GetLeaderboardRewards(r).Count },
        { "loading ranges", r => DataParserForGameSparks.GetAllMissionLoadingRanges(r).Count },
        { "multiplayer rewards", r => DataParserForGameSparks.GetAllMultiplayerRewards(r).Count },
        { "scenes per region", r => DataParserForGameSparks.GetUnlockedScenesPerRegion(r).Count },
        { "diamond cycles", r => DataParserForGameSparks.GetAllDiamondCycles(r).Count },
        { "cash rewards", r => DataParserForGameSparks.GetAllMissionCashRewards(r).Count },
        { "shops", r => DataParserForGameSparks.GetAllShops(r).Count },
        { "enemy weights", r => DataParserForGameSparks.GetAllEnemyWeights(r).Count },
        { "game settings", r => DataParserForGameSparks.GetGameSettings(r).Count },
        { "original missions", r => DataParserForGameSparks.GetAllOriginalMissions(r).Count },
        { "offers", r => DataParserForGameSparks.GetAllOffers(r).Count },
        { "campaign sequences", r => DataParserForGameSparks.GetAllCampaignSeqV2(r).Count },
        { "graphic profiles", r => DataParserForGameSparks.GetAllGraphicProfiles(r).Count },
    };

    // The readers filter nothing: every document of a reply is one entry, and an empty reply none.
    [Theory]
    [MemberData(nameof(SetReaders))]
    public void A_set_reader_gives_one_entry_per_document(string kind, Func<string, int> read) =>
        Assert.Equal((kind, 0, 2), (kind, read("[]"), read("[{\"ID\":1},{\"ID\":2}]")));

    [Fact]
    public void Written_offers_and_graphic_profiles_read_back_with_their_products_and_profiles()
    {
        // The date goes in as a DateTime and comes back as text: 1780315200 seconds of Unix time,
        // written in milliseconds.
        var offer = Assert.Single(DataParserForGameSparks.GetAllOffers("[" + DataParserForGameSparks.ParseUOffersToJSON(Offer(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc))) + "]"));
        var profiles = Assert.Single(DataParserForGameSparks.GetAllGraphicProfiles("[" + DataParserForGameSparks.ParseGraphicProfilesToJson([new() { ID = 4, ProfileName = "Low", FrameCap = 30 }]) + "]"));

        Assert.Equal(("STARTER_PACK", "1780315200000", 4.99f), (offer.ShortCode, offer.Expiration, offer.Cost));
        // Both products carry an amount and a cash value after reading, and the one that does not
        // apply is 0. The cash product has no card type, which reads as null.
        Assert.Equal([("Primary", 2, 0), (null, 0, 1500)], offer.Products.Select(p => (p.CardType, p.Ammount.Value, p.Cash.Value)));
        // The writer takes a list of profiles and puts it into a single document with ID 0; the 4
        // given above belongs to the profile inside it.
        Assert.Equal((0, "Low", 30), (profiles.ID, profiles.Profiles.Single().ProfileName, profiles.Profiles.Single().FrameCap));
        Assert.Equal(3, Assert.Single(DataParserForGameSparks.GetAlgorithmValues("[{\"ID\":1,\"Values\":[{\"Type\":\"Primary\",\"Level\":2,\"Cards\":3}]}]")).Values.Single().Cards);
    }

    [Fact]
    public void Mission_replies_read_into_choice_texts_backups_and_ranges()
    {
        // The first mission has a # in its name and the second has nothing but its number, to show
        // how separators and gaps appear in the joined texts.
        const string missions = "[{\"_id\":{\"$oid\":\"a1\"},\"Mission_ID\":634,\"Name\":\"Bank # 1\",\"FullName\":\"First National\",\"SceneName\":\"Scene_Bank_Modern_01\",\"TypeStr\":\"Drilling\"},{\"Mission_ID\":640}]";
        // Capturing has to start before the readers run, because the last check looks for a line
        // that one of them logs.
        using var log = new LogCapture();

        // The parts are joined by # without escaping. Missing names become empty parts, but a
        // missing _id is written as null, which gives "640###null".
        Assert.Equal(["634#Bank # 1#First National#{\"$oid\":\"a1\"}", "640###null"], DataParserForGameSparks.GetMissionDescription(missions));
        Assert.Equal(["634#Bank # 1", "640#"], DataParserForGameSparks.GetMissionDescriptionForMultipleDerivedMissionEditor(missions));
        Assert.Equal(["634#Bank # 1#Scene_Bank_Modern_01#Drilling", "640###"], DataParserForGameSparks.GetMissionAndSceneName(missions));
        // Here the first document wins, unlike the challenge reader, which takes the last.
        Assert.Equal("<mission/>", DataParserForGameSparks.GetMissionXML("[{\"XMLFile\":\"<mission/>\"},{\"XMLFile\":\"<other/>\"}]"));
        // The number returned is that of the original: missions 9001 and 9002 both come back as
        // 634, and the repeat is kept.
        Assert.Equal([634, 634], DataParserForGameSparks.GetDerivedMissionsInRange("[{\"Mission_ID\":9001,\"Original_ID\":634},{\"Mission_ID\":9002,\"Original_ID\":634}]").Select(m => m.Mission_ID));
        // The typed backup reader answers an empty reply with an empty record, while the untyped
        // one used below fails on it.
        Assert.Equal((0, 0), (DataParserForGameSparks.GetMissionBackup("[]").Mission_ID, DataParserForGameSparks.GetMissionBackup("[]").Backups.Count));

        var backup = "[" + DataParserForGameSparks.ParseMissionBackupToJson(new() { Mission_ID = 634, BackupDates = ["d1"], Backups = [new() { Mission_ID = 634, Name = "Bank" }] }) + "]";
        Assert.Equal(("Bank", "d1"), (DataParserForGameSparks.GetMissionBackup(backup).Backups.Single().Name, DataParserForGameSparks.GetMissionBackup(backup).BackupDates.Single()));
        // This reader keeps each backup as untyped data, so members are fetched by name, and it
        // marks a successful read in Loaded.
        var untyped = DataParserForGameSparks.GetMissionJSONBackup(backup);
        Assert.Equal((true, 634, "Bank", "d1"), (untyped.Loaded, untyped.Mission_ID, untyped.Backups.Single().GetString("Name"), untyped.BackupDates.Single()));
        var settings = DataParserForGameSparks.GetMultipleDerivedMissionSetting("[{\"ID\":634,\"DerivedMissions\":[{\"EnemyHPPercentage\":120}]}]");
        Assert.Equal((634, 120), (settings.setting.Single().ID, settings.setting.Single().DerivedMissions.Single().EnemyHPPercentage));
        // Called only for its log line, which shows the reply placed inside a "descriptions"
        // object; the result is not needed.
        DataParserForGameSparks.GetAllMissionCashRewards("[]");
        Assert.Contains(log.Entries, e => e.Message.Contains("RES: {\"descriptions\": []}", StringComparison.Ordinal));
    }

    [Fact]
    public void Largest_mission_number_and_count_come_from_the_local_collection_store()
    {
        using var folder = new TempDataFolder();
        // The store is reached through a static instance, so Init must run before that instance is
        // read or a count is taken.
        TolvanePlayerPrefs.Init("hash", "salt-key", "vi-key-16-bytes!");
        var store = TolvanePlayerPrefs.instance!;
        // The largest number stands in the middle, so taking the first, the last or the count of 3
        // would give a wrong answer.
        store.SetString("DerivedMissionsV2", "[{\"Mission_ID\":3},{\"Mission_ID\":11},{\"Mission_ID\":7}]");
        store.SetString("SPOriginalMissionsV2", "[{\"Mission_ID\":634,\"Name\":\"Bank\"},{\"Mission_ID\":12}]");
        store.SetString("MPOriginalMissionsV2", "[{\"Name\":\"no number\"}]");
        // Holds a number that must not be found: the maximum for this collection is expected to be
        // 0, not 99.
        store.SetString("Offers", "[{\"Mission_ID\":99}]");

        // The key is spelled with a different case here and the result is still 11, so the lookup
        // does not depend on its exact spelling.
        Assert.Equal(11, DataParserForGameSparks.GetMaxId("DerivedMissionsV2", "MIssion_ID"));
        Assert.Equal(634, DataParserForGameSparks.GetMaxId("SPOriginalMissionsV2", "Mission_ID"));
        Assert.Equal(0, DataParserForGameSparks.GetMaxId("Offers", "Mission_ID"));
        // A collection that was never stored gives 0, and so does the next one, whose only
        // document has no mission number.
        Assert.Equal(0, DataParserForGameSparks.GetMaxId("TutorialMissionsV2", "Mission_ID"));
        Assert.Equal(0, DataParserForGameSparks.GetMaxId("MPOriginalMissionsV2", "Mission_ID"));
        Assert.Equal(3, DataParserForGameSparks.GetDataCount("DerivedMissionsV2"));
        Assert.Equal(0, DataParserForGameSparks.GetDataCount("DerivedMissionsRuntime"));
    }

    [Fact]
    public void Without_a_collection_store_the_count_fails()
    {
        // Init is deliberately not called here: a missing store must raise an error, whereas a
        // missing collection in an existing store counts as 0.
        using var folder = new TempDataFolder();

        Assert.Throws<InvalidOperationException>(() => DataParserForGameSparks.GetDataCount("DerivedMissionsV2"));
    }

    [Fact]
    public void Pass_settings_follow_the_current_seasons_override_and_fall_back_to_the_sets_own()
    {
        // The set has its own values 1 and 2. Season 3 overrides only the premium pass, and season
        // 4 appears twice with different values, so fallback and choice of entry can be told apart
        // by number.
        var set = Assert.Single(DataParserForGameSparks.GetAllSeasons("""
            [{"Pass":{"TiersToSkip":1},"PremiumPass":{"TiersToSkip":2},"Seasons":[
              {"SeasonNumber":3,"OverrideSettings":{"PremiumPass":{"TiersToSkip":20}}},
              {"SeasonNumber":4,"OverrideSettings":{"Pass":{"TiersToSkip":30},"PremiumPass":{"TiersToSkip":31}}},
              {"SeasonNumber":4,"OverrideSettings":{"Pass":{"TiersToSkip":40}}}]}]
            """));

        // Without a current season there is nothing to choose by, so the call throws. This has to
        // come before the first use of Tiers, which sets the season.
        Assert.Throws<InvalidOperationException>(() => set.GetPassSettings());
        // The pass falls back to the set's 1 because season 3 has no override for it, while the
        // premium pass takes the season's 20. The fallback works for each pass separately.
        Assert.Equal((1, 20), Tiers(set, 3));
        // The first entry of season 4 counts: the pass gives 30, not the 40 of the second.
        Assert.Equal((30, 31), Tiers(set, 4));
        // No entry has season number 5, so both values are the set's own.
        Assert.Equal((1, 2), Tiers(set, 5));
    }

    /// <summary>
    /// Makes the given season current and returns the tiers to skip of the pass and the premium
    /// pass, in that order. The season stays set after the call.
    /// </summary>
    static (int, int) Tiers(DataParserForGameSparks.SeasonPassDesc.SeasonPassSetEntry set, int current)
    {
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = current };
        return (set.GetPassSettings()!.TiersToSkip, set.GetPremiumPassSettings()!.TiersToSkip);
    }

    /// <summary>
    /// The season is static and would otherwise leak into later tests, where pass settings are
    /// expected to throw until one is set.
    /// </summary>
    public void Dispose() => RuntimeData.SeasonConfig = null;
}
