/*
 * Checks in which frame, and at which point of it, a routine goes on after each kind of yield, and
 * what stops it. A test starts routines on a Runner, often clears the log with Take, moves on with
 * Ticks or Runtime.Tick, then looks for entries such as "r.after@2", whose number is the frame
 * count at the moment of resuming. StartRoutine itself runs a routine up to its first yield, so
 * one started before any tick begins at frame 0.
 */
using System.Collections;
using Engine.SceneManagement;
using Engine.Tests.Objects;

namespace Engine.Tests.FrameLoop;

public class RoutineTests : EngineTest
{
    /// <summary>Logs routine steps beside its own callbacks, so tests can see where in the frame a routine resumes.</summary>
    public sealed class Runner : Recorder
    {
        public void Note(string text) => Write(text);
    }

    static Runner Make(string name = "r") => new GameObject(name).AddComponent<Runner>();

    static IEnumerator Yielding(Runner r, object? instruction)
    {
        r.Note("before");
        yield return instruction;
        r.Note($"after@{Time.frameCount}");
    }

    /// <summary>
    /// The last column is the frame in which a routine started in the Update of frame 1 goes on, at
    /// 0.01 s a frame: a wait of 0.05 s ends in frame 6. A completed task still costs one frame, an
    /// enumerator that ends at once costs none.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> Waits => new()
    {
        { "null", () => null, 2 },
        { "seconds", () => new WaitForSeconds(0.05f), 6 },
        { "realtime", () => new WaitForSecondsRealtime(0.03f), 4 },
        { "until", () => new WaitUntil(() => Time.frameCount >= 4), 4 },
        { "while", () => new WaitWhile(() => Time.frameCount < 3), 3 },
        { "done task", () => Task.CompletedTask, 2 },
        { "finished routine", () => Finished(), 1 },
    };

    static IEnumerator Finished()
    {
        yield break;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachYieldResumesInTheRightFrame(string kind, Func<object?> instruction, int frame)
    {
        var r = Make();
        r.onUpdate = () =>
        {
            r.StartRoutine(Yielding(r, instruction()));
            // Without this a new routine would start in each frame, and its entries could satisfy
            // the check for the wrong frame.
            r.onUpdate = null;
        };
        Ticks(7);
        Assert.True(Log.Contains($"r.after@{frame}"), $"{kind}: {string.Join(", ", Log)}");
    }

    [Fact]
    public void RoutinesResumeAtTheirPointInTheFrame()
    {
        var r = Make();
        Runtime.Tick(0.01f);
        r.StartRoutine(Yielding(r, null));
        r.StartRoutine(Yielding(r, new WaitForEndOfFrame()));
        r.StartRoutine(Yielding(r, new WaitForFixedUpdate()));
        // Clears the "before" entries and frame 1, so the next tick is seen alone. The three
        // "after@2" entries read the same; only their place between the callbacks tells which wait
        // each belongs to.
        Take();

        Runtime.Tick(0.02f);

        Assert.Equal(["r.FixedUpdate", "r.after@2", "r.Update", "r.after@2", "r.LateUpdate", "r.after@2"], Take(includeFixed: true));
    }

    [Fact]
    public void NestedEnumeratorsAndRoutinesAreWaitedFor()
    {
        var r = Make();
        IEnumerator Inner(string tag)
        {
            yield return null;
            r.Note($"{tag}@{Time.frameCount}");
        }
        IEnumerator Outer()
        {
            yield return Inner("nested");
            yield return r.StartRoutine(Inner("routine"));
            r.Note($"outer@{Time.frameCount}");
        }
        // Inner("nested") ends in frame 1 and Outer goes on within that frame, so the inner
        // routine starts there and ends in frame 2. Outer resumes from waiting on that routine in
        // frame 3.
        r.StartRoutine(Outer());
        Take();
        Ticks(4);
        Assert.Equal(["r.nested@1", "r.routine@2", "r.outer@3"], Log.Where(e => e.Contains('@')));
    }

    [Fact]
    public void AnAsyncOperationIsWaitedFor()
    {
        SceneManager.Register(0, "Next", _ => { });
        var r = Make();
        // Loading "Next" would otherwise destroy the runner, and its waiting routine with it.
        EngineObject.DontDestroyOnLoad(r);
        var operation = SceneManager.LoadSceneAsync("Next")!;
        r.StartRoutine(Yielding(r, operation));
        Ticks(3);
        Assert.Contains("r.after@2", Log);
    }

    [Fact]
    public void DeactivatingOrDestroyingStopsRoutinesButDisablingDoesNot()
    {
        var r = Make();
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        // One step at the start and one in each of two ticks make 3, although the component is
        // disabled.
        r.StartRoutine(Count());
        r.enabled = false;
        Ticks(2);
        Assert.Equal(3, steps);

        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        Ticks(2);
        Assert.Equal(3, steps);

        // The start makes step 4 and the first tick step 5, since Destroy only takes effect at the
        // end of that frame.
        r.StartRoutine(Count());
        EngineObject.Destroy(r);
        Ticks(3);
        Assert.Equal(5, steps);
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        var r = Make();
        r.StartRoutine(Yielding(r, new WaitForSeconds(0.02f)));
        r.StartRoutine(Yielding(r, new WaitForSecondsRealtime(0.02f)));
        Time.timeScale = 0f;
        Take();

        Ticks(5);
        Assert.Equal(["r.after@2"], Log.Where(e => e.Contains('@')));
        Assert.Equal(0f, Time.time);
        Assert.Equal(0.05f, Time.unscaledTime, 5);

        Time.timeScale = 1f;
        // Scaled time has stood at 0 for five frames, so the 0.02 s wait runs through frames 6 and
        // 7.
        Ticks(2);
        Assert.Equal(["r.after@2", "r.after@7"], Log.Where(e => e.Contains('@')));
    }

    [Fact]
    public void StopRoutineStopsOnlyThatRoutine()
    {
        var r = Make();
        var a = r.StartRoutine(Yielding(r, null));
        var b = Yielding(r, null);
        r.StartRoutine(b);
        var c = r.StartRoutine(Yielding(r, null));
        // A routine can be stopped by the handle StartRoutine returned or by the enumerator it was
        // given; both ways are used here, and only the third routine may log.
        r.StopRoutine(a);
        r.StopRoutine(b);
        Take();
        Ticks(2);
        Assert.Single(Log, e => e.Contains('@'));
        Assert.NotNull(c);
    }
}
