namespace Engine;

/// <summary>Waits until the predicate is true; checked at once and then once per frame after Update.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}
