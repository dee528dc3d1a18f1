/*
 * Checks how armour strength, speed and ratio grow with level, through ArmorCalculator and through
 * the ArmorParameters component that uses it. The calculator keeps its current level and values in
 * static members, so a test calls Calculate for an armour first, then SetLevel, and reads the
 * result before the next armour is handled. The component test also swaps two static lists of
 * GameItems and puts them back at the end.
 */
using Engine;
using Assets.DataModels;

namespace Game.Tests.Items;

public sealed class ArmorCalculatorTests : IDisposable
{
    readonly ItemsFixture items = new();

    public void Dispose() => items.Dispose();

    // Kevlar Vest, Rare (maximum 11): strength 100 to 300; the shipped Rare rows: 5 %, eight of 10 %, then 15 %.
    [Theory]
    [InlineData(1, 1, 100f)]
    [InlineData(2, 2, 110f)]
    [InlineData(3, 3, 130f)]
    [InlineData(10, 10, 270f)]
    [InlineData(11, 11, 300f)]
    [InlineData(15, 11, 300f)]
    [InlineData(0, 1, 100f)]
    public void Kevlar_strength_by_level(int asked, int level, float strength)
    {
        // The weights are shares of the 200 between start and maximum: level 2 adds 5 % for 110,
        // level 3 another 10 % for 130, level 10 stands at 85 % for 270, and the last 15 % reach
        // 300. Requests outside 1 to 11 are held at the nearer end, as 15 and 0 show.
        var kevlar = ItemsFixture.Armour("Kevlar Vest");
        ArmorCalculator.Calculate(kevlar);
        ArmorCalculator.SetLevel(asked, kevlar);

        Assert.Equal(level, ArmorCalculator.CurrentLevel);
        Assert.Equal(strength, ArmorCalculator.CurrentStrength, 0.001f);
    }

    /// <summary>
    /// Read from the content itself, so an armour added to that file gets its own row without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedArmours =>
        new(Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "parameters", "ArmorParameters.json"))).Select(a => (string)a["Name"]!));

    [Theory]
    [MemberData(nameof(ShippedArmours))]
    public void Every_shipped_armour_meets_its_maximum_exactly_and_each_level_is_the_same_both_ways(string name)
    {
        var armour = ItemsFixture.Armour(name);
        var max = ArmorCalculator.GetMaxLevelOfArmor(armour);
        ArmorCalculator.Calculate(armour);
        ArmorCalculator.SetLevel(max, armour);
        // Compared without a tolerance: adding up the weights must not leave the top level a
        // rounding error short of the maximum.
        Assert.Equal((armour.Speed_Max, armour.Strength_Max, armour.Ratio_Max), (ArmorCalculator.CurrentSpeed, ArmorCalculator.CurrentStrength, ArmorCalculator.CurrentRatio));

        for (var level = max - 1; level >= 1; level--)
        {
            // Calculate comes before each run so that the second result owes nothing to the first:
            // one comes down from the maximum, the other goes straight to the level. The small
            // tolerances below allow for float rounding on the two paths.
            ArmorCalculator.Calculate(armour);
            ArmorCalculator.SetLevel(max, armour);
            ArmorCalculator.SetLevel(level, armour);
            var down = (ArmorCalculator.CurrentSpeed, ArmorCalculator.CurrentStrength, ArmorCalculator.CurrentRatio);
            ArmorCalculator.Calculate(armour);
            ArmorCalculator.SetLevel(level, armour);
            Assert.Equal(down.CurrentSpeed, ArmorCalculator.CurrentSpeed, 0.0001f);
            Assert.Equal(down.CurrentStrength, ArmorCalculator.CurrentStrength, 0.001f);
            Assert.Equal(down.CurrentRatio, ArmorCalculator.CurrentRatio, 0.0001f);
        }
    }

    [Fact]
    public void The_component_commands_start_at_15_until_the_first_step_takes_the_rarity_maximum()
    {
        // Saved before the try block, so the finally block has the earlier lists even if loading
        // the shipped ones fails.
        var (cards, rare) = (GameItems.AllGameCard, GameItems.RareArmorByLevel);
        try
        {
            GameItems.AllGameCard = [.. MetaData.AllCards!.Cards!];
            GameItems.RareArmorByLevel = MetaData.WeightsArmor!.RareByLevel;
            // The object's name is the only place where this test says which armour the component
            // stands for.
            var component = new GameObject("Kevlar Vest").AddComponent<ArmorParameters>();
            (component.Strength_Start, component.Strength_Max, component.Speed_Start, component.Speed_Max) = (100, 300, 1, 1);

            component.Initialize();
            Assert.Equal((1, 15, 100f), (component.CurrentLevel, ArmorCalculator.MaxLevel, component.Strength));

            component.LevelUP_Fixed_Weight();
            // Speed starts and ends at 1, so a step up leaves it unchanged while strength gains 5
            // % of 200.
            Assert.Equal((2, 11, 1f), (component.CurrentLevel, ArmorCalculator.MaxLevel, component.Speed));
            Assert.Equal(110f, component.Strength, 0.001f);

            // The second step down is asked for at level 1 and must change nothing.
            component.LevelDown_Fixed_Weight();
            component.LevelDown_Fixed_Weight();
            Assert.Equal((1, 100f), (component.CurrentLevel, component.Strength));
        }
        finally
        {
            (GameItems.AllGameCard, GameItems.RareArmorByLevel) = (cards, rare);
        }
    }

    /// <summary>
    /// The message must name both the table and the missing entry, so that a content error can be
    /// traced from the exception alone.
    /// </summary>
    [Fact]
    public void An_armour_without_a_card_fails_naming_the_lookup() =>
        Assert.Contains("Cards_Armor has no entry \"Paper Vest\"",
            Assert.Throws<KeyNotFoundException>(() => ArmorCalculator.LevelUp(new ArmorDataModel { Name = "Paper Vest" })).Message);
}
