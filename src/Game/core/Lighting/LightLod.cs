using Engine.Rendering;
using Engine.Toolkit.Tweening;

/// <summary>
/// A managed real-time light: dark until its camera comes near, then faded in to its authored intensity. A template
/// may carry one on a light that arrives after the camera's <see cref="LodLights"/> started: it joins when it starts,
/// and without a light LOD in the scene it leaves its light as it is.
/// </summary>
public class LightLod : Behaviour
{
    const float FadeTime = 0.2f;

    public float m_TargetIntensity;
    public Light? m_Light;
    public bool m_IsTweening;

    /// <summary>Whether a camera's light LOD switches this light; otherwise its owner does.</summary>
    [NonSerialized] public bool IsManaged;

    public void FadeIn()
    {
        if (!m_Light.Exists() || m_Light.enabled)
            return;
        m_Light.enabled = true;
        Tween(m_Light.intensity, m_TargetIntensity);
    }

    public void FadeOut()
    {
        if (m_Light.Exists() && m_Light.enabled)
            Tween(m_Light.intensity, 0f);
    }

    /// <summary>Fades the intensity over 0.2 s; ignored while a fade runs.</summary>
    public void Tween(float from, float to)
    {
        if (m_IsTweening)
            return;
        Tweens.Kill(gameObject);
        Tweens.Value(from, to, FadeTime, OnValueChanged, gameObject).SetEase(Ease.Linear).OnComplete(OnCompleteCallback);
        m_IsTweening = true;
    }

    public void OnValueChanged(float value)
    {
        if (m_Light.Exists())
            m_Light.intensity = value;
    }

    public void OnCompleteCallback()
    {
        if (m_Light.Exists() && m_Light.intensity <= 0f)
            m_Light.enabled = false;
        m_IsTweening = false;
    }

    // A light from a template joins the camera's light LOD when the scene has one; otherwise its owner keeps switching it.
    bool JoinCamera() => FindObjectOfType<LodLights>() is { } lodLights && lodLights.Exists() && lodLights.Manage(this);

    protected override void Start()
    {
        m_Light = GetComponent<Light>();
        if (!m_Light.Exists())
            return;
        if (!IsManaged && !JoinCamera())
            return;
        m_TargetIntensity = m_Light.intensity;
        m_Light.intensity = 0f;
        m_Light.enabled = false;
    }
}
