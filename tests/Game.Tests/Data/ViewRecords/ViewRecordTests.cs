/*
 * Checks that newly constructed view records can be used at once: names are empty strings rather
 * than null, and list members accept items without the caller creating them first.
 */
namespace Game.Tests.Items;

public class ViewRecordTests
{
    [Fact]
    public void Item_records_start_with_an_empty_name_and_the_list_records_with_lists_to_fill()
    {
        Assert.Equal(["", "", "", ""], new[] { new WeaponModel().Name, new ArmorModel().Name, new ArmorModelUI().Name, new WeaponModelUIShop().NameOfCard });

        var region = new RegionUnlockUIModel();
        region.Item.Add(new TierUIItems());
        region.Crate.Add(new TierUICrate());
        region.Crate[0].Cards.Add(new Cards());
        var requirement = new RequirementModel();
        requirement.Weapons.Add(new WeaponModel());
        requirement.RequiredItem.Quantity = 3;
        var master = new MasterMissionUIModel();
        master.Cards.Add(new Cards());

        Assert.Equal([1, 1, 1, 1, 1], new[] { region.Item.Count, region.Crate.Count, region.Crate[0].Cards.Count, requirement.Weapons.Count, master.Cards.Count });
        // Compares with a second new requirement: if instances shared one RequiredItem, the
        // quantity of 3 set above would leak into other requirements.
        Assert.NotSame(new RequirementModel().RequiredItem, requirement.RequiredItem);
        Assert.IsAssignableFrom<RewardToShow>(new CardReward());
    }
}
