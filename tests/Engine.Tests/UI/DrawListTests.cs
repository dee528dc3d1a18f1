/*
 * Checks what UIDrawList holds after a frame: one batch per canvas with its vertices, glyphs and
 * commands, and a batch for world sprites. Tests build a small scene with the inherited helpers,
 * call Tick and read the batch through BatchOf. Much of the code guards reuse: walkCount rises
 * when a canvas is gone through again, and version rises only when its draw list is made anew.
 * Tests of reuse first tick until the scene has settled, or layout and first use would be counted
 * as changes.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests : UITest
{
    /// <summary>
    /// Adds an image of six vertices, two triangles, centred on its parent unless a position is
    /// given. Tests count in sixes, so vertices[6] is the first corner of the second image.
    /// </summary>
    static Image MakeImage(Transform parent, string name, Vector2 size, Color color, Vector2 position = default)
    {
        var rect = MakeRect(parent, name, size, position);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// Single throws when a canvas has no batch or more than one, so each use also checks that
    /// there is exactly one.
    /// </summary>
    static CanvasBatch BatchOf(Canvas canvas) => UIDrawList.batches.Single(b => b.canvas == canvas);

    /// <summary>
    /// The canvas with the higher sorting order is made first, so creation order cannot pass for
    /// sort order. Within a canvas, later siblings come later in the vertices and so draw on top.
    /// </summary>
    [Fact]
    public void Canvases_draw_in_sort_order_and_children_in_sibling_order()
    {
        var late = MakeCanvas("Late", sortingOrder: 10);
        var early = MakeCanvas("Early", sortingOrder: -1);
        MakeImage(late.transform, "A", new Vector2(10, 10), Color.red);
        var b = MakeImage(late.transform, "B", new Vector2(10, 10), Color.green);
        MakeImage(early.transform, "C", new Vector2(10, 10), Color.blue);

        Tick();
        Assert.Equal([early, late], UIDrawList.batches.Select(x => x.canvas));
        var vertices = BatchOf(late).vertices;
        Assert.Equal(12, vertices.Length);
        Assert.Equal(new Color32(255, 0, 0, 255), vertices[0].color);
        Assert.Equal(new Color32(0, 255, 0, 255), vertices[6].color);

        b.transform.SetAsFirstSibling();
        Tick();
        Assert.Equal(new Color32(0, 255, 0, 255), BatchOf(late).vertices[0].color);
    }

    /// <summary>
    /// Runs in two stages: an idle frame must leave the version alone, then one change must alter
    /// the picture. The second stage catches a kind of change that fails to mark the canvas, which
    /// would leave a stale picture on screen.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("resize")]
    [InlineData("colour")]
    [InlineData("group alpha")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("sibling order")]
    [InlineData("reparent")]
    [InlineData("destroy")]
    [InlineData("fade")]
    [InlineData("screen size")]
    public void An_unchanged_canvas_keeps_its_draw_list_and_any_change_shows_after_it(string change)
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas.transform, "Group", new Vector2(200, 200));
        var canvasGroup = Add<CanvasGroup>(group);
        var a = MakeImage(group, "A", new Vector2(10, 10), Color.red);
        MakeImage(group, "B", new Vector2(10, 10), Color.green, new Vector2(30, 0));
        var other = MakeRect(canvas.transform, "Other", new Vector2(50, 50), new Vector2(-100, 0));
        Tick();
        Tick();
        var version = BatchOf(canvas).version;
        // Joins positions and colours into one string, a snapshot that later frames cannot alter.
        string Picture() => string.Join(";", BatchOf(canvas).vertices.ToArray().Select(v => $"{v.position}{v.color}"));
        var before = Picture();
        Tick();
        Assert.Equal(version, BatchOf(canvas).version);

        switch (change)
        {
            case "move": a.rectTransform.anchoredPosition += new Vector2(5, 0); break;
            case "resize": a.rectTransform.sizeDelta = new Vector2(20, 20); break;
            case "colour": a.color = Color.blue; break;
            case "group alpha": canvasGroup.alpha = 0.5f; break;
            case "deactivate": a.gameObject.SetActive(false); break;
            case "disable": a.enabled = false; break;
            case "sibling order": a.transform.SetAsLastSibling(); break;
            case "reparent": a.transform.SetParent(other, false); break;
            case "destroy": EngineObject.Destroy(a.gameObject); break;
            case "fade": a.CrossFadeColor(Color.blue, 1f, true, true); break;
            default: Screen.SetSize(400, 300); break;
        }
        // Destruction takes effect at the end of the frame, after it drew.
        Tick(2);
        var after = Picture();
        Tick();

        Assert.NotEqual(before, after);
        // A fade of 1 s is still running after these few frames, so one more frame must change the
        // picture again without any new call.
        if (change == "fade")
            Assert.NotEqual(after, Picture());
    }

    /// <summary>
    /// The second canvas is never touched, so its walk count and vertices must stay the same in all
    /// rows. The last three rows change objects with no canvas above them, which must not make the
    /// first canvas walk either.
    /// </summary>
    [Theory]
    [InlineData("colour under the first", true)]
    [InlineData("switch off under the first", true)]
    [InlineData("object outside switched off", false)]
    [InlineData("behaviour outside enabled", false)]
    [InlineData("object outside re-parented", false)]
    public void A_change_walks_only_the_canvas_it_is_under(string change, bool firstWalks)
    {
        var first = MakeCanvas("First");
        var second = MakeCanvas("Second", sortingOrder: 1);
        var image = MakeImage(first.transform, "A", new Vector2(10, 10), Color.red);
        MakeImage(second.transform, "B", new Vector2(10, 10), Color.green);
        var enemy = new GameObject("Enemy");
        var part = new GameObject("Part");
        part.transform.SetParent(enemy.transform);
        var source = part.AddComponent<AudioSource>();
        // Starts switched off, so that enabling it later is a real change.
        source.enabled = false;
        var elsewhere = new GameObject("Elsewhere");
        Tick(2);
        var (firstWalks0, secondWalks0) = (BatchOf(first).walkCount, BatchOf(second).walkCount);
        var secondPicture = BatchOf(second).vertices.ToArray();

        switch (change)
        {
            case "colour under the first": image.color = Color.blue; break;
            case "switch off under the first": image.gameObject.SetActive(false); break;
            case "object outside switched off": part.SetActive(false); break;
            case "behaviour outside enabled": source.enabled = true; break;
            default: part.transform.SetParent(elsewhere.transform); break;
        }
        Tick();

        Assert.Equal(firstWalks ? firstWalks0 + 1 : firstWalks0, BatchOf(first).walkCount);
        Assert.Equal(secondWalks0, BatchOf(second).walkCount);
        Assert.Equal(secondPicture, BatchOf(second).vertices.ToArray());
    }

    /// <summary>
    /// The resized panel belongs to the root canvas, while the image that stretches with it is
    /// drawn in the nested canvas's own batch. Marking only the canvas directly above the change
    /// would leave the nested one with its old size.
    /// </summary>
    [Fact]
    public void A_nested_canvas_laid_out_in_its_parent_redraws_when_the_parent_resizes()
    {
        var root = MakeCanvas("Root");
        var panel = MakeRect(root.transform, "Panel", new Vector2(200, 200));
        var nestedRect = MakeRect(panel, "Nested", default);
        Stretch(nestedRect);
        var nested = Add<Canvas>(nestedRect);
        nested.overrideSorting = true;
        // Both the nested rect and its image are stretched, so a new panel size passes through two
        // levels before it reaches the vertices.
        Stretch(MakeImage(nestedRect, "Fill", default, Color.red).rectTransform);
        Tick(2);
        var before = BatchOf(nested).vertices.ToArray();

        panel.sizeDelta = new Vector2(300, 300);
        Tick();

        Assert.NotEqual(before, BatchOf(nested).vertices.ToArray());
    }

    /// <summary>
    /// Neighbours with the same texture share a command: 6 + 6 = 12 vertices for the first two
    /// images. The last image has no texture either but gets its own command, since joining it to
    /// the first run would draw it beneath the textured image and the text.
    /// </summary>
    [Fact]
    public void Graphics_batch_by_texture_and_text_breaks_the_run()
    {
        var canvas = MakeCanvas();
        var texture = new Texture2D(8, 8);
        MakeImage(canvas.transform, "Plain 1", new Vector2(10, 10), Color.white);
        MakeImage(canvas.transform, "Plain 2", new Vector2(10, 10), Color.white);
        var textured = MakeImage(canvas.transform, "Textured", new Vector2(10, 10), Color.white);
        textured.sprite = Sprite.Create(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        var label = Add<Text>(MakeRect(canvas.transform, "Label", new Vector2(100, 30)));
        label.text = "Hi";
        MakeImage(canvas.transform, "Plain 3", new Vector2(10, 10), Color.white);

        Tick();

        var commands = BatchOf(canvas).commands.ToArray();
        // For glyph commands the count is in glyphs, not vertices: 2 for "Hi".
        Assert.Equal(
            [(UIDrawKind.Triangles, null, 12), (UIDrawKind.Triangles, texture, 6), (UIDrawKind.Glyphs, null, 2), (UIDrawKind.Triangles, (Texture2D?)null, 6)],
            commands.Select(c => (c.kind, c.texture, c.count)));
    }

    [Fact]
    public void A_rect_mask_clips_and_culls_what_lies_outside_it()
    {
        var canvas = MakeCanvas();
        var window = MakeRect(canvas.transform, "Window", new Vector2(100, 100));
        Add<RectMask2D>(window);
        MakeImage(window.transform, "Inside", new Vector2(50, 50), Color.red);
        // Covers 275 to 325 above the window's centre, while the window reaches only 50, so it is
        // dropped altogether.
        MakeImage(window.transform, "Outside", new Vector2(50, 50), Color.green, new Vector2(0, 300));
        MakeImage(canvas.transform, "Unclipped", new Vector2(50, 50), Color.blue);

        Tick();

        var batch = BatchOf(canvas);
        var commands = batch.commands.ToArray();
        Assert.Equal(2, commands.Length);
        Assert.True(commands[0].clipped);
        // A window of 100 by 100 in the middle of an 800 by 600 screen starts at 400 - 50 = 350
        // and 300 - 50 = 250.
        Assert.Equal(new Rect(350, 250, 100, 100), commands[0].clip);
        Assert.Equal(6, commands[0].count);
        // The unclipped image could share a texture run with the first, but a different clip needs
        // a command of its own.
        Assert.False(commands[1].clipped);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_and_nested_groups_combine_unless_they_ignore_parents()
    {
        var canvas = MakeCanvas();
        var outer = MakeRect(canvas.transform, "Outer", new Vector2(100, 100));
        Add<CanvasGroup>(outer).alpha = 0.5f;
        var inner = MakeImage(outer.transform, "Inner", new Vector2(10, 10), Color.white);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;

        Tick();
        // 0.5 * 0.5 * 255 = 63.75, rounded to 64. Once the inner group ignores its parents, 0.5 *
        // 255 = 127.5 gives 128.
        Assert.Equal(64, BatchOf(canvas).vertices[0].color.a);

        innerGroup.ignoreParentGroups = true;
        Tick();
        Assert.Equal(128, BatchOf(canvas).vertices[0].color.a);

        innerGroup.alpha = 0f;
        Tick();
        // A fully transparent graphic adds no vertices, yet the canvas keeps its batch, or BatchOf
        // would throw.
        Assert.Equal(0, BatchOf(canvas).vertices.Length);
    }

    // A ticker moving every frame makes every frame walk the canvas, so the panel's unchanged subtree is copied from the
    // walk before; a change deep in it or above it must still show exactly as a walk from scratch draws it.
    [Theory]
    [InlineData("text deep inside")]
    [InlineData("deactivate deep inside")]
    [InlineData("panel moves")]
    [InlineData("panel resizes its stretched row")]
    [InlineData("group alpha above")]
    [InlineData("mask above")]
    [InlineData("plain transform inside moves")]
    [InlineData("row leaves for the other branch")]
    public void A_walk_that_copies_unchanged_subtrees_draws_what_a_walk_from_scratch_draws(string change)
    {
        var canvas = MakeCanvas();
        var ticker = MakeImage(canvas.transform, "Ticker", new Vector2(10, 10), Color.white);
        var panel = MakeRect(canvas.transform, "Panel", new Vector2(200, 100));
        var group = Add<CanvasGroup>(panel);
        var mask = Add<RectMask2D>(panel);
        // The mask is present but off, so that the "mask above" row can switch it on during the
        // test.
        mask.enabled = false;
        var row = MakeImage(panel, "Row", default, Color.green);
        Stretch(row.rectTransform);
        var label = Add<Text>(MakeRect(row.transform, "Label", new Vector2(300, 20)));
        label.text = "Ready";
        // A plain transform between the panel and an image: its move has to reach the image below
        // it, though the node itself is no part of the layout.
        var plain = new GameObject("Plain").transform;
        plain.SetParent(panel, false);
        MakeImage(plain, "Dot", new Vector2(4, 4), Color.blue);
        var other = MakeRect(canvas.transform, "Other", new Vector2(50, 50), new Vector2(-100, 0));
        // Takes in glyphs as well as vertices, since some of the changes show only in the text.
        string Picture()
        {
            var batch = BatchOf(canvas);
            return string.Join(";", batch.vertices.ToArray().Select(v => $"{v.position}{v.color}"))
                + "|" + string.Join(";", batch.glyphs.ToArray().Select(g => $"{(char)g.codepoint}{g.position}{g.color}"));
        }
        void Frame(int frames)
        {
            // Moving the ticker before each tick makes sure that the canvas is walked in every
            // frame, so the panel's subtree is copied and the whole batch is not just kept.
            for (var i = 0; i < frames; i++)
            {
                ticker.rectTransform.anchoredPosition += new Vector2(1, 0);
                Tick();
            }
        }
        Frame(3);
        var before = Picture();

        switch (change)
        {
            case "text deep inside": label.text = "Go"; break;
            case "deactivate deep inside": label.gameObject.SetActive(false); break;
            case "panel moves": panel.anchoredPosition += new Vector2(0, 7); break;
            case "panel resizes its stretched row": panel.sizeDelta = new Vector2(120, 60); break;
            case "group alpha above": group.alpha = 0.5f; break;
            // The panel is shrunk as well, so that the mask has something to cut off.
            case "mask above": panel.sizeDelta = new Vector2(40, 10); mask.enabled = true; break;
            case "plain transform inside moves": plain.localPosition += new Vector3(3, 0, 0); break;
            default: row.transform.SetParent(other, false); break;
        }
        Frame(1);
        var copied = Picture();
        // Dropping the cache of every node, inactive ones included, leaves the next walk nothing
        // to copy. That walk is the reference for the picture taken just before.
        foreach (var node in canvas.GetComponentsInChildren<Transform>(true))
            node.canvasCache = null;
        // Frame moves the ticker on by 1 before it ticks, so this step back puts it where it was
        // for the copied picture. Without it the two pictures would differ by the ticker alone.
        ticker.rectTransform.anchoredPosition -= new Vector2(1, 0);
        Frame(1);

        // Guards against a change that does nothing, for which copied and fresh pictures would
        // agree without proving anything.
        Assert.NotEqual(before, copied);
        Assert.Equal(Picture(), copied);
    }

    // Two panels whose own nodes draw nothing: swapping them moves only copied subtrees, and undoing a move in the
    // frame it was made leaves a walked graphic as it was drawn.
    [Theory]
    [InlineData("panels swap places", true)]
    [InlineData("image recoloured", true)]
    [InlineData("image moved and moved back", false)]
    [InlineData("image switched off", true)]
    public void A_walk_redraws_exactly_when_what_it_met_differs_from_the_walk_before(string change, bool redraws)
    {
        var canvas = MakeCanvas();
        var left = MakeRect(canvas.transform, "Left", new Vector2(100, 100), new Vector2(-100, 0));
        var right = MakeRect(canvas.transform, "Right", new Vector2(100, 100), new Vector2(100, 0));
        var red = MakeImage(left, "Red", new Vector2(10, 10), Color.red);
        MakeImage(right, "Green", new Vector2(10, 10), Color.green);
        Tick(2);
        var batch = BatchOf(canvas);
        // The same batch object is read again after the tick, so its counters must carry on from
        // one frame to the next.
        var (walks, version) = (batch.walkCount, batch.version);

        switch (change)
        {
            case "panels swap places": right.SetAsFirstSibling(); break;
            case "image recoloured": red.color = Color.blue; break;
            case "image moved and moved back":
                red.rectTransform.anchoredPosition += new Vector2(5, 0);
                // The two moves cancel out. The canvas is still marked and walked, but the walk
                // finds what was drawn before and leaves the version as it was.
                red.rectTransform.anchoredPosition -= new Vector2(5, 0);
                break;
            default: red.gameObject.SetActive(false); break;
        }
        Tick();

        // Each row costs one walk, redrawn or not; the version tells the two outcomes apart.
        Assert.Equal(walks + 1, batch.walkCount);
        Assert.Equal(redraws ? version + 1 : version, batch.version);
        // Green is first now because its panel became the first sibling, although neither image
        // changed.
        if (change == "panels swap places")
            Assert.Equal(new Color32(0, 255, 0, 255), batch.vertices[0].color);
    }

    /// <summary>
    /// Fifty rows under a layout group, each with an image and a label, so that work done per
    /// element in an idle frame would show up in the byte count.
    /// </summary>
    [Fact]
    public void A_frame_where_nothing_changed_reuses_the_batch_without_allocating()
    {
        var canvas = MakeCanvas();
        var list = MakeRect(canvas.transform, "List", new Vector2(300, 500));
        Add<VerticalLayoutGroup>(list);
        for (var i = 0; i < 50; i++)
        {
            var row = MakeImage(list.transform, $"Row {i}", default, Color.white);
            Add<Text>(MakeRect(row.transform, "Label", new Vector2(100, 20))).text = $"Row {i}";
        }
        Tick(2);
        var batch = BatchOf(canvas);
        var version = batch.version;

        // Calls layout and build directly, so the measurement leaves out the rest of the frame.
        // This first pass runs before the counter is read and absorbs one-time costs.
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            UIFrame.UpdateLayout();
            UIDrawList.Build();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(version, batch.version);
        Assert.Equal(0, allocated);

        // Shows that the batch was reused because nothing had changed, not because it had stopped
        // reacting: a single recoloured row must raise the version by one.
        list.GetChild(3).gameObject.GetComponent<Image>()!.color = Color.red;
        Tick();
        Assert.Equal(version + 1, batch.version);
    }

    [Fact]
    public void A_button_fade_tints_its_graphic_over_the_fade_duration()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.transform, "Button", new Vector2(100, 100), Color.white);
        var button = image.gameObject.AddComponent<Button>();
        var colors = button.colors;
        colors.disabledColor = Color.black;
        colors.fadeDuration = 0.2f;
        button.colors = colors;
        Tick();

        // Starts the fade from white to the black set above. One tick must leave red strictly
        // between 255 and 0, and 20 more must outlast the 0.2 s.
        button.interactable = false;
        Tick();
        var halfway = BatchOf(canvas).vertices[0].color;
        Tick(20);
        var done = BatchOf(canvas).vertices[0].color;

        Assert.InRange(halfway.r, 1, 254);
        Assert.Equal(new Color32(0, 0, 0, 255), done);
    }

    [Fact]
    public void World_sprites_project_through_the_main_camera()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The sprite stays at the origin, 10 units straight ahead of the camera, so it must land
        // in the middle of the screen.
        camera.transform.position = new Vector3(0, 0, -10);
        var sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f))!;
        new GameObject("Sprite").AddComponent<SpriteRenderer>().sprite = sprite;

        Tick();

        var vertices = UIDrawList.batches[0].vertices;
        Assert.Equal(6, vertices.Length);
        // Vertices 0 and 2 are opposite corners of the quad, so their mean is its centre whatever
        // its size on screen.
        var centre = (vertices[0].position + vertices[2].position) / 2;
        Assert.Equal(400, centre.X, 1);
        Assert.Equal(300, centre.Y, 1);
    }

    [Fact]
    public void World_sprites_sort_far_to_near_each_frame_without_allocating()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f))!;
        var near = new GameObject("Near").AddComponent<SpriteRenderer>();
        var far = new GameObject("Far").AddComponent<SpriteRenderer>();
        (near.sprite, far.sprite) = (sprite, sprite);
        near.color = Color.red;
        // Now 30 units from the camera against 10 for the other sprite. The near one was made
        // first, so drawing in creation order would fail the check at the end.
        far.transform.position = new Vector3(0, 0, 20);
        Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only Build runs here; the tick before has already paid for first use.
        for (var i = 0; i < 10; i++)
            UIDrawList.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var vertices = UIDrawList.batches[0].vertices;
        Assert.Equal(12, vertices.Length);
        // The near, red sprite must fill the second six vertices, so that it is drawn over the far
        // one.
        Assert.Equal((Color32)Color.red, vertices[6].color);
    }

    /// <summary>
    /// Stamps each vertex's position into its second texture coordinate, which shows later where
    /// the vertex stood when this effect ran, even after something else has moved it.
    /// </summary>
    sealed class MarkCorners : BaseMeshEffect
    {
        public override void ModifyMesh(UIMesh mesh)
        {
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                var v = mesh.GetVertex(i);
                v.uv1 = v.position;
                mesh.SetVertex(i, v);
            }
        }
    }

    [Fact]
    public void The_second_texture_coordinate_survives_effect_copies_and_reaches_the_draw_list()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.transform, "Marked", new Vector2(20, 10), Color.white);
        image.gameObject.AddComponent<MarkCorners>();
        // The shadow adds a second set of six vertices, moved by (3, -3). The move changes their
        // position but must leave the stamped uv1 alone.
        image.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(3, -3);

        Tick();

        var drawn = BatchOf(canvas).vertices;
        Assert.Equal(12, drawn.Length);
        var marks = drawn.ToArray().Select(v => v.uv1).ToList();
        // Equal halves prove that the stamp was made before the copy and was copied with it;
        // stamped afterwards, the shadow's marks would be off by (3, -3).
        Assert.Equal(marks[6..], marks[..6]);
        // Half of 20 by 10: the corners lie at plus or minus 10 and 5 around the centre, and Abs
        // folds the four into one value.
        Assert.All(marks, m => Assert.Equal(new Vector2(10, 5), Vector2.Abs(m)));
    }
}
