/// <summary>Marks where the player stands to rob an object.</summary>
public class RobObjectPositions : Behaviour;
