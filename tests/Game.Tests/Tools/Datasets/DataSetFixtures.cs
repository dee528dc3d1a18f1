/*
 * Builds sample records with fixed values and loads the expected texts for tests of the data set
 * writers and readers. Records derived from Set pass through Header, which fills the members they
 * share, and then get their own values; the others are built in one expression. Each call creates
 * a new record, so a test may change its copy freely.
 */
using Assets.DataModels;

namespace Game.Tests.DataSets;

/// <summary>Small records of each written kind, with values that show the writing rules, and the golden texts they must give.</summary>
static class DataSetFixtures
{
    /// <summary>
    /// The end is trimmed so that a final line break in the file does not count as a difference.
    /// </summary>
    public static string Golden(string name) => File.ReadAllText(RepositoryPaths.File($"tests/Game.Tests/Tools/Datasets/Golden/{name}.json")).TrimEnd();

    /// <summary>
    /// Fills the given set in place and returns it under its own type, so callers can go on with
    /// its special members. The quotes in Name need escaping in JSON, and DeleteDate and
    /// Description cover empty text and null.
    /// </summary>
    public static T Header<T>(T set) where T : Set
    {
        (set.ID, set.Name, set.Platform, set.Country, set.Version, set.Active) = (7, "Tuning \"B\"", "Android", "All", 3, true);
        (set.DeleteDate, set.ThisIsBackup, set.Description, set.IsEnabled) = ("", false, null, false);
        return set;
    }

    public static OneWeapon Weapon()
    {
        var weapon = Header(new OneWeapon());
        // Mixes a whole number, a half and fractions such as 0.1 that binary floats cannot hold
        // exactly, to show how floats are printed.
        weapon.BulletDmg_Start = 28f;
        weapon.RoundsPerMinute_Start = 600.5f;
        weapon.AccuracyAimOverShoulderBonus = 0.1f;
        weapon.ReloadingSpeed_Max = 1.8f;
        (weapon.MagazineSize, weapon.TotalAmmo_Start, weapon.TotalAmmo_Max) = (8, 32, 64);
        weapon.RecoilDirection_Y_Random_Max = 0.3f;
        weapon.WeaponClass = Enumerations.WeaponClass.Shotgun;
        return weapon;
    }

    public static WeaponWeightSetDataModel Weights()
    {
        var weights = Header(new WeaponWeightSetDataModel());
        // The level numbers 7, 7 and 9 are repeated and have a gap on purpose: after writing and
        // reading they come back as 2, 3 and 4.
        weights.CommonByLevel = [new() { LevelNumber = 7, Bullet_W = 1f }, new() { LevelNumber = 7, Bullet_W = 0.5f }, new() { LevelNumber = 9 }];
        weights.RareByElo = [new() { EloSpan = 5, Bullet_W = 2f }, new() { EloSpan = 5 }];
        return weights;
    }

    /// <summary>
    /// A null expiration gives an offer without an end. The text in Title serves as a marker that
    /// would stand out if that member were written.
    /// </summary>
    public static Offer Offer(DateTime? expiration) => new()
    {
        ID = "starter",
        Header = "Starter pack",
        OfferDescription = "Cards and cash",
        XValue = "x3",
        Cost = 4.99f,
        ShortCode = "STARTER_PACK",
        Expiration = expiration,
        Purchased = false,
        Priority = 4,
        Title = "not written",
        Products =
        [
            new CardOffer(Enumerations.CardType.Primary, Enumerations.CardRarity.Epic, null, Enumerations.RandomOnCards.PlayerDoesntHave, 2, true, false),
            new CashOffer(1500),
        ],
    };

    /// <summary>
    /// PlayerEloSum is above the 32-bit limit of 2,147,483,647, so it needs a long all the way
    /// through. CurrentFailRate of 49.6 comes back as 50 after a round trip, and the creation time
    /// carries 250 milliseconds to show that fractions survive.
    /// </summary>
    public static DerivedMission Derived(DateTime? modified, DateTime? deleted) => new()
    {
        Mission_ID = 12,
        Original_ID = 634,
        DateCreated = new DateTime(2026, 3, 4, 5, 6, 7, 250, DateTimeKind.Utc),
        DateModified = modified,
        EloRating = 1400,
        OriginalEloSpan = 3,
        MinEloSpan = 2,
        DateDeleted = deleted,
        PlayedCount = 40,
        WonCount = 25,
        PlayerEloSum = 5_000_000_000,
        AverageMissionTime = 300f,
        AverageWeaponPower = 12.5f,
        EnemyHPPercentage = 110,
        EnemyDamagePercentage = 90,
        EloRatingModifier = -50,
        CurrentEloSpan = 3,
        CurrentPlayedCount = 4,
        CurrentWonCount = 2,
        CurrentFailRate = 49.6f,
        SkippingRankCount = 1,
        Disabled = false,
    };

    /// <summary>
    /// ID is null and is written as such; a test that reads the challenge back has to put a number
    /// in its place first.
    /// </summary>
    public static Challenge Challenge() => new()
    {
        ID = null,
        Name = "Quiet hands",
        Description = "Finish without alarms",
        Active = true,
        Duration = 24f,
        MasterChallengePoints = 5,
        Status = Enumerations.ChallengeStatus.Locked,
        TaskBlocks = [new ChallengeBlock { BlockType = Enumerations.ChallengeActionBlockType.EnemyType, BlockTypeValue = "Guard", BlockValue = 3 }],
        RewardBlocks =
        [
            new RewardBlock
            {
                // Type and TypeString hold the same name in two members and Value is text, so each
                // has to be restored separately.
                Type = Enumerations.ChallengeRewardType.Money, TypeString = "Money", Value = "500", Step = 2,
                Cards = [new CardStruct { CardRarity = Enumerations.CardRarity.Rare, CardType = Enumerations.CardType.Mask, CardCount = 2, GetRandomOnCards = Enumerations.RandomOnCards.All }],
            },
        ],
    };
}
