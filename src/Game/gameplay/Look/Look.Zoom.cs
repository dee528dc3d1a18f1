/// <summary>The aim zoom: entering and leaving it, and the weapon's look while zoomed.</summary>
public partial class Look
{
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

    // Read every frame, so a sight changed or a weapon switched while zoomed moves the camera at once.
    void TakeZoomFactor() => ZoomFactor = SmallZoom && CurrentWeapon() is { } weapon && weapon.Scope.Exists() ? weapon.Scope.ZoomFactor : 0f;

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
}
