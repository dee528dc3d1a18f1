/// <summary>
/// A post effect driven by two curves over the seconds since it was activated: a brightness curve and a desaturation
/// curve. Both rest at the idle position until activated; each holds its last value once it has run to its end.
/// </summary>
public abstract class CurvePostEffect : Behaviour
{
    /// <summary>A curve position past every curve's end: nothing runs.</summary>
    protected const float Idle = 10000f;

    public AnimationCurve? WhiteIntesity;
    public AnimationCurve? DesaturationIntesity;

    internal float _whiteIntesity;
    internal float _desaturationIntesity;
    internal float _timeWhite = Idle;
    internal float _timeDesaturation = Idle;
    internal float _whiteDuration;
    internal float _desaturationDuration;

    protected bool DesaturationRunning => _timeDesaturation < _desaturationDuration;

    protected bool CurvesEnded => _timeWhite >= _whiteDuration && _timeDesaturation >= _desaturationDuration;

    protected override void Start()
    {
        _whiteDuration = LastKeyTime(WhiteIntesity);
        _desaturationDuration = LastKeyTime(DesaturationIntesity);
        _timeWhite = Idle;
        _timeDesaturation = Idle;
    }

    /// <summary>Both curves start again from their beginning.</summary>
    protected void Restart()
    {
        _timeWhite = 0f;
        _timeDesaturation = 0f;
    }

    /// <summary>Moves both curves on by the frame time.</summary>
    protected void AdvanceCurves()
    {
        var dt = Time.deltaTime;
        if (_timeWhite < _whiteDuration)
        {
            _timeWhite = Math.Clamp(_timeWhite + dt, 0f, _whiteDuration);
            _whiteIntesity = WhiteIntesity!.Evaluate(_timeWhite);
        }
        if (_timeDesaturation < _desaturationDuration)
        {
            _timeDesaturation = Math.Clamp(_timeDesaturation + dt, 0f, _desaturationDuration);
            _desaturationIntesity = DesaturationIntesity!.Evaluate(_timeDesaturation);
        }
    }

    static float LastKeyTime(AnimationCurve? curve) => curve is { length: > 0 } ? curve[curve.length - 1].time : 0f;
}
