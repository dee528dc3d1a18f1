/*
 * Runs the shipped safehouse and equipment screens for a profile with two loadouts. Each test
 * calls Open to build the menu bed, then clicks entries by path or calls the equip actions, and
 * reads labels, marks, icons, panels and the loadout back. Saves are observed as UPDATE_PLAYER
 * requests held by the bed's backend. The weapon, armour and mask on show and those waiting to be
 * equipped again are static EquipItem fields, which the tests fill before they act.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped safehouse for a player with two loadouts: the player's card, the special offer that takes the place of
/// the shop entries, the loadout slots that save the slot chosen and dress the character, and the equipment screen.
/// </summary>
public sealed class SafehouseScreenTests : IDisposable
{
    const string Home = "Canvas/SafeHouse";

    /// <summary>
    /// Built in Open and not here because the tests differ in their offers. It is null until then,
    /// so Open has to come first in each test.
    /// </summary>
    ShippedMenuBed? bed;

    public void Dispose()
    {
        // The name is static and would carry over into the next test, where the first equip action
        // relies on no weapon being on show.
        EquipItem.CurrentWeaponName = string.Empty;
        bed?.Dispose();
    }

    /// <summary>
    /// Stocks the player with two loadouts that differ in primary weapon, armour and mask but share
    /// the sidearm and the character, so a switch is visible in those three places. Slot 0 is in
    /// use at the start, and the profile holds no third slot.
    /// </summary>
    void Open(List<Offer>? offers = null)
    {
        bed = new ShippedMenuBed(() =>
        {
            foreach (var (type, name) in new[] { (ItemType.Primary, "Falcon"), (ItemType.Primary, "Kestrel"), (ItemType.Secondary, "Sidekick"),
                         (ItemType.Armor, "Street Vest"), (ItemType.Armor, "Kevlar Vest"), (ItemType.Mask, "Clown"), (ItemType.Mask, "Skull") })
                ItemsFixture.Give(type, name);
            Data.Player.CurrentLoadout = [new("Falcon", "Sidekick", "Kevlar Vest", "Skull", "Robber"), new("Kestrel", "Sidekick", "Street Vest", "Clown", "Robber")];
            Data.Player.LoadoutIndex = 0;
            Data.Player.DisplayName = "Vault Rat";
            Data.Player.Offers = offers ?? [];
        });
    }

    /// <summary>
    /// Takes a path below the safehouse, unlike Shown, which needs the whole path.
    /// </summary>
    static string Label(string path) => GameObject.Find($"{Home}/{path}")!.GetComponent<Text>()!.text;

    /// <summary>
    /// A missing object and an inactive one both count as not shown.
    /// </summary>
    static bool Shown(string path) => GameObject.Find(path) is { } found && found.activeInHierarchy;

    /// <summary>
    /// Reads the Active marker of the first three entries, so the result has one true at the index
    /// of the loadout in use.
    /// </summary>
    static bool[] Marks(string parent, string prefix) =>
        [.. Enumerable.Range(0, 3).Select(i => Shown($"{parent}/{prefix}{i}/Active"))];

    /// <summary>
    /// The payloads of the player updates sent so far. The list is built anew on each read, so it
    /// can be counted again after more clicks.
    /// </summary>
    string[] Saves => [.. bed!.Backend.Held.Where(h => h.Key == "UPDATE_PLAYER").Select(h => h.Payload)];

    [Fact]
    public void The_card_reads_the_player_the_loadout_in_use_and_the_season()
    {
        Open();

        Assert.Equal("Vault Rat", Label("ProfileCard/PlayerName"));
        Assert.Equal(LocalizationController.GetSingleText("No_Organization"), Label("ProfileCard/OrganizationName"));
        // Health is formatted in the current culture, with its group separator, while the armour
        // value below is formatted invariantly. The expected texts have to follow the same split.
        Assert.Equal(Data.GetPlayerHP_UI(Data.Player).ToString("n0", System.Globalization.CultureInfo.CurrentCulture), Label("ProfileCard/Health/Value"));
        Assert.Equal(Data.UI_UXGetAllArmors().Single(a => a.Name == "Kevlar Vest").Strenght.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("ProfileCard/Armor/Value"));
        Assert.Equal([true, false, false], Marks(Home + "/LoadoutSlots", "Slot"));
        // The third slot is one the profile does not hold.
        Assert.False(Shown(Home + "/LoadoutSlots/Slot2"));
    }

    [Fact]
    public void A_slot_switch_saves_the_slot_at_once_refills_the_card_and_masks_the_buttons_until_the_character_is_dressed()
    {
        Open();

        Click("LoadoutSlots/Slot1");

        Assert.Equal(1, Data.Player.LoadoutIndex);
        var save = Assert.Single(Saves);
        // Spaces are taken out first, so the check does not depend on how the JSON is laid out.
        Assert.Contains("\"LoadoutIndex\":1", save.Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Equal([false, true, false], Marks(Home + "/LoadoutSlots", "Slot"));
        Assert.Equal(Data.UI_UXGetAllArmors().Single(a => a.Name == "Street Vest").Strenght.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("ProfileCard/Armor/Value"));
        // The click helper returns with the change already finished. To see the state in between,
        // the next step calls the panel's method directly.
        Assert.False(EquipmentPanel.IsChangeLoadoutInProgress);

        // While the character is dressed the load masks cover Play and the slots.
        GameObject.FindObjectOfType<EquipmentPanel>(true)!.SetLoadoutOnClick(0);
        Assert.True(EquipmentPanel.IsChangeLoadoutInProgress);
        // One frame has to pass before the masks follow the flag.
        EngineSandbox.Tick(1, Frame);
        Assert.True(GameObject.Find(Home + "/PlayButton/LoadMask")!.GetComponent<Image>()!.enabled);
        Settle();
        Assert.False(EquipmentPanel.IsChangeLoadoutInProgress || GameObject.Find(Home + "/PlayButton/LoadMask")!.GetComponent<Image>()!.enabled);
        Click("LoadoutSlots/Slot1");

        // The slot in use, and a slot the profile does not hold, change nothing.
        Click("LoadoutSlots/Slot1");
        Click("LoadoutSlots/Slot2");
        // Three switches were saved: to slot 1, to slot 0 by the direct call, and back to slot 1.
        // The last two clicks added nothing.
        Assert.Equal(3, Saves.Length);
        Assert.Equal(1, Data.Player.LoadoutIndex);
    }

    /// <summary>
    /// Reads the image name the loader was given, so the test does not depend on the picture
    /// itself.
    /// </summary>
    static string Icon(string button) => GameObject.Find($"{Home}/{button}/Icon")!.GetComponent<ImageLoader>()!.ImageNameNew;

    [Fact]
    public void The_armour_and_mask_entries_picture_what_the_slot_in_use_wears()
    {
        Open();
        Assert.Equal(("Kevlar Vest_Original", "Skull_Original"), (Icon("ArmorButton"), Icon("MaskButton")));

        Click("LoadoutSlots/Slot1");
        Settle();
        Assert.Equal(("Street Vest_Original", "Clown_Original"), (Icon("ArmorButton"), Icon("MaskButton")));
    }

    [Fact]
    public void The_first_special_offer_takes_the_shop_entries_place_until_its_countdown_ends()
    {
        var expiry = Now.AddSeconds(3);
        // The weekly offer comes first in the list but runs 1000 and is no special offer, so the
        // one headed "first" is taken.
        Open([Offer("weekly", 1000, expiry.AddDays(1)), Offer("first", 1, expiry), Offer("second", 2, expiry.AddDays(2))]);

        Assert.True(Shown(Home + "/SpecialOffer"));
        Assert.False(Shown(Home + "/ShopDiamondsButton"));
        Assert.StartsWith(LocalizationController.GetSingleText("Ends_In"), Label("SpecialOffer/Timer"), StringComparison.Ordinal);
        Click("SpecialOfferButton");
        Assert.Equal("first", EquipItem.OfferToBuy?.OfferName);

        PopupController.Instance!.HideAll();
        // These 150 frames outlast the three seconds the offer has left.
        EngineSandbox.Tick(150, Frame);
        Assert.False(Shown(Home + "/SpecialOffer"));
        // The offer headed "second" still has two days to run, yet the shop entries come back: it
        // does not step into the free place.
        Assert.True(Shown(Home + "/ShopDiamondsButton") && Shown(Home + "/ShopSeasonButton"));
    }

    [Theory]
    [InlineData(false, "CratesPanel")]
    [InlineData(true, "OffersPanel")]
    public void The_store_opens_the_shop_on_its_offers_when_the_player_has_some_else_on_its_crates(bool offers, string panel)
    {
        // One ordinary weekly offer is enough for the shop to open on its offers, although it
        // would not fill the special offer's place.
        Open(offers ? [Offer("weekly", 1000, Now.AddDays(1))] : []);
        Wallet.ShippedShop.Load();

        Click("StoreButton");
        Settle();

        Assert.True(UI_PanelControlWithFade.IsPanelActive("ShopNew"));
        Assert.True(Shown("ShopNew/Panels/" + panel));
    }

    [Fact]
    public void Without_a_special_offer_the_shop_entries_show()
    {
        // The list is not empty here, which shows that the running time decides and not the mere
        // presence of an offer.
        Open([Offer("weekly", 1000, Now.AddDays(1))]);

        Assert.False(Shown(Home + "/SpecialOffer"));
        Assert.True(Shown(Home + "/ShopDiamondsButton") && Shown(Home + "/ShopSeasonButton"));
    }

    [Fact]
    public void The_equipment_screen_shows_the_loadout_in_use_and_its_tiles_open_their_screens()
    {
        Open();
        // Changed in the data without a click on a slot, so the equipment screen must read the
        // index when it opens.
        Data.Player.LoadoutIndex = 1;

        Click("EquipmentButton");

        Assert.True(UI_PanelControlWithFade.IsPanelActive("Equipment"));
        var screen = GameObject.Find("Canvas/Equipment")!.GetComponent<EquipmentPanel>()!;
        Assert.Equal(("Kestrel", "Sidekick"), (screen.Primary!.WeaponName, screen.Secondary!.WeaponName));
        Assert.Equal([false, true, false], Marks("Canvas/Equipment/Loadout", "Mark"));
        Assert.Equal("EquipmentPosition", Set3dObjectPosition.AditionalPositionName);

        Click("Canvas/Equipment/Armor");
        Assert.True(UI_PanelControlWithFade.IsPanelActive("ArmorScreen"));
        // Street Vest belongs to loadout 1, so the armour screen opens on what the loadout in use
        // wears.
        Assert.Equal("Street Vest", EquipItem.CurrentArmorName);
    }

    [Fact]
    public void Equipping_the_weapon_on_show_returns_to_the_equipment_screen_and_drops_a_pending_re_equip()
    {
        Open();
        var actions = GameObject.FindObjectOfType<EquipItem>(true)!;
        // No weapon on show is named in this half, so the call only drops the pending one and
        // stays in the safehouse.
        EquipItem.CurrentWeaponCustomized = Tile("Falcon");

        actions.EquipWeapon();
        Assert.Null(EquipItem.CurrentWeaponCustomized);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));

        // With a name and a tile set, the same action puts the weapon into loadout 0 in place of
        // Falcon and moves on to the equipment screen.
        EquipItem.CurrentWeaponName = "Kestrel";
        EquipItem.CurrentWeapon = Tile("Kestrel");
        actions.EquipWeapon();
        Settle();
        Assert.Equal("Kestrel", Data.CurrentLoadoutEntry()!.Value.PrimaryWeapon);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Equipment"));
    }

    // Loadout 0 wears Falcon, Kevlar Vest and Skull; each action puts on the other one of its kind.
    [Theory]
    [InlineData(nameof(EquipItem.EquipWeaponForPaygate), "Kestrel", true)]
    [InlineData(nameof(EquipItem.EquipArmor), "Street Vest", false)]
    [InlineData(nameof(EquipItem.EquipArmorForPaygate), "Street Vest", true)]
    [InlineData(nameof(EquipItem.EquipMask), "Clown", false)]
    public void An_equip_action_wears_the_item_on_show_then_returns_to_the_equipment_screen_or_closes_the_pay_gate(string action, string item, bool gate)
    {
        Open();
        var actions = GameObject.FindObjectOfType<EquipItem>(true)!;
        // All three names get the same item, so the action alone decides which part of the loadout
        // it goes to. The weapon, armour and mask tiles are filled in the same way.
        EquipItem.CurrentWeaponName = EquipItem.CurrentArmorName = EquipItem.CurrentMaskName = item;
        EquipItem.CurrentWeapon = Tile(item);
        EquipItem.CurrentArmor = new GameObject("Tile").AddComponent<ArmorButton>();
        EquipItem.CurrentArmor.ArmorName = item;
        EquipItem.CurrentMask = new GameObject("Tile").AddComponent<MaskButton>();
        EquipItem.CurrentMask.MaskName = item;
        (EquipItem.CurrentWeaponCustomized, EquipItem.CurrentArmorCustomized, EquipItem.CurrentMaskCustomized) = (Tile("Falcon"), EquipItem.CurrentArmor, EquipItem.CurrentMask);
        // This popup plays the pay gate: it must be open beforehand for its closing to be seen.
        var popup = PopupController.Instance!.ShopPopupInOrder("GameplayModePopup")!;
        Settle();

        // The action is called by its method name, which is why the rows give it with nameof and a
        // rename is followed.
        actions.SendMessage(action);
        Settle();

        var worn = Data.CurrentLoadoutEntry()!.Value;
        Assert.Contains(item, new[] { worn.PrimaryWeapon, worn.Armor, worn.Mask });
        // Picks the pending field that goes with the action: EquipArmorForPaygate contains
        // "Armor", so the armour field is read, and EquipMask falls through to the mask. The other
        // two are not checked.
        var pending = action.Contains("Weapon") ? (object?)EquipItem.CurrentWeaponCustomized : action.Contains("Armor") ? EquipItem.CurrentArmorCustomized : EquipItem.CurrentMaskCustomized;
        Assert.Null(pending);
        // A pay gate closes over the screen it was opened from; an item screen hands over to the equipment screen.
        if (gate)
            Assert.Equal((false, false), (popup.IsActive, UI_PanelControlWithFade.IsPanelActive("Equipment")));
        else
            Assert.True(UI_PanelControlWithFade.IsPanelActive("Equipment"));
    }

    [Fact]
    public void A_weapon_customised_on_its_screen_is_equipped_again_in_the_first_frame_the_equipment_screen_shows()
    {
        Open();
        // Loadout 0 wears Falcon, so finding Kestrel afterwards proves that the pending weapon was
        // equipped when the screen opened.
        EquipItem.CurrentWeaponCustomized = Tile("Kestrel");

        Click("EquipmentButton");

        Assert.Null(EquipItem.CurrentWeaponCustomized);
        Assert.Equal("Kestrel", Data.CurrentLoadoutEntry()!.Value.PrimaryWeapon);
        // The tile on the screen is compared as well as the data, so the panel must already
        // picture the weapon just equipped.
        Assert.Equal("Kestrel", GameObject.Find("Canvas/Equipment")!.GetComponent<EquipmentPanel>()!.Primary!.WeaponName);
    }

    /// <summary>
    /// Makes a bare weapon tile marked as primary, which sends an equip to the primary slot. Where
    /// an armour or mask is tested, it only fills the field.
    /// </summary>
    static Weaponbutton Tile(string weapon)
    {
        var tile = new GameObject("Tile").AddComponent<Weaponbutton>();
        (tile.WeaponName, tile.PrimaryWeapon) = (weapon, true);
        return tile;
    }

    /// <summary>
    /// The running time tells the kinds apart: the tests treat 1 and 2 as special offers and 1000
    /// as an ordinary one. ID, header and short code share one text, so an offer can be recognised
    /// by it.
    /// </summary>
    static Offer Offer(string header, int runs, DateTime expiry) => new() { ID = header, Header = header, RunningTime = runs, Expiration = expiry, ShortCode = header };
}
