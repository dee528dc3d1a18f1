using Engine.Toolkit.BehaviorTrees;

/// <summary>A civilian tree's condition, bound to the civilian's container like the actions.</summary>
public abstract class CivilianCondition : ConditionalTask
{
    protected CivilianContainer? _civilianContainer;

    public override void OnAwake() => _civilianContainer = gameObject.GetComponent<CivilianContainer>();

    protected CivilianContainer? Civilian => _civilianContainer.Exists() ? _civilianContainer : _civilianContainer = gameObject.GetComponent<CivilianContainer>();
}
