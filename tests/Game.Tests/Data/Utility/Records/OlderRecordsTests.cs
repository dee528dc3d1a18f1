/*
 * Pins the starting values and constructor behaviour of plain data records: sets, crates, campaign
 * missions and power-ups. Each test builds its records directly and needs no shared setup. Besides
 * defaults, the tests fix which lists and elements are shared between a record and its source,
 * since a later write through one would show in the other.
 */
namespace Game.Tests.Editor;

public class OlderRecordsTests
{
    [Fact]
    public void Data_sets_start_with_their_header_defaults_and_their_own_values()
    {
        var cards = new AllCards();
        var armor = new ArmorSet();
        var attachment = new OneAttachment();

        // AllCards has an ID of its own beside the one in Set. The cast reaches the inherited one,
        // which is still 0 while the own one starts at -1.
        Assert.Equal((-1, 0, true), (cards.ID, ((Set)cards).ID, cards.IsEnabled));
        Assert.Equal(["None", "AssaultRifle", "Rifle", "Pistol", "Shotgun", "LMG", "SMG"], armor.WeaponClass.Select(c => c.ClassType));
        Assert.All(armor.WeaponClass, c => Assert.False(c.Checked));
        Assert.Equal(("", false), (armor.DeleteDate, armor.ThisIsBackup));
        Assert.Equal((1, 0f, ""), (attachment.Tier, attachment.Zoom, attachment.DeleteDate));
    }

    [Fact]
    public void A_crate_built_from_a_list_shares_its_card_groups()
    {
        var groups = new List<Cards> { new("Weapon", 2, 40) };
        var crate = new OneEloCrate(3, 5, groups, 600);

        // The crate has a new list but holds the same Cards objects. Writing 9 through the crate
        // therefore shows in groups[0], while adding to one list would not change the other.
        crate.CrateCards[0].NumberOfCards = 9;

        Assert.Equal(9, groups[0].NumberOfCards);
        Assert.NotSame(groups, crate.CrateCards);
        Assert.Equal(40f, groups[0].DropChance);
    }

    [Fact]
    public void A_new_campaign_mission_pays_ten_thousand_at_plain_multipliers()
    {
        var mission = new LinearSequence();
        // Many neighbouring arguments are numbers, so a swapped pair would still compile. Distinct
        // values such as 2, 3, 4 for crate level, skulls and enemies level make a swap visible.
        var given = new LinearSequence(4, "Vault", 1200, 2, 3, 4, 50, 1.5f, 2f, 0.5f, 500, 9);

        Assert.Equal((10000, 1f, 1f, 1f, 1, 1, 1, 1, ""), (mission.InstantCash, mission.HPMultiplier, mission.DamageMultiplier, mission.AccMultiplier,
            mission.CrateLevel, mission.NrOfSkulls, mission.EnemiesLevel, mission.MaxPlayerLevel, mission.Name));
        Assert.Equal((2, 3, 4, 50, 1.5f, 2f, 0.5f, 500, 9), (given.CrateLevel, given.NrOfSkulls, given.EnemiesLevel, given.XPGain,
            given.HPMultiplier, given.DamageMultiplier, given.AccMultiplier, given.InstantCash, given.MaxPlayerLevel));
        Assert.Equal(("", -1, Enumerations.MissionTypeForSaving.None), (new IDClass()._id, new IDClass().ID, new IDClass().Type));
        Assert.Equal(0, new FreeElement("sc", "card", Enumerations.RandomOnCards.All).CycleIndex);
    }

    [Fact]
    public void A_power_up_is_read_from_its_properties_copied_with_its_own_prices_and_owned_once()
    {
        // Prices arrive as a mix of strings and doubles and must all become floats, so "100" gives
        // 100. Enum texts match regardless of case: "epic" becomes Epic and "dmg_bonus" becomes
        // DMG_Bonus.
        var properties = new Dictionary<string, object?>
        {
            ["displayName"] = "Hollow points", ["icon"] = "DMG_Bonus", ["description"] = "Damage", ["reward"] = "",
            ["currencyType"] = "cash", ["rewardType"] = "powerup", ["cardType"] = "None", ["rarity"] = "epic", ["powerupType"] = "dmg_bonus",
            ["cost"] = new List<object?> { "0", "100", 250.0 }, ["rewardQuantity"] = 15.0,
        };
        var item = new PropertiesPowerup("PU_DMG", properties);
        var copy = new PropertiesPowerup(item);

        // Added after copying, so the copy has four prices and the item keeps three. This shows
        // that the price list is not shared.
        copy.cost.Add(900);
        var owned = item.ReturnPowerup(copy);

        Assert.Equal((Enumerations.CardRarity.Epic, Enumerations.Currency.Cash, Enumerations.PowerupType.DMG_Bonus, 15), (item.rarity, item.currencyType, item.powerupType, item.rewardQuantity));
        Assert.Equal([0f, 100f, 250f], item.cost);
        Assert.Equal((0f, 250f), (item.cost[0], item.cost[2]));
        Assert.Equal(4, copy.cost.Count);
        Assert.Equal(("PU_DMG", 1, 15f, Enumerations.PowerupType.DMG_Bonus), (owned.ShortCode, owned.Ammount, owned.Bonus, owned.Type));
    }
}
