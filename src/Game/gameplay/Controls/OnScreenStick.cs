using Engine.UI;

/// <summary>
/// A plain on-screen stick: initialised at a screen point (its centre), a drag moves its handle toward the finger
/// within its movement range and publishes the offset as axes from -1 to 1; releasing it centres both.
/// </summary>
public class OnScreenStick : Behaviour
{
    /// <summary>Pixels from the centre at which an axis reads 1.</summary>
    public float MovementRange = 70f;
    public RectTransform? Handle;

    Vector2 _centre;

    public Vector2 Axes { get; private set; }

    public void Initialise(Vector2 screenPoint)
    {
        _centre = screenPoint;
        transform.position = new Vector3(screenPoint, 0f);
        Release();
    }

    public void Drag(Vector2 screenPoint)
    {
        var offset = VectorExt.ClampMagnitude(screenPoint - _centre, MovementRange);
        Axes = MovementRange > 0f ? offset / MovementRange : Vector2.Zero;
        if (Handle.Exists())
            Handle.position = new Vector3(_centre + offset, 0f);
    }

    public void Release()
    {
        Axes = Vector2.Zero;
        if (Handle.Exists())
            Handle.position = new Vector3(_centre, 0f);
    }
}
