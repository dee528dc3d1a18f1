using Engine.InputSystem.Scripting;

/// <summary>
/// The switches a play script may turn on to show the mission HUD's rarer screens in a screenshot: "sniperScope" gives
/// the held weapon an optical scope and looks through it, "toast" shows a toast, "playerDeath" lets the player die,
/// "damageNumbers" shows the numbers of a head hit and a body hit a few metres in front of the camera;
/// "worn" logs the mask and armour on the player's body, which the camera behind him cannot show.
/// Nothing but a script reaches them.
/// </summary>
public static class HudScriptSwitches
{
    public static void Register()
    {
        ScriptSwitches.Register("sniperScope", RaiseScope, () => Look()?.SetZoomAndWeaponState(0));
        ScriptSwitches.Register("toast", () => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Member_Left")), () => { });
        ScriptSwitches.Register("playerDeath", LetDie, () => { });
        ScriptSwitches.Register("worn", LogWorn, () => { });
        ScriptSwitches.Register("damageNumbers", ShowHits, () => { });
    }

    static void ShowHits()
    {
        if (Engine.Rendering.Camera.main is not { } camera)
            return;
        var view = camera.transform;
        DamageIndicatorPanel.Spawn(63, true, view.position + view.forward * 6f + view.right * 0.8f + view.up * 0.4f);
        DamageIndicatorPanel.Spawn(21, false, view.position + view.forward * 6f - view.right * 0.6f);
    }

    static void LogWorn()
    {
        if (Player() is not { InventorySc: { } inventory } || !inventory.Exists())
        {
            Debug.LogError("Play script: no player is in a mission now.");
            return;
        }
        Debug.Log($"Player wears mask {ItemName(inventory.Mask)}, armour {ItemName(inventory.Armor)}.");
    }

    // The worn copy is named after its item.
    static string ItemName(GameObject? worn) => worn.Exists() ? worn.name.Replace("(Clone)", "", StringComparison.Ordinal).Trim() : "none";

    static void LetDie()
    {
        if (Player() is { PlayerControlSc: { } control } && control.Exists())
            control.CheckDeadDelay();
    }

    static void RaiseScope()
    {
        var inventory = Player() is { InventorySc: { } held } && held.Exists() ? held : null;
        var weapon = inventory is null ? null : inventory.CurrentWeapon;
        if (!weapon.Exists())
            return;
        if (!weapon.GetComponent<Scope>().Exists())
            weapon.gameObject.AddComponent<Scope>().OpticalZoom = true;
        weapon.SetUpSight();
        // The new scope view sets itself up on its first frame; it is raised after that.
        Invoker.InvokeDelayed(() => Look()?.SetZoomAndWeaponState(1), 0.1f);
    }

    static PlayerContainer? Player() => ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer : null;

    static Look? Look() => Player() is { LookSc: { } look } && look.Exists() ? look : null;
}
