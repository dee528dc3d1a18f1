/// <summary>The trigger-volume condition that keeps its volume's rotation and re-creates a volume that has gone.</summary>
public class ConditionCustomRotatedTriggerActivated : ConditionCustomTriggerActivated
{
    protected override bool Rotated => true;
}
