using Engine.AI;
using Engine.Animation;

/// <summary>In-world actions: walking to an action point, playing the action there and breaking off when the player does something else.</summary>
public partial class PlayerControl
{
    const float ActionSampleReach = 0.2f;
    const float OnActionPosition = 0.5f;
    const float ActionStart = 0.1f;

    public Transform? _tmpActionTransform;

    static readonly int ActionId = Animator.StringToHash("Action");
    static readonly int ActionTypeId = Animator.StringToHash("ActionType");

    /// <summary>The animator's "ActionType" of an action.</summary>
    public static int ActionTypeValue(Enumerations.ActionAnimationType type) => type switch
    {
        Enumerations.ActionAnimationType.PlaceDrill => 1,
        Enumerations.ActionAnimationType.SmashGlass => 2,
        Enumerations.ActionAnimationType.Revive => 3,
        _ => 0,
    };

    /// <summary>Starts an action at a point: the player snaps there when it is near, else walks there.</summary>
    public void SetActionPosition(Transform actionPosition, Enumerations.ActionAnimationType animationType)
    {
        var value = ActionTypeValue(animationType);
        // A revive point is the team-mate's body: it is never moved. Off the mesh the point keeps its place.
        if (animationType != Enumerations.ActionAnimationType.Revive
            && NavMesh.SamplePosition(actionPosition.position, out var hit, ActionSampleReach, NavMesh.AllAreas))
            actionPosition.position = hit.position;
        _tmpActionTransform = actionPosition;
        var weapon = _playerContainer.Exists() && _playerContainer.InventorySc.Exists() ? _playerContainer.InventorySc.CurrentWeapon : null;
        if (weapon.Exists() && weapon.StartReloading)
            weapon.StopReload();
        EnableNavMeshForJump();
        StartAction = true;
        if (MoveSc is { } move)
        {
            if (Vector3.Distance(transform.position, actionPosition.position) < ActionArrival)
            {
                move.ResetCurrentCover();
                if (_playerContainer!.GetCoverSc.Exists())
                    _playerContainer.GetCoverSc.ExitCover();
                move.SnapToPosition(actionPosition.position, actionPosition);
            }
            else
            {
                GoToActionPosition = true;
                move.FreeMoveTo(actionPosition.position);
            }
        }
        SetFloat(ActionTypeId, value);
    }

    /// <summary>While walking to the point a firm push cancels the walk; near the point the player snaps onto it.</summary>
    bool UpdateActionApproach()
    {
        var move = MoveSc;
        if (GoToActionPosition)
        {
            if (CurrentJoystiqDirection.Length() > CancelInput)
            {
                move?.ResetAutomaticMove();
                GoToActionPosition = StartAction = false;
            }
            if (move.Exists() && Agent.Exists() && _tmpActionTransform.Exists()
                && Vector3.Distance(transform.position, Agent.destination) < ActionArrival)
            {
                move.ResetAutomaticMove();
                if (_playerContainer!.GetCoverSc.Exists())
                    _playerContainer.GetCoverSc.ExitCover();
                move.SnapToPosition(_tmpActionTransform.position, _tmpActionTransform);
                GoToActionPosition = false;
            }
            return true;
        }
        if (move is { _currentActionTransform: not null } && CurrentJoystiqDirection.Length() > CancelInput)
        {
            StartAction = false;
            SetBool(ActionId, false);
            move.ResetSnapToPosition();
            move.ResetSnapToCover();
            move.ResetInstantMove();
        }
        return false;
    }

    /// <summary>Per frame: on the point the action plays, unless the player is doing something else.</summary>
    public void UpdateAction()
    {
        if (MoveSc is not { _currentActionTransform: { } point } || !StartAction
            || Vector3.Distance(transform.position, point.position) >= ActionStart)
            return;
        GoToActionPosition = false;
        if (IsActionInterrupted())
            EndAction(false);
        else
            SetBool(ActionId, true);
    }

    public void EndAction(bool resetCover)
    {
        GoToActionPosition = StartAction = false;
        SetBool(ActionId, false);
        if (MoveSc is not { } move)
            return;
        move.ResetSnapToPosition();
        move.ResetSnapToCover();
        move.ResetInstantMove();
        move.ResetAutomaticMove();
        if (resetCover)
            move.ResetCurrentCover();
    }

    public void EndActionOnApproaching() => EndAction(false);

    public bool IsApproachingOrPlacing() => StartAction || GoToActionPosition;

    public bool IsOnActionPosition() =>
        MoveSc is { _currentActionTransform: { } point } && Vector3.Distance(transform.position, point.position) < OnActionPosition;

    /// <summary>Aiming, reloading, a push of the movement input or being knocked down or down breaks an action off.</summary>
    public bool IsActionInterrupted()
    {
        var input = ReadMoveInput();
        if (_playerContainer.Exists() && _playerContainer.LookSc.Exists() && _playerContainer.LookSc.AimWeight > 0.5f)
            return true;
        var weapon = _playerContainer.Exists() && _playerContainer.InventorySc.Exists() ? _playerContainer.InventorySc.CurrentWeapon : null;
        return (weapon.Exists() && weapon.StartReloading) || MathF.Abs(input.X) > RestInput || MathF.Abs(input.Y) > RestInput || Fall || Down;
    }
}
