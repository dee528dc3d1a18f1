/*
 * Checks the aim assist and crosshair by placing enemies and boxes where the camera will see them
 * and then running frames. Settled supplies a PlayerBed whose camera has stopped moving, and Enemy
 * turns a viewport position into a world position for a head, so the tests can state offsets as
 * the player sees them. Results are read from the look's AimAssist state, from AimedAtEnemy and
 * from the crosshair image. The camera must be at rest before Enemy is called, because the head is
 * placed once and does not follow later camera movement.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Controls;

/// <summary>The target snap, the aim friction with the one health bar, and the crosshair's colour.</summary>
public class AimAssistTests
{
    /// <summary>A bed whose rig has settled behind the player, looking along +z.</summary>
    static PlayerBed Settled()
    {
        var bed = new PlayerBed();
        // Gives the mouse a known position, so that a later move counts only from here.
        bed.Input.MoveMouse(new Vector2(640, 360));
        PlayerBed.Frames(150);
        return bed;
    }

    /// <summary>A live enemy whose head sits where the camera sees the viewport point at 10 m.</summary>
    static EnemyAi_Container Enemy(PlayerBed bed, float viewportX, float distance = 10f)
    {
        var point = bed.Camera.ViewportPointToRay(new Vector3(viewportX, 0.5f, 0f)).GetPoint(distance);
        var enemy = new GameObject("Cop").AddComponent<EnemyAi_Container>();
        var head = new GameObject("Head");
        head.transform.position = point;
        // Passing true keeps the head's world position, so it stays on the viewing ray although
        // the enemy itself stands elsewhere.
        head.transform.SetParent(enemy.transform, true);
        enemy.HeadTransform = head.transform;
        enemy.BaseControl = enemy.gameObject.AddComponent<EnemyAi_BaseControl>();
        enemy.BaseControl._health = 100f;
        // The list is static. Clearing it leaves this enemy as the only entry, at index 0, which
        // is the index the health bar test expects.
        ResourceManager.AllCopsEnemyAiNew.Clear();
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Distance from the screen's centre in viewport units, where the full width or height is 1; a
    /// head placed at 0.55 starts 0.05 away.
    /// </summary>
    static float ViewportOffset(PlayerBed bed, Vector3 point)
    {
        var v = bed.Camera.WorldToViewportPoint(point);
        return Vector2.Distance(new Vector2(v.X, v.Y), new Vector2(0.5f, 0.5f));
    }

    [Fact]
    public void Aiming_at_a_head_just_off_centre_snaps_the_view_onto_it_within_0_3_s_while_look_input_waits()
    {
        using var bed = Settled();
        PlayerControl.CurrentPlayerControls = PlayerControl.PlayerControls.PC;
        var enemy = Enemy(bed, 0.55f);
        // The snap aims 0.1 below the head's own origin, so the final offset is measured to that
        // point.
        var snapPoint = enemy.HeadTransform!.TransformPoint(new Vector3(0, -0.1f, 0));

        bed.Look.AimAssist.InitTargetSnap(null);
        // A 200 pixel mouse move during the snap would turn the view away; the factor of 0
        // suppresses it, and it returns to 1 when the snap is over and the target is cleared.
        bed.Input.MoveMouse(new Vector2(840, 360));
        PlayerBed.Frames(1);
        Assert.Equal(0, bed.Look.SensitivityFactorOnLock);
        PlayerBed.Frames(15);

        Assert.Equal(1, bed.Look.SensitivityFactorOnLock);
        Assert.Null(bed.Look.AimAssist._targetToSnapContainer);
        Assert.True(ViewportOffset(bed, snapPoint) < 0.01f, $"still {ViewportOffset(bed, snapPoint)} off centre");
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void No_snap_onto_a_hidden_head_or_while_the_crosshair_already_rests_on_an_enemy(bool onEnemy, bool wall, bool snaps)
    {
        using var bed = Settled();
        var enemy = Enemy(bed, 0.55f);
        if (wall)
            PlayerBed.Box("Wall", 5f, 8).transform.localScale = new Vector3(8, 8, 0.2f);
        PlayerBed.Frames(1);
        // Set after the last frame, so that no update runs between this value and the call that
        // reads it.
        bed.Look.AimAssist._crossHairOnEnemy = onEnemy;

        bed.Look.AimAssist.InitTargetSnap(null);

        Assert.Equal(snaps ? enemy.gameObject : null, bed.Look.AimAssist._targetToSnapContainer);
    }

    /// <summary>
    /// A head 0.075 from centre halves the look speed, one at 0.02 brings it to 0.45, and one at
    /// 0.2 leaves it at full speed. Only the 0.02 case shows the health bar, so slowing reaches
    /// farther out than the bar's box; -1 means no enemy has the bar.
    /// </summary>
    [Theory]
    [InlineData(0.575f, 0.5f, -1)]
    [InlineData(0.52f, 0.45f, 0)]
    [InlineData(0.7f, 1f, -1)]
    public void Near_a_seen_head_the_look_slows_by_its_distance_from_centre_and_the_nearest_in_the_box_shows_its_bar(float viewportX, float magnet, int barIndex)
    {
        using var bed = Settled();
        Enemy(bed, viewportX);

        PlayerBed.Frames(100);

        Assert.Equal(magnet, bed.Look.AimAssist.SensitivityMagnet, 2);
        Assert.Equal(barIndex, bed.Look.AimAssist.enemyIndexForHp);
    }

    // The camera behind the shoulder looks through the player's own body, which stands on the players' layer.
    [Fact]
    public void The_crosshair_sees_the_enemy_past_the_players_own_body()
    {
        using var bed = Settled();
        bed.Container.gameObject.AddComponent<CharacterController>().radius = 0.4f;
        // The box fills the view on layer 23. If the aiming ray stopped at that layer, it would
        // never reach the target on layer 13 behind it.
        var body = PlayerBed.Box("Body", 0f, 23);
        body.transform.localScale = new Vector3(4, 4, 0.5f);
        body.transform.SetParent(bed.Container.transform, true);
        PlayerBed.Box("Target", 8f, 13);

        PlayerBed.Frames(2);

        Assert.True(bed.Look.AimedAtEnemy());
    }

    /// <summary>
    /// Layer 13 counts as an enemy and layer 0 does not. Reloading turns the crosshair white and
    /// transparent even over an enemy, while AimedAtEnemy stays true, so colour and aim state are
    /// separate results.
    /// </summary>
    [Theory]
    [InlineData(13, false, 1f, 0f, 0f, 1f, true)]
    [InlineData(13, true, 1f, 1f, 1f, 0f, true)]
    [InlineData(0, false, 1f, 1f, 1f, 1f, false)]
    [InlineData(0, true, 1f, 1f, 1f, 0f, false)]
    public void The_crosshair_turns_red_or_white_at_once_and_fades_out_while_reloading(int layer, bool reloading, float r, float g, float b, float a, bool onEnemy)
    {
        using var bed = Settled();
        var crosshair = new GameObject("Crossair", typeof(RectTransform));
        // Starts at an alpha of 0.8, so both ends of the fade, 0 and 1, have to be reached by the
        // code under test.
        crosshair.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.8f);
        ResourceManager.HUDAimCircle = crosshair.AddComponent<AimCircleScale>();
        var gun = new GameObject("Gun");
        gun.transform.SetParent(bed.Container.transform, false);
        gun.AddComponent<WeaponInterface>().StartReloading = reloading;
        PlayerBed.Box("Target", 8f, layer);

        PlayerBed.Frames(60);

        var color = crosshair.GetComponent<Image>()!.color;
        Assert.Equal((r, g, b), (color.r, color.g, color.b));
        Assert.Equal(a, color.a, 2);
        Assert.Equal(onEnemy, bed.Look.AimedAtEnemy());
        ResourceManager.HUDAimCircle = null;
    }
}
