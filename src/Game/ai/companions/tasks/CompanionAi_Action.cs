using Engine.Toolkit.BehaviorTrees;

/// <summary>A companion tree's action: bound to its tree, it finds the companion's container on the tree's own object.</summary>
public abstract class CompanionAi_Action : ActionTask
{
    protected CompanionAi_Container? _companion;

    public override void OnAwake() => _companion = gameObject.GetComponent<CompanionAi_Container>();

    protected CompanionAi_SensoryData Data => _companion!.SensoryData;

    protected static BehaviorStatus Result(bool success) => success ? BehaviorStatus.Success : BehaviorStatus.Failure;

    /// <summary>Whether the enemy's object is still in play.</summary>
    protected static bool IsActive(Transform? target) => target.Exists() && target.gameObject.activeInHierarchy;
}
