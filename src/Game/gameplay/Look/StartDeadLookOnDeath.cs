/// <summary>
/// A single-player heist's death camera: once the local player's body has become a ragdoll, the camera's
/// <see cref="DeadLook"/> follows the ragdoll down and looks at it from above. Co-op keeps the look's own death
/// camera, which hands over to spectating, and PvP its respawn camera, which the ground camera would never give back.
/// </summary>
public class StartDeadLookOnDeath : Behaviour
{
    bool _started;

    protected override void Update()
    {
        if (_started || MPHelper.IsMultiplayer())
            return;
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || player.gameObject.activeSelf)
            return;
        if (player.LookSc?.GetComponent<DeadLook>() is not { } deadLook || !deadLook.Exists())
            return;
        if (Array.Find(FindObjectsOfType<PlayerRagdollNew>(), ragdoll => ragdoll.ForceTarget.Exists()) is not { } body)
            return;
        deadLook.StartDeadCamera(body.ForceTarget!.gameObject);
        deadLook.enabled = true;
        _started = true;
    }
}
