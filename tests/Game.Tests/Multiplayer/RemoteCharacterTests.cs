/*
 * Makes copies of the remote player template, steps the engine by hand and reads back transforms,
 * animator values, effects and layers. The constructor prepares the scene, the bundle loader and
 * the layer name before a test makes a copy. Most tests then start from Character, which gives the
 * copy a view id and a loadout and runs one frame. Frame counts stand for durations: at this step
 * 240 frames are 4 s. Dispose resets the shared multiplayer state, so a match set by one test does
 * not reach the next.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Scene;
using Platform.Rooms;
using QuickType;

namespace Game.Tests.Multiplayer;

/// <summary>The shipped remote player template on its own: its aim, idle poses, body-part hits and collider layers.</summary>
public sealed class RemoteCharacterTests : IDisposable
{
    const float Frame = 1f / 60f;
    // No shipped document names the character layer; the players' layer is the one the scenes name.
    const int CharacterLayer = 20, PlayersLayer = 23;
    readonly SceneFixture scene = new();

    public RemoteCharacterTests()
    {
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        // Ties the name to index 20 before a copy exists, so a lookup by name lands on the index
        // the layer test gives its capsule.
        LayerMask.SetLayerName(CharacterLayer, SetLayerRecursive.CharacterLayer);
    }

    public void Dispose()
    {
        // These values are shared by the whole process and outlive the scene, so they go back to
        // their idle state after each test.
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        scene.Dispose();
    }

    static GameObject Character(string primary = "Falcon", int viewId = 2001)
    {
        var character = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        character.GetComponent<PhotonView>()!.ViewID = viewId;
        character.GetComponent<InventoryServer>()!.SetLoadout(new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer",
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = primary }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
        }, "peer");
        // One frame runs before the copy is handed out, so a test starts from a character that has
        // been through an update with its weapons in place.
        EngineSandbox.Tick(1, Frame);
        return character;
    }

    // The body stays hidden until its player has loaded, and his loadout may come before that: his mask and vest still
    // go on his head and chest, at their own size.
    [Fact]
    public void A_body_hidden_when_its_loadout_comes_wears_the_mask_on_its_head_and_the_vest_on_its_chest()
    {
        var character = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        // Switched off before the loadout is set and on again only afterwards: this order is what
        // the test is about, so it cannot use Character, which equips an active body.
        character.SetActive(false);
        character.GetComponent<InventoryServer>()!.SetLoadout(new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer",
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = "Falcon" }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
            Mask = new ServerPlayerLoadoutPart { Name = "Mask_Clown" }, Armor = new ServerPlayerLoadoutPart { Name = "Armor_Light" },
        }, "peer");
        character.SetActive(true);
        EngineSandbox.Tick(1, Frame);

        var parts = character.GetComponentsInChildren<Transform>();
        var (mask, vest) = (parts.Single(t => t.name == "Mask"), parts.Single(t => t.name == "Vest"));
        // Y is the world height and lossyScale takes in the parents' scales, so a mask distorted
        // by the bone it hangs on would not read 1.
        Assert.Equal((1.62f, 1f, 1.15f), (MathF.Round(mask.position.Y, 2), MathF.Round(mask.lossyScale.X, 2), MathF.Round(vest.position.Y, 2)));
    }

    // The walk's foot contacts are animation events: a team-mate's copy walking in the room must take them.
    [Fact]
    public void A_walking_remote_player_takes_his_walks_foot_contacts()
    {
        var character = Character();
        var animator = character.GetComponent<Engine.Animation.Animator>()!;
        // Capturing starts once the character is built, so only errors from the two seconds of
        // walking are looked at.
        using var log = new LogCapture();

        animator.SetBool("Locomotion", true);
        animator.SetFloat("Z_Walk", 1f);
        EngineSandbox.Tick(120, Frame);

        Assert.DoesNotContain(log.Errors, e => e.Contains("Footstep", StringComparison.Ordinal));
    }

    // A team-mate's reload reaches his copy as a remote call; the copy's reload animation raises its events on the
    // copy's weapon, which ends the reload there as on his own program.
    [Fact]
    public void A_remote_players_reload_takes_its_animation_events_and_ends()
    {
        var character = Character();
        var weapon = character.GetComponent<InventoryServer>()!.CurrentWeapon!;
        using var log = new LogCapture();

        character.GetComponent<ServerPlayerReceiveInfo>()!.ReloadWeapon();
        // Read before a frame runs: the call itself raises the flag, so the false after 4 s shows
        // a reload that ended and not one that never began.
        Assert.True(weapon.StartReloading);
        EngineSandbox.Tick(240, Frame);

        Assert.DoesNotContain(log.Errors, e => e.Contains("has no receiver", StringComparison.Ordinal));
        Assert.False(weapon.StartReloading);
    }

    [Fact]
    public void Aiming_covers_a_fifth_of_the_way_per_frame_at_60_fps_and_leaves_the_solver_alone_below_a_hundredth()
    {
        var character = Character();
        var aim = character.GetComponent<AimServer>()!;
        var solver = aim.AimIK!;
        // A marker value: with an aim weight of 0, three frames must leave it at 0.5, which shows
        // that the solver is not written to.
        solver.PositionWeight = 0.5f;
        EngineSandbox.Tick(3, Frame);
        Assert.Equal((0f, 0.5f), (aim.AimWeight, solver.PositionWeight));

        aim.StartAim();
        EngineSandbox.Tick(1, Frame);
        // Each frame covers a fifth of what is left to 1: 0 + 0.2 * 1 = 0.2, then 0.2 + 0.2 * 0.8
        // = 0.36. The solver and animator layer 1 carry the same weight.
        Assert.Equal(0.2f, aim.AimWeight, 4);
        Assert.Equal(0.2f, solver.PositionWeight, 4);
        Assert.Equal(0.2f, character.GetComponent<Engine.Animation.Animator>()!.GetLayerWeight(1), 4);
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(0.36f, aim.AimWeight, 4);
    }

    [Theory]
    [InlineData("Falcon", false, 0f)]
    [InlineData("Magnum", false, 1f)]
    [InlineData("Falcon", true, -1f)]
    public void The_idle_pose_blends_to_one_for_a_handgun_to_zero_for_other_weapons_and_snaps_to_minus_one_while_aiming(string weapon, bool aiming, float idle)
    {
        var character = Character(weapon);
        var aim = character.GetComponent<AimServer>()!;
        if (aiming)
            aim.StartAim();

        // Aiming must reach -1 within a single frame, while the blended poses get 4 s to settle to
        // two decimals.
        EngineSandbox.Tick(aiming ? 1 : 240, Frame);

        Assert.Equal(idle, character.GetComponent<Engine.Animation.Animator>()!.GetFloat("IdleAnimation"), 2);
    }

    [Fact]
    public void In_a_co_operative_match_the_local_players_bullet_only_shows_the_protected_effect_and_a_remote_weapons_bullet_nothing()
    {
        // The pool and its templates are set up before the hits, because the effect looked for
        // below is one of the pooled combat effects.
        ResourceManager.Pool_Miscellaneous = Engine.Toolkit.Pooling.PoolManager.Create("Misc");
        CombatEffectTemplates.AddToMiscPool();
        PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var character = Character();
        var head = character.GetComponentsInChildren<PlayerServerBulletHit>().Single(p => p.BodyPart == Enumerations.BodyParts.Head);
        Assert.Same(head.transform, character.GetComponent<CharacterContainerServer>()!.HeadTransform);
        var hit = new WeaponInterface.HitObjectInfo { Damage = 50f, MultiplayerShooterPhotonviewID = -1 };

        // Searches the head anew on each call, so each check sees the effects as they stand after
        // the hit just made.
        IEnumerable<Transform> Effects() => head.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Particle_Hit", StringComparison.Ordinal));

        // The hit with shooter id -1 goes first: the head is still bare, so an empty result can be
        // told from the single effect that id 1001 adds.
        head.OnHit(hit);
        Assert.Empty(Effects());
        hit.MultiplayerShooterPhotonviewID = 1001;
        head.OnHit(hit);

        Assert.StartsWith(PlayerServerBulletHit.ProtectedHitParticle, Assert.Single(Effects()).name);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, CharacterLayer)]
    public void A_remote_players_character_colliders_leave_the_character_layer_outside_the_menu_and_his_hit_colliders_stay_targets(bool inMenu, int layer)
    {
        if (inMenu)
        {
            SceneManager.Register(GameScenes.MenuIndex, GameScenes.MenuNew, _ => { });
            SceneManager.LoadScene(GameScenes.MenuNew);
            EngineSandbox.Tick(1, Frame);
        }
        var character = Character();
        var capsule = new GameObject("Capsule") { layer = CharacterLayer };
        capsule.AddComponent<CapsuleCollider>();
        capsule.transform.SetParent(character.transform, false);
        // The capsule was added after the character first became active; switching it off and on
        // runs the enabling step again with the capsule among its children.
        character.SetActive(false);
        character.SetActive(true);

        Assert.Equal(layer, capsule.layer);
        // The crosshair and the automatic shooting find other players on their layer; moved off it they never fire at him.
        Assert.All(character.GetComponentsInChildren<PlayerServerBulletHit>(), part => Assert.Equal(PlayersLayer, part.gameObject.layer));
    }
}
