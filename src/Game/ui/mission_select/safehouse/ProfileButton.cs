/// <summary>
/// Navigation hooks for the menu's buttons. The weapon set-up is a screen of this menu rather than a scene of its own,
/// so every hook opens its screen through the menu's router.
/// </summary>
public class ProfileButton : Behaviour
{
    const int PrimaryWeapon = 1;

    public void GoToMap()
    {
        ResourceManager.ProfileState = 0;
        ViewControl.Control?.ShowCrimeMapView();
    }

    public void GoToProfileScreen()
    {
        ResourceManager.ProfileState = 1;
        if (ViewControl.Control is not { } router || !router.Exists())
            return;
        router.ResetProfileID();
        router.ShowProfilePopup();
    }

    public void GoToWeaponsSelect()
    {
        SelectWeapon(PrimaryWeapon);
        ResourceManager.ProfileState = 2;
        LoadWeaponScene();
    }

    public void SelectWeapon(int index) => ResourceManager.SelectedWeapon = index;

    /// <summary>The weapon screen on the weapon last selected: the primary, or the secondary.</summary>
    public void LoadWeaponScene()
    {
        if (ViewControl.Control is not { } router || !router.Exists())
            return;
        if (ResourceManager.SelectedWeapon == PrimaryWeapon)
            router.ShowPrimaryWeaponScreenFromSafeHouse();
        else
            router.ShowSecondaryWeaponScreenFromSafeHouse();
    }

    /// <summary>Back to the menu's home screen, where the menu scene opens.</summary>
    public void LoadMenuScene() => ViewControl.Control?.ShowSafeHouseView();
}
