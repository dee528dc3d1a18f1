using Engine.Rendering;

/// <summary>
/// The full-view background quad behind the menu screens: it fades in when the router shows a screen with a background
/// and out for the crime map, and sits in front of its camera so that it fills the view whatever the screen.
/// </summary>
public class BackGroundControl : Behaviour
{
    const string AlphaProperty = "_Alpha";
    const float FadeRate = 8f;
    const float DistanceBeyondNearPlane = 10f;

    static bool _show = true;
    static bool _hide;

    public Camera? BackgroundCamera;

    Material? _backGroundMaterial;
    float _alpha;

    static BackGroundControl() => Runtime.ResetCallbacks += () => (_show, _hide) = (true, false);

    public static void Show() => (_show, _hide) = (true, false);

    public static void Hide() => (_show, _hide) = (false, true);

    public static bool IsShown => _show;

    public float Alpha => _alpha;

    protected override void Awake()
    {
        _backGroundMaterial = GetComponent<MeshRenderer>()?.material;
        (_show, _hide) = (false, true);
        _alpha = 1f;
    }

    protected override void Update()
    {
        var step = MathUtil.Clamp01(FadeRate * Time.deltaTime);
        if (_hide)
            _alpha += (0f - _alpha) * step;
        if (_show)
            _alpha += (1f - _alpha) * step;
        if (_backGroundMaterial != null)
        {
            _backGroundMaterial.SetFloat(AlphaProperty, _alpha);
            // The window's shader blends by the colour's alpha.
            var color = _backGroundMaterial.color;
            _backGroundMaterial.color = new Color(color.r, color.g, color.b, _alpha);
        }
        if (BackgroundCamera == null)
            return;
        var distance = BackgroundCamera.nearClipPlane + DistanceBeyondNearPlane;
        var camera = BackgroundCamera.transform;
        transform.position = camera.position + camera.forward * distance;
        transform.rotation = camera.rotation;
        var height = 2f * distance * MathF.Tan(BackgroundCamera.fieldOfView * MathF.PI / 180f / 2f);
        transform.localScale = new Vector3(height * BackgroundCamera.aspect, height, 0f);
    }
}
