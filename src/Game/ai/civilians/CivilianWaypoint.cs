/// <summary>A point civilians walk between.</summary>
public class CivilianWaypoint : Behaviour;
