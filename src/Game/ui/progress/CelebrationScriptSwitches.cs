using Engine.InputSystem.Scripting;

/// <summary>
/// A play script opens the rank-up screen of the player's region as a level-up into a new region does ("rankUp"),
/// and goes back to the safehouse when the switch goes off: no short heist reaches a new region.
/// </summary>
public static class CelebrationScriptSwitches
{
    public static void Register() => ScriptSwitches.Register("rankUp", () => Router()?.ShowRankUp(), () => Router()?.ShowSafeHouseView());

    static ViewControl? Router() => EngineObject.FindObjectOfType<ViewControl>();
}
