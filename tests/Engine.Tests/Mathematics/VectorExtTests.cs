/*
 * Checks the VectorExt helpers on 3D vectors, above all the inputs that would divide by zero or
 * run past a limit. The last test feeds position and velocity back into SmoothDamp frame by frame,
 * as a game loop would.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class VectorExtTests
{
    /// <summary>
    /// Opposite vectors give +180 rather than -180, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, -1f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void SignedAngle_about_up_is_positive_turning_right(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, VectorExt.SignedAngle(new Vector3(ax, ay, az), new Vector3(bx, by, bz), VectorExt.Up), 1e-3f);

    [Fact]
    public void Projections_clamping_and_moves_keep_lengths_right()
    {
        var v = new Vector3(3f, 4f, 5f);

        // The normal has length 2, so the projection must divide by its squared length; without
        // that, Y would come out as -12 instead of 0.
        Assertions.Near(new Vector3(3f, 0f, 5f), VectorExt.ProjectOnPlane(v, Vector3.UnitY * 2f));
        Assertions.Near(new Vector3(0f, 4f, 0f), VectorExt.Project(v, -Vector3.UnitY));
        Assert.Equal(Vector3.Zero, VectorExt.Project(v, Vector3.Zero));
        Assert.Equal(2f, VectorExt.ClampMagnitude(v, 2f).Length(), 1e-5f);
        // The vector is about 7.07 long, so a limit of 100 returns it exactly, without a rescale
        // that could round.
        Assert.Equal(v, VectorExt.ClampMagnitude(v, 100f));
        Assertions.Near(new Vector3(0f, 0f, 1f), VectorExt.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 10f), 1f));
        // Only 0.5 is left, less than the step, so the result is exactly the target.
        Assert.Equal(new Vector3(0f, 0f, 10f), VectorExt.MoveTowards(new Vector3(0f, 0f, 9.5f), new Vector3(0f, 0f, 10f), 1f));
        Assertions.Near(new Vector3(1f, 1f, 0f), VectorExt.Reflect(new Vector3(1f, -1f, 0f), Vector3.UnitY));
        // A vector this short becomes zero instead of being scaled up to unit length.
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f, 0f, 0f).Normalized());
    }

    [Fact]
    public void SmoothDamp_of_a_point_arrives_without_overshoot()
    {
        Vector3 current = Vector3.Zero, velocity = Vector3.Zero, target = new(3f, -4f, 12f);
        float previousDistance = float.MaxValue;

        for (int frame = 0; frame < 600; frame++)
        {
            current = VectorExt.SmoothDamp(current, target, ref velocity, 0.3f, MathUtil.Infinity, 1f / 60f);
            float distance = Vector3.Distance(current, target);
            Assert.True(distance <= previousDistance, $"moved away at frame {frame}");
            // The walk starts at the origin, so the target vector is also the direction of travel.
            // The dot product turns negative once the point has gone past the target.
            Assert.True(Vector3.Dot(target - current, target) >= 0f, $"overshot at frame {frame}");
            previousDistance = distance;
        }

        Assertions.Near(target, current, 1e-3f);
    }
}
