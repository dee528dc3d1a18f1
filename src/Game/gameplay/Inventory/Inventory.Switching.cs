using Engine.Rendering;

public partial class Inventory
{
    const string SwitchState = "SwitchWeapon";
    const int SwitchLayer = 3;
    const float SwitchDelay = 0.35f;
    const float SwitchResetDelay = 0.6f;
    const float MenuSwitchDelay = 1f;
    const float MenuSwitchResetDelay = 2.2f;
    const string SniperMark = "Sniper";

    /// <summary>
    /// Starts an animated change to the named weapon: the weapon in the hands is swapped part-way through the
    /// change animation and the change ends a little later. Ignored while down, during another change, or without
    /// a weapon or an animator.
    /// </summary>
    public void ChangeWeapon(string weaponName)
    {
        if (!_playerContainer.Exists() || !_playerContainer.PlayerControlSc.Exists() || !CurrentWeapon.Exists() || _playerContainer.PlayerControlSc.Down)
            return;
        if (CurrentWeapon.StartReloading && CurrentWeapon.name != weaponName)
            CurrentWeapon.StopReload();
        var animator = CharacterAnimator();
        if (!animator.Exists() || animator.GetBool(_hash_SwitchWeapon))
            return;
        _currentWeaponName = weaponName;
        if (_playerContainer.ClientSendInfo.Exists())
            _playerContainer.ClientSendInfo.SendChangeWeapon();
        UnhideWeapon();
        SwitchingInProgress = true;
        animator.Play(SwitchState, SwitchLayer, 0f);
        var player = ResourceManager.PlayerContainer;
        if (player.Exists())
        {
            if (player.ShootSc.Exists())
                player.ShootSc.FinishShooting();
            if (Look.SmallZoom)
                Look.SmallZoomToggle(false);
        }
        if (_isMenu)
        {
            animator.SetBool(_hash_SwitchWeapon, true);
            Invoke(nameof(ResetSwitchWeapon), MenuSwitchResetDelay);
            Invoke(nameof(SwitchWeapon), MenuSwitchDelay);
            return;
        }
        Invoke(nameof(ResetSwitchWeapon), SwitchResetDelay);
        Invoke(nameof(SwitchWeapon), SwitchDelay);
    }

    /// <summary>To the loadout's secondary when its primary is in the hands, else to the primary.</summary>
    public void SwitchPrimarySecondary()
    {
        var loadout = Loadout();
        ChangeWeapon(CurrentWeapon.Exists() && CurrentWeapon.name == loadout.PrimaryWeapon ? loadout.SecondaryWeapon : loadout.PrimaryWeapon);
    }

    public void ChangeWeaponToSecondary()
    {
        if (Weapons.Count > 1)
            ChangeWeapon(Weapons[1].name);
    }

    /// <summary>The primary into the hands at once, without the change animation (end-of-mission screens).</summary>
    public void ChangeWeaponToPrimary()
    {
        if (Weapons.Count == 0)
            return;
        _currentWeaponName = Weapons[0].name;
        SwitchWeapon();
    }

    /// <summary>The swap: every other weapon stops, goes away and puts out its flash; the asked one comes into the hands.</summary>
    public void SwitchWeapon()
    {
        foreach (var weapon in Weapons)
        {
            if (weapon.name != _currentWeaponName)
            {
                weapon.StopShooting();
                weapon.gameObject.SetActive(false);
                weapon.TurnOffCurrentMuzzle();
            }
            else if (weapon != CurrentWeapon)
            {
                weapon.gameObject.SetActive(true);
                CurrentWeapon = weapon;
                if (!_isMenu)
                    DisableAim(weapon.name);
            }
        }
    }

    public void ResetSwitchWeapon()
    {
        var animator = CharacterAnimator();
        if (animator.Exists())
            animator.SetBool(_hash_SwitchWeapon, false);
        SwitchingInProgress = false;
    }

    /// <summary>Makes the weapon in the hands invisible; the others hear of it only when asked.</summary>
    public void HideWeapon(bool tellOthers)
    {
        if (IsWeaponHidden)
            return;
        if (tellOthers && _playerContainer.Exists() && _playerContainer.ClientSendInfo.Exists())
            _playerContainer.ClientSendInfo.HideWeapon();
        IsWeaponHidden = true;
        ShowRenderers(false);
    }

    /// <summary>Shows a hidden weapon in the hands again and tells the others; a visible weapon is left alone.</summary>
    public void UnhideWeapon()
    {
        if (!IsWeaponHidden)
            return;
        if (_playerContainer.Exists() && _playerContainer.ClientSendInfo.Exists())
            _playerContainer.ClientSendInfo.UnhideWeapon();
        IsWeaponHidden = false;
        ShowRenderers(true);
    }

    void ShowRenderers(bool show)
    {
        if (!CurrentWeapon.Exists())
            return;
        foreach (var renderer in CurrentWeapon.GetComponentsInChildren<Renderer>(true))
            renderer.enabled = show;
    }

    /// <summary>A sniper weapon aims through its scope, so the HUD's aim button goes off while it is in the hands.</summary>
    public static void DisableAim(string weaponName)
    {
        var hud = FindObjectOfType<HUDControl>();
        if (!hud.Exists())
            return;
        if (weaponName.Contains(SniperMark, StringComparison.Ordinal))
            hud.DisableAimButton();
        else
            hud.EnableAimButton();
    }
}
