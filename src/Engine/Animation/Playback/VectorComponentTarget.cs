/*
 * Writes one curve's float into one component of a shared VectorProperty.
 */
namespace Engine.Animation;

internal sealed class VectorComponentTarget(VectorProperty vector, int component) : PropertyTarget
{
    public override void Write(float value) => vector.Set(component, value);
}
