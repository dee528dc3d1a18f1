namespace Engine.Toolkit.Pooling;

/// <summary>The instances of one template in a <see cref="SpawnPool"/>, with its preload and limit settings.</summary>
public sealed class PrefabPool(Transform template)
{
    internal readonly List<Transform> Spawned = [];
    internal readonly Stack<Transform> Despawned = new();
    internal int Created;

    public Transform Template { get; } = template;
    public string Name => Template.name;

    /// <summary>Instances made when the pool is added.</summary>
    public int PreloadAmount { get; set; } = 1;

    /// <summary>When set, at most <see cref="LimitAmount"/> instances exist.</summary>
    public bool LimitInstances { get; set; }
    public int LimitAmount { get; set; } = 100;

    /// <summary>At the limit, the oldest spawned instance is despawned and handed out again instead of none.</summary>
    public bool LimitFifo { get; set; }

    public int SpawnedCount => Spawned.Count;
    public int TotalCount => Spawned.Count + Despawned.Count;
}
