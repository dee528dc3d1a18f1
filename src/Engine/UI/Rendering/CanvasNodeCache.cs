namespace Engine.UI;

/// <summary>
/// What the last draw walk of a canvas met under one object: where the object's entries and its descendants' sit in
/// that walk's list, and what they were drawn from. While none of it changed, the next walk copies the entries
/// instead of walking the subtree again.
/// </summary>
sealed class CanvasNodeCache
{
    public CanvasBatch? batch;
    public int walk = -1;
    public int start;
    public int count;

    /// <summary>False when something under the object cannot be trusted to report its changes: a plain transform
    /// (its moves are not UI changes) or a graphic still fading.</summary>
    public bool reusable;

    // What the walk brought down from above.
    public float alpha;
    public bool blocks;
    public Rect clip;
    public bool clipped;

    public long poseStamp;
    public int parentRectVersion;

    /// <summary>The object's own RectTransform, looked up once.</summary>
    public RectTransform? rect;

    /// <summary>Gives the node and the rect ancestors above it that have none their caches before their first walk.</summary>
    public static void Prepare(Transform node)
    {
        for (var t = node; t is not null && t.isRect && t.canvasCache is null; t = t.parent)
            t.canvasCache = new CanvasNodeCache();
    }
}
