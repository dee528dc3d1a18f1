/*
 * Runs on each update and writes at most one ReactionType into the sensory data, always returning
 * Success so that the result is read from there. Damage is judged first, then closeness or
 * influence at the hiding node, then a walk near the target. Once a reaction is set, later updates
 * change nothing until it is back to None.
 */
using Engine.Toolkit.BehaviorTrees;
using Reaction = EnemyEnumerations.ReactionType;

/// <summary>Turns the damage taken while moving or hiding, or a player coming too close, into a pending reaction.</summary>
public class EnemyAi_CheckDangerA : EnemyAi_Action
{
    const float NoTargetDistance = 15f;
    const float Hurt = 1f;
    const float WalkLeft = 1f;
    const float TooClose = 2.5f;
    const float Near = 10f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        var hasTarget = data.Target.Exists();
        // The pending reaction is tested with or without a target, since && binds tighter than ||.
        if (hasTarget && _enemy.GrenadeControl.Exists() && _enemy.GrenadeControl.IsThrowingGrenade() || data.ReactionType != Reaction.None)
            return BehaviorStatus.Success;
        // The 15 m used without a target is above both distance limits, so neither can trigger a
        // reaction.
        var distance = hasTarget ? Vector3.Distance(_enemy.transform.position, data.Target!.position) : NoTargetDistance;
        var move = _enemy.MoveControl;
        var walking = move.Exists() && move.IsMoving() && move.GetMoveDistanceToDestination() > WalkLeft;
        // Damage must exceed 1. A hit of 0.8 at 12 m, with no influence on the hiding node,
        // reaches the last branch and is zeroed, so small hits do not add up there.
        if (data.TakenDamageWhileMoveOrHide > Hurt)
        {
            if (_enemy.CoverControl.Exists() && _enemy.CoverControl.IsHidden())
                React(Reaction.UnhideAndShoot);
            else if (walking)
                React(data.IsTargetVisible ? Reaction.MoveAndShoot : Reaction.RetreatAndShoot);
            else if (_enemy.PathAlternative == EnemyAIControl.PathAlternative.ApproachInClearArea && data.CurrentNodeHidding is null
                && (_enemy.NavAgent?.velocity.LengthSquared() ?? 0f) < 1e-10f && !Shooting())
                data.ReactionType = Reaction.StandAndShoot;
            else
                data.TakenDamageWhileMoveOrHide = 0f;
        }
        else if (data.CurrentNodeHidding is { CoverDataNode: not null, Influence: >= 1 } || distance < TooClose)
            React(data.RetreatNumber > 0f ? Reaction.RetreatAndShoot : Reaction.UnhideAndShoot);
        else if (distance < Near && walking)
        {
            // An unseen target within 10 m only ends the shooting; no reaction is set and the
            // recorded damage stays.
            if (data.IsTargetVisible)
                React(Reaction.MoveAndShoot);
            else
                StopShooting();
        }
        else
            data.TakenDamageWhileMoveOrHide = 0f;
        return BehaviorStatus.Success;
    }

    bool Shooting() => _enemy!.ShootControl.Exists() && _enemy.ShootControl!.IsShooting();

    void StopShooting()
    {
        if (Shooting())
            _enemy!.ShootControl!.StopShoot();
    }

    /// <summary>
    /// Shooting ends before the reaction is recorded. StandAndShoot is set without this method
    /// because its condition already requires that no shooting is going on.
    /// </summary>
    void React(Reaction reaction)
    {
        StopShooting();
        _enemy!.SensoryData.ReactionType = reaction;
    }
}
