using Platform.Rooms;

/// <summary>The aim zoom and the aiming pose: entering and leaving the zoom, the weapon's look while zoomed, and the weights of the aim, reload and weapon-switch layers.</summary>
public partial class Look
{
    const string StartAimRpc = "StartAim";
    const string EndAimRpc = "EndAim";

    /// <summary>The one way to turn the aim zoom on or off; down, knocked down or reloading it is forced off.</summary>
    public static void SmallZoomToggle(bool on)
    {
        var container = ResourceManager.PlayerContainer;
        var look = container.Exists() ? container.LookSc : null;
        if (!look.Exists())
        {
            SmallZoom = on;
            return;
        }
        var weapon = look.CurrentWeapon();
        if (look.IsDownOrKnocked() || weapon is { StartReloading: true })
        {
            look.SetShootTime(0f);
            SmallZoom = false;
            look.SetZoomAndWeaponState(0);
            return;
        }
        if (on && weapon is not null && weapon.CapacityProperties.TotalAmmo <= 0)
            return;
        var cover = container!.GetCoverSc;
        if (on)
        {
            SmallZoom = true;
            look.SetZoomAndWeaponState(1);
            if (cover.Exists())
                cover.CheckSnapToSegmentOnShoot();
            look.AimAssist.InitTargetSnap(null);
            return;
        }
        SmallZoom = false;
        look.SetZoomAndWeaponState(0);
        var control = container.PlayerControlSc;
        if (cover.Exists() && !(control.Exists() && control.IsMoving()) && !MissionManager.MissionEnded)
            cover.CheckCoverOnFingerUp();
        look.SetShootTime(0f);
    }

    /// <summary>A sniper weapon hides for its scope view (only here, the others still see it); other weapons show when zoomed.</summary>
    public void SetZoomAndWeaponState(int zoom)
    {
        if (CurrentWeapon() is not { } weapon)
            return;
        if (weapon.Type == Enumerations.WeaponType.Sniper)
        {
            ShowWeaponLocally(weapon, zoom == 0);
            if (weapon.zoom.Exists())
                weapon.zoom.UiSlider = zoom;
        }
        else if (zoom == 1)
            ShowWeaponLocally(weapon, true);
    }

    static void ShowWeaponLocally(WeaponInterface weapon, bool show)
    {
        foreach (var renderer in weapon.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true))
            renderer.enabled = show;
    }

    /// <summary>The scene's player holds a sniper weapon looking through its scope.</summary>
    public static bool IsSniperZoom()
    {
        var container = ResourceManager.PlayerContainer;
        var weapon = container.Exists() && container.InventorySc.Exists() ? container.InventorySc.CurrentWeapon : null;
        return weapon.Exists() && weapon.Type == Enumerations.WeaponType.Sniper && weapon.zoom.Exists() && weapon.zoom.UiSlider == 1;
    }

    /// <summary>The scene's player holds a sniper weapon with its scope view on; movement stands still then.</summary>
    public static bool IsScopeEngaged() =>
        ResourceManager.PlayerContainer is { } container && container.Exists() && container.LookSc is { } look && look.Exists()
        && look.IsSniperWeapon() && look.ScopeZoomOn();

    public void TurnOffSniperZoom()
    {
        if (CurrentWeapon() is { } weapon && weapon.zoom.Exists())
            weapon.zoom.TurnOffZoom();
    }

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
        if (control is { PlayerState: Enumerations.PlayerState.InCar })
        {
            _layerWeightForAim = EaseLayer(AimLayer, _layerWeightForAim, 1f, 20f);
            _aimWeight = Ease(_aimWeight, 1f, 10f);
            return;
        }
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
        if (_freeLook != _freeLookPrev)
        {
            SendAim(aiming);
            _freeLookPrev = _freeLook;
        }
        var (target, rate) = aiming ? (1f, 12f) : (0f, 5f);
        if (!aiming && animator.Exists() && animator.GetBool(CrouchId))
        {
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
