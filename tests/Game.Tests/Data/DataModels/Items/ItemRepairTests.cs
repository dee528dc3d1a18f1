/*
 * Exercises the repairs that run over a player's items: dropping duplicate records, pulling levels
 * down to the rarity's top, and dressing armours and masks in a default skin. A test puts items
 * into the static `Data.Player`, hands one repair its empty lists to fill, then compares both the
 * held items and those lists. Because the state is static, the `CardsFixture` must exist before
 * items are added and be disposed afterwards; xUnit builds a new instance of the class for each
 * case, which gives each its own fixture.
 */
using Game.Tests.Items;
using Item = PlayerDataManager.Item;
using Kind = Enumerations.ItemType;

namespace Game.Tests.CardRules;

public sealed class ItemRepairTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    /// <summary>
    /// Gives the player an item that wears no skin and has no attachment type, and returns the
    /// instance so that a test can compare it with what the repair keeps or removes.
    /// </summary>
    static Item Add(Kind kind, string name, int level, int held)
    {
        var item = new Item(kind, name, level, held, null, "", Enumerations.AttachmentType.None, 0);
        Data.Player.AddNewItem(item, false, [], []);
        return item;
    }

    /// <summary>
    /// Rows list the records in the order they are added, then the zero-based index of the one that
    /// must stay: in the first row level 5 with no cards beats level 3 with 40, so index 1 stays.
    /// </summary>
    public static TheoryData<(int Level, int Cards)[], int> Copies => new()
    {
        // The highest level stays whatever the cards.
        { [(3, 40), (5, 0)], 1 },
        // At one level the most cards stay.
        { [(5, 2), (5, 7), (3, 40)], 1 },
        // On a full tie the first stays.
        { [(4, 6), (4, 6)], 0 },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void One_record_of_a_weapon_stays_and_the_others_are_removed_and_listed((int Level, int Cards)[] copies, int kept)
    {
        // `ToList` makes the additions happen here and once; a lazy query would add the weapons
        // again each time it was enumerated.
        var records = copies.Select(c => Add(Kind.Primary, "Falcon", c.Level, c.Cards)).ToList();
        var removed = new List<Item>();

        Data.RemoveDuplicates(removed);

        // `Assert.Single` returns the only element, so this checks the count and the survivor
        // together.
        Assert.Equal(records[kept], Assert.Single(Data.Player.Items));
        Assert.Equal(records.Where((_, i) => i != kept), removed);
        // The lookups by name must lead to the surviving record too, or later reads would reach an
        // item the player no longer holds.
        Assert.Equal(records[kept], Data.Item_Weapon_Primary["Falcon"]);
        Assert.Equal(records[kept], Data.Item_Upgradable["Falcon"]);
    }

    [Fact]
    public void Masks_skins_attachments_and_a_primary_and_secondary_of_one_name_are_not_duplicates()
    {
        Add(Kind.Mask, "Clown", 1, 0);
        Add(Kind.Mask, "Clown", 2, 0);
        Add(Kind.WeaponSkin, "Falcon_Desert", 1, 0);
        Add(Kind.WeaponSkin, "Falcon_Desert", 1, 3);
        var attachment = Data.FindDefaultAttachments("Falcon")[0];
        ItemsFixture.Give(Kind.Attachment, attachment);
        ItemsFixture.Give(Kind.Attachment, attachment);
        Add(Kind.Primary, "Sidekick", 1, 0);
        Add(Kind.Secondary, "Sidekick", 2, 0);
        // The armours are the contrast: two records of one name do count as duplicates. The lower
        // level is added last, so the expected removal is exactly the last record of the list.
        Add(Kind.Armor, "Street Vest", 2, 0);
        Add(Kind.Armor, "Street Vest", 1, 0);
        // A copy, since the repair changes the player's own list.
        var before = Data.Player.Items.ToList();
        var removed = new List<Item>();

        Data.RemoveDuplicates(removed);

        Assert.Equal([before[^1]], removed);
        Assert.Equal(before.Take(before.Count - 1), Data.Player.Items);
    }

    [Fact]
    public void Items_above_their_rarity_top_fall_to_it_with_no_cards_and_others_keep_theirs()
    {
        // Falcon falls from 15 to 13 and loses its 7 cards, Tactical Vest from 9 to 8 and loses
        // its 3, while Kestrel at 11 is left with its 4.
        var over = Add(Kind.Primary, "Falcon", 15, 7);
        var atTop = Add(Kind.Primary, "Kestrel", 11, 4);
        var epic = Add(Kind.Armor, "Tactical Vest", 9, 3);
        // A rarity written in another case names no rarity, so its item is not clamped.
        CardsFixture.Card("Breacher").Rarity = "common";
        var misspelt = Add(Kind.Primary, "Breacher", 15, 2);
        var (data, removed) = (new List<Item>(), new List<Item>());

        Data.CardsOutOfBounds(data, removed);

        // Items are looked up again by name, so the check sees what the player holds after the
        // repair, whether or not it is the same instance.
        Assert.Equal([(13, 0), (11, 4), (8, 0), (15, 2)], new[] { over, atTop, epic, misspelt }.Select(i => ItemsFixture.Held(i.Name)).Select(i => (i.Level, i.NumberOfCards)));
        // Only the lowered items are reported as changed.
        Assert.Equal(["Falcon", "Tactical Vest"], data.Select(i => i.Name));
        Assert.Equal(over.CurrentSkin, ItemsFixture.Held("Falcon").CurrentSkin);
        Assert.Empty(removed);
    }

    [Fact]
    public void Armours_then_masks_without_a_skin_wear_their_default_skin_granted_only_when_missing()
    {
        // Masks are added before armours on purpose: the armours-first order expected below can
        // then only come from the repair.
        Add(Kind.Mask, "Hockey", 1, 0);
        Add(Kind.Mask, "Clown", 1, 0);
        // Clown's default skin is already held, so the mask must put it on without a second one
        // being granted.
        Data.Player.AddNewItem(new Item(Kind.MaskSkin, "Clown_Original", 1, 1, null, "", Enumerations.AttachmentType.None, 0), false, [], []);
        Data.Player.AddNewItem(new Item(Kind.Mask, "Skull", 1, 0, null, "Skull_Bone", Enumerations.AttachmentType.None, 0), false, [], []);
        Add(Kind.Armor, "Street Vest", 1, 0);
        Add(Kind.Armor, "Kevlar Vest", 2, 0);
        var (data, removed) = (new List<Item>(), new List<Item>());

        Data.MaskAndArmorSkinsCheckout(data, removed);

        Assert.Equal(["Street Vest_Original", "Kevlar Vest_Original", "Hockey_Original", "Clown_Original", "Skull_Bone"],
            new[] { "Street Vest", "Kevlar Vest", "Hockey", "Clown", "Skull" }.Select(n => ItemsFixture.Held(n).CurrentSkin));
        // A granted skin is listed just before its wearer. Clown stands alone because its skin was
        // there already, and Skull is missing because it wore one from the start.
        Assert.Equal(["Street Vest_Original", "Street Vest", "Kevlar Vest_Original", "Kevlar Vest", "Hockey_Original", "Hockey", "Clown"], data.Select(i => i.Name));
        Assert.Single(Data.Player.Items, i => i.Name == "Clown_Original");
        Assert.Empty(removed);
    }

    [Fact]
    public void A_loaded_armour_and_mask_the_server_granted_without_a_skin_wear_their_default_skin_and_the_others_keep_theirs()
    {
        // Two items arrive dressed and two bare, so one call shows both that gaps are filled and
        // that existing skins, default or not, survive.
        Data.Player.AddNewItem(new Item(Kind.Armor, "Street Vest", 1, 0, null, "Street Vest_Original", Enumerations.AttachmentType.None, 0), false, [], []);
        Data.Player.AddNewItem(new Item(Kind.Mask, "Skull", 1, 0, null, "Skull_Bone", Enumerations.AttachmentType.None, 0), false, [], []);
        Add(Kind.Armor, "Kevlar Vest", 1, 2);
        Add(Kind.Mask, "Hockey", 1, 1);
        var (data, removed) = (new List<Item>(), new List<Item>());

        ProfileRepairs.CheckSkins(data, removed);

        Assert.Equal(["Street Vest_Original", "Skull_Bone", "Kevlar Vest_Original", "Hockey_Original"],
            new[] { "Street Vest", "Skull", "Kevlar Vest", "Hockey" }.Select(n => ItemsFixture.Held(n).CurrentSkin));
        // Items that already wore a skin must not be reported as changed.
        Assert.DoesNotContain(data, i => i.Name is "Street Vest" or "Skull");
    }
}
