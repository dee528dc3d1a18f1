using Engine.Toolkit.Gestures;

/// <summary>The finger a menu camera follows: the one that started the drag, until it does anything but move.</summary>
public sealed class MenuDrag
{
    public int dragFingerIndex = -1;
    Vector2 _prevGesturePosition;
    Vector2 _currentGesturePosition;

    /// <summary>Takes one drag event; true with the previous and current positions when the followed finger moved.</summary>
    public bool Follow(DragGesture gesture, out Vector2 previous, out Vector2 current)
    {
        var finger = gesture.Fingers.Count > 0 ? gesture.Fingers[0].Index : -1;
        (previous, current) = (_prevGesturePosition, gesture.Position);
        if (gesture.Phase == GesturePhase.Started)
        {
            dragFingerIndex = finger;
            _prevGesturePosition = _currentGesturePosition = gesture.Position;
            return false;
        }
        if (finger != dragFingerIndex)
            return false;
        if (gesture.Phase != GesturePhase.Updated)
        {
            dragFingerIndex = -1;
            return false;
        }
        _currentGesturePosition = gesture.Position;
        if (_currentGesturePosition == _prevGesturePosition)
            return false;
        _prevGesturePosition = _currentGesturePosition;
        return true;
    }
}
