/*
 * Hit-tests the graphics of the canvas on its own game object and appends a RaycastResult for each
 * one under the pointer. Enabled raycasters register in a static list that EventSystem.RaycastAll
 * goes through. Raycast has CanvasWalker fill entries, then drops candidates step by step, from
 * flags and clipping to the rectangle, the facing side and the graphic's own test.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Finds the graphics of its canvas under a screen point: raycast targets whose groups block raycasts,
/// inside every mask above them.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    internal static readonly List<GraphicRaycaster> Enabled = [];

    [NonSerialized] readonly List<GraphicEntry> entries = [];

    /// <summary>Skips world-space graphics seen from behind.</summary>
    public bool ignoreReversedGraphics { get; set; } = true;

    public Canvas? canvas => gameObject.GetComponent<Canvas>();

    public Camera? eventCamera => canvas?.eventCamera;

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>Adds the hits in any order; the event system sorts them.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var c = canvas;
        if (c is null || !c.isActiveAndEnabled)
            return;
        CanvasWalker.Walk(c, entries, prepareMeshes: false);
        var camera = c.eventCamera;
        var point = eventData.position;
        var sorting = c.sortingCanvas;
        // The position in the walk becomes the hit's depth, which the event system uses to put
        // later entries on top.
        for (var depth = 0; depth < entries.Count; depth++)
        {
            var entry = entries[depth];
            var graphic = entry.graphic;
            // The clip test applies only to clipped entries, as && binds tighter than ||.
            if (!graphic.raycastTarget || !entry.blocksRaycasts || entry.clipped && !entry.clip.Contains(point))
                continue;
            var rect = graphic.rectTransform;
            var ray = RectTransformUtility.ScreenRay(rect, point, camera);
            if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, point, camera, out var world))
                continue;
            var local = rect.InverseTransformPoint(world);
            if (!rect.rect.Contains(new Vector2(local.X, local.Y)))
                continue;
            var normal = Vector3.Transform(-Vector3.UnitZ, rect.rotation);
            // The normal is the rectangle's -Z side, so a ray running along it comes from behind.
            // Unrotated, ray (0, 0, 1) and normal (0, 0, -1) give -1 and pass.
            if (camera is not null && ignoreReversedGraphics && Vector3.Dot(ray.direction, normal) > 0f)
                continue;
            if (!graphic.Raycast(point, camera))
                continue;
            resultAppendList.Add(new RaycastResult
            {
                gameObject = graphic.gameObject,
                module = this,
                distance = Vector3.Distance(ray.origin, world),
                depth = depth,
                sortingOrder = sorting.sortingOrder,
                worldPosition = world,
                worldNormal = normal,
                screenPosition = point,
                canvas = sorting,
            });
        }
    }
}
