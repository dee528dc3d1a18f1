using Engine.InputSystem.Scripting;
using Engine.UI;

/// <summary>
/// The switch a play script may turn on to log what the menu's header shows: "balances" writes the cash and diamonds
/// counters as the player reads them, so a test can hold them against the backend's wallet. Nothing but a script
/// reaches it.
/// </summary>
public static class HeaderScriptSwitches
{
    public static void Register() => ScriptSwitches.Register("balances", LogBalances, () => { });

    static void LogBalances()
    {
        if (Header.Instance is not { CashControl: { } cash, DiamondsControl: { } diamonds } || !Header.Instance.Exists())
        {
            Debug.LogError("Play script: no header shows balances now.");
            return;
        }
        Debug.Log($"Header shows cash {Shown(cash)}, diamonds {Shown(diamonds)}.");
    }

    // The counter's digits, whatever separators the language groups them with; a blank counter (balances not yet
    // known) shows none.
    static string Shown(Component counter) =>
        new string([.. (counter.GetComponent<Text>()?.text ?? "").Where(char.IsDigit)]) is { Length: > 0 } digits ? digits : "none";
}
