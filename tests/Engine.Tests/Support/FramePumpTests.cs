/*
 * Checks that FramePump runs frames until a condition holds or the budget runs out, and that it
 * remembers earlier waits for its failure message.
 */
namespace Engine.Tests.Support;

public class FramePumpTests
{
    /// <summary>
    /// The condition is tested before the first frame, so 0 needs none, and again after the last,
    /// so 10 fits a budget of 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void A_wait_runs_frames_only_until_its_condition_holds(int holdsAfter, int framesRun)
    {
        var frames = 0;
        var pump = new FramePump(() => frames++, 10);

        Assert.Equal(framesRun, pump.Until(() => frames >= holdsAfter, "the frames"));
        Assert.Equal(framesRun, frames);
    }

    [Fact]
    public void A_wait_that_runs_out_of_frames_names_it_and_what_came_before()
    {
        var frames = 0;
        var pump = new FramePump(() => frames++, 100);
        pump.Until(() => frames == 1, "the first frame");
        pump.Run(2, "a short while");

        var failure = Assert.Throws<TimeoutException>(() => pump.Until(() => false, "the door opens", frameBudget: 5, detail: () => "door: shut"));

        // One frame, then two, then the five of this call's own budget, which replaces the pump's
        // 100.
        Assert.Equal(8, frames);
        Assert.Equal("Waited for the door opens through all 5 frames, and it never happened. Before that the test waited for: "
            + "the first frame (1 frame); then a short while (2 frames).\ndoor: shut", failure.Message);
        Assert.Equal(["the first frame (1 frame)", "a short while (2 frames)"], pump.Story);
    }
}
