/// <summary>An extra standing spot of a movement node.</summary>
public class NodePosition : Behaviour
{
    public bool Occupied;
}
