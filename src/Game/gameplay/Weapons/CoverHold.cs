/// <summary>How one class of weapon is held off the aim while its holder rests in cover, for the right hand: turned
/// about the shooting hand's grip and moved, in the frame of the body that holds it.</summary>
[Serializable]
public class CoverHold
{
    public Enumerations.WeaponType Type;

    /// <summary>Degrees of the turn about the grip: x tips the muzzle down, y swings it to the right.</summary>
    public Vector3 Angles;

    /// <summary>Metres the grip moves, toward the free hand on x.</summary>
    public Vector3 Offset;
}
