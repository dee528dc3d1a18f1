using System.Collections;
using System.Numerics;
using Engine.SceneManagement;

namespace Engine.Toolkit.Pooling;

/// <summary>
/// A named group of template pools; instances live under this object. Spawning activates an instance and
/// broadcasts "OnSpawned" to it; despawning broadcasts "OnDespawned", deactivates it and keeps it for reuse.
/// </summary>
public class SpawnPool : Behaviour
{
    const string SpawnedMessage = "OnSpawned";
    const string DespawnedMessage = "OnDespawned";

    readonly Dictionary<string, PrefabPool> _prefabPools = [];
    readonly Dictionary<Transform, (PrefabPool Pool, int Serial)> _owners = [];
    int _serial;

    public string poolName { get; set; } = string.Empty;

    public IReadOnlyCollection<PrefabPool> PrefabPools => _prefabPools.Values;

    public bool ContainsPrefabPool(string templateName) => _prefabPools.ContainsKey(templateName);

    public PrefabPool? GetPrefabPool(string templateName) => _prefabPools.GetValueOrDefault(templateName);

    /// <summary>The first template pool whose name matches under <paramref name="comparison"/>, or none.</summary>
    public PrefabPool? FindPrefabPool(string templateName, StringComparison comparison)
    {
        foreach (var pool in _prefabPools.Values)
            if (string.Equals(pool.Name, templateName, comparison))
                return pool;
        return null;
    }

    /// <summary>Adds a template pool and makes its preloaded instances; false when one of that name exists.</summary>
    public bool CreatePrefabPool(PrefabPool prefabPool)
    {
        if (!_prefabPools.TryAdd(prefabPool.Name, prefabPool))
            return false;
        var preload = prefabPool.LimitInstances ? Math.Min(prefabPool.PreloadAmount, prefabPool.LimitAmount) : prefabPool.PreloadAmount;
        for (var i = 0; i < preload; i++)
            prefabPool.Despawned.Push(MakeInstance(prefabPool));
        // Room for every preloaded copy to be out at once, so that the first spawns of a fight grow no table.
        prefabPool.Spawned.EnsureCapacity(preload);
        _owners.EnsureCapacity(_prefabPools.Values.Sum(pool => pool.TotalCount));
        return true;
    }

    public Transform? Spawn(string templateName) => Spawn(templateName, null, null, null);

    public Transform? Spawn(string templateName, Vector3 position, Quaternion rotation) => Spawn(templateName, position, rotation, null);

    public Transform? Spawn(string templateName, Vector3 position, Quaternion rotation, Transform? parent) =>
        Spawn(templateName, (Vector3?)position, rotation, parent);

    /// <summary>
    /// Hands out a despawned instance, or a new one while under the limit, or (with FIFO) the oldest spawned one;
    /// none when the template has no pool here or the limit is reached.
    /// </summary>
    public Transform? Spawn(string templateName, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!_prefabPools.TryGetValue(templateName, out var prefabPool))
        {
            Debug.LogError($"SpawnPool {poolName}: no template named '{templateName}'");
            return null;
        }
        // Instances destroyed by others (with a scene they were parented into) are forgotten.
        while (prefabPool.Despawned.Count > 0 && !prefabPool.Despawned.Peek().Exists())
            _owners.Remove(prefabPool.Despawned.Pop());
        prefabPool.Spawned.RemoveAll(t => !t.Exists());
        Transform instance;
        if (prefabPool.Despawned.Count > 0)
            instance = prefabPool.Despawned.Pop();
        else if (!prefabPool.LimitInstances || prefabPool.TotalCount < prefabPool.LimitAmount)
            instance = MakeInstance(prefabPool);
        else if (prefabPool.LimitFifo && prefabPool.Spawned.Count > 0)
        {
            instance = prefabPool.Spawned[0];
            Despawn(instance);
            prefabPool.Despawned.Pop();
        }
        else
            return null;

        instance.SetParent(parent ?? transform, worldPositionStays: false);
        if (position is { } p)
            instance.position = p;
        if (rotation is { } r)
            instance.rotation = r;
        prefabPool.Spawned.Add(instance);
        _owners[instance] = (prefabPool, ++_serial);
        instance.gameObject.SetActive(true);
        instance.gameObject.BroadcastMessage(SpawnedMessage, this, requireReceiver: false);
        return instance;
    }

    public bool IsSpawned(Transform? instance) =>
        instance.Exists() && _owners.TryGetValue(instance, out var owner) && owner.Pool.Spawned.Contains(instance);

    /// <summary>Returns a spawned instance to its pool; an instance this pool did not spawn is logged and left alone.</summary>
    public void Despawn(Transform instance)
    {
        if (!IsSpawned(instance))
        {
            Debug.LogWarning($"SpawnPool {poolName}: {instance.name} is not spawned by this pool");
            return;
        }
        var prefabPool = _owners[instance].Pool;
        prefabPool.Spawned.Remove(instance);
        instance.gameObject.BroadcastMessage(DespawnedMessage, this, requireReceiver: false);
        instance.gameObject.SetActive(false);
        instance.SetParent(transform, worldPositionStays: false);
        prefabPool.Despawned.Push(instance);
    }

    /// <summary>Despawns after a delay in game time, unless the instance was despawned (or spawned anew) meanwhile.</summary>
    public void Despawn(Transform instance, float seconds)
    {
        if (!IsSpawned(instance))
            return;
        StartRoutine(DespawnLater(instance, _owners[instance].Serial, seconds));
    }

    public void DespawnAll()
    {
        foreach (var prefabPool in _prefabPools.Values)
        {
            prefabPool.Spawned.RemoveAll(t => !t.Exists());
            for (var i = prefabPool.Spawned.Count - 1; i >= 0; i--)
                Despawn(prefabPool.Spawned[i]);
        }
    }

    IEnumerator DespawnLater(Transform instance, int serial, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (IsSpawned(instance) && _owners[instance].Serial == serial)
            Despawn(instance);
    }

    Transform MakeInstance(PrefabPool prefabPool)
    {
        var instance = Instantiate(prefabPool.Template, transform, worldPositionStays: false);
        instance.name = $"{prefabPool.Name}{++prefabPool.Created:000}";
        instance.gameObject.SetActive(false);
        foreach (var part in instance.GetComponentsInChildren<IPoolPrepared>(true))
            part.PrepareForPool();
        MessageDispatcher.PrepareBroadcast(instance.gameObject, SpawnedMessage, GetType());
        MessageDispatcher.PrepareBroadcast(instance.gameObject, DespawnedMessage, GetType());
        return instance;
    }

    protected override void Awake()
    {
        if (poolName.Length == 0)
            poolName = gameObject.name;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnEnable() => PoolManager.Register(this);

    protected override void OnDestroy()
    {
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        PoolManager.Unregister(this);
    }

    void OnSceneUnloaded(Scene scene) => DespawnAll();
}
