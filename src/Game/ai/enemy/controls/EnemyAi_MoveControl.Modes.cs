using RotateMode = EnemyEnumerations.RotateMode;
using AimMode = EnemyEnumerations.AimMode;
using Behaviour = EnemyAIControl.BehaviourType;

public partial class EnemyAi_MoveControl
{
    const float TurnRate = 10f;

    bool IsSlow => (Agent?.velocity.Length() ?? 0f) < SlowSpeed;
    bool HasWalkingDirection => _walk.Direction.LengthSquared() >= 1e-10f;

    /// <summary>The first row of the situation table that holds sets the blackboard's rotate and aim modes.</summary>
    public void ChooseModes()
    {
        var data = Data!;
        var (rotate, aim) = Modes(data);
        data.CurrentRotateMode = rotate;
        data.CurrentAimMode = aim;
    }

    (RotateMode, AimMode) Modes(EnemyAi_SensoryData data)
    {
        var enemy = _enemy!;
        var behaviour = enemy.CurrentBehaviour;
        var hasTarget = data.Target.Exists();
        if (data.ForceOrientationToMoveDirection)
            return (RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection);
        if (behaviour == Behaviour.Idle || enemy.DriveControl.Exists() && enemy.DriveControl.InCar)
            return (RotateMode.FaceMovementDirection, AimMode.AimOff);
        if (data.DrillToDismount.Exists())
            return (RotateMode.FaceObjective, AimMode.AimOnObjective);
        if (enemy.CoverControl.Exists() && enemy.CoverControl.IsHidden() && data.CurrentNodeHidding?.CoverDataNode is not null)
            return (RotateMode.FaceCover, AimMode.AimOff);
        var slow = IsSlow;
        if (behaviour is Behaviour.Heavy or Behaviour.Shield && slow)
            return (RotateMode.FacePlayer, AimMode.AimOnTarget);
        if (slow && (enemy.ShootControl.Exists() && enemy.ShootControl.IsShooting() || enemy.GrenadeControl.Exists() && enemy.GrenadeControl.IsThrowingGrenade()))
            return (RotateMode.FacePlayer, AimMode.AimOnTarget);
        if (hasTarget && data.VisibleTarget.Contains(data.Target!) && HasWalkingDirection)
            return (RotateMode.FacePlayerWhileMove, AimMode.AimOnTarget);
        if (IntroControlV2.Cinematics)
            return (RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection);
        if (hasTarget && HasWalkingDirection)
            return (RotateMode.FacePlayerWhileMove, AimMode.AimOnTarget);
        if (hasTarget && data.IsTargetVisible && slow)
            return (RotateMode.FacePlayer, AimMode.AimOnTarget);
        if (hasTarget && behaviour == Behaviour.Sniper && slow)
            return (RotateMode.FacePlayer, AimMode.AimOnTarget);
        return (RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection);
    }

    /// <summary>Turns the body towards the facing of the rotate mode; a zero facing leaves it as it is.</summary>
    void Turn(float deltaTime)
    {
        var facing = Facing(Data!);
        if (facing.LengthSquared() < 1e-10f)
            return;
        transform.rotation = Rotation.Slerp(transform.rotation, Rotation.LookRotation(facing), deltaTime * TurnRate);
    }

    Vector3 Facing(EnemyAi_SensoryData data)
    {
        var toTarget = DirectionToTarget(data);
        switch (data.CurrentRotateMode)
        {
            case RotateMode.FacePlayer:
                return toTarget;
            case RotateMode.FaceCover:
                return data.CurrentNodeHidding?.CoverDataNode is { } cover ? -cover.Normal : Vector3.Zero;
            case RotateMode.FaceMovementDirection:
                return _walk.Direction;
            case RotateMode.FacePlayerWhileMove:
                var direction = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
                _angle = MathHelper.SignedAngleBetween(direction, _walk.Direction, Vector3.UnitY);
                return Vector3.Transform(_walk.Direction, Rotation.AngleAxis(StrafeTurn(_angle), Vector3.UnitY));
            case RotateMode.FaceObjective:
                return data.DrillToDismount.Exists() ? EnemyAi_Approach.FlatDirection(transform.position, data.DrillToDismount.transform.position) : Vector3.Zero;
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>How far the walking direction turns so that the body keeps facing the target: strafe or walk backwards.</summary>
    public static float StrafeTurn(float angle) => angle switch
    {
        >= 80f and <= 140f => -90f,
        >= -140f and <= -80f => 90f,
        > 140f or < -140f => 180f,
        _ => 0f,
    };

    // Seen only when the target is in sight, or by a sniper standing still.
    Vector3 DirectionToTarget(EnemyAi_SensoryData data)
    {
        if (!data.Target.Exists() || !(data.VisibleTarget.Contains(data.Target!) || _enemy!.CurrentBehaviour == Behaviour.Sniper && IsSlow))
            return Vector3.Zero;
        var offset = data.Target.position - transform.position;
        return new Vector3(offset.X, 0f, offset.Z);
    }

    /// <summary>The locomotion speed: far or close by the distance to the seen targets, times the factor of the walking direction.</summary>
    public virtual void UpdateSpeed(float deltaTime)
    {
        var data = Data!;
        var move = _enemy!.Parameters.Move;
        if (data.VisibleTarget.Count == 0)
            _speedDistance = move.MoveSpeedFar;
        else
        {
            // A loop, not a query: this runs for every enemy every frame.
            var closest = float.PositiveInfinity;
            foreach (var target in data.VisibleTarget)
                if (target.Exists())
                    closest = MathF.Min(closest, Vector3.Distance(transform.position, target.position));
            _speedDistance = closest > move.MoveSpeedChangeRange || _isLeaning ? move.MoveSpeedFar : move.MoveSpeedClose;
        }
        ApplySpeed(deltaTime);
    }

    /// <summary>Steps 2 and 3 of the speed: the direction factor, then the eased speed into the animator.</summary>
    protected void ApplySpeed(float deltaTime)
    {
        var move = _enemy!.Parameters.Move;
        if (Data!.CurrentRotateMode != RotateMode.FacePlayerWhileMove)
            _speedDirection = 1f;
        else if (_angle is > -80f and < 80f)
            _speedDirection = move.MoveFactorForward;
        else if (_angle is > 80f and < 140f or > -140f and < -80f)
            _speedDirection = move.MoveFactorStrafe;
        else if (_angle is > 140f or < -140f)
            _speedDirection = move.MoveFactorBackward;
        _speed = EnemyAi_Approach.Towards(_speed, _speedDistance * _speedDirection, 2f, deltaTime);
        Anim?.SetFloat(_hash_Speed, _speed * _globalSpeed);
    }

    public virtual bool ShoulGoToTarget() => true;

    public virtual bool ShouldStop(float timer) => true;

    /// <summary>The animation sets the pace and the agent only steers; a finished mission stops every walk.</summary>
    protected void OnAnimatorMove()
    {
        var deltaTime = Time.deltaTime;
        if (deltaTime <= 0f || Agent is not { } agent)
            return;
        if (MissionManager.MissionEnded)
        {
            Anim?.SetBool(_hash_Locomotion, false);
            agent.velocity = Vector3.Zero;
            return;
        }
        // The engine's agent stops steering on a frame whose velocity is set from outside, and its blend trees have one
        // parameter: so the clip's pace becomes the agent's speed and the agent's path gives the direction.
        if (Walking && Anim is { } anim)
            agent.speed = new Vector3(anim.deltaPosition.X, 0f, anim.deltaPosition.Z).Length() / deltaTime;
    }
}
