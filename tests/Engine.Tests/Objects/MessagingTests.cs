/*
 * Checks methods called by name, both at once through messages and later through delayed calls.
 * Listener notes what it hears in a list of its own, with the object's name and for timed calls
 * the scaled time, so that the tests can compare whole sequences. Delayed calls become due as
 * ticks advance the time, or are run directly through DelayedCalls.Run where allocations are
 * measured. Those measurements need receiver types and buffers in a known state, so what is
 * prepared before the first reading is part of the test.
 */
namespace Engine.Tests.Objects;

public class MessagingTests : EngineTest
{
    public class Listener : Behaviour
    {
        public readonly List<string> heard = [];

        /// <summary>
        /// Private like the other receivers here: calling by name must reach methods that aren't
        /// public.
        /// </summary>
        void Ping() => heard.Add($"{name}:Ping");

        void Hit(int damage) => heard.Add($"{name}:Hit {damage}");

        void Named(string text) => heard.Add($"{name}:Named {text}");

        void Tick() => heard.Add($"{name}:Tick {Time.time:0.00}");

        // Puts itself off by no time at all, as a wait that has all but run out does.
        void Again()
        {
            heard.Add($"{name}:Again {Time.time:0.00}");
            Invoke(nameof(Again), 1e-9f);
        }
    }

    /// <summary>
    /// Declares nothing, so the private methods have to be found on its base type.
    /// </summary>
    public sealed class DerivedListener : Listener
    {
    }

    // Receiver types no other test names a delayed call on: their first calls are the ones measured (reflection's own
    // call allocates at a method's first calls).
    public sealed class PreparedFuse : Behaviour
    {
        /// <summary>
        /// Public because the allocation test reads it by name through reflection.
        /// </summary>
        public int lit;

        void Light() => lit++;
    }

    public sealed class UnpreparedFuse : Behaviour
    {
        public int lit;

        void Light() => lit++;
    }

    public sealed class Faulty : Behaviour
    {
        public int calls;

        void Fail()
        {
            calls++;
            throw new InvalidOperationException("fuse blown");
        }
    }

    static DerivedListener Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<DerivedListener>();
    }

    static IEnumerable<string> All(params Listener[] listeners) => listeners.SelectMany(l => l.heard);

    [Fact]
    public void SendMessageReachesEveryBehaviourOfAnActiveObjectEnabledOrNot()
    {
        var a = Make("a");
        var second = a.gameObject.AddComponent<Listener>();
        // Being disabled doesn't keep a behaviour from receiving messages.
        second.enabled = false;

        a.SendMessage("Ping");
        a.SendMessage("Hit", 5);
        a.SendMessage("Named", "x");

        Assert.Equal(["a:Ping", "a:Hit 5", "a:Named x"], a.heard);
        Assert.Equal(["a:Ping", "a:Hit 5", "a:Named x"], second.heard);

        a.gameObject.SetActive(false);
        a.SendMessage("Ping", null, requireReceiver: false);
        // The inactive object hears nothing, and the count stays at the three messages from
        // before.
        Assert.Equal(3, a.heard.Count);
    }

    [Theory]
    [InlineData("Hit", "text", false)]
    [InlineData("Missing", null, false)]
    [InlineData("Hit", 3, true)]
    [InlineData("Ping", 3, true)]
    public void ArgumentsMustMatchAndAMissingRequiredReceiverIsAnError(string method, object? argument, bool received)
    {
        var a = Make("a");
        using var log = new LogCapture();

        a.SendMessage(method, argument);

        Assert.Equal(received, a.heard.Count == 1);
        Assert.Equal(received ? 0 : 1, log.Errors.Count());
    }

    [Fact]
    public void BroadcastGoesDownInPreOrderAndUpwardsGoesToAncestors()
    {
        var root = Make("root");
        var a = Make("a", root.transform);
        var a1 = Make("a1", a.transform);
        var b = Make("b", root.transform);
        foreach (var l in new Listener[] { root, a, a1, b })
            l.heard.Clear();

        root.BroadcastMessage("Ping");
        Assert.Equal(["root:Ping", "a:Ping", "a1:Ping", "b:Ping"], All(root, a, a1, b));

        foreach (var l in new Listener[] { root, a, a1, b })
            l.heard.Clear();
        // The way up begins with the sender itself and passes through its ancestors; the sibling
        // branch of b hears nothing.
        a1.SendMessageUpwards("Hit", 2);
        Assert.Equal(["a1:Hit 2", "a:Hit 2", "root:Hit 2"], new[] { a1, a, root }.SelectMany(l => l.heard));
        Assert.Empty(b.heard);
    }

    [Fact]
    public void InvokeRunsOnScaledTimeAndGoesOnWhileDisabledUntilCancelledOrDestroyed()
    {
        var a = Make("a");
        a.Invoke("Ping", 0.05f);
        // First due at 0.02 s and then every 0.04 s, so within the ten frames to 0.10 s it runs at
        // 0.02, 0.06 and 0.10, with Ping between at 0.05.
        a.InvokeRepeating("Tick", 0.02f, 0.04f);
        Assert.True(a.IsInvoking("Ping"));

        // Neither switch stops calls that are already pending.
        a.enabled = false;
        a.gameObject.SetActive(false);
        Ticks(10, 0.01f);
        Assert.Equal(["a:Tick 0.02", "a:Ping", "a:Tick 0.06", "a:Tick 0.10"], a.heard);
        Assert.False(a.IsInvoking("Ping"));

        // At scale 0 the ticks add no time, so the next repeat, due at 0.14 s, doesn't come.
        Time.timeScale = 0f;
        Ticks(10, 0.01f);
        Assert.Equal(4, a.heard.Count);
        Time.timeScale = 1f;

        // Ten more frames run to 0.20 s and would have passed 0.14 s, so the unchanged count is
        // the work of the cancellation.
        a.CancelInvoke("Tick");
        Ticks(10, 0.01f);
        Assert.Equal(4, a.heard.Count);

        a.InvokeRepeating("Tick", 0f, 0.01f);
        // Destruction waits for the end of the frame, so the first tick still runs the call once,
        // giving 4 + 1 = 5. The later ticks find it gone.
        EngineObject.Destroy(a);
        Ticks(3, 0.01f);
        Assert.False(a.IsInvoking("Tick"));
        Assert.Equal(5, a.heard.Count);
    }

    // A prepared method is scheduled and run at no cost; an unprepared one pays only where it is first named.
    [Theory]
    [InlineData(typeof(PreparedFuse), true)]
    [InlineData(typeof(UnpreparedFuse), false)]
    public void ADelayedCallByNameRunsWithoutAllocatingItsFirstTime(Type fuseType, bool prepared)
    {
        // The list of calls and the stack of ended ones get their room from another type's call.
        Make("warm").Invoke("Ping", 0f);
        // Runs what is due without a whole tick, which keeps the other work of a frame out of the
        // measurement.
        DelayedCalls.Run();
        var fuse = (Behaviour)new GameObject("fuse").AddComponent(fuseType);
        // The unprepared type is scheduled before the first reading, so its cost of being named
        // stays outside and just the run is measured. The prepared type has both scheduling and
        // running measured.
        if (prepared)
            fuse.PrepareInvoke("Light");
        else
            fuse.Invoke("Light", 0f);

        // Counts bytes allocated by this thread, so work on other threads doesn't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (prepared)
            fuse.Invoke("Light", 0f);
        DelayedCalls.Run();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Reflection allocates, so the counter is read after the measurement has been taken.
        var lit = (int)fuseType.GetField("lit")!.GetValue(fuse)!;
        Assert.Equal((0L, 1), (allocated, lit));
    }

    // A crowd of copies readied at load all waiting at once: more pending calls than the lists ever held before.
    [Fact]
    public void PreparedCallsWaitingAllAtOnceAllocateNothing()
    {
        // ToList creates the 300 objects now; a lazy sequence would create them again at each
        // enumeration, inside the measured part too.
        var fuses = Enumerable.Range(0, 300).Select(i => new GameObject($"fuse {i}").AddComponent<PreparedFuse>()).ToList();
        foreach (var fuse in fuses)
            fuse.PrepareInvoke("Light");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Enumerating a List with foreach uses a struct enumerator and adds no allocation of its
        // own.
        foreach (var fuse in fuses)
            fuse.Invoke("Light", 0f);
        DelayedCalls.Run();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 300), (allocated, fuses.Sum(f => f.lit)));
    }

    [Fact]
    public void ADelayedCallsExceptionIsLoggedAsItsOwnAndItsRepeatsGoOn()
    {
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        using var log = new LogCapture();

        faulty.InvokeRepeating("Fail", 0f, 0.01f);
        Ticks(3, 0.01f);

        Assert.Equal(3, faulty.calls);
        // The log names the exception the method threw, not the wrapper that reflection puts
        // around it, and a throw doesn't end the repeats.
        Assert.Equal(Enumerable.Repeat("InvalidOperationException: fuse blown", 3), log.Errors);
    }

    [Fact]
    public void ACallThatPutsItselfOffByNoTimeRunsOncePerFrame()
    {
        var a = Make("a");
        a.Invoke("Again", 0f);
        // The new due time is reached almost at once. Were it served in the same frame, the call
        // would go on putting itself off there; one entry per 0.01 s frame shows that it waits for
        // the next.
        Ticks(3, 0.01f);
        Assert.Equal(["a:Again 0.01", "a:Again 0.02", "a:Again 0.03"], a.heard);
    }
}
