/*
 * Checks the player's camera after death and while spectating: each test sets up a PlayerBed, runs
 * frames and reads the look and camera state back. Setting Health to zero is what starts the dead
 * camera, and the frames that follow move it. The spectate tests first fill the static player list
 * through OtherPlayers, then call StartSpectateMode, and run a frame before reading the camera's
 * pose.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>The dead camera's pull-back and circling, and spectating the other players.</summary>
public class DeathAndSpectateCameraTests
{
    [Fact]
    public void Dying_pulls_the_camera_back_and_up_to_its_dead_pose_in_2_s_while_it_circles_at_2_degrees_a_second()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(1);
        bed.Camera.transform.localPosition = new Vector3(0, 0, -3);
        bed.Look._y = 10f;
        bed.Control.Health = 0f;

        // One hundred frames make up the 2 s, so a frame is 0.02 s. Halfway, the tilt is at 25
        // between 10 and 40, and the camera at -3.5 between -3 and -4, as a constant speed gives.
        PlayerBed.Frames(50);
        Assert.Equal(25f, bed.Look._y, 3);
        Assert.Equal(-3.5f, bed.Camera.transform.localPosition.Z, 3);

        PlayerBed.Frames(50);
        Assert.Equal(40f, bed.Look._y, 3);
        Assert.Equal(4f, bed.Look._x, 3);
        Assert.Equal(new Vector3(0, 0, -4), bed.Camera.transform.localPosition, new VectorComparer());
        Assert.Equal(new Vector3(0, 0.4f, 0), bed.Pivot.position, new VectorComparer());
        // The camera looks at the pivot from 4 m behind it, tilted down 40 degrees.
        Assert.Equal(4f, Vector3.Distance(bed.Camera.transform.position, bed.Pivot.position), 3);

        // A further second must not overshoot, so the tilt and the distance are compared without a
        // tolerance.
        PlayerBed.Frames(50);
        Assert.Equal(40f, bed.Look._y);
        Assert.Equal(new Vector3(0, 0, -4), bed.Camera.transform.localPosition);
    }

    [Fact]
    public void A_later_death_moves_at_the_speeds_of_the_first()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(1);
        bed.Camera.transform.localPosition = new Vector3(0, 0, -3);
        bed.Control.Health = 0f;
        PlayerBed.Frames(120);
        var speeds = (bed.Look.DeathCamera._eyeSpeed, bed.Look.DeathCamera._localSpeed, bed.Look.DeathCamera._rotateSpeed);

        bed.Control.Health = 100f;
        // This death starts 3 units from the dead pose instead of 1, so speeds worked out afresh
        // would differ from the stored ones.
        bed.Camera.transform.localPosition = new Vector3(0, 0, -1);
        bed.Look._y = -20f;
        PlayerBed.Frames(1);
        bed.Control.Health = 0f;
        PlayerBed.Frames(10);

        Assert.Equal(speeds, (bed.Look.DeathCamera._eyeSpeed, bed.Look.DeathCamera._localSpeed, bed.Look.DeathCamera._rotateSpeed));
    }

    static List<InventoryServer> OtherPlayers(params bool[] active)
    {
        var players = new List<InventoryServer>();
        for (var i = 0; i < active.Length; i++)
        {
            var body = new GameObject("Other" + i).AddComponent<InventoryServer>();
            body.UserId = "user" + i;
            // The x of CamPos is the player's index, so the camera's position tells whom it
            // follows.
            body.CamPos = new Vector3(i, 2, -5);
            body.CamRot = Vector3.UnitX;
            body.gameObject.SetActive(active[i]);
            players.Add(body);
        }
        // The list handed over is also the one returned, so a test can empty it later to make
        // everyone leave.
        ResourceManager.PlayersInventoryScripts = players;
        return players;
    }

    /// <summary>
    /// The search begins after the given index, skips inactive players and wraps: from 0 in {true,
    /// false, true} it passes 1 and takes 2, and from 2 of three it returns to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, 0, true, 2)]
    [InlineData(new[] { true, true, true }, 2, true, 0)]
    [InlineData(new[] { false, false }, 0, false, 0)]
    [InlineData(new bool[0], 0, false, 0)]
    public void Spectating_takes_the_next_active_other_player_and_stays_off_when_none_is_left(bool[] active, int from, bool on, int index)
    {
        using var bed = new PlayerBed();
        OtherPlayers(active);
        bed.Look.SpectateCamera._spectateIndex = from;

        bed.Look.StartSpectateMode();

        Assert.Equal((on, index), (bed.Look.IsInSpectateMod(), bed.Look.SpectateCamera._spectateIndex));
    }

    [Fact]
    public void The_spectate_camera_rides_with_the_spectated_player_and_holds_when_everyone_has_left()
    {
        using var bed = new PlayerBed();
        var players = OtherPlayers(true, true);
        bed.Look.StartSpectateMode();
        PlayerBed.Frames(1);
        Assert.Equal(new Vector3(1, 2, -5), bed.Camera.transform.position);
        Assert.Equal(Vector3.UnitX, Vector3.Normalize(bed.Camera.transform.forward), new VectorComparer());

        bed.Look.StartSpectateMode("user0");
        PlayerBed.Frames(1);
        Assert.Equal(new Vector3(0, 2, -5), bed.Camera.transform.position);

        players.Clear();
        PlayerBed.Frames(1);
        Assert.Equal(new Vector3(0, 2, -5), bed.Camera.transform.position);
        Assert.True(bed.Look.IsInSpectateMod());
    }

    sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed, so
        /// the code is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
