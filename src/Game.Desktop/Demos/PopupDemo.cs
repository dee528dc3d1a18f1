/*
 * Builds the whole screen in code when its scene is loaded, with no prefab but the toast's. Three
 * of the helpers return the component that animates their panel, and Build ties these, the two
 * full-screen fades and the popup controller to a row of ten buttons. The toggling actions keep no
 * flag here: they read the current state of the component or image and choose the direction from
 * it. Popups go through one PopupController and toasts through a static call on
 * InfoMessageControl, so both are created before OpeningRequests is added to make the first
 * requests.
 */
using Engine.SceneManagement;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>
/// The menu's UI framework on one screen: popups requested in order, instantly and as an overlay through the popup
/// controller, a fading panel, a sliding bar, a screen fade, toasts, spinners and a stopwatch. Opened, it queues two
/// popups and an overlay and shows a toast, so that the queue rules can be seen at once.
/// </summary>
public static class PopupDemo
{
    public const string Name = "PopupDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "popups";
    const int BuildIndex = 114;

    static readonly Color Background = new(0.1f, 0.12f, 0.16f);
    static readonly Color PanelColor = new(0.2f, 0.23f, 0.3f);
    static readonly Color Accent = new(0.95f, 0.55f, 0.15f);

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // UI clicks are dispatched by an EventSystem, so without one the buttons below would not
        // respond.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = DemoUi.ScreenCanvas();
        Block(root, "Background", Vector2.Zero, new Vector2(1280, 720), Background);

        var fadePanel = BuildFadePanel(root);
        var slider = BuildSlidingBar(root);
        BuildSpinners(root);
        var pulse = BuildPulse(root);
        var screenFade = Block(root, "ScreenFade", Vector2.Zero, new Vector2(1280, 720), Color.white with { a = 0f });
        // This image and Dim cover the full 1280 by 720 and come after the panels under the same
        // root, so they lie over them even while transparent. As raycast targets they would take
        // the clicks meant for the Claim button.
        screenFade.GetComponent<Image>()!.raycastTarget = false;
        var fade = screenFade.gameObject.AddComponent<FadeScreenControl>();
        var dimImage = Block(root, "Dim", Vector2.Zero, new Vector2(1280, 720), Color.clear).GetComponent<Image>()!;
        dimImage.raycastTarget = false;
        var dim = dimImage.gameObject.AddComponent<FadeEffects>();
        dim.FadeImage = dimImage;

        var toasts = new GameObject("InfoMessageControl", typeof(RectTransform));
        toasts.transform.SetParent(root, false);
        // Toasts draw above every popup.
        var toastCanvas = toasts.AddComponent<Canvas>();
        toastCanvas.overrideSorting = true;
        toastCanvas.sortingOrder = (int)UISortingOrder.OverlayPopup + 1;
        var messages = toasts.AddComponent<InfoMessageControl>();
        UiSceneComponents.Register();
        messages.InfoMessageGo = Resources.Load<GameObject>("UiElements/InfoMessage");
        messages.Parent = toasts.GetComponent<RectTransform>();

        var controllerObject = new GameObject("PopupController", typeof(RectTransform));
        controllerObject.transform.SetParent(root, false);
        var controllerRect = controllerObject.GetComponent<RectTransform>()!;
        // Anchors from corner to corner with a zero size delta stretch the controller's rectangle
        // over its whole parent, whatever the canvas size.
        controllerRect.anchorMin = Vector2.Zero;
        controllerRect.anchorMax = Vector2.One;
        controllerRect.sizeDelta = Vector2.Zero;
        var controller = controllerObject.AddComponent<PopupController>();

        (string Caption, Action Press)[] buttons =
        [
            ("In order", () => controller.ShopPopupInOrder(controller.ActivePopup?.name == PopupNames[0] ? PopupNames[1] : PopupNames[0])),
            ("Instant", () => controller.ShopPopupInstant(PopupNames[1])),
            ("Overlay", () => controller.ShopPopupInstantOverlay(PopupNames[2])),
            ("Hide all", controller.HideAll),
            ("Toast", () => InfoMessageControl.ShowInfoMessage("Unlocks after the tutorial")),
            ("Panel", () => Toggle(fadePanel)),
            ("Slide", () => ToggleSlide(slider)),
            ("Cover", () => CoverOrUncover(fade)),
            ("Dim", () => DimOrLighten(dim, dimImage)),
            ("Pulse", () => Pulse(pulse)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The listener captures a local copy because a for loop has a single i shared by all
            // its lambdas. Reading buttons[i] at click time would find i at 10, past the end of
            // the array.
            var press = buttons[i].Press;
            // A step of 126 leaves a gap of 6 between buttons 120 wide. The tenth starts at 20 + 9
            // * 126 = 1154 and ends at 1274, just inside the 1280 width, so an eleventh would not
            // fit.
            Button(root, buttons[i].Caption, new Vector2(20 + i * 126, -650), new Vector2(120, 50)).onClick.AddListener(() => press());
        }

        controllerObject.AddComponent<OpeningRequests>();
    }

    /// <summary>Queues two popups, opens the overlay and shows a toast once the scene's services have started.</summary>
    sealed class OpeningRequests : Behaviour
    {
        protected override void Start()
        {
            // Instance is taken as non-null, which is why these requests wait for Start on the
            // controller's own object instead of being made inside Build.
            var controller = PopupController.Instance!;
            controller.ShopPopupInOrder(PopupNames[0]);
            controller.ShopPopupInOrder(PopupNames[1]);
            controller.ShopPopupInstantOverlay(PopupNames[2]);
            InfoMessageControl.ShowInfoMessage("Two popups queued, one overlay on top");
        }
    }

    /// <summary>
    /// Used by position: entries 0 and 1 are the ordinary popups and entry 2 is the overlay. The
    /// "In order" button asks for entry 1 while entry 0 is the active popup, and for entry 0
    /// otherwise, also when no popup is active.
    /// </summary>
    static readonly string[] PopupNames = ["PopupPreview_First", "PopupPreview_Second", "PopupPreview_Overlay"];

    static ShowHidePaneleFade BuildFadePanel(Transform root)
    {
        var panel = Block(root, "FadePanel", new Vector2(20, -20), new Vector2(300, 120), PanelColor);
        panel.gameObject.AddComponent<CanvasGroup>();
        Label(panel, "Fading panel (real time)", new Vector2(15, -45), 22);
        var fade = panel.gameObject.AddComponent<ShowHidePaneleFade>();
        fade.ShowInstantly();
        return fade;
    }

    static ShowHideWithMove BuildSlidingBar(Transform root)
    {
        var bar = Block(root, "SlidingBar", new Vector2(20, -160), new Vector2(300, 60), Accent);
        bar.gameObject.AddComponent<CanvasGroup>();
        Label(bar, "Sliding bar", new Vector2(15, -15), 22).color = Color.black;
        var move = bar.gameObject.AddComponent<ShowHideWithMove>();
        move.ShownPos = bar.anchoredPosition3D;
        // The hidden place is 340 to the left of the shown one: from x = 20 to x = -320. With a
        // width of 300 the bar then ends at -20, wholly outside the left edge.
        move.HiddenPos = bar.anchoredPosition3D + new Vector3(-340f, 0f, 0f);
        move.ShowInstantly();
        return move;
    }

    static void BuildSpinners(Transform root)
    {
        var panel = Block(root, "Spinners", new Vector2(20, -240), new Vector2(300, 160), PanelColor);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Centred(Block(panel, "Spinner", new Vector2(40, -50), new Vector2(60, 60), Accent)).gameObject.AddComponent<RotationLoding>().Speed = -12f;
        var turning = Centred(Block(panel, "Turning", new Vector2(130, -50), new Vector2(60, 60), Color.white)).gameObject.AddComponent<UIWidgets.Rotation>();
        turning.Axis = Vector3.UnitZ;
        turning.Speed = 5f;
        var watch = Block(panel, "Stopwatch", new Vector2(220, -50), new Vector2(60, 60), new Color(0.3f, 0.8f, 0.4f));
        var fill = watch.GetComponent<Image>()!;
        fill.type = ImageType.Filled;
        // A radial fill draws the image as a sector that follows its fill amount, which gives the
        // stopwatch its clock-like sweep.
        fill.fillMethod = FillMethod.Radial360;
        var stopwatch = watch.gameObject.AddComponent<StopWatchFill>();
        stopwatch.Stopwathcfill = fill;
        stopwatch.ParentCanvasGroup = group;
    }

    // A reward hint that pulses for a moment; its claim button only works while it pulses.
    static FadeInOutUI BuildPulse(Transform root)
    {
        var panel = Block(root, "PulseGroup", new Vector2(20, -420), new Vector2(300, 110), PanelColor);
        Label(panel, "Pulsing group (game time)", new Vector2(15, -15), 22);
        Button(panel, "Claim", new Vector2(15, -50), new Vector2(120, 45)).interactable = false;
        var pulse = panel.gameObject.AddComponent<FadeInOutUI>();
        panel.gameObject.SetActive(false);
        return pulse;
    }

    static void Pulse(FadeInOutUI pulse)
    {
        // BuildPulse leaves the group inactive, and behaviours on an inactive object get no
        // updates, so it is activated before the pulse between 0.2 and 1 is started.
        pulse.gameObject.SetActive(true);
        pulse.Init();
        pulse.FadeBetween(0.2f, 1f);
    }

    static void Toggle(ShowHidePaneleFade panel)
    {
        // A panel that is still active but already hiding counts as hidden, so a press during the
        // fade-out brings it back instead of asking for a second hide.
        if (panel.IsActive && !panel.IsHideStarted)
            panel.Hide();
        else
            panel.Show();
    }

    static void ToggleSlide(ShowHideWithMove slider)
    {
        // Any alpha above zero counts as shown; only a fully transparent bar is told to show.
        if (slider.GetComponent<CanvasGroup>()!.alpha > 0f)
            slider.Hide();
        else
            slider.Show();
    }

    static void CoverOrUncover(FadeScreenControl fade)
    {
        // The halfway point decides the direction when a fade is interrupted: at 0.6 the cover is
        // removed, at 0.4 it goes on to full. The image starts at alpha 0, so the first press
        // covers the screen.
        if (fade.Alpha > 0.5f)
            fade.FadeOut();
        else
            fade.FadeIn();
    }

    static void DimOrLighten(FadeEffects dim, Image image)
    {
        if (image.color.a > 0.5f)
            dim.FadeOut();
        else
            dim.FadeIn();
    }

    static Button Button(Transform parent, string caption, Vector2 position, Vector2 size)
    {
        var rect = Block(parent, caption, position, size, Accent);
        var button = rect.gameObject.AddComponent<Button>();
        var label = Label(rect, caption, new Vector2(0, -12), 22);
        // The label is given the button's own width, so that the centred alignment centres the
        // caption on the button and not within the wider default label.
        label.rectTransform.sizeDelta = new Vector2(size.X, 30);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.black;
        return button;
    }

    /// <summary>
    /// The name is passed twice, as the object's name and as the text shown, so changing a caption
    /// also renames its object.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 position, int size) => DemoUi.Label(parent, name, name, position, size, 280);

    static RectTransform Block(Transform parent, string name, Vector2 position, Vector2 size, Color color) =>
        DemoUi.Block(parent, name, position, size, color);

    // Spinners turn about their centre.
    static RectTransform Centred(RectTransform rect)
    {
        rect.pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the top left corner to the middle would shift the rectangle by
        // half its size, and this offset cancels that. A 60 by 60 block at (40, -50) gets the
        // position (70, -80) and stays where it was.
        rect.anchoredPosition += new Vector2(rect.sizeDelta.X / 2f, -rect.sizeDelta.Y / 2f);
        return rect;
    }
}
