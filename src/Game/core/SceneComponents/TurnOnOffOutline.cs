/*
 * Drives outline and overlay through properties of one skinned mesh material, which Start fetches
 * and the other methods check for. TurnOn and TurnOff switch the outline between its authored look
 * and nothing. The sign of HighlightTimer steers the overlay in Update: it rises while positive
 * and fades while negative.
 */
using Engine.Rendering;

/// <summary>A character's outline, shown and hidden on demand, and a highlight: a red overlay that rises for half a
/// second and then fades.</summary>
public class TurnOnOffOutline : Behaviour
{
    const string OutlineColor = "_OutlineColor";
    const string Outline = "_Outline";
    const string OverlayColor = "_OverlayColor";
    const string Overlay = "_Overlay";
    const float HighlightTime = 0.5f;

    Material? _skinnedMeshMaterial;
    bool _isEnabled;
    Color _startColor;
    float _startThickness;

    public float HighlightTimer;
    public float OverlayStrenght;

    public void TurnOn()
    {
        if (_isEnabled || !_skinnedMeshMaterial.Exists())
            return;
        _skinnedMeshMaterial.SetColor(OutlineColor, _startColor);
        _skinnedMeshMaterial.SetFloat(Outline, _startThickness);
        _isEnabled = true;
        HighlightTimer = 0f;
    }

    /// <summary>Hides the outline, unless a highlight is running.</summary>
    public void TurnOff()
    {
        // A call refused during a highlight is not remembered; the outline stays until TurnOff is
        // called again afterwards.
        if (!_isEnabled || HighlightTimer > 0f || !_skinnedMeshMaterial.Exists())
            return;
        Hide();
        _isEnabled = false;
    }

    public void TurnOnHighlightTimer() => HighlightTimer = HighlightTime;

    protected override void Start()
    {
        var skin = GetComponentInChildren<SkinnedMeshRenderer>();
        if (!skin.Exists())
            return;
        _skinnedMeshMaterial = skin.material;
        // The authored colour and thickness must be read before Hide overwrites them, as TurnOn
        // restores them from these fields.
        _startColor = _skinnedMeshMaterial.GetColor(OutlineColor);
        _startThickness = _skinnedMeshMaterial.GetFloat(Outline);
        Hide();
        _skinnedMeshMaterial.SetColor(OverlayColor, Color.red);
        _isEnabled = false;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (HighlightTimer > 0f)
        {
            HighlightTimer -= dt;
            OverlayStrenght = MathUtil.Lerp(OverlayStrenght, 0.8f, 30f * dt);
        }
        if (HighlightTimer < 0f)
        {
            // The target lies below 0 so that the fade really crosses 0 instead of only nearing
            // it: at 0.02 s a frame, 0.8 goes to 0.62, then 0.476, and passes 0 after about ten
            // frames.
            OverlayStrenght = MathUtil.Lerp(OverlayStrenght, -0.1f, 10f * dt);
            if (OverlayStrenght < 0f)
            {
                // Holding the timer at -0.1 stops it at a fixed negative value, and the overlay is
                // clamped to 0 each frame until the next highlight.
                HighlightTimer = -0.1f;
                OverlayStrenght = 0f;
            }
        }
        if (_skinnedMeshMaterial.Exists())
            _skinnedMeshMaterial.SetFloat(Overlay, OverlayStrenght);
    }

    /// <summary>
    /// Callers check first that the material exists.
    /// </summary>
    void Hide()
    {
        _skinnedMeshMaterial!.SetColor(OutlineColor, new Color(0f, 0f, 0f, 0f));
        _skinnedMeshMaterial.SetFloat(Outline, 0f);
    }
}
