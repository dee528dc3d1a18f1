/*
 * Checks what lines, trails and decals hand to the renderer. A test places a component on a new
 * object, runs frames through the base class, then reads the strips, strip points or decals that
 * EffectsFrame holds for the latest frame. Those lists are static and shared by the whole scene,
 * so Assert.Single also proves that no other object drew.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Effects;

public sealed class LineTrailDecalTests : EffectsTest
{
    [Fact]
    public void A_line_in_local_space_follows_its_object_and_is_tinted_by_its_material()
    {
        var line = new GameObject("Tracer").AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0, 0, 10)]);
        line.startColor = Color.yellow;
        line.sharedMaterial = new Material { color = new Color(1, 1, 1, 0.5f) };
        line.transform.position = new Vector3(1, 2, 3);

        Frames(1);

        var strip = Assert.Single(EffectsFrame.strips.ToArray());
        // A strip's start indexes the shared point list, so start + 1 is the line's second point:
        // (0, 0, 10) moved by (1, 2, 3) gives (1, 2, 13).
        Assert.Equal(new Vector3(1, 2, 13), EffectsFrame.stripPoints[strip.start + 1]);
        Assert.Equal(0.5f, strip.startColor.a);

        line.enabled = false;
        Frames(1);
        Assert.Empty(EffectsFrame.strips.ToArray());
    }

    [Fact]
    public void Setting_a_position_outside_the_count_is_reported()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        using var log = new LogCapture();
        line.positionCount = 1;

        // Index 3 with a count of 1 must log one error and not throw, or the test would end here.
        line.SetPosition(3, Vector3.One);

        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_trail_drops_points_behind_its_object_and_forgets_them_after_its_time()
    {
        var trail = new GameObject("Bullet").AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.minVertexDistance = 0.5f;
        for (var i = 0; i < 4; i++)
        {
            trail.transform.position = new Vector3(0, 0, i * 0.3f);
            Frames(1);
        }
        // Moves of 0.3 leave a point every second frame.
        Assert.Equal(2, trail.positionCount);

        // Four frames at rest add 0.4 s, more than the 0.35 s a point lives, yet one point stays
        // at the object's own place.
        Frames(4);
        Assert.Equal(1, trail.positionCount);
        Assert.Equal(0.9f, trail.GetPosition(0).Z, 4);
    }

    // A pooled trail is copied while the mission loads and first flies mid-fight: flown at the frame cap, its points
    // and its strip fit the room its time made. The first copy's flight pays the engine's own first calls.
    [Theory]
    [InlineData(30, 0.4f)]
    [InlineData(60, 0.4f)]
    [InlineData(30, 0.8f)]
    public void A_copied_trails_first_flight_at_the_frame_cap_allocates_nothing(int frameCap, float time)
    {
        Application.targetFrameRate = frameCap;
        var template = new GameObject("Grenade").AddComponent<TrailRenderer>();
        template.time = time;
        // The template is switched off here and the first copy after its flight, so the single
        // strip asserted below can only be the measured copy's.
        template.gameObject.SetActive(false);
        var first = EngineObject.Instantiate(template);
        var measured = EngineObject.Instantiate(template);
        Fly(first, frameCap);
        first.gameObject.SetActive(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(measured, frameCap);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(measured.positionCount, Assert.Single(EffectsFrame.strips.ToArray()).count);
        // A full trail holds at least one point for each frame of its time: 0.4 s at 30 frames a
        // second gives 12.
        Assert.True(measured.positionCount >= (int)(time * frameCap), $"{measured.positionCount} points held");
    }

    // Two seconds of flight, a metre a frame, so every frame leaves a point.
    static void Fly(TrailRenderer trail, int frameCap)
    {
        trail.gameObject.SetActive(true);
        // Two seconds outlast the longest tested time, 0.8 s, so the flight also covers old points
        // expiring while new ones join.
        for (var i = 0; i < 2 * frameCap; i++)
        {
            trail.transform.position = new Vector3(0, 0, i);
            Frames(1, 1f / frameCap);
        }
    }

    [Fact]
    public void A_decal_lies_just_off_the_surface_it_faces()
    {
        var decal = new GameObject("Hole").AddComponent<Decal>();
        decal.size = new Vector2(0.2f, 0.2f);
        decal.transform.position = new Vector3(0, 1, 5);
        decal.transform.rotation = Rotation.LookRotation(-Vector3.UnitZ);

        Frames(1);

        var item = Assert.Single(EffectsFrame.decals.ToArray());
        var center = Vector3.Transform(Vector3.Zero, item.localToWorld);
        var corner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0), item.localToWorld);
        // The decal faces -Z, so it must be lifted toward smaller Z, by less than 0.01.
        Assert.True(center.Z < 5f && center.Z > 4.99f);
        // The unit corner 0.5 times the size 0.2 is 0.1; the absolute value is taken because
        // turning to face -Z can flip X.
        Assert.Equal(0.1f, MathF.Abs(corner.X), 4);
    }
}
