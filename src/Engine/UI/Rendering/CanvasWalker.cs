using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's hierarchy in draw order (pre-order, sibling order), skipping inactive objects and nested canvases
/// that sort on their own, and collects its graphics with group alpha, raycast blocking and mask clipping. A draw
/// walk given the batch's last list copies from it the entries of subtrees nothing changed in since.
/// </summary>
static class CanvasWalker
{
    /// <param name="prepareMeshes">Bring each graphic's mesh and fade up to date (drawing does, raycasting does not).</param>
    public static void Walk(Canvas canvas, List<GraphicEntry> output, bool prepareMeshes) => Walk(canvas, output, prepareMeshes, null);

    /// <summary>A batch's draw walk: meshes prepared, unchanged subtrees copied from the list of the walk before,
    /// and whether the new list differs from that one or holds a graphic still fading noted on <paramref name="walk"/>.</summary>
    public static void Walk(Canvas canvas, List<GraphicEntry> output, DrawWalk walk)
    {
        walk.changed = false;
        walk.fading = false;
        Walk(canvas, output, true, walk);
        walk.changed |= output.Count != walk.previous.Count;
    }

    static void Walk(Canvas canvas, List<GraphicEntry> output, bool prepareMeshes, DrawWalk? reuse)
    {
        output.Clear();
        var camera = canvas.eventCamera;
        if (canvas.effectiveRenderMode == RenderMode.WorldSpace && camera is null)
            return;
        Visit(canvas.transform, true, 1f, true, default, false, -1, camera, output, prepareMeshes, reuse);
    }

    /// <returns>Whether the subtree's entries may be copied by a later walk while nothing in it reports a change.</returns>
    static bool Visit(Transform node, bool isRoot, float alpha, bool blocks, Rect clip, bool clipped, int parentRectVersion, Camera? camera,
        List<GraphicEntry> output, bool prepareMeshes, DrawWalk? reuse)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy)
            return true;
        var cache = node.canvasCache;
        if (reuse is not null && cache is not null && TryCopy(node, cache, reuse, alpha, blocks, clip, clipped, parentRectVersion, output))
            return true;
        var start = output.Count;
        var reusable = node.isRect;
        var (inheritedAlpha, inheritedBlocks) = (alpha, blocks);
        Graphic? graphic = null;
        var clipsChildren = false;
        var drawn = true;
        // The walk meets every component of the canvas each frame it changes: the part each plays is read, not tested for.
        foreach (var component in go.components)
        {
            switch (component.canvasPart)
            {
                case CanvasPart.None:
                    break;
                case CanvasPart.Canvas when !isRoot:
                    var nested = Unsafe.As<Canvas>(component);
                    if (!nested.enabled || nested.overrideSorting)
                    {
                        Remember(node, reuse, start, output.Count, reusable, inheritedAlpha, inheritedBlocks, clip, clipped, parentRectVersion);
                        return reusable;
                    }
                    break;
                case CanvasPart.Group when Unsafe.As<CanvasGroup>(component) is { isActiveAndEnabled: true } group:
                    alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
                    blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
                    break;
                case CanvasPart.Graphic when graphic is null && Unsafe.As<Graphic>(component) is { isActiveAndEnabled: true } g:
                    graphic = g;
                    break;
                case CanvasPart.RectMask when Unsafe.As<RectMask2D>(component).isActiveAndEnabled:
                    clipsChildren = true;
                    break;
                case CanvasPart.Mask when Unsafe.As<Mask>(component) is { isActiveAndEnabled: true } mask:
                    clipsChildren = true;
                    drawn = mask.showMaskGraphic;
                    break;
            }
        }
        if (graphic is not null)
        {
            if (prepareMeshes)
            {
                graphic.AdvanceFade();
                graphic.UpdateMesh();
                reusable &= !graphic.isFading;
            }
            var entry = new GraphicEntry
            {
                graphic = graphic,
                matrix = node.localToWorldMatrix,
                tint = graphic.currentTint,
                alpha = alpha,
                clip = clip,
                clipped = clipped,
                blocksRaycasts = blocks,
                drawn = drawn,
                meshVersion = graphic.meshVersion,
            };
            reuse?.Met(entry, output.Count);
            output.Add(entry);
        }
        var childClip = clip;
        var childClipped = clipped;
        var rect = reuse is null ? null : RectOf(node);
        if (clipsChildren && (rect ?? go.GetComponent<RectTransform>()) is { } clipRect)
        {
            var bounds = ScreenBounds(clipRect, camera);
            childClip = clipped ? Intersect(clip, bounds) : bounds;
            childClipped = true;
        }
        // Its rectangle is brought up to date before the children compare its version.
        var rectVersion = -1;
        if (rect is not null)
        {
            rect.Sync();
            rectVersion = rect.version;
        }
        foreach (var child in node.children)
            reusable &= Visit(child, false, alpha, blocks, childClip, childClipped, rectVersion, camera, output, prepareMeshes, reuse);
        Remember(node, reuse, start, output.Count, reusable, inheritedAlpha, inheritedBlocks, clip, clipped, parentRectVersion);
        return reusable;
    }

    static RectTransform? RectOf(Transform node)
    {
        if (!node.isRect)
            return null;
        var cache = node.canvasCache ??= new CanvasNodeCache();
        return cache.rect.Exists() ? cache.rect : cache.rect = node.gameObject.GetComponent<RectTransform>();
    }

    // A subtree is copied when it reported no change and what it was drawn from above is the same: group alpha, clip,
    // the world pose of its top (which moves every pose below) and the rectangle its top is laid out in.
    static bool TryCopy(Transform node, CanvasNodeCache cache, DrawWalk reuse, float alpha, bool blocks, Rect clip, bool clipped, int parentRectVersion,
        List<GraphicEntry> output)
    {
        if (node.uiChanged || !cache.reusable || cache.batch != reuse.batch || cache.walk != reuse.number - 1
            || cache.alpha != alpha || cache.blocks != blocks || cache.clipped != clipped || cache.clip != clip
            || cache.parentRectVersion != parentRectVersion || cache.poseStamp != node.poseStamp)
            return false;
        var start = output.Count;
        reuse.Copied(cache.start, start, cache.count);
        output.AddRange(CollectionsMarshal.AsSpan(reuse.previous).Slice(cache.start, cache.count));
        cache.start = start;
        cache.walk = reuse.number;
        return true;
    }

    static void Remember(Transform node, DrawWalk? reuse, int start, int end, bool reusable, float alpha, bool blocks, Rect clip, bool clipped,
        int parentRectVersion)
    {
        if (reuse is not { } r)
            return;
        // Reading the pose now makes its stamp trustworthy: a pose read is renewed at its next change.
        _ = node.localToWorldMatrix;
        var cache = node.canvasCache ??= new CanvasNodeCache();
        cache.batch = r.batch;
        cache.walk = r.number;
        cache.start = start;
        cache.count = end - start;
        cache.reusable = reusable;
        cache.alpha = alpha;
        cache.blocks = blocks;
        cache.clip = clip;
        cache.clipped = clipped;
        cache.parentRectVersion = parentRectVersion;
        cache.poseStamp = node.poseStamp;
        node.uiChanged = false;
    }

    /// <summary>The screen rectangle around the rect's corners.</summary>
    internal static Rect ScreenBounds(RectTransform rect, Camera? camera)
    {
        var r = rect.rect;
        var matrix = rect.transform.localToWorldMatrix;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        ReadOnlySpan<Vector2> corners = [r.min, new Vector2(r.xMin, r.yMax), r.max, new Vector2(r.xMax, r.yMin)];
        foreach (var corner in corners)
        {
            var p = ToScreen(Vector3.Transform(new Vector3(corner, 0f), matrix), camera);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    internal static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var xMin = Math.Max(a.xMin, b.xMin);
        var yMin = Math.Max(a.yMin, b.yMin);
        var xMax = Math.Max(xMin, Math.Min(a.xMax, b.xMax));
        var yMax = Math.Max(yMin, Math.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
