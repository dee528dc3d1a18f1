/// <summary>On a car's last waypoint: the way the car turns its wheels while it brakes to a stop there.</summary>
public class WayPointInformation : Behaviour
{
    public enum _breakingType
    {
        Forward,
        Left,
        Right,
    }

    public _breakingType BreakingType;

    /// <summary>The steering held while braking: 0 ahead, -1 left, +1 right.</summary>
    public float Steering => BreakingType switch
    {
        _breakingType.Left => -1f,
        _breakingType.Right => 1f,
        _ => 0f,
    };
}
