/// <summary>Marks a movement node's direction arrow in level documents; it has no behaviour of its own.</summary>
public class NodeArrowRenderer : Behaviour
{
}
