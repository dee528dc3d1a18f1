/*
 * Tests how SlowMotion scales the engine's global timing and restores it, with a fixed factor and
 * with one that keeps sinking.
 */
using Engine;

namespace Game.Tests.Effects;

public class SlowMotionTests
{
    [Fact]
    public void Half_speed_for_a_second_lasts_thirty_frames_at_a_thirtieth_of_a_second_step_then_timing_comes_back()
    {
        using var scene = new EffectsScene();
        Time.fixedDeltaTime = 1f / 30f;
        Time.maximumDeltaTime = 0.25f;
        var slow = new GameObject("Slow Motion").AddComponent<SlowMotion>();
        EffectsScene.Run(1);

        slow.SetSlowMotion(1f, 0.5f, false);
        var spendingFrames = 0;
        while (slow.Duration > 0f && spendingFrames < 100)
        {
            // The factor applies to all three values: 1/30 * 0.5 = 1/60 and 0.25 * 0.5 = 0.125.
            Assert.Equal((0.5f, 1f / 60f, 0.125f), (Time.timeScale, Time.fixedDeltaTime, Time.maximumDeltaTime));
            EffectsScene.Run(1);
            spendingFrames++;
        }
        Assert.Equal(30, spendingFrames);
        // Duration has run out after 30 frames, 1/30 s per frame, but the old timing returns one
        // frame later.
        Assert.Equal(0.5f, Time.timeScale);
        EffectsScene.Run(1);

        Assert.Equal((1f, 1f / 30f, 0.25f), (Time.timeScale, Time.fixedDeltaTime, Time.maximumDeltaTime));
    }

    [Fact]
    public void A_variable_slow_motion_keeps_sinking_but_not_below_a_fifth()
    {
        using var scene = new EffectsScene();
        var slow = new GameObject("Slow Motion").AddComponent<SlowMotion>();
        EffectsScene.Run(1);

        slow.SetSlowMotion(100f, 0.3f, true);
        EffectsScene.Run(5);
        // The upper bound lies just below the starting 0.3, so the scale must already have dropped
        // within five frames.
        Assert.InRange(Time.timeScale, 0.2f, 0.2999f);
        EffectsScene.RunFor(60f);

        Assert.Equal(0.2f, Time.timeScale);
        Assert.Equal(0.02f * 0.2f, Time.fixedDeltaTime, 6);
    }
}
