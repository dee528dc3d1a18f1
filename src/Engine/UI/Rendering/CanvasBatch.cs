using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What one canvas (or the world sprites) draws, in screen pixels from the lower-left: triangles and glyphs in draw
/// order, cut into commands by texture and clip rectangle. Rebuilt only when something in it changed.
/// </summary>
public sealed class CanvasBatch
{
    readonly List<UIVertex> vertexList = [];
    readonly List<UIGlyph> glyphList = [];
    readonly List<UIDrawCommand> commandList = [];
    List<GraphicEntry> entries = [];
    List<GraphicEntry> scratch = [];
    readonly DrawWalk walk;
    Matrix4x4 cameraKey;

    internal CanvasBatch(Canvas? canvas)
    {
        this.canvas = canvas;
        walk = new DrawWalk(this);
    }

    /// <summary>The canvas drawn, or null for the world sprites.</summary>
    public Canvas? canvas { get; }

    public ReadOnlySpan<UIVertex> vertices => CollectionsMarshal.AsSpan(Filled().vertexList);

    public ReadOnlySpan<UIGlyph> glyphs => CollectionsMarshal.AsSpan(Filled().glyphList);

    public ReadOnlySpan<UIDrawCommand> commands => CollectionsMarshal.AsSpan(Filled().commandList);

    /// <summary>Set when the walk changed what the canvas draws; the lists are filled when first read, so a frame
    /// nobody draws (headless) skips the vertices.</summary>
    bool unfilled;
    Camera? fillCamera;

    /// <summary>Bumped at each rebuild, for hosts that cache what they upload.</summary>
    public int version { get; private set; }

    /// <summary>Set once the canvas has been walked since its last UI change, with no colour fade still running:
    /// the lists stand until something under the canvas changes or its camera moves.</summary>
    bool built;

    /// <summary>The canvas's count of changes at its last walk.</summary>
    int builtChanges;

    /// <summary>Walks so far, for tests and benchmarks that check a frame skipped the walk.</summary>
    internal int walkCount => walk.number;

    /// <summary>Room for the graphics a walk will meet, their meshes as they are now sized, and a command each.</summary>
    internal void Reserve(Graphic[] graphics)
    {
        entries.EnsureCapacity(graphics.Length);
        scratch.EnsureCapacity(graphics.Length);
        commandList.EnsureCapacity(graphics.Length);
        var (vertices, glyphs) = (0, 0);
        foreach (var graphic in graphics)
            (vertices, glyphs) = (vertices + graphic.mesh.vertices.Capacity, glyphs + graphic.mesh.glyphs.Capacity);
        vertexList.EnsureCapacity(vertices);
        glyphList.EnsureCapacity(glyphs);
    }

    static Matrix4x4 CameraKey(Camera? camera) => camera is null ? Matrix4x4.Identity : camera.worldToCameraMatrix * camera.projectionMatrix;

    /// <summary>Walks the canvas unless nothing it draws from changed since the last walk; rebuilds the lists only
    /// when a graphic, its placement, alpha or clip changed.</summary>
    internal void BuildCanvas(Canvas source)
    {
        var camera = source.eventCamera;
        var key = CameraKey(camera);
        if (built && builtChanges == source.transform.uiChanges && key == cameraKey)
            return;
        walk.number++;
        walk.previous = entries;
        CanvasWalker.Walk(source, scratch, walk);
        // Walking may mark meshes it rebuilt; the walk's own changes do not call for another.
        built = !walk.fading;
        builtChanges = source.transform.uiChanges;
        // The newest walk's list is kept either way: the next walk copies from it.
        var same = key == cameraKey && !walk.changed;
        (entries, scratch) = (scratch, entries);
        if (same)
            return;
        cameraKey = key;
        fillCamera = camera;
        unfilled = true;
        version++;
    }

    CanvasBatch Filled()
    {
        if (!unfilled)
            return this;
        unfilled = false;
        Clear();
        foreach (var entry in entries)
            if (entry.drawn && entry.alpha > 0f)
                Append(entry, fillCamera);
        return this;
    }

    /// <summary>Rebuilds the world sprites, sorted by order then far to near.</summary>
    internal void BuildSprites(List<SpriteRenderer> sprites, Camera? camera)
    {
        Clear();
        version++;
        if (camera is null)
            return;
        sortFrom = camera.transform.position;
        sprites.Sort(byOrderThenFarToNear ??= ByOrderThenFarToNear);
        foreach (var renderer in sprites)
            AppendSprite(renderer, camera);
    }

    // The sort's comparison is made once and reads the camera position from a field: a frame's sort allocates nothing.
    Vector3 sortFrom;
    Comparison<SpriteRenderer>? byOrderThenFarToNear;

    int ByOrderThenFarToNear(SpriteRenderer a, SpriteRenderer b)
    {
        var order = a.sortingOrder.CompareTo(b.sortingOrder);
        return order != 0
            ? order
            : Vector3.DistanceSquared(b.transform.position, sortFrom).CompareTo(Vector3.DistanceSquared(a.transform.position, sortFrom));
    }

    void Clear()
    {
        vertexList.Clear();
        glyphList.Clear();
        commandList.Clear();
    }

    void Append(in GraphicEntry entry, Camera? camera)
    {
        var mesh = entry.graphic.mesh;
        // A graphic's material tints it, as the default UI shader does.
        var multiply = entry.tint * new Color(1f, 1f, 1f, entry.alpha) * (entry.graphic.material?.color ?? Color.white);
        var texture = entry.graphic.mainTexture;

        var start = vertexList.Count;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var v in mesh.vertices)
        {
            var world = Vector3.Transform(new Vector3(v.position, 0f), entry.matrix);
            if (camera is not null && camera.WorldToScreenPoint(world).Z <= 0f)
            {
                vertexList.RemoveRange(start, vertexList.Count - start);
                return;
            }
            var p = CanvasWalker.ToScreen(world, camera);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            vertexList.Add(new UIVertex(p, (Color)v.color * multiply, v.uv) { uv1 = v.uv1 });
        }
        if (entry.clipped && vertexList.Count > start && !Overlaps(entry.clip, min, max))
            vertexList.RemoveRange(start, vertexList.Count - start);
        else
            AddCommand(UIDrawKind.Triangles, texture, entry, start, vertexList.Count - start);

        var glyphStart = glyphList.Count;
        var scale = GlyphScale(entry.matrix);
        foreach (var g in mesh.glyphs)
        {
            var world = Vector3.Transform(new Vector3(g.position, 0f), entry.matrix);
            var p = CanvasWalker.ToScreen(world, camera);
            var size = g.size * scale;
            if (camera is not null)
            {
                var below = CanvasWalker.ToScreen(Vector3.Transform(new Vector3(g.position - new Vector2(0f, g.size), 0f), entry.matrix), camera);
                size = Vector2.Distance(p, below);
            }
            if (entry.clipped && !Overlaps(entry.clip, new Vector2(p.X, p.Y - size), new Vector2(p.X + size, p.Y)))
                continue;
            glyphList.Add(new UIGlyph(g.codepoint, p, size, (Color)g.color * multiply, g.style, g.font));
        }
        AddCommand(UIDrawKind.Glyphs, null, entry, glyphStart, glyphList.Count - glyphStart);
    }

    void AppendSprite(SpriteRenderer renderer, Camera camera)
    {
        if (renderer.sprite is not { } sprite)
            return;
        var size = sprite.rect.size / sprite.pixelsPerUnit;
        var min = -sprite.pivot * size;
        var max = min + size;
        var uv = sprite.outerUV;
        var u0 = renderer.flipX ? uv.Z : uv.X;
        var u1 = renderer.flipX ? uv.X : uv.Z;
        var v0 = renderer.flipY ? uv.W : uv.Y;
        var v1 = renderer.flipY ? uv.Y : uv.W;
        var matrix = renderer.transform.localToWorldMatrix;
        Span<Vector2> corners = [min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)];
        Span<Vector2> uvs = [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)];
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(corners[i], 0f), matrix));
            if (s.Z <= camera.nearClipPlane)
                return;
            screen[i] = new Vector2(s.X, s.Y);
        }
        Color32 color = renderer.color;
        var start = vertexList.Count;
        ReadOnlySpan<int> order = [0, 1, 2, 2, 3, 0];
        foreach (var i in order)
            vertexList.Add(new UIVertex(screen[i], color, uvs[i]));
        var entry = new GraphicEntry();
        AddCommand(UIDrawKind.Triangles, sprite.texture, entry, start, 6);
    }

    // Consecutive runs of the same kind, texture and clip draw as one.
    void AddCommand(UIDrawKind kind, Texture? texture, in GraphicEntry entry, int start, int count)
    {
        if (count == 0)
            return;
        if (commandList.Count > 0)
        {
            var last = commandList[^1];
            if (last.kind == kind && last.texture == texture && last.clipped == entry.clipped && last.clip == entry.clip && last.start + last.count == start)
            {
                last.count += count;
                commandList[^1] = last;
                return;
            }
        }
        commandList.Add(new UIDrawCommand { kind = kind, texture = texture, clip = entry.clip, clipped = entry.clipped, start = start, count = count });
    }

    static bool Overlaps(Rect clip, Vector2 min, Vector2 max) =>
        max.X > clip.xMin && min.X < clip.xMax && max.Y > clip.yMin && min.Y < clip.yMax;

    static float GlyphScale(in Matrix4x4 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
