/*
 * Builds the gallery's second page, a display case with a layer of interactive widgets over it,
 * and the button that swaps this page with the first. BuildShowroom makes the stage first and then
 * one controls object holding four panels, filled by BuildCarousel, BuildStrip, BuildAids and
 * BuildMap. A tap on free space hides or shows that whole layer, so the stage stays outside it.
 * The builders mostly create an object, place it, then add and wire its components, and the sliced
 * sprite passed along gives the boxes a common look. StreetSprite and DotSprite draw the small
 * textures in code.
 */
using Engine.Rendering;
using Engine.Toolkit.Gestures;
using Engine.UI;

namespace Game.Desktop.Demos;

public static partial class UiGallery
{
    const string ShowroomName = "Showroom";

    /// <summary>The name the showroom's controls carry, one of the screens with a full-screen preview.</summary>
    const string PreviewScreen = "WeaponScreen";
    /// <summary>
    /// The width of one carousel page. The panel is 40 wider and its viewport is inset by 20 on
    /// both sides, so the viewport is exactly one page wide.
    /// </summary>
    const float PageWidth = 400f;
    /// <summary>
    /// The distance from one grenade slot to the next, gap included; the strip's view, its content
    /// and the snapping all use it.
    /// </summary>
    const int SlotWidth = 106;

    /// <summary>
    /// Paired by index with OfferColors, so an offer added here needs a colour there.
    /// </summary>
    static readonly string[] Offers = ["Gold Rush Pack", "Night Crew Masks", "Vault Breaker Bundle"];
    static readonly Color[] OfferColors = [new(0.85f, 0.62f, 0.18f), new(0.3f, 0.42f, 0.8f), new(0.7f, 0.25f, 0.3f)];
    /// <summary>
    /// The number of names sets the length of the strip: 4 slots of 106 make 424, while the view
    /// shows 3, or 318.
    /// </summary>
    static readonly string[] Grenades = ["Grenade", "Molotov", "Smoke", "Tear gas"];

    /// <summary>
    /// The label names the page a press leads to, not the one on view. It starts as "Showroom", so
    /// the showroom page is expected to be hidden at first.
    /// </summary>
    static void PageButton(Transform root, Sprite sliced, GameObject first, GameObject showroom)
    {
        var rect = new GameObject("MoreWidgets", typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.transform.SetParent(root, false);
        Place(rect, new Vector2(0, 1), new Vector2(1060, -22), new Vector2(180, 40));
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sliced;
        image.type = ImageType.Sliced;
        image.color = Accent;
        var label = Label(rect, "Text", "Showroom", 20);
        Stretch(label.rectTransform, 0);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.black;
        rect.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            // The state is read from the page itself at the press, not kept in a flag, and the
            // first page gets the opposite, so after a press exactly one of the two is active.
            var toShowroom = !showroom.activeSelf;
            showroom.SetActive(toShowroom);
            first.SetActive(!toShowroom);
            label.text = toShowroom ? "All widgets" : "Showroom";
        });
    }

    /// <summary>
    /// The stage and the controls are both children of the page, so fading the controls leaves the
    /// display case in view.
    /// </summary>
    static void BuildShowroom(RectTransform page, Sprite sliced)
    {
        // A radial image at fill 1 shows whole; a smaller amount would cut a sector out of it.
        var stage = Image(page, "Stage", new Vector2(340, -90), new Vector2(600, 600), new Color(0.2f, 0.24f, 0.3f));
        stage.type = ImageType.Filled;
        stage.fillMethod = FillMethod.Radial360;
        stage.fillAmount = 1f;
        // Centred in the 600 by 600 stage: 200 + 200 + 200 across and 160 + 280 + 160 down.
        var model = Image(stage.rectTransform, "Display Case", new Vector2(200, -160), new Vector2(200, 280), new Color(0.55f, 0.6f, 0.68f));
        model.sprite = sliced;
        model.type = ImageType.Sliced;
        model.gameObject.AddComponent<CustomImage>();
        Image(model.rectTransform, "Gold Bars", new Vector2(30, -170), new Vector2(140, 70), new Color(0.95f, 0.75f, 0.2f));

        // A static value, set before the fade and tap components are added, and the same name as
        // the controls object below; the two must stay equal.
        UI_PanelControlWithFade.CurrentPanel = PreviewScreen;
        var controls = Rect(page, PreviewScreen, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var group = controls.gameObject.AddComponent<CanvasGroup>();
        var fade = controls.gameObject.AddComponent<ShowHidePaneleFade>();
        fade.ShowOnStart = true;
        // Gets both the fade and the canvas group of the controls object, so they have to be added
        // before it is wired.
        var toggle = controls.gameObject.AddComponent<HideOnTap>();
        toggle.ActiveScreen = fade;
        toggle.ActiveScreenCanvasGroup = group;
        controls.gameObject.AddComponent<TapRecognizer>();

        // The left column is stacked with gaps of 20: the carousel spans 80 to 360, the strip 380
        // to 530 and the map 550 to 680. A change of one height means moving the panels below it.
        var carousel = Panel(controls, "Featured", sliced, new Vector2(40, -80), new Vector2(PageWidth + 40, 280));
        BuildCarousel(carousel, sliced);
        var strip = Panel(controls, "Grenades", sliced, new Vector2(40, -380), new Vector2(PageWidth + 40, 150));
        BuildStrip(strip, sliced);
        var aids = Panel(controls, "Aids", sliced, new Vector2(980, -80), new Vector2(260, 600));
        BuildAids(aids, sliced);
        var map = Panel(controls, "City Map", sliced, new Vector2(40, -550), new Vector2(PageWidth + 40, 130));
        BuildMap(map, sliced);
        // Taps inside these panels belong to their widgets and should not hide the controls, so a
        // new panel has to be added to the list as well.
        toggle.RestrictionArea.AddRange([carousel, strip, aids, map]);

        var hint = Label(controls, "Hint", "Tap free space to view the case; tap again for the controls", 18);
        Place(hint.rectTransform, new Vector2(0, 1), new Vector2(360, -650), new Vector2(560, 30));
        hint.alignment = TextAnchor.MiddleCenter;
        hint.color = new Color(0.8f, 0.82f, 0.88f);
    }

    // A small map that glides to the vault and zooms in when its button is pressed, and zooms out on a press elsewhere.
    static void BuildMap(RectTransform panel, Sprite sliced)
    {
        // The right inset of 136 leaves room for the button, which starts 120 from the panel's
        // right edge and is 104 wide, so there are 16 on either side of it.
        var view = Rect(panel, "Map View", Vector2.Zero, Vector2.One, new Vector2(16, 16), new Vector2(-136, -16));
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.18f, 0.23f);
        var content = new GameObject("Streets", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.transform.SetParent(view.transform, false);
        // Larger than the view, which is 288 by 98 after the insets, so there is something to
        // scroll.
        content.sizeDelta = new Vector2(760, 300);
        var streets = content.gameObject.AddComponent<Image>();
        streets.sprite = StreetSprite();
        streets.type = ImageType.Tiled;
        // A child of the streets, so it moves and scales with them.
        var vault = Image(content, "Vault", new Vector2(540, -120), new Vector2(40, 40), new Color(0.95f, 0.75f, 0.2f));
        vault.sprite = sliced;
        vault.type = ImageType.Sliced;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        var zoom = view.gameObject.AddComponent<ScrollVelocity>();
        zoom.MapScroll = scroll;
        zoom.MapScrollRecttransform = content;

        var go = Button(panel, "Show Vault", "Vault", sliced);
        Place(go.GetComponent<RectTransform>()!, new Vector2(1, 1), new Vector2(-120, -40), new Vector2(104, 50));
        // The button lies outside the map view; its rectangle is handed over so that pressing it
        // is not taken for a press elsewhere, which zooms out.
        zoom.PreMissionScreens.Add(go.GetComponent<RectTransform>()!);
        // The vault's middle is at 540 + 20 = 560 across streets 760 wide, 180 to the right of
        // their centre, so a shift of -180 brings it to the middle.
        go.onClick.AddListener(() => zoom.SetPosition(-180f, 30f));
    }

    /// <summary>
    /// Draws one tile whose lines at x and y below 4 are light and whose other 28 by 28 pixels are
    /// a dark block. Repeated by the tiled image, the light strips join into a street grid with a
    /// period of 32.
    /// </summary>
    static Sprite StreetSprite()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { name = "Streets" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, x < 4 || y < 4 ? new Color(0.5f, 0.52f, 0.58f) : new Color(0.24f, 0.32f, 0.28f));
        // SetPixel changes only the copy in memory; Apply sends the pixels to the texture that is
        // drawn.
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f)!;
    }

    /// <summary>
    /// Sets up the scroller completely before the tiles go in, so that AddItem finds the parent,
    /// the dot row and both dot sprites in place.
    /// </summary>
    static void BuildCarousel(RectTransform panel, Sprite sliced)
    {
        // The bottom inset of 50 keeps the viewport clear of the dots, which occupy 14 to 36 above
        // the panel's lower edge.
        var view = Rect(panel, "Viewport", Vector2.Zero, Vector2.One, new Vector2(20, 50), new Vector2(-20, -20));
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.18f, 0.23f);
        var dots = Rect(panel, "Dots", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-60, 14), new Vector2(60, 36));
        var row = dots.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        // The layout group neither resizes nor stretches the dots; it only spaces and centres
        // them.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;

        var snap = view.gameObject.AddComponent<SnapScrollRect>();
        // One step moves by a full page, so this must equal the viewport's width or the tiles
        // would stop off centre.
        snap.Distance = PageWidth;
        snap.Parent = view;
        snap.NavigationParent = dots;
        snap.NavigationOn = DotSprite(Accent);
        snap.NavigationOff = DotSprite(new Color(0.45f, 0.48f, 0.55f));
        snap.AutomaticMoveTimer = 3f;
        for (var i = 0; i < Offers.Length; i++)
        {
            var tile = new GameObject("Offer " + i, typeof(RectTransform)).GetComponent<RectTransform>()!;
            var image = tile.gameObject.AddComponent<Image>();
            image.sprite = sliced;
            image.type = ImageType.Sliced;
            image.color = OfferColors[i];
            // The tile has no parent up to here; AddItem takes it into the carousel.
            snap.AddItem(tile);
            // The text does not catch the pointer, so a press or drag that starts on it reaches
            // the tile beneath.
            var name = Label(tile, "Name", "<b>" + Offers[i] + "</b>\nLimited offer", 26);
            Stretch(name.rectTransform, 20);
            name.alignment = TextAnchor.MiddleCenter;
            name.raycastTarget = false;
        }
    }

    /// <summary>
    /// Nests the view, which masks, a holder that fills it, and the long strip of slots that
    /// scrolls inside.
    /// </summary>
    static void BuildStrip(RectTransform panel, Sprite sliced)
    {
        var caption = Label(panel, "Caption", "Throwable", 20);
        Place(caption.rectTransform, new Vector2(0, 1), new Vector2(20, -14), new Vector2(400, 28));
        var view = new GameObject("Strip View", typeof(RectTransform)).GetComponent<RectTransform>()!;
        view.transform.SetParent(panel.transform, false);
        Place(view, new Vector2(0, 1), new Vector2(20, -50), new Vector2(3 * SlotWidth, 80));
        // Place put the view's top at -50. With the pivot now at half its height of 80, the
        // position has to become -50 - 40 = -90 to leave it where it was.
        view.pivot = new Vector2(0, 0.5f);
        view.anchoredPosition = new Vector2(20, -90);
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.18f, 0.23f);
        var holder = Rect(view, "Holder", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        holder.pivot = new Vector2(0, 0.5f);
        var content = new GameObject("Strip", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.transform.SetParent(holder.transform, false);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 0.5f);
        // One slot wider than the view, so with four names one slot is out of sight.
        content.sizeDelta = new Vector2(Grenades.Length * SlotWidth, 80);
        for (var i = 0; i < Grenades.Length; i++)
        {
            // Slots are 8 narrower than their pitch and start 4 in: slot 1 spans 110 to 208 and
            // slot 2 starts at 216. The first one has the accent colour.
            var slot = Image(content, Grenades[i], new Vector2(i * SlotWidth + 4, -4), new Vector2(SlotWidth - 8, 72), i == 0 ? Accent : PanelColor);
            slot.sprite = sliced;
            slot.type = ImageType.Sliced;
            var name = Label(slot.rectTransform, "Name", Grenades[i], 18);
            Stretch(name.rectTransform, 4);
            name.alignment = TextAnchor.MiddleCenter;
            name.raycastTarget = false;
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        // Without inertia the strip does not coast on after a drag, which would work against the
        // snapping.
        scroll.inertia = false;
        var snap = content.gameObject.AddComponent<ScrollViewSnap>();
        // Must match the pitch used to lay out the slots, or the strip would come to rest between
        // two of them.
        snap.ButtonWidth = SlotWidth;
        snap.Type = ScrollViewSnap.ScrollType.Grenades;

        string[] arrows = ["<", ">"];
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = Button(panel, i == 0 ? "Left Arrow" : "Right Arrow", arrows[i], sliced);
            // The view ends at 20 + 318 = 338, so the arrows start 10 beyond it, at 348 and 394,
            // and end at 434 inside the 440 wide panel.
            Place(arrow.GetComponent<RectTransform>()!, new Vector2(0, 1), new Vector2(348 + i * 46, -70), new Vector2(40, 40));
            arrow.gameObject.AddComponent<LeftRightarrows>();
            arrow.gameObject.AddComponent<IgnoreUiRaycastWhenInactive>();
        }
    }

    /// <summary>
    /// Stacks small independent widgets down one panel at fixed offsets, so making one taller means
    /// moving those below it.
    /// </summary>
    static void BuildAids(RectTransform panel, Sprite sliced)
    {
        var waiting = Label(panel, "Searching", "Finding a crew", 20);
        Place(waiting.rectTransform, new Vector2(0, 1), new Vector2(20, -20), new Vector2(160, 30));
        // Starts empty, since AnimateText is given this label to write into.
        var dots = Label(panel, "Searching Dots", string.Empty, 20);
        Place(dots.rectTransform, new Vector2(0, 1), new Vector2(170, -20), new Vector2(60, 30));
        dots.gameObject.AddComponent<AnimateText>().Text = dots;

        var badge = Image(panel, "New Badge", new Vector2(20, -66), new Vector2(100, 36), new Color(0.9f, 0.25f, 0.2f));
        badge.sprite = sliced;
        badge.type = ImageType.Sliced;
        var pulse = badge.gameObject.AddComponent<PulsatingImage>();
        pulse.Image = badge;
        var newLabel = Label(badge.rectTransform, "Text", "<b>NEW</b>", 20);
        Stretch(newLabel.rectTransform, 0);
        newLabel.alignment = TextAnchor.MiddleCenter;

        var glow = Image(panel, "Glow", new Vector2(140, -66), new Vector2(100, 36), Accent);
        glow.sprite = sliced;
        glow.type = ImageType.Sliced;
        glow.gameObject.AddComponent<AlphaAnim>().Speed = 180f;

        var tip = Label(panel, "Tip", string.Empty, 16);
        Place(tip.rectTransform, new Vector2(0, 1), new Vector2(20, -118), new Vector2(220, 64));
        // The tip label also starts empty and is handed to SwitchText together with the entries it
        // shows.
        var tips = tip.gameObject.AddComponent<SwitchText>();
        tips.Text = tip;
        tips.TextToChange = ["Tip_1", "Tip_2", "Tip_3"];

        var path = new GameObject("Progress", typeof(RectTransform)).GetComponent<RectTransform>()!;
        path.transform.SetParent(panel.transform, false);
        Place(path, new Vector2(0, 1), new Vector2(20, -196), new Vector2(220, 30));
        // Unpacked by position into each step below, so the order here must stay Completed,
        // Locked, CanPlay, CantPlay.
        var colours = (Completed: new Color(0.3f, 0.8f, 0.4f), Locked: new Color(0.35f, 0.37f, 0.42f), CanPlay: Accent, CantPlay: new Color(0.7f, 0.3f, 0.3f));
        // One action per step, and their number sets how many steps are drawn: two completed, one
        // that can be played, one that can't and one locked. At 44 apart the fifth ends at 176 +
        // 30 = 206, within the 220 wide row.
        Action<NavigationDot>[] states = [d => d.SetCompleted(false), d => d.SetCompleted(false), d => d.SetCanPlay(true), d => d.SetCantPlay(false), d => d.SetLocked(false)];
        for (var i = 0; i < states.Length; i++)
        {
            var outline = Image(path, "Step " + i, new Vector2(i * 44, 0), new Vector2(30, 30), Color.white);
            // White, so that a colour set on the image shows unchanged; the inner dot reuses the
            // sprite at 22, inset by 4 in the outline's 30.
            outline.sprite = DotSprite(Color.white);
            var dot = Image(outline.rectTransform, "Dot", new Vector2(4, -4), new Vector2(22, 22), Color.white);
            dot.sprite = outline.sprite;
            var step = outline.gameObject.AddComponent<NavigationDot>();
            (step.Completed, step.Locked, step.CanPlay, step.CantPlay) = colours;
            (step.Dot, step.Outline) = (dot, outline);
            // Runs last, because the state change needs the step's colours and both images to be
            // assigned.
            states[i](step);
        }

        var gridTitle = Label(panel, "Rewards Title", "Tier rewards", 20);
        Place(gridTitle.rectTransform, new Vector2(0, 1), new Vector2(20, -244), new Vector2(220, 28));
        var grid = new GameObject("Rewards", typeof(RectTransform)).GetComponent<RectTransform>()!;
        grid.transform.SetParent(panel.transform, false);
        Place(grid, new Vector2(0, 1), new Vector2(20, -280), new Vector2(220, 0));
        var rows = grid.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = 12;
        rows.childControlWidth = rows.childControlHeight = false;
        rows.childForceExpandWidth = rows.childForceExpandHeight = false;
        var layout = grid.gameObject.AddComponent<LayoutControl>();
        (layout.RawWidth, layout.RawHeight, layout.ElementsPerRaw) = (220f, 50f, 3);
        // Seven rewards at three to a row make rows of 3, 3 and 1. Three rows of 50 with two gaps
        // of 12 are 174 high, so from -280 they end at -454, above the name field at -480.
        for (var i = 0; i < 7; i++)
        {
            var reward = new GameObject("Reward " + i, typeof(RectTransform)).GetComponent<RectTransform>()!;
            reward.sizeDelta = new Vector2(56, 50);
            var image = reward.gameObject.AddComponent<Image>();
            image.sprite = sliced;
            image.type = ImageType.Sliced;
            // The remainder starts the three colours over: reward 3 gets the colour of reward 0.
            image.color = OfferColors[i % OfferColors.Length];
            layout.AddElement(reward);
        }

        var field = new GameObject("Crew Name", typeof(RectTransform)).GetComponent<RectTransform>()!;
        field.transform.SetParent(panel.transform, false);
        Place(field, new Vector2(0, 1), new Vector2(20, -480), new Vector2(220, 44));
        var box = field.gameObject.AddComponent<Image>();
        box.sprite = sliced;
        box.type = ImageType.Sliced;
        var input = field.gameObject.AddComponent<InputField>();
        var placeholder = Label(field, "Placeholder", "Crew name", 20);
        Stretch(placeholder.rectTransform, 12);
        placeholder.alignment = TextAnchor.MiddleLeft;
        placeholder.color = new Color(0.5f, 0.5f, 0.5f);
        var text = Label(field, "Text", string.Empty, 20);
        Stretch(text.rectTransform, 12);
        text.alignment = TextAnchor.MiddleLeft;
        text.color = Color.black;
        // The field needs separate labels for typed text and placeholder, so both are created
        // before they are wired here.
        input.textComponent = text;
        input.placeholder = placeholder;
        input.characterLimit = 16;
        field.gameObject.AddComponent<InputFieldValidation>().mainInputField = input;
    }

    /// <summary>
    /// Draws a round dot with a soft edge in the given colour. A call creates a new texture, so
    /// callers keep the sprite when they need it twice.
    /// </summary>
    static Sprite DotSprite(Color color)
    {
        const int size = 16;
        var texture = new Texture2D(size, size) { name = "Dot" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Pixel indices run from 0 to 15, so the middle of the tile is at 7.5 on both
                // axes.
                var distance = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f));
                // Alpha is 8 minus the distance, held between 0 and 1: full up to 7 from the
                // centre, half at 7.5 and clear from 8 on, so the corners, about 10.6 away,
                // vanish.
                texture.SetPixel(x, y, color with { a = MathUtil.Clamp01(8f - distance) });
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f)!;
    }
}
