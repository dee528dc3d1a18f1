public partial class Inventory
{
    /// <summary>The menu preview's new primary: the old one goes back to the loader and the new one is in the hands.</summary>
    public void SetPrimaryWeapon(GameObject weapon)
    {
        PlaceForPreview(weapon, 0, Loadout().PrimaryWeapon);
        ResetWeaponPositions(weapon);
        CurrentWeapon = Weapons[0];
    }

    public void SetSecondaryWeapon(GameObject weapon)
    {
        PlaceForPreview(weapon, 1, Loadout().SecondaryWeapon);
        ResetWeaponPositions(weapon);
        CurrentWeapon = Weapons[Math.Min(1, Weapons.Count - 1)];
    }

    /// <summary>As <see cref="SetSecondaryWeapon"/>, but what is shown and what is in the hands stay as they were.</summary>
    public void SetSecondaryWeaponForLoadout(GameObject weapon)
    {
        PlaceForPreview(weapon, 1, Loadout().SecondaryWeapon);
        foreach (var carried in Weapons)
            ResetLocalPose(carried.transform);
        EnableWeaponComponents(false);
    }

    // With both slots filled the slot's old weapon is released before the new one goes in.
    void PlaceForPreview(GameObject weapon, int slot, string mountName)
    {
        if (Weapons.Count == 2)
        {
            var old = Weapons[slot];
            Weapons.RemoveAt(slot);
            if (old.Exists())
                ResourceManagerAssetBundle.UnloadItem(old.gameObject);
        }
        var mount = GetWeaponPosition(mountName);
        if (mount.Exists())
            weapon.transform.SetParent(mount, false);
        if (weapon.GetComponent<WeaponInterface>() is { } component)
            Weapons.Insert(Math.Min(slot, Weapons.Count), component);
    }

    /// <summary>Every weapon back to its mount's origin, hidden and with its firing off; then the given one is shown.</summary>
    public void ResetWeaponPositions(GameObject active)
    {
        foreach (var weapon in Weapons)
        {
            ResetLocalPose(weapon.transform);
            weapon.gameObject.SetActive(false);
        }
        EnableWeaponComponents(false);
        active.SetActive(true);
    }

    public void SetSecondaryUnactive()
    {
        if (Weapons.Count == 0)
            return;
        CurrentWeapon = Weapons[0];
        if (Weapons.Count > 1)
            Weapons[1].gameObject.SetActive(false);
        Weapons[0].gameObject.SetActive(true);
    }
}
