/*
 * Adapts a delegate to PropertyTarget, invoking it on each write.
 */
namespace Engine.Animation;

internal sealed class DelegateTarget(Action<float> write) : PropertyTarget
{
    public override void Write(float value) => write(value);
}
