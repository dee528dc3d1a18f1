namespace Engine.UI;

/// <summary>
/// Runs layout: once per frame (before drawing) for every layout marked dirty, or at once on request. A pass
/// computes every horizontal size bottom-up, sets them top-down, then does the same vertically.
/// </summary>
public static class LayoutRebuilder
{
    static readonly List<RectTransform> Queue = [];
    static readonly List<RectTransform> Running = [];
    internal static readonly List<ILayoutWatch> Watchers = [];

    /// <summary>Queues the outermost layout group above <paramref name="rect"/> (or the rect itself when it controls layout).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (!rect.Exists())
            return;
        var root = rect;
        while (root.parentRect is { } parent && HasActive<ILayoutGroup>(parent))
            root = parent;
        if (root == rect && !HasActive<ILayoutController>(rect))
            return;
        if (!Queue.Contains(root))
            Queue.Add(root);
    }

    /// <summary>Lays out <paramref name="rect"/> and what it controls now, instead of before the next frame is drawn.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect.Exists())
            Rebuild(rect);
    }

    internal static bool IsActive(Component component) => component is not Behaviour behaviour || behaviour.isActiveAndEnabled;

    /// <summary>Checks every watcher, then rebuilds what is queued, parents before children.</summary>
    internal static void RebuildDirty()
    {
        foreach (var watcher in Watchers)
            if (watcher.Signature() != watcher.lastSignature)
                MarkLayoutForRebuild(watcher.watchedRect);
        if (Queue.Count == 0)
            return;
        Running.Clear();
        Running.AddRange(Queue);
        Queue.Clear();
        Running.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
        foreach (var rect in Running)
            if (rect.Exists() && rect.gameObject.activeInHierarchy)
                Rebuild(rect);
        Running.Clear();
        foreach (var watcher in Watchers)
            watcher.lastSignature = watcher.Signature();
    }

    internal static void Reset()
    {
        Queue.Clear();
        Running.Clear();
        Watchers.Clear();
    }

    static void Rebuild(RectTransform rect)
    {
        Calculate(rect, horizontal: true);
        Control(rect, horizontal: true);
        Calculate(rect, horizontal: false);
        Control(rect, horizontal: false);
    }

    static void Calculate(RectTransform rect, bool horizontal)
    {
        var go = rect.gameObject;
        if (!HasActive<ILayoutElement>(rect) && !HasActive<ILayoutGroup>(rect))
            return;
        foreach (var child in go.transform.children)
            if (child.gameObject.GetComponent<RectTransform>() is { } childRect)
                Calculate(childRect, horizontal);
        foreach (var component in go.components)
            if (component is ILayoutElement element && IsActive(component))
            {
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
    }

    static void Control(RectTransform rect, bool horizontal)
    {
        var go = rect.gameObject;
        if (!HasActive<ILayoutController>(rect))
            return;
        // Self controllers size the rectangle before the groups place children in it.
        for (var pass = 0; pass < 2; pass++)
            foreach (var component in go.components)
                if (component is ILayoutController controller && IsActive(component) && (component is ILayoutSelfController) == (pass == 0))
                {
                    if (horizontal)
                        controller.SetLayoutHorizontal();
                    else
                        controller.SetLayoutVertical();
                }
        foreach (var child in go.transform.children)
            if (child.gameObject.GetComponent<RectTransform>() is { } childRect)
                Control(childRect, horizontal);
    }

    static bool HasActive<T>(RectTransform rect) where T : class
    {
        foreach (var component in rect.gameObject.components)
            if (component is T && IsActive(component))
                return true;
        return false;
    }

    static int Depth(RectTransform rect)
    {
        var depth = 0;
        for (var t = rect.transform.parent; t is not null; t = t.parent)
            depth++;
        return depth;
    }
}
