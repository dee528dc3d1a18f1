using Engine.Toolkit.Gestures;
using Engine.UI;

/// <summary>
/// The layout editor's hands: a tap selects the touch button under it (tinted green) for moving and resizing, a drag
/// that starts on a button moves it with the finger, a pinch resizes the button under it or the one selected last;
/// each change is undone when it would take the button off the screen, out of the panel or over a masked area.
/// </summary>
sealed class LayoutSelection(RectTransform?[] buttons, Image?[] images, Func<RectTransform[]> masks, RectTransform? panel)
{
    public const float MinScale = 0.7f, MaxScale = 1.5f;
    static readonly Color Selected = new(0f, 1f, 0f, 1f);
    static readonly Color Unselected = new(1f, 1f, 1f, 1f);

    RectTransform? _draggedObject;
    RectTransform? _pinchedObject;

    public RectTransform? Dragged => _draggedObject;

    public RectTransform? Pinched => _pinchedObject;

    public void Clear()
    {
        _draggedObject = _pinchedObject = null;
        foreach (var image in images)
            if (image.Exists())
                image.color = Unselected;
    }

    public void Tap(Vector2 point)
    {
        if (Hit(point) is not { } tapped)
            return;
        if (tapped != _draggedObject)
            Select(ref _draggedObject, tapped);
        if (tapped != _pinchedObject)
            Select(ref _pinchedObject, tapped);
    }

    /// <summary>A drag whose finger went down at <paramref name="start"/> and now stands at <paramref name="point"/>.</summary>
    public void Drag(Vector2 start, Vector2 point, GesturePhase phase)
    {
        // The drag starts once the finger has moved a little: the button is the one the finger went down on.
        if (phase == GesturePhase.Started && (_draggedObject = Hit(start)) is { } dragged)
            TakeOver(dragged, _pinchedObject, () => _pinchedObject = null);
        if (_draggedObject is not { } button || !LayoutGeometry.OnScreen(point) || Masked(button))
            return;
        var before = button.position;
        if (LayoutGeometry.InBounds(button, point) && LayoutGeometry.WorldPoint(button, point) is { } world)
        {
            var correction = CentreCorrection(button);
            button.position = new Vector3(world.X + correction.X, world.Y + correction.Y, 0f);
        }
        if (Masked(button) || !InPanel(button))
            button.position = before;
    }

    public void StartPinch(Vector2 point)
    {
        if (Hit(point) is { } hit)
            _pinchedObject = hit;
        if (_pinchedObject is { } pinched)
            TakeOver(pinched, _draggedObject, () => _draggedObject = null);
        else
            _pinchedObject = _draggedObject;
    }

    /// <summary>Adds the fingers' travel in centimetres to the pinched button's size, kept between 0.7 and 1.5.</summary>
    public void Pinch(Vector2 point, float centimetres)
    {
        if (_pinchedObject is not { } button || !LayoutGeometry.OnScreen(point) || Masked(button))
            return;
        var before = button.localScale;
        if (before.X is < MinScale or > MaxScale)
            return;
        var size = Math.Clamp(before.X + centimetres, MinScale, MaxScale);
        button.localScale = new Vector3(size, size, size);
        if (Masked(button) || !InPanel(button))
            button.localScale = before;
    }

    // The gesture's button is tinted; the other gesture's button, when another one, loses its selection.
    void TakeOver(RectTransform button, RectTransform? other, Action dropOther)
    {
        if (other is null)
            ClearStaleHighlights();
        Tint(button, Selected);
        if (other is not null && other != button)
        {
            Tint(other, Unselected);
            dropOther();
        }
    }

    // The first hit of the shown buttons, in their fixed order.
    RectTransform? Hit(Vector2 point) =>
        buttons.FirstOrDefault(b => b.Exists() && b.gameObject.activeInHierarchy && LayoutGeometry.Hits(b, point));

    bool Masked(RectTransform button) => LayoutGeometry.Masked(button, masks());

    bool InPanel(RectTransform button) => !panel.Exists() || LayoutGeometry.InCanvas(button, panel);

    // Keeps the button's middle under the finger whatever its pivot.
    static Vector2 CentreCorrection(RectTransform button)
    {
        var size = button.rect.size * (button.lossyScale.X / Math.Max(button.localScale.X, 1e-6f));
        return new Vector2((button.pivot.X - 0.5f) * size.X, (button.pivot.Y - 0.5f) * size.Y);
    }

    void Select(ref RectTransform? slot, RectTransform button)
    {
        if (slot is { } previous)
            Tint(previous, Unselected);
        slot = button;
        Tint(button, Selected);
    }

    // A highlight left from an earlier selection.
    void ClearStaleHighlights()
    {
        foreach (var image in images)
            if (image.Exists() && image.color == Selected)
                image.color = Unselected;
    }

    void Tint(RectTransform button, Color color)
    {
        var index = Array.IndexOf(buttons, button);
        if (index >= 0 && images[index] is { } image && image.Exists())
            image.color = color;
    }
}
