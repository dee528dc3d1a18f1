/*
 * Covers how the play mode is remembered and chosen. The controller tests prepare the key-value
 * store, the configuration and the tutorial flag, add a GameplayModeController to stand for a menu
 * start, and read the selected mode and the stored keys. The popup tests build a chooser from bare
 * objects, call its click methods or flip its friends toggle, and check the highlights, the stored
 * mode and how often the selection event was raised. Both halves meet in the static
 * EquipItem.SelectedMod, which Dispose sets back to single player.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>The remembered play mode across menu starts, the post-tutorial default and the chooser's buttons.</summary>
public sealed class PlayModeTests : IDisposable
{
    readonly TestSupport.TempDataFolder folder = new();

    public PlayModeTests()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        TutorialProfile.Set(false);
        // Without a configuration there is no default mode to apply, so a test that needs one sets
        // it itself.
        MetaData.Config = null;
    }

    public void Dispose()
    {
        MetaData.Config = null;
        EquipItem.SelectedMod = SafehousePlayButtonMod.Singleplayer;
        folder.Dispose();
    }

    /// <summary>
    /// Each call stands for one start of the menu, and the stored keys carry over from one to the
    /// next. The tests read the mode right after it without ticking a frame, so the choice must be
    /// made while the component is added.
    /// </summary>
    static GameplayModeController StartMenu() => new GameObject("ModeButton").AddComponent<GameplayModeController>();

    [Theory]
    [InlineData("PvP", SafehousePlayButtonMod.Multiplayer, "Multiplayer")]
    [InlineData("MultiplayerWithFriends", SafehousePlayButtonMod.MultiplayerWithFriends, "MultiplayerWithFriends")]
    [InlineData("", SafehousePlayButtonMod.Singleplayer, "Singleplayer")]
    public void The_stored_mode_comes_back_at_the_next_start_and_pvp_as_multiplayer(string stored, SafehousePlayButtonMod expected, string storedAfter)
    {
        // The value 1 marks the default after the tutorial as already applied, so the start takes
        // the stored mode.
        KeyValueStore.SetInt(GameplayModeController.AutoSelectModeKey, 1);
        KeyValueStore.SetString(GameplayModeController.AutoPlayModeKey, stored);

        StartMenu();

        Assert.Equal(expected, EquipItem.SelectedMod);
        if (stored.Length > 0)
            Assert.Equal(storedAfter, KeyValueStore.GetString(GameplayModeController.AutoPlayModeKey));
    }

    [Fact]
    public void The_first_start_after_the_tutorial_applies_the_configured_default_once_and_pvp_means_multiplayer()
    {
        MetaData.Config = new GameSettingsDataModel { GameModes = new GameModes { AutoSelectGameModeAfterTutorial = AutoSelectGameMode.PvP } };

        StartMenu();
        // PvP in the configuration becomes Multiplayer both in the selection and in the store, and
        // the key changes from absent (-1) to 1.
        Assert.Equal((SafehousePlayButtonMod.Multiplayer, 1, "Multiplayer"),
            (EquipItem.SelectedMod, KeyValueStore.GetInt(GameplayModeController.AutoSelectModeKey, -1), KeyValueStore.GetString(GameplayModeController.AutoPlayModeKey)));

        // The configuration still says PvP here. Since the second start keeps the stored
        // Singleplayer, the default is shown to apply once only.
        KeyValueStore.SetString(GameplayModeController.AutoPlayModeKey, "Singleplayer");
        StartMenu();
        Assert.Equal(SafehousePlayButtonMod.Singleplayer, EquipItem.SelectedMod);
    }

    [Fact]
    public void During_the_tutorial_the_mode_is_single_player_and_the_button_only_tells_so()
    {
        // A stored multiplayer mode is there to be overruled: in the tutorial both the start and a
        // button click must leave single player selected.
        KeyValueStore.SetString(GameplayModeController.AutoPlayModeKey, "Multiplayer");
        TutorialProfile.Set(true);
        try
        {
            var controller = StartMenu();
            controller.OnModeButtonClicked();
            Assert.Equal(SafehousePlayButtonMod.Singleplayer, EquipItem.SelectedMod);
            // The key stays unset, so the configured default is still open for the first start
            // after the tutorial.
            Assert.Equal(-1, KeyValueStore.GetInt(GameplayModeController.AutoSelectModeKey, -1));
        }
        finally
        {
            TutorialProfile.Set(false);
        }
    }

    /// <summary>
    /// Holds a chooser popup together with the parts the tests read, and counts the selection
    /// events in Raised. The caller has to set EquipItem.SelectedMod before creating it, because
    /// the popup takes its first highlight from that mode when it is activated.
    /// </summary>
    sealed class Chooser
    {
        public readonly GameplayModePopup Popup;
        public readonly Toggle Friends;
        public readonly Image Single, Coop, Pvp;
        public readonly GameObject CoopChoice, PvpChoice;
        public int Raised;

        public Chooser(GameplayModeController.MultiplayerABTestType test)
        {
            // The test variant is set before the root is activated, since it decides which choices
            // the opening popup shows.
            GameplayModeController.MultiplayerABTest = test;
            var root = new GameObject("GameplayModePopup");
            root.SetActive(false);
            Popup = root.AddComponent<GameplayModePopup>();
            GameObject Child(string name) { var child = new GameObject(name); child.transform.SetParent(root.transform); return child; }
            // Highlights begin disabled, so one found enabled was switched on by the popup. They
            // are children of the root and not of the choices, so hiding a choice leaves its
            // highlight readable.
            Image Highlight(string name) { var image = Child(name).AddComponent<Image>(); image.enabled = false; return image; }
            (Single, Coop, Pvp) = (Highlight("Single"), Highlight("Coop"), Highlight("Pvp"));
            (CoopChoice, PvpChoice) = (Child("CoopChoice"), Child("PvpChoice"));
            Friends = Child("Friends").AddComponent<Toggle>();
            (Popup._singleplayerModeHighlight, Popup._PVEModeHighlight, Popup._PVPModeHighlight) = (Single, Coop, Pvp);
            (Popup._PVEMode, Popup._PVPMode, Popup._playWithFriendsToggle) = (CoopChoice, PvpChoice, Friends);
            (Popup._coopTextGO, Popup._multiplayerTextGO) = (Child("CoopText"), Child("MultiplayerText"));
            // Subscribed before activation, so an event raised while the popup opens would be
            // counted too.
            GameplayModePopup.OnNewModeSelected += () => Raised++;
            root.SetActive(true);
        }
    }

    [Fact]
    public void A_pvp_only_test_hides_the_coop_choice_but_a_stored_friends_mode_still_highlights_it()
    {
        EquipItem.SelectedMod = SafehousePlayButtonMod.MultiplayerWithFriends;

        var chooser = new Chooser(GameplayModeController.MultiplayerABTestType.SINGLE_PVP);

        Assert.Equal((false, true), (chooser.CoopChoice.activeSelf, chooser.PvpChoice.activeSelf));
        Assert.Equal((false, true, false), (chooser.Single.enabled, chooser.Coop.enabled, chooser.Pvp.enabled));
        Assert.True(chooser.Friends.isOn);
        // Opening the popup turned the friends toggle on to match the stored mode, and that must
        // not count as a choice by the player.
        Assert.Equal(0, chooser.Raised);
    }

    [Fact]
    public void The_choices_store_the_mode_and_the_friends_toggle_switches_between_the_two_coop_modes()
    {
        EquipItem.SelectedMod = SafehousePlayButtonMod.Singleplayer;
        var chooser = new Chooser(GameplayModeController.MultiplayerABTestType.SINGLE_COOP_PVP);

        chooser.Popup.OnPVPModeClick();
        Assert.Equal((SafehousePlayButtonMod.PvP, "PvP", true), (EquipItem.SelectedMod, KeyValueStore.GetString(GameplayModeController.AutoPlayModeKey), chooser.Pvp.enabled));
        // Setting isOn fires the toggle's change handler, so this acts like a tap: the mode moves
        // from PvP to the friends variant of co-op.
        chooser.Friends.isOn = true;
        Assert.Equal((SafehousePlayButtonMod.MultiplayerWithFriends, true, false), (EquipItem.SelectedMod, chooser.Coop.enabled, chooser.Pvp.enabled));
        chooser.Popup.OnMultiplayerModeClick();
        // The co-op choice respects the friends toggle, which is still on, so the mode stays. The
        // three actions so far add up to three events.
        Assert.Equal((SafehousePlayButtonMod.MultiplayerWithFriends, 3), (EquipItem.SelectedMod, chooser.Raised));
        chooser.Popup.OnSingleplayerModeClick();
        chooser.Popup.OnSingleplayerModeClick();
        // Two clicks on single player add one event, from 3 to 4, because choosing the mode
        // already in use is not announced again.
        Assert.Equal((SafehousePlayButtonMod.Singleplayer, 4, "Singleplayer"), (EquipItem.SelectedMod, chooser.Raised, KeyValueStore.GetString(GameplayModeController.AutoPlayModeKey)));
    }
}
