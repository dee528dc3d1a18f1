/*
 * Gives each test its own engine, created with the test object and disposed with it, and builds
 * posed objects and boxes for its scene.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A clean engine per test and small builders for level pieces.</summary>
public abstract class PhysicsTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    protected static void Ticks(int frames, float deltaTime = 0.02f) => EngineSandbox.Tick(frames, deltaTime);

    internal static GameObject Place(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.transform.rotation = Rotation.FromEuler(euler);
        go.transform.localScale = scale ?? Vector3.One;
        return go;
    }

    /// <summary>
    /// Leaves the transform scale at one, so size alone sets the box's extent: size (1, 1, 1) at z
    /// = 5 has its near face at z = 4.5.
    /// </summary>
    internal static BoxCollider Box(Vector3 position, Vector3 size, Vector3 euler = default, int layer = 0, string name = "box")
    {
        var c = Place(name, position, euler, null, layer).AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }
}
