/*
 * Drives the cross-promotion popup through a PopupController placed on a bare canvas, with ad
 * settings read from the shipped meta data. Time moves only through Seconds and Show, which tick
 * the sandbox in fixed frames, so the countdown, the slides and the waits before the store page
 * opens can be checked at exact moments. Addresses the game asks to open are collected in a list
 * and compared there.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Ads;

/// <summary>The shipped cross-promotion popup queued on the menu: its countdown, its clip and its download button.</summary>
public sealed class CrossPromotionPopupTests : IDisposable
{
    const float Frame = 0.05f;
    readonly SceneFixture fixture = new();
    readonly PopupController controller;
    readonly List<string> opened = [];

    public CrossPromotionPopupTests()
    {
        // The ad settings as the shipped meta data gives them.
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        Data.Player.AdSettings = JsonConvert.DeserializeObject<AdConfigurationDataModel>(meta["AdConfiguration"]!.ToString());
        var canvas = new GameObject("PopUp", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        controller = new GameObject("PopupController", typeof(RectTransform)).AddComponent<PopupController>();
        controller.transform.SetParent(canvas.transform, false);
        // Records each address requested through Application, in order, so a test can tell both
        // what was opened and when.
        Application.urlOpenRequested += opened.Add;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Rounds before the cast because a float quotient such as 0.2 / 0.05 can land just below 4,
    /// and truncation would then lose a frame. One second is 20 frames.
    /// </summary>
    static void Seconds(float seconds) => EngineSandbox.Tick((int)Math.Round(seconds / Frame), Frame);

    /// <summary>
    /// Queues the popup by name and runs one frame so that it is on screen in its starting state.
    /// That frame also takes 0.05 s off the first second of the countdown.
    /// </summary>
    CrossPromotionPopup Show()
    {
        var popup = (CrossPromotionPopup)controller.ShopPopupInOrder(ViewControl.CrossPromotionPopupName)!;
        EngineSandbox.Tick(1, Frame);
        return popup;
    }

    /// <summary>
    /// Closable requires three things at once: the close button visible, the counter hidden, and
    /// the button outside the popup accepting taps. A popup that opens only one way out early still
    /// counts as not closable.
    /// </summary>
    static (string Count, float Fill, bool Closable) State(CrossPromotionPopup popup) =>
        (popup.CountTimer!.text, popup.Fill!.fillAmount, popup.CloseButtonGO!.activeSelf && !popup.CounterGO!.activeSelf && popup.CloseOUtsideButton!.interactable);

    static (string, float, bool) Rounded((string Count, float Fill, bool Closable) state) => (state.Count, MathF.Round(state.Fill, 4), state.Closable);

    [Fact]
    public void The_popup_counts_down_from_6_a_second_at_a_time_and_only_then_can_be_closed_every_time_it_shows()
    {
        var popup = Show();
        var seen = new List<(string, float, bool)> { Rounded(State(popup)) };
        for (var second = 0; second < 6; second++)
        {
            Seconds(1f);
            seen.Add(Rounded(State(popup)));
        }
        // The fill is the elapsed share of the six seconds, rounded to four places by Rounded:
        // after one second 1/6 gives 0.1667, after four 0.6667. Closable turns true only with the
        // last sample.
        Assert.Equal([("6", 0f, false), ("5", 0.1667f, false), ("4", 0.3333f, false), ("3", 0.5f, false), ("2", 0.6667f, false), ("1", 0.8333f, false), ("0", 1f, true)], seen);

        popup.CloseOUtsideButton!.onClick.Invoke();
        Seconds(1f);
        Assert.False(controller.IsSpecificPopUpActive(ViewControl.CrossPromotionPopupName));

        // Shown again, the same popup waits the whole countdown once more.
        popup = Show();
        Assert.Equal(("6", false), (State(popup).Count, State(popup).Closable));
        Seconds(3f);
        Assert.False(State(popup).Closable);
    }

    [Fact]
    public void The_clip_starts_at_its_first_slide_each_time_moves_on_while_shown_and_stops_on_close()
    {
        var popup = Show();
        var video = popup.Video!;
        Assert.Equal(0, video.Slide);
        // Passes the end of the first slide by two frames, so the check does not sit on the
        // boundary itself.
        Seconds(video.SlideSeconds + 0.1f);
        Assert.Equal(1, video.Slide);
        Assert.Equal([false, true, false], video.Slides.Select(s => s.activeSelf));

        // Long enough for the whole countdown to run out, after which the close button can be
        // used.
        Seconds(6f);
        popup.CloseButton!.onClick.Invoke();
        Seconds(1f);
        Assert.False(video.IsPlaying);
        popup = Show();
        Assert.Equal(0, popup.Video!.Slide);
    }

    [Fact]
    public void Download_closes_the_popup_opens_the_store_page_after_the_two_waits_and_ends_the_offer_for_good()
    {
        var router = new GameObject("Router").AddComponent<ViewControl>();
        Assert.False(router.HavePlayerDownloadCrossPLatform());
        var popup = Show();
        Seconds(1f);

        popup.DownloadButton!.onClick.Invoke();
        // The samples bracket the two waits. At 0.2 s the popup is still open, at 0.5 s it is
        // closing but nothing has been opened, and by 0.9 s the store page has been requested.
        Seconds(0.2f);
        Assert.Equal(PopupState.Opened, popup.PopupState);
        Seconds(0.3f);
        Assert.Empty(opened);
        Assert.NotEqual(PopupState.Opened, popup.PopupState);
        Seconds(0.4f);

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.tolvane.lumiqo"], opened);
        Assert.Equal(1, KeyValueStore.GetInt(ViewControl.CrossPromotionDownloadKey));
        // Lists the indexes 0 to 7, so the refusals below are not for want of a matching index but
        // follow from the stored download flag.
        Data.Player.AdSettings!.CrosspromotionShowIndex = [0, 1, 2, 3, 4, 5, 6, 7];
        Assert.False(router.ShowCrossPromotion());
        Assert.False(router.ShowCrossPromotion());
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_store_page_that_is_not_a_web_address_is_not_opened(string address)
    {
        Data.Player.AdSettings!.CrossPromotionStoreUrl = address;
        Show().DownloadButton!.onClick.Invoke();
        // Goes past the 0.9 s by which a valid address has been opened, so an empty list here
        // means a refusal and not a request still waiting.
        Seconds(1f);
        Assert.Empty(opened);
        Assert.Contains(fixture.Errors, e => e.Contains("is not a web address", StringComparison.Ordinal));
    }
}
