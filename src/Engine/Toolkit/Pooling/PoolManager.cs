/*
 * Looks up live pools by name through a static table. A SpawnPool enters itself from OnEnable,
 * replacing any pool of the same name, and leaves from OnDestroy, while a runtime reset empties
 * the table.
 */
namespace Engine.Toolkit.Pooling;

/// <summary>The live spawn pools by name.</summary>
public static class PoolManager
{
    static readonly Dictionary<string, SpawnPool> Pools = [];
    static bool _hooked;

    /// <summary>Makes a new object carrying a pool of that name (in the active scene).</summary>
    public static SpawnPool Create(string poolName)
    {
        var owner = new GameObject(poolName);
        return owner.AddComponent<SpawnPool>();
    }

    public static bool Exists(string poolName) => Get(poolName) is not null;

    public static SpawnPool? Get(string poolName) =>
        Pools.TryGetValue(poolName, out var pool) && pool.Exists() ? pool : null;

    internal static void Register(SpawnPool pool)
    {
        EnsureResetHook();
        Pools[pool.poolName] = pool;
    }

    internal static void Unregister(SpawnPool pool)
    {
        // A newer pool may hold the name by now, so only this pool's own entry goes; otherwise the
        // newer one would be lost to Get.
        if (Pools.TryGetValue(pool.poolName, out var held) && ReferenceEquals(held, pool))
            Pools.Remove(pool.poolName);
    }

    static void EnsureResetHook()
    {
        if (_hooked)
            return;
        _hooked = true;
        Runtime.ResetCallbacks += Pools.Clear;
    }
}
