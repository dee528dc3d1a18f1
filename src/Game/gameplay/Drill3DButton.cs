/// <summary>The in-world button that places a drill on a container or a vault door.</summary>
public class Drill3DButton : Behaviour
{
    /// <summary>On a vault: the button of the outer door, drilled first.</summary>
    public bool Starting;

    public float ActionDuration;

    /// <summary>How many times the drill jams.</summary>
    public int DrillJams;

    /// <summary>How many times the drill stops.</summary>
    public int DrillStops;
}
