using System.Reflection;

namespace Engine;

/// <summary>One call scheduled by name; ended calls are kept and scheduled again, as calls come and go every frame.</summary>
internal sealed class DelayedCall
{
    public Behaviour target = null!;
    public string methodName = string.Empty;
    public MethodInfo method = null!;
    public float repeatRate;
    public double due;
    public bool cancelled;

    public DelayedCall Set(Behaviour target, string methodName, MethodInfo method, double due, float repeatRate)
    {
        (this.target, this.methodName, this.method, this.due, this.repeatRate) = (target, methodName, method, due, repeatRate);
        cancelled = false;
        return this;
    }
}
