/*
 * Checks when Data reports that a weapon skin or a vanity item is still to be had. Each case sets
 * the player's region and owned items, then compares the answer; a higher region can turn it to
 * true with the same items.
 */
namespace Game.Tests.CardRules;

public sealed class SkinAvailabilityTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    [Theory]
    [InlineData(2, new[] { "Falcon", "Falcon_Original", "Falcon_Desert" }, false)]
    [InlineData(6, new[] { "Falcon", "Falcon_Original", "Falcon_Desert" }, true)]
    // Unlike a crate, the question counts a default skin not owned.
    [InlineData(2, new[] { "Falcon", "Falcon_Desert" }, true)]
    [InlineData(6, new string[0], false)]
    public void Weapon_skins_are_to_get_while_an_owned_weapon_has_one_of_the_region_not_owned(int region, string[] owned, bool can)
    {
        Data.Player.Region = region;
        CardsFixture.Own(owned);

        Assert.Equal(can, Data.CanGetWeaponSkins());
    }

    /// <summary>
    /// In region 1 both masks with their original skins leave nothing to get. Dropping Hockey,
    /// adding Street Vest without its skins, or moving to region 2 each makes the answer true.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Clown", "Hockey", "Clown_Original", "Hockey_Original" }, false)]
    [InlineData(1, new[] { "Clown", "Clown_Original" }, true)]
    [InlineData(1, new[] { "Clown", "Hockey", "Clown_Original", "Hockey_Original", "Street Vest" }, true)]
    [InlineData(2, new[] { "Clown", "Hockey", "Clown_Original", "Hockey_Original" }, true)]
    public void A_vanity_item_is_to_get_while_a_mask_or_a_skin_of_an_owned_mask_or_armour_is_not_owned(int region, string[] owned, bool can)
    {
        Data.Player.Region = region;
        CardsFixture.Own(owned);

        Assert.Equal(can, Data.CanGetVanityItem());
    }
}
