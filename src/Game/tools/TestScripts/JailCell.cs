/// <summary>
/// Test scenes: holds the scene's player in a cell once he is set up. He cannot walk, shoot, zoom or switch
/// weapons, only look around: his view points out the cell's interactable objects, and the scene's dream effect is his.
/// </summary>
public class JailCell : Behaviour
{
    /// <summary>The scene's dream distortion, handed to the player so that the bed can dream him away.</summary>
    public DistortionDream? Dream;

    public bool Holding { get; private set; }

    protected override void Update()
    {
        if (Holding || ResourceManager.PlayerContainer is not { } container || !container.Exists() || container.PlayerControlSc is not { } control)
            return;
        control.EnableMovement(false);
        control.EnableShooting(false);
        control.EnableAOS(false);
        control.EnableSwitchWeapons(false);
        if (Dream.Exists())
        {
            container.DreamEffectSc = Dream;
            Dream.PlayerLookTransform = container.LookGo.Exists() ? container.LookGo.transform : null;
        }
        // The player carries the look-at highlighter switched off; only a cell switches it on.
        if (container.GetComponent<PlayerInJail>() is { } jailView && jailView.Exists())
            jailView.enabled = true;
        else
            Debug.LogWarning("Jail cell: the player has no jail view; his look shows no icons.");
        Holding = true;
    }
}
