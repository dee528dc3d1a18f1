using Engine;
using Engine.UI;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The weapon screen's customise strip for an owned rifle: its seven titled groups and the tabs that follow the
/// scroll, an attachment fitted and saved by a tap, and a weapon skin not owned that is only tried on.
/// </summary>
public sealed class CustomiseStripTests : IDisposable
{
    const string Panel = "Canvas/WeaponScreen/WeaponPanel";
    const string Strip = Panel + "/AttachmentScroll";
    const string Rifle = "Falcon";

    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    void Open(params string[] attachments)
    {
        bed = new ShippedMenuBed(() =>
        {
            CardTables.BuildUnlockTables();
            Data.Player.Level = 5;
            Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.Primary, Rifle, 5, 0, ["Falcon_Barrel_Original", "Falcon_Magazine_Original"], Rifle + "_Original", AttachmentType.None, 0), false, [], []);
            foreach (var part in (string[])["Falcon_Barrel_Original", "Falcon_Magazine_Original", .. attachments])
                ItemsFixture.Give(ItemType.Attachment, part);
            ItemsFixture.Give(ItemType.WeaponSkin, Rifle + "_Original");
            ItemsFixture.Give(ItemType.Armor, "Street Vest");
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout(Rifle, "", "Street Vest", "", "")];
            Data.Player.LoadoutIndex = 0;
        });
        Click("WeaponsButton");
        Click("CostumizeWeaponButton");
    }

    static AttachmentPanel Attachments => GameObject.Find(Strip)!.GetComponent<AttachmentPanel>()!;

    static Attachmentbutton Tile(string name) => GameObject.Find($"{Strip}/Viewport/Content/{name}")!.GetComponent<Attachmentbutton>()!;

    string[] Sent => [.. bed!.Backend.Held.Select(h => h.Key)];

    [Fact]
    public void The_strip_reads_seven_titled_groups_skins_first_and_the_tab_of_the_group_in_view_lights()
    {
        Open();
        var used = Attachments.allButtonsArray.Where(t => t.gameObject.activeSelf).ToList();

        Assert.Equal(7, Attachments.Positions.Count);
        Assert.Equal(-10f, Attachments.Positions[0].X);
        Assert.True(GameObject.Find(Strip)!.GetComponent<CanvasGroup>()!.alpha > 0f);
        Assert.Equal(Data.GetAllWeaponSkins(Rifle).Count + Data.GetAttachments(Rifle, AttachmentType.None).Count + 7, used.Count);
        Assert.Equal("SKINS", used[0].AttachmentTitle!.text);
        // Each group after the skins starts at its title tile.
        Assert.All(Attachments.Positions.Skip(1), p => Assert.True(used[(int)(p.X / 266f)].AttachmentTitle!.gameObject.activeSelf));

        // Only the tiles on screen take taps.
        Assert.True(Tile("Skin_Original").Button!.enabled);
        Assert.False(Tile("Attachment_Multi_Stock_Tactical").Button!.enabled);

        var magazine = Attachments.Buttons.Single(b => b.name == "MagazineTab");
        Attachments.TrackTab(-(Attachments.Positions[3].X + 30f));
        Assert.True(magazine.Glow!.enabled);
        Assert.Equal(1, Attachments.Buttons.Count(b => b.Glow!.enabled));
    }

    [Fact]
    public void An_attachment_tapped_is_fitted_saved_and_marked_as_the_one_fitted()
    {
        Open("Multi_Muzzle_Silencer");
        Assert.False(Tile("Attachment_Multi_Muzzle_Silencer").IsEquipped);

        // The muzzle group lies past the screen's edge until its tab scrolls the strip there.
        Click("MuzzleTab");
        EngineSandbox.Tick(60, Frame);
        Click("Attachment_Multi_Muzzle_Silencer");

        Assert.Contains("Multi_Muzzle_Silencer", ItemsFixture.Held(Rifle).CurrentAttachments);
        Assert.Contains("UPDATE_PLAYER_ITEMS", Sent);
        Assert.True(Tile("Attachment_Multi_Muzzle_Silencer").IsEquipped);
        Assert.Same(Tile("Attachment_Multi_Muzzle_Silencer"), EquipItem.CurrentAttachment);
    }

    [Fact]
    public void A_locked_attachment_names_its_rank_and_a_weapon_skin_not_owned_is_only_tried_on()
    {
        Open();
        // The heavy barrel fits from weapon level 9.
        var locked = Tile("Attachment_Multi_Barrel_Heavy");
        Assert.False(locked.Button!.interactable);
        Assert.Equal("Rank 9", locked.AttachmentName!.text);

        // A skin the player's region has not reached names the level that reaches it, and can still be tapped.
        var desert = Tile("Skin_Desert");
        Assert.True(desert.Button!.interactable);
        Assert.Equal("Unlocks at level " + Data.PlayerLevelForRegion(2), desert.AttachmentName!.text);
        Assert.Equal("NONE", Tile("Attachment_Multi_Muzzle_No attachment").AttachmentNameTop!.text);

        Click("Skin_Desert");

        Assert.DoesNotContain("UPDATE_PLAYER_ITEMS", Sent);
        Assert.Equal(Rifle + "_Original", Data.CurrentSkin(Rifle));
    }
}
