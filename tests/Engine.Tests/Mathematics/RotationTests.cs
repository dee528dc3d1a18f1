/*
 * Fixes the conventions of the Rotation helpers: degrees, +Z as forward, +X as right, +Y as up,
 * and Euler angles applied in the order Z, X, Y. Since q and -q are the same rotation, and
 * different Euler angles can describe one rotation, the tests compare what a rotation does to a
 * vector, or the angle between rotations, wherever the raw numbers are ambiguous. FromEuler is
 * checked against known directions as well as against ToEuler, because a round trip alone would
 * not notice an error the two share.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class RotationTests
{
    /// <summary>
    /// Angles come back wrapped into one turn, so -30 reads as 330 and 370 as 10. The 89.9 row sits
    /// just short of the pitch where yaw and roll can no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f, 10f, 200f, 350f)]
    [InlineData(-30f, -90f, -10f, 330f, 270f, 350f)]
    [InlineData(80f, 370f, 190f, 80f, 10f, 190f)]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(89.9f, 30f, 20f, 89.9f, 30f, 20f)]
    public void ToEuler_reads_back_the_angles_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 back = Rotation.ToEuler(Rotation.FromEuler(x, y, z));

        Assertions.Near(new Vector3(ex, ey, ez), back, 0.01f);
        // The bound lies just under 360, so a full turn has to come back as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, angle => Assert.InRange(angle, 0f, 359.9999f));
    }

    /// <summary>
    /// With the pitch straight up or down, yaw and roll turn about the same axis and only their
    /// combination survives. At pitch 90, yaw 30 with roll 20 is the same rotation as yaw 10 with
    /// no roll.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f, 90f)]
    [InlineData(90f, 30f, 20f, 90f)]
    [InlineData(-90f, 10f, 50f, 270f)]
    [InlineData(270f, 200f, 100f, 270f)]
    public void ToEuler_at_straight_up_or_down_pitch_gives_an_equivalent_rotation(float x, float y, float z, float expectedPitch)
    {
        Quaternion q = Rotation.FromEuler(x, y, z);

        Vector3 back = Rotation.ToEuler(q);

        Assert.Equal(expectedPitch, back.X, 0.01f);
        // The whole combined turn goes into the yaw, leaving the roll exactly zero.
        Assert.Equal(0f, back.Z);
        Assertions.SameRotation(q, Rotation.FromEuler(back));
    }

    [Fact]
    public void A_quarter_turn_about_up_maps_forward_to_right()
    {
        Assertions.Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.AngleAxis(90f, Vector3.UnitY)));
        Assertions.Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(0f, 90f, 0f)));
    }

    [Theory]
    // Pitch +90 tips forward down; roll +90 turns up to -X.
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f, -1f, 0f, 0f)]
    // Z is applied first, then Y: up -> -X -> +Z (Y first would give -X).
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    // Pitch -90 turns forward up; the yaw after it leaves up alone.
    [InlineData(-90f, 90f, 0f, 0f, 0f, 1f, 0f, 1f, 0f)]
    // X is applied before Y: pitch leaves right alone, then yaw turns it to back.
    [InlineData(45f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    public void FromEuler_applies_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Assertions.Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotation.FromEuler(x, y, z)));

    /// <summary>
    /// The directions need not have unit length. (0, -1, 1) looks down at 45 degrees, which is
    /// pitch +45, while (-1, 1, 0) looks up, which reads as 315.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f, 315f, 270f, 0f)]
    public void LookRotation_turns_forward_onto_the_direction_keeping_up_upright(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        var forward = new Vector3(fx, fy, fz);

        Quaternion q = Rotation.LookRotation(forward, Vector3.UnitY);

        Assertions.Near(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        // Matching the forward direction alone would also allow a rotation that hangs upside down.
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f);
        Assertions.Near(new Vector3(ex, ey, ez), Rotation.ToEuler(q), 0.01f);
    }

    [Fact]
    public void LookRotation_handles_forward_parallel_to_up_and_zero_forward()
    {
        // With forward along up, their cross product is zero and gives no sideways axis, so only
        // the forward direction is checked. A zero forward has no direction at all and yields the
        // identity.
        Assertions.Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotation.LookRotation(Vector3.UnitY, Vector3.UnitY)));
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    /// <summary>
    /// Opposite directions are the hard rows: the cross product vanishes, and any perpendicular
    /// axis gives a valid half turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 3f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    [InlineData(1f, 2f, 3f, 1f, 2f, 3f)]
    [InlineData(1f, 1f, 0f, -1f, 0.5f, 2f)]
    public void FromToRotation_turns_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        Vector3 from = new(ax, ay, az), to = new(bx, by, bz);

        Quaternion q = Rotation.FromToRotation(from, to);

        Assertions.Near(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, q)));
        // The turn has to be the shortest one. A rotation with extra twist about the target
        // direction would pass the check above but have a larger angle.
        Assert.Equal(VectorExt.Angle(from, to), Rotation.Angle(Quaternion.Identity, q), 0.01f);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(500f, 90f)]
    public void RotateTowards_turns_at_most_the_given_angle(float maxDegrees, float expectedAngle)
    {
        Quaternion target = Rotation.AngleAxis(90f, Vector3.UnitY);

        Quaternion q = Rotation.RotateTowards(Quaternion.Identity, target, maxDegrees);

        Assert.Equal(expectedAngle, Rotation.Angle(Quaternion.Identity, q), 0.01f);
        // Turned and remaining angles add up to 90, as with 30 and 60, which places the result on
        // the direct arc. A limit of 500 stops at the target.
        Assert.Equal(90f - expectedAngle, Rotation.Angle(q, target), 0.01f);
    }

    [Fact]
    public void Angle_ignores_the_quaternion_sign_and_Slerp_goes_halfway()
    {
        Quaternion q = Rotation.AngleAxis(120f, Vector3.UnitX);

        // The negated quaternion is the same rotation, so the angle must be 120 and not the 240
        // that its negative W would suggest.
        Assert.Equal(120f, Rotation.Angle(Quaternion.Identity, -q), 0.01f);
        Assert.Equal(60f, Rotation.Angle(Quaternion.Identity, Rotation.Slerp(Quaternion.Identity, q, 0.5f)), 0.01f);
        // An amount of 3 is clamped to 1 and ends at q.
        Assertions.SameRotation(q, Rotation.Slerp(Quaternion.Identity, q, 3f));
        Assertions.SameRotation(Quaternion.Identity, Rotation.Inverse(q) * q);
    }
}
