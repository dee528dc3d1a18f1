namespace Engine.InputSystem.Scripting;

/// <summary>
/// Switches a program offers its scripts by name, for what no input can do (a broken network, a state dump): a script
/// event turns one on and the script turns it off after the event's hold. Only scripts reach them.
/// </summary>
public static class ScriptSwitches
{
    static readonly Dictionary<string, (Action On, Action Off)> switches = new(StringComparer.Ordinal);

    public static void Register(string name, Action on, Action off) => switches[name] = (on, off);

    /// <summary>Turns the switch on and gives what turns it off; none, with a logged error, for an unknown name.</summary>
    public static Action? TurnOn(string name)
    {
        if (!switches.TryGetValue(name, out var entry))
        {
            Debug.LogError($"Play script: no switch named \"{name}\"; known: {string.Join(", ", switches.Keys)}.");
            return null;
        }
        Debug.Log($"Play script: switch \"{name}\" on.");
        entry.On();
        return () =>
        {
            Debug.Log($"Play script: switch \"{name}\" off.");
            entry.Off();
        };
    }
}
