namespace Engine.InputSystem.Scripting;

/// <summary>The scripted players a script can hand the input to by name; the game registers its own at start-up.</summary>
public static class ScriptedPlayers
{
    static readonly Dictionary<string, Func<InputSimulator, IScriptedPlayer>> makers = new(StringComparer.Ordinal);

    public static void Register(string name, Func<InputSimulator, IScriptedPlayer> make) => makers[name] = make;

    /// <summary>A new player of that name driving <paramref name="input"/>; none, with a logged error, for an unknown name.</summary>
    public static IScriptedPlayer? Create(string name, InputSimulator input)
    {
        if (makers.TryGetValue(name, out var make))
            return make(input);
        Debug.LogError($"Play script: no scripted player named \"{name}\"; known: {string.Join(", ", makers.Keys)}.");
        return null;
    }
}
