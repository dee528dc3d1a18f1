using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The UI of the current frame, filled at the render stage: the world sprites, then every canvas that sorts on its
/// own, in draw order (world canvases, camera canvases, overlays; each by sort order). A host draws the batches in
/// this order over the 3D frame.
/// </summary>
public static class UIDrawList
{
    static readonly List<CanvasBatch> Batches = [];
    static readonly List<Canvas> Sorting = [];
    static readonly List<SpriteRenderer> Sprites = [];
    static readonly CanvasBatch SpriteBatch = new(null);

    public static IReadOnlyList<CanvasBatch> batches => Batches;

    internal static void Build()
    {
        Batches.Clear();
        if (SpriteRenderer.Enabled.Count > 0)
        {
            Sprites.Clear();
            Sprites.AddRange(SpriteRenderer.Enabled);
            SpriteBatch.BuildSprites(Sprites, Camera.main);
            Batches.Add(SpriteBatch);
        }

        Sorting.Clear();
        foreach (var canvas in Canvas.Enabled)
            if (canvas.sortsOnItsOwn)
                InsertSorted(canvas);
        foreach (var canvas in Sorting)
        {
            canvas.batch ??= new CanvasBatch(canvas);
            canvas.batch.BuildCanvas(canvas);
            Batches.Add(canvas.batch);
        }
    }

    /// <summary>Room for this many canvases drawing on their own, the world sprites besides.</summary>
    internal static void Reserve(int canvases)
    {
        Sorting.EnsureCapacity(canvases);
        Batches.EnsureCapacity(canvases + 1);
    }

    /// <summary>Where the canvas draws among the sorted ones: higher is later (on top).</summary>
    internal static int DrawIndex(Canvas canvas) => Sorting.IndexOf(canvas);

    // Insertion keeps canvases of equal order in the order they were enabled.
    static void InsertSorted(Canvas canvas)
    {
        var i = Sorting.Count;
        while (i > 0 && Canvas.CompareDrawOrder(Sorting[i - 1], canvas) > 0)
            i--;
        Sorting.Insert(i, canvas);
    }

    internal static void Reset()
    {
        Batches.Clear();
        Sorting.Clear();
        Sprites.Clear();
    }
}
