/// <summary>
/// Marks the character node whose children are the weapon mounts, each named after its weapon and "_Position". The
/// node's own offset from its parent only draws the weapons back in the hands: shots are reckoned without it.
/// </summary>
public class WeaponPositions : Behaviour
{
    /// <summary>How far, in the world, the node draws its weapons from where their shots are reckoned.</summary>
    public Vector3 HeldShift => transform.parent is { } parent ? parent.TransformVector(transform.localPosition) : Vector3.Zero;
}
