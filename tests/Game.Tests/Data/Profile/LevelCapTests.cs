/*
 * Checks the level arithmetic behind card grants: the surplus past the top level, the cards for
 * the next level, the player level an item level requires, and which owned items count as weapons.
 * The expected numbers come from the shipped tables that CardsFixture loads, so a change to those
 * tables changes them as well.
 */
using Item = PlayerDataManager.Item;
using Kind = Enumerations.ItemType;
using Rarity = Enumerations.CardRarity;

namespace Game.Tests.CardRules;

public sealed class LevelCapTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    static void Own(Kind kind, string name, int level, int held) =>
        Data.Player.AddNewItem(new Item(kind, name, level, held, null, name + "_Original", Enumerations.AttachmentType.None, 0), false, [], []);

    // The shipped common column: 4587 cards from level 1 to 13, 2587 of them spent below level 12.
    [Theory]
    [InlineData("Falcon", 13, 0, 4, 4)]
    [InlineData("Falcon", 12, 1990, 20, 10)]
    [InlineData("Falcon", 12, 1990, 10, 0)]
    [InlineData("Falcon", 1, 3, 5, 0)]
    [InlineData("Harrier", 8, 0, 3, 3)]
    [InlineData("Street Vest", 13, 2, 1, 3)]
    public void The_surplus_is_what_a_grant_adds_beyond_the_cards_the_top_level_needs(string name, int level, int held, int add, int surplus)
    {
        // The kind is taken from the catalogue card, so one test can cover weapons and vests.
        Own(Data.CardTypeEnum(CardsFixture.Card(name)), name, level, held);

        // At level 12, 1990 held plus 20 added is 10 over the 2000 needed. At the top level the
        // cards already held count too, so the vest's 2 held and 1 added give 3, more than was
        // added.
        Assert.Equal(surplus, Data.CardsOvermax(CardsFixture.Card(name), add));
    }

    [Fact]
    public void Items_not_owned_and_masks_have_no_surplus()
    {
        CardsFixture.Own("Clown");

        // 10,000 exceeds the 4587 cards a common item can use in total, so Falcon's 0 comes from
        // not being owned.
        Assert.Equal((0, 0), (Data.CardsOvermax(CardsFixture.Card("Falcon"), 10_000), Data.CardsOvermax(CardsFixture.Card("Clown"), 10_000)));
    }

    /// <summary>
    /// A level is looked up by its own row: common level 12 holds the 2000 needed to reach 13. The
    /// top level and a rarity without rows both give 0.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 13, 0)]
    [InlineData(Rarity.Common, 12, 2000)]
    [InlineData(Rarity.Epic, 8, 0)]
    [InlineData(Rarity.Epic, 7, 10)]
    [InlineData(Rarity.None, 1, 0)]
    [InlineData(Rarity.None, 2, 0)]
    public void The_next_level_needs_its_rows_cards_and_none_at_the_top(Rarity rarity, int level, int needed) =>
        Assert.Equal(needed, Data.CardsToNextLevelTotal(level, rarity));

    /// <summary>
    /// Here -1 marks a level that does not exist, such as common 14 or legendary 6, and callers
    /// must tell it from a real requirement.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 3, 4)]
    [InlineData(Rarity.Common, 13, 24)]
    [InlineData(Rarity.Common, 14, -1)]
    [InlineData(Rarity.Legendary, 5, 11)]
    [InlineData(Rarity.Legendary, 6, -1)]
    [InlineData(Rarity.None, 1, -1)]
    public void An_item_level_needs_its_player_level_and_none_exists_beyond_the_rarity_top(Rarity rarity, int level, int playerLevel) =>
        Assert.Equal(playerLevel, Data.GetPlayerLevelRequired(rarity, level));

    [Fact]
    public void Any_owned_upgradable_item_counts_as_a_weapon_but_a_mask_does_not()
    {
        CardsFixture.Own("Street Vest", "Clown");

        // HasWeapon is wider than its name: the owned vest passes, the owned mask does not, and
        // Falcon fails because it is not owned.
        Assert.Equal((true, false, false), (Data.HasWeapon("Street Vest"), Data.HasWeapon("Clown"), Data.HasWeapon("Falcon")));
    }
}
