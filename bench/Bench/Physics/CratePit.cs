using System.Numerics;
using Engine;

namespace Bench.Physics;

/// <summary>200 crates of 0.6 m tumbling in a 20 m walled pit, settled for a second; kept awake by <see cref="KeepMoving"/>.</summary>
static class CratePit
{
    public const int Crates = 200;

    public static List<Rigidbody> Build()
    {
        GameRandom.InitState(3);
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Wall(new Vector3(10f, 2f, 0f), new Vector3(1f, 4f, 20f));
        Wall(new Vector3(-10f, 2f, 0f), new Vector3(1f, 4f, 20f));
        Wall(new Vector3(0f, 2f, 10f), new Vector3(20f, 4f, 1f));
        Wall(new Vector3(0f, 2f, -10f), new Vector3(20f, 4f, 1f));
        var bodies = new List<Rigidbody>(Crates);
        for (var i = 0; i < Crates; i++)
        {
            var go = new GameObject("crate");
            go.transform.position = new Vector3(GameRandom.Range(-8f, 8f), 0.5f + i * 0.05f, GameRandom.Range(-8f, 8f));
            go.AddComponent<BoxCollider>().size = new Vector3(0.6f);
            bodies.Add(go.AddComponent<Rigidbody>());
        }
        for (var i = 0; i < 50; i++) Runtime.Tick(0.02f);
        return bodies;
    }

    /// <summary>Throws every crate that sleeps or has nearly stopped, so all of them stay awake.</summary>
    public static void KeepMoving(List<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSleeping() || bodies[i].velocity.LengthSquared() < 0.01f)
                bodies[i].velocity = new Vector3(GameRandom.Range(-2f, 2f), 1f, GameRandom.Range(-2f, 2f));
    }

    static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("wall");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }
}
