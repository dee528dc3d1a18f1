using Engine.InputSystem.Scripting;

/// <summary>
/// The switch a play script may turn on to show a developer window in a screenshot: "balancingView" opens the mission
/// balancing screen over the menu (the debug panel's way to it). Nothing but a script reaches it.
/// </summary>
public static class DeveloperScriptSwitches
{
    public static void Register() => ScriptSwitches.Register("balancingView", () => MissionsBalance.Open(), Close);

    static void Close()
    {
        if (PopupController.Instance.Exists())
            PopupController.Instance.HideSpecificPopup(MissionsBalance.PopupName);
    }
}
