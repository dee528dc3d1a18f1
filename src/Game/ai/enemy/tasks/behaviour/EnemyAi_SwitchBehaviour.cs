using Engine.Toolkit.BehaviorTrees;
using Behaviour = EnemyAIControl.BehaviourType;
using Switch = EnemyAIControl.SwitchBehavior;

/// <summary>
/// Moves an enemy out of its opening behaviour into the fight when the switch condition it was placed with is met:
/// walkers when they see the player, arrive or the shootout starts, idlers when they see the player or the shootout
/// starts, shield bearers when their shield has come off.
/// </summary>
public class EnemyAi_SwitchBehaviour : EnemyAi_Action
{
    const float StartDelay = 1f;
    const float DelayStep = 0.2f;
    const float ArrivedDistance = 0.5f;

    float _delay = StartDelay;

    public override void OnAwake()
    {
        base.OnAwake();
        _delay = StartDelay;
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_delay > 0f)
        {
            // Rounded so that five steps of 0.2 use up the delay exactly, not a float's hair short of it.
            _delay = MathF.Round(_delay - DelayStep, 3);
            return BehaviorStatus.Success;
        }
        if (_enemy is null)
            return BehaviorStatus.Success;
        var previous = _enemy.CurrentBehaviour;
        switch (previous)
        {
            case Behaviour.GoToArea:
                if (ShouldLeaveWalk(ArrivedAtNode()))
                    SwitchTo(Behaviour.Normal);
                break;
            case Behaviour.GoTo:
                if (ShouldLeaveWalk(ArrivedInArea()))
                    SwitchTo(Behaviour.Normal);
                break;
            case Behaviour.Idle:
                if (ShouldLeaveIdle())
                {
                    _enemy.StayInArea = false;
                    SwitchTo(Behaviour.Normal);
                }
                break;
            case Behaviour.Shield:
                if (_enemy.Shield.Exists() && _enemy.Shield.transform.parent is null)
                {
                    SwitchTo(_enemy.EnemyType == Enumerations.EnemyType.Swat_Heavy_Shield ? Behaviour.Heavy : Behaviour.Normal);
                    _enemy.ShieldControl = null;
                }
                break;
        }
        if (_enemy.CurrentBehaviour == Behaviour.Normal && previous != Behaviour.Normal && _enemy.CoverControl is { } cover && cover.IsHidden())
            cover.ResetHidingNode();
        return BehaviorStatus.Success;
    }

    bool SeesPlayer() => _enemy!.SensoryData.IsTargetVisible && _enemy.SensoryData.IsTargetInRange;

    bool ShouldLeaveWalk(bool arrived) => _enemy!.SwitchBehaviour switch
    {
        Switch.WhenSeePlayer => SeesPlayer(),
        Switch.WhenAriveToTarget => arrived,
        Switch.OnShootout => ResourceManager.ShootOutStarted,
        Switch.WhenSeePlayerOrArriveToTarget => SeesPlayer() || arrived,
        Switch.OnShootoutOrWhenSeePlayer => SeesPlayer() || ResourceManager.ShootOutStarted,
        _ => false,
    };

    bool ShouldLeaveIdle() => _enemy!.SwitchBehaviour switch
    {
        Switch.WhenSeePlayer => SeesPlayer(),
        Switch.OnShootout => ResourceManager.ShootOutStarted,
        Switch.OnShootoutOrWhenSeePlayer => SeesPlayer() || ResourceManager.ShootOutStarted,
        _ => false,
    };

    bool ArrivedAtNode() =>
        _enemy!.SensoryData.CurrentNodeCover is { } node && Vector3.Distance(_enemy.transform.position, node.Position) < ArrivedDistance;

    bool ArrivedInArea() =>
        _enemy!.TargetArea.Exists() && Vector3.Distance(_enemy.transform.position, _enemy.TargetArea!.transform.position) < ArrivedDistance;

    void SwitchTo(Behaviour behaviour)
    {
        _enemy!.CurrentBehaviour = behaviour;
        _enemy.SetBehaviour(behaviour);
    }
}
