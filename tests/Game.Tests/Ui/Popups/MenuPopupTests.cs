/*
 * Covers the confirmation, message, web overlay and tap-to-close behaviour of the menu's popups.
 * Most tests queue a popup in their own PopupScene, settle it, act, and settle again, since
 * closing and reopening take frames. The overlay test uses a bare sandbox instead, with a scripted
 * web view whose readiness the test controls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.DevSettings;
using Platform.WebView;

namespace Game.Tests.UI;

public class MenuPopupTests
{
    static Button ButtonOf(Component popup, string path) => popup.transform.Find(path)!.GetComponent<Button>()!;

    [Fact]
    public void A_confirmation_runs_the_tapped_callback_and_one_asked_again_while_closing_keeps_its_new_callbacks()
    {
        using var scene = new PopupScene();
        var answers = new List<string>();
        var popup = (SingleActionPopupPanel)scene.Controller.ShopPopupInOrder(SingleActionPopupPanel.PopupName)!;
        popup.SetData(() => answers.Add("sold"), () => answers.Add("kept"), "Sell", "Sell it?", "Yes", "", "", useRedColor: true);
        PopupScene.Settle();
        // No decline text: only the accept button, in red.
        Assert.False(popup._cancelButton!.activeSelf);
        Assert.Same(popup._red, popup._actionButtonImage!.material);

        ButtonOf(popup, "Content/AcceptButton").onClick.Invoke();
        Assert.Equal(["sold"], answers);
        Assert.Equal(PopupState.Closing, popup.PopupState);
        // The popup is still closing when it is queued again, so the new data arrives before the
        // old closing has ended. The end of that closing must not wipe the new callbacks.
        scene.Controller.ShopPopupInOrder(SingleActionPopupPanel.PopupName);
        popup.SetData(() => answers.Add("bought"), () => answers.Add("declined"), "Buy", "Buy it?", "Yes", "No", "", useRedColor: false);
        // Two settles: the first closing has to run out before the queued opening can finish.
        PopupScene.Settle();
        PopupScene.Settle();

        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.True(popup._cancelButton.activeSelf);
        ButtonOf(popup, "Content/CancelButton").onClick.Invoke();
        // Neither "kept" nor "bought" may appear: each answer runs just the callback that belongs
        // to the tapped button and the latest data.
        Assert.Equal(["sold", "declined"], answers);
    }

    [Fact]
    public void A_message_popup_closed_by_hide_all_still_runs_its_callback_once_after_the_fade()
    {
        using var scene = new PopupScene();
        var runs = 0;
        var popup = (MessagePopupPanel)scene.Controller.ShopPopupInOrder(MessagePopupPanel.PopupName)!;
        popup.SetMessage("Crate_Opened", () => runs++);
        PopupScene.Settle();
        Assert.Equal("Crate_Opened", popup._textMessage!.text);

        scene.Controller.HideAll();
        // The callback waits for the fade, so it has not run yet. The second settle afterwards
        // would expose a repeated run.
        Assert.Equal(0, runs);
        PopupScene.Settle();
        PopupScene.Settle();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_web_overlay_loads_only_the_last_page_asked_for_before_it_was_ready_and_a_close_keeps_it_waiting()
    {
        using var sandbox = new EngineSandbox();
        var webView = new ScriptedWebView();
        PlatformServices.WebView = webView;
        var canvas = new GameObject("URLPopupOverlay", typeof(RectTransform)).AddComponent<Canvas>();
        var overlay = canvas.gameObject.AddComponent<URLPopupOverlay>();
        overlay._canvas = canvas;
        var opened = 0;
        overlay.OnOpenEvent += () => opened++;

        // The view is not ready, so an address can only be remembered. The second replaces the
        // first, and Close hides the canvas without dropping it; readiness then loads the crates
        // page and raises the open event once.
        overlay.OpenURL("https://example.org/update-log", "Menu_UpdateLog");
        overlay.OpenURL("https://example.org/crates", "Menu_Crates");
        overlay.Close();
        Assert.False(canvas.enabled);
        webView.BecomeReady();

        Assert.Equal(["https://example.org/crates"], webView.Loaded);
        Assert.Equal((1, true, false), (opened, canvas.enabled, webView.UseCustomUserAgent));
        PlatformServices.WebView = null!;
    }

    /// <summary>
    /// The content box spans 540 to 740 across and 260 to 460 up. The point (400, 300) lies left of
    /// it and closes after 0.3 seconds but not after 0.1, while (640, 360) lies inside and never
    /// closes.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 400f, 300f, true)]
    [InlineData(0.3f, 400f, 300f, false)]
    [InlineData(0.3f, 640f, 360f, true)]
    public void A_tap_closes_popups_only_after_a_fifth_of_a_second_and_outside_the_content(float shownFor, float x, float y, bool stillOpen)
    {
        using var scene = new PopupScene();
        var popup = scene.Controller.ShopPopupInOrder(PopupScene.First)!;
        PopupScene.Settle();
        var fade = new GameObject("Tip", typeof(RectTransform));
        fade.AddComponent<CanvasGroup>();
        fade.AddComponent<ShowHidePopUpFade>().ShowInstantly();
        var close = fade.AddComponent<ClosePopup>();
        close.CloseArea.Add(Area("Screen", Vector2.Zero, new Vector2(1280f, 720f)));
        close.ExcludeCloseArea.Add(Area("Content", new Vector2(540f, 260f), new Vector2(200f, 200f)));
        // One frame passes before the counted time starts; the next tick turns shownFor into whole
        // frames.
        EngineSandbox.Tick(1, PopupScene.Frame);
        EngineSandbox.Tick((int)MathF.Round(shownFor / PopupScene.Frame), PopupScene.Frame);

        close.OnTap(x, y);
        PopupScene.Settle();

        Assert.Equal(stillOpen, popup.IsActive);
    }

    static RectTransform Area(string name, Vector2 bottomLeft, Vector2 size)
    {
        var rect = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        // With anchors and pivot at zero, the anchored position is the lower-left corner and
        // sizeDelta is the full size, so areas can be written in the same coordinates as the taps.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = bottomLeft;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A web view whose browser comes up when the test says so.</summary>
    sealed class ScriptedWebView : IWebView
    {
        /// <summary>
        /// The empty accessors let the overlay subscribe, though this view raises neither event.
        /// </summary>
        public event Action<string>? OnPageFinished { add { } remove { } }
        public event Action<string, string>? OnPageErrorReceived { add { } remove { } }
        public event Action? OnReady;

        public List<string> Loaded { get; } = [];
        public bool IsReady { get; private set; }
        public bool IsVisible { get; private set; }
        /// <summary>
        /// Starts true so that the expected false can only come from the overlay.
        /// </summary>
        public bool UseCustomUserAgent { get; set; } = true;

        public void BecomeReady()
        {
            // The flag is set before the event, so a handler that checks IsReady already sees
            // true.
            IsReady = true;
            OnReady?.Invoke();
        }

        public void Load(string url) => Loaded.Add(url);

        public void Show() => IsVisible = true;

        public void Hide() => IsVisible = false;
    }
}
