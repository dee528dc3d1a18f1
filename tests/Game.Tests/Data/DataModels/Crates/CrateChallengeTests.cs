using Assets.DataModels;
using Game.Tests.Challenges;
using static Enumerations;

namespace Game.Tests.CrateRules;

public sealed class CrateChallengeTests : IDisposable
{
    readonly ChallengeFixture fixture = new();

    public CrateChallengeTests()
    {
        MetaData.Challenges =
        [
            ChallengeFixture.Doc(1, 1000, false, ("Action", "Collect", 0), ("GunRarity", "Epic", 0), ("Collectable", "Cards", 0)),
            ChallengeFixture.Doc(2, 10, false, ("Action", "Collect", 0), ("Collectable", "Mask", 0)),
            ChallengeFixture.Doc(3, 10, false, ("Action", "Open", 0), ("Misc", "Crates", 0)),
            ChallengeFixture.Doc(4, 1000, false, ("Action", "Spend", 0), ("Collectable", "Diamonds", 0)),
        ];
        ChallengeFixture.Saved((1, 0, ChallengeStatus.Active), (2, 0, ChallengeStatus.Active), (3, 0, ChallengeStatus.Active), (4, 0, ChallengeStatus.Active));
    }

    public void Dispose()
    {
        EquipItem.DiamondsRequired = 0;
        fixture.Dispose();
    }

    [Fact]
    public void An_opening_counts_its_cards_by_rarity_with_cash_paid_instead_its_masks_its_price_and_the_crate()
    {
        EquipItem.DiamondsRequired = 6;
        var opened = new InsideCrateModel
        {
            CrateType = CrateType.Gold,
            CardsInCrate =
            [
                new CardInCrate { Name = "Clown", CardType = CardRarity.Common, ItemType = ItemType.Mask, NumberOfCards = 1 },
                // An owned epic skin paid as cash counts its cash as epic cards.
                new CardInCrate { Name = "Cash", CardType = CardRarity.Epic, ItemType = ItemType.Cash, NumberOfCards = 250 },
                new CardInCrate { Name = "Harrier", CardType = CardRarity.Epic, ItemType = ItemType.Primary, NumberOfCards = 3 },
            ],
        };

        Data.LogCrateChallenges(opened, Currency.Diamonds);

        Assert.Equal([253, 1, 1, 6], ChallengeControl.PlayerChallenges!.Select(c => c.CurrentStep));
    }
}
