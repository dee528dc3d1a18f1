using Engine.InputSystem.Scripting;
using static Enumerations;

/// <summary>
/// A play script opens the rank-up screen of the player's region as a level-up into a new region does ("rankUp"), and
/// the reward screen opening a crate holding a little cash, of the next crate type each time the switch goes on
/// ("crate"); the rank-up goes back to the safehouse when the switch goes off, the reward screen to the screen it was
/// opened from: no short heist reaches a new region or wins every kind of crate.
/// </summary>
public static class CelebrationScriptSwitches
{
    const int CashInCrate = 100;
    static readonly CrateType[] Crates = [.. Enum.GetValues<CrateType>().Where(t => t != CrateType.None)];
    static int _nextCrate;

    static CelebrationScriptSwitches() => Runtime.ResetCallbacks += () => _nextCrate = 0;

    public static void Register()
    {
        ScriptSwitches.Register("rankUp", () => Router()?.ShowRankUp(), () => Router()?.ShowSafeHouseView());
        ScriptSwitches.Register("crate", OpenNextCrate, () => Router()?.ShowScreenAfterCrate());
    }

    static void OpenNextCrate()
    {
        var type = Crates[_nextCrate++ % Crates.Length];
        Router()?.ShowReward(null, new InsideCrateModel { CrateType = type, SafeHouseCash = CashInCrate, CardsInCrate = [] });
    }

    static ViewControl? Router() => EngineObject.FindObjectOfType<ViewControl>();
}
