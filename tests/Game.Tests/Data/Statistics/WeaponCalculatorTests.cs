/*
 * Checks how the weapon calculator turns a weapon's parameters, its level and the bonuses of
 * attachments and armour into the numbers the game uses. A typical test takes a weapon model by
 * name from ItemsFixture, runs WeaponCalculator on it and reads the results from static holders
 * (WeaponNoAttachments, AttachmentsBonuses), from the calculator itself or from a WeaponInterface
 * it wrote to. The holders are overwritten by the next calculation, so results have to be read or
 * copied before it. The base calculation comes before a level is set, and SaveParametersToWeapon
 * comes last. The bonus cases sit in one table, Cases, whose entries bring their own tuning,
 * equipment and reading function.
 */
using System.Numerics;
using Engine;
using Assets.DataModels;
using N = WeaponNoAttachments;

namespace Game.Tests.Items;

public sealed class WeaponCalculatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose takes it down afterwards.
    /// </summary>
    readonly ItemsFixture items = new();

    static WeaponCalculator Calculator => WeaponCalculator.Instance!;

    public void Dispose() => items.Dispose();

    // Falcon, Common (maximum 13): rate of fire 600 to 900, accuracy 0.70 to 0.88, ammunition 120 to 240, damage 28; the
    // shipped Common rows: row 0 is 10 %, rows 1 to 10 are 8 %, row 11 is 10 %, bullet damage 4 % a step.
    [Theory]
    [InlineData(1, 1, 600f, 0.70f, 120f)]
    [InlineData(2, 2, 630f, 0.718f, 132f)]
    [InlineData(3, 3, 654f, 0.7324f, 141.6f)]
    [InlineData(12, 12, 870f, 0.862f, 228f)]
    [InlineData(13, 13, 900f, 0.88f, 240f)]
    [InlineData(20, 13, 900f, 0.88f, 240f)]
    [InlineData(0, 1, 600f, 0.70f, 120f)]
    [InlineData(-4, 1, 600f, 0.70f, 120f)]
    public void Falcon_grows_by_the_shipped_weights(int asked, int level, float rpm, float accuracy, float ammo)
    {
        // The base calculation comes first, because SetLevel grows from the start values it lays
        // down. Growth adds the shares of the rows passed: level 3 has passed rows 0 and 1, so 10
        // % + 8 % = 18 % of the 300 between 600 and 900 gives 654 rounds per minute. Level 12 has
        // passed rows 0 to 10, 90 %, hence 870.
        var falcon = ItemsFixture.Weapon("Falcon");
        Calculator.CalculateWithoutAttachments(falcon);
        Calculator.SetLevel(asked, falcon);

        // A level outside 1 to 13 is clamped, not rejected: 20 becomes 13, 0 and -4 become 1.
        Assert.Equal(level, Calculator.CurrentLevel);
        Assert.Equal(rpm, N.CurrentRPM, 0.001f);
        Assert.Equal(accuracy, N.CurrentAccuracy, 0.00001f);
        Assert.Equal(ammo, N.CurrentTotalAmmo, 0.001f);
        // Damage compounds where the other values add shares: level 3 gives 28 × 1.04² ≈ 30.28,
        // level 13 gives 28 × 1.04¹² ≈ 44.83.
        Assert.Equal(28f * MathF.Pow(1.04f, level - 1), N.CurrentBulletDmg, 0.001f);
        // Magazine size, minimum range and zoom keep their base values whatever the level.
        Assert.Equal((N.CurrentMagazineSize, N.CurrentMinimumWeaponRange, N.Zoom), (falcon.P, falcon.D, 0f));
        // The start values must survive levelling, as they are the base that growth is measured
        // from.
        Assert.Equal((600f, 28f), (N.CurrentRPM_Start, N.CurrentBulletDmg_Start));
    }

    // Shipped by-Elo rows: span 1 weighs 0, spans 2 to 8 weigh 3 % (Common) to 4.5 % (Legendary), held as fractions.
    [Theory]
    [InlineData("Common", 2, 0.03f)]
    [InlineData("Legendary", 8, 0.045f)]
    [InlineData("Rare", 1, 0f)]
    [InlineData("Mythic", 2, 0f)]
    public void The_by_Elo_weight_is_the_row_of_the_cards_rarity_and_span(string rarity, int span, float bullet)
    {
        var row = Calculator.WeightByElo(new Card(1, "Falcon", "Weapon", rarity, span, true, default));
        // Mythic at span 2 also gets a row, one that weighs 0; null is kept for a span without a
        // row.
        Assert.NotNull(row);
        Assert.Equal(bullet, row!.Bullet_W, 0.0001f);
    }

    /// <summary>
    /// The span alone decides the null: Epic is a rarity in use, but 99 has no row. A caller has to
    /// check for null before it reads a weight.
    /// </summary>
    [Fact]
    public void A_span_without_a_row_has_no_by_Elo_weight() =>
        Assert.Null(Calculator.WeightByElo(new Card(1, "Falcon", "Weapon", "Epic", 99, true, default)));

    /// <summary>
    /// The names are read from the shipped file, so a weapon added there becomes a case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedWeapons => new(MetaDataNames(Path.Combine("parameters", "WeaponParameters.json")));

    [Theory]
    [MemberData(nameof(ShippedWeapons))]
    public void Every_shipped_weapon_meets_its_maximum_exactly_and_each_level_is_the_same_both_ways(string name)
    {
        var weapon = ItemsFixture.Weapon(name);
        var max = Calculator.GetMaxLevelOfWeapon(weapon);
        Calculator.CalculateWithoutAttachments(weapon);
        Calculator.SetLevel(max, weapon);
        // Compared without a tolerance: a rounding error left over from summing the steps would
        // fail here, so the top level has to land on the maximum parameter itself.
        Assert.Equal(
            (weapon.C, weapon.G, weapon.I, weapon.K, weapon.O, (float)weapon.R, weapon.T, weapon.V, weapon.X, weapon.Z),
            (N.CurrentRPM, N.CurrentAccuracy, N.CurrentAccuracyReduction, N.CurrentAccuracyRegeneration, N.CurrentReloadingSpeed,
                N.CurrentTotalAmmo, N.CurrentRecoilDirection_X, N.CurrentRecoilDirection_Y, N.CurrentRecoilDirection_X_Random, N.CurrentRecoilDirection_Y_Random));

        // Each lower level is reached by two routes, down from the maximum and straight from a
        // fresh base calculation. Stepping down therefore has to take off what stepping up put on.
        for (var level = max - 1; level >= 1; level--)
        {
            Calculator.CalculateWithoutAttachments(weapon);
            Calculator.SetLevel(max, weapon);
            Calculator.SetLevel(level, weapon);
            // Copied now, because the calculation on the next line overwrites the static values.
            var down = Snapshot();
            Calculator.CalculateWithoutAttachments(weapon);
            Calculator.SetLevel(level, weapon);
            // The two routes add and subtract in a different order, so a small float difference is
            // allowed. Zip pairs the values by position, which holds because both arrays come from
            // Snapshot.
            Assert.All(down.Zip(Snapshot()), pair => Assert.Equal(pair.First, pair.Second, 0.001f));
        }
    }

    /// <summary>
    /// Only the key travels as theory data and the test looks the record up, as its delegates are
    /// no use as printable test arguments. The property reads Cases when called, so the field's
    /// later place in the class does no harm.
    /// </summary>
    public static TheoryData<string> BonusCases => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void Bonus_sums_at_level_one(string name)
    {
        var bonus = Cases[name];
        var weapon = ItemsFixture.Weapon(bonus.Weapon);
        // Tuning comes before Calculate because the percentage bonuses are taken from the model's
        // values at that moment.
        bonus.Tune(weapon);
        // The slot index keeps two attachments of one case apart; under one name the second would
        // replace the first in the dictionary.
        var attachments = bonus.Attachments.Select((a, i) => Register(a, $"Test_Slot{i}_{name}")).ToArray();
        ItemsFixture.Own(weapon.Name!, attachments);
        // The chooser gets the armour dictionary so that a case can add an armour of its own
        // before naming it.
        if (bonus.Armour is { } armour)
            ItemsFixture.Wear(armour(MetaData.ArmorsDictionary!));

        Calculator.Calculate(weapon);

        Assert.Equal(bonus.Expected, bonus.Read(), 0.0001f);
        // A bonus can come out right although a lookup on the way logged an error, so the log is
        // checked too.
        Assert.Empty(items.Errors);
    }

    [Fact]
    public void The_equip_order_writes_the_levelled_weapon_with_its_attachments_into_the_weapon_object()
    {
        var falcon = ItemsFixture.Weapon("Falcon");
        ItemsFixture.Own("Falcon", "Multi_Magazine_Extended", "Multi_Sight_Red Dot");
        var weapon = new GameObject("Falcon").AddComponent<WeaponInterface>();

        Calculator.Calculate(falcon);
        // Kept for the later comparison: 5 % of accuracy 0.70 is 0.035 at level 1, while 5 % of
        // 0.88 is 0.044 at level 13. The bonus has to be worked out anew from the levelled value,
        // not carried over.
        var accuracyBonusAtOne = AttachmentsBonuses.AttachmentAccuracy;
        Calculator.SetLevelWithAttachmentBonuses(13, falcon);
        Calculator.SaveParametersToWeapon(weapon);

        // Extended magazine: +30 % clip, +20 % ammunition, reload 8 % slower; red dot: +5 % accuracy.
        Assert.Equal(13, weapon.CurrentLevel);
        // 30 × 1.3 = 39 for the clip, and 240 × 1.2 = 288 for the ammunition, whose base is the
        // level 13 value and not the 120 of level 1.
        Assert.Equal(39, weapon.CapacityProperties.MagazineSize);
        Assert.Equal(288, weapon.CapacityProperties.TotalAmmo);
        Assert.Equal(1.8f * 1.08f, weapon.CapacityProperties.ReloadingSpeed, 0.0001f);
        Assert.Equal(0.88f * 1.05f, weapon.AccuracyProperties.Accuracy, 0.00001f);
        Assert.True(AttachmentsBonuses.AttachmentAccuracy > accuracyBonusAtOne);
        Assert.Equal(900f, weapon.DamageProperties.RoundsPerMinute, 0.001f);
        Assert.Equal(new Vector2(falcon.T, falcon.V), weapon.StabilityProperties.RecoilDirection);
        Assert.Equal((falcon.X, falcon.Z), (weapon.StabilityProperties.RecoilDirectionXRandom, weapon.StabilityProperties.RecoilDirectionYRandom));
    }

    [Fact]
    public void A_weapon_the_player_does_not_own_fails_naming_the_lookup()
    {
        // The missing entry has to stop the calculation with the table and the weapon named,
        // instead of giving numbers without bonuses.
        var error = Assert.Throws<KeyNotFoundException>(() => Calculator.Calculate(ItemsFixture.Weapon("Titan")));
        Assert.Contains("Item_Upgradable has no entry \"Titan\"", error.Message);
    }

    [Fact]
    public void The_component_commands_level_the_model_with_the_bonuses_of_its_mounted_parts()
    {
        // These lists are static and outlive the test, so the old ones are kept here and put back
        // in the finally block, even when an assertion fails.
        var (cards, common) = (GameItems.AllGameCard, GameItems.CommonByLevel);
        using var weapons = new Weapons.WeaponFixture();
        items.LoadConfiguration();
        try
        {
            GameItems.AllGameCard = [.. MetaData.AllCards!.Cards!];
            GameItems.CommonByLevel = MetaData.Weights!.CommonByLevel;
            var model = weapons.Build("Falcon", "Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Sight_Red Dot");
            var parts = model.GetComponent<WeaponParts>()!;
            var sight = parts.Scope!.AddComponent<AttachmentParameters>();
            (sight.Accuracy_Bonus, sight.MaxRange_Bonus) = (5, 3);
            var falcon = ItemsFixture.Weapon("Falcon");
            var component = model.AddComponent<WeaponParameters>();
            (component.BulletDmg_Start, component.RoundsPerMinute_Start, component.RoundsPerMinute_Max, component.MaximumWeaponRange) = (falcon.A, falcon.B, falcon.C, falcon.E);
            (component.Accuracy_Start, component.Accuracy_Max, component.MagazineSize) = (falcon.F, falcon.G, falcon.P);
            (component.WIScript, component.WeaponPartsScript) = (model.GetComponent<WeaponInterface>(), parts);
            var weapon = component.WIScript!;

            component.InitializeForEditor();
            Assert.Equal((1, falcon.E + 3), (weapon.CurrentLevel, weapon.DamageProperties.MaximumWeaponRange));
            Assert.Equal(0.70f * 1.05f, weapon.AccuracyProperties.Accuracy, 0.00001f);

            component.LevelUP_Fixed_Weight();
            Assert.Equal((2, 630f), (weapon.CurrentLevel, weapon.DamageProperties.RoundsPerMinute));
            Assert.Equal(0.718f * 1.05f, weapon.AccuracyProperties.Accuracy, 0.00001f);

            // Going down must give back the level 1 value of 600 exactly, not the 630 of level 2
            // with another step applied.
            component.LevelDown_Fixed_Weight();
            Assert.Equal((1, 600f), (weapon.CurrentLevel, weapon.DamageProperties.RoundsPerMinute));
        }
        finally
        {
            (GameItems.AllGameCard, GameItems.CommonByLevel) = (cards, common);
        }
    }

    /// <summary>
    /// The maximum level stands in for the rarity; a maximum that belongs to none, such as 7, gives
    /// an empty string and no exception.
    /// </summary>
    [Theory]
    [InlineData(13, "Common")]
    [InlineData(11, "Rare")]
    [InlineData(8, "Epic")]
    [InlineData(5, "Legendary")]
    [InlineData(7, "")]
    public void Rarity_of_a_maximum_level(int max, string rarity) => Assert.Equal(rarity, ItemLevels.GetRarityForMaxLevel(max));

    [Fact]
    public void When_Epic_and_Legendary_share_a_maximum_an_Epic_weapon_takes_the_Legendary_weights()
    {
        // The maximum is a changeable static that other tests read, so it is restored in the
        // finally block.
        var epic = Data.Epic_Max_Level;
        try
        {
            Data.Epic_Max_Level = Data.Legendary_Max_Level;
            var harrier = ItemsFixture.Weapon("Harrier");
            Calculator.CalculateWithoutAttachments(harrier);
            Calculator.SetLevel(2, harrier);

            // Both rarities now have the same maximum, which is all the lookup has to tell them
            // apart by, and Legendary wins: its first damage step is 7 %.
            Assert.Equal(harrier.A * 1.07f, N.CurrentBulletDmg, 0.001f);
        }
        finally
        {
            Data.Epic_Max_Level = epic;
        }
    }

    /// <summary>
    /// Builds a new array on each call, so an earlier snapshot keeps its values when the static
    /// ones change.
    /// </summary>
    float[] Snapshot() =>
    [
        N.CurrentBulletDmg, N.CurrentRPM, N.CurrentAccuracy, N.CurrentAccuracyReduction, N.CurrentAccuracyRegeneration, N.CurrentReloadingSpeed,
        N.CurrentTotalAmmo, N.CurrentRecoilDirection_X, N.CurrentRecoilDirection_Y, N.CurrentRecoilDirection_X_Random, N.CurrentRecoilDirection_Y_Random,
    ];

    /// <summary>
    /// Names the model and enters it under that name, since weapons refer to their attachments by
    /// name; an entry already there is replaced.
    /// </summary>
    static string Register(AttachmentDataModel attachment, string name)
    {
        attachment.Name = name;
        MetaData.AttachmentsDictionary![name] = attachment;
        return name;
    }

    static IEnumerable<string> MetaDataNames(string collection) =>
        Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", collection))).Select(w => (string)w["Name"]!);

    /// <summary>
    /// One row of the bonus table. Tune runs before the calculation and Read after it; a null
    /// Armour means that none is put on.
    /// </summary>
    public sealed record BonusCase(
        string Weapon, Action<WeaponDataModel> Tune, AttachmentDataModel[] Attachments, Func<Dictionary<string, ArmorDataModel>, string>? Armour,
        Func<float> Read, float Expected);

    /// <summary>
    /// Percentages are summed before they are applied: 10 + 5 on 80 gives 15 % of 80 = 12.
    /// Reduction, recoil and reload bonuses lower their value, hence the minus signs and 2.4 × 0.9.
    /// Halves go to the even number: 25 % of 10 is 2.5 and adds 2, 35 % is 3.5 and adds 4, and
    /// 120.5 rounds become 120. Zoom is added as it stands, 1.5 + 0.5 = 2.
    /// </summary>
    static readonly Dictionary<string, BonusCase> Cases = new()
    {
        ["accuracy 10 + 5 on 80 gives 12"] = new("Falcon", w => w.F = 80, [new() { F = 10 }, new() { F = 5 }], null,
            () => AttachmentsBonuses.AttachmentAccuracy, 12f),
        ["reduction H 20 on 3 gives -0.6"] = new("Falcon", w => w.H = 3, [new() { H = 20 }], null,
            () => AttachmentsBonuses.AttachmentAccuracyReduction, -0.6f),
        ["no attachments, an armour for other classes: nothing"] = new("Falcon", _ => { }, [], _ => "Riot Armor",
            () => AttachmentsBonuses.AttachmentAccuracy + AttachmentsBonuses.AttachmentRecoilDirection_X + AttachmentsBonuses.AttachmentMagazineSize, 0f),
        ["a shotgun armour lowers a shotgun's recoil by its 5 %"] = new("Breacher", _ => { }, [], _ => "Riot Armor",
            () => AttachmentsBonuses.AttachmentRecoilDirection_X, -0.05f * 0.8f),
        ["a shotgun armour leaves a pistol alone"] = new("Sidekick", _ => { }, [], _ => "Riot Armor",
            () => AttachmentsBonuses.AttachmentRecoilDirection_X, 0f),
        ["a class entry differing in letter case does not apply"] = new("Breacher", _ => { }, [], LowerCaseShotgunArmour,
            () => AttachmentsBonuses.AttachmentRecoilDirection_X, 0f),
        ["a magazine bonus of 2.5 adds 2"] = new("Falcon", w => w.P = 10, [new() { L = 25 }], null,
            () => WeaponCalculator.Instance!.CurrentMagazineSize_WithAttachment, 12f),
        ["a magazine bonus of 3.5 adds 4"] = new("Falcon", w => w.P = 10, [new() { L = 35 }], null,
            () => WeaponCalculator.Instance!.CurrentMagazineSize_WithAttachment, 14f),
        ["120.5 rounds are written as 120"] = new("Falcon", w => w.Q = 100, [new() { M = 20.5f }], null, WrittenAmmo, 120f),
        ["a reload bonus lowers the reloading time"] = new("Falcon", _ => { }, [new() { K = 10 }], null,
            () => WeaponCalculator.Instance!.CurrentReloadingSpeed_WithAttachment, 2.4f * 0.9f),
        ["ranges and zoom are amounts"] = new("Falcon", _ => { }, [new() { S = 1.5f }, new() { S = 0.5f }], null,
            () => WeaponCalculator.Instance!.Zoom_WithAttachment, 2f),
    };

    static string LowerCaseShotgunArmour(Dictionary<string, ArmorDataModel> armours)
    {
        // Only the case of the class name differs from a match. The bonus is 10 so that a
        // comparison ignoring case would show up as a value other than 0.
        armours["Test Armour"] = new() { Name = "Test Armour", RecoilDirectionX_Bonus = 10, WeaponClass = [new("shotgun", true)] };
        return "Test Armour";
    }

    /// <summary>
    /// Works only after Calculate, as it has the calculator write its current values into a fresh
    /// weapon object and reads the rounded count from there.
    /// </summary>
    static float WrittenAmmo()
    {
        var weapon = new GameObject("Weapon").AddComponent<WeaponInterface>();
        WeaponCalculator.Instance!.SaveParametersToWeapon(weapon);
        return weapon.CapacityProperties.TotalAmmo;
    }
}
