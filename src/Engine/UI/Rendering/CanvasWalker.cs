using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's hierarchy in draw order (pre-order, sibling order), skipping inactive objects and nested canvases
/// that sort on their own, and collects its graphics with group alpha, raycast blocking and mask clipping.
/// </summary>
static class CanvasWalker
{
    /// <param name="prepareMeshes">Bring each graphic's mesh and fade up to date (drawing does, raycasting does not).</param>
    public static void Walk(Canvas canvas, List<GraphicEntry> output, bool prepareMeshes)
    {
        output.Clear();
        var camera = canvas.eventCamera;
        if (canvas.effectiveRenderMode == RenderMode.WorldSpace && camera is null)
            return;
        Visit(canvas.transform, true, 1f, true, default, false, camera, output, prepareMeshes);
    }

    static void Visit(Transform node, bool isRoot, float alpha, bool blocks, Rect clip, bool clipped, Camera? camera, List<GraphicEntry> output, bool prepareMeshes)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy)
            return;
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
                        return;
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
            }
            output.Add(new GraphicEntry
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
            });
        }
        if (clipsChildren && go.GetComponent<RectTransform>() is { } rect)
        {
            var bounds = ScreenBounds(rect, camera);
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        foreach (var child in node.children)
            Visit(child, false, alpha, blocks, clip, clipped, camera, output, prepareMeshes);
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
