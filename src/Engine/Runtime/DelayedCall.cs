using System.Reflection;

namespace Engine;

internal sealed class DelayedCall(Behaviour target, string methodName, MethodInfo method, double due, float repeatRate)
{
    public readonly Behaviour target = target;
    public readonly string methodName = methodName;
    public readonly MethodInfo method = method;
    public readonly float repeatRate = repeatRate;
    public double due = due;
    public bool cancelled;
}
