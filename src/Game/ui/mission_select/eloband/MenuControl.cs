/*
 * Moves the camera in one of two modes. CenterCamera stores a target and switches to centring, in
 * which Update glides towards it and OnDrag does nothing; once that ends, OnDrag changes
 * _cameraPosition and Update copies it to the transform. The end of centring also arms the check
 * that hides the mission panel once the camera has moved more than 3 units.
 */
using Engine.Rendering;
using Engine.Toolkit.Gestures;

/// <summary>
/// The older mission menu's orthographic camera: dragged by a finger, centred on a tapped mission button (stopping
/// where its view would leave the border box), and sliding the mission panel out once it moves away from the button.
/// </summary>
public class MenuControl : Behaviour
{
    const float CentreOffsetX = 4f;
    const float CentreRate = 5f;
    const float CentreDistance = 0.1f;
    const float PanelDistance = 3f;

    public GameObject? Border;

    /// <summary>
    /// Static so that a button can ask for centring without a reference to the camera. Statics
    /// outlast the scene object, so Start clears them.
    /// </summary>
    static bool _centerCamera;
    static Vector3 _centerTarget;
    static bool _checkToTurnOffMissionPanelBasedOnDistance;

    static MenuControl() => Runtime.ResetCallbacks += () =>
        (_centerCamera, _centerTarget, _checkToTurnOffMissionPanelBasedOnDistance) = (false, default, false);

    Bounds _bounds;
    Vector3 _cameraPosition;
    Camera? _currentCamera;
    readonly MenuDrag _drag = new();

    protected override void Awake() => Time.timeScale = 1f;

    protected override void Start()
    {
        (_centerCamera, _centerTarget, _checkToTurnOffMissionPanelBasedOnDistance) = (false, Vector3.Zero, false);
        _currentCamera = GetComponent<Camera>();
        if (Border?.GetComponent<BoxCollider>() is { } box)
            _bounds = box.bounds;
        else
            Debug.LogError("The menu camera has no border box.");
        _cameraPosition = transform.position;
    }

    public static void CenterCamera(Vector3 target)
    {
        _centerTarget = target;
        _centerCamera = true;
    }

    protected override void Update()
    {
        if (!_centerCamera)
        {
            transform.position = _cameraPosition;
            if (_checkToTurnOffMissionPanelBasedOnDistance && Vector3.Distance(transform.position, _centerTarget) > PanelDistance)
            {
                PanelControl.HidePanel();
                _checkToTurnOffMissionPanelBasedOnDistance = false;
            }
            return;
        }
        var target = new Vector3(_centerTarget.X - CentreOffsetX, _centerTarget.Y, transform.position.Z);
        transform.position += (target - transform.position) * MathUtil.Clamp01(CentreRate * Time.deltaTime);
        _cameraPosition = transform.position;
        // Centring goes on only while the camera is 0.1 or more away and its view is still inside
        // the box; reaching the target or the border ends it.
        if (Vector3.Distance(transform.position, target) >= CentreDistance && ViewInside(Camera.main?.orthographicSize ?? 0f))
            return;
        _centerCamera = false;
        // From here on the target is the place where the camera stopped. The button itself can sit
        // 4 units to the side, past the 3 unit limit, so measuring from it could close the panel
        // at once.
        _centerTarget = transform.position;
        _checkToTurnOffMissionPanelBasedOnDistance = true;
        // The last step may have passed the border, so the position is pulled back here and the
        // next Update applies it.
        _cameraPosition = KeepViewInside(_cameraPosition, _currentCamera?.orthographicSize ?? 0f);
    }

    bool ViewInside(float halfHeight)
    {
        var halfWidth = halfHeight * (_currentCamera?.aspect ?? 1f);
        var p = transform.position;
        return p.X - halfWidth >= _bounds.min.X && p.X + halfWidth <= _bounds.max.X && p.Y - halfHeight >= _bounds.min.Y && p.Y + halfHeight <= _bounds.max.Y;
    }

    Vector3 KeepViewInside(Vector3 p, float halfHeight)
    {
        var halfWidth = halfHeight * (_currentCamera?.aspect ?? 1f);
        // The centre must stay half a view away from each edge: with edges at 0 and 10 and a half
        // width of 3, X is held between 3 and 7.
        return new Vector3(Keep(p.X, _bounds.min.X + halfWidth, _bounds.max.X - halfWidth), Keep(p.Y, _bounds.min.Y + halfHeight, _bounds.max.Y - halfHeight), p.Z);
    }

    // A view wider than the box stays centred on it.
    static float Keep(float value, float min, float max) => min > max ? (min + max) / 2f : Math.Clamp(value, min, max);

    public void OnTap(TapGesture gesture)
    {
        if (_currentCamera != null && Physics.Raycast(_currentCamera.ScreenPointToRay(new Vector3(gesture.Position, 0f)), out var hit))
            hit.collider?.gameObject.SendMessage("OnClick", null, true);
    }

    public void OnDrag(DragGesture gesture)
    {
        if (_centerCamera || _currentCamera == null || !_drag.Follow(gesture, out var previous, out var current))
            return;
        // Subtracting makes the map follow the finger: a drag of 1 unit to the right moves the
        // camera 1 unit to the left.
        _cameraPosition -= _currentCamera.ScreenToWorldPoint(new Vector3(current, 0f)) - _currentCamera.ScreenToWorldPoint(new Vector3(previous, 0f));
    }
}
