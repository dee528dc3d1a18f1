/*
 * Eases the wall's tint alpha towards a shown or hidden target each frame, as _fadeout directs.
 * Show activates the object and schedules FadeOut, and Update deactivates the object again once
 * the alpha has dropped below zero.
 */
using Engine.Rendering;

/// <summary>One red border wall of a locked area: shown for half a second, then faded out.</summary>
public class LockedAreaRenderer : Behaviour
{
    const string TintColor = "_TintColor";
    const float ShownFor = 0.5f;
    const float ShownAlpha = 0.6f;
    /// <summary>
    /// The easing only approaches its target, so the target lies below zero to let the alpha cross
    /// it; from 0.6 that takes about 0.65 s.
    /// </summary>
    const float HiddenAlpha = -0.1f;
    const float FadeInRate = 10f;
    const float FadeOutRate = 3f;

    public float _alpha;
    [NonSerialized] public Material? _mat;
    public bool _fadeout;
    public Color _originalColor;

    protected override void Start()
    {
        var renderer = GetComponentInChildren<MeshRenderer>(true);
        _mat = renderer.Exists() ? renderer.material : null;
        _alpha = 0f;
        if (_mat is not null)
        {
            // The tint must be read before the next line overwrites it, since Update takes its
            // red, green and blue from here.
            _originalColor = _mat.GetColor(TintColor);
            _mat.SetColor(TintColor, new Color(1f, 0f, 0f, 0f));
        }
        _fadeout = true;
    }

    public void Show()
    {
        _fadeout = false;
        gameObject.SetActive(true);
        Invoke(nameof(FadeOut), ShownFor);
    }

    public void FadeOut() => _fadeout = true;

    protected override void Update()
    {
        if (_fadeout)
        {
            if (_alpha < 0f)
                gameObject.SetActive(false);
            _alpha += (HiddenAlpha - _alpha) * Math.Clamp(FadeOutRate * Time.deltaTime, 0f, 1f);
        }
        else
        {
            _alpha += (ShownAlpha - _alpha) * Math.Clamp(FadeInRate * Time.deltaTime, 0f, 1f);
        }
        _mat?.SetColor(TintColor, new Color(_originalColor.r, _originalColor.g, _originalColor.b, _alpha));
    }
}
