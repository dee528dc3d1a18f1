/*
 * Feeds made-up frame times to FrameTimeProfileChoice and follows it from the most demanding
 * profile downwards until it settles. The test keeps its own step and frame count beside the
 * choice's, and compares the two after every frame.
 */
namespace Game.Tests.Core.Graphics;

public class FrameTimeProfileChoiceTests
{
    static readonly GraphicProfile[] Profiles =
        [new() { ID = 1, ProfileName = "High" }, new() { ID = 2, ProfileName = "Medium" }, new() { ID = 3, ProfileName = "Low" }];

    // Milliseconds a frame at each profile once warmed up (the first frames at every profile take 200 ms, as loading
    // and shader compiles do); every hitchEvery-th frame takes 50 ms. Null: still judging.
    [Theory]
    [InlineData(10f, 10f, 10f, 0, "High")]
    [InlineData(16f, 10f, 10f, 3, "High")]
    [InlineData(40f, 14f, 10f, 0, "Medium")]
    [InlineData(40f, 30f, 20f, 0, "Low")]
    [InlineData(0f, 0f, 0f, 0, null)]
    public void The_profile_steps_down_until_the_median_frame_fits_sixty_a_second(float highMs, float mediumMs, float lowMs, int hitchEvery, string? settled)
    {
        // A hitch on every third frame leaves the median at 16 ms, under the 16.67 ms of sixty a
        // second, so High stays. Low is accepted even at 20 ms, as nothing cheaper follows.
        var milliseconds = new[] { highMs, mediumMs, lowMs };
        var choice = new FrameTimeProfileChoice(Profiles, 0);
        var step = 0;
        var frame = 0;
        // The limit of 2,000 frames ends the row of zero-length frames, which never settles.
        for (var i = 0; i < 2_000 && !choice.settled; i++, frame++)
        {
            var seconds = milliseconds[step] <= 0f ? 0f
                : frame < FrameTimeProfileChoice.WarmUpFrames ? 0.2f
                : hitchEvery > 0 && frame % hitchEvery == 0 ? 0.05f
                : milliseconds[step] / 1000f;
            // The loop's increment turns -1 into 0, so the new profile starts with its own
            // warm-up.
            if (choice.Add(seconds))
                (step, frame) = (step + 1, -1);
            Assert.Equal(Profiles[step], choice.profile);
        }

        Assert.Equal(settled, choice.settled ? choice.profile.ProfileName : null);
    }

    [Fact]
    public void At_the_cheapest_profile_there_is_nothing_left_to_judge()
    {
        // Index 2 is the last profile, so the choice is settled from the start and even a
        // one-second frame changes nothing.
        var choice = new FrameTimeProfileChoice(Profiles, 2);

        Assert.True(choice.settled && choice.cheapest);
        Assert.False(choice.Add(1f));
        Assert.Equal("Low", choice.profile.ProfileName);
    }
}
