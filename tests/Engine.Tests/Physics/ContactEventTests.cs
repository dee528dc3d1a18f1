using System.Numerics;

namespace Engine.Tests.Physics;

public class ContactEventTests : PhysicsTest
{
    public ContactEventTests() => EventLog.Entries.Clear();

    static BoxCollider Zone()
    {
        var zone = Box(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 2f), name: "zone");
        zone.isTrigger = true;
        zone.gameObject.AddComponent<EventLog>();
        return zone;
    }

    static CharacterController Walker(Vector3 walk)
    {
        var go = Place("walker", new Vector3(0f, 0.01f, 0f));
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        go.AddComponent<Walker>().walk = walk;
        go.AddComponent<EventLog>();
        return cc;
    }

    /// <summary>One side's entries with repeats in a row folded into one.</summary>
    static string[] Collapsed(string side)
    {
        var mine = EventLog.Entries.Where(e => e.StartsWith(side + ":", StringComparison.Ordinal)).ToList();
        return mine.Where((e, i) => i == 0 || e != mine[i - 1]).ToArray();
    }

    [Fact]
    public void WalkingThroughATriggerSendsEnterStayExitOnceEachInOrderToBothSides()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), name: "floor");
        Zone();
        Walker(new Vector3(0f, 0f, 3f));
        Ticks(200);
        Assert.Equal(["zone:Enter:walker", "zone:Stay:walker", "zone:Exit:walker"], Collapsed("zone"));
        Assert.Equal(["walker:Enter:zone", "walker:Stay:zone", "walker:Exit:zone"], Collapsed("walker"));
        Assert.Equal(1, EventLog.Entries.Count(e => e == "zone:Enter:walker"));
        Assert.Contains("zone:Stay:walker", EventLog.Entries);
        // The floor is solid and static against a controller: no events.
        Assert.DoesNotContain(EventLog.Entries, e => e.Contains("floor"));
    }

    /// <summary>The step looks for trigger pairs only while the world holds a trigger, so every way of gaining or
    /// losing one must keep that count right.</summary>
    [Theory]
    [InlineData("made a trigger while live")]
    [InlineData("disabled and enabled again")]
    [InlineData("made solid and a trigger again")]
    [InlineData("another trigger disabled")]
    [InlineData("made a trigger while disabled")]
    public void TriggersAreFoundHoweverTheWorldGotThem(string history)
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), name: "floor");
        var zone = Zone();
        switch (history)
        {
            case "disabled and enabled again":
                zone.enabled = false;
                zone.enabled = true;
                break;
            case "made solid and a trigger again":
                zone.isTrigger = false;
                zone.isTrigger = true;
                break;
            case "another trigger disabled":
                var other = Box(new Vector3(15f, 1f, 15f), Vector3.One, name: "other");
                other.isTrigger = true;
                other.enabled = false;
                break;
            case "made a trigger while disabled":
                zone.enabled = false;
                zone.isTrigger = false;
                zone.isTrigger = true;
                zone.enabled = true;
                break;
        }
        Walker(new Vector3(0f, 0f, 3f));
        Ticks(200);
        Assert.Equal(["zone:Enter:walker", "zone:Stay:walker", "zone:Exit:walker"], Collapsed("zone"));
    }

    [Fact]
    public void WithinAStepExitsComeFirstThenEntersInTheOrderPairsFirstTouched()
    {
        foreach (var (name, x) in new[] { ("t0", 0f), ("t1", 1f), ("t2", 3f), ("t3", 3.2f) })
            Box(new Vector3(x, 0f, 0f), Vector3.One, name: name).isTrigger = true;
        var mover = Box(new Vector3(0.5f, 0f, 0f), Vector3.One, name: "mover");
        mover.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        mover.gameObject.AddComponent<EventLog>();

        // Leaving t0 frees its pair before t2 and t3 are first touched, in the same step as t1 is left.
        foreach (var x in new[] { 0.5f, 1.2f, 3f })
        {
            EventLog.Entries.Clear();
            mover.transform.position = new Vector3(x, 0f, 0f);
            Ticks(1);
        }

        Assert.Equal(["mover:Exit:t1", "mover:Enter:t2", "mover:Enter:t3"], EventLog.Entries);
    }

    [Theory]
    [InlineData("disable trigger")]
    [InlineData("deactivate walker")]
    [InlineData("destroy walker")]
    [InlineData("destroy trigger")]
    public void ExitFiresWhenEitherSideGoesAway(string how)
    {
        var zone = Zone();
        var walker = Walker(Vector3.Zero);
        walker.transform.position = new Vector3(0f, 0.1f, 5f);
        Ticks(3);
        Assert.Contains("zone:Enter:walker", EventLog.Entries);
        EventLog.Entries.Clear();
        switch (how)
        {
            case "disable trigger": zone.enabled = false; break;
            case "deactivate walker": walker.gameObject.SetActive(false); break;
            case "destroy walker": EngineObject.Destroy(walker.gameObject); break;
            default: EngineObject.Destroy(zone.gameObject); break;
        }
        Ticks(3);
        // A disabled collider's object still hears its own exit; a deactivated or destroyed one does not.
        string[] heard = how switch
        {
            "disable trigger" => ["zone:Exit:walker", "walker:Exit:zone"],
            "destroy trigger" => ["walker:Exit:zone"],
            _ => ["zone:Exit:walker"],
        };
        Assert.Equal(heard.Order(), EventLog.Entries.Where(e => !e.Contains("Stay")).Order());
    }

    [Fact]
    public void StaticTriggerAndStaticColliderDoNotReport()
    {
        Zone();
        Box(new Vector3(0f, 1f, 5f), Vector3.One, name: "crate").gameObject.AddComponent<EventLog>();
        Ticks(5);
        Assert.Empty(EventLog.Entries);
    }

    [Fact]
    public void FallingBodyReportsCollisionEnterToBothSides()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), name: "floor").gameObject.AddComponent<EventLog>();
        var crate = Box(new Vector3(0f, 2f, 0f), Vector3.One, name: "crate");
        crate.gameObject.AddComponent<Rigidbody>();
        crate.gameObject.AddComponent<EventLog>();
        Ticks(60);
        Assert.Contains("crate:CollisionEnter:floor", EventLog.Entries);
        Assert.Contains("floor:CollisionEnter:crate", EventLog.Entries);
        Assert.Equal(1, EventLog.Entries.Count(e => e == "crate:CollisionEnter:floor"));
    }

    sealed class EnterCount : Behaviour
    {
        public int Entered;

        void OnCollisionEnter(Collision collision) => Entered++;
    }

    [Fact]
    public void APooledBodysFirstTouchWhileAnotherRestsAllocatesNothing()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), name: "floor");
        SphereCollider Ball(float x, float y)
        {
            var ball = Place("ball", new Vector3(x, y, 0f)).AddComponent<SphereCollider>();
            ball.radius = 0.5f;
            ball.gameObject.AddComponent<Rigidbody>();
            ball.gameObject.AddComponent<EnterCount>();
            return ball;
        }
        // Set down touching and kept awake, so that its pair never ends and leaves a spare one behind.
        var resting = Ball(-3f, 0.49f);
        resting.attachedRigidbody!.sleepThreshold = 0f;
        // Made with the other, as a pool makes its copies at load, and switched on once the first one rests.
        var pooled = Ball(3f, 0.8f);
        pooled.gameObject.SetActive(false);
        Ticks(40);
        pooled.gameObject.SetActive(true);
        Ticks(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Ticks(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1, 1), (resting.GetComponent<EnterCount>()!.Entered, pooled.GetComponent<EnterCount>()!.Entered));
        Assert.Equal(0, allocated);
    }

    /// <summary>Keeps every collision a resting pair's Stay hands each side, and what it said at the time.</summary>
    sealed class StayLog : Behaviour
    {
        // Sized up front, so that the log itself allocates nothing while the steps are counted.
        public readonly List<(Collision Kept, Collider Other, Collider This, Vector3 Normal)> Heard = new(256);

        void OnCollisionStay(Collision collision)
        {
            var contact = collision.GetContact(0);
            Heard.Add((collision, collision.collider, contact.thisCollider, contact.normal));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachSideOfARestingPairHearsItsOwnSideWhetherCollisionsAreReusedOrNot(bool reuse)
    {
        Engine.Physics.reuseCollisionCallbacks = reuse;
        var floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), name: "floor");
        var crate = Box(new Vector3(0f, 0.6f, 0f), Vector3.One, name: "crate");
        // Kept awake: a sleeping pair hears nothing.
        crate.gameObject.AddComponent<Rigidbody>().sleepThreshold = 0f;
        var crateLog = crate.gameObject.AddComponent<StayLog>();
        var floorLog = floor.gameObject.AddComponent<StayLog>();
        Ticks(40);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Ticks(20);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Reused, the resting pair's callbacks cost no allocation.
        if (reuse)
            Assert.Equal(0, allocated);
        foreach (var (log, self, other) in new[] { (crateLog, (Collider)crate, (Collider)floor), (floorLog, floor, crate) })
        {
            Assert.True(log.Heard.Count >= 50);
            foreach (var heard in log.Heard)
            {
                Assert.Same(other, heard.Other);
                Assert.Same(self, heard.This);
            }
            // Reused, a side gets one collision filled anew; otherwise each callback's collision is its own to keep.
            var distinct = log.Heard.Select(h => h.Kept).Distinct().Count();
            Assert.Equal(reuse ? 1 : log.Heard.Count, distinct);
            if (!reuse)
                Assert.All(log.Heard, h => Assert.Equal(h.Normal, h.Kept.GetContact(0).normal));
        }
        // The two sides see opposite normals.
        Assert.Equal(-crateLog.Heard[^1].Normal, floorLog.Heard[^1].Normal);
    }
}
