/*
 * Loads the shipped menu scene and steps through the crime map tutorial in simulated frames,
 * reading the results from the page animators, the map camera and the panel header. The
 * constructor runs 30 frames, 0.6 s, before it looks up the tour's objects, and xUnit makes a new
 * instance for each test, so every test starts on a newly loaded menu. Tests open the tour with
 * Show, then advance it either by calling ShowPopupContent or by scripted clicks on the next
 * button.
 */
using Engine;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>The shipped menu's guided tour of the crime map: its pages, the map camera's flights and the next button's lock.</summary>
public sealed class CrimeMapTourTests : IDisposable
{
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();
    readonly TutorialPopupPanelMenu tip;
    readonly TutorialPopupPanelCrimeMap tour;
    readonly CrimeMapControl camera;
    readonly ButtonControl next;

    public CrimeMapTourTests()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(30, Frame);
        tip = GameObject.Find("TutorialCrimeMap")!.GetComponent<TutorialPopupPanelMenu>()!;
        tour = tip.GetComponent<TutorialPopupPanelCrimeMap>()!;
        camera = GameObject.Find("MapCamera")!.GetComponent<CrimeMapControl>()!;
        next = tour.ButtonToDisable!;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A page counts as shown only when its object is active and its animator's first layer is in
    /// the "Show" state; the active check comes first, so an inactive page's animator is not asked
    /// for its state.
    /// </summary>
    bool PageShown(int page) => tour.PopupAnimators[page].gameObject.activeSelf && tour.PopupAnimators[page].GetCurrentAnimatorStateInfo(0).IsName("Show");

    [Fact]
    public void The_tour_flies_the_camera_page_by_page_keeps_the_last_place_for_a_page_without_one_and_hands_the_map_back()
    {
        tip.Show("CrimeMap");
        EngineSandbox.Tick(2, Frame);
        Assert.Equal(0, tour.counter);
        Assert.True(PageShown(0));
        Assert.True(camera.IsRankUp);
        Assert.Equal(4f, camera.ZoomTarget);
        EngineSandbox.Tick(10, Frame);
        Assert.False(Header.IsShown);

        // Two direct calls take the counter from page 0 to page 2 without going through the
        // button, so page 1 is already hiding when page 2 shows.
        tour.ShowPopupContent();
        tour.ShowPopupContent();
        EngineSandbox.Tick(2, Frame);
        Assert.True(PageShown(2));
        Assert.True(tour.PopupAnimators[1].GetCurrentAnimatorStateInfo(0).IsName("Hide"));
        Assert.Equal(6f, camera.ZoomTarget);

        // Page 2 is the last one, so this call ends the tour: the zoom target goes to 5 at once,
        // but IsRankUp and the hidden header only change back within the next 75 frames, 1.5 s.
        tour.ShowPopupContent();
        EngineSandbox.Tick(2, Frame);
        Assert.Equal(5f, camera.ZoomTarget);
        Assert.True(camera.IsRankUp, "the camera flies back before the map is the player's again");
        EngineSandbox.Tick(75, Frame);
        Assert.False(camera.IsRankUp);
        Assert.True(Header.IsShown);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"), "only the offshore tour goes back to the safehouse");
    }

    [Fact]
    public void Each_step_locks_next_from_a_moment_after_until_a_second_and_a_half_so_a_quick_second_tap_is_lost()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        tip.Show("CrimeMap");
        EngineSandbox.Tick(1, Frame);
        Assert.True(next.IsButtonEnabled(), "not yet locked at 0.02 s");
        EngineSandbox.Tick(3, Frame);
        Assert.False(next.IsButtonEnabled());
        // This makes 69 frames since Show, 1.38 s, still inside the lock; the ten that follow
        // reach 1.58 s, past its end.
        EngineSandbox.Tick(65, Frame);
        Assert.False(next.IsButtonEnabled());
        EngineSandbox.Tick(10, Frame);
        Assert.True(next.IsButtonEnabled());

        // The first click advances the tour and starts a new lock; the second comes 0.5 s later,
        // inside it, so the counter stops at 1.
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 1f, events = [new PlayScriptEvent { at = 0.1f, click = "NextButton" }, new PlayScriptEvent { at = 0.6f, click = "NextButton" }] });

        Assert.Equal(1, tour.counter);
    }

    [Fact]
    public void An_empty_tip_opens_nothing()
    {
        tip.Show(string.Empty);
        EngineSandbox.Tick(20, Frame);

        // The counter is 0 once the first page opens, so -1 means that no page was ever reached.
        Assert.Equal(-1, tour.counter);
        Assert.Equal(0f, tip.GetComponent<CanvasGroup>()!.alpha);
    }
}
