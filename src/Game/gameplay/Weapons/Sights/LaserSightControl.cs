using Engine.Rendering;

/// <summary>
/// The laser attachment of the player's weapons: a beam with its dot. In the menu it shows a short beam. In a mission
/// the local player's laser, while the aim zoom is on, points from the weapon at what the screen centre sees and puts
/// its dot there; otherwise (and always on other carriers' weapons) it points along the weapon.
/// </summary>
public class LaserSightControl : Behaviour
{
    const float MenuLength = 5f;
    const float Range = 200f;
    const float AheadOfCamera = 100f;
    const float DotInset = 0.02f;
    const float DotScalePerUnit = 1f / 120f;
    const float DotScaleBase = 11f / 120f;
    const string BeamTexture = "_MainTex";
    static readonly Vector2 MenuTextureScale = new(25f, 1f);

    /// <summary>Beam length in the laser's own scale.</summary>
    public float distance = 200f;

    /// <summary>The parent's local z scale, taken on the first frame.</summary>
    public float scale = 1f;

    public GameObject? Dot;

    Ray _ray;
    RaycastHit _hit;
    readonly int _mask = 1 << 0 | 1 << 8 | 1 << 9 | 1 << 13 | 1 << 16 | 1 << 18 | 1 << 23 | 1 << 29;
    LineRenderer? _line;
    Transform? _dotTransform;
    MeshRenderer? _dotRenderer;
    bool _isMenu;
    Transform? _root;

    protected override void OnEnable() => _isMenu = CheckActiveScene.IsMenu();

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        scale = transform.parent is { } parent ? parent.localScale.Z : 1f;
        if (Dot.Exists())
        {
            _dotTransform = Dot.transform;
            _dotRenderer = Dot.GetComponent<MeshRenderer>();
            _dotTransform.localScale *= scale;
        }
        ShowDot(false);
        _root = transform.root;
    }

    protected override void Update()
    {
        if (_isMenu)
        {
            SetBeam(MenuLength);
            if (_line.Exists() && _line.sharedMaterial is { } material)
                material.SetTextureScale(BeamTexture, MenuTextureScale);
            ShowDot(false);
            return;
        }
        var camera = Camera.main;
        if (!camera.Exists())
            return;
        _ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2, Screen.height / 2, 0f));
        if (IsLive())
            Aim(camera);
        else
        {
            ShowDot(false);
            transform.localRotation = Quaternion.Identity;
        }
        SetBeam(distance);
    }

    // Only the local player's own weapon follows the aim, and only while the aim zoom is on.
    bool IsLive() =>
        ResourceManager.PlayerContainer.Exists() && ResourceManager.PlayerGameObject.Exists()
        && ReferenceEquals(ResourceManager.PlayerGameObject.transform, _root) && Look.SmallZoom;

    void Aim(Camera camera)
    {
        if (!Physics.Raycast(_ray, out _hit, Range, _mask))
        {
            ShowDot(false);
            transform.LookAt(camera.transform.position + camera.transform.forward * AheadOfCamera);
            distance = Range;
            return;
        }
        transform.LookAt(_hit.point);
        distance = Vector3.Distance(transform.position, _hit.point) / scale;
        if (!_dotTransform.Exists())
            return;
        var size = distance * DotScalePerUnit + DotScaleBase;
        _dotTransform.localScale = new Vector3(size, size, size);
        _dotTransform.localPosition = new Vector3(0f, 0f, distance - DotInset);
        _dotTransform.rotation = Rotation.LookRotation(-_hit.normal);
        ShowDot(true);
    }

    void SetBeam(float length)
    {
        if (_line.Exists() && _line.positionCount > 1)
            _line.SetPosition(1, new Vector3(0f, 0f, length));
    }

    void ShowDot(bool show)
    {
        if (_dotRenderer.Exists())
            _dotRenderer.enabled = show;
    }
}
