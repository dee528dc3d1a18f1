namespace Engine;

/// <summary>One call scheduled by name; ended calls are kept and scheduled again, as calls come and go every frame.</summary>
internal sealed class DelayedCall
{
    public Behaviour target = null!;
    public string methodName = string.Empty;
    public MessageCall call = null!;
    public float repeatRate;
    public double due;
    public bool cancelled;

    public DelayedCall Set(Behaviour target, string methodName, MessageCall call, double due, float repeatRate)
    {
        (this.target, this.methodName, this.call, this.due, this.repeatRate) = (target, methodName, call, due, repeatRate);
        cancelled = false;
        return this;
    }
}
