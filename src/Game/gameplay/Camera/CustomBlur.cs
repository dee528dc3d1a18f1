/*
 * Turns game events into a few animated numbers and draws them as one full-screen effect. The
 * event methods only set timers and target strengths; Update advances the timers, blends the
 * values toward their goals and rebuilds the three flash offsets. LateUpdate then passes the
 * results to the material and draws it through an overlay, which is created on first use. Kill and
 * tear gas both write the tear gas level, and kill and flash-bang both write the flash intensity,
 * so overlapping events blend instead of running apart.
 */
using Engine.Rendering;
using Engine.Toolkit.AudioItems;

/// <summary>
/// The game camera's combined image effect for flash-bangs, tear gas and kills. Each has its own timeline: it eases in
/// fast while its timer runs and out slowly once the timer has passed below zero. A low-resolution distortion image,
/// drawn by a second camera that follows this one, is handed to the effect's material.
/// </summary>
[ExecutionOrder(CameraOrder.Effects)]
public class CustomBlur : Behaviour
{
    public const string DistortionCameraTemplate = "FX/Distortion/DistortionCamera";
    const float DeltaScale = 0.0005f;

    public Shader? m_Shader;
    public Material? m_Material;

    Transform? _distortionCameraTransform;
    RenderTexture? _distortionTexture;
    ImageEffectOverlay? _overlay;

    internal Vector2 _delta;
    internal Vector2 _flashOffset1;
    internal Vector2 _flashOffset2;
    internal Vector2 _flashOffset3;
    internal float _angle;
    internal float _time;
    internal float _strenght;
    internal float _fleshStrenght;
    internal float _intesity;

    /// <summary>x: flash intensity; y: kill intensity, neutral at 1.</summary>
    internal Vector2 _flashAndKillIntesity = new(0f, 1f);

    /// <summary>
    /// This timer, like _tearGasDuration, _killTime and _time, has three phases: above zero it runs
    /// and eases in, below zero it fades out, and exactly zero is rest. A fade therefore ends by
    /// writing 0, or it would go on pulling at its values.
    /// </summary>
    internal float _flashTime;
    internal float _tearGas;
    internal float _tearGasDuration;
    internal float _killTime;
    /// <summary>
    /// Seconds since the last kill, logged by Update while the kill intensity is above 1.148.
    /// </summary>
    internal float timer;

    /// <summary>
    /// Sets the level directly and starts no timer, so with the tear gas and kill timers at rest
    /// the level holds until something changes it.
    /// </summary>
    public void SetTearGas(float intesity) => _tearGas = intesity;

    /// <summary>
    /// Replaces the time left instead of adding to it; Update raises the level while it lasts and
    /// fades it afterwards.
    /// </summary>
    public void SetTearGasOnTime(float duration) => _tearGasDuration = duration;

    /// <summary>
    /// Also widens the view through CameraShake, whose kill timer suppresses shot recoil while it
    /// runs.
    /// </summary>
    public void OnKill()
    {
        _killTime = 0.25f;
        timer = 0f;
        CameraShake.SetFovOnKill();
    }

    /// <summary>A flash-bang: a short white flash and four seconds of ghost images.</summary>
    public void OnExplode()
    {
        AudioController.PlaySound("Flashbang", transform);
        _time = 4f;
        _flashTime = 0.2f;
        _fleshStrenght = 0.05f;
    }

    /// <summary>
    /// Shares its timer and strength with the flash-bang, so the later call wins: zooming during a
    /// flash-bang cuts the ghost images to 2 seconds and a strength of 0.004.
    /// </summary>
    public void OnZoom()
    {
        _time = 2f;
        _fleshStrenght = 0.004f;
    }

    public void OnZoomBlur()
    {
    }

    protected override void Start()
    {
        m_Material = ImageEffectMaterial.Create(this, m_Shader);
        // A quarter of the screen on each side, a sixteenth of its pixels: 1920 by 1080 gives 480
        // by 270. The size is taken once, here.
        _distortionTexture = new RenderTexture(Screen.width / 4, Screen.height / 4, 0);
        var template = Resources.Load<GameObject>(DistortionCameraTemplate);
        if (template.Exists())
        {
            var distortion = Instantiate(template);
            _distortionCameraTransform = distortion.transform;
            if (distortion.GetComponent<Camera>() is { } camera)
                camera.targetTexture = _distortionTexture;
        }
        else
        {
            Debug.LogError($"{name}: no template \"{DistortionCameraTemplate}\" is registered; the effect runs without distortion.");
        }
        _flashAndKillIntesity.Y = 1f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        timer += dt;
        var flash = _flashAndKillIntesity.X;
        var kill = _flashAndKillIntesity.Y;

        // The checks for running and fading are separate, so the frame in which a timer crosses
        // zero does both steps.
        if (_killTime > 0f)
        {
            _killTime -= dt;
            _tearGas = MathUtil.Lerp(_tearGas, 1f, 15f * dt);
            kill = MathUtil.Lerp(kill, 1.15f, 15f * dt);
            flash = MathUtil.Lerp(flash, 0.15f, 15f * dt);
            if (kill > 1.148f)
                Debug.Log(timer);
        }
        if (_killTime < 0f)
        {
            // Each fade aims past its resting value, because a blend toward the resting value
            // itself would only creep closer. Aiming at -0.1, -0.05 and 0.9 makes the values cross
            // 0, 0 and 1 in finite time.
            _tearGas = MathUtil.Lerp(_tearGas, -0.1f, 2f * dt);
            kill = MathUtil.Lerp(kill, 0.9f, 2f * dt);
            flash = MathUtil.Lerp(flash, -0.05f, 2f * dt);
            // All three values must have crossed before the kill ends. Running tear gas holds its
            // level above zero, so it also delays this reset.
            if (_tearGas < 0f && flash < 0f && kill < 1f)
            {
                _killTime = 0f;
                _tearGas = 0f;
                flash = 0f;
                kill = 1f;
            }
        }
        if (_tearGasDuration > 0f)
        {
            _tearGasDuration -= dt;
            _tearGas = MathUtil.Lerp(_tearGas, 1f, 10f * dt);
        }
        if (_tearGasDuration < 0f)
        {
            _tearGas = MathUtil.Lerp(_tearGas, -0.1f, 2f * dt);
            if (_tearGas < 0f)
                _tearGas = _tearGasDuration = 0f;
        }
        if (_flashTime > 0f)
        {
            _flashTime -= dt;
            flash = MathUtil.Lerp(flash, 1f, 15f * dt);
        }
        // From nearly full white, the fade toward -0.1 takes about 1.2 seconds to cross zero.
        if (_flashTime < 0f)
        {
            flash = MathUtil.Lerp(flash, -0.1f, 2f * dt);
            if (flash < 0f)
                flash = _flashTime = 0f;
        }
        if (_time > 0f)
        {
            _time -= dt;
            _strenght = MathUtil.Lerp(_strenght, _fleshStrenght, 15f * dt);
        }
        if (_time < 0f)
        {
            // The ghost images fade at a rate of 1 per second toward -0.01: from 0.05 they need
            // about 1.8 seconds to reach zero, from 0.004 about a third of a second.
            _strenght = MathUtil.Lerp(_strenght, -0.01f, dt);
            if (_strenght < 0f)
                _time = 0f;
        }
        _flashAndKillIntesity = new Vector2(flash, kill);

        // 50 degrees a second, so the ghost images make a full turn in 7.2 seconds.
        _angle += 50f * dt;
        _flashOffset1 = FlashOffset(0);
        _flashOffset2 = FlashOffset(1);
        _flashOffset3 = FlashOffset(2);
        FollowCamera();
    }

    // After every other update the distortion camera takes this camera's place once more, then the picture is drawn.
    protected override void LateUpdate()
    {
        FollowCamera();
        RenderImage();
    }

    protected override void OnDisable()
    {
        // The drawn image is cleared before its material is destroyed, and the field is nulled so
        // that RenderImage can tell it needs a new one.
        _overlay?.Clear();
        if (m_Material.Exists())
            DestroyImmediate(m_Material);
        m_Material = null;
    }

    protected override void OnDestroy()
    {
        // The overlay and the distortion camera are objects this component created, so they are
        // destroyed here along with the texture's release.
        if (_overlay.Exists())
            Destroy(_overlay.gameObject);
        if (_distortionCameraTransform.Exists())
            Destroy(_distortionCameraTransform.gameObject);
        _distortionTexture?.Release();
    }

    void RenderImage()
    {
        // Disabling destroyed the material; a re-enabled effect makes it again.
        if (!m_Material.Exists())
            m_Material = ImageEffectMaterial.Create(this, m_Shader);
        // Without a material nothing is drawn this frame, and the next frame tries again.
        if (m_Material is null)
            return;
        _intesity = 1f;
        var material = m_Material;
        material.SetFloat("_Flash", 1f);
        material.SetFloat("_TearGas", _tearGas);
        // One vector carries two pairs: the scaled delta in x and y, the flash and kill
        // intensities in z and w.
        material.SetVector("_Delta", new Vector4(_delta.X * DeltaScale, _delta.Y * DeltaScale, _flashAndKillIntesity.X, _flashAndKillIntesity.Y));
        // Three two-part offsets are packed into two vectors: the first and second share this one,
        // the third takes half of the next.
        material.SetVector("_FlashOffset1", new Vector4(_flashOffset1.X, _flashOffset1.Y, _flashOffset2.X, _flashOffset2.Y));
        material.SetVector("_FlashOffset2", new Vector4(_flashOffset3.X, _flashOffset3.Y, 0f, 0f));
        if (!_overlay.Exists())
            _overlay = ImageEffectOverlay.Create(name + " Image Effect");
        _overlay.Draw(material);
    }

    // The three offsets turn together, 120 degrees apart.
    Vector2 FlashOffset(int k)
    {
        // At angle 0 and strength 0.05 the offsets are (0.05, 0), (-0.025, 0.043) and (-0.025,
        // -0.043). They sum to zero, so the ghosts stay centred, and at strength 0 they coincide.
        var radians = (_angle + 120f * k) * (MathF.PI / 180f);
        return _strenght * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    void FollowCamera()
    {
        if (!_distortionCameraTransform.Exists())
            return;
        _distortionCameraTransform.position = transform.position;
        _distortionCameraTransform.rotation = transform.rotation;
    }
}
