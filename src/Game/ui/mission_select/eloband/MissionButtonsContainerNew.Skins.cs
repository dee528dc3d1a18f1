using Engine.InputSystem;

/// <summary>The developer's skin cycling on the older menu: F12 held and M steps the first weapon through its skins.</summary>
public partial class MissionButtonsContainerNew
{
    public int Index;

    protected override void Update()
    {
        if (!CustomInput.GetKeyDown(KeyCode.M) || FindObjectOfType<Inventory>() is not { } inventory || inventory.Weapons.FirstOrDefault() is not { } first)
            return;
        var weapon = first.gameObject;
        var skins = Data.GetPlayersWeaponSkins(weapon.name);
        if (skins.Count == 0)
            return;
        Index %= skins.Count;
        try
        {
            // Repainting loads the skin's materials first; a skin the bundles lack throws.
            Data.ChangeWeaponSkin(weapon, skins[Index], false);
        }
        catch (KeyNotFoundException missing)
        {
            Debug.LogError("Skin cycling: " + missing.Message);
        }
        Index = (Index + 1) % skins.Count;
    }
}
