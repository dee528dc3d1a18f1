/*
 * Pins down the order in which behaviours receive their callbacks, from Awake to OnDestroy.
 * Recorder logs each callback as "name.Callback", and the tests alternate one action or tick with
 * a Take, which returns the log so far and empties it. Each comparison therefore covers just what
 * happened since the one before. FixedUpdate entries are filtered out unless a test asks for them,
 * because their number depends on the frame times.
 */
namespace Engine.Tests.Objects;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// Activity is set before the component is added, so with active false the Recorder is attached
    /// without being awakened.
    /// </summary>
    static Recorder Make(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void OneObjectGoesThroughTheWholeLifecycleInOrder()
    {
        var a = Make("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], Take());

        // This frame is long enough for one fixed step, and the log shows that Start comes before
        // it.
        Runtime.Tick(0.02f);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Take(includeFixed: true));

        // Destroy merely marks the object: it still exists and gets the coming frame's Update and
        // LateUpdate before it is disabled and destroyed at the end.
        EngineObject.Destroy(a.gameObject);
        Assert.True(a.gameObject.Exists());
        Runtime.Tick(0.01f);
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Take());
        Assert.False(a.gameObject.Exists());
        Assert.False(a.Exists());

        Runtime.Tick(0.01f);
        Assert.Empty(Take());
    }

    [Fact]
    public void ObjectsCreatedOrDestroyedDuringAFrameFollowTheRules()
    {
        var a = Make("a");
        var victim = Make("victim");
        Recorder? late = null;
        Runtime.Tick(0.01f);
        Take();

        a.onUpdate = () =>
        {
            late = Make("late");
            EngineObject.Destroy(victim.gameObject);
            // Clears itself so that later frames don't create and destroy again.
            a.onUpdate = null;
        };
        Runtime.Tick(0.01f);
        // The new object is awakened inside the running Update but gets no Start or Update in this
        // frame. The victim, already marked, still finishes the frame and goes after the last
        // LateUpdate.
        Assert.Equal(
            ["a.Update", "late.Awake", "late.OnEnable", "victim.Update", "a.LateUpdate", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy"],
            Take());

        Runtime.Tick(0.01f);
        // Start of the newcomer runs before any Update of the frame, even that of the older
        // object.
        Assert.Equal(["late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate"], Take());
        Assert.True(late.Exists());
    }

    [Fact]
    public void SetActiveOnAParentSwitchesItsChildrenAndAwakeWaitsForTheFirstActivation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = Make("child", active: false);
        child.transform.SetParent(parent.transform);
        // The child is now active by itself, but its parent isn't, so Awake is still held back.
        child.gameObject.SetActive(true);
        Assert.Empty(Take());

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], Take());

        parent.SetActive(false);
        Assert.Equal(["child.OnDisable"], Take());
        // Switching the parent off changes activeInHierarchy of the child and leaves its own
        // activeSelf alone.
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        Runtime.Tick(0.01f);
        Assert.Empty(Take());

        parent.SetActive(true);
        Runtime.Tick(0.01f);
        // Awake isn't repeated on the second activation. Start appears here for the first time
        // because no tick ran while the child was active before.
        Assert.Equal(["child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], Take());
    }

    [Fact]
    public void ADisabledComponentIsAwakenedButGetsNoStartOrUpdateUntilEnabled()
    {
        var go = new GameObject("d");
        go.SetActive(false);
        var d = go.AddComponent<Recorder>();
        // Disabled while its object is inactive, so the activation that follows finds it disabled:
        // it gets Awake and nothing else.
        d.enabled = false;
        go.SetActive(true);
        Runtime.Tick(0.01f);
        Assert.Equal(["d.Awake"], Take());

        d.enabled = true;
        Runtime.Tick(0.01f);
        Assert.Equal(["d.OnEnable", "d.Start", "d.Update", "d.LateUpdate"], Take());

        // Both switches call back immediately, without a tick, and Start doesn't come a second
        // time.
        d.enabled = false;
        d.enabled = true;
        Assert.Equal(["d.OnDisable", "d.OnEnable"], Take());
    }

    [Fact]
    public void DestroyImmediateAndDestroyWithDelay()
    {
        var now = Make("now");
        var later = Make("later");
        Take();

        EngineObject.DestroyImmediate(now.gameObject);
        Assert.Equal(["now.OnDisable", "now.OnDestroy"], Take());
        Assert.True(now.gameObject.IsDestroyed);

        EngineObject.Destroy(later.gameObject, 0.05f);
        // Four frames of 0.01 s reach 0.04 s, short of the delay; two more reach 0.06 s, past it.
        // The tick that lands on 0.05 s itself isn't judged.
        Ticks(4, 0.01f);
        Assert.True(later.Exists());
        Ticks(2, 0.01f);
        Assert.False(later.Exists());
    }

    /// <summary>
    /// Starts a second destruction while the first is still under way; other has to be set before
    /// this behaviour is destroyed.
    /// </summary>
    sealed class DestroysAnother : Behaviour
    {
        public GameObject? other;

        protected override void OnDestroy() => EngineObject.DestroyImmediate(other!);
    }

    [Fact]
    public void An_OnDestroy_that_destroys_another_tree_destroys_both_whole_and_leaves_nothing_for_the_next()
    {
        var first = Make("first");
        Make("firstChild").transform.SetParent(first.transform);
        var other = Make("other");
        Make("otherChild").transform.SetParent(other.transform);
        first.gameObject.AddComponent<DestroysAnother>().other = other.gameObject;
        var third = Make("third");
        Take();

        EngineObject.DestroyImmediate(first.gameObject);
        var log = Take();
        // Counting to exactly one catches a callback that is left out as well as one that is
        // repeated.
        foreach (var name in new[] { "first", "firstChild", "other", "otherChild" })
            Assert.Equal(1, log.Count(l => l == $"{name}.OnDestroy"));
        Assert.True(first.gameObject.IsDestroyed && other.gameObject.IsDestroyed);

        // Anything left over from the nested destruction would show up in the log of this
        // unrelated one.
        EngineObject.DestroyImmediate(third.gameObject);
        Assert.Equal(["third.OnDisable", "third.OnDestroy"], Take());
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var r = Make("r");
        Take();
        EngineObject.Destroy(r);
        Runtime.Tick(0.01f);
        // The component never had a tick before it was marked, so it still gets its Start and a
        // full frame first.
        Assert.Equal(["r.Start", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], Take());
        Assert.True(r.gameObject.Exists());
        Assert.Null(r.gameObject.GetComponent<Recorder>());
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    sealed class Quiet : Behaviour
    {
    }

    [Fact]
    public void AnExceptionInOneUpdateIsLoggedAndTheOthersStillRun()
    {
        // Created before the recorder, so the exception is thrown ahead of the Update that must
        // still run.
        new GameObject("t").AddComponent<Thrower>();
        Make("after");
        using var log = new LogCapture();
        Runtime.Tick(0.01f);
        Assert.Contains("after.Update", Log);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void OnlyTypesThatOverrideACallbackJoinItsList()
    {
        new GameObject("q").AddComponent<Quiet>();
        Make("r");
        Runtime.Tick(0.01f);
        // Two enabled behaviours exist, but Quiet doesn't override Update, so the list holds the
        // Recorder alone.
        Assert.Equal(1, Lifecycle.Updates.Count);
        Assert.True(BehaviourCallbacks.Overrides(typeof(Recorder), "Update"));
        Assert.False(BehaviourCallbacks.Overrides(typeof(Quiet), "Update"));
    }
}
