/*
 * Checks automatic fire in two ways. The first tests read Thresholds or AutoshootIndex and compare
 * numbers; the others put boxes in front of an armed player, step a counted number of frames and
 * read startShootTimer, the hidden button and bed.Shoot.IsShooting, which follows the press with a
 * delay. The eagerness, the zoom and the settings are static, so a test creates its PlayerBed
 * first and sets them afterwards. The frame counts sit just either side of the times under test,
 * so a change of frame length or threshold means counting them again.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>Automatic shooting: how long an enemy must stay under the crosshair, by distance and eagerness, and the
/// press and release of the hidden shoot button it drives.</summary>
public class AutomaticShootingTests
{
    const int EnemyLayer = 13;

    /// <summary>
    /// A higher index shortens the wait: at 30 m index 0 needs 0.6 s and index 2 needs 0.4 s. The
    /// rows at 6 m and 8 m agree, so the near values hold up to 8 m, and 16.5 m gives the halfway
    /// point: (0.28 + 0.4) / 2 = 0.34 and (0.05 + 0.1) / 2 = 0.075.
    /// </summary>
    [Theory]
    [InlineData(2, 6f, false, 0.28f, 0.05f)]
    [InlineData(2, 8f, false, 0.28f, 0.05f)]
    [InlineData(2, 16.5f, false, 0.34f, 0.075f)]
    [InlineData(2, 30f, false, 0.4f, 0.1f)]
    [InlineData(4, 5f, false, 0.06f, 0.05f)]
    [InlineData(0, 30f, false, 0.6f, 0.1f)]
    public void The_time_on_target_blends_between_near_and_far_by_the_eagerness_step(int index, float distance, bool zoom, float start, float end)
    {
        using var bed = new PlayerBed();
        Look.AutoshootIndex = index;
        Look.SmallZoomToggle(zoom);

        var (s, e) = bed.Look.AutomaticShooting.Thresholds(distance, sniper: false);

        Assert.Equal(start, s, 4);
        Assert.Equal(end, e, 4);
    }

    [Theory]
    [InlineData(true, 0.6f, 0.1f)]
    [InlineData(false, 0.2f, 0.05f)]
    public void With_the_aim_zoom_on_the_thresholds_ignore_distance(bool sniper, float start, float end)
    {
        using var bed = new PlayerBed();
        Look.SmallZoomToggle(true);

        // Without the zoom, 2 m and 30 m give different times, so equal pairs here show that only
        // the sniper flag counts.
        Assert.Equal((start, end), bed.Look.AutomaticShooting.Thresholds(30f, sniper));
        Assert.Equal((start, end), bed.Look.AutomaticShooting.Thresholds(2f, sniper));
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(-3, 0)]
    [InlineData(null, 2)]
    public void The_stored_eagerness_reads_clamped_and_defaults_to_2(int? stored, int read)
    {
        using var bed = new PlayerBed();
        // The value goes straight into the store, so the clamping seen is that of the read: 9
        // becomes 4 and -3 becomes 0. The null row writes no key, which leaves the default.
        if (stored is { } value)
            KeyValueStore.SetInt("AutoshootIndex", value);

        Assert.Equal(read, Look.AutoshootIndex);
    }

    /// <summary>
    /// The caller owns the returned bed and must dispose it.
    /// </summary>
    static PlayerBed AutoBed()
    {
        var bed = new PlayerBed();
        bed.Arm();
        Data.Player.Settings.ShootButton = Enumerations.ShootButton.Auto;
        return bed;
    }

    [Fact]
    public void An_enemy_at_6_m_fires_after_0_28_s_on_target_and_stops_once_off_target_for_longer_than_the_end_time()
    {
        using var bed = AutoBed();
        var enemy = PlayerBed.Box("Enemy", 6f, EnemyLayer);

        // At the default eagerness of 2 the 0.28 s start time runs out between the 13th and the
        // 15th frame.
        PlayerBed.Frames(13);
        Assert.False(bed.Shoot.IsShooting);
        PlayerBed.Frames(2);
        Assert.True(bed.Shoot.IsShooting);
        Assert.Equal(new Vector2(-1000, -1000), bed.Look.AutomaticShooting.shootButton!.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition);

        // An inactive box is no longer hit. The 0.05 s end time runs out between the second and
        // the fourth frame off target, and until then the press holds.
        enemy.SetActive(false);
        PlayerBed.Frames(2);
        Assert.True(bed.Shoot.IsShooting);
        PlayerBed.Frames(2);
        Assert.False(bed.Look.AutomaticShooting.isShooting);
        // The fire control lets go once the press's first shot, held back after the pause before it, has left the gun.
        PlayerBed.Frames(6);
        Assert.False(bed.Shoot.IsShooting);
    }

    [Fact]
    public void Losing_the_target_briefly_keeps_the_time_on_target_for_the_grace_time()
    {
        using var bed = AutoBed();
        var enemy = PlayerBed.Box("Enemy", 6f, EnemyLayer);
        // Five frames build up some time on target but stay well short of firing.
        PlayerBed.Frames(5);
        var onTarget = bed.Look.AutomaticShooting.startShootTimer;

        enemy.SetActive(false);
        PlayerBed.Frames(5);
        Assert.Equal(onTarget, bed.Look.AutomaticShooting.startShootTimer);
        PlayerBed.Frames(10);
        Assert.True(bed.Look.AutomaticShooting.startShootTimer < onTarget);
    }

    [Fact]
    public void The_players_own_body_under_the_crosshair_changes_nothing()
    {
        using var bed = AutoBed();
        var enemy = PlayerBed.Box("Enemy", 6f, EnemyLayer);
        PlayerBed.Frames(5);
        var onTarget = bed.Look.AutomaticShooting.startShootTimer;

        // The box shares the enemy layer and stands nearer than the enemy, so only its place under
        // the player's container marks it as his own. The 20 frames would be enough either to fire
        // or to lose the time, yet the timer must stand still.
        var body = PlayerBed.Box("Body", 2f, EnemyLayer);
        body.transform.SetParent(bed.Container.transform, true);
        PlayerBed.Frames(20);

        Assert.Equal(onTarget, bed.Look.AutomaticShooting.startShootTimer);
        Assert.False(bed.Shoot.IsShooting);
    }

    [Fact]
    public void An_enemy_pressed_against_the_player_is_fired_at_though_the_search_past_the_own_body_begins_inside_him()
    {
        using var bed = AutoBed();
        bed.Container.gameObject.AddComponent<CharacterController>().radius = 1f;
        PlayerBed.Box("Enemy", 1.2f, EnemyLayer);

        PlayerBed.Frames(20);

        Assert.True(bed.Shoot.IsShooting);
    }

    [Theory]
    [InlineData(Enumerations.MultiplayerType.PvP, "foe", true)]
    [InlineData(Enumerations.MultiplayerType.PvP, "mate", false)]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, "foe", false)]
    public void In_a_match_only_players_of_the_other_team_in_PvP_are_targets(Enumerations.MultiplayerType type, string userId, bool target)
    {
        using var bed = AutoBed();
        EquipItem.MultiplayerType = type;
        // The player and "mate" are in team 0 and "foe" is in team 1. The other box is matched to
        // its team by the UserId set on it below, which must equal the id registered here.
        var teams = new MPTeams();
        teams.AddToTeam(0, 1001, Data.Player.PlayerID ?? string.Empty, "me");
        teams.AddToTeam(0, 2001, "mate", "mate");
        teams.AddToTeam(1, 3001, "foe", "foe");
        MultiplayerManager.Instance.CurrentMatch = new MPMatch { LocalPlayer = bed.Container.gameObject, MPTeams = teams };
        var other = PlayerBed.Box("Other", 6f, 23);
        other.AddComponent<InventoryServer>().UserId = userId;
        ResourceManager.Players = [bed.Container.transform, other.transform];

        PlayerBed.Frames(20);

        Assert.Equal(target, bed.Shoot.IsShooting);
        // The match type and the player list are static, so they are put back for the tests that
        // run later.
        EquipItem.MultiplayerType = default;
        ResourceManager.Players = [];
    }

    [Fact]
    public void A_wall_in_front_of_the_enemy_keeps_it_out_of_reach_unless_its_name_lets_shots_through()
    {
        using var bed = AutoBed();
        // The enemy stands 0.9 m behind the wall, within the extra metre that the renamed wall
        // grants.
        PlayerBed.Box("Enemy", 6.4f, EnemyLayer);
        var wall = PlayerBed.Box("Wall", 5.5f, 0);
        wall.transform.localScale = new Vector3(1, 1, 0.2f);
        PlayerBed.Frames(20);
        Assert.Equal(0f, bed.Look.AutomaticShooting.startShootTimer);

        // Past a hit on a "Sh" object the sweep reaches one metre further.
        wall.name = "Shelf";
        PlayerBed.Frames(5);
        Assert.True(bed.Look.AutomaticShooting.startShootTimer > 0f);
    }

    [Fact]
    public void A_reset_clears_both_timers_and_the_press()
    {
        using var bed = AutoBed();
        PlayerBed.Box("Enemy", 6f, EnemyLayer);
        PlayerBed.Frames(20);
        // The press is checked first, so that the cleared state below is known to come from the
        // reset.
        Assert.True(bed.Look.AutomaticShooting.shootButton!.Pressed);

        bed.Look.ResetAutomaticShooting();

        Assert.Equal((false, false, 0f, 0f, false), (bed.Look.AutomaticShooting.isShooting, bed.Look.AutomaticShooting.isShootingPrevState, bed.Look.AutomaticShooting.startShootTimer,
            bed.Look.AutomaticShooting.endShootTimer, bed.Look.AutomaticShooting.shootButton.Pressed));
    }
}
