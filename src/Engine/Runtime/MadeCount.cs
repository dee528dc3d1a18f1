namespace Engine;

/// <summary>
/// How many objects of one kind the current world made and still holds, for lists that take room for each as it is
/// made: pooled copies are made at load and switched on mid-fight, and a list growing then would allocate in the fight.
/// A reset starts a new world, and an object made in an older one no longer counts when it goes.
/// </summary>
internal sealed class MadeCount
{
    int world;

    public int count { get; private set; }

    /// <summary>Counts one more object; returns the world it was made in, to hand back to <see cref="Gone"/>.</summary>
    public int Made()
    {
        count++;
        return world;
    }

    /// <summary>Counts one object out; false when it was made in an older world and so no longer counted.</summary>
    public bool Gone(int madeIn)
    {
        if (madeIn != world)
            return false;
        count--;
        return true;
    }

    public void Reset()
    {
        count = 0;
        world++;
    }
}
