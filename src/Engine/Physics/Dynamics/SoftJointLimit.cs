namespace Engine;

/// <summary>One angle limit of a character joint in degrees.</summary>
public struct SoftJointLimit
{
    public float limit;
}
