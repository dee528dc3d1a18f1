namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A leaf that tests something; composites with conditional aborts evaluate it again on later ticks.</summary>
public abstract class ConditionalTask : BehaviorTask;
