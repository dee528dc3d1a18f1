/// <summary>How a character fights from a cover point: over it, or leaning out of it standing or crouched.</summary>
public enum CoverPointType
{
    CrouchAndStand,
    StandAndLean,
    CrouchAndLean,
}
