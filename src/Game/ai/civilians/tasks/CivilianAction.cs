using Engine.Toolkit.BehaviorTrees;

/// <summary>A civilian tree's action: it finds the civilian's container when bound, and again when it was missing.</summary>
public abstract class CivilianAction : ActionTask
{
    protected CivilianContainer? _civilianContainer;

    public override void OnAwake() => _civilianContainer = gameObject.GetComponent<CivilianContainer>();

    /// <summary>The civilian's container, looked up again when it was not found before.</summary>
    protected CivilianContainer? Civilian => _civilianContainer.Exists() ? _civilianContainer : _civilianContainer = gameObject.GetComponent<CivilianContainer>();

    protected CivilianMoveControl? Move => Civilian is { } civilian && civilian.MoveControl.Exists() ? civilian.MoveControl : null;

    protected CivilianNetworkControl? Network => Civilian is { } civilian && civilian.NetworkControl.Exists() ? civilian.NetworkControl : null;

    /// <summary>Distance on the ground, height ignored.</summary>
    protected static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Stops the civilian and has the other clients stop it facing the same way.</summary>
    protected void StopFacing(Vector3 lookAt)
    {
        Move?.Stop();
        Network?.CivStopOnClient(lookAt);
    }
}
