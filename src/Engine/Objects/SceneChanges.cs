namespace Engine;

/// <summary>
/// Counts the changes canvases draw from: a UI transform moving or resizing, an object switching on or off, a
/// behaviour going live or not, a sibling order, a graphic or UI setting changing. While it stands still, an unchanged
/// canvas keeps its draw list instead of being walked again.
/// </summary>
internal static class SceneChanges
{
    public static int version { get; private set; }

    public static void Bump() => version++;
}
