/*
 * Checks that a graphic prepared while hidden builds its first mesh, and a canvas its first draw
 * list, with zero bytes allocated on the calling thread. The tests share one order of work: run
 * the same path once on another object so that code and font are warm, prepare a hidden object,
 * then read the thread's allocation counter on both sides of the measured call. Make builds a
 * graphic from its kind and FirstMeshBytes measures single graphics, while the two tests that draw
 * whole canvases measure UIDrawList.Build themselves.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.SceneManagement.Documents;
using Engine.UI;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.UI;

/// <summary>A graphic made while loading and first shown in the middle of play builds its mesh without allocating.</summary>
public sealed class MeshRoomTests : UITest
{
    /// <summary>
    /// The border of 8 on each side of the 32 by 32 sprite leaves a 16 by 16 middle, so the sliced
    /// kind has real edges and corners to cut.
    /// </summary>
    static readonly Sprite Bordered = Sprite.Create(new Texture2D(32, 32), new Rect(0, 0, 32, 32), new Vector2(0.5f), 100f, new Vector4(8))!;

    public static TheoryData<string> Kinds => ["image", "sliced image", "radial fill", "raw image", "text", "outlined text", "struck text"];

    static Graphic Make(string kind, RectTransform rect)
    {
        // The three text kinds share the default branch, so a new name added to Kinds without a
        // case here would quietly be tested as plain text.
        switch (kind)
        {
            case "raw image":
                return Add<RawImage>(rect);
            case "image" or "sliced image" or "radial fill":
                var image = Add<Image>(rect);
                image.sprite = Bordered;
                image.type = kind switch { "sliced image" => ImageType.Sliced, "radial fill" => ImageType.Filled, _ => ImageType.Simple };
                image.fillAmount = 0.8f;
                return image;
            default:
                var text = Add<Text>(rect);
                text.text = "Secure the vault\nbefore the police arrive";
                text.horizontalOverflow = HorizontalWrapMode.Wrap;
                text.strikethrough = kind == "struck text";
                if (kind == "outlined text")
                    rect.gameObject.AddComponent<Outline>();
                return text;
        }
    }

    /// <summary>
    /// Activation comes before the first counter reading, so its cost is left out and only
    /// UpdateMesh is measured. The check for vertices or glyphs comes after the second reading,
    /// where its own allocations do no harm, and it keeps an empty mesh from passing as a free one.
    /// </summary>
    static long FirstMeshBytes(Graphic graphic)
    {
        graphic.gameObject.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        graphic.UpdateMesh();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(graphic.mesh.vertexCount + graphic.mesh.glyphCount > 0);
        return allocated;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_of_a_hidden_template_fills_its_first_mesh_without_allocating(string kind)
    {
        var canvas = MakeCanvas();
        var template = Make(kind, MakeRect(canvas.transform, "Template", new Vector2(160, 60)));
        // The template's own first mesh warms the code and the font, as earlier graphics would.
        template.UpdateMesh();
        template.gameObject.SetActive(false);

        // The template is already inactive when copied, so the copy starts hidden and builds no
        // mesh until FirstMeshBytes switches it on.
        var copy = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Graphic>()!;

        Assert.Equal(0, FirstMeshBytes(copy));
    }

    [Fact]
    public void A_copied_panel_shown_for_the_first_time_is_walked_and_drawn_without_allocating()
    {
        var canvas = MakeCanvas();
        Add<Image>(MakeRect(canvas.transform, "Backdrop", new Vector2(400, 300)));
        var template = MakeRect(canvas.transform, "Panel", new Vector2(200, 100));
        Add<Image>(template);
        Add<Text>(MakeRect(template, "Label", new Vector2(180, 40))).text = "Vault open";
        template.gameObject.SetActive(false);
        // Both copies are made before either is shown, so the measured one comes from the same
        // hidden template state as the one that warms the path.
        var (shownBefore, copy) = (EngineObject.Instantiate(template.gameObject, canvas.transform), EngineObject.Instantiate(template.gameObject, canvas.transform));
        // An earlier panel of the same shape grew the canvas's lists and warmed the code and the font.
        shownBefore.SetActive(true);
        Tick(2);
        shownBefore.SetActive(false);
        Tick(2);

        copy.SetActive(true);
        // Layout is brought up to date before the counter is read, which leaves only the building
        // of the draw list in the measured stretch.
        UIFrame.UpdateLayout();
        var before = GC.GetAllocatedBytesForCurrentThread();
        UIDrawList.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two quads are expected, one for the backdrop and one for the panel's image; the label
        // adds glyphs instead of vertices.
        Assert.Equal(2 * UIMesh.QuadVertices, UIDrawList.batches[0].vertices.Length);
        // The space in "Vault open" yields no glyph, so ten characters give nine.
        Assert.Equal("Vaultopen".Length, UIDrawList.batches[0].glyphs.Length);
    }

    [Fact]
    public void A_canvas_switched_off_before_its_first_draw_and_prepared_draws_when_switched_on_without_allocating()
    {
        Add<Image>(MakeRect(MakeCanvas("Hud").transform, "Backdrop", new Vector2(400, 300)));
        // Another overlay drawn once warmed the code; the prepared one has drawn nothing of its own.
        var warm = MakeCanvas("Warm", 5);
        Add<Image>(MakeRect(warm.transform, "White", new Vector2(400, 300)));
        Tick(2);
        warm.enabled = false;
        var overlay = MakeCanvas("Overlay", 10);
        // Its mesh gets room as a scene's load gives it.
        Add<Image>(MakeRect(overlay.transform, "White", new Vector2(400, 300))).ReserveMesh();
        overlay.enabled = false;
        // Preparing happens while the canvas is disabled, and the two frames that follow run with
        // it still off, so the room made here has to last until the canvas is switched on.
        overlay.PrepareBatch();
        Tick(2);

        overlay.enabled = true;
        UIFrame.UpdateLayout();
        var before = GC.GetAllocatedBytesForCurrentThread();
        UIDrawList.Build();
        var drawn = UIDrawList.batches[^1].vertices.Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // With sorting order 10 against the Hud's 0, the overlay is the last batch, which is why
        // the index from the end finds it.
        Assert.Same(overlay, UIDrawList.batches[^1].canvas);
        Assert.Equal(UIMesh.QuadVertices, drawn);
    }

    [Fact]
    public void A_copy_of_a_text_told_its_longest_content_shows_that_content_without_allocating()
    {
        var canvas = MakeCanvas();
        const string content = "Take down 15 cops in the vault   0/15";
        var template = Add<Text>(MakeRect(canvas.transform, "Template", new Vector2(160, 60)));
        template.text = content;
        template.UpdateMesh();
        template.text = string.Empty;
        // The text is emptied first, so the room in the copy has to come from this reservation and
        // not from content it still holds. The length is 37 characters including spaces, more than
        // the 28 glyphs that are drawn.
        template.ReserveCharacters(content.Length);
        template.gameObject.SetActive(false);

        var copy = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Text>()!;
        copy.text = content;

        Assert.Equal(0, FirstMeshBytes(copy));
    }

    [Theory]
    [InlineData("Image", """{ "type": 3, "fillAmount": 0.5 }""")]
    [InlineData("Text", """{ "text": "Hostages: 4 of 6", "fontSize": 20 }""")]
    public void A_hidden_graphic_of_a_scene_fills_its_first_mesh_without_allocating(string type, string fields)
    {
        var canvas = MakeCanvas();
        var document = JObject.Parse($$"""
            { "objects": [ { "name": "Panel", "active": false, "components": [ { "type": "RectTransform" }, { "type": "{{type}}", "fields": {{fields}} } ] } ] }
            """);
        // Each call builds a new inactive panel from the same document, and Single throws unless
        // the document yields exactly one root. That makes the second load's mesh a first mesh
        // again, although the code and font are warm by then.
        Graphic Load()
        {
            var panel = SceneDocumentReader.Build(document, "test").Single();
            panel.transform.SetParent(canvas.transform, false);
            return panel.GetComponent<Graphic>()!;
        }
        // An earlier load's mesh warms the code and the font.
        FirstMeshBytes(Load());

        Assert.Equal(0, FirstMeshBytes(Load()));
    }
}
