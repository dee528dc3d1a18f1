using Engine.Rendering;
using Engine.Toolkit.Gestures;

/// <summary>
/// The perspective map camera: dragging the ground pans it (never out of its border box), a tap passes "OnClick" to
/// the tapped object; both only while the crime map screen shows and no popup is open.
/// </summary>
public class MenuControl3d : Behaviour
{
    const float FollowRate = 10f;
    const float RayLength = 100f;
    const float DragBand = 0.75f;

    public BoxCollider? Border;
    public int _mask = 1 << 8;

    Vector3 _cameraPosition;
    Camera? _currentCamera;
    readonly MenuDrag _drag = new();

    protected override void Awake() => Time.timeScale = 1f;

    protected override void Start()
    {
        _currentCamera = GetComponent<Camera>();
        _cameraPosition = transform.position;
    }

    protected override void Update() => transform.position += (_cameraPosition - transform.position) * MathUtil.Clamp01(FollowRate * Time.deltaTime);

    static bool Active => ViewControl.IsCrimeMapEnabled() && !ViewControl.IsAnyPopUpEnabled();

    public void OnDrag(DragGesture gesture)
    {
        if (!Active || gesture.Position.Y > DragBand * Screen.height || _currentCamera == null || !_drag.Follow(gesture, out var previous, out var current))
            return;
        if (!Physics.Raycast(_currentCamera.ScreenPointToRay(new Vector3(current, 0f)), out var now, RayLength, _mask)
            || !Physics.Raycast(_currentCamera.ScreenPointToRay(new Vector3(previous, 0f)), out var before, RayLength, _mask))
            return;
        var moved = _cameraPosition + (before.point - now.point);
        if (Border == null || MathHelper.IsPointInBox(moved, Border))
            _cameraPosition = moved;
    }

    public void OnTap(TapGesture gesture)
    {
        if (Active && _currentCamera != null && Physics.Raycast(_currentCamera.ScreenPointToRay(new Vector3(gesture.Position, 0f)), out var hit))
            hit.collider?.gameObject.SendMessage("OnClick", null, false);
    }
}
