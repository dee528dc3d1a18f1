/*
 * Turns the effects collected in EffectsFrame into coloured quads through rlgl's immediate mode.
 * Draw makes two passes, decals first and then billboards and strips with depth writes off, and
 * skips items whose layer the camera does not draw. The helpers only emit colours and vertices, so
 * they must run between Draw's Begin and End.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Draws the frame's particles (soft round puffs), lines, trails and decals as camera-facing or placed quads, blended, after the meshes.</summary>
static class EffectsDrawer
{
    const int Quads = 7;

    public static void Draw(in CameraView camera)
    {
        // Vectors are rows here, so the first two rows of the inverted view matrix are the
        // camera's right and up axes in world space.
        Matrix4x4.Invert(camera.worldToCamera, out var cameraToWorld);
        var right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        var up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));
        var eye = camera.position;

        // rlgl queues vertices while state changes act at once, so earlier draws are flushed
        // before culling changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(Quads);
        foreach (ref readonly var decal in EffectsFrame.decals)
            if (camera.Draws(decal.layer))
                Decal(decal);
        Rlgl.End();
        // Sends the decals out while the depth mask is still as they need it; left queued, they
        // would be drawn under the next pass's state.
        Rlgl.DrawRenderBatchActive();

        // Blended effects test depth but do not write it, so they do not hide each other.
        Rlgl.DisableDepthMask();
        Rlgl.Begin(Quads);
        foreach (ref readonly var particle in EffectsFrame.billboards)
            if (camera.Draws(particle.layer))
                Billboard(particle, right, up);
        var points = EffectsFrame.stripPoints;
        foreach (ref readonly var strip in EffectsFrame.strips)
            if (camera.Draws(strip.layer))
                Strip(strip, points.Slice(strip.start, strip.count), eye);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // A soft round puff: an octagon, full colour at the centre fading to clear at the rim, drawn as four quads that
    // share the centre.
    static void Billboard(in BillboardItem particle, Vector3 right, Vector3 up)
    {
        var half = particle.size / 2;
        var c = particle.color;
        var centre = particle.position;
        for (var q = 0; q < 4; q++)
        {
            Rlgl.Color4f(c.r, c.g, c.b, c.a);
            Rlgl.Vertex3f(centre.X, centre.Y, centre.Z);
            Rlgl.Color4f(c.r, c.g, c.b, 0f);
            // Each quad spans 90 degrees in steps of 45: q = 1 gives rim points at 90, 135 and 180
            // degrees, and q = 2 starts again at 180, leaving no gap.
            for (var k = 0; k < 3; k++)
            {
                var (sin, cos) = MathF.SinCos((2 * q + k) * MathF.PI / 4);
                var rim = centre + (right * cos + up * sin) * half;
                Rlgl.Vertex3f(rim.X, rim.Y, rim.Z);
            }
        }
    }

    static void Strip(in StripItem strip, ReadOnlySpan<Vector3> points, Vector3 eye)
    {
        // Four points make four segments when looped, the last joining point 3 to point 0, and
        // three when open.
        var segments = strip.loop ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var t0 = (float)i / segments;
            var t1 = (float)(i + 1) / segments;
            var along = b - a;
            // Perpendicular to both the segment and the line to the eye, so the ribbon faces the
            // camera. It is near zero for coinciding points or a segment aimed at the eye, which
            // have no direction to normalise.
            var side = Vector3.Cross(along, eye - (a + b) / 2);
            if (side.LengthSquared() < 1e-12f)
                continue;
            side = Vector3.Normalize(side);
            // Halved because the width spreads to both sides; tapering goes by segment index, not
            // length.
            var w0 = side * MathUtil.Lerp(strip.startWidth, strip.endWidth, t0) / 2;
            var w1 = side * MathUtil.Lerp(strip.startWidth, strip.endWidth, t1) / 2;
            var c0 = Color.Lerp(strip.startColor, strip.endColor, t0);
            var c1 = Color.Lerp(strip.startColor, strip.endColor, t1);
            Quad(a - w0, b - w1, b + w1, a + w0, c0, c1);
        }
    }

    static void Decal(in DecalItem decal)
    {
        var m = decal.localToWorld;
        // A unit square centred on the local origin, so the matrix alone sets size, place and
        // tilt.
        Quad(Vector3.Transform(new Vector3(-0.5f, -0.5f, 0), m), Vector3.Transform(new Vector3(0.5f, -0.5f, 0), m),
            Vector3.Transform(new Vector3(0.5f, 0.5f, 0), m), Vector3.Transform(new Vector3(-0.5f, 0.5f, 0), m), decal.color, decal.color);
    }

    // a and d take the first colour, b and c the second.
    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color first, Color second)
    {
        Rlgl.Color4f(first.r, first.g, first.b, first.a);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Color4f(second.r, second.g, second.b, second.a);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        // The current colour sticks to later vertices, so it must be switched back for d.
        Rlgl.Color4f(first.r, first.g, first.b, first.a);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }
}
