/*
 * Covers how a weapon's attachments are found, mounted and unlocked. Lookups work from attachment
 * names, made of a weapon or "Multi", a slot and a part, together with the metadata's list of
 * weapons for the shared ones. Mounting changes the held weapon and sends a save, which is undone
 * if the backend refuses it. The fixture supplies the metadata, the player and a backend that
 * records what is sent, so items must be given before the rule under test is called.
 */
using Assets.DataModels;
using Type = Enumerations.ItemType;

namespace Game.Tests.Items;

public sealed class AttachmentRulesTests : IDisposable
{
    readonly ItemsFixture items = new();

    public void Dispose() => items.Dispose();

    /// <summary>
    /// A "(Clone)" suffix on the weapon's name makes no difference to the result, and a weapon
    /// without any metadata gives an empty list rather than an error.
    /// </summary>
    [Theory]
    [InlineData("Falcon", "Falcon_Barrel_Original Falcon_Magazine_Original Multi_Sight_No attachment Multi_Front Rail-1_No attachment Multi_Muzzle_No attachment Multi_Stock_No attachment")]
    [InlineData("Falcon(Clone)", "Falcon_Barrel_Original Falcon_Magazine_Original Multi_Sight_No attachment Multi_Front Rail-1_No attachment Multi_Muzzle_No attachment Multi_Stock_No attachment")]
    [InlineData("Ghost", "")]
    public void Defaults_are_the_original_parts_then_the_shared_empty_slots_that_list_the_weapon(string weapon, string expected) =>
        Assert.Equal(expected, string.Join(" ", Data.FindDefaultAttachments(weapon)));

    [Fact]
    public void Defaults_match_whole_weapon_names_and_a_weapon_the_shared_entry_omits_gets_no_such_slot()
    {
        // This name begins with "Falcon" too, so a lookup by bare prefix would wrongly give the
        // Falcon another weapon's stock.
        MetaData.Cards_Attachment_All!["Falcon2_Stock_Original"] = new Card { Name = "Falcon2_Stock_Original", Type = "Attachment" };
        MetaData.AttachmentsDictionary!["Multi_Sight_No attachment"].A!.RemoveAll(w => w.B == "Falcon");

        Assert.Equal("Falcon_Barrel_Original Falcon_Magazine_Original Multi_Front Rail-1_No attachment Multi_Muzzle_No attachment Multi_Stock_No attachment",
            string.Join(" ", Data.FindDefaultAttachments("Falcon")));
        // Asked for a single slot, the lookup answers with an empty string when there is no
        // default: the sight was just taken away and no rocket part exists.
        Assert.Equal(("", "Multi_Stock_No attachment", "Falcon_Barrel_Original", ""),
            (Data.FindDefaultAttachment("Falcon", "Sight"), Data.FindDefaultAttachment("Falcon", "Stock"), Data.FindDefaultAttachment("Falcon", "Barrel"), Data.FindDefaultAttachment("Falcon", "Rocket")));
    }

    /// <summary>
    /// An owned weapon answers from its mounted parts and does not fall back to defaults, so the
    /// stock reads empty although a shared empty stock exists. The part on the second rail is
    /// reported for Grip, while Grip2 reads empty.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.AttachmentType.Grip, "Falcon_Front Rail-2_Light")]
    [InlineData(Enumerations.AttachmentType.Scope, "Multi_Sight_Holo")]
    [InlineData(Enumerations.AttachmentType.Stock, "")]
    [InlineData(Enumerations.AttachmentType.Grip2, "")]
    [InlineData(Enumerations.AttachmentType.Rocket, "")]
    public void The_mounted_part_of_a_slot_of_an_owned_weapon(Enumerations.AttachmentType slot, string expected)
    {
        ItemsFixture.Give(Type.Primary, "Falcon", 1, "Falcon_Barrel_Original", "Falcon_Front Rail-2_Light", "Multi_Sight_Holo");
        Assert.Equal(expected, Data.GetAttachment("Falcon", slot));
    }

    [Fact]
    public void An_unowned_weapon_shows_its_defaults()
    {
        // With no Falcon given to the player, the answers come from the default parts, and a slot
        // without a default gives an empty string.
        Assert.Equal(("Falcon_Magazine_Original", "Multi_Front Rail-1_No attachment", ""),
            (Data.GetAttachment("Falcon", Enumerations.AttachmentType.Magazine), Data.GetAttachment("Falcon", Enumerations.AttachmentType.Grip), Data.GetAttachment("Falcon", Enumerations.AttachmentType.Grip2)));
    }

    [Fact]
    public void Mounting_replaces_only_its_slot_and_one_item_save_goes_out()
    {
        // Both front rails are filled, so that replacing the part on rail 1 can be seen to leave
        // rail 2 alone.
        ItemsFixture.Give(Type.Primary, "Falcon", 1, "Falcon_Barrel_Original", "Multi_Front Rail-1_No attachment", "Falcon_Front Rail-2_Light", "Multi_Sight_Red Dot");
        foreach (var name in new[] { "Multi_Front Rail-1_No attachment", "Multi_Front Rail-1_Grip", "Multi_Sight_Red Dot" })
            ItemsFixture.Give(Type.Attachment, name);

        Data.ReplaceAttachment("Multi_Front Rail-1_No attachment", "Multi_Front Rail-1_Grip", "Falcon");

        // The old part is removed and the new one goes to the end, so the order of the list
        // changes while the other parts keep theirs.
        Assert.Equal(["Falcon_Barrel_Original", "Falcon_Front Rail-2_Light", "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip"], ItemsFixture.Held("Falcon").CurrentAttachments);
        // The weapon is kept in the upgradable items as well, and both places have to agree after
        // the change.
        Assert.Equal(ItemsFixture.Held("Falcon"), Data.Item_Upgradable["Falcon"]);
        Assert.Single(items.Backend.Sent, s => s.Key == "UPDATE_PLAYER_ITEMS");
        Assert.Contains("ReplaceAttachment", items.Backend.Last.Payload);

        // The player has been given neither of these sights, and the call sends nothing: the total
        // stays at the one save from before.
        Data.ReplaceAttachment("Multi_Sight_Holo", "Multi_Sight_Scope 4x", "Falcon");
        Assert.Single(items.Backend.Sent);
        // An armour cannot take an attachment, which is reported by the return value.
        Assert.False(Data.AttachTo(ItemsFixture.Held("Multi_Sight_Red Dot"), ItemsFixture.Give(Type.Armor, "Kevlar Vest"), [], []));
    }

    [Fact]
    public void A_refused_mount_is_taken_back()
    {
        ItemsFixture.Give(Type.Primary, "Falcon", 1, "Multi_Sight_No attachment");
        ItemsFixture.Give(Type.Attachment, "Multi_Sight_Red Dot");
        // The refusal must be scripted before mounting, because the save goes out during that
        // call.
        items.Backend.Replies["UPDATE_PLAYER_ITEMS"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));

        Data.ReplaceAttachment("Multi_Sight_No attachment", "Multi_Sight_Red Dot", "Falcon");

        // The original part is back, so a refused save leaves no trace in the weapon.
        Assert.Equal(["Multi_Sight_No attachment"], Data.Item_Upgradable["Falcon"].CurrentAttachments);
    }

    [Fact]
    public void Unlocking_and_new_marks_follow_the_level_each_attachment_fits_from()
    {
        // This sight is already owned, so unlocking must not add it again; it is missing from the
        // expected names below.
        ItemsFixture.Give(Type.Attachment, "Multi_Sight_Red Dot");
        var (data, removed) = (new List<PlayerDataManager.Item>(), new List<PlayerDataManager.Item>());

        Data.UnlockAvailableAttachmentsForWeapon("Falcon(Clone)", 3, data, removed);
        Data.NewItemsForWeapon("Falcon", 3);
        // The second call proves that marks are not doubled.
        Data.NewItemsForWeapon("Falcon", 3);

        // Default parts come first, followed by the real attachments that fit by level 3.
        Assert.Equal(["Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Muzzle_No attachment", "Multi_Sight_No attachment", "Multi_Stock_No attachment",
            "Multi_Front Rail-1_No attachment", "Multi_Muzzle_Silencer", "Multi_Front Rail-1_Grip"], data.Select(i => i.Name));
        Assert.All(data, i => Assert.Equal((1, 1, Data.GetAttachmentType(i.Name)), (i.Level, i.NumberOfCards, i.AttachmentType)));
        // A mark's key joins the attachment and the weapon, since a shared attachment can be new
        // for one weapon and not for another. Original parts and empty slots get no mark.
        Assert.Equal(["Multi_Muzzle_Silencer_Falcon", "Multi_Front Rail-1_Grip_Falcon"], Data.Player.NewItems.Keys);
        Assert.Empty(removed);
    }
}
