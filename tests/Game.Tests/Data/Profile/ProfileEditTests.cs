/*
 * Exercises the edits on the player data held in the static hub: items, attachments, default
 * grants, crates, daily gifts, loadouts and tutorials. An item edit replaces a record in the
 * player's item list, updates the static lookups by name, and notes the outcome in two lists
 * passed by the caller, one for changed items and one for removed ones. The tests therefore
 * compare these places with each other after an edit, together with NewItems. Each test creates a
 * ProfileBed before anything else, because its constructor resets the shared player and lookups
 * and its disposal clears them for the next test.
 */
using static Enumerations;
using Item = PlayerDataManager.Item;

namespace Game.Tests.Profile;

public class ProfileEditTests
{
    static Item Weapon(string name, params string[] attachments) => new(ItemType.Primary, name, 1, 0, attachments, "", AttachmentType.None, 0);

    /// <summary>
    /// The attachment type is derived from the name instead of being passed in, so the name has to
    /// be one that Data.GetAttachmentType can read.
    /// </summary>
    static Item Attachment(string name) => new(ItemType.Attachment, name, 1, 1, null, "", Data.GetAttachmentType(name), 0);

    /// <summary>
    /// The edits add to these two lists in place, so a test reads them after its calls; the first
    /// takes changed items, the second removed ones.
    /// </summary>
    static (List<Item> Data, List<Item> Removed) Batch() => ([], []);

    [Fact]
    public void Records_copy_on_assignment()
    {
        using var bed = new ProfileBed();
        Data.Player.Level = 3;
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Street Vest", "Clown", "Robber")];

        // The player data is a value type, so this copies its fields, but both copies still refer
        // to one loadout list. The loadout stays "Falcon" because reading the element out copies
        // it too; writing the slot back into the list would reach Data.Player.
        var copy = Data.Player;
        copy.Level = 9;
        var slot = copy.CurrentLoadout[0];
        slot.PrimaryWeapon = "Kestrel";
        var crates = new PlayerDataManager.CrateCycleIndexes(1, 2, 3, 4);
        var moved = crates;
        moved.Counter = -1;

        Assert.Equal(3, Data.Player.Level);
        Assert.Equal("Falcon", Data.Player.CurrentLoadout[0].PrimaryWeapon);
        Assert.Equal(4, crates.Counter);
    }

    [Fact]
    public void An_edit_puts_a_changed_copy_in_place_of_the_old_record()
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        // Hornet goes in first so that Falcon sits at index 1, which shows that the edit keeps the
        // position and does not append.
        Data.Player.AddNewItem(Weapon("Hornet"), false, data, removed);
        Data.Player.AddNewItem(Weapon("Falcon", "Falcon_Barrel_Original"), false, data, removed);
        var old = Data.Player.Items[1];

        Assert.True(Data.Player.LevelUp(old, 0, data, removed));

        var now = Data.Player.Items[1];
        Assert.Equal((1, 2), (old.Level, now.Level));
        // The new record gets an attachment list of its own with the same contents, so a later
        // change to one list cannot show in the other record.
        Assert.NotSame(old.CurrentAttachments, now.CurrentAttachments);
        Assert.Equal(old.CurrentAttachments, now.CurrentAttachments);
        Assert.NotEqual(old, now);
        // A primary weapon stands in two lookups, by type and among the upgradables. An edit has
        // to write both, or one of them would go on serving the level 1 record.
        Assert.Equal(now, Data.Item_Weapon_Primary["Falcon"]);
        Assert.Equal(now, Data.Item_Upgradable["Falcon"]);
        Assert.Equal(["Hornet", "Falcon"], data.Select(i => i.Name));
        Assert.Equal(now, data[1]);
        // Item equality compares the attachment list by reference. Copying an item copies that
        // list, so the copy is unequal to its source although the values agree.
        Assert.False(new Item(now).Equals(now));
    }

    [Fact]
    public void The_change_lists_and_lookups_follow_the_edit_rules()
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        var falcon = Weapon("Falcon");
        // The true argument enters the item in NewItems. Hornet is added with false and stays out,
        // which is why NewItems is empty once Falcon is removed.
        Data.Player.AddNewItem(falcon, true, data, removed);
        Data.Player.AddNewItem(Weapon("Hornet"), false, data, removed);

        // Two changes of one item leave one entry, the later one, where the first was.
        Data.Player.AddCardsToItem(2, falcon, data, removed);
        // The first edit put another record in the list, so the second has to start from that one
        // and not from falcon. The cards add up as 0 + 2 + 3 = 5.
        var twice = Data.Player.Items[0];
        Data.Player.AddCardsToItem(3, twice, data, removed);
        Assert.Equal(["Falcon", "Hornet"], data.Select(i => i.Name));
        Assert.Equal(5, data[0].NumberOfCards);
        Assert.Contains("Falcon", Data.Player.NewItems.Keys);

        // Removing a changed item keeps the change and records the removal.
        Data.Player.RemoveItem(Data.Player.Items[0], true, data, removed);
        Assert.Equal(5, data[0].NumberOfCards);
        Assert.Equal(["Falcon"], removed.Select(i => i.Name));
        Assert.DoesNotContain("Falcon", Data.Item_Weapon_Primary.Keys);
        Assert.Empty(Data.Player.NewItems);

        // A replacement matching no owned item is appended; a new name moves the lookup entry.
        Data.Player.ReplaceItem(Weapon("Titan"), Weapon("Ghost"), data, removed);
        Assert.Equal(["Hornet", "Titan"], Data.Player.Items.Select(i => i.Name));
        // The replacement is the first argument and the owned item the second: Wasp takes the
        // place of Titan at index 1.
        Data.Player.ReplaceItem(Weapon("Wasp"), Data.Player.Items[1], data, removed);
        // The keys are sorted before comparing because a dictionary promises no order, least of
        // all after removals.
        Assert.Equal(["Hornet", "Wasp"], Data.Item_Weapon_Primary.Keys.Order());

        // A second item of a kept name leaves the lookup entry as it was.
        var first = Data.Item_Weapon_Primary["Hornet"];
        // Level 7 makes this Hornet unequal to the first, so the check on the lookup can tell
        // which of the two it holds.
        Data.Player.AddNewItem(Weapon("Hornet") with { Level = 7 }, false, data, removed);
        Assert.Equal(2, Data.Player.Items.Count(i => i.Name == "Hornet"));
        Assert.Equal(first, Data.Item_Weapon_Primary["Hornet"]);
    }

    [Fact]
    public void Removing_an_item_the_player_does_not_hold_changes_nothing()
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        Data.Player.AddNewItem(Weapon("Falcon", "Falcon_Barrel_Original"), true, data, removed);
        var held = Data.Player.Items[0];
        // Equal in every value but holding another attachment list: not the held record.
        var copy = new Item(held);

        // An item that is not held is answered with false and a warning, not an exception, so a
        // caller has to look at the result to know whether anything was removed.
        Assert.False(Data.Player.RemoveItem(copy, true, data, removed));

        Assert.Equal([held], Data.Player.Items);
        Assert.Empty(removed);
        Assert.Equal(held, Data.Item_Weapon_Primary["Falcon"]);
        Assert.Equal(held, Data.Item_Upgradable["Falcon"]);
        Assert.Contains("Falcon", Data.Player.NewItems.Keys);
        Assert.Contains(bed.Warnings, w => w.Contains("holds no item equal to the Primary \"Falcon\""));
    }

    [Fact]
    public void Attaching_replaces_the_slot_and_detaching_clears_it()
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        var weapon = Weapon("Falcon", "Multi_Front Rail-1_No attachment", "Multi_Front Rail-2_Light", "Falcon_Barrel_Original");
        Data.Player.AddNewItem(weapon, false, data, removed);

        // The grip belongs to the slot of "Multi_Front Rail-1_No attachment", so that entry is
        // dropped and the grip goes to the end: Rail-1, Rail-2, Barrel becomes Rail-2, Barrel,
        // Rail-1. The weapon record passed in keeps its old list.
        Data.Player.AttachTo(Attachment("Multi_Front Rail-1_Grip"), weapon, data, removed);
        Assert.Equal(["Multi_Front Rail-2_Light", "Falcon_Barrel_Original", "Multi_Front Rail-1_Grip"], Data.Player.Items[0].CurrentAttachments);
        Assert.Equal(["Multi_Front Rail-1_No attachment", "Multi_Front Rail-2_Light", "Falcon_Barrel_Original"], weapon.CurrentAttachments);

        // Detaching goes by slot and not by exact name: asking for the heavy barrel clears the
        // original barrel that is mounted. Items[0] is read again because attaching replaced the
        // record.
        Data.Player.Detach(Attachment("Falcon_Barrel_Heavy"), Data.Player.Items[0], data, removed);
        Assert.Equal(["Multi_Front Rail-2_Light", "Multi_Front Rail-1_Grip"], Data.Player.Items[0].CurrentAttachments);
    }

    [Fact]
    public void Default_grants_add_only_what_the_player_lacks()
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        var weapon = Weapon("Falcon", "Falcon_Barrel_Original", "Multi_Front Rail-1_Grip");
        Data.Player.AddNewItem(weapon, false, data, removed);
        Data.Player.AddNewItem(Attachment("Falcon_Barrel_Original"), false, data, removed);

        // The barrel is already owned, so only the grip is granted here, as a level 1 item with
        // one card.
        Data.Player.DefaultAttahments(weapon, data, removed);
        // A blank skin name grants nothing, while "Gold" is joined to the weapon's name as
        // Falcon_Gold. The mask call takes no skin name and grants Clown_Original.
        Data.Player.DefaultWeaponSkin("", weapon, data, removed);
        Data.Player.DefaultWeaponSkin("Gold", weapon, data, removed);
        Data.Player.DefaultMaskSkin(new Item(ItemType.Mask, "Clown", 1, 0, null, "", AttachmentType.None, 0), data, removed);

        Assert.Equal(["Falcon", "Falcon_Barrel_Original", "Multi_Front Rail-1_Grip", "Falcon_Gold", "Clown_Original"], Data.Player.Items.Select(i => i.Name));
        var grip = Data.Player.Items[2];
        Assert.Equal((AttachmentType.Grip, 1, 1), (grip.AttachmentType, grip.Level, grip.NumberOfCards));
        Assert.Equal(ItemType.MaskSkin, Data.Item_Mask_Skin["Clown_Original"].Type);
        Assert.Empty(Data.Player.NewItems);
    }

    [Theory]
    [InlineData("Silencer", ItemType.Attachment)]
    [InlineData("", ItemType.Primary)]
    public void Items_the_lookups_cannot_hold_change_nothing_and_are_logged(string name, ItemType type)
    {
        using var bed = new ProfileBed();
        var (data, removed) = Batch();
        var owned = Attachment("Multi_Muzzle_Silencer");
        Data.Player.AddNewItem(owned, false, data, removed);
        // Drops the entry left by the set-up, so that the list shows only what the two refused
        // edits would add.
        data.Clear();
        var bad = new Item(type, name, 1, 1, null, "", AttachmentType.None, 0);

        Assert.False(Data.Player.AddNewItem(bad, true, data, removed));
        Assert.False(Data.Player.ReplaceItem(bad, owned, data, removed));

        Assert.Equal([owned], Data.Player.Items);
        Assert.Equal(["Multi_Muzzle_Silencer"], Data.Item_Attachment_All.Keys);
        Assert.Equal(["Multi_Muzzle_Silencer"], Data.Item_Attachment_Muzzle.Keys);
        Assert.Empty(Data.Player.NewItems);
        Assert.Empty(data);
        Assert.Equal(2, bed.Errors.Count);
    }

    [Fact]
    public void Crate_gift_loadout_and_tutorial_edits_replace_in_place()
    {
        using var bed = new ProfileBed();
        // The opening date is counted from the server time, so the clock has to be set before a
        // crate is started: 12:00 plus 3600 s gives 13:00.
        Data.ServerTime = new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        var free = new PlayerDataManager.Crates { Type = CrateType.FreeCrate, NotificationID = "" };
        var silver = new PlayerDataManager.Crates { Type = CrateType.Silver, NotificationID = "", SecToOpen = 60 };
        Data.Player.Crates.AddRange([free, silver]);

        // The crate with 10 s comes back as the result, while the list is still expected to equal
        // the free crate as it was created.
        var changedFree = Data.Player.ChangeSecToOpen(free, 10);
        var opening = Data.Player.StartOpeningCrate(silver, 3600);

        Assert.Equal(10, changedFree.SecToOpen);
        Assert.Equal([free, opening], Data.Player.Crates);
        Assert.Equal((CrateState.Openning, -1, Data.ServerTime.Value.AddHours(1)), (opening.Status, opening.SecToOpen, opening.OpenningDate));
        // silver is the record from before the opening and the list no longer holds it, so the
        // call finds no position and throws. The next check shows that the failed call left the
        // list alone.
        Assert.Throws<ArgumentOutOfRangeException>(() => Data.Player.ChangeCrateStatusToOpen(silver));
        Assert.Equal([free, opening], Data.Player.Crates);

        var gift = new PlayerDataManager.DailyGift.DG { Quantity = 4, NotificationID = "n" };
        Data.Player.DailyGift.Stack.Add(gift);
        Data.Player.DailyGiftCollected(gift, adUnlocked: true);
        var collected = Data.Player.DailyGift.Stack.Single();
        Assert.NotSame(gift, collected);
        // The collected gift is a new record that takes over the same QuantityList object, so a
        // change to that list would show in both.
        Assert.Same(gift.QuantityList, collected.QuantityList);
        Assert.Equal((DailyGiftState.AdUnlocked, 4, "n"), (collected.GiftState, collected.Quantity, collected.NotificationID));

        Data.Player.CurrentLoadout = [new("a", "b", "c", "d", "e"), new("f", "g", "h", "i", "j")];
        // The second argument is the loadout's zero-based index: with two loadouts 1 is the last,
        // and 2 throws.
        Data.Player.SetMask("Skull", 1);
        Assert.Equal(["d", "Skull"], Data.Player.CurrentLoadout.Select(l => l.Mask));
        Assert.Throws<ArgumentOutOfRangeException>(() => Data.Player.SetMask("Skull", 2));

        // Without tutorials the index becomes -1, which Data.TutorialMode takes as no step left;
        // with one tutorial it starts at 0.
        Data.Player.InitializeTutorials([]);
        Assert.Equal(-1, Data.Player.TutorialIndex);
        Data.Player.InitializeTutorials([new Assets.DataModels.OneTutorial { Name = "T", Cards = [new() { ItemID = 1, NumberOfCards = 4 }] }]);
        Assert.Equal((0, "T", 4), (Data.Player.TutorialIndex, Data.Player.Tutorials[0].Name, Data.Player.Tutorials[0].Cards[0].NumberOfCards));
    }
}
