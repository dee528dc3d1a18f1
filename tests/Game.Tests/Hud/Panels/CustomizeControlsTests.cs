/*
 * Tests the controls editor in two ways. The first test loads the bank scene, clicks its way from
 * pause to settings to the editor and back, and lets the fades run between clicks. The second
 * builds the settings panel, the editor and one settings choice by hand, stores a layout with
 * moved buttons, applies the choice and compares the stored layout with the default document.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Hud;

/// <summary>The touch-layout editor behind the settings panel: the way there and back, and the shoot buttons it puts back to their defaults.</summary>
public sealed class CustomizeControlsTests
{
    const float Frame = 0.05f;

    /// <summary>
    /// Invokes the click handlers directly, so neither the pointer nor the button's interactable
    /// state plays a part.
    /// </summary>
    static void Press(string name) => GameObject.Find(name)!.GetComponent<Button>()!.onClick.Invoke();

    static ShowHidePaneleFade Fade(string panel) => GameObject.Find(panel)!.GetComponent<ShowHidePaneleFade>()!;

    [Fact]
    public void The_controls_tab_opens_the_editor_on_the_players_hand_and_its_back_button_returns_to_the_controls_tab()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        GetDataControl.PlayerDataReceived = true;
        Data.Player.Settings.RightHanded = false;
        Press("NewPauseButton");
        EngineSandbox.Tick(20, Frame);
        Press("Settings");
        EngineSandbox.Tick(20, Frame);

        Press("CustomizeButton");
        Assert.True(EngineSandbox.RunUntil(() => Fade("CustomizeControls").IsShown, 60, Frame), "the editor fades in");
        // DontHide passes from the settings panel to the editor, and the editor has faded in
        // although the time scale is 0.
        Assert.Equal((true, false, 0f), (Fade("CustomizeControls").DontHide, Fade("SettingsPanel").DontHide, Time.timeScale));
        var editor = EngineObject.FindObjectOfType<CustomizeControl>()!;
        Assert.Equal(Enumerations.ControlType.LeftHanded, editor.ControlType);
        Assert.Equal(LocalizationController.GetSingleText("Left_Handed_Profile"), editor.ProfileText!.text);
        Assert.Equal(LocalizationController.GetSingleText("Menu_Settings_Aim_Side"), editor.LeftText!.text);

        Press("BackToSettings");
        Assert.True(EngineSandbox.RunUntil(() => Fade("SettingsPanel").IsShown, 60, Frame), "back to the settings panel");
        Assert.Equal((false, true), (Fade("CustomizeControls").DontHide, Fade("SettingsPanel").DontHide));
        Assert.Equal("ControlsGroup", EngineObject.FindObjectOfType<SettingsPanel>()!.SubPanelControlSettings!.CurrentSubPanel);
        Assert.False(UI_PanelControlWithFade.IsPanelActive(CustomizeControl.Panel));
    }

    /// <summary>
    /// The pair follows the hand that holds after the choice. LeftShoot and Auto keep the hand, so
    /// right-handed resets LeftShoot1 and RightShoot2, left-handed LeftShoot2 and RightShoot1. The
    /// aim types switch it: AimLeft starts right-handed yet resets the left-handed pair, and
    /// AimRight does the reverse.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.SettingsType.LeftShoot, true, "LeftShoot1", "RightShoot2")]
    [InlineData(Enumerations.SettingsType.Auto, false, "LeftShoot2", "RightShoot1")]
    [InlineData(Enumerations.SettingsType.AimLeft, true, "LeftShoot2", "RightShoot1")]
    [InlineData(Enumerations.SettingsType.AimRight, false, "LeftShoot1", "RightShoot2")]
    public void A_new_hand_or_shoot_button_kind_puts_that_hands_shoot_buttons_back_to_their_defaults_and_keeps_the_rest(
        Enumerations.SettingsType type, bool rightHanded, string left, string right)
    {
        using var fixture = new SceneFixture();
        var defaults = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, ButtonLayout.DefaultDocument)))["Buttons"]!;
        // Cloned because the loop below overwrites the positions, and the untouched defaults are
        // needed for the comparison at the end.
        var moved = (JObject)defaults.DeepClone();
        foreach (var (_, entry) in moved)
            entry!["CustomPos"] = new JArray(7, 7);
        // The moved layout has to be in the store before SetParameter runs, as the final check
        // reads the same key back.
        KeyValueStore.SetString(ButtonLayout.StoreKey, new JObject { ["Version"] = ButtonLayout.Version, ["Buttons"] = moved }.ToString());
        Data.Player.Settings.RightHanded = rightHanded;
        new GameObject("SettingsPanel").AddComponent<SettingsPanel>();
        new GameObject("CustomizeControls").AddComponent<CustomizeControl>().ControlType =
            rightHanded ? Enumerations.ControlType.RightHanded : Enumerations.ControlType.LeftHanded;
        var choice = new GameObject("Choice").AddComponent<SettingsData>();
        choice.Type = type;
        EngineSandbox.Tick(1, Frame);

        choice.SetParameter();

        var stored = (JObject)JObject.Parse(KeyValueStore.GetString(ButtonLayout.StoreKey))["Buttons"]!;
        // The two named buttons must match their default position and the others must still be at
        // (7, 7); the key is the failure message, so it names the wrong button.
        foreach (var (key, entry) in stored)
            Assert.True(JToken.DeepEquals(key == left || key == right ? defaults[key]!["CustomPos"] : new JArray(7, 7), entry!["CustomPos"]), key);
    }
}
