using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

/// <summary>
/// A 30 m ground floor; an upper floor (top y = 3) over x below -3 reached by a ramp along z 10..14; a pillar
/// (x 4..6, z 4..6); and a platform island at (10, 3.1, -10) that nothing leads to.
/// </summary>
internal static class TwoFloorLevel
{
    public static readonly Vector3 PillarCenter = new(5f, 1f, 5f);

    public static void Build()
    {
        PhysicsTest.Box(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), name: "ground");
        PhysicsTest.Box(new Vector3(-9f, 2.9f, 0f), new Vector3(12f, 0.2f, 30f), name: "upper");
        var rise = 3f;
        var run = 8f;
        var angle = MathF.Atan2(rise, run) * 180f / MathF.PI;
        var length = MathF.Sqrt(rise * rise + run * run);
        // Rises towards -x from (5, 0) to (-3, 3); the top face passes through both ends.
        var n = new Vector3(rise / length, run / length, 0f);
        var mid = new Vector3(1f, 1.5f, 12f) - n * 0.1f;
        PhysicsTest.Box(mid, new Vector3(length, 0.2f, 4f), new Vector3(0f, 0f, -angle), name: "ramp");
        PhysicsTest.Box(PillarCenter, new Vector3(2f, 2f, 2f), name: "pillar");
        PhysicsTest.Box(new Vector3(10f, 3f, -10f), new Vector3(4f, 0.2f, 4f), name: "island");
    }
}
