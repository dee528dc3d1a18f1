using Engine.InputSystem;

public partial class Inventory
{
    /// <summary>
    /// Replaces the weapon of a slot during a mission (respawn screen, test keys) with the owned weapon of that name.
    /// A weapon that cannot be built (not owned, no mount, in no bundle) is reported and the slot keeps its weapon.
    /// </summary>
    public void LoadWeapon(string weaponName, int index)
    {
        if (!Data.Item_Upgradable.ContainsKey(weaponName))
        {
            Debug.LogError($"Inventory: weapon \"{weaponName}\" is not loaded: the profile does not own it.");
            return;
        }
        var mount = GetWeaponPosition(weaponName);
        var model = mount.Exists() ? WeaponInstantiate.Instantiate(mount, weaponName) : null;
        if (!model.Exists() || model.GetComponent<WeaponInterface>() is not { } weapon)
        {
            if (model.Exists())
                Destroy(model);
            return;
        }
        index = Math.Clamp(index, 0, Weapons.Count);
        if (index < Weapons.Count)
        {
            var old = Weapons[index];
            if (ResourceManager.Instance.Exists() && old.Exists())
                ResourceManager.Instance.RemoveAudioContyroller(old.name);
            if (old.Exists())
                DestroyImmediate(old.gameObject);
            Weapons[index] = weapon;
        }
        else
            Weapons.Add(weapon);
        RemoveDesignParameters(model);
        ResetLocalPose(model.transform);
        model.SetActive(false);
        CurrentWeapon = Weapons[0];
        if (IsLocalPlayers() && ResourceManager.HUDControl.Exists())
            ResourceManager.HUDControl.SetWeaponInHud(weapon, index);
        var owned = index switch
        {
            0 => Data.Item_Weapon_Primary,
            1 => Data.Item_Weapon_Secondary,
            _ => null,
        };
        if (owned is null || !owned.TryGetValue(weaponName, out var item))
            return;
        var rarity = Data.GetRarity(weaponName).ToString();
        if (index == 0)
            model.SetActive(true);
        var sender = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.ClientSendInfo : null;
        if (item.CurrentSkin is not null && item.CurrentAttachments is not null && sender.Exists())
            sender.SendLoadNewWeapon(weaponName, index, [.. item.CurrentAttachments], item.CurrentSkin, item.Level, rarity);
    }

    /// <summary>The local player's two slots on the HUD's weapon panels.</summary>
    void ShowWeaponsInHud()
    {
        if (!IsLocalPlayers() || !ResourceManager.HUDControl.Exists())
            return;
        for (var slot = 0; slot < Weapons.Count && slot < 2; slot++)
            ResourceManager.HUDControl.SetWeaponInHud(Weapons[slot], slot);
    }

    bool IsLocalPlayers() => !_isMenu && ResourceManager.PlayerContainer.Exists() && ResourceManager.PlayerContainer.InventorySc == this;

    // Development builds only (F12 held): they load weapons the player may not own.
    void RunTestKeys()
    {
        if (CustomInput.GetKeyDown(KeyCode.U))
        {
            LoadWeapon("XM-Hawk", 0);
            LoadWeapon("LOMS AR9", 1);
        }
        else if (CustomInput.GetKeyDown(KeyCode.O))
        {
            LoadWeapon("MG 84", 0);
            LoadWeapon(FallbackSecondary, 1);
        }
    }
}
