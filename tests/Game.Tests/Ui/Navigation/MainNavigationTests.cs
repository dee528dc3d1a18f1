/*
 * Drives the navigation column through engine ticks and checks where its buttons sit and whether
 * they can be pressed. Each test builds an inactive bar, hangs buttons on it through the Button
 * helper, adds MainNavigation and only then activates the bar. The static ShowNavigation call
 * starts the slide, and ticks of 0.02 s move it on. The scene fixture is created for each test and
 * disposed after it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>The main navigation column: hidden at creation, each button sliding in after its own delay.</summary>
public sealed class MainNavigationTests : IDisposable
{
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static MainNavigationButton Button(Transform bar, string name, float delay, Vector2 place)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(bar, false);
        go.GetComponent<RectTransform>()!.anchoredPosition = place;
        go.AddComponent<Button>();
        var button = go.AddComponent<MainNavigationButton>();
        button.TimerDelay = delay;
        return button;
    }

    [Fact]
    public void A_button_starts_hidden_off_the_left_and_slides_in_only_after_its_delay()
    {
        var bar = new GameObject("Navigation", typeof(RectTransform));
        // The bar stays inactive until the buttons, their delays and their resting positions are
        // set, so activation finds all of them in place.
        bar.SetActive(false);
        var first = Button(bar.transform, "First", 0f, new Vector2(80f, 0f));
        var late = Button(bar.transform, "Late", 0.3f, new Vector2(80f, -90f));
        bar.AddComponent<MainNavigation>();
        bar.SetActive(true);
        var lateRect = late.GetComponent<RectTransform>()!;
        // Activation alone moves the button to x = -470; its own y of -90 is kept.
        Assert.Equal(new Vector2(-470f, -90f), lateRect.anchoredPosition);
        EngineSandbox.Tick(30, Frame);

        MainNavigation.ShowNavigation();
        // 14 frames make 0.28 s, still short of the 0.3 s delay; the 3 frames below bring it to
        // 0.34 s, when the button is moving but not yet shown.
        EngineSandbox.Tick(14, Frame);
        Assert.Equal(new Vector2(-470f, -90f), lateRect.anchoredPosition);
        Assert.NotEqual(new Vector2(-470f, 0f), first.GetComponent<RectTransform>()!.anchoredPosition);
        EngineSandbox.Tick(3, Frame);
        Assert.NotEqual(-470f, lateRect.anchoredPosition.X);
        Assert.False(late.IsShown());
        EngineSandbox.Tick(120, Frame);
        Assert.True(first.IsShown() && late.IsShown());
    }

    [Fact]
    public void In_the_tutorial_a_button_the_tutorial_holds_shows_but_cannot_be_pressed()
    {
        TutorialProfile.Set(true);
        var bar = new GameObject("Navigation", typeof(RectTransform));
        bar.SetActive(false);
        var held = Button(bar.transform, "Held", 0f, Vector2.Zero);
        var control = held.gameObject.AddComponent<ButtonControl>();
        var free = Button(bar.transform, "Free", 0f, new Vector2(0f, -90f));
        bar.AddComponent<MainNavigation>();
        bar.SetActive(true);
        // Disabled before the column is shown, so the test proves that showing it does not make
        // the held button interactable again.
        control.DisableButton();

        MainNavigation.ShowNavigation();

        Assert.False(held.GetComponent<Button>()!.interactable);
        Assert.True(free.GetComponent<Button>()!.interactable);
    }
}
