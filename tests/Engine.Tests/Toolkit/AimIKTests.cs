/*
 * Checks the two solvers on small hand-built skeletons: AimIK turns a chain of bones until the
 * weapon points at a target, and LimbIK bends an arm until the wrist meets a grip. The constructor
 * builds the aiming chain, and Aim attaches a configured solver to it. Tests then call Solve
 * directly or let Runtime.Tick run it.
 */
using System.Numerics;
using Engine.Toolkit.AimIK;

namespace Engine.Tests.Toolkit;

public sealed class AimIKTests : IDisposable
{
    readonly Transform _spine1;
    readonly Transform _spine2;
    readonly Transform _hand;
    readonly Transform _weapon;

    /// <summary>
    /// Field initialisers run before the constructor body, so the sandbox exists before the first
    /// GameObject is made.
    /// </summary>
    readonly EngineSandbox engine = new();

    public AimIKTests()
    {
        // With no rotation the offsets add up, which puts the weapon at (0.25, 1.45, 0.7) in the
        // world.
        _spine1 = Child(new GameObject("body").transform, "spine1", new Vector3(0, 1, 0));
        _spine2 = Child(_spine1, "spine2", new Vector3(0, 0.3f, 0));
        _hand = Child(_spine2, "hand", new Vector3(0.25f, 0.1f, 0.3f));
        _weapon = Child(_hand, "weapon", new Vector3(0, 0.05f, 0.4f));
    }

    public void Dispose() => engine.Dispose();

    static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = localPosition;
        return child;
    }

    AimIK Aim(Vector3 target) => AimAt(new GameObject("target").transform, target);

    AimIK AimAt(Transform target, Vector3 position)
    {
        target.position = position;
        var aim = _spine1.gameObject.AddComponent<AimIK>();
        aim.Target = target;
        aim.AimTransform = _weapon;
        // Runs from the root of the chain to the tip, and BoneWeights pairs with it by index.
        aim.Bones = [_spine1, _spine2, _hand];
        aim.BoneWeights = [0.3f, 0.5f, 1f];
        aim.ClampWeight = 0f;
        return aim;
    }

    [Theory]
    [InlineData(2f, 1.5f, 5f)]
    [InlineData(-4f, 0.5f, 3f)]
    [InlineData(6f, 3f, -1f)]
    [InlineData(0.5f, -1f, 2f)]
    public void WeaponPointsAtAReachableTarget(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        var aim = Aim(target);

        aim.Solve();

        // Measured from the weapon's position after solving, because turning the bones moves the
        // weapon too.
        Assert.True(VectorExt.Angle(aim.AimDirection, target - _weapon.position) < 2f);
    }

    [Fact]
    public void RunsEveryFrameAfterAnimationFromTheStoredPoseAndBlendsByWeight()
    {
        var target = new Vector3(3f, 1.2f, 4f);
        var aim = Aim(target);
        aim.PositionWeight = 0.5f;
        var rest = aim.AimDirection;

        Runtime.Tick(0.02f);
        var half = aim.AimDirection;
        Runtime.Tick(0.02f);

        // An equal second frame shows that solving starts from the stored pose. Building on the
        // last result would bring the weapon closer to the target each frame.
        Assert.Equal(half, aim.AimDirection);
        var full = VectorExt.Angle(rest, target - _weapon.position);
        // Half weight need not give exactly half the angle, so a band from a quarter to three
        // quarters of it is accepted.
        Assert.InRange(VectorExt.Angle(rest, half), full * 0.25f, full * 0.75f);
    }

    [Fact]
    public void ClampWeightLimitsTheTurn()
    {
        var aim = Aim(new Vector3(0f, 1.5f, -5f));
        aim.ClampWeight = 0.75f;
        var rest = aim.AimDirection;

        aim.Solve();

        // The target lies behind the weapon, yet the turn stops near 45 degrees, a quarter of 180,
        // as a clamp of 0.75 leaves.
        Assert.InRange(VectorExt.Angle(rest, aim.AimDirection), 40f, 46f);
    }

    [Fact]
    public void LimbSolverPutsTheHandOnTheGrip()
    {
        var shoulder = Child(new GameObject("rig").transform, "shoulder", new Vector3(0, 1.5f, 0));
        var elbow = Child(shoulder, "elbow", new Vector3(0.3f, 0, 0.05f));
        var wrist = Child(elbow, "wrist", new Vector3(0.28f, 0, 0));
        var grip = new GameObject("grip").transform;
        // The grip is 0.45 from the shoulder and the two bones measure about 0.30 and 0.28, so the
        // arm can reach it while bent.
        grip.position = new Vector3(0.2f, 1.3f, 0.35f);
        var limb = shoulder.gameObject.AddComponent<LimbIK>();
        (limb.Bone1, limb.Bone2, limb.Bone3, limb.Target) = (shoulder, elbow, wrist, grip);

        var upper = Vector3.Distance(shoulder.position, elbow.position);

        limb.Solve();

        Assert.True(Vector3.Distance(wrist.position, grip.position) < 1e-3f);
        // The solver may rotate the bones but not stretch them.
        Assert.Equal(upper, Vector3.Distance(shoulder.position, elbow.position), 4);
    }
}
