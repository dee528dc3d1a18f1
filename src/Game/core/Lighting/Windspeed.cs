using Engine.Rendering;

/// <summary>Drives the vegetation shaders' global wind: direction from the object's forward axis, speed from a noisy sine.</summary>
public class Windspeed : Behaviour
{
    public float _Amplitude = 2f;
    public float _Frequency = 0.5f;
    public float _Phase;
    public float _PFrequency;
    public float _WindStrength = 1f;

    /// <summary>The last wind value set.</summary>
    public float _DebugWind;

    /// <summary>Takes a changed frequency while keeping the sine's current phase, so the wind does not jump.</summary>
    public void CalculateNewFrequency()
    {
        var time = Time.time;
        _Phase = (time * _PFrequency + _Phase) % MathF.Tau - time * _Frequency % MathF.Tau;
        _PFrequency = _Frequency;
    }

    protected override void Start()
    {
        _PFrequency = _Frequency;
        var forward = transform.forward;
        Shader.SetGlobalVector("_WindDirection", new Vector4(forward.X, forward.Z, 0f, 0f));
    }

    protected override void Update()
    {
        if (_PFrequency != _Frequency)
            CalculateNewFrequency();
        var v = _Amplitude * MathF.Sin(Time.time * _PFrequency + _Phase);
        var wind = PerlinNoise.Sample(v, v) * _WindStrength;
        Shader.SetGlobalFloat("_WindSpeed", wind);
        _DebugWind = wind;
    }
}
