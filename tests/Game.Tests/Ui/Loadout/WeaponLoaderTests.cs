/*
 * Builds weapons through the overloads of WeaponInstantiate.Instantiate and checks the parts, skin
 * and statistics of the returned model. The arguments choose the source: a name alone reads the
 * owned item, a name with a skin takes the default parts, and a list of parts with a skin string
 * uses what it is given. No frames are ticked, because the model is complete when the call
 * returns. The remaining tests cover the mounts in WeaponParts and SetSkinOnObject, which puts a
 * material on a model by name.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Items;
using static Game.Tests.Weapons.WeaponFixture;
using Item = PlayerDataManager.Item;

namespace Game.Tests.Weapons;

/// <summary>The three ways a weapon is built (profile, card reveal, remote player) and the part mounts by kind.</summary>
public sealed class WeaponLoaderTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();

    /// <summary>
    /// The configuration is loaded before each test, as building a weapon looks up its item data
    /// and parts.
    /// </summary>
    public WeaponLoaderTests() => items.LoadConfiguration();

    public void Dispose()
    {
        weapons.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Takes the first renderer under the barrel and reads the shared material, the asset itself,
    /// whose name can be compared exactly.
    /// </summary>
    static string BarrelMaterial(GameObject model) =>
        model.GetComponent<WeaponParts>()!.Barrel!.GetComponentInChildren<Renderer>()!.sharedMaterial!.name;

    // None: the barrel keeps its own, unskinned material.
    static void AssertBarrelSkin(GameObject model, string? material)
    {
        // The plain material's name is not fixed here; it is enough that it lacks the "_Skin_"
        // found in skin materials such as Falcon_Skin_Barrel_Gold.mat.
        if (material is null)
            Assert.DoesNotContain("_Skin_", BarrelMaterial(model));
        else
            Assert.Equal(material, BarrelMaterial(model));
    }

    /// <summary>
    /// The level, parts and skin all come from the item entry, since the call passes only a mount
    /// and a name. The entry must therefore be written first.
    /// </summary>
    [Fact]
    public void The_profile_form_mounts_the_owned_parts_wears_the_owned_skin_and_takes_the_level_statistics()
    {
        Data.Item_Upgradable["Falcon"] = new Item(Enumerations.ItemType.Primary, "Falcon", 3, 0,
            ["Falcon_Barrel_Original", "Multi_Sight_Red Dot", "Multi_Muzzle_Silencer"], "Falcon_Gold", Enumerations.AttachmentType.None, 0);

        var model = WeaponInstantiate.Instantiate(weapons.Mount, "Falcon")!;
        var parts = model.GetComponent<WeaponParts>()!;
        var weapon = model.GetComponent<WeaponInterface>()!;

        Assert.Equal(("Falcon_Barrel_Original", "Multi_Sight_Red Dot"), (parts.Barrel!.name, parts.Scope!.name));
        Assert.Equal("Falcon_Skin_Barrel_Gold.mat", BarrelMaterial(model));
        Assert.Equal(3, weapon.CurrentLevel);
        // The silencer is checked through the weapon's own flag, which shows that the fitted
        // muzzle part also reached the statistics.
        Assert.True(weapon.silencerAttached);
        Assert.Empty(weapons.Errors);
    }

    /// <summary>
    /// The skin is given here as its bare last piece, "Gold", not as "Falcon_Gold" as in the
    /// profile. An empty string leaves the barrel in its own material.
    /// </summary>
    [Theory]
    [InlineData("Gold", "Falcon_Skin_Barrel_Gold.mat")]
    [InlineData("", null)]
    public void A_card_reveal_mounts_the_default_parts_and_puts_on_the_skin_it_names(string skin, string? material)
    {
        var model = WeaponInstantiate.Instantiate(weapons.Mount, "Falcon", skin)!;
        var parts = model.GetComponent<WeaponParts>()!;

        Assert.Equal(("Falcon_Barrel_Original", "Falcon_Magazine_Original", EmptyFrontRail, EmptySight),
            (parts.Barrel!.name, parts.Magazine!.name, parts.Grip!.name, parts.Scope!.name));
        AssertBarrelSkin(model, material);
    }

    /// <summary>
    /// The string is split at the underscore and the second piece names the skin: "Falcon_Desert"
    /// gives "Desert". "Desert" alone and the empty string have no second piece, so the barrel
    /// stays plain, without an exception.
    /// </summary>
    [Theory]
    [InlineData("Falcon_Desert", "Falcon_Skin_Barrel_Desert.mat")]
    [InlineData("Desert", null)]
    [InlineData("", null)]
    public void A_remote_skin_string_puts_its_second_piece_on_and_a_string_without_one_changes_nothing(string skin, string? material)
    {
        var model = WeaponInstantiate.Instantiate(weapons.Mount, "Falcon", ["Falcon_Barrel_Original"], skin)!;

        AssertBarrelSkin(model, material);
    }

    /// <summary>
    /// Each row pairs a kind with the name of the transform its part hangs from. None has no mount
    /// and yields null, which callers have to expect.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.AttachmentType.Barrel, "Barrel_Pivot")]
    [InlineData(Enumerations.AttachmentType.Stock, "Stock_Pivot")]
    [InlineData(Enumerations.AttachmentType.Magazine, "Magazine_Pivot")]
    [InlineData(Enumerations.AttachmentType.Grip, "Grip")]
    [InlineData(Enumerations.AttachmentType.Grip2, "Grip_02")]
    [InlineData(Enumerations.AttachmentType.Scope, "Scope")]
    [InlineData(Enumerations.AttachmentType.Silencer, "Barrel_attachment")]
    [InlineData(Enumerations.AttachmentType.None, null)]
    public void Each_kind_of_part_has_its_mount_and_a_silencer_goes_on_the_barrel(Enumerations.AttachmentType type, string? mount)
    {
        // The weapon is asked for with a barrel and nothing else, so a mount must be found without
        // a part of its kind being requested.
        var parts = weapons.Build("Falcon", "Falcon_Barrel_Original").GetComponent<WeaponParts>()!;

        Assert.Equal(mount, parts.GetCurrentAttachmentParent(type)?.name);
    }

    /// <summary>
    /// Fills six slots and strips them all. The mounts must survive, or a later part would have
    /// nothing to hang from.
    /// </summary>
    [Fact]
    public void Taking_every_part_off_keeps_the_sight_and_grip_mounts()
    {
        var model = weapons.Build("Falcon", "Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Stock_Tactical",
            "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip", "Multi_Front Rail-2_Laser");
        var parts = model.GetComponent<WeaponParts>()!;
        // The parts are collected before DestroyParts, so the checks do not depend on what the
        // fields hold afterwards.
        GameObject?[] mounted = [parts.Barrel, parts.Stock, parts.Magazine, parts.Scope, parts.Grip, parts.Grip2];

        parts.DestroyParts();

        // No frame passes after the call, so the parts must count as gone as soon as it returns.
        Assert.All(mounted, part => Assert.False(part.Exists()));
        // Lists every child of the rail, so both a leftover part and a lost mount would show up.
        Assert.Equal(["Scope"], model.transform.Find("Rail")!.Select(c => c.name));
        Assert.Equal(["Grip", "Grip_02"], model.transform.Find("Rail_Grip")!.Select(c => c.name));
    }

    /// <summary>
    /// The renderer sits on a child, so the search has to go below the object passed in.
    /// </summary>
    [Fact]
    public void A_skin_goes_on_the_first_skinned_mesh_and_an_unknown_one_is_reported()
    {
        var mask = new GameObject("Mask");
        var face = new GameObject("Face");
        face.transform.SetParent(mask.transform, false);
        var renderer = face.AddComponent<SkinnedMeshRenderer>();

        WeaponInstantiate.SetSkinOnObject(mask, "Falcon_Skin_Body_Gold.mat");
        Assert.Equal("Falcon_Skin_Body_Gold.mat", renderer.sharedMaterial!.name);

        // Gold is already on when the unknown skin is tried, so a cleared material would be
        // noticed as well as a changed one. The logged error must quote the name.
        WeaponInstantiate.SetSkinOnObject(mask, "No Such Skin");
        Assert.Equal("Falcon_Skin_Body_Gold.mat", renderer.sharedMaterial!.name);
        Assert.Contains(weapons.Errors, e => e.Contains("\"No Such Skin\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no skinned mesh below the mask, the skin falls to the plain mesh renderer. Without this
    /// fallback a rigid mask would keep its old material.
    /// </summary>
    [Fact]
    public void A_rigid_mask_without_a_skinned_mesh_takes_the_skin_on_its_mesh()
    {
        var mask = new GameObject("Mask");
        var shell = new GameObject("Shell");
        shell.transform.SetParent(mask.transform, false);
        var renderer = shell.AddComponent<MeshRenderer>();

        WeaponInstantiate.SetSkinOnObject(mask, "Falcon_Skin_Body_Gold.mat");

        Assert.Equal("Falcon_Skin_Body_Gold.mat", renderer.sharedMaterial!.name);
    }
}
