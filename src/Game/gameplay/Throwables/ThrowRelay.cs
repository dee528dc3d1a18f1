/// <summary>
/// A throwable button's relay on the player: it records how long the button was held and throws nothing.
/// </summary>
public abstract class ThrowRelay : Behaviour
{
    const int StartingCount = 5;

    public bool IsThrowing;
    public float ThrowDuration;

    /// <summary>Kept with the player; no throw uses it.</summary>
    public float ThrowForce;

    public int Count;

    protected override void Start() => Count = StartingCount;

    public virtual void StartThrowing() => IsThrowing = true;

    /// <summary>Records the hold time of a throw in progress; nothing without one.</summary>
    public void EndThrowing(float throwDurationArg)
    {
        if (!IsThrowing)
            return;
        ThrowDuration = throwDurationArg;
        IsThrowing = false;
    }

    /// <summary>The throw button's press; the player's throwables throw nothing.</summary>
    public void Throw()
    {
    }
}
