/*
 * Builds one bare stand in code, asks it for weapons, armour and masks, and counts frames to look
 * at it before and after a model arrives. A request returns at once and finishes over later ticks,
 * so a test ticks a few frames to see the loading state and about twelve to see the result.
 * CurrentObject holds the model shown, IsLoadingInProgress tells whether a request is pending, and
 * the waiting panel fades out some frames after that. Writing an entry to Data.Item_Upgradable
 * makes a weapon owned.
 */
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Weapons;
using static Game.Tests.Weapons.WeaponFixture;

namespace Game.Tests.Stands;

/// <summary>Weapon, armour and mask models loaded onto a stand from the shipped bundles, with the waiting panel.</summary>
public sealed class ViewControl3dTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();
    readonly ViewControl3d stand;
    readonly ShowHidePaneleFade waiting;

    public ViewControl3dTests()
    {
        // Stands live in the menu, where weapons are assembled without their mission statistics.
        SceneManager.Register(GameScenes.MenuIndex, "StandTest", _ => { });
        // The scene is loaded and ticked once before the stand's objects are created, so that they
        // are not made in a scene about to be replaced.
        SceneManager.LoadScene("StandTest");
        Frames(1);
        items.LoadConfiguration();
        var panel = new GameObject("PreviewLoader", typeof(RectTransform));
        panel.AddComponent<CanvasGroup>();
        waiting = panel.AddComponent<ShowHidePaneleFade>();
        // The panel starts hidden, so finding it active later shows that a load raised it.
        waiting.HideInstantly();
        var root = new GameObject("Weapons3d");
        var model = new GameObject("Model").transform;
        model.SetParent(root.transform, false);
        stand = root.AddComponent<ViewControl3d>();
        // The stand is not read from a scene, so its panel and the parent for its models have to
        // be assigned here, before any load is asked for.
        stand.Loader = waiting;
        stand.WeaponParent = model;
    }

    /// <summary>
    /// Releases the fixtures in the reverse order of their creation.
    /// </summary>
    public void Dispose()
    {
        weapons.Dispose();
        items.Dispose();
    }

    static void Frames(int count) => EngineSandbox.Tick(count, 0.02f);

    /// <summary>
    /// Looks at the load twice: after 2 frames it is pending with the panel up, after 12 the model
    /// is complete. No owned entry is written for the weapon, so the parts have to come from its
    /// card, and slots without a default get their placeholder.
    /// </summary>
    [Fact]
    public void A_weapon_the_player_does_not_own_comes_with_its_card_defaults_and_the_front_rail_placeholder_in_the_grip()
    {
        stand.LoadWeapon("Falcon");
        Frames(2);
        Assert.True(stand.IsLoadingInProgress());
        Assert.True(waiting.IsActive);

        Frames(10);

        var model = stand.CurrentObject!;
        var parts = model.GetComponent<WeaponParts>()!;
        Assert.Equal(("Falcon_Barrel_Original", "Falcon_Magazine_Original", EmptyFrontRail, EmptySight),
            (parts.Barrel!.name, parts.Magazine!.name, parts.Grip!.name, parts.Scope!.name));
        Assert.Same(stand.WeaponParent, model.transform.parent);
        Assert.Same(model, Set3dObjectPosition.CurrentWeapon);
        // In the menu the model carries no weapon statistics component, and no attachment
        // parameters either, not even on inactive children.
        Assert.Null(model.GetComponent<WeaponInterface>());
        Assert.Empty(model.GetComponentsInChildren<AttachmentParameters>(true));
        Assert.False(stand.IsLoadingInProgress());
        // The load has already ended here; the extra 30 frames, 0.6 seconds, are for the panel's
        // fade.
        Frames(30);
        Assert.False(waiting.IsActive);
        Assert.Empty(weapons.Errors);
    }

    [Fact]
    public void An_owned_weapon_wears_its_fitted_parts_and_skin_and_replaces_the_model_shown_only_when_it_has_arrived()
    {
        stand.LoadWeapon("Kestrel");
        Frames(12);
        var first = stand.CurrentObject!;
        Assert.False(stand.IsLoadingInProgress());
        // Written after the first load and before the second, since the entry must be there when
        // the Falcon is asked for. It names a barrel, a sight and a skin, and these are what the
        // checks below look for.
        Data.Item_Upgradable["Falcon"] = new PlayerDataManager.Item(Enumerations.ItemType.Primary, "Falcon", 1, 0,
            ["Falcon_Barrel_Original", "Multi_Sight_Red Dot"], "Falcon_Gold", Enumerations.AttachmentType.None, 0);

        stand.LoadWeapon("Falcon");
        Frames(2);
        // Two frames into the second load the old model is still shown, so the stand is not empty
        // while the new one is on its way.
        Assert.Same(first, stand.CurrentObject);
        Frames(10);

        var parts = stand.CurrentObject!.GetComponent<WeaponParts>()!;
        Assert.Equal(("Falcon_Barrel_Original", "Multi_Sight_Red Dot"), (parts.Barrel!.name, parts.Scope!.name));
        // The owned skin Falcon_Gold turns into a material per part, here the one for the barrel.
        Assert.Equal("Falcon_Skin_Barrel_Gold.mat", parts.Barrel.GetComponentInChildren<Engine.Rendering.Renderer>()!.sharedMaterial!.name);
        // The variable still holds a reference after the object is destroyed, so Exists is asked
        // instead of comparing with null.
        Assert.False(first.Exists());
    }

    /// <summary>
    /// The loads overlap, since no frame passes between the requests. The weapon asked for last
    /// must be the one shown.
    /// </summary>
    [Fact]
    public void Two_weapons_asked_for_at_once_each_finish_with_all_their_own_parts()
    {
        stand.LoadWeapon("Kestrel");
        stand.LoadWeapon("Falcon");
        Frames(12);

        var shown = stand.CurrentObject!;
        var parts = shown.GetComponent<WeaponParts>()!;
        Assert.Equal("Falcon", shown.name);
        Assert.Equal(("Falcon_Barrel_Original", "Falcon_Magazine_Original", EmptyFrontRail, EmptySight),
            (parts.Barrel!.name, parts.Magazine!.name, parts.Grip!.name, parts.Scope!.name));
        // Names alone would not reveal a part hung on the other weapon's model, so each part's
        // parentage is checked too.
        Assert.All(new[] { parts.Barrel, parts.Magazine, parts.Grip, parts.Scope }, p => Assert.True(p.transform.IsChildOf(shown.transform)));
        Assert.False(stand.IsLoadingInProgress());
    }

    /// <summary>
    /// Two of the three fitted names do not exist, and each costs one logged error and is replaced
    /// by its slot's empty part. The valid magazine is mounted as usual.
    /// </summary>
    [Fact]
    public void A_fitted_attachment_the_bundles_lack_gives_way_to_its_slot_placeholder_and_the_weapon_still_finishes()
    {
        Data.Item_Upgradable["Falcon"] = new PlayerDataManager.Item(Enumerations.ItemType.Primary, "Falcon", 1, 0,
            ["Falcon_Barrel_Gone", "Multi_Sight_Gone Scope", "Falcon_Magazine_Original"], "Falcon_Original", Enumerations.AttachmentType.None, 0);

        stand.LoadWeapon("Falcon");
        Frames(14);

        var parts = stand.CurrentObject!.GetComponent<WeaponParts>()!;
        Assert.Equal(("Multi_Barrel_No attachment", EmptySight, "Falcon_Magazine_Original"), (parts.Barrel!.name, parts.Scope!.name, parts.Magazine!.name));
        Assert.False(stand.IsLoadingInProgress());
        Assert.Equal(2, weapons.Errors.Count());
    }

    // The waiting panel and a chained loadout switch must never hang on a model that cannot be had.
    [Theory]
    [InlineData("No Such Gun", false)]
    [InlineData("Falcon", true)]
    public void A_missing_weapon_or_one_without_attachments_ends_the_load_with_a_logged_error(string weapon, bool shown)
    {
        // This entry matters to the Falcon row alone: an empty parts list still leaves a model on
        // the stand but logs an error. The unknown gun leaves the stand empty.
        Data.Item_Upgradable["Falcon"] = new PlayerDataManager.Item(Enumerations.ItemType.Primary, "Falcon", 1, 0, [], "Falcon_Original",
            Enumerations.AttachmentType.None, 0);

        stand.LoadWeapon(weapon);
        Frames(12);

        Assert.False(stand.IsLoadingInProgress());
        Assert.Equal(shown, stand.CurrentObject.Exists());
        Assert.NotEmpty(weapons.Errors);
        Frames(30);
        Assert.False(waiting.IsActive);
    }

    // A mask known by its picture alone would leave the stand on the mask shown before it.
    [Fact]
    public void Every_mask_card_puts_a_model_of_its_own_on_the_stand()
    {
        // Keyed by mesh, so a second mask with the same mesh is refused by TryAdd and the failure
        // message can name the mask that had it first.
        var shown = new Dictionary<Mesh, string>();
        Assert.All(Assets.DataModels.MetaData.Cards_Mask!.Keys, mask =>
        {
            // The stand is not cleared between masks. If one fails to load, the previous model
            // remains, its mesh is already recorded, and the check for a new mesh fails.
            stand.LoadMask(mask);
            Frames(12);
            var mesh = stand.CurrentObject.Exists() ? stand.CurrentObject.GetComponentInChildren<MeshFilter>()?.sharedMesh : null;
            Assert.True(mesh is not null, $"{mask} brings no model");
            Assert.True(shown.TryAdd(mesh, mask), $"{mask} shows the model of {shown.GetValueOrDefault(mesh)}");
        });
        // A check over an empty card list would pass without testing anything; the fixed count
        // rules that out and must change when mask cards are added or removed.
        Assert.Equal(6, shown.Count);
        Assert.Empty(weapons.Errors);
    }

    [Fact]
    public void Two_armour_loads_leave_the_later_arrival_on_the_stand_and_a_missing_mask_keeps_it()
    {
        stand.LoadArmor("Armor_Light");
        stand.LoadArmor("Armor_Heavy");
        Frames(12);
        var heavy = stand.CurrentObject!;
        Assert.Equal("Armor_Heavy", heavy.name);
        // Only one armour may be left under the parent, inactive ones included, so the earlier
        // arrival must have been removed and not just hidden.
        Assert.Single(stand.WeaponParent!.GetComponentsInChildren<MirrorAnimationWeight>(true));

        // A load that finds nothing must end as well, and it leaves the model already on the stand
        // untouched.
        stand.LoadMask("No Such Mask");
        Frames(12);
        Assert.Same(heavy, stand.CurrentObject);
        Assert.False(stand.IsLoadingInProgress());
    }
}
