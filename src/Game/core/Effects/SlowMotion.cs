/// <summary>
/// Slows the game down for a budget of scaled physics steps, optionally sinking further each frame, then restores the
/// engine's timing as it was when the component started.
/// </summary>
public class SlowMotion : Behaviour
{
    const float LowestScale = 0.2f;

    internal bool _activate;

    /// <summary>The remaining budget, spent by one scaled physics step per frame.</summary>
    public float Duration;

    float _startFixedDeltaTime;
    float _startMaxDeltaTime;
    bool _variableSlowFactor;
    internal float _scaleFactor;

    /// <summary>
    /// Runs at time scale <paramref name="scaleArg"/> for <paramref name="durationArg"/> × <paramref name="scaleArg"/>
    /// of scaled physics time; with <paramref name="variableFactorArg"/> the scale keeps sinking to 0.2.
    /// </summary>
    public void SetSlowMotion(float durationArg, float scaleArg, bool variableFactorArg)
    {
        _scaleFactor = scaleArg;
        _variableSlowFactor = variableFactorArg;
        _activate = true;
        Duration = durationArg * scaleArg;
        Apply(scaleArg);
    }

    protected override void Start()
    {
        _startFixedDeltaTime = Time.fixedDeltaTime;
        _startMaxDeltaTime = Time.maximumDeltaTime;
        _activate = false;
        Duration = 0f;
    }

    protected override void Update()
    {
        if (!_activate)
            return;
        if (Duration <= 0f)
        {
            _activate = false;
            Time.timeScale = 1f;
            Time.fixedDeltaTime = _startFixedDeltaTime;
            Time.maximumDeltaTime = _startMaxDeltaTime;
            return;
        }
        Duration -= Time.fixedDeltaTime;
        if (_variableSlowFactor)
        {
            _scaleFactor = MathF.Max(_scaleFactor - LowestScale * Time.deltaTime, LowestScale);
            Apply(_scaleFactor);
        }
    }

    void Apply(float scale)
    {
        Time.timeScale = scale;
        Time.fixedDeltaTime = _startFixedDeltaTime * scale;
        Time.maximumDeltaTime = _startMaxDeltaTime * scale;
    }
}
