/*
 * Drives a stand frame by frame from two separate motions. Update eases _positionOffset towards 0
 * or 1 and places the stand between its rest and end positions by that blend. Meanwhile MoveStand
 * shifts the end position itself towards the point named by the static AditionalPositionName, and
 * FocusWeapon or TurnTowards adjusts the model or the rotation. ViewControl3d supplies the models
 * through CurrentWeapon and LoadedObject.
 */
using Engine.Toolkit.Gestures;

/// <summary>
/// A 3D stand of the menu: it glides in from its rest position while one of its screens is more than half faded in
/// and no waiting panel is up, and out otherwise. While shown it moves to the named position every stand follows;
/// a weapon stand also shifts the weapon so the named part of the gun comes to the focus point.
/// </summary>
public class Set3dObjectPosition : Behaviour
{
    public const string Normal = "Normal";
    public const string FullScreen = "FullScreen";

    /// <summary>A move covers its whole distance in 1/(SpeedFactor/30) s: 0.3 s.</summary>
    const float SpeedFactor = 100f;

    /// <summary>Right after a weapon change the new model lands on its focus at once.</summary>
    const float SnapFactor = 100000f;

    const float SnapTime = 0.5f;
    const float StepsPerMove = 30f;
    /// <summary>
    /// InRate and OutRate are shares of the remaining gap closed per second, so the blend slows as
    /// it nears its goal, and leaving is quicker than arriving.
    /// </summary>
    const float InRate = 5f;
    const float OutRate = 7f;
    /// <summary>
    /// The blend only creeps towards 0, so the model is switched off at this threshold instead of
    /// at zero.
    /// </summary>
    const float HiddenBelow = 0.15f;
    const float RotateUntil = 0.98f;

    /// <summary>The model last placed by the loader on any stand.</summary>
    public static GameObject? CurrentWeapon;

    /// <summary>The position name every stand follows.</summary>
    public static string AditionalPositionName = Normal;

    public GameObject? LoadedObject;
    public List<ShowHidePaneleFade> PanelsToShowObjects = [];
    public List<ShowHidePaneleFade> Loaders = [];
    public Vector3 StartOffset;
    public List<Transform> AditionalPostions = [];
    public List<Transform> AditionalObjectToMOve = [];
    public List<GameObject> ListOfGoToTurnOff = [];
    public bool IsWeapon;
    public float SpeedMove = SpeedFactor;
    public float FullSpeedTimer;

    /// <summary>
    /// Filled in Awake by object name; if two points share a name, the later one wins.
    /// </summary>
    public Dictionary<string, Transform> AditionalPostionsDictionary = [];
    Vector3 _startPosition;
    Vector3 _endPosition;
    Quaternion _startRotation;
    float _positionOffset;
    GameObject? _currentWeapon;
    GameObject? _prevWeapon;
    WeaponUIPositions? _currentWeaponPositions;
    /// <summary>
    /// The stand and the weapon model each remember the last name they handled, because each works
    /// out its own speed from its own distance.
    /// </summary>
    string _prevAditionalPositionNameParent = string.Empty;
    string _prevAditionalPositionName = string.Empty;
    float _speedParent;
    float _speed;
    DragRecognizer? _rotationControl;
    float _delayToCheck;

    /// <summary>
    /// Static values outlive the scene's objects, so the reset callback clears them.
    /// </summary>
    static Set3dObjectPosition() => Runtime.ResetCallbacks += () =>
    {
        AditionalPositionName = Normal;
        CurrentWeapon = null;
    };

    /// <summary>Blend between rest (0) and shown (1).</summary>
    public float PositionOffset => _positionOffset;

    protected override void Awake()
    {
        _startRotation = transform.rotation;
        _endPosition = transform.position;
        // Only X and Z of the offset count; the stand slides in at its own height.
        _startPosition = transform.position + new Vector3(StartOffset.X, 0f, StartOffset.Z);
        _rotationControl = GetComponent<DragRecognizer>();
        foreach (var point in AditionalPostions)
            if (point.Exists())
                AditionalPostionsDictionary[point.gameObject.name] = point;
    }

    /// <summary>Leaves the stand alone for 0.1 s.</summary>
    public void SetDelay() => _delayToCheck = 0.1f;

    /// <summary>A character stand turns to its named position's rotation at once and shows fully.</summary>
    public void SetRotateInstant()
    {
        if (IsWeapon || AditionalPostions.Count == 0 || !AditionalPostionsDictionary.TryGetValue(AditionalPositionName, out var target))
            return;
        transform.rotation = target.rotation;
        // A full blend also passes RotateUntil, so TurnTowards leaves the rotation just set alone.
        _positionOffset = 1f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_delayToCheck > 0f)
        {
            _delayToCheck -= dt;
            return;
        }
        var shown = PanelsToShowObjects.Exists(p => p.Exists() && p.Alpha > 0.5f);
        var free = !Loaders.Exists(l => l.Exists() && l.IsActive);
        var target = shown && free ? 1f : 0f;
        // With dt 0.02 the step in is 5 × 0.02 = 0.1 of the gap: 0, 0.1, 0.19, so the model shows
        // on the second frame. The clamp stops a long frame, above 0.2 s on the way in, from
        // overshooting.
        _positionOffset += (target - _positionOffset) * MathUtil.Clamp01(dt * (target > _positionOffset ? InRate : OutRate));
        var visible = _positionOffset >= HiddenBelow;
        ShowExtras(visible);
        if (LoadedObject.Exists() && LoadedObject.activeSelf != visible)
            LoadedObject.SetActive(visible);
        // Tests shown without free, so the stand keeps following its named position even while a
        // waiting panel holds it back.
        if (shown && AditionalPostions.Count > 0)
        {
            if (IsWeapon)
                FocusWeapon(dt);
            else if (AditionalPostionsDictionary.TryGetValue(AditionalPositionName, out var point))
                TurnTowards(point, dt);
        }
        // Comes last, since the steps above may have moved _endPosition in this frame.
        transform.position = _startPosition + (_endPosition - _startPosition) * MathUtil.Clamp01(_positionOffset);
    }

    void ShowExtras(bool visible)
    {
        // Undoes any turning while out of sight, so the next showing starts from the original
        // rotation.
        if (!visible)
            transform.rotation = _startRotation;
        if (_rotationControl.Exists() && _rotationControl.enabled != visible)
            _rotationControl.enabled = visible;
        foreach (var item in ListOfGoToTurnOff)
            if (item.Exists() && item.activeSelf != visible)
                item.SetActive(visible);
    }

    void FocusWeapon(float dt)
    {
        if (!CurrentWeapon.Exists())
            return;
        _currentWeapon = CurrentWeapon;
        SpeedMove = SpeedFactor;
        // The component search runs only when the model changes. The snap then lasts about
        // SnapTime, so the new model does not glide over from the old one's place.
        if (_currentWeapon != _prevWeapon)
        {
            _currentWeaponPositions = _currentWeapon.GetComponentInChildren<WeaponUIPositions>(true);
            _prevWeapon = _currentWeapon;
            FullSpeedTimer = SnapTime - dt;
            SpeedMove = SnapFactor;
        }
        else if (FullSpeedTimer > 0f)
        {
            FullSpeedTimer -= dt;
            SpeedMove = SnapFactor;
        }
        Transform? focus = null;
        WeaponUIDepth? named = null;
        // If the weapon lacks this name, focus stays null and depth 0: the stand still moves, but
        // the model stays put.
        if (_currentWeaponPositions.Exists() && _currentWeaponPositions.AllPositions.TryGetValue(AditionalPositionName, out focus))
            _currentWeaponPositions.AllPositionsDepth.TryGetValue(AditionalPositionName, out named);
        var depth = named.Exists() ? named.OffsetDepth : 0f;
        if (AditionalPostionsDictionary.TryGetValue(AditionalPositionName, out var point))
            MoveStand(point.position + new Vector3(0f, 0f, depth), dt);
        if (!focus.Exists())
            return;
        var model = _currentWeapon.transform;
        // Shifting the model by the opposite of the part's offset brings the part to the parent's
        // origin: a part at (0.2, 0, 0.5) gives (-0.2, 0, -0.5).
        var goal = -focus.localPosition;
        if (AditionalPositionName != _prevAditionalPositionName)
        {
            _speed = NonZero(Vector3.Distance(model.localPosition, goal) / StepsPerMove);
            _prevAditionalPositionName = AditionalPositionName;
        }
        model.localPosition = VectorExt.MoveTowards(model.localPosition, goal, _speed * SpeedMove * dt);
        foreach (var follower in AditionalObjectToMOve)
            if (follower.Exists())
                follower.localPosition = model.localPosition;
    }

    void TurnTowards(Transform point, float dt)
    {
        MoveStand(point.position, dt);
        // The blend itself is the turning weight, so the turn grows stronger as the stand arrives,
        // then stops at RotateUntil.
        if (_positionOffset < RotateUntil)
            transform.rotation = Rotation.Slerp(transform.rotation, point.rotation, _positionOffset);
    }

    void MoveStand(Vector3 target, float dt)
    {
        if (AditionalPositionName != _prevAditionalPositionNameParent)
        {
            // Fixed once per name change, so the pace stays even: 3 units give 0.1, times 100 is
            // 10 units per second.
            _speedParent = NonZero(Vector3.Distance(_endPosition, target) / StepsPerMove);
            _prevAditionalPositionNameParent = AditionalPositionName;
        }
        _endPosition = VectorExt.MoveTowards(_endPosition, target, _speedParent * SpeedMove * dt);
    }

    /// <summary>
    /// A distance of zero would freeze the move until the next name change, although the target can
    /// still shift under the same name, for example with another weapon.
    /// </summary>
    static float NonZero(float speed) => speed == 0f ? 1f : speed;
}
