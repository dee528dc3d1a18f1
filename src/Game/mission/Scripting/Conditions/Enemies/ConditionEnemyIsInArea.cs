/// <summary>Holds for good once any enemy in play has stood inside the area.</summary>
public class ConditionEnemyIsInArea : AreaCondition
{
    protected override bool AnyInside(BoxCollider box)
    {
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (enemy.Exists() && MathHelper.IsPointInBox(enemy.transform.position, box))
                return true;
        }
        return false;
    }
}
