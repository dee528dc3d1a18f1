/*
 * Plays one kill through to the statistics. The test loads the bank with a motionless first wave,
 * registers two players, lets the local one hit a guard once, waits, and then orders the guard's
 * death in the name of the given killer. The network ids link the hit, the killer and the
 * statistics rows, so they have to agree across these steps.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Enemies;

/// <summary>A bank guard the local player wore down and another player finished: the death order gives the local
/// player an assist when his share was above 40 % and his last hit is still recent, and leaves ammunition where the
/// guard fell.</summary>
public class EnemyAssistTests
{
    const float Frame = 0.05f;
    const short Local = 1001;
    const short Other = 2001;

    /// <summary>
    /// The rows vary one condition at a time: a sufficient share, a share too small, a hit too long
    /// ago, and the local player as the killer, who gets the kill instead of the assist.
    /// </summary>
    [Theory]
    [InlineData(41, 0f, Other, 1, 0)]
    [InlineData(40, 0f, Other, 0, 0)]
    [InlineData(41, 10.5f, Other, 0, 0)]
    [InlineData(41, 0f, Local, 0, 1)]
    public void The_death_order_logs_an_assist_for_a_recent_share_above_40_percent_and_never_for_the_killer(
        int sharePercent, float secondsBeforeKill, short killer, int assists, int kills)
    {
        using var fixture = new SceneFixture();
        var controller = SceneFixture.LoadBankWithTheFirstWaveStandingStill();
        SceneFixture.EndTheIntro();
        var player = ResourceManager.PlayerContainer!;
        player.CharacterPosition!.NetworkID = Local;
        var stats = PlayerGameplayStats.Instance ?? new GameObject("Stats").AddComponent<PlayerGameplayStats>();
        stats.AddOnePlayerStats("me", "me", "", Local, player.gameObject, "");
        stats.AddOnePlayerStats("mate", "mate", "", Other, null, "");
        var guard = ResourceManager.AllCopsEnemyAiNew.First(e => e.Wave == controller.Waves[0]);
        var control = guard.BaseControl!;
        // The extra half keeps the damage clear of a whole percentage. 41.5 % earns the assist,
        // while 40.5 % counts as 40 and does not exceed the limit.
        var damage = control.GetCurrentHealth() * (sharePercent + 0.5f) / 100f;

        control.BulletHit(damage, new WeaponInterface.HitObjectInfo
        {
            Damage = damage, Shooter = player.gameObject, ShootRay = new Ray(Vector3.Zero, Vector3.UnitZ), MultiplayerShooterPhotonviewID = Local,
        }, BodyParts.Body);
        // The wait of 10.5 s comes to about 210 frames; a wait of 0 runs none, so the death
        // follows the hit directly.
        EngineSandbox.Tick((int)(secondsBeforeKill / Frame), Frame);
        // Read before the death order, as the place where the ammunition is expected.
        var fell = guard.transform.position;
        control.Die(null, 0, Vector3.UnitZ, killer, false);

        var points = stats.StatPoints[Local].StatPoints;
        Assert.Equal((assists, kills), (points[StatPointsType.Assist].CurrentPoints, points[StatPointsType.Kill].CurrentPoints));
        Assert.Equal(0, stats.StatPoints[Other].StatPoints[StatPointsType.Assist].CurrentPoints);
        // The button list is static and may hold destroyed or inactive entries, so these are
        // filtered out before the distance is compared.
        Assert.Contains(PickAmmoButtonControl.AllButtons, b => b.Exists() && b.gameObject.activeSelf && Vector3.Distance(b.transform.position, fell) < 0.01f);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
