using Engine.Animation;

/// <summary>
/// Marks the character node whose children are the weapon mounts, each named after its weapon and "_Position". The
/// node's own offset from its parent, its resting hold in cover, and the turn of the drawn body it hangs in
/// while it holds its weapon in cover, only draw the weapons in the hands: shots are reckoned without any of them.
/// </summary>
public class WeaponPositions : Behaviour
{
    const int AimLayer = 1;
    const float CoverHoldRate = 8f;
    const string CoverState = "Crouch";

    /// <summary>The torso bone the hands hang from; when set, the drawn weapon rides with it as it crouches or sways.</summary>
    public Transform? Torso;

    /// <summary>Degrees the drawn body turns, at most, to show its shooting side to the camera while it holds its weapon
    /// in cover: the camera behind the crouched body sees the weapon along the cover, where it would hide in front of the
    /// chest; a camera off to the side needs less.</summary>
    public float CoverTurn;

    /// <summary>The hold of each class of weapon while resting in cover; a class without one keeps the aim's hold.</summary>
    public List<CoverHold> CoverHolds = [];

    Vector3 _restOffset;
    Vector3 _torsoRest;
    Quaternion _bodyRest = Quaternion.Identity;
    Animator? _animator;
    PlayerContainer? _player;
    float _coverTurn;
    float _coverHold;
    bool _otherHand;

    // Read before any animation poses the torso, so the rest is the skeleton's own.
    protected override void Awake()
    {
        _restOffset = transform.localPosition;
        _animator = GetComponentInParent<Animator>();
        _player = GetComponentInParent<PlayerContainer>();
        if (transform.parent is not { } body)
            return;
        _bodyRest = body.localRotation;
        if (Torso.Exists())
            _torsoRest = body.InverseTransformPoint(Torso.position);
    }

    /// <summary>Where the node rests in its parent: the drawn offset, across the body while the other hand shoots.</summary>
    Vector3 Rest => _otherHand ? _restOffset with { X = -_restOffset.X } : _restOffset;

    /// <summary>Where a point drawn on a held weapon counts for a shot: as the mounts put it with the body unturned and
    /// the node at its parent's origin.</summary>
    public Vector3 Reckoned(Vector3 drawn)
    {
        if (transform.parent is not { } body)
            return drawn;
        var held = Vector3.Transform(body.InverseTransformPoint(drawn) - transform.localPosition, Quaternion.Inverse(transform.localRotation));
        var mounted = Vector3.Transform(held, _bodyRest);
        return body.parent is { } root ? root.TransformPoint(body.localPosition + mounted) : body.localPosition + mounted;
    }

    /// <summary>The way a held weapon's part counts for a shot: without the drawn body's turn or the cover's hold.</summary>
    public Quaternion Reckoned(Quaternion drawn)
    {
        if (transform.parent is not { } body)
            return drawn;
        var unturned = (body.parent is { } root ? root.rotation : Quaternion.Identity) * _bodyRest;
        return unturned * Quaternion.Inverse(transform.localRotation) * Quaternion.Inverse(body.rotation) * drawn;
    }

    /// <summary>This frame's hold of the weapon in the hands, after the animation posed the skeleton and before the
    /// hands reach for it.</summary>
    public void Pose(WeaponInterface? held)
    {
        TurnInCover();
        FollowTorso();
        HoldInCover(held);
    }

    // Resting in cover the body turns its shooting side to the camera, so that the camera sees it in profile from a
    // little behind; moving along the cover turns it back to face the cover, and aiming (the animator's aim layer)
    // with the aim pose, so the weapon points along the aim whenever it can fire.
    void TurnInCover()
    {
        if (CoverTurn == 0f || !_animator.Exists() || transform.parent is not { } body)
            return;
        var goal = 0f;
        if (_animator.GetCurrentAnimatorStateInfo(0).IsName(CoverState))
        {
            var bearing = CameraBearing();
            goal = Math.Clamp(bearing >= 0f ? bearing - (180f - CoverTurn) : bearing + (180f - CoverTurn), -CoverTurn, CoverTurn);
        }
        // Eased, so a camera switching sides swings the body over rather than flipping it.
        _coverTurn += (goal - _coverTurn) * MathUtil.Clamp01(Time.deltaTime * CoverHoldRate);
        var turn = _coverTurn * (1f - _animator.GetLayerWeight(AimLayer));
        body.localRotation = _bodyRest * Rotation.AngleAxis(turn, Vector3.UnitY);
    }

    /// <summary>Degrees about the vertical from the character's facing to where the camera sees him from, positive to
    /// his right, ±180 behind him: the player's own view, or for another player's copy its player's view, behind the
    /// shoulder of the hand it shoots with.</summary>
    float CameraBearing()
    {
        if (_player is not { LookSc: { } look } || !look.Exists())
            return _otherHand ? -180f : 180f;
        var seen = _player.transform.InverseTransformPoint(look.transform.position);
        return MathF.Atan2(seen.X, seen.Z) * MathUtil.Rad2Deg;
    }

    // Resting in cover the weapon comes off the aim into its class's resting hold, turned about the shooting hand's grip
    // so the hands keep hold of it; aiming eases it back into the aim's hold with the aim pose.
    void HoldInCover(WeaponInterface? held)
    {
        var resting = _animator.Exists() && _animator.GetCurrentAnimatorStateInfo(0).IsName(CoverState);
        _coverHold += ((resting ? 1f : 0f) - _coverHold) * MathUtil.Clamp01(Time.deltaTime * CoverHoldRate);
        var weight = _animator.Exists() ? _coverHold * (1f - _animator.GetLayerWeight(AimLayer)) : 0f;
        var hold = held.Exists() && held.RightHandTransform.Exists() ? HoldFor(held.Type) : null;
        if (hold is null || weight <= 0f)
        {
            transform.localRotation = Quaternion.Identity;
            return;
        }
        var (turn, offset) = (Rotation.FromEuler(hold.Angles), hold.Offset);
        // The other hand holds the mirror image: turned the other way about the vertical and the forward axis.
        if (_otherHand)
            (turn, offset) = (new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W), offset with { X = -offset.X });
        turn = Quaternion.Slerp(Quaternion.Identity, turn, weight);
        var grip = transform.localScale * transform.InverseTransformPoint(held!.RightHandTransform!.position);
        transform.localRotation = turn;
        transform.localPosition += grip - Vector3.Transform(grip, turn) + offset * weight;
    }

    CoverHold? HoldFor(Enumerations.WeaponType type)
    {
        foreach (var hold in CoverHolds)
        {
            if (hold.Type == type)
                return hold;
        }
        return null;
    }

    /// <summary>Keeps the weapon where the arms can reach it, wherever this frame's pose put the torso.</summary>
    void FollowTorso()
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
