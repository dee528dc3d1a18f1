/*
 * Builds a demo scene of UI widgets entirely from code, with no prefab or layout file behind it.
 * Register hands Build to the scene manager; when the scene is built, Build makes the canvas, then
 * two full-screen pages, of which the second starts hidden. The first page's three panels are
 * filled by BuildWidgets, BuildImages and BuildList, which use small factory methods that create
 * an object, parent it and size it. Those factories come in two kinds: some place an object by
 * coordinates, others only state a preferred height and rely on a layout group on the parent. One
 * sliced sprite is made at the start and passed down to whatever needs a rounded background.
 */
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>A scene showing every UI widget: buttons, toggles, a slider, a scrollbar, a text field, a dropdown, a
/// sliced panel, filled and tiled images, rich text with effects, and a scroll list of 200 rows; its second page, the
/// showroom, holds the menu's carousel, swipe strip, full-screen preview and small aids.</summary>
public static partial class UiGallery
{
    public const string Name = "UiGallery";

    /// <summary>The value of the command line's --demo option that opens the gallery.</summary>
    public const string Option = "ui";
    const int BuildIndex = 100;
    /// <summary>
    /// With rows 34 high and gaps of 2, the list's content is 200 * 34 + 199 * 2 = 7198 units tall,
    /// against a viewport of 576.
    /// </summary>
    const int Rows = 200;

    static readonly Color Background = new(0.12f, 0.14f, 0.18f);
    static readonly Color PanelColor = new(0.22f, 0.25f, 0.32f);
    static readonly Color Accent = new(0.95f, 0.55f, 0.15f);

    /// <summary>
    /// Only stores Build under the number and the name; no object is created until the scene is
    /// loaded.
    /// </summary>
    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // Pointer and keyboard input reaches the widgets through this object; without it they
        // would draw but not react.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        // Positions and sizes in this class are in units of a 1280 by 720 screen. At 1920 by 1080
        // both ratios are 1.5, so the layout grows by 1.5; on other shapes, the match of 0.5
        // weighs width and height equally.
        scaler.referenceResolution = new Vector2(1280, 720);
        scaler.matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvas.transform;

        // Added before its siblings so that it is drawn behind them.
        var background = Rect(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        background.gameObject.AddComponent<Image>().color = Background;

        var title = Label(root, "Title", "<b>UI gallery</b> — <color=#ff9933>rich</color> <i>text</i>, <size=22>sizes</size>, <color=lime>colours</color>", 30);
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(40, -20), new Vector2(1200, 44));
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(2, -2);

        var sliced = SlicedSprite();
        var first = Rect(root, "Widgets Page", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The three panels share the 1280 units of width: 40 to 440, 460 to 820 and 840 to 1240,
        // with gaps of 20 and margins of 40. They end 680 units down, so changing one width means
        // moving its neighbours.
        var widgets = Panel(first, "Widgets", sliced, new Vector2(40, -80), new Vector2(400, 600));
        BuildWidgets(widgets, sliced);

        var art = Panel(first, "Images", sliced, new Vector2(460, -80), new Vector2(360, 600));
        BuildImages(art, sliced);

        var list = Panel(first, "List", sliced, new Vector2(840, -80), new Vector2(400, 600));
        BuildList(list);

        var showroom = Rect(root, ShowroomName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        BuildShowroom(showroom, sliced);
        // The page is built in full while active and hidden afterwards, so switching pages needs
        // no building, only a change of which object is active.
        showroom.gameObject.SetActive(false);
        // Given the root and not a page as its parent, so that hiding either page does not hide
        // the button as well.
        PageButton(root, sliced, first.gameObject, showroom.gameObject);
    }

    /// <summary>
    /// The layout group stacks the children in the order they are created here, so moving a call
    /// moves the widget. The nine rows take 320 units, the eight gaps 112 and the padding 40: 472
    /// of the panel's 600.
    /// </summary>
    static void BuildWidgets(RectTransform panel, Sprite sliced)
    {
        var layout = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(20, 20, 20, 20);
        layout.spacing = 14;
        // Keeps rows at their preferred heights; otherwise the 128 spare units would be shared out
        // among them.
        layout.childForceExpandHeight = false;

        var button = Button(panel, "Button", "Press me", sliced);
        var counter = Label(panel, "Counter", "Pressed 0 times", 20);
        // A label carries no layout height of its own choosing, unlike the widgets made through
        // Child, so it is set here.
        Row(counter.rectTransform, 28);
        // The listener captures this local, so the count lives as long as the listener and starts
        // from zero when the scene is built again. The increment comes before the text is formed,
        // so the first press shows 1.
        var presses = 0;
        button.onClick.AddListener(() => counter.text = $"Pressed {++presses} times");

        var disabled = Button(panel, "Disabled Button", "Disabled", sliced);
        disabled.interactable = false;

        // The group makes the two toggles exclusive: turning one on turns the other off.
        var group = panel.gameObject.AddComponent<ToggleGroup>();
        Toggle(panel, "Toggle A", "Sound on", group, true);
        Toggle(panel, "Toggle B", "Sound off", group, false);

        var slider = Slider(panel);
        slider.value = 0.6f;

        var scrollbar = Scrollbar(panel);
        // The size is the handle's share of the track, and the value its place along the remaining
        // travel: a quarter of the remaining 0.7 starts the handle at 0.175.
        scrollbar.size = 0.3f;
        scrollbar.value = 0.25f;

        Field(panel, sliced);
        Dropdown(panel, sliced);
    }

    /// <summary>
    /// There is no layout group on this panel: pictures are placed by hand from its top left
    /// corner, with y negative downwards, so a new one needs a free spot.
    /// </summary>
    static void BuildImages(RectTransform panel, Sprite sliced)
    {
        var radial = Image(panel, "Radial Fill", new Vector2(40, -40), new Vector2(130, 130), Accent);
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        // The origin is a plain integer whose meaning depends on the fill method, so the enum cast
        // here must match Radial360.
        radial.fillOrigin = (int)Origin360.Top;
        radial.fillAmount = 0.7f;

        var horizontal = Image(panel, "Horizontal Fill", new Vector2(190, -40), new Vector2(130, 30), new Color(0.3f, 0.8f, 0.4f));
        horizontal.type = ImageType.Filled;
        horizontal.fillMethod = FillMethod.Horizontal;
        horizontal.fillAmount = 0.45f;

        var quarter = Image(panel, "Radial 90", new Vector2(190, -90), new Vector2(80, 80), new Color(0.4f, 0.6f, 1f));
        quarter.type = ImageType.Filled;
        quarter.fillMethod = FillMethod.Radial90;
        quarter.fillAmount = 0.5f;

        var slicedImage = Image(panel, "Sliced Panel", new Vector2(40, -200), new Vector2(280, 120), new Color(0.35f, 0.5f, 0.85f));
        slicedImage.sprite = sliced;
        slicedImage.type = ImageType.Sliced;
        var inside = Label(slicedImage.rectTransform, "Sliced Label", "A sliced panel keeps its corners", 18);
        // The inset of 16 on both sides leaves 248 of the 280 units for text, clear of the
        // sprite's 8 pixel border.
        Stretch(inside.rectTransform, 16);
        inside.alignment = TextAnchor.MiddleCenter;

        var tiled = Image(panel, "Tiled", new Vector2(40, -340), new Vector2(280, 90), Color.white);
        tiled.sprite = CheckerSprite();
        tiled.type = ImageType.Tiled;

        // Assembled by hand because the Image helper would add an Image, while this object needs a
        // RawImage, which takes a texture and not a sprite.
        var raw = new GameObject("Raw Image", typeof(RectTransform));
        raw.transform.SetParent(panel.transform, false);
        Place(raw.GetComponent<RectTransform>()!, new Vector2(0, 1), new Vector2(40, -450), new Vector2(130, 80));
        raw.AddComponent<RawImage>().texture = CheckerSprite().texture;

        var outlined = Label(panel, "Outlined", "Outline", 30);
        Place(outlined.rectTransform, new Vector2(0, 1), new Vector2(190, -460), new Vector2(150, 40));
        outlined.gameObject.AddComponent<Outline>().effectColor = Color.black;
        outlined.color = Accent;

        // Mixes accented Latin, Cyrillic, Greek and right-to-left Arabic, so a font or
        // text-shaping gap shows up in this one line.
        var languages = Label(panel, "Languages", "Straße · Ğüşİıçö · Привет · Γειά · مرحبا", 18);
        Place(languages.rectTransform, new Vector2(0, 1), new Vector2(20, -548), new Vector2(330, 40));
    }

    /// <summary>
    /// The viewport clips, the content inside it grows with its rows, and the scroll rect moves the
    /// content. The scrollbar is a sibling of the viewport, since as its child it would be clipped.
    /// </summary>
    static void BuildList(RectTransform panel)
    {
        // The right inset of 36 leaves room for the scrollbar, which covers the strip from 30 to
        // 12 units off the panel's right edge.
        var view = Rect(panel, "Viewport", Vector2.Zero, Vector2.One, new Vector2(12, 12), new Vector2(-36, -12));
        view.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.18f, 0.23f);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = view;
        scroll.horizontal = false;

        var content = Rect(view, "Content", new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero);
        // Anchored along the viewport's top edge with its pivot there too, the content extends
        // downwards as it gets taller, and the first row starts at the top.
        content.pivot = new Vector2(0.5f, 1);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 2;
        layout.childForceExpandHeight = false;
        // Takes the height from the layout group's total; without it the content would keep its
        // height of zero and there would be nothing to scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = content;

        for (var i = 0; i < Rows; i++)
        {
            var row = new GameObject($"Row {i}", typeof(RectTransform));
            row.transform.SetParent(content.transform, false);
            row.AddComponent<LayoutElement>().preferredHeight = 34;
            row.AddComponent<Image>().color = i % 2 == 0 ? new Color(0.26f, 0.3f, 0.38f) : new Color(0.3f, 0.34f, 0.43f);
            // The object's name counts from 0 and the visible text from 1. The coins are filler
            // that wraps at 1000: index 27 gives 999, index 28 gives 1036, shown as 36.
            var label = Label(row.GetComponent<RectTransform>()!, "Label", $"Row {i + 1}: <color=#ffcc66>{(i * 37) % 1000} coins</color>", 18);
            Stretch(label.rectTransform, 10);
            label.alignment = TextAnchor.MiddleLeft;
            // Lets the pointer hit the row's image instead of the text over it.
            label.raycastTarget = false;
        }

        var bar = Rect(panel, "Scrollbar", new Vector2(1, 0), Vector2.One, new Vector2(-30, 12), new Vector2(-12, -12));
        bar.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.12f);
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        // A vertical scroll position is 1 at the top and 0 at the bottom, so the bar must count
        // upwards to move the same way as the list.
        scrollbar.direction = ScrollbarDirection.BottomToTop;
        var handle = Rect(bar, "Handle", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        handle.gameObject.AddComponent<Image>().color = Accent;
        scrollbar.handleRect = handle;
        scrollbar.targetGraphic = handle.gameObject.GetComponent<Image>();
        // From here the scroll rect drives the bar, including the handle's size, about 576 / 7198
        // or 8 percent of the track.
        scroll.verticalScrollbar = scrollbar;
    }

    static RectTransform Panel(Transform parent, string name, Sprite sliced, Vector2 position, Vector2 size)
    {
        var panel = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        panel.transform.SetParent(parent, false);
        Place(panel, new Vector2(0, 1), position, size);
        var image = panel.gameObject.AddComponent<Image>();
        image.sprite = sliced;
        image.type = ImageType.Sliced;
        image.color = PanelColor;
        return panel;
    }

    /// <summary>
    /// Several factories here share their name with a component type. Where C# expects a type, as
    /// in AddComponent&lt;Button&gt;, the name means the component; where it is called, the method.
    /// </summary>
    static Button Button(RectTransform parent, string name, string caption, Sprite sliced)
    {
        var rect = Child(parent, name, 50);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sliced;
        image.type = ImageType.Sliced;
        image.color = Accent;
        var button = rect.gameObject.AddComponent<Button>();
        var label = Label(rect, "Text", caption, 22);
        Stretch(label.rectTransform, 0);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.black;
        return button;
    }

    static void Toggle(RectTransform parent, string name, string caption, ToggleGroup group, bool on)
    {
        var rect = Child(parent, name, 30);
        var box = Image(rect, "Background", Vector2.Zero, new Vector2(30, 30), Color.white);
        // Centred in the box: (30 - 18) / 2 = 6.
        var check = Image(box.rectTransform, "Checkmark", new Vector2(6, -6), new Vector2(18, 18), Accent);
        var toggle = rect.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        // The state is set before the toggle joins the group, so the group's rule does not
        // interfere with it. At most one toggle of a group should be passed as on.
        toggle.isOn = on;
        toggle.group = group;
        var label = Label(rect, "Label", caption, 20);
        Place(label.rectTransform, new Vector2(0, 1), new Vector2(42, 0), new Vector2(300, 30));
        label.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// The slider moves the anchors of the fill and the handle inside their parent areas, which is
    /// why both sit in an area of their own and not directly in the row.
    /// </summary>
    static Slider Slider(RectTransform parent)
    {
        var rect = Child(parent, "Slider", 24);
        var track = Rect(rect, "Track", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -4), new Vector2(0, 4));
        track.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.12f);
        var area = Rect(rect, "Fill Area", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -4), new Vector2(0, 4));
        var fill = Rect(area, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>().color = Accent;
        // The area is 10 units shorter at both ends and the handle reaches 10 units to either side
        // of its anchor, so the 20 unit knob stays within the row at both extremes.
        var handleArea = Rect(rect, "Handle Area", Vector2.Zero, Vector2.One, new Vector2(10, 0), new Vector2(-10, 0));
        var handle = Rect(handleArea, "Handle", Vector2.Zero, Vector2.One, new Vector2(-10, 0), new Vector2(10, 0));
        var knob = handle.gameObject.AddComponent<Image>();
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        return slider;
    }

    static Scrollbar Scrollbar(RectTransform parent)
    {
        var rect = Child(parent, "Scrollbar", 20);
        rect.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.12f);
        var handle = Rect(rect, "Handle", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var image = handle.gameObject.AddComponent<Image>();
        image.color = new Color(0.7f, 0.72f, 0.78f);
        var scrollbar = rect.gameObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle;
        scrollbar.targetGraphic = image;
        return scrollbar;
    }

    /// <summary>
    /// The hint and the typed text have the same inset and alignment, so typing starts exactly
    /// where the hint stood.
    /// </summary>
    static void Field(RectTransform parent, Sprite sliced)
    {
        var rect = Child(parent, "Input Field", 44);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sliced;
        image.type = ImageType.Sliced;
        var field = rect.gameObject.AddComponent<InputField>();
        var placeholder = Label(rect, "Placeholder", "Type your name...", 20);
        Stretch(placeholder.rectTransform, 12);
        placeholder.alignment = TextAnchor.MiddleLeft;
        placeholder.fontStyle = FontStyle.Italic;
        placeholder.color = new Color(0.5f, 0.5f, 0.5f);
        var text = Label(rect, "Text", string.Empty, 20);
        Stretch(text.rectTransform, 12);
        text.alignment = TextAnchor.MiddleLeft;
        text.color = Color.black;
        field.textComponent = text;
        field.placeholder = placeholder;
        field.characterLimit = 24;
        field.contentType = ContentType.Name;
    }

    static void Dropdown(RectTransform parent, Sprite sliced)
    {
        var rect = Child(parent, "Dropdown", 44);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sliced;
        image.type = ImageType.Sliced;
        var dropdown = rect.gameObject.AddComponent<Dropdown>();
        var caption = Label(rect, "Label", string.Empty, 20);
        Stretch(caption.rectTransform, 12);
        caption.alignment = TextAnchor.MiddleLeft;
        caption.color = Color.black;
        dropdown.captionText = caption;
        dropdown.AddOptions(["Quality: Low", "Quality: High", "Quality: Full"]);
        // Set after the options, because the index has to point at an existing entry. Index 1
        // selects "Quality: High", which also fills the empty caption.
        dropdown.value = 1;
    }

    static Image Image(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var rect = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.transform.SetParent(parent.transform, false);
        Place(rect, new Vector2(0, 1), position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// Leaves the rectangle at its defaults: the caller must follow with Place, Stretch or Row.
    /// </summary>
    static Text Label(Transform parent, string name, string content, int size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = Color.white;
        return text;
    }

    /// <summary>
    /// Sets a height but no position, so the parent needs a layout group.
    /// </summary>
    static RectTransform Child(RectTransform parent, string name, float height)
    {
        var rect = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.transform.SetParent(parent.transform, false);
        Row(rect, height);
        return rect;
    }

    static void Row(RectTransform rect, float height) => rect.gameObject.AddComponent<LayoutElement>().preferredHeight = height;

    /// <summary>
    /// Offsets are measured from the anchors, so the anchors are set first. With anchors at zero
    /// and one, offsetMin is the inset from the bottom left, and offsetMax, negative inwards, that
    /// from the top right.
    /// </summary>
    static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.transform.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        return rect;
    }

    /// <summary>
    /// The pivot is put at the top left whatever the anchor, so the position is that of the top
    /// left corner. Both anchors coincide, which makes sizeDelta the actual size.
    /// </summary>
    static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }

    /// <summary>
    /// The inset applies to left and right only; top and bottom stay flush with the parent.
    /// </summary>
    static void Stretch(RectTransform rect, float inset)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(inset, 0);
        rect.offsetMax = new Vector2(-inset, 0);
    }

    // A white rounded square with a darker rim, sliced 8 pixels in.
    static Sprite SlicedSprite()
    {
        const int size = 32;
        const int border = 8;
        var texture = new Texture2D(size, size) { name = "Sliced" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance in pixels outward from the inner square, 0 for x from 7 to 24. The
                // extra 1 on the low side keeps it symmetric: x = 0 and x = 31 both give 7.
                var dx = Math.Max(0, Math.Max(border - x - 1, x - (size - border)));
                var dy = Math.Max(0, Math.Max(border - y - 1, y - (size - border)));
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                // Fades over the last pixel of the corner's radius. At (0, 0) the distance is 9.9,
                // so the pixel is clear; at (2, 2) it is 7.07, giving 0.93.
                var alpha = MathUtil.Clamp01(border - distance);
                // Distances above 5 are darkened, which makes the rim two pixels wide along the
                // straight sides.
                var rim = distance > border - 3 ? 0.75f : 1f;
                texture.SetPixel(x, y, new Color(rim, rim, rim, alpha));
            }
        texture.Apply();
        // The border matches the corner radius, so the curves keep their shape and only the middle
        // 16 pixels stretch.
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(border))!;
    }

    /// <summary>
    /// Builds a new texture on each call. Integer division splits it into two by two cells of 8
    /// pixels: (0, 0) and (8, 8) have even sums and are red, (8, 0) is cream. The pattern continues
    /// unbroken when tiled.
    /// </summary>
    static Sprite CheckerSprite()
    {
        var texture = new Texture2D(16, 16) { name = "Checker" };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
                texture.SetPixel(x, y, (x / 8 + y / 8) % 2 == 0 ? new Color(0.9f, 0.3f, 0.3f) : new Color(0.95f, 0.9f, 0.85f));
        texture.Apply();
        // At 50 pixels per unit, half the sliced sprite's 100, a pixel of this sprite counts for
        // twice the length.
        return Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f), 50f)!;
    }
}
