/*
 * Follows an enemy's floating bar from creation through aiming and hits, and the marks a hit
 * leaves on the player's own HUD. Two tests load the bank scene, find a bar through its
 * _enemyTransform under the panel from GetHpBarParent, and compare it with the enemy's basic
 * parameters. The third builds a small HUD and an enemy by hand and sends one hit through a head
 * part. The scene tests finish with MissionManager.DestroyObjects, the hand-built one by clearing
 * the ResourceManager fields it set for the player and the HUD.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.Pooling;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The bank's enemies make their floating bars under the HUD's bar panel, show them while aimed at and shed segments on hits.</summary>
public class EnemyHealthBarTests
{
    /// <summary>
    /// Ten ticks of this length make half a second, within which a bar has to fade in above 0.9
    /// and, left alone, back to 0.
    /// </summary>
    const float Frame = 0.05f;

    [Fact]
    public void A_spawned_guard_has_a_hidden_bar_under_the_huds_panel_that_shows_while_aimed_at_and_follows_its_hits()
    {
        using var fixture = new SceneFixture();
        var controller = SceneFixture.LoadBankWithTheFirstWaveStandingStill();

        var guard = ResourceManager.AllCopsEnemyAiNew.First(e => e.Wave == controller.Waves[0]);
        var panel = ResourceManager.GetHpBarParent()!.transform;
        // Single also fails when there are two bars for the guard, so this look-up proves that
        // exactly one was made.
        var bar = panel.GetComponentsInChildren<HUDHealthbarEnemy>().Single(b => b._enemyTransform == guard.transform);
        var basic = guard.Parameters.Basic;
        Assert.InRange(basic.EnemyHealthSegments, HUDHealthbarEnemy.MinSegments, HUDHealthbarEnemy.MaxSegments);
        Assert.Equal((basic.EnemyHealthSegments, basic.EnemyCatagoryName + "\n" + basic.EnemyName), (bar.segments, bar.EnemyName!.text));
        Assert.Equal(0f, bar.CanvasGroup!.alpha);

        for (var i = 0; i < 10; i++)
        {
            // The call is repeated before every tick, as steady aiming would do, because the bar
            // starts to fade once the calls stop.
            guard.BaseControl!.ShowHealthBar();
            EngineSandbox.Tick(1, Frame);
        }
        Assert.True(bar.CanvasGroup.alpha > 0.9f);
        // Left alone it fades out, since only the aim shows it.
        EngineSandbox.Tick(10, Frame);
        Assert.Equal(0f, bar.CanvasGroup.alpha);

        var health = guard.BaseControl!.GetCurrentHealth();
        var perSegment = health / basic.EnemyHealthSegments;
        // The demo has no player to watch the intro; hits count once it is over.
        SceneFixture.EndTheIntro();
        var hit = new WeaponInterface.HitObjectInfo { Damage = perSegment * 1.5f, ShootRay = new Ray(Vector3.Zero, Vector3.UnitZ), MultiplayerShooterPhotonviewID = -1 };
        guard.BaseControl.BulletHit(perSegment * 1.5f, hit, Enumerations.BodyParts.Body);
        // A partly emptied segment still counts as one. One and a half segments of damage to a
        // guard with 5 leave 3.5, shown as 4, so the count drops by one and not by two.
        Assert.Equal(basic.EnemyHealthSegments - 1, bar._currentNumbersOfBars);
        Assert.Single(bar._oneBarList);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void A_pooled_guards_first_switch_on_after_loading_takes_the_bar_made_while_loading_and_sets_it_up_without_allocating()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, Frame);
        var panel = ResourceManager.GetHpBarParent()!.transform;
        // The pooled copies are switched off, so they are found only with the argument true.
        var copies = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<EnemyAi_Container>(true);
        Assert.NotEmpty(copies);
        Assert.All(copies, copy => Assert.False(copy.gameObject.activeSelf));
        // This count is compared again after the set-up: an unchanged number shows that the guard
        // took a bar that was already there.
        var bars = panel.GetComponentsInChildren<HUDHealthbarEnemy>(true).Length;
        // One copy switched on first: what every enemy shares (its kind's first look-ups) is made by then.
        copies[0].gameObject.SetActive(true);
        var guard = copies[^1];

        // The counter covers the current thread alone, and nothing but SetHpBar may stand between
        // the two readings: searching the panel for the bar, for instance, would allocate an array
        // of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        guard.BaseControl!.SetHpBar();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(bars, panel.GetComponentsInChildren<HUDHealthbarEnemy>(true).Length);
        var bar = panel.GetComponentsInChildren<HUDHealthbarEnemy>().Single(b => b._enemyTransform == guard.transform);
        var basic = guard.Parameters.Basic;
        Assert.Equal((basic.EnemyHealthSegments, basic.EnemyCatagoryName + "\n" + basic.EnemyName), (bar.segments, bar.EnemyName!.text));
        Assert.Equal(0f, bar.CanvasGroup!.alpha);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    /// <summary>
    /// The hit is the same in both cases, 20 damage to the head of an enemy with 10 health, so it
    /// kills either way. Only the shooter differs: the object in PlayerGameObject, or some other
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_the_local_players_hit_marks_the_crosshair_and_only_his_killing_head_shot_shows_the_headshot_label(bool local, bool marked)
    {
        using var fixture = new SceneFixture();
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        var crosshair = new GameObject("Crossair", typeof(Engine.UI.RectTransform)).AddComponent<AimCircleScale>();
        crosshair.HitObject = crosshair.gameObject.AddComponent<Engine.UI.CanvasGroup>();
        ResourceManager.HUDAimCircle = crosshair;
        var hud = new GameObject("CanvasNewImported", typeof(Engine.UI.RectTransform)).AddComponent<HUDControl>();
        ResourceManager.HUDControl = hud;
        var go = new GameObject("Enemy");
        // The object stays inactive while it is put together, so its components wake at
        // SetActive(true), when the health, the base control and the head part are in place.
        go.SetActive(false);
        var enemy = go.AddComponent<EnemyAi_Container>();
        enemy.Parameters.Basic.Health = 10f;
        enemy.BaseControl = go.AddComponent<EnemyAi_BaseControl>();
        var head = new GameObject("Head");
        head.transform.SetParent(go.transform, false);
        head.AddComponent<SphereCollider>();
        var part = head.AddComponent<EnemyAi_Hit>();
        part.BodyPart = Enumerations.BodyParts.Head;
        go.SetActive(true);
        EngineSandbox.Tick(1, Frame);

        part.OnHit(new WeaponInterface.HitObjectInfo { Damage = 20f, Shooter = local ? player : new GameObject("Companion"), ShootRay = new Ray(Vector3.Zero, Vector3.UnitZ), MultiplayerShooterPhotonviewID = -1 });

        Assert.Equal(marked, crosshair._showHitObject);
        Assert.Equal(marked, hud.GetComponentsInChildren<HeadshotLabel>().Any(l => l.gameObject.activeSelf));
        // These fields are static and outlive the test; left set, they would hand this player and
        // HUD to later tests.
        ResourceManager.PlayerGameObject = null;
        ResourceManager.HUDAimCircle = null;
        ResourceManager.HUDControl = null;
    }
}
