using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>
/// The shipped HUD's objectives pop-up: a tap on the objective list opens it over a paused heist, its buttons pick the
/// description shown, and a tap beside them closes it and lets the heist run on.
/// </summary>
public sealed class ObjectivesPopupTests
{
    const float Frame = 0.05f;

    static Vector2 CentreOf(string name)
    {
        var corners = new Vector3[4];
        GameObject.Find(name)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>A click of the mouse, which the game reads as a button and the HUD's widgets as their pointer.</summary>
    static void Tap(InputSimulator input, UIInputSimulator pointer, Vector2 point)
    {
        input.MoveMouse(point);
        pointer.SetPointer(-1, point, false);
        Runtime.Tick(Frame);
        input.PressMouse();
        pointer.SetPointer(-1, point, true);
        Runtime.Tick(Frame);
        input.ReleaseMouse();
        pointer.SetPointer(-1, point, false);
        Runtime.Tick(Frame);
    }

    static Text Label(int slot) => GameObject.Find($"ObjectiveButton{slot}")!.GetComponentInChildren<Text>()!;

    [Fact]
    public void A_tap_on_the_objective_list_pauses_on_the_named_objectives_and_a_tap_beside_them_plays_on()
    {
        using var fixture = new SceneFixture();
        var input = InputSimulator.Install();
        SceneFixture.LoadBankPastItsIntro();
        EngineSandbox.Tick(20, Frame);
        var pointer = new UIInputSimulator();
        EventSystem.inputSource = pointer;
        var popup = GameObject.Find("ObjectivesPopup")!.GetComponent<ShowHidePaneleFade>()!;
        var objectives = MissionManager.Objectives!;
        Assert.False(popup.IsActive);

        Tap(input, pointer, CentreOf("ObjectivesTap"));
        Assert.True(EngineSandbox.RunUntil(() => popup.IsShown, 60, Frame), "the pop-up fades in over the paused heist");
        Assert.Equal(0f, Time.timeScale);
        var description = GameObject.Find("DescriptionSlot")!.GetComponent<Text>()!;
        Assert.Equal((" > " + LocalizationController.GetSingleText(objectives[0].Name), objectives[0].Description), (Label(1).text, description.text));
        Assert.Equal((1f, 1f), (Label(1).color.a, description.color.a));
        Assert.NotEqual(objectives[0].Name, LocalizationController.GetSingleText(objectives[0].Name));

        Tap(input, pointer, CentreOf("ObjectiveButton2"));
        Assert.True(popup.IsShown, "a tap on an objective keeps the pop-up");
        Assert.Equal((LocalizationController.GetSingleText(objectives[0].Name), " > " + LocalizationController.GetSingleText(objectives[1].Name), objectives[1].Description),
            (Label(1).text, Label(2).text, description.text));
        Assert.Equal(0f, Time.timeScale);

        Tap(input, pointer, new Vector2(Screen.width - 20, 20));
        Assert.True(EngineSandbox.RunUntil(() => !popup.IsActive, 60, Frame), "the pop-up fades out");
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(fixture.Errors);
    }
}
