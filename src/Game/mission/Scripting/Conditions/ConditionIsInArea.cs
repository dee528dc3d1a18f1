/// <summary>Holds for good once the local player has stood inside the area.</summary>
public class ConditionIsInArea : AreaCondition
{
    protected override bool AnyInside(BoxCollider box) =>
        ResourceManager.PlayerGameObject.Exists() && MathHelper.IsPointInBox(ResourceManager.PlayerGameObject.transform.position, box);
}
