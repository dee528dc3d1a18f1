/// <summary>Turns the character: to face its cover, its action position, the vaulted cover, or after the view once it strays too far while aiming.</summary>
public partial class Look
{
    /// <summary>
    /// The character turns to its cover only within this distance of its destination, so it doesn't
    /// face the cover while still running there.
    /// </summary>
    const float CoverArrival = 2f;

    void RotateCharacter() => RotateCharacter(Time.deltaTime);

    /// <summary>Faces the held cover at once, as the intro's first frame shows it.</summary>
    public void RotateCharacterInIntro() => FaceCover(1f);

    void RotateCharacter(float dt)
    {
        if (!_playerContainer.Exists())
            return;
        var character = _playerContainer.transform;
        var animator = CharacterAnimator;
        var move = MoveSc();
        var crouchMoving = animator.Exists() && animator.GetBool(CrouchToMoveId);
        // Cover comes first, then the action position; both need the aiming pose almost gone,
        // since aiming turns the character by the view instead.
        if (HasCoverVolume() && _aimWeight < 0.01f && move?.currentCover is not null
            && Vector3.Distance(character.position, move._destination) <= CoverArrival && !crouchMoving)
        {
            FaceCover(dt * 20f);
            return;
        }
        if (move?._currentActionTransform is { } action && action.Exists() && _aimWeight < 0.01f)
        {
            TurnTo(character, action.forward, dt * 5f);
            return;
        }
        var control = Control();
        // Doesn't return, so the aiming turn below can still apply during a vault.
        if (control.Exists() && control.JumpInProgress)
            TurnTo(character, -control.CoverJumpOrientation, dt * 30f);
        // The angle measured below never exceeds 180 degrees, so such a limit leaves nothing to
        // correct.
        if (_aimWeight <= 0.5f || maxAngle >= 180f)
            return;
        var forward = Flat(CameraForward());
        // With no free angle the body follows the view exactly; a view straight up or down has no
        // flat direction and changes nothing.
        if (maxAngle <= 0f)
        {
            if (forward != Vector3.Zero)
                character.rotation = Rotation.LookRotation(forward);
            return;
        }
        var local = character.InverseTransformDirection(CameraForward());
        var angle = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        if (MathF.Abs(angle) <= MathF.Abs(maxAngle))
            return;
        // Only the excess is turned: with a limit of 75, a view at 100 gives 25 and one at -100
        // gives -25.
        var turn = angle > 0f ? angle - maxAngle : angle + maxAngle;
        character.rotation = Rotation.Slerp(character.rotation, character.rotation * Rotation.AngleAxis(turn, Vector3.UnitY), dt * 20f);
    }

    void FaceCover(float t)
    {
        if (!_playerContainer.Exists() || MoveSc() is not { currentCover: not null } move)
            return;
        TurnTo(_playerContainer.transform, -move.GetDirectionFromCoverToCoverPoint(), t);
    }

    static void TurnTo(Transform character, Vector3 direction, float t)
    {
        // Flattening keeps the character upright when the direction slopes.
        direction = Flat(direction);
        if (direction == Vector3.Zero)
            return;
        character.rotation = Rotation.Slerp(character.rotation, Rotation.LookRotation(direction), t);
    }
}
