namespace Engine.InputSystem;

/// <summary>A named group of actions enabled and disabled together ("Gameplay", "UI").</summary>
public sealed class InputActionMap(string name)
{
    static readonly List<InputActionMap> Enabled = [];

    readonly List<InputAction> actions = [];

    public string name { get; } = name;

    public IReadOnlyList<InputAction> actionList => actions;

    public bool enabled { get; private set; }

    /// <summary>The action of that name; an unknown name is logged and gives a throw-away action bound to nothing.</summary>
    public InputAction this[string actionName]
    {
        get
        {
            if (FindAction(actionName) is { } action)
                return action;
            Debug.LogError($"Input action map \"{name}\" has no action \"{actionName}\".");
            return new InputAction(actionName);
        }
    }

    public InputAction AddAction(string actionName, InputActionType type = InputActionType.Value, string? binding = null)
    {
        var action = new InputAction(actionName, type, binding) { actionMap = this };
        if (enabled)
            action.OnMapEnabled();
        actions.Add(action);
        return action;
    }

    public InputAction? FindAction(string actionName) => actions.Find(a => a.name == actionName);

    public void Enable()
    {
        if (enabled)
            return;
        enabled = true;
        Enabled.Add(this);
        foreach (var action in actions)
            action.OnMapEnabled();
    }

    public void Disable()
    {
        if (!enabled)
            return;
        enabled = false;
        Enabled.Remove(this);
        foreach (var action in actions)
            action.OnMapDisabled();
    }

    internal static void UpdateEnabled()
    {
        // A callback may enable or disable maps; walk a stable count and skip those turned off meanwhile.
        for (var m = 0; m < Enabled.Count; m++)
        {
            var map = Enabled[m];
            foreach (var action in map.actions)
                if (map.enabled)
                    action.Update(Input.Current);
        }
    }

    // Reset drops the maps without canceled callbacks: their listeners are being destroyed.
    internal static void ResetAll()
    {
        foreach (var map in Enabled)
        {
            map.enabled = false;
            foreach (var action in map.actions)
                action.Clear();
        }
        Enabled.Clear();
    }
}
