using Engine.UI;

/// <summary>
/// Shrinks a layout drawn for a fixed size so all of it stays on a smaller screen; the mission canvases keep one pixel
/// per unit, so without it a small window cuts the layout's edges off. It never grows the layout. A layout that
/// stretches over its parent (a HUD) is laid out on the parent's size over the scale, so once shrunk it still fills
/// the parent, its edges' elements at the edges.
/// </summary>
public class ScaleToFitParent : Behaviour
{
    /// <summary>The size the layout needs, its margins included.</summary>
    public Vector2 _size = new(940f, 660f);

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (transform.parent?.GetComponent<RectTransform>() is not { } parent || _size.X <= 0f || _size.Y <= 0f)
            return;
        var area = parent.rect.size;
        var factor = Math.Clamp(MathF.Min(area.X / _size.X, area.Y / _size.Y), 0f, 1f);
        var scale = new Vector3(factor);
        if (transform.localScale != scale)
            transform.localScale = scale;
        if (factor > 0f && GetComponent<RectTransform>() is { } rect && rect.anchorMin != rect.anchorMax)
        {
            var stretched = area * (rect.anchorMax - rect.anchorMin);
            var size = stretched / factor - stretched;
            if (rect.sizeDelta != size)
                rect.sizeDelta = size;
        }
    }
}
