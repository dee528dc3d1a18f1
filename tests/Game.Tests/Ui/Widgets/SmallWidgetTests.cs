/*
 * Covers small independent UI helpers: row layout, name filtering, page addresses, screen scaling,
 * field matching, simple animations, an extra vertex channel and touch blocking. A test usually
 * opens an EngineSandbox, puts one component on a new GameObject, ticks a few frames and compares
 * the visible result; the name filter is a plain static call and needs no engine. Frames of zero
 * length let components start and update without moving time, so the timed tests can choose
 * exactly when they sample.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI;

public class SmallWidgetTests
{
    [Fact]
    public void Every_third_element_opens_a_new_row_and_the_grid_grows_by_a_row_height()
    {
        using var sandbox = new EngineSandbox();
        var grid = new GameObject("Grid", typeof(RectTransform)).AddComponent<LayoutControl>();
        grid.RawWidth = 600f;
        grid.RawHeight = 100f;
        grid.ElementsPerRaw = 3;
        var elements = Enumerable.Range(0, 7).Select(i => new GameObject("E" + i, typeof(RectTransform)).GetComponent<RectTransform>()!).ToList();
        elements.ForEach(grid.AddElement);

        // Seven elements at three per row fill rows of 3, 3 and 1, so elements 0, 3 and 6 are the
        // first of their rows.
        Assert.Equal(["Raw_0", "Raw_1", "Raw_2"], new[] { 0, 3, 6 }.Select(i => elements[i].parent!.gameObject.name));
        Assert.Equal("Raw_0", elements[2].parent!.gameObject.name);
        // Three rows of 100 plus 24 units of further height.
        Assert.Equal(324f, grid.GetComponent<RectTransform>()!.sizeDelta.Y);

        // The children must be gone at once, with no frame in between, and the row numbers start
        // again from 0.
        grid.Clear();
        Assert.Equal(0, grid.transform.childCount);
        grid.AddElement(new GameObject("Again", typeof(RectTransform)).GetComponent<RectTransform>()!);
        Assert.Equal("Raw_0", grid.transform.GetChild(0).gameObject.name);
    }

    /// <summary>
    /// The filter returns the typed character to keep it and '\0' to drop it. Letters are not
    /// limited to ASCII, as the accented and Cyrillic rows show.
    /// </summary>
    [Theory]
    [InlineData(' ', false)]
    [InlineData('@', false)]
    [InlineData('-', false)]
    [InlineData('é', true)]
    [InlineData('Ж', true)]
    [InlineData('7', true)]
    [InlineData('.', true)]
    [InlineData('_', true)]
    public void A_name_field_keeps_letters_digits_dots_and_underscores_only(char typed, bool kept)
    {
        Assert.Equal(kept ? typed : '\0', InputFieldValidation.Filter("Ab", 2, typed));
    }

    /// <summary>
    /// Without translation the code is ignored and no suffix is added. With it, a listed code is
    /// put in upper case, so "de" gives "-DE.html", while a missing or unlisted code is replaced by
    /// EN and never becomes part of the address.
    /// </summary>
    [Theory]
    [InlineData(false, "EN", "https://heist-game.example/help")]
    [InlineData(true, "de", "https://heist-game.example/help-DE.html")]
    [InlineData(true, "../../evil", "https://heist-game.example/help-EN.html")]
    [InlineData(true, null, "https://heist-game.example/help-EN.html")]
    public void A_translated_page_takes_only_a_language_the_site_lists(bool translate, string? code, string address)
    {
        using var sandbox = new EngineSandbox();
        Application.contentPath = RepositoryPaths.Content;
        var page = new GameObject("Help").AddComponent<OpenUrlPage>();
        page.urlToOpen = "/help";
        page.Translate = translate;
        Assert.Equal(address, page.Address(MenuWebPages.Current, code));
    }

    /// <summary>
    /// The stretch is the aspect ratio over 16:9: 2340 / 1080 is 2.1667, and divided by 1.7778
    /// gives 1.21875. 1334 x 750 is a hair wider than 16:9 and still counts as normal. 1944 x 1080,
    /// a ratio of 1.8, already matches by height but is not stretched, so the two effects start at
    /// different ratios.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1.21875f, 1f)]
    [InlineData(1920, 1080, 1f, 0f)]
    [InlineData(1944, 1080, 1f, 1f)]
    [InlineData(1334, 750, 1f, 0f)]
    public void Wide_screens_stretch_the_row_and_match_the_canvas_by_height(int width, int height, float stretch, float match)
    {
        using var sandbox = new EngineSandbox();
        EngineSandbox.SetScreenSize(width, height);
        var row = new GameObject("Row", typeof(RectTransform));
        var badge = new GameObject("Badge", typeof(RectTransform));
        badge.transform.SetParent(row.transform, false);
        row.AddComponent<ScaleUiElements>().TransformsToScaleDown.Add(badge.transform);
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Neither 0 nor 1, so both expected results prove that the component wrote the value.
        scaler.matchWidthOrHeight = 0.5f;
        canvas.AddComponent<SetCanvasScaleMatch>();
        EngineSandbox.Tick(1, 0f);

        Assert.Equal(stretch, row.transform.localScale.X, 5);
        // The badge is scaled by the inverse of its row, here 1 / 1.21875 or about 0.82, and so
        // keeps its own shape on a stretched row.
        Assert.Equal(1f, row.transform.localScale.X * badge.transform.localScale.X, 5);
        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    /// <summary>
    /// Two empty fields agree as well, and the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("secret", "secret", true)]
    [InlineData("secret", "secreT", false)]
    public void The_confirm_button_works_only_while_both_fields_agree(string first, string second, bool match)
    {
        using var sandbox = new EngineSandbox();
        InputField Field(string name) => new GameObject(name, typeof(RectTransform)).AddComponent<InputField>();
        var matcher = new GameObject("Matcher").AddComponent<ValueMatcher>();
        (matcher.ValueToMatch1, matcher.ValueToMatch2) = (Field("A"), Field("B"));
        matcher.TextToShow = new GameObject("Warning", typeof(RectTransform)).AddComponent<Text>();
        matcher.ButtonToControl = new GameObject("Confirm", typeof(RectTransform)).AddComponent<Button>();
        // This frame runs before the texts are set, so the second one must notice the change; the
        // result cannot come from a check made only at the start.
        EngineSandbox.Tick(1, 0f);
        matcher.ValueToMatch1.text = first;
        matcher.ValueToMatch2.text = second;
        EngineSandbox.Tick(1, 0f);
        Assert.Equal((match, !match), (matcher.ButtonToControl.interactable, matcher.TextToShow.enabled));
    }

    [Fact]
    public void The_waiting_dots_loop_through_four_frames_every_two_seconds()
    {
        using var sandbox = new EngineSandbox();
        var dots = new GameObject("Dots", typeof(RectTransform)).AddComponent<AnimateText>();
        dots.Text = dots.gameObject.AddComponent<Text>();
        var frames = new List<string>();
        EngineSandbox.Tick(1, 0f);
        // A quarter second of offset puts the readings at 0.25, 0.75, 1.25, 1.75 and 2.25 s, in
        // the middle of each half-second step. The fifth reading is the first step again.
        EngineSandbox.Tick(1, 0.25f);
        for (var i = 0; i < 5; i++)
        {
            frames.Add(dots.Text.text);
            EngineSandbox.Tick(2, 0.25f);
        }
        Assert.Equal(["   ", ". ", ". .", ". . .", "   "], frames);
    }

    /// <summary>
    /// The row index counts down from 7 to 0, and only then does the column go up by one and the
    /// row return to 7. The first call already moves on, so the first pair is (0, 6) and not (0,
    /// 7).
    /// </summary>
    [Fact]
    public void The_frame_sheet_steps_down_a_column_then_on_to_the_next()
    {
        using var sandbox = new EngineSandbox();
        var sheet = new GameObject("Sheet").AddComponent<AnimateMaterial>();
        var offsets = new List<(int, int)>();
        for (var i = 0; i < 10; i++)
        {
            sheet.NextFrame();
            offsets.Add((sheet.columns, sheet.raws));
        }
        Assert.Equal([(0, 6), (0, 5), (0, 4), (0, 3), (0, 2), (0, 1), (0, 0), (1, 7), (1, 6), (1, 5)], offsets);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(-500f, false)]
    public void An_effect_runs_only_while_its_element_overlaps_the_screen(float x, bool on)
    {
        using var sandbox = new EngineSandbox();
        var effect = new GameObject("Effect", typeof(RectTransform));
        effect.GetComponent<RectTransform>()!.sizeDelta = new Vector2(100f, 100f);
        // With a width of 100, an element at -500 ends far left of the screen, while one at 100
        // lies at least partly on it.
        effect.transform.position = new Vector3(x, 300f, 0f);
        var group = effect.AddComponent<CanvasGroup>();
        var turnOff = effect.AddComponent<TurnOffCanvasGroup>();
        turnOff.ElementCavasGroup = group;
        EngineSandbox.Tick(1, 0f);
        Assert.Equal((on ? 1f : 0f, on), (group.alpha, group.blocksRaycasts));
    }

    [Fact]
    public void The_glow_and_the_pulse_stay_in_their_alpha_bands()
    {
        using var sandbox = new EngineSandbox();
        var glow = new GameObject("Glow", typeof(RectTransform));
        var glowImage = glow.AddComponent<Image>();
        var anim = glow.AddComponent<AlphaAnim>();
        anim.Speed = 180f;
        anim.Multiplier = 0.8f;
        var pulse = new GameObject("Pulse", typeof(RectTransform)).AddComponent<PulsatingImage>();
        pulse.Image = pulse.gameObject.AddComponent<Image>();
        pulse.PulsatingSpeed = 1f;
        var glows = new List<float>();
        var pulses = new List<float>();
        // Sixteen samples, 0.25 s apart, cover 4 s. The checks need some samples to hit the top
        // and bottom of each band to three decimals, so other speeds or frame lengths may miss
        // them. The glow's band runs from half of Multiplier up to Multiplier.
        for (var i = 0; i < 16; i++)
        {
            EngineSandbox.Tick(1, 0.25f);
            glows.Add(glowImage.color.a);
            pulses.Add(pulse.Image.color.a);
        }
        Assert.Equal(0.4f, glows.Min(), 3);
        Assert.Equal(0.8f, glows.Max(), 3);
        Assert.Equal(0.2f, pulses.Min(), 3);
        Assert.Equal(1f, pulses.Max(), 3);
    }

    /// <summary>
    /// The place is stored in uv1, from (0, 0) at the bottom left to (1, 1) at the top right. For
    /// this 80 x 40 rectangle the corner at (-40, -20) from the centre gives -0.5 + 0.5 = 0 on both
    /// axes. Other image types leave uv1 at zero.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, true)]
    [InlineData(ImageType.Sliced, true)]
    [InlineData(ImageType.Filled, false)]
    public void A_simple_or_sliced_image_marks_each_corner_with_its_place_in_the_rectangle(ImageType type, bool marked)
    {
        using var sandbox = new EngineSandbox();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = new GameObject("Tinted", typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.SetParent(canvas.transform, false);
        rect.sizeDelta = new Vector2(80f, 40f);
        var image = rect.gameObject.AddComponent<Image>();
        // The border of 8 on every side is what gives the sliced image its inner corners.
        image.sprite = Sprite.Create(new Texture2D(32, 32), new Rect(0, 0, 32, 32), new Vector2(0.5f), 100f, new Vector4(8f));
        image.type = type;
        rect.gameObject.AddComponent<CustomImage>();

        EngineSandbox.Tick(1, 0f);

        // The draw list is static, so the batch is picked by its canvas.
        var drawn = UIDrawList.batches.Single(b => b.canvas == canvas).vertices.ToArray();
        Assert.NotEmpty(drawn);
        var centre = new Vector2(rect.position.X, rect.position.Y);
        foreach (var v in drawn)
        {
            var place = marked ? (v.position - centre) / rect.sizeDelta + new Vector2(0.5f) : Vector2.Zero;
            Assert.Equal(place.X, v.uv1.X, 3);
            Assert.Equal(place.Y, v.uv1.Y, 3);
        }
        // The slices' inner corners lie inside the rectangle, not on its edge.
        Assert.Equal(type == ImageType.Sliced, drawn.Any(v => v.uv1.X is > 0.01f and < 0.99f));
    }

    /// <summary>
    /// Covers both an original setting of on and off, because showing the element must bring back
    /// the old value and not simply switch touches on. Hiding the parent counts too, since a child
    /// of an inactive object is inactive in the hierarchy.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_hidden_element_takes_no_touches_and_takes_them_again_as_before_once_shown(bool sceneTarget, bool hideParent)
    {
        using var sandbox = new EngineSandbox();
        var panel = new GameObject("Panel", typeof(RectTransform));
        var element = new GameObject("Arrow", typeof(RectTransform));
        element.transform.SetParent(panel.transform, false);
        var image = element.AddComponent<Image>();
        image.raycastTarget = sceneTarget;
        element.AddComponent<IgnoreUiRaycastWhenInactive>();
        var hidden = hideParent ? panel : element;

        hidden.SetActive(false);
        // No frame is ticked, so the change has to happen during SetActive itself.
        Assert.False(image.raycastTarget);

        hidden.SetActive(true);
        Assert.Equal(sceneTarget, image.raycastTarget);
    }
}
