/// <summary>Centre and size of one box trigger of a destination, in the destination's own space.</summary>
public struct ColliderTransform
{
    public Vector3 Position;
    public Vector3 Scale;
}
