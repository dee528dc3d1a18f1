/*
 * Start creates the material and the overlay layers, measures both curves and switches the
 * component off. ActivateEffect rewinds the curves, asks for a new frozen frame and switches it on
 * again. Each Update then advances both curves and calls Render, which first grabs the picture and
 * on later frames turns the curve values into layer opacity. When both curves have ended, the
 * layers are made transparent and the component disables itself.
 */
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// The camera image effect of a flash-bang: the first picture after the bang is kept as a frozen frame that fades
/// out over the live picture, under a white flash.
/// </summary>
public class FlashBangPostEffect : Behaviour
{
    /// <summary>
    /// A time beyond the end of both default curves, which last 1.5 and 3 seconds, so neither runs
    /// before a bang.
    /// </summary>
    const float Finished = 10000f;

    public Shader? m_Shader;
    public AnimationCurve WhiteIntesity = new(new Keyframe(0f, 1f), new Keyframe(1.5f, 0f));
    public AnimationCurve FrozenFrameIntesity = new(new Keyframe(0f, 1f), new Keyframe(1f, 0.6f), new Keyframe(3f, 0f));
    public Material? m_Material;
    public float _whiteIntesity;
    public float _frozenFrameIntesity;
    public float _whiteTime = Finished;
    public float _frozenTime = Finished;
    public float _whiteDuration;
    public float _frozenDuration;

    /// <summary>The frozen frame has been taken since the last bang.</summary>
    public bool _frozenTaken = true;
    public float _strength;
    public float _speed = 1f;
    RawImage? _frozen;
    Image? _white;

    protected override void Start()
    {
        m_Material = ImageEffectMaterial.Create(this, m_Shader);
        _whiteDuration = LastKeyTime(WhiteIntesity);
        _frozenDuration = LastKeyTime(FrozenFrameIntesity);
        _whiteTime = _frozenTime = Finished;
        (_frozen, _white) = CreateOverlay();
        // Update has nothing to do until ActivateEffect enables the component.
        enabled = false;
    }

    public void ActivateEffect(float effectStrenghtArg)
    {
        _whiteTime = _frozenTime = 0f;
        _frozenTaken = false;
        AudioController.PlaySound("Flashbang", transform.position);
        // Scales the opacity of both layers: at strength 0.5 a frozen-frame curve value of 0.6
        // gives 0.3.
        _strength = Math.Clamp(effectStrenghtArg, 0.05f, 1f);
        // A weaker bang also passes sooner: strength 0.5 gives speed 2, so the 3-second frozen
        // curve ends after 1.5 seconds.
        _speed = 1f / effectStrenghtArg;
        enabled = true;
    }

    protected override void Update()
    {
        var step = Time.deltaTime * _speed;
        if (_whiteTime < _whiteDuration)
        {
            // The clamp lands exactly on the curve's end, so its last value is evaluated once and
            // the check above then stays false.
            _whiteTime = Math.Clamp(_whiteTime + step, 0f, _whiteDuration);
            _whiteIntesity = WhiteIntesity.Evaluate(_whiteTime);
        }
        if (_frozenTime < _frozenDuration)
        {
            _frozenTime = Math.Clamp(_frozenTime + step, 0f, _frozenDuration);
            _frozenFrameIntesity = FrozenFrameIntesity.Evaluate(_frozenTime);
        }
        var running = _whiteTime < _whiteDuration || _frozenTime < _frozenDuration;
        // Must come before the component is disabled, because the last call is the one that sets
        // both layers to alpha 0.
        Render(running);
        if (!running)
            enabled = false;
    }

    // The first picture after the bang passes unchanged and is kept; later ones are drawn through the material.
    void Render(bool running)
    {
        // Without a material there is nothing to draw with, so the effect ends at once.
        if (!m_Material.Exists())
        {
            enabled = false;
            return;
        }
        if (!_frozenTaken)
        {
            _frozenTaken = true;
            if (_frozen.Exists())
                _frozen.texture = ScreenCapture.GrabFrame();
            return;
        }
        m_Material.SetFloat("_Flash", _strength * _whiteIntesity);
        m_Material.SetFloat("_FrozenFrameIntesity", _strength * _frozenFrameIntesity);
        // The opacity is read back from the material values just set, and forced to 0 on the final
        // frame whatever the curves end on.
        SetAlpha(_white, running ? m_Material.GetFloat("_Flash") : 0f);
        SetAlpha(_frozen, running ? m_Material.GetFloat("_FrozenFrameIntesity") : 0f);
    }

    static void SetAlpha(Graphic? layer, float alpha)
    {
        if (layer.Exists())
            layer.color = layer.color with { a = MathUtil.Clamp01(alpha) };
    }

    (RawImage Frozen, Image White) CreateOverlay()
    {
        var root = new GameObject(name + " Overlay");
        root.transform.SetParent(transform, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = ImageEffectOverlay.SortOrder + 1;
        var frozen = ScreenLayer.Add<RawImage>(root.transform, "Frozen Frame", new Color(1f, 1f, 1f, 0f));
        // Added after the frozen frame so that the flash is drawn over it; both start fully
        // transparent.
        var white = ScreenLayer.Add<Image>(root.transform, "Flash", new Color(1f, 1f, 1f, 0f));
        return (frozen, white);
    }

    /// <summary>
    /// The last key's time serves as the curve's duration; a curve without keys gives 0 and counts
    /// as already finished.
    /// </summary>
    static float LastKeyTime(AnimationCurve curve) => curve.length > 0 ? curve[curve.length - 1].time : 0f;
}
