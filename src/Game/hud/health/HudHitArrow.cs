/*
 * Fades one arrow in, holds it and fades it out, all driven from LateUpdate by _alpha and the two
 * fade flags. Init clears the fade state and has to come before ShowArrow, which starts the cycle
 * without touching _alpha. While _alpha is above zero the angle is worked out again each frame, so
 * the arrow follows the player's look.
 */
using Engine.UI;

/// <summary>One damage-direction arrow: it fades in, stays a moment and fades out, pointing at the hit as the camera turns.</summary>
public class HudHitArrow : Behaviour
{
    const float VisibleTime = 0.4f;
    const float FadeInRate = 8f;
    const float FadeOutRate = 4f;

    public Image? Img;
    public CanvasGroup? CG;
    public Vector3 Direction;
    public float _alpha;
    public bool _fadeIn;
    public bool _fadeOut;
    public float _visibleTime;
    public bool _hit = true;

    protected override void Awake() => SetImageAlpha(0f);

    protected override void Start() => Init();

    public void OnSpawned() => Init();

    public void Init()
    {
        _alpha = 0f;
        _hit = true;
        _fadeOut = false;
    }

    public void ShowArrow()
    {
        if (CG.Exists())
            CG.alpha = 1f;
        _fadeIn = true;
        _visibleTime = VisibleTime;
        CalculateRotation();
    }

    /// <summary>Turns the arrow toward the hit, seen from the player's look.</summary>
    public void CalculateRotation()
    {
        // Both vectors are flattened first, so only the compass direction counts. With a look of
        // (0,0,1) and a Direction of (0,0,-1) both become (0,0,-1) and the angle is 0.
        var a = Flat(Direction);
        var look = ResourceManager.PlayerContainer is { LookGo: { } go } && go.Exists() ? go.transform.forward : VectorExt.Forward;
        var b = Flat(-look);
        transform.localEulerAngles = new Vector3(0f, 0f, MathHelper.SignedAngleBetween(a, b, Vector3.UnitY));
    }

    public static Vector3 RemoveYValue(Vector3 arg) => new(arg.X, 0f, arg.Z);

    static Vector3 Flat(Vector3 v)
    {
        var flat = RemoveYValue(v);
        // A vector pointing straight up or down has no length left here, and normalizing it would
        // give NaN.
        return flat.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (_alpha > 0f)
            CalculateRotation();
        if (_fadeIn)
        {
            if (_alpha < 0.5f)
            {
                // Easing slows near its target, so it aims at 0.6 to pass the 0.5 test above. A
                // 0.025 s frame gives a step of 0.2: 0, 0.12, 0.216.
                _alpha += (0.6f - _alpha) * MathUtil.Clamp01(dt * FadeInRate);
                SetImageAlpha(_alpha);
            }
            else
            {
                _visibleTime -= dt;
                if (_visibleTime < 0f)
                {
                    _fadeIn = false;
                    _fadeOut = true;
                }
            }
        }
        if (!_fadeOut)
            return;
        if (_alpha > 0f)
        {
            // Aiming below zero lets _alpha really cross 0, which ends the fade.
            _alpha += (-0.1f - _alpha) * MathUtil.Clamp01(dt * FadeOutRate);
            SetImageAlpha(_alpha);
            return;
        }
        if (CG.Exists())
            CG.alpha = 0f;
        _fadeOut = false;
    }

    void SetImageAlpha(float alpha)
    {
        if (Img.Exists())
            Img.color = Img.color with { a = MathUtil.Clamp01(alpha) };
    }
}
