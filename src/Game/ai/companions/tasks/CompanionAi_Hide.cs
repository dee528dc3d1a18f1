/*
 * Works in two stages: OnStart sends a leaning companion back to its cover position, and OnUpdate
 * waits for that walk before it crouches. A companion that was not leaning goes straight to the
 * hide check.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Comes back from a lean and crouches at the cover point; failure when it already hides.</summary>
public class CompanionAi_Hide : CompanionAi_Action
{
    const float BackDistance = 0.5f;

    public override void OnStart()
    {
        if (!_companion.Exists() || _companion.MoveControl is not { } move || !move.Exists() || !move.IsLean())
            return;
        _companion.ShootControl?.StopShoot();
        move.MoveToLeanBack(move.GetLeanCoverPosition());
    }

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || !_companion.CoverControl.Exists())
            return BehaviorStatus.Failure;
        if (_companion.MoveControl is { } move && move.Exists() && move.IsLeanBack())
        {
            if (!move.IsOnPosition(BackDistance))
                return BehaviorStatus.Running;
            move.ResetLean();
        }
        if (_companion.CoverControl.IsHidden())
            return BehaviorStatus.Failure;
        // Repeated here because OnStart stops the fire only for a leaning companion.
        _companion.ShootControl?.StopShoot();
        _companion.CoverControl.Hide();
        return BehaviorStatus.Success;
    }
}
