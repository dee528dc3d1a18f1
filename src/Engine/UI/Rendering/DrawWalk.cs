using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// A batch's draw walk: its number, the list the walk before it made (which unchanged subtrees are copied from), and
/// what the walk found on the way, so the batch need not read its whole list again after each walk.
/// </summary>
sealed class DrawWalk(CanvasBatch batch)
{
    public CanvasBatch batch { get; } = batch;

    public int number;

    public List<GraphicEntry> previous = [];

    /// <summary>The new list differs from <see cref="previous"/>.</summary>
    public bool changed;

    /// <summary>A graphic met is still fading, so the canvas must be walked again next frame.</summary>
    public bool fading;

    /// <summary>A graphic's entry walked afresh, to go at <paramref name="index"/> of the new list.</summary>
    public void Met(in GraphicEntry entry, int index)
    {
        fading |= entry.graphic.isFading;
        if (!changed)
            changed = index >= previous.Count || !entry.SameAs(CollectionsMarshal.AsSpan(previous)[index]);
    }

    /// <summary>A subtree's entries copied from <paramref name="from"/> of the previous list to <paramref name="to"/> of the new one.
    /// Copied to the same place they are the same entries; moved, the graphic there differs (each graphic is in a list once).</summary>
    public void Copied(int from, int to, int count) => changed |= count > 0 && from != to;
}
