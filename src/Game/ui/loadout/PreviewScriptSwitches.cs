using Engine.InputSystem.Scripting;

/// <summary>
/// Until the item screens have their buttons, a play script opens them through the router as those buttons will:
/// "weaponScreen", "armorScreen" and "maskScreen" open the screen with its stand and preset, and back to the safehouse
/// when the switch goes off. Nothing but a script reaches them.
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
