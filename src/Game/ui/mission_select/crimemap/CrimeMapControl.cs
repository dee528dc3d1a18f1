using Engine.InputSystem;
using Engine.Rendering;
using Engine.Toolkit.Gestures;
using Engine.UI;

/// <summary>
/// The crime map's orthographic camera: drag pans with inertia, pinch zooms within limits, a tap on a region opens its
/// rank view; the rest of the map centres it, zooms it or flies it to a newly unlocked region. The camera is pushed back
/// into the border box whenever it leaves it. "Zoom" is the orthographic size: larger shows more of the map.
/// </summary>
public class CrimeMapControl : Behaviour
{
    public const int RegionLayer = 27;
    const float ZoomedOut = 5f;
    const float TapDistance = 100f;
    const float FollowRate = 10f;
    const float GlideDamping = 4f;
    const float PushBack = 8f;
    const float HardMargin = 3f;
    const float EndOfMove = 0.1f;
    const float OnPlaceDistance = 0.2f;
    const float RankUpDelay = 0.5f;
    const float RankUpZoom = 7f;
    const float RankUpAcceleration = 0.1f;
    const float RankUpMaxRate = 10f;
    const float ReferenceFrameRate = 30f;
    const float CentredZoom = 4f;
    // Half a map button and a little air, in pixels: how far a kept point stays from a panel's edge or the screen's.
    const float ButtonClearance = 70f;

    public float SensitivityMaxZoom = 0.01f;
    public float SensitivityMinZoom = 0.03f;
    public float MaxZoom = 3f;
    public float MinZoom = 10f;
    public float zoomSpeed;
    public GameObject? MapObjects;
    public Camera? CurrentCam;
    public BoxCollider? Borders;
    public List<RectTransform> AditionalScreens = [];
    public List<RectTransform> PreMissionScreens = [];
    public CanvasGroup? CrimeMap;
    public RectTransform? ActiveMapArea;

    /// <summary>The panels that stand over the map's right side while a mission is open (its panel and the loadout).</summary>
    public List<RectTransform> PanelsBesideMap = [];

    /// <summary>A map point that a centred mission keeps out from under <see cref="PanelsBesideMap"/>: the region's multiplayer button.</summary>
    [NonSerialized] public Vector3? KeepInView;

    Bounds _bounds;
    Vector3 speed;
    Vector3 lastPosition;
    bool _automaticMove;
    Vector3 _newPos;
    float _currentZoom;
    bool _rankUp;
    float _delayRankUp;
    float _rankUpCameraSpeed;
    bool _enableMap;
    float _delayForRegion = 0.5f;

    public bool IsRankUp => _rankUp;

    public float ZoomTarget => _currentZoom;

    bool MapVisible => CrimeMap != null && CrimeMap.alpha > 0f;

    protected override void Awake() => CurrentCam ??= GetComponent<Camera>();

    protected override void Start()
    {
        if (Borders != null)
            _bounds = Borders.bounds;
        else
            Debug.LogError("The crime map camera has no border box: it may go anywhere.");
        _currentZoom = ZoomedOut;
        _enableMap = true;
    }

    public void EnableMap() => _enableMap = true;

    public void DisableMap() => _enableMap = false;

    public bool IsMapEnabled() => _enableMap;

    public void SetPosition(Vector3 p) => MoveTo(new Vector3(p.X + 3f, p.Y, transform.position.Z), 3f);

    public void SetPositionNoOffset(Vector3 p) => MoveTo(InsideBorders(BesidePanels(new Vector3(p.X - 0.5f, p.Y, transform.position.Z), p - MapButton.CentringOffset)), CentredZoom);

    // A move ends where it leaves the border box, so a target past an edge would stop it short on the other axis too.
    Vector3 InsideBorders(Vector3 target) =>
        Borders == null ? target : target with { X = Math.Clamp(target.X, _bounds.min.X, _bounds.max.X), Y = Math.Clamp(target.Y, _bounds.min.Y, _bounds.max.Y) };

    void MoveTo(Vector3 target, float zoom)
    {
        if (_rankUp)
            return;
        _automaticMove = true;
        _newPos = target;
        _currentZoom = zoom;
        speed = Vector3.Zero;
    }

    // On a narrow screen the panels cover the right half of the map, where a region's multiplayer button often stands:
    // the camera goes on to the right until that button clears them, but never so far that the mission leaves the screen.
    Vector3 BesidePanels(Vector3 target, Vector3 mission)
    {
        if (KeepInView is not { } keep || CurrentCam == null || PanelsLeftEdge() is not { } panelsLeft)
            return target;
        var pixelsPerUnit = CurrentCam.pixelHeight / (2f * CentredZoom);
        float OnScreen(float x) => CurrentCam.pixelWidth / 2f + (x - target.X) * pixelsPerUnit;
        var shift = MathF.Min(OnScreen(keep.X) + ButtonClearance - panelsLeft, OnScreen(mission.X) - ButtonClearance);
        return shift > 0f ? target with { X = target.X + shift / pixelsPerUnit } : target;
    }

    float? PanelsLeftEdge()
    {
        float? left = null;
        foreach (var panel in PanelsBesideMap)
        {
            if (!panel.Exists())
                continue;
            // The menu's canvas draws over the screen, so its world corners are pixels.
            panel.GetWorldCorners(Corners);
            left = left is { } edge ? MathF.Min(edge, Corners[0].X) : Corners[0].X;
        }
        return left;
    }

    static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>Puts the camera on the point at once, as the map panel does before a rank-up flight.</summary>
    public void PlaceAt(Vector3 point)
    {
        transform.position = new Vector3(point.X, point.Y, transform.position.Z);
        speed = Vector3.Zero;
        _automaticMove = false;
    }

    public void RunkUp(Vector3 p)
    {
        _delayRankUp = RankUpDelay;
        _rankUp = true;
        _newPos = new Vector3(p.X, p.Y, transform.position.Z);
        _currentZoom = RankUpZoom;
        speed = Vector3.Zero;
        _rankUpCameraSpeed = 0f;
    }

    public void ResetRankUp() => _rankUp = false;

    /// <summary>How long a flight started by <see cref="RunkUp"/> waits before the camera moves.</summary>
    public void SetRankUpDelay(float seconds) => _delayRankUp = seconds;

    public bool IsOnPlace() => Vector3.Distance(transform.position, _newPos) < OnPlaceDistance;

    public void ChangeZoom()
    {
        _currentZoom = ZoomedOut;
        _rankUpCameraSpeed = 0f;
    }

    public void SetZoom(float zoom) => _currentZoom = zoom;

    public void SetDelay(float delay) => _delayRankUp = delay;

    protected override void Update()
    {
        var visible = MapVisible;
        if (MapObjects != null && MapObjects.activeSelf != visible)
            MapObjects.SetActive(visible);
        if (!visible)
            _delayForRegion = 1f;
        if (_delayForRegion >= 0f)
            _delayForRegion -= Time.deltaTime;
        if (!_rankUp && PrimaryPointer.WentDown && !AnyPopup())
        {
            var press = Pointer;
            if (!InAny(PreMissionScreens, press) && !InAny(AditionalScreens, press) && !CrimeMapPanel.IsTapOnMission() && _currentZoom < ZoomedOut)
                _currentZoom = ZoomedOut;
        }
        // The desktop's wheel stands for the pinch: one notch is a centimetre of finger travel.
        if (Input.mouseScrollDelta.Y != 0f)
            Pinch(new Vector2(Pointer.X, Pointer.Y), Input.mouseScrollDelta.Y);
    }

    protected override void LateUpdate()
    {
        if (CurrentCam == null)
            return;
        if (_rankUp)
            StepRankUp(CurrentCam);
        else
            Step(CurrentCam);
    }

    void Step(Camera camera)
    {
        var dt = Time.deltaTime;
        camera.orthographicSize += (_currentZoom - camera.orthographicSize) * MathUtil.Clamp01(FollowRate * dt);
        var position = transform.position;
        if (_automaticMove)
        {
            position += (_newPos - position) * MathUtil.Clamp01(FollowRate * dt);
            if (Vector3.Distance(position, _newPos) < EndOfMove)
                _automaticMove = false;
        }
        else
        {
            position -= speed * dt;
            speed *= 1f - MathUtil.Clamp01(GlideDamping * dt);
        }
        // A move that heads into the box is let finish: a camera pushed back onto an edge rests a hair outside it.
        if (Borders != null && !_bounds.Contains(position) && !(_automaticMove && _bounds.Contains(_newPos)))
        {
            lastPosition = Vector3.Clamp(position, _bounds.min, _bounds.max);
            speed = new Vector3((position.X - lastPosition.X) * PushBack, (position.Y - lastPosition.Y) * PushBack, 0f);
            _automaticMove = false;
        }
        if (Borders != null)
        {
            var (min, max) = (_bounds.min, _bounds.max);
            position.X = Math.Clamp(position.X, min.X - HardMargin, max.X + HardMargin);
            position.Y = Math.Clamp(position.Y, min.Y - HardMargin, max.Y + HardMargin);
        }
        transform.position = position;
    }

    void StepRankUp(Camera camera)
    {
        if (_delayRankUp >= 0f)
        {
            _delayRankUp -= Time.deltaTime;
            return;
        }
        _rankUpCameraSpeed = MathF.Min(_rankUpCameraSpeed + RankUpAcceleration, RankUpMaxRate);
        var t = MathUtil.Clamp01(_rankUpCameraSpeed * Time.deltaTime);
        transform.position += (_newPos - transform.position) * t;
        camera.orthographicSize += (_currentZoom - camera.orthographicSize) * t;
    }

    public void OnDrag(DragGesture gesture)
    {
        if (Blocked(gesture.Position) || !MapVisible || Input.touchCount > 1 || _automaticMove)
            return;
        var zoom = CurrentCam?.orthographicSize ?? _currentZoom;
        var t = MathUtil.Clamp01((zoom - MaxZoom) / (MinZoom - MaxZoom));
        var sensitivity = SensitivityMaxZoom + t * (SensitivityMinZoom - SensitivityMaxZoom);
        var frameRate = Application.targetFrameRate > 0 ? Application.targetFrameRate : ReferenceFrameRate;
        speed = new Vector3(gesture.DeltaMove.X, gesture.DeltaMove.Y, 0f) * sensitivity * (frameRate / ReferenceFrameRate);
    }

    public void OnPinch(PinchGesture gesture) => Pinch(gesture.Position, GestureInput.PixelsToCentimetres(gesture.Delta));

    void Pinch(Vector2 position, float centimetres)
    {
        if (Blocked(position) || !MapVisible)
            return;
        _currentZoom = Math.Clamp(_currentZoom - 2f * centimetres, MaxZoom, MinZoom);
    }

    public void OnTap(TapGesture gesture)
    {
        if (ViewControl.IsAnyPopUpEnabled() || !_enableMap || _rankUp || _delayForRegion > 0f || OnNotification(gesture.Position))
            return;
        var position = new Vector3(gesture.Position, 0f);
        if (_currentZoom < ZoomedOut && InAny(PreMissionScreens, position) || InAny(AditionalScreens, Pointer) || CrimeMapPanel.IsTapOnMission()
            || !MapVisible || !InActiveArea(position) || Data.TutorialMode() || CurrentCam == null)
            return;
        if (Physics.Raycast(CurrentCam.ScreenPointToRay(position), out var hit, TapDistance, 1 << RegionLayer))
            hit.collider?.GetComponentInParent<UnlockRegion>()?.OnClickRegion();
    }

    // The filters that drags and pinches share with taps; each handler adds its own.
    bool Blocked(Vector2 position)
    {
        var at = new Vector3(position, 0f);
        return AnyPopup() || OnNotification(position) || !_enableMap || _rankUp || _currentZoom < ZoomedOut && InAny(PreMissionScreens, at)
            || InAny(AditionalScreens, Pointer) || !InActiveArea(at);
    }

    static bool OnNotification(Vector2 position) => InviteMessageControl.Instance?.CheckIfPointIsINotification(position) == true;

    static bool AnyPopup() => PopupController.Instance?.IsAnyPopupActive() == true;

    static Vector3 Pointer => PrimaryPointer.Position;

    bool InActiveArea(Vector3 point) => ActiveMapArea == null || Contains(ActiveMapArea, point);

    static bool InAny(List<RectTransform> rects, Vector3 point)
    {
        foreach (var rect in rects)
            if (rect.Exists() && Contains(rect, point))
                return true;
        return false;
    }

    static bool Contains(RectTransform rect, Vector3 point) =>
        RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(point.X, point.Y), ResourceManagerUI.Instance?.CenvasCamera);
}
