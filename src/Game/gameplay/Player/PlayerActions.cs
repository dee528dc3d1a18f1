using Engine.AI;
using Engine.Animation;

/// <summary>
/// The local player's in-world actions: walking to an action point, playing the action there and breaking off when
/// the player does something else.
/// </summary>
public sealed class PlayerActions(PlayerControl player)
{
    const float ActionSampleReach = 0.2f;
    const float OnActionPosition = 0.5f;
    const float ActionStart = 0.1f;
    const float ActionArrival = 1f;
    const float CancelInput = 0.75f;

    static readonly int ActionId = Animator.StringToHash("Action");
    static readonly int ActionTypeId = Animator.StringToHash("ActionType");

    Transform? _point;

    /// <summary>The player walks to an action point; movement gives way to it.</summary>
    public bool GoingToPoint;

    /// <summary>An action was requested and has not ended.</summary>
    public bool Started;

    /// <summary>The animator's "ActionType" of an action.</summary>
    public static int TypeValue(Enumerations.ActionAnimationType type) => type switch
    {
        Enumerations.ActionAnimationType.PlaceDrill => 1,
        Enumerations.ActionAnimationType.SmashGlass => 2,
        Enumerations.ActionAnimationType.Revive => 3,
        _ => 0,
    };

    /// <summary>Starts an action at a point: the player snaps there when it is near, else walks there.</summary>
    public void Begin(Transform actionPosition, Enumerations.ActionAnimationType animationType)
    {
        var value = TypeValue(animationType);
        // A revive point is the team-mate's body: it is never moved. Off the mesh the point keeps its place.
        if (animationType != Enumerations.ActionAnimationType.Revive
            && NavMesh.SamplePosition(actionPosition.position, out var hit, ActionSampleReach, NavMesh.AllAreas))
            actionPosition.position = hit.position;
        _point = actionPosition;
        var weapon = player.CurrentWeapon;
        if (weapon.Exists() && weapon.StartReloading)
            weapon.StopReload();
        player.EnableNavMeshForJump();
        Started = true;
        if (player.MoveSc is { } move)
        {
            if (Vector3.Distance(player.transform.position, actionPosition.position) < ActionArrival)
            {
                move.ResetCurrentCover();
                player.ExitCover();
                move.SnapToPosition(actionPosition.position, actionPosition);
            }
            else
            {
                GoingToPoint = true;
                move.FreeMoveTo(actionPosition.position);
            }
        }
        player.SetFloat(ActionTypeId, value);
    }

    /// <summary>While walking to the point a firm push cancels the walk; near the point the player snaps onto it.</summary>
    public bool UpdateApproach()
    {
        var move = player.MoveSc;
        if (GoingToPoint)
        {
            if (PlayerControl.CurrentJoystiqDirection.Length() > CancelInput)
            {
                move?.ResetAutomaticMove();
                GoingToPoint = Started = false;
            }
            if (move.Exists() && player.Agent is { } agent && agent.Exists() && _point.Exists()
                && Vector3.Distance(player.transform.position, agent.destination) < ActionArrival)
            {
                move.ResetAutomaticMove();
                player.ExitCover();
                move.SnapToPosition(_point.position, _point);
                GoingToPoint = false;
            }
            return true;
        }
        if (move is { _currentActionTransform: not null } && PlayerControl.CurrentJoystiqDirection.Length() > CancelInput)
        {
            Started = false;
            player.SetBool(ActionId, false);
            move.ResetSnapToPosition();
            move.ResetSnapToCover();
            move.ResetInstantMove();
        }
        return false;
    }

    /// <summary>Per frame: on the point the action plays, unless the player is doing something else.</summary>
    public void Update()
    {
        if (player.MoveSc is not { _currentActionTransform: { } point } || !Started
            || Vector3.Distance(player.transform.position, point.position) >= ActionStart)
            return;
        GoingToPoint = false;
        if (IsInterrupted())
            End(false);
        else
            player.SetBool(ActionId, true);
    }

    public void End(bool resetCover)
    {
        GoingToPoint = Started = false;
        player.SetBool(ActionId, false);
        if (player.MoveSc is not { } move)
            return;
        move.ResetSnapToPosition();
        move.ResetSnapToCover();
        move.ResetInstantMove();
        move.ResetAutomaticMove();
        if (resetCover)
            move.ResetCurrentCover();
    }

    public bool IsOnPoint() =>
        player.MoveSc is { _currentActionTransform: { } point } && Vector3.Distance(player.transform.position, point.position) < OnActionPosition;

    /// <summary>Aiming, reloading, a push of the movement input or being knocked down or down breaks an action off.</summary>
    public bool IsInterrupted()
    {
        var input = player.ReadMoveInput();
        if (player.LookSc is { } look && look.AimWeight > 0.5f)
            return true;
        var weapon = player.CurrentWeapon;
        return (weapon.Exists() && weapon.StartReloading) || MathF.Abs(input.X) > PlayerControl.RestInput
            || MathF.Abs(input.Y) > PlayerControl.RestInput || player.Fall || player.Down;
    }
}
