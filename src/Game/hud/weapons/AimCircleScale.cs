/*
 * Paints, scales and flashes the crosshair. Callers choose a colour through static methods that
 * only write shared static state, and a later Update carries it to the images. Start has to fill
 * the image and line caches first; until then both are empty and the loops do nothing. Each frame
 * runs three separate steps, for colour, weapon spread and hit marker, smoothed by frame time. The
 * hit marker's image is left out of the colour step because ShowHitArrow starts a fade of its own
 * for it.
 */
using Engine.UI;

/// <summary>
/// The crosshair: red over an enemy and white otherwise at once, fading out while the weapon reloads; its circle
/// widens with the weapon's spread while the side lines keep their size; a hit marker fades after each hit.
/// </summary>
public class AimCircleScale : Behaviour
{
    const float ColorRate = 10f;
    const float ScaleRate = 20f;
    const float HitFadeRate = 3f;
    const float SpreadScale = 1.5f;

    // Shared by every crosshair: the look controller sets it without knowing which crosshair is shown.
    static AimCircleScale() => Runtime.ResetCallbacks += () => (CrossHairColor, _tmpAlpha, _resetAlpha) = (Color.white, 1f, false);

    public static Color CrossHairColor = Color.white;
    public static float _tmpAlpha = 1f;
    public static bool _resetAlpha;

    public CanvasGroup? HitObject;
    public Image? HitObjectImage;
    public bool _showHitObject;
    public float _hitObjectAlpha;
    RectTransform? _rectTransform;
    Vector3 _startScale = Vector3.One;
    RectTransform[] _sideLines = [];
    Image[] _allImages = [];

    public static void SetCrosshairColorRed() => SetColor(new Color(1f, 0f, 0f, 1f));

    public static void ResetCrosshairColor() => SetColor(new Color(1f, 1f, 1f, 1f));

    public static void SetCrosshairGreen() => SetColor(new Color(0f, 1f, 0f, 1f));

    public static void SetCrosshairTransparent()
    {
        // The red, green and blue parts stay, so the crosshair fades out in its present colour.
        CrossHairColor = CrossHairColor with { a = 0f };
        _tmpAlpha = 0f;
    }

    static void SetColor(Color color)
    {
        CrossHairColor = color;
        // Without this flag _tmpAlpha would stay 0 after a fade-out and hold the target alpha at
        // 0, whatever colour was set.
        _resetAlpha = true;
    }

    protected override void Start()
    {
        _rectTransform = GetComponent<RectTransform>();
        _allImages = GetComponentsInChildren<Image>(true);
        _sideLines = GetComponentsInChildren<RectTransform>(true);
        _startScale = Vector3.One;
        CrossHairColor = Color.white;
        _tmpAlpha = 1f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        UpdateColor(dt);
        UpdateSpread(dt);
        UpdateHitMarker(dt);
    }

    void UpdateColor(float dt)
    {
        float goal;
        if (_resetAlpha)
        {
            foreach (var image in _allImages)
                if (image.Exists() && image != HitObjectImage)
                    image.color = CrossHairColor with { a = 1f };
            _tmpAlpha = 1f;
            _resetAlpha = false;
            goal = 1f;
        }
        else
            goal = CrossHairColor.a;
        // A frame of 0.016 s covers 16% of the remaining way; from 0.1 s on, the clamp stops at
        // the target instead of overshooting.
        var t = Math.Clamp(dt * ColorRate, 0f, 1f);
        var target = CrossHairColor with { a = goal * _tmpAlpha };
        foreach (var image in _allImages)
            if (image.Exists() && image != HitObjectImage)
                image.color = Color.Lerp(image.color, target, t);
    }

    void UpdateSpread(float dt)
    {
        if (!_rectTransform.Exists() || ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon is not { } weapon || !weapon.Exists())
            return;
        // Accuracy 0.8 gives spread 0.2 and a goal scale of 0.3; the lower bound keeps full
        // accuracy from shrinking the circle to nothing.
        var spread = Math.Clamp(1f - weapon.CurrentAccuracy, 0.01f, 1f);
        var goal = _startScale * spread * SpreadScale;
        var scale = Vector3.Lerp(_rectTransform.localScale, goal, Math.Clamp(dt * ScaleRate, 0f, 1f));
        _rectTransform.localScale = scale;
        // Cancels the parent's scale: at 0.5 a line gets 2, so its size on screen holds. The root
        // itself is skipped below, or its new scale would be overwritten.
        var inverse = scale.X != 0f ? 1f / scale.X : 1f;
        foreach (var line in _sideLines)
            if (line.Exists() && line != _rectTransform)
                line.localScale = new Vector3(inverse, inverse, inverse);
    }

    void UpdateHitMarker(float dt)
    {
        if (!_showHitObject)
            return;
        _hitObjectAlpha = MathUtil.Lerp(_hitObjectAlpha, 0f, Math.Clamp(dt * HitFadeRate, 0f, 1f));
        if (HitObjectImage.Exists())
            HitObjectImage.color = HitObjectImage.color with { a = _hitObjectAlpha };
        // The lerp only approaches 0, so the fade is cut off here, after about 45 frames at 60
        // frames a second.
        if (_hitObjectAlpha >= 0.1f)
            return;
        if (HitObjectImage.Exists())
            HitObjectImage.color = HitObjectImage.color with { a = 0f };
        if (HitObject.Exists())
            HitObject.alpha = 0f;
        _showHitObject = false;
    }

    /// <summary>A bullet of the local player hit someone.</summary>
    public void ShowHitArrow()
    {
        if (HitObject.Exists())
            HitObject.alpha = 1f;
        _hitObjectAlpha = 1f;
        _showHitObject = true;
    }
}
