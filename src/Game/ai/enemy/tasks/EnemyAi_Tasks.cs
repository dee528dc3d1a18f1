using Engine.Toolkit.BehaviorTrees;

/// <summary>What enemy tasks share: the container look-up when bound, shouts and the burst's end.</summary>
public static class EnemyAi_Tasks
{
    public static EnemyAi_Container? Container(GameObject owner) =>
        BehaviourManagerControl.Instance.Exists() ? BehaviourManagerControl.Instance!.GetEnemyContainer(owner) : null;

    /// <summary>The enemy's shout of that kind, here and on the other clients.</summary>
    public static void Shout(EnemyAi_Container enemy, EnemyDialogSoundController.DialogType dialog)
    {
        var position = enemy.transform.position;
        EnemyDialogSoundController.Instance.PlayDialog(enemy.EnemyType, dialog, position);
        enemy.NetworkControl?.TalkOnClient(enemy.EnemyType, dialog, position);
    }

    /// <summary>Running while the burst lasts, the target is seen and the enemy may shoot; then the burst stops.</summary>
    public static BehaviorStatus Burst(EnemyAi_Container? enemy)
    {
        if (enemy?.ShootControl is not { } shoot || !shoot.Exists())
            return BehaviorStatus.Success;
        if (!shoot.IsShootingFinished() && enemy.SensoryData.IsTargetVisible && (enemy.SensoryData.CurrentTicket > 0 || !enemy.UseTickets))
            return BehaviorStatus.Running;
        shoot.StopShoot();
        return BehaviorStatus.Success;
    }

    /// <summary>A search walk's tick: no target fails; the target seen, or an enemy bound to its area, stops with success; arrival within the given distance stops with failure.</summary>
    public static BehaviorStatus Search(EnemyAi_Container? enemy, Vector3 destination, float? giveUpWithin)
    {
        if (enemy?.SensoryData is not { Target: { } target } data || !target.Exists())
            return BehaviorStatus.Failure;
        var move = enemy.MoveControl;
        if (data.VisibleTarget.Contains(target) || enemy.StayInArea)
        {
            move?.Stop();
            return BehaviorStatus.Success;
        }
        if (giveUpWithin is { } arrived && Vector3.Distance(enemy.transform.position, destination) < arrived)
        {
            move?.Stop();
            return BehaviorStatus.Failure;
        }
        move?.MoveTo(destination);
        return BehaviorStatus.Running;
    }
}
