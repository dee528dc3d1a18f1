/// <summary>A relay the level binds to set a clip car's speed settings.</summary>
public class SplineController : Behaviour
{
    const int StopAcceleration = 3;

    public float _speedFactor;
    public int _accFactor;

    public void SetSpeedFactor(float factor) => _speedFactor = factor;

    public void SetAccFactor(int acc) => _accFactor = acc;

    public void SetSpeed(GameObject car)
    {
        if (!car.TryGetComponent<CarSplineController>(out var controller))
            return;
        controller._changeSpeed = true;
        controller._speedTarget = _speedFactor * controller._defaultSpeed;
        controller._accFactor = _accFactor;
    }

    public void Stop(GameObject car)
    {
        if (!car.TryGetComponent<CarSplineController>(out var controller))
            return;
        controller._changeSpeed = true;
        controller._speedTarget = 0f;
        controller._accFactor = StopAcceleration;
    }

    /// <summary>The route's end ends the drive; this changes nothing.</summary>
    public void ExitCar(GameObject car)
    {
    }
}
