/*
 * Lets the player work on a door by holding a finger or the mouse on a marker. Update colours the
 * frame by whether the screen centre points at it, calls Work while a pointer is on it, then
 * advances a mounted drill or charge, which need no further touch. Each timed kind counts down its
 * own delay, copied from the level's value in Start, and ShowBar draws what is left. The result
 * reaches the parent DoorOpening through OpenDoor or BlowUp, which set flags that the door acts on
 * in its own Update.
 */
using Engine.InputSystem;
using Engine.Rendering;

/// <summary>
/// A tap marker on a <see cref="DoorOpening"/>: held under the pointer it opens the door, picks its lock, mounts a
/// drill or sets a charge; the drill and the charge then run on their own time.
/// </summary>
public class DoorButton : Behaviour
{
    /// <summary>
    /// Apart from Open, the member names double as texture names: Start appends ToString() to
    /// "FX/Door/", so renaming one changes which texture is loaded.
    /// </summary>
    public enum _buttonType
    {
        Open = 0,
        Lockpick = 1,
        Drill = 2,
        Saw = 3,
        Explosive = 4,
    }

    const float RayLength = 10f;
    const float SawSpin = -25f;
    const string SpriteName = "ButtonSprite";
    const string BarName = "ParentProgressBar";
    const string DrillModel = "FX/Door/Drill Model";
    const string DynamiteModel = "FX/Door/DynamiteExplosive";
    static readonly Color Green = new(0, 1, 0.2549f, 1);

    public _buttonType ButtonType;
    public float LockpickTime;
    public float DrillTime;
    public float ExplosiveTime;

    MeshRenderer? _sprite;
    GameObject? _spriteGo;
    MeshRenderer? _spriteFrame;
    GameObject? _progressBar;
    float _lockPickDelay;
    float _drillDelay;
    float _explosionDelay;
    /// <summary>
    /// Bar width per second of remaining time: a bar 2 units wide for an 8-second pick gives 0.25,
    /// so 4 seconds left draw it 1 unit wide. A full time that is not positive gives 0, which
    /// avoids dividing by zero.
    /// </summary>
    float _scaleConstant;
    DoorOpening? _parentScript;
    GameObject? _driller;
    GameObject? _dynamite;

    protected override void Start()
    {
        _lockPickDelay = LockpickTime;
        _drillDelay = DrillTime;
        _explosionDelay = ExplosiveTime;
        _parentScript = GetComponentInParent<DoorOpening>();
        _spriteGo = transform.Find(SpriteName)?.gameObject;
        _sprite = _spriteGo?.GetComponent<MeshRenderer>();
        _spriteFrame = GetComponent<MeshRenderer>();
        if (_sprite.Exists() && Resources.Load<Texture2D>("FX/Door/" + ButtonType switch
            {
                _buttonType.Open => "OpenDoor",
                _ => ButtonType.ToString(),
            }) is { } texture)
            _sprite.material.mainTexture = texture;
        if (ButtonType is _buttonType.Lockpick or _buttonType.Drill or _buttonType.Explosive)
        {
            _progressBar = transform.Find(BarName)?.gameObject;
            var full = FullTime();
            if (_progressBar.Exists())
            {
                _scaleConstant = full > 0 ? _progressBar.transform.localScale.X / full : 0;
                _progressBar.SetActive(false);
            }
        }
    }

    float FullTime() => ButtonType switch
    {
        _buttonType.Lockpick => LockpickTime,
        _buttonType.Drill => DrillTime,
        _ => ExplosiveTime,
    };

    public bool DrillStarted() => _driller.Exists();

    public bool DrillFinished() => _drillDelay < 0;

    /// <summary>A charge is set on the marker; it blows on its own time.</summary>
    public bool ChargeSet => _dynamite.Exists();

    protected override void Update()
    {
        if (ButtonType == _buttonType.Saw && _spriteGo.Exists())
            _spriteGo.transform.Rotate(0, 0, SawSpin * Time.deltaTime);
        var camera = Camera.main;
        if (camera.Exists() && _spriteFrame.Exists())
            _spriteFrame.material.color = IsHit(camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0))) ? Green : Color.white;
        if (camera.Exists() && PointerOnMarker(camera))
            Work(Time.deltaTime);
        // Runs after Work, so a drill or charge placed this frame already starts counting, and it
        // runs whether or not the pointer is still on the marker.
        RunDrill(Time.deltaTime);
        RunCharge(Time.deltaTime);
        if (Input.GetMouseButtonUp(0) && ButtonType == _buttonType.Lockpick)
        {
            // Letting go before the pick is through loses its progress; a delay already below zero
            // is kept, so the lock stays picked. Sliding off the marker without letting go only
            // pauses the count.
            if (_lockPickDelay >= 0)
                _lockPickDelay = LockpickTime;
            _progressBar?.SetActive(false);
        }
    }

    // Every finger down, so a thumb on the joystick does not keep the other hand off the marker; else the mouse held.
    bool PointerOnMarker(Camera camera)
    {
        if (Input.touchCount == 0)
            return Input.GetMouseButton(0) && IsHit(camera.ScreenPointToRay(Input.mousePosition));
        foreach (var touch in Input.touches)
            if (IsHit(camera.ScreenPointToRay(new Vector3(touch.position, 0))))
                return true;
        return false;
    }

    // Checked every frame for the sight's colour: one shared buffer instead of an array of hits each time.
    static readonly RaycastHit[] Hits = new RaycastHit[32];

    bool IsHit(Ray ray)
    {
        // Only the first count entries belong to this ray; later slots may still hold hits of
        // earlier calls. The collider must sit on the marker's own object, and since all returned
        // hits are searched, one in front of it does not block the marker.
        var count = Physics.RaycastNonAlloc(ray, Hits, RayLength);
        for (var i = 0; i < count; i++)
            if (Hits[i].collider is { } collider && collider.Exists() && collider.gameObject == gameObject)
                return true;
        return false;
    }

    /// <summary>One frame of the pointer held on the marker.</summary>
    public void Work(float dt)
    {
        switch (ButtonType)
        {
            case _buttonType.Lockpick:
                ShowBar(_lockPickDelay);
                // The door opens on the call after the delay has gone below zero: with 1 second
                // and steps of 0.4 it runs 0.6, 0.2, -0.2, and the fourth call opens.
                if (_lockPickDelay >= 0)
                    _lockPickDelay -= dt;
                else
                    _parentScript?.OpenDoor();
                break;
            case _buttonType.Open:
                _parentScript?.OpenDoor();
                break;
            // One drill at a time; if Spawn finds no template the field stays null, so the next
            // held frame tries, and logs, again.
            case _buttonType.Drill when !_driller.Exists():
                _driller = Spawn(DrillModel);
                break;
            case _buttonType.Explosive when !_dynamite.Exists():
                _dynamite = Spawn(DynamiteModel);
                if (_dynamite.Exists())
                {
                    _dynamite.transform.localScale *= 2;
                    _dynamite.transform.localPosition += new Vector3(0, 1.5f, 0);
                }
                break;
        }
    }

    GameObject? Spawn(string template)
    {
        if (Resources.Load<GameObject>(template) is not { } model)
        {
            Debug.LogError($"Door marker {name}: no template \"{template}\" is registered.");
            return null;
        }
        return Instantiate(model, transform.position, transform.rotation, transform);
    }

    void RunDrill(float dt)
    {
        if (!_driller.Exists())
            return;
        ShowBar(_drillDelay);
        if (_drillDelay >= 0)
            _drillDelay -= dt;
        else
            _parentScript?.OpenDoor();
    }

    void RunCharge(float dt)
    {
        if (!_dynamite.Exists())
            return;
        ShowBar(_explosionDelay);
        if (_explosionDelay > 0)
        {
            _explosionDelay -= dt;
            return;
        }
        if (_explosionDelay < 0)
        {
            // Zero marks a spent charge: neither branch runs at 0, so Explode and BlowUp are
            // called once even if the dynamite object lives on.
            _explosionDelay = 0;
            _dynamite.GetComponent<Dynamite>()?.Explode();
            _parentScript?.BlowUp();
        }
    }

    void ShowBar(float remaining)
    {
        if (!_progressBar.Exists())
            return;
        _progressBar.SetActive(true);
        var scale = _progressBar.transform.localScale;
        _progressBar.transform.localScale = new Vector3(_scaleConstant * remaining, scale.Y, scale.Z);
    }
}
