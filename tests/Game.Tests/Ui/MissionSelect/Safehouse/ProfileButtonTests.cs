/*
 * Calls the navigation hooks of the safehouse's weapons button on the shipped menu and checks
 * which panel the router then reports. Some steps go through a real click and others call the hook
 * methods directly. The hooks also leave the chosen weapon slot and profile state in static
 * fields, which Dispose sets back to zero.
 */
using Engine;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The safehouse's navigation hooks (on its WEAPONS entry): each opens its screen of this menu through the router,
/// the weapon set-up included, which has no scene of its own here.
/// </summary>
public sealed class ProfileButtonTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose()
    {
        ResourceManager.ProfileState = ResourceManager.SelectedWeapon = 0;
        bed.Dispose();
    }

    static ProfileButton Hooks => GameObject.Find("Canvas/SafeHouse/WeaponsButton")!.GetComponent<ProfileButton>()!;

    [Fact]
    public void The_weapons_entry_selects_the_primary_weapon_and_opens_its_screen()
    {
        Click("WeaponsButton");

        Assert.Equal(("WeaponScreen", true), (UI_PanelControlWithFade.CurrentPanel, EquipItem.Primary));
        Assert.Equal((1, 2), (ResourceManager.SelectedWeapon, ResourceManager.ProfileState));
    }

    [Theory]
    [InlineData("map", "CrimeMap", false)]
    [InlineData("profile", "SafeHouse", true)]
    [InlineData("secondary", "WeaponScreen", false)]
    [InlineData("menu", "SafeHouse", false)]
    public void Each_hook_opens_its_menu_screen(string hook, string panel, bool profileShown)
    {
        switch (hook)
        {
            case "map": Hooks.GoToMap(); break;
            // The profile is a popup over the safehouse, so the current panel stays SafeHouse.
            case "profile": Hooks.GoToProfileScreen(); break;
            // SelectWeapon(2) picks the secondary weapon, which turns EquipItem.Primary off,
            // before the screen opens.
            case "secondary": Hooks.SelectWeapon(2); Hooks.LoadWeaponScene(); break;
            // The weapon screen is opened first, so that coming back to SafeHouse is a real change
            // of panel.
            case "menu": Click("WeaponsButton"); Hooks.LoadMenuScene(); break;
        }
        Settle();

        Assert.Equal(panel, UI_PanelControlWithFade.CurrentPanel);
        Assert.Equal(profileShown, PopupController.Instance!.IsSpecificPopUpActive("Profile"));
        if (hook == "secondary")
            Assert.False(EquipItem.Primary);
    }
}
