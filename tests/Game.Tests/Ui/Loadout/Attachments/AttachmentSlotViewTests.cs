/*
 * Tests the list behind an attachment slot: which parts appear, whether each is mounted, unlocked
 * or new, and how it changes the weapon's values. Data.GetAttachments returns the list and, as a
 * side effect, refills the static Data.WeaponBonusesUi with the shares shown next to it. The tests
 * therefore check both after a call, and need the weapon, attachments and loadout in place before
 * it.
 */
using Assets.DataModels;
using Part = Enumerations.AttachmentType;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class AttachmentSlotViewTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose() => views.Dispose();

    [Fact]
    public void A_slot_without_attachments_lists_none_and_leaves_no_shares()
    {
        ItemViewsFixture.Give(Type.Primary, "Falcon", 9);
        // A leftover entry is planted so that the empty result proves the call clears earlier
        // shares.
        Data.WeaponBonusesUi = [new UI_One_Attachment_Round_Values()];
        Assert.Empty(Data.GetAttachments("Falcon", Part.Grip2));
        Assert.Empty(Data.WeaponBonusesUi);
    }

    [Fact]
    public void An_unowned_weapon_shows_its_level_1_parts_mounted_and_the_rest_locked_without_changes()
    {
        var sights = Data.GetAttachments("Falcon", Part.Scope);
        Assert.Equal(["Multi_Sight_No attachment", "Multi_Sight_Red Dot", "Multi_Sight_Holo"], sights.Select(a => a.AttachmentName));
        // The tuples read mounted, unlocked and required level. Without the weapon, the empty
        // sight of level 1 counts as mounted, and the other two remain locked until levels 2 and
        // 6.
        Assert.Equal([(true, true, 1), (false, false, 2), (false, false, 6)], sights.Select(a => (a.Equipped, a.Unlocked, a.UnlocksAt)));
        Assert.All(sights, a => Assert.Equal((0, 0, 0f), (a.DamageAttachment, a.AccuracyAttachment, a.ZoomAttachment)));
        Assert.Empty(Data.WeaponBonusesUi);
    }

    /// <summary>
    /// The compensator needs weapon level 5, so 4 and 5 test both sides of the limit. Owning the
    /// attachment does not unlock it by itself.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void An_owned_attachment_unlocks_at_its_weapon_level(int weaponLevel, bool unlocked)
    {
        ItemViewsFixture.Give(Type.Primary, "Falcon", weaponLevel, 0, "Multi_Muzzle_Silencer");
        ItemViewsFixture.Give(Type.Attachment, "Multi_Muzzle_Compensator");
        ItemViewsFixture.Give(Type.Attachment, "Multi_Muzzle_Silencer");
        // The mark is stored under attachment and weapon joined, and it shows even while the
        // weapon's level keeps the part locked.
        Data.Player.NewItems["Multi_Muzzle_Compensator_Falcon"] = new PlayerDataManager.NewItem("Multi_Muzzle_Compensator_Falcon", Type.Attachment);

        var muzzles = Data.GetAttachments("Falcon", Part.Silencer);

        var compensator = muzzles.Single(a => a.AttachmentName == "Multi_Muzzle_Compensator");
        Assert.Equal((unlocked, false, true, 5), (compensator.Unlocked, compensator.Equipped, compensator.New, compensator.UnlocksAt));
        var silencer = muzzles.Single(a => a.AttachmentName == "Multi_Muzzle_Silencer");
        // Silencer: 5 % less bullet damage, 4 % more accuracy.
        Assert.Equal((true, true, false), (silencer.Equipped, silencer.Unlocked, silencer.New));
        Assert.True(silencer.DamageAttachment < 0 && silencer.AccuracyAttachment > 0);
        Assert.Equal(muzzles.Select(a => a.AttachmentName), Data.WeaponBonusesUi.Select(s => s.Attachment));
    }

    /// <summary>
    /// Grip lists the parts of the first rail and leaves out the second. The Falcon has no rocket
    /// slot, and for that type the list holds all of its attachments in metadata order, which null
    /// stands for here.
    /// </summary>
    [Theory]
    [InlineData(Part.Grip, new[] { "Multi_Front Rail-1_No attachment", "Multi_Front Rail-1_Grip", "Multi_Front Rail-1_Laser" })]
    [InlineData(Part.Rocket, null)]
    public void Front_rail_slots_list_their_own_rail_and_a_type_without_a_slot_lists_everything(Part slot, string[]? expected)
    {
        ItemViewsFixture.Give(Type.Primary, "Falcon", 9);
        // The loadout wears the Kevlar Vest, which is where the additional share at the end comes
        // from.
        Data.Player.CurrentLoadout![0] = new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Kevlar Vest", "Clown", "");

        var list = Data.GetAttachments("Falcon", slot);

        Assert.Equal(expected ?? MetaData.WeaponsDictionary!["Falcon"].Attachments.Keys.ToArray(), list.Select(a => a.AttachmentName));
        // One share per listed attachment, then the worn armour's, which favours rifles.
        Assert.Equal([.. list.Select(a => a.AttachmentName), "Kevlar Vest"], Data.WeaponBonusesUi.Select(s => s.Attachment));
    }
}
