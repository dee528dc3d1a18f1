using Engine.Rendering;
/// <summary>
/// The crime map camera as the map panel and its buttons drive it: the map's on switch, centring on a point, the
/// rank-up flight to a region and back. Dragging and zooming are the camera's own gestures.
/// </summary>
public class CrimeMapControl : Behaviour
{
    const float FollowRate = 6f;
    const float OnPlaceDistance = 0.05f;
    const float RankUpZoomFactor = 0.8f;

    public bool _enableMap;
    Vector3 _target;
    float _restSize;
    Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _target = transform.position;
        _restSize = _camera?.orthographicSize ?? 0f;
    }

    protected override void Update()
    {
        var step = MathUtil.Clamp01(FollowRate * Time.deltaTime);
        transform.position += (_target - transform.position) * step;
    }

    public void EnableMap() => _enableMap = true;

    /// <summary>Moves the view so that the point is at its centre, keeping the camera's depth.</summary>
    public void SetPositionNoOffset(Vector3 point) => _target = new Vector3(point.X, point.Y, transform.position.Z);

    /// <summary>Jumps to where the camera stands now: used before a flight starts.</summary>
    public void PlaceAt(Vector3 point)
    {
        transform.position = new Vector3(point.X, point.Y, transform.position.Z);
        _target = transform.position;
    }

    public void RunkUp(Vector3 regionPoint) => SetPositionNoOffset(regionPoint);

    public bool IsOnPlace() => Vector3.Distance(transform.position, _target) < OnPlaceDistance;

    public void ChangeZoom()
    {
        if (_camera != null)
            _camera.orthographicSize = _restSize * RankUpZoomFactor;
    }

    public void ResetRankUp()
    {
        if (_camera != null)
            _camera.orthographicSize = _restSize;
    }
}
