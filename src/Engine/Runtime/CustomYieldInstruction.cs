using System.Collections;

namespace Engine;

/// <summary>A wait written in code: the routine checks keepWaiting once per frame, after Update, and goes on when it is false.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => keepWaiting;

    public virtual void Reset()
    {
    }
}
