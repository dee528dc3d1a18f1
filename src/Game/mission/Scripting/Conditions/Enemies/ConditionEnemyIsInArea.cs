/// <summary>Holds for good once any enemy in play has stood inside the area.</summary>
public class ConditionEnemyIsInArea : AreaCondition
{
    protected override IEnumerable<Vector3> Positions() =>
        ResourceManager.AllCopsEnemyAiNew.Where(enemy => enemy.Exists()).Select(enemy => enemy.transform.position);
}
