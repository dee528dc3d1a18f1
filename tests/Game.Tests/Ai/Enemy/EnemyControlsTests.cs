/*
 * Checks an enemy's move, aim, shoot and cover controls on a character made from a template,
 * mostly without its behaviour tree. Enemy, Target and Aim write the starting situation into the
 * sensory data; Shooter adds a counting gun with a fixed firing pattern, and Hiding adds a cover
 * point. The controls share that sensory data, so a test fills it in before calling them and reads
 * modes, tickets and nodes back from it. Engine ticks are used where a result comes with a delay
 * or a walk, while shooting and aiming are advanced by explicit time steps.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;
using AimMode = EnemyEnumerations.AimMode;
using RotateMode = EnemyEnumerations.RotateMode;

namespace Game.Tests.Enemies;

public class EnemyControlsTests
{
    static EnemyAi_Container Enemy(string template = "Character_BankGuard_Pistol")
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;
        // Comes first because the tests write into this data afterwards; a later reset would wipe
        // out their set-up.
        enemy.SensoryData.Reset();
        return enemy;
    }

    static GetCharacterPosition Target(Vector3 at, string name = "Player")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<GetCharacterPosition>();
    }

    /// <summary>
    /// Keeps the target fields consistent: the transform, its position component, the visible list
    /// and the flag. With visible false the enemy still knows its target but does not see it.
    /// </summary>
    static void Aim(EnemyAi_Container enemy, GetCharacterPosition target, bool visible)
    {
        enemy.SensoryData.Target = target.transform;
        enemy.SensoryData.TargetPosition = target;
        if (visible)
            enemy.SensoryData.VisibleTarget.Add(target.transform);
        enemy.SensoryData.IsTargetVisible = visible;
    }

    public enum Situation
    {
        ForcedToMoveDirection,
        Idle,
        InCar,
        Drill,
        HiddenAtCover,
        HeavyStanding,
        ShootingStanding,
        CinematicWithUnseenTarget,
        SeenTargetStanding,
        SniperWithUnseenTarget,
        Nothing,
    }

    // The rows a standing enemy can meet, each set up alone; the walking rows are seen in the bank walk below.
    [Theory]
    [InlineData(Situation.ForcedToMoveDirection, RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection)]
    [InlineData(Situation.Idle, RotateMode.FaceMovementDirection, AimMode.AimOff)]
    [InlineData(Situation.InCar, RotateMode.FaceMovementDirection, AimMode.AimOff)]
    [InlineData(Situation.Drill, RotateMode.FaceObjective, AimMode.AimOnObjective)]
    [InlineData(Situation.HiddenAtCover, RotateMode.FaceCover, AimMode.AimOff)]
    [InlineData(Situation.HeavyStanding, RotateMode.FacePlayer, AimMode.AimOnTarget)]
    [InlineData(Situation.ShootingStanding, RotateMode.FacePlayer, AimMode.AimOnTarget)]
    [InlineData(Situation.CinematicWithUnseenTarget, RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection)]
    [InlineData(Situation.SeenTargetStanding, RotateMode.FacePlayer, AimMode.AimOnTarget)]
    [InlineData(Situation.SniperWithUnseenTarget, RotateMode.FacePlayer, AimMode.AimOnTarget)]
    [InlineData(Situation.Nothing, RotateMode.FaceMovementDirection, AimMode.AimInMoveDirection)]
    public void The_first_row_of_the_situation_table_that_holds_sets_the_rotate_and_aim_modes(Situation situation, RotateMode rotate, AimMode aim)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy();
        enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Normal;
        var target = Target(new Vector3(0, 0, 10));
        var data = enemy.SensoryData;
        // Several cases also make the target visible, which alone would give FacePlayer and
        // AimOnTarget, as in SeenTargetStanding. A different result there shows that an earlier
        // row of the table took precedence.
        switch (situation)
        {
            case Situation.ForcedToMoveDirection:
                Aim(enemy, target, true);
                data.ForceOrientationToMoveDirection = true;
                break;
            case Situation.Idle:
                Aim(enemy, target, true);
                enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Idle;
                break;
            case Situation.InCar:
                Aim(enemy, target, true);
                enemy.DriveControl = enemy.gameObject.AddComponent<EnemyAi_DriveControl>();
                enemy.DriveControl.InCar = true;
                break;
            case Situation.Drill:
                Aim(enemy, target, true);
                data.DrillToDismount = new GameObject("Drill");
                break;
            case Situation.HiddenAtCover:
                Aim(enemy, target, true);
                // Hide works on the node in CurrentNodeHidding, so the node and its cover data
                // must be set before the call.
                data.CurrentNodeHidding = new NodeInfluenceMap(1, Vector3.Zero) { CoverDataNode = new CoverData() };
                enemy.CoverControl!.Hide();
                break;
            case Situation.HeavyStanding:
                // No target is set: a standing heavy faces the player on the strength of its
                // behaviour alone.
                enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Heavy;
                break;
            case Situation.ShootingStanding:
                Aim(enemy, target, false);
                // Leaves the burst as the only reason to face the player. Tickets are switched off
                // below because StartShoot would otherwise refuse to begin without one.
                data.Target = null;
                enemy.UseTickets = false;
                enemy.ShootControl!.StartShoot(0f, false);
                break;
            case Situation.CinematicWithUnseenTarget:
                Aim(enemy, target, false);
                // The same set-up as the sniper case below, so the differing result comes from the
                // cinematic flag alone and shows that its row is tested before the sniper's.
                enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Sniper;
                IntroControlV2.Cinematics = true;
                break;
            case Situation.SeenTargetStanding:
                Aim(enemy, target, true);
                break;
            case Situation.SniperWithUnseenTarget:
                Aim(enemy, target, false);
                enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Sniper;
                break;
        }
        try
        {
            enemy.MoveControl!.ChooseModes();
        }
        finally
        {
            // The flag is static; resetting it in the finally block keeps a failure here from
            // leaving later tests in cinematic mode.
            IntroControlV2.Cinematics = false;
        }

        Assert.Equal((rotate, aim), (data.CurrentRotateMode, data.CurrentAimMode));
    }

    /// <summary>
    /// Below 80 degrees the walk needs no turn. From 80 to 140 it turns by 90 against the sign of
    /// the angle, so that -100 + 90 leaves only 10 degrees to make up. Beyond 140 it is a walk
    /// backwards, and the turn is 180 for either sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(79f, 0f)]
    [InlineData(80f, -90f)]
    [InlineData(140f, -90f)]
    [InlineData(-100f, 90f)]
    [InlineData(141f, 180f)]
    [InlineData(-160f, 180f)]
    public void A_walk_beside_or_away_from_the_target_turns_into_a_strafe_or_a_walk_backwards(float angle, float turn) =>
        Assert.Equal(turn, EnemyAi_MoveControl.StrafeTurn(angle));

    // Scripted, with the trees stopped: walk to the planter's cover point facing the seen player, take it, crouch, step out to lean.
    [Fact]
    public void An_enemy_walks_to_its_cover_facing_the_player_takes_the_point_hides_for_its_drawn_time_and_leans_out()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        // Stops the scheduler so that no behaviour tree gives orders that compete with the
        // scripted ones.
        BehaviourManagerControl.Instance!.Tick = false;
        var player = ResourceManager.PlayerGameObject!.GetComponent<GetCharacterPosition>()!;
        var enemy = Enemy();
        enemy.transform.position = new Vector3(8f, 0f, -5f);
        enemy.NavAgent!.Warp(enemy.transform.position);
        // Narrows the random hiding time to between 1 and 2 s, so that a fixed number of ticks is
        // sure to outlast it.
        enemy.Parameters.Hide.MinHideDuration = 1f;
        enemy.Parameters.Hide.MaxHideDuration = 2f;
        var node = ResourceManager.InfluenceMap!.GetNode(new Vector3(6f, 0f, 2f))!;
        var cover = node.CoverDataNode!;
        // The point must start free, or the later check that it was taken would prove nothing.
        Assert.False(cover.Occupied);
        Aim(enemy, player, true);
        // MoveToCover takes its destination from this node, so it has to be set first.
        enemy.SensoryData.CurrentNodeCover = node;

        enemy.MoveControl!.MoveToCover();
        // The point is claimed when the order is given, not on arrival, which keeps it reserved
        // during the walk.
        Assert.True(cover.Occupied);
        var facedWhileWalking = false;
        // The cap of 600 frames is 30 s of game time; if the enemy has not arrived by then, the
        // check after the loop reports where it got stuck.
        for (var frame = 0; frame < 600 && !enemy.MoveControl.IsOnCoverPosition(); frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            // A dot product above 0.7 means facing the player to within about 45 degrees. One such
            // frame in the right mode is enough, as the flag stays set.
            facedWhileWalking |= enemy.SensoryData.CurrentRotateMode == RotateMode.FacePlayerWhileMove
                && Vector3.Dot(enemy.transform.forward, EnemyAi_Approach.FlatDirection(enemy.transform.position, player.transform.position)) > 0.7f;
        }

        Assert.True(enemy.MoveControl.IsOnCoverPosition(), $"at {enemy.transform.position} to {enemy.MoveControl.CoverPosition} dest {enemy.NavAgent!.destination} agent {enemy.NavAgent.isOnNavMesh} path {enemy.NavAgent.hasPath} speed {enemy.NavAgent.speed}");
        Assert.True(facedWhileWalking);
        enemy.MoveControl.Stop(node.Position);
        // The walk used CurrentNodeCover; hiding reads this separate field, so the node is handed
        // over on arrival.
        enemy.SensoryData.CurrentNodeHidding = node;
        enemy.CoverControl!.Hide();
        Assert.True(enemy.Anim!.GetBool("Crouch"));
        Assert.InRange(enemy.CoverControl.HideTime, 1f, 2f);
        // 50 frames of 0.05 s are 2.5 s, longer than the longest hiding time of 2 s.
        EngineSandbox.Tick(50, 0.05f);
        Assert.True(enemy.CoverControl.IsHiddingFinished());

        // Fixes the side, so the lean spot does not depend on where the player stands.
        cover.CameraSide = CoverData.CameraType.Left;
        var lean = enemy.CoverControl.GetLeanPosition();
        Assert.Equal(cover.PositionLeft, lean);
        enemy.MoveControl.MoveToLean(lean);
        enemy.CoverControl.Unhide();
        for (var frame = 0; frame < 200 && enemy.MoveControl.IsLeaning; frame++)
            EngineSandbox.Tick(1, 0.05f);

        Assert.False(enemy.MoveControl.IsLeaning);
        Assert.True(Vector3.Distance(enemy.transform.position, lean) < 0.2f);
        // Stepping out to lean keeps the claim on the point, whereas the ordinary move below gives
        // it up.
        Assert.True(cover.Occupied);
        enemy.MoveControl.MoveTo(new Vector3(2f, 0f, -10f));
        Assert.False(cover.Occupied);
        MissionManager.DestroyObjects();
    }

    // A gun that only counts its trigger presses.
    sealed class CountingGun : WeaponInterface
    {
        public int Presses;
        public int Releases;

        public override void StartShooting() => Presses++;

        public override void StopShooting() => Releases++;
    }

    /// <summary>
    /// The single curve leaves the enemy no choice of pattern, and with tickets off a burst can
    /// start at once. The visible target stands 10 in front.
    /// </summary>
    static (EnemyAi_Container Enemy, CountingGun Gun) Shooter(bool singleShots, params (float Time, float Value)[] keys)
    {
        var enemy = Enemy();
        var gun = new GameObject("Gun").AddComponent<CountingGun>();
        gun.BulletsInClip = 30;
        enemy.CurrentWeapon = gun;
        enemy.UseTickets = false;
        enemy.ShootOneBullet = singleShots;
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
            curve.AddKey(new Keyframe(time, value));
        enemy.CurrentShootInterval = [curve];
        Aim(enemy, Target(new Vector3(0, 0, 10)), true);
        return (enemy, gun);
    }

    // Two held stretches of the pattern, each 0.2 s long.
    static readonly (float, float)[] TwoRises = [(0f, 0f), (0.1f, 0f), (0.11f, 1f), (0.3f, 1f), (0.31f, 0f), (0.5f, 0f), (0.51f, 1f), (0.7f, 1f), (0.71f, 0f), (1f, 0f)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_presses_the_trigger_on_each_rise_of_its_pattern_and_single_shots_fire_once_per_rise(bool singleShots)
    {
        using var fixture = new SceneFixture();
        var (enemy, gun) = Shooter(singleShots, TwoRises);
        var shoot = enemy.ShootControl!;

        shoot.StartShoot(0.2f, false);
        // At most 100 steps of 0.02 s, or 2 s, for a pattern that lasts 1 s.
        for (var i = 0; i < 100 && !shoot.IsShootingFinished(); i++)
            shoot.UpdateShooting(0.02f);

        Assert.True(shoot.IsShootingFinished());
        Assert.Equal(2, gun.Presses);
        // A held trigger is released at the end of each stretch, giving two releases for two
        // presses. Single shots press once per rise and release nothing.
        Assert.Equal(singleShots ? 0 : 2, gun.Releases);
        // A finished pattern does not end the shooting state by itself; that takes a call to
        // StopShoot.
        Assert.True(shoot.IsShooting());
    }

    [Fact]
    public void An_instant_burst_skips_the_opening_pause_and_ends_that_much_earlier()
    {
        using var fixture = new SceneFixture();
        var (enemy, gun) = Shooter(false, TwoRises);
        var shoot = enemy.ShootControl!;

        shoot.StartShoot(5f, true);
        shoot.UpdateShooting(0.01f);

        // The pattern first rises to 1 at 0.11 s, yet the trigger is pressed after a step of only
        // 0.01 s, so the opening pause was skipped.
        Assert.Equal(1, gun.Presses);
        // The pattern's length of 1 s less the skipped 0.11 s gives 0.89 s; the 5 passed to
        // StartShoot does not enter into it.
        Assert.Equal(1f - 0.11f, shoot.ShootDuration, 4);
    }

    [Fact]
    public void Without_a_ticket_a_burst_does_not_start_and_stopping_gives_the_ticket_back()
    {
        using var fixture = new SceneFixture();
        var (enemy, gun) = Shooter(false, TwoRises);
        enemy.UseTickets = true;
        var shoot = enemy.ShootControl!;

        shoot.StartShoot(0f, false);
        // The freshly reset enemy holds no ticket, so the call returns without starting anything.
        Assert.False(shoot.IsShooting());

        enemy.SensoryData.CurrentTicket = 40;
        shoot.StartShoot(0f, false);
        Assert.True(shoot.IsShooting());
        shoot.StopShoot();
        Assert.False(shoot.IsShooting());
        Assert.Equal(0, enemy.SensoryData.CurrentTicket);
        // A burst that was broken off counts as finished too, so code waiting for its end is not
        // held up.
        Assert.True(shoot.IsShootingFinished());
    }

    /// <summary>
    /// The limit itself is included: 15 of 30 reloads and 16 does not. For an odd magazine of 5, 2
    /// bullets are below half and 3 are above.
    /// </summary>
    [Theory]
    [InlineData(30, 15, true)]
    [InlineData(30, 16, false)]
    [InlineData(5, 2, true)]
    [InlineData(5, 3, false)]
    public void The_gun_is_reloaded_at_half_a_magazine_or_less_and_the_aim_is_forced_into_reload_meanwhile(int magazine, int inClip, bool reloads)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy();
        var gun = enemy.CurrentWeapon!;
        gun.CapacityProperties.MagazineSize = magazine;
        gun.BulletsInClip = inClip;
        Aim(enemy, Target(new Vector3(0, 0, 10)), true);

        enemy.ShootControl!.ReloadWeapon();
        // The order matters: ChooseModes picks AimOnTarget for the visible target, and UpdateAim
        // then replaces it with AimReload while the gun reloads. The other way round, the choice
        // would overwrite the reload mode.
        enemy.MoveControl!.ChooseModes();
        enemy.AimControl!.UpdateAim(0.02f);

        Assert.Equal(reloads, enemy.ShootControl.IsReloading());
        Assert.Equal(reloads ? AimMode.AimReload : AimMode.AimOnTarget, enemy.SensoryData.CurrentAimMode);
    }

    [Fact]
    public void A_snipers_drift_is_four_times_larger_on_a_moving_target_and_its_shots_are_not_drifted()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy("Character_Swat_Commando_Sniper#");
        enemy.SetShootType(EnemyAi_Container.ShootType.Normal);
        var sniper = (EnemyAi_AimSniper)enemy.AimControl!;
        var target = Target(new Vector3(0, 0, 20));
        // The target's speed is read from its navigation agent, so the bare target gets a body
        // with one, linked by hand.
        var body = target.gameObject.AddComponent<CharacterContainer>();
        body.NavAgent = target.gameObject.AddComponent<Engine.AI.NavMeshAgent>();
        target._characterContainer = body;
        Aim(enemy, target, true);

        (Vector3 Drift, Vector3 Shot) Aimed(Vector3 targetVelocity)
        {
            body.NavAgent!.velocity = targetVelocity;
            // Switching the laser on starts the drift afresh, and both samples then advance by the
            // same 0.4 s, so the target's velocity is the only difference between them.
            sniper.TurnOnLaser();
            sniper.UpdateTargetAimPosition(0.4f);
            return (sniper.SniperOffset, enemy.ShootControl!.ShootingRay.direction);
        }
        var still = Aimed(Vector3.Zero);
        var moving = Aimed(new Vector3(2f, 0f, 0f));

        // Guards the next check, which a drift of zero would pass trivially.
        Assert.NotEqual(Vector3.Zero, still.Drift);
        Assert.Equal(still.Drift * 4f, moving.Drift);
        // The shot direction is the same for both samples although the drift differs fourfold, so
        // the drift moves the laser and not the bullets.
        Assert.Equal(still.Shot, moving.Shot);
    }

    static (EnemyAi_Container Enemy, CoverData Cover) Hiding(CoverData.CameraType side, CoverData.CoverPointType type, Vector3 targetAt)
    {
        var enemy = Enemy();
        // The lean spots lie at x = -1 and x = 1, so the sign of a lean position's x tells which
        // side was taken.
        var cover = new CoverData
        {
            Normal = new Vector3(0, 0, -1), CameraSide = side, CoverType = type,
            PositionLeft = new Vector3(-1, 0, 0), PositionRight = new Vector3(1, 0, 0),
        };
        enemy.SensoryData.CurrentNodeHidding = new NodeInfluenceMap(1, Vector3.Zero) { CoverDataNode = cover };
        Aim(enemy, Target(targetAt), true);
        return (enemy, cover);
    }

    // The cover faces -z; a target beyond it towards +x puts the angle above 0 (the right side), towards -x below 0 (the left).
    [Theory]
    [InlineData(CoverData.CameraType.Left, 5f, -1f, 1f)]
    [InlineData(CoverData.CameraType.Right, -5f, 1f, 0f)]
    [InlineData(CoverData.CameraType.NoChange, 5f, 1f, 0f)]
    [InlineData(CoverData.CameraType.NoChange, -5f, 1f, 1f)]
    [InlineData(CoverData.CameraType.Automatic, 5f, 1f, 0f)]
    [InlineData(CoverData.CameraType.Automatic, -5f, -1f, 1f)]
    public void A_cover_points_lean_spot_and_side_follow_its_camera_side_or_the_targets_side(CoverData.CameraType side, float targetX, float leanX, float sideFactor)
    {
        using var fixture = new SceneFixture();
        var (enemy, _) = Hiding(side, CoverData.CoverPointType.CrouchAndLean, new Vector3(targetX, 0, -10));
        var control = enemy.CoverControl!;

        control.Hide();

        // Left and Right fix both the spot and the side, even against the target's side. Automatic
        // takes both from the target: at x = -5 it gives the left spot and a side of 1. NoChange
        // lets only the side follow the target and keeps the spot at x = 1.
        Assert.Equal(leanX, control.GetLeanPosition().X);
        Assert.Equal(sideFactor, control.SideFactor);
        Assert.Equal(sideFactor, enemy.Anim!.GetFloat("CoverSide"));
    }

    [Fact]
    public void A_hide_soon_after_an_unhide_keeps_its_own_cover_type_and_resetting_the_cover_frees_its_point()
    {
        using var fixture = new SceneFixture();
        var (enemy, cover) = Hiding(CoverData.CameraType.Left, CoverData.CoverPointType.CrouchAndLean, new Vector3(0, 0, -10));
        var control = enemy.CoverControl!;
        control.Hide();
        Assert.True(cover.Occupied);

        control.Unhide();
        // The unhide has a change of the cover type to standing pending, and this hide must cancel
        // it. The 20 frames that follow, 1 s, give a leftover change time to show itself.
        control.Hide();
        EngineSandbox.Tick(20, 0.05f);

        Assert.Equal(0f, enemy.Anim!.GetFloat("CoverType"));
        Assert.True(enemy.Anim.GetBool("Crouch"));
        control.ResetCover();
        Assert.False(cover.Occupied);
        Assert.False(control.IsHidden());
        Assert.Null(enemy.SensoryData.CurrentNodeHidding);
    }

    [Fact]
    public void An_unhide_at_a_lean_cover_waits_for_its_own_step_out_but_not_for_a_spot_the_walk_does_not_reach()
    {
        using var fixture = new SceneFixture();
        var (enemy, cover) = Hiding(CoverData.CameraType.Left, CoverData.CoverPointType.CrouchAndLean, new Vector3(0, 0, -10));
        // A spot 60 away cannot be reached within the ticks below, so the step out is still
        // unfinished when the task stops waiting.
        cover.PositionLeft = new Vector3(-60, 0, 0);
        // The task gets its enemy directly, so its updates can be called without a running tree.
        var task = BoundTask.For<EnemyAi_Unhide>(enemy);
        // Up already, with no step of its own under way, there is nothing to wait for.
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());

        enemy.CoverControl!.Hide();
        // The first update stands the enemy up and returns Success at once. After 1 s, with the
        // step out in progress, an update returns Running; after 3 s more the task no longer waits
        // and reports Success again, and goes on doing so when repeated.
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
        Assert.False(enemy.CoverControl.IsHidden());
        EngineSandbox.Tick(20, 0.05f);
        Assert.Equal(BehaviorStatus.Running, task.OnUpdate());
        EngineSandbox.Tick(60, 0.05f);

        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void An_unhide_stands_the_enemy_up_and_turns_its_cover_type_to_standing_a_moment_later()
    {
        using var fixture = new SceneFixture();
        var (enemy, _) = Hiding(CoverData.CameraType.Left, CoverData.CoverPointType.CrouchAndLean, new Vector3(0, 0, -10));
        var control = enemy.CoverControl!;
        control.Hide();

        control.Unhide();
        Assert.False(enemy.Anim!.GetBool("Crouch"));
        // Crouch ends at once, but the cover type still has its hiding value; it changes to 1
        // within the 10 frames, 0.5 s, that follow.
        Assert.Equal(0f, enemy.Anim.GetFloat("CoverType"));
        EngineSandbox.Tick(10, 0.05f);

        Assert.Equal(1f, enemy.Anim.GetFloat("CoverType"));
    }

    /// <summary>
    /// At 4 the bearer is too close and stops whatever the step; at 25 it is too far away to stop.
    /// At 10 it is inside the band and the countdown decides: a step of 0.34 s leaves time on it,
    /// and one of 3.1 s uses it up.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.34f, true)]
    [InlineData(25f, 0.34f, false)]
    [InlineData(10f, 0.34f, false)]
    [InlineData(10f, 3.1f, true)]
    public void A_shield_bearer_stops_too_close_at_once_and_inside_its_band_when_its_countdown_runs_out(float distance, float step, bool stops)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy("Character_Swat_Shield_Pistol#");
        Aim(enemy, Target(new Vector3(0, 0, distance)), true);

        // The argument is the time that has passed, so the call itself advances the countdown and
        // no engine tick is needed.
        Assert.Equal(stops, enemy.MoveControl!.ShouldStop(step));
    }
}
