/*
 * Opens the control editor through the real menu and edits buttons with simulated touches and
 * wheel turns. The constructor brings every test to the open editor for a right-handed player;
 * Drag and Wheel then act on it, and OnScreen and Edges measure the result in pixels. A drag also
 * selects its button, so a Wheel call has to follow a Drag to have something to resize. The save
 * test compares the stored JSON with what the editor showed.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.UI;
using Game.Tests.Menu;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Hud;

/// <summary>
/// The touch-layout editor on the shipped menu, played with a finger and the wheel: a drag moves a button but never
/// into the panel's bars, a resize keeps between 0.7 and 1.5, SAVE stores both shoot entries of a side, and the HUD's
/// layout reads what was saved.
/// </summary>
public sealed class TouchLayoutEditorTests : IDisposable
{
    readonly ShippedMenuBed bed = new();
    readonly InputSimulator input;
    readonly CustomizeControl editor;

    public TouchLayoutEditorTests()
    {
        // Screen size, hand and shoot button are set before the views open, so the editor starts
        // from them. Each Settle gives the view just opened its frames before the next object is
        // looked up.
        EngineSandbox.SetScreenSize(1280, 720);
        (GetDataControl.PlayerDataReceived, Data.Player.Settings.RightHanded, Data.Player.Settings.ShootButton) = (true, true, Enumerations.ShootButton.Right);
        input = InputSimulator.Install();
        ViewControl.Control!.ShowSettingsView();
        ShippedMenuBed.Settle();
        EngineObject.FindObjectOfType<SettingsPanel>()!.OpenCustomizeControlsPanel();
        ShippedMenuBed.Settle();
        editor = EngineObject.FindObjectOfType<CustomizeControl>()!;
    }

    public void Dispose() => bed.Dispose();

    static Vector2 OnScreen(RectTransform button) => RectTransformUtility.WorldToScreenPoint(null, button.position);

    static (float Bottom, float Top) Edges(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Taking the extremes of all four corners avoids relying on their order.
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    void Drag(Vector2 from, Vector2 to)
    {
        input.Touch(0, from);
        EngineSandbox.Tick(2, ShippedMenuBed.Frame);
        for (var step = 1; step <= 10; step++)
        {
            // Ten equal steps with a frame each, so the editor sees a moving finger and not a
            // jump: a 60-pixel drag advances 6 pixels a frame. The 10f keeps the division from
            // truncating to 0.
            input.Touch(0, from + (to - from) * (step / 10f));
            EngineSandbox.Tick(1, ShippedMenuBed.Frame);
        }
        input.Lift(0);
        EngineSandbox.Tick(2, ShippedMenuBed.Frame);
    }

    void Wheel(float notches)
    {
        // The middle of the 1280 by 720 screen. The resize goes to the selected button, wherever
        // the pointer is.
        input.MoveMouse(new Vector2(640, 360));
        input.Scroll(new Vector2(0, notches));
        EngineSandbox.Tick(1, ShippedMenuBed.Frame);
    }

    [Fact]
    public void A_drag_moves_the_button_under_the_finger_but_not_into_the_bar_and_the_wheel_resizes_the_selected_one_within_its_limits()
    {
        var zoom = editor.RightZoomButton!;
        Assert.True(zoom.gameObject.activeSelf && !editor.LeftZoomButton!.gameObject.activeSelf, "a right-handed player edits the right zoom button");
        var start = OnScreen(zoom);

        Drag(start, start + new Vector2(-60, 80));
        Assert.Equal(start + new Vector2(-60, 80), OnScreen(zoom), new Vector2Comparer(2f));
        // The selection outlasts the lifted finger, which the wheel turns below depend on; green
        // marks the selected button.
        Assert.Equal(zoom, editor.Selected.Dragged);
        Assert.Equal(new Vector4(0, 1, 0, 1), (Vector4)editor.RightZoomImage!.color);

        // Five notches each way overshoot the range, so the exact limits show.
        Wheel(5);
        Assert.Equal(1.5f, zoom.localScale.X);
        Wheel(-5);
        Assert.Equal(0.7f, zoom.localScale.X);

        // Right under the bar, a bigger button would reach into it: the resize is undone.
        var placed = OnScreen(zoom);
        // The target is 20 pixels below the top edge of the screen, so the finger goes on to where
        // the button may not follow.
        Drag(placed, new Vector2(placed.X, 700));
        var bar = EngineObject.FindObjectOfType<CustomizeControl>()!.Masks[0];
        Assert.True(Edges(zoom).Top <= Edges(bar).Bottom, $"the button went into the top bar: {Edges(zoom)} under {Edges(bar)}");
        Assert.True(OnScreen(zoom).Y > placed.Y, "the button followed the finger up to the bar");
        // The same five notches gave 1.5 in open space.
        Wheel(5);
        Assert.Equal(0.7f, zoom.localScale.X);

    }

    [Fact]
    public void Save_stores_every_button_with_a_shoot_buttons_place_in_both_entries_of_its_side_and_the_hud_reads_it()
    {
        var shoot = editor.RightShootButton!;
        var start = OnScreen(shoot);
        Drag(start, start + new Vector2(-40, 40));
        Wheel(-0.2f);
        // Read before saving, as the reference for the stored values.
        var moved = shoot.anchoredPosition;

        editor.SaveData();

        // Positions are stored as whole numbers cut towards zero, so 12.7 is kept as 12 and -12.7
        // as -12. The expected array is built with the same casts.
        var buttons = (JObject)JObject.Parse(KeyValueStore.GetString(ButtonLayout.StoreKey))["Buttons"]!;
        foreach (var key in new[] { "RightShoot1", "RightShoot2" })
            Assert.True(JToken.DeepEquals(new JArray((int)moved.X, (int)moved.Y), buttons[key]!["CustomPos"]), key);
        Assert.Equal(ButtonLayout.Load()!["RightShoot2"].CustomScale.X, shoot.localScale.X, 3);
        // Saving also ends the selection: the reference is dropped and the image goes back from
        // green to white.
        Assert.Null(editor.Selected.Dragged);
        Assert.Equal(new Vector4(1, 1, 1, 1), (Vector4)editor.RightShootImage!.color);
    }

    /// <summary>
    /// Lets a position differ by a few pixels, since a dragged button need not land exactly on the
    /// finger's end point.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and must therefore share a hash code; a
        /// constant is a simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
