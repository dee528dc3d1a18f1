namespace Engine;

/// <summary>
/// Counts the changes canvases draw from: a UI transform moving or resizing, an object switching on or off, a
/// behaviour going live or not, a sibling order, a graphic or UI setting changing. While it stands still, an unchanged
/// canvas keeps its draw list instead of being walked again; each change also marks its object and the objects above
/// it, so a walk that does run copies the subtrees nothing changed in.
/// </summary>
internal static class SceneChanges
{
    public static int version { get; private set; }

    public static void Bump(Transform? changed)
    {
        version++;
        // Up to the root every time: a mark left below an object a walk did not enter must not stop the climb.
        for (var t = changed; t is not null; t = t.parent)
            t.uiChanged = true;
    }
}
