using Engine.Rendering;
using Engine.Toolkit.Pooling;

public partial class ResourceManager
{
    const string HpBarsPanelName = "HpBarsPanel";
    const long LargeScreenPixels = 1_000_500;

    public static Dictionary<Transform, Rigidbody?> CacheRigidBody = [];
    public static Dictionary<Transform, MoveTrail?> CacheTrail = [];
    public static Dictionary<Transform, ParticleSystem[]> CacheParticles = [];
    public static Dictionary<Transform, CustomDecal?> CacheDecal = [];
    public static Dictionary<Transform, HeadshotLabel?> CacheHeadshot = [];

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
        if (!sp.Exists() || sp.ContainsPrefabPool(originalObject.name))
            return;
        sp.CreatePrefabPool(new PrefabPool(originalObject)
        {
            PreloadAmount = preloadAmount,
            LimitInstances = limit,
            LimitAmount = limitAmount,
            LimitFifo = true,
        });
    }

    /// <summary>The same as <see cref="AddToPool"/>, limit and first-in-first-out reuse included.</summary>
    public static void AddToPoolNoLimit(SpawnPool? sp, Transform originalObject, int preloadAmount, bool limit, int limitAmount) =>
        AddToPool(sp, originalObject, preloadAmount, limit, limitAmount);

    /// <summary>A copy of the misc pool's template of that name; none, silently, without the pool or the template.</summary>
    public static Transform? SpawnMisc(string templateName) =>
        Pool_Miscellaneous.Exists() && Pool_Miscellaneous.ContainsPrefabPool(templateName) ? Pool_Miscellaneous.Spawn(templateName) : null;

    public static Rigidbody? GetRigidBodyFromCache(Transform key) => Cached(CacheRigidBody, key, static k => k.GetComponent<Rigidbody>());

    public static MoveTrail? GetTrailFromCache(Transform key) => Cached(CacheTrail, key, static k => k.GetComponent<MoveTrail>());

    public static CustomDecal? GetDecalFromCache(Transform key) => Cached(CacheDecal, key, static k => k.GetComponent<CustomDecal>());

    public static HeadshotLabel? GetHeadshotFromCache(Transform key) => Cached(CacheHeadshot, key, static k => k.GetComponent<HeadshotLabel>());

    public static ParticleSystem[] GetParticlesFromCache(Transform key) => Cached(CacheParticles, key, FindParticles);

    /// <summary>The health-bar parent, looked up when none is registered.</summary>
    public static GameObject? GetHpBarParent()
    {
        if (!HpParent.Exists())
            HpParent = GameObject.Find(HpBarsPanelName);
        return HpParent;
    }

    /// <summary>Hangs a health bar under the health-bar parent, keeping its world placement; large screens get scale 1.</summary>
    public static void SetParent(Transform trans)
    {
        var parent = GetHpBarParent();
        trans.SetParent(parent.Exists() ? parent.transform : null, true);
        if ((long)Screen.width * Screen.height > LargeScreenPixels)
            trans.localScale = Vector3.One;
        trans.rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Fills the component caches for everything under the "Misc" pool in one pass, on the mission's first frame, and
    /// readies its enemies' bars and the dressed player's room for its hits.
    /// </summary>
    public void LoadPoolChache()
    {
        RenewCaches();
        if (Pool_Miscellaneous.Exists())
        {
            foreach (var item in Pool_Miscellaneous.GetComponentsInChildren<Transform>(true))
            {
                CacheRigidBody[item] = item.GetComponent<Rigidbody>();
                CacheTrail[item] = item.GetComponent<MoveTrail>();
                CacheParticles[item] = ParticlesOf(item);
                CacheDecal[item] = item.GetComponent<CustomDecal>();
                CacheHeadshot[item] = item.GetComponent<HeadshotLabel>();
                if (item.GetComponent<HUDHealthbarEnemy>().Exists())
                    SetParent(item);
            }
            // After the bar templates have moved under the bar panel: each copy's bar is made from its moved template, as a spawn made it.
            foreach (var enemy in Pool_Miscellaneous.GetComponentsInChildren<EnemyAi_Container>(true))
                enemy.PrepareForPool();
        }
        // Room for every enemy of the scene, pooled or placed, to be alive at once: no spawn in a fight grows the list.
        AllCopsEnemyAiNew.EnsureCapacity(FindObjectsOfType<EnemyAi_Container>(true).Length);
        if (PlayerContainer.Exists() && PlayerContainer.PlayerControlSc.Exists())
            PlayerContainer.PlayerControlSc.HealthModel.ReserveRoomForHits();
        Cache = true;
    }

    static void RenewCaches()
    {
        CacheRigidBody = [];
        CacheTrail = [];
        CacheParticles = [];
        CacheDecal = [];
        CacheHeadshot = [];
    }

    static ParticleSystem[] ParticlesOf(Transform item) => item.GetComponentsInChildren<ParticleSystem>(true);

    // Made with the type: converted at the call, the delegate would be made at the first effect a fight plays.
    static readonly Func<Transform, ParticleSystem[]> FindParticles = ParticlesOf;

    static T Cached<T>(Dictionary<Transform, T> cache, Transform key, Func<Transform, T> find)
    {
        if (!cache.TryGetValue(key, out var value))
            cache[key] = value = find(key);
        return value;
    }
}
