using Engine.Animation;

/// <summary>Crouches a companion at its cover point, keeps it on the point, counts its hiding time and picks the side it leans out from.</summary>
public class CompanionAi_CoverControl : Behaviour
{
    const float SnapSpeed = 4f;
    const float SideRate = 5f;
    const float OnCoverDistance = 0.8f;

    CompanionAi_Container? _companion;
    int _hash_Crouch;
    int _hash_CoverType;
    int _hash_CoverSide;
    bool _isHiden;
    float _hideTime;
    float _sideFactor;
    float _sideFactorTarget;
    float _angle;

    protected override void Start()
    {
        _companion = GetComponent<CompanionAi_Container>();
        _hash_Crouch = Animator.StringToHash("Crouch");
        _hash_CoverType = Animator.StringToHash("CoverType");
        _hash_CoverSide = Animator.StringToHash("CoverSide");
    }

    Animator? Anim => _companion.Exists() && _companion.Anim.Exists() ? _companion.Anim : null;
    CoverData? Hiding => _companion.Exists() ? _companion.SensoryData.CurrentNodeHidding : null;

    protected override void Update() => UpdateCover(Time.deltaTime);

    /// <summary>One frame: snap onto the point, blend the lean side, count the hiding time, publish the held cover.</summary>
    public void UpdateCover(float deltaTime)
    {
        if (!_companion.Exists())
            return;
        var data = _companion.SensoryData;
        if (_isHiden && Hiding is { } cover)
        {
            transform.position = VectorExt.MoveTowards(transform.position, cover.WorldPositions, SnapSpeed * deltaTime);
            _sideFactorTarget = SideTarget(cover);
            _sideFactor = EnemyAi_Approach.Towards(_sideFactor, _sideFactorTarget, SideRate, deltaTime);
            Anim?.SetFloat(_hash_CoverSide, _sideFactor);
        }
        UpdateHideDuration(deltaTime);
        data.CurrentNodeWhileHidden = _isHiden ? data.CurrentNodeHidding : null;
        if (_companion.CharacterPosition.Exists())
            _companion.CharacterPosition.currentCover = data.CurrentNodeWhileHidden;
    }

    public void UpdateHideDuration(float deltaTime)
    {
        if (_hideTime > 0f)
            _hideTime -= deltaTime;
    }

    public void Hide()
    {
        if (_isHiden || !_companion.Exists())
            return;
        var hide = _companion.Parameters.Hide;
        _hideTime = GameRandom.Range(hide.MinHideDuration, hide.MaxHideDuration);
        Anim?.SetBool(_hash_Crouch, true);
        Anim?.SetFloat(_hash_CoverType, Hiding is { CoverType: CoverData.CoverPointType.StandAndLean } ? 1f : 0f);
        if (Hiding is { } cover)
            cover.Occupied = true;
        _isHiden = true;
    }

    public void Unhide()
    {
        Anim?.SetBool(_hash_Crouch, false);
        _isHiden = false;
    }

    /// <summary>Gives up the hiding point; the crouch is left as it is.</summary>
    public void ResetCover()
    {
        if (Hiding is { } cover)
            cover.Occupied = false;
        if (_companion.Exists())
            _companion.SensoryData.CurrentNodeHidding = null;
    }

    public bool IsOnCover() => Hiding is { } cover && Vector3.Distance(transform.position, cover.WorldPositions) <= OnCoverDistance;

    public bool IsHidden() => _isHiden;

    public bool IsHiddingFinished() => _hideTime <= 0f;

    public float HideTime => _hideTime;

    /// <summary>The lean spot of the hiding point, on the side its camera setting or the enemy's side calls for.</summary>
    public Vector3 GetLeanPosition()
    {
        if (Hiding is not { } cover)
            return transform.position;
        switch (cover.CameraSide)
        {
            case CoverData.CameraType.Left:
                return cover.PositionLeft;
            case CoverData.CameraType.Automatic:
                CalculateAngle(cover);
                return _angle < 0f ? cover.PositionLeft : cover.PositionRight;
            default:
                return cover.PositionRight;
        }
    }

    float SideTarget(CoverData cover)
    {
        switch (cover.CameraSide)
        {
            case CoverData.CameraType.Left:
                return 1f;
            case CoverData.CameraType.Right:
                return 0f;
            default:
                CalculateAngle(cover);
                return _angle < 0f ? 1f : 0f;
        }
    }

    /// <summary>The signed angle from the point's normal to the way from the enemy to the companion; kept without an enemy.</summary>
    public void CalculateAngle(CoverData cover)
    {
        var data = _companion!.SensoryData;
        var enemy = data.Target.Exists() ? data.Target : data.VisibleTarget.Where(t => t.Exists())
            .OrderBy(t => Vector3.Distance(transform.position, t.position)).FirstOrDefault();
        if (!enemy.Exists() || enemy.position == Vector3.Zero)
            return;
        _angle = MathHelper.SignedAngleBetween(cover.Normal, EnemyAi_Approach.FlatDirection(enemy.position, transform.position), Vector3.UnitY);
    }

    public float Angle => _angle;
}
