/*
 * Exercises the card pool, the skin-crate check and the weighted draw in Data against the cards
 * that CardsFixture sets up. A test arranges owned cards, drop weights (DP) and the caps and step
 * in MetaData, calls Data, then reads the weights back through Weight. All of that is static
 * state, so the fixture is disposed after each case. The exact draws depend on the seeded random
 * sequence, so an additional random call before a pick changes the expected cards.
 */
using Assets.DataModels;
using Crate = Enumerations.CrateType;
using Rarity = Enumerations.CardRarity;

namespace Game.Tests.CardRules;

public sealed class CardDrawTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    static int Id(string name) => CardsFixture.Card(name).ID;

    /// <summary>
    /// Null means the card has no weight entry, which differs from a weight of zero; Titan relies
    /// on this below.
    /// </summary>
    static int? Weight(string name) => Data.Player.DP.Find(w => w.ID == Id(name))?.P;

    static void Logic(int lowerCap, int upperCap, int step) =>
        MetaData.Config!.RandomCardsLogic = new RandomCardsLogic { LowerCap = lowerCap, UpperCap = upperCap, Step = step };

    /// <summary>
    /// Columns are crate, rarity, region, owned names and expected names. The expected order
    /// counts, since the sequences are compared element by element. In the last row Revolver is
    /// owned and in the region's part of the pool, yet it is listed once.
    /// </summary>
    public static TheoryData<Crate, Rarity, int, string[], string[]> Pools => new()
    {
        // Default skins and skins of weapons not owned are never offered.
        { Crate.WeaponSkin, Rarity.Rare, 2, ["Falcon", "Hornet"], ["Falcon_Desert", "Hornet_Urban"] },
        { Crate.WeaponSkin, Rarity.Rare, 2, ["Falcon", "Hornet", "Falcon_Desert"], ["Hornet_Urban"] },
        { Crate.WeaponSkin, Rarity.Legendary, 5, ["Falcon"], [] },
        // Masks not owned, then skins of owned masks, then skins of owned armours.
        { Crate.MaskAndSkin, Rarity.Rare, 3, ["Clown", "Kevlar Vest"], ["Skull", "Tiger", "Clown_Neon", "Kevlar Vest_Camo"] },
        { Crate.MaskAndSkin, Rarity.Rare, 2, ["Skull"], [] },
        // Weapons and armours of the region, then owned ones beyond it.
        { Crate.Silver, Rarity.Epic, 4, [], ["Harrier", "Thunder", "Bazooka", "Compact", "Tactical Vest"] },
        { Crate.Giant, Rarity.Legendary, 6, [], ["Marksman", "Revolver"] },
        { Crate.Giant, Rarity.Legendary, 6, ["Titan", "Revolver"], ["Marksman", "Revolver", "Titan"] },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void A_crate_offers_the_cards_of_its_rarity_the_player_can_get(Crate crate, Rarity rarity, int region, string[] owned, string[] pool)
    {
        CardsFixture.Own(owned);

        Assert.Equal(pool, Data.PosibleCardsToGet(rarity, crate, region).Select(c => c.Name));
    }

    /// <summary>
    /// Owning Falcon and Hornet at region 2 leaves Falcon_Desert and Hornet_Urban, so two cards are
    /// just covered and three are not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_skin_crate_is_enough_only_while_the_skins_left_cover_its_cards(int total, bool enough)
    {
        CardsFixture.Own("Falcon", "Hornet");

        Assert.Equal(enough, Data.EnoughCardsFromCrate(new OneEloCrateEntry { TotalCards = total }, Crate.WeaponSkin, 2));
    }

    [Fact]
    public void Seeded_draws_follow_the_weights_and_each_draw_moves_them()
    {
        // Pool: Marksman (weight 3), Revolver (1) and the owned Titan (no weight: once, never moved).
        CardsFixture.Own("Titan");
        Data.Player.DP = [new DropPercentage(Id("Marksman"), 3), new DropPercentage(Id("Revolver"), 1)];
        Logic(1, 5, 1);
        var seen = new List<(string?, int?, int?, int?)>();

        // With step 1 the drawn card loses one and the other weighted card gains one: 3 and 1
        // become 2 and 2, then 3 and 1 when Revolver is drawn, then 2 and 2 again.
        for (var i = 0; i < 3; i++)
        {
            var card = Data.PickRandomCard(Rarity.Legendary, Crate.Giant, 6);
            seen.Add((card?.Name, Weight("Marksman"), Weight("Revolver"), Weight("Titan")));
        }

        // Seed 7 gives Next 1 3 1 0 | 1, 3 0 2 1 | 4, 2 3 1 0 | 4 for the shuffles of five entries and the picks.
        Assert.Equal([("Marksman", 2, 2, null), ("Revolver", 3, 1, null), ("Marksman", 2, 2, null)], seen);
    }

    /// <summary>
    /// With step 2 Marksman would go from 1 to -1 and is held at the lower cap of 1. Revolver goes
    /// from 4 to 6, cut to 5 by a cap of 5; a cap of -1 does not limit it.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(20, 6)]
    [InlineData(-1, 6)]
    public void A_drawn_card_keeps_the_lower_cap_and_the_others_rise_to_the_upper_cap(int upperCap, int revolver)
    {
        // Seed 7 draws the single Marksman entry from {Marksman, Revolver x4}.
        Data.Player.DP = [new DropPercentage(Id("Marksman"), 1), new DropPercentage(Id("Revolver"), 4)];
        Logic(1, upperCap, 2);

        var card = Data.PickRandomCard(Rarity.Legendary, Crate.Giant, 6);

        Assert.Equal(("Marksman", 1, revolver), (card?.Name, Weight("Marksman"), Weight("Revolver")));
    }

    [Fact]
    public void An_empty_pool_draws_nothing_and_leaves_the_weights()
    {
        // Region 1 has no legendary card for this crate, so the pick returns null and the stored
        // weight of 3 must not move.
        Data.Player.DP = [new DropPercentage(Id("Marksman"), 3)];

        Assert.Null(Data.PickRandomCard(Rarity.Legendary, Crate.Giant, 1));
        Assert.Equal(3, Weight("Marksman"));
    }
}
