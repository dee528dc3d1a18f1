/// <summary>What the hands read of a weapon: the shooting hand's extra turn, the magazine's hand target and where the hand IK rests.</summary>
public partial class WeaponInterface
{
    /// <summary>The grip the shooting hand holds, for the hand IK; a weapon without one leaves that hand to its animation.</summary>
    public Transform? RightHandTransform;

    /// <summary>Extra turn of the shooting hand, in degrees, about its own axes.</summary>
    public float Roll;
    public float Side;
    public float UpDown;

    /// <summary>The hand IK lets go in cover, or in the idle pose.</summary>
    public bool DisableIKForCovers;
    public bool DisableIkForIdle;
}
