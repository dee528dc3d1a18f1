/// <summary>Holds while the local player's crosshair is on an enemy.</summary>
public class ConditionAimedAtEnemy : LocalPlayerCondition
{
    public override void UpdateCondition()
    {
        if (Player?.LookSc is { } look && look.Exists())
            _conditionFullfilled = look.AimedAtEnemy();
    }
}
