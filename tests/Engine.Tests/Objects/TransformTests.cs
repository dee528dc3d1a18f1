/*
 * Checks how a tree of transforms turns local position, rotation and scale into world values and
 * back, and how it keeps parents, sibling order and path lookups. Make builds the objects and
 * hangs them under a parent, and Near compares vectors within a tolerance. The tests then change a
 * node and read it or its relatives, so the order of writes and reads is part of what is checked.
 * Expected poses follow from applying scale first, then rotation, then translation.
 */
using System.Numerics;

namespace Engine.Tests.Objects;

public class TransformTests : EngineTest
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Measures the length of the difference, so the three components share one tolerance. Euler
    /// angles go through it as plain numbers: 359.9999 and 0 would count as far apart.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The parent is set before the local values, so position, yaw and scale are read in the
    /// parent's space.
    /// </summary>
    static Transform Make(string name, Vector3 position = default, float yaw = 0f, float scale = 1f, Transform? parent = null)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localEulerAngles = new Vector3(0, yaw, 0);
        t.localScale = new Vector3(scale);
        return t;
    }

    [Fact]
    public void APositiveQuarterTurnAboutYMapsForwardToRight()
    {
        var t = Make("t", yaw: 90f);
        Near(Vector3.UnitX, t.forward);
        Near(-Vector3.UnitZ, t.right);
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
    }

    /// <summary>
    /// Angles are compared as numbers, so the rows use the form the getter must give back, such as
    /// 350 and not -10. The parent's yaw of 30 makes the world setter differ from the local one: it
    /// has to take the parent's turn out again.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(80f, 200f, 10f)]
    [InlineData(0f, 0f, 270f)]
    public void EulerAnglesRoundTripThroughTheTransform(float x, float y, float z)
    {
        var parent = Make("parent", yaw: 30f);
        var t = Make("t", parent: parent);
        t.localEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.localEulerAngles);

        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.eulerAngles);
    }

    [Fact]
    public void PointsMoveThroughRotatedAndScaledParents()
    {
        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by
        // (1, 2, 3), which gives (1, 2, 1). TransformVector leaves out the move and so stops at
        // (0, 0, -2).
        var root = Make("root", new Vector3(1, 2, 3), yaw: 90f, scale: 2f);
        var child = Make("child", new Vector3(1, 0, 0), parent: root);

        Near(new Vector3(1, 2, 1), child.position);
        Near(new Vector3(1, 2, 1), root.TransformPoint(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), root.InverseTransformPoint(new Vector3(1, 2, 1)));
        Near(new Vector3(0, 0, -2), root.TransformVector(Vector3.UnitX));
        Near(new Vector3(2, 2, 2), child.lossyScale);

        var point = new Vector3(-4, 7, 0.5f);
        Near(point, child.TransformPoint(child.InverseTransformPoint(point)));

        child.position = new Vector3(5, 5, 5);
        Near(new Vector3(5, 5, 5), child.position);
    }

    [Fact]
    public void MovingAnAncestorRefreshesTheCachedWorldPoseOfDescendants()
    {
        var root = Make("root");
        var middle = Make("middle", new Vector3(0, 1, 0), parent: root);
        var leaf = Make("leaf", new Vector3(0, 0, 1), parent: middle);
        // This read comes before the move so that a cached world pose exists and has to be
        // refreshed.
        Near(new Vector3(0, 1, 1), leaf.position);

        root.position = new Vector3(10, 0, 0);
        Near(new Vector3(10, 1, 1), leaf.position);
        // Two ancestors change with no read between them. The quarter turn takes the leaf's offset
        // (0, 0, 1) to (1, 0, 0), so the leaf ends at 20 + 1, 1, 0.
        root.position = new Vector3(20, 0, 0);
        middle.localRotation = Rotation.FromEuler(0, 90, 0);
        Near(new Vector3(21, 1, 0), leaf.position);

        leaf.localScale = new Vector3(0.5f, 1, 1);
        Near(new Vector3(0.5f, 1, 1), leaf.lossyScale);
        root.localScale = new Vector3(2, 2, 2);
        middle.localScale = new Vector3(1, 3, 1);
        // Scales multiply down the chain per axis: 2·1·0.5, 2·3·1 and 2·1·1. Under root directly,
        // the middle's factor 3 drops out and the leaf keeps its local scale.
        Near(new Vector3(1, 6, 2), leaf.lossyScale);
        leaf.SetParent(root, worldPositionStays: false);
        Near(new Vector3(1, 2, 2), leaf.lossyScale);
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var t = Make("t", new Vector3(1, 1, 1));
        t.LookAt(new Vector3(1, 1, 5));
        Near(Vector3.UnitZ, t.forward);

        t.LookAt(new Vector3(-3, 1, 1));
        Near(-Vector3.UnitX, t.forward);
        Near(Vector3.UnitY, t.up);

        // Also covers the overload that takes a transform: from (1, 1, 1) to (1, 4, 4) the
        // direction is (0, 3, 3).
        var target = Make("target", new Vector3(1, 4, 1 + 3));
        t.LookAt(target);
        Near(Vector3.Normalize(new Vector3(0, 3, 3)), t.forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPoseOnlyWhenAsked(bool worldPositionStays)
    {
        var parent = Make("parent", new Vector3(1, 0, 0), yaw: 90f, scale: 2f);
        var t = Make("t", new Vector3(5, 0, 0), yaw: 10f);

        t.SetParent(parent, worldPositionStays);

        // Keeping the world pose means new local values, here a scale of 0.5 to cancel the
        // parent's 2. Otherwise the local values stay and the world pose changes: the yaw becomes
        // 90 + 10.
        if (worldPositionStays)
        {
            Near(new Vector3(5, 0, 0), t.position);
            Near(new Vector3(0, 10, 0), t.eulerAngles);
            Near(Vector3.One, t.lossyScale);
        }
        else
        {
            Near(new Vector3(5, 0, 0), t.localPosition);
            Near(parent.TransformPoint(new Vector3(5, 0, 0)), t.position);
            Near(new Vector3(0, 100, 0), t.eulerAngles);
        }
    }

    [Fact]
    public void SiblingOrderPathsAndCycles()
    {
        var root = Make("root");
        var a = Make("a", parent: root);
        var b = Make("b", parent: root);
        var c = Make("c", parent: root);
        var deep = Make("deep", parent: b);

        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], root.Cast<Transform>());
        a.SetSiblingIndex(2);
        Assert.Equal([c, b, a], root.Cast<Transform>());
        Assert.Equal(1, b.GetSiblingIndex());

        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("a/deep"));
        Assert.True(deep.IsChildOf(root));
        Assert.Same(root, deep.root);

        using var log = new LogCapture();
        // Root under its own grandchild would close a loop, so the call must leave the parent null
        // and log one error.
        root.SetParent(deep);
        Assert.Null(root.parent);
        Assert.Single(log.Errors);
    }

    // A spawn's set-up looks its parts up by path: the lookup must make no garbage, whatever it finds.
    [Theory]
    [InlineData("b/deep", "deep")]
    [InlineData("b", "b")]
    [InlineData("deep", null)]
    [InlineData("b/deep/", null)]
    [InlineData("a/deep", null)]
    [InlineData("", null)]
    public void FindByPathAllocatesNothing(string path, string? found)
    {
        var root = Make("root");
        Make("a", parent: root);
        Make("deep", parent: Make("b", parent: root));
        // A first call outside the measured span keeps one-time costs out of the count.
        root.Find(path);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var result = root.Find(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(found, result?.name);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void DetachChildrenMovesThemToTheRootInTheirOrder()
    {
        var root = Make("root");
        var a = Make("a", parent: root);
        var b = Make("b", parent: root);
        var c = Make("c", parent: root);

        root.DetachChildren();

        Assert.Equal(0, root.childCount);
        // The detached children follow root in the scene's list, so their sibling indices start at
        // 1, and the scene must hold no other root objects.
        Assert.Equal(["root", "a", "b", "c"], root.gameObject.scene.GetRootGameObjects().Select(g => g.name));
        Assert.Equal([1, 2, 3], new[] { a, b, c }.Select(t => t.GetSiblingIndex()));
    }
}
