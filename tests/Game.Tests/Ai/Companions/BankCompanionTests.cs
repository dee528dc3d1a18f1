/*
 * Plays the companion variant of the bank mission and follows the companion from the end of the
 * intro to its fall. Each test starts from Bank, which returns only when the intro is over, takes
 * the single companion from ResourceManager's list and moves the player, fires hits or starts a
 * wave. Time then advances in fixed ticks, up to a limit where a condition is awaited. Outcomes
 * are read from the companion's controls, the shared registries and the HUD, and the mission's
 * objects are destroyed at the end.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Companions;

/// <summary>The bank heist's companion variant, played in the bank scene from the shipped documents.</summary>
public sealed class BankCompanionTests
{
    const string CompanionVariant = "mission_635.json";

    /// <summary>
    /// The random state is set before loading, so draws made while the scene is set up repeat too.
    /// The first tick lets the intro begin; waiting for its end without that check could pass at
    /// once on an intro that never started. The caller disposes the fixture.
    /// </summary>
    static SceneFixture Bank()
    {
        var fixture = new SceneFixture();
        // The fights draw on the game's one random source: from a known state they play alike whatever ran before.
        GameRandom.InitState(2);
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", CompanionVariant)), clearArg: true);
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.5f);
        Assert.True(MissionManager.IntroInProgress);
        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 300, 0.1f), "the intro ends");
        return fixture;
    }

    /// <summary>
    /// Distance on the ground plane: height is ignored, so (0, 0, 0) and (3, 2, 4) are 5 apart.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void The_variant_starts_a_registered_companion_that_walks_to_a_slot_three_metres_beside_a_player_who_went_far()
    {
        using var fixture = Bank();
        var companion = Assert.Single(ResourceManager.AllCompanionsAiNew);
        Assert.Equal("Companion_02(Clone)", companion.name);
        // The registry must hold the companion's own position component, not merely some entry for
        // it.
        Assert.Same(companion.CharacterPosition, ResourceManager.CompanionsPositionsAndGameObject[companion.transform]);
        Assert.Equal("BehaviourTrees/Companion", companion.BehaviorTree!.BehaviorName);
        Assert.Equal(400f, companion.BaseControl!.GetStartingHealth());
        var player = ResourceManager.PlayerGameObject!;
        Assert.Same(player.transform, companion.SensoryData.FollowedTarget);

        var lobby = new Vector3(11f, 0f, -5f);
        // The agent and the transform are both moved, so they agree on the player's position
        // before the next tick.
        Assert.True(player.GetComponent<NavMeshAgent>()!.Warp(lobby));
        player.transform.position = lobby;
        // A negative index means that no slot is held, so the slot's position may be asked for
        // only after this wait.
        Assert.True(EngineSandbox.RunUntil(() => companion.MoveControl!.AditionalPositionIndex >= 0, 40, 0.05f), "a slot beside the player is reserved");
        var slot = player.GetComponent<GetCharacterPosition>()!.GetAditionalPosition(companion.MoveControl!.AditionalPositionIndex);
        Assert.True(EngineSandbox.RunUntil(() => Flat(companion.transform.position, slot) < 1f, 400, 0.05f), $"the companion walks to the slot, at {companion.transform.position}");

        // The slot is 3 m from the player and the companion stops within 1 m of it, which gives 2
        // to 4 m.
        Assert.InRange(Flat(companion.transform.position, lobby), 2f, 4f);
        Assert.True(companion.gameObject.activeSelf);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void The_companion_starts_beside_the_player_out_of_the_way_of_the_camera()
    {
        using var fixture = Bank();
        // The game camera takes over from the intro camera as the intro ends and settles behind the player.
        EngineSandbox.Tick(20, 0.05f);
        var companion = Assert.Single(ResourceManager.AllCompanionsAiNew).transform.position;
        var player = ResourceManager.PlayerGameObject!.transform;
        var camera = Engine.Rendering.Camera.main!;

        Assert.InRange(Flat(companion, player.position), 1f, 4.5f);
        // Aims at a point 1 m above the feet, so the check is about the body and not the floor
        // under it.
        var seen = camera.WorldToViewportPoint(companion + new Vector3(0f, 1f, 0f));
        // Viewport x runs from 0 to 1 across the picture, so this bars the middle half. A point
        // with z at or below 0 is not in front of the camera and cannot block the view.
        Assert.False(seen.Z > 0f && seen.X is > 0.25f and < 0.75f, $"the companion stands in the middle of the picture, at {seen}");
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void The_players_bullets_only_show_a_protected_hit_while_an_enemys_last_bullet_drops_the_companion_as_its_ragdoll()
    {
        using var fixture = Bank();
        var companion = Assert.Single(ResourceManager.AllCompanionsAiNew);
        var head = companion.GetComponentsInChildren<CompanionAIHit>().Single(h => h.BodyPart == Enumerations.BodyParts.Head);
        // Starts 0.8 m above the head and points straight down, so a 1 m cast ends 0.2 m below the
        // head's position.
        var ray = new Ray(head.transform.position + new Vector3(0f, 0.8f, 0f), -Vector3.UnitY);
        Assert.True(Physics.Raycast(ray, out var hit, 1f, companion.CurrentWeapon!.MaskToIgnoreForEnemy), "an enemy's bullets reach the companion's hit boxes");
        Assert.True(Physics.Raycast(ray, out _, 1f, companion.CurrentWeapon!.MaskToIgnore), "the player's bullets reach them too");

        // 1000 damage is more than twice the 400 health, so unchanged health shows that the
        // player's hit was not applied at all.
        head.OnHit(new WeaponInterface.HitObjectInfo { Damage = 1000f, RaycastHit = hit, ShootRay = ray, Shooter = ResourceManager.PlayerGameObject, WeaponOwner = Enumerations.WeaponOwner.Player });
        Assert.Equal(400f, companion.BaseControl!.GetCurrentHealth());

        head.OnHit(new WeaponInterface.HitObjectInfo { Damage = 10000f, RaycastHit = hit, ShootRay = ray, WeaponOwner = Enumerations.WeaponOwner.Enemy });
        // Gives the fall time to take the companion out of play and put the ragdoll in its place.
        EngineSandbox.Tick(2, 0.05f);

        Assert.False(companion.gameObject.activeSelf);
        Assert.Empty(ResourceManager.AllCompanionsAiNew);
        // Matched by prefix, because an instantiated object's name carries a suffix such as
        // "(Clone)".
        var ragdoll = GameObject.FindObjectsOfType<EnemyRagDoll>().Single(r => r.name.StartsWith("Companion_02_Ragdoll"));
        Assert.True(Flat(ragdoll.transform.position, companion.transform.position) < 1f);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void In_the_shootout_the_companion_hides_at_a_protected_cover_near_the_player_and_its_bursts_hurt_the_first_wave()
    {
        using var fixture = Bank();
        var companion = Assert.Single(ResourceManager.AllCompanionsAiNew);
        var player = ResourceManager.PlayerGameObject!;
        var lobby = new Vector3(3f, 0f, -6f);
        player.GetComponent<NavMeshAgent>()!.Warp(lobby);
        player.transform.position = lobby;
        // Puts the companion about 2.2 m from the player, so the search for a cover starts near
        // the lobby.
        companion.NavAgent!.Warp(new Vector3(4f, 0f, -8f));
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);

        // The first wave fires from where it stands while the companion looks for a protected cover: some 25 s.
        Assert.True(EngineSandbox.RunUntil(() => companion.CoverControl!.IsHidden() && companion.CoverControl.IsOnCover(), 800, 0.05f), "the companion hides at a cover");
        // Read only once the companion is hidden, when a current cover is sure to be set.
        var cover = companion.SensoryData.CurrentNodeHidding!;
        Assert.True(cover.Occupied);
        // A negative score marks a cover as protected from the enemies.
        Assert.True(cover.IsGoodForCompanion < 0, $"the cover is protected from the enemies ({cover.IsGoodForCompanion})");
        // The cover is recorded in two places, the sensory data and the position component, and
        // they must agree.
        Assert.Same(cover, companion.CharacterPosition!.currentCover);
        Assert.True(Vector3.Distance(cover.Cover!.transform.position, lobby) < 10f);
        // The test never makes the player shoot, so a loss of health among the enemies is put down
        // to the companion.
        Assert.True(EngineSandbox.RunUntil(() => ResourceManager.AllCopsEnemyAiNew.Any(e => e.BaseControl!.GetCurrentHealth() < 100f), 600, 0.05f), "a burst hurts an enemy");
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // The HUD's crew card sits beside the player's armour: the first companion takes the upper slot, the lower stays hidden.
    [Fact]
    public void The_hud_shows_the_companions_health_on_its_crew_card_and_marks_it_down_when_it_falls()
    {
        using var fixture = Bank();
        var companion = Assert.Single(ResourceManager.AllCompanionsAiNew);
        var panel = HUDCompanionControl.Instance;
        Assert.NotNull(panel);
        // The order matters, because the first slot is taken below as the companion's card and the
        // second as the spare.
        Assert.Equal(["Companion1", "Companion2"], panel._players.Select(slot => slot.name));
        var (card, spare) = (panel._players[0], panel._players[1]);
        Assert.True(card.gameObject.activeInHierarchy, "the companion's card shows");
        Assert.False(spare.gameObject.activeSelf);
        var fill = card._hpFill!;
        Assert.Equal(1f, fill.fillAmount);

        var head = companion.GetComponentsInChildren<CompanionAIHit>().Single(h => h.BodyPart == Enumerations.BodyParts.Head);
        var ray = new Ray(head.transform.position + new Vector3(0f, 0.8f, 0f), -Vector3.UnitY);
        Assert.True(Physics.Raycast(ray, out var hit, 1f, companion.CurrentWeapon!.MaskToIgnoreForEnemy));
        head.OnHit(new WeaponInterface.HitObjectInfo { Damage = 60f, RaycastHit = hit, ShootRay = ray, WeaponOwner = Enumerations.WeaponOwner.Enemy });
        EngineSandbox.Tick(2, 0.05f);
        var health = companion.BaseControl!.GetCurrentHealth();
        // A range, since the health a hit on the head takes off need not equal its damage of 60;
        // it only has to hurt without killing.
        Assert.InRange(health, 1f, 399f);
        // The bar shows the share of the starting 400: a health of 340, for example, would fill
        // 0.85.
        Assert.Equal(health / 400f, fill.fillAmount, 3);
        Assert.False(card._dead!.activeSelf);

        // The earlier ray and hit are used again; OnHit is handed the data directly, so no new
        // cast is needed.
        head.OnHit(new WeaponInterface.HitObjectInfo { Damage = 10000f, RaycastHit = hit, ShootRay = ray, WeaponOwner = Enumerations.WeaponOwner.Enemy });
        EngineSandbox.Tick(2, 0.05f);

        Assert.Equal(0f, fill.fillAmount);
        // Checked in the hierarchy, so the card itself must still be showing for the mark to
        // count.
        Assert.True(card._dead.activeInHierarchy, "the fallen companion's card is marked");
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
