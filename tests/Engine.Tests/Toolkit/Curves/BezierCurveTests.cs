/*
 * Checks the component form of a Bezier curve, whose points are child objects with handles given
 * relative to the point. The Curve helper builds the hierarchy, and tests then edit, move, destroy
 * or copy its objects and read length and positions again. Many of them read the length before the
 * change as well, so a value kept from the old shape would be caught.
 */
using System.Numerics;
using Engine.Toolkit.Curves;

namespace Engine.Tests.Toolkit.Curves;

public sealed class BezierCurveTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    // Built the way a mission document is read: points are children of the curve, placed in world space, then attached.
    static BezierCurve Curve(HandleStyle style, params (Vector3 Position, Vector3 Handle1, Vector3 Handle2)[] points)
    {
        var curve = new GameObject("Curve").AddComponent<BezierCurve>();
        curve.resolution = 40;
        for (var j = 0; j < points.Length; j++)
        {
            var point = new GameObject("Point " + j).AddComponent<BezierPoint>();
            point.transform.SetParent(curve.transform);
            point.position = points[j].Position;
            curve.AddPoint(point);
            // The style must come before the handles: a new point mirrors its handles, so setting
            // handle2 would otherwise overwrite the handle1 set just before it.
            point.handleStyle = style;
            point.handle1 = points[j].Handle1;
            point.handle2 = points[j].Handle2;
        }
        return curve;
    }

    [Fact]
    public void ConnectedHandlesMirrorAndBrokenOnesStayApart()
    {
        // No style is set here, so this also fixes mirroring as the behaviour of a new point.
        var point = new GameObject("P").AddComponent<BezierPoint>();

        point.handle1 = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(-1, -2, -3), point.handle2);

        point.handleStyle = HandleStyle.Broken;
        point.handle2 = new Vector3(0, 0, 5);
        Assert.Equal(new Vector3(1, 2, 3), point.handle1);
    }

    [Fact]
    public void CurvePassesThroughItsEndsAndBendsTowardTheHandles()
    {
        var curve = Curve(HandleStyle.Broken,
            (Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 5)),
            (new Vector3(10, 0, 0), new Vector3(0, 0, 5), Vector3.Zero));

        Assert.Equal(Vector3.Zero, curve.GetPointAt(0f));
        Assert.Equal(new Vector3(10, 0, 0), curve.GetPointAt(1f));
        Assert.Equal(5f, curve.GetPointAt(0.5f).X, 2);
        // The control points lie at Z = 0, 5, 5, 0. At t = 0.5 the two inner ones weigh 0.375
        // each, so Z = 2 * 0.375 * 5 = 3.75.
        Assert.Equal(3.75f, curve.GetPointAt(0.5f).Z, 2);
        Assert.True(curve.length > 10f);
    }

    [Fact]
    public void NoneStyleIgnoresHandlesAndClosingAddsTheWayBack()
    {
        var curve = Curve(HandleStyle.None,
            (Vector3.Zero, new Vector3(0, 0, 9), new Vector3(0, 0, 9)),
            (new Vector3(10, 0, 0), new Vector3(0, 0, 9), new Vector3(0, 0, 9)));

        // With the handles of 9 in effect the curve would bulge and be longer than 10; ignored, it
        // is a straight line. Closing adds the same 10 units back to the start.
        Assert.Equal(10f, curve.length, 2);
        Assert.Equal(0f, curve.GetPointAt(0.3f).Z, 3);

        curve.close = true;
        Assert.Equal(20f, curve.length, 2);
        Assert.Equal(Vector3.Zero, curve.GetPointAt(1f));
    }

    [Fact]
    public void MovingThePointsOrTheCurveObjectReshapesIt()
    {
        var curve = Curve(HandleStyle.None, (Vector3.Zero, default, default), (new Vector3(10, 0, 0), default, default));
        Assert.Equal(10f, curve.length, 2);

        curve[1].position = new Vector3(0, 0, 4);
        Assert.Equal(4f, curve.length, 2);

        // The points are children and move with the curve object, so they now lie at (0, 7, 0) and
        // (0, 7, 4), with the middle at (0, 7, 2).
        curve.transform.position = new Vector3(0, 7, 0);
        Assert.Equal(new Vector3(0, 7, 2), curve.GetPointAt(0.5f));
    }

    [Fact]
    public void DestroyedPointsLeaveTheCurve()
    {
        var curve = Curve(HandleStyle.None,
            (Vector3.Zero, default, default), (new Vector3(5, 0, 0), default, default), (new Vector3(5, 0, 5), default, default));

        // The curve must notice the loss without a call to it: the second 5-unit leg goes, and
        // length falls from 10 to 5.
        EngineObject.DestroyImmediate(curve[2].gameObject);

        Assert.Equal(2, curve.pointCount);
        Assert.Equal(5f, curve.length, 2);
        Assert.Equal(2, curve.GetAnchorPoints().Length);
    }

    [Fact]
    public void CopiesOfACurveOwnTheirPoints()
    {
        var original = Curve(HandleStyle.None, (Vector3.Zero, default, default), (new Vector3(10, 0, 0), default, default));
        Assert.Equal(10f, original.length, 2);

        // The copied points must refer to the copied curve. If they still pointed at the original,
        // moving one would leave the copy's length stale at 10 or disturb the original.
        var copy = GameObject.Instantiate(original.gameObject).GetComponent<BezierCurve>()!;
        copy[1].position = new Vector3(0, 0, 3);

        Assert.Same(copy, copy[1].curve);
        Assert.Equal(3f, copy.length, 2);
        Assert.Equal(10f, original.length, 2);
    }
}
