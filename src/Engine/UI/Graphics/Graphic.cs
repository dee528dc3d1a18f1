using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws. A graphic fills its mesh in local space when it changes (its properties, its rectangle,
/// an effect); the canvas places, tints and clips it each frame. Colour fades (<see cref="CrossFadeColor"/>) tint the
/// mesh without rebuilding it.
/// </summary>
public abstract class Graphic : Behaviour
{
    internal sealed override CanvasPart canvasPart => CanvasPart.Graphic;

    Color colorValue = Color.white;

    [NonSerialized] internal readonly UIMesh mesh = new();
    [NonSerialized] bool verticesDirty = true;
    [NonSerialized] int meshRectVersion = -1;
    [NonSerialized] RectTransform? cachedRectTransform;

    /// <summary>Bumped each time the mesh is rebuilt.</summary>
    [NonSerialized] internal int meshVersion;

    [NonSerialized] Color tint = Color.white;
    [NonSerialized] Color fadeFrom = Color.white;
    [NonSerialized] Color fadeTo = Color.white;
    [NonSerialized] float fadeStart;
    [NonSerialized] float fadeDuration;
    [NonSerialized] bool fadeUnscaled;
    [NonSerialized] bool fading;

    public Color color
    {
        get => colorValue;
        set
        {
            if (colorValue == value)
                return;
            colorValue = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Kept for callers that set it; UI drawing uses the colour and texture only.</summary>
    public Material? material { get; set; }

    /// <summary>Whether pointer events can hit this graphic (even when it is fully transparent).</summary>
    public bool raycastTarget { get; set; } = true;

    public virtual Texture? mainTexture => null;

    public RectTransform rectTransform => cachedRectTransform.Exists() ? cachedRectTransform : cachedRectTransform = gameObject.EnsureRectTransform();

    /// <summary>The nearest canvas above, or null.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour fades multiply into the vertex colours.</summary>
    internal Color currentTint => tint;

    public void SetVerticesDirty()
    {
        verticesDirty = true;
        SceneChanges.Bump(transform);
    }

    internal bool isFading => fading;

    public void SetLayoutDirty()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Fades the tint towards <paramref name="targetColor"/>; without <paramref name="useAlpha"/> the tint's alpha stays.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        var target = new Color(useRGB ? targetColor.r : tint.r, useRGB ? targetColor.g : tint.g, useRGB ? targetColor.b : tint.b, useAlpha ? targetColor.a : tint.a);
        SceneChanges.Bump(transform);
        if (duration <= 0f || !isActiveAndEnabled)
        {
            tint = target;
            fading = false;
            return;
        }
        fadeFrom = tint;
        fadeTo = target;
        fadeDuration = duration;
        fadeUnscaled = ignoreTimeScale;
        fadeStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        fading = true;
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, true, false);

    /// <summary>Whether a screen point inside the rectangle counts as a hit; subclasses may refine it.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    protected abstract void OnPopulateMesh(UIMesh mesh);

    /// <summary>How many vertices and glyphs the graphic's own mesh will hold, as far as its settings tell.</summary>
    private protected abstract (int vertices, int glyphs) MeshRoom();

    /// <summary>
    /// Sizes the mesh for what the graphic holds now (with its shadows' copies), and gives its rect and those above it
    /// their draw-walk caches, once it is loaded or copied: a graphic first shown in the middle of play then is walked
    /// and fills its mesh without allocating.
    /// </summary>
    internal virtual void ReserveMesh()
    {
        var (vertices, glyphs) = MeshRoom();
        var layers = 1;
        foreach (var component in gameObject.components)
            if (component is Shadow shadow)
                layers *= 1 + shadow.meshCopies;
        mesh.Reserve(vertices * layers, glyphs * layers);
        CanvasNodeCache.Prepare(transform);
    }

    internal override void CopiedFrom(Component original) => ReserveMesh();

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();

    /// <summary>Moves a running fade on; called once per drawn frame.</summary>
    internal void AdvanceFade()
    {
        if (!fading)
            return;
        var now = fadeUnscaled ? Time.unscaledTime : Time.time;
        var t = MathUtil.Clamp01((now - fadeStart) / fadeDuration);
        tint = Color.Lerp(fadeFrom, fadeTo, t);
        fading = t < 1f;
    }

    /// <summary>Rebuilds the mesh when a property or the rectangle changed.</summary>
    internal void UpdateMesh()
    {
        var rt = rectTransform;
        rt.Sync();
        if (!verticesDirty && rt.version == meshRectVersion)
            return;
        verticesDirty = false;
        meshRectVersion = rt.version;
        mesh.Clear();
        OnPopulateMesh(mesh);
        foreach (var component in gameObject.components)
            if (component is BaseMeshEffect { isActiveAndEnabled: true } effect)
                effect.ModifyMesh(mesh);
        meshVersion++;
    }
}
