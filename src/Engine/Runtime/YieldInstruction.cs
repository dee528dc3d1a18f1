namespace Engine;

/// <summary>Base of the values a routine yields to wait for something the frame loop knows about.</summary>
public abstract class YieldInstruction
{
}
