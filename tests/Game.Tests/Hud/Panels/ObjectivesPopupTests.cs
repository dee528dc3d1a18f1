/*
 * Plays the objectives pop-up in the loaded bank scene from the first tap to its closing, once
 * with the mouse and once with a finger. Two simulators work side by side: InputSimulator feeds
 * the game's own input, while UIInputSimulator, wrapped in FingerPointers, is the event system's
 * source. Tap drives both at one point, CentreOf works that point out from a widget's corners, and
 * Label reads the button texts back.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>
/// The shipped HUD's objectives pop-up: a tap on a line of the objective list opens it over a paused heist, its buttons
/// pick the description shown, and a tap beside them closes it and lets the heist run on, by finger as by mouse.
/// </summary>
public sealed class ObjectivesPopupTests
{
    const float Frame = 0.05f;

    static Vector2 CentreOf(string name) => CentreOf(GameObject.Find(name)!);

    static Vector2 CentreOf(GameObject widget)
    {
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (100, 50) and
        // (300, 90) give (200, 70). The world position serves as a screen point without
        // conversion.
        var corners = new Vector3[4];
        widget.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>A finger's tap, or a click of the mouse, which the game reads as its button and the widgets as their pointer.</summary>
    static void Tap(InputSimulator input, UIInputSimulator mouse, bool finger, Vector2 point)
    {
        // The pointer moves in a frame of its own, so the press comes from one already resting on
        // the target. In the finger case the mouse moves there too but is not pressed.
        input.MoveMouse(point);
        mouse.SetPointer(-1, point, false);
        Runtime.Tick(Frame);
        if (finger)
            input.Touch(5, point);
        else
        {
            input.PressMouse();
            mouse.SetPointer(-1, point, true);
        }
        // Press and release need separate frames; without this tick no frame would see the button
        // or finger down.
        Runtime.Tick(Frame);
        if (finger)
            input.Lift(5);
        else
        {
            input.ReleaseMouse();
            mouse.SetPointer(-1, point, false);
        }
        Runtime.Tick(Frame);
    }

    static Text Label(int slot) => GameObject.Find($"ObjectiveButton{slot}")!.GetComponentInChildren<Text>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_objective_list_pauses_on_the_named_objectives_and_a_tap_beside_them_plays_on(bool finger)
    {
        using var fixture = new SceneFixture();
        var input = InputSimulator.Install();
        SceneFixture.LoadBankPastItsIntro();
        EngineSandbox.Tick(20, Frame);
        var pointer = new UIInputSimulator();
        EventSystem.inputSource = new FingerPointers(pointer);
        var popup = GameObject.Find("ObjectivesPopup")!.GetComponent<ShowHidePaneleFade>()!;
        var objectives = MissionManager.Objectives!;
        Assert.False(popup.IsActive);

        var lines = EngineObject.FindObjectOfType<HUDObjectiveInfoControlV2>()!.Icons;
        // Allows up to 200 frames, or 10 s. Its success also guarantees that First below finds an
        // active line.
        Assert.True(EngineSandbox.RunUntil(() => lines.Exists(line => line.gameObject.activeInHierarchy), 200, Frame), "the first objective's line comes");
        var card = lines.First(line => line.gameObject.activeInHierarchy);
        Tap(input, pointer, finger, CentreOf(card.gameObject));
        // Opening waits for IsShown and closing, further down, for IsActive to drop. Both fades
        // have to progress from a time scale of 0.
        Assert.True(EngineSandbox.RunUntil(() => popup.IsShown, 60, Frame), "the pop-up fades in over the paused heist");
        Assert.Equal(0f, Time.timeScale);
        var description = GameObject.Find("DescriptionSlot")!.GetComponent<Text>()!;
        // The chosen button carries " > " before its localized name, and the description belongs
        // to the same objective. Button slots count from 1 and the objectives list from 0.
        Assert.Equal((" > " + LocalizationController.GetSingleText(objectives[0].Name), objectives[0].Description), (Label(1).text, description.text));
        Assert.Equal((1f, 1f), (Label(1).color.a, description.color.a));
        // Guards the comparison above: if the lookup merely returned the key, an untranslated
        // label would match as well.
        Assert.NotEqual(objectives[0].Name, LocalizationController.GetSingleText(objectives[0].Name));

        Tap(input, pointer, finger, CentreOf("ObjectiveButton2"));
        Assert.True(popup.IsShown, "a tap on an objective keeps the pop-up");
        // Checks both labels, since the mark has to leave slot 1 as well as reach slot 2.
        Assert.Equal((LocalizationController.GetSingleText(objectives[0].Name), " > " + LocalizationController.GetSingleText(objectives[1].Name), objectives[1].Description),
            (Label(1).text, Label(2).text, description.text));
        Assert.Equal(0f, Time.timeScale);

        // A point 20 pixels in from the right edge and 20 from y = 0, beside the pop-up's buttons.
        Tap(input, pointer, finger, new Vector2(Screen.width - 20, 20));
        Assert.True(EngineSandbox.RunUntil(() => !popup.IsActive, 60, Frame), "the pop-up fades out");
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(fixture.Errors);
    }
}
