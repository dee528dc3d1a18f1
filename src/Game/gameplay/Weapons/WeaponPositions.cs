/// <summary>
/// Marks the character node whose children are the weapon mounts, each named after its weapon and "_Position". The
/// node's own offset from its parent only draws the weapons back in the hands: shots are reckoned without it.
/// </summary>
public class WeaponPositions : Behaviour
{
    /// <summary>The torso bone the hands hang from; when set, the drawn weapon rides with it as it crouches or sways.</summary>
    public Transform? Torso;

    Vector3 _restOffset;
    Vector3 _torsoRest;
    bool _otherHand;

    /// <summary>How far, in the world, the node draws its weapons from where their shots are reckoned.</summary>
    public Vector3 HeldShift => transform.parent is { } parent ? parent.TransformVector(transform.localPosition) : Vector3.Zero;

    // Read before any animation poses the torso, so the rest is the skeleton's own.
    protected override void Awake()
    {
        _restOffset = transform.localPosition;
        if (Torso.Exists() && transform.parent is { } parent)
            _torsoRest = parent.InverseTransformPoint(Torso.position);
    }

    /// <summary>Where the node rests in its parent: the drawn offset, across the body while the other hand shoots.</summary>
    Vector3 Rest => _otherHand ? _restOffset with { X = -_restOffset.X } : _restOffset;

    /// <summary>Keeps the weapon where the arms can reach it, wherever this frame's pose put the torso.</summary>
    public void FollowTorso()
    {
        if (Torso.Exists() && transform.parent is { } parent)
            transform.localPosition = Rest + parent.InverseTransformPoint(Torso.position) - _torsoRest;
    }

    /// <summary>Mirrors the whole hold across the body for the other shooting hand: the mounts and the drawn offset.</summary>
    public void HoldInOtherHand(bool otherHand)
    {
        _otherHand = otherHand;
        transform.localScale = otherHand ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        transform.localPosition = Rest;
        FollowTorso();
    }
}
