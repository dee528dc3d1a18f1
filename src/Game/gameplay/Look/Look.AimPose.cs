/*
 * Decides how far the aiming pose shows on the character and tells the other players when it
 * starts or ends. UpdateFreeLook handles a car, a reload or ordinary play and eases the stored
 * weights toward that case's targets; EaseLayer also writes a weight to its animator layer. The
 * weights carry over from one call to the next, and Aiming and RotateCharacter read _aimWeight to
 * decide whether they act.
 */
using Platform.Rooms;

/// <summary>The aiming pose: the weights of the aim, reload and weapon-switch layers, free look, and the aim sent to the other players.</summary>
public partial class Look
{
    const string StartAimRpc = "StartAim";
    const string EndAimRpc = "EndAim";

    /// <summary>Drops the aiming pose at once, as respawn and end screens need.</summary>
    public void TurnOffAim()
    {
        var animator = CharacterAnimator;
        if (!animator.Exists())
            return;
        animator.SetFloat(IdleAnimationId, 0f);
        if (animator.layerCount > AimLayer)
            animator.SetLayerWeight(AimLayer, 0f);
    }

    public void EnableFreeLook(bool state) => _freeLook = state;

    /// <summary>Wraps once past ±360, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // Only one turn is taken off: 370 becomes 10, but 800 becomes 440 and then ends at max.
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    public void SetSubdueLookSpeed() => _subdueLookSpeed = 5f;

    /// <summary>Blends the aiming pose in while zoomed or firing, out otherwise; a reload takes over the reload layer.</summary>
    void UpdateFreeLook()
    {
        var control = Control();
        // Returning here leaves _freeLook and _freeLookPrev as they were, so no aim message goes
        // out from a car.
        if (control is { PlayerState: Enumerations.PlayerState.InCar })
        {
            _layerWeightForAim = EaseLayer(AimLayer, _layerWeightForAim, 1f, 20f);
            _aimWeight = Ease(_aimWeight, 1f, 10f);
            return;
        }
        // Tested before aiming, so a reload lowers the pose even while zoomed or firing.
        if (CurrentWeapon() is { StartReloading: true })
        {
            _layerWeightForAim = EaseLayer(AimLayer, _layerWeightForAim, 0f, 20f);
            _aimWeight = Ease(_aimWeight, 0f, 20f);
            _layerWeightForReload = EaseLayer(ReloadLayer, _layerWeightForReload, 1f, 10f);
            _aimWeight = Ease(_aimWeight, 0f, 10f);
            _layerWeightSwitchWeapon = EaseLayer(SwitchLayer, _layerWeightSwitchWeapon, 0f, 5f);
            return;
        }
        var animator = CharacterAnimator;
        var crouchMoving = animator.Exists() && animator.GetBool(CrouchToMoveId);
        var aiming = (ShootTime() > 0f || SmallZoom) && !crouchMoving;
        _freeLook = !aiming;
        // Sends only on a change, not on every call.
        if (_freeLook != _freeLookPrev)
        {
            SendAim(aiming);
            _freeLookPrev = _freeLook;
        }
        var (target, rate) = aiming ? (1f, 12f) : (0f, 5f);
        if (!aiming && animator.Exists() && animator.GetBool(CrouchId))
        {
            // Crouched without aiming, this extra step drops the pose faster than rate 5 alone;
            // the EaseLayer call below writes the result to the animator.
            _layerWeightForAim = Ease(_layerWeightForAim, 0f, 30f);
            _aimWeight = Ease(_aimWeight, 0f, 30f);
        }
        _layerWeightForAim = EaseLayer(AimLayer, _layerWeightForAim, target, rate);
        _aimWeight = Ease(_aimWeight, target, rate);
        _layerWeightSwitchWeapon = EaseLayer(SwitchLayer, _layerWeightSwitchWeapon, 0f, 5f);
        _layerWeightForReload = EaseLayer(ReloadLayer, _layerWeightForReload, 0f, 5f);
    }

    float EaseLayer(int layer, float weight, float target, float rate)
    {
        // Eased even without an animator or that layer, so the caller must store the result to
        // keep the blend going.
        weight = Ease(weight, target, rate);
        var animator = CharacterAnimator;
        if (animator.Exists() && animator.layerCount > layer)
            animator.SetLayerWeight(layer, weight);
        return weight;
    }

    void SendAim(bool aiming)
    {
        if (!Data.IsMultiplayer() || !_playerContainer.Exists() || _playerContainer.GetComponent<PhotonView>() is not { } view)
            return;
        view.RPC(aiming ? StartAimRpc : EndAimRpc, RpcTarget.Others);
    }
}
