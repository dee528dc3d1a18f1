using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The scope view of the local player's sniper weapon: zoom levels, each with its field of view and a look
/// sensitivity divided down per level, and the scope overlay picture while zoomed in. Inactive in the menu.
/// </summary>
public class Zoom : Behaviour
{
    const string OverlayName = "AimingSight";
    const float OverlayAlpha = 0.8f;
    const float ZoomedNearClip = 0.3f;
    const float NearClip = 0.1f;
    const string LaserDotName = "LaserDot";

    public float ZoomSpeed = 30f;

    /// <summary>Look sensitivity at the current zoom level, read by the camera.</summary>
    public float CurrentSensitivity;

    /// <summary>Divides the sensitivity once per zoom level.</summary>
    public float ZoomSlowFactor = 20f;

    public Texture2D? ZoomTexture;
    public bool IsZoom;
    public Camera? MainCameraScript;

    /// <summary>Field of view per zoom level; level 0 is the view without the scope.</summary>
    public List<float> ZoomList = [];

    public float[] slowFactors = [];

    Camera? _playerCamera;
    RawImage? _rawImage;
    float _startSensitivity;
    bool _startLerp;
    Look? _look;
    SniperBackground? _sniperBackground;
    MeshRenderer[] _allSniperRenderers = [];
    LineRenderer[] _allLaserEffects = [];

    /// <summary>The zoom level, 0 when off; the camera moves it.</summary>
    public int UiSlider { get; set; }

    protected override void Start()
    {
        if (CheckActiveScene.IsMenu())
            return;
        _allSniperRenderers = GetComponentsInChildren<MeshRenderer>(true);
        _allLaserEffects = GetComponentsInChildren<LineRenderer>(true);
        IsZoom = false;
        _playerCamera = Camera.main;
        var overlay = GameObject.Find(OverlayName);
        _rawImage = overlay.Exists() ? overlay.GetComponent<RawImage>() : null;
        if (_rawImage.Exists())
        {
            _rawImage.texture = ZoomTexture;
            _rawImage.enabled = false;
            _rawImage.color = new Color(1f, 1f, 1f, OverlayAlpha);
        }
        _sniperBackground = FindObjectOfType<SniperBackground>();
        if (_sniperBackground.Exists())
            _sniperBackground.ShowBackground(false);
        _look = FindObjectOfType<Look>();
        _startSensitivity = _look.Exists() ? _look.Sensitivity : 0f;
        UiSlider = 0;
        slowFactors = new float[ZoomList.Count];
        for (var i = 0; i < slowFactors.Length; i++)
            slowFactors[i] = i == 0 ? _startSensitivity : slowFactors[i - 1] / ZoomSlowFactor;
        MainCameraScript = _look.Exists() ? _look.GetComponent<Camera>() : null;
    }

    protected override void LateUpdate()
    {
        if (CheckActiveScene.IsMenu() || slowFactors.Length == 0)
            return;
        var level = Math.Clamp(UiSlider, 0, slowFactors.Length - 1);
        CurrentSensitivity = slowFactors[level];
        if (MainCameraScript.Exists())
            MainCameraScript.nearClipPlane = IsZoom ? ZoomedNearClip : NearClip;
        if (UiSlider == 0 && IsZoom)
        {
            IsZoom = false;
            TurnOffFOV();
        }
        else if (UiSlider > 0 && !IsZoom)
        {
            IsZoom = true;
            TurnOnFOV();
        }
        if (_startLerp && _playerCamera.Exists())
            _playerCamera.fieldOfView += (ZoomList[level] - _playerCamera.fieldOfView) * MathUtil.Clamp01(ZoomSpeed * Time.deltaTime);
    }

    /// <summary>Leaves the scope view at once.</summary>
    public void TurnOffZoom()
    {
        IsZoom = false;
        UiSlider = 0;
        TurnOffFOV();
    }

    public void TurnOnFOV()
    {
        _startLerp = true;
        ShowOverlay(true);
    }

    public void TurnOffFOV()
    {
        _startLerp = true;
        ShowOverlay(false);
    }

    /// <summary>The scope's raise animation has ended: overlay and borders on.</summary>
    public void AnimationFinished() => ShowOverlay(true);

    /// <summary>Shows the weapon again (all but the laser dot) when the scope comes down.</summary>
    public void TurnOnMesh() => ShowMesh(true);

    /// <summary>Hides the weapon while the scope view fills the screen.</summary>
    public void TurnOffMesh() => ShowMesh(false);

    void ShowMesh(bool show)
    {
        foreach (var renderer in _allSniperRenderers)
        {
            if (renderer.Exists() && renderer.gameObject.name != LaserDotName)
                renderer.enabled = show;
        }
        foreach (var line in _allLaserEffects)
        {
            if (line.Exists())
                line.enabled = show;
        }
    }

    void ShowOverlay(bool show)
    {
        if (_rawImage.Exists())
            _rawImage.enabled = show;
        if (_sniperBackground.Exists())
            _sniperBackground.ShowBackground(show);
    }
}
