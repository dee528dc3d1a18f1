namespace Engine;

/// <summary>
/// Records the changes canvases draw from: a UI transform moving or resizing, an object switching on or off, a
/// behaviour going live or not, a sibling order, a graphic or UI setting changing. Each change marks its object and
/// the objects above it and counts on each of them, so a canvas whose own count stands still keeps its draw list
/// (a change elsewhere in the scene leaves it be), and a walk that does run copies the subtrees nothing changed in.
/// </summary>
internal static class SceneChanges
{
    public static void Bump(Transform? changed)
    {
        // Up to the root every time: a mark left below an object a walk did not enter must not stop the climb.
        for (var t = changed; t is not null; t = t.parent)
        {
            t.uiChanged = true;
            t.uiChanges++;
        }
    }
}
