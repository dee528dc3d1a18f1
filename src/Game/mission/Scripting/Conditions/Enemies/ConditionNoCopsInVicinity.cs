/// <summary>Holds while no active enemy is within 50 m of the local player.</summary>
public class ConditionNoCopsInVicinity : TriggerCondition
{
    const float NearDistance = 50f;

    public override void UpdateCondition() => _conditionFullfilled = !CopsAreNear();

    public static bool CopsAreNear()
    {
        // Without a player nobody counts as near, so the condition holds.
        if (!ResourceManager.PlayerGameObject.Exists())
            return false;
        var player = ResourceManager.PlayerGameObject.transform.position;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            // The limit is exclusive: an enemy at 49.9 counts as near, one at exactly 50 does not.
            // Inactive or disabled enemies are passed over whatever their distance.
            if (enemy.Exists() && enemy.isActiveAndEnabled && Vector3.Distance(enemy.transform.position, player) < NearDistance)
                return true;
        }
        return false;
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
