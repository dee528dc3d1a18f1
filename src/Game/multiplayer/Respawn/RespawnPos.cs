/// <summary>One spawn point: its object's position and rotation.</summary>
public class RespawnPos : Behaviour;
