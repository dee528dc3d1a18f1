/// <summary>A shield bearer's walk: close speed whenever the target is in sight, and approach and stop rules by distance.</summary>
public class EnemyAi_MoveControlWithShield : EnemyAi_MoveControl
{
    public float stopDistanceTimer = 3f;
    public float currentStopDistanceTimer = 3f;
    public float maxDistance = 20f;
    public float minDistance = 5f;

    public override void UpdateSpeed(float deltaTime)
    {
        var data = Data!;
        var move = _enemy!.Parameters.Move;
        _speedDistance = data.Target.Exists() && data.VisibleTarget.Contains(data.Target) ? move.MoveSpeedClose : move.MoveSpeedFar;
        ApplySpeed(deltaTime);
    }

    public override bool ShoulGoToTarget() => !(Vector3.Distance(transform.position, Data!.Target!.position) < minDistance);

    /// <summary>Too close stops at once; inside the band a countdown stops every few seconds; it does not restart on leaving the band.</summary>
    public override bool ShouldStop(float timer)
    {
        if (Data?.Target is not { } target || !target.Exists())
            return false;
        var distance = Vector3.Distance(transform.position, target.position);
        if (distance < minDistance)
            return true;
        if (!(distance > minDistance && distance < maxDistance))
            return false;
        currentStopDistanceTimer -= timer;
        if (currentStopDistanceTimer >= 0f)
            return false;
        currentStopDistanceTimer = stopDistanceTimer;
        return true;
    }
}
