using Engine.AI;
using Engine.Rendering;

/// <summary>The component hub of a player character; references may be missing before the player is set up.</summary>
public class PlayerContainer : Behaviour
{
    public Look? LookSc;
    public Inventory? InventorySc;
    public PlayerControl? PlayerControlSc;
    public Camera? PlayerCamera;

    /// <summary>The character's navigation agent; put-backs warp it.</summary>
    public NavMeshAgent? NavAgent;
}
