using Engine.Toolkit.BehaviorTrees;

/// <summary>Waits at the waypoint: half a second for a worker, 7 to 12 s for anybody else.</summary>
public class CivilianWaitAtPoint : CivilianAction
{
    const float WorkerWait = 0.5f;
    const float MinWait = 7f;
    const float MaxWait = 12f;

    public override void OnStart()
    {
        if (Move is not { } move)
            return;
        var wait = Civilian is { Worker: true } ? WorkerWait : GameRandom.Range(MinWait, MaxWait);
        move.Stop();
        move.Wait(wait);
    }

    public override BehaviorStatus OnUpdate() =>
        Move is { State: Enumerations.Civilian2019State.Waiting } ? BehaviorStatus.Running : BehaviorStatus.Success;
}
