/*
 * Checks how skins are painted on a weapon, recorded for the player and listed. The items fixture
 * supplies the configuration, the player's items and a backend that records requests; the weapons
 * fixture builds the models. Tests give items, change a skin through Data, then compare the
 * materials on the model, the current skin and what was sent.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Weapons;
using Type = Enumerations.ItemType;

namespace Game.Tests.Items;

public sealed class SkinRulesTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();

    public SkinRulesTests() => items.LoadConfiguration();

    /// <summary>
    /// Reverse of the order of creation: the models go before the item data they were built with.
    /// </summary>
    public void Dispose()
    {
        weapons.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Uses the part's own renderer, else the first one below it, inactive ones included. A null
    /// part gives null, but a part with no renderer at all makes First throw.
    /// </summary>
    static Material? MaterialOf(GameObject? part) =>
        part?.GetComponent<Renderer>()?.sharedMaterial ?? part?.GetComponentsInChildren<Renderer>(true).First().sharedMaterial;

    [Fact]
    public void The_painter_gives_each_weapon_part_its_skin_material_and_shared_parts_keep_theirs()
    {
        var falcon = weapons.Build("Falcon", "Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Red Dot");
        var parts = falcon.GetComponent<WeaponParts>()!;
        var stock = MaterialOf(parts.Stock);

        // With false as the last argument the model is only repainted, and nothing is sent to the
        // backend.
        Data.ChangeWeaponSkin(falcon, "Gold", false);

        Assert.Equal("falcon_skin_body_gold.mat", MaterialOf(parts.Body)!.name.ToLowerInvariant());
        Assert.All(parts.Barrel!.GetComponentsInChildren<Renderer>(true), r => Assert.Equal("falcon_skin_barrel_gold.mat", r.sharedMaterial!.name.ToLowerInvariant()));
        Assert.Equal("falcon_skin_magazine_gold.mat", MaterialOf(parts.Magazine)!.name.ToLowerInvariant());
        Assert.Same(stock, MaterialOf(parts.Stock));
        Assert.True(stock.Exists() && ResourceReferenceCounter.CountOf(stock!) > 0, "an unchanged part's material was unloaded by the repaint");
        Assert.Empty(items.Backend.Sent);
        Assert.Empty(weapons.Errors);
    }

    [Fact]
    public void A_skin_the_bundles_lack_falls_back_to_the_original_and_the_owned_weapon_wears_it()
    {
        ItemsFixture.Give(Type.Primary, "Falcon");
        ItemsFixture.Give(Type.WeaponSkin, "Falcon_Original");
        var falcon = weapons.Build("Falcon", "Falcon_Barrel_Original", "Falcon_Magazine_Original");

        // Chrome is replaced by Original here, and the replacement is what gets recorded. The
        // plain ChangeWeaponSkin throws for the same name, as the last assertion shows.
        Data.ChangeWeaponSkinAsync(falcon, "Chrome", true);

        Assert.Equal("falcon_skin_body_original.mat", MaterialOf(falcon.GetComponent<WeaponParts>()!.Body)!.name.ToLowerInvariant());
        Assert.Equal("Falcon_Original", Data.CurrentSkin("Falcon"));
        Assert.Contains("ChangeWeaponSkinAsync", items.Backend.Last.Payload);
        Assert.Throws<KeyNotFoundException>(() => Data.ChangeWeaponSkin(falcon, "Chrome", false));
    }

    [Fact]
    public void A_refused_skin_change_is_taken_back_after_the_weapon_was_repainted()
    {
        ItemsFixture.Give(Type.Primary, "Falcon");
        ItemsFixture.Give(Type.WeaponSkin, "Falcon_Gold");
        // The refusal must be in place before the change is requested. Afterwards no skin is
        // current, although Falcon_Gold is owned.
        items.Backend.Replies["UPDATE_PLAYER_ITEMS"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));

        Data.ChangeWeaponSkin(weapons.Build("Falcon", "Falcon_Barrel_Original"), "Gold", true);

        Assert.Equal("", Data.CurrentSkin("Falcon"));
    }

    [Fact]
    public void Skin_lists_of_owned_and_unowned_items()
    {
        var unowned = Data.GetMaskSkins("Clown");
        Assert.True(unowned.Count > 1);
        // The comparison runs both ways: the original must be equipped and unlocked, and no other
        // skin may be both.
        Assert.All(unowned, s => Assert.Equal(s.SkinName == "Clown_Original", s.Equipped && s.Unlocked));

        ItemsFixture.Give(Type.Mask, "Clown");
        Assert.DoesNotContain(Data.GetMaskSkins("Clown"), s => s.Equipped);

        ItemsFixture.Give(Type.Primary, "Falcon");
        ItemsFixture.Give(Type.WeaponSkin, "Falcon_Gold");
        Data.ReplaceArmorSkin("", "Street Vest_Original", ItemsFixture.Give(Type.Armor, "Street Vest").Name);
        var falcon = Data.GetAllWeaponSkins("Falcon");
        Assert.Equal(["Original", "Desert", "Gold"], falcon.Select(s => s.SkinName));
        Assert.Equal([false, false, true], falcon.Select(s => s.Unlocked));
        // The "(Clone)" that instantiated objects carry in their names is ignored in the lookup.
        Assert.Equal(["Gold"], Data.GetPlayersWeaponSkins("Falcon(Clone)"));
        Assert.Equal(("Street Vest_Original", "Falcon_Original"), (Data.GetCurrentArmorSkin("Street Vest"), Data.CurrentSkin("Falcon", Type.Mask)));
    }
}
