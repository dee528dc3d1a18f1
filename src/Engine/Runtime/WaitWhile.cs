namespace Engine;

/// <summary>Waits while the predicate is true; checked at once and then once per frame after Update.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
