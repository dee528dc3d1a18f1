/// <summary>A point civilians walk between; its forward direction is the way a civilian faces on arrival.</summary>
public class CivilianWaypoint : Behaviour
{
    /// <summary>The civilian leaves the scene here.</summary>
    public bool ExitPoint;

    /// <summary>A civilian has chosen it.</summary>
    public bool Occupied;

    /// <summary>The scene's entrance; never a stroll point, and not an exit even when flagged one.</summary>
    public bool Entrance;
}
