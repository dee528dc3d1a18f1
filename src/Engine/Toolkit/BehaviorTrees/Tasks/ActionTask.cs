namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A leaf that does something.</summary>
public abstract class ActionTask : BehaviorTask;
