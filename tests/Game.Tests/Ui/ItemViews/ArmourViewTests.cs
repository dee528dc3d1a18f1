/*
 * Checks the models that the armour views hand to the UI: an owned armour at level 2, one at its
 * maximum level, the purchase panel's default view and a season's experience bonus. Each test puts
 * its state into the static game data that the fixture sets up, then asks DataUI for the view and
 * compares its fields. Items have to be given before the view is requested, because the view is
 * computed from the data at that moment.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class ArmourViewTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose() => views.Dispose();

    [Fact]
    public void An_owned_armour_shows_its_values_the_next_levels_cost_and_gains_and_its_bonuses()
    {
        ItemViewsFixture.Give(Type.Armor, "Kevlar Vest", 2, 3);

        var view = DataUI.UI_GetArmor("Kevlar Vest");

        Assert.Equal(("Kevlar Vest", Enumerations.CardRarity.Rare, 2, 3), (view.Name, view.Type, view.Level, view.NumberOfCards));
        // The upgrade rows at level 2, Rare column: 1 card, 30 cash, 7 experience.
        Assert.Equal((1, 1, 30, 7), (view.NumberOfCardsForUpgrade, view.NumberOfCardsForNextLevel, view.UpgradePrice, view.ExperienceForNextLevel));
        // The expected gain is worked out separately: the calculator is moved to level 3, its
        // strength is scaled by 0.1 and truncated, and the strength already shown for level 2 is
        // taken off. The view has to be read before this call changes the calculator.
        Data.SetArmorParametersUI("Kevlar Vest", 3);
        Assert.Equal((int)(ArmorCalculator.CurrentStrength * 0.1f) - view.Strenght, view.StrenghtUpgrade);
        Assert.True(view.StrenghtUpgrade > 0);
        Assert.Equal(["AssaultRifle", "SMG"], view.WeaponClasses.Select(c => c.ClassType));
        // The accuracy total is the sum of three separate bonuses in the metadata, so it is added
        // up here rather than written as a number.
        var doc = MetaData.ArmorsDictionary!["Kevlar Vest"];
        Assert.Equal((10f, 6f, doc.Accuracy_Bonus + doc.AccuracyRegeneration_Bonus + doc.AccuracyReduction_Bonus, 0f),
            (view.DamageTotal, view.ReloadSpeedTotal, view.AccuracyTotal, view.ZoomTotal));
    }

    [Fact]
    public void An_armour_at_its_maximum_level_has_no_costs_or_gains()
    {
        ItemViewsFixture.Give(Type.Armor, "Street Vest", 13, 8);
        var view = DataUI.UI_GetArmor("Street Vest");
        // Subtracting 13 turns the level into one more zero, so the single comparison also proves
        // that the level stays at 13.
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0), (view.NumberOfCardsForUpgrade, view.NumberOfCardsForNextLevel, view.UpgradePrice, view.ExperienceForNextLevel, view.StrenghtUpgrade, view.ProtectionUpgrade, view.SpeedUpgrade, view.Level - 13));
    }

    [Fact]
    public void The_purchase_panel_shows_an_unowned_armour_at_level_1_and_truncates_its_values()
    {
        // The values are picked so that rounding would show: 259 gives 25 and not 26, 0.457 gives
        // 45 and not 46. They overwrite the loaded metadata, so this must precede the request for
        // the view.
        var bomb = MetaData.ArmorsDictionary!["Bomb Suit"];
        (bomb.Strength_Start, bomb.Ratio_Start, bomb.Speed_Start) = (259f, 0.457f, 0.85f);

        var view = DataUI.GetUIDefaultArmorParameters("Bomb Suit");
        // Speed on the lists' scale of ten: 0.85 shows 8.
        Assert.Equal((1, 1, 25, 45, 8, 0, 0), (view.Level, view.NumberOfCards, view.Strenght, view.Protection, view.Speed, view.UpgradePrice, view.NumberOfCardsForUpgrade));
        Assert.Equal(["LMG"], view.WeaponClasses.Select(c => c.ClassType));

        // Once the armour is held, the same panel takes level and card count from the item, 3 and
        // 2, in place of the 1 and 1 used for an unowned one.
        ItemViewsFixture.Give(Type.Armor, "Bomb Suit", 3, 2);
        Assert.Equal((3, 2), (DataUI.GetUIDefaultArmorParameters("Bomb Suit").Level, DataUI.GetUIDefaultArmorParameters("Bomb Suit").NumberOfCards));
    }

    [Fact]
    public void A_double_experience_season_raises_the_armours_experience_by_the_regular_pass()
    {
        RuntimeData.SeasonConfig!.Current = 1;
        Data.Player.SeasonRewards = new SeasonRewards();
        Data.Player.SeasonRewards.Current.PassType = Enumerations.Pass.Regular;
        ItemViewsFixture.Give(Type.Armor, "Kevlar Vest", 2, 3);
        // 7 × 1.5 = 10.5, to even.
        Assert.Equal(10, DataUI.UI_GetArmor("Kevlar Vest").ExperienceForNextLevel);
    }
}
