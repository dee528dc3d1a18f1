/*
 * Chooses the way out of hiding by the kind of the current cover point and has no Failure result:
 * a missing cover, control or companion counts as Success. A low cover is left in one update, a
 * lean cover by a walk to the lean position.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Leans out of a lean cover, or stands up behind a low one.</summary>
public class CompanionAi_Unhide : CompanionAi_Action
{
    const float ArrivedDistance = 0.5f;

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || Data.CurrentNodeHidding is not { } cover || _companion.CoverControl is not { } coverControl || !coverControl.Exists())
            return BehaviorStatus.Success;
        if (!cover.IsLeanPoint)
        {
            coverControl.Unhide();
            return BehaviorStatus.Success;
        }
        if (_companion.MoveControl is not { } move || !move.Exists())
            return BehaviorStatus.Success;
        // Success is returned as soon as the walk starts; an update that finds the companion not
        // hidden waits for arrival.
        if (coverControl.IsHidden())
        {
            move.MoveToLean(coverControl.GetLeanPosition());
            coverControl.Unhide();
            return BehaviorStatus.Success;
        }
        if (!move.IsOnPosition(ArrivedDistance))
            return BehaviorStatus.Running;
        move.StopMove(_companion.NavAgent.Exists() ? _companion.NavAgent.destination : _companion.transform.position);
        return BehaviorStatus.Success;
    }
}
