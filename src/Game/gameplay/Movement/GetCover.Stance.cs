/// <summary>Per frame: leaving a trigger leaves cover; the held point's kind sets standing, crouching and leaning out.</summary>
public partial class GetCover
{
    const float LeanAngle = 45f;
    const float LeanShotTime = 0.5f;
    const float BackShotTime = 0.1f;
    static readonly Vector3 PoleRest = new(0f, 1000f, 0f);
    // From the head bone to the top of the head.
    const float HeadTop = 0.15f;
    CharacterController? _body;
    float? _standingHeight;

    protected override void Update()
    {
        if (MoveSc is { } move && !move._snapToCover && CurrentCoverTriger.Exists() && CurrentCoverTriger.Bc.Exists()
            && Anim.Exists() && Anim.GetCurrentAnimatorStateInfo(0).IsName("Locomotion")
            && !MathHelper.IsPointInBox(transform.position, CurrentCoverTriger.Bc))
        {
            CurrentCoverTriger = null;
            ExitCover();
        }
        CheckStanceForTilt();
        UpdateCrouchMove();
        FitBodyToCrouch();
    }

    /// <summary>On a lean point the character leans out to the camera's side while aiming and comes back afterwards.</summary>
    void CheckStanceForTilt()
    {
        if (!CurrentCoverTriger.Exists() || MoveSc is not { currentCover: { } cover } move)
        {
            _prevPosSet = false;
            RaisePole(10f);
            return;
        }
        var control = _playerContainer!.PlayerControlSc;
        if (control.Exists() && control.PlayerState == Enumerations.PlayerState.Running)
        {
            _prevPosSet = false;
            return;
        }
        switch (cover.CoverType)
        {
            case CoverData.CoverPointType.StandAndLean:
                _currentCoverState = CoverState.Stand;
                break;
            case CoverData.CoverPointType.CrouchAndLean:
                _currentCoverState = CoverState.Crouch;
                break;
            default:
                _currentCoverState = CoverState.Crouch;
                return;
        }
        var look = _playerContainer.LookSc;
        var shoot = _playerContainer.ShootSc;
        var shotTime = shoot.Exists() ? shoot.ShootDurationForEffect : 0f;
        var angle = look.Exists() ? look.angleWithCover : 0f;
        if (angle > -LeanAngle && angle < LeanAngle && (shotTime > LeanShotTime || Look.SmallZoom))
        {
            _leanPos = look.Exists() && look.GetCameraSide() == Look.CameraSide.left
                ? move.GetLeanLeftPosition(cover.RightLeanOffset, cover.RightLeanBackwardOffset)
                : move.GetLeanRightPosition(cover.LeftLeanOffset, cover.LeftLeanBackwardOffset);
            move.InstantMove(_leanPos);
            _prevPosSet = true;
            RaisePole(5f);
        }
        if (shotTime > BackShotTime || Look.SmallZoom)
            return;
        RaisePole(10f);
        if (!_prevPosSet)
            return;
        CurrentCoverTriger._timer = -1f;
        move.InstantMove(cover.WorldPositions);
        if (shoot.Exists())
            shoot.ShootDurationForEffect = 0f;
        _prevPosSet = false;
    }

    /// <summary>Lifts the aim's pole target out of the way, in its parent's space, at that rate.</summary>
    void RaisePole(float rate)
    {
        if (_playerContainer?.LookSc?.PoleSphereTarget is not { } pole || !pole.Exists())
            return;
        var local = pole.transform.localPosition;
        pole.transform.localPosition = local + (PoleRest - local) * MathUtil.Clamp01(Time.deltaTime * rate);
    }

    /// <summary>The "StandingCrouch" blend: standing at stand-and-lean points, crouched at the others and along segments.</summary>
    void UpdateCrouchMove()
    {
        if (MoveSc is { currentCover: { } cover } move && Vector3.Distance(transform.position, cover.WorldPositions) < NearPoint)
            _standingCrouchGoal = cover.CoverType == CoverData.CoverPointType.StandAndLean ? 1f : 0f;
        if (MoveSc.Exists() && MoveSc.IsInSegment())
            _standingCrouchGoal = 0f;
        _standingCrouch += (_standingCrouchGoal - _standingCrouch) * MathUtil.Clamp01(Time.deltaTime * BlendRate);
        if (Anim.Exists())
            Anim.SetFloat(StandingCrouchId, _standingCrouch);
    }

    // The controller's capsule is also the body the enemies' bullets meet: crouched behind a cover it ends just over
    // the head, so the shots that clear the cover's top pass over him instead of hitting a standing body nobody sees.
    void FitBodyToCrouch()
    {
        if (!(_body ??= GetComponent<CharacterController>()).Exists())
            return;
        _standingHeight ??= _body!.height;
        var head = _playerContainer.Exists() ? _playerContainer.HeadTransform : null;
        var height = Anim.Exists() && Anim.GetBool(CrouchId) && head.Exists()
            ? Math.Clamp(transform.InverseTransformPoint(head!.position).Y + HeadTop, 2f * _body!.radius, _standingHeight.Value)
            : _standingHeight.Value;
        if (height == _body!.height)
            return;
        _body.height = height;
        _body.center = new Vector3(_body.center.X, height / 2f, _body.center.Z);
    }
}
