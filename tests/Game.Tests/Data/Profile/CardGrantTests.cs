/*
 * Checks what Data.GivePlayerCard_New does with granted cards: add them to an item, create the
 * item, or turn them into cash. Each test sets up ownership, calls Grant, then compares the reveal
 * entries in shown, the items the player holds, the cash credits sent to the backend and the item
 * changes collected in data. CardsFixture supplies the catalogue and the empty profile, and must
 * be disposed because that state is static.
 */
using Game.Tests.Items;
using Item = PlayerDataManager.Item;
using Kind = Enumerations.ItemType;
using Rarity = Enumerations.CardRarity;

namespace Game.Tests.CardRules;

public sealed class CardGrantTests : IDisposable
{
    readonly CardsFixture cards = new();
    /// <summary>
    /// The grant appends to these lists and the test reads them afterwards. xUnit builds a new
    /// instance for each case, so they start empty, yet two grants within one test share them as
    /// one reveal.
    /// </summary>
    readonly List<CardInCrate> shown = [];
    readonly List<Item> data = [];
    readonly List<Item> removed = [];

    public void Dispose() => cards.Dispose();

    void Grant(string name, int count) => Data.GivePlayerCard_New(CardsFixture.Card(name), count, shown, data, removed);

    /// <summary>
    /// Flattens an entry into a tuple so that one assertion compares it whole. The four numbers are
    /// the cards granted, the item's level, the cards held before the grant and the cards the next
    /// level needs.
    /// </summary>
    static (string?, Rarity, Kind, int, int, int, int, bool) Shape(CardInCrate c) =>
        (c.Name, c.CardType, c.ItemType, c.NumberOfCards, c.CurrentLevelOfItem, c.NumberOfCardsPlayerHave, c.NumberOfCardsForNextLevel, c.New);

    [Theory]
    [InlineData("Kevlar Vest_Camo", Rarity.Rare, 50)]
    [InlineData("Clown_Neon", Rarity.Rare, 50)]
    [InlineData("Falcon_Desert", Rarity.Rare, 50)]
    [InlineData("Clown", Rarity.Common, 5)]
    public void An_owned_mask_or_skin_pays_one_cards_cash_however_many_cards_come(string name, Rarity rarity, int cash)
    {
        CardsFixture.Own(name);

        // Five cards are granted, but the cash is one card's worth: 50 for a rare and 5 for a
        // common, not 250 or 25.
        Grant(name, 5);

        Assert.Equal(("Cash", rarity, Kind.Cash, cash, 1, 1, 0, false), Shape(Assert.Single(shown)));
        Assert.Equal([(cash, Data.OwnedVanityCashReason)], cards.CashCredits);
        Assert.Equal(1, ItemsFixture.Held(name).Level);
        Assert.Empty(data);
    }

    [Fact]
    public void A_weapon_at_its_top_level_turns_every_card_into_cash_then_shows_a_card_entry_of_none()
    {
        // The item goes straight into the profile with throwaway lists, so this setup leaves no
        // trace in shown or data.
        Data.Player.AddNewItem(new Item(Kind.Primary, "Falcon", 13, 0, null, "Falcon_Original", Enumerations.AttachmentType.None, 0), false, [], []);

        Grant("Falcon", 4);

        // Four common cards at 5 each make 20 cash. The weapon's own entry still follows, with 0
        // cards, and the order of the two entries is part of the check.
        Assert.Equal([("Cash", Rarity.Common, Kind.Cash, 20, 1, 1, 0, false), ("Falcon", Rarity.Common, Kind.Primary, 0, 13, 0, 0, false)], shown.Select(Shape));
        Assert.Equal([(20, Data.MaxedCardsCashReason)], cards.CashCredits);
        Assert.Equal(0, ItemsFixture.Held("Falcon").NumberOfCards);
    }

    [Fact]
    public void Cards_beyond_what_the_top_level_needs_are_paid_and_the_rest_added()
    {
        // Level 12 of a common item needs 2000 more cards; 1990 are held, so 10 of 20 are left over.
        Data.Player.AddNewItem(new Item(Kind.Primary, "Falcon", 12, 1990, null, "Falcon_Original", Enumerations.AttachmentType.None, 0), false, [], []);

        Grant("Falcon", 20);

        // Ten surplus cards at 5 each pay 50. The card entry reports the 10 that were kept and the
        // 1990 held beforehand, while the profile ends at 2000.
        Assert.Equal([("Cash", Rarity.Common, Kind.Cash, 50, 1, 1, 0, false), ("Falcon", Rarity.Common, Kind.Primary, 10, 12, 1990, 2000, false)], shown.Select(Shape));
        Assert.Equal(2000, ItemsFixture.Held("Falcon").NumberOfCards);
        Assert.Equal([(50, Data.MaxedCardsCashReason)], cards.CashCredits);
    }

    [Fact]
    public void One_owned_weapon_granted_twice_into_one_reveal_shows_one_entry_of_both_counts()
    {
        CardsFixture.Own("Kestrel");

        Grant("Kestrel", 2);
        Grant("Kestrel", 3);

        // The counts merge to 2 + 3 = 5, but the held count stays at 0, its value before the first
        // grant, rather than the 2 held before the second.
        Assert.Equal(("Kestrel", Rarity.Rare, Kind.Primary, 5, 1, 0, 1, false), Shape(Assert.Single(shown)));
        Assert.Equal(5, ItemsFixture.Held("Kestrel").NumberOfCards);
        Assert.Empty(cards.CashCredits);
    }

    [Theory]
    [InlineData("Falcon_Desert", Rarity.Rare, "Falcon", Kind.Primary, "Falcon_Original")]
    [InlineData("Kevlar Vest_Camo", Rarity.Rare, "Kevlar Vest", Kind.Armor, "Kevlar Vest_Original")]
    [InlineData("Clown_Neon", Rarity.Rare, "Clown", Kind.Mask, "Clown_Original")]
    public void A_new_skin_of_an_item_not_owned_brings_the_item_with_its_defaults(string skin, Rarity rarity, string parent, Kind parentKind, string defaultSkin)
    {
        // Both names are put on preview first, so that the test can see the grant take them off
        // again.
        Data.Player.Preview[skin] = new PlayerDataManager.Preview(skin);
        Data.Player.Preview[parent] = new PlayerDataManager.Preview(parent);

        Grant(skin, 2);

        var kind = Data.CardTypeEnum(CardsFixture.Card(skin));
        // The reveal shows the skin alone. The parent item arrives silently, with one card at
        // level 1, and is found through the profile and data instead.
        Assert.Equal((skin, rarity, kind, 2, 1, 0, 1, true), Shape(Assert.Single(shown)));
        Assert.Equal((kind, 1, 2, ""), (ItemsFixture.Held(skin).Type, ItemsFixture.Held(skin).Level, ItemsFixture.Held(skin).NumberOfCards, ItemsFixture.Held(skin).CurrentSkin));
        var item = ItemsFixture.Held(parent);
        Assert.Equal((parentKind, 1, 1, defaultSkin), (item.Type, item.Level, item.NumberOfCards, item.CurrentSkin));
        Assert.True(Data.HasItem(defaultSkin));
        Assert.True(Data.Player.NewItems.ContainsKey(skin) && Data.Player.NewItems.ContainsKey(parent));
        Assert.False(Data.Player.Preview.ContainsKey(skin) || Data.Player.Preview.ContainsKey(parent));
        // The parent must be among the collected changes too, since it has no reveal entry of its
        // own.
        Assert.Contains(data, i => i.Name == parent);
    }

    [Fact]
    public void A_weapon_that_comes_with_its_skin_mounts_and_owns_its_default_attachments()
    {
        Grant("Falcon_Desert", 1);

        var weapon = ItemsFixture.Held("Falcon");
        // Without this check, two empty lists would satisfy the comparison below.
        Assert.NotEmpty(weapon.CurrentAttachments);
        Assert.Equal(Data.FindDefaultAttachments("Falcon"), weapon.CurrentAttachments);
        // Mounting covers the defaults; ownership covers each attachment available at weapon level
        // 1.
        Assert.All(Data.FindAvailableAttachments("Falcon", 1), a => Assert.True(Data.HasItem(a), a));
    }

    [Fact]
    public void A_new_skin_of_an_owned_weapon_leaves_the_weapon_as_it_was()
    {
        // Level 4 with 7 cards differs from the level 1 and single card of a newly created parent,
        // so overwriting the weapon would show.
        Data.Player.AddNewItem(new Item(Kind.Primary, "Falcon", 4, 7, null, "Falcon_Original", Enumerations.AttachmentType.None, 0), false, [], []);

        Grant("Falcon_Desert", 1);

        Assert.Equal((4, 7), (ItemsFixture.Held("Falcon").Level, ItemsFixture.Held("Falcon").NumberOfCards));
        Assert.DoesNotContain(data, i => i.Name == "Falcon");
    }

    [Theory]
    [InlineData("Primary", true)]
    [InlineData("primary", false)]
    [InlineData("Equipment", false)]
    public void Ownership_of_a_card_reads_its_type_text_exactly(string type, bool owned)
    {
        // Own comes before the type text is changed, because it derives the item's kind from the
        // card. The item is thus held under its catalogue kind, and the altered text alone decides
        // the answer.
        CardsFixture.Own("Falcon");
        var card = CardsFixture.Card("Falcon");
        card.Type = type;

        Assert.Equal(owned, Data.HasItem(card));
    }
}
