/*
 * Checks the positions a character offers to others: where to aim, where a grenade should land,
 * how far to shift a shot, and where companions may stand. It also covers when the character
 * counts as static and which remote hits it accepts. Each test builds a player bed with a
 * GetCharacterPosition component, usually sets currentCover, and then asks for one result. The
 * covers share the same two lean spots, one unit to each side of the player, so the sign of X
 * tells which spot was chosen.
 */
using System.Numerics;
using Engine;
using Platform.Rooms;

using Game.Tests.Controls;

namespace Game.Tests.Characters;

/// <summary>Where others aim and throw at a character, its stillness, the companions' stand spots beside the local
/// player, and the remote hits a shooter claims.</summary>
public class AimPointTests
{
    static readonly Vector3 Left = new(-1, 1, 1);
    static readonly Vector3 Right = new(1, 1, 1);

    static (PlayerBed Bed, GetCharacterPosition Position) Player()
    {
        var bed = new PlayerBed();
        var position = bed.Container.gameObject.AddComponent<GetCharacterPosition>();
        // One frame runs after the component is added, before a test asks it for anything.
        PlayerBed.Frames(1);
        return (bed, position);
    }

    /// <summary>
    /// The facing normal points to negative Z, and the node 7 is what CoverId must later report.
    /// </summary>
    static CoverData Cover(CoverData.CoverPointType type, CoverData.CameraType side) =>
        new() { CoverType = type, CameraSide = side, PositionLeft = Left, PositionRight = Right, Normal = -Vector3.UnitZ, InfluenceNodeID = 7 };

    /// <summary>
    /// A lean cover with a fixed side gives one point, and NoChange counts as right. Automatic
    /// gives both, left first, because the character may lean out on either side.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 0f, 0f)]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Automatic, 1, 0f, 0f)]
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.Left, 1, -1f, 0f)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Right, 1, 1f, 0f)]
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.NoChange, 1, 1f, 0f)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Automatic, 2, -1f, 1f)]
    public void Aim_points_are_the_lean_spots_of_a_lean_cover_and_the_character_elsewhere(CoverData.CoverPointType? type,
        CoverData.CameraType? side, int count, float firstX, float secondX)
    {
        var (bed, position) = Player();
        using var _ = bed;
        position.currentCover = type is { } t ? Cover(t, side!.Value) : null;
        // The caller owns the array and needs room for two points; the returned count says how
        // many to read.
        var points = new Vector3[2];

        Assert.Equal(count, position.GetPosition(points));
        Assert.Equal(firstX, points[0].X);
        if (count == 2)
            Assert.Equal(secondX, points[1].X);
    }

    /// <summary>
    /// The throw comes from X = -5, so Automatic picks the left spot: its squared distance is 98
    /// against 118 for the right. A fixed right side wins even though it is farther away. A low
    /// cover ignores the side and gives a point 1.2 above the character.
    /// </summary>
    [Theory]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Left, 0f, 1.2f)]
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.Automatic, -1f, 1f)]
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.Right, 1f, 1f)]
    public void A_grenade_lands_on_the_nearer_lean_spot_or_over_a_low_cover(CoverData.CoverPointType type, CoverData.CameraType side, float x, float y)
    {
        var (bed, position) = Player();
        using var _ = bed;
        position.currentCover = Cover(type, side);

        var landing = position.GetPositionForGrenade(new Vector3(-5, 0, 10));

        Assert.Equal((x, y), (landing.X, landing.Y));
    }

    /// <summary>
    /// Rows one and two differ only in crouching, and a standing character gets no offset. With
    /// Automatic, a shooter straight ahead favours neither side and gets none either, while one at
    /// X = -5 is sent to the left spot. Over a low cover the shift is upward, unless the shooter is
    /// too high above.
    /// </summary>
    [Theory]
    // A shooter straight in front of the cover, on the level; then one off to the left side; then one far above.
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.Right, true, 0f, 0f, 10f, 1f)]
    [InlineData(CoverData.CoverPointType.StandAndLean, CoverData.CameraType.Right, false, 0f, 0f, 10f, 0f)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Automatic, true, 0f, 0f, 10f, 0f)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, CoverData.CameraType.Automatic, true, -5f, 0f, 10f, 1f)]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Left, true, 0f, 0f, 10f, 2f)]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Left, true, 0f, 8f, 10f, 0f)]
    public void The_shoot_offset_aims_where_a_crouching_character_pops_out(CoverData.CoverPointType type, CoverData.CameraType side,
        bool crouching, float sourceX, float sourceY, float sourceZ, float kind)
    {
        var (bed, position) = Player();
        using var _ = bed;
        var animator = bed.Container.gameObject.AddComponent<Engine.Animation.Animator>();
        // The parameter has to exist on the controller before SetBool, since the crouch state
        // reaches the position code through the animator.
        animator.runtimeAnimatorController = new Engine.Animation.AnimatorController("Player")
            .AddParameter("Crouch", Engine.Animation.AnimatorControllerParameterType.Bool);
        bed.Container.Anim = animator;
        animator.SetBool("Crouch", crouching);
        position.currentCover = Cover(type, side);

        var offset = position.GetShootOffset(new Vector3(sourceX, sourceY, sourceZ), 0.3f, 0.3f);

        // 0 none, 1 toward a lean spot, 2 straight up.
        var expected = kind switch
        {
            1f => 0.3f * Vector3.Normalize((sourceX < 0 ? Left : Right) - bed.Container.transform.position),
            2f => new Vector3(0, 0.3f, 0),
            _ => Vector3.Zero,
        };
        Assert.Equal(expected, offset);
    }

    /// <summary>
    /// In the open, 0.04 per frame still counts as creeping and 0.06 as moving. In cover even 0.5
    /// per frame leaves the character static, so cover overrides movement.
    /// </summary>
    [Theory]
    [InlineData(false, 0.04f, true)]
    [InlineData(false, 0.06f, false)]
    [InlineData(true, 0.5f, true)]
    public void A_character_that_creeps_or_stays_in_cover_becomes_static_after_the_detection_time(bool inCover, float stepPerFrame, bool isStatic)
    {
        var (bed, position) = Player();
        using var _ = bed;
        position._playerPassiveDetectionTime = 1f;
        position.currentCover = inCover ? Cover(CoverData.CoverPointType.CrouchAndStand, CoverData.CameraType.Left) : null;

        for (var i = 0; i < 60; i++)
        {
            bed.Container.transform.position += new Vector3(stepPerFrame, 0, 0);
            PlayerBed.Frames(1);
        }

        Assert.Equal(isStatic, position.IsStatic());
        // -1 stands for no cover.
        Assert.Equal(inCover ? 7 : -1, position.CoverId);
    }

    [Fact]
    public void Companions_reserve_the_nearer_free_stand_spot_and_none_when_both_are_taken()
    {
        var (bed, position) = Player();
        using var _ = bed;
        bed.Container.transform.position = new Vector3(10, 0, 0);
        PlayerBed.Frames(1);
        // The two spots lie three units to either side of the player along X, and they have
        // followed its move to X = 10.
        Assert.Equal((new Vector3(13, 0, 0), new Vector3(7, 0, 0)), (position.GetAditionalPosition(0), position.GetAditionalPosition(1)));

        // From the origin the spot at 7 is nearer than the one at 13. Each call reserves what it
        // returns, so the same question then gives the other spot and finally -1.
        Assert.Equal(1, position.GetAditionalPositionIndex(new Vector3(0, 0, 0)));
        Assert.Equal(0, position.GetAditionalPositionIndex(new Vector3(0, 0, 0)));
        Assert.Equal(-1, position.GetAditionalPositionIndex(new Vector3(0, 0, 0)));

        // An index that does not exist is ignored and frees nothing.
        position.ReleaseAditionalPosition(5);
        position.ReleaseAditionalPosition(1);
        // From X = 20 the spot at 13 would be nearer, but it is still reserved, so the freed spot
        // 1 is returned.
        Assert.Equal(1, position.GetAditionalPositionIndex(new Vector3(20, 0, 0)));
    }

    /// <summary>
    /// An accepted hit of 20 lowers health from 1000 to 992. Each other row breaks one condition
    /// and must leave health untouched.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, 992f)]
    [InlineData(2, true, true, 1000f)]
    [InlineData(1, false, true, 1000f)]
    [InlineData(1, true, false, 1000f)]
    public void A_remote_hit_counts_only_from_the_shooter_it_names_on_the_focused_local_player(int namedShooter, bool focused, bool local, float health)
    {
        var (bed, position) = Player();
        using var _ = bed;
        using var log = new LogCapture();
        PhotonNetwork.OfflineMode = true;
        AppPaused.PlayerInFocus = focused;
        // Making another object the local player turns the bed's character into somebody else's.
        if (!local)
            ResourceManager.PlayerGameObject = new GameObject("Someone else");
        var sender = PhotonNetwork.LocalPlayer;

        // A view ID contains its owner: actor number times the IDs per actor, plus an index.
        // Adding one to the actor number therefore claims a shot by another player.
        var shooterView = (namedShooter == 1 ? sender.ActorNumber : sender.ActorNumber + 1) * Platform.Rooms.Protocol.ProtocolLimits.ViewIdsPerActor + 1;
        position.TakePvPDmg(20, shooterView, 0, Vector3.Zero, new PhotonMessageInfo(sender, null, 0));

        Assert.Equal(health, bed.Control.Health);
        // A false claim is logged, while hits dropped for lost focus or a non-local player stay
        // silent.
        Assert.Equal(namedShooter != 1, log.Warnings.Any(w => w.Contains("TakePvPDmg")));
        PhotonNetwork.OfflineMode = false;
    }
}
