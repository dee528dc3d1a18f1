
/// <summary>The shoulder the camera looks over: chosen by the cover point, automatic by the view's angle to the cover, and back to the right soon after leaving cover.</summary>
public partial class Look
{
    public enum CameraSide
    {
        right,
        left,
    }

    const float BackToRightDelay = 0.3f;
    const float AutomaticYawJump = 20f;
    const float SideSwitchSuspension = 0.2f;

    public CameraSide GetCameraSide() => _currentStance;

    public float GetAngleWithCover() => angleWithCover;

    /// <summary>Turns the camera's offset to a side without changing the stance.</summary>
    public void ChangeCameraSide(CameraSide side) => _cameraSideSign = side == CameraSide.right ? 1f : -1f;

    public void ChangeCameraSideState(CameraSide side)
    {
        _currentStance = side;
        ChangeCameraSide(side);
    }

    /// <summary>Kept for its callers: the delayed reset it schedules does nothing.</summary>
    public void ResetCameraSide() => Invoke(nameof(ResetCameraDelay), 0.5f);

    public void ResetCameraDelay()
    {
    }

    public void UpdateCameraSide()
    {
        if (CurrentCover() is not null || SmallZoom)
            TimeOutsideCover = 0f;
        else
        {
            TimeOutsideCover += Time.deltaTime;
            if (TimeOutsideCover > BackToRightDelay && _currentStance == CameraSide.left)
                ChangeCameraSideState(CameraSide.right);
        }
        if (IsWalking() || !HasCoverVolume() || CurrentCover() is not { } cover)
            return;
        switch (cover.CameraSide)
        {
            case CoverData.CameraType.Left when _currentStance == CameraSide.right:
                ChangeCameraSideState(CameraSide.left);
                break;
            case CoverData.CameraType.Right when _currentStance == CameraSide.left:
                ChangeCameraSideState(CameraSide.right);
                break;
            case CoverData.CameraType.Automatic:
                AutomaticSide();
                break;
        }
    }

    bool IsWalking()
    {
        var animator = CharacterAnimator;
        if (!animator.Exists() || animator.IsInTransition(0))
            return false;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        return state.IsName("Locomotion") || state.IsName("CrouchMove");
    }

    void AutomaticSide()
    {
        var angle = angleWithCover;
        if (_currentStance == CameraSide.right)
        {
            if (angle < -15f)
            {
                ChangeCameraSideState(CameraSide.left);
                if (angle > -90f)
                    JumpYaw(AutomaticYawJump);
            }
            else if (angle > 150f)
                ChangeCameraSideState(CameraSide.left);
        }
        else if (angle > 15f && angle <= 150f)
        {
            ChangeCameraSideState(CameraSide.right);
            if (angle < 90f)
                JumpYaw(-AutomaticYawJump);
        }
    }

    // The view jumps past the cover's edge; the weapon holds fire while it swings over.
    void JumpYaw(float degrees)
    {
        _x += degrees;
        if (CurrentWeapon() is { } weapon)
            weapon.SetSuspendShootingTime(SideSwitchSuspension);
    }

    /// <summary>The angle to the cover taken along the character's forward, as the start cover check needs it.</summary>
    public void UpdateCharacterAngleWithCover()
    {
        if (_playerContainer.Exists())
            UpdateAngleWithCover(_playerContainer.transform.forward);
    }

    void UpdateAngleWithCover(Vector3 forward)
    {
        var move = MoveSc();
        if (move is null || move.currentCover is null)
            return;
        var a = Flat(-move.GetDirectionFromCoverToCoverPoint());
        angleWithCover = VectorExt.SignedAngle(a, Flat(forward), Vector3.UnitY);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
