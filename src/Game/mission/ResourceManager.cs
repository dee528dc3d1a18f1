using Engine.Toolkit.Pooling;

/// <summary>The mission scene's registry; here, the object pools the mission's characters go into.</summary>
public class ResourceManager : Behaviour
{
    public static SpawnPool? Pool_Miscellaneous;
    public static SpawnPool? Pool_RagDolls;

    /// <summary>Takes the "Misc" and "RagDolls" pools from the pool manager where none is registered yet.</summary>
    public static void InitPool()
    {
        if (!Pool_Miscellaneous.Exists())
            Pool_Miscellaneous = PoolManager.Get("Misc");
        if (!Pool_RagDolls.Exists())
            Pool_RagDolls = PoolManager.Get("RagDolls");
    }

    /// <summary>
    /// Adds a template pool for <paramref name="originalObject"/> to <paramref name="sp"/>, reusing the oldest copy at
    /// the limit; nothing when there is no pool or it already holds a template of that name.
    /// </summary>
    public static void AddToPool(SpawnPool? sp, Transform originalObject, int preloadAmount, bool limit, int limitAmount)
    {
        if (!sp.Exists() || sp!.ContainsPrefabPool(originalObject.name))
            return;
        sp.CreatePrefabPool(new PrefabPool(originalObject)
        {
            PreloadAmount = preloadAmount,
            LimitInstances = limit,
            LimitAmount = limitAmount,
            LimitFifo = true,
        });
    }
}
