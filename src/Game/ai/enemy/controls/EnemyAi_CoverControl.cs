using Engine.Animation;
using Engine.Toolkit.Pooling;
/// <summary>
/// Takes an enemy into and out of hiding at its cover point: crouch, a drawn hiding time, the body kept on the node,
/// the side it leans out from and the lean spots its tasks walk to.
/// </summary>
public class EnemyAi_CoverControl : Behaviour, IPoolPrepared
{
    const float UnhideCoverTypeDelay = 0.3f;
    const float SnapDistance = 0.6f;
    const float SnapSpeed = 2f;
    const float SideRate = 5f;

    EnemyAi_Container? _enemy;
    int _hash_Crouch;
    int _hash_CoverType;
    int _hash_CoverSide;
    bool _isHiden;
    float _hideTime;
    float _sideFactor;
    float _sideFactorTarget;
    float _angle;

    public float HideTime => _hideTime;
    public float SideFactor => _sideFactor;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _hash_Crouch = Animator.StringToHash("Crouch");
        _hash_CoverType = Animator.StringToHash("CoverType");
        _hash_CoverSide = Animator.StringToHash("CoverSide");
    }

    /// <summary>Readies the unhide's delayed cover type while the mission loads, not at a copy's first unhide in a fight.</summary>
    public void PrepareForPool() => PrepareInvoke(nameof(SetCoverType));

    Animator? Anim => _enemy.Exists() && _enemy.Anim.Exists() ? _enemy.Anim : null;
    NodeInfluenceMap? HidingNode => _enemy.Exists() ? _enemy.SensoryData.CurrentNodeHidding : null;

    protected override void Update()
    {
        if (MPHelper.IsServer())
            UpdateCover(Time.deltaTime);
    }

    /// <summary>One frame of hiding: pull onto the node, run the hiding time down, blend the side.</summary>
    public void UpdateCover(float deltaTime)
    {
        var node = HidingNode;
        if (_isHiden && node is not null)
        {
            var offset = node.Position - transform.position;
            var distance = offset.Length();
            if (distance < SnapDistance)
            {
                var step = deltaTime * SnapSpeed;
                transform.position = distance <= step ? node.Position : transform.position + offset / distance * step;
            }
        }
        UpdateHideDuration(deltaTime);
        if (_isHiden && node?.CoverDataNode is { } cover)
        {
            _sideFactorTarget = SideTarget(cover);
            _sideFactor = EnemyAi_Approach.Towards(_sideFactor, _sideFactorTarget, SideRate, deltaTime);
            Anim?.SetFloat(_hash_CoverSide, _sideFactor);
        }
    }

    public void UpdateHideDuration(float deltaTime)
    {
        if (_hideTime > 0f)
            _hideTime -= deltaTime;
    }

    /// <summary>Crouches at the blackboard's hiding node for a drawn time, taking its cover point.</summary>
    public void Hide()
    {
        if (_isHiden)
            return;
        var hide = _enemy!.Parameters.Hide;
        _hideTime = GameRandom.Range(hide.MinHideDuration, hide.MaxHideDuration);
        var cover = HidingNode?.CoverDataNode;
        Anim?.SetBool(_hash_Crouch, true);
        Anim?.SetFloat(_hash_CoverType, cover is { CoverType: CoverData.CoverPointType.StandAndLean } ? 1f : 0f);
        // A later hide sets its own cover type: the one an unhide still has pending must not override it.
        CancelInvoke(nameof(SetCoverType));
        if (cover is not null)
            cover.Occupied = true;
        _isHiden = true;
        SetCoverSideOnHide();
    }

    /// <summary>A shield bearer hides behind the shield: a hiding time, no crouch, no cover point.</summary>
    public void HideShield()
    {
        if (_isHiden)
            return;
        var hide = _enemy!.Parameters.Hide;
        _hideTime = GameRandom.Range(hide.MinHideDuration, hide.MaxHideDuration);
        _isHiden = true;
    }

    /// <summary>Stands up; the cover type turns to standing a moment later, unless the enemy hides again first.</summary>
    public void Unhide()
    {
        Invoke(nameof(SetCoverType), UnhideCoverTypeDelay);
        Anim?.SetBool(_hash_Crouch, false);
        _isHiden = false;
    }

    public void UnhideShield() => _isHiden = false;

    public void SetCoverType()
    {
        if (Anim is { isActiveAndEnabled: true } anim)
            anim.SetFloat(_hash_CoverType, 1f);
    }

    public bool IsHiddingFinished() => _hideTime <= 0f;

    public bool IsHidden() => _isHiden;

    /// <summary>Leaves hiding and forgets the node, freeing its cover point so that no one finds it taken for ever.</summary>
    public void ResetCover()
    {
        ResetHidingNode();
        _isHiden = false;
        if (_enemy.Exists())
            _enemy.SensoryData.CurrentNodeHidding = null;
    }

    /// <summary>Frees the hiding cover point and keeps the node on the blackboard.</summary>
    public void ResetHidingNode()
    {
        if (HidingNode?.CoverDataNode is { } cover)
            cover.Occupied = false;
    }

    /// <summary>Pool reset: not hiding, standing, and the hiding cover point freed with the node forgotten.</summary>
    public void ResetCoverControl()
    {
        ResetHidingNode();
        _isHiden = false;
        CancelInvoke(nameof(SetCoverType));
        if (_enemy.Exists())
            _enemy.SensoryData.CurrentNodeHidding = null;
        Anim?.SetBool(_hash_Crouch, false);
    }

    /// <summary>The lean spot of the hiding cover point; the enemy's own place without one.</summary>
    public Vector3 GetLeanPosition() => HidingNode?.CoverDataNode is { } cover ? GetLeanPosition(cover) : transform.position;

    public Vector3 GetLeanPosition(CoverData cover) => cover.CameraSide switch
    {
        CoverData.CameraType.Left => cover.PositionLeft,
        CoverData.CameraType.Right or CoverData.CameraType.NoChange => cover.PositionRight,
        _ => LeansLeft(cover) ? cover.PositionLeft : cover.PositionRight,
    };

    float SideTarget(CoverData cover) => cover.CameraSide switch
    {
        CoverData.CameraType.Left => 1f,
        CoverData.CameraType.Right => 0f,
        _ => LeansLeft(cover) ? 1f : 0f,
    };

    bool LeansLeft(CoverData cover)
    {
        CalculateAngle(cover);
        return _angle < 0f;
    }

    /// <summary>The signed angle from the cover's normal to the way from the target to the enemy; kept without a target.</summary>
    public void CalculateAngle(CoverData cover)
    {
        if (!_enemy.Exists() || _enemy.SensoryData.Target is not { } target || !target.Exists())
            return;
        _angle = MathHelper.SignedAngleBetween(cover.Normal, EnemyAi_Approach.FlatDirection(target.position, transform.position), Vector3.UnitY);
    }

    void SetCoverSideOnHide()
    {
        if (HidingNode?.CoverDataNode is not { } cover)
            return;
        _sideFactorTarget = SideTarget(cover);
        _sideFactor = _sideFactorTarget;
        Anim?.SetFloat(_hash_CoverSide, _sideFactor);
    }
}
