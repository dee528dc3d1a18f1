/*
 * Eases three effect levels and hands them each frame to a shader material and to a tint layer on
 * a canvas of its own. Activate and Deactivate choose the direction, and Flash lifts the green
 * level for a moment. Update runs only while the component is enabled: it moves the levels, then
 * calls Render. After Deactivate it keeps running until all three levels are back at rest, then
 * disables itself.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The camera image effect of gas: a drifting distortion, desaturation and a green tint that ease in while the
/// player is in the gas and out afterwards.
/// </summary>
public class GasBombPostEffect : Behaviour
{
    const float Rate = 5f;
    const float OffsetDrift = 0.2f;
    static readonly Color Tint = new(0.55f, 0.75f, 0.3f, 0f);

    public Shader? m_Shader;
    public Texture2D? DistortionTexture;
    public float DesaturationIntesity = 0.6f;
    public float GreenIntesity = 1.2f;
    public float DistortionIntesity = 0.5f;
    public Vector4 DistortionOffest;
    public Material? m_Material;
    public float _desaturationIntesity;
    public float _greenIntesity = 1f;
    public float _distortionIntesity;
    public bool _active;
    Image? _layer;

    protected override void Start()
    {
        m_Material = ImageEffectMaterial.Create(this, m_Shader);
        _greenIntesity = 1f;
        var root = new GameObject(name + " Overlay");
        root.transform.SetParent(transform, false);
        // One above the image effect overlay's canvas, so the tint is drawn over that one's
        // layers.
        root.AddComponent<Canvas>().sortingOrder = ImageEffectOverlay.SortOrder + 1;
        _layer = ScreenLayer.Add<Image>(root.transform, "Gas", Tint);
        // Keeps an Activate that came before the first frame.
        enabled = _active;
    }

    public void Activate()
    {
        _active = true;
        enabled = true;
    }

    public void Deactivate() => _active = false;

    public void Flash() => _greenIntesity = GreenIntesity;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var step = MathUtil.Clamp01(dt * Rate);
        if (_active)
        {
            // Drifts all four components by 0.2 a second; the offset is not reset, so a later
            // activation goes on from the same place.
            DistortionOffest += new Vector4(OffsetDrift * dt);
            _desaturationIntesity += (DesaturationIntesity - _desaturationIntesity) * step;
            _greenIntesity += (1f - _greenIntesity) * step;
            _distortionIntesity += (DistortionIntesity - _distortionIntesity) * step;
        }
        else
        {
            // The targets lie 0.1 beyond rest because easing only approaches its target. From 0.6
            // with a step of 0.1 the level passes 0 on the 19th frame; aimed at 0 it would keep
            // creeping.
            _desaturationIntesity += (-0.1f - _desaturationIntesity) * step;
            _greenIntesity += (0.9f - _greenIntesity) * step;
            _distortionIntesity += (-0.1f - _distortionIntesity) * step;
            // Tested before the clamp below, which removes the overshoot it looks for. A level
            // that arrives early dips under rest again each frame, so it still counts while the
            // others catch up.
            if (_greenIntesity < 1f && _desaturationIntesity < 0f && _distortionIntesity < 0f)
                enabled = false;
            _greenIntesity = MathF.Max(1f, _greenIntesity);
            _desaturationIntesity = MathF.Max(0f, _desaturationIntesity);
            _distortionIntesity = MathF.Max(0f, _distortionIntesity);
        }
        Render();
    }

    void Render()
    {
        // Without a material each run ends here with a warning and the component off, until the
        // next Activate.
        if (!m_Material.Exists())
        {
            ImageEffectMaterial.Disable(this);
            return;
        }
        m_Material.SetTexture("_DistortionTexture", DistortionTexture);
        m_Material.SetFloat("_SaturationIntesity", _desaturationIntesity);
        m_Material.SetFloat("_GreenIntesity", _greenIntesity);
        m_Material.SetVector("_DistortionTextureOffeset", DistortionOffest);
        m_Material.SetFloat("_DistortionIntesity", _distortionIntesity);
        // The overlay shows the tint as strong as the desaturation, brighter while the green pulse is above its rest.
        if (_layer.Exists())
            _layer.color = Tint with { a = MathUtil.Clamp01(_desaturationIntesity * 0.5f + (_greenIntesity - 1f)) };
    }
}
