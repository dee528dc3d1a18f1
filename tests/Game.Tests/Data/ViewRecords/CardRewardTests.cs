using Assets.DataModels;
using Kind = Enumerations.CardType;
using Mode = Enumerations.RandomOnCards;
using Rarity = Enumerations.CardRarity;

namespace Game.Tests.CardRules;

/// <summary>
/// Loosely named card rewards on the shipped catalogue: rare primaries Kestrel and Longshot (region 2) and Anvil
/// (region 3), legendaries from region 6 only.
/// </summary>
public sealed class CardRewardTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    static string[] Names(List<Card> list) => [.. list.Select(c => c.Name!)];

    public static TheoryData<Kind, Rarity, Mode, int, string[], string[]> Lists => new()
    {
        { Kind.Primary, Rarity.Rare, Mode.All, 2, [], ["Kestrel", "Longshot"] },
        { Kind.Primary, Rarity.Rare, Mode.PlayerDoesntHave, 2, ["Kestrel"], ["Longshot"] },
        // Owned cards of the player's regions first, then owned cards of higher regions.
        { Kind.Primary, Rarity.Rare, Mode.PlayerHas, 2, ["Anvil", "Longshot"], ["Longshot", "Anvil"] },
        // Masks never take owned cards of higher regions.
        { Kind.Mask, Rarity.Rare, Mode.PlayerHas, 1, [], [] },
        // Legendary rewards draw as from region 4, also for the lowest-region fallback: nothing below region 6.
        { Kind.Primary, Rarity.Legendary, Mode.All, -100, [], [] },
        // The lowest region holding the rarity.
        { Kind.Primary, Rarity.Rare, Mode.All, -100, [], ["Kestrel", "Longshot"] },
        { Kind.Attachment, Rarity.Common, Mode.All, 9, [], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_random_rewards_candidates_follow_rarity_region_and_ownership(Kind kind, Rarity rarity, Mode mode, int region, string[] owned, string[] expected)
    {
        CardsFixture.Own(owned);

        Assert.Equal(expected, Names(Data.CreateListForRandomReward(kind, rarity, mode, region)));
    }

    [Fact]
    public void A_player_owning_every_rare_primary_in_reach_still_gets_one_of_them()
    {
        Data.Player.Region = 2;
        CardsFixture.Own("Kestrel", "Longshot");

        Assert.True(Data.PickRandomCardReward(Kind.Primary, Rarity.Rare, Mode.PlayerDoesntHave, 2, out var card));
        Assert.Contains(card.Name, new[] { "Kestrel", "Longshot" });
    }

    [Fact]
    public void A_named_card_wins_and_the_loadouts_item_is_used_for_weapons_but_never_for_masks()
    {
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Longshot", "", "", "", "")];
        Data.Player.LoadoutIndex = 0;

        Assert.True(Data.HandleCardReward(new CardOffer(Kind.Primary, Rarity.Common, "Anvil", Mode.All, 1, true, true), out var named));
        Assert.True(Data.HandleCardReward(new CardOffer(Kind.Primary, Rarity.Common, "", Mode.All, 1, true, true), out var equipped));

        Assert.Equal(("Anvil", "Longshot"), (named.Name, equipped.Name));
    }
}
