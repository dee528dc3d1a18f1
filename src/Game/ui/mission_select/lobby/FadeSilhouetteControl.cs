using Engine.Rendering;
using Engine.Toolkit.Gestures;

/// <summary>The lobby's turntable: a drag that starts in a band of the screen turns the character standing on it.</summary>
public class FadeSilhouetteControl : Behaviour
{
    const float DegreesPerPixel = -0.27f;

    public Transform? Character;
    public float RotateObjectMin;
    public float RotateObjectMax = 1f;
    bool _rotate;
    float _rotateAmountY;

    public float RotateAmountY => _rotateAmountY;

    protected override void Start()
    {
        if (GetComponent<Renderer>()?.material is { } material)
        {
            var colour = material.color;
            material.color = new Color(colour.r, colour.g, colour.b, -0.1f);
        }
    }

    /// <summary>Armed only when the drag starts inside the band; crossing into it later turns nothing.</summary>
    public void OnDrag(DragGesture gesture)
    {
        if (gesture.Phase == GesturePhase.Started)
        {
            var x = Camera.main?.ScreenToViewportPoint(new Vector3(gesture.Position, 0f)).X ?? -1f;
            _rotate = RotateObjectMin < x && x < RotateObjectMax;
        }
        if (!_rotate)
            return;
        _rotateAmountY = gesture.DeltaMove.X * DegreesPerPixel;
        if (Character.Exists())
            Character.Rotate(Vector3.UnitY, _rotateAmountY, Space.Self);
    }
}
