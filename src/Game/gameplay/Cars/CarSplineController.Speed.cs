// The speed settings the level binds; the route's pace is that of its clip.
public partial class CarSplineController
{
    [NonSerialized] public float _defaultSpeed;
    [NonSerialized] public bool _changeSpeed;
    [NonSerialized] public float _speedTarget;
    [NonSerialized] public int _accFactor;

    public void SetSpeed(float factor)
    {
        _changeSpeed = true;
        _speedTarget = _defaultSpeed * factor;
    }

    public void SetAcceleration(int acc) => _accFactor = acc;
}
