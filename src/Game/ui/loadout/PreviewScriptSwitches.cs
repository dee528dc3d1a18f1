using Engine.InputSystem.Scripting;

/// <summary>
/// A play script opens the item screens through the router as their buttons do: "weaponScreen", "armorScreen" and
/// "maskScreen" open the screen with its stand and preset, and back to the safehouse when the switch goes off. The
/// armour and mask screens have no button yet, so nothing but a script reaches them.
/// </summary>
public static class PreviewScriptSwitches
{
    public static void Register()
    {
        ScriptSwitches.Register("weaponScreen", () => Router()?.ShowPrimaryWeaponScreenFromSafeHouse(), BackHome);
        ScriptSwitches.Register("armorScreen", () => Router()?.ShowArmorScreen("Menu_Armor_Header"), BackHome);
        ScriptSwitches.Register("maskScreen", () => Router()?.ShowMaskScreen("Menu_Mask_Header"), BackHome);
    }

    static ViewControl? Router() => EngineObject.FindObjectOfType<ViewControl>();

    static void BackHome() => Router()?.ShowSafeHouseView();
}
