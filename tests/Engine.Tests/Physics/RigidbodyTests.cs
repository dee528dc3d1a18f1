using System.Numerics;

namespace Engine.Tests.Physics;

public class RigidbodyTests : PhysicsTest
{
    public RigidbodyTests() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), name: "floor");

    static Rigidbody Crate(Vector3 at, Vector3 size, float mass = 1f)
    {
        var c = Box(at, size, name: "crate");
        var body = c.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    [Fact]
    public void SwitchingAPooledBodyOffAndOnAgainAllocatesNothing()
    {
        var body = Crate(new Vector3(0f, 3f, 0f), Vector3.One);
        var handle = Place("handle", new Vector3(0f, 3.5f, 0f));
        handle.transform.SetParent(body.transform, true);
        handle.AddComponent<SphereCollider>().radius = 0.2f;
        Ticks(2);
        // One round trip first, as a pool's first spawn grows the world's tables.
        body.gameObject.SetActive(false);
        body.gameObject.SetActive(true);
        Ticks(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
        {
            body.gameObject.SetActive(false);
            body.gameObject.SetActive(true);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, body.colliders.Count);
    }

    [Fact]
    public void StackOfBoxesSettlesAndSleeps()
    {
        var stack = Enumerable.Range(0, 4).Select(i => Crate(new Vector3(0f, 0.5f + i * 1.01f, 0f), Vector3.One)).ToArray();
        Ticks(250);
        for (var i = 0; i < stack.Length; i++)
        {
            var p = stack[i].transform.position;
            Assert.InRange(p.Y, 0.5f + i - 0.05f, 0.5f + i + 0.05f);
            Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.05f);
        }
        Assert.All(stack, b => Assert.True(b.IsSleeping()));
    }

    [Fact]
    public void ExplosionScattersTheBoxesAwayFromItsCentre()
    {
        var starts = new[] { new Vector3(1f, 0.25f, 0f), new Vector3(-1f, 0.25f, 0f), new Vector3(0f, 0.25f, 1f), new Vector3(0f, 0.25f, -1f) };
        var boxes = starts.Select(p => Crate(p, new Vector3(0.5f))).ToArray();
        Ticks(60);
        Assert.All(boxes, b => Assert.True(b.IsSleeping()));
        foreach (var b in boxes) b.AddExplosionForce(600f, new Vector3(0f, 0.2f, 0f), 5f, 1f);
        Ticks(20);
        for (var i = 0; i < boxes.Length; i++)
        {
            var p = boxes[i].transform.position;
            Assert.True(new Vector2(p.X, p.Z).Length() > 2f, $"moved only to {p.X}, {p.Z}");
            // Away from the centre, along the side it started on.
            Assert.True(Vector3.Dot(new Vector3(p.X, 0f, p.Z), starts[i]) > 0.9f * new Vector2(p.X, p.Z).Length());
        }
        // Out of reach: nothing happens.
        var far = Crate(new Vector3(-12f, 0.25f, 12f), new Vector3(0.5f));
        Ticks(40);
        far.AddExplosionForce(600f, Vector3.Zero, 5f);
        Assert.True(far.IsSleeping());
    }

    [Fact]
    public void KinematicAndFrozenBodiesKeepTheirPlace()
    {
        var kinematic = Crate(new Vector3(0f, 3f, 0f), Vector3.One);
        kinematic.isKinematic = true;
        var frozen = Crate(new Vector3(3f, 3f, 0f), Vector3.One);
        frozen.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        frozen.velocity = new Vector3(1f, 0f, 0f);
        Ticks(50);
        Assert.Equal(3f, kinematic.transform.position.Y, 4);
        Assert.Equal(3f, frozen.transform.position.Y, 4);
        Assert.True(frozen.transform.position.X > 3.5f);
        kinematic.MovePosition(new Vector3(0f, 4f, 0f));
        Ticks(1);
        Assert.Equal(4f, kinematic.transform.position.Y, 4);
    }

    [Fact]
    public void HingedChainHangsWithinItsLimits()
    {
        Rigidbody? previous = null;
        var joints = new List<HingeJoint>();
        for (var i = 0; i < 4; i++)
        {
            var link = Crate(new Vector3(0.5f + i, 10f, 0f), new Vector3(0.9f, 0.2f, 0.2f));
            var hinge = link.gameObject.AddComponent<HingeJoint>();
            hinge.anchor = new Vector3(-0.5f, 0f, 0f);
            hinge.axis = Vector3.UnitZ;
            hinge.connectedBody = previous;
            hinge.useLimits = true;
            hinge.limits = new JointLimits { min = -30f, max = 30f };
            joints.Add(hinge);
            previous = link;
        }
        Ticks(300);
        Assert.All(joints, j => Assert.InRange(j.angle, -34f, 34f));
        // Each link stays attached: its anchor meets the previous link's far end (or the world point for the first).
        Assert.True(Vector3.Distance(joints[0].transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)), new Vector3(0f, 10f, 0f)) < 0.05f);
        for (var i = 1; i < joints.Count; i++)
        {
            var mine = joints[i].transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
            var theirs = joints[i - 1].transform.TransformPoint(new Vector3(0.5f, 0f, 0f));
            Assert.True(Vector3.Distance(mine, theirs) < 0.05f, $"link {i} drifted {Vector3.Distance(mine, theirs)}");
        }
        // Limits hold the chain up: at 30 degrees per joint the last link's middle is near y = 7.2; hanging freely it would be at 6.5.
        Assert.True(joints[^1].transform.position.Y > 6.9f, $"last link at {joints[^1].transform.position.Y}");
    }
    /// <summary>
    /// Seeded play-throughs replay fights whose outcome hangs on every contact, so the step must give the same poses
    /// to the bit: a faster solver or broad phase that reorders contacts, or drops or doubles one, changes this hash.
    /// </summary>
    [Fact]
    public void ATumblingPileOfMixedShapesEndsInTheSamePosesToTheBit()
    {
        var random = new Random(11);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 24; i++)
        {
            var at = new Vector3(random.NextSingle() * 3f - 1.5f, 0.4f + i * 0.35f, random.NextSingle() * 3f - 1.5f);
            var go = Place("piece", at, new Vector3(random.NextSingle() * 90f, random.NextSingle() * 90f, 0f));
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.3f, 0.7f); break;
                case 1: go.AddComponent<SphereCollider>().radius = 0.25f; break;
                default: go.AddComponent<CapsuleCollider>().height = 0.8f; break;
            }
            bodies.Add(go.AddComponent<Rigidbody>());
        }
        Ticks(120);
        var hash = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            var (p, r) = (body.transform.position, body.transform.rotation);
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W])
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
        }
        // The pile has come down and spread: the hash is of a real tumble, not of bodies left hanging.
        Assert.All(bodies, b => Assert.InRange(b.transform.position.Y, 0f, 2.5f));
        Assert.Equal(11976880930859168938UL, hash);
    }
}
