using System.Numerics;

namespace Engine.Animation;

/// <summary>A Transform vector (local position, Euler angles or scale) whose components animate separately. The vector
/// is kept here so Euler components are not read back through a rotation, which could flip them.</summary>
internal sealed class VectorProperty(Transform transform, string vector)
{
    Vector3 current = vector switch
    {
        "localPosition" => transform.localPosition,
        "localEulerAngles" => transform.localEulerAngles,
        _ => transform.localScale,
    };

    public void Set(int component, float value)
    {
        switch (component)
        {
            case 0: current.X = value; break;
            case 1: current.Y = value; break;
            default: current.Z = value; break;
        }
        switch (vector)
        {
            case "localPosition": transform.localPosition = current; break;
            case "localEulerAngles": transform.localEulerAngles = current; break;
            default: transform.localScale = current; break;
        }
    }
}
