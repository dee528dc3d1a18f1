/*
 * Walks a character controller against stairs, blocks, ramps and walls and checks where it ends
 * up. The constructor lays the floor, each test adds its obstacle, and Character places the hero
 * with a Walker that drives it. Ticks then runs the simulation, after which position, grounding
 * and collision flags are read.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class CharacterControllerTests : PhysicsTest
{
    /// <summary>
    /// The box is 1 high and centred at -0.5, so the floor's top lies at y = 0.
    /// </summary>
    public CharacterControllerTests() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), name: "floor");

    static (CharacterController Controller, Walker Walker) Character(Vector3 at, Vector3 walk)
    {
        var go = Place("hero", at);
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        var walker = go.AddComponent<Walker>();
        walker.walk = walk;
        return (cc, walker);
    }

    [Fact]
    public void ClimbsStairsUpToTheStepOffset()
    {
        // Each step rests on the floor and reaches to z = 20. They start at z = 2, 2.5, 3 and 3.5
        // with tops at 0.25 to 1, so the walk ends at a height of about 1.
        for (var i = 0; i < 4; i++)
        {
            var from = 2f + 0.5f * i;
            var h = (i + 1) * 0.25f;
            Box(new Vector3(0f, h / 2f, (from + 20f) / 2f), new Vector3(4f, h, 20f - from));
        }
        var (cc, _) = Character(Vector3.Zero, new Vector3(0f, 0f, 2f));
        Ticks(250);
        Assert.InRange(cc.transform.position.Z, 8f, 12f);
        Assert.InRange(cc.transform.position.Y, 0.99f, 1.1f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void StepTallerThanTheOffsetBlocks()
    {
        Box(new Vector3(0f, 0.3f, 6f), new Vector3(4f, 0.6f, 4f));
        var (cc, _) = Character(Vector3.Zero, new Vector3(0f, 0f, 2f));
        Ticks(150);
        // The block's face is at z = 4, and the capsule's radius of 0.5 stops its centre near 3.5.
        Assert.InRange(cc.transform.position.Z, 3f, 3.6f);
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void WalksUpAWalkableRamp()
    {
        // A 20 degree ramp rising along +z from z = 2; its top surface passes through (0, 0, 2).
        var angle = 20f * MathF.PI / 180f;
        var len = 10f;
        // From the ramp's foot, goes half the length up the slope, then half the thickness (0.25)
        // down from the surface along its normal: about y = 1.48, z = 6.78.
        var mid = new Vector3(0f, MathF.Sin(angle) * len / 2f - MathF.Cos(angle) * 0.25f, 2f + MathF.Cos(angle) * len / 2f + MathF.Sin(angle) * 0.25f);
        Box(mid, new Vector3(4f, 0.5f, len), new Vector3(-20f, 0f, 0f));
        var (cc, _) = Character(Vector3.Zero, new Vector3(0f, 0f, 2f));
        Ticks(200);
        var z = cc.transform.position.Z;
        Assert.InRange(z, 6f, 10f);
        // The round bottom touches the slope beside its lowest point, so the feet hover slightly:
        // 0.5 / cos 20° - 0.5 is about 0.03.
        Assert.InRange(cc.transform.position.Y, (z - 2f) * MathF.Tan(angle) - 0.05f, (z - 2f) * MathF.Tan(angle) + 0.2f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void StopsAtASlopeSteeperThanTheLimit()
    {
        var angle = 60f * MathF.PI / 180f;
        var len = 6f;
        var mid = new Vector3(0f, MathF.Sin(angle) * len / 2f - MathF.Cos(angle) * 0.25f, 2f + MathF.Cos(angle) * len / 2f + MathF.Sin(angle) * 0.25f);
        Box(mid, new Vector3(4f, 0.5f, len), new Vector3(-60f, 0f, 0f));
        var (cc, _) = Character(Vector3.Zero, new Vector3(0f, 0f, 2f));
        Ticks(200);
        Assert.InRange(cc.transform.position.Y, -0.01f, 0.4f);
        Assert.InRange(cc.transform.position.Z, 1f, 2.3f);
    }

    [Fact]
    public void SlidesAlongAWallMetAtFortyFiveDegrees()
    {
        Box(new Vector3(0f, 1.5f, 4f), new Vector3(20f, 3f, 0.5f), new Vector3(0f, 45f, 0f));
        var (cc, _) = Character(Vector3.Zero, new Vector3(0f, 0f, 2f));
        Ticks(200);
        var p = cc.transform.position;
        // The wall's face runs along z = 4 - x - 0.35 (half thickness over cos 45); the capsule keeps its radius off it.
        Assert.True(p.X < -1.5f, $"slid to {p.X}, {p.Y}, {p.Z}");
        // X + Z stays constant while sliding along this wall, here near 2.94, however far the hero
        // gets.
        Assert.InRange(p.Z + p.X, 4f - 0.354f - 0.5f * 1.414f - 0.2f, 4f - 0.354f - 0.5f * 1.414f + 0.05f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void FallsAndLandsGrounded()
    {
        var (cc, walker) = Character(new Vector3(0f, 3f, 0f), Vector3.Zero);
        Ticks(10);
        Assert.False(cc.isGrounded);
        Ticks(60);
        Assert.True(cc.isGrounded);
        Assert.InRange(cc.transform.position.Y, 0f, 0.1f);
        // Counts changes from airborne to grounded between neighbouring entries. False, true,
        // false, true would give 2, so a landing that flickers fails.
        Assert.Equal(1, walker.grounded.Zip(walker.grounded.Skip(1)).Count(p => !p.First && p.Second));
    }
}
