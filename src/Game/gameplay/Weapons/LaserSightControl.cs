using Engine.Rendering;

/// <summary>
/// The laser attachment of the player's weapons: a beam along the weapon with its dot. In the menu it shows a short
/// beam; in a mission it points along the weapon at rest, the full beam length.
/// </summary>
public class LaserSightControl : Behaviour
{
    const float MenuLength = 5f;
    const string BeamTexture = "_MainTex";
    static readonly Vector2 MenuTextureScale = new(25f, 1f);

    /// <summary>Beam length in the laser's own scale.</summary>
    public float distance = 200f;

    /// <summary>The parent's local z scale, taken on the first frame.</summary>
    public float scale = 1f;

    public GameObject? Dot;

    LineRenderer? _line;
    Transform? _dotTransform;
    MeshRenderer? _dotRenderer;
    bool _isMenu;

    protected override void OnEnable() => _isMenu = CheckActiveScene.IsMenu();

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        scale = transform.parent is { } parent ? parent.localScale.Z : 1f;
        if (Dot.Exists())
        {
            _dotTransform = Dot!.transform;
            _dotRenderer = Dot.GetComponent<MeshRenderer>();
            _dotTransform.localScale *= scale;
        }
        ShowDot(false);
    }

    protected override void Update()
    {
        if (_isMenu)
        {
            SetBeam(MenuLength);
            if (_line.Exists() && _line!.sharedMaterial is { } material)
                material.SetTextureScale(BeamTexture, MenuTextureScale);
            ShowDot(false);
            return;
        }
        if (!Camera.main.Exists())
            return;
        ShowDot(false);
        transform.localRotation = Quaternion.Identity;
        SetBeam(distance);
    }

    void SetBeam(float length)
    {
        if (_line.Exists() && _line!.positionCount > 1)
            _line.SetPosition(1, new Vector3(0f, 0f, length));
    }

    void ShowDot(bool show)
    {
        if (_dotRenderer.Exists())
            _dotRenderer!.enabled = show;
    }
}
