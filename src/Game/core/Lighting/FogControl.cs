/// <summary>On a camera: shows its height fog while the camera is at or below the fog's height, and hides it above.</summary>
public class FogControl : Behaviour
{
    const float HiddenAlpha = 0.01f;

    /// <summary>Divisor of the rate's growth, and its cap.</summary>
    public float FadeSpeed = 10f;

    /// <summary>Blend factor of the fog's alpha.</summary>
    public float Rate = 1f;

    public HeightFog? fog;
    public Engine.Rendering.Camera? cam;

    public void init()
    {
        if (!cam.Exists())
            cam = GetComponent<Engine.Rendering.Camera>();
        if (!fog.Exists())
            fog = GetComponent<HeightFog>();
        if (cam.Exists() && fog.Exists() && cam.transform.position.Y >= fog.height)
            SetAlpha(0f);
    }

    protected override void OnEnable() => init();

    protected override void Start() => init();

    protected override void Update()
    {
        if (!cam.Exists() || !fog.Exists())
            return;
        var dt = Time.deltaTime;
        Rate = MathUtil.Clamp(Rate + dt / FadeSpeed, 0f, FadeSpeed);
        var alpha = fog.fogColor.a;
        if (cam.transform.position.Y <= fog.height)
        {
            if (!fog.enabled)
                fog.enabled = true;
            SetAlpha(MathUtil.Lerp(alpha, 1f, Rate));
            return;
        }
        SetAlpha(MathUtil.Lerp(alpha, 0f, 2f * Rate));
        if (fog.fogColor.a <= HiddenAlpha)
            fog.enabled = false;
    }

    void SetAlpha(float alpha) => fog!.fogColor = fog.fogColor with { a = alpha };
}
