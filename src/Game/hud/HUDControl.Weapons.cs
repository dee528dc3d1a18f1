using Engine.SceneManagement;
using Engine.UI;

public partial class HUDControl
{
    const string AudioTestScene = "_EnemyTypeScene_Audio";
    const string ReloadState = "Reload";
    const int ReloadLayer = 1;

    /// <summary>The primary and secondary slot panels; the first two under the HUD when the scene names none.</summary>
    public HUDWeaponControlV2? _weaponPrimaryControl;
    public HUDWeaponControlV2? _weaponSecondaryControl;

    /// <summary>The two reload buttons; the buttons of the HUD's reload controls when the scene names none.</summary>
    public Button? _reloadButtonLeft;
    public Button? _reloadButtonRight;

    /// <summary>The aim zoom button; a sniper weapon aims through its scope instead.</summary>
    public Button? AimButton;

    public ShootButton? ShootButton;

    internal WeaponInterface? _selectedWeapon;

    void FindWeaponControls()
    {
        if (!_weaponPrimaryControl.Exists() && !_weaponSecondaryControl.Exists())
        {
            var panels = GetComponentsInChildren<HUDWeaponControlV2>(true);
            _weaponPrimaryControl = panels.Length > 0 ? panels[0] : null;
            _weaponSecondaryControl = panels.Length > 1 ? panels[1] : null;
        }
        if (_reloadButtonLeft.Exists() || _reloadButtonRight.Exists())
            return;
        var reloads = GetComponentsInChildren<ReloadButton>(true).Select(r => r.GetComponent<Button>()).Where(b => b.Exists()).ToArray();
        _reloadButtonLeft = reloads.Length > 0 ? reloads[0] : null;
        _reloadButtonRight = reloads.Length > 1 ? reloads[1] : null;
    }

    void StartWeaponControls()
    {
        var weapons = LocalInventory() is { } inventory ? inventory.Weapons : null;
        if (weapons is { Count: > 0 })
        {
            for (var slot = 0; slot < weapons.Count && slot < 2; slot++)
                SetWeaponInHud(weapons[slot], slot);
            _selectedWeapon = weapons[0];
        }
        foreach (var button in (ReadOnlySpan<Button?>)[_reloadButtonLeft, _reloadButtonRight])
        {
            if (button.Exists())
                button.onClick.AddListener(ReloadWeapon);
        }
    }

    protected override void OnEnable()
    {
        foreach (var panel in Panels())
            panel.OnWeaponSelected += OnWeaponSelected;
    }

    protected override void OnDisable()
    {
        foreach (var panel in Panels())
            panel.OnWeaponSelected -= OnWeaponSelected;
    }

    IEnumerable<HUDWeaponControlV2> Panels()
    {
        if (_weaponPrimaryControl.Exists())
            yield return _weaponPrimaryControl;
        if (_weaponSecondaryControl.Exists())
            yield return _weaponSecondaryControl;
    }

    /// <summary>The local player's inventory; in the enemy audio test scene, the stand-in player's.</summary>
    static Inventory? LocalInventory()
    {
        var container = SceneManager.GetActiveScene().name == AudioTestScene ? ResourceManager.DummyContainer : ResourceManager.PlayerContainer;
        return container.Exists() && container.InventorySc.Exists() ? container.InventorySc : null;
    }

    public void SetPrimary() => SelectSlot(0);

    public void SetSecondary() => SelectSlot(1);

    void SelectSlot(int slot)
    {
        if (LocalInventory() is { } inventory && slot < inventory.Weapons.Count)
            OnWeaponSelected(inventory.Weapons[slot]);
    }

    /// <summary>
    /// Changes to the weapon unless it is the one last chosen here. A choice the inventory did not carry out (the
    /// player was down) is not held against the next tap: with another weapon in the hands the change is asked again.
    /// </summary>
    public void OnWeaponSelected(WeaponInterface weapon)
    {
        var inventory = LocalInventory();
        if (weapon == _selectedWeapon && (!inventory.Exists() || inventory.SwitchingInProgress || inventory.CurrentWeapon == weapon))
            return;
        _selectedWeapon = weapon;
        if (inventory.Exists())
            inventory.ChangeWeapon(weapon.name);
    }

    public void ReloadWeapon()
    {
        if (LocalInventory() is not { } inventory || inventory.SwitchingInProgress || !inventory.CurrentWeapon.Exists())
            return;
        inventory.CurrentWeapon.Reload();
    }

    /// <summary>Points the primary panel (slot 0) or the secondary one at a weapon the inventory has just taken.</summary>
    public void SetWeaponInHud(WeaponInterface weapon, int index)
    {
        var panel = index == 0 ? _weaponPrimaryControl : _weaponSecondaryControl;
        if (panel.Exists() && weapon.Exists())
            panel.SetInitialVaues(weapon);
    }

    public void DisableAimButton() => SetAimButton(false);

    public void EnableAimButton() => SetAimButton(true);

    void SetAimButton(bool interactable)
    {
        if (AimButton.Exists())
            AimButton.interactable = interactable;
    }

    public void ToggleHudZoomButton()
    {
        if (!ReloadAnimationPlays())
            TurnOnSmallZoom();
    }

    public void TurnOnSmallZoom() => Look.SmallZoomToggle(!Look.SmallZoom);

    /// <summary>The player's reload animation runs, during which the aim zoom may not change.</summary>
    public static bool ReloadAnimationPlays()
    {
        var animator = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.Anim : null;
        return animator.Exists() && animator.layerCount > ReloadLayer && animator.GetCurrentAnimatorStateInfo(ReloadLayer).IsName(ReloadState);
    }

    /// <summary>The aim and shoot buttons' images at this opacity.</summary>
    public void SetOpacity(float opacity)
    {
        foreach (var button in (ReadOnlySpan<Component?>)[AimButton, ShootButton])
        {
            if (button.Exists() && button.GetComponent<Image>() is { } image)
                image.color = image.color with { a = opacity };
        }
    }
}
