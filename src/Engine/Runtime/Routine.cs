/*
 * Advance moves the top enumerator, pops it when it ends and hands what it yields to Suspend,
 * which records a wait or pushes a nested enumerator. RoutineScheduler polls IsReady at each stage
 * and calls Advance again once the wait is over. The stack is non-empty as long as the routine is
 * not finished.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a stack of enumerators (a yielded IEnumerator runs nested, at once) and what the top one waits for.
/// Yield it from another routine to wait until it ends.
/// </summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Behaviour? owner;
    internal readonly IEnumerator? origin;
    readonly List<IEnumerator> stack = [];
    RoutineWait wait;
    object? waitingOn;
    /// <summary>
    /// Due time on the scaled or the real clock, whichever the current wait names.
    /// </summary>
    double until;
    int frame;
    long stamp;

    internal Routine(Behaviour? owner, IEnumerator? origin)
    {
        this.owner = owner;
        this.origin = origin;
        // Without an origin the routine is born finished, so a routine that yields it goes on at
        // once.
        if (origin is null)
            finished = true;
        else
            stack.Add(origin);
    }

    internal bool finished { get; private set; }

    internal void Stop()
    {
        finished = true;
        stack.Clear();
        owner?.routines?.Remove(this);
    }

    /// <summary>
    /// Stage waits compare stamps: a routine suspended in run 7 is ready from run 8, even within
    /// the same frame. The other waits need a later frame, so a zero-second wait begun in frame 10
    /// resumes in frame 11 at the earliest.
    /// </summary>
    internal bool IsReady(RoutineStage stage, long stageStamp) => stage switch
    {
        RoutineStage.FixedStep => wait == RoutineWait.FixedUpdate && stamp < stageStamp,
        RoutineStage.EndOfFrame => wait == RoutineWait.EndOfFrame && stamp < stageStamp,
        _ => Time.frameCount > frame && wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.ScaledTime => Time.timeExact + Time.DueTolerance >= until,
            RoutineWait.RealTime => Time.realtimeExact + Time.DueTolerance >= until,
            RoutineWait.Operation => ((AsyncOperation)waitingOn!).isDone,
            RoutineWait.Task => ((Task)waitingOn!).IsCompleted,
            RoutineWait.Routine => ((Routine)waitingOn!).finished,
            _ => false,
        },
    };

    /// <summary>Runs the routine until it waits for something or ends; an exception is logged and ends it.</summary>
    internal void Advance(long stageStamp)
    {
        while (!finished)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Stop();
                return;
            }
            // The enumerator's own code may have stopped this routine, which emptied the stack;
            // going on would pop from an empty list.
            if (finished)
                return;
            if (!moved)
            {
                // When a nested enumerator ends, its parent goes on within this same call; only
                // the end of the outermost one ends the routine.
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                    Stop();
                continue;
            }
            if (Suspend(top.Current, stageStamp))
                return;
        }
    }

    bool Suspend(object? yielded, long stageStamp)
    {
        frame = Time.frameCount;
        stamp = stageStamp;
        waitingOn = yielded;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                wait = RoutineWait.ScaledTime;
                until = Time.timeExact + seconds.seconds;
                return true;
            case WaitForSecondsRealtime realtime:
                wait = RoutineWait.RealTime;
                until = Time.realtimeExact + realtime.waitTime;
                return true;
            case WaitForEndOfFrame:
                wait = RoutineWait.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                wait = RoutineWait.FixedUpdate;
                return true;
            case AsyncOperation:
                wait = RoutineWait.Operation;
                return true;
            case Task:
                wait = RoutineWait.Task;
                return true;
            // Waiting on a finished routine does not suspend, so Advance moves straight on.
            case Routine other:
                wait = RoutineWait.Routine;
                return !other.finished;
            // A CustomYieldInstruction lands here too: while keepWaiting is true its null Current
            // falls to the default case, which checks it again next frame.
            case IEnumerator nested:
                stack.Add(nested);
                return false;
            default:
                wait = RoutineWait.NextFrame;
                return true;
        }
    }
}
