/// <summary>Where the rig stands: the shoulder offsets per situation, the wall check that pulls the camera in, and the sniper's scope seat.</summary>
public partial class Look
{
    internal const float RayLength = 3f;
    const float SideSweepLength = 2f;
    const float SideSweepRadius = 0.1f;
    const float WallRoom = 0.9f;
    const float SideRoom = 0.75f;
    const float WallDampingStep = 1.5f;
    const float WallDampingCap = 10f;
    const float LeanSide = 0.9f;
    const float ScopeForward = 0.1f;
    const float ScopeShootTime = 0.2f;

    void NormalPlacement()
    {
        SmallZoomCameraDamping = SmallZoom ? 2f : Ease(SmallZoomCameraDamping, 1f, 20f);
        var animator = CharacterAnimator;
        SprintCameraDistance = animator.Exists() && animator.GetBool(LocomotionId) ? -0.5f : 0f;
        _downSpeed = Ease(_downSpeed, 1f, 5f);
        var (d, s, h) = Offsets();
        _targetLocalPosition = new Vector3(s, h, d);
        var lean = LeanPointHeld();
        if (lean)
            s = _targetLocalPosition.X = LeanSide;
        var player = _playerContainer!.transform.position;
        var root = lean ? CurrentCover()!.WorldPositions + Vector3.UnitY * EyeHeight
            : IsDownOrKnocked() ? player + Vector3.UnitY * DownEyeHeight
            : player + Vector3.UnitY * EyeHeight;
        _rootCameraPosition += (root - _rootCameraPosition) * MathUtil.Clamp01(Time.deltaTime * 500f);
        WallCheck(CurrentCameraPosition());
        if (MathF.Abs(d) > WallRoom * _cameraWallDistance)
        {
            d = _targetLocalPosition.Z = -WallRoom * _cameraWallDistance;
            WallDamping = MathF.Min(WallDamping * WallDampingStep, WallDampingCap);
        }
        else
            WallDamping = 1f;
        if (MathF.Abs(s) > SideRoom * _cameraWallSideDistance)
            s = _targetLocalPosition.X = SideRoom * _cameraWallSideDistance;
        WallSideDamping = 1f;
        if (_cameraSideSign < 0f)
            _targetLocalPosition.X = s * _cameraSideSign;
        (_cameraDistance, _cameraSideDistance, _cameraHightDistance) = (d, s, h);
        var dt = Time.deltaTime;
        DampingVector3(ref _camDefaultLocalPosition, _targetLocalPosition, dt * 6f * WallDamping * WallSideDamping * SmallZoomCameraDamping * _downSpeed);
        KeepInFrontOfWalls();
        var pivot = Pivot!;
        pivot.position += (_rootCameraPosition - pivot.position) * MathUtil.Clamp01(dt * 20f * _downSpeed);
        transform.localPosition = _camDefaultLocalPosition;
    }

    // The smoothing eases the camera back out from a wall, but it must not lag on the way in: a camera left behind a
    // wall that has come close fills the view with it.
    void KeepInFrontOfWalls()
    {
        _camDefaultLocalPosition.Z = MathF.Max(_camDefaultLocalPosition.Z, -WallRoom * _cameraWallDistance);
        var side = SideRoom * _cameraWallSideDistance;
        _camDefaultLocalPosition.X = MathUtil.Clamp(_camDefaultLocalPosition.X, -side, side);
    }

    /// <summary>Distance, side and height of the camera for the first situation that applies.</summary>
    (float D, float S, float H) Offsets()
    {
        var offset = _cameraDistanceOffset;
        if (SmallZoom)
        {
            var f = MathUtil.Clamp01(ZoomFactor);
            return (0.6f * (offset + MathUtil.Lerp(CloseSightZoom.Z, FarSightZoom.Z, f)),
                0.6f * MathUtil.Lerp(CloseSightZoom.Y, FarSightZoom.Y, f),
                0.6f * MathUtil.Lerp(CloseSightZoom.X, FarSightZoom.X, f));
        }
        if (ShootTime() > 0f)
            return (0.6f * (offset - 2f + 0.3f), 0.336f, 0.06f);
        if (IsDownOrKnocked())
            return (0.4f * (offset - 4f + 0.66f), 0.336f, 0.048f);
        if (HasCoverVolume() && CurrentCover() is { CoverType: CoverData.CoverPointType.CrouchAndStand or CoverData.CoverPointType.CrouchAndLean })
            return (0.6f * (offset - 4f + 0.66f), 0.336f, 0.072f);
        return (0.6f * (offset - 3f + SprintCameraDistance + 0.66f), 0.336f, 0.072f);
    }

    /// <summary>Holding a single lean point (not a segment) in a cover volume: the camera leans out with the character.</summary>
    bool LeanPointHeld() => HasCoverVolume() && CurrentCover() is { IsLeanPoint: true } && MoveSc() is { } move && !move.IsInSegment();

    internal static Vector3 CurrentCameraPosition()
    {
        var camera = ResourceManager.CurrentCamera;
        return camera.Exists() ? camera.transform.position : Vector3.Zero;
    }

    /// <summary>Free room behind the camera (rays toward the near-plane corners) and beside it (a sphere swept sideways).</summary>
    internal void WallCheck(Vector3 position)
    {
        var camera = ResourceManager.CurrentCamera;
        if (camera.Exists())
        {
            var near = camera.nearClipPlane;
            // The field of view is in degrees; the corner spread takes it in radians.
            var a = near * MathF.Tan(camera.fieldOfView * MathUtil.Deg2Rad / 2.2f);
            var b = a / camera.aspect;
            var q = camera.transform.rotation;
            ClipPoints[0] = position + Vector3.Transform(new Vector3(-a, b, near), q);
            ClipPoints[1] = position + Vector3.Transform(new Vector3(a, b, near), q);
            ClipPoints[2] = position + Vector3.Transform(new Vector3(a, -b, near), q);
            ClipPoints[3] = position + Vector3.Transform(new Vector3(-a, -b, near), q);
            ClipPoints[4] = position - camera.transform.forward;
        }
        var origin = _gameObjectForRayCast!.transform;
        var local = transform.localPosition;
        origin.localPosition = new Vector3(local.X, local.Y, 0f);
        var start = origin.position;
        var nearest = RayLength;
        foreach (var point in ClipPoints)
        {
            var direction = point - start;
            direction = direction.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
            // Only the nearest wall matters: a closest-hit ray stops narrowing at it instead of collecting and sorting every hit.
            if (Physics.Raycast(start, direction, out var wall, RayLength, _wallMask))
                nearest = MathF.Min(nearest, wall.distance);
        }
        _cameraWallDistance = nearest;
        var pivot = Pivot!;
        var sideStart = pivot.TransformPoint(new Vector3(0f, local.Y, 0f));
        var side = _cameraSideSign < 0f ? -transform.right : transform.right;
        _cameraWallSideDistance = Physics.SphereCast(sideStart, SideSweepRadius, side, out var hit, SideSweepLength, _wallMask)
            ? Vector3.Distance(sideStart, hit.point)
            : SideSweepLength;
    }

    /// <summary>The scope view: the camera at the eye, a little forward, and the firing posture kept.</summary>
    void SniperPlacement()
    {
        SetShootTime(ScopeShootTime);
        var pivot = Pivot!;
        _targetLocalPosition = pivot.InverseTransformPoint(pivot.position + pivot.forward * ScopeForward);
        _rootCameraPosition = _playerContainer!.transform.position + Vector3.UnitY * EyeHeight;
        if (LeanPointHeld() && MoveSc() is { } move)
        {
            var cover = CurrentCover()!;
            _rootCameraPosition += _currentStance == CameraSide.right
                ? move.GetLeanRightDirection(cover.LeftLeanOffset * 0.25f, cover.LeftLeanBackwardOffset)
                : move.GetLeanLeftDirection(cover.LeftLeanOffset * 0.25f, cover.LeftLeanBackwardOffset);
        }
        _camDefaultLocalPosition = _targetLocalPosition;
        pivot.position += (_rootCameraPosition - pivot.position) * MathUtil.Clamp01(Time.deltaTime * 20f);
        transform.localPosition = _camDefaultLocalPosition;
    }
}
