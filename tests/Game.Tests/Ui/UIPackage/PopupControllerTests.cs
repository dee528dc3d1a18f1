/*
 * Pins down how the popup controller opens, queues, replaces and closes popups, and how their
 * fades run frame by frame. Each test makes its own PopupScene, requests popups by name, advances
 * frames with Run or Settle and compares states with the names collected in Opened and Closed.
 * In-order requests wait for the active slot, instant ones take it over, and overlays open beside
 * it. A request or Hide only starts a fade, so frames must run before a popup counts as Opened or
 * Closed.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

public class PopupControllerTests
{
    // The last step overshoots to 1.017; the canvas group holds it at 1.
    static readonly float[] FadeInSteps = [0.275f, 0.481f, 0.636f, 0.752f, 0.839f, 0.904f, 0.953f, 0.990f, 1f];

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_alpha_fade_takes_nine_real_time_steps_in_and_out_also_while_paused(float timeScale)
    {
        using var scene = new PopupScene();
        Time.timeScale = timeScale;
        var popup = scene.Controller.ShopPopupInOrder(PopupScene.First)!;
        // Read before any frame runs, and already expected at 0.275: the request itself takes the
        // first fade step.
        var seen = new List<float> { popup.PanelUtility.Alpha };
        // The cap of 20 samples ends the loop if the popup never leaves Opening.
        while (popup.PopupState == PopupState.Opening && seen.Count < 20)
        {
            PopupScene.Run(1);
            seen.Add(popup.PanelUtility.Alpha);
        }

        Assert.Equal(FadeInSteps, seen.Take(9), (a, b) => Math.Abs(a - b) < 0.001f);
        // Ten samples are the one at the request plus nine frames. Alpha reaches 1 at the ninth
        // sample, after eight frames, and the ninth frame turns the state to Opened, which repeats
        // the 1.
        Assert.Equal(10, seen.Count);
        Assert.Equal((PopupState.Opened, 1f, true), (popup.PopupState, seen[^1], popup.IsActive));
        Assert.Equal([PopupScene.First], scene.Opened);

        popup.Hide();
        // Eight frames must not be enough and the ninth must close it, which fixes the fade-out at
        // exactly nine frames.
        PopupScene.Run(8);
        Assert.Equal(PopupState.Closing, popup.PopupState);
        PopupScene.Run(1);
        Assert.Equal((PopupState.Closed, 0f, false), (popup.PopupState, popup.PanelUtility.Alpha, popup.IsActive));
        Assert.Equal([PopupScene.First], scene.Closed);
    }

    [Fact]
    public void The_scale_fade_grows_the_content_in_five_steps_and_leaves_it_at_full_size()
    {
        using var scene = new PopupScene();
        var popup = scene.Controller.ShopPopupInstantOverlay(PopupScene.Overlay)!;
        var content = popup.transform.GetChild(0);
        // The content starts at a fifth of its size before any frame has run; the 3 is the number
        // of decimals compared.
        Assert.Equal(0.2f, content.localScale.X, 3);
        PopupScene.Run(5);
        Assert.Equal((PopupState.Opened, 1f), (popup.PopupState, content.localScale.X));

        popup.Hide();
        PopupScene.Run(5);
        // A closed popup is hidden by its alpha of 0, while its content stays at scale 1 and does
        // not shrink back.
        Assert.Equal((PopupState.Closed, 1f, 0f), (popup.PopupState, content.localScale.X, popup.PanelUtility.Alpha));
    }

    [Fact]
    public void In_order_requests_wait_for_the_active_popup_and_an_instant_one_replaces_the_queue()
    {
        using var scene = new PopupScene();
        var controller = scene.Controller;
        var first = controller.ShopPopupInOrder(PopupScene.First)!;
        var again = controller.ShopPopupInOrder(PopupScene.First);
        var second = controller.ShopPopupInOrder(PopupScene.Second)!;
        // Asking twice for one name yields the same popup object, yet the second request still
        // joins the queue, as the reopening below shows.
        Assert.Same(first, again);
        Assert.Equal((PopupState.Opening, PopupState.Closed), (first.PopupState, second.PopupState));

        PopupScene.Settle();
        first.Hide();
        PopupScene.Settle();
        // The queued repeat of First comes before Second, so hiding First brings First back.
        Assert.Same(first, controller.ActivePopup);
        Assert.Equal(PopupState.Opened, first.PopupState);

        controller.ShopPopupInstant(PopupScene.Second);
        Assert.Equal(PopupState.Closing, first.PopupState);
        PopupScene.Settle();
        Assert.Same(second, controller.ActivePopup);
        Assert.Equal((PopupState.Closed, PopupState.Opened), (first.PopupState, second.PopupState));
        // First is listed twice, once for its own request and once for the queued repeat; Second
        // appears once, from the instant request.
        Assert.Equal([PopupScene.First, PopupScene.First, PopupScene.Second], scene.Opened);
    }

    [Fact]
    public void Hide_all_fades_the_active_popup_out_at_once_drops_the_queue_and_leaves_overlays()
    {
        using var scene = new PopupScene();
        var controller = scene.Controller;
        var first = controller.ShopPopupInOrder(PopupScene.First)!;
        controller.ShopPopupInOrder(PopupScene.Second);
        var overlay = controller.ShopPopupInstantOverlay(PopupScene.Overlay)!;
        PopupScene.Run(2);

        controller.HideAll();
        // The slot is emptied at once, although First has yet to fade out.
        Assert.Null(controller.ActivePopup);
        Assert.Equal(PopupState.Closing, first.PopupState);
        PopupScene.Settle();
        // Only the overlay is still open here, so overlays count as active popups even with the
        // active slot empty.
        Assert.True(controller.IsAnyPopupActive());

        Assert.Equal((PopupState.Closed, PopupState.Opened), (first.PopupState, overlay.PopupState));
        // Second can be found by name although it never opened: queueing it already created the
        // popup.
        Assert.Equal(PopupState.Closed, controller.GetPopupByName(PopupScene.Second)!.PopupState);
        Assert.Equal([PopupScene.First], scene.Closed);
        Assert.Null(controller.ActivePopup);
    }

    [Fact]
    public void The_close_of_a_popup_fading_out_after_hide_all_frees_the_slot_of_the_one_opened_since()
    {
        using var scene = new PopupScene();
        var controller = scene.Controller;
        var first = controller.ShopPopupInOrder(PopupScene.First)!;
        PopupScene.Settle();
        controller.HideAll();
        // HideAll has emptied the slot, so Second opens at once while First is still fading out.
        var second = controller.ShopPopupInOrder(PopupScene.Second)!;
        Assert.Same(second, controller.ActivePopup);
        PopupScene.Settle();

        Assert.Equal((PopupState.Closed, PopupState.Opened), (first.PopupState, second.PopupState));
        // When First finishes closing it clears the slot, though Second holds it by then. Second
        // stays open but is no longer the active popup, so the next in-order request opens beside
        // it instead of waiting.
        Assert.Null(controller.ActivePopup);
        controller.ShopPopupInOrder(PopupScene.First);
        PopupScene.Settle();
        Assert.Equal((PopupState.Opened, PopupState.Opened), (first.PopupState, second.PopupState));
    }

    [Fact]
    public void An_overlays_close_is_reported_clears_the_active_popup_and_opens_the_next_queued_one()
    {
        using var scene = new PopupScene();
        var controller = scene.Controller;
        var first = controller.ShopPopupInOrder(PopupScene.First)!;
        var second = controller.ShopPopupInOrder(PopupScene.Second)!;
        var overlay = controller.ShopPopupInstantOverlay(PopupScene.Overlay)!;
        PopupScene.Settle();

        overlay.Hide();
        PopupScene.Settle();

        Assert.Equal([PopupScene.Overlay], scene.Closed);
        // The overlay's close empties the slot held by First and lets the queue move on. First is
        // never hidden, so it stays Opened next to Second and is missing from Closed.
        Assert.Same(second, controller.ActivePopup);
        Assert.Equal((PopupState.Opened, PopupState.Opened, PopupState.Closed), (first.PopupState, second.PopupState, overlay.PopupState));
    }

    [Fact]
    public void A_popup_reopened_while_fading_out_turns_around_with_one_fade_and_no_close()
    {
        using var scene = new PopupScene();
        var popup = scene.Controller.ShopPopupInOrder(PopupScene.First)!;
        PopupScene.Settle();
        scene.Controller.HideAll();
        // Three of the fade-out's nine frames leave the popup in the middle of closing when it is
        // requested again.
        PopupScene.Run(3);

        scene.Controller.ShopPopupInOrder(PopupScene.First);
        PopupScene.Settle();

        Assert.Equal((PopupState.Opened, 1f, true), (popup.PopupState, popup.PanelUtility.Alpha, popup.IsActive));
        // The interrupted fade-out never completes, so no close is reported.
        Assert.Empty(scene.Closed);
        Assert.Same(popup, scene.Controller.ActivePopup);
    }

    [Fact]
    public void While_paused_a_finished_close_keeps_the_queue_until_unpaused()
    {
        using var scene = new PopupScene();
        var controller = scene.Controller;
        // With nothing queued, unpausing opens nothing and leaves the slot empty.
        controller.UnpauseAndShowNext();
        Assert.Null(controller.ActivePopup);

        var first = controller.ShopPopupInOrder(PopupScene.First)!;
        controller.ShopPopupInOrder(PopupScene.Second);
        // Has to be set before First closes, or the close would open Second straight away.
        controller.IsPaused = true;
        Assert.True(controller.HideSpecificPopup(PopupScene.First));
        // A popup that is only waiting cannot be hidden: the call returns false and Second keeps
        // its place in the queue.
        Assert.False(controller.HideSpecificPopup(PopupScene.Second));
        PopupScene.Settle();
        Assert.Equal(PopupState.Closed, first.PopupState);
        Assert.Null(controller.ActivePopup);

        controller.UnpauseAndShowNext();
        Assert.False(controller.IsPaused);
        // No frame has run since the unpause, so Second becomes active within that call.
        Assert.True(controller.IsSpecificPopUpActive(PopupScene.Second));
    }

    [Theory]
    [InlineData(PopupScene.First, true)]
    [InlineData(PopupScene.Overlay, false)]
    public void A_tap_on_the_background_closes_only_a_popup_that_allows_it_even_while_opening(string name, bool closes)
    {
        using var scene = new PopupScene();
        using var log = new LogCapture();
        // Both rows open as overlays, so only the popup's own setting can make the outcomes
        // differ.
        var popup = scene.Controller.ShopPopupInstantOverlay(name)!;
        // One frame leaves the fade unfinished, so the tap arrives while the popup is still
        // Opening.
        PopupScene.Run(1);

        popup.OnPointerClick(new PointerEventData(null));
        PopupScene.Settle();

        Assert.Equal(closes ? PopupState.Closed : PopupState.Opened, popup.PopupState);
        Assert.Equal(closes, log.Messages.Contains("Hide tap"));
    }

    [Fact]
    public void A_popup_that_cannot_be_loaded_opens_nothing_and_reports_the_name()
    {
        using var scene = new PopupScene();
        using var log = new LogCapture();
        var reports = new List<string>();
        scene.Controller.ErrorLoadingPopupEvent += reports.Add;
        // Opened first as a bystander: the failed instant request must neither close it nor take
        // its slot, which the last two assertions check.
        var first = scene.Controller.ShopPopupInOrder(PopupScene.First);

        Assert.Null(scene.Controller.ShopPopupInstant("NoSuchPopup"));

        Assert.StartsWith("NoSuchPopup ----- ", Assert.Single(reports));
        Assert.Contains(log.Errors, e => e.Contains("NoSuchPopup"));
        Assert.Same(first, scene.Controller.ActivePopup);
        Assert.Equal(PopupState.Opening, first!.PopupState);
    }
}
