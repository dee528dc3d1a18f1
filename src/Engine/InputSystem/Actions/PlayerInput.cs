namespace Engine.InputSystem;

/// <summary>A player's hold on a collection of actions, with the map currently in use.</summary>
public sealed class PlayerInput
{
    public InputActionAsset? actions { get; set; }

    public InputActionMap? currentActionMap { get; set; }
}
