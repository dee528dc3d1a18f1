/*
 * Loads the registered menu scene with a known loadout and drives it by ticking the engine at a
 * fixed step, as no real time passes. The constructor loads the configuration and sets the loadout
 * before the scene, so the character on Player3d arrives wearing it. Tests then call the router,
 * the stands or the attachment switch directly, tick until loads and slides have ended, and read
 * the result from scene objects found by name. The loadout, the screen size and the scene are
 * global state, which each test gets set up afresh.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.SceneManagement;
using Game.Tests.Items;
using Game.Tests.Scene;

namespace Game.Tests.Stands;

/// <summary>The shipped menu's stands, preview camera and presets, opened as the router opens the screens.</summary>
public sealed class ShippedStandsTests : IDisposable
{
    /// <summary>
    /// Seconds of game time per tick, so Seconds(2) runs 100 frames.
    /// </summary>
    const float Frame = 0.02f;
    /// <summary>
    /// Each name is used twice, as a preset of the preview camera and as a child of PreviewPoses; a
    /// name missing from either place fails the first test.
    /// </summary>
    static readonly string[] ScreenPresets = ["PlayerSafeHouse", "WeaponScreen", "ArmorScreen", "MaskScreen", "CrateScreen", "Profile", "Weapon", "Mask", "Armor"];

    readonly ItemsFixture items = new();
    readonly SceneFixture scene = new();

    /// <summary>
    /// The order matters: the loadout's names refer to configured items, and the scene must be
    /// registered before it is loaded by index. The last two seconds let the character's models
    /// arrive before a test looks at them.
    /// </summary>
    public ShippedStandsTests()
    {
        items.LoadConfiguration();
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Bishop 9", "Street Vest", "Clown", string.Empty)];
        // The screen points in the first test are pixels of this 1280 by 720 screen, so another
        // size would move them out of their ranges.
        EngineSandbox.SetScreenSize(1280, 720);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        Seconds(2);
    }

    /// <summary>
    /// Torn down in the reverse order of creation, the scene before the items it shows.
    /// </summary>
    public void Dispose()
    {
        scene.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Rounds to the nearest frame because a float division such as 0.3 / 0.02 may land just under
    /// 15, and a plain cast would then lose a frame.
    /// </summary>
    static void Seconds(float seconds) => EngineSandbox.Tick((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// Throws with the path in the message, so a renamed or switched-off object is reported by name
    /// instead of as a null reference.
    /// </summary>
    static GameObject Named(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("The menu has no " + path);

    static T Stand<T>(string name) where T : Component => Named(name).GetComponent<T>()!;

    // Switched-off groups are not found by name.
    static bool Lit(string preset) =>
        Stand<PreviewObjectCameraAndLightSetup>("PreviewCamera").LightAndCameras.Single(p => p.Name == preset).Light!.activeSelf;

    [Fact]
    public void The_menu_arrives_with_the_dressed_character_in_the_safehouse_corner_and_every_preset_the_screens_name_exists()
    {
        var camera = Stand<Camera>("PreviewCamera");
        Assert.True(camera.enabled);
        Assert.True(Lit("PlayerSafeHouse"));
        Assert.False(Lit("WeaponScreen"));
        var inventory = Stand<Inventory>("Player3d");
        Assert.True(inventory.Mask.Exists() && inventory.Armor.Exists());
        // The primary weapon comes first and the secondary second; later tests rely on that order
        // when they read Weapons[0].
        Assert.Equal(["Falcon", "Bishop 9"], inventory.Weapons.Select(w => w.gameObject.name));
        // Feet and head on screen, inside the stand's corner (x 880-1200, y 95-320 from the top).
        var feet = camera.WorldToScreenPoint(Named("Player3d").transform.position);
        // The head is taken as a point 1.85 above the feet, so the two points together check the
        // character's height on screen as well as his place.
        var head = camera.WorldToScreenPoint(Named("Player3d").transform.position + new Vector3(0, 1.85f, 0));
        Assert.All([feet, head], p => Assert.InRange(p.X, 880f, 1200f));
        // Screen points count Y from the bottom, so 720 - Y turns them into distances from the
        // top: the range 95 to 320 stands for Y between 400 and 625.
        Assert.All([feet, head], p => Assert.InRange(720f - p.Y, 95f, 320f));

        var setup = Stand<PreviewObjectCameraAndLightSetup>("PreviewCamera");
        foreach (var preset in ScreenPresets)
        {
            // PlayerSafeHouse is the first name and is already lit on arrival, so the setup is
            // deactivated before each activation to make the check depend on ActivateSetup.
            setup.DectivateSetup();
            setup.ActivateSetup(preset);
            Assert.True(Lit(preset), preset);
            Assert.Equal(Named("PreviewPoses/" + preset).transform.position, camera.transform.position);
        }
        Assert.True(!scene.Errors.Any(), string.Join("\n", scene.Errors));
    }

    /// <summary>
    /// The first value picks the router call; the others name the preset, the stand and the loadout
    /// item expected there. Any key other than "weapon" and "armour" opens the mask screen, so a
    /// new row needs its own case.
    /// </summary>
    [Theory]
    [InlineData("weapon", "WeaponScreen", "Weapons3d", "Falcon")]
    [InlineData("armour", "ArmorScreen", "Armor3d", "Street Vest")]
    [InlineData("mask", "MaskScreen", "Mask3d", "Clown")]
    public void A_screen_the_router_opens_brings_its_stand_with_the_loadout_item_under_its_preset_and_back_restores_the_safehouse(
        string screen, string preset, string standName, string item)
    {
        var router = ViewControl.Control!;
        switch (screen)
        {
            case "weapon": router.ShowPrimaryWeaponScreenFromSafeHouse(); break;
            case "armour": router.ShowArmorScreen("Menu_Armor_Header"); break;
            default: router.ShowMaskScreen("Menu_Mask_Header"); break;
        }
        Seconds(2);

        Assert.True(Lit(preset));
        Assert.False(Lit("PlayerSafeHouse"));
        Assert.Equal(item, Stand<ViewControl3d>(standName).CurrentObject!.name);
        // The offset nears 1 for a stand in view and 0 for one that has left. The margins accept a
        // slide that has not quite reached its end after two seconds.
        Assert.True(Stand<Set3dObjectPosition>(standName).PositionOffset > 0.95f);
        Assert.True(Stand<Set3dObjectPosition>("Player3d").PositionOffset < 0.15f);

        router.ShowPreviousView();
        Seconds(2);
        Assert.True(Lit("PlayerSafeHouse"));
        Assert.False(Lit(preset));
        Assert.True(Stand<Set3dObjectPosition>(standName).PositionOffset < 0.15f);
    }

    /// <summary>
    /// Requests are run one at a time because the next is issued only once IsLoadingInProgress has
    /// turned false. The mask and armour names are passed in, while the two weapon requests take
    /// none and depend on the loadout set beforehand.
    /// </summary>
    [Fact]
    public void A_loadout_switch_dresses_the_character_item_by_item_each_request_waiting_for_the_last()
    {
        var character = Stand<ViewControl3d>("Player3d");
        var inventory = Stand<Inventory>("Player3d");
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Kestrel", "Bishop 9", "Armor_Heavy", "Mask_Skull", string.Empty)];

        foreach (var request in new Action[]
                 {
                     () => character.LoadMaskInInventory("Mask_Skull"), () => character.LoadArmorInventory("Armor_Heavy"),
                     character.LoadPrimaryWeapon, character.LoadSecondaryWeaponForLoadout,
                 })
        {
            request();
            // Checked before any tick: if the request had not marked itself as loading at once,
            // the wait below would end immediately and prove nothing.
            Assert.True(character.IsLoadingInProgress());
            // Gives up after 100 frames, two seconds of game time, and returns false, so a stuck
            // load fails the test instead of hanging it.
            Assert.True(EngineSandbox.RunUntil(() => !character.IsLoadingInProgress(), 100, Frame));
        }
        Seconds(0.1f);

        Assert.Equal(("Mask_Skull", "Armor_Heavy"), (inventory.Mask!.name, inventory.Armor!.name));
        Assert.Equal(["Kestrel", "Bishop 9"], inventory.Weapons.Select(w => w.gameObject.name));
        Assert.True(inventory.Weapons[0].gameObject.activeSelf);
        // The search includes inactive children, so a second mask that was only switched off would
        // also be counted and fail.
        Assert.Single(Named("Player3d").GetComponentsInChildren<MirrorAnimationWeight>(true), m => m.gameObject.name.StartsWith("Mask", StringComparison.Ordinal));
    }

    // The character holds whatever the loadout puts in his hands as the heist player does: the shooting hand on the
    // grip, the other on the fore-grip, through the idle's sway and while he is turned on the stand.
    [Theory]
    [InlineData("Sidekick")]
    [InlineData("Magnum")]
    [InlineData("Hornet")]
    [InlineData("Falcon")]
    [InlineData("Breacher")]
    [InlineData("Longshot")]
    [InlineData("Bazooka")]
    [InlineData("Thumper")]
    public void The_character_holds_the_loadouts_weapon_in_both_hands_as_he_sways_and_turns(string gun)
    {
        // Three centimetres, the largest gap allowed between a hand bone and its grip point on the
        // weapon.
        const float GripReach = 0.03f;
        var character = Stand<ViewControl3d>("Player3d");
        var inventory = Stand<Inventory>("Player3d");
        var animator = Stand<Animator>("Player3d");
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout(gun, "Bishop 9", "Street Vest", "Clown", string.Empty)];
        character.LoadPrimaryWeapon();
        Assert.True(EngineSandbox.RunUntil(() => !character.IsLoadingInProgress(), 100, Frame));
        Seconds(1);
        var weapon = inventory.CurrentWeapon!;
        Assert.Equal(gun, weapon.gameObject.name);
        var (hand, freeHand) = (animator.GetBoneTransform(HumanBodyBones.RightHand)!, animator.GetBoneTransform(HumanBodyBones.LeftHand)!);

        var handPath = 0f;
        var last = hand.position;
        // Each turn is added to the heading before it, giving 0, 0, 40 and -40 degrees. The two
        // zero turns sample the idle's sway at different moments, 15 frames apart.
        foreach (var turn in new[] { 0f, 0f, 40f, -80f })
        {
            Named("Player3d").transform.Rotate(0f, turn, 0f, Space.Self);
            Seconds(0.3f);
            var grip = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(grip < GripReach, $"{gun}, turned {turn}: the right hand is {grip:0.000} m off the grip");
            var foreGrip = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(foreGrip < GripReach, $"{gun}, turned {turn}: the left hand is {foreGrip:0.000} m off the fore-grip");
            // Adds the straight distance between successive samples, so it is a lower bound of the
            // way the hand really went.
            handPath += Vector3.Distance(last, hand.position);
            last = hand.position;
        }
        // The turns carried the hand a long way, so the grip kept up with it.
        Assert.True(handPath > 0.2f, $"{gun}: the right hand moved {handPath:0.00} m while the stand turned");
        Assert.True(!scene.Errors.Any(), string.Join("\n", scene.Errors));
    }

    /// <summary>
    /// The swap without a mount runs first, while the sparks are still off, so their staying off
    /// shows that it was ignored. Reversed, the sparks of the valid swap would hide the difference.
    /// </summary>
    [Fact]
    public void The_weapon_stand_swaps_an_attachment_onto_its_mount_with_sparks_there_and_ignores_a_swap_without_a_mount()
    {
        var swap = ResourceManagerUI.SwitchAttachmentControl!;
        var sparks = swap.Particles!.transform;
        Assert.False(sparks.gameObject.activeSelf);
        var mount = new GameObject("Rail/Scope").transform;
        // The mount and the part start far apart and away from the origin, so a zero local
        // position and sparks at the mount cannot come about by chance.
        mount.position = new Vector3(20.3f, -199.9f, 0.1f);
        var part = new GameObject("Multi_Sight_Red Dot");
        part.transform.position = new Vector3(5, 5, 5);

        swap.ChangeAttachment(null, null, part, "Sight");
        Assert.False(sparks.gameObject.activeSelf);
        swap.ChangeAttachment(mount, null, part, "Sight");

        Assert.Same(mount, part.transform.parent);
        Assert.Equal(Vector3.Zero, part.transform.localPosition);
        Assert.True(sparks.gameObject.activeSelf);
        Assert.True(Vector3.Distance(mount.position, sparks.position) < 1e-3f);
    }
}
