/// <summary>A grid cell marker of the movement graph, kept for the level documents that carry it.</summary>
public class GridField : Behaviour
{
    public int X_position;
    public int Z_position;
    public Node? Node;
}
