/// <summary>Holds for good once the local player has stood inside the area.</summary>
public class ConditionIsInArea : AreaCondition
{
    protected override IEnumerable<Vector3> Positions() =>
        ResourceManager.PlayerGameObject.Exists() ? [ResourceManager.PlayerGameObject.transform.position] : [];
}
