/// <summary>The trigger box of a drill area.</summary>
public class CustomTriggerDrill : Behaviour;
