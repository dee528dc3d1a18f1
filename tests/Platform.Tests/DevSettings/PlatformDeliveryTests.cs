/*
 * Checks the queue through which simulated services deliver their answers: callbacks run on the
 * main thread while frames are ticked, not inside the call that queued them.
 */
using Engine;
using Platform.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.DevSettings;

[Collection(RoomsCollection.Name)]
public sealed class PlatformDeliveryTests : PlatformTestBed
{
    [Fact]
    public void AnswersRunOnTheMainThreadInALaterFrameAfterTheirDelay()
    {
        var ranAt = new List<(float time, bool main)>();
        PlatformDelivery.After(0f, () => ranAt.Add((Time.realtimeSinceStartup, MainThread.IsMainThread)));
        PlatformDelivery.After(0.5f, () => ranAt.Add((Time.realtimeSinceStartup, MainThread.IsMainThread)));
        Assert.Empty(ranAt);

        Tick();
        Assert.Single(ranAt);
        Wait(0.5f);

        Assert.Equal(2, ranAt.Count);
        Assert.True(ranAt[1].time >= 0.5f);
        Assert.All(ranAt, answer => Assert.True(answer.main));
    }

    [Fact]
    public void FramesWaitingForAnAnswerOrWithNoneAllocateNothing()
    {
        var ran = false;
        PlatformDelivery.After(10f, () => ran = true);
        // These first frames let one-time allocations happen before measuring. In all 110 frames
        // pass, or 2.2 s, so the 10 s answer is still pending at the end.
        Tick(10);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Tick(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(ran);
        Assert.Equal(1, PlatformDelivery.PendingCount);
    }

    [Fact]
    public async Task AnAnswerQueuedFromAnotherThreadRunsOnTheMainThread()
    {
        var onMain = false;
        await Task.Run(() => PlatformDelivery.After(0f, () => onMain = MainThread.IsMainThread));

        // Pump fails the test if the flag is not set within 500 frames, so this covers both that
        // the answer arrives and that it runs on the main thread.
        Pump(() => onMain);
    }

    [Fact]
    public void AThrowingAnswerIsLoggedAndTheOthersStillRun()
    {
        var ran = false;
        // The throwing answer is queued first, so the second one runs only if the exception is
        // caught for each answer separately.
        PlatformDelivery.After(0f, () => throw new InvalidOperationException("boom"));
        PlatformDelivery.After(0f, () => ran = true);

        Tick(2);

        Assert.True(ran);
        Assert.Contains(Errors, error => error.Contains("boom"));
    }
}
