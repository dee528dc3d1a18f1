/*
 * Runs scripted trigger actions against a bare player and checks the static switches, settings and
 * HUD objects they change. Each test writes an action as JSON, Read turns it into a live action by
 * way of a trigger, and ExecuteAction applies it. xUnit builds a new instance for each test case,
 * so the constructor and Dispose bracket every case. Much of the state is static (PlayerControl,
 * ResourceManager, Data.Player, TutorialProfile), so whatever a test here sets has to be put back
 * in Dispose.
 */
using Engine;
using Game.Tests.Profile;
using Game.Tests.Settings;

namespace Game.Tests.Triggers;

/// <summary>The actions that take the player's controls away and give them back, change the shoot layout and put lines on the HUD.</summary>
public sealed class PlayerControlActionTests : IDisposable
{
    readonly SettingsBed settings = new();
    readonly PlayerControl control;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the profile that was
    /// current before the constructor swaps in a new one; Dispose hands it back.
    /// </summary>
    readonly PlayerDataManager.PlayerData profile = Data.Player;

    public PlayerControlActionTests()
    {
        var player = new GameObject("Player");
        // The player is published through ResourceManager because the actions are given no
        // reference to it; the trigger in Read is created bare.
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        control = ResourceManager.PlayerContainer.PlayerControlSc = player.AddComponent<PlayerControl>();
        Data.Player = new PlayerDataManager.PlayerData();
    }

    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.DiscussionSc = null;
        // The switches are static and would otherwise stay off for the next test that reads them.
        PlayerControl.ResetSwitches();
        Data.Player = profile;
        TutorialProfile.Set(false);
        settings.Dispose();
    }

    /// <summary>
    /// Builds an action from its JSON: the "Type" text picks the class, then ParseFromJSON fills it
    /// and adds it to the trigger. The action is taken back from the trigger's list, so a parse
    /// that added none or two would fail here, before anything is executed.
    /// </summary>
    static TriggerAction Read(string item)
    {
        var trigger = new CustomEventTrigger();
        var data = BackendService.GSObject.FromJson(item)!;
        TriggerAction.CreateNewAction(null, data.GetString("Type")).ParseFromJSON(trigger, data);
        return Assert.Single(trigger.actions);
    }

    [Fact]
    public void The_switches_take_controls_away_and_give_them_back()
    {
        Read("""{"Type": "ActionTurnOnOffShooting", "Enable": false}""").ExecuteAction();
        // The opacity is checked along with the switch: with shooting off it still has to read 80
        // on the new profile.
        Assert.Equal((false, 80), (PlayerControl.EnableShootingControl, Data.Player.Settings.ControlsOpacity));
        Read("""{"Type": "ActionTurnOnOffMovement", "Enable": false}""").ExecuteAction();
        Read("""{"Type": "ActionTurnOnOffAimOverShoulder", "Enable": false}""").ExecuteAction();
        Read("""{"Type": "ActionTurnOnOffSwitchWeapons", "Enable": false}""").ExecuteAction();
        Read("""{"Type": "ActionEnableAimOverEntireScreen", "Enable": false}""").ExecuteAction();
        Read("""{"Type": "ActionEnableDisableAim", "Enable": false}""").ExecuteAction();
        // EnableAim is a number, not a bool: -1 is off and 1 is on, as the next step shows.
        Assert.Equal((false, false, false, false, -1), (PlayerControl.EnableMovementControl, PlayerControl.EnableAOSControl,
            PlayerControl.EnableSwitchWeaponsControl, PlayerControl.EnableAimOverEntireScreenControl, PlayerControl.EnableAim));
        Read("""{"Type": "ActionEnableDisableAim", "Enable": true}""").ExecuteAction();
        Assert.Equal(1, PlayerControl.EnableAim);

        // "Enable" is left out on purpose: a missing value has to count as true for this action.
        Read("""{"Type": "ActionImmortalPlayer"}""").ExecuteAction();
        Assert.True(control.Immortal);
        Read("""{"Type": "ActionImmortalPlayer", "Enable": false}""").ExecuteAction();
        Assert.False(control.Immortal);
        // A new trigger starts with no actions, which is what lets Read take the single entry as
        // the one just parsed.
        Assert.Empty(new CustomEventTrigger().actions);
    }

    [Fact]
    public void The_next_heists_player_has_every_control_a_lesson_left_locked()
    {
        foreach (var kind in new[] { "ActionTurnOnOffMovement", "ActionTurnOnOffShooting", "ActionTurnOnOffAimOverShoulder", "ActionTurnOnOffSwitchWeapons", "ActionEnableDisableAim" })
            Read($$"""{"Type": "{{kind}}", "Enable": false}""").ExecuteAction();

        // Adding the component is the only step between locking and checking, so the new
        // PlayerControl itself has to put the static switches back.
        new GameObject("Next player").AddComponent<PlayerControl>();

        Assert.Equal((true, true, true, true, 1), (PlayerControl.EnableMovementControl, PlayerControl.EnableShootingControl,
            PlayerControl.EnableAOSControl, PlayerControl.EnableSwitchWeaponsControl, PlayerControl.EnableAim));
    }

    [Theory]
    [InlineData("""{"Type": "ActionEnableDisableAutoShoot", "Enable": false}""", Enumerations.ShootButton.Left, false)]
    [InlineData("""{"Type": "ActionEnableDisableAutoShoot", "Enable": true}""", Enumerations.ShootButton.Auto, true)]
    [InlineData("""{"Type": "ActionSetShootButton", "ShootType": "AutoRight"}""", Enumerations.ShootButton.Auto, true)]
    [InlineData("""{"Type": "ActionSetShootButton", "ShootType": "Double"}""", Enumerations.ShootButton.Double, false)]
    public void Shoot_layouts_set_the_setting_and_only_the_automatic_ones_save_it(string item, Enumerations.ShootButton shoot, bool saved)
    {
        // Right is the expected result of no row, so an action that did nothing would fail in all
        // four.
        Data.Player.Settings.ShootButton = Enumerations.ShootButton.Right;
        Read(item).ExecuteAction();
        Assert.Equal(shoot, Data.Player.Settings.ShootButton);
        // Stored gives null when nothing was written under the key. For example, "AutoRight" ends
        // as Auto and is stored, while "Double" changes only the profile in memory.
        Assert.Equal(saved, SettingsBed.Stored("PlayerSettings") is not null);
    }

    // The heist's touch controls follow a scripted layout through the settings panel: with a right button the player
    // has a button to fire with, and back on automatic both go out of reach again.
    [Theory]
    [InlineData("Right", false, true, Enumerations.Buttons.RightButton)]
    [InlineData("Double", true, true, Enumerations.Buttons.TwoButtons)]
    [InlineData("Auto", true, false, Enumerations.Buttons.Auto)]
    public void A_shoot_layout_is_laid_out_on_the_touch_controls_through_the_settings_panel(string type, bool left, bool right, Enumerations.Buttons buttons)
    {
        var controls = new GameObject("Controls").AddComponent<SetControls>();
        (controls.ShootLeft, controls.ShootRight) = (new GameObject("ShootLeft"), new GameObject("ShootRight"));
        // Only the right button starts inactive. The Right row therefore has to flip both, Double
        // has to turn on just the right one, and Auto has to end with the flags as they started.
        controls.ShootRight.SetActive(false);
        // The panel has to exist before the action runs, since the layout reaches the controls
        // through it; no reference to it is passed on.
        new GameObject("SettingsPanel").AddComponent<SettingsPanel>();

        Read($$"""{"Type": "ActionSetShootButton", "ShootType": "{{type}}"}""").ExecuteAction();

        Assert.Equal((buttons, left, right), (controls.Buttons, controls.ShootLeft.activeSelf, controls.ShootRight.activeSelf));
    }

    /// <summary>
    /// Matching is case-sensitive. "double" matches no name, so the index stays 0, which is written
    /// back as "Left" and gives the settings type RightShoot.
    /// </summary>
    [Theory]
    [InlineData("Double", "Double", 2, Enumerations.SettingsType.DoubleShoot)]
    [InlineData("AutoLeft", "AutoLeft", 4, Enumerations.SettingsType.AutoLeft)]
    [InlineData("double", "Left", 0, Enumerations.SettingsType.RightShoot)]
    public void A_shoot_layout_is_named_by_its_exact_text_and_written_back_by_its_index(string type, string written, int index, Enumerations.SettingsType settingsType)
    {
        var action = (ActionSetShootButton)Read($$"""{"Type": "ActionSetShootButton", "ShootType": "{{type}}"}""");
        Assert.Equal((index, settingsType), (action._typeIndex, action.GetSettingsType()));
        Assert.Equal(written, action.GetJson()["ShootType"]);
    }

    [Fact]
    public void A_conversation_without_its_character_shows_the_line_with_no_speaker_and_writes_none()
    {
        ResourceManager.DiscussionSc = new GameObject("Discussion").AddComponent<Discussion>();
        var action = (ActionShowConversation)Read("""{"Type": "ActionShowConversation", "Character": "Nobody", "Text": "Go!", "Duration": 3}""");
        // No character is called "Nobody", so the reference is null, and saving has to write
        // "None" instead of failing on it or keeping the unknown name.
        Assert.Null(action.Character);
        Assert.Equal("None", action.GetJson()["Character"]);
        // There is no assertion after this: the test passes if showing a line without a speaker
        // doesn't throw.
        action.ExecuteAction();
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void A_hud_button_shows_or_hides_through_its_mover_and_the_tutorial_leaves_the_pause_button_alone(bool show, bool instant, bool shown)
    {
        var button = new GameObject("NewPauseButton", typeof(Engine.UI.RectTransform));
        var rect = button.GetComponent<Engine.UI.RectTransform>()!;
        var mover = button.AddComponent<ShowHideWithMove>();
        mover.ShownPos = new(0f, 0f, 0f);
        mover.HiddenPos = new(0f, -200f, 0f);
        // The button starts halfway between shown (0) and hidden (-200), so a move in either
        // direction can be told from no move at all.
        rect.anchoredPosition3D = new(0f, -100f, 0f);
        // The bools are spelled out because C# formats them as "True" and "False", which JSON
        // doesn't accept. Both rows are instant, so the position can be read straight after the
        // call without running frames.
        var action = Read($$"""{"Type": "ActionShowHideButtonsInHUD", "Button": "NewPauseButton", "Show": {{(show ? "true" : "false")}}, "Instant": {{(instant ? "true" : "false")}}}""");

        TutorialProfile.Set(true);
        // The same action runs twice: during the tutorial the button has to stay at -100, and
        // afterwards it has to go to 0 or -200.
        action.ExecuteAction();
        Assert.Equal(-100f, rect.anchoredPosition3D.Y);
        TutorialProfile.Set(false);
        action.ExecuteAction();
        Assert.Equal(shown ? 0f : -200f, rect.anchoredPosition3D.Y);
    }
}
