/*
 * Plays out a PvP death in the freight yard, from the killer's card and the weapon reels to the
 * respawn itself. The constructor fills static state with config, owned weapons, a match and one
 * opponent, and loads the scene before the match is set, so each test begins with a live local
 * player and a foe whose network id is 2001. Some tests kill the player through DiePvp and step
 * the clock with Seconds; those about the card alone set PhotonIdOfShooter and call
 * SetUpShooterInfo directly. Dispose then resets statics that would otherwise carry over into the
 * next test.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.InputSystem;
using Engine.SceneManagement;
using Game.Tests.Config;
using Game.Tests.Scene;
using static Enumerations;
using Item = PlayerDataManager.Item;

namespace Game.Tests.PvP;

/// <summary>A PvP death on the freight yard with random weapons on: the respawn screen, its reels and countdown, and the picks in the hands after the respawn.</summary>
public sealed class RespawnScreenTests : IDisposable
{
    /// <summary>
    /// Length of one simulated frame, 30 to the second; waits are turned into whole numbers of it.
    /// </summary>
    const float Frame = 1f / 30f;
    readonly SceneFixture fixture = new();
    readonly InputSimulator input = InputSimulator.Install();
    readonly MPMatch match = new();

    public RespawnScreenTests()
    {
        // The config has to be applied before the next line, which reaches through MetaData.Config
        // to the PvP settings and would throw on a null.
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        MetaData.Config!.Multiplayer!.PVP!.TeamDeathmatch = MatchStateTests.TestMatch();
        CardTables.BuildLookups();
        // Two primaries and one secondary for reels of three tiles: too few to fill either reel
        // without repeats, which the reel assertions rely on.
        Own(ItemType.Primary, Data.Item_Weapon_Primary, "Falcon", "Harrier");
        Own(ItemType.Secondary, Data.Item_Weapon_Secondary, "Sidekick");
        // The load below goes by scene name, so the yard's document is registered under that name
        // first.
        SceneManager.RegisterDocument(GameScenes.PvPYardIndex, GameScenes.PvPYardScene, Path.Combine("scenes", GameScenes.PvPYardScene + ".json"));
        SceneManager.LoadScene(GameScenes.PvPYardScene);
        // Ten frames, a third of a second, let the scene's objects start before the match state is
        // put in place.
        EngineSandbox.Tick(10, Frame);
        // The match starts once the scene is set up: the local player against one opponent still in the room.
        Data.Player.PlayerID = "me";
        EquipItem.MultiplayerType = MultiplayerType.PvP;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        match.MPTeams.AddToTeam(0, 1001, "me", "Me");
        match.MPTeams.AddToTeam(1, 2001, "foe", "Foe");
        MultiplayerManager.Instance.CurrentMatch = match;
        // The foe is a bare object with just the components set here. His NetworkID has to equal
        // the id in his team entry and the one passed to DiePvp, as the card is expected to show
        // this body's name and level.
        var foe = new GameObject("Foe").AddComponent<InventoryServer>();
        (foe.UserId, foe.Name, foe.Level) = ("foe", "Foe", 12);
        foe.Character = foe.gameObject.AddComponent<CharacterContainerServer>();
        foe.Character.CharacterPosition = foe.gameObject.AddComponent<GetCharacterPosition>();
        foe.Character.CharacterPosition.NetworkID = 2001;
        ResourceManager.PlayersInventoryScripts = [foe];
    }

    /// <summary>
    /// Stores one shared Item under its name in both the given dictionary and the upgradable one;
    /// the indexer replaces an existing entry instead of throwing. The look is named after the
    /// weapon, so "Falcon" gets "Falcon_Original".
    /// </summary>
    static void Own(ItemType type, Dictionary<string, Item> owned, params string[] names)
    {
        foreach (var name in names)
            Data.Item_Upgradable[name] = owned[name] = new Item(type, name, 6, 1, [], name + "_Original", AttachmentType.None, 0);
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 0.2 s gives 6 frames and Seconds(Frame) exactly one. A
    /// wait that is no multiple of a frame is only approximate.
    /// </summary>
    static void Seconds(float seconds) => EngineSandbox.Tick((int)Math.Round(seconds / Frame), Frame);

    [Fact]
    public void A_death_shows_the_killers_card_a_tenth_later_with_reels_of_owned_weapons_and_the_picks_come_back_in_the_hands()
    {
        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
        var screen = GameObject.FindObjectOfType<RespawnScreen>(true)!;
        EquipItem.IsGamepadEnabled = true;
        input.ConnectGamepad();
        Seconds(0.2f);

        player.DiePvp(2001, 10f, Vector3.Zero, (int)BodyParts.Head);
        // Looks at the panel on both sides of the opening delay: closed shortly after the death,
        // open once another tenth of a second has passed.
        Seconds(0.05f);
        Assert.False(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.RespawnScreenPanel));
        Seconds(0.1f);
        Assert.True(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.RespawnScreenPanel));
        // The signal comes with the screen already open; a later test leaves this call out and
        // expects the countdown to run all the same.
        match.AllPlayersLoadedScene();
        Seconds(2.2f);

        Assert.Equal(("Foe", "LVL 12"), (screen._shooterName!.text, screen._shooterLVL!.text));
        Assert.True(screen._deathElementsHolder!.activeSelf);
        // The label shows whole seconds, and a time anywhere in this range has to read as 8, not
        // as a truncated 7.
        Assert.InRange(screen.Timer, 7.5f, 8f);
        Assert.Equal("RESPAWN IN 8", screen._respawnTimer!.text);
        // The reel order is random, so the first two names are sorted before comparing. With two
        // weapons for three tiles, the third tile repeats the first.
        var primaries = screen._primaryWeapons.Select(t => t.WeaponName).ToList();
        Assert.Equal(["Falcon", "Harrier"], primaries.Take(2).Order());
        Assert.Equal(primaries[0], primaries[2]);
        Assert.All(screen._secondaryWeapons, t => Assert.Equal("Sidekick", t.WeaponName));
        Assert.True(screen._primaryWeapons[0].IsHighlighted);

        // Held for a single frame, so the highlight moves one step.
        input.PressButton(GamepadButton.DpadLeft);
        Seconds(Frame);
        input.ReleaseButton(GamepadButton.DpadLeft);
        Assert.True(screen._primaryWeapons[2].IsHighlighted, "left from the first tile wraps to the third");
        Assert.False(screen._primaryWeapons[0].IsHighlighted);

        // Only the first weapon's own look ships in the bundles, so that is the one picked by a tap.
        var before = ResourceManager.PlayerContainer.InventorySc!.Weapons[0];
        // Such a tile exists for either order, as the third tile now has the highlight: Falcon,
        // Harrier, Falcon gives the first tile, and Harrier, Falcon, Harrier the second.
        var falcon = screen._primaryWeapons.First(t => t.WeaponName == "Falcon" && !t.IsHighlighted);
        falcon.OnPointerClick(new Engine.UI.PointerEventData(null));
        Assert.True(falcon.IsHighlighted);
        screen.OnConfirmClick();
        // Over seven seconds remain on the countdown, so a respawn within this wait comes from the
        // confirm and not from the timer running out.
        Seconds(1.5f);

        Assert.False(player.WaitForRespawn);
        var loaded = ResourceManager.PlayerContainer.InventorySc!.Weapons[0];
        Assert.NotSame(before, loaded);
        Assert.Equal("Falcon", loaded.name);
        Assert.False(RespawnScreen.IsActive);
        Assert.True(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.HudPanel));
    }

    // The rarity word on the killer's card: the one his record names, read without regard to case, else his weapon's own
    // card's; with neither the word is left out.
    [Theory]
    [InlineData("Epic", null, "EPIC")]
    [InlineData("rare", null, "RARE")]
    [InlineData("", "Falcon", "COMMON")]
    [InlineData("", null, "")]
    public void The_killers_card_names_his_weapons_rarity(string recorded, string? weapon, string shown)
    {
        var foe = ResourceManager.PlayersInventoryScripts![0];
        // Both slots get the same word, so the result does not depend on which slot the card
        // reads.
        foe.SecondaryRarity = foe.PrimaryRarity = recorded;
        // Only the case with a weapon name puts one in his hands; its object name is what leads to
        // the "COMMON" card.
        if (weapon is not null)
            foe.CurrentWeapon = new GameObject(weapon).AddComponent<WeaponInterface>();
        var screen = GameObject.FindObjectOfType<RespawnScreen>(true)!;
        // No death runs here, so the killer's id is set by hand before the card looks him up.
        RespawnScreen.PhotonIdOfShooter = 2001;

        screen.SetUpShooterInfo();

        Assert.Equal(shown, screen._weaponRarity!.text);
    }

    // The card shows the bundles' shared pictures: the HUD's icon loader letting go of the same picture as the HUD fades
    // out after the death must not unload it under the card, which would draw it as a plain box.
    [Fact]
    public void The_killers_card_keeps_its_pictures_drawn_when_another_icon_lets_go_of_them()
    {
        var foe = ResourceManager.PlayersInventoryScripts![0];
        (foe.PrimarySkin, foe.MaskSkin) = ("Falcon_Original", "Clown_Original");
        foe.CurrentWeapon = new GameObject("Falcon").AddComponent<WeaponInterface>();
        // The sprite is assigned before FindResources, so the counter has a picture to find.
        // ToList runs the lazy Select now; without it the icons would first be made in the Unload
        // loop, after the card was set up.
        var hudIcons = new[] { "Falcon_Original", "Clown_Original" }.Select(name =>
        {
            var icon = new GameObject("HudIcon").AddComponent<Engine.UI.Image>();
            icon.sprite = ResourceManagerAssetBundle.LoadObjectFromBundle<Engine.UI.Sprite>(name);
            var counter = icon.gameObject.AddComponent<ResourceReferenceCounter>();
            counter.FindResources();
            return counter;
        }).ToList();
        GetDataControl.PlayerDataReceived = true;
        var screen = GameObject.FindObjectOfType<RespawnScreen>(true)!;
        RespawnScreen.PhotonIdOfShooter = 2001;

        screen.SetUpShooterInfo();
        // The release comes after the card has taken its pictures, the order in which a shared
        // picture could vanish under it.
        foreach (var counter in hudIcons)
            counter.Unload();

        // A sprite can still be referenced after its texture has gone, so the texture is checked
        // as well.
        Assert.All(new[] { screen._weaponIcon!, screen._playerIcon! }, image =>
        {
            Assert.NotNull(image.sprite);
            Assert.True(image.mainTexture.Exists(), $"{image.name}'s picture {image.sprite!.name} was unloaded under it");
        });
    }

    // The last player's "SL" may arrive before the match-start screen opens and subscribes: it must not wait for a callback that has gone.
    [Fact]
    public void A_screen_opened_after_every_player_loaded_the_scene_counts_down_without_the_all_loaded_callback()
    {
        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
        var screen = GameObject.FindObjectOfType<RespawnScreen>(true)!;
        Seconds(0.2f);
        // Guards the premise: the flag already stands before the death, and this test never calls
        // AllPlayersLoadedScene.
        Assert.True(match.EveryPlayerLoadedScene);

        player.DiePvp(2001, 10f, Vector3.Zero, (int)BodyParts.Head);
        Seconds(2.3f);

        Assert.True(RespawnScreen.IsActive);
        Assert.InRange(screen.Timer, 7f, 8f);
    }

    // The killer's card, the weapon reels, the countdown and the confirm button, and the HUD's touch buttons behind.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_respawn_screen_and_the_hud_lay_out_inside_the_window_without_overlaps(int width, int height)
    {
        var window = (Engine.Rendering.Screen.width, Engine.Rendering.Screen.height);
        EngineSandbox.SetScreenSize(width, height);
        // The screen size is shared by all tests, so the finally block restores it even when a
        // layout assertion throws.
        try
        {
            var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
            Seconds(0.2f);
            player.DiePvp(2001, 10f, Vector3.Zero, (int)BodyParts.Head);
            Seconds(2.3f);

            Assert.True(RespawnScreen.IsActive);
            Game.Tests.Hud.HudLayout.AssertApart(GameObject.FindObjectOfType<RespawnScreen>()!.transform, width, height);
            Game.Tests.Hud.HudLayout.AssertTextsUncrossed(GameObject.Find("RandomWeapons")!.transform, width, height);
            Game.Tests.Hud.HudLayout.AssertApart(GameObject.Find("Hud")!.transform.Find("Controls")!, width, height);
        }
        finally
        {
            EngineSandbox.SetScreenSize(window.width, window.height);
        }
    }

    [Fact]
    public void The_death_that_ends_the_match_shows_the_end_screen_and_no_respawn_screen()
    {
        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
        Seconds(0.2f);

        player.DiePvp(2001, 10f, Vector3.Zero, (int)BodyParts.Head);
        // No frame runs between the death and the end of the match, so the end falls inside the
        // short delay before the respawn screen would open. The half second that follows is well
        // past that delay.
        MissionManager.EndMatch(1);
        Seconds(0.5f);

        Assert.False(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.RespawnScreenPanel), "the respawn screen opened after the match ended");
        // The foe was added to team 1 and the local player to team 0, so ending the match with 1
        // counts as a loss.
        Assert.False(MissionManager.MyTeamWon);
    }

    /// <summary>
    /// xUnit makes a new instance for each test while statics live on, so these are reset before
    /// the fixture goes.
    /// </summary>
    public void Dispose()
    {
        EquipItem.IsGamepadEnabled = false;
        EquipItem.MultiplayerType = MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        ResourceManager.PlayersInventoryScripts = null;
        MetaData.Config = null;
        MetaData.Cards = null;
        Data.Item_Weapon_Primary = [];
        Data.Item_Weapon_Secondary = [];
        Data.Item_Upgradable = [];
        fixture.Dispose();
    }
}
