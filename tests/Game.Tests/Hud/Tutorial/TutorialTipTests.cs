/*
 * Drives the drill tip popup through Show and OnTap and reads the outcome from its text, its panel
 * fade and Time.timeScale. Tests open a SceneFixture first, build a popup with Tip, then advance
 * time by ticking frames of 0.05 s, so every wait is a frame count times that step. Expected texts
 * go through the same localization lookup as the popup, which ties the tests to keys and not to
 * wording.
 */
using Engine.InputSystem;
using Engine;
using Engine.Toolkit.Gestures;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The shipped drill tip: pages paged by taps after the wait, the freeze of a pausing tip, and the side the text names.</summary>
public sealed class TutorialTipTests
{
    const float Frame = 0.05f;

    static TutorialPopupPanel Tip()
    {
        var canvas = new GameObject("CanvasNewImported", typeof(Engine.UI.RectTransform), typeof(Engine.UI.Canvas));
        var popup = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/TutorialPopupPanel_Drill")!, canvas.transform, false);
        return popup.GetComponent<TutorialPopupPanel>()!;
    }

    static string Shown(TutorialPopupPanel tip) => tip.TipsText!.text;

    static string L(string key) => LocalizationController.GetSingleText(key);

    [Fact]
    public void A_three_page_tip_pages_on_taps_after_its_short_wait_and_closes_on_the_last()
    {
        using var fixture = new SceneFixture();
        var tip = Tip();
        tip.Show("Tip_1#Tip_2#Tip_3", pause: false, closeOnTap: true);
        Assert.Equal(L("Tip_1"), Shown(tip));
        tip.OnTap(new TapGesture());
        Assert.Equal(L("Tip_1"), Shown(tip));

        // 30 frames of 0.05 s make 1.5 s, enough for the first page's wait. The taps that follow
        // have no ticks between them, so later pages must turn without a wait of their own.
        EngineSandbox.Tick(30, Frame);
        tip.OnTap(new TapGesture());
        Assert.Equal(L("Tip_2"), Shown(tip));
        tip.OnTap(new TapGesture());
        Assert.Equal(L("Tip_3"), Shown(tip));
        tip.OnTap(new TapGesture());
        // One second of frames lets the panel finish closing before its state is read.
        EngineSandbox.Tick(20, Frame);

        Assert.False(tip.GetComponent<ShowHidePaneleFade>()!.IsActive);
    }

    [Fact]
    public void A_one_page_pausing_tip_freezes_the_game_ignores_taps_for_a_second_and_a_half_then_closes_and_resumes()
    {
        using var fixture = new SceneFixture();
        var tip = Tip();
        tip.Show("Tip_1", pause: true, closeOnTap: true);
        EngineSandbox.Tick(20, Frame);
        Assert.Equal(0f, Time.timeScale);
        tip.OnTap(new TapGesture());
        Assert.True(tip.GetComponent<ShowHidePaneleFade>()!.IsActive);

        // The game stands at time scale 0 here, so the tip's wait has to run on regardless of it.
        // The tap at 1 s was ignored; this one comes at 2.5 s.
        EngineSandbox.Tick(30, Frame);
        tip.OnTap(new TapGesture());
        EngineSandbox.Tick(20, Frame);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(tip.GetComponent<ShowHidePaneleFade>()!.IsActive);
    }

    [Theory]
    [InlineData(true, "Tip %SIDEAIM", "Tip right")]
    [InlineData(false, "Tip %SIDEAIM", "Tip left")]
    [InlineData(true, "Tip %SIDEMOV", "Tip left")]
    [InlineData(false, "Tip %SIDEMOV", "Tip right")]
    public void The_side_token_names_where_the_aim_or_the_movement_control_lies(bool rightHanded, string key, string looked)
    {
        using var fixture = new SceneFixture();
        Data.Player.Settings.RightHanded = rightHanded;
        var tip = Tip();

        // The aim lies on the side of the player's hand and the movement control opposite:
        // right-handed turns "Tip %SIDEMOV" into the key "Tip left".
        tip.Show(key, pause: false, closeOnTap: true);

        Assert.Equal(L(looked), Shown(tip));
    }

    // On a desktop whose keys stand in for the touch screen the tips name the keys and the mouse, not a side of it.
    [Theory]
    [InlineData("Tutorial_Move %SIDEMOV#Tutorial_Objectives", "Tutorial_Move_Desktop")]
    [InlineData("Tutorial_Aim_%SIDEAIM", "Tutorial_Aim_Desktop")]
    [InlineData("Tutorial_Reload", "Tutorial_Reload_Desktop")]
    [InlineData("Tutorial_Escape", "Tutorial_Escape")]
    public void With_the_desktops_key_map_a_tip_names_the_keys(string text, string looked)
    {
        using var fixture = new SceneFixture();
        TouchStandIn.Install(TouchKeyMap.Load(Path.Combine(SceneFixture.ContentFolder(), "dev", "touch_keys.json"))!);
        var tip = Tip();

        // The side token goes together with the space or underscore before it, and "_Desktop" is
        // added: "Tutorial_Aim_%SIDEAIM" becomes "Tutorial_Aim_Desktop". "Tutorial_Escape" keeps
        // its plain key.
        tip.Show(text, pause: false, closeOnTap: true);

        Assert.Equal(L(looked), Shown(tip));
        Assert.Equal(L("Click_To_Continue"), tip.TapToContinueText!.text);
    }
}
