/*
 * Pins the numeric behaviour of MathUtil's scalar helpers: rounding, wrapping, angles in degrees,
 * interpolation and damped motion. Most tests are tables of inputs with expected results, compared
 * exactly where the result should be exact and within a small tolerance elsewhere. The SmoothDamp
 * tests instead feed each result back in as the next input, along with the velocity passed by
 * reference, because the properties they check only show over many frames. No state is shared
 * between tests.
 */
namespace Engine.Tests.Mathematics;

public class MathUtilTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 0.5 gives 0 but 1.5 gives 2, and 2.5 also gives 2. The
    /// rows at 2.49 and 2.51 show that only exact halves get this treatment.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.49f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(-2.51f, -3)]
    public void Rounding_is_half_to_even(float value, int expected)
    {
        Assert.Equal(expected, MathUtil.RoundToInt(value));
        Assert.Equal(expected, MathUtil.Round(value));
    }

    /// <summary>
    /// Negative values tell floor from truncation: -2.2 floors to -3 and its ceiling is -2. A whole
    /// number is returned unchanged by both.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2, 3)]
    [InlineData(-2.2f, -3, -2)]
    [InlineData(4f, 4, 4)]
    public void Floor_and_ceiling_go_down_and_up(float value, int floor, int ceiling)
    {
        Assert.Equal(floor, MathUtil.FloorToInt(value));
        Assert.Equal(ceiling, MathUtil.CeilToInt(value));
    }

    /// <summary>
    /// The result lies above -180 and up to 180 inclusive: 0 to 180 gives +180, while 0 to 190
    /// turns back by 170. Whole turns drop out, so 720 to 10 is just 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(720f, 10f, 10f)]
    [InlineData(-45f, 45f, 90f)]
    public void DeltaAngle_is_the_short_way_round(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// The length itself is excluded, so 4 with length 2 wraps to 0. Negative input wraps upwards:
    /// -0.5 becomes 1.5, where the % operator would give -0.5.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(0f, 3f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(t, length), 1e-5f);

    /// <summary>
    /// The period is twice the length. With length 2, 3 is one past the top and comes back to 1,
    /// while 5.5 is 1.5 into the second period. Both ends are reached.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.PingPong(t, length), 1e-5f);

    /// <summary>
    /// The result is a plus part of the short turn and is not wrapped: from 350 to 10 the turn is
    /// +20, so halfway is 360 and not 0. A t of 2 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngle_goes_the_short_way_and_clamps(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathUtil.LerpAngle(a, b, t), 1e-4f);

    /// <summary>
    /// A step longer than the remaining turn returns the target as given: from 350 with step 30 the
    /// result is 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 340f, 5f, 5f)]
    public void MoveTowardsAngle_steps_the_short_way_and_stops_at_target(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowardsAngle(current, target, step), 1e-4f);

    [Fact]
    public void Scalar_helpers_clamp_and_guard_edge_cases()
    {
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathUtil.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, MathUtil.InverseLerp(2f, 6f, 3f));
        // Equal ends would divide zero by zero, so the helper answers 0 instead.
        Assert.Equal(0f, MathUtil.InverseLerp(5f, 5f, 5f));
        Assert.Equal(1f, MathUtil.InverseLerp(2f, 6f, 9f));
        Assert.Equal(3, MathUtil.Clamp(7, 0, 3));
        Assert.Equal(4f, MathUtil.MoveTowards(3f, 10f, 1f));
        Assert.Equal(10f, MathUtil.MoveTowards(9.5f, 10f, 1f));
        // Zero counts as positive here, unlike MathF.Sign, which returns 0 for it.
        Assert.Equal(1f, MathUtil.Sign(0f));
        Assert.Equal(-1f, MathUtil.Sign(-0.1f));
        Assert.True(MathUtil.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathUtil.Approximately(1f, 1.0001f));
    }

    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(10f, -5f, 0.1f)]
    [InlineData(0f, 1f, 2f)]
    public void SmoothDamp_converges_without_overshoot(float start, float target, float smoothTime)
    {
        float current = start, velocity = 0f, previous = start;
        // Multiplying by +1 or -1 lets the same two inequalities serve rising and falling motion.
        // For 10 to -5 it is -1, so a falling step gives a positive product.
        float direction = MathF.Sign(target - start);

        // 1200 frames of 1/60 s make 20 s, ten times the longest smooth time in the table, which
        // leaves time to settle within the final tolerance.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            current = MathUtil.SmoothDamp(current, target, ref velocity, smoothTime, MathUtil.Infinity, 1f / 60f);
            Assert.True((current - previous) * direction >= 0f, $"moved backwards at frame {frame}");
            Assert.True((target - current) * direction >= 0f, $"overshot at frame {frame}: {current}");
            previous = current;
        }

        Assert.Equal(target, current, 1e-3f);
    }

    // Values of the usual engines' scalar formula, its overshoot clamp included.
    [Theory]
    [InlineData(0f, 0f, -2f, 0.3f, float.PositiveInfinity, 0.02f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0.3f, float.PositiveInfinity, 0.02f, 0.0350133f, 1.517242f)]
    [InlineData(0f, 10f, 0f, 0.3f, float.PositiveInfinity, 0.02f, 0.0795709f, 7.780729f)]
    [InlineData(0f, 10f, 0f, 0.3f, 5f, 0.1f, 0.2177052f, 3.419453f)]
    [InlineData(9.99f, 10f, 5f, 0.3f, float.PositiveInfinity, 0.1f, 10f, 0f)]
    [InlineData(3f, 10f, 4f, 0.3f, float.PositiveInfinity, 0f, 3f, 4f)]
    public void SmoothDamp_matches_the_scalar_formula(float current, float target, float velocity, float smoothTime, float maxSpeed, float deltaTime, float expected, float expectedVelocity)
    {
        // The velocity argument is overwritten with the new velocity, which is checked below. From
        // 9.99 at speed 5 the step would pass 10, so it ends on 10 with velocity 0. A zero time
        // step leaves 3 and 4 untouched.
        var output = MathUtil.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);

        Assert.Equal(expected, output, 1e-4f);
        Assert.Equal(expectedVelocity, velocity, 1e-3f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void SmoothDamp_respects_max_speed(float deltaTime)
    {
        const float maxSpeed = 2f;
        float current = 0f, velocity = 0f;

        for (int frame = 0; frame < 100; frame++)
        {
            float next = MathUtil.SmoothDamp(current, 100f, ref velocity, 0.5f, maxSpeed, deltaTime);
            // The speed is taken from the distance really covered, not from the returned velocity.
            // The factor 1.001 leaves room for float rounding.
            Assert.True((next - current) / deltaTime <= maxSpeed * 1.001f, $"speed {(next - current) / deltaTime} at frame {frame}");
            current = next;
        }

        // A value that stood still would pass the speed check as well, so at least half the
        // distance possible at full speed is required: over 10 of 20 units for the 0.1 s step.
        Assert.True(current > 0.5f * maxSpeed * 100 * deltaTime, "barely moved");
    }

    [Fact]
    public void SmoothDampAngle_takes_the_short_way_round()
    {
        float angle = 350f, velocity = 0f;

        angle = MathUtil.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, MathUtil.Infinity, 0.05f);

        // The target is treated as 370, so the angle climbs past 350 without wrapping. Going the
        // long way would lower it and make the velocity negative.
        Assert.InRange(angle, 350.01f, 370f);
        Assert.True(velocity > 0f);
    }
}
