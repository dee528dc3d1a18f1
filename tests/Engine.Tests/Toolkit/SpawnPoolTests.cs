/*
 * Checks how a SpawnPool hands out, takes back and limits copies of a template. The constructor
 * makes the pool and an unregistered template; a test registers it through CreatePrefabPool with
 * its own preload and limit, then spawns by the template's name. The two nested behaviours record
 * the messages that copies receive. Some tests also measure allocated bytes, so whatever allocates
 * only once has to happen before the first reading.
 */
using System.Numerics;
using Engine.Toolkit.Pooling;

namespace Engine.Tests.Toolkit;

public sealed class SpawnPoolTests : IDisposable
{
    readonly SpawnPool _pool;
    readonly Transform _template;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// pool and the template are made.
    /// </summary>
    readonly EngineSandbox engine = new();

    public SpawnPoolTests()
    {
        _pool = PoolManager.Create("Misc");
        _template = new GameObject("Spark", typeof(SpawnCounter)).transform;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Two copies are preloaded and three are asked for. Without a limit the pool grows to 3. With
    /// a limit of 2 the third call returns null, or with LimitFifo hands out the longest-spawned
    /// copy again, so first and third are the same object.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void SpawningPastThePreloadGrowsOrStopsAtTheLimit(bool limit, bool fifo, int expectedTotal)
    {
        _pool.CreatePrefabPool(new PrefabPool(_template) { PreloadAmount = 2, LimitInstances = limit, LimitAmount = 2, LimitFifo = fifo });

        var first = _pool.Spawn("Spark");
        var second = _pool.Spawn("Spark");
        var third = _pool.Spawn("Spark");

        Assert.Equal(expectedTotal, _pool.GetPrefabPool("Spark")!.TotalCount);
        if (!limit)
            Assert.True(_pool.IsSpawned(third));
        else if (fifo)
        {
            Assert.Same(first, third);
            Assert.True(_pool.IsSpawned(second));
        }
        else
            Assert.Null(third);
        Assert.True(PoolManager.Exists("Misc"));
    }

    [Fact]
    public void DespawnedObjectsAreReusedAndToldAgain()
    {
        _pool.CreatePrefabPool(new PrefabPool(_template) { PreloadAmount = 1 });

        var spark = _pool.Spawn("Spark", new Vector3(1, 2, 3), Quaternion.Identity)!;
        _pool.Despawn(spark);
        // Read now, because the next spawn returns the same object and switches it on again.
        var despawnedActive = spark.gameObject.activeSelf;
        var again = _pool.Spawn("Spark")!;

        var counter = again.GetComponent<SpawnCounter>()!;
        Assert.Same(spark, again);
        Assert.False(despawnedActive);
        Assert.True(again.gameObject.activeSelf);
        // Two spawns and one despawn were asked for, so these counts also show that preloading
        // sent neither message.
        Assert.Equal((2, 1), (counter.Spawned, counter.Despawned));
        Assert.Equal(1, _pool.GetPrefabPool("Spark")!.TotalCount);
    }

    [Fact]
    public void SpawningEveryPreloadedCopyOfSeveralTemplatesAllocatesNothing()
    {
        var smoke = new GameObject("Smoke", typeof(SpawnCounter)).transform;
        _pool.CreatePrefabPool(new PrefabPool(_template) { PreloadAmount = 8 });
        _pool.CreatePrefabPool(new PrefabPool(smoke) { PreloadAmount = 8 });
        // One round trip each first, so that only the pool's own tables are left to grow.
        _pool.Despawn(_pool.Spawn("Spark")!);
        _pool.Despawn(_pool.Spawn("Smoke")!);

        // The counter covers only the current thread, so work on other threads does not disturb
        // it. The loop takes 8 + 8 copies, exactly what was preloaded, so no new copy has to be
        // made.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 8; i++)
        {
            _pool.Spawn("Spark");
            _pool.Spawn("Smoke");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Summed after the measurement, since the query itself allocates.
        Assert.Equal(16, _pool.PrefabPools.Sum(pool => pool.SpawnedCount));
    }

    [Fact]
    public void AReceiverTypesFirstSpawnsAndDespawnsAllocateNothingAndHearTheirPool()
    {
        // A receiver type no other test sends to: its first messages are the ones measured (reflection pays at a
        // method's first call and again at its second).
        var flare = new GameObject("Flare").transform;
        // The receiver sits on a child, so the message has to travel down from the spawned root.
        new GameObject("Glow", typeof(FirstMessageReceiver)).transform.SetParent(flare);
        _pool.CreatePrefabPool(new PrefabPool(flare) { PreloadAmount = 1 });
        // A broadcast into children rents a second snapshot array, and the shared array pool makes its spare stacks
        // at the first such return: a cost of the process, paid here by another type's hierarchy.
        var warm = new GameObject("Smoke", typeof(SpawnCounter)).transform;
        new GameObject("Puff", typeof(SpawnCounter)).transform.SetParent(warm);
        _pool.CreatePrefabPool(new PrefabPool(warm) { PreloadAmount = 1 });
        _pool.Despawn(_pool.Spawn("Smoke")!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var spawned = _pool.Spawn("Flare")!;
        _pool.Despawn(spawned);
        // The second round trip is measured too, because reflection has a cost at a method's
        // second call as well.
        _pool.Despawn(_pool.Spawn("Flare")!);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The copy is despawned and inactive by now, so the search must include inactive objects.
        var receiver = spawned.GetComponentInChildren<FirstMessageReceiver>(true)!;
        Assert.Equal((0, _pool, 2), (allocated, receiver.SpawnedBy, receiver.Despawned));
    }

    /// <summary>
    /// In the first half a 0.5 s delay outlasts one tick but not two. In the second half a despawn
    /// is pending when the copy is despawned at once and spawned again; the old request comes due
    /// during the last tick and must not take the new spawn away.
    /// </summary>
    [Fact]
    public void DelayedDespawnWaitsAndSkipsAnInstanceSpawnedAnew()
    {
        _pool.CreatePrefabPool(new PrefabPool(_template) { PreloadAmount = 1 });
        var spark = _pool.Spawn("Spark")!;

        _pool.Despawn(spark, 0.5f);
        Runtime.Tick(0.3f);
        var spawnedMidway = _pool.IsSpawned(spark);
        Runtime.Tick(0.3f);
        var spawnedAfter = _pool.IsSpawned(spark);
        _pool.Spawn("Spark");
        _pool.Despawn(spark, 0.2f);
        _pool.Despawn(spark);
        _pool.Spawn("Spark");
        Runtime.Tick(0.3f);

        Assert.True(spawnedMidway);
        Assert.False(spawnedAfter);
        Assert.True(_pool.IsSpawned(spark));
    }

    public sealed class SpawnCounter : Behaviour
    {
        public int Spawned;
        public int Despawned;

        public void OnSpawned() => Spawned++;

        public void OnDespawned() => Despawned++;
    }

    public sealed class FirstMessageReceiver : Behaviour
    {
        public SpawnPool? SpawnedBy;
        public int Despawned;

        /// <summary>
        /// Takes the pool as an argument where SpawnCounter.OnSpawned takes none; the tests need
        /// both forms to be called.
        /// </summary>
        public void OnSpawned(SpawnPool pool) => SpawnedBy = pool;

        public void OnDespawned() => Despawned++;
    }
}
