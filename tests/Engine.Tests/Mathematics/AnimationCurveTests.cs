/*
 * Checks curve evaluation against values worked out by hand: the ready-made shapes, Hermite
 * segments between keys, wrapping outside the key range, and editing of keys. Each test builds its
 * own curve and samples it with Evaluate. Comparisons without a tolerance mark places where the
 * exact key value must come back.
 */
namespace Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    /// <summary>
    /// The slope is (6 - 2) / (3 - 1) = 2, so time 1.5 gives 2 + 0.5 * 2 = 3. Times 0 and 5 lie
    /// outside the keys and hold the end values 2 and 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 6f)]
    [InlineData(0f, 2f)]
    [InlineData(5f, 6f)]
    public void Linear_is_a_straight_line_clamped_outside(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(1f, 2f, 3f, 6f).Evaluate(time), 1e-5f);

    /// <summary>
    /// Expected values follow 3t² - 2t³; at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void EaseInOut_is_the_smooth_step(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 1e-5f);

    [Fact]
    public void Hermite_segments_pass_through_keys_and_follow_tangents()
    {
        // The keys are passed as 2, 0, 4 on purpose: the constructor has to sort them before
        // segments can be evaluated.
        var curve = new AnimationCurve(new Keyframe(2f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 4f), new Keyframe(4f, 0f, 0f, 0f));

        Assert.Equal(new[] { 0f, 2f, 4f }, curve.keys.Select(key => key.time));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(2f));
        Assert.Equal(0f, curve.Evaluate(4f));
        // s = 0.5 with m0 = 4 * 2, m1 = 0: 0.5 * v1 + 0.125 * m0.
        Assert.Equal(1.5f, curve.Evaluate(1f), 1e-5f);
        Assert.Equal(0.5f, curve.Evaluate(3f), 1e-5f);
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    /// <summary>
    /// With keys at 0 and 1, time 1.25 loops to 0.25 but ping-pongs to 2 - 1.25 = 0.75. Negative
    /// times go through preWrapMode and times past 1 through postWrapMode, so both are set.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 1.25f, 1f)]
    [InlineData(WrapMode.Clamp, -0.5f, 0f)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(WrapMode.Loop, 3.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, -0.25f, 0.25f)]
    public void Wrap_modes_apply_outside_the_keys(WrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;

        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void AddKey_keeps_order_refuses_duplicate_times_and_gives_smooth_tangents()
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);

        Assert.Equal(1, curve.AddKey(1f, 1f));
        // A refused key returns -1 and leaves the old value 1 in place; the samples at 0.5 and 1.5
        // would be off if 7 had replaced it.
        Assert.Equal(-1, curve.AddKey(1f, 7f));
        Assert.Equal(3, curve.AddKey(new Keyframe(3f, 2f)));

        Assert.Equal(4, curve.length);
        // The slope through the neighbours (0, 0) and (2, 2) is 1, which keeps the curve on the
        // straight line.
        Assert.Equal(1f, curve[1].inTangent);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 1e-5f);
        Assert.Equal(1.5f, curve.Evaluate(1.5f), 1e-5f);
    }

    [Fact]
    public void Keys_are_a_copy_and_degenerate_curves_are_flat()
    {
        AnimationCurve curve = AnimationCurve.Constant(0f, 5f, 3f);
        Keyframe[] keys = curve.keys;
        keys[0].value = 100f;

        Assert.Equal(3f, curve.Evaluate(2.5f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        // Both keys fall on time 1, so there is no span to interpolate over and the first value,
        // 4, holds everywhere.
        Assert.Equal(4f, AnimationCurve.Linear(1f, 4f, 1f, 9f).Evaluate(10f));
    }
}
