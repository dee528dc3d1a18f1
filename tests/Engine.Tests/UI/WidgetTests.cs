/*
 * Drives toggles, sliders, text fields, dropdowns, buttons and scroll views through simulated
 * input and checks their values and events. A test builds the widget, runs a frame where the
 * pointer needs it in place, then clicks, drags, types or scrolls through UITest and its input
 * simulator. Input is queued on the simulator and takes effect in the next Tick, so results are
 * read after a frame. Pointer positions are screen pixels on the 800 by 600 screen, and
 * MakeScrollView prepares the tree that the scrolling tests share.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : UITest
{
    /// <summary>
    /// The middle of the 800 by 600 screen that UITest sets, where a rect with default anchors and
    /// position is centred.
    /// </summary>
    static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void Toggles_in_a_group_leave_only_one_on()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The toggles are centred at X 300, 400 and 500 and are 50 wide, so a click 100 to the
            // right of the centre hits only the third.
            var rect = MakeRect(canvas.transform, $"Toggle {i}", new Vector2(50, 50), new Vector2(-100 + 100 * i, 0));
            Add<Image>(rect);
            toggles[i] = Add<Toggle>(rect);
            toggles[i].group = group;
        }
        Tick();
        // No toggle was switched on by the test: the group itself turns the first one on, since it
        // does not yet allow none.
        Assert.True(toggles[0].isOn);
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by its lambdas, which would report 3 for any
            // toggle; the copy keeps each listener's own index.
            var index = i;
            toggles[i].onValueChanged.AddListener(on => changes.Add((index, on)));
        }

        Click(Centre + new Vector2(100, 0));
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        // The order matters: the toggle that goes off reports before the one that was clicked.
        Assert.Equal([(0, false), (2, true)], changes);

        Click(Centre + new Vector2(100, 0));
        // Clicking the toggle that is already on leaves it on, because the group would otherwise
        // have none. The same click turns it off once allowSwitchOff is set.
        Assert.True(toggles[2].isOn);

        group.allowSwitchOff = true;
        Click(Centre + new Vector2(100, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var track = MakeRect(canvas.transform, "Slider", new Vector2(200, 20));
        Add<Image>(track);
        var slider = Add<Slider>(track);
        var area = MakeRect(track.transform, "Fill Area", default);
        Stretch(area);
        var fill = MakeRect(area.transform, "Fill", default);
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        Tick();

        Click(new Vector2(300 + 150, 300));
        // The track runs from X 300 to 500, so 450 is three quarters along and gives 7.5 of 10.
        // The fill shows the same fraction through its anchor, which is why its rect needs no size
        // of its own.
        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.anchorMax);

        slider.wholeNumbers = true;
        Drag(new Vector2(320, 300), new Vector2(340, 300));
        // The drag ends 40 along the 200 wide track, a fifth of the range from 0 to 10.
        Assert.Equal(2f, slider.value);
        Assert.Equal(2f, values[^1]);
    }

    [Fact]
    public void A_text_field_validates_typing_and_ends_the_edit()
    {
        var system = MakeEventSystem();
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Field", new Vector2(200, 40));
        Add<Image>(rect);
        var field = Add<InputField>(rect);
        var label = Add<Text>(MakeRect(rect.transform, "Text", new Vector2(180, 30)));
        field.textComponent = label;
        field.contentType = ContentType.IntegerNumber;
        field.characterLimit = 4;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        Tick();

        Click(Centre);
        Assert.True(field.isFocused);
        input.Type("-1a2.345");
        Tick();
        // The letter and the point are refused and do not count towards the limit, so minus, 1, 2
        // and 3 fill the four places and the 4 and 5 are dropped.
        Assert.Equal("-123", field.text);
        Assert.Equal("-123", label.text);

        input.PressKey(UIKey.Backspace);
        // Each key gets a frame of its own, so the character is gone before Submit ends the edit
        // with "-12".
        Tick();
        input.PressKey(UIKey.Submit);
        Tick();
        Assert.Equal("-12", field.text);
        Assert.Equal(["-12"], ended);
        Assert.False(field.isFocused);

        field.ActivateInputField();
        input.Type("9");
        Tick();
        input.PressKey(UIKey.Cancel);
        Tick();
        // Cancel throws away the 9 typed in this edit and brings back the text from its start,
        // while the field stays the selected object.
        Assert.Equal("-12", field.text);
        Assert.Equal(system.currentSelectedGameObject, field.gameObject);
    }

    [Theory]
    [InlineData(ContentType.Alphanumeric, "a b-1_", "ab1")]
    [InlineData(ContentType.DecimalNumber, "1.2.3", "1.23")]
    [InlineData(ContentType.Name, "john o'neil", "John O'neil")]
    [InlineData(ContentType.EmailAddress, "a@b@c..d", "a@bc.d")]
    [InlineData(ContentType.Pin, "12ab34", "1234")]
    public void Content_types_accept_only_their_characters(ContentType type, string typed, string kept)
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var field = Add<InputField>(MakeRect(canvas.transform, "Field", new Vector2(200, 40)));
        field.contentType = type;
        field.ActivateInputField();
        input.Type(typed);

        Tick();

        // Refused characters are skipped and typing goes on after them: "1.2.3" loses only its
        // second point, and the email case loses its second at sign and the doubled dot.
        Assert.Equal(kept, field.text);
    }

    [Fact]
    public void The_validation_hook_decides_each_character()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var field = Add<InputField>(MakeRect(canvas.transform, "Field", new Vector2(200, 40)));
        // Returning the null character refuses the input. The index is the place the character
        // would take, so it stays at 3 after "ABC" and d, e and f are refused in turn.
        field.onValidateInput = (_, index, c) => index < 3 ? char.ToUpperInvariant(c) : '\0';
        field.ActivateInputField();
        input.Type("abcdef");

        Tick();

        Assert.Equal("ABC", field.text);
    }

    [Fact]
    public void A_dropdown_opens_a_list_and_choosing_sets_the_value()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Dropdown", new Vector2(200, 40), new Vector2(0, 100));
        Add<Image>(rect);
        var dropdown = Add<Dropdown>(rect);
        dropdown.captionText = Add<Text>(MakeRect(rect.transform, "Label", new Vector2(180, 30)));
        var template = Add<Text>(MakeRect(rect.transform, "Item Template", new Vector2(180, 30)));
        (template.fontSize, template.color, template.alignment) = (22, Color.red, TextAnchor.MiddleRight);
        // The hidden template only lends its style; the rows are separate texts, found below by
        // their own name.
        template.gameObject.SetActive(false);
        dropdown.itemText = template;
        dropdown.AddOptions(["Low", "High", "Full"]);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        Tick();

        Click(Centre + new Vector2(0, 100));
        Assert.True(dropdown.IsExpanded);
        var items = GameObject.FindObjectsOfType<Text>().Where(t => t.gameObject.name == "Item Label").ToList();
        Assert.Equal(3, items.Count);
        // Size, colour and alignment differ from one another and were set on the template alone,
        // so matching values show that the rows take their style from it.
        Assert.All(items, t => Assert.Equal((22, Color.red, TextAnchor.MiddleRight), (t.fontSize, t.color, t.alignment)));
        Tick();
        // Rows of 36 hang under the dropdown, whose bottom is at 380.
        Click(new Vector2(400, 380 - 36 * 2 - 18));

        // The click was at Y 380 - 72 - 18 = 290, the middle of the third row, whose index is 2.
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Full", dropdown.captionText!.text);
        Assert.Equal([2], chosen);
        Assert.False(dropdown.IsExpanded);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_while_it_and_its_groups_are_interactable(bool buttonInteractable, bool groupInteractable, int clicks)
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var panel = MakeRect(canvas.transform, "Panel", new Vector2(300, 300));
        // The group sits on the parent panel and not on the button, so the button has to take its
        // ancestors into account.
        Add<CanvasGroup>(panel).interactable = groupInteractable;
        var rect = MakeRect(panel.transform, "Button", new Vector2(100, 100));
        Add<Image>(rect);
        var button = Add<Button>(rect);
        button.interactable = buttonInteractable;
        var count = 0;
        void Count() => count++;
        button.onClick.AddListener(Count);
        // This listener throws on a click, yet the test goes on to its assertions, so the
        // exception must not escape from the event into the frame.
        button.onClick.AddListener(() => throw new InvalidOperationException("a broken listener"));
        Tick();

        Click(Centre);

        Assert.Equal(clicks, count);
        // Passing Count again makes a new delegate that equals the one added, which is how the
        // listener is found. The throwing one remains.
        button.onClick.RemoveListener(Count);
        Assert.Equal(1, button.onClick.listenerCount);
    }

    /// <summary>
    /// The content is 1000 high in a view of 200, which leaves 800 to scroll. Anchor and pivot are
    /// both at the top, so a content Y of 0 shows the top and 800 the bottom. The frame at the end
    /// lets the view take up its settings before a test uses it.
    /// </summary>
    ScrollRect MakeScrollView(MovementType movement)
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var view = MakeRect(canvas.transform, "View", new Vector2(200, 200));
        Add<Image>(view);
        var scroll = Add<ScrollRect>(view);
        var content = MakeRect(view.transform, "Content", new Vector2(200, 1000), default, new Vector2(0.5f, 1));
        content.pivot = new Vector2(0.5f, 1);
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        Tick();
        return scroll;
    }

    [Fact]
    public void Normalized_position_runs_from_the_bottom_to_the_top()
    {
        var scroll = MakeScrollView(MovementType.Elastic);

        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, scroll.content!.anchoredPosition.Y, 2);
        scroll.verticalNormalizedPosition = 0.25f;
        // A quarter from the bottom is three quarters from the top, and 0.75 of the 800 range is
        // 600.
        Assert.Equal(600f, scroll.content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void An_elastic_view_gives_at_the_edge_and_springs_back()
    {
        var scroll = MakeScrollView(MovementType.Elastic);

        Drag(Centre, Centre + new Vector2(0, -150));
        // Read before the extra frames run, while the content is still pulled past the top edge.
        var pulled = scroll.content!.anchoredPosition.Y;
        Tick(60);

        // The content gives way by at least 1 but by no more than the pointer's 150; after one
        // second of frames it must be back at the edge.
        Assert.InRange(pulled, -150f, -1f);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_clamped_view_stops_at_the_edge_and_a_flick_keeps_moving_then_slows()
    {
        var scroll = MakeScrollView(MovementType.Clamped);

        Drag(Centre, Centre + new Vector2(0, -150));
        Assert.Equal(0f, scroll.content!.anchoredPosition.Y, 3);

        // Two steps of 50 make a quick movement, so the content still has speed when the pointer
        // is let go.
        Drag(Centre, Centre + new Vector2(0, 100), steps: 2);
        var released = scroll.content.anchoredPosition.Y;
        var speed = scroll.velocity.Y;
        Tick(10);
        Assert.True(speed > 0 && scroll.content.anchoredPosition.Y > released, $"velocity {speed}");
        Assert.True(scroll.velocity.Y < speed);
        Tick(300);
        // The comparison is exact, so after five seconds of frames the speed must have been
        // brought to zero and not merely have become small.
        Assert.Equal(0f, scroll.velocity.Y);
    }

    [Fact]
    public void The_scroll_wheel_moves_the_content()
    {
        var scroll = MakeScrollView(MovementType.Clamped);
        // Out of the box a notch moves about a line of text: the wheel reports notches, not pixels.
        input.SetPointer(-1, Centre, false, new Vector2(0, -1));
        Tick();
        // Turning the wheel down has a negative Y and moves the content up, so its position grows.
        // The wide range leaves the default sensitivity some freedom.
        Assert.InRange(scroll.content!.anchoredPosition.Y, 20f, 80f);

        scroll.scrollSensitivity = 30;
        scroll.content.anchoredPosition = Vector2.Zero;
        input.SetPointer(-1, Centre, false, new Vector2(0, -2));
        Tick();

        // Two notches at a sensitivity of 30 move 60, counted from the position reset to zero
        // above.
        Assert.Equal(60f, scroll.content.anchoredPosition.Y, 3);
    }
}
