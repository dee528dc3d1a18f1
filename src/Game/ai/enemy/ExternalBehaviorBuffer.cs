using Engine.Toolkit.BehaviorTrees;

/// <summary>A pool of prebuilt copies of one tree asset; each copy is either free or held by exactly one actor.</summary>
public class ExternalBehaviorBuffer
{
    public readonly Stack<ExternalBehavior> UnusedBehaviours = new();
    public readonly Dictionary<GameObject, ExternalBehavior> UsedBehaviours;

    public ExternalBehaviorBuffer(ExternalBehavior? externalBehavior, int count)
    {
        // Each copy is held by one actor at a time: with room for all of them, handing one out never grows the table.
        UsedBehaviours = new(externalBehavior is null ? 0 : count);
        if (externalBehavior is null)
            return;
        for (var i = 0; i < count; i++)
            UnusedBehaviours.Push(externalBehavior.Copy("tree " + i));
    }

    /// <summary>The actor's copy; else the copy returned last, or null when none is free.</summary>
    public ExternalBehavior? GetExternalBehavior(GameObject actor)
    {
        if (UsedBehaviours.TryGetValue(actor, out var held))
            return held;
        if (!UnusedBehaviours.TryPop(out var copy))
            return null;
        UsedBehaviours[actor] = copy;
        return copy;
    }

    public void ReleaseExternalBehavior(GameObject actor)
    {
        if (UsedBehaviours.Remove(actor, out var copy))
            UnusedBehaviours.Push(copy);
    }
}
