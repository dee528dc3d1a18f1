/*
 * Start runs a routine up to its first wait and keeps it in a shared list; Run walks that list at
 * each stage and advances those whose wait is over. Finished routines stay listed until the
 * outermost Run ends.
 */
using System.Collections;

namespace Engine;

/// <summary>Resumes suspended routines after Update, after each fixed step and at the end of the frame.</summary>
internal static class RoutineScheduler
{
    static readonly List<Routine> Running = [];
    static long stageStamp;
    static int depth;

    public static Routine Start(Behaviour owner, IEnumerator? enumerator)
    {
        if (enumerator is null)
        {
            Debug.LogError($"StartRoutine on {owner.name}: the routine is null.");
            return new Routine(owner, null);
        }
        if (!owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Routine couldn't be started because the game object '{owner.name}' is inactive.");
            return new Routine(owner, null);
        }
        var routine = new Routine(owner, enumerator);
        (owner.routines ??= []).Add(routine);
        // Listed before its first Advance, so a routine that ends at once is already in
        // owner.routines for Stop to remove.
        Running.Add(routine);
        routine.Advance(stageStamp);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        if (owner.routines is not { Count: > 0 } routines)
            return;
        // Stop removes from the owner's list, so a copy is walked.
        foreach (var routine in routines.ToArray())
            routine.Stop();
    }

    public static void Run(RoutineStage stage)
    {
        var stamp = ++stageStamp;
        depth++;
        try
        {
            // Count is read anew each pass, so routines started meanwhile are visited too; their
            // stamp or frame keeps them from resuming in this run.
            for (var i = 0; i < Running.Count; i++)
            {
                var routine = Running[i];
                if (!routine.finished && routine.IsReady(stage, stamp))
                    routine.Advance(stamp);
            }
        }
        finally
        {
            depth--;
        }
        // A nested Run must not remove entries, as that would shift indices under the outer loop.
        if (depth == 0)
            Running.RemoveAll(static r => r.finished);
    }

    public static void Reset()
    {
        foreach (var routine in Running)
            routine.Stop();
        Running.Clear();
        stageStamp = 0;
        depth = 0;
    }
}
