using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas in a screen mode covers the screen: its rectangle is the screen's size divided
/// by <see cref="scaleFactor"/>, and its world coordinates are screen pixels from the lower-left. A nested canvas draws
/// with its root unless it overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal override CanvasPart canvasPart => CanvasPart.Canvas;

    bool overrideSortingValue;
    internal static readonly List<Canvas> Enabled = [];

    [NonSerialized] internal CanvasBatch? batch;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas; world canvases fall back to the main camera.</summary>
    public Camera? worldCamera { get; set; }

    public float planeDistance { get; set; } = 100f;

    /// <summary>Canvases draw in increasing sort order; later ones are on top and take pointer events first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing inside its parent.</summary>
    public bool overrideSorting
    {
        get => overrideSortingValue;
        set
        {
            overrideSortingValue = value;
            SceneChanges.Bump(transform);
        }
    }

    /// <summary>Canvas units to screen pixels; the canvas scaler sets it.</summary>
    public float scaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public bool pixelPerfect { get; set; }

    public RectTransform rectTransform => gameObject.EnsureRectTransform();

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } canvas && canvas.isActiveAndEnabled)
                    return canvas;
            return null;
        }
    }

    public bool isRootCanvas => parentCanvas is null;

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            while (root.parentCanvas is { } up)
                root = up;
            return root;
        }
    }

    /// <summary>True when this canvas draws as its own batch: a root, or nested with override sorting.</summary>
    internal bool sortsOnItsOwn => overrideSorting || isRootCanvas;

    /// <summary>The canvas whose batch this one draws in.</summary>
    internal Canvas sortingCanvas
    {
        get
        {
            var c = this;
            while (!c.sortsOnItsOwn && c.parentCanvas is { } up)
                c = up;
            return c;
        }
    }

    /// <summary>The render mode of the root; nested canvases follow it.</summary>
    internal RenderMode effectiveRenderMode => rootCanvas.renderMode;

    /// <summary>The camera raycasts and world placement go through, or null for screen coordinates.</summary>
    internal Camera? eventCamera => effectiveRenderMode == RenderMode.WorldSpace ? rootCanvas.worldCamera ?? Camera.main : null;

    public Rect pixelRect => new(0, 0, Screen.width, Screen.height);

    protected override void Awake() => gameObject.EnsureRectTransform();

    /// <summary>
    /// Makes the batch of a canvas switched off before it ever draws, with room for the graphics under it and a place
    /// among the sorted canvases, so switching it on in the middle of play draws it without allocating.
    /// </summary>
    public void PrepareBatch()
    {
        batch ??= new CanvasBatch(this);
        batch.Reserve(GetComponentsInChildren<Graphic>(true));
        UIDrawList.Reserve(Enabled.Count + 1);
    }

    protected override void OnEnable()
    {
        Enabled.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>Covers the screen with a root canvas in a screen mode, scaled by its scaler.</summary>
    internal void FitToScreen()
    {
        if (renderMode == RenderMode.WorldSpace || !isRootCanvas)
            return;
        if (gameObject.GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } scaler)
            scaler.Apply();
        var rt = rectTransform;
        var scale = scaleFactor > 0f ? scaleFactor : 1f;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = new Vector2(Screen.width, Screen.height) / scale;
        var scaleVector = new Vector3(scale, scale, scale);
        if (transform.localScale != scaleVector)
            transform.localScale = scaleVector;
        if (transform.localRotation != Quaternion.Identity)
            transform.localRotation = Quaternion.Identity;
        var centre = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        if (transform.position != centre)
            transform.position = centre;
    }

    /// <summary>Draw order between batches: world canvases first, then camera canvases, then overlays; then sort order.</summary>
    internal static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var mode = ModeRank(a.effectiveRenderMode).CompareTo(ModeRank(b.effectiveRenderMode));
        if (mode != 0)
            return mode;
        if (a.effectiveRenderMode == RenderMode.ScreenSpaceCamera)
        {
            var depth = (a.rootCanvas.worldCamera?.depth ?? 0f).CompareTo(b.rootCanvas.worldCamera?.depth ?? 0f);
            if (depth != 0)
                return depth;
        }
        return a.sortingOrder.CompareTo(b.sortingOrder);
    }

    static int ModeRank(RenderMode mode) => mode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };
}
